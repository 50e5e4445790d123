using System.Numerics;
using Mindorra.Platform.Logging;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Mindorra.Platform.Rendering;

public sealed record RaylibWindowOptions
{
    public string Title { get; init; } = "Mindorra";
    public Vector2 DesignSize { get; init; } = HeadlessBackend.DefaultDesignSize;
    /// <summary>Initial client size; default the design size.</summary>
    public Vector2? WindowSize { get; init; }
    /// <summary>Frames per second raylib paces to at the end of each frame (0 = unpaced, benchmarks).</summary>
    public int TargetFps { get; init; } = 60;
    public bool Msaa { get; init; } = true;
    public bool Resizable { get; init; } = true;
}

/// <summary>
/// The window: a resizable raylib window in which the design space is letter-boxed to its aspect
/// ratio and drawn at the window's real resolution.
/// </summary>
public sealed class RaylibBackend : IRenderBackend
{
    private static readonly RlColor Bars = new(18, 18, 24, 255);
    private readonly GlyphAtlasCache _atlases;
    private readonly RaylibPainter _painter;
    private readonly DrawList _lastFrame = new();
    private Color _lastClear = Color.Black;
    private bool _disposed;
    // Textures the collector found unreachable, freed on this thread at the next frame.
    private readonly System.Collections.Concurrent.ConcurrentQueue<RaylibTexture.Orphan> _orphans = new();
    private int _collectInFrames;

    public RaylibBackend(RaylibWindowOptions? options = null)
    {
        options ??= new RaylibWindowOptions();
        DesignSize = options.DesignSize;
        var size = options.WindowSize ?? DesignSize;
        var flags = (ConfigFlags)0;
        if (options.Resizable) flags |= ConfigFlags.ResizableWindow;
        if (options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        WindowEventTap.Prepare();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow((int)size.X, (int)size.Y, options.Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("cannot open a window (is a display available? under CI run inside xvfb-run)");
        Raylib.SetWindowMinSize(135, 240);
        // Escape is the app's back key, never a quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.TargetFps > 0) Raylib.SetTargetFPS(options.TargetFps);
        PixelScale = ScaleFor(Letterbox().Scale);
        _atlases = new GlyphAtlasCache(this);
        _painter = new RaylibPainter(_atlases);
        Device.Clipboard.Writer = text => Raylib.SetClipboardText(text);
        WindowEventTap.Install();
    }

    public Vector2 DesignSize { get; }
    public Vector2 WindowSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    public bool IsHeadless => false;
    /// <summary>True once the window was asked to close (raylib itself says so only until its next poll).</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Resizes the window (tests that look at other screen shapes); the design area is letter-boxed into it.</summary>
    public void Resize(int width, int height) => Raylib.SetWindowSize(Math.Max(1, width), Math.Max(1, height));
    public float PixelScale { get; private set; }
    public long ContentVersion { get; private set; }
    /// <summary>Raised right after each time the window's events were taken (each presented frame takes them once).</summary>
    internal event Action? Polled;
    public bool NeedsFrames => ScaleFor(Letterbox().Scale) != PixelScale;

    public event Action? PixelScaleChanged;

    // A new scale is taken once the window has kept its size for this many frames.
    private const int ResizeSettleFrames = 20;
    private float _pendingScale;
    private int _pendingFrames;

    public ITexture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba)
        => CreateTexture(name, width, height, width, height, rgba);

    public ITexture CreateTexture(string name, int width, int height, int pixelWidth, int pixelHeight, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || pixelWidth <= 0 || pixelHeight <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"texture '{name}' needs a positive size, got {width}×{height} ({pixelWidth}×{pixelHeight} px)");
        var expected = pixelWidth * pixelHeight * 4;
        if (rgba.Length != expected) throw new ArgumentException($"texture '{name}': {rgba.Length} bytes for {pixelWidth}×{pixelHeight} RGBA (needs {expected})");
        ContentVersion++;
        var gpu = Upload(pixelWidth, pixelHeight, rgba, out var opaque);
        NativeHeap.TrimSoon();
        return new RaylibTexture(name, width, height, gpu, orphans: _orphans) { IsOpaque = opaque };
    }

    public void UpdateTexture(ITexture texture, int pixelWidth, int pixelHeight, ReadOnlySpan<byte> rgba)
    {
        if (texture is not RaylibTexture { Target: null } t || t.Destroyed)
            throw new ArgumentException($"'{texture.Name}' is not a picture texture of this window");
        if (rgba.Length != pixelWidth * pixelHeight * 4) throw new ArgumentException($"texture '{texture.Name}': {rgba.Length} bytes for {pixelWidth}×{pixelHeight} RGBA");
        var old = t.Gpu;
        Rlgl.DrawRenderBatchActive();
        t.Gpu = Upload(pixelWidth, pixelHeight, rgba, out var opaque);
        t.IsOpaque = opaque;
        Raylib.UnloadTexture(old);
        ContentVersion++;
    }

    /// <summary>round(value × alpha / 255), without a division.</summary>
    private static byte Premultiplied(uint value, uint alpha)
    {
        var t = value * alpha + 128;
        return (byte)((t + (t >> 8)) >> 8);
    }

    private static unsafe Texture2D Upload(int pixelWidth, int pixelHeight, ReadOnlySpan<byte> rgba, out bool opaque)
    {
        var alphas = 255;
        var expected = pixelWidth * pixelHeight * 4;
        // Blending is premultiplied, so edges filter without dark fringes. The copy lives only until the upload,
        // outside the managed heap, so no picture leaves a large array behind for the collector.
        var pixels = new Span<byte>(System.Runtime.InteropServices.NativeMemory.Alloc((nuint)expected), expected);
        fixed (byte* from = rgba)
        fixed (byte* to = pixels)
        {
            // Most pixels of a picture are fully opaque or fully clear: those are copied as they are.
            for (int i = 0; i < expected; i += 4)
            {
                uint a = from[i + 3];
                alphas &= (int)a;
                if (a == 255) *(uint*)(to + i) = *(uint*)(from + i);
                else if (a == 0) *(uint*)(to + i) = 0;
                else
                {
                    to[i] = Premultiplied(from[i], a);
                    to[i + 1] = Premultiplied(from[i + 1], a);
                    to[i + 2] = Premultiplied(from[i + 2], a);
                    to[i + 3] = (byte)a;
                }
            }
        }
        opaque = alphas == 255;
        Texture2D gpu;
        fixed (byte* p = pixels)
        {
            try
            {
                var image = new Image { Data = p, Width = pixelWidth, Height = pixelHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                gpu = Raylib.LoadTextureFromImage(image);
            }
            finally
            {
                System.Runtime.InteropServices.NativeMemory.Free(p);
            }
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        return gpu;
    }

    public void DestroyTexture(ITexture texture)
    {
        if (texture is not RaylibTexture t || t.Destroyed || _disposed) return;
        // Quads already batched may still sample it (a glyph atlas grows mid-frame): draw them first.
        Rlgl.DrawRenderBatchActive();
        t.Destroyed = true;
        GC.SuppressFinalize(t);
        ContentVersion++;
        if (t.Target is { } rt) Raylib.UnloadRenderTexture(rt);
        else Raylib.UnloadTexture(t.Gpu);
        NativeHeap.TrimSoon();
    }

    /// <summary>
    /// After a scene closed: a few frames on (once no frame's draw list still names its pictures), the collector
    /// is asked in the background for what nothing holds any more, so the textures of a closed scene are freed
    /// while those still shown or held stay.
    /// </summary>
    public void ReleaseUnusedSoon() => _collectInFrames = 3;

    /// <summary>Frees the GPU side of textures the collector found unreachable; asks for a collection when one is due.</summary>
    private void FreeOrphans()
    {
        if (_collectInFrames > 0 && --_collectInFrames == 0) GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        if (_orphans.IsEmpty) return;
        while (_orphans.TryDequeue(out var orphan))
        {
            if (orphan.Target is { } rt) Raylib.UnloadRenderTexture(rt);
            else Raylib.UnloadTexture(orphan.Gpu);
        }
        NativeHeap.TrimSoon();
    }

    public ITexture CreateRenderTarget(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"render target '{name}' needs a positive size");
        var rt = Raylib.LoadRenderTexture((int)MathF.Ceiling(width * PixelScale), (int)MathF.Ceiling(height * PixelScale));
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        ContentVersion++;
        return new RaylibTexture(name, width, height, rt.Texture, rt, _orphans);
    }

    public void RenderToTexture(ITexture target, DrawList list, Color clear)
    {
        if (target is not RaylibTexture { Target: { } rt } t || t.Destroyed)
            throw new ArgumentException($"'{target.Name}' is not a render target of this window");
        Raylib.BeginTextureMode(rt);
        Raylib.ClearBackground(RaylibPainter.Premultiply(clear));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _painter.Paint(list, Vector2.Zero, rt.Texture.Width / (float)t.Width, rt.Texture.Width, rt.Texture.Height, new RectF(0, 0, t.Width, t.Height));
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        ContentVersion++;
    }

    public void RenderFrame(DrawList list, Color clear)
    {
        if (!ReferenceEquals(list, _lastFrame))
        {
            _lastFrame.Clear();
            foreach (var c in list.Commands) _lastFrame.Add(c);
        }
        _lastClear = clear;
        Raylib.BeginDrawing();
        PaintFrame(list, clear);
        Raylib.EndDrawing();
        _atlases.Frame++;
        AfterPoll();
    }

    public void PollEvents()
    {
        Raylib.PollInputEvents();
        AfterPoll();
    }

    private void AfterPoll()
    {
        FreeOrphans();
        if (Raylib.WindowShouldClose()) CloseRequested = true;
        Polled?.Invoke();
        TrackScale();
    }

    /// <summary>Pictures are rasterized at the window's scale, in quarter steps, never below 1.</summary>
    private static float ScaleFor(float letterboxScale) => MathF.Max(1f, MathF.Ceiling(letterboxScale * 4f - 0.01f) / 4f);

    private void TrackScale()
    {
        var wanted = ScaleFor(Letterbox().Scale);
        if (wanted == PixelScale) { _pendingFrames = 0; return; }
        if (wanted != _pendingScale) { _pendingScale = wanted; _pendingFrames = 0; return; }
        if (++_pendingFrames < ResizeSettleFrames) return;
        PixelScale = wanted;
        _pendingFrames = 0;
        PixelScaleChanged?.Invoke();
    }

    /// <summary>The window's icon, from straight-alpha RGBA pixels.</summary>
    public unsafe void SetIcon(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException($"icon: {rgba.Length} bytes for {width}×{height} RGBA");
        fixed (byte* p = rgba)
            Raylib.SetWindowIcon(new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    /// <summary>Where the design area sits in the window: offset and uniform scale.</summary>
    public (Vector2 Offset, float Scale) Letterbox()
    {
        var w = Raylib.GetScreenWidth(); var h = Raylib.GetScreenHeight();
        var scale = MathF.Min(w / DesignSize.X, h / DesignSize.Y);
        var offset = new Vector2(MathF.Round((w - DesignSize.X * scale) / 2), MathF.Round((h - DesignSize.Y * scale) / 2));
        return (offset, scale);
    }

    public Vector2 WindowToDesign(Vector2 windowPoint)
    {
        var (offset, scale) = Letterbox();
        return (windowPoint - offset) / scale;
    }

    /// <summary>The mouse position in design space (letter-boxing undone).</summary>
    public Vector2 MouseInDesign() => WindowToDesign(Raylib.GetMousePosition());

    public bool SaveScreenshot(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // Repaint the last frame and read it back before it is presented, MSAA resolved.
            Raylib.BeginDrawing();
            PaintFrame(_lastFrame, _lastClear);
            var image = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            AfterPoll();
            var ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            return ok && File.Exists(path);
        }
        catch (Exception e)
        {
            Log.Error($"[Rendering] screenshot to {path} failed: {e.Message}");
            return false;
        }
    }

    private void PaintFrame(DrawList list, Color clear)
    {
        var (offset, scale) = Letterbox();
        Raylib.ClearBackground(Bars);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawRectangle((int)offset.X, (int)offset.Y, (int)MathF.Ceiling(DesignSize.X * scale), (int)MathF.Ceiling(DesignSize.Y * scale), RaylibPainter.Premultiply(clear with { A = 1 }));
        _painter.Paint(list, offset, scale, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), new RectF(0, 0, DesignSize.X, DesignSize.Y));
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _atlases.Dispose();
        _disposed = true;
        Device.Clipboard.Writer = null;
        WindowEventTap.Uninstall();
        Raylib.CloseWindow();
    }
}
