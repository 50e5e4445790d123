using Mindorra.AnalyticsPanel;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.AnalyticsButton;

/// <summary>Reports the presses of the UI button it is set up with (or the one on its object).</summary>
public abstract class AnalyticButtonBase : Behaviour
{
    public Button? button;

    public abstract AnalyticButtonType ButtonType { get; }

    public abstract void OnClickHandler();

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(OnClickHandler);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(OnClickHandler);
}

public abstract class AnalyticButton : AnalyticButtonBase
{
    public AnalyticButtonType buttonType;

    public override AnalyticButtonType ButtonType => buttonType;
}

/// <summary>A press on the current screen.</summary>
public class AnalyticCurrentPanelButton : AnalyticButton
{
    public override void OnClickHandler() => UiAnalytics.PressCurrentPanelButton(ButtonType);
}

/// <summary>A screen change, then the press on the screen it leads to.</summary>
public class AnalyticAdvancePanelButton : AnalyticCurrentPanelButton
{
    public AnalyticPanelType advanceToPanel;

    public override void OnClickHandler()
    {
        UiAnalytics.AdvanceTo(advanceToPanel);
        base.OnClickHandler();
    }
}

/// <summary>The back press on the screen being left, then back to the previous screen.</summary>
public class AnalyticBackButton : AnalyticButtonBase
{
    public override AnalyticButtonType ButtonType => AnalyticButtonType.Back;

    public override void OnClickHandler()
    {
        UiAnalytics.PressCurrentPanelButton(AnalyticButtonType.Back);
        UiAnalytics.AdvanceToPrevious();
    }
}
