using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Scene;

namespace Games.Puffer;

/// <summary>
/// A bubble holding one chunk of letters. A press sends it flying to the fish; it springs back (red when its word was
/// wrong), floats off when its word was found, and rises into and out of the play field between rounds. It shows and
/// animates; the game judges.
/// </summary>
public sealed class ChunkBubble : Behaviour
{
    public const string White = "bubble_white", Red = "bubble_red";
    public const int FallOffGroup = 0, FloatOffGroup = 1, SpringBackGroup = 2, FlightGroup = 3;

    public KitLabel? label;
    public KitSprite? sprite;
    public HitArea? hitArea;
    /// <summary>The resting place (the target of a spring back).</summary>
    public Vector3 origin;
    /// <summary>Forward fades the bubble out.</summary>
    public TweenAlpha? alphaTween;
    /// <summary>The flight to the fish.</summary>
    public TweenPosition? moveTween;
    public TweenPosition? fallOffTween, floatOffTween, springBackTween;
    public Vector3 defaultFallOff = new(0, 800, 0);
    public Vector3 fallOffStart;
    public AnswerFish? answerFishFish;
    /// <summary>On its way to or inside the fish.</summary>
    public bool IsUsed;
    public float springBackDuration = 0.5f;

    /// <summary>Raised when the flight to the fish ends.</summary>
    public event Action<ChunkBubble>? Slotted;

    private bool _found;

    public string LettersText
    {
        get => label?.Text ?? "";
        set { if (label != null) label.Text = value; }
    }

    public bool SetPermissionForInput
    {
        set { if (hitArea != null) hitArea.Enabled = value; }
    }

    /// <summary>Takes presses.</summary>
    public bool TakesInput => hitArea?.Enabled == true;

    /// <summary>Shown (alpha exactly 1); writing shows or hides it with its input.</summary>
    public bool IsVisible
    {
        get => sprite?.Alpha == 1f;
        set
        {
            var a = value ? 1f : 0f;
            if (sprite != null) sprite.Alpha = a;
            if (label != null) label.Alpha = a;
            SetPermissionForInput = value;
        }
    }

    /// <summary>The picture on show ("bubble_white" or "bubble_red").</summary>
    public string Picture => sprite?.SpriteName ?? "";

    protected override void Start() => Find();

    public void Find()
    {
        if (_found) return;
        _found = true;
        label ??= GameObject.GetComponentInChildren<KitLabel>(true);
        sprite ??= GameObject.GetComponentInChildren<KitSprite>(true);
        hitArea ??= GameObject.GetComponent<HitArea>();
        answerFishFish ??= FindObjectOfType<AnswerFish>();
        alphaTween ??= GameObject.GetComponent<TweenAlpha>();
        alphaTween?.ResetToBeginning();
        var moves = GameObject.GetComponents<TweenPosition>();
        fallOffTween ??= moves.FirstOrDefault(t => t.Group == FallOffGroup);
        floatOffTween ??= moves.FirstOrDefault(t => t.Group == FloatOffGroup);
        springBackTween ??= moves.FirstOrDefault(t => t.Group == SpringBackGroup);
        moveTween ??= moves.FirstOrDefault(t => t.Group == FlightGroup);
        origin = Transform.LocalPosition;
        fallOffStart = Transform.LocalPosition;
        if (label?.Text.Length == 0) IsVisible = false;
    }

    public void SetSpringBackTime(float duration) => springBackDuration = duration;

    /// <summary>The press message of the widget kit: a press (not a release) sends the bubble to the fish.</summary>
    public void OnPress(bool down)
    {
        if (!down) return;
        if (answerFishFish != null) answerFishFish.State = FishState.Waiting;
        MoveAndFade();
    }

    /// <summary>Flies to the fish's word, fading as it goes.</summary>
    public void MoveAndFade()
    {
        Find();
        IsUsed = true;
        SetPermissionForInput = false;
        if (moveTween != null)
        {
            var to = answerFishFish?.label is { } word && Transform.Parent is { } parent
                ? parent.InverseTransformPoint(word.Transform.Position)
                : Transform.LocalPosition;
            Use(moveTween, Transform.LocalPosition, to);
            moveTween.AddOnFinished(() => Slotted?.Invoke(this), true);
            moveTween.PlayFromStart();
        }
        alphaTween?.PlayFromStart();
    }

    /// <summary>Rises in from below the play field to its place, after <paramref name="delay"/> seconds.</summary>
    public void FallIn(float delay)
    {
        Find();
        if (sprite != null) sprite.SpriteName = White;
        Use(fallOffTween, fallOffStart - defaultFallOff, fallOffStart);
        Transform.LocalPosition = fallOffStart - defaultFallOff;
        fallOffTween?.PlayFromStart(delay);
    }

    /// <summary>Rises from its place out of the top of the play field, after <paramref name="delay"/> seconds.</summary>
    public void FallOff(float delay)
    {
        Find();
        SetPermissionForInput = false;
        Use(fallOffTween, fallOffStart, fallOffStart + defaultFallOff);
        fallOffTween?.PlayFromStart(delay);
    }

    /// <summary>Shows again and drifts up and away from wherever it is.</summary>
    public void FloatOff()
    {
        Find();
        alphaTween?.PlayBackFromEnd();
        var from = Transform.LocalPosition;
        Use(floatOffTween, from, from + new Vector3(Rand.Range(-200f, 200f), 700, 0));
        floatOffTween?.PlayFromStart();
    }

    /// <summary>
    /// Springs back to its place; a bubble of a wrong word turns red and takes no press until it is back, then turns
    /// white and takes presses again.
    /// </summary>
    public void ResetToOrigin(bool incorrect)
    {
        Find();
        IsUsed = false;
        alphaTween?.PlayBackFromEnd();
        if (springBackTween == null) return;
        springBackTween.Duration = springBackDuration;
        Use(springBackTween, Transform.LocalPosition, origin);
        if (incorrect)
        {
            SetPermissionForInput = false;
            if (sprite != null) sprite.SpriteName = Red;
            springBackTween.AddOnFinished(() =>
            {
                if (sprite != null) sprite.SpriteName = White;
                SetPermissionForInput = true;
            }, true);
        }
        springBackTween.PlayFromStart();
    }

    /// <summary>Stops every move and readies <paramref name="tween"/> to run from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private void Use(TweenPosition? tween, Vector3 from, Vector3 to)
    {
        foreach (var t in new[] { fallOffTween, floatOffTween, springBackTween, moveTween })
            if (t != null) t.Enabled = false;
        if (tween == null) return;
        tween.ClearOnFinished();
        tween.From = from;
        tween.To = to;
    }
}
