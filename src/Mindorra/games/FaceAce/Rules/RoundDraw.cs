using Mindorra;

namespace Games.FaceAce;

/// <summary>A round's faces: the distinct faces of the grid in grid order, and the sequence to repeat, drawn from them.</summary>
public sealed record RoundFaces(IReadOnlyList<string> Grid, IReadOnlyList<string> Sequence);

/// <summary>Draws a round: distinct grid faces out of every face there is, then a sequence from the grid in which a face may come back.</summary>
public static class RoundDraw
{
    public static RoundFaces Draw(int gridArea, int totalFaces, int sequenceLength, string prefix)
    {
        if (gridArea < 1 || gridArea > totalFaces)
            throw new ArgumentOutOfRangeException(nameof(gridArea), gridArea, $"a grid of {gridArea} faces out of {totalFaces}");
        var indices = new List<int>().RandomSubset(gridArea, totalFaces);
        var grid = indices.Select(i => FaceNames.Face(prefix, i)).ToList();
        var sequence = new List<string>(sequenceLength);
        for (var k = 0; k < sequenceLength; k++) sequence.Add(grid[RandomExtensions.RandomRange(0, gridArea)]);
        sequence.Shuffle();
        return new RoundFaces(grid, sequence);
    }
}
