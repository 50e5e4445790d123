/*
 * Plays slide sequences in the real scene and checks which earlier slide a question is judged
 * against, when the history restarts, how points change and which data stops the start. Play loads
 * the game with no restart offset, attaches a player that notes the slides as they appear, and
 * steps to the first question. From there the tests answer through the player or press the answer
 * directly, then wait for the next question before reading the history again. A separate class
 * plays a whole timed session.
 */
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;
using Game = Games.Mysterium.Mysterium;

namespace Mindorra.Tests.GamePlay;

/// <summary>Sequences in the scene: the opening run, what each question is judged against, level changes, points, and data refused at the start.</summary>
public class MysteriumRoundTests
{
    private static TestHost Start(int lastLevel) => GameTestKit.StartHost(Game.SceneName, lastLevel, seed: 9);

    /// <summary>The game from <paramref name="level"/> exactly (no restart offset), played up to the first question.</summary>
    private static Game Play(TestHost host, out MysteriumPlayer player, Action<Game>? change = null)
    {
        var game = GameTestKit.Load<Game>(host, Game.SceneName, g =>
        {
            // Without the offset the last level is the starting level itself, so Start(12) plays
            // level 12. The caller's change runs afterwards and can still override this.
            g._config.lowestDifficulty.restartRankOffset = g._config.highestDifficulty.restartRankOffset = 0;
            change?.Invoke(g);
        });
        Assert.Null(game.startError);
        // Attached before play starts, because the opening slides have to be in its memory by the
        // first question.
        player = new MysteriumPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        WaitForQuestion(host, player);
        return game;
    }

    private static void WaitForQuestion(TestHost host, MysteriumPlayer player) =>
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "a question");

    private static string Shown(Game game) => MysteriumPlayer.SlideSeen(game.DisplaySprites());

    /// <summary>
    /// Uses the format of SlideSeen, names joined by spaces, so a slide in memory can be compared
    /// with the screen. They agree only if the shapes are listed from left to right.
    /// </summary>
    private static string Text(Game.MysteriumSlide slide) => string.Join(" ", slide.shapes.Select(s => s.shape));

    [Fact]
    public void At_2_back_the_opening_shows_A_and_B_then_questions_refer_to_A_B_and_the_first_question_and_are_judged_by_the_slides()
    {
        using var host = Start(lastLevel: 12); // 2-back, two shapes
        var game = Play(host, out var player);
        Assert.Equal((2, 2), (game.nBackValue, game._currentDifficulty.numShapes));
        Assert.Equal("Same as 2 slides back?", game.Prompt);
        Assert.Contains("the slide 2 places before it", game.howToPlayPanel!.PageText(1));
        // With n = 2 the opening has two slides, so at the first question the history holds
        // exactly A and B, and the question slide is kept apart in _currentSlide.
        var (a, b) = (game._pastSlides[0], game._pastSlides[1]);
        Assert.Equal([Text(a), Text(b), Text(game._currentSlide!)], player.Memory.Shown);
        Assert.Equal(Text(game._currentSlide!), Shown(game));
        Assert.Same(a, game.ReferenceSlide);

        var first = game._currentSlide!;
        var correct = game._stats.correct;
        player.Answer(host, right: true);
        Assert.Equal(TestState.CorrectAnswer, game.currentState);
        // Presses the opposite answer while the first is still being shown as correct; the count
        // rises by one only, so the second press had no effect.
        game.answer!.Press(!game.CurrentIsMatch); // already answered: ignored
        WaitForQuestion(host, player);
        Assert.Equal(correct + 1, game._stats.correct);
        Assert.Same(b, game.ReferenceSlide);
        player.Answer(host, right: false);
        WaitForQuestion(host, player);
        Assert.Equal(1, game._stats.incorrect);
        // The reference moves on one slide a question: A, then B, then the slide of the first
        // question. A wrong answer in between does not hold it back.
        Assert.Same(first, game.ReferenceSlide);

        // The judge compares the slides themselves: the answer follows what is on screen, not how the slide was made.
        game._currentSlide = new Game.MysteriumSlide(first.shapes.Select(s => s.shape).Reverse());
        // Reversing changes nothing when both shapes are alike: "star star" still matches and No
        // is wrong, while "star heart" becomes "heart star" and No is right. The expected state
        // therefore depends on the shapes drawn.
        var swappedIsSame = Text(first) == Text(game._currentSlide);
        game.answer.Press(false);
        Assert.Equal(swappedIsSame ? TestState.IncorrectAnswer : TestState.CorrectAnswer, game.currentState);
    }

    [Fact]
    public void A_level_change_keeps_the_history_unless_n_or_the_number_of_shapes_changes_which_starts_a_new_opening()
    {
        using var host = Start(lastLevel: 1); // 1-back, one shape
        var game = Play(host, out var player);
        Assert.Equal("Same as the slide before?", game.Prompt);
        game.currentLevel = 2; // the same n and shapes, other times
        // Copied, because the game goes on adding to its own list while the next question is
        // awaited.
        var history = game._pastSlides.ToList();
        player.Answer(host, right: true);
        WaitForQuestion(host, player);
        // The old slides must still be there in order with just one added; a new opening would
        // have dropped them.
        Assert.Equal(history.Append(game._pastSlides[^1]), game._pastSlides);
        Assert.Equal(2, game.prevLevel);

        game.currentLevel = 3; // two shapes, still 1-back
        player.Answer(host, right: true);
        // The changed level takes effect after the answer, when the next slide is prepared, so the
        // prompt is awaited and not read at once.
        host.StepUntil(() => game.Prompt == "Remember this slide", 60 * 3, "the new opening");
        // One slide is the whole opening at 1-back, and it already has two shapes; the one-shape
        // slides are gone, since they could never match.
        Assert.Single(game._pastSlides);
        Assert.Equal(2, game._pastSlides[0].shapes.Count);
        WaitForQuestion(host, player);
        Assert.Equal(2, game.DisplaySprites().Count(s => s.Alpha > 0f));
        Assert.Same(game._pastSlides[0], game.ReferenceSlide);
        // The game's judgement must agree with what the player saw on screen.
        Assert.Equal(game.CurrentIsMatch, player.Memory.LastRepeats(1));
    }

    [Fact]
    public void A_wrong_answer_takes_the_configured_points_with_their_sign()
    {
        using var host = Start(lastLevel: 0);
        // Both ends get -10, so the level in play cannot change the penalty. A right answer gives
        // 20 and the wrong one leaves 10; subtracting the negative value would give 30.
        var game = Play(host, out var player, g => g._config.lowestDifficulty.score.incorrect = g._config.highestDifficulty.score.incorrect = -10);
        player.Answer(host, right: true);
        WaitForQuestion(host, player);
        Assert.Equal(20, game.topGamePanel!.GetCurrentScore());
        player.Answer(host, right: false);
        Assert.Equal(10, game.topGamePanel.GetCurrentScore());
        WaitForQuestion(host, player);
        Assert.Equal((1, 1, 0), (game._stats.correct, game._stats.incorrect, game._stats.currentStreak));
    }

    /// <summary>
    /// The lowest difficulty is reported as level 0 and the highest as level 24, so the two ends
    /// show that the message names the right level.
    /// </summary>
    [Theory]
    [InlineData("n0", "level 0: nBackValue 0 leaves no slide to compare with")]
    [InlineData("shapes4", "level 24: numShapes 4 is outside 1…3")]
    [InlineData("shapes0", "level 0: numShapes 0 is outside 1…3")]
    [InlineData("oneName", "1 shape names")]
    [InlineData("noNames", "0 shape names")]
    [InlineData("noPicture", "no picture for blob")]
    public void Data_the_game_cannot_play_is_refused_naming_the_level_or_the_picture(string fault, string reason)
    {
        using var host = Start(lastLevel: 0);
        var game = GameTestKit.Load<Game>(host, Game.SceneName, g =>
        {
            var (low, top) = (g._config.lowestDifficulty, g._config.highestDifficulty);
            switch (fault)
            {
                case "n0": low.nBackValue = 0; break;
                case "shapes4": top.numShapes = 4; break;
                case "shapes0": low.numShapes = 0; break;
                case "oneName": g._allShapeNames = ["star"]; break;
                case "noNames": g._allShapeNames = []; break;
                // The valid names are kept and one without a picture is added, so the number of
                // names is not at fault.
                case "noPicture": g._allShapeNames = [.. g._allShapeNames, "blob"]; break;
            }
        });
        Assert.NotNull(game.startError);
        Assert.Contains(reason, game.startError);
        Assert.NotNull(game.cannotStartCard);
    }
}

/// <summary>
/// Plays one timed session from start to result rows; the trait lets test runs select or leave out
/// such long tests.
/// </summary>
[Trait("Category", "EndToEnd")]
public class MysteriumSessionTests
{
    [Fact]
    public async Task The_automatic_player_plays_a_whole_timed_session_from_the_screen_to_the_result_rows_and_the_server_gets_the_finish()
    {
        var outcome = await GameTestKit.PlayWholeSession(Game.SceneName, lastLevel: 9, (Game g) => new MysteriumPlayer(g),
            [true, true, true, true, false, true, true, true, true, true]);

        // The last level 9 with the offset of -1 gives 8.
        Assert.Equal(8, outcome.StartLevel); // the last level with the restart offset: 1-back, three shapes
        outcome.AssertPlayedAsPlanned(minimumAnswers: 30);
        Assert.Equal(["Correct", "Avg Response", "Longest Streak"], outcome.Rows.Select(r => r.Label));
        var player = (MysteriumPlayer)outcome.Player;
        // The level climbed to 2-back, and Yes and No were both right about half the time.
        Assert.True(player.NBacks.Contains(2), $"levels {string.Join(",", outcome.Levels)}; n {string.Join(",", player.NBacks)}");
        var yes = player.Repeats.Count(r => r) / (float)player.Repeats.Count;
        // One session has few questions, so the band around one half is wide; it still catches a
        // game that nearly always or hardly ever repeats.
        Assert.InRange(yes, 0.3f, 0.7f);
    }
}
