using Mindorra;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Rendering;

namespace Games.ZiravaVido;

/// <summary>
/// The rules of the ride as plain functions: drawing a rule and the kinds and colours in play, its prompt key, the
/// marked fences of a sequence, the shapes of one fence, and whether a fence's shapes meet the rule.
/// </summary>
public static class HurdleRules
{
    public const string PicturePrefix = "icon_";
    /// <summary>Two colours are the same when the sum of their squared RGBA differences is below this.</summary>
    public const float ColorEpsilon = 9.99999944e-11f;

    public static bool SameColor(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < ColorEpsilon;
    }

    public static string PictureOf(string kind) => PicturePrefix + kind;

    /// <summary>The word that names a kind in prompt keys: the part of its token after "_", lower-cased; null without one.</summary>
    public static string? KindWord(string token)
    {
        var parts = token.Split('_');
        return parts.Length >= 2 && parts[1].Length > 0 ? parts[1].ToLowerInvariant() : null;
    }

    /// <summary>A new rule over the kinds and colours in play: every rule names a kind, a colour or both.</summary>
    public static Main.Rules DrawRule(Difficulty.Rules chances, int minAnswers, int kindsInPlay, int coloursInPlay)
    {
        var rule = new Main.Rules();
        if (chances.matchShape >= RandomExtensions.RandomUnit()) rule.matchShape = RandomExtensions.RandomRange(0, kindsInPlay);
        if (chances.matchColor >= RandomExtensions.RandomUnit()) rule.matchColor = RandomExtensions.RandomRange(0, coloursInPlay);
        if (chances.matchCount >= RandomExtensions.RandomUnit()) rule.shapeCount = minAnswers;
        if (rule.matchShape < 0 && rule.matchColor < 0) rule.matchShape = RandomExtensions.RandomRange(0, kindsInPlay);
        return rule;
    }

    /// <summary>The prompt's text key: "any" below a count of 2, "or more" from 2; kind, colour, or colour and kind.</summary>
    public static string PromptKey(Main.Rules rule, string? kindWord, string? colourWord)
    {
        var prefix = rule.shapeCount < 2 ? LocalizationKeys.ZiravaVido.PromptZiravaVidoAny : LocalizationKeys.ZiravaVido.PromptZiravaVidoOrMorePrefix;
        if (rule.matchColor < 0) return prefix + kindWord;
        if (rule.matchShape < 0) return prefix + colourWord + LocalizationKeys.ZiravaVido.ShapePostfix;
        return prefix + colourWord + "_" + kindWord;
    }

    /// <summary>The prompt as shown: the text of its key, after the count for a count of 2 or more.</summary>
    public static string PromptText(Main.Rules rule, string text) =>
        rule.shapeCount < 2 ? text : rule.shapeCount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + text;

    /// <summary>How many fences of a sequence are marked to match: the sum of both frequency products, rounded half to even.</summary>
    public static int MarkedCount(Difficulty d)
    {
        var l = d.sequenceLength;
        return Mathf.RoundToInt(d.minAnswerFrequency * l + d.maxAnswerFrequency * l);
    }

    /// <summary>Which fences of a sequence are marked: exactly <see cref="MarkedCount"/> of them, all when it reaches the length.</summary>
    public static List<bool> Marks(Difficulty d) => new List<bool>().BinarySequence(MarkedCount(d), d.sequenceLength);

    /// <summary>
    /// The shapes of one fence as (colour, kind) indices into the colours and kinds in play, in the order they go on the
    /// fence. A marked fence under a counting rule gets at least <c>minAnswers</c> shapes that meet the rule.
    /// </summary>
    public static List<(int Color, int Kind)> LayFence(Difficulty d, Main.Rules rule, bool marked, int coloursInPlay, int kindsInPlay)
    {
        var forced = marked && rule.shapeCount > 0 ? RandomExtensions.RandomRange(d.minAnswers, d.maxAnswers + 1) : 0;
        var count = RandomExtensions.RandomRange(d.minShapes, d.maxShapes + 1);
        if (marked) count = Math.Max(count, d.minAnswers);
        var shapes = new List<(int, int)>(count);
        for (var j = 0; j < count; j++)
        {
            var colour = RandomExtensions.RandomRange(0, coloursInPlay);
            var kind = RandomExtensions.RandomRange(0, kindsInPlay);
            if (j < forced && marked)
            {
                if (rule.matchColor >= 0) colour = rule.matchColor;
                if (rule.matchShape >= 0) kind = rule.matchShape;
            }
            shapes.Add((colour, kind));
        }
        shapes.Shuffle();
        return shapes;
    }

    /// <summary>
    /// Whether shapes meet the rule: at least the rule's count (at least one without a count) of them have the kind
    /// picture and the colour the rule sets; a fence with fewer shapes than the count fails at once.
    /// </summary>
    public static bool Meets(Main.Rules rule, IReadOnlyList<(string Picture, Color Color)> shapes, string? kindPicture, Color? colour)
    {
        var need = 1;
        if (rule.shapeCount > 0)
        {
            if (shapes.Count < rule.shapeCount) return false;
            need = Math.Max(1, rule.shapeCount);
        }
        var meeting = 0;
        foreach (var (picture, shown) in shapes)
        {
            if (rule.matchShape >= 0 && picture != kindPicture) continue;
            if (rule.matchColor >= 0 && !(colour is { } c && SameColor(shown, c))) continue;
            meeting++;
        }
        return meeting >= need;
    }
}
