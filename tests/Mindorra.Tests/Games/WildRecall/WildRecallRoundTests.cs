/*
 * Plays the n-back animal game through its scene and checks the opening run, the questions, level
 * changes, scoring, the end of the clock and a refused config. The history _pastAnimals ties these
 * together: the opening run fills it with n pictures, each question adds the picture on screen,
 * and the oldest leaves so that at most n + 1 stay. A WildRecallPlayer tells when an answer can be
 * given and gives a right or wrong one on request, while the tests step the host in between. The
 * round tests clear the static currentGameData at their end; a separate class plays one whole
 * session.
 */
using Mindorra.Platform.Testing;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Time;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;
using Game = Games.WildRecall.WildRecall;

namespace Mindorra.Tests.GamePlay;

public class WildRecallRoundTests
{
    [Fact]
    public void The_opening_run_then_each_new_picture_is_compared_n_back_and_the_history_stays_within_n_plus_one()
    {
        using var host = GameTestKit.StartHost(Game.SceneName, lastLevel: 12, seed: 5);
        var game = GameTestKit.Load<Game>(host, Game.SceneName);
        Assert.Null(game.startError);
        // With three pictures to an animal, 54 pictures are 18 animals.
        Assert.Equal(54, game._allAnimals!.Count);
        var player = new WildRecallPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);

        // Level 10 after the restart offset: two back; the opening shows two pictures; the how-to-play says so.
        Assert.Equal((10, 2), (game.currentLevel, game.N));
        Assert.Equal("Then, for every new picture: is it the same animal as the picture 2 places before it? Tap Yes or No.", game.howToPlayPanel!.PageText(1));
        host.StepUntil(() => game._animal!.Texture != null, 300, "the first opening picture");
        Assert.Equal("Remember these 2 animals", game.Prompt);
        // A copy is needed, since the game goes on changing its own list.
        var opening = game._pastAnimals.ToList();
        Assert.Equal(2, opening.Count);
        host.Tap(game.answer!.yes!.GameObject); // the opening takes no answers
        host.StepUntil(() => player.ReadyForAnswer, 900, "the first question");
        // The total is still 0, so the tap on Yes during the opening was not counted.
        Assert.Equal(0, game._stats.total);
        Assert.Equal("Same animal as 2 pictures back?", game.Prompt);
        // The first question compares the first new picture with the first opening picture.
        Assert.Equal(opening, game._pastAnimals.Take(2));
        Assert.Equal(3, game._pastAnimals.Count);
        Assert.Same(game._allAnimals[game._pastAnimals[^1]], game._animal!.Texture);
        // With n = 2 the last entry is compared with the one two places before it. The middle
        // entry has no part in that, so it is simply 0.
        Assert.Equal(Game.IsSameAnimal(game._animals!, [opening[0], 0, game._pastAnimals[^1]], 2), game.CurrentIsSameAnimal);

        // Answer right until the animal repeats, then Yes scores; the history never outgrows n + 1.
        while (!game.CurrentIsSameAnimal)
        {
            // True asks the player for the right answer, which is No as long as the loop runs. The
            // loop stops at a repeat, so the tap on Yes after it is right.
            player.Answer(host, true);
            host.StepUntil(() => player.ReadyForAnswer, 900, "the next question");
            Assert.True(game._pastAnimals.Count <= game.N + 1, $"{game._pastAnimals.Count} pictures kept");
        }
        var before = game.topGamePanel!.GetCurrentScore();
        var correct = game._stats.correct;
        host.Tap(game.answer.yes!.GameObject);
        // No step lies between the two taps, so No arrives before the game has moved on. Were it
        // judged as well, the counts below would show a wrong answer.
        host.Tap(game.answer.no!.GameObject); // already judged: ignored
        host.StepUntil(() => game.currentState is TestState.Idle or TestState.ShowingTest, 60, "the judgement");
        Assert.Equal((correct + 1, 0), (game._stats.correct, game._stats.incorrect));
        Assert.True(game.topGamePanel.GetCurrentScore() > before);
        currentGameData = null;
    }

    [Fact]
    public void One_back_speaks_in_the_singular_and_a_level_change_that_alters_n_pauses_and_starts_a_new_opening_run()
    {
        using var host = GameTestKit.StartHost(Game.SceneName, lastLevel: 9, seed: 7); // level 7: one back; level 8 is two back
        var game = GameTestKit.Load<Game>(host, Game.SceneName);
        var player = new WildRecallPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => game._animal!.Texture != null, 300, "the opening picture");
        Assert.Equal("Remember this animal", game.Prompt);
        host.StepUntil(() => player.ReadyForAnswer, 900, "the first question");
        Assert.Equal((7, 1), (game.currentLevel, game.N));
        Assert.Equal("Same animal as the one before?", game.Prompt);
        Assert.Contains("the same animal as the picture just before it?", game.howToPlayPanel!.PageText(1));

        // Every answer is right, so the level climbs to 8, where n becomes 2.
        while (game.currentLevel == 7)
        {
            player.Answer(host, true);
            // The wait must also end on the level change: the new n starts an opening run, so no
            // question follows at once.
            host.StepUntil(() => player.ReadyForAnswer || game.currentLevel != 7, 900, "the next question or the level change");
        }
        Assert.Equal(8, game.currentLevel);
        // Both are taken right at the change, to measure the pause from it and to tell the new run
        // from the old pictures.
        var (changed, last) = (GameTime.Time, game._pastAnimals.ToList());
        host.StepUntil(() => game.Prompt == "Remember these 2 animals", 600, "the new opening run");
        // A pause of the new level's picture time first; then a new run is drawn, not the last pictures again.
        Assert.True(GameTime.Time - changed >= game._currentDifficulty.stimulusUpTime - 0.02f, $"the new run came {GameTime.Time - changed} s after the change");
        var opening = game._pastAnimals.ToList();
        Assert.Equal(2, opening.Count);
        Assert.NotEqual(last, opening);
        // Each opening picture stays up for the picture time between its fade in and its fade out.
        host.StepUntil(() => game._animal!.Texture == game._allAnimals![opening[0]], 300, "the first opening picture");
        var first = GameTime.Time;
        host.StepUntil(() => game._animal!.Texture == game._allAnimals![opening[1]], 300, "the second opening picture");
        var fade = game._animalAlpha!.Duration;
        // From one picture's appearance to the next lie its fade in, its time up and its fade out.
        // With 1.3 s up and fades of 0.2 s, for instance, that is 1.7 s, and up to 1.8 s is
        // accepted.
        Assert.InRange(GameTime.Time - first, game._currentDifficulty.stimulusUpTime + 2 * fade, game._currentDifficulty.stimulusUpTime + 2 * fade + 0.1f);
        host.StepUntil(() => player.ReadyForAnswer, 900, "the first question over two back");
        Assert.Equal("Same animal as 2 pictures back?", game.Prompt);
        Assert.Equal(opening, game._pastAnimals.Take(2));
        Assert.Equal(3, game._pastAnimals.Count);

        // The climb to level 9 keeps n, and so the sequence: no new opening run, each new picture joins the last ones.
        while (game.currentLevel == 8)
        {
            // The oldest picture drops out with the next question: a history of A, B, C keeps B, C
            // and becomes B, C, D.
            var kept = game._pastAnimals.Skip(1).ToList();
            player.Answer(host, true);
            host.StepUntil(() => player.ReadyForAnswer, 900, "the next question");
            Assert.Equal(kept, game._pastAnimals.Take(2));
            Assert.Equal("Same animal as 2 pictures back?", game.Prompt);
        }
        Assert.Equal((9, 2), (game.currentLevel, game.N));
        currentGameData = null;
    }

    [Fact]
    public void A_wrong_answer_costs_its_points_counts_breaks_the_streak_and_is_timed_like_a_right_one()
    {
        using var host = GameTestKit.StartHost(Game.SceneName, lastLevel: 2, seed: 5);
        var game = GameTestKit.Load<Game>(host, Game.SceneName, g =>
        {
            // Both ends of the difficulty get the same penalty, so it is −10 at whatever level is
            // played.
            g._config.lowestDifficulty.score.incorrect = g._config.highestDifficulty.score.incorrect = -10;
            // At 9, four answers are too few to change the level, so the points for a right
            // answer, read once below, hold for the whole test.
            foreach (var d in new[] { g._config.lowestDifficulty, g._config.highestDifficulty }) (d.score.levelUp, d.score.levelDown) = (9, 9);
        });
        var player = new WildRecallPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        var correct = game._currentDifficulty.score.correct;
        var scores = new List<int>();
        foreach (var right in new[] { true, true, false, true })
        {
            host.StepUntil(() => player.ReadyForAnswer, 900, "a question");
            player.Answer(host, right);
            host.StepUntil(() => game.currentState is TestState.Idle or TestState.ShowingTest, 120, "the judgement");
            scores.Add(game.topGamePanel!.GetCurrentScore());
        }
        // If a right answer gave 100 points, the scores would run 100, 200, 190, 290.
        Assert.Equal([correct, 2 * correct, 2 * correct - 10, 3 * correct - 10], scores);
        Assert.Equal((3, 1, 4), (game._stats.correct, game._stats.incorrect, game._stats.total));
        // Two right answers make the longest streak; the wrong one resets it, and the last right
        // one starts again at 1.
        Assert.Equal((1, 2), (game._stats.currentStreak, game._stats.longestStreak));
        Assert.Equal(4, game._stats.responseTimes.Count);
        currentGameData = null;
    }

    [Fact]
    public void An_answer_given_as_the_clock_runs_out_ends_the_session_without_another_picture()
    {
        using var host = GameTestKit.StartHost(Game.SceneName, lastLevel: 2, seed: 5);
        var game = GameTestKit.Load<Game>(host, Game.SceneName);
        var player = new WildRecallPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => player.ReadyForAnswer, 900, "a question");
        var shown = game._animal!.Texture;
        var pictures = game._pastAnimals.ToList();
        game.topGamePanel!.timer = new Mindorra.Plugins.Timer(0f); // the clock reaches 0 as Yes is pressed
        // Press is called with no step after the timer is replaced, so the game gets no chance to
        // end the session before the answer arrives.
        game.answer!.Press(true);
        host.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 10, "the results");
        // The late answer still counts; what must not follow is another picture, so the texture
        // and the history are compared with the copies taken before it.
        Assert.Equal(1, game._stats.total);
        Assert.Same(shown, game._animal.Texture);
        Assert.Equal(pictures, game._pastAnimals);
        currentGameData = null;
    }

    [Fact]
    public void A_config_with_only_its_top_level_below_one_back_stops_the_game_at_its_start_naming_that_level()
    {
        using var host = GameTestKit.StartHost(Game.SceneName, lastLevel: 0, seed: 1);
        var game = GameTestKit.Load<Game>(host, Game.SceneName, g =>
        {
            // Only the top end is lowered. If the blend mixed this 0 into lower levels, one of
            // them could fall below 1 first and be named instead.
            g._config.highestDifficulty.nBackValue = 0;
            // A step at the top: every level below it keeps the lowest n.
            g._config.difficultyWeights.nBackValue = new(new Keyframe(0f, 0f, 0f, float.PositiveInfinity), new Keyframe(1f, 1f));
        });
        Assert.NotNull(game.startError);
        // Naming the top level shows that the check goes through all levels and does not stop at
        // the first.
        Assert.Contains($"level {game._config.maxLevel}: nBackValue is 0", game.startError);
        // The refusal is shown on a card in the scene, and Load returns normally instead of
        // throwing.
        Assert.NotNull(game.cannotStartCard);
        currentGameData = null;
    }
}

/// <summary>
/// Covers what the round tests leave out: a session from start to result rows, with right and wrong
/// answers following a plan. The category lets a test run select or leave out this longer test.
/// </summary>
[Trait("Category", "EndToEnd")]
public class WildRecallSessionTests
{
    [Fact]
    public async Task The_automatic_player_plays_a_whole_timed_session_from_the_screen_to_the_result_rows_and_the_server_stores_it()
    {
        var outcome = await GameTestKit.PlayWholeSession(Game.SceneName, lastLevel: 8, (Game g) => new WildRecallPlayer(g),
            [true, true, true, true, false, true, true, true, true, true]);

        Assert.Equal(6, outcome.StartLevel); // the last level with the restart offset; one back until level 8
        outcome.AssertPlayedAsPlanned(minimumAnswers: 20);
        Assert.Equal(["Correct", "Avg Response", "Longest Streak"], outcome.Rows.Select(r => r.Label));
        var player = (WildRecallPlayer)outcome.Player;
        // Play starts at level 6 with one back, so a 2 in this list proves that the session
        // climbed to level 8 or higher despite the planned mistake.
        Assert.True(player.NBacks.Contains(2), $"levels {string.Join(",", outcome.Levels)}; n {string.Join(",", player.NBacks)}");
        // Repeats of the animal n back come about half the time, so always saying No does not pay.
        var rate = player.Repeats.Count(r => r) / (float)player.Repeats.Count;
        // The range is wide because one session has few questions: of 20, between 5 and 15 may be
        // repeats.
        Assert.InRange(rate, 0.25f, 0.75f);
    }
}
