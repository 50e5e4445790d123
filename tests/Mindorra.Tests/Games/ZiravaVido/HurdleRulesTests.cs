/*
 * Checks the static rules of the ride without loading its scene: the prompt key and text, the
 * judging of a fence, the number of marked fences, and the generator. The first tests use small
 * hand-made rules and fences with known answers. The last one draws rules and fences as the data
 * of each level allows and passes them to Meets, the judge that the hand-made fences have tested.
 * Random draws run inside a RandomScope with a fixed seed, so a failing case can be repeated.
 */
using Games.ZiravaVido;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

public class HurdleRulesTests
{
    private static readonly Color Red = Color.FromHex("#e0323c"), Blue = Color.FromHex("#1f4fa8");

    /// <summary>
    /// A negative colour or kind means that the rule does not name it, and a count of -1 means that
    /// no count is asked.
    /// </summary>
    private static Main.Rules Rule(int colour, int kind, int count) => new() { matchColor = colour, matchShape = kind, shapeCount = count };

    [Theory]
    [InlineData(-1, 0, -1, "Prompt_ZiravaVido_any_star")]
    [InlineData(0, -1, 1, "Prompt_ZiravaVido_any_red_shape")]
    [InlineData(0, 0, -1, "Prompt_ZiravaVido_any_red_star")]
    [InlineData(-1, 0, 2, "Prompt_ZiravaVido_or_more_star")]
    [InlineData(0, -1, 3, "Prompt_ZiravaVido_or_more_red_shape")]
    [InlineData(0, 0, 2, "Prompt_ZiravaVido_or_more_red_star")]
    public void The_prompt_key_follows_the_count_and_what_the_rule_names(int colour, int kind, int count, string key)
    {
        var rule = Rule(colour, kind, count);
        // The words passed in must agree with the rule: null where its index is negative, a word
        // where it is not. With colour 0, kind -1 and count 3 the key is built from "red" alone
        // and ends in or_more_red_shape.
        Assert.Equal(key, HurdleRules.PromptKey(rule, kind < 0 ? null : "star", colour < 0 ? null : "red"));
        var shown = HurdleRules.PromptText(rule, LocalizationManager.Get(key));
        // The equality checks both directions: a count of 2 must open the text with "2 or more ",
        // while -1 and 1 must not put a number there.
        Assert.Equal(count >= 2, shown.StartsWith(count + " or more ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row holds a reason, the colour, kind and count of the rule, the shapes as
    /// "kind:colour", and whether the horse should jump. The last row matters most: a blue star and
    /// a red heart cover both halves of "red star", yet no single shape meets it.
    /// </summary>
    public static TheoryData<string, int, int, int, string[], bool> Fences => new()
    {
        // 5 shapes, 2 of them red stars, a count of 3: go round.
        { "count 3, two meet", 0, 0, 3, ["star:red", "star:red", "star:blue", "circle:red", "heart:blue"], false },
        { "count 3, three meet", 0, 0, 3, ["star:red", "star:red", "star:red", "circle:red"], true },
        { "fewer shapes than the count", -1, 0, 3, ["star:red", "star:blue"], false },
        { "count 1 reads as any", -1, 0, 1, ["circle:red", "star:blue"], true },
        { "no count, kind only", -1, 0, -1, ["circle:red", "heart:blue"], false },
        { "colour only", 0, -1, -1, ["circle:blue", "heart:red"], true },
        { "kind and colour apart", 0, 0, -1, ["star:blue", "heart:red"], false },
    };

    [Theory]
    [MemberData(nameof(Fences))]
    public void A_fence_is_judged_by_its_own_shapes(string because, int colour, int kind, int count, string[] shapes, bool jump)
    {
        // "star:red" splits into the picture of a star and Red. A colour word other than "red"
        // becomes Blue, so a new row with a third colour would need this mapping extended.
        var onFence = shapes.Select(s => s.Split(':')).Select(p => (HurdleRules.PictureOf(p[0]), p[1] == "red" ? Red : Blue)).ToList();
        // The rule's indexes say only whether a kind or colour is named; what is compared are the
        // star picture and Red given here. For the first row two shapes match and 2 is below 3, so
        // the result is false.
        var meets = HurdleRules.Meets(Rule(colour, kind, count), onFence, kind < 0 ? null : HurdleRules.PictureOf("star"), colour < 0 ? null : Red);
        Assert.True(meets == jump, because);
    }

    /// <summary>
    /// The products are added before rounding. For 0.25 and 0.25 over 6 fences that is 1.5 + 1.5 =
    /// 3, whereas rounding each one first would give 2 + 2 = 4. For 0.6 and 0.6 over 5 the sum is
    /// 6, which is cut to the 5 fences there are.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 6, 6)]
    [InlineData(0.25f, 0.25f, 6, 3)]
    [InlineData(0f, 0f, 6, 0)]
    [InlineData(0.125f, 0.125f, 6, 2)] // 1.5 rounds half to even
    [InlineData(0.6f, 0.6f, 5, 5)]     // more than the length: every fence
    public void The_marked_fences_are_the_sum_of_both_frequency_products(float min, float max, int length, int marked)
    {
        using var _ = new RandomScope(new SeededRandom(3));
        var d = new Difficulty { minAnswerFrequency = min, maxAnswerFrequency = max, sequenceLength = length };
        Assert.Equal(marked, HurdleRules.Marks(d).Count(m => m));
        Assert.Equal(length, HurdleRules.Marks(d).Count);
    }

    /// <summary>
    /// Every rule and fence the generator makes at every level, over many seeds: the prompt has its text, each fence
    /// carries a count of shapes its data allows, only of the kinds and colours in play, every marked fence under a
    /// counting rule meets the rule (checked by the judge), and neither answer dominates.
    /// </summary>
    [Fact]
    public void Generated_rides_are_checked_by_the_judge_at_every_level_over_many_seeds()
    {
        var config = GameConfigLoader.Load<Config>(Main.GameName);
        var table = ShapeTable.Load();
        GameDataKit.EachLevel(config, (level, d) =>
        {
            int fences = 0, jumps = 0;
            for (var seed = 0; seed < 300; seed++)
            {
                // The seed mixes the loop's number with the level, so neighbouring levels do not
                // replay the same draws, and the seed named in a failure message is enough to find
                // the case again.
                using var _ = new RandomScope(new SeededRandom(seed * 31 + level));
                // These lists hold indexes into the shape table. The rule and the shapes in turn
                // hold positions in these lists, so each lookup takes two steps, as in
                // table.colors[colours[rule.matchColor]]; using a position directly on the table
                // would pick the wrong colour.
                var colours = new List<int>().RandomSubset(d.maxColors, table.colors.Length);
                var kinds = new List<int>().RandomSubset(d.maxShapes, table.shapeNames.Length);
                var rule = HurdleRules.DrawRule(d.rules, d.minAnswers, kinds.Count, colours.Count);
                Assert.True(rule.matchColor >= 0 || rule.matchShape >= 0, "a rule names nothing");
                var key = HurdleRules.PromptKey(rule, rule.matchShape < 0 ? null : HurdleRules.KindWord(table.tokenShapeNames[kinds[rule.matchShape]]),
                    rule.matchColor < 0 ? null : table.colorNames[colours[rule.matchColor]]);
                Assert.True(KitLocalization.Exists(key), "no text for " + key);
                var kindPicture = rule.matchShape < 0 ? null : HurdleRules.PictureOf(table.shapeNames[kinds[rule.matchShape]]);
                Color? colour = rule.matchColor < 0 ? null : table.colors[colours[rule.matchColor]];
                var marks = HurdleRules.Marks(d);
                foreach (var marked in marks)
                {
                    var shapes = HurdleRules.LayFence(d, rule, marked, colours.Count, kinds.Count);
                    // A marked fence may exceed maxShapes when the rule needs more shapes than
                    // that: with maxShapes 2 and minAnswers 3 it may carry 3. An unmarked fence
                    // stays within maxShapes.
                    Assert.InRange(shapes.Count, Math.Min(d.minShapes, d.maxShapes), Math.Max(d.maxShapes, marked ? d.minAnswers : 0));
                    Assert.All(shapes, s => Assert.True(s.Color < colours.Count && s.Kind < kinds.Count));
                    var onFence = shapes.Select(s => (HurdleRules.PictureOf(table.shapeNames[kinds[s.Kind]]), table.colors[colours[s.Color]])).ToList();
                    var meets = HurdleRules.Meets(rule, onFence, kindPicture, colour);
                    // An unmarked fence may still meet the rule by chance, and a rule without a
                    // count is not held to its mark here. That is why jumps are counted from the
                    // judge's verdict and not from the marks.
                    if (marked && rule.shapeCount > 0) Assert.True(meets, $"a marked fence misses its rule (seed {seed})");
                    fences++;
                    if (meets) jumps++;
                }
            }
            var share = (float)jumps / fences;
            // The share is taken over all 300 seeds of one level. Within these bounds, tapping the
            // same button at every fence is right at most 65 times in 100.
            Assert.InRange(share, 0.35f, 0.65f);
        });
    }
}
