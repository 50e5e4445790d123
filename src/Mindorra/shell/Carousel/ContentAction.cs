using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Utilities;

/// <summary>
/// A scroll view's content seen as a row (or column) of blocks: it caches its children and tells which block
/// lies nearest the origin of the content's parent, and which comes before or after the one handed out last.
/// </summary>
public class ContentAction : Behaviour
{
    public bool cashingOnStart = true;
    public bool horizontalScroll = true;
    public RectTransform? rectTransform;
    public bool isCaching;
    public List<Transform> contentChildList = new();
    public int contentChildCount;
    public int lastGiveChildIndex;

    protected override void Awake()
    {
        rectTransform = GetComponent<RectTransform>();
        if (cashingOnStart) CachingChildren();
    }

    /// <summary>Reads the children again, in child order (a second call replaces the cache).</summary>
    public void CachingChildren()
    {
        contentChildList.Clear();
        foreach (var child in Transform.Children) contentChildList.Add(child);
        contentChildCount = contentChildList.Count;
        isCaching = true;
    }

    /// <summary>The child at the index, which becomes the one handed out last; none for an index out of range.</summary>
    public Transform? GetContentChild(int index)
    {
        if (index < 0 || index >= contentChildCount || index >= contentChildList.Count) return null;
        lastGiveChildIndex = index;
        return contentChildList[index];
    }

    protected float AxisOf(Vector3 v) => horizontalScroll ? v.X : v.Y;
    protected float AxisOf(Vector2 v) => horizontalScroll ? v.X : v.Y;

    /// <summary>How far the content is from having the child at the origin.</summary>
    public float CalculateDiff(int index)
    {
        if (rectTransform == null || index < 0 || index >= contentChildList.Count) return float.PositiveInfinity;
        return MathF.Abs(-AxisOf(contentChildList[index].LocalPosition) - AxisOf(rectTransform.AnchoredPosition));
    }

    /// <summary>The block nearest the origin (the later one on a tie), 0 without blocks.</summary>
    public int GetCenterChildIndex()
    {
        int best = 0;
        float bestDiff = float.PositiveInfinity;
        for (int i = 0; i < contentChildCount && i < contentChildList.Count; i++)
        {
            var diff = CalculateDiff(i);
            if (diff <= bestDiff) { bestDiff = diff; best = i; }
        }
        return best;
    }

    public Transform? GetCenterChild() => GetContentChild(GetCenterChildIndex());

    public Transform? GetNextChild() =>
        lastGiveChildIndex + 1 < contentChildCount ? GetContentChild(lastGiveChildIndex + 1) : GetCenterChild();

    public Transform? GetPreviousChild() =>
        lastGiveChildIndex - 1 >= 0 ? GetContentChild(lastGiveChildIndex - 1) : GetCenterChild();
}
