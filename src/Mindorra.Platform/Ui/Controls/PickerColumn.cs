using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Ui;

/// <summary>
/// One wheel of a picker: a vertical list of items drawn from a text provider, dragged or flicked with
/// the pointer, always coming to rest with one item in the centre band, which is the selected item.
/// </summary>
public sealed class PickerColumn : Graphic, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private float _position, _velocity;
    private bool _dragging, _initialised;
    private int _selected = -1;

    public int ItemCount { get; set; } = 10;
    /// <summary>Height of one item in local pixels.</summary>
    public float ItemHeight { get; set; } = 56f;
    public int InitialIndex { get; set; }
    public Func<int, string>? TextProvider { get; set; }
    public string Font { get; set; } = Fonts.HeadingMedium;
    public float FontSize { get; set; } = 34f;
    public Color TextColor { get; set; } = new(0.2f, 0.22f, 0.3f);
    public Color SelectedTextColor { get; set; } = new(0.1f, 0.12f, 0.2f);
    public Color BandColor { get; set; } = new(0.3f, 0.55f, 0.95f, 0.14f);
    public UiEvent<int> OnItemSelected { get; } = new();

    public PickerColumn() { Color = Color.Clear; }

    /// <summary>The item in the centre band (the one the wheel rests on).</summary>
    public int SelectedIndex
    {
        get
        {
            EnsureInitialised();
            return ItemCount <= 0 ? -1 : Math.Clamp((int)MathF.Round(_position), 0, ItemCount - 1);
        }
    }
    public bool IsMoving => _dragging || _velocity != 0 || MathF.Abs(_position - MathF.Round(_position)) > 0.001f;

    /// <summary>Starts on <see cref="InitialIndex"/> the first time the wheel is used or drawn.</summary>
    private void EnsureInitialised()
    {
        if (_initialised) return;
        _initialised = true;
        _position = Math.Clamp(InitialIndex, 0, Math.Max(0, ItemCount - 1));
        _selected = (int)_position;
    }

    /// <summary>Turns the wheel so <paramref name="index"/> is selected (at once, or gliding there).</summary>
    public void ScrollToItem(int index, bool immediate = true)
    {
        EnsureInitialised();
        index = Math.Clamp(index, 0, Math.Max(0, ItemCount - 1));
        _velocity = 0;
        if (immediate) { _position = index; Report(); }
        else _glideTarget = index;
    }

    private int? _glideTarget;

    private string TextOf(int i) => TextProvider?.Invoke(i) ?? i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private float UnitsPerScreenPixel()
    {
        var m = RectTransform.WorldMatrix;
        var s = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        return s <= 0 ? 1 : 1f / s;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) { _velocity = 0; _glideTarget = null; }
    public void OnBeginDrag(PointerEventData eventData) { EnsureInitialised(); _dragging = true; _glideTarget = null; }

    public void OnDrag(PointerEventData eventData)
    {
        // Dragging up brings later items into the centre.
        var d = eventData.Delta.Y * UnitsPerScreenPixel() / ItemHeight;
        _position = Math.Clamp(_position + d, -0.45f, ItemCount - 0.55f);
        var dt = Time.GameTime.UnscaledDeltaTime;
        if (dt > 0) _velocity = float.Lerp(_velocity, d / dt, 0.5f);
        _lastDragFrame = Time.GameTime.FrameCount;
    }

    private int _lastDragFrame;

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        ScrollToItem(SelectedIndex - Math.Sign(eventData.ScrollDelta.Y));
    }

    protected override void Update()
    {
        base.Update();
        EnsureInitialised();
        // A finger held still on the wheel stops it: letting go then does not fling.
        if (_dragging && _lastDragFrame < Time.GameTime.FrameCount - 1) _velocity = 0;
        if (_dragging || ItemCount <= 0) return;
        var dt = Time.GameTime.UnscaledDeltaTime;
        if (dt <= 0) return;
        if (_glideTarget is { } g)
        {
            _position = float.Lerp(_position, g, 1 - MathF.Exp(-14 * dt));
            if (MathF.Abs(_position - g) < 0.002f) { _position = g; _glideTarget = null; Report(); }
            return;
        }
        if (MathF.Abs(_velocity) > 0.5f)
        {
            _velocity *= MathF.Pow(0.02f, dt);
            _position = Math.Clamp(_position + _velocity * dt, 0, ItemCount - 1);
            return;
        }
        _velocity = 0;
        var rest = MathF.Round(Math.Clamp(_position, 0, ItemCount - 1));
        _position = float.Lerp(_position, rest, 1 - MathF.Exp(-16 * dt));
        if (MathF.Abs(_position - rest) < 0.002f) { _position = rest; Report(); }
    }

    private void Report()
    {
        var s = SelectedIndex;
        if (s == _selected) return;
        _selected = s;
        OnItemSelected.Invoke(s);
    }

    protected internal override void Populate(UiPainter p)
    {
        EnsureInitialised();
        var r = RectTransform.LocalRect;
        var c = r.Center;
        if (Color.A > 0) p.FillRect(r, DrawColor, 12);
        p.FillRect(new Rect(r.XMin + 4, c.Y - ItemHeight / 2, r.Width - 8, ItemHeight), BandColor with { A = BandColor.A * Tint.A }, 10);
        p.PushClip(r);
        var half = r.Height / 2 / ItemHeight + 1;
        var first = Math.Max(0, (int)MathF.Floor(_position - half));
        var last = Math.Min(ItemCount - 1, (int)MathF.Ceiling(_position + half));
        for (var i = first; i <= last; i++)
        {
            var offset = i - _position;
            var y = c.Y - offset * ItemHeight;
            var closeness = Math.Clamp(1 - MathF.Abs(offset) / (half - 0.5f), 0, 1);
            var size = FontSize * (0.72f + 0.28f * closeness);
            var text = TextOf(i);
            var w = TextMeasurer.MeasureWidth(text, Font, size);
            var lh = TextMeasurer.LineHeight(Font, size);
            var col = (MathF.Abs(offset) < 0.5f ? SelectedTextColor : TextColor) with { A = (0.25f + 0.75f * closeness * closeness) * Tint.A };
            p.Text(new Vector2(c.X - w / 2, y + lh / 2), text, Font, size, col);
        }
        p.PopClip();
    }
}

/// <summary>The base of pickers made of wheel columns: it feeds each column its texts and hears their selections.</summary>
public abstract class StringPicker : UiBehaviour
{
    private bool _wired;
    public List<PickerColumn> Columns { get; } = new();

    /// <summary>The text of item <paramref name="index"/> in column <paramref name="columnIndex"/>.</summary>
    public abstract string GetText(int columnIndex, int index);

    /// <summary>Called with the newly selected item of any column.</summary>
    public virtual void OnSelectItem(int index) { }

    /// <summary>Connects the columns (done when the picker starts; call again after adding columns).</summary>
    public void Wire()
    {
        _wired = true;
        for (var i = 0; i < Columns.Count; i++)
        {
            var column = i;
            Columns[i].TextProvider = index => GetText(column, index);
            Columns[i].OnItemSelected.RemoveAllListeners();
            Columns[i].OnItemSelected.AddListener(OnSelectItem);
        }
    }

    protected override void Start() { if (!_wired) Wire(); }
}
