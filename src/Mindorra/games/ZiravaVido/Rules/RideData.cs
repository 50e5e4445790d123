/*
 * Checks a level's settings against the table's colours and kinds and a fence's slots, giving one
 * message per failed check; an empty result means the level passed them all.
 */
namespace Games.ZiravaVido;

/// <summary>What makes a level unplayable with a shape table and fences of a number of shape slots.</summary>
public static class RideData
{
    /// <summary>
    /// An iterator: nothing is checked until the result is enumerated, and a failed check does not
    /// stop the later ones.
    /// </summary>
    public static IEnumerable<string> Problems(Difficulty d, int colours, int kinds, int slots)
    {
        if (d.numRounds > 0 || d.levelTime <= 0f) yield return $"the ride must be timed (levelTime {d.levelTime}, numRounds {d.numRounds})";
        if (d.maxColors < 1 || d.maxColors > colours) yield return $"maxColors {d.maxColors} is outside 1..{colours} colours of the table";
        if (d.maxShapes < 1 || d.maxShapes > kinds) yield return $"maxShapes {d.maxShapes} is outside 1..{kinds} shape kinds of the table";
        if (d.maxShapes > slots) yield return $"maxShapes {d.maxShapes} is more than the {slots} shape slots of a fence";
        // LayFence raises a marked fence to at least minAnswers shapes, so minAnswers 4 with
        // maxShapes 3 would lay 4.
        if (d.minAnswers > d.maxShapes) yield return $"minAnswers {d.minAnswers} never fits on a fence of at most {d.maxShapes} shapes";
        foreach (var (name, min, max) in new[]
                 {
                     ("Colors", d.minColors, d.maxColors), ("ShapeTypes", d.minShapeTypes, d.maxShapeTypes),
                     ("Shapes", d.minShapes, d.maxShapes), ("Answers", d.minAnswers, d.maxAnswers),
                 })
            if (min > max) yield return $"min{name} {min} is above max{name} {max}";
        if (d.minShapes < 0 || d.minAnswers < 0) yield return "a minimum is below 0";
        if (d.sequenceLength < 1) yield return $"sequenceLength {d.sequenceLength} is below 1";
        // The negated comparison also reports NaN, which a plain "<= 0" test would let through.
        if (!(d.distanceBetweenHurdles > 0f)) yield return $"distanceBetweenHurdles {d.distanceBetweenHurdles} is not above 0";
        if (!(d.timeBetweenHurdles > 0f)) yield return $"timeBetweenHurdles {d.timeBetweenHurdles} is not above 0";
    }
}
