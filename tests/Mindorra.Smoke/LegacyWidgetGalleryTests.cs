/*
 * Checks the older game widgets by loading their gallery scene and comparing what they hold with
 * values worked out from the scene's own scores, dates and messages. The headless tests get a
 * running host from Open, look a widget up by its object name and step the host by frames or
 * seconds, so where an assertion stands between two steps is part of what it proves. The last test
 * runs the same scene through Engine in the shared window, saves a screenshot and then hands the
 * asset store back to a headless backend.
 */
using System.Numerics;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;

namespace Mindorra.Smoke;

/// <summary>The older game widgets: what each shows and does, headless, and the gallery in a real window.</summary>
[Collection(WindowCollection.Name)]
public class LegacyWidgetGalleryTests(SharedWindow shared)
{
    private static TestHost Open()
    {
        // The host is started before the scene is registered and loaded, and two frames run before
        // a test looks at the widgets. The caller owns the returned host and must dispose it.
        var host = TestHost.Start();
        LegacyWidgetGalleryScene.Register();
        host.LoadScene(LegacyWidgetGalleryScene.Name);
        host.Step(2);
        return host;
    }

    /// <summary>
    /// Formats in the current culture with digit grouping and no decimals, so 2500 reads "2,500"
    /// under en-US. The widgets' texts are compared with this, so they have to follow the same
    /// culture.
    /// </summary>
    private static string Number(int n) => n.ToString("N0", System.Globalization.CultureInfo.CurrentCulture);

    [Fact]
    public void The_high_score_column_slides_in_the_six_best_best_first_with_the_score_just_made_highlighted()
    {
        using var host = Open();
        var chart = host.Get<HighScoreChart>("Best scores");
        // The expected column is worked out apart from the chart: scores sorted downwards, then
        // cut to the number of lines shown.
        var best = LegacyWidgetGalleryScene.Scores.OrderDescending().Take(HighScoreChart.Shown).ToList();
        Assert.Equal(best.Select(Number), chart.lines.Select(l => l.score!.Value));
        // IndexOf gives the first match, so if two of the best scores were equal, the upper line
        // would be the expected one. The current score has to be among the best, or there would be
        // no highlighted line to index below.
        Assert.Equal(best.IndexOf(LegacyWidgetGalleryScene.CurrentScore), chart.HighlightedLine);
        Assert.Equal(chart.highlightColor, chart.lines[chart.HighlightedLine].backing!.Color);
        Assert.All(chart.lines.Where((_, i) => i != chart.HighlightedLine), l => Assert.Equal(chart.normalColor, l.backing!.Color));
        // The last line is still on its way in while the first has arrived.
        host.Step(20);
        Assert.True(chart.lines[^1].group!.Alpha < 1f);
        host.StepSeconds(1.5f);
        Assert.All(chart.lines, l => Assert.Equal(1f, l.group!.Alpha));
        // The resting X is a float reached by an animation, so it is compared to three decimals
        // only.
        Assert.Equal(16f, chart.lines[^1].rect!.AnchoredPosition.X, 3);
    }

    /// <summary>
    /// The sum is (largest + 500) / 500, rounded up, times 500. For 499 that is 999 / 500, up to 2,
    /// so 1000; 500 gives exactly 2 and the same top; 501 gives 2.002, up to 3, so 1500. The cases
    /// sit on both sides of that step.
    /// </summary>
    [Theory]
    [InlineData(0, 500)]
    [InlineData(499, 1000)]
    [InlineData(500, 1000)]
    [InlineData(501, 1500)]
    [InlineData(1520, 2500)]
    public void The_recent_graphs_top_is_500_times_the_rounded_up_largest_plus_500_over_500(int largest, int top) =>
        Assert.Equal(top, RecentScoreGraph.TopValueFor(largest));

    [Fact]
    public void The_recent_graph_draws_the_ten_latest_scores_oldest_first_over_their_dates_and_counts_the_last_up()
    {
        using var host = Open();
        var graph = host.Get<RecentScoreGraph>("Recent scores");
        var scores = LegacyWidgetGalleryScene.Scores;
        // Skipping all but the last MaxPoints keeps the scores in the order they were made, oldest
        // first.
        Assert.Equal(scores.Skip(scores.Length - RecentScoreGraph.MaxPoints), graph.Scores);
        Assert.Equal(2500, graph.TopValue);
        Assert.Equal(Number(2500), graph.topLabel!.Value);
        // The score at index i belongs to FirstDay plus i days, so the first date drawn is that of
        // index Length - MaxPoints. It is turned to local time before formatting, since the day
        // can differ by time zone.
        var first = LegacyWidgetGalleryScene.FirstDay.AddDays(scores.Length - RecentScoreGraph.MaxPoints).ToLocalTime();
        Assert.Equal(first.ToString("M/d", System.Globalization.CultureInfo.InvariantCulture), graph.dateLabels[0].Value);
        var points = graph.chart!.Category(RecentScoreGraph.Category).Points;
        Assert.Equal(RecentScoreGraph.MaxPoints, points.Count);
        // Part way through, the last point and its label stand below the score, the others at theirs.
        host.Step(20);
        // The bounds leave out both zero and the final score, so the check fails if the count has
        // not begun or is already over.
        Assert.InRange(graph.ShownLast, 1f, LegacyWidgetGalleryScene.CurrentScore - 1f);
        Assert.Equal(scores[^2], points[^2].Y);
        // The extra 0.2 s carries the count past its end, whatever frame it began on.
        host.StepSeconds(RecentScoreGraph.CountSeconds + 0.2f);
        Assert.Equal(LegacyWidgetGalleryScene.CurrentScore, points[^1].Y);
        Assert.Equal(Number(LegacyWidgetGalleryScene.CurrentScore), graph.lastScoreText!.Value);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_tutorial_message_fades_in_sliding_down_a_plain_one_waits_a_timed_one_ends_and_the_end_or_a_skip_is_told_once()
    {
        using var host = Open();
        var tutorial = host.Get<TutorialPanel>("Tutorial");
        // Counters rather than flags, so that an event raised twice would show.
        var (completed, skipped) = (0, 0);
        tutorial.onTutorialComplete += () => completed++;
        tutorial.onTutorialSkip += () => skipped++;
        Assert.Equal(LegacyWidgetGalleryScene.FirstMessage, tutorial.messageText!.Value);
        host.StepSeconds(1f);
        // After a second the first message has arrived; its position serves as the resting place
        // the next slide is measured from.
        var rest = tutorial.messageRect!.AnchoredPosition;
        Assert.Equal(1f, tutorial.messageGroup!.Alpha);
        Assert.Equal(1f, tutorial.skipGroup!.Alpha);
        Assert.Equal(LegacyWidgetGalleryScene.FirstMessage, tutorial.Current); // plain: it waits

        tutorial.Next();
        // No frame has run since Next, so Next itself must put the new message at the start of its
        // slide: SlideBy above the resting place and fully transparent.
        Assert.Equal(rest.Y + TutorialPanel.SlideBy, tutorial.messageRect.AnchoredPosition.Y, 3);
        Assert.Equal(0f, tutorial.messageGroup.Alpha);
        host.Step(9);
        // The 0.01 margins keep both ends out, which proves the message is really under way in
        // position and in alpha.
        Assert.InRange(tutorial.messageRect.AnchoredPosition.Y, rest.Y + 0.01f, rest.Y + TutorialPanel.SlideBy - 0.01f);
        Assert.InRange(tutorial.messageGroup.Alpha, 0.01f, 0.99f);
        host.StepSeconds(2.5f);
        Assert.Equal(rest, tutorial.messageRect.AnchoredPosition);
        // Nine frames and 2.5 s have gone by since Next, still short of the message's 3 s, so the
        // end must not have been told yet.
        Assert.Equal(0, completed);
        host.StepSeconds(1f); // the timed message's 3 s are over
        Assert.Equal((1, 0), (completed, skipped));
        Assert.False(tutorial.IsRunning);
        host.StepSeconds(0.5f);
        Assert.Equal(0f, tutorial.skipGroup.Alpha);

        // Show is called after the first run has ended, so this also covers starting the same
        // panel again.
        tutorial.Show(("Once more", 0f));
        host.StepSeconds(0.5f);
        host.Tap(tutorial.skipButton!.GameObject);
        host.StepSeconds(0.5f);
        Assert.Equal((1, 1), (completed, skipped));
        Assert.Equal(0f, tutorial.messageGroup.Alpha);
        // Next on a tutorial already skipped must raise neither event again.
        tutorial.Next();
        Assert.Equal((1, 1), (completed, skipped));
    }

    [Fact]
    public void The_pause_panels_level_text_stays_hidden_however_fast_it_is_tapped_as_nothing_counts_the_taps()
    {
        using var host = Open();
        var pause = host.Get<PauseMenuPanel>("Pause Sheet");
        // The taps go through the host's input, while the second half of the test writes the
        // panel's fields directly and lets one frame read them.
        for (var i = 0; i < 10; i++) host.Tap(pause.GameObject);
        host.Step(5);
        Assert.False(pause.levelText!.GameObject.ActiveSelf);
        Assert.Equal(0, pause.tapCount);
        // Were five taps counted within the second, the level would show.
        pause.firstTapTime = Platform.Time.GameTime.UnscaledTime;
        pause.tapCount = PauseMenuPanel.TapsBeforeLevel + 1;
        host.Step();
        Assert.True(pause.levelText.GameObject.ActiveSelf);
        Assert.Equal("Level 0", pause.levelText.Value);
    }

    [Fact]
    public void The_challenge_stubs_only_show_their_avatar_spinners()
    {
        using var host = Open();
        foreach (var name in new[] { "Challenge Page", "Challenger" })
            Assert.True(host.Get<ResultsPanelChallengeStub>(name).avatarSpinner!.ActiveSelf, name);
        // The texts come from the last frame's draw commands, so finding one proves it was drawn
        // and not merely present in the scene.
        var texts = host.LastDrawList.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!.Trim()).ToHashSet();
        Assert.Contains("Older game widgets", texts);
        Assert.Contains("Paused", texts);
        Assert.Empty(host.Errors);
    }

    [Fact]
    [Trait("Category", "Window")]
    public void The_older_widgets_in_a_window()
    {
        // Without a display the test fails with a hint instead of passing unseen.
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        var folder = Environment.GetEnvironmentVariable("MINDORRA_SHOTS") ?? AppContext.BaseDirectory;
        var window = shared.Window;
        try
        {
            Engine.Initialize(new EngineOptions { Backend = window, FixedDeltaTime = 1f / 60f, ClearColor = Color.FromHex("#f4f1ff") });
            LegacyWidgetGalleryScene.Register();
            SceneManager.LoadScene(LegacyWidgetGalleryScene.Name);
            // At the fixed 1/60 s step, 150 frames are 2.5 s, longer than the headless test gives
            // the score column to slide in.
            for (var i = 0; i < 150; i++) Engine.Step();
            Assert.True(window.SaveScreenshot(Path.Combine(folder, "legacy-widget-gallery.png")), "the screenshot was not saved");
        }
        finally
        {
            // In a finally block, so a failed assertion does not leave the engine running or the
            // asset store on the window's backend for later tests. The window itself is shared and
            // stays open.
            Engine.Shutdown();
            AssetStore.UseBackend(new HeadlessBackend());
        }
    }
}
