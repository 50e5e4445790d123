using Mindorra;

namespace Games.VizuZudu;

/// <summary>A round: the pictures of each answer cube face by face (indices into the face pictures) and the right cube.</summary>
public sealed record CubeRound(int[][] Cubes, int Correct)
{
    /// <summary>The net shows the right cube's pictures face by face.</summary>
    public int[] Net => Cubes[Correct];
}

/// <summary>
/// Draws a round: each cube's faces from its own shuffle of the face pictures, a right cube at random, and every
/// other cube drawn again until no turn makes it the right one (with six pictures one round in ten would have two).
/// </summary>
public static class RoundDraw
{
    /// <summary>Draws of one wrong cube before it is kept as it is (never reached with six or more pictures).</summary>
    public const int MaxRedraws = 200;

    public static CubeRound Draw(int cubes, int pictures)
    {
        var faces = Enumerable.Range(0, cubes).Select(i => DrawCube(i, pictures)).ToArray();
        var correct = RandomExtensions.RandomRange(0, cubes);
        for (var i = 0; i < cubes; i++)
        {
            if (i == correct) continue;
            for (var tries = 0; tries < MaxRedraws && CubeRotations.Same(faces[i], faces[correct]); tries++) faces[i] = DrawCube(i, pictures);
        }
        return new CubeRound(faces, correct);
    }

    /// <summary>Cube <paramref name="index"/>'s faces: entry (6 × index + face + 1) of a shuffled list of the pictures.</summary>
    public static int[] DrawCube(int index, int pictures)
    {
        var list = Enumerable.Range(0, pictures).ToList();
        list.Shuffle();
        return Enumerable.Range(0, 6).Select(k => list[(6 * index + k + 1) % list.Count]).ToArray();
    }
}
