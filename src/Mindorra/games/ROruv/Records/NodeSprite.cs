
namespace Games.ROruv;

/// <summary>The four path pieces a tile can show.</summary>
public enum NodeType
{
    Start = 0,
    End = 1,
    Straight = 2,
    Elbow = 3,
}

/// <summary>The two pictures of one path piece: the plain one of a retraced step and the bright one of the path being shown.</summary>
public sealed class NodeSprite
{
    public NodeType type;
    /// <summary>Picture names in <see cref="ROruvLayout.SpriteAtlas"/>.</summary>
    public string baseSprite = "";
    public string highLightSprite = "";
}
