using Mindorra.Platform.Rendering;

namespace Games.SkiSpree;

/// <summary>The game's small rules: picture names, colour equality, the right choice, the strip's order, the finish's place.</summary>
public static class CourseRules
{
    /// <summary>The track is made this many times as long as it is drawn, so it never runs out in a session.</summary>
    public const float TrackLengthFactor = 64f;
    /// <summary>Two colours are one when their squared RGBA distance is below this.</summary>
    public const float SameColorEpsilon = 1e-10f;
    /// <summary>Digits of the strip's order prefix: a session never lays a million pictures.</summary>
    public const string StripOrderFormat = "D6";

    public static string PictureOf(string shapeName) => "icon_" + shapeName;

    public static bool SameColor(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < SameColorEpsilon;
    }

    /// <summary>Through the gate when it matches a picture shown, over the mogul when it matches none.</summary>
    public static bool IsRightChoice(bool choseGate, bool matches) => choseGate == matches;

    /// <summary>The strip's name of a picture: its order number, fixed-width so that names sort as numbers, then its label.</summary>
    public static string StripOrderName(int order, string label) => order.ToString(StripOrderFormat) + label;

    /// <summary>How far ahead of its place the finish gate is put, for a track running at <paramref name="speed"/> units a second.</summary>
    public static float FinishOffset(float finishY, float speed) => speed <= 0f ? 0f : 30f / speed * finishY;

    /// <summary>What in one level's numbers the course cannot be laid with (none: it can).</summary>
    public static IEnumerable<string> Problems(Difficulty d, int colours, int shapes)
    {
        if (d.minColors < 1) yield return $"minColors {d.minColors} is under 1";
        if (d.minShapes < 1) yield return $"minShapes {d.minShapes} is under 1";
        if (MostInPlay(d.minColors, d.maxColors) > colours) yield return $"up to {MostInPlay(d.minColors, d.maxColors)} colours in play but the table holds {colours}";
        if (MostInPlay(d.minShapes, d.maxShapes) > shapes) yield return $"up to {MostInPlay(d.minShapes, d.maxShapes)} shapes in play but the table holds {shapes}";
        if (d.numAnswersAhead < 1) yield return $"numAnswersAhead {d.numAnswersAhead} is under 1";
        if (d.sequenceLength < 1) yield return $"sequenceLength {d.sequenceLength} is under 1";
        if (d.distanceBetweenGates <= 0f) yield return $"distanceBetweenGates {d.distanceBetweenGates} is not positive";
    }

    /// <summary>The most drawn from [min, max): max − 1, or min when the range is empty.</summary>
    public static int MostInPlay(int min, int max) => max > min ? max - 1 : min;
}
