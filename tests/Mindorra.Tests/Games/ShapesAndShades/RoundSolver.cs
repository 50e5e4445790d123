using Games.ShapesAndShades;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Checks a generated round as a player would have to solve it: every item has a button that answers it (and at least six
/// that do not), and every item drew its button attribute from the values left, which refill only once they run out.
/// </summary>
public static class RoundSolver
{
    /// <summary>What is wrong with the round, empty when it can be played as the rules say.</summary>
    public static List<string> Faults(ButtonSet buttons, IReadOnlyList<ColoredShape> items, bool colourOnly = false, bool shapeOnly = false)
    {
        var faults = new List<string>();
        var tests = buttons.Colors.Select(c => new ColoredShape(ColoredShape.NoShape, c))
            .Concat(buttons.Shapes.Select(s => new ColoredShape(s, ColoredShape.NoColor))).ToList();
        var colorsLeft = new List<Mindorra.Platform.Rendering.Color>();
        var shapesLeft = new List<string>();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var right = tests.Count(item.CheckIfSharesAttributes);
            if (right == 0) faults.Add($"item {i} ({item.Shape}) has no right button");
            if (tests.Count - right < 6) faults.Add($"item {i} has only {tests.Count - right} wrong buttons");
            if (colorsLeft.Count == 0) colorsLeft = [.. buttons.Colors];
            if (shapesLeft.Count == 0) shapesLeft = [.. buttons.Shapes];
            var fromColours = colorsLeft.Contains(item.Color);
            var fromShapes = shapesLeft.Contains(item.Shape);
            if (!fromColours && !fromShapes) faults.Add($"item {i} repeats a value before its list ran out");
            if (colourOnly && !fromColours) faults.Add($"item {i} did not take its colour from the colours left");
            if (shapeOnly && !fromShapes) faults.Add($"item {i} did not take its shape from the shapes left");
            colorsLeft.Remove(item.Color);
            shapesLeft.Remove(item.Shape);
        }
        return faults;
    }
}
