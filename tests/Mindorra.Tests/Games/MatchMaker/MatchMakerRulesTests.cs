/*
 * Checks the dealing rules without loading a scene. Deal.Draw is run under seeded random scopes
 * and its results are counted over many deals, while card sizes, picture names and refused
 * arguments are checked by single calls. The last test takes the game's config, spoils one input
 * and expects ConfigCheck.Problems to name the level and the reason.
 */
using Games.MatchMaker;
using Mindorra.Tests.Core;
using static Games.MatchMaker.MatchMaker;

namespace Mindorra.Tests.GamePlay;

/// <summary>The deal's pictures over many seeds, the card size, and data refused level by level.</summary>
public class MatchMakerRulesTests
{
    /// <summary>
    /// The cases make 3, 4, 10 and 10 sets; the last has exactly ten pictures, so each one must be
    /// used in every deal.
    /// </summary>
    [Theory]
    [InlineData(6, 2, 12)]
    [InlineData(12, 3, 12)]
    [InlineData(20, 2, 12)]
    [InlineData(20, 2, 10)]
    public void A_deal_gives_every_picture_of_a_set_to_exactly_a_set_of_cards_with_backs_drawn_on_their_own(int area, int m, int pictures)
    {
        var sets = area / m;
        var sameBackForSameFront = 0;
        var pairsOfSameFront = 0;
        var firstCardFronts = new HashSet<int>();
        for (var seed = 0; seed < 400; seed++)
        {
            // The scope makes the deal draw from this seed and ends with the pass, so a failing
            // seed can be repeated.
            using var scope = new RandomScope(new SeededRandom(seed));
            var deal = Deal.Draw(area, m, pictures);
            Assert.Equal(area, deal.Count);
            // Fronts and backs obey the same rule, so both sides go through the same counts: the
            // right number of pictures, m cards for each, and indices below the number of
            // pictures.
            foreach (var side in new Func<CardFaces, int>[] { f => f.Front, f => f.Back })
            {
                var counts = deal.GroupBy(side).ToList();
                Assert.Equal(sets, counts.Count);
                Assert.All(counts, g => Assert.Equal(m, g.Count()));
                Assert.All(counts, g => Assert.InRange(g.Key, 0, pictures - 1));
            }
            firstCardFronts.Add(deal[0].Front);
            // Starting j after i visits a pair of cards once; a deal of 6 in pairs adds 3 pairs of
            // the same front, 1200 over the 400 seeds.
            for (var i = 0; i < area; i++)
                for (var j = i + 1; j < area; j++)
                    if (deal[i].Front == deal[j].Front)
                    {
                        pairsOfSameFront++;
                        if (deal[i].Back == deal[j].Back) sameBackForSameFront++;
                    }
        }
        Assert.Equal(pictures, firstCardFronts.Count); // every picture comes up
        // Independent backs: two cards of one front share a back about as often as (m − 1) / (area − 1).
        var share = (double)sameBackForSameFront / pairsOfSameFront;
        // With 6 cards in pairs the expected share is 1 / 5 = 0.2, and 0.12 to 0.3 is accepted.
        // Backs tied to fronts would give 1 and fail.
        Assert.InRange(share, (m - 1.0) / (area - 1) * 0.6, (m - 1.0) / (area - 1) * 1.5);
    }

    /// <summary>
    /// Refused in turn: 7 cards leave one over, 12 leave two over, 24 need 12 pictures but have 11,
    /// and a set of one card is no set even though the numbers divide.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 12)]
    [InlineData(12, 5, 12)]
    [InlineData(24, 2, 11)]
    [InlineData(4, 1, 12)]
    public void A_deal_that_is_not_whole_sets_or_has_too_few_pictures_is_refused(int area, int m, int pictures) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Deal.Draw(area, m, pictures));

    /// <summary>
    /// The limit of 3 is inclusive: width 3 still gets 128 and width 4 drops to 94.
    /// </summary>
    [Theory]
    [InlineData(3, 128)]
    [InlineData(2, 128)]
    [InlineData(4, 94)]
    [InlineData(5, 94)]
    public void Boards_up_to_the_upscale_width_use_the_large_card(int width, int size) =>
        Assert.Equal(size, Deal.CardSize(width, upscaleCount: 3, defaultSize: 94, largeSize: 128));

    [Fact]
    public void A_name_is_the_prefix_and_two_digits() => Assert.Equal(["fruit_00", "sea_07", "fruit_11"],
        new[] { ("fruit_", 0), ("sea_", 7), ("fruit_", 11) }.Select(p => Deal.PictureName(p.Item1, p.Item2)));

    [Theory]
    [InlineData("area", "level 20: 15 cards are not whole sets of 2")]
    [InlineData("pictures", "level 20: 10 sets but only 8 front pictures")]
    [InlineData("backs", "level 20: 10 sets but only 9 back pictures")]
    [InlineData("cards", "level 20: 20 cards but the grid holds 16")]
    public void Data_the_game_cannot_deal_is_refused_naming_the_level(string fault, string reason)
    {
        var config = GameConfigLoader.Load<Config>(MatchMaker.GameName);
        // These values are valid for level 20, where 20 cards in pairs need 10 pictures a side, so
        // only the chosen fault can cause the refusal.
        var (fronts, backs, cards) = (12, 12, 20);
        switch (fault)
        {
            // The top board is five wide, so a height of 3 gives 15 cards, which pairs cannot
            // fill.
            case "area": config.highestDifficulty.gridSize.height = 3; break;
            case "pictures": fronts = 8; break;
            case "backs": backs = 9; break;
            case "cards": cards = 16; break;
        }
        Assert.Contains(reason, ConfigCheck.Problems(config, fronts, backs, cards));
    }
}
