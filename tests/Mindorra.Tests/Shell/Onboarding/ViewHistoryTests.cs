/*
 * Drives the onboarding screens headless through a rig and checks how the view history, the root
 * view's pages and a permission prompt respond. Back keys, taps and typed text go in through the
 * host, and time is stepped between them because views open and slide over later frames; the
 * history's list and the root's page number are then read back. Paging order is checked with probe
 * views that log into one shared static list. The permission test switches a scene object off and
 * on, and a stored setting carries the outcome from one showing to the next.
 */
using Mindorra.Platform.Kit;
using Mindorra.UI;

namespace Mindorra.Tests.Shell.Onboarding;

public class ViewHistoryTests
{
    [Fact]
    public void The_back_key_walks_the_steps_back_then_leaves_the_questions_and_asks_before_quitting()
    {
        using var rig = new OnboardingRig();
        Assert.Same(rig.Welcome, rig.History.Top);

        // The only view stays open; the exit question joins it a moment later.
        rig.Host.Back();
        rig.Host.StepSeconds(0.3f);
        Assert.True(rig.Welcome.IsShown);
        Assert.Same(rig.Exit, rig.History.Top);
        Assert.Equal(2, rig.History.viewHistory.Count);
        // "Stay" closes the question and reopens the welcome page.
        rig.Tap("Exit/Card/Stay Button");
        Assert.False(rig.Exit.IsShown);
        Assert.Equal([rig.Welcome], rig.History.viewHistory);

        rig.OpenQuestions();
        // The history holds the root view as a single entry and the root counts its own pages, so
        // the top stays the same while CurrentViewID goes 1, 2, 1, 0.
        Assert.Same(rig.Root, rig.History.Top);
        Assert.Equal(1, rig.Root.CurrentViewID);
        // The field takes the keyboard a moment after the step opens.
        rig.Host.StepSeconds(0.5f);
        rig.Host.TypeText("Ada");
        rig.Host.Step();
        rig.Tap("Questions/Steps/Name/Content/Next Button");
        Assert.Equal(2, rig.Root.CurrentViewID);

        // A next button of a page that is not the current one does nothing.
        rig.Get<NextSubmenuButton>("Questions/Steps/Name/Content/Next Button").NextView();
        Assert.Equal(2, rig.Root.CurrentViewID);

        // Back inside the root view: the leaving step slides back out, the page before opens.
        var ageSlide = rig.Get<TweenPosition>("Questions/Steps/Age/Content");
        rig.Host.Back();
        rig.Host.Step();
        Assert.Equal(TweenDirection.Reverse, ageSlide.Direction);
        Assert.Equal(1, rig.Root.CurrentViewID);
        rig.Host.Back();
        rig.Host.Step();
        Assert.Equal(0, rig.Root.CurrentViewID);
        Assert.Same(rig.Root, rig.History.Top);

        // On the first page the root view may be left: the welcome page is back, and no exit question.
        rig.Host.Back();
        rig.Host.StepSeconds(0.3f);
        Assert.False(rig.Root.IsShown);
        Assert.Equal([rig.Welcome], rig.History.viewHistory);
        Assert.False(rig.Exit.IsShown);
    }

    [Fact]
    public void Paging_clamps_at_the_last_page_and_closes_the_others_in_order()
    {
        using var rig = new OnboardingRig();
        var root = rig.Root;
        // The null is a page with nothing to open: at index 1 both probes are closed and neither
        // is opened.
        root.Views = [new ProbeView("a"), null, new ProbeView("b")];
        ProbeView.Calls.Clear();

        root.LoadNextView();
        root.LoadNextView();
        Assert.Equal(2, root.CurrentViewID);
        root.LoadNextView();
        Assert.Equal(2, root.CurrentViewID);
        // Two calls per move, in list order: to index 1 both close, to index 2 "a" closes and "b"
        // opens, and the clamped third move repeats the calls of the second.
        Assert.Equal(["a close", "b close", "a close", "b open", "a close", "b open"], ProbeView.Calls);

        ProbeView.Calls.Clear();
        root.LoadPrevState();
        Assert.Equal(1, root.CurrentViewID);
        // The page being left is told to go back first; then index 1, the null page, becomes
        // current and both probes close.
        Assert.Equal(["b back", "a close", "b close"], ProbeView.Calls);
    }

    sealed class ProbeView(string name) : BaseView
    {
        /// <summary>
        /// Static, so calls from different probes land in one ordered list; clear it before the
        /// moves to be checked.
        /// </summary>
        public static readonly List<string> Calls = new();
        public override bool AvailableToExit => true;
        public override void LoadPrevState() => Calls.Add(name + " back");
        public override void Open() => Calls.Add(name + " open");
        public override void Close() => Calls.Add(name + " close");
    }
}

public class PermissionAfterFitnessTestTests
{
    [Fact]
    public void The_permission_view_opens_once_on_the_first_showing_after_the_whole_fitness_test()
    {
        using var rig = new OnboardingRig();
        var program = new Mindorra.Data.TrainingProgramData();
        for (var i = 0; i < 3; i++) program.AddGameDataIntoTrainingProgramGameDataList(new Mindorra.Data.TrainingProgramGameData { isComplete = i < 2 });
        var holder = new Platform.Scene.GameObject("Loader");
        // Kept off while the component is added, so its program and view are set before the first
        // showing.
        holder.SetActive(false);
        var permission = rig.Exit;
        holder.AddComponent<LoaderDueFitnessTest>(l => { l.trainingProgramData = program; l.permissionView = permission; });

        holder.SetActive(true);
        Assert.False(permission.IsShown);
        holder.SetActive(false);

        // Finishing the last game opens nothing by itself; the next switch from off to on does.
        program.TrainingProgramGamesData[2].isComplete = true;
        holder.SetActive(true);
        Assert.True(permission.IsShown);
        Assert.Same(permission, rig.History.Top);
        // The stored 1 is what remains of the first opening, and the later showing leaves the view
        // closed.
        Assert.Equal(1, Platform.Storage.SettingsStore.GetInt(LoaderDueFitnessTest.alwaysShow));

        permission.Close();
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.False(permission.IsShown);
    }
}
