using System.Diagnostics;
using System.Numerics;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Time;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using Color = Mindorra.Platform.Rendering.Color;

namespace Mindorra.Bench;

/// <summary>
/// Window frame cost (run under a display, e.g. xvfb-run): the bare raylib loop drawing 2,000 sprites
/// and 200 labels is the reference; our backend then draws the same scene from a draw list. Both run
/// unpaced with MSAA in one window, frames alternating; reports median, p95 and max frame times, wall and the main
/// thread's CPU, and our overhead beside the bare loop. Goal: no frame of ours over the frame budget (16.7 ms), judged
/// on the main thread's CPU time where the system tells it (a busy machine stretches any frame's wall time).
/// </summary>
public static class WindowBench
{
    private const int Sprites = 2000;
    private const int Labels = 200;
    private const int WarmUp = 60;
    private const int Frames = 400;
    private const float SpriteSize = 48;
    private const float LabelSize = 20;

    public static int Run()
    {
        var positions = new Vector2[Sprites + Labels];
        var random = new Random(1);
        for (int i = 0; i < positions.Length; i++) positions[i] = new Vector2(random.NextSingle() * 500, random.NextSingle() * 920);

        // One window for both, frames alternating, so load on the machine falls on both alike.
        using var window = new RaylibBackend(new RaylibWindowOptions { Title = "bench: window", TargetFps = 0 });
        AssetStore.UseBackend(window);
        var bare = new BareLoop(positions);
        var ours = new OurLoop(positions);
        var bareTimes = new double[Frames];
        var ourTimes = new double[Frames];
        var bareCpu = new double[Frames];
        var ourCpu = new double[Frames];
        var sw = new Stopwatch();
        for (int f = 0; f < WarmUp + Frames; f++)
        {
            var cpu = ThreadCpuClock.Seconds;
            sw.Restart();
            bare.Frame(f);
            var b = sw.Elapsed.TotalMilliseconds;
            var bc = (ThreadCpuClock.Seconds - cpu) * 1000;
            cpu = ThreadCpuClock.Seconds;
            sw.Restart();
            ours.Frame(window, f);
            var o = sw.Elapsed.TotalMilliseconds;
            var oc = (ThreadCpuClock.Seconds - cpu) * 1000;
            if (f >= WarmUp) { bareTimes[f - WarmUp] = b; ourTimes[f - WarmUp] = o; bareCpu[f - WarmUp] = bc; ourCpu[f - WarmUp] = oc; }
        }
        bare.Dispose();
        AssetStore.UseBackend(new HeadlessBackend());

        var bareMax = bareTimes.Max();
        var ourMax = ourTimes.Max();
        var bareCpuMax = bareCpu.Max();
        var ourCpuMax = ourCpu.Max();
        var (bareMedian, bareP95) = FrameTimes.Stats(bareTimes);
        var (ourMedian, ourP95) = FrameTimes.Stats(ourTimes);
        var (bareCpuMedian, bareCpuP95) = FrameTimes.Stats(bareCpu);
        var (ourCpuMedian, ourCpuP95) = FrameTimes.Stats(ourCpu);
        Console.WriteLine($"window: {Sprites} sprites + {Labels} labels, {Frames} frames each, alternating, MSAA 4x, unpaced");
        Console.WriteLine($"  bare raylib loop: wall median {bareMedian:F3} p95 {bareP95:F3} max {bareMax:F1} ms; CPU median {bareCpuMedian:F3} p95 {bareCpuP95:F3} max {bareCpuMax:F1} ms");
        Console.WriteLine($"  our backend:      wall median {ourMedian:F3} p95 {ourP95:F3} max {ourMax:F1} ms; CPU median {ourCpuMedian:F3} p95 {ourCpuP95:F3} max {ourCpuMax:F1} ms (draw list build included)");
        Console.WriteLine($"  overhead beside the bare loop: {ourMedian / bareMedian:F2}x wall, {ourCpuMedian / bareCpuMedian:F2}x CPU (median)");
        var judged = ThreadCpuClock.IsAvailable ? ourCpuMax : ourMax;
        Console.WriteLine($"  slowest frame of ours: {judged:F1} ms (goal ≤ {FrameReport.FrameBudgetMs} ms, judged on the main thread's {(ThreadCpuClock.IsAvailable ? "CPU" : "wall")} time)");
        return judged <= FrameReport.FrameBudgetMs ? 0 : 1;
    }

    private static Vector2 Wobble(Vector2 p, int i, int frame) => p + new Vector2(MathF.Sin(frame * 0.05f + i) * 10, MathF.Cos(frame * 0.04f + i) * 10);

    /// <summary>The reference: raylib's own sprite and text calls, nothing of ours in between.</summary>
    private sealed unsafe class BareLoop : IDisposable
    {
        private readonly Vector2[] _positions;
        private readonly Texture2D _texture;
        private readonly Font _font;
        private readonly RlColor _ink = new(43, 35, 80, 255);
        private readonly RlColor _clear = new(244, 241, 255, 255);

        public BareLoop(Vector2[] positions)
        {
            _positions = positions;
            var picture = PictureDecoder.Decode(AssetStore.ReadBytes("ui/app-icon.svg"), "ui/app-icon.svg", (int)SpriteSize, (int)SpriteSize);
            fixed (byte* p = picture.Rgba)
                _texture = Raylib.LoadTextureFromImage(new Image { Data = p, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
            _font = Raylib.LoadFontEx(AssetStore.FullPath("fonts/Lato-Regular.ttf"), (int)LabelSize, null, 0);
        }

        public void Frame(int f)
        {
            var src = new Rectangle(0, 0, _texture.Width, _texture.Height);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(_clear);
            for (int i = 0; i < Sprites; i++)
            {
                var p = Wobble(_positions[i], i, f);
                Raylib.DrawTexturePro(_texture, src, new Rectangle(p.X, p.Y, SpriteSize, SpriteSize), Vector2.Zero, 0, RlColor.White);
            }
            for (int i = 0; i < Labels; i++)
                Raylib.DrawTextEx(_font, "Score " + (i * 7 + f % 100), Wobble(_positions[Sprites + i], i, f), LabelSize, 0, _ink);
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            Raylib.UnloadFont(_font);
            Raylib.UnloadTexture(_texture);
        }
    }

    /// <summary>The same scene as widgets would emit it: a draw list rendered by our backend.</summary>
    private sealed class OurLoop(Vector2[] positions)
    {
        private readonly ITexture _texture = AssetStore.LoadTexture("ui/app-icon.svg", (int)SpriteSize, (int)SpriteSize);
        private readonly DrawList _list = new();
        private readonly Color _clear = Color.FromHex("#f4f1ff");
        private readonly Color _ink = Color.FromHex("#2b2350");

        public void Frame(RaylibBackend window, int f)
        {
            _list.Clear();
            for (int i = 0; i < Sprites; i++)
            {
                var p = Wobble(positions[i], i, f);
                _list.Add(new DrawCommand { Kind = DrawKind.Texture, Texture = _texture, Dest = new RectF(p.X, p.Y, SpriteSize, SpriteSize), Color = Color.White });
            }
            for (int i = 0; i < Labels; i++)
                TextMeasurer.EmitLine(_list, "Score " + (i * 7 + f % 100), Fonts.Body, LabelSize, Wobble(positions[Sprites + i], i, f), _ink);
            window.RenderFrame(_list, _clear);
        }
    }
}
