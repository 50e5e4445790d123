using Mindorra;
using Mindorra.Platform.Maths;

namespace Games.SkiSpree;

/// <summary>
/// Draws what the gates of one batch carry. The colours and shapes in play are random subsets whose sizes are drawn
/// from [min, max) (min when the two are equal); the targets come first, each possibly taking its shape and colour out
/// of the pools (never the last one); the other gates draw from the pools as they then stand. The targets sit at random
/// places of the batch; every gate draws its side and its size.
/// </summary>
public static class BatchPlanner
{
    /// <summary>A uniform draw in [0, 1) from the app's random source.</summary>
    public static float Uniform() => RandomExtensions.Source?.Value ?? Rand.Value;

    /// <summary>How many are in play: from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int CountInPlay(int min, int max) => max > min ? RandomExtensions.RandomRange(min, max) : min;

    public static List<GatePlan> Plan(Difficulty d, int colourCount, int shapeCount)
    {
        var n = d.sequenceLength;
        var colours = new List<int>().RandomSubset(CountInPlay(d.minColors, d.maxColors), colourCount);
        var shapes = new List<int>().RandomSubset(CountInPlay(d.minShapes, d.maxShapes), shapeCount);

        var targets = new Queue<AnswerData>();
        for (var i = 0; i < d.numAnswers; i++)
        {
            var shape = shapes.RandomValue();
            var colour = colours.RandomValue();
            targets.Enqueue(new AnswerData(shape, colour));
            if (Uniform() < d.sameShapeFrequency && shapes.Count > 1) shapes.Remove(shape);
            if (Uniform() < d.sameColorFrequency && colours.Count > 1) colours.Remove(colour);
        }
        var others = new Queue<AnswerData>();
        for (var i = d.numAnswers; i < n; i++) others.Enqueue(new AnswerData(shapes.RandomValue(), colours.RandomValue()));

        var isTarget = new List<bool>().BinarySequence(Math.Min(d.numAnswers, n), n);
        var plan = new List<GatePlan>(n);
        for (var k = 0; k < n; k++)
        {
            var item = isTarget[k] ? targets.Dequeue() : others.Dequeue();
            var onLeft = Uniform() < 0.5f;
            var small = Uniform() < d.smallAnswersFrequency;
            plan.Add(new GatePlan(item, isTarget[k], onLeft, small));
        }
        return plan;
    }
}
