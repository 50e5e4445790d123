using System.Numerics;
using Mindorra.Platform.Rendering;

namespace Games.DontLiftFinger;

/// <summary>A dot of the trail: where it lies, whether it shows, and when its fade-in began (game clock).</summary>
public sealed class TrailParticle
{
    public Vector3 currPosition;
    public bool shown;
    public float shownAt;
    public Color color;

    /// <summary>Seconds⁻¹ of the fade and growth: a third of a second.</summary>
    public const float speed = 3f;

    /// <summary>Alpha and scale share (0..1) <paramref name="now"/>.</summary>
    public float Grown(float now) => shown ? Math.Clamp((now - shownAt) * speed, 0f, 1f) : 0f;
}

/// <summary>The trail's dots, pooled: taken when a chunk's trail is laid, all given back before the next figure.</summary>
public sealed class ParticleManager
{
    public readonly List<TrailParticle> freeItems = [], usedItems = [];

    public void AddItem() => freeItems.Add(new TrailParticle());

    public TrailParticle GetItem()
    {
        if (freeItems.Count == 0) AddItem();
        var item = freeItems[0];
        freeItems.RemoveAt(0);
        usedItems.Add(item);
        item.shown = false;
        return item;
    }

    public void FreeAll()
    {
        foreach (var item in usedItems) item.shown = false;
        freeItems.AddRange(usedItems);
        usedItems.Clear();
    }
}
