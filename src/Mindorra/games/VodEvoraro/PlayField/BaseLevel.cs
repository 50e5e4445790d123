using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>A game's play field for one round at a time: builds a round from its settings and reports whether it was won.</summary>
public abstract class BaseLevel<T> : Behaviour
{
    /// <summary>Raised once per round: true when it was won.</summary>
    public event Action<bool>? OnAnswer;

    public abstract void CreateLevel(T settings);

    protected void RaiseOnAnswer(bool won) => OnAnswer?.Invoke(won);
}
