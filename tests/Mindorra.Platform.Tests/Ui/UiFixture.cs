/*
 * Sets up the scene that the UI tests share: a running test host, a canvas, and static helpers
 * that build rectangles and components beneath it. Tests create a fixture in a using statement,
 * add objects under Root, step the host and inspect the outcome. Recorder is a component that logs
 * pointer callbacks, so a test can check which objects received them and in what order.
 */
using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;

namespace Mindorra.Platform.Tests.Ui;

/// <summary>A headless host with one unscaled canvas covering the 540×960 design space.</summary>
internal sealed class UiFixture : IDisposable
{
    public readonly TestHost Host;
    public readonly Canvas Canvas;

    public UiFixture()
    {
        Host = TestHost.Start();
        // The event system is reached through a static property, so its pointer state is reset
        // before a test sends input.
        EventSystem.Current.ResetPointer();
        var go = new GameObject("Canvas");
        Canvas = go.AddComponent<Canvas>();
    }

    public RectTransform Root => Canvas.RectTransform;

    /// <summary>A child rectangle anchored at its parent's bottom-left corner, placed by its bottom-left corner.</summary>
    public static RectTransform Box(string name, RectTransform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        // With both anchors on one point the size delta is the size itself: Box at 20, 400 with
        // 400 by 60 covers x 20 to 420 and y 400 to 460.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>
    /// Adds a new component on each call; it does not look for one already there.
    /// </summary>
    public static T With<T>(RectTransform rt) where T : Component, new() => rt.GameObject.AddComponent<T>();

    public static Image Panel(string name, RectTransform parent, float x, float y, float w, float h)
        => With<Image>(Box(name, parent, x, y, w, h));

    /// <summary>A design-space point (y down) from a canvas point (y up).</summary>
    public static Vector2 D(float x, float y) => new(x, 960 - y);

    public void Dispose() => Host.Dispose();
}

/// <summary>Writes each pointer event it receives into a shared journal.</summary>
internal sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler
{
    /// <summary>
    /// Giving several recorders the same list yields one sequence across objects; otherwise each
    /// keeps its own.
    /// </summary>
    public List<string> Journal = new();
    private void Note(string what) => Journal.Add($"{what} {Name}");
    public void OnPointerDown(PointerEventData e) => Note("down");
    public void OnPointerUp(PointerEventData e) => Note("up");
    public void OnPointerClick(PointerEventData e) => Note("click");
    public void OnPointerEnter(PointerEventData e) => Note("enter");
    public void OnPointerExit(PointerEventData e) => Note("exit");
    public void OnBeginDrag(PointerEventData e) => Note("begin");
    public void OnDrag(PointerEventData e) => Note("drag");
    public void OnEndDrag(PointerEventData e) => Note("end");
    public void OnDrop(PointerEventData e) => Note("drop");
    public void OnScroll(PointerEventData e) => Note("scroll");
}
