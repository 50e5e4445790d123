using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Services.Attribution;

/// <summary>The attribution service's own component: its settings, set up on a scene object template.</summary>
public class AttributionComponent : Behaviour
{
    /// <summary>The log level at which the service stays silent.</summary>
    public const int SuppressLogLevel = 7;

    public string appToken = "";
    public AttributionEnvironment environment = AttributionEnvironment.Sandbox;
    public int logLevel = 3;
    public bool sendInBackground;
    public bool eventBuffering;
    public bool launchDeferredDeeplink = true;
}
