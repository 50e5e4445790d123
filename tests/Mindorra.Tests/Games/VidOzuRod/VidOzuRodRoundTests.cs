/*
 * Runs the portrait game in a test host and checks both what the screen shows and what the game
 * counts. Start makes the host, Play loads the scene and gets past the pre-game, and then the
 * automatic player taps while the tests step time and read colours, fades, counts and level. The
 * waits between a tap and an assertion are tied to the animations, so changing a duration in the
 * game can break them. The last test spoils the config before the start and expects a reason
 * instead of a game.
 */
using Games.VidOzuRod;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Rounds in the scene: what a round shows, a right and a wrong tap, the hints, and the data refused at the start.</summary>
public class VidOzuRodRoundTests
{
    /// <summary>
    /// The game opens one level below lastLevel, so 1 plays level 0. The fixed seed repeats the
    /// same rounds in each run.
    /// </summary>
    private static TestHost Start(int lastLevel) => GameTestKit.StartHost(Main.SceneName, lastLevel, seed: 5);

    /// <summary>
    /// The caller owns the host and disposes it. On return the portraits may not take taps yet, so
    /// wait for ReadyForAnswer before answering.
    /// </summary>
    private static Main Play(TestHost host, out VidOzuRodPlayer player)
    {
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        player = new VidOzuRodPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        return game;
    }

    /// <summary>
    /// Sums the red, green and blue gaps and ignores alpha, so a fading tile still matches. Being
    /// off by 0.02 in all three gives 0.06 and fails.
    /// </summary>
    private static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.05f;

    [Fact]
    public void A_round_shows_the_drawn_names_and_a_right_tap_scores_turns_the_odd_one_green_and_sends_the_rest_away()
    {
        using var host = Start(lastLevel: 1);
        var game = Play(host, out var player);
        // Six tiles exist for the largest grid, three rows of two; level 0 has two rows, so four
        // are active.
        Assert.Equal(6, game.people.Count);
        host.StepUntil(() => player.ReadyForAnswer, 60 * 5, "the portraits");
        var round = game.round!;
        var shown = game.people.Where(p => p.IsActive).ToList();
        Assert.Equal(4, shown.Count);
        Assert.All(shown.Select((p, i) => (p, i)), x =>
        {
            var (picture, flip) = PortraitName.Split(round.NameAt(x.i));
            Assert.Equal((picture, flip < 0), (x.p.ShownPicture, x.p.ShownMirrored));
        });
        Assert.Equal([shown[round.OddIndex]], game.peopleToFind);
        Assert.Same(game.peopleToFind[0], player.OddOne());
        Assert.Equal(LocalizationManager.Get("Prompt_VidOzuRod"), game.Prompt);

        // Keep the tile now: the list is emptied once the answer is taken.
        var odd = game.peopleToFind[0];
        player.Answer(host, right: true);
        Assert.Equal(TestState.CorrectAnswer, game.currentState);
        host.Tap(shown.First(p => p != odd).GameObject); // all tiles are off after a choice
        host.StepSeconds(0.9f);
        Assert.True(Near(odd.backgroundSprite!.Color, Person.Green), $"the found tile is {odd.backgroundSprite.Color}");
        // An incorrect count of 0 also shows that the second tap was not counted.
        Assert.Equal((1, 0, 1, 1), (game._stats.correct, game._stats.incorrect, game._stats.currentStreak, game._stats.longestStreak));
        Assert.Equal(game.currentDifficulty.scoring.correct, game.topGamePanel!.GetRoundedCurrentScore());
        Assert.Empty(game.peopleToFind);
        Assert.All(shown.Where(p => p != odd), p => Assert.True(p.frameSprite!.Alpha < 0.5f, "the others leave"));
        host.StepUntil(() => player.ReadyForAnswer, 60 * 3, "the next round");
        Assert.NotSame(round, game.round);
    }

    [Fact]
    public void A_wrong_tap_reddens_and_shakes_the_tapped_tile_shows_the_odd_one_green_then_all_leave_and_the_level_falls()
    {
        using var host = Start(lastLevel: 12);
        var game = Play(host, out var player);
        var level = game.currentLevel;
        // Read before the loop, because the last wrong tap changes the level and with it the
        // difficulty.
        var levelDown = game.currentDifficulty.scoring.levelDown;
        for (var wrong = 1; wrong <= levelDown; wrong++)
        {
            host.StepUntil(() => player.ReadyForAnswer, 60 * 5, "a round");
            var odd = game.peopleToFind.Single();
            var shown = game.people.Where(p => p.IsActive).ToList();
            player.Answer(host, right: false);
            var tapped = game.selectedPerson!;
            Assert.NotSame(odd, tapped);
            Assert.Equal(TestState.IncorrectAnswer, game.currentState);
            // The waits add up to about 0.3, 1.05 and 1.95 seconds after the tap: the shake, then
            // both colours, then the fade of the whole grid.
            host.StepSeconds(0.3f);
            Assert.True(tapped.rotationTween!.Enabled, "the tapped tile shakes");
            host.StepSeconds(0.75f);
            Assert.True(Near(tapped.backgroundSprite!.Color, Person.Red), $"the tapped tile is {tapped.backgroundSprite.Color}");
            Assert.True(Near(odd.backgroundSprite!.Color, Person.Green), $"the odd tile is {odd.backgroundSprite.Color}");
            Assert.Equal(wrong, game._stats.incorrect);
            host.StepSeconds(0.9f);
            Assert.All(shown, p => Assert.True(p.frameSprite!.Alpha < 0.9f && !p.IsAllowInput, "every tile leaves"));
        }
        Assert.Equal(level + game.Config.levelDecrease, game.currentLevel);
        Assert.Equal((0, 0, 0), (game._stats.currentCorrect, game._stats.currentIncorrect, game._stats.currentStreak));
        Assert.Equal(0, game.topGamePanel!.GetRoundedCurrentScore()); // the score never goes below 0
    }

    [Fact]
    public void Right_taps_raise_the_level_at_the_levels_count_with_a_wrong_tap_between_and_the_rise_clears_both_counts()
    {
        using var host = Start(lastLevel: 1); // level 0: three right taps up, two wrong ones down
        var game = Play(host, out var player);
        var level = game.currentLevel;
        Assert.Equal((3, 2), (game.currentDifficulty.scoring.levelUp, game.currentDifficulty.scoring.levelDown));
        var points = game.currentDifficulty.scoring.correct;
        // Waits for the following round as well, so that counts, level and score have settled when
        // the test reads them.
        void Tap(bool right)
        {
            host.StepUntil(() => player.ReadyForAnswer, 60 * 5, "a round");
            player.Answer(host, right);
            host.StepUntil(() => player.ReadyForAnswer, 60 * 5, "the next round");
        }
        Tap(true);
        Tap(false);
        Tap(true);
        Assert.Equal(level, game.currentLevel);
        // The wrong tap leaves the count of right ones standing, and both counts are now one short
        // of their limits.
        Assert.Equal((2, 1), (game._stats.currentCorrect, game._stats.currentIncorrect));
        Tap(true);
        Assert.Equal(level + game.Config.levelIncrease, game.currentLevel);
        Assert.Equal((0, 0), (game._stats.currentCorrect, game._stats.currentIncorrect));
        // The streak, unlike the level count, breaks on the wrong tap, so three right answers give
        // a longest streak of 2.
        Assert.Equal((3, 1, 2, 2), (game._stats.correct, game._stats.incorrect, game._stats.currentStreak, game._stats.longestStreak));
        // Exactly three times the points means the wrong tap costs nothing at this level.
        Assert.Equal(3 * points, game.topGamePanel!.GetRoundedCurrentScore());
    }

    [Fact]
    public void The_odd_portrait_bounces_first_at_seven_seconds_then_at_eight_in_later_rounds_and_every_three_after()
    {
        using var host = Start(lastLevel: 30);
        var game = Play(host, out var player);
        // Notes the moments, counted from the start of the wait for input, at which the bounce
        // tween goes from off to on. Comparing with the step before records one time per bounce,
        // however many steps it lasts.
        List<float> Bounces(float seconds)
        {
            host.StepUntil(() => game.currentState == TestState.AwaitingInput, 60 * 5, "a round");
            var start = GameTime.Time;
            var odd = game.peopleToFind.Single();
            var times = new List<float>();
            var was = false;
            while (GameTime.Time - start < seconds)
            {
                host.Step();
                var now = odd.bounceTween!.Enabled;
                if (now && !was) times.Add(GameTime.Time - start);
                was = now;
            }
            return times;
        }
        var first = Bounces(13.5f);
        Assert.Equal(3, first.Count);
        Assert.Equal(7f, first[0], 0.05f);
        Assert.Equal(3f, first[1] - first[0], 0.05f);
        Assert.Equal(3f, first[2] - first[1], 0.05f);
        player.Answer(host, right: true);
        // The tap has left AwaitingInput, so the wait inside Bounces runs on to the next round.
        // 8.5 seconds end before a second bounce, due at 11.
        var later = Bounces(8.5f);
        Assert.Single(later);
        Assert.Equal(8f, later[0], 0.05f);
    }

    [Theory]
    [InlineData("differences", ": differentCharacteristics 0 leaves no odd portrait")]
    [InlineData("untimed", "level 0: the session must run on its timer")]
    [InlineData("rounds", "level 0: the session must run on its timer")]
    public void Data_the_game_cannot_play_is_refused_with_its_reason(string fault, string reason)
    {
        using var host = Start(lastLevel: 0);
        var game = GameTestKit.Load<Main>(host, Main.SceneName, g =>
        {
            // An untimed session needs both ends at 0, as the levels between are interpolated; a
            // fixed number of rounds is refused even with a timer set. For the differences only
            // the highest end is spoiled, so the expected text leaves the level number open.
            switch (fault)
            {
                case "differences": g.Config.highestDifficulty.differentCharacteristics = 0; break;
                case "untimed": g.Config.lowestDifficulty.levelTime = g.Config.highestDifficulty.levelTime = 0; break;
                case "rounds": g.Config.lowestDifficulty.numRounds = 5; break;
            }
        });
        Assert.NotNull(game.startError);
        Assert.Contains(reason, game.startError);
        Assert.NotNull(game.cannotStartCard);
    }
}
