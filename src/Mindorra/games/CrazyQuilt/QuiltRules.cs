using Mindorra;
using Mindorra.Platform.Kit;
using Scoring = Mindorra.GameFramework.XmlConfig.StandardDifficulty.Scoring;

namespace Games.CrazyQuilt;

/// <summary>The game's judgement, level steps, streak sounds and prompts.</summary>
public static class QuiltRules
{
    /// <summary>No answer queued.</summary>
    public const int NoResponse = -1;
    public const int ResponseNo = 0;
    public const int ResponseYes = 1;

    /// <summary>Yes is right for a match, No for anything else; the turn of a tile never matters.</summary>
    public static bool IsRight(int response, bool currentMatch) =>
        response == ResponseYes ? currentMatch : !currentMatch;

    /// <summary>
    /// Counts an answer toward the level and returns the level change: right answers count toward a rise
    /// and wrong ones toward a drop, each without clearing the other; reaching either threshold clears
    /// both counters and gives <see cref="GameFramework.XmlConfig.levelIncrease"/> or
    /// <see cref="GameFramework.XmlConfig.levelDecrease"/> (which carries its sign). None while no threshold is met.
    /// </summary>
    public static int? LevelStep(CommonStats stats, Scoring score, GameFramework.XmlConfig config, bool right)
    {
        if (right)
        {
            stats.correct++;
            stats.currentCorrect++;
            if (stats.currentCorrect < score.levelUp) return null;
            stats.currentCorrect = stats.currentIncorrect = 0;
            return config.levelIncrease;
        }
        stats.incorrect++;
        stats.currentIncorrect++;
        if (stats.currentIncorrect < score.levelDown) return null;
        stats.currentCorrect = stats.currentIncorrect = 0;
        return config.levelDecrease;
    }

    /// <summary>The smallest number of correct-answer clips for which <see cref="CorrectClipIndex"/> has a range.</summary>
    public const int MinimumCorrectClips = 3;

    /// <summary>
    /// The clip of a right answer: the streak's own while the streak is shorter than the chord of
    /// <paramref name="clipCount"/> clips, then a random one from the upper half, short of the top clip.
    /// </summary>
    public static int CorrectClipIndex(int currentStreak, int clipCount) =>
        currentStreak < clipCount ? currentStreak : RandomExtensions.RandomRange(clipCount / 2, clipCount - 1);

    /// <summary>The memorising prompt: one text for n = 1, otherwise two texts with n between them.</summary>
    public static string RememberPrompt(int n) => n == 1
        ? KitLocalization.Get("Prompt_CrazyQuilt_Remember1")
        : KitLocalization.Get("Prompt_CrazyQuilt_RememberNa") + n + KitLocalization.Get("Prompt_CrazyQuilt_RememberNb");

    /// <summary>The answering prompt, built like <see cref="RememberPrompt"/>.</summary>
    public static string ComparePrompt(int n) => n == 1
        ? KitLocalization.Get("Prompt_CrazyQuilt_Compare1")
        : KitLocalization.Get("Prompt_CrazyQuilt_CompareNa") + n + KitLocalization.Get("Prompt_CrazyQuilt_CompareNb");
}
