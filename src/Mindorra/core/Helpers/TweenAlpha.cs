using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.CanvasTweens;

/// <summary>
/// Tweens the opacity of its object. Reading takes the UI graphic, else the kit widget, else the
/// canvas group; writing goes to the canvas group, else the graphic, else the widget. With neither
/// a graphic nor a widget on the object, a UI graphic among its children serves.
/// </summary>
public class TweenAlpha : PropertyTween<float>
{
    bool mCached;
    Graphic? mRect;
    Widget? mSr;
    CanvasGroup? cg;

    public TweenAlpha()
    {
        From = 1f;
        To = 1f;
    }

    public float from { get => From; set => From = value; }
    public float to { get => To; set => To = value; }

    void Cache()
    {
        mCached = true;
        mRect = GetComponent<Graphic>();
        mSr = GetComponent<Widget>();
        cg = GetComponent<CanvasGroup>();
        if (mRect == null && mSr == null) mRect = GetComponentInChildren<Graphic>();
    }

    public override float Value
    {
        get
        {
            if (!mCached) Cache();
            if (mRect != null) return mRect.Color.A;
            if (mSr != null) return mSr.Color.A;
            return cg != null ? cg.Alpha : 1f;
        }
        set
        {
            if (!mCached) Cache();
            if (cg != null) cg.Alpha = value;
            else if (mRect != null) mRect.Color = mRect.Color.WithAlpha(value);
            else if (mSr != null) mSr.Color = mSr.Color.WithAlpha(value);
        }
    }

    public float value { get => Value; set => Value = value; }
    public float alpha { get => Value; set => Value = value; }

    protected override void OnUpdate(float factor, bool isFinished) => base.OnUpdate(Math.Clamp(factor, 0f, 1f), isFinished);

    /// <summary>Fades from the current opacity to <paramref name="alpha"/>; a duration of 0 or less jumps there.</summary>
    public static TweenAlpha Begin(GameObject go, float duration, float alpha) => BeginTo<TweenAlpha>(go, duration, alpha);
}
