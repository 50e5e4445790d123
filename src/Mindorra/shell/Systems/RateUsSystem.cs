using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;

namespace Mindorra.Model.AppSystems;

/// <summary>Asks the platform's in-app review prompt.</summary>
public class RateUsSystem : Behaviour
{
    /// <summary>How often the prompt was asked (the desktop has no store to ask).</summary>
    public int RequestCount { get; private set; }

    public void Activate()
    {
        Log.Info("show android rate us");
        RequestCount++;
    }
}
