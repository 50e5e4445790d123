using Games.ShapesAndShades;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the coloured-shape game from the screen: while the sequence shows it remembers each item as it fades in (the
/// big picture's colour and picture); once the buttons stand and take taps it reads every button (its shape's colour
/// and picture, and whether its label names a colour) and taps one that shares an attribute with the first item left,
/// or on purpose one that shares none.
/// </summary>
public sealed class ShapesAndShadesPlayer : IAutoPlayer
{
    private readonly Main _game;
    private readonly List<(Color Color, string Picture)> _remembered = new();
    private bool _fadingIn, _answering;

    /// <summary>The longest sequence the player was shown.</summary>
    public int LongestSeen { get; private set; }

    /// <summary>Make it once the scene is loaded: it watches every round from the start.</summary>
    public ShapesAndShadesPlayer(Main game)
    {
        _game = game;
        PlayerEyes.Open(Watch);
    }

    private void Watch()
    {
        var fade = _game.bigSpriteTween!;
        var fadingIn = fade.Enabled && fade.Direction == Mindorra.Platform.Kit.TweenDirection.Forward;
        if (fadingIn && !_fadingIn)
        {
            if (_answering) _remembered.Clear();
            _answering = false;
            _remembered.Add((_game.bigSprite!.Color, _game.bigSprite.SpriteName));
            LongestSeen = Math.Max(LongestSeen, _remembered.Count);
        }
        _fadingIn = fadingIn;
        if (_game.answerTween is { Enabled: true, Direction: Mindorra.Platform.Kit.TweenDirection.Forward }) _answering = true;
    }

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && _remembered.Count > 0 &&
        _game.answerTween is { Enabled: false, Factor: 1f } && _game.answers.All(a => a.IsInputEnabled);

    public bool Answer(TestHost host, bool right)
    {
        var item = _remembered[0];
        var pick = _game.answers.FirstOrDefault(a => Shares(a, item) == right);
        if (pick == null) return false;
        host.Tap(pick.GameObject);
        if (right) _remembered.RemoveAt(0);
        else _remembered.Clear();
        return true;
    }

    /// <summary>
    /// A button answers the item when its label names the shape its picture shows and that picture is the item's, or
    /// its label names something else (a colour) and its shape has the item's colour.
    /// </summary>
    private static bool Shares(Answer button, (Color Color, string Picture) item)
    {
        var sprite = button.sprite!;
        var kind = sprite.SpriteName[(sprite.SpriteName.LastIndexOf('_') + 1)..].ToLowerInvariant();
        return string.Equals(button.label!.Text.Trim(), kind, StringComparison.OrdinalIgnoreCase)
            ? string.Equals(kind, item.Picture, StringComparison.OrdinalIgnoreCase)
            : SameHue(sprite.Color, item.Color);
    }

    private static bool SameHue(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 1e-3f && MathF.Abs(a.G - b.G) < 1e-3f && MathF.Abs(a.B - b.B) < 1e-3f;
}
