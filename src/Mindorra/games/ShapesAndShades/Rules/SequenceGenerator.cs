using Mindorra;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Rendering;

namespace Games.ShapesAndShades;

/// <summary>The four colours (with their keys) and the four shapes that stand on the buttons of a round.</summary>
public sealed record ButtonSet(List<Color> Colors, List<string> ColorKeys, List<string> Shapes);

/// <summary>
/// Lays out a round: which colours and shapes stand on the buttons, and the items to remember. Every item has one
/// attribute on a button: its colour (with chance <c>matchColorFrequency</c>, any shape) or else its shape (any colour).
/// Values drawn from the button lists do not repeat until the list has run empty and been refilled in a new order;
/// values drawn from the whole set may repeat. Draws come from <see cref="RandomExtensions.Source"/>.
/// </summary>
public static class SequenceGenerator
{
    /// <summary>Colour buttons and shape buttons in a round.</summary>
    public const int ButtonsPerKind = 4;

    /// <summary>Four distinct shape ids and four distinct colours (with their keys, same order), in random order.</summary>
    public static ButtonSet PickButtons(IList<string> shapeNames, IList<string> colorNames, IList<Color> colors)
    {
        var shapes = shapeNames.RandomSubset(ButtonsPerKind);
        var picked = new List<int>().RandomSubset(ButtonsPerKind, colorNames.Count);
        return new ButtonSet(picked.Select(i => colors[i]).ToList(), picked.Select(i => colorNames[i]).ToList(), shapes);
    }

    /// <summary>
    /// <paramref name="length"/> items (none when it is 0 or less) from the button colours and shapes, the full set of
    /// <paramref name="shapeNames"/> and the first <paramref name="colorCount"/> of <paramref name="colors"/>, in the
    /// order drawn. The button lists are shuffled again when they refill.
    /// </summary>
    public static List<ColoredShape> Generate(List<Color> buttonColors, List<string> buttonShapes,
        IList<string> shapeNames, IList<Color> colors, int colorCount, int length, float matchColorFrequency)
    {
        var items = new List<ColoredShape>();
        var colorsLeft = new List<Color>(buttonColors);
        var shapesLeft = new List<string>(buttonShapes);
        for (var i = 0; i < length; i++)
        {
            if (colorsLeft.Count == 0)
            {
                buttonColors.Shuffle();
                colorsLeft = new List<Color>(buttonColors);
            }
            if (shapesLeft.Count == 0)
            {
                buttonShapes.Shuffle();
                shapesLeft = new List<string>(buttonShapes);
            }
            Color color;
            string shape;
            if (Unit() < matchColorFrequency)
            {
                color = colorsLeft.RandomValue();
                shape = shapeNames.RandomValue();
            }
            else
            {
                color = colors[RandomExtensions.RandomRange(0, colorCount)];
                shape = shapesLeft.RandomValue();
            }
            colorsLeft.Remove(color);
            shapesLeft.Remove(shape);
            items.Add(new ColoredShape(shape, color));
        }
        return items;
    }

    /// <summary>A uniform value in [0, 1] from the same source as the other draws.</summary>
    private static float Unit() => RandomExtensions.Source?.Value ?? Rand.Value;
}
