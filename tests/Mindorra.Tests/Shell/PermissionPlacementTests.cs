/*
 * Checks when the reminder question appears on the menu screen and that either answer puts it
 * away. Each test builds a MenuRig from a list of games marked done or not, loads the menu, then
 * looks at one view, found by its scene path, and at the stored marks. Taps and hints go through
 * the running screen, so frames are stepped after them before the result is read.
 */
using Mindorra.Data;
using Mindorra.Platform.Storage;
using Mindorra.UI;

namespace Mindorra.Tests.Shell;

/// <summary>The reminder question meets a new user on today's screen once, right after the whole fitness test.</summary>
public class PermissionPlacementTests
{
    const string View = "Permission/Permission View";

    /// <summary>
    /// Turns each flag into one program entry whose type cycles through 1 to 6 and whose second
    /// value is the flag's position. For { true, true, false } that gives types 1, 2 and 3 at
    /// positions 0, 1 and 2, the last one not done.
    /// </summary>
    static MenuRig Menu(params bool[] done) => new(app =>
        MenuState.Program(app, done.Select((d, i) => ((GameType)(i % 6 + 1), i, d)).ToArray()));

    [Theory]
    [InlineData(new[] { true, true, false }, false)]       // fitness test not finished yet
    [InlineData(new[] { true, true, true }, true)]         // just finished
    [InlineData(new[] { true, true, true, true }, false)]  // a later program
    public void It_opens_only_when_the_fitness_test_is_done(bool[] done, bool shown)
    {
        using var rig = Menu(done);
        rig.LoadMenu();
        Assert.Equal(shown, rig.Host.Find(View)?.ActiveSelf == true);
        // The mark must agree with the view: a menu that does not show the question must not use
        // up its one showing.
        Assert.Equal(shown, SettingsStore.HasKey(LoaderDueFitnessTest.alwaysShow));
    }

    [Fact]
    public void Not_now_closes_it_and_it_does_not_come_back_on_the_next_visit()
    {
        // Two rigs use this directory one after the other, so the second starts from what the
        // first left there, like a restart of the app.
        var dir = Directory.CreateTempSubdirectory("mindorra-permission-").FullName;
        try
        {
            using (var rig = new MenuRig(app => MenuState.Program(app, (GameType.Memory, 0, true), (GameType.Attention, 1, true), (GameType.Visual, 2, true)), dir))
            {
                rig.LoadMenu();
                rig.Host.Tap(View + "/Card/Later Button");
                rig.Host.Step(2);
                Assert.False(rig.Host.Find(View)!.ActiveSelf);
                Assert.False(PermissionSystem.AlreadyAskPermission);

                rig.LoadMenu();
                Assert.False(rig.Host.Find(View)!.ActiveSelf);
            }
            using (var again = new MenuRig(app => MenuState.Program(app, (GameType.Memory, 0, true), (GameType.Attention, 1, true), (GameType.Visual, 2, true)), dir))
            {
                again.LoadMenu();
                Assert.False(again.Host.Find(View)!.ActiveSelf);
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Turning_reminders_on_records_the_grant_and_closes_the_question()
    {
        using var rig = Menu(true, true, true);
        rig.LoadMenu();
        rig.Host.Tap(View + "/Card/Allow Button");
        rig.Host.Step(2);
        Assert.False(rig.Host.Find(View)!.ActiveSelf);
        Assert.True(PermissionSystem.AlreadyAskPermission);
    }

    [Fact]
    public void A_hint_of_the_same_screen_goes_first_and_the_question_fades_in_after_it()
    {
        using var rig = Menu(true, true, true);
        rig.LoadMenu();
        HintController.Instance!.TryShowHint(Hints.NewDifficulty);
        rig.Host.Step(2);
        var group = rig.Host.Find(View)!.GetComponent<Platform.Ui.CanvasGroup>()!;
        Assert.True(HintController.Instance.IsPopupActive);
        Assert.True(rig.Host.Find(View)!.ActiveSelf);
        // The view is already active under the hint, but fully transparent and letting taps
        // through, so ActiveSelf alone does not prove that a player can see it.
        Assert.Equal((0f, false), (group.Alpha, group.BlocksRaycasts));

        HintController.Instance.CloseHint();
        // The fade runs over frames, so the group is checked only after enough of them to reach
        // full alpha.
        rig.Host.Step(30);
        Assert.Equal((1f, true), (group.Alpha, group.BlocksRaycasts));
        rig.Host.Tap(View + "/Card/Later Button");
        rig.Host.Step(2);
        Assert.False(rig.Host.Find(View)!.ActiveSelf);
    }
}
