using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.ROruv;

/// <summary>Draws a tile's path piece: a start, end, straight or elbow picture turned to the ways the path runs.</summary>
public sealed class PathTile : Behaviour
{
    /// <summary>One entry per node type.</summary>
    public List<NodeSprite> sprites = new();
    /// <summary>The piece's rectangle: the object the picture sits on.</summary>
    public Transform? rect;
    /// <summary>The picture of the piece.</summary>
    public KitSprite? icon;

    /// <summary>The piece drawn last, its turn in degrees and whether it was drawn for a flipped card.</summary>
    public NodeType nodeType { get; private set; }
    public float angle { get; private set; }
    public bool flipped { get; private set; }

    protected override void Awake()
    {
        icon ??= GetComponent<KitSprite>();
        rect ??= icon?.Transform;
    }

    /// <summary>Draws the piece for the two ways: its base picture when <paramref name="useBase"/>, else its bright one.</summary>
    public void ShowNode(RotateDirection wayOut, RotateDirection wayIn, bool useBase, bool isFlipped)
    {
        nodeType = PieceAngles.TypeOf(wayOut, wayIn);
        angle = PieceAngles.Angle(wayOut, wayIn, isFlipped);
        flipped = isFlipped;
        ResetSize();
        var node = sprites.FirstOrDefault(s => s.type == nodeType);
        if (icon != null && node != null) icon.SpriteName = useBase ? node.baseSprite : node.highLightSprite;
        if (rect != null) rect.LocalEulerAngles = new Vector3(0, 0, angle);
    }

    /// <summary>The piece sits in the middle of its tile.</summary>
    public void ResetSize()
    {
        if (rect != null) rect.LocalPosition = Vector3.Zero;
    }
}
