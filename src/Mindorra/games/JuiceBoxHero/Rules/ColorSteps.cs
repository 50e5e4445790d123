using Mindorra;
using static Games.JuiceBoxHero.JuiceBoxHero;

namespace Games.JuiceBoxHero;

/// <summary>A stimulus's four colour indices: the fruit's tint, the colour the word names, the word's ink and the bubble.</summary>
public readonly record struct StimulusColors(int Fruit, int Meaning, int Ink, int Bubble)
{
    /// <summary>The colour index the customer asks for in <paramref name="mode"/>.</summary>
    public int Asked(GameMode mode) => mode switch
    {
        GameMode.WordColor => Ink,
        GameMode.BubbleColor => Bubble,
        GameMode.BubbleWord => Meaning,
        _ => Fruit,
    };
}

/// <summary>
/// Draws a stimulus's colours. Everything starts as the fruit colour; each pair chance may pull one attribute to a
/// fresh colour, and the later pairs (meaning–ink, meaning–bubble, ink–bubble) decide last, so only they can keep
/// attributes apart. A fresh colour, once used, leaves the choices, so at most four colours are needed.
/// </summary>
public static class ColorSteps
{
    public const int FewestColors = 4;

    public static StimulusColors Draw(int colorCount, Config.Difficulty.AllowedModes p)
    {
        if (colorCount < FewestColors)
            throw new ArgumentOutOfRangeException(nameof(colorCount), colorCount, $"a stimulus needs {FewestColors} colours");
        var choices = Enumerable.Range(0, colorCount).ToList();
        var fruit = RandomExtensions.RandomRange(0, colorCount);
        choices.Remove(fruit);
        var fresh = Pick(choices);

        var meaning = Chance(p.fruitColorBubbleWord) ? fresh : fruit;
        var ink = Chance(p.fruitColorWordColor) ? fresh : fruit;
        var bubble = Chance(p.fruitColorBubbleColor) ? fresh : fruit;
        if (meaning == fresh || ink == fresh || bubble == fresh) fresh = Replace(choices, fresh);

        var inkTookFresh = false;
        if (Chance(p.bubbleWordWordColor))
        {
            if (ink == meaning)
            {
                ink = fresh;
                inkTookFresh = true;
            }
        }
        else ink = meaning;

        var usedUp = inkTookFresh;
        if (Chance(p.bubbleWordBubbleColor))
        {
            if (bubble == meaning)
            {
                bubble = fresh;
                usedUp = true;
            }
        }
        else bubble = meaning;
        if (usedUp) fresh = Replace(choices, fresh);

        if (Chance(p.wordColorBubbleColor))
        {
            if (bubble == ink) bubble = fresh;
        }
        else bubble = ink;

        return new StimulusColors(fruit, meaning, ink, bubble);
    }

    /// <summary>An event of chance <paramref name="p"/>: it happens when p is above a draw in [0, 1].</summary>
    public static bool Chance(float p) => p > RandomExtensions.RandomUnit();

    private static int Pick(List<int> choices) => choices[RandomExtensions.RandomRange(0, choices.Count)];

    private static int Replace(List<int> choices, int used)
    {
        choices.Remove(used);
        return Pick(choices);
    }
}
