using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Ui;

/// <summary>
/// Draws canvases, in sort order, into the frame's draw list. Two passes share the work: canvases with a
/// negative sort order lie behind the games' widget kit (order 0), all others in front of it.
/// </summary>
public sealed class UiRenderPass : IRenderPass
{
    /// <summary>In front of the widget kit, below the developer GUI.</summary>
    public const int DefaultOrder = 100;
    /// <summary>Behind the widget kit: canvases whose sort order is negative (game backgrounds).</summary>
    public const int BackOrder = -100;

    /// <summary>The pass of the canvases in front of the kit (sort order 0 and up).</summary>
    public static UiRenderPass Instance { get; } = new(front: true);
    /// <summary>The pass of the canvases behind the kit (negative sort order).</summary>
    public static UiRenderPass Back { get; } = new(front: false);

    private readonly bool _front;
    private UiRenderPass(bool front) { _front = front; }

    public int Order => _front ? DefaultOrder : BackOrder;

    // Kept between frames: the pass runs every frame.
    private readonly List<Canvas> _canvases = new();
    private readonly List<int> _orders = new();

    public void Collect(DrawList list)
    {
        Canvas.SeparateCanvasesInOrder(_canvases, _orders);
        foreach (var canvas in _canvases)
        {
            if (canvas.SortOrder < 0 == _front) continue;
            try { canvas.Draw(list); }
            catch (Exception e) { Logging.Log.Exception(e); }
        }
    }

    internal static void EnsureRegistered() => UiHost.EnsureRegistered();
}
