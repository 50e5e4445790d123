namespace Mindorra.Platform.Time;

/// <summary>
/// The pace of motion a screen shows while it waits for the player (a slowly turning tray, drifting clouds, fish
/// swimming behind the play field): full while the player is there, gliding to a stop once no input has come for
/// <see cref="RestAfterSeconds"/>, and picking up again at the next input. Such motion advances by
/// <see cref="DeltaTime"/>, so a window left alone stops repainting instead of drawing the same idle loop forever.
/// </summary>
public static class AmbientMotion
{
    /// <summary>Seconds without input before ambient motion slows down.</summary>
    public const float RestAfterSeconds = 6f;
    /// <summary>Seconds ambient motion takes to glide from full pace to a stop, or back.</summary>
    public const float EaseSeconds = 1f;

    private static float _sinceInput;

    /// <summary>0 (at rest) … 1 (full pace).</summary>
    public static float Speed { get; private set; } = 1f;

    /// <summary>The frame's scaled time for ambient motion.</summary>
    public static float DeltaTime => GameTime.DeltaTime * Speed;

    /// <summary>The frame's unscaled time for ambient motion.</summary>
    public static float UnscaledDeltaTime => GameTime.UnscaledDeltaTime * Speed;

    /// <summary>Counts the frame: any input resets the quiet time.</summary>
    internal static void BeginFrame(bool input)
    {
        var dt = GameTime.UnscaledDeltaTime;
        _sinceInput = input ? 0f : _sinceInput + dt;
        var target = _sinceInput < RestAfterSeconds ? 1f : 0f;
        var step = dt / EaseSeconds;
        Speed = target > Speed ? MathF.Min(target, Speed + step) : MathF.Max(target, Speed - step);
    }

    internal static void Reset()
    {
        _sinceInput = 0f;
        Speed = 1f;
    }
}
