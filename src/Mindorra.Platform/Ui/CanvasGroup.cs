namespace Mindorra.Platform.Ui;

/// <summary>Fades, disables and hides from the pointer a whole branch of the UI at once.</summary>
public sealed class CanvasGroup : UiBehaviour
{
    public float Alpha { get; set; } = 1f;
    /// <summary>False makes every selectable below it non-interactable.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>False lets the pointer pass through everything below it.</summary>
    public bool BlocksRaycasts { get; set; } = true;
    /// <summary>True starts afresh here: the groups above no longer apply.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups at and above an object allow interaction.</summary>
    public static bool AllowsInteraction(RectTransform rt)
    {
        for (var t = rt.Transform; t is not null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.Enabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) return true;
        }
        return true;
    }
}
