/*
 * Plays rounds in a real scene and reads the game's state between frames. Start creates the host
 * with a fixed seed, and Play loads the game, attaches the scripted player and leaves the pre-game
 * screen. The tests then step until the tiles take taps, tap through the player or call the click
 * handler directly, and follow the slots through marks, reveal and hop. Settings are changed in
 * the callback given to Play or Load, before the game starts, since that is when they are checked.
 */
using System.Numerics;
using Games.FaceAce;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Rounds in the scene: the grid and the sequence, right and wrong taps, marks, the reveal and the hop, the slot lines, and data refused.</summary>
public class FaceAceRoundTests
{
    /// <summary>
    /// The fixed seed repeats the same draws on each run, so a failure can be reproduced. The
    /// caller owns the host and must dispose it.
    /// </summary>
    private static TestHost Start(int lastLevel) => GameTestKit.StartHost(FaceAce.SceneName, lastLevel, seed: 11);

    private static FaceAce Play(TestHost host, out FaceAcePlayer player, Action<FaceAce>? beforeStart = null)
    {
        var game = GameTestKit.Load(host, FaceAce.SceneName, beforeStart);
        Assert.Null(game.startError);
        // The player starts watching the screen in its constructor, so it has to exist before play
        // begins; otherwise it could miss faces of the first sequence and have no expected face to
        // tap.
        player = new FaceAcePlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        return game;
    }

    /// <summary>
    /// The limit counts frames at 60 a second, so this gives up after 15 seconds of game time.
    /// </summary>
    private static void WaitForTap(TestHost host, FaceAcePlayer player) =>
        host.StepUntil(() => player.ReadyForAnswer, 60 * 15, "the tiles to take taps");

    private static void WaitForRoundEnd(TestHost host, FaceAce game) =>
        host.StepUntil(() => game.currentState == TestState.Transitioning, 60 * 10, "the end of the round");

    [Fact]
    public void A_round_lays_out_distinct_faces_plays_the_sequence_and_a_right_round_is_ticked_and_celebrated()
    {
        using var host = Start(lastLevel: 1); // level 0: a 3 × 2 grid and a sequence of two
        var game = Play(host, out var player);
        host.StepUntil(() => game.currentState == TestState.ShowingTest, 60 * 5, "the sequence");
        Assert.Equal("Watch the faces in order", game.Prompt);
        Assert.Equal(6, game._activeTiles.Count);
        Assert.Equal(6, game._activeTiles.Select(t => t.face).Distinct().Count());
        Assert.Equal(2, game._activeAnswerSlots.Count);
        Assert.All(game._currentSequence, f => Assert.Contains(f, game._activeTiles.Select(t => t.face)));
        Assert.Equal(game._currentSequence, game._activeAnswerSlots.Select(s => s.correctFace));
        host.Tap(game._activeTiles[0].GameObject); // while the sequence plays: ignored
        WaitForTap(host, player);
        Assert.Equal("Tap the faces in the same order", game.Prompt);
        Assert.Equal(0, game._stats.total);
        Assert.Equal(game._currentSequence, player.Seen.OrderBy(p => p.Key).Select(p => p.Value)); // the player saw it all

        // The click handler is called directly here because the player's Answer also steps a
        // frame, and the state and the locked tiles must be read before that.
        var first = game._activeTiles.First(t => t.face == player.Expected);
        game.onTileClicked(first.GameObject);
        Assert.Equal(TestState.CorrectAnswer, game.currentState);
        Assert.All(game._activeTiles, t => Assert.False(t.allowInput));
        game.onTileClicked(first.GameObject); // before its answer state has run: ignored
        WaitForTap(host, player);
        Assert.Equal((1, 1, 1), (game._stats.total, game._stats.correct, game._stats.currentStreak));
        // Judged taps are taken off the sequence, so one of the two faces is left.
        Assert.Single(game._currentSequence);
        player.Answer(host, right: true);
        Assert.All(game._activeTiles, t => Assert.False(t.allowInput));
        host.StepUntil(() => game._activeAnswerSlots.All(s => s.MarkShown == FaceNames.RightMark), 60 * 3, "the ticks");
        Assert.Equal(game._activeAnswerSlots.Select(s => s.correctFace), game._activeAnswerSlots.Select(s => s.OwnFace));
        host.StepUntil(() => game._activeAnswerSlots.Any(s => s.Hopping), 60 * 2, "the hop");
        // The streak counts right taps, not rounds: two taps in this round make 2.
        Assert.Equal(2, game._stats.longestStreak);
        Assert.True(game.topGamePanel!.GetCurrentScore() > 0);
        var level = game.currentLevel;
        WaitForRoundEnd(host, game);
        Assert.Equal(level, game.currentLevel); // the level moves between rounds only
        host.StepUntil(() => game.currentState == TestState.ShowingTest, 60 * 5, "the next round");
        Assert.Equal(level + 1, game.currentLevel);
        Assert.Equal(0, game._stats.currentStreak);
    }

    [Fact]
    public void A_wrong_tap_shows_the_marked_face_the_round_plays_on_the_expected_face_is_revealed_and_a_later_right_round_still_celebrates()
    {
        using var host = Start(lastLevel: 1);
        // Two wrong taps to go down: the first wrong round leaves its count standing.
        var game = Play(host, out var player, g => g._config.lowestDifficulty.score.levelDown = g._config.highestDifficulty.score.levelDown = 3);
        // With levelDown at 3 at both ends of the difficulty, one wrong tap cannot change the
        // level, which would otherwise disturb the count read in the next round.
        WaitForTap(host, player);
        var expected = player.Expected!;
        var wrong = game._activeTiles.First(t => t.face != expected);
        game.onTileClicked(wrong.GameObject);
        Assert.Equal(TestState.IncorrectAnswer, game.currentState);
        var slot = game._activeAnswerSlots[0];
        WaitForTap(host, player); // the round plays on once the face has landed
        // The slot keeps the face that was tapped, in its marked picture with "b" at the end, and
        // not the face that belonged there.
        Assert.Equal(wrong.face + "b", slot.OwnFace);
        Assert.Equal((1, 0), (game._stats.incorrect, game._stats.currentStreak));
        // The player counts a slot with a marked face as filled, so it now expects the second face
        // of the sequence.
        player.Answer(host, right: true);
        host.StepUntil(() => game._activeAnswerSlots.All(s => s.MarkShown != ""), 60 * 3, "the marks");
        Assert.Equal([FaceNames.WrongMark, FaceNames.RightMark], game._activeAnswerSlots.Select(s => s.MarkShown));
        host.StepUntil(() => !slot.OwnFaceShown, 60 * 3, "the reveal");
        // The reveal hides the slot's own face and shows the expected one on the overlay at full
        // opacity.
        Assert.Equal((expected, 1f), (slot.Overlay, slot.OverlayAlpha));
        Assert.DoesNotContain(game._activeAnswerSlots, s => s.Hopping);
        WaitForRoundEnd(host, game);

        host.StepUntil(() => game.currentState == TestState.ShowingTest, 60 * 5, "the next round");
        Assert.True(game._stats.currentIncorrect > 0, "the wrong tap still counts toward a level change");
        WaitForTap(host, player);
        // The sequence shrinks with each judged tap. There is no wait after the last one, because
        // the tiles stay locked until the round is over and the hop would be missed.
        while (game._currentSequence.Count > 0)
        {
            player.Answer(host, right: true);
            if (game._currentSequence.Count > 0) WaitForTap(host, player);
        }
        host.StepUntil(() => game._activeAnswerSlots.Any(s => s.Hopping), 60 * 4, "the hop of a right round");
        Assert.All(game._activeAnswerSlots, s => Assert.True(s.OwnFaceShown && s.MarkShown == FaceNames.RightMark));
    }

    [Theory]
    [InlineData(7, new[] { 5, 2 })]
    [InlineData(11, new[] { 6, 5 })]
    [InlineData(12, new[] { 6, 6 })]
    public void Slots_stand_in_lines_of_six_or_five_each_centred_in_reading_order(int length, int[] lines)
    {
        using var host = Start(lastLevel: 1);
        // Both ends of the difficulty get the same length, so the level played makes no
        // difference.
        var game = Play(host, out _, g => g._config.lowestDifficulty.sequenceLength = g._config.highestDifficulty.sequenceLength = length);
        host.StepUntil(() => game.currentState == TestState.ShowingTest, 60 * 5, "the sequence");
        var slots = game._activeAnswerSlots;
        Assert.Equal(length, slots.Count);
        // Grouping keeps the order in which heights first appear, so the counts also prove that
        // the longer line comes first.
        var rows = slots.GroupBy(s => s.Transform.LocalPosition.Y).ToList();
        Assert.Equal(lines, rows.Select(r => r.Count()));
        Assert.All(rows, r => Assert.Equal(0f, r.Average(s => s.Transform.LocalPosition.X), 2));
        Assert.Equal(slots.OrderByDescending(s => s.Transform.LocalPosition.Y).ThenBy(s => s.Transform.LocalPosition.X), slots);
        Assert.Equal(game._currentSequence, slots.Select(s => s.correctFace));
    }

    /// <summary>
    /// Each case breaks one setting before the start and expects the game to name the reason and
    /// show a card instead of playing.
    /// </summary>
    [Theory]
    [InlineData("grid", "a grid of 35 faces but only 30 faces")]
    [InlineData("sequence", "sequenceLength 0")]
    [InlineData("clips", "no clips for right taps")]
    public void Data_the_game_cannot_play_is_refused_with_its_reason(string fault, string reason)
    {
        using var host = Start(lastLevel: 0);
        var game = GameTestKit.Load<FaceAce>(host, FaceAce.SceneName, g =>
        {
            switch (fault)
            {
                // Seven rows at the hardest width of 5 make 35 cells, more than the 30 faces. The
                // session starts at the easy end, so this also proves that the check looks beyond
                // the current level.
                case "grid": g._config.highestDifficulty.gridSize.height = 7; break;
                case "sequence": g._config.lowestDifficulty.sequenceLength = 0; break;
                case "clips": g._correctClips = []; break;
            }
        });
        Assert.NotNull(game.startError);
        Assert.Contains(reason, game.startError);
        Assert.NotNull(game.cannotStartCard);
    }
}
