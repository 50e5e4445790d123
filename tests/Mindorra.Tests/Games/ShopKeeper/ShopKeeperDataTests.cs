/*
 * Holds the shipped ShopKeeper config and product assets to the limits of the scene. The curve
 * test walks all levels once for limits that apply to each, then looks at both ends and compares
 * neighbours. The others run SceneDataCheck, first with the real data, which must pass without
 * throwing, then with small hand-made units that must be refused with the offending field named.
 */
using Games.ShopKeeper;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data: a timed curve from one shelf of two to three shelves of three, and products the scene can show.</summary>
public class ShopKeeperDataTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>("ShopKeeper");

    [Fact]
    public void Every_level_is_timed_fits_its_slots_and_the_curve_runs_from_one_short_shelf_to_a_scattered_full_unit()
    {
        // EachLevel asserts on each level's interpolated difficulty and also returns the list,
        // which the checks on the ends and on the slope below reuse.
        var levels = GameDataKit.EachLevel(Config, (_, d) =>
        {
            Assert.True(d.levelTime > 0 && d.numRounds == 0, "not timed");
            Assert.InRange(d.columns, 2, 3);
            Assert.InRange(d.shelves, 1, 3);
            Assert.InRange(d.answers, 2, d.shelves * d.columns);
            Assert.InRange(d.entireRowFrequency, 0f, 1f);
            Assert.InRange(d.entireColumnFrequency, 0f, 1f);
            // Time spent watching is one placing step per slot plus the final display. Keeping it
            // under an eighth of the level time leaves room for several rounds: a 90 s level may
            // show for less than 11.25 s.
            var showing = d.shelves * d.columns * d.placeItemsTime + d.displayTime;
            Assert.True(showing < d.levelTime / 8f, $"{showing:0.0} s of showing in {d.levelTime} s");
            Assert.True(d.score.levelUp >= 1 && d.score.levelDown >= 1 && d.score.correct > 0);
            // Fewer columns widen the cells and the answer count sets the slot width, so overlap
            // has to be tested for each level's own pair of values.
            Assert.True(SlotSizes.NeighboursApart(SlotSizes.ShelfCellWidth(ShopKeeperLayout.SlotCellWidth, d.columns), SlotSizes.SlotWidth(d.answers)),
                $"slot hit areas overlap with {d.answers} answers on {d.columns} columns");
        });
        var (easy, hard) = (levels[0], levels[^1]);
        Assert.Equal((1, 2, 2), (easy.shelves, easy.columns, easy.answers));
        Assert.InRange(easy.displayTime, 3.5f, 4.5f);
        Assert.True(easy.entireRowFrequency >= 0.5f, "a whole shelf is likely at the start");
        Assert.Equal((3, 3), (hard.shelves, hard.columns));
        Assert.InRange(hard.answers, 6, 7);
        Assert.InRange(hard.displayTime, 1.3f, 1.7f);
        Assert.True(hard.entireRowFrequency + hard.entireColumnFrequency < 0.05f, "answers are scattered at the top");
        // Slots and answers may stay equal between neighbouring levels but not shrink, and display
        // time may not grow. Starting at 1 gives each level a predecessor.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].shelves * levels[i].columns >= levels[i - 1].shelves * levels[i - 1].columns
                && levels[i].answers >= levels[i - 1].answers && levels[i].displayTime <= levels[i - 1].displayTime, $"level {i} is easier than {i - 1}");
    }

    [Fact]
    public void Products_pictures_and_texts_pass_the_scene_check_at_every_level()
    {
        LocalizationManager.EnsureLoaded();
        Assert.True(ShopKeeperProducts.Names.Length >= 30);
        // The range includes maxLevel itself, hence the + 1. The cast to float matters: integer
        // division would give 0 for each level below the top one.
        var shapes = Enumerable.Range(0, Config.maxLevel + 1).Select(l =>
        {
            var d = Config.Interpolate((float)l / Config.maxLevel);
            return new SceneDataCheck.LevelShape(l, d.shelves, d.columns, d.answers);
        });
        SceneDataCheck.Check(shapes, ShopKeeperLayout.ShelfObjects, [3, 3, 3], ShopKeeperLayout.ProductObjects, ShopKeeperProducts.Names,
            n => AssetStore.Exists($"{ShopKeeperLayout.ProductPictures}/{n}.svg"),
            Config.displayAnswersPrompt, Config.awaintingAnswersPrompt, "DragBox_ShopKeeper", "DragBox_ShopKeeper_Drop");
        foreach (var picture in new[] { "empty", "shelf", "slot", "tray", "background", "icon" })
            Assert.True(AssetStore.Exists($"{ShopKeeperLayout.SpriteAtlas}/{picture}.svg"), picture);
    }

    [Theory]
    [InlineData(4, 2, "columns")]
    [InlineData(1, 9, "answers")]
    [InlineData(5, 2, "shelves")]
    public void The_scene_check_refuses_a_unit_the_scene_cannot_hold(int shelves, int answers, string field)
    {
        // The rows carry no column count, so it is chosen here. For "columns" the shelves are also
        // set back to 1, leaving four columns as the fault to report. With three columns, nine
        // answers on one shelf exceed its three slots, and five shelves exceed the scene's three.
        var columns = field == "columns" ? 4 : 3;
        if (field == "columns") shelves = 1;
        var e = Assert.Throws<InvalidDataException>(() => SceneDataCheck.Check([new(0, shelves, columns, answers)], 3, [3, 3, 3], 7,
            ShopKeeperProducts.Names, _ => true));
        Assert.StartsWith(field, e.Message);
    }

    [Fact]
    public void The_scene_check_refuses_a_shelf_without_three_slots_too_few_names_and_a_name_without_a_picture()
    {
        // The second shelf has two slots, and is blamed as shelves[1] although the level itself
        // needs just one shelf of two.
        Assert.StartsWith("shelves[1]", Assert.Throws<InvalidDataException>(() =>
            SceneDataCheck.Check([new(0, 1, 2, 2)], 3, [3, 2, 3], 7, ShopKeeperProducts.Names, _ => true)).Message);
        // Three shelves of three need nine different products, and three names cannot fill them.
        Assert.StartsWith("productNames", Assert.Throws<InvalidDataException>(() =>
            SceneDataCheck.Check([new(0, 3, 3, 6)], 3, [3, 3, 3], 7, ["a", "b", "c"], _ => true)).Message);
        // The picture test is a delegate, so a single missing file can be simulated without
        // touching the assets.
        Assert.Contains("'milk'", Assert.Throws<InvalidDataException>(() =>
            SceneDataCheck.Check([new(0, 1, 2, 2)], 3, [3, 3, 3], 7, ShopKeeperProducts.Names, n => n != "milk")).Message);
    }
}
