using System.Numerics;
using Mindorra.Platform.Scene;

namespace Games.VizazevezoRuvi;

/// <summary>
/// Keeps a strip of repeating tiles on screen however far its parents have moved it: after every frame's moves it steps
/// the strip back by whole tiles, so its left end stays within one tile left of <see cref="leftEdge"/>.
/// </summary>
public sealed class TileWrap : Behaviour
{
    public float tileWidth = 100f;
    /// <summary>World x the strip's left end must not pass to the right.</summary>
    public float leftEdge;

    protected override void LateUpdate()
    {
        if (tileWidth <= 0f) return;
        var tiles = MathF.Floor((Transform.Position.X - leftEdge) / tileWidth) + 1f;
        if (tiles != 0f) Transform.LocalPosition -= new Vector3(tiles * tileWidth, 0, 0);
    }
}
