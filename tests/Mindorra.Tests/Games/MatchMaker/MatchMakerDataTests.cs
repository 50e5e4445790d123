/*
 * Checks the card game's shipped configuration and pictures without starting the game. The level
 * test runs limits over each level, then compares the levels with one another and pins the easiest
 * and the hardest. The picture test pins the number of fronts and backs, which also bounds how
 * many sets a board may have, so removing pictures can break both tests.
 */
using Games.MatchMaker;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;
using static Games.MatchMaker.MatchMaker;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data: every level a board of whole sets the pictures and the scene can deal, on a curve from 3 × 2 pairs to double-sided 5 × 4.</summary>
public class MatchMakerDataTests(ITestOutputHelper output)
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(MatchMaker.GameName);

    [Fact]
    public void Every_level_deals_whole_sets_within_the_pictures_and_cards_on_a_curve_from_easy_pairs_to_double_sided_boards()
    {
        var fronts = MatchMakerScene.CountPictures(MatchMakerLayout.FrontPrefix);
        var backs = MatchMakerScene.CountPictures(MatchMakerLayout.BackPrefix);
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            Assert.True(d.levelTime == 90 && d.numRounds == 0, $"{d.numRounds} rounds, {d.levelTime} s");
            var area = d.gridSize.area;
            Assert.InRange(d.matchingCards, 2, 3);
            Assert.True(area % d.matchingCards == 0, $"{area} cards in sets of {d.matchingCards}");
            // Each set needs a picture of its own, on either side of a double-sided card, so the
            // smaller collection is the limit: 5 × 4 in pairs needs 10 of the 12.
            Assert.InRange(area / d.matchingCards, 2, Math.Min(fronts, backs));
            Assert.InRange(area, 6, MatchMakerLayout.Cards);
            Assert.InRange(d.showTime, 2f, 4f);
            Assert.InRange(d.incorrectShowTime, 0.6f, 1f);
            Assert.True(d.score.correct > 0 && d.score.incorrect < 0 && d.score.levelUp >= 3 && d.score.levelDown >= 2);
        });
        foreach (var (d, i) in levels.Select((d, i) => (d, i)))
            output.WriteLine($"level {i}: {d.gridSize.width} × {d.gridSize.height} in sets of {d.matchingCards}{(d.IsDoubleSided ? ", double-sided" : "")}, show {d.showTime:0.0} s, wrong {d.incorrectShowTime:0.00} s, +{d.score.correct}/{d.score.incorrect}, up {d.score.levelUp}");
        // The game's own start check must agree with the limits tested above and find nothing to
        // report.
        Assert.Empty(ConfigCheck.Problems(Config, fronts, backs, MatchMakerLayout.Cards));

        var (easy, hard) = (levels[0], levels[^1]);
        Assert.Equal((3, 2, 2, false, 4f), (easy.gridSize.width, easy.gridSize.height, easy.matchingCards, easy.IsDoubleSided, easy.showTime));
        Assert.Equal((5, 4, 2, true, 2f), (hard.gridSize.width, hard.gridSize.height, hard.matchingCards, hard.IsDoubleSided, hard.showTime));
        // These two values are compared with a tolerance, so a small rounding difference in the
        // float does not fail the test.
        Assert.Equal((1f, 0.6f), (easy.incorrectShowTime, hard.incorrectShowTime), new FloatPairComparer());
        // The same 12 cards must occur in both groupings, as six pairs and as four sets of three.
        Assert.Contains(levels, d => d.gridSize is { width: 4, height: 3 } && d.matchingCards == 2);
        Assert.Contains(levels, d => d.gridSize is { width: 4, height: 3 } && d.matchingCards == 3);
        // A double-sided board counts twice its cards, so 5 × 4 weighs 40. From one level to the
        // next the show time may not grow and this weight may not shrink, except where the set
        // size drops, as from threes to pairs; there a smaller board or longer look is allowed.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].showTime <= levels[i - 1].showTime && levels[i].gridSize.area * (levels[i].IsDoubleSided ? 2 : 1) >= levels[i - 1].gridSize.area * (levels[i - 1].IsDoubleSided ? 2 : 1)
                        || levels[i].matchingCards < levels[i - 1].matchingCards, $"level {i} is easier than {i - 1}");
        Assert.True(Config.cardUpscaleCount == 3 && Config.cardSizeLarge > MatchMakerLayout.CardSize);
    }

    [Fact]
    public void Twelve_fruits_and_twelve_sea_animals_the_plain_back_and_the_scene_pictures_are_there()
    {
        Assert.Equal(12, MatchMakerScene.CountPictures(MatchMakerLayout.FrontPrefix));
        Assert.Equal(12, MatchMakerScene.CountPictures(MatchMakerLayout.BackPrefix));
        var pictures = new[] { $"{MatchMakerLayout.PictureAtlas}/{MatchMaker.PlainBack}.svg" }
            .Concat(new[] { "card", "background", "icon", "science", "howto-1", "howto-2", "howto-3" }.Select(p => $"{MatchMakerLayout.SpriteAtlas}/{p}.svg"));
        // The paths are built from the layout's atlas names, so renaming an atlas or a picture on
        // one side only fails here, with the missing path in the message.
        Assert.All(pictures, p => Assert.True(AssetStore.Exists(p), "no picture " + p));
    }

    private sealed class FloatPairComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;
        /// <summary>
        /// Pairs that are equal within the tolerance can have different bits, and equal items must
        /// share a hash code, so all get the same one.
        /// </summary>
        public int GetHashCode((float, float) p) => 0;
    }
}
