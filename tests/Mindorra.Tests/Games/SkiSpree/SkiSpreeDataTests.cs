/*
 * Checks the slalom game's data and layout without starting a scene: the loaded config, the shape
 * and colour table, the sprite assets and the layout constants. The config and table are loaded
 * into static fields that the tests read and leave unchanged. One test walks the levels and
 * compares them from first to last, one matches table entries to sprite files, and one does the
 * arithmetic of the hit boxes in a row.
 */
using Games.SkiSpree;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

public class SkiSpreeDataTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);
    private static readonly ShapeTable Shapes = ShapeTable.Load();

    [Fact]
    public void Every_level_lays_a_course_the_tables_can_fill_and_the_curve_runs_from_easy_to_hard()
    {
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            Assert.Empty(CourseRules.Problems(d, Shapes.colors.Length, Shapes.shapes.Length));
            Assert.Equal(0, d.numRounds);
            Assert.True(d.levelTime > 0f);
            Assert.InRange(d.numAnswersAhead, 1, 3);
            Assert.InRange(d.numAnswers, 1, d.sequenceLength);
            Assert.InRange(d.smallAnswersFrequency, 0f, 0.4f);
            Assert.InRange(d.distanceBetweenGates, 300f, 500f);
        });
        var easy = levels[0];
        // An upper bound is exclusive unless both bounds are equal, and MostInPlay turns a pair
        // into the largest count that can be drawn: 2 and 5 give 4, while 1 and 1 give 1.
        Assert.Equal((2, 2, 1, 0f), (CourseRules.MostInPlay(easy.minColors, easy.maxColors), CourseRules.MostInPlay(easy.minShapes, easy.maxShapes), easy.numAnswersAhead, easy.smallAnswersFrequency));
        var hard = levels[^1];
        Assert.Equal((5, 5, 3, 0.4f), (CourseRules.MostInPlay(hard.minColors, hard.maxColors), CourseRules.MostInPlay(hard.minShapes, hard.maxShapes), hard.numAnswersAhead, hard.smallAnswersFrequency));
        Assert.True(easy.distanceBetweenGates > hard.distanceBetweenGates, "the gaps should narrow");
        // Neighbouring levels may be equal in either value; what fails is a wider gap between
        // gates, or fewer pictures shown ahead, than on the level before.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].distanceBetweenGates <= levels[i - 1].distanceBetweenGates && levels[i].numAnswersAhead >= levels[i - 1].numAnswersAhead, $"level {i} is easier than level {i - 1}");
    }

    [Fact]
    public void The_gate_colours_stay_apart_for_colour_blind_players_and_every_shape_and_skier_frame_has_its_picture()
    {
        ColourVision.AssertDistinct(Shapes.colors.Select(c => c.Name).ToList(), Shapes.colors.Select(c => c.Color).ToList());
        Assert.Equal(Shapes.shapes.Length, Shapes.shapes.Distinct().Count());
        var pictures = Shapes.shapes.Select(CourseRules.PictureOf)
            .Concat(SkiSpreeLayout.LeanFrames).Concat(SkiSpreeLayout.FinishFrames)
            .Concat([SkiSpreeLayout.JumpFrame, SkiSpreeLayout.CrashFrame, SkiSpreeLayout.Snow, "gate", "mogul", "finish_gate", "strip"])
            .Concat(SkiSpreeLayout.Hazards.Select(h => h.Picture));
        foreach (var picture in pictures)
            Assert.True(AssetStore.Exists($"{SkiSpreeLayout.SpriteAtlas}/{picture}.svg"), picture);
        Assert.InRange(SkiSpreeLayout.LeanFrames.Length, 5, 7);
    }

    /// <summary>
    /// Within the skier's reach every sideways place touches the hazard, the gate or the mogul (no lane slips past a row
    /// unjudged), the skier can stand clear of the hazard at either side, and the row's own line is met after its pieces.
    /// </summary>
    [Fact]
    public void Gate_and_mogul_stay_reachable_beside_every_hazard_and_the_row_line_comes_last()
    {
        var skier = SkiSpreeLayout.SkierHitSize.X / 2;
        var hazard = SkiSpreeLayout.HazardHitSize.X / 2;
        foreach (var side in new[] { SkiSpreeLayout.GateHitSize.X / 2, SkiSpreeLayout.MogulHitSize.X / 2 })
        {
            var inner = SkiSpreeLayout.SideX - side;
            // A skier centred at x touches the hazard up to hazard + skier and the side piece from
            // inner - skier, so the two spans must meet or overlap to leave no gap.
            Assert.True(inner - skier <= hazard + skier, "a lane between the hazard and a side touches neither");
            Assert.True(SkiSpreeLayout.SideX - skier > hazard, "the skier cannot stand at a side clear of the hazard");
            Assert.True(SkiSpreeLayout.SkierReach >= SkiSpreeLayout.SideX, "a side lies beyond the skier's reach");
        }
        // Heights grow upwards and rows rise towards the skier from below, so what lies higher in
        // a row is met first. The line's top edge must therefore stay under the lower edges of the
        // gate, the mogul and the hazard.
        var lineTop = SkiSpreeLayout.RowLineCentre.Y + SkiSpreeLayout.RowLineSize.Y / 2;
        Assert.True(lineTop < SkiSpreeLayout.GateHitCentre.Y - SkiSpreeLayout.GateHitSize.Y / 2);
        Assert.True(lineTop < SkiSpreeLayout.MogulY + SkiSpreeLayout.MogulHitCentre.Y - SkiSpreeLayout.MogulHitSize.Y / 2);
        Assert.True(lineTop < SkiSpreeLayout.HazardFootY);
    }
}
