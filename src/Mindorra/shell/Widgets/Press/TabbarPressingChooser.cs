using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Utilities;

/// <summary>
/// Press colour of a tab: its changers follow the colour the tab bar gives the tab's image, except while
/// the finger is down, when they show the pressed colour.
/// </summary>
public class TabbarPressingChooser : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Image? colorImage;
    public Color pressedColor = new(64 / 255f, 148 / 255f, 92 / 255f);
    public AbstractColorChanger?[] colorChangers = [];
    public bool isPressing;
    public Color prevColor = Color.White;

    public void OnPointerDown(PointerEventData eventData) => isPressing = true;
    public void OnPointerUp(PointerEventData eventData) => isPressing = false;

    protected override void Update()
    {
        if (colorImage != null && SquaredDistance(colorImage.Color, pressedColor) >= 1e-10f) prevColor = colorImage.Color;
        var color = isPressing ? pressedColor : prevColor;
        foreach (var changer in colorChangers) changer?.UpdateColor(color);
    }

    static float SquaredDistance(Color a, Color b)
    {
        float r = a.R - b.R, g = a.G - b.G, bl = a.B - b.B, al = a.A - b.A;
        return r * r + g * g + bl * bl + al * al;
    }
}
