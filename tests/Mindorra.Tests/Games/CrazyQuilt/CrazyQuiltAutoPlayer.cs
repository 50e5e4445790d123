using Mindorra.Games.CrazyQuilt;
using Mindorra.Platform.Testing;

namespace Mindorra.Tests.Games.CrazyQuilt;

/// <summary>
/// Plays Crazy Quilt through its buttons: whenever the game waits for an answer with the buttons on, it reads
/// whether the newest tile matches and taps Yes or No, right or wrong as <see cref="Policy"/> says for the
/// answer's number (0 first).
/// </summary>
public sealed class CrazyQuiltAutoPlayer(TestHost host, Main game)
{
    public Func<int, bool> Policy { get; set; } = _ => true;
    public int Answers { get; private set; }
    /// <summary>The n of every answer given, in order.</summary>
    public readonly List<int> NBacks = new();

    /// <summary>Answers once when the game waits for it; true when it tapped.</summary>
    public bool TryAnswer()
    {
        if (game.currentState != GameFramework.TestState.AwaitingInput || !game.ButtonsOn
            || game.queuedResponse != QuiltRules.NoResponse) return false;
        var right = Policy(Answers++);
        NBacks.Add(game.currentDifficulty.nBack);
        var yes = game.currentMatch == right;
        host.Tap((yes ? game.yesButton! : game.noButton!).GameObject);
        return true;
    }

    /// <summary>Steps frames, answering whenever asked, until <paramref name="done"/> holds.</summary>
    public void PlayUntil(Func<bool> done, int maxFrames, string what)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (done()) return;
            TryAnswer();
            host.Step();
        }
        if (!done()) throw new TestHostTimeoutException($"Timed out after {maxFrames} frames waiting for {what}.");
    }
}
