/*
 * Checks the configuration and the colour tables as they are shipped, without starting a scene.
 * The first test walks the difficulty of every level, checks ranges level by level, then pins both
 * ends of the curve and its direction in between. The second loads the table and the texts, runs
 * the game's own table check on them and measures how far apart the tints look. The two private
 * helpers flatten a difficulty into arrays so that whole groups of values can be compared at once.
 */
using Games.JuiceBoxHero;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Kit;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;
using static Games.JuiceBoxHero.JuiceBoxHero;

namespace Mindorra.Tests.GamePlay;

/// <summary>The stand's data: a minute on the clock at every level, the curve from agreeing colours to clashing ones, and the tables.</summary>
public class JuiceBoxHeroDataTests(ITestOutputHelper output)
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(GameName);

    /// <summary>
    /// The order of the six chances is fixed because levels are compared position by position with
    /// Zip. Moving an entry is harmless, but leaving one out would drop that pair from every check.
    /// </summary>
    private static float[] Chances(Config.Difficulty d) =>
    [
        d.modes.fruitColorBubbleWord, d.modes.fruitColorWordColor, d.modes.fruitColorBubbleColor,
        d.modes.bubbleWordWordColor, d.modes.bubbleWordBubbleColor, d.modes.wordColorBubbleColor,
    ];

    private static float[] Frequencies(Config.Difficulty d) =>
        [d.wordColorFrequency, d.bubbleColorFrequency, d.fruitColorFrequency, d.wordMeaningFrequency];

    [Fact]
    public void Every_level_is_a_timed_minute_whose_colours_clash_more_and_whose_modes_switch_sooner()
    {
        Assert.InRange(Config.maxLevel, 15, 25);
        Assert.Equal((1, -1), (Config.levelIncrease, Config.levelDecrease));
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            Assert.True(d.levelTime == 60 && d.numRounds == 0, $"{d.levelTime} s, {d.numRounds} rounds");
            Assert.All(Chances(d), p => Assert.InRange(p, 0f, 1f));
            Assert.InRange(d.modeSequenceLength, 2, 6);
            Assert.All(Frequencies(d), f => Assert.True(f >= 0f));
            // The easiest level gives ink and word meaning a weight of 0, so the fruit and bubble
            // weights must supply something to draw from.
            Assert.True(d.fruitColorFrequency + d.bubbleColorFrequency > 0f, "a mode can be drawn");
            Assert.True(d.score.correct > 0 && d.score.incorrect <= 0, $"points {d.score.correct} / {d.score.incorrect}");
        });
        foreach (var (d, i) in levels.Select((d, i) => (d, i)))
            output.WriteLine($"level {i}: chances {string.Join(" ", Chances(d).Select(p => p.ToString("0.00")))}, runs of {d.modeSequenceLength}, " +
                             $"weights {string.Join(" ", Frequencies(d).Select(f => f.ToString("0.00")))}, +{d.score.correct}/{d.score.incorrect}");
        // Both ends are pinned exactly: from no clash and runs of 6 to chances of 0.9 and runs of
        // 2. One distinct frequency at the top means that all four modes are equally likely there.
        var (easy, hard) = (levels[0], levels[^1]);
        Assert.All(Chances(easy), p => Assert.Equal(0f, p));
        Assert.Equal((0f, 0f, 6), (easy.wordColorFrequency, easy.wordMeaningFrequency, easy.modeSequenceLength));
        Assert.All(Chances(hard), p => Assert.Equal(0.9f, p, 3));
        Assert.Single(Frequencies(hard).Distinct());
        Assert.Equal(2, hard.modeSequenceLength);
        // Each of the six chances must hold or rise on its own; a rise in one does not make up for
        // a fall in another. Equal neighbours pass, so the curve may have flat stretches.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(Chances(levels[i]).Zip(Chances(levels[i - 1])).All(p => p.First >= p.Second)
                        && levels[i].modeSequenceLength <= levels[i - 1].modeSequenceLength, $"level {i} is easier than {i - 1}");
    }

    [Fact]
    public void The_tables_hold_six_colours_apart_from_one_another_each_with_its_box_word_fruit_and_faces()
    {
        var t = JuiceTable.Load();
        // The word lookups below read the localized texts, so these have to be loaded first.
        LocalizationManager.EnsureLoaded();
        Assert.Equal(["red", "orange", "yellow", "green", "blue", "purple"], t.colorNames);
        Assert.Equal(["strawberry", "orange", "banana", "pear", "blueberry", "grapes"], t.fruitNames);
        Assert.True(t.faceNames.Length >= 4, $"{t.faceNames.Length} faces");
        // A box is counted when its colour's picture exists, so a colour lacking the picture
        // reaches the table check as one without a box.
        var boxes = t.colorNames.Where(n => AssetStore.Exists($"{JuiceBoxHeroLayout.SpriteAtlas}/{JuiceBoxHeroLayout.BoxPicture(n)}.svg")).ToList();
        Assert.Empty(TableCheck.Problems(t, boxes, KitLocalization.Exists, p => AssetStore.Exists($"{JuiceBoxHeroLayout.SpriteAtlas}/{p}.svg")));
        Assert.All(t.colorNames, n => Assert.DoesNotContain(" ", LocalizationManager.Get(TableCheck.WordKey(n))));

        // The game is marked as not for colour-blind players; for everyone else the colours that carry meaning stay apart:
        // the inks among themselves, the bubbles among themselves, and a bubble from every other colour's ink.
        ColourVision.AssertDistinctForNormalVision(t.colorNames, t.colorTints, minimumDeltaE: 20f);
        ColourVision.AssertDistinctForNormalVision(t.colorNames, t.bubbleTints, minimumDeltaE: 20f);
        // Both orders of a pair are tested, since a red bubble with green ink is another sight
        // than a green bubble with red ink. Six colours give 30 pairs; a bubble and the ink of its
        // own colour are left out because they may look alike.
        for (var i = 0; i < t.colorNames.Length; i++)
            for (var j = 0; j < t.colorNames.Length; j++)
                if (i != j) ColourVision.AssertDistinctForNormalVision([t.colorNames[i] + " bubble", t.colorNames[j] + " ink"], [t.bubbleTints[i], t.colorTints[j]], minimumDeltaE: 15f);

        var pictures = new[] { "bubble", "counter", "background", "icon", "science" };
        Assert.All(pictures, p => Assert.True(AssetStore.Exists($"{JuiceBoxHeroLayout.SpriteAtlas}/{p}.svg"), "no picture " + p));
    }
}
