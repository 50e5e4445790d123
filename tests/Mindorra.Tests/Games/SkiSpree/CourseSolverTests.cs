using Games.SkiSpree;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Every generated course is skied by a solver that sees only the strip: it lays batches as the game does (two at the start,
/// one more whenever the newest batch's last gate comes into view), moves the strip on at every judged gate, and checks
/// that each gate is judged with pictures in view, the pools never run dry and the course goes on.
/// </summary>
public class CourseSolverTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);
    private static readonly ShapeTable Shapes = ShapeTable.Load();

    /// <summary>Gates in view below the skier when the next one appears: the screen holds about this many.</summary>
    private const int GatesInView = 2;

    private sealed record Picture(AnswerData Item, bool Small);

    [Fact]
    public void Courses_over_many_seeds_at_every_level_are_laid_right_and_every_gate_can_be_judged_from_the_strip()
    {
        var matchesByLevel = new int[Config.maxLevel + 1];
        var gatesByLevel = new int[Config.maxLevel + 1];
        GameDataKit.EachLevel(Config, (level, d) =>
        {
            for (var seed = 0; seed < 150; seed++)
            {
                using var _ = new RandomScope(new SeededRandom(seed * 31 + level));
                var (gates, matches) = SkiCourse(d, batches: 6);
                gatesByLevel[level] += gates;
                matchesByLevel[level] += matches;
            }
            var share = (float)matchesByLevel[level] / gatesByLevel[level];
            Console.WriteLine($"level {level}: {share:P0} of gates match");
            Assert.InRange(share, 0.1f, 0.85f);
        });
    }

    /// <summary>Skis <paramref name="batches"/> batches and more as they are laid; returns the gates judged and how many matched.</summary>
    private static (int Gates, int Matches) SkiCourse(Difficulty d, int batches)
    {
        var made = 0;
        var strip = new StripQueue<Picture>(() => { made++; return null!; });
        var pool = 2 * Config.highestDifficulty.sequenceLength;
        var free = Enumerable.Range(0, pool).Select(_ => new Picture(default, false)).ToList();
        foreach (var p in free) strip.Free.Enqueue(p);
        var course = new List<Picture>();
        var laid = 0;

        void Lay()
        {
            var plan = BatchPlanner.Plan(d, Shapes.colors.Length, Shapes.shapes.Length);
            Assert.Equal(d.sequenceLength, plan.Count);
            Assert.Equal(Math.Min(d.numAnswers, d.sequenceLength), plan.Count(g => g.IsTarget));
            var colours = plan.Select(g => g.Item.Color).Distinct().Count();
            var shapes = plan.Select(g => g.Item.Shape).Distinct().Count();
            Assert.InRange(colours, 1, CourseRules.MostInPlay(d.minColors, d.maxColors));
            Assert.InRange(shapes, 1, CourseRules.MostInPlay(d.minShapes, d.maxShapes));
            if (d.smallAnswersFrequency == 0f) Assert.DoesNotContain(plan, g => g.Small);
            var pictures = plan.Select(g => new Picture(g.Item, g.Small)).ToList();
            foreach (var picture in pictures)
            {
                strip.Take();
                course.Add(picture);
            }
            pictures.Shuffle();
            foreach (var picture in pictures) strip.Enqueue(picture, d.numAnswersAhead);
            laid++;
        }

        Lay();
        Lay();
        int judged = 0, matches = 0;
        while (judged < course.Count)
        {
            // The newest batch's last gate comes into view: the course goes on.
            if (laid < batches && judged + GatesInView >= course.Count - 1) Lay();
            var shown = strip.Active.ToList();
            Assert.InRange(shown.Count, 1, d.numAnswersAhead);
            if (shown.Contains(course[judged])) matches++;
            strip.Pop();
            judged++;
        }
        Assert.Empty(strip.Active);
        Assert.Empty(strip.Waiting);
        Assert.Equal(batches * d.sequenceLength, judged);
        return (judged, matches);
    }

    [Fact]
    public void In_play_counts_are_drawn_below_the_maximum_and_pools_keep_one_entry_however_often_they_shrink()
    {
        for (var seed = 0; seed < 300; seed++)
        {
            using var _ = new RandomScope(new SeededRandom(seed));
            Assert.InRange(BatchPlanner.CountInPlay(2, 5), 2, 4);
            Assert.Equal(3, BatchPlanner.CountInPlay(3, 3));
        }
        // Every target takes its shape and colour out of the pools: they shrink to one and stay there.
        var d = new Difficulty { minColors = 3, maxColors = 4, minShapes = 3, maxShapes = 4, numAnswers = 8, sequenceLength = 6, sameColorFrequency = 1f, sameShapeFrequency = 1f };
        using (new RandomScope(new SeededRandom(4)))
        {
            var plan = BatchPlanner.Plan(d, 6, 6);
            Assert.All(plan, g => Assert.True(g.IsTarget));
            Assert.Single(plan.Skip(2).Select(g => g.Item).Distinct());
        }
    }
}
