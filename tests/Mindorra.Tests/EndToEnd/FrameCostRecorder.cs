using Mindorra.Platform;
using Mindorra.Platform.Scene;

namespace Mindorra.Tests.EndToEnd;

/// <summary>
/// Notes the real cost of every engine frame under the scene that was open, leaving out the frames that
/// changed the scene (a scene load is counted once, on its own list): its wall time and the CPU time of the
/// main thread (where the system tells it), which a busy machine does not stretch.
/// </summary>
public sealed class FrameCostRecorder : IEngineSubsystem, IDisposable
{
    readonly Dictionary<string, List<double>> frames = new();
    readonly Dictionary<string, List<double>> cpuFrames = new();
    readonly Dictionary<string, List<(long Compiled, long Bytes)>> causes = new();
    readonly List<(string Scene, double Ms, double CpuMs, long Compiled, long Bytes)> loads = new();
    string? scene;

    public FrameCostRecorder() => Engine.AddSubsystem(this);

    /// <summary>Scenes in the order they were first seen, with their frame costs in milliseconds.</summary>
    public IReadOnlyDictionary<string, List<double>> Frames => frames;
    /// <summary>The main thread's CPU time of the same frames, in milliseconds (NaN where the system does not tell).</summary>
    public IReadOnlyDictionary<string, List<double>> CpuFrames => cpuFrames;
    /// <summary>The frames that loaded a scene (its build ran at their end): the scene loaded, wall and main-thread CPU milliseconds.</summary>
    public IReadOnlyList<(string Scene, double Ms, double CpuMs, long Compiled, long Bytes)> Loads => loads;
    /// <summary>Of the same frames: the methods the main thread compiled and the bytes it allocated.</summary>
    public IReadOnlyDictionary<string, List<(long Compiled, long Bytes)>> Causes => causes;

    // Runs inside frame N, when LastFrameMilliseconds still holds frame N-1, which ran under `scene`.
    public void OnFrame()
    {
        var now = SceneManager.ActiveSceneName;
        if (scene != null && (Engine.LastFrameMilliseconds > 0 || Engine.LastFrameCpuMilliseconds > 0))
        {
            if (now == scene)
            {
                if (!frames.TryGetValue(scene, out var list)) frames[scene] = list = new List<double>();
                list.Add(Engine.LastFrameMilliseconds);
                if (!cpuFrames.TryGetValue(scene, out var cpu)) cpuFrames[scene] = cpu = new List<double>();
                cpu.Add(Engine.LastFrameCpuMilliseconds);
                if (!causes.TryGetValue(scene, out var cause)) causes[scene] = cause = new List<(long, long)>();
                cause.Add((Engine.LastFrameCompiledMethods, Engine.LastFrameAllocatedBytes));
            }
            else loads.Add((now, Engine.LastFrameMilliseconds, Engine.LastFrameCpuMilliseconds, Engine.LastFrameCompiledMethods, Engine.LastFrameAllocatedBytes));
        }
        scene = now;
    }

    public void Shutdown() => scene = null;

    public void Dispose() => Engine.RemoveSubsystem(this);

    /// <summary>One line per scene: frames, median and p99 in milliseconds.</summary>
    public IEnumerable<(string Scene, int Count, double Median, double P99)> Summary() =>
        frames.Select(pair =>
        {
            var sorted = pair.Value.OrderBy(v => v).ToArray();
            return (pair.Key, sorted.Length, sorted[sorted.Length / 2], sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)]);
        });
}
