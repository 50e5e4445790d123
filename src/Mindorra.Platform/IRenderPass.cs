using Mindorra.Platform.Rendering;

namespace Mindorra.Platform;

/// <summary>A producer of drawing for each frame (the UI canvases, the kit widgets). Lower orders draw first (below).</summary>
public interface IRenderPass
{
    int Order { get; }
    void Collect(DrawList list);
}

/// <summary>A service the engine ticks once per frame after drawing and shuts down with it (audio streaming, notifications).</summary>
public interface IEngineSubsystem
{
    void OnFrame();
    void Shutdown();
}
