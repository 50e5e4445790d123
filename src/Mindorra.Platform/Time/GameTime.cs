namespace Mindorra.Platform.Time;

/// <summary>
/// The frame clock. Scaled values follow <see cref="TimeScale"/> (0 pauses scaled time and everything
/// waiting on it); unscaled values always follow the wall clock (or the fixed test step).
/// Values change once per frame, at the start of the frame.
/// </summary>
public static class GameTime
{
    private static float _timeScale = 1f;
    private static double _time;
    private static double _unscaledTime;

    /// <summary>Waits count as over this close to their end, so a wait of exactly N fixed frames takes N frames.</summary>
    internal const double WaitTolerance = 1e-5;

    /// <summary>Scaled seconds the last frame took.</summary>
    public static float DeltaTime { get; private set; }
    /// <summary>Seconds the last frame took, ignoring the time scale.</summary>
    public static float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the engine started.</summary>
    public static float Time => (float)_time;
    /// <summary>Seconds since the engine started, ignoring the time scale.</summary>
    public static float UnscaledTime => (float)_unscaledTime;

    /// <summary>The scaled and unscaled clocks at full precision (frame waits compare against these).</summary>
    internal static double TimeExact => _time;
    internal static double UnscaledTimeExact => _unscaledTime;
    /// <summary>A smoothed <see cref="DeltaTime"/> for display and gentle motion.</summary>
    public static float SmoothDeltaTime { get; private set; }
    /// <summary>Frames begun since the engine started (the first frame is 1).</summary>
    public static int FrameCount { get; private set; }
    /// <summary>The engine's fixed time step in seconds (for code that scales rates by it).</summary>
    public static float FixedDeltaTime { get; set; } = 0.02f;
    private static int _targetFrameRate = 60;

    /// <summary>Frames per second the loop aims at; 0 or less runs unthrottled.</summary>
    public static int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            if (_targetFrameRate == value) return;
            _targetFrameRate = value;
            TargetFrameRateChanged?.Invoke(value);
        }
    }

    /// <summary>Raised when <see cref="TargetFrameRate"/> changes, so a window that paces itself can follow.</summary>
    public static event Action<int>? TargetFrameRateChanged;
    /// <summary>The longest frame that counts; slower frames are treated as this long (keeps a stall from jumping the game).</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>How fast scaled time runs: 1 normal, 0 paused. Negative values count as 0.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Begins a frame that lasted <paramref name="unscaledSeconds"/> (called by the engine loop).</summary>
    /// <remarks>Measured frames are capped at <see cref="MaximumDeltaTime"/>; a fixed step (tests) is taken as given.</remarks>
    internal static void BeginFrame(float unscaledSeconds, bool measured = true)
    {
        if (unscaledSeconds < 0f || float.IsNaN(unscaledSeconds)) unscaledSeconds = 0f;
        if (measured && unscaledSeconds > MaximumDeltaTime) unscaledSeconds = MaximumDeltaTime;
        FrameCount++;
        UnscaledDeltaTime = unscaledSeconds;
        _unscaledTime += unscaledSeconds;
        DeltaTime = unscaledSeconds * _timeScale;
        _time += DeltaTime;
        SmoothDeltaTime = FrameCount == 1 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * 0.2f;
    }

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = SmoothDeltaTime = 0f;
        _time = _unscaledTime = 0;
        FrameCount = 0;
        _timeScale = 1f;
        _targetFrameRate = 60;
        MaximumDeltaTime = 1f / 3f;
        FixedDeltaTime = 0.02f;
    }
}
