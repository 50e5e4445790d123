/*
 * Checks how a PanelManager moves between panels by driving it on a stepped test host and reading
 * animator clips, canvas alpha and the manager's current panel and stack. Panel tests build a
 * Stage and call the manager, then step once to catch a clip as it starts or settle to let the
 * movement finish. Input tests switch a panel's input directly, or go back through the host's back
 * key, a Button and a PanelButton.
 */
using Mindorra.Platform.Animation;
using Mindorra.Platform.Input;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.Tests.Shell.Widgets;

public class PanelStackTests
{
    sealed class Stage : IDisposable
    {
        public readonly WidgetRig Rig = new();
        public readonly PanelManager Manager;
        public readonly Panel[] Panels;

        public Stage(int count)
        {
            // The panels are built before the manager and nothing here hands them over, so a later
            // check that it knows all three shows it collected them itself.
            Panels = Enumerable.Range(0, count).Select(i => PanelLook.Build(Rig.Root, "Panel " + i)).ToArray();
            Manager = new GameObject("Panel Manager").AddComponent<PanelManager>();
            Rig.Host.Step();
        }

        /// <summary>
        /// A transition plays an exit and then an entry, so the wait covers two durations plus 0.1
        /// s of slack for frame rounding.
        /// </summary>
        public void Settle() => Rig.Host.StepSeconds(PanelLook.Duration * 2 + 0.1f);

        public bool Shown(Panel p) => p.GetComponent<CanvasGroup>()!.Alpha > 0.99f;

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void A_transition_hides_the_current_panel_and_shows_the_next_only_when_its_exit_asks_for_it()
    {
        using var s = new Stage(3);
        s.Manager.SetStartPanel(s.Panels[0]);
        s.Settle();
        Assert.True(s.Shown(s.Panels[0]));
        Assert.Equal(3, s.Manager.panels.Count);

        Panel? after = null;
        s.Manager.TransitionToPanel(s.Panels[1], p => after = p);
        Assert.Same(s.Panels[1], s.Manager.CurrentPanel);
        // No step has run yet: the current panel and the callback are settled inside the call,
        // while the visible change comes later.
        Assert.Same(s.Panels[1], after);
        s.Rig.Host.Step();
        Assert.Equal("exit", s.Panels[0].Animator!.Playing!.Name);
        // The next panel must stay idle while the first plays its exit. Starting both at once
        // would break this check.
        Assert.Null(s.Panels[1].Animator!.Playing);
        s.Settle();
        Assert.False(s.Shown(s.Panels[0]));
        Assert.True(s.Shown(s.Panels[1]));

        // Asking for the panel that is already current must not replay its entry.
        s.Manager.TransitionToPanel(s.Panels[1]);
        s.Rig.Host.Step();
        Assert.Null(s.Panels[1].Animator!.Playing);

        s.Manager.TransitionToPrevious();
        s.Rig.Host.Step();
        // Going back uses a different exit clip from going forward, so the direction of travel can
        // be read from the clip name.
        Assert.Equal("exitFromBack", s.Panels[1].Animator!.Playing!.Name);
        s.Settle();
        Assert.True(s.Shown(s.Panels[0]));
        Assert.Same(s.Panels[0], s.Manager.CurrentPanel);
    }

    [Fact]
    public void A_transition_to_no_panel_leaves_none_current_and_the_next_starts_afresh()
    {
        using var s = new Stage(2);
        s.Manager.SetStartPanel(s.Panels[0]);
        s.Settle();
        s.Manager.TransitionToPanel(null);
        s.Settle();
        Assert.Null(s.Manager.CurrentPanel);
        Assert.False(s.Shown(s.Panels[0]));

        s.Manager.TransitionToPanel(s.Panels[1]);
        s.Settle();
        Assert.Same(s.Panels[1], s.Manager.CurrentPanel);
        Assert.True(s.Shown(s.Panels[1]));
    }

    [Fact]
    public void Going_back_from_a_single_panel_pops_it_and_leaves_it_current()
    {
        using var s = new Stage(1);
        s.Manager.SetStartPanel(s.Panels[0]);
        s.Settle();
        s.Manager.TransitionToPrevious();
        // The pop empties the stack, but there is no earlier panel to move to, so the current one
        // stays. The second call then meets an empty stack and must raise no host error.
        Assert.Empty(s.Manager.panelStack);
        Assert.Same(s.Panels[0], s.Manager.CurrentPanel);
        s.Manager.TransitionToPrevious();
        s.Settle();
        Assert.Empty(s.Rig.Host.Errors);
    }

    [Fact]
    public void Enabling_input_makes_the_panel_interactable_and_disabling_shows_its_disabled_look()
    {
        using var s = new Stage(1);
        var panel = s.Panels[0];
        var group = panel.GetComponent<CanvasGroup>()!;
        panel.DisableInput();
        Assert.False(group.Interactable);
        Assert.True(panel.IsDisabled);
        // The disabled look is an animator layer: weight 1 shows it and weight 0 hides it.
        Assert.Equal(1f, panel.Animator!.GetLayerWeight(Panel.DisabledLayer));
        panel.EnableInput();
        Assert.True(group.Interactable);
        Assert.False(panel.IsDisabled);
        Assert.Equal(0f, panel.Animator.GetLayerWeight(Panel.DisabledLayer));
    }

    [Fact]
    public void The_back_key_presses_a_panel_button_only_when_it_is_allowed_and_its_button_can_be_pressed()
    {
        using var s = new Stage(2);
        s.Manager.SetStartPanel(s.Panels[0]);
        s.Manager.TransitionToPanel(s.Panels[1]);
        s.Settle();
        var back = s.Rig.Button("Back", new System.Numerics.Vector2(60, 60), new System.Numerics.Vector2(80, 80));
        var panelButton = back.GameObject.AddComponent<PanelButton>(b => { b.allowBackButton = true; b.goToPrevious = true; });
        // The two blocked cases come first because a successful press changes the current panel.
        // Each blocks for one reason: first the button is not interactable, then its input is
        // ignored.
        back.Interactable = false;
        s.Rig.Host.Back();
        s.Settle();
        Assert.Same(s.Panels[1], s.Manager.CurrentPanel);

        back.Interactable = true;
        panelButton.ignoreInput = true;
        s.Rig.Host.Back();
        s.Settle();
        Assert.Same(s.Panels[1], s.Manager.CurrentPanel);

        panelButton.ignoreInput = false;
        s.Rig.Host.Back();
        s.Settle();
        Assert.Same(s.Panels[0], s.Manager.CurrentPanel);
        Assert.True(s.Shown(s.Panels[0]));
    }
}
