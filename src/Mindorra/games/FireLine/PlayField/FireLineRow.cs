using Mindorra.Platform.Kit;

namespace Games.FireLine;

/// <summary>A row of the field: its tiles, left to right, and its scroll tween, which reports each finished step.</summary>
public sealed class FireLineRow : Mindorra.Platform.Scene.Behaviour
{
    public FireLineNumber[] tiles = [];
    public TweenPosition? scroll;
}
