/*
 * Checks the shipped figures and levels as data, with no scene running. Loaded reads the letter
 * files, and Chunks turns one letter into the path chunks that TraceSolver works on. The figure
 * tests gather their problems in a list and assert at the end, so one run names every bad figure.
 * Figures are keyed 1 to 48, four to each of twelve figure levels, and several tests depend on
 * that order.
 */
using System.Numerics;
using Games.DontLiftFinger;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The 48 figures and the curve: every file loads, fits the tracing area at 540 × 960 with the ribbon's width, can be
/// traced in one touch under the game's rules, keeps the strokes at a point apart, and figure levels grow in strokes.
/// </summary>
public class DontLiftFingerDataTests
{
    private static readonly DontLiftFinger.Config Config = GameConfigLoader.Load<DontLiftFinger.Config>("DontLiftFinger");

    /// <summary>
    /// Load must run before the figures can be looked up; each call makes a new manager, so tests
    /// share no loaded letters.
    /// </summary>
    private static CurveLetterManager Loaded()
    {
        var letters = CurveLetterManager.FromAssets();
        letters.Load();
        return letters;
    }

    /// <summary>
    /// The key must be a loaded one, since the letter is used without a null check.
    /// </summary>
    private static List<PathChunk> Chunks(CurveLetterManager letters, int key)
    {
        var manager = new PathChunksManager();
        manager.InitChunks(letters.Letter(key)!, key);
        return manager.pathChunks;
    }

    [Fact]
    public void Every_key_has_one_sound_letter_file_that_fits_the_tracing_area()
    {
        // The raw resources are checked before loading, so a bad file is reported with its problem
        // rather than as a missing key.
        Assert.Empty(CurveLetterManager.Problems(CurveLetterManager.FromAssets().resArr));
        var letters = Loaded();
        Assert.Equal(Enumerable.Range(1, 48), letters.letters.Keys.Order());
        var problems = new List<string>();
        var half = DontLiftFingerLayout.PlayHalfSize;
        // The samples lie on the centre line of the ribbon, so half its width is added on each
        // side before comparing with the half size of the area.
        var margin = CurveOptionsManager.I.Options.CurveMeshWidth / 2f;
        foreach (var (key, letter) in letters.letters)
        {
            // Takes 41 samples a curve, t = 0 to 1 in steps of 1/40, both ends included. The
            // centring check below adds the largest and smallest X, which is twice the offset: 200
            // and −120 give 80, so the figure is 40 off centre and fails the limit of 60.
            var points = letter.curves.SelectMany(c => Enumerable.Range(0, 41).Select(i => c.curve.At(i / 40f))).ToList();
            if (!points.All(p => MathF.Abs(p.X) + margin <= half.X && MathF.Abs(p.Y) + margin <= half.Y))
                problems.Add($"figure {key} reaches ({points.Max(p => MathF.Abs(p.X)):0}, {points.Max(p => MathF.Abs(p.Y)):0})");
            // Centred: the sampled height is centred by the fit, the width by the author.
            if (MathF.Abs(points.Max(p => p.X) + points.Min(p => p.X)) > 60f) problems.Add($"figure {key} is off centre by {(points.Max(p => p.X) + points.Min(p => p.X)) / 2:0}");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_figure_can_be_traced_in_one_touch_and_the_strokes_at_a_point_stay_apart()
    {
        var letters = Loaded();
        var problems = new List<string>();
        foreach (var key in letters.letters.Keys.Order())
        {
            var chunks = Chunks(letters, key);
            // A null result means no order and direction of strokes was found that covers the
            // figure in one touch.
            if (TraceSolver.Solve(chunks) == null) problems.Add($"figure {key} cannot be traced in one touch");
            var ends = chunks.SelectMany(c => new[] { c.startPos, c.endPos }).ToList();
            // Points are grouped by exact equality. Strokes meant to meet must therefore share
            // identical coordinates: ends that are merely close count as two points and are
            // reported below as lying too near each other.
            foreach (var point in ends.Distinct())
            {
                // Gathers each stroke with either end within reach of the point, as these are the
                // ones a finger there has to choose between.
                var near = Enumerable.Range(0, chunks.Count)
                    .Where(i => Vector3.Distance(chunks[i].startPos, point) <= TraceSolver.Reach || Vector3.Distance(chunks[i].endPos, point) <= TraceSolver.Reach).ToList();
                // Each stroke in reach must be separable from the rest of the group; one that is
                // not is reported with its index and the point.
                foreach (var k in near.Where(k => !TraceSolver.Separable(chunks, k, near)))
                    problems.Add($"figure {key}: stroke {k} cannot be picked alone at ({point.X:0}, {point.Y:0})");
                // Only strokes that meet there are in reach, and no stroke with both ends.
                if (ends.Any(e => e != point && Vector3.Distance(e, point) <= TraceSolver.Reach)) problems.Add($"figure {key}: another stroke end lies near ({point.X:0}, {point.Y:0})");
            }
        }
        // The same text can arise more than once, as coordinates are rounded in the messages, so
        // repeats are dropped.
        Assert.Empty(problems.Distinct());
    }

    [Fact]
    public void Figure_levels_grow_from_single_strokes_to_six_to_ten_strokes_with_branch_points_and_middle_points()
    {
        var letters = Loaded();
        // Level L holds keys 4L − 3 to 4L: level 1 has 1 to 4, level 12 has 45 to 48. The outer
        // list counts from 0, so strokes[11] is figure level 12.
        var strokes = Enumerable.Range(1, 12).Select(level => Enumerable.Range(1, 4).Select(n => letters.Letter(n + 4 * level - 4)!.dataPath.DataPathElements.Count).ToList()).ToList();
        Assert.All(strokes[0], s => Assert.Equal(1, s));
        Assert.All(strokes[11], s => Assert.InRange(s, 6, 10));
        // Neighbouring levels may overlap by one stroke, but the average must not fall: after 2,
        // 3, 3, 3 a level may hold a figure of 2 strokes only if its average is at least 2.75.
        for (var level = 1; level < 12; level++)
            Assert.True(strokes[level].Min() >= strokes[level - 1].Max() - 1 && strokes[level].Average() >= strokes[level - 1].Average(), $"figure level {level + 1}: {string.Join(",", strokes[level])}");
        // Counts the points where three or more stroke ends coincide exactly; a closed stroke adds
        // two ends at its point.
        int Branches(DataLetter l) => l.dataPath.DataPathElements.SelectMany(s => new[] { s.points[0].Vector, s.points[^1].Vector }).GroupBy(p => p).Count(g => g.Count() >= 3);
        // Twenty keys from 29 are 29 to 48, which is figure levels 8 to 12.
        Assert.All(Enumerable.Range(29, 20), key => Assert.True(Branches(letters.Letter(key)!) > 0, $"figure {key} has no branch point"));
        // These are keys 13 to 48, figure levels 4 to 12; at least 20 of the 36 need a curve with
        // a required middle point.
        var withMiddlePoints = Enumerable.Range(13, 36).Count(key => letters.Letter(key)!.curves.Any(c => c.curve.requiredMiddlePoint));
        Assert.True(withMiddlePoints >= 20, $"{withMiddlePoints} figures with middle points");
    }

    [Fact]
    public void Every_level_runs_on_the_clock_and_pays_more_for_a_trace_as_the_figures_grow()
    {
        Assert.Equal(11, Config.maxLevel);
        Assert.False(string.IsNullOrEmpty(Config.howtoPrompt));
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            // A level has 90 seconds and a round count of 0, so the clock and not a number of
            // figures sets its length.
            Assert.Equal(90f, d.levelTime);
            Assert.Equal(0, d.numRounds);
            Assert.True(d.score.levelUp >= 1 && d.score.levelDown >= 1, $"level {level}: steps");
        });
        Assert.Equal((20, 0), (levels[0].score.correct, levels[0].score.incorrect));
        Assert.Equal((60, 10), (levels[^1].score.correct, levels[^1].score.incorrect));
        // Equal neighbours pass, so points for a correct trace and the penalty may stay level but
        // never drop.
        for (var i = 1; i < levels.Count; i++) Assert.True(levels[i].score.correct >= levels[i - 1].score.correct && levels[i].score.incorrect >= levels[i - 1].score.incorrect, $"level {i}");
    }
}
