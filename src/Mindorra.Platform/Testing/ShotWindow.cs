using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Testing;

/// <summary>
/// A real window for long look tests. Every frame is still collected, and pictures, render targets and
/// layout queries go to the window as always, but only every <see cref="DrawEvery"/>th frame is painted:
/// a virtual display draws in software, and painting all of a whole session's frames takes minutes.
/// <see cref="Shoot"/> paints the frame the engine collected last and saves it, so every shot is a real
/// window render of the screen as it stands.
/// </summary>
public sealed class ShotWindow : IRenderBackend
{
    private readonly RaylibBackend _window;
    private DrawList? _last;
    private Color _lastClear = Color.Black;
    private long _frames;

    public ShotWindow(int drawEvery = 30, RaylibWindowOptions? options = null)
    {
        DrawEvery = Math.Max(1, drawEvery);
        // No frame cap: the test steps as fast as it can, the window only shows what it is asked to.
        _window = new RaylibBackend((options ?? new RaylibWindowOptions()) with { TargetFps = 0 });
    }

    /// <summary>One frame in this many reaches the screen (the window stays alive and events keep flowing).</summary>
    public int DrawEvery { get; set; }

    /// <summary>Frames painted on screen, shots excluded.</summary>
    public long FramesPainted { get; private set; }

    public Vector2 DesignSize => _window.DesignSize;
    public Vector2 WindowSize => _window.WindowSize;
    public bool IsHeadless => false;
    public bool CloseRequested => _window.CloseRequested;
    public float PixelScale => _window.PixelScale;

    public event Action? PixelScaleChanged
    {
        add => _window.PixelScaleChanged += value;
        remove => _window.PixelScaleChanged -= value;
    }

    public ITexture CreateTexture(string name, int width, int height, ReadOnlySpan<byte> rgba) => _window.CreateTexture(name, width, height, rgba);

    public ITexture CreateTexture(string name, int width, int height, int pixelWidth, int pixelHeight, ReadOnlySpan<byte> rgba) =>
        _window.CreateTexture(name, width, height, pixelWidth, pixelHeight, rgba);

    public void UpdateTexture(ITexture texture, int pixelWidth, int pixelHeight, ReadOnlySpan<byte> rgba) =>
        _window.UpdateTexture(texture, pixelWidth, pixelHeight, rgba);

    public void DestroyTexture(ITexture texture) => _window.DestroyTexture(texture);
    public ITexture CreateRenderTarget(string name, int width, int height) => _window.CreateRenderTarget(name, width, height);
    public void RenderToTexture(ITexture target, DrawList list, Color clear) => _window.RenderToTexture(target, list, clear);
    public Vector2 WindowToDesign(Vector2 windowPoint) => _window.WindowToDesign(windowPoint);
    public void PollEvents() => _window.PollEvents();
    public long ContentVersion => _window.ContentVersion;
    public bool NeedsFrames => _window.NeedsFrames;

    public void RenderFrame(DrawList list, Color clear)
    {
        _last = list;
        _lastClear = clear;
        if (_frames++ % DrawEvery != 0) return;
        _window.RenderFrame(list, clear);
        FramesPainted++;
    }

    /// <summary>Paints the last collected frame and saves it as PNG.</summary>
    public bool Shoot(string path)
    {
        if (_last != null) _window.RenderFrame(_last, _lastClear);
        return _window.SaveScreenshot(path);
    }

    public bool SaveScreenshot(string path) => Shoot(path);

    public void Dispose() => _window.Dispose();
}
