using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;

namespace Games.RiduruvIdorerav;

/// <summary>
/// One stone row of the pyramid: it waits out of place until shown, slides to a resting place, falls away, and glows
/// while a dragged expression is over it. Its place in the sortable list is the digit ending its name.
/// </summary>
public sealed class PyramidRow : Behaviour
{
    /// <summary>Moves the row in and out; while resting its target is the row's resting place.</summary>
    public TweenPosition? fallOffTween;
    public TweenColor? highlight;
    public BoxHitArea? cachedCollider;
    /// <summary>How far a falling row moves: the authored start of <see cref="fallOffTween"/>.</summary>
    public Vector3 defaultFallOff;
    private bool _setUp;

    public int PositionIndex => RowShift.PositionIndex(GameObject.Name);

    protected override void Start() => SetUp();

    public void CheckRequiredComponents()
    {
        if (cachedCollider != null && highlight != null && fallOffTween != null) return;
        cachedCollider = GetComponent<BoxHitArea>();
        highlight = GetComponent<TweenColor>();
        fallOffTween = GetComponent<TweenPosition>();
    }

    /// <summary>Once: the authored start becomes the fall distance, and the row waits that far from its resting place.</summary>
    public void SetUp()
    {
        if (_setUp) return;
        _setUp = true;
        CheckRequiredComponents();
        if (fallOffTween == null) return;
        defaultFallOff = fallOffTween.From;
        var rest = Transform.LocalPosition;
        fallOffTween.From = rest - defaultFallOff;
        fallOffTween.To = rest;
        Transform.LocalPosition = fallOffTween.From;
        fallOffTween.Enabled = false;
    }

    /// <summary>The resting place: the fall tween's target until the row first moves.</summary>
    public Vector3 RestingPlace
    {
        get
        {
            SetUp();
            return fallOffTween?.To ?? Transform.LocalPosition;
        }
    }

    /// <summary>Slides from where the row is to <paramref name="target"/>, at once.</summary>
    public void Show(Vector3 target)
    {
        if (fallOffTween == null) return;
        fallOffTween.Delay = 0f;
        fallOffTween.Ease = Ease.OutCubic;
        fallOffTween.From = Transform.LocalPosition;
        fallOffTween.To = target;
        Transform.LocalPosition = fallOffTween.From;
        fallOffTween.ResetToBeginning();
        fallOffTween.PlayForward();
    }

    /// <summary>Falls the fall distance after <paramref name="delay"/> seconds.</summary>
    public void FallOff(float delay)
    {
        if (fallOffTween == null) return;
        fallOffTween.Delay = delay;
        fallOffTween.Ease = Ease.InQuad;
        fallOffTween.From = Transform.LocalPosition;
        fallOffTween.To = fallOffTween.From - defaultFallOff;
        fallOffTween.ResetToBeginning();
        fallOffTween.PlayForward();
    }

    /// <summary>True while the row slides or falls.</summary>
    public bool IsMoving => fallOffTween is { Enabled: true };

    public void Hover() => highlight?.PlayForward();

    public void Exit() => highlight?.PlayReverse();
}
