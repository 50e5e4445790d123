using Mindorra.Platform.Input;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform;

public sealed class EngineOptions
{
    /// <summary>Where frames go; a headless backend when null.</summary>
    public IRenderBackend? Backend { get; init; }
    /// <summary>The window's input reader; none headless (tests inject through <see cref="Engine.Input"/>).</summary>
    public IInputSource? InputSource { get; init; }
    /// <summary>Stored data folder (settings, device id); null keeps the device default.</summary>
    public string? DataDir { get; init; }
    /// <summary>The assets folder; null finds the one beside the program.</summary>
    public string? AssetsDir { get; init; }
    /// <summary>Seeds the global random source; null seeds from the clock.</summary>
    public int? Seed { get; init; }
    /// <summary>Seconds per frame as a fixed step (tests: 1/60); null measures the wall clock.</summary>
    public float? FixedDeltaTime { get; init; }
    /// <summary>Services ticked after each frame and shut down with the engine (audio…).</summary>
    public IReadOnlyList<IEngineSubsystem> Subsystems { get; init; } = Array.Empty<IEngineSubsystem>();
    /// <summary>The colour behind everything drawn.</summary>
    public Color ClearColor { get; init; } = Color.Black;
}
