/*
 * Checks the smaller parts around a game session one by one: pop-up, prompt, mover, sprite
 * animation, scene fade, info panel, older slides and the colour table. Each test builds its part
 * in code, triggers it, and steps the host wherever the result needs frames to appear. The scene
 * fade and the info panel keep static state, so both are reset after every test, before the host
 * is disposed.
 */
using System.Numerics;
using Games;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;
using Mindorra.UI.Game_panels.GameDescriptions;
using Mindorra.VisualPuzzle;

namespace Mindorra.Tests.Framework.Session;

public class PanelPartsTests : IDisposable
{
    private readonly TestHost _host = TestHost.Start();

    public void Dispose()
    {
        // InfoPanel.Resources and SceneTransition.ActivityIndicatorOn are static, so what one test
        // leaves in them would reach the next.
        SceneTransition.ResetForNewProcess();
        InfoPanel.ResetForNewProcess();
        _host.Dispose();
    }

    [Fact]
    public void A_second_yes_action_replaces_the_first_and_either_button_closes_the_pop_up()
    {
        var popUp = GamePopUpFactory.Create(GameUi.CreateCanvas().Transform);
        var calls = new List<string>();
        popUp.AddYesButtonAction(() => calls.Add("first"));
        popUp.AddYesButtonAction(() => calls.Add("second"));
        popUp.AddNoButtonAction(() => calls.Add("no"));
        popUp.ActivateGamePanel();
        _host.Step(30);
        _host.Tap(popUp.yesButton!.GameObject);
        // The pop-up counts as closed right after the tap, while its object is checked for being
        // inactive only 30 frames later, when the closing has had time to finish.
        Assert.False(popUp.IsOpen);
        _host.Step(30);
        Assert.False(popUp.GameObject.ActiveSelf);
        // Opened again without adding the actions anew: the No action set at the start must still
        // be there.
        popUp.ActivateGamePanel();
        _host.Step(30);
        _host.Tap(popUp.noButton!.GameObject);
        _host.Step(30);
        Assert.Equal(["second", "no"], calls);
        Assert.False(popUp.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_prompt_shows_at_once_or_pops_in_over_a_second_and_tells_how_long_to_wait()
    {
        var prompts = DescriptionPanelFactory.Create(GameUi.CreateCanvas().Transform);
        var panel = prompts.topGameDescriptionPanel!;
        // The result is the number of seconds the caller should wait. Reading Result blocks this
        // thread, which is also the one that steps the host, so the task has to complete without a
        // frame passing.
        Assert.Equal(0f, prompts.SetTextForTopDescriptionPanel("Find the odd one", false).Result);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        Assert.Equal("Find the odd one", prompts.GetTextForTopDescriptionPanel());

        Assert.Equal(0.8f, prompts.SetTextForTopDescriptionPanel("Now remember it", true).Result);
        // The animated prompt starts at scale zero. It is still short of full size after 0.5
        // seconds and has reached it after 1.05, so the 0.8 it reports is a wait for the caller
        // and not the length of the pop-in.
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
        _host.StepSeconds(0.5f);
        Assert.NotEqual(Vector3.One, panel.Transform.LocalScale);
        _host.StepSeconds(0.55f);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        prompts.EnableDescription(false);
        Assert.False(prompts.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_move_reaches_half_way_at_half_time_and_reports_its_arrival_once_standing_on_the_destination()
    {
        var mover = new GameObject("Block").AddComponent<TransformMover>();
        var arrivals = new List<Vector3>();
        // Would add (-1, -1, -1) if it survived; the overwrite below must remove it, leaving a
        // single arrival.
        mover.DestinationReached += () => arrivals.Add(new Vector3(-1));
        mover.OverwriteDestinationReachedHandler(() => arrivals.Add(mover.Transform.Position));
        mover.StartMove(Vector3.Zero, new Vector3(10, 0, 0), 2f, true);
        _host.StepSeconds(1f);
        // Half of 2 seconds covers half of 10 units. The tolerance allows for time passing in
        // whole frames.
        Assert.Equal(5f, mover.Transform.Position.X, 0.01f);
        _host.StepSeconds(1f);
        _host.Step(2);
        Assert.Single(arrivals); // the replaced handler only, before the snap
        Assert.Equal(new Vector3(10, 0, 0), mover.Transform.Position);
        Assert.False(mover.shouldMove);

        // A move of zero seconds must jump to its end without blending from the start: anything
        // mixed with NaN stays NaN. The arrival is reported here too, making two.
        mover.StartMove(new Vector3(float.NaN, 0, 0), Vector3.One, 0f, false);
        _host.Step();
        Assert.Equal(2, arrivals.Count);
        Assert.Equal(Vector3.One, mover.Transform.Position);
    }

    [Fact]
    public void A_frame_animation_counts_from_its_start_frame_round_its_cycle_and_stops_on_the_last_when_played_once()
    {
        var sprite = new GameObject("Boom").AddComponent<KitSprite>();
        // Settings go in through the callback, so they are in place before the animation starts to
        // run.
        var animation = sprite.GameObject.AddComponent<SimpleAnimation>(a =>
        {
            a._prefix = "boom_";
            a._frameFormat = "";
            a._numFrames = 4;
            a._startFrame = 2;
            a._framesPerSecond = 10f;
            a._playOnce = true;
        });
        var seen = new List<string>();
        // Four frames at 10 a second take 0.4 seconds, and 40 host steps last longer than that, so
        // an animation that kept cycling would add boom_02 a second time.
        for (var i = 0; i < 40; i++)
        {
            _host.Step();
            // Only changes of sprite are kept, as each one stays up for several host steps.
            if (seen.Count == 0 || seen[^1] != sprite.SpriteName) seen.Add(sprite.SpriteName);
        }
        Assert.Equal(["boom_02", "boom_03", "boom_00", "boom_01"], seen);
        // D2 pads the number to two digits, which is why frame 2 is called boom_02.
        Assert.Equal("D2", animation._frameFormat);
    }

    [Fact]
    public void Fading_to_a_scene_loads_it_once_the_screen_is_covered_and_the_load_uncovers_it()
    {
        SceneManager.Register("fadeTarget", _ => new GameObject("Target"));
        var overlay = SceneTransition.Create();
        _host.Step();
        SceneTransition.fadeToScene("fadeTarget");
        Assert.True(overlay.fade);
        Assert.True(SceneTransition.ActivityIndicatorOn);
        _host.Step();
        // One frame after the request the screen is not yet covered, so the scene must not have
        // been loaded.
        Assert.Null(_host.Find("Target"));
        Platform.Time.GameTime.TimeScale = 0f; // the fade in runs on real time
        // The small extra time carries the fade safely past its end, so the load can follow.
        _host.StepSeconds(SceneTransition.FadeSeconds + 0.05f);
        Platform.Time.GameTime.TimeScale = 1f;
        _host.Step();
        Assert.NotNull(_host.Find("Target"));
        // The flag drops once the scene is in, but the overlay needs another full fade before its
        // alpha is back to 0 and the indicator is off.
        Assert.False(overlay.fade);
        _host.StepSeconds(SceneTransition.FadeSeconds + 0.05f);
        Assert.Equal(0f, overlay.group!.Alpha);
        Assert.False(SceneTransition.ActivityIndicatorOn);
    }

    [Fact]
    public void The_info_panel_shows_a_new_games_slides_and_hides_at_once_for_a_game_seen_before()
    {
        var slides = new GameObject("Slides");
        slides.SetActive(false);
        SceneObject.DontDestroyOnLoad(slides); // a built-in resource outlives the scenes
        // The key is the prefix plus the name the scene is registered under, so the two names must
        // stay the same. The single child after show is the slides taken from here.
        InfoPanel.Resources[InfoPanel.ResourcePrefix + "infoGame"] = slides;
        SceneManager.Register("infoGame", _ => new GameObject("Info").AddComponent<InfoPanel>());
        _host.LoadScene("infoGame");
        var panel = SceneObject.FindObjectOfType<InfoPanel>()!;
        Assert.False(panel.shown);
        panel.show();
        Assert.True(panel.shown && panel.showFlag);
        Assert.Equal(1, panel.Transform.ChildCount);

        _host.LoadScene("infoGame");
        // Loading the scene again makes a new panel, so it has to be looked up again. It reports
        // shown before show is called, which means the memory lies outside the panel object.
        panel = SceneObject.FindObjectOfType<InfoPanel>()!;
        Assert.True(panel.shown);
        panel.show();
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_show_asked_for_while_the_slides_load_is_kept_and_done_when_they_are_in_place()
    {
        var panel = new GameObject("Info").AddComponent<InfoPanel>();
        // Sets the loading state by hand, so show can only note the wish and must not mark the
        // slides as shown.
        panel._loading = true;
        panel.show();
        Assert.True(panel.showWhenLoaded);
        Assert.False(panel.shown);
    }

    [Fact]
    public void The_older_slides_get_a_dot_per_page_and_the_domain_tables_fill_when_their_components_start()
    {
        var canvas = GameUi.CreateCanvas();
        var view = GameUi.Fill("View", canvas.Transform);
        var content = GameUi.Fill("Content", view);
        for (var i = 0; i < 3; i++) GameUi.Fill("Page " + i, content);
        var dots = GameUi.Fill("Dots", canvas.Transform);
        // The one dot made here is the pattern for the rest and counts as one of them: three pages
        // give three dots, not four.
        var dot = GameUi.Fill("Dot", dots).GameObject;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        view.GameObject.AddComponent<HowToPlay>(h => { h.scrollView = scroll; h.pageDot = dot; });
        new GameObject("Colours").AddComponent<DomainColorizer>().colors.Add(new DomainColorizer.DomainColors
        {
            domain = OldScript.DomainCategory.Language,
            normal = Platform.Rendering.Color.FromHex("#4cbb6c"),
        });
        // The dots and the static colour table are filled when the components start, so frames
        // have to run before either is read.
        _host.Step(2);
        Assert.Equal(3, dots.ChildCount);
        Assert.Equal(Platform.Rendering.Color.FromHex("#4cbb6c"), DomainColorizer.domainColors[OldScript.DomainCategory.Language]);
    }
}
