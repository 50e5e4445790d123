/*
 * Tests the onboarding questions: the name filter, the limits on name and age, the focus areas,
 * the goal and the Enter key. The filter and the focus report are checked as plain static calls,
 * the rest through OnboardingRig. The steps write into one shared guest record, and
 * Root.CurrentViewID tells the page: 1 is Name, 2 Age, 3 Focus and 4 Goal.
 */
using Mindorra.UI;
using FocusGroups = Mindorra.Data.UserData.FocusGroups;
using PrimaryGoal = Mindorra.Data.UserData.PrimaryGoal;

namespace Mindorra.Tests.Shell.Onboarding;

public class QuestionTests
{
    /// <summary>
    /// Spaces at the ends go and inner runs shrink to one, so "  Zoë   Müller" becomes "Zoë
    /// Müller". The NUL, the zero-width space and the tab vanish from the "Ada" case without
    /// leaving gaps. Apostrophe and hyphen stay, and a text of symbols alone comes out empty.
    /// </summary>
    [Theory]
    [InlineData("Ada", "Ada")]
    [InlineData("Mary Ann", "Mary Ann")]
    [InlineData("  Zoë   Müller", "Zoë Müller")]
    [InlineData("Анна", "Анна")]
    [InlineData("李小龙", "李小龙")]
    [InlineData("O'Brien-Smith", "O'Brien-Smith")]
    [InlineData("Ada😀✨", "Ada")]
    [InlineData("A\u0000d\u200Ba\t", "Ada")]
    [InlineData("€$+=<>", "")]
    public void The_name_filter_keeps_letters_of_every_script_and_takes_out_controls_and_symbols(string typed, string kept) =>
        Assert.Equal(kept, LoginName.CleanInput(typed));

    [Fact]
    public void Name_and_age_steps_enable_next_and_show_the_warning_by_their_limits()
    {
        using var rig = new OnboardingRig();
        rig.OpenQuestions();
        var name = rig.Get<LoginName>("Questions/Steps/Name");
        // The age checks below read this same object, as the steps share one guest.
        var guest = name.data!.guest;
        // Starting empty: no way on, and no warning yet.
        Assert.False(rig.NextOf("Name").Interactable);
        Assert.False(rig.WarningShown("Name"));

        // 50 letters pass and 51 do not. The emoji and the three spaces are refused because
        // nothing remains of them after filtering, and "Zoë" between them shows that the warning
        // also goes away again.
        foreach (var (typed, ok) in new[] { (new string('a', 50), true), (new string('a', 51), false), ("😀", false), ("Zoë", true), ("   ", false) })
        {
            name.nameField!.Text = typed;
            Assert.Equal(ok, rig.NextOf("Name").Interactable);
            Assert.Equal(!ok, rig.WarningShown("Name"));
        }
        Assert.Equal("Zoë", LoginName.CleanInput("Zoë"));

        // The loop ended on spaces, which switched the button off, so a valid name is needed
        // before Next can be tapped.
        name.nameField!.Text = "Zoë";
        rig.Tap("Questions/Steps/Name/Content/Next Button");
        Assert.Equal("Zoë", guest.name);
        var age = rig.Get<LoginAge>("Questions/Steps/Age");
        // The oldest age offered is one born in 1900, the earliest birth year the server takes.
        var oldest = DateTime.Today.Year - 1900;
        // Typed text, whether Next is enabled, whether the warning shows, and the age stored. The
        // rows run in order on one page: the last two expect the warning and -3 because the "-3"
        // row came just before. A number out of range is refused but still stored, as with 12 and
        // 150.
        foreach (var (typed, ok, warned, stored) in new[]
                 {
                     ("12", false, true, 12), ("13", true, false, 13), ($"{oldest}", true, false, oldest), ($"{oldest + 1}", false, true, oldest + 1),
                     ("150", false, true, 150),
                     (" 42 ", true, false, 42), ("-3", false, true, -3),
                     // Not a number: only the button goes off; the warning and the stored age stay.
                     ("abc", false, true, -3), ("", false, true, -3),
                 })
        {
            age.OnAgeEdit(typed);
            Assert.Equal(ok, rig.NextOf("Age").Interactable);
            Assert.Equal(warned, rig.WarningShown("Age"));
            Assert.Equal(stored, guest.age);
        }
        // The birthday is today's date minus the age, so the highest age gives the year 1900
        // exactly.
        age.OnAgeEdit($"{oldest}");
        Assert.Equal(1900, guest.birthday.Year);
        // The upper limit in the message changes with the current year, so the expected text is
        // built from it. Single also fails if no text, or more than one, starts this way.
        Assert.Contains($"from 13 to {oldest}.", rig.Host.Find("Questions/Steps/Age")!.GetComponentsInChildren<Mindorra.Platform.Ui.Text>(true).Select(t => t.Value).Single(v => v.StartsWith("Please enter an age", StringComparison.Ordinal)));
        age.OnAgeEdit("30");
        Assert.Equal(DateTime.Today.AddYears(-30), guest.birthday);
    }

    /// <summary>
    /// Chosen areas and the report expected for them. The numbering follows the areas' own order
    /// and not the order of choice: ProblemSolving then SharpenFocus gives attention first. No
    /// choice gives one entry, "none", and not an empty list.
    /// </summary>
    public static TheoryData<FocusGroups[], string[]> FocusCases => new()
    {
        { [], ["focus_1=none"] },
        { [FocusGroups.ProblemSolving, FocusGroups.SharpenFocus], ["focus_1=attention", "focus_2=problem_solving"] },
        { [FocusGroups.SenseOfDirection, FocusGroups.RememberNames, FocusGroups.CriticalThinking, FocusGroups.BuildVocabulary],
            ["focus_1=memory", "focus_2=language", "focus_3=visual", "focus_4=critical_thinking"] },
    };

    [Theory]
    [MemberData(nameof(FocusCases))]
    public void The_focus_report_names_the_chosen_areas_in_ascending_order(FocusGroups[] chosen, string[] expected) =>
        Assert.Equal(expected, LoginFocus.FocusParameters(chosen).Select(p => p.Key + "=" + p.Value));

    [Fact]
    public void Focus_toggles_store_the_areas_on_and_a_goal_tapped_twice_is_cleared()
    {
        using var rig = new OnboardingRig();
        var root = rig.Root;
        rig.Tap("Welcome/Get Started Button");
        // Jumps straight to the Focus page, so no name or age is needed; the wait lets the page
        // change finish before the taps.
        root.LoadView(3);
        root.CurrentViewID = 3;
        rig.Host.StepSeconds(0.6f);
        rig.Tap("Questions/Steps/Focus/Content/Focus ProblemSolving");
        rig.Tap("Questions/Steps/Focus/Content/Focus SharpenFocus");
        rig.Tap("Questions/Steps/Focus/Content/Focus RememberNames");
        rig.Tap("Questions/Steps/Focus/Content/Focus RememberNames");
        var guest = rig.Get<LoginFocus>("Questions/Steps/Focus").data!.guest;
        // RememberNames was tapped on and off again, so it is missing, and the other two are in
        // ascending order although ProblemSolving was tapped first.
        Assert.Equal([FocusGroups.SharpenFocus, FocusGroups.ProblemSolving], guest.focusGroups);

        rig.Tap("Questions/Steps/Focus/Content/Continue Button");
        Assert.Equal(4, root.CurrentViewID);
        rig.Host.StepSeconds(0.6f);
        var goals = rig.Get<PrimaryGoalView>("Questions/Steps/Goal/Content");
        rig.Tap("Questions/Steps/Goal/Content/Goal Relax");
        rig.Tap("Questions/Steps/Goal/Content/Goal Creativity");
        Assert.Equal(PrimaryGoal.Creativity, goals.SelectedPrimaryGoal);
        // Goals exclude each other: choosing Creativity must have switched Relax off.
        Assert.Single(goals.goalsElements, e => e.IsSelected);
        // Leaving the page stores the goal.
        root.LoadView(3);
        Assert.Equal(PrimaryGoal.Creativity, guest.primaryGoal);
        rig.Tap("Questions/Steps/Goal/Content/Goal Creativity");
        Assert.Equal(PrimaryGoal.None, goals.SelectedPrimaryGoal);
        Assert.Equal("none", LoginPrimaryGoal.GoalName(goals.SelectedPrimaryGoal));
    }

    [Fact]
    public void Enter_in_a_field_goes_on_as_the_page_button_would()
    {
        using var rig = new OnboardingRig();
        rig.OpenQuestions();
        rig.Host.StepSeconds(0.5f);
        // Nothing typed: the page's button may not be pressed, nor may Enter.
        rig.Host.PressKey(Platform.Input.Key.Enter);
        Assert.Equal(1, rig.Root.CurrentViewID);

        rig.Host.StepSeconds(0.5f);
        // The test does not tap the field, so the page has to give it the focus itself once it has
        // opened; the waits leave time for that.
        rig.Host.TypeText("Ada");
        rig.Host.PressKey(Platform.Input.Key.Enter);
        Assert.Equal(2, rig.Root.CurrentViewID);
        rig.Host.StepSeconds(0.5f);
        rig.Host.TypeText("34");
        rig.Host.PressKey(Platform.Input.Key.Enter);
        Assert.Equal(3, rig.Root.CurrentViewID);
    }
}
