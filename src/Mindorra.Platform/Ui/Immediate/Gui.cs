using System.Numerics;
using Mindorra.Platform.Input;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Ui;

/// <summary>A behaviour that draws immediate-mode controls (the developer console) every frame, on top of everything.</summary>
public abstract class GuiBehaviour : Behaviour
{
    protected override void OnEnable() => Gui.Register(this);
    protected override void OnDisable() => Gui.Unregister(this);

    /// <summary>Called once per frame while enabled: call the <see cref="Gui"/> controls here.</summary>
    protected internal abstract void OnGUI();
}

/// <summary>
/// Immediate-mode controls for developer tools: windows (draggable by their title), buttons with
/// colours, labels, toggles, scroll views and tooltips. Rectangles are design pixels, origin top-left,
/// y down; inside a window or scroll view they are relative to its content. The pointer is taken only
/// where the controls of the last frame lay, so the UI below keeps its clicks elsewhere.
/// </summary>
public static partial class Gui
{
    private static readonly List<GuiBehaviour> Drawers = new();
    private static readonly Dictionary<int, RectF> WindowRects = new();
    private static List<RectF> _hot = new(), _hotNext = new();
    private static readonly Stack<(Vector2 offset, RectF clip)> Frames = new();
    private static DrawList? _list;
    private static Vector2 _offset;
    private static string? _tooltip, _tooltipNext;
    private static int? _draggingWindow;
    private static int? _currentWindow;
    private static bool _captureRegistered;

    public static Color BackgroundColor { get; set; } = new(0.27f, 0.3f, 0.38f);
    public static Color ContentColor { get; set; } = Color.White;
    public static Color WindowColor { get; set; } = new(0.12f, 0.13f, 0.17f, 0.94f);
    public static float FontSize { get; set; } = 16f;
    public static string Font { get; set; } = Fonts.Body;
    /// <summary>The tooltip of the control under the pointer in the last frame ("" when none).</summary>
    public static string Tooltip => _tooltip ?? "";

    internal static void Register(GuiBehaviour b)
    {
        if (!Drawers.Contains(b)) Drawers.Add(b);
        UiHost.EnsureRegistered();
        if (_captureRegistered) return;
        _captureRegistered = true;
        EventSystem.Current.AddPointerCapture(IsPointerOver);
    }

    internal static void Unregister(GuiBehaviour b) => Drawers.Remove(b);

    /// <summary>True when the pointer is over a window or control the developer GUI drew last frame.</summary>
    public static bool IsPointerOver(Vector2 designPoint)
    {
        foreach (var r in _hot) if (r.Contains(designPoint)) return true;
        return false;
    }

    internal static void RunFrame(DrawList list)
    {
        _hotNext.Clear();
        _tooltipNext = null;
        _list = list;
        _offset = Vector2.Zero;
        Frames.Clear();
        foreach (var d in Drawers.ToArray())
        {
            if (!d.IsActiveAndEnabled) continue;
            try { d.OnGUI(); }
            catch (Exception e) { Logging.Log.Exception(e); }
            while (Frames.Count > 0) PopFrame();
        }
        if (!InputState.PointerHeld) _draggingWindow = null;
        if (_tooltipNext is { Length: > 0 } tip) DrawTooltip(tip);
        _list = null;
        (_hot, _hotNext) = (_hotNext, _hot);
        _tooltip = _tooltipNext;
        if (Drawers.Count == 0) _hot.Clear();
        if (!_captureRegistered && Drawers.Count > 0) { _captureRegistered = true; EventSystem.Current.AddPointerCapture(IsPointerOver); }
    }

    // ---- geometry ---------------------------------------------------------------------------

    private static RectF Abs(RectF r) => new(r.X + _offset.X, r.Y + _offset.Y, r.Width, r.Height);
    private static Vector2 Pointer => InputState.PointerPosition;
    private static bool Hover(RectF abs) => abs.Contains(Pointer) && InsideClip(Pointer);
    private static bool InsideClip(Vector2 p) { foreach (var (_, clip) in Frames) if (!clip.Contains(p)) return false; return true; }
    private static bool PressedIn(RectF abs) => abs.Contains(InputState.PressPosition);

    /// <summary>True on the frame a press that began inside the control ends inside it.</summary>
    private static bool Clicked(RectF abs) => InputState.PointerUp && Hover(abs) && PressedIn(abs);

    private static void Hot(RectF abs) => _hotNext.Add(abs);

    private static void PushFrame(Vector2 origin, RectF clip)
    {
        Frames.Push((_offset, clip));
        _list?.Add(new DrawCommand { Kind = DrawKind.PushClip, Dest = clip, Tag = "gui" });
        _offset = origin;
    }

    private static void PopFrame()
    {
        var (offset, _) = Frames.Pop();
        _offset = offset;
        _list?.Add(new DrawCommand { Kind = DrawKind.PopClip, Tag = "gui" });
    }

    // ---- drawing helpers ----------------------------------------------------------------------

    private static void Fill(RectF abs, Color c, float radius = 0) => _list?.Add(new DrawCommand { Kind = DrawKind.FillRect, Dest = abs, Color = c, Radius = radius, Tag = "gui" });

    private static void Outline(RectF abs, Color c, float thickness, float radius = 0) =>
        _list?.Add(new DrawCommand { Kind = DrawKind.OutlineRect, Dest = abs, Color = c, Thickness = thickness, Radius = radius, Tag = "gui" });

    private static void TextAt(RectF abs, string text, Color c, float align = 0f, float size = 0)
    {
        if (_list is null || string.IsNullOrEmpty(text)) return;
        size = size <= 0 ? FontSize : size;
        var lh = TextMeasurer.LineHeight(Font, size);
        var lines = TextMeasurer.WrapLines(text, Font, size, Math.Max(1, abs.Width - 8));
        var y = abs.Y + MathF.Max(0, (abs.Height - lh * lines.Count) / 2);
        foreach (var line in lines)
        {
            var w = TextMeasurer.MeasureWidth(line, Font, size);
            var x = abs.X + 4 + (abs.Width - 8 - w) * align;
            TextMeasurer.EmitLine(_list, line, Font, size, new Vector2(x, y), c, "gui");
            y += lh;
        }
    }

    private static void DrawTooltip(string tip)
    {
        var w = MathF.Min(320, TextMeasurer.MeasureWidth(tip, Font, FontSize) + 16);
        var lines = TextMeasurer.WrapLines(tip, Font, FontSize, w - 8).Count;
        var h = lines * TextMeasurer.LineHeight(Font, FontSize) + 10;
        var p = Pointer + new Vector2(14, 18);
        p.X = MathF.Min(p.X, DesignSpace.Width - w - 4);
        p.Y = MathF.Min(p.Y, DesignSpace.Height - h - 4);
        var r = new RectF(p.X, p.Y, w, h);
        Fill(r, new Color(1f, 0.98f, 0.85f, 0.97f), 4);
        TextAt(r, tip, new Color(0.15f, 0.15f, 0.15f));
    }

    private static void Tip(RectF abs, string? tooltip)
    {
        if (!string.IsNullOrEmpty(tooltip) && Hover(abs)) _tooltipNext = tooltip;
    }

    // ---- controls -----------------------------------------------------------------------------

    /// <summary>
    /// A window with a title bar; drag the bar to move it. Keep the returned rectangle and pass it in
    /// next frame. <paramref name="contents"/> draws the inside, with rectangles relative to it.
    /// </summary>
    public static RectF Window(int id, RectF rect, Action<int> contents, string title, bool draggable = true)
    {
        const float bar = 26f;
        if (WindowRects.TryGetValue(id, out var known) && known.Size == rect.Size && _draggingWindow == id) rect = known;
        var abs = Abs(rect);
        var barRect = abs with { Height = bar };
        if (draggable && InputState.PointerDown && barRect.Contains(Pointer)) _draggingWindow = id;
        if (draggable && _draggingWindow == id && InputState.PointerHeld && !InputState.PointerDown)
        {
            rect = rect with { X = rect.X + InputState.PointerDelta.X, Y = rect.Y + InputState.PointerDelta.Y };
            abs = Abs(rect);
            barRect = abs with { Height = bar };
        }
        WindowRects[id] = rect;
        Hot(abs);
        Fill(abs, WindowColor, 6);
        Fill(barRect, BackgroundColor, 6);
        TextAt(barRect, title, ContentColor, 0.5f);
        var inner = new RectF(abs.X + 4, abs.Y + bar + 2, abs.Width - 8, abs.Height - bar - 6);
        PushFrame(inner.Position, inner);
        var outer = _currentWindow;
        _currentWindow = draggable ? id : null;
        try { contents(id); }
        catch (Exception e) { Logging.Log.Exception(e); }
        _currentWindow = outer;
        PopFrame();
        return rect;
    }

    /// <summary>Inside a window's contents: a press in this area (relative to the contents) drags the window too.</summary>
    public static void DragWindow(RectF area)
    {
        if (_currentWindow is { } id && InputState.PointerDown && Hover(Abs(area))) _draggingWindow = id;
    }

    /// <summary>The height a label of this text needs at this width (wrapped lines).</summary>
    public static float CalcHeight(string text, float width, float fontSize = 0)
    {
        fontSize = fontSize <= 0 ? FontSize : fontSize;
        var lines = Math.Max(1, TextMeasurer.WrapLines(text, Font, fontSize, Math.Max(1, width - 8)).Count);
        return lines * TextMeasurer.LineHeight(Font, fontSize);
    }

    public static void Label(RectF rect, string text, Color? color = null, float fontSize = 0)
    {
        TextAt(Abs(rect), text, color ?? ContentColor, 0, fontSize);
    }

    /// <summary>A button in <see cref="BackgroundColor"/> with <see cref="ContentColor"/> text; true on the frame it is clicked.</summary>
    public static bool Button(RectF rect, string text, string? tooltip = null, Color? background = null, Color? content = null)
    {
        var abs = Abs(rect);
        Hot(abs);
        var bg = background ?? BackgroundColor;
        var hover = Hover(abs);
        var pressed = hover && InputState.PointerHeld && PressedIn(abs);
        var face = pressed ? Color.Lerp(bg, Color.Black, 0.25f) : hover ? Color.Lerp(bg, Color.White, 0.12f) : bg;
        Fill(abs, face, 4);
        TextAt(abs, text, content ?? ContentColor, 0.5f);
        Tip(abs, tooltip);
        return Clicked(abs);
    }

    /// <summary>A check box with a label; returns the new value.</summary>
    public static bool Toggle(RectF rect, bool value, string text, string? tooltip = null)
    {
        var abs = Abs(rect);
        Hot(abs);
        var box = new RectF(abs.X + 2, abs.Y + (abs.Height - 18) / 2, 18, 18);
        Fill(box, Color.Lerp(BackgroundColor, Color.White, Hover(abs) ? 0.2f : 0.05f), 3);
        if (value) Fill(new RectF(box.X + 4, box.Y + 4, 10, 10), new Color(0.45f, 0.85f, 0.55f), 2);
        TextAt(new RectF(abs.X + 22, abs.Y, abs.Width - 22, abs.Height), text, ContentColor);
        Tip(abs, tooltip);
        return Clicked(abs) ? !value : value;
    }

    /// <summary>Starts a scrolling area showing <paramref name="content"/> through <paramref name="view"/>; returns the new scroll position.</summary>
    public static Vector2 BeginScrollView(RectF view, Vector2 scrollPosition, RectF content)
    {
        var abs = Abs(view);
        Hot(abs);
        var maxX = MathF.Max(0, content.Width - view.Width);
        var maxY = MathF.Max(0, content.Height - view.Height);
        if (Hover(abs))
        {
            scrollPosition.Y -= InputState.ScrollDelta * 40f;
            if (InputState.PointerHeld && !InputState.PointerDown && PressedIn(abs) && _draggingWindow is null) scrollPosition -= InputState.PointerDelta;
        }
        scrollPosition = Vector2.Clamp(scrollPosition, Vector2.Zero, new Vector2(maxX, maxY));
        Outline(abs, new Color(1, 1, 1, 0.15f), 1, 3);
        if (maxY > 0)
        {
            var barH = MathF.Max(20, abs.Height * view.Height / content.Height);
            var barY = abs.Y + (abs.Height - barH) * (scrollPosition.Y / maxY);
            Fill(new RectF(abs.Right - 5, barY, 4, barH), new Color(1, 1, 1, 0.35f), 2);
        }
        PushFrame(new Vector2(abs.X - scrollPosition.X + content.X, abs.Y - scrollPosition.Y + content.Y), abs);
        return scrollPosition;
    }

    public static void EndScrollView()
    {
        if (Frames.Count > 0) PopFrame();
    }

    /// <summary>Forgets windows and captured areas (tests, scene changes).</summary>
    public static void Reset()
    {
        WindowRects.Clear(); _hot.Clear(); _hotNext.Clear(); _draggingWindow = null; _tooltip = _tooltipNext = null;
    }
}
