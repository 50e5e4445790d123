/*
 * Checks the shipped config and weight table of the scales game, then spoils them one field at a
 * time to see the game refuse to start. The first two tests work on loaded data alone, with no
 * scene. The refusal test loads the real scene and applies its change in the load callback, so the
 * start checks meet the spoilt value; the outcome is read from startError and cannotStartCard.
 */
using Games.ArbitraryScales;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data: a curve from three weights one to a basket up to seven weights three to a basket, and refusals that name the field.</summary>
public class ArbitraryScalesDataTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);
    /// <summary>
    /// The number of different weights, named a to g in the table, and so the upper limit for
    /// totalWeights.
    /// </summary>
    private const int Objects = 7;

    [Fact]
    public void Every_level_counts_rounds_and_stays_within_what_the_scene_and_the_table_hold()
    {
        var table = WeightCombinations.Parse(WeightCombinations.LoadRows(), Objects - 1, Objects);
        var levels = GameDataKit.EachLevel(Config, (_, d) =>
        {
            Assert.True(d.numRounds > 0 && d.levelTime == 0, "a session of rounds, no clock");
            Assert.InRange(d.weightsPerBasketMin, 1, d.weightsPerBasketMax);
            Assert.InRange(d.weightsPerBasketMax, 1, ArbitraryScalesLayout.BasketPoints.Length);
            Assert.InRange(d.answerWeights, 2, d.totalWeights);
            Assert.InRange(d.totalWeights, 3, Objects);
            Assert.True(d.massDifference >= 1);
            Assert.True(d.time.estRound > 0 && d.time.correctMult > d.time.incorrectMult);
            Assert.True(d.score.correct > 0 && d.score.levelUp >= 1 && d.score.levelDown >= 1);
            // Every basket-size step in use offers pairings.
            var groups = new PairGroups(table);
            // Groups are indexed by basket size minus one: baskets of 1 to 3 weights use groups 0,
            // 1 and 2. An empty group would leave the generator nothing to draw for that size.
            for (var s = d.weightsPerBasketMin - 1; s < d.weightsPerBasketMax; s++) Assert.NotEmpty(groups.Group(s, d.totalWeights));
        });
        var easy = levels[0];
        Assert.Equal((3, 1, 1), (easy.totalWeights, easy.weightsPerBasketMin, easy.weightsPerBasketMax));
        Assert.InRange(easy.answerWeights, 2, 3);
        var hard = levels[^1];
        Assert.InRange(hard.totalWeights, 6, 7);
        Assert.Equal((3, 4), (hard.weightsPerBasketMax, hard.answerWeights));
        Assert.True(hard.time.estRound > easy.time.estRound, "harder puzzles are given longer");
        // Compares each level with the one before; equal values pass, so a level may keep the size
        // of its predecessor.
        for (var l = 1; l < levels.Count; l++)
        {
            Assert.True(levels[l].totalWeights >= levels[l - 1].totalWeights, $"level {l}: fewer weights");
            Assert.True(levels[l].weightsPerBasketMax >= levels[l - 1].weightsPerBasketMax, $"level {l}: smaller baskets");
        }
    }

    [Fact]
    public void The_table_lists_every_basket_of_each_size_once()
    {
        var rows = WeightCombinations.LoadRows();
        Assert.Equal(Objects - 1, rows.Count);
        for (var r = 0; r < rows.Count; r++)
        {
            var tokens = rows[r].Split(' ');
            // Row r holds baskets of r + 1 letters, so row 0 has "a" and row 1 has "aa".
            Assert.All(tokens, t => Assert.Equal(r + 1, t.Length));
            // Sorting the letters gives "ab" and "ba" the same key, so a basket listed in two
            // orders counts as a duplicate.
            Assert.Equal(tokens.Length, tokens.Select(t => string.Concat(t.Order())).Distinct().Count());
        }
        Assert.Equal(["a", "b", "c", "d", "e", "f", "g"], rows[0].Split(' '));
        // Letters may repeat within a basket: two from seven gives 21 mixed pairs and 7 doubles,
        // 28 in all, and three from seven gives 84.
        Assert.Equal(28, rows[1].Split(' ').Length);
        Assert.Equal(84, rows[2].Split(' ').Length);
    }

    /// <summary>
    /// Each row pairs a text that the error must contain with one change that breaks the data;
    /// totalWeights of 8, for example, is one more than the seven weights there are.
    /// </summary>
    public static TheoryData<string, Action<Main>> Refusals => new()
    {
        { "numRounds", g => g.Config.highestDifficulty.numRounds = 0 },
        { "answerWeights", g => g.Config.lowestDifficulty.answerWeights = 0 },
        { "weightsPerBasketMax", g => g.Config.highestDifficulty.weightsPerBasketMax = 5 },
        { "totalWeights", g => g.Config.highestDifficulty.totalWeights = 8 },
        { "names 'A'", g => g.allWeightCombinationsData = ["a A", "aa", "aaa", "aaaa", "aaaaa", "aaaaaa"] },
        { "rows", g => g.allWeightCombinationsData = ["a b", "aa"] },
        { "layouts", g => g.allScales = [] },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Data_the_game_cannot_use_is_refused_at_start_naming_the_field(string field, Action<Main> spoil)
    {
        using var host = ArbitraryScalesRoundTests.Start(lastLevel: 0);
        var game = GameTestKit.Load<Main>(host, Main.SceneName, g =>
        {
            spoil(g);
            // The layouts case has a second half: the first basket in the scene loses its layouts
            // too. It needs the loaded scene's grid, so it is done here, chosen by the field name.
            if (field == "layouts") g.scalesGrid!.GameObject.GetComponentsInChildren<Basket>(true)[0].layouts = [];
        });
        Assert.NotNull(game.startError);
        Assert.Contains(field, game.startError);
        Assert.NotNull(game.cannotStartCard);
        currentGameData = null;
    }
}
