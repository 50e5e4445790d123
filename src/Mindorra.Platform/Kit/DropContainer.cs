using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Kit;

/// <summary>A surface that takes dropped items: a released item becomes a child of <see cref="ReparentTarget"/>.</summary>
public class DropContainer : Behaviour
{
    /// <summary>Where dropped items go; null means this object.</summary>
    public Transform? ReparentTarget { get; set; }

    public Transform Target => ReparentTarget is { } t && t ? t : Transform;

    /// <summary>Whether this container takes the item; the default takes everything.</summary>
    public virtual bool Accepts(DragDropItem item) => true;
}
