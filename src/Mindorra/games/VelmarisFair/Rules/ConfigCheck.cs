/*
 * Collects, as readable messages, what would make the game's data unplayable, and yields nothing
 * when the data passes. Problems checks what holds for the whole game, then interpolates each
 * level's difficulty and hands it to LevelProblems, putting the level number before each finding.
 * Both are iterators: a check runs only as the caller enumerates, and one finding does not stop
 * the later checks.
 */
namespace Games.VelmarisFair;

/// <summary>Refuses data the game cannot play: every level's ranges and speeds, the kids' pictures and the clip ladder.</summary>
public static class ConfigCheck
{
    /// <summary>The slowest a wheel may be made to turn fast: seconds per turn.</summary>
    public const float FastestTurn = FerrisWheel.MinimumSpeed;

    public static IEnumerable<string> Problems(VelmarisFair.Config config, IReadOnlyList<string> kidNames, int correctClips)
    {
        if (kidNames.Count == 0 || kidNames.Any(string.IsNullOrWhiteSpace)) yield return "no kid pictures";
        // ClipLadder restarts at a random index below clips / 2, and a single clip would make that
        // range empty.
        if (correctClips < 2) yield return $"{correctClips} correct clips; the ladder needs 2 or more";
        if (string.IsNullOrWhiteSpace(config.tapPrompt) || string.IsNullOrWhiteSpace(config.swipePrompt)) yield return "a prompt key is empty";
        for (var level = 0; level <= config.maxLevel; level++)
        {
            // Both ends are checked: maxLevel 4 gives the fractions 0, 0.25, 0.5, 0.75 and 1. A
            // maxLevel of 0 uses 0 directly, as 0 / 0 would be NaN.
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            foreach (var p in LevelProblems(d)) yield return $"level {level}: {p}";
        }
    }

    public static IEnumerable<string> LevelProblems(VelmarisFair.Config.Difficulty d)
    {
        // ClipLadder divides the elapsed time by a quarter of this value, so it must be above 0.
        if (d.kidWaitTimeMin <= 0f) yield return $"kidWaitTimeMin {d.kidWaitTimeMin} is not above 0";
        if (d.kidWaitTimeMin > d.kidWaitTimeMax) yield return $"kid wait {d.kidWaitTimeMin}–{d.kidWaitTimeMax} runs backwards";
        if (d.minRotationTime > d.maxRotationTime) yield return $"rotation pause {d.minRotationTime}–{d.maxRotationTime} runs backwards";
        if (d.minRotationTime <= 0f) yield return $"minRotationTime {d.minRotationTime} is not above 0";
        if (d.kidExitCabTime <= 0f) yield return $"kidExitCabTime {d.kidExitCabTime} is not above 0";
        if (d.wheelSpeedUpTime <= 0f) yield return $"wheelSpeedUpTime {d.wheelSpeedUpTime} is not above 0";
        if (d.wheelSpeedUpFactor <= 1f) yield return $"wheelSpeedUpFactor {d.wheelSpeedUpFactor} does not speed the wheel up";
        if (d.wheelRotationSpeed < FastestTurn) yield return $"wheelRotationSpeed {d.wheelRotationSpeed} s is below {FastestTurn} s a turn";
        if (d.levelTime <= 0f) yield return "the session has no time";
    }
}
