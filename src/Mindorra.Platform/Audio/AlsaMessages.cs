using System.Runtime.InteropServices;

namespace Mindorra.Platform.Audio;

/// <summary>
/// The Linux sound library prints a screenful of configuration errors on a machine without a sound card
/// while the device is looked for; the program says it plays silently instead, in one line.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    // The library's handler takes a format and its arguments after these; they are not read.
    [UnmanagedCallersOnly]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { snd_lib_error_set_handler(&Ignore); }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
    }
}
