using Mindorra.Platform.Rendering;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The words a player would use for a tint, from its hue, strength and brightness: "red", "orange", "yellow",
/// "green", "blue" (also "light blue" or "dark blue"), "purple", "pink", "brown"; a player's own eye, apart from any
/// game's colour table.
/// </summary>
public static class ColourWords
{
    public static IReadOnlyList<string> Of(Color c)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B)), min = MathF.Min(c.R, MathF.Min(c.G, c.B)), d = max - min;
        if (d < 0.08f) return max < 0.3f ? ["black"] : max > 0.85f ? ["white"] : ["grey"];
        var hue = max == c.R ? 60 * ((c.G - c.B) / d) : max == c.G ? 60 * ((c.B - c.R) / d + 2) : 60 * ((c.R - c.G) / d + 4);
        if (hue < 0) hue += 360;
        var strength = d / max;
        if (hue < 45 && max < 0.55f) return ["brown"];
        if (hue is < 15 or >= 345) return ["red"];
        if (hue < 42) return ["orange"];
        if (hue < 70) return ["yellow"];
        if (hue < 170) return ["green"];
        if (hue < 270) return hue < 210 ? ["blue", "light blue"] : ["blue", "dark blue"];
        return strength < 0.6f ? ["pink"] : ["purple"];
    }

    /// <summary>Whether <paramref name="word"/> (any case) is a word for the tint.</summary>
    public static bool Names(string word, Color c) => Of(c).Contains(word.Trim().ToLowerInvariant());
}
