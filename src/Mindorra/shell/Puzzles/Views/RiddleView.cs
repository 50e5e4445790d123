using System.Numerics;
using Mindorra.Data.PuzzlesData;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.VisualPuzzle;

/// <summary>
/// What the three riddle views share: the riddle panel with its colour flash and its show animation, and
/// the walk of a tap over the items still to find (every item is tested, so one tap can find several).
/// </summary>
public abstract class RiddleView : Behaviour, IRiddleView
{
    public const int MaxItems = 3;

    public Text? questionText;
    /// <summary>The panel of the items (pictures or words); none for a text riddle.</summary>
    public GameObject? objectsPanel;
    public List<Image> foundMarkers = new();
    public Color baseColor = Color.White;
    public Image? RiddlePanel;
    public TweenColor? RiddlePanelColorTween;
    public TweenScale? scaleTween;
    public bool[] foundObjects = new bool[MaxItems];

    public bool IsDone { get; protected set; }

    /// <summary>One item to find: its zones and its hint.</summary>
    protected readonly record struct Item(AnswerRect Zone, List<AnswerRect> MoreZones, string? Hint);

    protected abstract IReadOnlyList<Item> Items { get; }

    /// <summary>Starts a riddle: nothing found, every marker hidden, the panel in its own colour.</summary>
    protected void Begin()
    {
        IsDone = false;
        foundObjects = new bool[MaxItems];
        foreach (var marker in foundMarkers) marker.GameObject.SetActive(false);
        RiddlePanelColorTween = GetComponentInChildren<TweenColor>(true);
        if (RiddlePanel != null) RiddlePanel.Color = baseColor;
        scaleTween = GetComponent<TweenScale>();
    }

    /// <summary>Shows the first <paramref name="count"/> item slots (each entry's parent), filled by <paramref name="fill"/>, and hides the rest.</summary>
    protected static void FillSlots<T>(List<T> entries, int count, Action<int> fill) where T : Component
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var shown = i < count;
            (entries[i].Transform.Parent ?? entries[i].Transform).GameObject.SetActive(shown);
            if (shown) fill(i);
        }
    }

    public virtual void ShowRiddle()
    {
        questionText?.GameObject.SetActive(false);
        objectsPanel?.SetActive(false);
        if (scaleTween == null) { OnShowAnimationFinished(); return; }
        scaleTween.ResetToBeginning();
        scaleTween.PlayForward();
    }

    /// <summary>Called by the show animation when it ends.</summary>
    public virtual void OnShowAnimationFinished()
    {
        questionText?.GameObject.SetActive(true);
        objectsPanel?.SetActive(true);
    }

    public string? GetHint()
    {
        var items = Items;
        for (int i = 0; i < items.Count && i < MaxItems; i++)
            if (!foundObjects[i]) return items[i].Hint;
        return null;
    }

    public bool TryClick(Vector2 point)
    {
        if (IsDone) return false;
        var items = Items;
        bool hit = false;
        int count = Math.Min(items.Count, MaxItems);
        for (int i = 0; i < count; i++)
        {
            if (foundObjects[i] || !Contains(items[i], point)) continue;
            foundObjects[i] = true;
            if (i < foundMarkers.Count) foundMarkers[i].GameObject.SetActive(true);
            OnFound(i);
            hit = true;
        }
        IsDone = count > 0 && foundObjects.Take(count).All(f => f);
        if (!hit)
        {
            Flash();
            return false;
        }
        if (IsDone)
        {
            if (RiddlePanelColorTween != null) RiddlePanelColorTween.Enabled = false;
            if (RiddlePanel != null) RiddlePanel.Color = baseColor;
        }
        return true;
    }

    /// <summary>An item has just been found.</summary>
    protected virtual void OnFound(int index) { }

    static bool Contains(Item item, Vector2 point)
    {
        if (item.Zone.Contains(point.X, point.Y)) return true;
        foreach (var zone in item.MoreZones)
            if (zone.Contains(point.X, point.Y)) return true;
        return false;
    }

    void Flash()
    {
        if (RiddlePanelColorTween == null) return;
        RiddlePanelColorTween.Enabled = true;
        RiddlePanelColorTween.ResetToBeginning();
        RiddlePanelColorTween.PlayForward();
    }
}
