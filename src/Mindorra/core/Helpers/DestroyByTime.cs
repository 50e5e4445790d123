using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>Destroys its own object <see cref="lifetime"/> seconds after it starts.</summary>
public class DestroyByTime : Behaviour
{
    public float lifetime;

    protected override void Start() => GameObject.Destroy(GameObject, lifetime);
}
