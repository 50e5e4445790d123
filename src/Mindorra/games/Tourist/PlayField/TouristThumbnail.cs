using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.Tourist;

/// <summary>The small drawing of a tray piece in the thumbnail strip; it takes no touches.</summary>
public sealed class TouristThumbnail : Behaviour
{
    public TouristBlock[] _blocks = [];
    public Transform? _grid;
    private char[,] _shapeLayout = new char[0, 0];
    public KitBounds bounds;
    public Color _color = Color.White;
    /// <summary>The side of one square.</summary>
    public float _step = 12f;

    protected override void Start() => Bind();

    /// <summary>Finds the blocks under its grid (the start step; run at once on a fresh copy).</summary>
    public void Bind()
    {
        _grid ??= Transform.Find("Blocks") ?? Transform;
        foreach (var b in _grid.GameObject.GetComponentsInChildren<TouristBlock>(includeInactive: true)) b._sprite ??= b.GameObject.GetComponent<KitSprite>();
        _blocks = ShapeDrawing.BlocksUnder(_grid);
    }

    public char[,] shape
    {
        get => _shapeLayout;
        set
        {
            _shapeLayout = value;
            bounds = ShapeDrawing.Lay(_blocks, value, _step, _color);
        }
    }

    public Color color
    {
        get => _color;
        set
        {
            _color = value;
            ShapeDrawing.Tint(_blocks, value);
        }
    }

    public TouristBlock? this[int row, int col] => ShapeDrawing.At(_blocks, row, col);
}
