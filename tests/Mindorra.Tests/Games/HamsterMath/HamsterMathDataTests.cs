/*
 * Loads the game's configuration and checks its values at each level, without starting the scene.
 * GameDataKit.EachLevel hands each level's difficulty to a callback for the range checks and
 * returns them all in level order, so the rest of the test can compare the easiest and hardest
 * ends and follow how operators arrive. ConfigCheck then applies the game's own rules to the same
 * data. A separate test looks up each picture name in the sprite atlas.
 */
using Games.HamsterMath;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;
using static Games.HamsterMath.HamsterMath;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data: plain numbers first, then sums, differences, products and even divisions, more hamsters and quicker flips, every level playable.</summary>
public class HamsterMathDataTests(ITestOutputHelper output)
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(HamsterMath.GameName);

    [Fact]
    public void Every_level_is_playable_on_a_curve_from_three_plain_numbers_to_seven_equations_with_four_operators()
    {
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            Assert.True(d.levelTime == 60 && d.reserveTime == 3 && d.numRounds == 0, $"{d.levelTime} s, reserve {d.reserveTime} s");
            Assert.InRange(d.hamsterCountRange.low, 3, 6);
            // The upper end is excluded, so low + 1 still allows one count, and 8 means at most
            // seven hamsters.
            Assert.InRange(d.hamsterCountRange.high, d.hamsterCountRange.low + 1, 8);
            Assert.InRange(d.sequenceLength, 1, 3);
            Assert.InRange(d.startAscendingPercent, 50, 100);
            Assert.True(d.score.correct > 0 && d.score.incorrect < 0 && d.score.levelUp >= 8 && d.score.levelDown == 3);
            // The lowest number is pinned to 1, which keeps zero out of the operands and so out of
            // the divisors.
            Assert.InRange(d.numberRange.low, 1, 1);
            // The upper end is excluded here too: plain numbers stop at 99 and operands at 12.
            Assert.True(d.numberOfStimuli == 1 ? d.numberRange.high <= 100 : d.numberRange.high <= 13, $"numbers below {d.numberRange.high}");
        });
        foreach (var (d, i) in levels.Select((d, i) => (d, i)))
            output.WriteLine($"level {i}: {(d.numberOfStimuli == 1 ? "numbers" : $"{d.numberOfOperators} operators")} from [{d.numberRange.low}, {d.numberRange.high}), " +
                             $"{d.hamsterCountRange.low}–{d.hamsterCountRange.high - 1} hamsters, flip after {d.sequenceLength}, +{d.score.correct}/{d.score.incorrect}, up {d.score.levelUp}");
        Assert.Empty(ConfigCheck.Problems(Config, HamsterMathLayout.Spots.Length));

        var (easy, hard) = (levels[0], levels[^1]);
        Assert.Equal((1, 10, 3, 4, 1, 100, 3), (easy.numberRange.low, easy.numberRange.high, easy.hamsterCountRange.low, easy.hamsterCountRange.high,
            easy.numberOfStimuli, easy.startAscendingPercent, easy.sequenceLength));
        Assert.Equal((1, 13, 0, 144, 6, 8, 2, 4, 1), (hard.numberRange.low, hard.numberRange.high, hard.answerRange.low, hard.answerRange.high,
            hard.hamsterCountRange.low, hard.hamsterCountRange.high, hard.numberOfStimuli, hard.numberOfOperators, hard.sequenceLength));
        // Operators arrive one by one once equations begin, and never go away again.
        var operators = levels.Where(d => d.numberOfStimuli == 2).Select(d => d.numberOfOperators).ToList();
        // Distinct keeps the order of first appearance but would accept a relapse such as 1, 2, 1,
        // 3, 4; the comparison with the sorted list below rules that out.
        Assert.Equal([1, 2, 3, 4], operators.Distinct());
        Assert.Equal(operators.Order(), operators);
        Assert.Equal(2f, Config.graceTime);
    }

    [Fact]
    public void The_hamster_bubble_and_pen_pictures_are_there()
    {
        // The frame names are built from the prefixes and frame counts, so a new pop frame needs
        // its picture in the atlas too.
        var names = new[] { Hamster.Idle, Hamster.Happy, Hamster.Sad, HamsterBubble.Plain, HamsterBubble.Wrong, "bubble_prompt", "field", "icon", "science" }
            .Concat(Enumerable.Range(0, 4).Select(i => Hamster.WavePrefix + i))
            .Concat(Enumerable.Range(0, HamsterBubblePop.Frames).Select(i => HamsterBubblePop.FramePrefix + i));
        Assert.All(names, n => Assert.True(AssetStore.Exists($"{HamsterMathLayout.SpriteAtlas}/{n}.svg"), "no picture " + n));
    }
}
