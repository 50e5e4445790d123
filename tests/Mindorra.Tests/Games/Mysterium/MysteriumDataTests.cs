/*
 * Checks the game's shipped config and pictures without playing. One test walks through the
 * levels, holds their values to fixed ranges and compares neighbours, so that the curve never gets
 * easier in a way the rules forbid. The other confirms that the pictures the game names exist in
 * its atlas.
 */
using Games.Mysterium;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;
using Game = Games.Mysterium.Mysterium;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data: a timed curve from one shape at 1-back to three shapes at 3-back, faster and more alike as it climbs, and every picture there.</summary>
public class MysteriumDataTests(ITestOutputHelper output)
{
    /// <summary>
    /// Shared by the class and only read here; a test that changed it could affect the others.
    /// </summary>
    private static readonly Game.Config Config = GameConfigLoader.Load<Game.Config>(Game.GameName);

    [Fact]
    public void Every_level_is_playable_and_the_curve_climbs_from_one_shape_1_back_to_three_shapes_3_back()
    {
        // The callback checks one level at a time, and the returned list is used below with its
        // index as the level number.
        var levels = GameDataKit.EachLevel(Config, (_, d) =>
        {
            Assert.InRange(d.nBackValue, 1, 3);
            Assert.InRange(d.numShapes, 1, MysteriumData.Places);
            Assert.InRange(d.shapeSimilarPercent, 0f, 0.7f);
            // A session ends by time or by rounds; zero rounds with a positive time makes it
            // timed.
            Assert.True(d.levelTime > 0 && d.numRounds == 0, "not timed");
            Assert.InRange(d.stimulusUpTime, 0.8f, 1.5f);
            Assert.InRange(d.blankTime, 0.35f, 0.6f);
            Assert.True(d.score.correct >= 20 && d.score.incorrect <= 0, $"points {d.score.correct} / {d.score.incorrect}");
            Assert.Equal((3, 2), (d.score.levelUp, d.score.levelDown));
        });
        foreach (var (d, i) in levels.Select((d, i) => (d, i)))
            output.WriteLine($"level {i}: {d.nBackValue}-back, {d.numShapes} shapes, kept {d.shapeSimilarPercent:0.00}, up {d.stimulusUpTime:0.00} s, blank {d.blankTime:0.00} s, +{d.score.correct}/{d.score.incorrect}");
        var (easy, hard) = (levels[0], levels[^1]);
        // The exact ends pin the curve; the ranges above would also accept a flat one.
        Assert.Equal((1, 1, 0f, 1.5f, 0.6f, 20), (easy.nBackValue, easy.numShapes, easy.shapeSimilarPercent, easy.stimulusUpTime, easy.blankTime, easy.score.correct));
        Assert.Equal((3, 3, 0.7f, 0.8f, 0.35f, 60), (hard.nBackValue, hard.numShapes, hard.shapeSimilarPercent, hard.stimulusUpTime, hard.blankTime, hard.score.correct));
        for (var i = 1; i < levels.Count; i++)
        {
            var (before, now) = (levels[i - 1], levels[i]);
            Assert.True(now.nBackValue >= before.nBackValue, $"level {i} looks fewer slides back than {i - 1}");
            // The number of shapes may fall only where n rises: level 8 is 1-back with three
            // shapes, while level 12 is 2-back with two.
            Assert.True(now.nBackValue > before.nBackValue || now.numShapes >= before.numShapes, $"level {i} shows fewer shapes than {i - 1} at the same n");
            // Equal values pass, so a level may differ from the one before in a single setting.
            Assert.True(now.shapeSimilarPercent >= before.shapeSimilarPercent && now.blankTime <= before.blankTime, $"level {i} is easier than {i - 1}");
        }
        // Each step of n or shapes is played over several levels, not passed in one.
        var runs = levels.Select(d => (d.nBackValue, d.numShapes)).Distinct().ToList();
        // The count covers the whole list, yet it measures unbroken runs: n never falls, and
        // shapes never fall within one n, so a pair that has been left cannot return.
        Assert.All(runs, r => Assert.True(levels.Count(d => (d.nBackValue, d.numShapes) == r) >= 3, $"{r} lasts fewer than 3 levels"));
    }

    [Fact]
    public void Every_shape_card_button_and_page_picture_is_there_and_ten_shapes_are_drawn_from()
    {
        // Repeated names are removed first, so a doubled entry cannot help to reach ten.
        Assert.True(MysteriumLayout.Shapes.Distinct().Count() >= 10, "at least ten shapes");
        var pictures = MysteriumLayout.Shapes.Concat(["card", "button_yes", "button_no", "icon", "science", "howto-1"]);
        Assert.All(pictures, p => Assert.True(AssetStore.Exists($"{Game.SpriteAtlas}/{p}.svg"), "no picture " + p));
    }
}
