using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Ui;

/// <summary>Runs the developer GUI on top of everything else.</summary>
internal sealed class ImmediateGuiPass : IRenderPass
{
    public static readonly ImmediateGuiPass Instance = new();
    public int Order => 1000;
    public void Collect(DrawList list) => Gui.RunFrame(list);
}
