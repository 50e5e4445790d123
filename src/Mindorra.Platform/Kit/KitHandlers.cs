using System.Numerics;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Kit;

// The kit's touch notifications. They go to every component of the touched object that implements
// them; the pressed and dragged objects are those of the current KitTouch, so a press or drag handed
// to another object (a clone) reaches that object from then on.

/// <summary>A press began (true) or ended (false) on the object.</summary>
public interface IKitPressHandler { void OnPress(bool pressed); }

/// <summary>A press ended on the same object without becoming a drag.</summary>
public interface IKitClickHandler { void OnClick(); }

/// <summary>The pointer came over (true) or left (false) the object.</summary>
public interface IKitHoverHandler { void OnHover(bool over); }

/// <summary>A drag of the object started, moved by a world delta, and ended.</summary>
public interface IKitDragHandler
{
    void OnDragStart();
    void OnDrag(Vector2 delta);
    void OnDragEnd();
}

/// <summary>A dragged object came over (OnDragOver) or left (OnDragOut) this surface.</summary>
public interface IKitDragOverHandler
{
    void OnDragOver(GameObject dragged);
    void OnDragOut(GameObject dragged);
}

/// <summary>A dragged object was released over this surface.</summary>
public interface IKitDropHandler { void OnDrop(GameObject dragged); }

/// <summary>Another hit area began (enter) or stopped (exit) overlapping a trigger on this object.</summary>
public interface IKitTriggerHandler
{
    void OnTriggerEnter2D(HitArea other);
    void OnTriggerExit2D(HitArea other);
}
