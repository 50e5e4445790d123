using Mindorra.Platform.Scene;

namespace Mindorra.UI.Utilities;

/// <summary>A marker the picture-compression checks of the screens were set up with; it does nothing at run time.</summary>
public class TestCompression : Behaviour
{
}
