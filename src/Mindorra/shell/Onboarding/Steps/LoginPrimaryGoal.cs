using Mindorra.AnalyticsPanel;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Ui;
using PrimaryGoal = Mindorra.Data.UserData.PrimaryGoal;

namespace Mindorra.UI;

/// <summary>The primary-goal step: the choice is stored whenever the root view leaves this page.</summary>
public class LoginPrimaryGoal : QuestionStep
{
    public const AnalyticPanelType PanelType = AnalyticPanelType.PrimaryGoal;

    public Mindorra.Data.UserData? data;
    public PrimaryGoalView? primaryGoalView;
    public Button? continueButton;
    /// <summary>Optional slide of the step's content, so a step left backwards moves out of the way like the others.</summary>
    public TweenPosition? tweenPosition;

    protected override TweenPosition? Slide => tweenPosition;

    // The step stays shown; leaving it stores the answer.
    public override void Close()
    {
        if (data != null && primaryGoalView != null) data.guest.primaryGoal = primaryGoalView.SelectedPrimaryGoal;
    }

    protected override void Awake() => continueButton?.OnClick.AddListener(ClickOnContinueButton);

    public static string GoalName(PrimaryGoal goal) => goal switch
    {
        PrimaryGoal.KeepSharp => "keepSharp",
        PrimaryGoal.Confidence => "confidence",
        PrimaryGoal.Relax => "relax",
        PrimaryGoal.Creativity => "creativity",
        PrimaryGoal.Other => "other",
        _ => "none",
    };

    public void ClickOnContinueButton()
    {
        var goal = primaryGoalView?.SelectedPrimaryGoal ?? PrimaryGoal.None;
        SendContinue(PanelType, new Dictionary<string, object?> { ["primary_goal"] = GoalName(goal) });
    }
}
