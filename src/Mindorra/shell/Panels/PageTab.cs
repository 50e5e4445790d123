using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>One tab of a paged view's tab strip: its toggle shows while the tab is enabled.</summary>
public class PageTab : Behaviour
{
    public Toggle? tabToggle;
    public LayoutElement? layout;

    public float width
    {
        get => layout?.MinWidth ?? 0f;
        set
        {
            layout ??= GetComponent<LayoutElement>();
            if (layout != null) layout.MinWidth = value;
        }
    }

    protected override void OnEnable() => tabToggle?.GameObject.SetActive(true);
    protected override void OnDisable()
    {
        if (tabToggle != null) tabToggle.GameObject.SetActive(false);
    }
}
