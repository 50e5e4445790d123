namespace Mindorra.Platform.Time;

/// <summary>
/// The frame clock. Scaled values follow <see cref="TimeScale"/> (0 pauses scaled time and everything
/// waiting on it); unscaled values always follow the wall clock (or the fixed test step).
/// Values change once per frame, at the start of the frame.
/// </summary>
public static class GameTime
{
    private static float _timeScale = 1f;

    /// <summary>Scaled seconds the last frame took.</summary>
    public static float DeltaTime { get; private set; }
    /// <summary>Seconds the last frame took, ignoring the time scale.</summary>
    public static float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the engine started.</summary>
    public static float Time { get; private set; }
    /// <summary>Seconds since the engine started, ignoring the time scale.</summary>
    public static float UnscaledTime { get; private set; }
    /// <summary>A smoothed <see cref="DeltaTime"/> for display and gentle motion.</summary>
    public static float SmoothDeltaTime { get; private set; }
    /// <summary>Frames begun since the engine started (the first frame is 1).</summary>
    public static int FrameCount { get; private set; }
    /// <summary>Frames per second the loop aims at; 0 or less runs unthrottled.</summary>
    public static int TargetFrameRate { get; set; } = 60;
    /// <summary>The longest frame that counts; slower frames are treated as this long (keeps a stall from jumping the game).</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>How fast scaled time runs: 1 normal, 0 paused. Negative values count as 0.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Begins a frame that lasted <paramref name="unscaledSeconds"/> (called by the engine loop).</summary>
    internal static void BeginFrame(float unscaledSeconds)
    {
        if (unscaledSeconds < 0f || float.IsNaN(unscaledSeconds)) unscaledSeconds = 0f;
        if (unscaledSeconds > MaximumDeltaTime) unscaledSeconds = MaximumDeltaTime;
        FrameCount++;
        UnscaledDeltaTime = unscaledSeconds;
        UnscaledTime += unscaledSeconds;
        DeltaTime = unscaledSeconds * _timeScale;
        Time += DeltaTime;
        SmoothDeltaTime = FrameCount == 1 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * 0.2f;
    }

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = Time = UnscaledTime = SmoothDeltaTime = 0f;
        FrameCount = 0;
        _timeScale = 1f;
        TargetFrameRate = 60;
        MaximumDeltaTime = 1f / 3f;
    }
}
