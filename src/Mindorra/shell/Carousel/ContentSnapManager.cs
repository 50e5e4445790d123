using System.Collections;
using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Utilities;

/// <summary>The index of the block a carousel came to rest on.</summary>
public sealed class SnapEvent : UiEvent<int>;

/// <summary>
/// A snapping carousel: once the finger is off and the content has stopped moving, the content glides until a
/// block lies at the origin; a fast sideways swipe picks the next or previous block; every few seconds it moves
/// on to the next block by itself, wrapping round at the end; once per drag it reports the block it rests on.
/// </summary>
public class ContentSnapManager : ContentAction
{
    public const float AutoAdvanceSeconds = 4f;
    public const float FastSwipePixels = 40f;

    public bool useFastSwipe = true;
    public float snapSpeed = 6f;
    public SnapEvent snapEvent = new();
    public Transform? nextContentElement;
    public Vector2 contentVector;
    public Vector2 lastBeginDragPosition;
    public Vector2 lastEndDragPosition;
    public int lastRectPositionY;
    public bool isDrag;
    public bool eventVerification;
    public Routine? scrollingRoutine;

    protected override void Start()
    {
        if (nextContentElement == null && contentChildList.Count > 0) nextContentElement = contentChildList[0];
        StartAutoAdvance();
    }

    void StartAutoAdvance()
    {
        StopRoutine(scrollingRoutine);
        scrollingRoutine = GameObject.ActiveInHierarchy ? StartRoutine(AutoAdvance()) : null;
    }

    IEnumerator AutoAdvance()
    {
        while (true)
        {
            yield return new WaitForSeconds(AutoAdvanceSeconds);
            if (contentChildCount == 0) continue;
            int next = lastGiveChildIndex + 1;
            nextContentElement = GetContentChild(next < contentChildCount ? next : 0);
        }
    }

    public void SelectBlock(int index)
    {
        if (GetContentChild(index) is { } child) nextContentElement = child;
    }

    /// <summary>Shows the block at once, without a glide.</summary>
    public void LoadBlock(int index)
    {
        if (GetContentChild(index) is not { } child || rectTransform == null) return;
        StopRoutine(scrollingRoutine);
        nextContentElement = child;
        var p = rectTransform.AnchoredPosition;
        if (horizontalScroll) p.X = -child.LocalPosition.X; else p.Y = -child.LocalPosition.Y;
        rectTransform.AnchoredPosition = p;
        lastRectPositionY = (int)AxisOf(p);
        StartAutoAdvance();
    }

    public void BeginDragContentEvent(Vector2 position)
    {
        lastBeginDragPosition = position;
        isDrag = true;
        eventVerification = false;
        StopRoutine(scrollingRoutine);
    }

    public void EndDragContentEvent(Vector2 position)
    {
        lastEndDragPosition = position;
        if (useFastSwipe) CheckSwipeDirection();
        isDrag = false;
        StartAutoAdvance();
    }

    public void CheckSwipeDirection()
    {
        if (!horizontalScroll) return;
        float d = lastBeginDragPosition.X - lastEndDragPosition.X;
        if (MathF.Abs(d) <= FastSwipePixels) return;
        var target = d > 0 ? GetNextChild() : GetPreviousChild();
        if (target != null) nextContentElement = target;
    }

    protected override void LateUpdate()
    {
        if (CheckEndOfInertial() || isDrag || !isCaching || nextContentElement == null) return;
        CreateSnap();
        SnapEvent();
    }

    /// <summary>True while the content still moves along its scroll axis (whole units since the last frame).</summary>
    public bool CheckEndOfInertial()
    {
        if (rectTransform == null) return false;
        int now = (int)AxisOf(rectTransform.AnchoredPosition);
        if (now == lastRectPositionY) return false;
        lastRectPositionY = now;
        return true;
    }

    public void CreateSnap()
    {
        if (rectTransform == null || nextContentElement == null) return;
        var target = nextContentElement.LocalPosition;
        rectTransform.AnchoredPosition = horizontalScroll
            ? SnapForHorizontalScroll(target, rectTransform.AnchoredPosition, snapSpeed * GameTime.UnscaledDeltaTime)
            : SnapForVerticalScroll(target, rectTransform.AnchoredPosition, snapSpeed * GameTime.UnscaledDeltaTime);
    }

    public void SnapEvent()
    {
        if (eventVerification) return;
        eventVerification = true;
        snapEvent.Invoke(GetCenterChildIndex());
    }

    static float Smooth(float duration)
    {
        float t = Math.Clamp(duration, 0f, 1f);
        return 3 * t * t - 2 * t * t * t;
    }

    public static Vector2 SnapForVerticalScroll(Vector3 center, Vector2 content, float duration)
    {
        float s = Smooth(duration);
        return new Vector2(content.X, content.Y * (1 - s) - center.Y * s);
    }

    public static Vector2 SnapForHorizontalScroll(Vector3 center, Vector2 content, float duration)
    {
        float s = Smooth(duration);
        return new Vector2(content.X * (1 - s) - center.X * s, content.Y);
    }
}
