using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>A menu screen of the menu scene.</summary>
public class MenuView : Behaviour
{
}
