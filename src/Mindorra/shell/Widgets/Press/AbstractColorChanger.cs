using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Utilities;

/// <summary>Something a press visual can colour.</summary>
public abstract class AbstractColorChanger : Behaviour
{
    public abstract void UpdateColor(Color color);
}

/// <summary>Colours the image of its own object.</summary>
public class ImageColorChanger : AbstractColorChanger
{
    public Image? image;

    protected override void Awake() => image ??= GetComponent<Image>();

    public override void UpdateColor(Color color)
    {
        if (image != null) image.Color = color;
    }
}

/// <summary>Colours the label of its own object (the field keeps the name the screens were set up with).</summary>
public class TextColorChanger : AbstractColorChanger
{
    public Text? image;

    protected override void Awake() => image ??= GetComponent<Text>();

    public override void UpdateColor(Color color)
    {
        if (image != null) image.Color = color;
    }
}
