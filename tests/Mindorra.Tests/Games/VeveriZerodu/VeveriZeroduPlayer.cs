using Games.VeveriZerodu;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The race's automatic player, playing from the screen as a person would: it knows the colour words (its own eye for tints, <see cref="ColourWords"/>), reads whether
/// the buttons show swatches (tap the colour the word says) or names (tap the name of the ink), reads the bubble's word
/// and ink, and taps the matching button, or on purpose another one. It waits until its frog stands and the buttons
/// have settled.
/// </summary>
public sealed class VeveriZeroduPlayer : IAutoPlayer
{
    private readonly Main game;

    public VeveriZeroduPlayer(Main game) => this.game = game;

    private static bool Close(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.02f;

    private static bool Settled(KitSprite button) => button.GetComponent<Mindorra.Platform.Kit.TweenColor>() is not { Enabled: true };

    /// <summary>The buttons carry names (their labels show): the ink is asked for.</summary>
    public bool AsksForInk => game.buttons.All(b => b.GetComponentInChildren<KitLabel>()!.Alpha > 0.5f && Close(b.Color, Color.White));

    /// <summary>The button that answers what the screen shows.</summary>
    public KitSprite RightButton()
    {
        var bubble = game.bubbleText!;
        if (AsksForInk)
        {
            return game.buttons.Single(b => ColourWords.Names(b.GetComponentInChildren<KitLabel>()!.Text, bubble.Color));
        }
        return game.buttons.Single(b => ColourWords.Names(bubble.Text, b.Color));
    }

    public bool ReadyForAnswer =>
        game.currentState == TestState.AwaitingInput
        && game.playerFrog!.sprite!.SpriteName == game.playerFrog.idleFrame
        && game.bubbleTween is { Enabled: false } && game.buttons.All(Settled);

    public bool Answer(TestHost host, bool right)
    {
        var target = RightButton();
        if (!right) target = game.buttons.First(b => b != target);
        host.Tap(target.GameObject);
        return true;
    }
}
