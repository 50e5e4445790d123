using Mindorra.Data;
using Mindorra.Model;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using Mindorra.Tests.Net;
using static Mindorra.GameFramework;
using Game = Games.DejaVu.DejaVu;

namespace Mindorra.Tests.GamePlay;

public class DejaVuRoundTests
{
    [Fact]
    public void Memorising_then_answering_presses_outside_the_question_are_ignored_and_a_match_answered_yes_scores()
    {
        using var host = Start(lastLevel: 12);
        var game = GameTestKit.Load<Game>(host, Game.SceneName, g => g._config.lowestDifficulty.score.incorrect = g._config.highestDifficulty.score.incorrect = -10);
        Assert.Null(game.startError);
        Assert.Equal(120, game._allFaces!.Count);
        var player = new DejaVuPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);

        // Level 10 after the restart offset: two back; the memorising phase shows two faces; the how-to-play says so.
        Assert.Equal(2, game.N);
        Assert.Equal("Then, for every new face: is it the same person as the face 2 places before it? Tap Yes or No.", game.howToPlayPanel!.PageText(1));
        host.StepUntil(() => game._pastFaces.Count == 1, 300, "the first face");
        Assert.Equal("Remember these 2 faces", game.descriptionPanelsManager!.GetTextForTopDescriptionPanel());
        host.Tap(game.answer!.yes!.GameObject); // memorising: ignored
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 900, "the first question");
        Assert.Equal(0, game._stats.total);
        Assert.Equal("Same person as 2 faces back?", game.descriptionPanelsManager.GetTextForTopDescriptionPanel());
        Assert.Equal(3, game._pastFaces.Count);
        Assert.Equal(FaceSequenceLength - 3, game._currentFaces.Count);
        Assert.Same(game._allFaces[game._pastFaces[^1]], game._face!.Texture);

        // Answer right until a match comes up, then Yes scores the correct points.
        while (!game.CurrentIsMatch)
        {
            player.Answer(host, true);
            host.StepUntil(() => player.ReadyForAnswer, 900, "the next question");
        }
        var before = game.topGamePanel!.GetCurrentScore();
        var correct = game._stats.correct;
        host.Tap(game.answer.yes!.GameObject);
        host.Tap(game.answer.no!.GameObject); // already judged: ignored
        host.StepUntil(() => game.currentState is TestState.Idle or TestState.ShowingTest, 30, "the judgement");
        Assert.Equal(correct + 1, game._stats.correct);
        Assert.Equal(0, game._stats.incorrect);
        Assert.True(game.topGamePanel.GetCurrentScore() > before);
        Assert.True(game._pastFaces.Count <= game.N + 1);

        // A wrong answer takes the configured points with their sign and breaks the streak.
        var afterRight = game.topGamePanel.GetCurrentScore();
        host.StepUntil(() => player.ReadyForAnswer, 900, "the next question");
        player.Answer(host, false);
        host.StepUntil(() => game.currentState is TestState.Idle or TestState.ShowingTest, 30, "the wrong answer's judgement");
        Assert.Equal(afterRight - 10, game.topGamePanel.GetCurrentScore());
        Assert.Equal((correct + 1, 1, 0), (game._stats.correct, game._stats.incorrect, game._stats.currentStreak));
        Assert.Equal(correct + 2, game._stats.responseTimes.Count);
        currentGameData = null;
    }

    [Fact]
    public void A_level_change_that_alters_n_pauses_memorises_the_new_n_and_then_compares_over_it()
    {
        using var host = Start(lastLevel: 9); // level 7: one back, and level 8 is two back
        var game = GameTestKit.Load<Game>(host, Game.SceneName);
        var player = new DejaVuPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => player.ReadyForAnswer, 900, "the first question");
        Assert.Equal((7, 1), (game.currentLevel, game.N));
        Assert.Contains("the same person as the face just before it?", game.howToPlayPanel!.PageText(1));

        while (game.currentLevel == 7)
        {
            player.Answer(host, true);
            host.StepUntil(() => player.ReadyForAnswer || game.currentLevel != 7, 900, "the next question or the level change");
        }
        Assert.Equal(8, game.currentLevel);
        var shownBefore = game._pastFaces.Count;
        host.StepUntil(() => game.descriptionPanelsManager!.GetTextForTopDescriptionPanel() == "Remember these 2 faces", 600, "the new memorising phase");
        host.StepUntil(() => player.ReadyForAnswer, 900, "the first question over two back");
        Assert.Equal(2, game.N);
        Assert.Equal("Same person as 2 faces back?", game.descriptionPanelsManager!.GetTextForTopDescriptionPanel());
        // The faces shown before the change stay, and the comparison counts from the end.
        // (two memorised and one answer face added, one dropped: each answer face drops at most the oldest one).
        Assert.Equal(shownBefore + 2, game._pastFaces.Count);
        var names = game._pastFaces.Select(i => game._allFaces!.Names[i]).ToList();
        Assert.Equal(Games.DejaVu.FaceName.SamePerson(names[^1], names[^3]), game.CurrentIsMatch);
        currentGameData = null;
    }

    [Fact]
    public void When_a_sequence_runs_out_the_next_follows_at_the_same_n_without_a_memorising_phase_and_compares_across_the_seam()
    {
        using var host = Start(lastLevel: 0); // level 0: one back
        var game = GameTestKit.Load<Game>(host, Game.SceneName, g =>
        {
            // The level stays put, and the clock does not end the session first.
            foreach (var d in new[] { g._config.lowestDifficulty, g._config.highestDifficulty })
            {
                d.levelTime = 900f;
                d.score.levelUp = d.score.levelDown = 1000;
            }
        });
        var player = new DejaVuPlayer(game);
        var memorising = 0;
        var wasMemorising = false;
        PlayerEyes.Open(() =>
        {
            var now = game.Prompt == "Remember this face";
            if (now && !wasMemorising) memorising++;
            wasMemorising = now;
        });
        GameTestKit.PlayFromPreGame(host, game);

        // One face memorised, then 49 answer faces, then a new sequence of 50 answer faces.
        var answers = FaceSequenceLength - 1 + 3;
        for (var k = 0; k < answers; k++)
        {
            host.StepUntil(() => player.ReadyForAnswer, 900, $"question {k + 1}");
            Assert.Equal("Same person as the face before?", game.Prompt);
            // Each answer face comes from the queue; only an empty queue is built again.
            Assert.Equal(k < FaceSequenceLength - 1 ? FaceSequenceLength - 2 - k : 2 * FaceSequenceLength - 2 - k, game._currentFaces.Count);
            player.Answer(host, true);
        }
        host.StepUntil(() => game.currentState is TestState.Idle or TestState.ShowingTest, 60, "the last judgement");
        Assert.Equal(1, memorising);
        Assert.Equal(answers + 1, player.Memory.Shown.Count);
        // Every answer, the three after the seam too, was judged against the face just before it as the player saw it.
        Assert.Equal((answers, 0), (game._stats.correct, game._stats.incorrect));
        Assert.Equal(0, game.currentLevel);
        currentGameData = null;
    }

    private static TestHost Start(int lastLevel) => GameTestKit.StartHost(Game.SceneName, lastLevel, seed: 5);

    private const int FaceSequenceLength = Games.DejaVu.FaceSequence.Length;
}

[Trait("Category", "EndToEnd")]
public class DejaVuSessionTests
{
    [Fact]
    public async Task The_automatic_player_plays_a_whole_timed_session_from_the_screen_to_the_result_rows_and_the_server_gets_the_finish()
    {
        var outcome = await GameTestKit.PlayWholeSession(Game.SceneName, lastLevel: 8, (Game g) => new DejaVuPlayer(g),
            [true, true, true, true, false, true, true, true, true, true]);

        Assert.Equal(6, outcome.StartLevel); // the last level with the restart offset; one back until level 8
        outcome.AssertPlayedAsPlanned(minimumAnswers: 20);
        Assert.Equal(["Correct", "Avg Response", "Longest Streak"], outcome.Rows.Select(r => r.Label));
        // The level climbed past the point where n grows, and the answers then compared over two faces back.
        var player = (DejaVuPlayer)outcome.Player;
        Assert.True(player.NBacks.Contains(2), $"levels {string.Join(",", outcome.Levels)}; n {string.Join(",", player.NBacks)}");
    }
}
