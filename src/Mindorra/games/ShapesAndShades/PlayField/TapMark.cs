using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.ShapesAndShades;

/// <summary>The tick or cross that pops up on the tapped button while its item plays through the slot.</summary>
public sealed class TapMark : Behaviour
{
    public const string Right = "tick", Wrong = "cross";
    /// <summary>Where the mark sits on a button, from the button's centre.</summary>
    public static readonly Vector3 Corner = new(42, 66, 0);

    public KitSprite? sprite;
    public TweenScale? pop;

    /// <summary>The mark of a right or wrong answer on the button at <paramref name="button"/> (grid space).</summary>
    public void Show(Vector3 button, bool right)
    {
        Transform.LocalPosition = button + Corner;
        if (sprite == null) return;
        sprite.SpriteName = right ? Right : Wrong;
        sprite.Alpha = 1f;
        pop?.ResetToBeginning();
        pop?.PlayForward();
    }

    public void Hide()
    {
        if (sprite != null) sprite.Alpha = 0f;
    }

    /// <summary>The mark on screen: "tick", "cross", or null when hidden.</summary>
    public string? Shown => sprite is { Alpha: > 0f } s ? s.SpriteName : null;
}
