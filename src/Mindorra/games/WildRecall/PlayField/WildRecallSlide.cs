using Mindorra.Platform.Scene;

namespace Games.WildRecall;

/// <summary>Marks the object that carries the animal picture and its tweens.</summary>
public sealed class WildRecallSlide : Behaviour
{
}
