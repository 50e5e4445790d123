/*
 * Guards the assumptions that SequenceGenerator and ColoredShape make about the palette and the
 * levels. Check runs its tests in a fixed order, list sizes before contents, and the first failure
 * ends it because Fail throws, so one run reports one fault. It changes nothing and simply returns
 * when every test holds.
 */
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;

namespace Games.ShapesAndShades;

/// <summary>
/// What the round's set-up relies on, checked when the scene starts: a fault throws <see cref="InvalidDataException"/>
/// naming the field, so the player sees the "can't start" card rather than a broken round.
/// </summary>
public static class SceneDataCheck
{
    public const int MinimumButtons = 2 * SequenceGenerator.ButtonsPerKind;

    public static void Check(IReadOnlyList<string> shapeNames, IReadOnlyList<string> colorNames, IReadOnlyList<Color> colors,
        int answerButtons, IEnumerable<(int Level, int Sequence)> sequences, params string[] promptKeys)
    {
        var need = SequenceGenerator.ButtonsPerKind;
        if (shapeNames.Count < need) Fail("shapeNames", $"{shapeNames.Count} shape ids; the buttons need {need}");
        if (colorNames.Count < need) Fail("colorNames", $"{colorNames.Count} colour keys; the buttons need {need}");
        // PickButtons draws indices below colorNames.Count and uses them on colors, so a shorter
        // colors list would be read out of range. Spare colours pass here but are still compared
        // below.
        if (colors.Count < colorNames.Count) Fail("colors", $"{colors.Count} colours for {colorNames.Count} colour keys");
        if (answerButtons < MinimumButtons) Fail("answerButtons", $"{answerButtons} answer buttons; the round needs {MinimumButtons}");
        foreach (var id in shapeNames)
        {
            if (id == ColoredShape.NoShape) Fail("shapeNames", $"'{id}' stands for no shape");
            // BigPictureName cuts after the first '_': "a_Star" gives "star", while an id without
            // one would be used whole.
            if (!id.Contains('_')) Fail("shapeNames", $"'{id}' has no '_' before its picture name");
        }
        if (shapeNames.Distinct().Count() < shapeNames.Count) Fail("shapeNames", "two shape ids are the same");
        if (colorNames.Distinct().Count() < colorNames.Count) Fail("colorNames", "two colour keys are the same");
        for (var i = 0; i < colors.Count; i++)
        {
            if (ColoredShape.SameColor(colors[i], ColoredShape.NoColor)) Fail($"colors[{i}]", "opaque white stands for no colour");
            // Taking only j < i compares each pair once and names the later colour of the two.
            for (var j = 0; j < i; j++)
                if (ColoredShape.SameColor(colors[i], colors[j])) Fail($"colors[{i}]", $"the same colour as colors[{j}]");
        }
        foreach (var key in colorNames.Concat(shapeNames).Concat(promptKeys))
            if (!KitLocalization.Exists(key)) Fail("texts", $"no text for the key '{key}'");
        foreach (var (level, sequence) in sequences)
            if (sequence < 1) Fail("sequence", $"level {level} has {sequence} items in a round; a round needs one at least");
    }

    private static void Fail(string field, string reason) => throw new InvalidDataException($"{field}: {reason}");
}
