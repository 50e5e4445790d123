using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.Oldscripts;

/// <summary>One bar of a <see cref="BarChart"/>: its size lives in a layout element, with a coloured image and a label as children.</summary>
public class BarChartPoint : Behaviour
{
    public LayoutElement? layout;
    public Image? image;
    public Text? text;
    public Image? backgroundText;

    LayoutElement Layout => layout ??= GetComponent<LayoutElement>() ?? GameObject.AddComponent<LayoutElement>();

    protected override void Awake() => _ = Layout;

    public float Height
    {
        get => Layout.MinHeight;
        set => Layout.MinHeight = value;
    }

    public float Width
    {
        get => Layout.MinWidth;
        set => Layout.MinWidth = value;
    }

    public Color Color
    {
        get => (image ??= GetComponentInChildren<Image>(true))?.Color ?? Color.White;
        set { if ((image ??= GetComponentInChildren<Image>(true)) is { } i) i.Color = value; }
    }

    /// <summary>The label; a bar without one ignores the write.</summary>
    public string Text
    {
        get => text?.Value ?? "";
        set { if ((text ??= GetComponentInChildren<Text>(true)) is { } t) t.Value = value; }
    }

    public void ShowBackgroundText() => backgroundText?.GameObject.SetActive(true);

    public void HideBackgroundText() => backgroundText?.GameObject.SetActive(false);
}
