using Mindorra.Platform.Scene;

namespace Games.NPuzzle;

/// <summary>Removes its own object after a while (the flying copy of a swapped fruit).</summary>
public sealed class NPuzzleAutodestroy : Behaviour
{
    public void Activate(float time) => Destroy(GameObject, time);

    public void InstantDestroy() => DestroyImmediate(GameObject);
}
