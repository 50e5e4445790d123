using System.Collections;
using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Ui;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Model.AppSystems;

/// <summary>
/// Remembers where a screen's scroll list was left and puts it back when the screen shows again, also after
/// the menu scene was built anew on return from a game. The positions live for the whole process.
/// </summary>
public class ScrollViewPositionSaver : Behaviour
{
    public const float RestoreDelay = 0.2f;

    public MenuType type;
    public ScrollRect? scrollRect;

    static readonly Dictionary<MenuType, Vector2> cachedPositions = new();

    // A list hidden before its place was put back (the menu closes every screen once as it starts) keeps the
    // place it was given, not the start it still shows; one the player moved meanwhile keeps where they left it.
    Routine? restore;
    bool waiting;
    Vector2 shownAt;

    /// <summary>The position kept for a screen, when one is.</summary>
    public static bool TryGetCached(MenuType type, out Vector2 position) => cachedPositions.TryGetValue(type, out position);

    internal static void ResetForNewProcess() => cachedPositions.Clear();

    /// <summary>Puts a saver on a scroll list of the given screen.</summary>
    public static ScrollViewPositionSaver Attach(ScrollRect scroll, MenuType type) =>
        scroll.GameObject.AddComponent<ScrollViewPositionSaver>(s =>
        {
            s.type = type;
            s.scrollRect = scroll;
        });

    protected override void OnEnable()
    {
        if (cachedPositions.TryGetValue(type, out var position)) MoveLater(position);
    }

    protected override void OnDisable()
    {
        var pending = waiting;
        waiting = false;
        StopRoutine(restore);
        restore = null;
        if (pending && scrollRect?.Content?.AnchoredPosition == shownAt) return;
        if (scrollRect != null && scrollRect.Content != null) cachedPositions[type] = scrollRect.Content.AnchoredPosition;
    }

    /// <summary>Back to the start of the list: kept at once, moved there a moment later.</summary>
    public void ResetScroll()
    {
        cachedPositions[type] = Vector2.Zero;
        MoveLater(Vector2.Zero);
    }

    // The latest move replaces one still waiting.
    void MoveLater(Vector2 position)
    {
        StopRoutine(restore);
        shownAt = scrollRect?.Content?.AnchoredPosition ?? Vector2.Zero;
        waiting = GameObject.ActiveInHierarchy;
        restore = GameObject.ActiveInHierarchy ? StartRoutine(MoveAfterDelay(position)) : null;
    }

    IEnumerator MoveAfterDelay(Vector2 position)
    {
        yield return new WaitForSeconds(RestoreDelay);
        waiting = false;
        if (scrollRect == null || scrollRect.Content == null || scrollRect.Content.AnchoredPosition != shownAt) yield break;
        scrollRect.StopMovement();
        scrollRect.Content.AnchoredPosition = position;
        ClampToRange(scrollRect);
    }

    /// <summary>
    /// A list that got shorter since its position was kept (fewer games, another day's program) shows its
    /// end rather than empty space; one that no longer scrolls on an axis rests at its start there.
    /// </summary>
    static void ClampToRange(ScrollRect scroll)
    {
        var content = scroll.Content!;
        var view = scroll.Viewport ?? scroll.RectTransform;
        Canvas.ForceUpdateCanvases();
        var position = content.AnchoredPosition;
        if (scroll.Horizontal && content.GetWidth() <= view.GetWidth()) position.X = 0;
        if (scroll.Vertical && content.GetHeight() <= view.GetHeight()) position.Y = 0;
        content.AnchoredPosition = position;
        if (scroll.Horizontal && content.GetWidth() > view.GetWidth())
            scroll.HorizontalNormalizedPosition = Math.Clamp(scroll.HorizontalNormalizedPosition, 0, 1);
        if (scroll.Vertical && content.GetHeight() > view.GetHeight())
            scroll.VerticalNormalizedPosition = Math.Clamp(scroll.VerticalNormalizedPosition, 0, 1);
    }
}
