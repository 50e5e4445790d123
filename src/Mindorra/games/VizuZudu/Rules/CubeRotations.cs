using System.Numerics;
using Mindorra.Platform.Kit;

namespace Games.VizuZudu;

/// <summary>
/// The 24 turns of a cube as maps of its faces (a turn carries face f to face <c>map[f]</c>), and whether two cubes
/// that show pictures face by face are the same cube turned. The face pictures look the same in every quarter turn,
/// so only which face carries which picture matters.
/// </summary>
public static class CubeRotations
{
    public static readonly IReadOnlyList<int[]> All = Build();

    private static List<int[]> Build()
    {
        var turns = new List<int[]>();
        var axes = new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ };
        foreach (var perm in new[] { (0, 1, 2), (0, 2, 1), (1, 0, 2), (1, 2, 0), (2, 0, 1), (2, 1, 0) })
        foreach (var sx in new[] { 1, -1 })
        foreach (var sy in new[] { 1, -1 })
        foreach (var sz in new[] { 1, -1 })
        {
            var cols = new[] { axes[perm.Item1] * sx, axes[perm.Item2] * sy, axes[perm.Item3] * sz };
            var m = new Matrix4x4(cols[0].X, cols[0].Y, cols[0].Z, 0, cols[1].X, cols[1].Y, cols[1].Z, 0, cols[2].X, cols[2].Y, cols[2].Z, 0, 0, 0, 0, 1);
            if (m.GetDeterminant() < 0) continue;
            turns.Add(Enumerable.Range(0, 6).Select(f => FaceOf(Vector3.TransformNormal(KitCube.Normals[f], m))).ToArray());
        }
        return turns;
    }

    private static int FaceOf(Vector3 normal) =>
        Enumerable.Range(0, 6).First(f => Vector3.DistanceSquared(KitCube.Normals[f], normal) < 1e-4f);

    /// <summary>True when some turn of cube <paramref name="a"/> shows every picture on the face <paramref name="b"/> shows it.</summary>
    public static bool Same(IReadOnlyList<int> a, IReadOnlyList<int> b) =>
        All.Any(turn => Enumerable.Range(0, 6).All(f => a[f] == b[turn[f]]));
}
