using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Utilities;

/// <summary>
/// The one way the shell's buttons, tiles and tabs answer a press: a small shrink while the finger is down (the
/// face's own tint darkens with it) and, on tabs, the pressed colour on the icon and caption.
/// </summary>
public static class PressFeedback
{
    public const float ScaleDiff = 0.05f;
    public const float ScaleDuration = 0.12f;
    public static readonly Color TabPressed = Color.FromHex("#4b2fc9");

    // A control as wide as the screen or taller than a card is a backdrop that closes something, not a button to dip.
    const float BackdropWidth = 500f, BackdropHeight = 420f;

    /// <summary>Press feedback for every button below <paramref name="root"/> (hidden ones and templates too).</summary>
    public static void AttachAll(Transform root)
    {
        foreach (var button in root.GameObject.GetComponentsInChildren<Button>(includeInactive: true)) Attach(button);
    }

    /// <summary>Press feedback for one button; a button that has it already, or a backdrop, is left as it is.</summary>
    public static void Attach(Button button)
    {
        if (button.GetComponent<PressUiScaleAnimon>() != null) return;
        var size = button.RectTransform.GetSize();
        if (size.X >= BackdropWidth || size.Y >= BackdropHeight) return;
        button.GameObject.AddComponent<PressUiScaleAnimon>(p =>
        {
            p.scaleDiff = ScaleDiff;
            p.scaleDuration = ScaleDuration;
        });
    }

    /// <summary>A tab's icon and caption take the pressed colour while held and follow the tab bar's colour otherwise.</summary>
    public static TabbarPressingChooser AttachTab(Button tab, Image icon, Text? caption)
    {
        var changers = new List<AbstractColorChanger> { icon.GameObject.AddComponent<ImageColorChanger>(c => c.image = icon) };
        if (caption != null) changers.Add(caption.GameObject.AddComponent<TextColorChanger>(c => c.image = caption));
        Attach(tab);
        return tab.GameObject.AddComponent<TabbarPressingChooser>(t =>
        {
            t.colorImage = icon;
            t.pressedColor = TabPressed;
            t.prevColor = icon.Color;
            t.colorChangers = changers.ToArray();
        });
    }
}
