using System.Numerics;
using Mindorra.Platform.Kit;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The player's own list of the ways a cube can be turned, as maps of its face slots: every turn that a quarter turn
/// about the x axis and a quarter turn about the y axis make, one after another (24 in all).
/// </summary>
public static class CubeTurns
{
    public static readonly IReadOnlyList<int[]> All = Close();

    private static List<int[]> Close()
    {
        var quarterX = Map(Matrix4x4.CreateRotationX(MathF.PI / 2));
        var quarterY = Map(Matrix4x4.CreateRotationY(MathF.PI / 2));
        var identity = Enumerable.Range(0, 6).ToArray();
        var found = new Dictionary<string, int[]> { [string.Join(',', identity)] = identity };
        var queue = new Queue<int[]>([identity]);
        while (queue.Count > 0)
        {
            var turn = queue.Dequeue();
            foreach (var quarter in new[] { quarterX, quarterY })
            {
                var next = turn.Select(f => quarter[f]).ToArray();
                if (found.TryAdd(string.Join(',', next), next)) queue.Enqueue(next);
            }
        }
        return found.Values.ToList();
    }

    /// <summary>Where a turn carries each face slot: the slot whose outward direction the turned one points along.</summary>
    private static int[] Map(Matrix4x4 turn) =>
        Enumerable.Range(0, 6).Select(f =>
        {
            var turned = Vector3.TransformNormal(KitCube.Normals[f], turn);
            return Enumerable.Range(0, 6).MinBy(g => Vector3.DistanceSquared(KitCube.Normals[g], turned));
        }).ToArray();
}
