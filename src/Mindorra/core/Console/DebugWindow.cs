using Mindorra.Platform.Scene;

namespace Mindorra.ConsoleTools;

/// <summary>A placeholder component of the console objects; it draws nothing.</summary>
public class DebugWindow : Behaviour
{
}
