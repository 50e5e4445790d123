using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Ui;

public static partial class Gui
{
    internal static void RunFrame(DrawList list) { }
}
