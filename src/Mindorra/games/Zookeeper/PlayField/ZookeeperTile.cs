/*
 * Moves, flashes and relabels the tile that shows the player's answer. A tap places it over the
 * button and sends it to the centre, the reveal pops it once per counted animal, and the round's
 * end shakes it if the answer was wrong and drops it. Position moves go through Run, which starts
 * a tween from given ends; colour goes through Flash.
 */
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.Zookeeper;

/// <summary>The number tile that carries the chosen answer to the middle and counts down as the animals leave.</summary>
public sealed class ZookeeperTile : Behaviour
{
    public KitSprite? _sprite;
    public TweenPosition? _tweenPosition, _tweenPop, _tweenShake;
    public TweenScale? _tweenScale;
    public TweenColor? _tweenColor;
    public KitLabel? _text;

    public static readonly Vector3 Centre = new(0, 120, 0), Down = new(0, -200, 0);

    public string text
    {
        get => _text?.Text ?? "";
        set { if (_text != null) _text.Text = value; }
    }

    public bool visible
    {
        get => _sprite is { Alpha: 1f };
        set
        {
            var a = value ? 1f : 0f;
            if (_sprite != null) _sprite.Alpha = a;
            if (_text != null) _text.Alpha = a;
        }
    }

    /// <summary>
    /// Without seconds the tween keeps the duration it has, as moveToCenter and shake rely on.
    /// </summary>
    private static void Run(TweenPosition? tween, Vector3 from, Vector3 to, float? seconds = null)
    {
        if (tween == null) return;
        if (seconds is { } s) tween.Duration = s;
        tween.From = from;
        tween.To = to;
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    public void moveToCenter()
    {
        _tweenScale?.ResetToBeginning();
        _tweenScale?.PlayForward();
        Run(_tweenPosition, Transform.LocalPosition, Centre);
    }

    /// <summary>
    /// The scene gives this tween a curve of 0, 1, 0, so the tile rises and comes back to where it
    /// started.
    /// </summary>
    public void pop(float duration) => Run(_tweenPop, Transform.LocalPosition, Transform.LocalPosition + new Vector3(0, 20, 0), duration);

    public void finalPop(Color color, float duration)
    {
        Flash(color, 2f * duration);
        pop(duration);
    }

    public void shake(Color color)
    {
        Flash(color, 0.25f);
        Run(_tweenShake, Transform.LocalPosition, Transform.LocalPosition + new Vector3(20, 0, 0));
    }

    public void fallOff() => Run(_tweenPosition, Transform.LocalPosition, Down, 0.5f);

    /// <summary>
    /// Sets just the starting colour; the tween's end stays the white given by the scene.
    /// </summary>
    private void Flash(Color color, float seconds)
    {
        if (_tweenColor == null) return;
        _tweenColor.From = color;
        _tweenColor.Duration = seconds;
        _tweenColor.ResetToBeginning();
        _tweenColor.PlayForward();
    }
}
