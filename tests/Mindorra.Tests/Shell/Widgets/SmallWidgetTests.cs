/*
 * Checks a handful of small widgets: localized labels, a tab strip, a two-button switch, a toggle
 * colour, a help text and a delayed call. Each test builds its widgets on a fresh WidgetRig, then
 * changes a value or calls a method and reads the resulting text, colour or active state. The
 * localization test also replaces the language table that the whole process shares, and restores
 * it at the end.
 */
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.UI.Utilities;

namespace Mindorra.Tests.Shell.Widgets;

public class SmallWidgetTests
{
    [Fact]
    public void A_label_without_a_key_takes_its_own_text_as_the_key_and_follows_language_changes()
    {
        using var rig = new WidgetRig();
        // The language table outlives the rig, so it is restored in the finally block even when a
        // check fails. Otherwise later tests would read these few strings.
        try
        {
            KitLocalization.Set("English", new Dictionary<string, string> { ["quit_dialog_stay"] = "Stay", ["greeting"] = "Hello" });
            var label = GameUi.Label(rig.Box("Label", new Vector2(100, 100), new Vector2(160, 30)), "quit_dialog_stay", Fonts.Body, 18, Color.Black);
            var keyed = GameUi.Label(rig.Box("Keyed", new Vector2(100, 140), new Vector2(160, 30)), "design text", Fonts.Body, 18, Color.Black);
            var byText = label.GameObject.AddComponent<UITextLocalize>();
            keyed.GameObject.AddComponent<UITextLocalize>(l => l.key = "greeting");
            rig.Host.Step();
            // With no key set, the label's first text becomes its key. It has to be remembered,
            // because the text itself is then overwritten by the translation.
            Assert.Equal("quit_dialog_stay", byText.key);
            Assert.Equal("Stay", label.Value);
            Assert.Equal("Hello", keyed.Value);

            KitLocalization.Set("Deutsch", new Dictionary<string, string> { ["quit_dialog_stay"] = "Bleiben", ["greeting"] = "Hallo" });
            // No step is run after the switch, so active labels must update during the Set call.
            Assert.Equal("Bleiben", label.Value);
            Assert.Equal("Hallo", keyed.Value);

            // The language changes while this label is inactive. It must look its key up again
            // when switched back on, or it would still show the German text.
            keyed.GameObject.SetActive(false);
            KitLocalization.Set("English", new Dictionary<string, string> { ["greeting"] = "Hi" });
            keyed.GameObject.SetActive(true);
            Assert.Equal("Hi", keyed.Value);
        }
        finally
        {
            KitLocalization.Set(LocalizationManager.ShippedDictionary.languageKey, LocalizationManager.ShippedDictionary.stringStrings);
        }
    }

    [Fact]
    public void A_tab_strip_shows_the_page_of_the_toggle_switched_on_and_a_broken_one_does_nothing()
    {
        using var rig = new WidgetRig();
        var toggles = Enumerable.Range(0, 3).Select(i => rig.Toggle("Toggle " + i, new Vector2(60 + 80 * i, 40))).ToArray();
        var pages = Enumerable.Range(0, 3).Select(i => rig.Box("Page " + i, new Vector2(270, 400), new Vector2(400, 400)).GameObject).ToArray();
        var strip = rig.Box("Strip", new Vector2(270, 40), new Vector2(300, 40)).GameObject.AddComponent<ToogleTab>(t =>
        {
            t.toggles = toggles;
            t.menues = pages;
        });
        // Switching one toggle on makes the strip turn the other two off and show the page with
        // the same index.
        toggles[1].IsOn = true;
        Assert.Equal([false, true, false], pages.Select(p => p.ActiveSelf));
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        toggles[2].IsOn = true;
        Assert.Equal([false, false, true], pages.Select(p => p.ActiveSelf));
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        // Index 7 is outside the three pages. The call must return quietly, since an exception
        // would fail the test.
        strip.OpenMenu(true, 7);

        var broken = rig.Box("Broken", new Vector2(270, 80), new Vector2(300, 40)).GameObject.AddComponent<ToogleTab>(t =>
        {
            t.toggles = toggles;
            // Three toggles against two pages is the mismatch that the strip reports as an error
            // when it is set up.
            t.menues = pages.Take(2).ToArray();
        });
        Assert.Contains(rig.Host.Errors, e => e.Message.Contains("Lengths doesnt equal"));
        // Index 2 fits the toggles but not the shortened pages. Page 2 was left showing by the
        // first strip and must still be showing afterwards.
        broken.OpenMenu(true, 2);
        Assert.True(pages[2].ActiveSelf);
    }

    /// <summary>
    /// Both boxes start active, so true and true means the call touched nothing. Other values below
    /// the switching point, negative ones included, leave the first button alone, and 1 shows the
    /// second instead.
    /// </summary>
    [Theory]
    [InlineData(0f, true, true)]      // exactly 0: nothing changes
    [InlineData(0.4f, true, false)]
    [InlineData(1f, false, true)]
    [InlineData(-0.2f, true, false)]
    public void The_switch_shows_the_second_button_from_its_value_up(float value, bool first, bool second)
    {
        using var rig = new WidgetRig();
        var one = rig.Box("One", new Vector2(100, 100), new Vector2(50, 50)).GameObject;
        var two = rig.Box("Two", new Vector2(200, 100), new Vector2(50, 50)).GameObject;
        var sw = one.AddComponent<ButtonSwitch>(s => { s.button01 = one; s.button02 = two; });
        sw.OnValueChanged(value);
        Assert.Equal((first, second), (one.ActiveSelf, two.ActiveSelf));
    }

    [Fact]
    public void Toggle_colour_help_text_and_the_delayed_call()
    {
        using var rig = new WidgetRig();
        var toggle = rig.Toggle("Sound", new Vector2(100, 100));
        var image = (Graphic)toggle.GetComponent<Image>()!;
        var colour = toggle.GameObject.AddComponent<ToggleColor>(c => c.objectToColor = image);
        // The colour component is wired to the toggle by this listener, and the call takes no
        // argument, so it has to read the toggle's state itself.
        toggle.OnValueChanged.AddListener(_ => colour.CallThisOnClick());
        toggle.IsOn = false;
        rig.Host.Step();
        Assert.Equal(colour.unpressedColor, image.Color);
        toggle.IsOn = true;
        Assert.Equal(colour.pressedColor, image.Color);

        var help = rig.Box("Help", new Vector2(270, 300), new Vector2(300, 100)).GameObject.AddComponent<HelpPanel>(h =>
            h.text = GameUi.Label(rig.Box("Text", new Vector2(270, 300), new Vector2(300, 100)), "", Fonts.Body, 16, Color.Black));
        help.SetText("Tap the odd one out.");
        Assert.Equal("Tap the odd one out.", help.text!.Value);

        var delayed = help.GameObject.AddComponent<TransitionWithDelay>();
        int calls = 0;
        delayed.StartRoutine(delayed.DoTransitionWithDelay(0.5f, () => calls++));
        // A null callback is allowed: this wait runs out during the first 0.4 s and must not
        // disturb the other one.
        delayed.StartRoutine(delayed.DoTransitionWithDelay(0.1f, null));
        rig.Host.StepSeconds(0.4f);
        Assert.Equal(0, calls);
        // 0.4 s was short of the 0.5 s delay. This brings the total to 0.6 s, and the count shows
        // that the callback ran exactly once.
        rig.Host.StepSeconds(0.2f);
        Assert.Equal(1, calls);
    }
}
