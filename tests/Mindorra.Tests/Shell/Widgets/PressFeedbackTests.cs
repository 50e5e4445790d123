/*
 * Checks what buttons and tabs do while a finger is down: some change colour, others shrink. The
 * small tests build a button on a WidgetRig, add one feedback component, then press and release
 * through the host, stepping time where an animation has to run. The last test loads the whole
 * menu through MenuRig and checks that its buttons carry such components, then presses one of them
 * to see the effect.
 */
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;
using Mindorra.UI.Utilities;

namespace Mindorra.Tests.Shell.Widgets;

public class PressFeedbackTests
{
    static readonly Color TabBlue = Color.FromHex("#3366cc");
    /// <summary>
    /// The tab test hands its chooser no pressed colour, so this value has to match the one the
    /// chooser applies by itself.
    /// </summary>
    static readonly Color Pressed = new(64 / 255f, 148 / 255f, 92 / 255f);

    [Fact]
    public void A_tab_keeps_the_colour_the_bar_gives_it_except_while_the_finger_is_down()
    {
        using var rig = new WidgetRig();
        var tab = rig.Button("Tab", new Vector2(100, 100), new Vector2(100, 80));
        var icon = GameUi.Rounded(rig.Box("Icon", new Vector2(100, 90), new Vector2(30, 30)), TabBlue, 4);
        var caption = GameUi.Label(rig.Box("Caption", new Vector2(100, 125), new Vector2(90, 20)), "Games", Fonts.Bold, 14, TabBlue);
        icon.Transform.SetParent(tab.Transform, true);
        caption.Transform.SetParent(tab.Transform, true);
        var chooser = tab.GameObject.AddComponent<TabbarPressingChooser>(t =>
        {
            t.colorImage = icon;
            // The icon and the caption are different kinds of graphic, so each gets its own
            // changer type. The chooser drives both and reads its resting colour from the icon.
            t.colorChangers = [icon.GameObject.AddComponent<ImageColorChanger>(), caption.GameObject.AddComponent<TextColorChanger>()];
        });
        rig.Host.Step();
        Assert.Equal(TabBlue, caption.Color);

        var at = TestHost.ScreenPointOf(tab.GameObject);
        rig.Host.Press(at);
        rig.Host.Step();
        Assert.Equal(Pressed, icon.Color);
        Assert.Equal(Pressed, caption.Color);

        // The bar selects another colour while the finger is still down: release shows that one.
        var selected = Color.FromHex("#7c5cff");
        icon.Color = selected;
        // This step, with the finger still down, gives the chooser a frame to notice the new
        // colour. The test recolours the icon alone, so the caption can match after release only
        // if the chooser passes the colour on.
        rig.Host.Step();
        rig.Host.Release();
        rig.Host.Step();
        Assert.False(chooser.isPressing);
        Assert.Equal(selected, icon.Color);
        Assert.Equal(selected, caption.Color);
    }

    [Fact]
    public void A_pressed_button_colours_its_changers_and_takes_its_colour_back_on_release()
    {
        using var rig = new WidgetRig();
        var button = rig.Button("Play", new Vector2(200, 200), new Vector2(160, 60));
        var visual = button.GameObject.AddComponent<ButtonPressingVisual>(v => v.colorChangers = [button.GameObject.AddComponent<ImageColorChanger>()]);
        var face = (Image)button.TargetGraphic!;
        rig.Host.Press(TestHost.ScreenPointOf(button.GameObject));
        // No step comes between the press and this check, so the colour has to change within the
        // press event itself, and likewise on release.
        Assert.Equal(visual.pressedColor, face.Color);
        rig.Host.Release();
        Assert.Equal(visual.unpressedColor, face.Color);
    }

    [Theory]
    [InlineData(true, 0.8f)]
    [InlineData(false, 1f)]
    public void A_press_shrinks_an_interactable_button_and_release_grows_it_back(bool interactable, float pressedScale)
    {
        using var rig = new WidgetRig();
        var button = rig.Button("Tile", new Vector2(200, 200), new Vector2(160, 160));
        var anim = button.GameObject.AddComponent<PressUiScaleAnimon>();
        button.Interactable = interactable;
        rig.Host.Step();

        rig.Host.Press(TestHost.ScreenPointOf(button.GameObject));
        // The extra 0.05 s carries the clock past the end of the scaling, so the final value is
        // compared and not one on the way.
        rig.Host.StepSeconds(anim.scaleDuration + 0.05f);
        Assert.Equal(pressedScale, button.Transform.LocalScale.X, 3);
        rig.Host.Release();
        rig.Host.StepSeconds(anim.scaleDuration + 0.05f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_click_dips_the_button_and_brings_it_back_even_when_clicked_again_midway()
    {
        using var rig = new WidgetRig();
        var button = rig.Button("Ok", new Vector2(200, 200), new Vector2(160, 60));
        button.GameObject.AddComponent<ButtonResponseScaleAnimation>();
        rig.Host.Step();
        button.Press();
        rig.Host.StepSeconds(0.2f);
        // One decimal is a loose match, roughly 0.85 to 0.95, because the dip is caught in motion.
        Assert.Equal(0.9f, button.Transform.LocalScale.X, 1);
        // The second press lands while the button is still small. It must end at full size to
        // three decimals, which fails if the dipped scale is taken as the resting one.
        button.Press();
        rig.Host.StepSeconds(0.45f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Every_button_tile_and_tab_of_the_menu_answers_a_press_and_backdrops_stay_still()
    {
        using var rig = new MenuRig(app => MenuState.Program(app, (Data.GameType.Memory, 0, false)));
        rig.LoadMenu();
        // Inactive objects are included so that buttons on hidden pages of the menu are checked
        // too.
        var buttons = SceneObject.FindObjectsOfType<Button>(includeInactive: true)
            .Where(b => b.GetComponentInParent<Canvas>(includeInactive: true)?.Name == "Main Menu").ToList();
        Assert.NotEmpty(buttons);
        var still = buttons.Where(b => b.GetComponent<PressUiScaleAnimon>() == null).ToList();
        // A button may lack the scale component only if it is at least 500 wide or 420 high, which
        // is how a backdrop is told apart. A 300 by 100 button without it fails and is named in
        // the message.
        Assert.All(still, b => Assert.True(b.RectTransform.GetSize().X >= 500 || b.RectTransform.GetSize().Y >= 420, b.Name + " has no press feedback"));
        Assert.All(rig.Host.Get("MainTabbar").GetComponentsInChildren<Button>(true), b => Assert.NotNull(b.GetComponent<TabbarPressingChooser>()));

        var start = rig.Host.Get<Button>("Start Button");
        rig.Host.Press(TestHost.ScreenPointOf(start.GameObject));
        rig.Host.StepSeconds(0.2f);
        Assert.Equal(1 - PressFeedback.ScaleDiff, start.Transform.LocalScale.X, 3);
        rig.Host.Release();
        rig.Host.StepSeconds(0.2f);
        Assert.Equal(1, start.Transform.LocalScale.X, 3);
    }
}
