using Mindorra.Data;
using Mindorra.Platform.Device;
using Mindorra.Platform.Scene;
using Mindorra.UI;

namespace Mindorra.Tests.Shell;

public class QuitGuardTests
{
    static GameObject Dialog(MenuRig rig) => rig.Host.Get<CloseAppFromMenu>("CloseAppFromMenu").exitView!;

    [Fact]
    public void The_back_key_on_a_top_level_screen_asks_first_and_a_second_one_quits()
    {
        using var rig = new MenuRig(app => MenuState.Program(app, (GameType.Memory, 0, false)));
        rig.LoadMenu();
        var dialog = Dialog(rig);
        Assert.False(dialog.ActiveSelf);

        rig.Host.Back();
        Assert.True(dialog.ActiveSelf, "the back key on Today asks whether to leave");
        Assert.False(DeviceInfo.IsQuitRequested);
        rig.Host.Tap("Stay Button");
        Assert.False(dialog.ActiveSelf, "staying hides the question");

        rig.Host.Step(10);
        rig.Host.Back();
        Assert.True(dialog.ActiveSelf);
        rig.Host.Back();
        Assert.True(DeviceInfo.IsQuitRequested, "a second back key leaves");
    }

    [Fact]
    public void The_back_key_over_a_pop_up_closes_it_and_does_not_ask()
    {
        using var rig = new MenuRig(app => MenuState.Program(app, (GameType.Memory, 0, false)));
        rig.LoadMenu();
        rig.Host.Tap("Start Button");
        rig.Host.Step(30);
        Assert.Equal(UIData.MenuType.FitnessTest, rig.Ui.CurrentView);

        rig.Host.Back();
        rig.Host.Step(10);
        Assert.False(Dialog(rig).ActiveSelf, "the press that closed the program sheet does not also ask");
        Assert.False(DeviceInfo.IsQuitRequested);
    }
}
