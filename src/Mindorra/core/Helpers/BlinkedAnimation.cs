using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// Makes a text's colour blink once every <see cref="time"/> seconds: during the first half of a
/// period it rises from <see cref="minColor"/> to <see cref="maxColor"/> and back, during the
/// second half it rests at <see cref="minColor"/>.
/// </summary>
public class BlinkedAnimation : Behaviour
{
    public Color minColor = Color.White;
    public Color maxColor = Color.White;
    /// <summary>The blink period in seconds (one second when not above zero).</summary>
    public float time = 1f;
    /// <summary>The UI text (or other graphic) on the same object.</summary>
    public Graphic? text;
    /// <summary>Any other colourable component on the object, used when there is no UI graphic.</summary>
    public IColorTarget? colorTarget;

    protected override void Awake()
    {
        text ??= GetComponent<Graphic>();
        if (text == null) colorTarget ??= GetComponent<IColorTarget>();
    }

    protected override void Update()
    {
        var color = ColorAt(GameTime.Time, time, minColor, maxColor);
        if (text != null) text.Color = color;
        else if (colorTarget != null) colorTarget.Color = color;
    }

    public static Color ColorAt(float t, float period, Color min, Color max)
    {
        double phase = t / (period > 0 ? period : 1f);
        float a = Math.Clamp((float)Math.Sin((phase - Math.Truncate(phase)) * Math.PI * 2), 0f, 1f);
        return new Color(
            min.R + (max.R - min.R) * a,
            min.G + (max.G - min.G) * a,
            min.B + (max.B - min.B) * a,
            min.A + (max.A - min.A) * a);
    }
}
