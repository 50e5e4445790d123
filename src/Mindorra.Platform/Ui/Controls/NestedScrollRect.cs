using System.Numerics;

namespace Mindorra.Platform.Ui;

/// <summary>
/// A scroll view along one axis inside another scroll view: a drag or a wheel turn mostly across its
/// axis goes to the enclosing scroll view, so a horizontal row inside a vertical page scrolls the page
/// when the finger moves up or down.
/// </summary>
public class NestedScrollRect : ScrollRect
{
    private ScrollRect? _handedTo;

    /// <summary>The nearest scroll view above this one, if any.</summary>
    private ScrollRect? Outer => Transform.Parent?.GameObject.GetComponentInParent<ScrollRect>();

    private bool AcrossOwnAxis(Vector2 delta)
    {
        if (Horizontal && !Vertical) return MathF.Abs(delta.Y) > MathF.Abs(delta.X);
        if (Vertical && !Horizontal) return MathF.Abs(delta.X) > MathF.Abs(delta.Y);
        return false;
    }

    public override void OnInitializePotentialDrag(PointerEventData eventData)
    {
        base.OnInitializePotentialDrag(eventData);
        Outer?.OnInitializePotentialDrag(eventData);
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        _handedTo = AcrossOwnAxis(eventData.Position - eventData.PressPosition) ? Outer : null;
        if (_handedTo != null) _handedTo.OnBeginDrag(eventData);
        else base.OnBeginDrag(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (_handedTo != null) _handedTo.OnDrag(eventData);
        else base.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (_handedTo == null)
        {
            base.OnEndDrag(eventData);
            return;
        }
        var outer = _handedTo;
        _handedTo = null;
        outer.OnEndDrag(eventData);
    }

    public override void OnScroll(PointerEventData data)
    {
        if (AcrossOwnAxis(data.ScrollDelta) && Outer is { } outer) outer.OnScroll(data);
        else base.OnScroll(data);
    }
}
