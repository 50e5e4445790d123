/*
 * Checks the shipped level data against what the scene can show and what the scoring needs. The
 * config is loaded once; each level is checked by itself, then the two ends of the curve are
 * pinned to exact values, and last, neighbouring levels are compared so that none is easier than
 * the one before.
 */
using Games.RiduruvIdorerav;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data: a round-limited curve from two rows of single sums to six rows of four-number expressions, and the pictures the scene draws.</summary>
public class RiduruvIdoreravDataTests
{
    private static readonly Config Config = Mindorra.GameConfigLoader.Load<Config>(Main.GameName);

    [Fact]
    public void Every_level_counts_rounds_fits_the_scene_and_the_curve_runs_from_small_sums_to_tall_mixed_pyramids()
    {
        PyramidDataCheck.Check(Config, RiduruvIdoreravLayout.SceneRows);
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            Assert.True(d.levelTime == 0f, "not round-limited");
            Assert.InRange(d.numRounds, 8, 10);
            Assert.InRange(d.rows, 2, RiduruvIdoreravLayout.SceneRows);
            Assert.InRange(d.operands, 1, 3);
            // The wrong-answer counter is cleared after every pyramid, so only a count of 1 can move the level down.
            Assert.Equal(1, d.score.levelDown);
            Assert.True(d.score.levelUp >= 2 && d.score.correct > 0 && d.score.incorrect <= 0);
            // An answer's time is judged against estRound divided by these factors, so the larger
            // one marks the shorter, quicker time, and neither may be zero.
            Assert.True(d.time.correctMult > d.time.incorrectMult && d.time.incorrectMult > 0f);
            // Sorting takes longer with more rows: six rows need an estimate of at least 18
            // seconds.
            Assert.True(d.time.estRound >= 3 * d.rows, $"{d.time.estRound} s for {d.rows} rows");
        });
        var (easy, hard) = (levels[0], levels[^1]);
        // The field operands counts operators, so 1 means two numbers, and operandMax is
        // exclusive, so they run from 1 to 9.
        Assert.Equal((2, 1, 1, 10, 4), (easy.rows, easy.operands, easy.operandMin, easy.operandMax, easy.answerDifference));
        Assert.Equal((0f, 0f, 0f), (easy.subtractionFrequency, easy.multiplicationFrequency, easy.divisionFrequency));
        Assert.Equal((6, 3, 2, 21, 0), (hard.rows, hard.operands, hard.operandMin, hard.operandMax, hard.answerDifference));
        Assert.True(hard.additionFrequency > 0 && hard.subtractionFrequency > 0 && hard.multiplicationFrequency > 0 && hard.divisionFrequency > 0);
        for (var i = 1; i < levels.Count; i++)
        {
            var (a, b) = (levels[i - 1], levels[i]);
            // A smaller answerDifference is harder because values may lie closer together; it
            // falls while the other fields rise or stay.
            Assert.True(b.rows >= a.rows && b.operands >= a.operands && b.operandMax >= a.operandMax && b.answerDifference <= a.answerDifference
                && b.time.estRound >= a.time.estRound, $"level {i} is easier than {i - 1}");
        }
    }

    [Fact]
    public void The_scene_has_its_pictures()
    {
        // The row pictures are numbered from 1, one for each row the scene can hold.
        foreach (var picture in new[] { "background", "capstone", "plaque", "submit", "icon", "science" }
                     .Concat(Enumerable.Range(1, RiduruvIdoreravLayout.SceneRows).Select(i => "row-" + i)))
            Assert.True(AssetStore.Exists($"{RiduruvIdoreravLayout.SpriteAtlas}/{picture}.svg"), picture);
    }
}
