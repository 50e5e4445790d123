using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.SkiSpree;

/// <summary>The snow under the course: a few copies of one seamless tile that follow the scrolling track and wrap round.</summary>
public sealed class SnowTrack : Behaviour
{
    public Transform? track;
    public KitSprite[] tiles = [];
    public float tileHeight = 960f;

    protected override void LateUpdate()
    {
        if (track == null || tiles.Length == 0) return;
        var offset = track.LocalPosition.Y % tileHeight;
        if (offset < 0) offset += tileHeight;
        for (var i = 0; i < tiles.Length; i++)
            tiles[i].Transform.LocalPosition = new Vector3(0, offset - i * tileHeight, 0);
    }
}
