using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.Tourist;

/// <summary>
/// A tetromino the player drags. A tray piece is never moved itself: dragging it takes out a copy that follows the
/// finger. Let go over a free cell, the copy springs so that its square nearest the finger lands on that cell, and
/// it stays only when all four squares land on free cells; otherwise, or when let go anywhere else, it springs back
/// to its tray piece and is destroyed there. A copy on the board can be dragged again. Only one piece moves at a
/// time: picking one up makes every piece undraggable until the moving one has settled.
/// </summary>
public sealed class TouristShape : DragDropItem
{
    public const float SpringToCell = 10f, SpringHome = 20f;
    public const int DragDepth = 100;

    public delegate void OnShapeMoved(TouristShape piece);

    public OnShapeMoved? onShapeDropped, onShapeDragged, onShapeReturning, onShapeReturned;

    public bool draggable = true;
    public TouristShape? cloneSource;
    public TouristThumbnail? thumbnail;
    public TouristBlock[] _blocks = [];
    public Transform? _grid;
    /// <summary>Every board cell of the scene, for settling.</summary>
    public TouristCell[] _allCells = [];
    public TweenPosition? _fallOffTween;
    public Vector3 _defaultFallOff;
    /// <summary>The side of one square, in the piece's own units.</summary>
    public float _step = 52f;
    /// <summary>Where a copy travels (above the board and tray) and the board whose scale it takes there.</summary>
    public Transform? dragLayer, board;
    public KitBounds bounds;

    private readonly HashSet<TouristCell> _occupiedCells = new();
    private char[,] _shapeLayout = new char[0, 0];
    private Color _color = Color.White;
    private bool _draggingSelf;

    public HashSet<TouristCell> occupiedCells => _occupiedCells;
    public bool IsCopy => cloneSource != null;
    public bool DraggingSelf => _draggingSelf;

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    /// <summary>The start step: its grid, its blocks in name order and its tween (run at once on a fresh copy).</summary>
    public void Bind()
    {
        _grid = Transform.Find("Blocks") ?? Transform;
        foreach (var b in _grid.GameObject.GetComponentsInChildren<TouristBlock>(includeInactive: true)) b._sprite ??= b.GameObject.GetComponent<KitSprite>();
        _blocks = ShapeDrawing.BlocksUnder(_grid);
        _fallOffTween ??= GameObject.GetComponent<TweenPosition>();
    }

    public char[,] shape
    {
        get => _shapeLayout;
        set
        {
            foreach (var box in GameObject.GetComponents<BoxHitArea>()) DestroyImmediate(box);
            HitArea = null;
            _shapeLayout = value;
            bounds = ShapeDrawing.Lay(_blocks, value, _step, _color);
            foreach (var block in _blocks.Where(b => b.visible))
            {
                var box = GameObject.AddComponent<BoxHitArea>();
                box.Center = block.Transform.LocalPosition;
                box.Size = new Vector3(_step, _step, 0);
                HitArea ??= box;
            }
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

    public IEnumerable<TouristBlock> VisibleBlocks => _blocks.Where(b => b.GameObject.ActiveSelf);

    /// <summary>Switches the piece's own hit areas, one per shown square.</summary>
    public bool collidersEnabled
    {
        get => GameObject.GetComponents<BoxHitArea>().Any(b => b.Enabled);
        set { foreach (var box in GameObject.GetComponents<BoxHitArea>()) box.Enabled = value; }
    }

    private static void SetAllDraggable(bool value)
    {
        foreach (var piece in SceneObject.FindObjectsOfType<TouristShape>(includeInactive: true)) piece.draggable = value;
    }

    private void RaiseDepth(int by)
    {
        foreach (var w in GameObject.GetComponentsInChildren<Widget>(includeInactive: true)) w.Depth += by;
    }

    private void FreeCells()
    {
        foreach (var cell in _occupiedCells) cell.shape = ShapeTemplates.Empty;
    }

    // ---- the drag ------------------------------------------------------------------------------

    public override void OnPress(bool pressed)
    {
        base.OnPress(pressed);
        // A finger on a tray piece holds the tray still, so the copy leaves from under the finger.
        if (pressed) GameObject.GetComponentInParent<KitScrollView>()?.OnPress(true);
        if (!pressed && _draggingSelf) OnDragDropRelease(null);
    }

    public override void StartDragging()
    {
        if (!draggable) return;
        FreeCells();
        if (!Enabled) return;
        SetAllDraggable(false);
        if (!CloneOnDrag)
        {
            IsDragging = true;
            OnDragDropStart();
            return;
        }
        var go = Instantiate(GameObject, Transform.Parent);
        go.Transform.Position = Transform.Position;
        if (dragLayer != null) go.Transform.SetParent(dragLayer, true);
        // The copy takes the board's size, growing about the point pressed, so the square pressed stays under the finger.
        var grow = (board?.LocalScale.X ?? 1f) / MathF.Max(0.01f, go.Transform.LocalScale.X);
        go.Transform.LocalScale = board?.LocalScale ?? Vector3.One;
        if ((Touch ?? KitInput.CurrentTouch) is { } touch)
        {
            var finger = KitSpace.DesignToWorld(touch.PressPosition);
            go.Transform.Position = finger + (go.Transform.Position - finger) * grow;
        }
        var copy = go.GetComponent<TouristShape>()!;
        copy.CloneOnDrag = false;
        copy.cloneSource = this;
        copy.Bind();
        copy.color = color;
        copy.shape = shape;
        copy._defaultFallOff = _defaultFallOff;
        copy.onShapeDropped = onShapeDropped;
        copy.onShapeDragged = onShapeDragged;
        copy.onShapeReturning = onShapeReturning;
        copy.onShapeReturned = onShapeReturned;
        HandTouchTo(copy);
        copy.IsDragging = true;
        copy.OnDragDropStart();
        GameObject.SetActive(false);
        Transform.Parent?.GameObject.GetComponent<KitGrid>()?.Reposition();
        IsPressed = false;
    }

    /// <summary>Where the piece lies from the finger, kept for the whole drag.</summary>
    private Vector3 _grip;

    private Vector3? Finger => (Touch ?? KitInput.CurrentTouch) is { } t ? KitSpace.DesignToWorld(t.PressPosition) : null;

    /// <summary>The piece keeps its grip under the finger, wherever the finger goes.</summary>
    protected override void OnDragDropMove(Vector2 delta)
    {
        if ((Touch ?? KitInput.CurrentTouch) is { } t) Transform.Position = KitSpace.DesignToWorld(t.Position) + _grip;
        else base.OnDragDropMove(delta);
    }

    protected override void OnDragDropStart()
    {
        _grip = Finger is { } pressed ? Transform.Position - pressed : Vector3.Zero;
        _draggingSelf = true;
        RaiseDepth(DragDepth);
        collidersEnabled = false;
        FreeCells();
        _occupiedCells.Clear();
        onShapeDragged?.Invoke(this);
        base.OnDragDropStart();
    }

    protected override void OnDragDropRelease(GameObject? surface)
    {
        _draggingSelf = false;
        EndOwnDrag();
        var cell = surface?.GetComponent<TouristCell>();
        if (cell != null && cell.IsFree)
        {
            CloneOnDrag = false;
            var nearest = VisibleBlocks.MinBy(b => Vector3.Distance(b.Transform.Position, surface!.Transform.Position))!;
            // The nearest square lands on the cell: the piece moves by the square's distance to it.
            var target = cell.Transform.Position + (Transform.Position - nearest.Transform.Position);
            SpringPosition.Remove(GameObject);
            SpringPosition.Begin(GameObject, target, SpringToCell, worldSpace: true).OnFinished = onSpringToContainer;
            collidersEnabled = false;
        }
        else if (cloneSource == null) Destroy(GameObject);
        else SpringBack();
    }

    private void SpringBack()
    {
        SpringPosition.Remove(GameObject);
        var home = cloneSource != null ? cloneSource.Transform.Position : Transform.Position;
        SpringPosition.Begin(GameObject, home, SpringHome, worldSpace: true).OnFinished = onSpringBack;
        onShapeReturning?.Invoke(this);
    }

    /// <summary>The spring has brought the piece over the board: it stays when each square covers its own free cell.</summary>
    public void onSpringToContainer()
    {
        SetAllDraggable(true);
        collidersEnabled = true;
        foreach (var block in VisibleBlocks)
        {
            var cell = _allCells.Where(c => c.GameObject.ActiveInHierarchy).MinBy(c => Vector3.Distance(c.Transform.Position, block.Transform.Position));
            if (cell == null) continue;
            if (!cell.IsFree || _occupiedCells.Contains(cell) || !Covers(cell, block))
            {
                Log.Info($"{GameObject.Name}.{block.GameObject.Name} overlapped {cell}.{cell.shape}");
                _occupiedCells.Clear();
                break;
            }
            _occupiedCells.Add(cell);
        }
        if (_occupiedCells.Count == 4)
        {
            foreach (var block in VisibleBlocks)
            {
                var cell = _occupiedCells.MinBy(c => Vector3.Distance(c.Transform.Position, block.Transform.Position))!;
                cell.shape = block.shape;
            }
            RaiseDepth(-DragDepth);
            onShapeDropped?.Invoke(this);
            return;
        }
        Log.Info($"{GameObject.Name} overlapped {_occupiedCells.Count} cells!");
        _occupiedCells.Clear();
        collidersEnabled = false;
        SpringBack();
    }

    /// <summary>A square hanging off the board finds a nearest cell too, but does not lie on it.</summary>
    private static bool Covers(TouristCell cell, TouristBlock block)
    {
        var d = block.Transform.Position - cell.Transform.Position;
        var half = cell.Transform.LossyScale.X * cell.CellSide * 0.5f;
        return MathF.Abs(d.X) < half && MathF.Abs(d.Y) < half;
    }

    /// <summary>Back at the tray piece: the piece is shown again and the copy goes.</summary>
    public void onSpringBack()
    {
        onShapeReturned?.Invoke(this);
        SetAllDraggable(true);
        if (cloneSource == null) return;
        cloneSource.GameObject.SetActive(true);
        cloneSource.collidersEnabled = true;
        cloneSource.Transform.Parent?.GameObject.GetComponent<KitGrid>()?.Reposition();
        Destroy(GameObject);
    }

    /// <summary>A copy on the board goes back to the tray.</summary>
    public void reset()
    {
        if (cloneSource == null) return;
        FreeCells();
        _occupiedCells.Clear();
        onShapeReturning = null;
        OnDragDropRelease(null);
    }

    /// <summary>Drops off the board with its cells after <paramref name="delay"/>; returns the seconds until it has gone.</summary>
    public float fallOff(float delay)
    {
        SpringPosition.Remove(GameObject);
        collidersEnabled = false;
        foreach (var cell in _occupiedCells) cell.fallOff(delay);
        return TouristCell.Drop(_fallOffTween, _defaultFallOff, delay);
    }

    public override string ToString() => GameObject.Name;
}
