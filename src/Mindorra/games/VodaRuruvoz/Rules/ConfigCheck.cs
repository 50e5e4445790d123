/*
 * Validates the scene's counts and the interpolated difficulty of each level, and throws
 * InvalidDataException at the first value that fails. The first Check looks at what all levels
 * share (grid size, fruit, sum plates, mistake limit), then passes each level from 0 to maxLevel
 * to the second. That one runs its cheap range tests first and ends with trial draws by
 * PuzzleGenerator, which rely on those ranges. Nothing is stored or corrected: returning normally
 * is the only sign of success.
 */
namespace Games.VodaRuruvoz;

/// <summary>
/// What the game refuses to start with, each refusal naming the field and the level: kinds that do not fit the values,
/// the grid, the pictures or the wheels; a line rule the grid cannot meet; spin frames that cannot play; level counters
/// that move the wrong way; a level whose draws find no puzzle with a single answer.
/// </summary>
public static class ConfigCheck
{
    /// <summary>
    /// Label counts are read as they stand, so a wheel that finds its labels in Initialize must
    /// have run it before; with 0 labels the first level is refused.
    /// </summary>
    public static void Check(Config config, int n, IReadOnlyList<Fruit> fruit, IReadOnlyList<AnswerWheel> wheels,
        int pictures, int rowPlates, int columnPlates)
    {
        // In a 1 × 1 grid the single cell is already a full row and column, so a level that
        // forbids lines could not be met.
        if (n < 2) throw new InvalidDataException($"the fruit grid's line length is {n}; it must be at least 2");
        if (fruit.Count < n * n) throw new InvalidDataException($"the scene has {fruit.Count} fruit; a {n} × {n} grid needs {n * n}");
        if (rowPlates < n || columnPlates < n)
            throw new InvalidDataException($"the scene has {rowPlates} row and {columnPlates} column sum plates; it needs {n} of each");
        // Wheel fruits spin too, so they are tested with the grid's; OfType drops wheels that have
        // none. The spin takes a remainder by numFrames and divides by framesPerSecond.
        foreach (var f in fruit.Concat(wheels.Select(w => w.fruit)).OfType<Fruit>())
            if (f.numFrames <= 0 || f.framesPerSecond <= 0)
                throw new InvalidDataException($"fruit '{f.GameObject.Name}': numFrames {f.numFrames} and framesPerSecond {f.framesPerSecond} must be above 0");
        if (config.maxIncorrectAnswers < 0)
            throw new InvalidDataException($"maxIncorrectAnswers: {config.maxIncorrectAnswers}; it must be 0 or more");
        // The shortest wheel sets the limit. Min throws on an empty list, hence the 0.
        var labels = wheels.Count == 0 ? 0 : wheels.Min(w => w.labels.Length);
        // Maps levels onto 0 … 1: with maxLevel 4, level 1 is read at 0.25. A maxLevel of 0 would
        // give 0 / 0, so it reads the start of the curves.
        for (var level = 0; level <= config.maxLevel; level++)
            Check(config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel), level, n, wheels.Count, labels, pictures);
    }

    /// <summary>One level's difficulty against a grid of line length n, the wheels and their labels, and the pictures.</summary>
    public static void Check(Difficulty d, int level, int n, int wheels, int labels, int pictures)
    {
        var k = d.Kinds;
        string At(string field, object value, string rule) => $"{field}: {value} at level {level}; {rule}";
        if (d.numRounds <= 0) throw new InvalidDataException(At("numRounds", d.numRounds, "the game is played in rounds"));
        if (d.curAnswer < 1) throw new InvalidDataException(At("curAnswer", d.curAnswer, "at least one kind must be asked"));
        if (d.curAnswer > wheels) throw new InvalidDataException(At("curAnswer", d.curAnswer, $"the scene has {wheels} wheels"));
        if (d.extSymbols < 0) throw new InvalidDataException(At("extSymbols", d.extSymbols, "it cannot be negative"));
        if (k > d.maxValue) throw new InvalidDataException(At("maxValue", d.maxValue, $"the {k} kinds need distinct values up to it"));
        if (k > pictures) throw new InvalidDataException(At("curAnswer + extSymbols", k, $"there are {pictures} fruit pictures"));
        if (k > n * n) throw new InvalidDataException(At("curAnswer + extSymbols", k, $"the grid has {n * n} cells"));
        // Label i stands for value i, so 10 labels reach 9 and maxValue may be at most 8.
        if (labels - 1 <= d.maxValue) throw new InvalidDataException(At("maxValue", d.maxValue, $"the wheels' labels run 0 … {labels - 1}, which must pass it"));
        if (d.threeInARow is not (0 or 1)) throw new InvalidDataException(At("threeInARow", d.threeInARow, "it must be 0 or 1"));
        // The line takes n − 1 copies from a pool of n² div k per kind, plus one of its own. For n
        // = 3, 4 kinds give 2 copies and pass; 5 give 1 and fail. The tests above keep k at 1 or
        // more, so the division holds.
        if (d.threeInARow == 1 && n * n / k < n - 1)
            throw new InvalidDataException(At("threeInARow", 1, $"a full line needs one kind {n} times, which {k} kinds in {n * n} cells cannot give"));
        if (d.threeInARow == 0 && k < 2) throw new InvalidDataException(At("threeInARow", 0, "a single kind always fills a line"));
        if (d.rankChange.up <= 0 || d.rankChange.down >= 0)
            throw new InvalidDataException(At("rankChange", $"up {d.rankChange.up}, down {d.rankChange.down}", "up must be above 0 and down below 0"));
        if (d.score.levelUp <= 0 || d.score.levelDown <= 0)
            throw new InvalidDataException(At("score.levelUp / levelDown", $"{d.score.levelUp} / {d.score.levelDown}", "both must be above 0"));
        if (d.time.estRound <= 0) throw new InvalidDataException(At("time.estRound", d.time.estRound, "it must be above 0"));
        // Kept last because it can take up to DrawCap draws per seed, and drawing needs k within
        // maxValue and the grid.
        if (!PuzzleGenerator.FindsSingleAnswer(d, n, pictures))
            throw new InvalidDataException(At("curAnswer + extSymbols", $"{d.curAnswer} + {d.extSymbols} (values up to {d.maxValue}, line {d.threeInARow})",
                $"{PuzzleGenerator.DrawCap} draws find no grid whose sums give the asked kinds a single answer"));
    }
}
