/*
 * Checks the fish game's own config, pictures and prompt texts, and that spoiled config is refused
 * with a reason. The two facts read one static config and the look tables as they stand. The
 * theory loads the config again for every row, lets the row's action spoil it, and looks for the
 * row's text among the problems that FishData reports. The static config is shared, so nothing
 * here may write to it.
 */
using System.Numerics;
using Games.DudeduzIruv;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Tests.GameKit;
using static Games.DudeduzIruv.DudeduzIruvLayout;
using Keys = Mindorra.LocalizationKeys.DudeduzIruv;

namespace Mindorra.Tests.GamePlay;

public class DudeduzIruvDataTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);

    [Fact]
    public void Every_level_is_playable_and_runs_from_small_single_type_swarms_to_large_mixed_turning_colour_swarms()
    {
        // This call looks at the config as a whole; the call inside the loop below looks at the
        // difficulty worked out for one level.
        Assert.Empty(FishData.Problems(Config, FishLooks.Types.Length, FishLooks.ColorNames, AnswerAreaSize));
        Assert.True(Config.answerFishSizeSmall <= 0.7f * Config.answerFishSize, "a small fish is not clearly smaller");
        Assert.InRange(Config.incorrectAnswerAttempts, 2, 3);
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            Assert.Empty(FishData.LevelProblems(d, FishLooks.Types.Length, Config.answerFishSize, AnswerAreaSize));
            Assert.InRange(d.levelTime, 45f, 90f);
            // The bounds are strict because at 0 or 1 only one of the two size modes could be
            // drawn, and a size mode must not follow itself when a new prompt is drawn.
            Assert.True(d.biggestPromptFrequency > 0f && d.biggestPromptFrequency < 1f, "one size mode could never follow the other");
        });
        var easy = levels[0];
        Assert.Equal((3, 4, 1, 0f, 0f), (easy.minSwarmSize, easy.maxSwarmSize, easy.fishTypes, easy.someFishFrequency, easy.colorPromptFrequency));
        var hard = levels[^1];
        Assert.Equal((12, 4), (hard.maxSwarmSize, hard.fishTypes));
        Assert.True(hard.someFishFrequency >= 0.8f && hard.colorPromptFrequency >= 0.4f);
        // Starts at 1 so that each level has one before it. Equal neighbours pass, so a level may
        // hold still but not fall back.
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].maxSwarmSize >= levels[i - 1].maxSwarmSize, $"level {i} has a smaller swarm than level {i - 1}");
            Assert.True(levels[i].someFishFrequency >= levels[i - 1].someFishFrequency, $"level {i} turns fewer fish than level {i - 1}");
        }
    }

    [Fact]
    public void Every_fish_picture_decoration_and_prompt_the_game_can_show_is_there_and_the_colours_stay_apart()
    {
        // A hex text that does not parse throws with that text, so a typing slip is not mistaken
        // for two colours that look too alike.
        var colours = FishLooks.Colors.Select(c => Color.TryParseHex(c.Hex, out var v) ? v : throw new InvalidDataException(c.Hex)).ToList();
        ColourVision.AssertDistinct(FishLooks.ColorNames, colours);
        var pictures = FishLooks.Types.SelectMany(t => FishLooks.ColorNames.Select(c => FishLooks.PictureName(t, c)))
            .Concat(["water", "answer_area", "arrow", "bubbles"]).Concat(Plants.Select(p => p.Picture)).ToList();
        // Plants may share a picture, so distinct names are counted. Adding a fish type or a
        // colour to the tables changes this number.
        Assert.Equal(36, pictures.Distinct().Count());
        Assert.All(pictures, p => Assert.True(AssetStore.Exists(Path(p)), p));
        // The lead-in must stay last in this list: the length sum below skips the last key and
        // adds the lead-in itself, plus 1 for the joining space.
        var keys = FishLooks.ColorNames.Select(c => Keys.PromptDudeduzIruvPrefix + c + Keys.FishPostfix)
            .Append(Keys.PromptDudeduzIruvSmallFish).Append(Keys.PromptDudeduzIruvBigFish).Append(Keys.PromptDudeduzIruvVerbosePrefix);
        Assert.All(keys, k => Assert.True(GameDataKit.HasText(k), "no text for " + k));
        // The longest prompt, with its lead-in, fits the prompt line.
        var longest = keys.SkipLast(1).Select(LocalizationManager.Get).Max(t => t.Length) + LocalizationManager.Get(Keys.PromptDudeduzIruvVerbosePrefix).Length + 1;
        Assert.True(longest <= 44, $"a prompt of {longest} characters");
    }

    /// <summary>
    /// Each row holds a label, the spoiling action, how many colour names to pass and a piece of
    /// the expected message. Some rows lean on the config's real values: a minimum of 5 is wrong
    /// only because the easiest maximum is 4.
    /// </summary>
    public static TheoryData<string, Action<Config>, int, string> BadData => new()
    {
        { "one colour", _ => { }, 1, "1 fish colours" },
        { "no types", c => c.lowestDifficulty.fishTypes = 0, 6, "fishTypes 0 is outside" },
        { "more types than drawn", c => c.highestDifficulty.fishTypes = 6, 6, "fishTypes 6 is outside 1…5" },
        { "a lone fish", c => c.lowestDifficulty.minSwarmSize = 1, 6, "minSwarmSize 1 is below 2" },
        { "a minimum above its maximum", c => c.lowestDifficulty.minSwarmSize = 5, 6, "minSwarmSize 5 is above maxSwarmSize 4" },
        { "no attempts", c => c.incorrectAnswerAttempts = 0, 6, "incorrectAnswerAttempts 0" },
        { "untimed", c => c.lowestDifficulty.levelTime = 0, 6, "must be timed" },
        { "counted rounds", c => c.highestDifficulty.numRounds = 10, 6, "must be timed" },
        { "a swarm too big for the area", c => c.highestDifficulty.maxSwarmSize = 20, 6, "does not fit the answer area" },
        { "a small fish as big as the rest", c => c.answerFishSizeSmall = c.answerFishSize, 6, "is not smaller" },
    };

    [Theory]
    [MemberData(nameof(BadData))]
    public void Data_the_game_cannot_run_is_refused_with_its_reason(string because, Action<Config> spoil, int colours, string reason)
    {
        var config = GameConfigLoader.Load<Config>(Main.GameName);
        spoil(config);
        var problems = FishData.Problems(config, FishLooks.Types.Length, FishLooks.ColorNames.Take(colours).ToList(), AnswerAreaSize);
        // One matching problem is enough, as a single spoiled value may be reported in several
        // ways; the failure text lists them all.
        Assert.True(problems.Any(p => p.Contains(reason)), $"{because}: {string.Join("; ", problems)}");
    }
}
