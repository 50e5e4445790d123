namespace Mindorra.Platform.Audio;

/// <summary>The app's audio backend: silent until the engine opens the device.</summary>
public static class AudioSystem
{
    private static IAudioBackend _backend = new SilentAudioBackend();

    public static IAudioBackend Backend => _backend;

    /// <summary>Scales every source's volume (0 mutes the app); sources pick a change up within a frame.</summary>
    public static float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Math.Clamp(value, 0f, 1f);
    }

    private static float _masterVolume = 1f;

    /// <summary>Opens the sound device, or the silent backend when none opens (CI, headless machines).</summary>
    public static IAudioBackend OpenDevice()
    {
        IAudioBackend backend = (IAudioBackend?)RaylibAudioBackend.TryOpen() ?? new SilentAudioBackend();
        Use(backend);
        return backend;
    }

    public static void Use(IAudioBackend backend)
    {
        if (ReferenceEquals(backend, _backend)) return;
        _backend.Dispose();
        _backend = backend;
    }
}
