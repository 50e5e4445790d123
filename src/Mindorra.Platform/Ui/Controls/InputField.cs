using System.Text;
using Mindorra.Platform.Input;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Ui;

/// <summary>
/// An editable single- or multi-line text box. A tap (or <see cref="ActivateInputField"/>) focuses it;
/// while focused it takes the keyboard's typed text, backspace / delete, arrows, home / end, Enter and
/// Escape, shows a blinking caret and a selection, and reports changes and the end of editing.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    public enum ContentKind { Standard, Password, IntegerNumber, DecimalNumber, Alphanumeric, Name, EmailAddress }
    public enum LineKind { SingleLine, MultiLineNewline }

    private string _text = "";
    private int _caret, _anchor;
    private bool _focused, _wasCanceled;
    // How far into a frame's keystrokes this field has got (a field handed the keyboard mid-frame starts past the hand-over).
    private int _strokesFrame = -1, _strokesFrom;
    private float _blink;
    private CaretGraphic? _caretGraphic;

    public Text? TextComponent { get; set; }
    public Graphic? Placeholder { get; set; }
    public ContentKind ContentType { get; set; } = ContentKind.Standard;
    public LineKind LineType { get; set; } = LineKind.SingleLine;
    /// <summary>0 = no limit.</summary>
    public int CharacterLimit { get; set; }
    public char AsteriskChar { get; set; } = '•';
    public bool ReadOnly { get; set; }
    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.25f);
    public Color SelectionColor { get; set; } = new(0.4f, 0.62f, 1f, 0.35f);
    public float CaretWidth { get; set; } = 2f;

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();
    public UiEvent<string> OnSubmit { get; } = new();
    /// <summary>
    /// The button Enter presses after submitting a single-line field (the page's own "go on" button), if any.
    /// While it may not be pressed, Enter does nothing and the field keeps the keyboard.
    /// </summary>
    public Button? SubmitButton { get; set; }

    public bool IsFocused => _focused;
    public bool WasCanceled => _wasCanceled;

    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public int CaretPosition
    {
        get => _caret;
        set { _caret = _anchor = Math.Clamp(value, 0, _text.Length); _blink = 0; }
    }

    public int SelectionAnchorPosition { get => _anchor; set => _anchor = Math.Clamp(value, 0, _text.Length); }
    public int SelectionFocusPosition { get => _caret; set => _caret = Math.Clamp(value, 0, _text.Length); }
    public string SelectedText => _text.Substring(Math.Min(_caret, _anchor), Math.Abs(_caret - _anchor));

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        var filtered = new StringBuilder();
        foreach (var c in value) if (Accepts(c, filtered)) filtered.Append(c);
        var v = filtered.ToString();
        if (CharacterLimit > 0 && v.Length > CharacterLimit) v = v[..CharacterLimit];
        if (v == _text) { UpdateLabel(); return; }
        _text = v;
        _caret = Math.Min(_caret, _text.Length);
        _anchor = Math.Min(_anchor, _text.Length);
        UpdateLabel();
        if (notify) OnValueChanged.Invoke(_text);
    }

    /// <summary>Focuses the field from code: the caret goes to the end and the whole text is selected.</summary>
    public void ActivateInputField()
    {
        if (!IsActive() || !IsInteractable()) return;
        if (!_focused)
        {
            _focused = true;
            _wasCanceled = false;
            _anchor = 0;
            _caret = _text.Length;
            _blink = 0;
            EventSystem.Current.SetSelectedGameObject(GameObject);
        }
        UpdateLabel();
    }

    /// <summary>Ends editing: reports the text to the end-edit listeners.</summary>
    public void DeactivateInputField()
    {
        if (!_focused) return;
        _focused = false;
        _anchor = _caret;
        UpdateLabel();
        OnEndEdit.Invoke(_text);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateLabel();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable()) return;
        var wasFocused = _focused;
        ActivateInputField();
        if (wasFocused) { _caret = _anchor = IndexAt(eventData); _blink = 0; }
    }

    public override void OnDeselect(PointerEventData? eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    protected override void Update()
    {
        base.Update();
        if (!_focused) return;
        if (!IsActive() || !IsInteractable()) { DeactivateInputField(); return; }
        _blink += Time.GameTime.UnscaledDeltaTime;
        ProcessKeyboard();
    }

    /// <summary>Takes the frame's keystrokes in the order they came, each one an edit; one that moves the keyboard elsewhere ends the turn.</summary>
    private void ProcessKeyboard()
    {
        var strokes = InputState.Keystrokes;
        var frame = Time.GameTime.FrameCount;
        var from = _strokesFrame == frame ? _strokesFrom : 0;
        for (var i = from; i < strokes.Count && _focused; i++)
        {
            (_strokesFrame, _strokesFrom) = (frame, i + 1);
            var k = strokes[i];
            // A read-only field takes the keys that move and select, never those that edit.
            if (ReadOnly && (k.IsText || k.Key is Key.Backspace or Key.Delete || (k.Key == Key.Enter && LineType == LineKind.MultiLineNewline))) continue;
            if (k.IsText) { Insert(k.Character.ToString()); continue; }
            switch (k.Key)
            {
                case Key.Escape:
                    _wasCanceled = true;
                    EventSystem.Current.SetSelectedGameObject(null);
                    DeactivateInputField();
                    return;
                case Key.Tab:
                    MoveToField(NextField(k.Shift ? -1 : 1, wrap: true), i);
                    return;
                case Key.Enter:
                    if (LineType == LineKind.MultiLineNewline) { Insert("\n"); break; }
                    // Enter goes on to the form's next field; on its last it submits (if the page's button may be pressed).
                    if (NextField(1, wrap: false) is { } next) { MoveToField(next, i); return; }
                    if (SubmitButton is { CanPress: false }) break;
                    OnSubmit.Invoke(_text);
                    EventSystem.Current.SetSelectedGameObject(null);
                    DeactivateInputField();
                    SubmitButton?.Press();
                    return;
                case Key.Backspace: if (!DeleteSelection() && _caret > 0) RemoveAt(_caret - 1); break;
                case Key.Delete: if (!DeleteSelection() && _caret < _text.Length) RemoveAt(_caret, keepCaret: true); break;
                case Key.Left: MoveCaret(_caret - 1, k.Shift); break;
                case Key.Right: MoveCaret(_caret + 1, k.Shift); break;
                case Key.Home: MoveCaret(0, k.Shift); break;
                case Key.End: MoveCaret(_text.Length, k.Shift); break;
            }
        }
    }

    /// <summary>Hands the keyboard to the form's next (or previous) field, which goes on at once with the strokes after this one.</summary>
    private void MoveToField(InputField? next, int strokeIndex)
    {
        if (next == null || next == this) return;
        (next._strokesFrame, next._strokesFrom) = (Time.GameTime.FrameCount, strokeIndex + 1);
        DeactivateInputField();
        next.ActivateInputField();
        if (next._focused && !next.ReadOnly) next.ProcessKeyboard();
    }

    /// <summary>
    /// The field <paramref name="step"/> places after this one in its form, in reading order (top to bottom,
    /// then left to right). The form is the smallest part of the screen around this field that holds other
    /// fields that can take the keyboard.
    /// </summary>
    private InputField? NextField(int step, bool wrap)
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var fields = t.GameObject.GetComponentsInChildren<InputField>()
                .Where(f => f == this || (f.IsActive() && f.IsInteractable() && !f.ReadOnly))
                .ToList();
            if (fields.Count < 2) continue;
            fields.Sort((a, b) => ReadingOrder(a).CompareTo(ReadingOrder(b)));
            var at = fields.IndexOf(this) + step;
            if (at >= 0 && at < fields.Count) return fields[at];
            return wrap ? fields[(at + fields.Count) % fields.Count] : null;
        }
        return null;
    }

    /// <summary>Top edge first (y up, so higher is earlier), then the left edge; rows within a few pixels count as one.</summary>
    private static (float Row, float X) ReadingOrder(InputField f)
    {
        var rt = f.RectTransform;
        var top = rt.LocalToWorld(new System.Numerics.Vector2(rt.Rect.XMin, rt.Rect.YMax));
        return (-MathF.Round(top.Y / 8f), top.X);
    }

    private void MoveCaret(int to, bool extend)
    {
        _caret = Math.Clamp(to, 0, _text.Length);
        if (!extend) _anchor = _caret;
        _blink = 0;
    }

    private bool DeleteSelection()
    {
        if (_caret == _anchor) return false;
        var start = Math.Min(_caret, _anchor);
        var v = _text.Remove(start, Math.Abs(_caret - _anchor));
        _caret = _anchor = start;
        SetText(v, true);
        return true;
    }

    private void RemoveAt(int index, bool keepCaret = false)
    {
        var v = _text.Remove(index, 1);
        _caret = _anchor = keepCaret ? index : index;
        SetText(v, true);
        _blink = 0;
    }

    /// <summary>Types text at the caret (replacing the selection), filtered by the content type and cut at the limit.</summary>
    private void Insert(string s)
    {
        DeleteSelection();
        var sb = new StringBuilder(_text);
        var at = _caret;
        foreach (var c in s)
        {
            if (c == '\n' && LineType == LineKind.SingleLine) continue;
            if (char.IsControl(c) && c != '\n') continue;
            if (CharacterLimit > 0 && sb.Length >= CharacterLimit) break;
            var before = sb.ToString(0, at);
            if (!Accepts(c, new StringBuilder(before))) continue;
            sb.Insert(at, c);
            at++;
        }
        var v = sb.ToString();
        _caret = _anchor = at;
        _blink = 0;
        SetText(v, true);
    }

    private bool Accepts(char c, StringBuilder before)
    {
        switch (ContentType)
        {
            case ContentKind.IntegerNumber: return char.IsDigit(c) || (c == '-' && before.Length == 0);
            case ContentKind.DecimalNumber:
                return char.IsDigit(c) || (c == '-' && before.Length == 0) || (c == '.' && !before.ToString().Contains('.'));
            case ContentKind.Alphanumeric: return char.IsLetterOrDigit(c);
            case ContentKind.Name: return char.IsLetter(c) || c is ' ' or '-' or '\'';
            case ContentKind.EmailAddress: return !char.IsWhiteSpace(c);
            default: return c != '\n' || LineType == LineKind.MultiLineNewline;
        }
    }

    /// <summary>What the label shows: the text, or dots in password mode.</summary>
    public string DisplayText => ContentType == ContentKind.Password ? new string(AsteriskChar, _text.Length) : _text;

    private void UpdateLabel()
    {
        if (TextComponent is not null)
        {
            TextComponent.SupportRichText = false;
            TextComponent.Value = DisplayText;
            if (_caretGraphic is null || !ReferenceEquals(_caretGraphic.GameObject, TextComponent.GameObject))
            {
                _caretGraphic = TextComponent.GameObject.GetComponent<CaretGraphic>() ?? TextComponent.GameObject.AddComponent<CaretGraphic>();
                _caretGraphic.RaycastTarget = false;
            }
            _caretGraphic.Field = this;
        }
        if (Placeholder is not null) Placeholder.Enabled = _text.Length == 0;
    }

    private int IndexAt(PointerEventData e)
    {
        if (TextComponent is not { } t) return _text.Length;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(t.RectTransform, e.Position, out var local)) return _text.Length;
        var rect = t.RectTransform.Rect;
        var display = DisplayText;
        var font = Fonts.Styled(t.Font, t.FontStyle is FontStyle.Bold or FontStyle.BoldItalic, t.FontStyle is FontStyle.Italic or FontStyle.BoldItalic);
        var lines = LinesOf(t, display, rect, font);
        var line = lines[^1];
        foreach (var l in lines) if (local.Y >= l.Top - l.Height) { line = l; break; }
        for (var i = line.Start; i < line.End; i++)
        {
            var mid = line.X + (TextMeasurer.MeasureWidth(display[line.Start..i], font, t.FontSize) + TextMeasurer.MeasureWidth(display[line.Start..(i + 1)], font, t.FontSize)) / 2;
            if (local.X < mid) return i;
        }
        return line.End;
    }


    private readonly record struct Line(int Start, int End, float X, float Top, float Height);

    /// <summary>Where each laid-out line of the label sits, and which characters of the text it holds.</summary>
    private static List<Line> LinesOf(Text t, string display, Rect rect, string font)
    {
        var layout = t.LayoutFor(rect.Width);
        var result = new List<Line>();
        var lineHeight = TextMeasurer.LineHeight(font, t.FontSize);
        var top = rect.YMax - (rect.Height - (display.Length == 0 ? lineHeight : layout.Height)) * t.Alignment.FromTop();
        var ha = t.Alignment.Horizontal();
        int pos = 0;
        float y = 0;
        foreach (var (width, height, first, count) in layout.Lines)
        {
            var text = string.Concat(Enumerable.Range(first, count).Select(k => layout.Spans[k].Text));
            var start = text.Length == 0 ? pos : display.IndexOf(text, pos, StringComparison.Ordinal);
            if (start < 0) start = pos;
            var end = Math.Min(display.Length, start + text.Length);
            result.Add(new Line(start, end, rect.XMin + (rect.Width - width) * ha, top - y, height));
            // The break between lines (a newline or the space the wrap took) belongs to neither.
            pos = Math.Min(display.Length, end + (end < display.Length && display[end] is '\n' or ' ' ? 1 : 0));
            y += height * t.LineSpacing;
        }
        if (result.Count == 0) result.Add(new Line(0, 0, rect.XMin + rect.Width * ha, top, lineHeight));
        return result;
    }

    /// <summary>Draws the caret and selection over the field's label.</summary>
    internal sealed class CaretGraphic : Graphic
    {
        public InputField? Field;

        protected internal override void Populate(UiPainter p)
        {
            var f = Field;
            if (f is null || !f._focused || f.TextComponent is not { } t) return;
            var rect = RectTransform.LocalRect;
            var display = f.DisplayText;
            var font = Fonts.Styled(t.Font, t.FontStyle is FontStyle.Bold or FontStyle.BoldItalic, t.FontStyle is FontStyle.Italic or FontStyle.BoldItalic);
            var lines = LinesOf(t, display, rect, font);
            float X(Line l, int i) => l.X + TextMeasurer.MeasureWidth(display[l.Start..Math.Clamp(i, l.Start, l.End)], font, t.FontSize);

            int lo = Math.Min(f._caret, f._anchor), hi = Math.Max(f._caret, f._anchor);
            if (lo != hi)
                foreach (var l in lines)
                {
                    if (hi < l.Start || lo > l.End) continue;
                    var a = X(l, lo); var b = X(l, hi);
                    if (b > a) p.FillRect(new Rect(a, l.Top - l.Height, b - a, l.Height), f.SelectionColor);
                }
            if (f._blink % 1.1f >= 0.7f) return;
            var line = lines[^1];
            foreach (var l in lines) if (f._caret <= l.End) { line = l; break; }
            var x = display.Length == 0 && PlaceholderStart(f, t) is { } start ? start : X(line, f._caret);
            p.FillRect(new Rect(x + 1 - f.CaretWidth / 2, line.Top - line.Height * 0.95f, f.CaretWidth, line.Height * 0.9f), f.CaretColor);
        }

        /// <summary>
        /// Where a shown placeholder's words begin, in the label's space, a little to their left: the caret of an empty
        /// field waits there rather than amid the words (a centred field would put it in their middle).
        /// </summary>
        private static float? PlaceholderStart(InputField f, Text label)
        {
            if (f.Placeholder is not Text { Enabled: true } hint || hint.Value.Length == 0 || !hint.GameObject.ActiveInHierarchy) return null;
            var font = Fonts.Styled(hint.Font, hint.FontStyle is FontStyle.Bold or FontStyle.BoldItalic, hint.FontStyle is FontStyle.Italic or FontStyle.BoldItalic);
            var first = LinesOf(hint, hint.PlainText, hint.RectTransform.LocalRect, font)[0];
            var world = hint.RectTransform.LocalToWorld(new System.Numerics.Vector2(first.X, first.Top));
            return label.RectTransform.WorldToLocal(world, out var local) ? local.X - 3f : null;
        }

    }
}
