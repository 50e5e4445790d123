/*
 * Checks the rules of the tower game without playing a session: the draw of targets and rows, the
 * final height and the sky's colour. The draws take their random numbers from the RandomScope open
 * at that moment, so a seed or a scripted list of floats fixes the outcome. The scope has to stay
 * open for TargetSequence.Draw and for the Presentation calls that follow it. Settings come from
 * the loaded config, and two tests overwrite single fields of them to reach one rule.
 */
using System.Numerics;
using Games.DadudIvora;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>Targets and their rows over many seeds at every level, the height formula, and the sky and scenery steps.</summary>
public class DadudIvoraRulesTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);
    private static readonly int Colors = DadudIvoraLayout.ColorNames.Length, Shapes = DadudIvoraLayout.ShapeNames.Length;

    [Fact]
    public void Every_target_holds_half_its_rows_once_and_no_other_brick_is_it_at_every_level_over_many_seeds()
    {
        GameDataKit.EachLevel(Config, Config.Interpolate, (level, d) =>
        {
            for (var seed = 0; seed < 120; seed++)
            {
                // Mixes the level into the seed so that one seed index gives different draws at
                // different levels; level 3 with seed 2 uses 37.
                using var _ = new RandomScope(new SeededRandom(seed * 17 + level));
                var t = TargetSequence.Draw(d, Colors, Shapes);
                var at = $"level {level}, seed {seed}";
                // Integer division: an odd length gives one row fewer with the target than without
                // it.
                Assert.True(t.currentSequence.Count(v => v) == d.sequenceLength / 2 && t.currentSequence.Count == d.sequenceLength, at);
                Assert.DoesNotContain(t.correctColor, t.availableColors);
                Assert.DoesNotContain(t.correctShape, t.availableShapes);
                // The target's own colour and shape are held out of the available lists, hence one
                // fewer than the level's counts.
                Assert.Equal((d.stimulus.colors - 1, d.stimulus.shapes - 1), (t.availableColors.Count, t.availableShapes.Count));
                foreach (var withTarget in t.currentSequence)
                {
                    var row = t.Presentation(withTarget, d.numStreams, d.stimulus.decoy);
                    Assert.Equal(d.numStreams, row.Count);
                    // Equality covers more than colour, so a decoy that only borrows the target's
                    // colour is not counted as the target.
                    Assert.True(row.Count(b => b == t.Target) == (withTarget ? 1 : 0), $"{at}: {row.Count(b => b == t.Target)} targets in a row meant {(withTarget ? "with" : "without")} it");
                    foreach (var b in row.Where(b => b != t.Target))
                    {
                        Assert.True(t.currentColors.Contains(b.Color) || b.Color == t.correctColor, at);
                        if (d.stimulus.decoy == 0f) Assert.True(b.Color != t.correctColor && b.Shape != t.correctShape, $"{at}: a brick shares the target's colour or shape without decoys");
                    }
                }
            }
        });
    }

    [Theory]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(10, 5)]
    public void A_target_is_in_half_its_rows_rounded_down(int rows, int withTarget)
    {
        var d = Config.Interpolate(0f);
        d.sequenceLength = rows;
        // The count depends on the length alone, so the seed only makes the draw repeatable.
        using var _ = new RandomScope(new SeededRandom(rows));
        Assert.Equal(withTarget, TargetSequence.Draw(d, Colors, Shapes).currentSequence.Count(v => v));
    }

    [Fact]
    public void The_last_slot_takes_the_target_when_no_earlier_one_did_and_a_row_without_it_never_shows_it_even_at_a_zero_draw()
    {
        var d = Config.Interpolate(0f);
        // Two of each leaves a single other colour and a single other shape beside the target's.
        d.stimulus.colors = d.stimulus.shapes = 2;
        // High draws make each chance to place the target early fail, so only the rule for the
        // last slot can put it in; with two streams that is index 1.
        using (new RandomScope(new ScriptedRandom(floats: Enumerable.Repeat(0.9f, 20))))
        {
            var t = TargetSequence.Draw(d, Colors, Shapes);
            var row = t.Presentation(true, 2, 0f);
            Assert.Equal(t.Target, row[1]);
            Assert.NotEqual(t.Target, row[0]);
        }
        // Zero is the lowest possible draw, the edge where a check against a zero chance would
        // pass if it included equality.
        using (new RandomScope(new ScriptedRandom(floats: Enumerable.Repeat(0f, 20))))
        {
            var t = TargetSequence.Draw(d, Colors, Shapes);
            Assert.DoesNotContain(t.Target, t.Presentation(false, 3, 0f));
        }
    }

    /// <summary>
    /// The rows imply 0.013 of foreground factor per scrolled step and a tower base at -160. In the
    /// third row (62 + 160) / 20.8 gives the 10.67 built steps, and 21 steps of 3 feet make 63.
    /// </summary>
    [Theory]
    // foreground factor, tower top, step, feet per step → feet
    [InlineData(0f, -160f, 20.8f, 3f, 0f)]
    [InlineData(0f, -118.4f, 20.8f, 3f, 6f)]        // two steps above the base
    [InlineData(0.13f, 62f, 20.8f, 3f, 63f)]        // 10 scrolled + 10.67 built = 20.67 → 21 steps
    [InlineData(0.0065f, -160f, 20.8f, 3f, 0f)]     // half a step: rounded to even
    [InlineData(0.0195f, -160f, 20.8f, 2f, 4f)]     // one and a half steps: rounded to even
    public void The_final_height_counts_scrolled_and_built_steps_rounded_half_to_even(float factor, float towerY, float step, float feet, float expected) =>
        Assert.Equal(expected, TowerHeight.Feet(factor, towerY, step, feet), 3);

    [Fact]
    public void The_sky_moves_through_its_colours_by_the_climb_and_keeps_the_last_past_the_top()
    {
        var sky = new Mindorra.Platform.Scene.GameObject("Sky").AddComponent<Background>();
        sky.colors = DadudIvoraLayout.SkyColors;
        sky.factors = DadudIvoraLayout.SkyFactors;
        Assert.Equal(sky.colors[0], sky.ColorAt(0f));
        // 0.325 lies midway between the factors of the second and third colours, so their even mix
        // is expected.
        var between = sky.ColorAt(0.325f)!.Value;
        var expected = Mindorra.Platform.Rendering.Color.Lerp(sky.colors[1], sky.colors[2], 0.5f);
        Assert.True(MathF.Abs(between.R - expected.R) + MathF.Abs(between.G - expected.G) + MathF.Abs(between.B - expected.B) < 1e-4f);
        // Null at the top means no new colour, so the last one stays.
        Assert.Null(sky.ColorAt(1f));
        // More steps than the range holds, in both directions; the exact 1 and 0 show that the
        // factor is clamped at its ends.
        for (var i = 0; i < 200; i++) sky.Shift(0f, Main.Factor);
        Assert.Equal(1f, sky.Factor);
        for (var i = 0; i < 300; i++) sky.Shift(0f, -Main.Factor);
        Assert.Equal(0f, sky.Factor);
    }
}
