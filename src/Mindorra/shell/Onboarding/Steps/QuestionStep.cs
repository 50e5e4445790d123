using Mindorra.AnalyticsPanel;
using Mindorra.Platform.Kit;

namespace Mindorra.UI;

/// <summary>
/// A question page of the onboarding: its content slides in when the page opens and back out on the back key,
/// and a page that is left stays where its slide put it.
/// </summary>
public abstract class QuestionStep : BaseView
{
    /// <summary>The slide of the page's content (none: the page just shows).</summary>
    protected abstract TweenPosition? Slide { get; }

    public override bool AvailableToExit => true;
    public override void LoadPrevState() => Slide?.PlayReverse();

    public override void Open()
    {
        base.Open();
        StepSlide.Forward(Slide);
    }

    public override void Close() { }

    /// <summary>Moves the onboarding funnel on to <paramref name="panel"/> and reports its "continue_" event.</summary>
    protected static void SendContinue(AnalyticPanelType panel, Dictionary<string, object?> parameters)
    {
        UiAnalytics.AdvanceTo(panel);
        AnalyticsWrapperBase.SendEvent("continue_" + AnalyticPanelTypeUtility.ToString(panel), parameters);
    }
}
