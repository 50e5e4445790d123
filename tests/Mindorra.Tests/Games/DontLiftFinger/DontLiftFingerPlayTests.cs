/*
 * Plays sessions of the game in a test host and checks how levels, points, response times and the
 * end of the clock behave. Start loads the scene, writes the same settings into the lowest and the
 * highest difficulty, leaves the pre-game and hands back the host, the game and a tracing player.
 * Trace then answers one figure, won or lifted half way, and returns once that figure no longer
 * takes an answer, so calls can follow one another. The level tests compare the player's Seen
 * list, which is filled just before a figure is traced and so shows the level it was answered at.
 * Each test owns its host and disposes it.
 */
using Games.DontLiftFinger;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>The session in its scene: the level rule before each figure, the figure level following it, points, and the end.</summary>
[Trait("Category", "EndToEnd")]
public class DontLiftFingerPlayTests
{
    /// <summary>
    /// The session opens one level below lastLevel where the tests read it: 10 gives level 9 with
    /// figure level 10, and 7 gives 6 with 7.
    /// </summary>
    private static (TestHost Host, DontLiftFinger Game, DontLiftFingerPlayer Player) Start(int lastLevel, Action<DontLiftFinger.Config.Difficulty> difficulty, float seconds = 90f)
    {
        var host = GameTestKit.StartHost(DontLiftFinger.SceneName, lastLevel, seed: 3);
        var game = GameTestKit.Load<DontLiftFinger>(host, DontLiftFinger.SceneName, g =>
        {
            foreach (var d in new[] { g._config.lowestDifficulty, g._config.highestDifficulty })
            {
                difficulty(d);
                // Written after difficulty(d), so a levelTime set by that action is overwritten
                // and seconds alone decides the session's length.
                d.levelTime = seconds;
            }
        });
        GameTestKit.PlayFromPreGame(host, game);
        return (host, game, new DontLiftFingerPlayer(game));
    }

    private static void Trace(TestHost host, DontLiftFingerPlayer player, bool right)
    {
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "a figure to trace");
        player.Answer(host, right);
        // Without this wait the next Trace could meet the figure that was just answered.
        host.StepUntil(() => !player.ReadyForAnswer, 60 * 5, "the figure to close");
    }

    [Fact]
    public void The_traced_trail_draws_every_dot_edge_before_any_dot_core_so_no_edge_crosses_it_where_strokes_meet()
    {
        var (host, _, player) = Start(10, _ => { });
        using (host)
        {
            host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "a figure to trace");
            player.Answer(host, right: true);
            host.Step(2);
            var commands = host.LastDrawList.Commands.Select(c => c.Texture?.Name ?? "").ToList();
            // The position in the draw list is the paint order, so the last edge has to come
            // before the first core.
            var edges = commands.Select((name, i) => (name, i)).Where(c => c.name.Contains("trail-dot")).Select(c => c.i).ToList();
            var cores = commands.Select((name, i) => (name, i)).Where(c => c.name.Contains("trail-core")).Select(c => c.i).ToList();
            // Max and Min throw on an empty list, so a missing trail is reported here first.
            Assert.NotEmpty(edges);
            Assert.NotEmpty(cores);
            Assert.True(edges.Max() < cores.Min(), "a dot's soft edge is drawn over the trail's cores");
        }
    }

    [Fact]
    public void With_one_win_to_rise_every_won_figure_brings_a_figure_one_level_higher_and_the_top_keeps_the_top_figures()
    {
        var (host, game, player) = Start(10, d => { d.score.levelUp = 1; d.score.levelDown = 9; });
        using (host)
        {
            for (var i = 0; i < 5; i++) Trace(host, player, right: true);
            // Level 11 with figure level 12 is the top, so the third win and those after it change
            // nothing.
            Assert.Equal([(9, 10), (10, 11), (11, 12), (11, 12), (11, 12)], player.Seen);
            Assert.Equal(5, game._stats.correct);
        }
    }

    [Fact]
    public void The_second_lost_figure_since_the_last_change_lowers_the_level_and_the_figure_level_with_a_new_figure()
    {
        // Nine wins are out of reach here, so only losses can move the level.
        var (host, game, player) = Start(7, d => { d.score.levelUp = 9; d.score.levelDown = 2; });
        using (host)
        {
            Trace(host, player, right: false);
            var first = game.game!.player.CurrentLetter;
            Trace(host, player, right: true);
            Trace(host, player, right: false);
            Trace(host, player, right: true);
            Assert.Equal([(6, 7), (6, 7), (6, 7), (5, 6)], player.Seen);
            // A level holds four keys, so first - 4 would be the same number one level down; the
            // lower level has to bring another number.
            Assert.NotEqual(first - 4, game.game!.player.CurrentLetter);
        }
    }

    [Fact]
    public void Each_level_change_starts_both_counts_again_so_the_next_change_needs_its_full_run()
    {
        var (host, game, player) = Start(7, d => { d.score.levelUp = 2; d.score.levelDown = 2; }, seconds: 600f);
        using (host)
        {
            // Lost, won, won: up. A loss then is the first since the change; a second lowers the level, and a win
            // after that is the first win since that change.
            foreach (var right in new[] { false, true, true, false, true, false, true, true }) Trace(host, player, right);
            // If the counts ran on through a change, the loss on figure 1 and the one on figure 4
            // would make two, and figure 5 would already be back at level 6.
            Assert.Equal([(6, 7), (6, 7), (6, 7), (7, 8), (7, 8), (7, 8), (6, 7), (6, 7)], player.Seen);
        }
    }

    [Fact]
    public void A_won_traces_response_time_runs_from_the_step_before_its_figure_and_a_lost_trace_records_none()
    {
        var (host, game, player) = Start(3, _ => { });
        using (host)
        {
            Trace(host, player, right: true);
            host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "the second figure");
            host.StepSeconds(4f); // a long look before the lost trace
            Trace(host, player, right: false);
            var lost = GameTime.Time;
            Trace(host, player, right: true);
            var span = GameTime.Time - lost;
            Assert.Equal(2, game._stats.responseTimes.Count);
            // A time still running from before the lost trace would include the four-second look.
            Assert.True(game._stats.responseTimes[1] < span, $"the second won trace took {game._stats.responseTimes[1]} s; {span} s passed since the lost one");
        }
    }

    [Fact]
    public void A_lost_figure_takes_the_configured_points_away_but_never_below_nothing()
    {
        var (host, game, player) = Start(1, d => { d.score.correct = 20; d.score.incorrect = 5; });
        using (host)
        {
            Trace(host, player, right: false);
            Assert.Equal(0, game.topGamePanel!.GetCurrentScore());
            Trace(host, player, right: true);
            Trace(host, player, right: false);
            // 0 - 5 stays at 0, then 0 + 20 - 5 gives 15; a score allowed to fall to -5 would end
            // at 10.
            Assert.Equal(15, game.topGamePanel!.GetCurrentScore());
            Assert.Equal((1, 2), (game._stats.correct, game._stats.incorrect));
        }
    }

    [Fact]
    public void When_the_clock_runs_out_the_figures_stop_and_a_later_trace_won_or_lost_scores_nothing()
    {
        var (host, game, player) = Start(0, _ => { }, seconds: 5f);
        using (host)
        {
            Assert.Equal(1, game.game!.player.level);
            Assert.InRange(game.game.player.number, 1, 4);
            host.StepUntil(() => game.currentState == TestState.GameComplete, 60 * 10, "the end of the session");
            var figures = game.game.figuresShown;
            // Late results are sent to both the figure game and the session, since each has its
            // own Win and Lose.
            game.game.Win();
            game.Win();
            game.game.Lose();
            game.Lose();
            // Leaves time for a delayed score or a new figure to show up before the counts are
            // compared.
            host.StepSeconds(3f);
            Assert.Equal((0, 0, figures), (game._stats.correct, game._stats.total, game.game.figuresShown));
            Assert.True(game.game.Stopped && !game.game.quest.Running);
        }
    }
}
