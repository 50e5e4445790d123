/*
 * Tests the game's rules as plain calls, with no scene: the task draw, choice of layout, colour
 * draw and parsing, config check and response text. Chance is made repeatable by a RandomScope
 * around a SeededRandom, which must be open while the drawing code runs. Layouts and colours
 * mostly come from small tables built here, with values chosen so that a result shows which entry
 * it came from. The config tests load the real config, spoil one setting and look for the matching
 * message.
 */
using System.Globalization;
using System.Numerics;
using Games.SpottyRecall;
using Mindorra.Tests.Core;
using static Games.SpottyRecall.SpottyRecall;
using GameModes = Games.SpottyRecall.SpottyRecall.Config.Difficulty.GameModes;

namespace Mindorra.Tests.GamePlay;

/// <summary>The rules outside the scene: the task draw, the layouts, the colours, the refused configs and the response row.</summary>
public class SpottyRecallRulesTests
{
    private static GameModes Weights(float sn, float sc, float oon, float ooa) =>
        new() { specificNumber = sn, specificColor = sc, orderOfNumbers = oon, orderOfAppearance = ooa };

    [Theory]
    [InlineData(GameMode.Default)]
    [InlineData(GameMode.SpecificNumber)]
    [InlineData(GameMode.SpecificColor)]
    [InlineData(GameMode.OrderOfNumbers)]
    [InlineData(GameMode.OrderOfAppearance)]
    public void With_equal_weights_the_next_task_is_one_of_the_others_each_of_them_drawn(GameMode previous)
    {
        using var scope = new RandomScope(new SeededRandom(7));
        // Each draw gets the same previous task, so the results are independent tries and 600 of
        // them are ample to meet each allowed task.
        var drawn = Enumerable.Range(0, 600).Select(_ => ModeDraw.Next(previous, Weights(1, 1, 1, 1))).ToList();
        Assert.DoesNotContain(previous, drawn);
        Assert.DoesNotContain(GameMode.Default, drawn);
        // Default is not a task that can be drawn, so with it as the previous one nothing is
        // excluded and all four remain.
        Assert.Equal(previous == GameMode.Default ? 4 : 3, drawn.Distinct().Count());
    }

    [Fact]
    public void One_task_with_weight_repeats_after_a_hundred_draws_and_no_weight_at_all_gives_the_number_task()
    {
        var counting = new CountingRandom(new SeededRandom(3));
        using var scope = new RandomScope(counting);
        Assert.Equal(GameMode.OrderOfNumbers, ModeDraw.Next(GameMode.OrderOfNumbers, Weights(0, 0, 2, 0)));
        // A draw equal to the previous task is thrown away and repeated. With a single weighted
        // task each try gives the same result, so the limit must stop the loop and let the repeat
        // through.
        Assert.Equal(ModeDraw.MaxDraws, counting.Draws);
        Assert.Equal(GameMode.SpecificNumber, ModeDraw.Next(GameMode.Default, Weights(0, 0, 0, 0)));
        // The fallback ignores the rule against repeats: the number task comes back even when it
        // was the previous one.
        Assert.Equal(GameMode.SpecificNumber, ModeDraw.Next(GameMode.SpecificNumber, Weights(0, 0, 0, 0)));
        // Two tasks with weight alternate.
        var run = new List<GameMode> { GameMode.SpecificColor };
        // Each result is passed in as the next previous task, and with one of two tasks ruled out
        // the other must follow, whatever the weights.
        for (var i = 0; i < 20; i++) run.Add(ModeDraw.Next(run[^1], Weights(1, 3, 0, 0)));
        Assert.All(run.Zip(run.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
    }

    private static SpottyPatterns Fixture() => new([
        new SpotPattern("Rect", [new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)]),
        new SpotPattern("Circle", [new(4, 0, 0), new(5, 0, 0), new(6, 0, 0)]),
        new SpotPattern("Rect", [new(7, 0, 0), new(8, 0, 0), new(9, 0, 0), new(10, 0, 0)]),
        new SpotPattern("Odd", [new(11, 0, 0), new(12, 0, 0), new(13, 0, 0), new(14, 0, 0)]),
    ]);

    [Theory]
    [InlineData(3, 0, true, 4f)]    // the Circle of three
    [InlineData(3, 1, true, 1f)]    // the Rect of three
    [InlineData(4, 1, true, 7f)]    // the Rect of four
    [InlineData(4, 0, true, 11f)]   // no Circle of four: the last layout of four stands in
    [InlineData(4, 0, false, null)] // … unless another is not allowed
    [InlineData(5, 0, true, null)]  // no layout of five at all
    public void A_layout_is_the_one_of_that_count_and_name_or_the_last_of_that_count(int spots, int pattern, bool allowAnother, float? firstX)
    {
        var p = Fixture().GetSpots(spots, pattern, allowAnother);
        // With no layout found the whole chain gives null, which matches the null expected in the
        // last two cases.
        Assert.Equal(firstX, p?._spots[0].X);
    }

    [Fact]
    public void Random_places_put_each_spot_on_its_own_place_of_the_three_by_three_grid_and_leave_the_layout_as_it_was()
    {
        using var scope = new RandomScope(new SeededRandom(11));
        // Y is 500, a height the grid does not have, so a layout overwritten by random places
        // would show.
        var patterns = new SpottyPatterns([new SpotPattern("Circle", Enumerable.Range(0, 9).Select(i => new Vector3(i, 500, 0)).ToList())]);
        var seen = new HashSet<Vector3>();
        for (var round = 0; round < 40; round++)
        {
            var p = patterns.GetSpots(9, SpottyPatterns.RandomPlaces, true)!;
            // Nine different places, each taken from a grid of nine, mean that every place is used
            // exactly once.
            Assert.Equal(9, p._spots.Distinct().Count());
            Assert.All(p._spots, s => Assert.Contains(s, SpottyPatterns.GridPlaces));
            seen.Add(p._spots[0]);
        }
        Assert.Equal(9, seen.Count); // the first spot visits every place
        Assert.All(patterns.Patterns[0]._spots, s => Assert.Equal(500, s.Y));
        Assert.Equal([-135f, 0f, 135f], SpottyPatterns.GridPlaces.Select(p => p.X).Distinct().Order());
        Assert.Equal([-300f, -100f, 100f], SpottyPatterns.GridPlaces.Select(p => p.Y).Distinct().Order());
    }

    private const string Colours = """
        {"colors": [{"key": "Color_A", "color": "#ff0000", "textColor": "#ffffff"}, {"key": "Color_B", "color": "#00ff00", "textColor": "#000000"},
                    {"key": "Color_C", "color": "#0000ff", "textColor": "#ffffff"}]}
        """;

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(7, 3)] // no more than the table holds
    [InlineData(0, 1)] // at least one
    public void Colours_are_drawn_all_different(int asked, int given)
    {
        var table = SpottyColors.Parse(Colours);
        using var scope = new RandomScope(new SeededRandom(5));
        // Repeated because a single draw could be free of duplicates by luck.
        for (var i = 0; i < 30; i++)
        {
            var drawn = table.GetDifferentRandomColors(asked);
            Assert.Equal(given, drawn.Count);
            Assert.Equal(given, drawn.Select(c => c.key).Distinct().Count());
        }
        // Color_B is #00ff00, so its red part is 0; this shows that the key finds its own entry
        // and not the first, whose red is full.
        Assert.Equal(0f, table.getColorByKey("Color_B").R);
        Assert.Throws<KeyNotFoundException>(() => table.getColorByKey("Color_Z"));
    }

    [Theory]
    [InlineData("""{"colors": []}""", "no colour")]
    [InlineData("""{"colors": [{"key": "Color_A", "color": "red", "textColor": "#ffffff"}]}""", "Color_A")]
    [InlineData("""{"colors": [{"key": "Color_A", "color": "#ff0000", "textColor": "#ffffff"}, {"key": "Color_A", "color": "#00ff00", "textColor": "#ffffff"}]}""", "twice")]
    [InlineData("""{"colors": [{"key": "", "color": "#ff0000", "textColor": "#ffffff"}]}""", "without a key")]
    public void A_colour_table_that_cannot_be_used_is_refused_naming_the_fault(string json, string named)
    {
        var e = Assert.Throws<InvalidDataException>(() => SpottyColors.Parse(json));
        Assert.Contains(named, e.Message);
    }

    [Theory]
    [InlineData("dots 10", "level 0: 10 spots but only 9 colours")]
    [InlineData("dots 9", "level 0: no spot pattern of 9 spots")]
    [InlineData("dots 2", "level 0: no spot pattern of 2 spots")]
    [InlineData("speed 0", "level 0: speedOfDotsAppearance 0")]
    [InlineData("up 0", "level 0: rankChange 0 / -1")]
    [InlineData("down 0", "level 0: rankChange 1 / 0")]
    [InlineData("rounds", "level 0: the game runs on the clock")]
    [InlineData("untimed", "level 0: the game runs on the clock")]
    [InlineData("pattern 3", "level 0: patternOfDots 3")]
    public void A_config_the_game_cannot_play_is_refused_naming_the_level(string change, string named)
    {
        // Loaded anew for each case because the settings below are changed in place.
        var config = GameConfigLoaderFor();
        var d = config.lowestDifficulty;
        // "dots 10" splits into the setting and 10; a word alone, such as "rounds", gets 0, which
        // its case does not use.
        var (what, value) = (change.Split(' ')[0], change.Contains(' ') ? int.Parse(change.Split(' ')[1]) : 0);
        switch (what)
        {
            case "dots": d.difficultyRamp.numberOfDots = value; break;
            case "speed": d.difficultyRamp.speedOfDotsAppearance = value; break;
            case "up": d.rankChange.up = value; break;
            case "down": d.rankChange.down = value; break;
            case "rounds": d.numRounds = 5; break;
            case "untimed": d.levelTime = 0; break;
            case "pattern": d.difficultyRamp.patternOfDots = value; break;
        }
        var problems = ConfigCheck.Problems(config, SpottyColors.Load().colors.Count, SpottyPatterns.Load());
        // Only the start is compared and other messages may stand beside it, as a spoiled lowest
        // level can affect the levels interpolated from it.
        Assert.Contains(problems, p => p.StartsWith(named));
        // The config loaded again has no problems, so the message came from the change, and the
        // change did not carry over into a later load.
        Assert.Empty(ConfigCheck.Problems(GameConfigLoaderFor(), SpottyColors.Load().colors.Count, SpottyPatterns.Load()));
    }

    [Fact]
    public void Nine_spots_on_random_places_fit_but_ten_do_not()
    {
        // Layouts of both nine and ten spots, and twelve colours in the calls below, rule out the
        // other complaints, so the grid's nine places are the only limit left.
        var nine = new SpottyPatterns([new SpotPattern("Circle", Enumerable.Range(0, 9).Select(i => new Vector3(i, 0, 0)).ToList()),
                                        new SpotPattern("Circle", Enumerable.Range(0, 10).Select(i => new Vector3(i, 0, 0)).ToList())]);
        var config = GameConfigLoaderFor();
        // Leaves level 0 as the only level, so the exact list expected at the end holds one
        // message.
        config.maxLevel = 0;
        config.lowestDifficulty.difficultyRamp.patternOfDots = 2;
        config.lowestDifficulty.difficultyRamp.numberOfDots = 9;
        Assert.Empty(ConfigCheck.Problems(config, 12, nine));
        config.lowestDifficulty.difficultyRamp.numberOfDots = 10;
        Assert.Equal(["level 0: 10 spots on random places, at most 9"], ConfigCheck.Problems(config, 12, nine));
    }

    private static Config GameConfigLoaderFor() => GameConfigLoader.Load<Config>(SpottyRecall.GameName);

    /// <summary>
    /// The total is divided by the rounds: 1.59 over 3 gives .53. Zero rounds must give .00 even
    /// with 5 seconds on record, where a plain division would not yield a number. The invariant
    /// culture fixes the comma and the point.
    /// </summary>
    [Theory]
    [InlineData(1.59f, 3, ".53")]
    [InlineData(0f, 0, ".00")]    // no round finished
    [InlineData(5f, 0, ".00")]
    [InlineData(0.004f, 1, ".00")]
    [InlineData(25.5f, 2, "12.75")]
    [InlineData(2469f, 2, "1,234.50")]
    public void The_response_row_is_answering_seconds_per_finished_round_without_leading_zeros(float total, int rounds, string shown) =>
        Assert.Equal(shown, AvgResponseText.Format(total, rounds, CultureInfo.InvariantCulture));
}

/// <summary>A source that counts its float draws.</summary>
sealed class CountingRandom(IRandomSource inner) : IRandomSource
{
    public int Draws;
    /// <summary>
    /// Passed on without counting, so whole-number draws do not disturb the count of task draws.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) => inner.Range(minInclusive, maxExclusive);
    /// <summary>
    /// Counts and then returns the inner value unchanged, so the sequence is that of the seeded
    /// source alone.
    /// </summary>
    public float Value { get { Draws++; return inner.Value; } }
}
