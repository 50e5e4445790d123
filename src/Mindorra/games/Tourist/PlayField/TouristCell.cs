using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;

namespace Games.Tourist;

/// <summary>
/// One square of the board, where pieces are dropped: the letter of the piece covering it ('_' when free), its tinted
/// sprite, and its tween, which slides it in from <see cref="_defaultFallOff"/> above its place and drops it the same
/// distance below at the end of a round.
/// </summary>
public sealed class TouristCell : DropContainer
{
    public char shape = ShapeTemplates.Empty;
    public KitSprite? _cellSprite;
    public TweenPosition? _fallOffTween;
    public Vector3 _defaultFallOff;
    public BoxHitArea? _collider;
    /// <summary>Board row and column, for the players and logs.</summary>
    public int row, col;
    /// <summary>The side of the square, in the cell's own units.</summary>
    public float CellSide = 52f;

    public Color color
    {
        get => _cellSprite?.Color ?? Color.White;
        set { if (_cellSprite != null) _cellSprite.Color = value; }
    }

    public bool colliderEnabled
    {
        get => _collider is { Enabled: true };
        set { if (_collider != null) _collider.Enabled = value; }
    }

    public bool IsFree => shape == ShapeTemplates.Empty;

    protected override void Start()
    {
        _cellSprite ??= GameObject.GetComponentInChildren<KitSprite>();
        _collider ??= GameObject.GetComponent<BoxHitArea>();
        _fallOffTween ??= GameObject.GetComponent<TweenPosition>();
    }

    /// <summary>Parks the cell at the start of its slide-in, measured from where it stands now.</summary>
    public void reset()
    {
        if (_fallOffTween is not { } tween) return;
        var place = Transform.LocalPosition;
        tween.From = place + _defaultFallOff;
        tween.To = place;
        tween.Delay = 0f;
        tween.Enabled = false;
        Transform.LocalPosition = tween.From;
        tween.ResetToBeginning();
        tween.Factor = 0f;
    }

    /// <summary>Slides in after <paramref name="delay"/> seconds.</summary>
    public void show(float delay)
    {
        if (_fallOffTween is not { } tween) return;
        tween.Delay = delay;
        tween.PlayForward();
    }

    /// <summary>Drops off the board after <paramref name="delay"/>; returns the seconds until it has gone.</summary>
    public float fallOff(float delay) => Drop(_fallOffTween, _defaultFallOff, delay);

    /// <summary>A tween set to leave the object's place by <paramref name="offset"/> downwards, and played.</summary>
    public static float Drop(TweenPosition? tween, Vector3 offset, float delay)
    {
        if (tween == null) return delay;
        var start = tween.Transform.LocalPosition;
        tween.Delay = delay;
        tween.From = start;
        tween.To = start - offset;
        tween.ResetToBeginning();
        tween.Factor = 0f;
        tween.PlayForward();
        return tween.Duration + delay;
    }

    public override string ToString() => $"cell {row},{col}";
}
