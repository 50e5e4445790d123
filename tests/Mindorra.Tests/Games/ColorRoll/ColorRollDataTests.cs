/*
 * Checks the game's data without running a scene. Config and pattern file are loaded once into
 * static fields, then passed through the same steps the game code offers: parse, convert to wedge
 * patterns, build the pool, drop inverses, pick candidates by wedge count. The tests only read
 * these fields, so they do not affect one another.
 */
using Games.ColorRoll;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The pattern file, the palette and the curve: every level's wedge range holds more patterns than the tray shows (a
/// replacement needs a free one), no two patterns of the pool look alike on a spinning ball, and the levels climb from
/// two lanes of two-wedge balls to five lanes of four to six wedges.
/// </summary>
public class ColorRollDataTests
{
    private static readonly ColorRoll.Config Config = GameConfigLoader.Load<ColorRoll.Config>(ColorRoll.GameName);
    private static readonly PatternFile.Data File = PatternFile.Parse(AssetStore.ReadText(PatternFile.AssetPath));

    [Fact]
    public void The_pattern_file_is_the_one_the_tool_writes_and_the_game_accepts()
    {
        Assert.Empty(PatternFile.Problems(File, ColorRollLayout.WedgeColours.Length));
        Assert.Equal(ColorRollLayout.WedgeColours.Length, File.palette);
        // The groups are generated again for each wedge count and compared in order, so a hand
        // edit or a changed generator fails here until the two agree.
        foreach (var entry in File.wedgeCounts)
            Assert.Equal(WedgePatterns.Groups(entry.wedges, File.palette), entry.groups.Select(g => g!).ToList());
        var patterns = PatternFile.ToWedgePatterns(File, ColorRollLayout.WedgeColours);
        Assert.Empty(ConfigCheck.Problems(Config, ColorRollLayout.AnswerBalls, patterns));
    }

    [Fact]
    public void Every_level_has_a_free_pattern_for_a_replacement_and_no_two_pool_patterns_look_alike()
    {
        var all = PatternFile.ToWedgePatterns(File, ColorRollLayout.WedgeColours);
        // The pool spans the whole curve, from the lowest level's fewest wedges to the highest
        // level's most, with the highest level's colours.
        var pool = PatternPool.Build(all, Config.lowestDifficulty.minWedges, Config.highestDifficulty.maxWedges, Config.highestDifficulty.colors);
        // The count below uses the set without inverses, the smaller one, so it also holds for
        // levels that do not allow them.
        var strict = PatternPool.DropInverses(pool);
        // Patterns that share a canonical text count as look-alikes, so removing duplicates must
        // not shorten the list.
        var texts = pool.Select(p => WedgePatterns.Canonical(p.Text)).ToList();
        Assert.Equal(texts.Count, texts.Distinct().Count());
        Assert.All(pool, p => Assert.True(WedgePatterns.NeighboursDiffer(p.Text), p.Text));

        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            var inRange = PatternPool.Candidates(strict, d.minWedges, d.maxWedges, []).Count;
            // The extra one is the free pattern a replacement needs: three answers require at
            // least four patterns.
            Assert.True(inRange >= d.shapes + 1, $"level {level}: {inRange} patterns of {d.minWedges}–{d.maxWedges} wedges for {d.shapes} answers");
            Assert.True(d.shapes > d.lanes, $"level {level}: {d.shapes} answers for {d.lanes} lanes leave no wrong answer");
            Assert.InRange(d.levelTime, 60, 90);
            Assert.True(d.minSpawnDelay > 0 && d.minSpawnDelay <= d.maxSpawnDelay, $"level {level}: spawn pauses");
            Assert.True(d.score.correct > 0 && d.score.incorrect < 0, $"level {level}: points");
        });
        var (low, top) = (levels[0], levels[^1]);
        Assert.Equal((2, 3, 2, 2, 0), (low.lanes, low.shapes, low.minWedges, low.maxWedges, low.allowInverse));
        Assert.Equal((5, 7, 4, 6, 1), (top.lanes, top.shapes, top.minWedges, top.maxWedges, top.allowInverse));
        // Compares the shortest pause at the start with the longest at the top, so even the
        // extremes stay more than a factor of two apart.
        Assert.True(low.minSpawnDelay > 2 * top.maxSpawnDelay, "long pauses at the start, short at the top");
        // Neighbouring levels may be equal, but lanes, answers and the wedge limit must not fall.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].lanes >= levels[i - 1].lanes && levels[i].shapes >= levels[i - 1].shapes && levels[i].maxWedges >= levels[i - 1].maxWedges, $"level {i}");
        Assert.True(ColorRollLayout.AnswerBalls >= top.shapes);
    }

    [Fact]
    public void The_wedge_colours_stay_apart_for_colour_blind_players() =>
        ColourVision.AssertDistinct(ColorRollLayout.WedgeColourNames, ColorRollLayout.WedgeColours);
}
