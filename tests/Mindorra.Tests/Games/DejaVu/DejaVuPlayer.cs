using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;
using Game = Games.DejaVu.DejaVu;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays Deja Vu through its buttons: once a face waits for an answer, it reads whether that face shows the person
/// n places back and taps Yes or No, right or wrong on purpose.
/// </summary>
public sealed class DejaVuPlayer(Game game) : IAutoPlayer
{
    /// <summary>The n of every answer given, in order.</summary>
    public readonly List<int> NBacks = new();

    public bool ReadyForAnswer => game.currentState == TestState.AwaitingInput;

    public bool Answer(TestHost host, bool right)
    {
        NBacks.Add(game.N);
        var yes = game.CurrentIsMatch == right;
        host.Tap((yes ? game.yesButton! : game.noButton!).GameObject);
        return true;
    }
}
