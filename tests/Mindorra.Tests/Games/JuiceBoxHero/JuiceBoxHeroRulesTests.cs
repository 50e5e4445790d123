/*
 * Tests the drawing rules, the prompt line and the table check directly, with no host or scene.
 * Small builders make a difficulty or a table holding just the values a case needs. Randomness is
 * replaced through a RandomScope: seeds where a rule must hold for any draw, a scripted or
 * counting source where the exact draw matters. Mode draws carry state in the moves counter passed
 * by reference, and the prompt line remembers what it was given before, so calls in those tests
 * depend on their order.
 */
using Games.JuiceBoxHero;
using Mindorra.Platform.Rendering;
using Mindorra.Tests.Core;
using static Games.JuiceBoxHero.JuiceBoxHero;

namespace Mindorra.Tests.GamePlay;

/// <summary>The stand's rules without a scene: the colour steps, the mode runs and the refused tables.</summary>
public class JuiceBoxHeroRulesTests
{
    /// <summary>
    /// Unnamed chances stay 0, so a case names only the pair it turns on. The order of the
    /// parameters matters to the cases that pass six bare numbers.
    /// </summary>
    private static Config.Difficulty.AllowedModes Chances(float fruitBubbleWord = 0, float fruitWordColor = 0, float fruitBubbleColor = 0,
        float wordWordColor = 0, float wordBubbleColor = 0, float wordColorBubbleColor = 0) => new()
    {
        fruitColorBubbleWord = fruitBubbleWord, fruitColorWordColor = fruitWordColor, fruitColorBubbleColor = fruitBubbleColor,
        bubbleWordWordColor = wordWordColor, bubbleWordBubbleColor = wordBubbleColor, wordColorBubbleColor = wordColorBubbleColor,
    };

    /// <summary>The four colours (fruit, meaning, ink, bubble) as letters in order of first use: "AABB" is two colours.</summary>
    private static string Pattern(StimulusColors c)
    {
        // Colour indices vary with the seed, so they are renamed by first appearance to make draws
        // comparable. Fruit 4, meaning 4, ink 1 and bubble 1 give A, A, B, B; fruit 0, meaning 0,
        // ink 5 and bubble 5 give the same.
        var seen = new List<int>();
        return string.Concat(new[] { c.Fruit, c.Meaning, c.Ink, c.Bubble }.Select(i =>
        {
            if (!seen.Contains(i)) seen.Add(i);
            return (char)('A' + seen.IndexOf(i));
        }));
    }

    /// <summary>
    /// Chances are 0 or 1 here, never between, so which colours match is certain and one pattern
    /// must hold for every seed. Only the colours behind the letters are random.
    /// </summary>
    public static TheoryData<string, int, Config.Difficulty.AllowedModes, string> ColourCases => new()
    {
        { "all chances 0: everything shows the fruit's colour", 6, Chances(), "AAAA" },
        { "only fruit–ink 1: the ink is pulled away, then back to the word, which names the fruit's colour", 6, Chances(fruitWordColor: 1), "AAAA" },
        { "only fruit–meaning 1: the later pairs copy the word's colour to the ink and the bubble", 6, Chances(fruitBubbleWord: 1), "ABBB" },
        { "only meaning–ink 1: the ink takes a fresh colour and the bubble follows the ink", 6, Chances(wordWordColor: 1), "AABB" },
        { "all 1: four different colours", 6, Chances(1, 1, 1, 1, 1, 1), "ABCD" },
        { "all 1 with only four colours: still four different ones", 4, Chances(1, 1, 1, 1, 1, 1), "ABCD" },
    };

    [Theory]
    [MemberData(nameof(ColourCases))]
    public void The_colour_steps_keep_attributes_apart_only_through_the_later_pairs(string why, int colours, Config.Difficulty.AllowedModes chances, string pattern)
    {
        for (var seed = 0; seed < 300; seed++)
        {
            // The scope is opened anew for each seed and closed at the end of the pass, so one
            // seed's draws cannot shift the next one's.
            using var _ = new RandomScope(new SeededRandom(seed));
            var c = ColorSteps.Draw(colours, chances);
            Assert.True(pattern == Pattern(c), $"{why}: seed {seed} gave {c}");
            Assert.All(new[] { c.Fruit, c.Meaning, c.Ink, c.Bubble }, i => Assert.InRange(i, 0, colours - 1));
        }
    }

    [Fact]
    public void Each_mode_asks_for_its_attribute_and_fewer_than_four_colours_are_refused()
    {
        // Each attribute gets its own index, so the number returned tells which attribute was
        // asked: 2 can only be the ink.
        var c = new StimulusColors(Fruit: 0, Meaning: 1, Ink: 2, Bubble: 3);
        Assert.Equal([2, 3, 0, 1], new[] { GameMode.WordColor, GameMode.BubbleColor, GameMode.FruitColor, GameMode.BubbleWord }.Select(c.Asked));
        // Four attributes that all clash need four colours, so three are refused even when every
        // chance is 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => ColorSteps.Draw(3, Chances()));
    }

    private static Config.Difficulty Weights(int run, float fruit, float bubble, float word, float meaning) => new()
    {
        modeSequenceLength = run, fruitColorFrequency = fruit, bubbleColorFrequency = bubble, wordColorFrequency = word, wordMeaningFrequency = meaning,
    };

    [Fact]
    public void A_mode_runs_for_its_length_and_a_new_one_differs_from_the_last()
    {
        for (var seed = 0; seed < 50; seed++)
        {
            using var _ = new RandomScope(new SeededRandom(seed));
            var d = Weights(3, 1, 1, 1, 1);
            // Default stands for no mode yet. The mode and the counter must both be carried from
            // round to round, since the draw keeps nothing itself.
            var (mode, moves) = (GameMode.Default, 0);
            var modes = new List<GameMode>();
            for (var round = 0; round < 12; round++)
            {
                mode = ModeDraw.Next(mode, ref moves, d);
                modes.Add(mode);
            }
            // Lists the rounds whose mode differs from the one before. Twelve rounds in runs of 3
            // change at 3, 6 and 9; a new mode equal to the last would leave one of these out.
            var changes = Enumerable.Range(1, modes.Count - 1).Where(i => modes[i] != modes[i - 1]).ToList();
            Assert.True(changes.SequenceEqual([3, 6, 9]), $"seed {seed}: {string.Join(" ", modes)}");
            Assert.DoesNotContain(GameMode.Default, modes);
        }
    }

    [Fact]
    public void With_no_weights_the_first_mode_is_the_fruit_and_a_single_allowed_mode_is_kept_after_the_hundredth_draw()
    {
        var moves = 0;
        Assert.Equal(GameMode.FruitColor, ModeDraw.Next(GameMode.Default, ref moves, Weights(2, 0, 0, 0, 0)));
        // The counter includes the round just drawn, so a new mode starts at 1 and not at 0.
        Assert.Equal(1, moves);

        var onlyBubble = Weights(2, 0, 1, 0, 0);
        var random = new CountingRandom();
        // The counting source is put in place after the first part, so the draws made there are
        // not counted.
        using var _ = new RandomScope(random);
        // Two moves fill the run length of 2, so the next call has to look for another mode.
        // Bubble alone has weight, every draw returns it, and after MaxDraws the search gives up,
        // keeps it and starts a new run at 1.
        moves = 2;
        Assert.Equal(GameMode.BubbleColor, ModeDraw.Next(GameMode.BubbleColor, ref moves, onlyBubble));
        Assert.Equal((1, ModeDraw.MaxDraws), (moves, random.Draws));
    }

    [Theory] // weights 1 : 1 : 2 : 4 of 8; each draw is a point of that line, and one past the end keeps the mode held
    [InlineData(0f, GameMode.FruitColor)]
    [InlineData(0.125f, GameMode.BubbleColor)]
    [InlineData(0.25f, GameMode.WordColor)]
    [InlineData(0.4375f, GameMode.WordColor)]
    [InlineData(0.5f, GameMode.BubbleWord)]
    [InlineData(0.875f, GameMode.BubbleWord)]
    [InlineData(1f, GameMode.BubbleColor)]
    public void A_draw_picks_the_mode_whose_share_of_the_weights_it_falls_in(float draw, GameMode expected)
    {
        // The draw times the total weight of 8 is the point looked up: fruit holds 0 to 1, bubble
        // 1 to 2, ink 2 to 4 and word 4 to 8. A draw of 0.4375 gives 3.5, which is ink. A border
        // belongs to the share that begins there, so 0.125 gives 1 and picks the bubble.
        using var _ = new RandomScope(new ScriptedRandom(floats: [draw]));
        Assert.Equal(expected, ModeDraw.Draw(GameMode.BubbleColor, Weights(3, 1, 1, 2, 4)));
    }

    /// <summary>Every draw lands in the middle; it counts them.</summary>
    private sealed class CountingRandom : IRandomSource
    {
        /// <summary>
        /// Counts reads of Value only; a call to Range leaves it as it is.
        /// </summary>
        public int Draws;
        public int Range(int minInclusive, int maxExclusive) => minInclusive;
        public float Value { get { Draws++; return 0.5f; } }
    }

    [Fact]
    public void The_prompt_pops_in_only_when_the_mode_prompt_changes_and_carries_the_lead_in_until_the_first_right_answer()
    {
        // One line serves all the steps, because whether a prompt is new depends on the prompt
        // taken before it.
        var line = new PromptLine();
        // The third step is the telling one: the shown text loses its lead-in, yet nothing counts
        // as changed because the mode's prompt is the same. The fourth changes the prompt and must
        // not bring the lead-in back.
        var steps = new (string Prompt, bool AnsweredCorrect, bool Changed, string Shown)[]
        {
            ("The FRUIT", false, true, "Hi! The FRUIT"),
            ("The FRUIT", false, false, "Hi! The FRUIT"),
            ("The FRUIT", true, false, "The FRUIT"),
            ("The INK", true, true, "The INK"),
            ("The INK", true, false, "The INK"),
        };
        foreach (var (prompt, right, changed, shown) in steps)
        {
            line.Take(prompt, right, "Hi!");
            Assert.Equal((changed, shown), (line.promptChanged, line.newPromptText));
        }
    }

    /// <summary>
    /// The smallest table that passes the check, with four colours and one face. Each call builds a
    /// new one, so a case can break its copy without touching another's.
    /// </summary>
    private static JuiceTable Table() => new()
    {
        colorNames = ["red", "green", "blue", "purple"],
        colorTints = [Color.FromHex("#ff0000"), Color.FromHex("#00ff00"), Color.FromHex("#0000ff"), Color.FromHex("#8000ff")],
        bubbleTints = [Color.FromHex("#ff8080"), Color.FromHex("#80ff80"), Color.FromHex("#8080ff"), Color.FromHex("#c080ff")],
        fruitNames = ["cherry", "lime", "plum", "grape"],
        faceNames = ["kid"],
        modeText = ["Ink", "Bubble", "Fruit", "Word"],
    };

    /// <summary>
    /// Each case pairs a change with part of the message it must cause. Renaming purple to pink
    /// appears three times because it breaks three rules at once: pink has no box, purple's box has
    /// no colour, and pink has no text.
    /// </summary>
    public static TheoryData<string, Action<JuiceTable>, string> BrokenTables => new()
    {
        { "three colours", t => t.colorNames = t.colorNames[..3], "3 colours; at least 4" },
        { "a tint short", t => t.colorTints = t.colorTints[..3], "3 colour tints for 4 colours" },
        { "a bubble tint short", t => t.bubbleTints = t.bubbleTints[..3], "3 bubble tints for 4 colours" },
        { "a fruit short", t => t.fruitNames = t.fruitNames[..3], "3 fruits for 4 colours" },
        { "three prompts", t => t.modeText = t.modeText[..3], "3 prompts; one for each of the 4 modes" },
        { "no face", t => t.faceNames = [], "no customer face" },
        { "a colour without a box", t => t.colorNames = [.. t.colorNames[..3], "pink"], "colour 'pink' has no juice box" },
        { "a box of no colour", t => t.colorNames = [.. t.colorNames[..3], "pink"], "juice box 'purple' is named as no colour" },
        { "a colour without its word", t => t.colorNames = [.. t.colorNames[..3], "pink"], "colour 'pink' has no text Color_Pink" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void Tables_the_stand_cannot_play_with_are_refused_with_the_reason(string why, Action<JuiceTable> breakIt, string reason)
    {
        var boxes = new[] { "red", "green", "blue", "purple" };
        bool HasText(string key) => key is "Color_Red" or "Color_Green" or "Color_Blue" or "Color_Purple" or "Ink" or "Bubble" or "Fruit" or "Word";
        // The unbroken table must raise nothing, so that whatever is reported after the change was
        // caused by it.
        Assert.Empty(TableCheck.Problems(Table(), boxes, HasText, _ => true));
        var table = Table();
        breakIt(table);
        var problems = TableCheck.Problems(table, boxes, HasText, _ => true);
        // One change may raise several problems, so it is enough that the expected reason is among
        // them.
        Assert.True(problems.Any(p => p.Contains(reason)), $"{why}: {string.Join("; ", problems)}");
    }
}
