/*
 * Checks the shipped Tourist configuration level by level without starting the scene: each level
 * must pass the config check and fit the screen, and the levels may not get easier as they rise.
 */
using Games.Tourist;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

public class TouristDataTests
{
    private static readonly Tourist.Config Config = GameConfigLoader.Load<Tourist.Config>(Tourist.GameName);

    [Fact]
    public void Every_level_is_a_board_the_scene_holds_growing_from_two_pieces_to_fourteen_within_the_screen()
    {
        var levels = GameDataKit.EachLevel(Config, (_, d) =>
        {
            Assert.Null(ConfigCheck.Problem(d, TouristLayout.MaxCells / 4, TouristLayout.MaxCells));
            Assert.Equal(0f, d.levelTime);
            Assert.Equal(5, d.numRounds);
            var size = BoardSize.For(d.shapes);
            // The tighter of the width and height fits decides, capped at MaxBoardScale, so a
            // small board is not blown up to fill the span.
            var scale = MathF.Min(TouristLayout.MaxBoardScale, MathF.Min(TouristLayout.BoardSpanWidth / (size.Width * TouristLayout.Step), TouristLayout.BoardSpanHeight / (size.Rows * TouristLayout.Step)));
            Assert.True(size.Width * TouristLayout.Step * scale <= 540f);
            Assert.True(d.score.correct > 0);
        });
        Assert.Equal((2, 1, 10), (levels[0].shapes, levels[0].placedShapes, levels[0].time.estRound));
        Assert.Equal((14, 2, 90), (levels[^1].shapes, levels[^1].placedShapes, levels[^1].time.estRound));
        // Neighbouring levels may be equal in pieces or time; only a fall fails.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].shapes >= levels[i - 1].shapes && levels[i].time.estRound >= levels[i - 1].time.estRound, $"level {i}");
        Assert.InRange(TouristLayout.PieceColours.Length, 8, 10);
        // Equal counts mean no colour is listed twice.
        Assert.Equal(TouristLayout.PieceColours.Length, TouristLayout.PieceColours.Distinct().Count());
    }
}
