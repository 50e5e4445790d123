using Games.CrazyQuilt;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays Crazy Quilt through its buttons: when the game waits for an answer with the buttons on, it reads whether
/// the newest tile matches the one n back and taps Yes or No, right or wrong on purpose.
/// </summary>
public sealed class CrazyQuiltPlayer(Main game) : IAutoPlayer
{
    /// <summary>The n of every answer given, in order.</summary>
    public readonly List<int> NBacks = new();

    public bool ReadyForAnswer =>
        game.currentState == GameFramework.TestState.AwaitingInput && game.ButtonsOn && game.queuedResponse == QuiltRules.NoResponse;

    public bool Answer(TestHost host, bool right)
    {
        NBacks.Add(game.currentDifficulty.nBack);
        var yes = game.currentMatch == right;
        host.Tap((yes ? game.yesButton! : game.noButton!).GameObject);
        return true;
    }
}
