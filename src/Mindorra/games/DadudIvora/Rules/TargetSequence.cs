using Mindorra;

namespace Games.DadudIvora;

/// <summary>A brick as drawn: its shape and colour (indices into the game's names).</summary>
public readonly record struct Brick(int Shape, int Color);

/// <summary>
/// One target and its presentations: the colours and shapes in play, the target, which presentations hold it (exactly
/// half, rounded down) and the colours and shapes left for the other bricks.
/// </summary>
public sealed class TargetSequence
{
    public List<int> currentColors = new(), currentShapes = new();
    public List<int> availableColors = new(), availableShapes = new();
    public List<bool> currentSequence = new();
    public int correctColor, correctShape;

    public Brick Target => new(correctShape, correctColor);

    /// <summary>A new target among <paramref name="colorCount"/> colours and <paramref name="shapeCount"/> shapes of the game's.</summary>
    public static TargetSequence Draw(Difficulty d, int colorCount, int shapeCount)
    {
        var t = new TargetSequence
        {
            currentColors = new List<int>().RandomSubset(d.stimulus.colors, colorCount),
            currentShapes = new List<int>().RandomSubset(d.stimulus.shapes, shapeCount),
            currentSequence = new List<bool>().BinarySequence(d.sequenceLength / 2, d.sequenceLength),
        };
        t.correctColor = t.currentColors.RandomValue();
        t.correctShape = t.currentShapes.RandomValue();
        t.currentColors.Remove(t.correctColor);
        t.currentShapes.Remove(t.correctShape);
        t.availableColors = new List<int>(t.currentColors);
        t.availableShapes = new List<int>(t.currentShapes);
        return t;
    }

    /// <summary>
    /// The bricks of one presentation of <paramref name="slots"/> bricks: with the target, it stands in one slot, each
    /// earlier slot taking it with chance 1 / slots and the last one taking it when none has; the other bricks draw
    /// from the colours and shapes left, a decoy taking the target's colour or (as often) its shape.
    /// </summary>
    public List<Brick> Presentation(bool withTarget, int slots, float decoy)
    {
        var bricks = new List<Brick>();
        var chance = withTarget && slots >= 1 ? 1f / slots : 0f;
        for (var b = 0; b < slots; b++)
        {
            if (chance > 0f && b == slots - 1) chance = 1f;
            var (brick, placed) = Slot(chance, decoy);
            bricks.Add(brick);
            if (placed) chance = 0f;
        }
        return bricks;
    }

    private (Brick Brick, bool Target) Slot(float chance, float decoy)
    {
        if (RandomExtensions.RandomUnit() <= chance && chance > 0f) return (Target, true);
        var color = availableColors.RandomValue();
        var shape = availableShapes.RandomValue();
        if (RandomExtensions.RandomUnit() < decoy)
        {
            if (RandomExtensions.RandomUnit() < 0.5f) color = correctColor;
            else shape = correctShape;
        }
        return (new Brick(shape, color), false);
    }
}
