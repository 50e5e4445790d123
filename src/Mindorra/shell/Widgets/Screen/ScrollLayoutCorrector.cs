/*
 * Each enable, start or orientation switch begins a Stretch routine. It clears the preferred
 * height, waits for the end of the frame, and sets the viewport's height if the content came out
 * shorter.
 */
using System.Collections;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Utilities;

/// <summary>Stretches a scroll list's content to at least its viewport's height, so a short list still fills the view.</summary>
public class ScrollLayoutCorrector : Behaviour
{
    public LayoutElement? layout;
    public RectTransform? viewport;
    public RectTransform? content;

    protected override void Awake() => layout ??= GetComponent<LayoutElement>();

    protected override void OnEnable() => Correct();

    protected override void Start() => Correct();

    public void UpdateOnOrientationSwitch() => Correct();

    void Correct()
    {
        if (GameObject.ActiveInHierarchy) StartRoutine(Stretch());
    }

    IEnumerator Stretch()
    {
        if (layout == null) yield break;
        // Clears the height an earlier pass set; kept, it would hold the content up to the old
        // viewport's height when measured.
        layout.PreferredHeight = -1;
        if (content != null) LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        yield return new WaitForEndOfFrame();
        // Checked again because the public fields may have changed during the wait.
        if (layout == null || content == null || viewport == null) yield break;
        if (content.GetHeight() < viewport.GetHeight())
        {
            layout.PreferredHeight = viewport.GetHeight();
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        }
    }
}
