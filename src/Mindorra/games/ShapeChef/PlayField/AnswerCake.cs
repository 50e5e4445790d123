using Mindorra.Platform.Kit;

namespace Games.ShapeChef;

/// <summary>An order on the track: a cake with a count badge, its slide along the track and its pop-in.</summary>
public sealed class AnswerCake : BaseCake
{
    public KitLabel? countText;
    /// <summary>The badge behind the count; it shows and hides with it.</summary>
    public KitSprite? countBadge;
    public TweenPosition? slideTween;
    public TweenScale? scaleTween;

    /// <summary>True while the order can be served.</summary>
    public bool IsSelectable { get; set; }

    public int CurrentCount { get; private set; }

    /// <summary>The count shown on the badge; the badge shows only from 2 up.</summary>
    public void SetAnswerCounter(int value)
    {
        CurrentCount = value;
        var alpha = value < 2 ? 0f : 1f;
        if (countText != null)
        {
            countText.Text = value.ToString(System.Globalization.CultureInfo.CurrentCulture);
            countText.Alpha = alpha;
        }
        if (countBadge != null) countBadge.Alpha = alpha;
    }
}
