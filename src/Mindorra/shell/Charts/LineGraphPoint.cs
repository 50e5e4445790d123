using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>A marker on a line chart: a dot and, on the marked value, its number.</summary>
public class LineGraphPoint : Behaviour
{
    public Image? _background;
    public Text? _text;

    protected override void Awake() => Find();

    void Find()
    {
        _background ??= GetComponent<Image>() ?? GetComponentInChildren<Image>(true);
        if (_text == null)
        {
            _text = GetComponent<Text>() ?? GetComponentInChildren<Text>(true);
            _text?.GameObject.SetActive(false);
        }
    }

    public Color color
    {
        get => _background?.Color ?? Color.Clear;
        set { Find(); if (_background != null) _background.Color = value; }
    }

    /// <summary>The number shown by the marker; setting it also shows the label.</summary>
    public string text
    {
        get => _text?.Value ?? "";
        set
        {
            Find();
            if (_text == null) return;
            _text.Value = value;
            _text.GameObject.SetActive(true);
        }
    }
}
