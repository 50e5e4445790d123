using System.Runtime.InteropServices;

namespace Mindorra.Platform.Rendering;

/// <summary>
/// Gives memory the C allocator holds free back to the system. Pictures pass through large native buffers (decoding,
/// the upload copy, the GL driver's own texture storage); once freed, the allocator keeps those pages mapped, so a
/// screen that loaded many pictures keeps their size resident. Linux (glibc) only; elsewhere nothing happens.
/// </summary>
public static partial class NativeHeap
{
    // Uploads and frees come in bursts (a scene's build): one trim a moment after the last of them.
    private const int QuietMilliseconds = 500;
    private static readonly Timer Trimmer = new(_ => Trim());
    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>Trims once no picture was uploaded or freed for a moment (on a worker thread).</summary>
    public static void TrimSoon()
    {
        if (!_unavailable) Trimmer.Change(QuietMilliseconds, Timeout.Infinite);
    }

    /// <summary>Trims now; false where the allocator has no such call.</summary>
    public static bool Trim()
    {
        if (_unavailable) return false;
        try { return malloc_trim(0) != 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
