using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>The base of the menu systems: each gets the shared records once per start of the menu scene.</summary>
public abstract class BaseSystem : Behaviour
{
    public AppData? data;

    public virtual void Init(AppData data) => this.data = data;
}
