using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Time;

namespace Games.GridLock;

/// <summary>
/// One block: a drag item held to its own axis, carrying one picture. It never moves itself while dragged: every step
/// goes to the game's <see cref="onBlockMoved"/>, which moves it. On release it snaps, in the direction of the last
/// step, so that its leading end covers the last cell it overlapped, and then reports <see cref="onBlockFinished"/>.
/// </summary>
public sealed class GridLockBlock : DragDropItem
{
    public delegate bool OnBlockMoved(GridLockBlock block, ref Vector2 delta);
    public delegate bool OnBlockDragging(GridLockBlock block);
    public delegate void OnBlockFinished(GridLockBlock block);

    /// <summary>Board units in one world unit of snap speed: a one-cell snap takes about 0.1 s.</summary>
    public const float WorldUnit = 760f;

    public OnBlockMoved? onBlockMoved;
    public OnBlockDragging? onBlockDragged;
    public OnBlockFinished? onBlockFinished;

    public string _spriteFormat = "";
    public KitSprite? _sprite;
    public Vector3 _dragStartPos, _dragLastDelta, _targetPos;
    public bool _snapToPosition;
    public float _snapSpeed = 1f;
    public bool _draggingSelf;
    public int _cells;
    public int _cellSize;
    public GridLock? Grid;

    public Color color
    {
        get => _sprite?.Color ?? Color.White;
        set { if (_sprite != null) _sprite.Color = value; }
    }

    public int cells
    {
        get => _cells;
        set
        {
            if (value is 2 or 3 && value != _cells && _sprite != null)
            {
                _sprite.Size = new Vector2(value * _cellSize, _cellSize);
                if (HitArea is BoxHitArea box) box.Size = new Vector3(value * _cellSize, _cellSize, 0);
            }
            _cells = value;
            if (_sprite != null) _sprite.SpriteName = string.Format(System.Globalization.CultureInfo.InvariantCulture, _spriteFormat, value);
        }
    }

    public bool rotated
    {
        get => Restriction == DragRestriction.Vertical;
        set
        {
            Restriction = value ? DragRestriction.Vertical : DragRestriction.Horizontal;
            Transform.LocalRotation = value ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f) : Quaternion.Identity;
        }
    }

    /// <summary>Whether the block takes touches.</summary>
    public bool Collider
    {
        get => HitArea is { Enabled: true };
        set { if (HitArea != null) HitArea.Enabled = value; }
    }

    /// <summary>Half its length and half its thickness, along the board's x and y.</summary>
    public Vector2 HalfExtents => rotated ? new Vector2(_cellSize * 0.5f, _cells * _cellSize * 0.5f) : new Vector2(_cells * _cellSize * 0.5f, _cellSize * 0.5f);

    /// <summary>Its coordinate along its own axis.</summary>
    public float AxisCoordinate => rotated ? Transform.LocalPosition.Y : Transform.LocalPosition.X;

    public bool IsSpringing => GameObject.GetComponent<SpringPosition>() is { IsPlaying: true };

    public override string ToString() => $"{GameObject.Name}({(rotated ? "Vertical" : "Horizontal")}, {_cells})";

    protected override void Start()
    {
        base.Start();
        _sprite ??= GameObject.GetComponent<KitSprite>();
        if (_sprite != null && _cellSize == 0)
        {
            _cellSize = (int)_sprite.Height;
            _cells = (int)_sprite.Width / Math.Max(1, _cellSize);
        }
        if (Restriction != DragRestriction.Horizontal) Restriction = DragRestriction.Vertical;
    }

    public override void OnPress(bool pressed)
    {
        if (GameTime.TimeScale == 0f) return;
        base.OnPress(pressed);
        if (!pressed && _draggingSelf) Release();
    }

    public override void StartDragging()
    {
        if (!Enabled || IsDragging) return;
        SpringPosition.Remove(GameObject);
        _targetPos = _dragStartPos = Transform.LocalPosition;
        _snapToPosition = false;
        _draggingSelf = true;
        if (onBlockDragged != null && !onBlockDragged(this)) return;
        _dragStartPos = Transform.LocalPosition;
        OnDragDropStart();
    }

    protected override void OnDragDropMove(Vector2 delta)
    {
        if (rotated) delta.X = 0;
        else delta.Y = 0;
        onBlockMoved?.Invoke(this, ref delta);
        _dragLastDelta = new Vector3(delta, 0);
    }

    protected override void OnDragDropRelease(Mindorra.Platform.Scene.GameObject? surface)
    {
        EndOwnDrag();
        Release();
    }

    /// <summary>The end of a drag: the snap target is set and the snap begins.</summary>
    private void Release()
    {
        _snapToPosition = true;
        _draggingSelf = false;
        var start = rotated ? _dragStartPos.Y : _dragStartPos.X;
        if (AxisCoordinate == start) return;
        var g = rotated ? _dragLastDelta.Y : _dragLastDelta.X;
        var hovered = HoveredSpaces();
        if (hovered.Length > 0)
        {
            var sign = g >= 0 ? 1f : -1f;
            var end = g >= 0 ? hovered[^1] : hovered[0];
            var c = rotated ? end.x : end.y;
            var o = _cells == 3 ? _cellSize : _cellSize * 0.5f;
            _snapSpeed = sign * MathF.Abs(_snapSpeed);
            var at = Transform.LocalPosition;
            _targetPos = rotated ? new Vector3(at.X, c - sign * o, 0) : new Vector3(c - sign * o, at.Y, 0);
        }
        _dragStartPos = Transform.LocalPosition;
    }

    /// <summary>The cells on the block's line that it overlaps by more than a hair, in rising order along its axis.</summary>
    public GridSpace[] HoveredSpaces()
    {
        if (Grid == null) return [];
        var at = Transform.LocalPosition;
        var p = AxisCoordinate;
        var w = _cells * _cellSize * 0.5f;
        var half = _cellSize / 2f;
        return Grid.Grid.Cast<GridSpace>()
            .Where(s => rotated ? s.y == at.X : s.x == at.Y)
            .Where(s =>
            {
                var c = rotated ? s.x : s.y;
                return !(c + half <= p - w + 0.005f || c - half >= p + w - 0.005f);
            })
            .OrderBy(s => rotated ? s.x : s.y)
            .ToArray();
    }

    protected override void Update()
    {
        if (!_snapToPosition) return;
        var step = _snapSpeed * WorldUnit * GameTime.DeltaTime;
        var at = Transform.LocalPosition;
        Transform.LocalPosition = rotated ? at with { Y = at.Y + step } : at with { X = at.X + step };
        var p = AxisCoordinate;
        var target = rotated ? _targetPos.Y : _targetPos.X;
        if (_snapSpeed >= 0 ? p < target : p > target) return;
        Transform.LocalPosition = _targetPos;
        _snapToPosition = false;
        Collider = true;
        onBlockFinished?.Invoke(this);
    }
}
