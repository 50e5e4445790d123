using System.Numerics;
using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>
/// A mark shown where the player answered: a tick for points won, a cross for points lost or nothing won.
/// A scene holds one template; <see cref="ScorePopupPool"/> clones it into the pool each score event draws from.
/// </summary>
public abstract class ScorePopup : Behaviour
{
    /// <summary>Offset from the target object at which the mark is shown.</summary>
    public Vector3 _defaultPos;

    public Vector3 offset
    {
        get => _defaultPos;
        set => _defaultPos = value;
    }

    /// <summary>The pop-up is showing and must not be given another event.</summary>
    public abstract bool inUse { get; set; }

    /// <summary>Shows <paramref name="score"/> at <paramref name="source"/> (a scene object or a component); <paramref name="reset"/> asks the mark to return home after its animation.</summary>
    public abstract void onScoreEvent(object? source, int score, bool reset);

    /// <summary>The object a source names: the object itself, a component's object, or none.</summary>
    protected static GameObject? TargetOf(object? source) => source switch
    {
        GameObject go => go,
        Component c => c.GameObject,
        _ => null,
    };
}

/// <summary>Makes a scene's pool of score pop-ups from its template.</summary>
public static class ScorePopupPool
{
    /// <summary>Pop-ups per game scene.</summary>
    public const int kNumScorePopups = 50;

    /// <summary>
    /// Clones the template 49 times under a new "Score Popups" object beside it (named "Score Popup 00" … "48",
    /// each at the template's local position with that as its offset), then moves the template there as the
    /// last of the 50. None without a template.
    /// </summary>
    public static List<ScorePopup>? Build(ScorePopup? template)
    {
        if (template == null) return null;
        var templateObject = template.GameObject;
        var home = new GameObject("Score Popups");
        MatchKind(home, templateObject);
        home.Transform.SetParent(templateObject.Transform.Parent, false);
        // A UI template keeps its place through its anchored position (which also brings its local position up to date).
        var anchored = (templateObject.Transform as Mindorra.Platform.Ui.RectTransform)?.AnchoredPosition;
        var localPosition = templateObject.Transform.LocalPosition;
        var popups = new List<ScorePopup>(kNumScorePopups);
        for (var i = 0; i < kNumScorePopups - 1; i++)
        {
            var clone = GameObject.Instantiate(templateObject, home.Transform);
            clone.Name = "Score Popup " + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            if (anchored is { } a && clone.Transform is Mindorra.Platform.Ui.RectTransform rt) rt.AnchoredPosition = a;
            else clone.Transform.LocalPosition = localPosition;
            var popup = clone.GetComponent<ScorePopup>()!;
            popup.offset = localPosition;
            popups.Add(popup);
        }
        templateObject.Transform.SetParent(home.Transform, false);
        popups.Add(template);
        return popups;
    }

    /// <summary>A pool under a UI parent needs a UI rectangle of its own, stretched over the parent.</summary>
    private static void MatchKind(GameObject home, GameObject template)
    {
        if (template.Transform is not Mindorra.Platform.Ui.RectTransform) return;
        var rt = home.AddComponent<Mindorra.Platform.Ui.RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
    }
}
