using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>The older result panel's challenge pages, stubs both: <see cref="fetchAvatar"/> only shows the avatar spinner.</summary>
public abstract class ResultsPanelChallengeStub : Behaviour
{
    public GameObject? avatarSpinner;

    public void fetchAvatar() => avatarSpinner?.SetActive(true);
}

/// <summary>The challenge page of the older result panel (a stub).</summary>
public sealed class ResultsPanelChallengePage : ResultsPanelChallengeStub { }

/// <summary>The challenger card of the older result panel (a stub).</summary>
public sealed class ResultsPanelChallenger : ResultsPanelChallengeStub { }
