using Mindorra.Platform.Scene;

namespace Games.RudOzor;

/// <summary>Marks a handler's round grab zone (the trigger sphere under it), so that a bag entering it knows whose it is.</summary>
public sealed class HandlerZone : Component
{
    public ClickHandler? handler;
}
