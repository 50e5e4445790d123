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
        if (!ReadOnly) ProcessKeyboard();
    }

    private void ProcessKeyboard()
    {
        var shift = InputState.GetKey(Key.Shift);
        if (InputState.GetKeyDown(Key.Escape)) { _wasCanceled = true; EventSystem.Current.SetSelectedGameObject(null); DeactivateInputField(); return; }
        if (InputState.GetKeyDown(Key.Enter))
        {
            if (LineType == LineKind.MultiLineNewline) Insert("\n");
            else { OnSubmit.Invoke(_text); EventSystem.Current.SetSelectedGameObject(null); DeactivateInputField(); return; }
        }
        if (InputState.GetKeyDown(Key.Backspace)) { if (!DeleteSelection() && _caret > 0) { RemoveAt(_caret - 1); } }
        if (InputState.GetKeyDown(Key.Delete)) { if (!DeleteSelection() && _caret < _text.Length) RemoveAt(_caret, keepCaret: true); }
        if (InputState.GetKeyDown(Key.Left)) MoveCaret(_caret - 1, shift);
        if (InputState.GetKeyDown(Key.Right)) MoveCaret(_caret + 1, shift);
        if (InputState.GetKeyDown(Key.Home)) MoveCaret(0, shift);
        if (InputState.GetKeyDown(Key.End)) MoveCaret(_text.Length, shift);
        var typed = InputState.TypedText;
        if (typed.Length > 0) Insert(typed);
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
        if (TextComponent is null) return _text.Length;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(TextComponent.RectTransform, e.Position, out var local)) return _text.Length;
        var rect = TextComponent.RectTransform.Rect;
        var display = DisplayText;
        var x0 = LineStartX(rect, display);
        var font = Fonts.Styled(TextComponent.Font, TextComponent.FontStyle is FontStyle.Bold or FontStyle.BoldItalic, TextComponent.FontStyle is FontStyle.Italic or FontStyle.BoldItalic);
        for (var i = 0; i < display.Length; i++)
        {
            var mid = x0 + (TextMeasurer.MeasureWidth(display[..i], font, TextComponent.FontSize) + TextMeasurer.MeasureWidth(display[..(i + 1)], font, TextComponent.FontSize)) / 2;
            if (local.X < mid) return i;
        }
        return display.Length;
    }

    internal float LineStartX(Rect rect, string display)
    {
        var t = TextComponent!;
        var font = Fonts.Styled(t.Font, t.FontStyle is FontStyle.Bold or FontStyle.BoldItalic, t.FontStyle is FontStyle.Italic or FontStyle.BoldItalic);
        var w = TextMeasurer.MeasureWidth(display, font, t.FontSize);
        return rect.XMin + (rect.Width - w) * t.Alignment.Horizontal();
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
            var lineHeight = TextMeasurer.LineHeight(font, t.FontSize);
            // Single-line geometry: the line sits where the label's vertical alignment puts it.
            var top = rect.YMax - (rect.Height - lineHeight) * t.Alignment.FromTop();
            var x0 = f.LineStartX(rect, display);
            float X(int i) => x0 + TextMeasurer.MeasureWidth(display[..Math.Min(i, display.Length)], font, t.FontSize);
            if (f._caret != f._anchor)
            {
                var a = X(Math.Min(f._caret, f._anchor)); var b = X(Math.Max(f._caret, f._anchor));
                p.FillRect(new Rect(a, top - lineHeight, b - a, lineHeight), f.SelectionColor);
            }
            if (f._blink % 1.1f < 0.7f)
                p.FillRect(new Rect(X(f._caret) + 1 - f.CaretWidth / 2, top - lineHeight * 0.95f, f.CaretWidth, lineHeight * 0.9f), f.CaretColor);
        }
    }
}
