namespace Mindorra.Platform.Audio;

/// <summary>The app's audio backend: silent until the engine opens the device.</summary>
public static class AudioSystem
{
    private static IAudioBackend _backend = new SilentAudioBackend();

    public static IAudioBackend Backend => _backend;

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

    /// <summary>Advances voices; the engine calls it once a frame.</summary>
    public static void Update(float unscaledDeltaTime) => _backend.Update(unscaledDeltaTime);
}
