using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Ui;

/// <summary>Draws every canvas, in sort order, into the frame's draw list.</summary>
public sealed class UiRenderPass : IRenderPass
{
    /// <summary>After the games' widget kit (which draws at lower orders), below the developer GUI.</summary>
    public const int DefaultOrder = 100;
    public static UiRenderPass Instance { get; } = new();

    public int Order => DefaultOrder;

    public void Collect(DrawList list)
    {
        foreach (var canvas in Canvas.SeparateCanvasesInOrder())
        {
            try { canvas.Draw(list); }
            catch (Exception e) { Logging.Log.Exception(e); }
        }
    }

    internal static void EnsureRegistered() => UiHost.EnsureRegistered();
}
