/*
 * Checks the cake game's shipped data in two ways: the difficulty numbers of every level, and the
 * picture files that show the traits. PlayableData.Check throws on data that the tray cannot play,
 * so one test expects it to pass and another breaks one field at a time to see it refuse. The
 * glaze colour table is compared with the trait list and the drawings, and its colours are then
 * tested for colour-blind players.
 */
using System.Text.Json;
using Games.ShapeChef;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data: every level playable on the tray, easy at the bottom, hard at the top, and the pictures that show the traits.</summary>
public class ShapeChefDataTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);
    private static readonly CakeTraits Traits = new(ShapeChefLayout.CakeTypes, ShapeChefLayout.GlazeTypes, ShapeChefLayout.ToppingTypes,
        [ShapeChefLayout.SmallCakeSize, ShapeChefLayout.LargeCakeSize]);

    [Fact]
    public void Every_level_is_timed_fits_the_tray_and_keeps_orders_apart()
    {
        // There is no assertion around this call because Check reports bad data by throwing, which
        // fails the test.
        PlayableData.Check(Config, Traits, ShapeChefLayout.TrayCakes);
        var levels = GameDataKit.EachLevel(Config, (_, d) =>
        {
            Assert.True(d.levelTime > 0 && d.numRounds == 0, "not timed");
            // The tray must hold every repeat of every order: the easiest has 3 × 2 = 6 cakes for
            // 2 orders × 2 repeats, which leaves 2 for other cakes.
            Assert.True(d.gridSize.area >= d.maxAnswers * d.repeats, $"a {d.gridSize.width} × {d.gridSize.height} tray for {d.maxAnswers} orders × {d.repeats}");
            // A cake has four traits, so sharing at most 3 leaves at least one that tells it from
            // an order.
            Assert.InRange(d.maxCommonTraits, d.minCommonTraits, 3);
            Assert.True(d.score.levelUp >= 1 && d.score.levelDown >= 1 && d.score.correct > 0);
            Assert.InRange(d.answerDuration, 3.5f, 10f);
        });
        var (easy, hard) = (levels[0], levels[^1]);
        Assert.Equal((3, 2, 2, 2, 2, 0, 1), (easy.gridSize.width, easy.gridSize.height, easy.minAnswers, easy.maxAnswers, easy.repeats, easy.minCommonTraits, easy.maxCommonTraits));
        Assert.Equal(10f, easy.answerDuration);
        Assert.Equal((5, 4, 4, 5, 2, 3), (hard.gridSize.width, hard.gridSize.height, hard.minAnswers, hard.maxAnswers, hard.minCommonTraits, hard.maxCommonTraits));
        Assert.InRange(hard.answerDuration, 3.5f, 4.5f);
        // Each level is compared with the one before it; equal neighbours pass, so a value may
        // stay level but not turn back.
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].gridSize.area >= levels[i - 1].gridSize.area, $"the tray shrinks at level {i}");
            Assert.True(levels[i].answerDuration <= levels[i - 1].answerDuration, $"orders slow down at level {i}");
        }
    }

    [Theory]
    [InlineData("glazeTypes", "maxAnswers")]
    [InlineData("gridSize", "more than the tray")]
    [InlineData("highestDifficulty.gridSize.width", "spacing")]
    [InlineData("minCommonTraits", "above maxCommonTraits")]
    [InlineData("minAnswers", "maxAnswers")]
    public void Data_the_tray_cannot_play_is_refused_naming_the_field(string field, string reason)
    {
        // The cases edit a config from their own Load call, not the static one that the other
        // tests read.
        var config = GameConfigLoader.Load<Config>(Main.GameName);
        var traits = Traits;
        switch (field)
        {
            // The with expression makes a copy, so the static Traits keeps its full glaze list.
            case "glazeTypes": traits = traits with { Glazes = ShapeChefLayout.GlazeTypes[..5] }; break;
            // The hardest tray is 5 wide, so a height of 5 asks for 25 cakes instead of 20.
            case "gridSize": config.highestDifficulty.gridSize.height = 5; break;
            case "highestDifficulty.gridSize.width": config.highestDifficulty.gridSize.width = 0; break;
            case "minCommonTraits": config.lowestDifficulty.minCommonTraits = 2; break;
            case "minAnswers": config.highestDifficulty.minAnswers = 6; break;
        }
        var e = Assert.Throws<InvalidDataException>(() => PlayableData.Check(config, traits, ShapeChefLayout.TrayCakes));
        // The colon ends the field name, so a message about gridSize.width cannot pass for one
        // about gridSize.
        Assert.StartsWith(field + ":", e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void Every_trait_chef_and_play_field_picture_exists_and_each_glaze_file_is_drawn_in_its_table_colour()
    {
        // Trait names double as file names, so a trait added without its picture fails here.
        var names = Traits.Shapes.Concat(Traits.Glazes).Concat(Traits.Toppings)
            .Concat(["Chef", "Chef_happy", "Chef_angry", "Chef_sad", "tray", "track", "badge", ShapeChefLayout.Bakery, "icon"]);
        Assert.All(names, n => Assert.True(AssetStore.Exists($"{ShapeChefLayout.SpriteAtlas}/{n}.svg"), n));
        var glazes = GlazeColours();
        // Both sides are sorted because only membership matters; a glaze missing from either the
        // table or the trait list fails.
        Assert.Equal(Traits.Glazes.Order(), glazes.Keys.Order());
        foreach (var (name, colour) in glazes)
            Assert.Contains($"fill=\"{colour}\"", AssetStore.ReadText($"{ShapeChefLayout.SpriteAtlas}/{name}.svg"));
    }

    [Fact]
    public void The_glazes_stay_clearly_distinct_for_colour_blind_players()
    {
        var glazes = GlazeColours().ToList();
        // Names and colours come from the same list, so they stay paired by position.
        ColourVision.AssertDistinct(glazes.Select(g => g.Key).ToList(), glazes.Select(g => Color.FromHex(g.Value)).ToList());
    }

    /// <summary>
    /// Maps each glaze name to its hex colour; the text must match the fill in the drawing exactly,
    /// letter case included.
    /// </summary>
    private static Dictionary<string, string> GlazeColours() =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(AssetStore.ReadText("games/ShapeChef/glazes.json"))!;
}
