using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.MultiBehavior;

/// <summary>Shows <see cref="objectsTrue"/> and hides <see cref="objectsFalse"/> when on, the reverse when off.</summary>
public class MultiBehaviorSwitchObjects : MultiBehaviorObject
{
    public GameObject[]? objectsTrue;
    public GameObject[]? objectsFalse;
    public Button? button;

    public Button? Button => button ??= GetComponent<Button>();

    public override void Switch(bool value)
    {
        base.Switch(value);
        if (objectsTrue != null) foreach (var go in objectsTrue) go?.SetActive(value);
        if (objectsFalse != null) foreach (var go in objectsFalse) go?.SetActive(!value);
    }
}

/// <summary>Gives every image <see cref="colorTrue"/> when on and <see cref="colorFalse"/> when off.</summary>
public class MultiBehaviorSwitchImageColor : MultiBehaviorObject
{
    public Image[]? images;
    public Color colorTrue = Color.White;
    public Color colorFalse = Color.White;

    public override void Switch(bool value)
    {
        base.Switch(value);
        if (images == null) return;
        foreach (var image in images) if (image != null) image.Color = value ? colorTrue : colorFalse;
    }
}

/// <summary>Gives the label <see cref="colorTrue"/> when on and <see cref="colorFalse"/> when off.</summary>
public class MultiBehaviorSwitchTextColor : MultiBehaviorObject
{
    public Text? txt;
    public Color colorTrue = Color.White;
    public Color colorFalse = Color.White;

    public override void Switch(bool value)
    {
        base.Switch(value);
        if (txt != null) txt.Color = value ? colorTrue : colorFalse;
    }
}

/// <summary>Makes the label bold when on and regular when off.</summary>
public class MultiBehaviorSwitchTextProperties : MultiBehaviorObject
{
    public Text? txt;

    public override void Switch(bool value)
    {
        base.Switch(value);
        if (txt != null) txt.FontStyle = value ? FontStyle.Bold : FontStyle.Normal;
    }
}
