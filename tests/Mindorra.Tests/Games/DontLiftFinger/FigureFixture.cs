using System.Numerics;
using Games.DontLiftFinger;

namespace Mindorra.Tests.GamePlay;

/// <summary>Small figures for the rule tables: straight curves between named points and strokes through them.</summary>
public static class FigureFixture
{
    public static DataCurve Line(Vector2 a, Vector2 b, bool middle = false) => new()
    {
        curve = new DataCurveParams
        {
            Point01 = new Vector3(a, 0), Point02 = new Vector3(b, 0),
            Ctrl01 = new Vector3(Vector2.Lerp(a, b, 1 / 3f), 0), Ctrl02 = new Vector3(Vector2.Lerp(a, b, 2 / 3f), 0),
            Position = new Vector3((a + b) / 2, 0), requiredMiddlePoint = middle,
        },
    };

    /// <summary>A figure of straight strokes, each written "x,y x,y …"; every pair of a stroke gets its own curve.</summary>
    public static DataLetter Letter(params string[] strokeTexts)
    {
        var letter = new DataLetter();
        foreach (var text in strokeTexts)
        {
            var stroke = text.Split(' ').Select(p => p.Split(',')).Select(p => new Vector2(float.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture))).ToArray();
            letter.dataPath.DataPathElements.Add(new DataPathElement { points = stroke.Select(p => new DataPoint { x = p.X, y = p.Y }).ToList() });
            for (var i = 0; i + 1 < stroke.Length; i++) letter.curves.Add(Line(stroke[i], stroke[i + 1]));
        }
        return letter;
    }

    /// <summary>A trace over <paramref name="letter"/>, opened, with three colours.</summary>
    public static TraceQuest Quest(DataLetter letter, out List<string> results, int key = 5)
    {
        var chunks = new PathChunksManager();
        var trail = new PathVizualizerPro(new ParticleManager()) { clock = () => 0f };
        var quest = new TraceQuest(chunks, trail) { colors = [Mindorra.Platform.Rendering.Color.White, Mindorra.Platform.Rendering.Color.Black, Mindorra.Platform.Rendering.Color.Clear] };
        quest.figure = () => (letter, key);
        var seen = new List<string>();
        quest.OnWin += () => seen.Add("win");
        quest.OnLose += () => seen.Add("lose");
        results = seen;
        quest.Reset();
        quest.StartQuest();
        return quest;
    }

    public static Vector3 V(float x, float y) => new(x, y, 0);

    /// <summary>Drags from <paramref name="from"/> to <paramref name="to"/> in steps of about 10 units.</summary>
    public static void DragAlong(TraceQuest quest, Vector2 from, Vector2 to)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / 10f));
        for (var i = 1; i <= steps; i++) quest.Drag(new Vector3(Vector2.Lerp(from, to, (float)i / steps), 0));
    }
}
