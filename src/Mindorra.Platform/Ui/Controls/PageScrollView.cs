using System.Numerics;

namespace Mindorra.Platform.Ui;

/// <summary>
/// A horizontal (or vertical) scroll view whose content's children are pages: after a drag it glides to
/// the nearest page, or to the next / previous one after a quick swipe, and reports page changes.
/// </summary>
public sealed class PageScrollView : ScrollRect
{
    private int _current;
    private int? _target;
    private Vector2 _dragStart;

    public PageScrollView()
    {
        Inertia = false;
        Vertical = false;
    }

    /// <summary>Pointer travel (design pixels) that turns a short drag into a swipe to the neighbouring page.</summary>
    public float SwipeThreshold { get; set; } = 40f;
    /// <summary>Fraction of the remaining distance covered per frame at 60 fps while gliding.</summary>
    public float SnapSharpness { get; set; } = 12f;
    public UiEvent<int> OnPageChanged { get; } = new();

    public int CurrentPage => _current;
    public int PageCount => Pages().Count;
    public bool IsSnapping => _target.HasValue;

    private List<RectTransform> Pages()
    {
        var list = new List<RectTransform>();
        if (Content is null) return list;
        for (var i = 0; i < Content.ChildCount; i++)
            if (Content.GetChild(i) is RectTransform rt && rt.GameObject.ActiveSelf) list.Add(rt);
        return list;
    }

    private int Axis => Horizontal ? 0 : 1;

    /// <summary>How far the content must move for page <paramref name="index"/> to fill the view.</summary>
    private float ShiftTo(RectTransform page)
    {
        var view = ViewRect;
        var b = RectTransformUtility.CalculateRelativeRectTransformBounds(view, page);
        var v = view.Rect;
        return Axis == 0 ? v.XMin - b.XMin : v.YMax - b.YMax;
    }

    private int NearestPage()
    {
        var pages = Pages();
        var best = 0; var bestDistance = float.MaxValue;
        for (var i = 0; i < pages.Count; i++)
        {
            var d = MathF.Abs(ShiftTo(pages[i]));
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best;
    }

    /// <summary>Glides to a page (or jumps there when <paramref name="animate"/> is false).</summary>
    public void GoToPage(int index, bool animate = true)
    {
        var pages = Pages();
        if (pages.Count == 0 || Content is null) return;
        index = Math.Clamp(index, 0, pages.Count - 1);
        Canvas.ForceUpdateCanvases();
        if (!animate)
        {
            MoveContent(ShiftTo(pages[index]));
            _target = null;
            SetCurrent(index);
            return;
        }
        _target = index;
        Velocity = Vector2.Zero;
    }

    public void NextPage() => GoToPage((_target ?? _current) + 1);
    public void PreviousPage() => GoToPage((_target ?? _current) - 1);

    private void MoveContent(float shift)
    {
        var p = Content!.AnchoredPosition;
        if (Axis == 0) p.X += shift; else p.Y += shift;
        Content.AnchoredPosition = p;
    }

    private void SetCurrent(int index)
    {
        if (index == _current) return;
        _current = index;
        OnPageChanged.Invoke(index);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        _target = null;
        _dragStart = eventData.PressPosition;
        base.OnBeginDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        var travel = Axis == 0 ? eventData.Position.X - _dragStart.X : _dragStart.Y - eventData.Position.Y;
        var nearest = NearestPage();
        var target = nearest;
        // A swipe that did not carry the content past half a page still turns the page.
        if (MathF.Abs(travel) > SwipeThreshold && nearest == _current) target = _current + (travel < 0 ? 1 : -1);
        GoToPage(target);
    }

    protected override void LateUpdate()
    {
        if (_target is { } t && !IsDragging && Content is not null)
        {
            var pages = Pages();
            if (t >= pages.Count) { _target = null; }
            else
            {
                var shift = ShiftTo(pages[t]);
                var dt = Time.GameTime.UnscaledDeltaTime;
                var k = 1f - MathF.Exp(-SnapSharpness * dt);
                if (MathF.Abs(shift) < 0.5f) { MoveContent(shift); _target = null; SetCurrent(t); }
                else MoveContent(shift * k);
                Velocity = Vector2.Zero;
            }
        }
        base.LateUpdate();
    }
}
