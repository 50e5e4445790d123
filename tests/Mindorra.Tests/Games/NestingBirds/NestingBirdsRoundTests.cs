/*
 * Plays Nesting Birds in its real scene, one step at a time, and checks the game's own fields
 * against what the screen player did. Start opens the host and the scene, builds the player and
 * passes the pre-game; AwaitWord then steps until a word can be answered. From there a test
 * answers through the player, or calls the mother bird directly, and steps to the state it wants
 * to judge. Steps and answers must alternate, because the game moves on only when the host is
 * stepped.
 */
using Games.NestingBirds;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Rounds in the real scene: taps while no word waits, the branch kept until its pool is used, and an answer in flight at time-up.</summary>
public class NestingBirdsRoundTests
{
    /// <summary>
    /// The change runs as part of loading, ahead of play, which is how tests alter the difficulty
    /// settings. The caller owns the returned host and has to dispose of it.
    /// </summary>
    private static (TestHost Host, NestingBirds Game, NestingBirdsPlayer Player) Start(int level, Action<NestingBirds>? change = null)
    {
        var host = GameTestKit.StartHost(NestingBirds.SceneName, lastLevel: level, seed: 11);
        var game = GameTestKit.Load<NestingBirds>(host, NestingBirds.SceneName, change);
        var player = new NestingBirdsPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        return (host, game, player);
    }

    /// <summary>
    /// Ready means more than the state: at least two nests must take taps with readable labels, and
    /// the word's text tween must have finished. The limit is 600 steps.
    /// </summary>
    private static void AwaitWord(TestHost host, NestingBirdsPlayer player) => host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "a word on the perch");

    [Fact]
    public void A_tap_while_no_word_waits_starts_no_flight_and_holds_nothing_up()
    {
        var (host, game, player) = Start(level: 0);
        using var _ = host;
        host.StepUntil(() => game.currentState == TestState.ShowingTest, 60 * 5, "the first word");
        var nest = game._currentBranch!.nests[0];
        // Calling the bird directly goes round the nest's collider, so the refusal has to come
        // from flyToNest itself.
        game._motherBird!.flyToNest(nest.GameObject);
        Assert.Null(game._motherBird._targetNest);
        Assert.False(game._evaluatingAnswer, "a refused tap leaves nothing in flight for the clock to wait on");
        AwaitWord(host, player);
        Assert.True(game._currentBranch.nests.All(n => n.Collider));
        game.topGamePanel!.AddScore(1000);
        Assert.True(player.Answer(host, right: true));
        Assert.True(game._evaluatingAnswer);
        Assert.All(game._currentBranch.nests, n => Assert.False(n.Collider));
        // The colliders are already off, so this too is a direct call; the totals of one below
        // show that it added no second answer.
        game._motherBird.flyToNest(game._currentBranch.nests[1].GameObject); // a second tap during the flight
        host.StepUntil(() => game.currentState == TestState.Transitioning, 60 * 3, "the landing");
        Assert.Equal((1, 1), (game._stats.total, game._stats.correct));
        Assert.Equal(1000 + game.currentDifficulty.score.correct, game.topGamePanel.GetCurrentScore());
    }

    [Fact]
    public void The_branch_keeps_its_nests_and_labels_until_its_words_are_used_up_then_follows_the_level()
    {
        // Two levels per right answer: the level climbs past the next nest count while the pool still has words.
        var (host, game, player) = Start(level: 9, g => g._config.lowestDifficulty.score.levelUp = g._config.highestDifficulty.score.levelUp = 1);
        using var _ = host;
        AwaitWord(host, player);
        var branch = game._currentBranch!;
        var start = game.currentLevel;
        var labels = branch.nests.Select(n => n.text).ToList();
        // The word on the perch has already left the pool, so a pool of three means four words to
        // answer.
        var words = game._answerPool.Count + 1;
        for (var i = 0; i < words; i++)
        {
            AwaitWord(host, player);
            Assert.Same(branch, game._currentBranch);
            Assert.Equal(labels, branch.nests.Select(n => n.text));
            Assert.Contains(game._correctAnswer!.text, labels);
            player.Answer(host, right: true);
            // Waiting for readiness to end keeps the next AwaitWord from returning at once on the
            // word just answered.
            host.StepUntil(() => !player.ReadyForAnswer, 60 * 5, "the answer");
        }
        // One level per answer is asked for, less one: from level 9, four words must reach at
        // least 12.
        Assert.True(game.currentLevel >= start + words - 1, $"level {start} → {game.currentLevel} after {words} words");
        AwaitWord(host, player);
        Assert.Equal(game.currentDifficulty.nests, game._currentBranch!.nests.Length);
        Assert.NotSame(branch, game._currentBranch);
        Assert.True(game._trunkTween!.Factor >= 1f, "the trunk has scrolled to the new branch");
    }

    [Fact]
    public void A_wrong_nest_saddens_its_babies_and_the_mother_still_comes_back_with_a_word()
    {
        // Both ends of the difficulty range get the same penalty, so the level in play does not
        // matter.
        var (host, game, player) = Start(level: 3, g => g._config.lowestDifficulty.score.incorrect = g._config.highestDifficulty.score.incorrect = -7);
        using var _ = host;
        AwaitWord(host, player);
        game.topGamePanel!.AddScore(1000);
        Assert.True(player.Answer(host, right: false));
        var nest = game._motherBird!._targetNest!;
        Assert.NotSame(game._correctAnswer, nest);
        host.StepUntil(() => nest._birds[0].Frame == "baby_sad", 60 * 3, "sad babies");
        Assert.Equal((1, 0, 1), (game._stats.total, game._stats.correct, game._stats.incorrect));
        // The penalty is negative and is added: 1000 with -7 gives 993. The points added
        // beforehand keep the result well above zero.
        Assert.Equal(1000 + game.currentDifficulty.score.incorrect, game.topGamePanel.GetCurrentScore());
        AwaitWord(host, player);
        Assert.Equal("mother_perch", game._motherBird.Frame);
    }

    [Fact]
    public void An_answer_in_flight_when_the_time_runs_out_is_still_judged_before_the_session_ends()
    {
        var (host, game, player) = Start(level: 0, g => g._config.lowestDifficulty.levelTime = g._config.highestDifficulty.levelTime = 6f);
        using var _ = host;
        var given = 0;
        // Answers are given above 3 seconds and again from 1.5 down. The gap between leaves time
        // for a word to be waiting when the last stretch begins, so that an answer can be in
        // flight near the end.
        while (game.topGamePanel!.GetCurrentTime() > 1f)
        {
            host.Step();
            if (player.ReadyForAnswer && game.topGamePanel.GetCurrentTime() <= 1.5f)
            {
                player.Answer(host, right: true);
                given++;
            }
            else if (player.ReadyForAnswer && game.topGamePanel.GetCurrentTime() > 3f)
            {
                player.Answer(host, right: true);
                given++;
            }
        }
        host.StepUntil(() => game.currentState == TestState.GameComplete, 60 * 5, "the end");
        // Without this check, a run with no answers would pass the two comparisons below as 0
        // equals 0.
        Assert.True(given >= 1, "no answer given");
        Assert.Equal(given, game._stats.total);
        Assert.Equal(given, game._stats.correct);
    }
}
