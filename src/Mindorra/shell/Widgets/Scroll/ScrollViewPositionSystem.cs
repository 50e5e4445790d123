namespace Mindorra.Model;

/// <summary>The menu system that stands for the scroll savers among the scene's systems; it has no work of its own.</summary>
public class ScrollViewPositionSystem : BaseSystem
{
}
