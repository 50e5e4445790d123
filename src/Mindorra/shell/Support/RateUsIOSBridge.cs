using Mindorra.Platform.Scene;

namespace Mindorra.Utilities;

/// <summary>The bridge to one store's native rating prompt; this platform has no such store, so it does nothing.</summary>
public class RateUsIOSBridge : Behaviour
{
}
