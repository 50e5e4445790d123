namespace Games.JuiceBoxHero;

/// <summary>
/// What the stand cannot play with: fewer than four colours (a stimulus would run out of fresh ones), tint or fruit
/// tables shorter than the colours, prompts not one per mode, no face, a colour without its box or its word, a box
/// named as no colour (it could never be right), a picture missing.
/// </summary>
public static class TableCheck
{
    public const int Modes = 4;

    public static List<string> Problems(JuiceTable t, IReadOnlyCollection<string> boxNames, Func<string, bool> hasText, Func<string, bool> hasPicture)
    {
        var problems = new List<string>();
        var colors = t.colorNames.Length;
        if (colors < ColorSteps.FewestColors) problems.Add($"{colors} colours; at least {ColorSteps.FewestColors} are needed");
        if (t.colorTints.Length < colors) problems.Add($"{t.colorTints.Length} colour tints for {colors} colours");
        if (t.bubbleTints.Length < colors) problems.Add($"{t.bubbleTints.Length} bubble tints for {colors} colours");
        if (t.fruitNames.Length < colors) problems.Add($"{t.fruitNames.Length} fruits for {colors} colours");
        if (t.modeText.Length != Modes) problems.Add($"{t.modeText.Length} prompts; one for each of the {Modes} modes");
        if (t.faceNames.Length == 0) problems.Add("no customer face");
        foreach (var repeat in t.colorNames.GroupBy(n => n).Where(g => g.Count() > 1)) problems.Add($"colour '{repeat.Key}' twice");
        foreach (var name in t.colorNames)
        {
            if (!boxNames.Contains(name)) problems.Add($"colour '{name}' has no juice box");
            if (!hasText(WordKey(name))) problems.Add($"colour '{name}' has no text {WordKey(name)}");
        }
        foreach (var box in boxNames.Where(b => !t.colorNames.Contains(b))) problems.Add($"juice box '{box}' is named as no colour");
        foreach (var key in t.modeText.Where(k => !hasText(k))) problems.Add($"no text for the prompt {key}");
        foreach (var fruit in t.fruitNames.Where(f => !hasPicture(f))) problems.Add($"no picture of the fruit '{fruit}'");
        foreach (var face in t.faceNames)
            foreach (var picture in new[] { face, face + JuiceBoxHero.HappySuffix, face + JuiceBoxHero.SadSuffix }.Where(p => !hasPicture(p)))
                problems.Add($"no picture of the face '{picture}'");
        return problems;
    }

    /// <summary>The text key of a colour's word: "Color_" and the name with its first letter upper-cased.</summary>
    public static string WordKey(string colorName) =>
        "Color_" + (colorName.Length == 0 ? "" : char.ToUpperInvariant(colorName[0]) + colorName[1..]);
}
