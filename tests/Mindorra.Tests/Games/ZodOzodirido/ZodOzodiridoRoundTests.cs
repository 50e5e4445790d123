/*
 * Runs the loaded scene under a test host with a fixed random seed and compares the game's own
 * fields with what an automatic player has watched. The tests that play go through Start and Play,
 * then call WaitForAnswer before each answer, because a tap only counts once the dog stands on a
 * tile and the game is asking. The tests about starting data stop after the load: they change the
 * configuration in the load callback and read the game's start error. Each test owns its host and
 * disposes it at the end.
 */
using Games.ZodOzodirido;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Sequences in the scene: the layout, the opening run, right and wrong taps with frames and paws, level changes, and the data refused at the start.</summary>
public class ZodOzodiridoRoundTests
{
    /// <summary>
    /// The session opens one level below lastLevel, so 1 plays level 0 and 11 plays level 10. The
    /// fixed seed repeats the same draws on each run.
    /// </summary>
    private static TestHost Start(int lastLevel) => GameTestKit.StartHost(Main.SceneName, lastLevel, seed: 7);

    /// <summary>
    /// The order matters: the player is created after the load but before the game leaves its
    /// pre-game state, so that it is already watching when the opening visits begin. Created later,
    /// it could miss them, and the checks on player.Seen would fail.
    /// </summary>
    private static Main Play(TestHost host, out ZodOzodiridoPlayer player)
    {
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        player = new ZodOzodiridoPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        return game;
    }

    private static void WaitForAnswer(TestHost host, ZodOzodiridoPlayer player) =>
        host.StepUntil(() => player.ReadyForAnswer, 60 * 12, "a visit to answer");

    [Fact]
    public void The_first_houses_are_laid_out_the_dog_makes_its_opening_visit_and_a_right_tap_scores_with_a_ticked_frame()
    {
        using var host = Start(lastLevel: 1); // level 0 after the restart offset: four houses, 1-back
        var game = Play(host, out var player);
        var tiles = game.AllTiles();
        Assert.Equal(15, tiles.Count);
        Assert.Equal(tiles.Take(4), game.activeTiles);
        Assert.All(tiles.Skip(4), t => Assert.False(t.GameObject.ActiveSelf));
        Assert.All(game.activeTiles, t => Assert.Contains(t.HouseName, ZodOzodiridoLayout.Houses));
        Assert.Contains(game.currentDog, ZodOzodiridoLayout.Dogs);
        host.StepUntil(() => game.Prompt.Length > 1, 120, "the opening prompt");
        Assert.Equal("Watch where the dog goes", game.Prompt);

        WaitForAnswer(host, player);
        Assert.Equal("Where was the dog just before?", game.Prompt);
        Assert.Equal(2, player.Seen.Count); // the opening visit and the dog on screen
        Assert.Same(game.pastTiles.Single(), player.Seen[0]);
        Assert.Same(game.currentTile, player.Seen[1]);
        Assert.Equal(game.currentDog, game.currentTile!.ShownPicture);
        Assert.NotSame(game.currentTile, game.pastTiles[0]);

        // Kept before the tap, because the answered visit then joins the trail and AnswerTile
        // moves on to a later visit.
        var answer = game.AnswerTile!;
        player.Answer(host, right: true);
        Assert.Equal(TestState.CorrectAnswer, game.currentState);
        Assert.All(game.activeTiles, t => Assert.False(t.IsInputAllowed));
        host.StepSeconds(0.25f);
        Assert.True(answer.FrameAlpha > 0.5f, "the frame shows");
        // The frame is still fading, so its alpha is set to 1 on both sides of the comparison and
        // only the colour decides.
        Assert.Equal(Tile.Right, answer.frameWidget!.Color.WithAlpha(1f));
        Assert.Equal((1, 0, 1), (game._stats.correct, game._stats.incorrect, game._stats.longestStreak));
        Assert.Equal(game.currentDifficulty.score.correct, game.topGamePanel!.GetRoundedCurrentScore());
        WaitForAnswer(host, player);
        Assert.Equal(2, game.pastTiles.Count); // the answered visit joined the trail
        Assert.Equal(game.pastTiles[1].HouseName, game.pastTiles[1].ShownPicture); // its house came back
    }

    [Fact]
    public void A_wrong_tap_crosses_the_tapped_house_puts_a_paw_on_the_answer_and_paws_run_along_the_later_visits()
    {
        using var host = Start(lastLevel: 24); // 3-back
        var game = Play(host, out var player);
        Assert.Equal(3, game.nBackValue);
        WaitForAnswer(host, player);
        Assert.Equal("Where was the dog 3 visits ago?", game.Prompt);
        var answer = game.AnswerTile!;
        // At 3-back the answer is the third visit from the end of the trail, so the last two are
        // the ones made after it. With a trail of A, B, C the answer is A, and B and C get the
        // running paws.
        var later = game.pastTiles.Skip(game.pastTiles.Count - 2).ToList();
        var tapped = game.currentTile!;
        player.Answer(host, right: false);
        // This taps the right house, so if it were judged the counts below would show a correct
        // answer instead of (0, 1, 0).
        host.Tap(answer.GameObject); // a second tap is not judged
        host.StepSeconds(0.5f);
        Assert.Equal(TestState.AwaitingInput, game.currentState); // the step waits for the paw
        Assert.True(tapped.FrameAlpha > 0.5f && answer.PawAlpha > 0.5f, $"frame {tapped.FrameAlpha}, paw {answer.PawAlpha}");
        Assert.Equal(Tile.Wrong, tapped.frameWidget!.Color.WithAlpha(1f));
        host.StepUntil(() => game.currentState == TestState.IncorrectAnswer, 60, "the judged step");
        Assert.Equal((0, 1, 0), (game._stats.correct, game._stats.incorrect, game._stats.currentStreak));
        // The paws go along the visits after the answer, one after the other.
        var peaks = later.Select(_ => 0f).ToArray();
        // The paws run in turn, so one reading at the end could miss a paw that has already faded.
        // Each house therefore keeps the highest alpha it reached during the 72 steps.
        for (var frame = 0; frame < 72; frame++)
        {
            host.Step();
            for (var i = 0; i < later.Count; i++) peaks[i] = MathF.Max(peaks[i], later[i].PawAlpha);
        }
        Assert.All(peaks, p => Assert.True(p > 0.9f, "a paw on every later visit: " + string.Join(", ", peaks)));
        WaitForAnswer(host, player);
        Assert.Equal(0, game.topGamePanel!.GetRoundedCurrentScore()); // the score never goes below 0
    }

    [Fact]
    public void A_level_change_keeps_the_sequence_unless_it_changes_the_grid_or_n_which_deals_a_new_one()
    {
        using var host = Start(lastLevel: 11); // level 10: eight houses, 2-back
        var game = Play(host, out var player);
        WaitForAnswer(host, player);
        Assert.Equal((8, 2), (game.activeTiles.Count, game.nBackValue));
        game.currentLevel = 11; // the same grid and n, other times and points
        // A copy, because the game goes on adding visits to pastTiles and the old trail must still
        // be there to compare.
        var trail = game.pastTiles.ToList();
        player.Answer(host, right: true);
        WaitForAnswer(host, player);
        Assert.Equal(trail.Count + 1, game.pastTiles.Count);
        Assert.Equal(trail, game.pastTiles.Take(trail.Count));
        Assert.Equal(11, game.prevLevel);

        var dog = game.currentDog;
        game.currentLevel = 20; // thirteen houses, 3-back
        player.Answer(host, right: true);
        host.StepUntil(() => game.activeTiles.Count == 13, 60 * 4, "the new layout");
        // A new sequence brings another dog, which is also how this test tells it from a trail
        // that simply went on.
        Assert.NotEqual(dog, game.currentDog);
        host.StepUntil(() => game.Prompt.StartsWith("Remember", StringComparison.Ordinal), 60 * 4, "the opening prompt");
        Assert.Equal("Remember the dog's first 3 visits", game.Prompt);
        // All three opening visits are already in the trail while the prompt is showing, before a
        // question is asked.
        Assert.Equal(3, game.pastTiles.Count);
        WaitForAnswer(host, player);
        // The player has also seen the visits of the 2-back sequence, so a count of 4 holds only
        // if its memory starts again with the new one.
        Assert.Equal(4, player.Seen.Count); // three opening visits and the dog on screen
        Assert.Same(game.pastTiles[0], game.AnswerTile);
        Assert.Same(game.AnswerTile, player.Recall(3));
    }

    [Theory]
    [InlineData("grid2n2", "gridSize 2 with 2-back")]
    [InlineData("grid16", "gridSize 16")]
    [InlineData("n0", "nBackValue 0 leaves nothing to recall")]
    [InlineData("untimed", "the session must run on its timer")]
    [InlineData("oneDog", "1 dog names")]
    [InlineData("noHouse", "no picture for house_nowhere")]
    [InlineData("noDog", "no picture for dog_nobody")]
    public void Data_the_game_cannot_play_is_refused_with_its_reason(string fault, string reason)
    {
        using var host = Start(lastLevel: 0);
        // The callback changes the loaded game before its data is checked, so the fault reaches
        // that check as if it had been shipped. The load still returns a game; the refusal is read
        // from its fields, not caught as an exception.
        var game = GameTestKit.Load<Main>(host, Main.SceneName, g =>
        {
            var top = g.Config.highestDifficulty;
            switch (fault)
            {
                // A draw must avoid both the last tile and the answer tile. With two tiles at
                // 2-back and a trail of 0, 1, the answer is 0 and the last is 1, so no tile is
                // left.
                case "grid2n2": g.Config.lowestDifficulty.gridSize = 2; g.Config.lowestDifficulty.nBackValue = 2; break;
                // The scene has fifteen tiles, so this asks for one too many.
                case "grid16": top.gridSize = 16; break;
                case "n0": g.Config.lowestDifficulty.nBackValue = 0; break;
                case "untimed": top.levelTime = 0; break;
                case "oneDog": g.dogNames = [g.dogNames[0]]; break;
                case "noHouse": g.houseNames = [.. g.houseNames, "house_nowhere"]; break;
                case "noDog": g.dogNames = [.. g.dogNames, "dog_nobody"]; break;
            }
        });
        Assert.NotNull(game.startError);
        Assert.Contains(reason, game.startError);
        Assert.NotNull(game.cannotStartCard);
    }

    [Fact]
    public void Two_houses_are_enough_at_1_back()
    {
        using var host = Start(lastLevel: 0);
        var game = GameTestKit.Load<Main>(host, Main.SceneName, g =>
        {
            // At 1-back the answer tile is also the last tile, so a draw rules out only one and
            // the second stays free. Both ends of the difficulty range get these values.
            foreach (var end in new[] { g.Config.lowestDifficulty, g.Config.highestDifficulty }) (end.gridSize, end.nBackValue) = (2, 1);
        });
        Assert.Null(game.startError);
    }
}
