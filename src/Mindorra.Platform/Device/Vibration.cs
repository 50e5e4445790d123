namespace Mindorra.Platform.Device;

/// <summary>
/// The device's vibration. A desktop has no motor, so a request is only counted and announced; tests
/// read <see cref="Count"/>.
/// </summary>
public static class Vibration
{
    /// <summary>Vibrations asked for since start (or the last <see cref="Reset"/>).</summary>
    public static int Count { get; private set; }

    /// <summary>Raised for every vibration asked for.</summary>
    public static event Action? Vibrated;

    /// <summary>Vibrates the device once.</summary>
    public static void Vibrate()
    {
        Count++;
        Vibrated?.Invoke();
    }

    public static void Reset() => Count = 0;
}
