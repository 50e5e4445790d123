using System.Numerics;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Kit;

/// <summary>
/// Delegates for the kit's touch notifications of one object, for code that binds handlers without
/// writing a component. Each passes the object it belongs to.
/// </summary>
public sealed class KitEventListener : Component, IKitPressHandler, IKitClickHandler, IKitHoverHandler, IKitDragHandler, IKitDropHandler
{
    public Action<GameObject, bool>? OnPressed;
    public Action<GameObject>? OnClicked;
    public Action<GameObject, bool>? OnHovered;
    public Action<GameObject>? OnDragStarted;
    public Action<GameObject, Vector2>? OnDragged;
    public Action<GameObject>? OnDragEnded;
    public Action<GameObject, GameObject>? OnDropped;

    /// <summary>The listener of an object, added when it has none.</summary>
    public static KitEventListener Get(GameObject go) => go.GetComponent<KitEventListener>() ?? go.AddComponent<KitEventListener>();

    void IKitPressHandler.OnPress(bool pressed) => OnPressed?.Invoke(GameObject, pressed);
    void IKitClickHandler.OnClick() => OnClicked?.Invoke(GameObject);
    void IKitHoverHandler.OnHover(bool over) => OnHovered?.Invoke(GameObject, over);
    void IKitDragHandler.OnDragStart() => OnDragStarted?.Invoke(GameObject);
    void IKitDragHandler.OnDrag(Vector2 delta) => OnDragged?.Invoke(GameObject, delta);
    void IKitDragHandler.OnDragEnd() => OnDragEnded?.Invoke(GameObject);
    void IKitDropHandler.OnDrop(GameObject dragged) => OnDropped?.Invoke(GameObject, dragged);
}
