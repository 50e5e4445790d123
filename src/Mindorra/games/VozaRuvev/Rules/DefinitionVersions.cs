using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;

namespace Games.VozaRuvev;

/// <summary>How the bubble shows a definition: the colours of its scrambled versions and how many it cycles through.</summary>
public sealed record BubbleStyle(Color[] ScrambledColors, Color DefinitionColor, Color UnscrambledColor, int ScrambleCycles, int ColorHoldCycles);

/// <summary>
/// The versions of a definition the bubble cycles through: one per colour of the sequence (the held style, then the
/// scramble colours in two shuffled orders), as many as the cycle counts ask; the held version moves to the end and is
/// repeated there; last comes a plain copy of the final coloured version, so the bubble rests on an uncoloured scramble.
/// </summary>
public static class DefinitionVersions
{
    public static List<string> Build(string definition, Difficulty d, BubbleStyle style)
    {
        var words = definition.Split(' ');
        var colours = new List<Color> { style.UnscrambledColor.WithAlpha(0f) };
        colours.AddRange(style.ScrambledColors.RandomSubset(style.ScrambledColors.Length));
        colours.AddRange(style.ScrambledColors.RandomSubset(style.ScrambledColors.Length));
        var wanted = style.ScrambleCycles + style.ColorHoldCycles;
        var versions = new List<string>();
        foreach (var colour in colours)
        {
            versions.Add(Version(words, d, ScrambleTags.Of(colour, style.DefinitionColor)));
            if (versions.Count >= wanted) break;
        }
        var last = versions[^1];
        if (versions.Count >= 3)
        {
            var held = versions[0];
            versions.RemoveAt(0);
            for (var i = 0; i < style.ColorHoldCycles; i++) versions.Add(held);
        }
        versions.Add(KitMarkup.Strip(last));
        return versions;
    }

    private static string Version(string[] words, Difficulty d, ScrambleTags tags)
    {
        var text = new System.Text.StringBuilder(tags.Prefix);
        foreach (var w in words) text.Append(WordScrambler.Render(w, d, tags)).Append(' ');
        return text.ToString();
    }
}
