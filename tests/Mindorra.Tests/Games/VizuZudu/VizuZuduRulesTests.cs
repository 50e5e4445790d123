using System.Numerics;
using Games.VizuZudu;
using Mindorra.Platform.Kit;
using Mindorra.Tests.Core;

namespace Mindorra.Tests.GamePlay;

/// <summary>The cube's turns, the net's fold, face lookup by name and the round draw over many seeds.</summary>
public class VizuZuduRulesTests
{
    [Fact]
    public void There_are_24_turns_of_a_cube_each_a_different_map_of_its_faces()
    {
        Assert.Equal(24, CubeRotations.All.Count);
        Assert.Equal(24, CubeRotations.All.Select(t => string.Join(",", t)).Distinct().Count());
        Assert.All(CubeRotations.All, t => Assert.Equal(6, t.Distinct().Count()));
        Assert.All(CubeRotations.All, t => Assert.Equal(t[(int)Face.Front] switch { 0 => 2, 2 => 0, 1 => 3, 3 => 1, 4 => 5, _ => 4 }, t[(int)Face.Back]));
    }

    [Fact]
    public void The_net_folded_round_its_front_gives_every_face_the_place_and_turn_the_cube_draws_it_with()
    {
        // The flat net faces the viewer; each cell hinges on the cell it hangs from and folds away from the viewer.
        var frames = new Dictionary<Face, (Vector3 Normal, Vector3 Right, Vector3 Up)> { [Face.Front] = (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY) };
        var cells = VizuZuduLayout.NetCells.ToDictionary(c => (c.Column, c.Row), c => c.Face);
        var queue = new Queue<(int Column, int Row)>([(1, 1)]);
        while (queue.Count > 0)
        {
            var (col, row) = queue.Dequeue();
            var (n, r, u) = frames[cells[(col, row)]];
            foreach (var (dc, dr, toward) in new[] { (1, 0, r), (-1, 0, -r), (0, -1, u), (0, 1, -u) })
            {
                if (!cells.TryGetValue((col + dc, row + dr), out var next) || frames.ContainsKey(next)) continue;
                // Folding carries the old normal to the hinge's direction and that direction to the old back.
                Vector3 Fold(Vector3 v) => Vector3.Dot(v, n) * toward + Vector3.Dot(v, toward) * -n + (v - Vector3.Dot(v, n) * n - Vector3.Dot(v, toward) * toward);
                frames[next] = (Fold(n), Fold(r), Fold(u));
                queue.Enqueue((col + dc, row + dr));
            }
        }
        Assert.Equal(6, frames.Count);
        foreach (var (face, (normal, right, up)) in frames)
        {
            var f = (int)face;
            Assert.True(Vector3.Distance(normal, KitCube.Normals[f]) < 1e-4f, $"{face}: folds to {normal}");
            Assert.True(Vector3.Distance(right, KitCube.Rights[f]) < 1e-4f && Vector3.Distance(up, KitCube.Ups[f]) < 1e-4f, $"{face}: turned {right} / {up}");
        }
    }

    [Theory]
    [InlineData(new[] { "Cube_Front", "Cube_Right", "Cube_Back", "Cube_Left", "Cube_Top", "Cube_Bottom" }, new[] { 0, 1, 2, 3, 4, 5 }, true)]
    [InlineData(new[] { "top", "BOTTOM", "left side", "Right", "back", "front" }, new[] { 5, 3, 4, 2, 0, 1 }, true)]
    [InlineData(new[] { "Front", "Right", "Back", "Left", "Top", "Lid" }, new[] { 5, 1, 2, 3, 4, 0 }, false)] // an unnamed slot counts as the front
    public void Faces_are_found_by_their_names(string[] names, int[] table, bool complete)
    {
        Assert.Equal(table, FaceLookup.Table(names).Select(f => (int)f));
        Assert.Equal(complete, FaceLookup.NamesAll(names));
    }

    [Fact]
    public void Every_round_shows_six_different_pictures_per_cube_and_exactly_one_cube_that_is_the_net_turned()
    {
        var twins = 0;
        for (var seed = 0; seed < 2000; seed++)
        {
            using var _ = new RandomScope(new SeededRandom(seed));
            var round = RoundDraw.Draw(Main.AnswerCubes, Main.FacePictures);
            Assert.All(round.Cubes, c => Assert.Equal(6, c.Distinct().Count()));
            Assert.Equal(round.Cubes[round.Correct], round.Net);
            Assert.Single(round.Cubes, c => CubeRotations.Same(c, round.Net));
            // Without the redraw about one round in ten would hold a second right-looking cube.
            var first = Enumerable.Range(0, Main.AnswerCubes).Select(i => RoundDraw.DrawCube(i, Main.FacePictures)).ToArray();
            if (first.Skip(1).Any(c => CubeRotations.Same(c, first[0]))) twins++;
        }
        Assert.InRange(twins, 100, 400);
    }
}
