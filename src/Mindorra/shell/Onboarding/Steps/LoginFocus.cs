/*
 * Collects the focus areas the user picks and reports them when the step is continued. Each toggle
 * change rebuilds the whole list in data.guest.focusGroups. The continue button does not look at
 * the toggles: it turns that stored list into event parameters and hands them to SendContinue.
 * Without data nothing is stored, and the event reports "none".
 */
using Mindorra.AnalyticsPanel;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Ui;
using FocusGroups = Mindorra.Data.UserData.FocusGroups;

namespace Mindorra.UI;

/// <summary>The focus-areas step: toggle i stands for focus area i; the continue button reports the choice.</summary>
public class LoginFocus : QuestionStep
{
    public const AnalyticPanelType PanelType = AnalyticPanelType.Focus;

    public Mindorra.Data.UserData? data;
    public Toggle[] toggles = [];
    public AudioClip? toggleSound;
    public TweenPosition? tweenPosition;
    public Button? continueButton;
    AudioSource? audioPlayer;

    protected override TweenPosition? Slide => tweenPosition;

    protected override void Awake()
    {
        continueButton?.OnClick.AddListener(ClickContinueButton);
        audioPlayer = GetComponentInChildren<AudioSource>(true);
        foreach (var toggle in toggles) toggle.OnValueChanged.AddListener(ChangeToggle);
    }

    public void ChangeToggle(bool state)
    {
        if (audioPlayer != null && toggleSound != null) audioPlayer.PlayOneShot(toggleSound);
        if (data == null) return;
        var chosen = new List<FocusGroups>();
        // The index is cast straight to the enum, so the order of the toggles must follow the
        // numeric values of FocusGroups; reordering one alone would store the wrong areas.
        for (var i = 0; i < toggles.Length; i++)
            if (toggles[i].IsOn) chosen.Add((FocusGroups)i);
        data.guest.focusGroups = chosen;
    }

    /// <summary>"focus_1", "focus_2" … name the chosen areas in ascending order; none chosen reads "none".</summary>
    public static Dictionary<string, object?> FocusParameters(IReadOnlyCollection<FocusGroups>? chosen)
    {
        var parameters = new Dictionary<string, object?>();
        // Walking the enum instead of the chosen collection fixes the order and ignores
        // duplicates. The number comes from the entries added so far, so it has no gaps: areas 1
        // and 4 become focus_1 and focus_2.
        if (chosen != null)
            foreach (var area in Enum.GetValues<FocusGroups>())
                if (chosen.Contains(area)) parameters["focus_" + (parameters.Count + 1)] = AreaName(area);
        if (parameters.Count == 0) parameters["focus_1"] = "none";
        return parameters;
    }

    static string AreaName(FocusGroups area) => area switch
    {
        FocusGroups.RememberNames => "memory",
        FocusGroups.SharpenFocus => "attention",
        FocusGroups.BuildVocabulary => "language",
        FocusGroups.SenseOfDirection => "visual",
        FocusGroups.CriticalThinking => "critical_thinking",
        FocusGroups.ProblemSolving => "problem_solving",
        _ => area.ToString(),
    };

    public void ClickContinueButton() => SendContinue(PanelType, FocusParameters(data?.guest.focusGroups));
}
