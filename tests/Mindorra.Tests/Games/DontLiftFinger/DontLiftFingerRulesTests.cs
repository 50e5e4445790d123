/*
 * Checks the rules that need no scene: reading figure files, fitting a figure to the screen,
 * turning curves and strokes round, stepping through the figures and building ribbons. Figures are
 * made in memory with the helpers of FigureFixture, where a string of anchor points describes one
 * stroke, and are written to JSON when a test needs a file's text. The figure choice covers 12
 * levels of 4 numbers, which matches the 48 keys the file check asks for. CurveMesh keeps its
 * lists from one build to the next, while CurvePathCreator returns a new ribbon per call, and the
 * tests hold both to that.
 */
using System.Numerics;
using Games.DontLiftFinger;
using static Mindorra.Tests.GamePlay.FigureFixture;

namespace Mindorra.Tests.GamePlay;

/// <summary>The figures' files, their fit to the screen, the figure choice, and the two ribbon builders.</summary>
public class DontLiftFingerRulesTests
{
    [Theory]
    [InlineData("07-hook.json", 7)]
    [InlineData("12-cane.json", 12)]
    [InlineData("48-windmill.json", 48)]
    public void A_letter_files_key_is_the_number_its_name_begins_with(string name, int key) => Assert.Equal(key, CurveLetterManager.KeyOf(name));

    /// <summary>
    /// System.Text.Json leaves fields out by default; without this option their values would be
    /// missing from the file texts and from the before-and-after comparison of a reversed curve.
    /// </summary>
    private static readonly System.Text.Json.JsonSerializerOptions WithFields = new() { IncludeFields = true };

    private static string Json(DataLetter letter) => System.Text.Json.JsonSerializer.Serialize(letter, WithFields);

    [Fact]
    public void Broken_figure_files_are_refused_naming_the_file_and_the_fault()
    {
        var good = Json(Letter("0,0 300,0"));
        // The same sound figure stands under all 48 keys. This set has to pass first, so that a
        // problem found later comes from the one entry a case changes.
        var files = Enumerable.Range(1, 48).Select(k => ($"{k:00}-f.json", good)).ToList();
        Assert.Empty(CurveLetterManager.Problems(files));

        var unmatched = Letter("0,0 300,0");
        // Only the stroke's point moves; the curve still ends at 300, so the pair of points no
        // longer matches a curve.
        unmatched.dataPath.DataPathElements[0].points[1].x = 299;
        var twoOnOnePair = Letter("0,0 300,0");
        // This curve runs the opposite way, which shows that a pair of anchors counts as the same
        // in either direction.
        twoOnOnePair.curves.Add(Line(new(300, 0), new(0, 0)));
        var point = Letter("0,0 300,0");
        point.curves.Add(Line(new(50, 50), new(50, 50)));
        var cases = new (int Key, string Text, string Fault)[]
        {
            (3, Json(unmatched), "03-f.json: stroke 0: the points (0, 0) and (299, 0) name no curve"),
            (4, Json(twoOnOnePair), "04-f.json: curves 0 and 1 join the same two anchors"),
            (5, Json(point), "05-f.json: curve 1 has no length"),
            (6, "{ not json", "06-f.json:"),
        };
        foreach (var (key, text, fault) in cases)
        {
            // A fresh copy for each case keeps one fault from showing up in the next.
            var broken = files.ToList();
            // Keys start at 1 and the list at 0. The file keeps its name, so only its text is at
            // fault.
            broken[key - 1] = (broken[key - 1].Item1, text);
            Assert.Contains(CurveLetterManager.Problems(broken), p => p.StartsWith(fault, StringComparison.Ordinal));
        }
        // Index 9 holds key 10.
        var missing = files.Where((_, i) => i != 9).ToList();
        Assert.Contains("no letter file for key 10 (10-….json)", CurveLetterManager.Problems(missing));
        var twice = files.Append(("10-again.json", good)).ToList();
        Assert.Contains("10-again.json: key 10 is also used by 10-f.json", CurveLetterManager.Problems(twice));
        Assert.Throws<InvalidDataException>(() => CurveLetterManager.KeyOf("x1-bad.json"));
    }

    [Theory]
    [InlineData(540, 960, 0.55f)]
    [InlineData(1080, 2400, 0.44f)]
    public void The_fit_centres_the_height_and_scales_for_the_screens_shape(float width, float height, float scale)
    {
        var letter = Letter("-100,40 100,40");
        // Fit changes the letter in place as well as returning its factors, so the curve and the
        // stroke are read from the same letter afterwards.
        var k = FigureFit.Fit(letter, width, height);
        Assert.Equal(scale, k.scaleKoeff, 2);
        // Both anchors lie at y = 40, so the middle of the height is 40 and the offset is -40.
        Assert.Equal(-40f, k.offsetKoeff, 3);
        var c = letter.curves[0].curve;
        // x is only scaled; y is centred on 0, then scaled.
        Assert.Equal((-100 * k.scaleKoeff, 0f), (c.point01_pos_x, c.point01_pos_y));
        // The stroke's points have to be scaled along with the curves, because a stroke finds its
        // curves by their coordinates.
        Assert.Equal(100 * k.scaleKoeff, letter.dataPath.DataPathElements[0].points[1].x, 3);
    }

    [Fact]
    public void Reversing_a_curve_twice_gives_it_back_and_the_bezier_meets_its_anchors()
    {
        // These points give an exact middle: x is (1 + 9 + 21 + 9) / 8 = 5 and y is (2 + 27 - 12 +
        // 1) / 8 = 2.25.
        var c = new DataCurveParams { Point01 = V(1, 2), Ctrl01 = V(3, 9), Ctrl02 = V(7, -4), Point02 = V(9, 1) };
        var before = System.Text.Json.JsonSerializer.Serialize(c, WithFields);
        c.Reverse();
        Assert.Equal((V(9, 1), V(7, -4)), (c.Point01, c.Ctrl01));
        c.Reverse();
        Assert.Equal(before, System.Text.Json.JsonSerializer.Serialize(c, WithFields));
        Assert.Equal(V(1, 2), c.At(0));
        Assert.Equal(V(9, 1), c.At(1));
        // The curve's middle: (A + 3 C1 + 3 C2 + B) / 8.
        Assert.Equal(V(5f, 2.25f), c.At(0.5f));
    }

    [Fact]
    public void A_reversed_stroke_runs_from_its_former_end_curve_after_curve_without_a_gap()
    {
        var chunk = new PathChunk
        {
            startPos = V(0, 0), endPos = V(300, 100),
            chunkCurves = [Line(new(0, 0), new(100, 0)), Line(new(100, 0), new(200, 50)), Line(new(200, 50), new(300, 100))],
        };
        // The order of the curves and the direction of each have to turn together. With only the
        // list turned, the first curve would begin at (200, 50) instead of (300, 100).
        chunk.Reverse();
        Assert.Equal((V(300, 100), V(0, 0)), (chunk.startPos, chunk.endPos));
        var at = chunk.startPos;
        foreach (var c in chunk.chunkCurves)
        {
            Assert.Equal(at, c.curve.Point01);
            at = c.curve.Point02;
        }
        Assert.Equal(chunk.endPos, at);
    }

    [Fact]
    public void The_figure_choice_keeps_level_and_number_in_range_and_names_the_key()
    {
        var p = new Player { level = 3, number = 2 };
        // Four keys to a level: (3 - 1) * 4 + 2 = 10.
        Assert.Equal((10, "03-02"), (p.CurrentLetter, p.CurrentLetterFull));
        // The flag works differently in the two directions. From level 1,
        // SetPrevLetterLevel(false) stays where true goes round to 12. From level 12,
        // SetNextLetterLevel goes round to 1 with either value, and true at number 4 also lands on
        // number 1.
        var steps = new (Action<Player> Step, int Level, int Number, int ToLevel, int ToNumber)[]
        {
            (x => x.SetNextLetter(), 5, 3, 5, 4),
            (x => x.SetNextLetter(), 5, 4, 6, 1),
            (x => x.SetNextLetter(), 12, 4, 1, 1),
            (x => x.SetNextLetterLevel(), 12, 2, 1, 2),
            (x => x.SetNextLetterLevel(true), 12, 4, 1, 1),
            (x => x.SetNextLetterLevel(false), 12, 4, 1, 4),
            (x => x.SetNextLetterLevel(true), 11, 2, 12, 2),
            (x => x.SetPrevLetterLevel(), 5, 3, 4, 3),
            (x => x.SetPrevLetterLevel(true), 2, 3, 1, 3),
            (x => x.SetPrevLetterLevel(), 1, 3, 12, 3),
            (x => x.SetPrevLetterLevel(false), 1, 3, 1, 3),
            (x => x.SetPrevLetterLevel(true), 1, 3, 12, 3),
            (x => x.SetCurrentLetterLevel(15), 4, 1, 12, 1),
            (x => x.SetNextLetterNumber(), 4, 4, 4, 1),
            (x => x.SetNextLetterNumber(), 4, 2, 4, 3),
            (x => x.SetPrevLetterNumber(), 4, 1, 4, 4),
            (x => x.SetPrevLetterNumber(), 4, 3, 4, 2),
        };
        foreach (var (step, level, number, toLevel, toNumber) in steps)
        {
            var q = new Player { level = level, number = number };
            step(q);
            Assert.Equal((toLevel, toNumber), (q.level, q.number));
        }
    }

    [Fact]
    public void A_one_segment_outline_is_one_straight_quad_whatever_its_controls_and_its_caps_reach_half_the_width_beyond()
    {
        var mesh = new CurveMesh { segments = 1, width = 30, capStart = new CurveMeshCap(), capEnd = new CurveMeshCap() };
        // The arguments are the start, its control, the end and its control, so the far end is
        // (100, 0). One segment samples only the two ends, which leaves the controls without
        // effect.
        mesh.InitCurvesMesh(V(0, 0), V(50, 400), V(100, 0), V(-80, -300));
        Assert.Equal([V(0, 15), V(100, 15), V(100, -15), V(0, -15)], mesh.Vertices);
        Assert.Equal([0, 1, 3, 2, 3, 1], mesh.Triangles);
        Assert.Equal([V(-15, 15), V(0, 15), V(0, -15), V(-15, -15)], mesh.capStart!.vertices);
        Assert.Equal(115f, mesh.capEnd!.vertices.Max(v => v.X));
    }

    [Fact]
    public void Outline_quads_are_welded_at_their_joints_and_the_lists_are_reused_between_builds()
    {
        var mesh = new CurveMesh { segments = 30, width = 30 };
        mesh.InitCurvesMesh(V(0, 0), V(0, 200), V(300, 200), V(300, 0));
        // 30 segments need 31 points, and each quad has 4 vertices and 6 triangle indices.
        Assert.Equal((31, 120, 180), (mesh.CurvePoints.Count, mesh.Vertices.Count, mesh.Triangles.Count));
        // Stops at 28 because the last quad has no neighbour to meet. Corners 1 and 2 of a quad
        // are its far side, corners 0 and 3 of the next its near side.
        for (var k = 0; k < 29; k++)
        {
            Assert.Equal(mesh.Vertices[4 * k + 1], mesh.Vertices[4 * k + 4]);
            Assert.Equal(mesh.Vertices[4 * k + 2], mesh.Vertices[4 * k + 7]);
            Assert.Equal(30f, Vector3.Distance(mesh.Vertices[4 * k + 1], mesh.Vertices[4 * k + 2]), 2);
        }
        Assert.Equal(1f, mesh.Uvs[^2].X, 4);
        var vertices = mesh.Vertices;
        mesh.segments = 10;
        // Rebuilds from the curve given before with the new segment count: 10 quads make 40
        // vertices.
        mesh.ReInit();
        Assert.Same(vertices, mesh.Vertices);
        Assert.Equal(40, mesh.Vertices.Count);
    }

    [Fact]
    public void A_fifty_segment_collision_ribbon_with_caps_has_53_points_and_52_quads_with_u_running_to_52()
    {
        var creator = new CurvePathCreator();
        var ribbon = creator.InitCurvesMesh(50, true, V(0, 0), V(100, 100), V(200, 100), V(300, 0), 30);
        // 50 segments give 51 points, and each cap adds one more.
        Assert.Equal(53, creator.Points.Count);
        Assert.Equal(52, ribbon.QuadCount);
        Assert.Equal((0f, 52f), (ribbon.uvs.Min(u => u.X), ribbon.uvs.Max(u => u.X)));
        // Point 0 belongs to the cap, half the width of 30 before the curve, so the curve itself
        // starts at point 1.
        Assert.Equal(V(0, 0), creator.Points[1]);
        Assert.Equal(15f, creator.Points[0].Length(), 3);
        var length = 5f;
        // The length is added to what the caller passes in: 5 + 300. The end is the third argument
        // here, (300, 0), with its control last.
        creator.CreatePointsData(50, false, ref length, V(0, 0), V(100, 0), V(300, 0), V(200, 0));
        Assert.Equal(305f, length, 2);
        Assert.NotSame(ribbon, creator.InitCurvesMesh(50, true, V(0, 0), V(100, 100), V(200, 100), V(300, 0), 30));
    }
}
