using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.SuperConnector;

/// <summary>
/// A piece: a row of shapes on a rounded bar. A tray piece is never moved itself: dragging it takes out a copy that
/// follows the finger, turning to the orientation of the slot under it. Released over a slot cell the copy springs
/// onto the slot and asks the game to accept it; refused, or released anywhere else, it slides back to its tray piece
/// and is destroyed there. A tap on a placed copy sends it back the same way.
/// </summary>
public sealed class SuperWord : DragDropItem, IKitClickHandler
{
    public const float TurnSeconds = 0.15f, SnapSeconds = 0.25f;
    public const float SpringToSlot = 10f, SpringHome = 20f;

    /// <summary>Asks the game to accept the piece where it lies; raised by a copy that has settled on slot cells.</summary>
    public Func<SuperWord, bool>? onWordDropped;
    /// <summary>A drag begins (true) or a release happens (false).</summary>
    public Action<SuperWord, bool>? onWordPressed;
    /// <summary>A copy is back in the tray.</summary>
    public Action<SuperWord>? onWordSpringedBack;

    public KitSprite? _background;
    public KitSprite[] _shapeSprites = [];
    public TweenRotation? _rotationTween;
    public TweenPosition? _snapTween;
    public TweenScale? _liftTween;
    /// <summary>The side of one shape, in the piece's own units.</summary>
    public float _defaultShapeSize = 64f;
    /// <summary>Every active board cell; set by the game for each round.</summary>
    public SuperCell[] _allCells = [];
    public readonly HashSet<SuperCell> _occupiedCells = new();
    public SuperWord? cloneSource;
    public List<SuperCell> shapes = new();
    public bool horizontal = true;
    public SuperAnswer? answer, currentAnswer;
    /// <summary>The tray, where copies go home.</summary>
    public Transform? piecesContainer;
    /// <summary>Where a copy travels while it is dragged (above the board and the tray) and the board it lands on.</summary>
    public Transform? dragLayer, board;
    /// <summary>A tray piece whose copy is out: it shows nothing and takes no touches.</summary>
    public bool copyOut;

    private int _size;

    public int size
    {
        get => _size;
        set
        {
            _size = Math.Clamp(value, 0, _shapeSprites.Length);
            for (var i = 0; i < _shapeSprites.Length; i++)
            {
                var sprite = _shapeSprites[i];
                sprite.GameObject.SetActive(i < _size);
                sprite.Transform.LocalPosition = new Vector3((i - (_size - 1) * 0.5f) * _defaultShapeSize, 0, 0);
            }
            if (_background != null)
            {
                _background.SpriteName = SuperConnectorPictures.PieceBackground(_size);
                _background.Size = new Vector2(_size * _defaultShapeSize + SuperConnectorPictures.PiecePadding, _defaultShapeSize + SuperConnectorPictures.PiecePadding);
            }
            if (HitArea is BoxHitArea box)
            {
                box.Center = Vector3.Zero;
                box.Size = new Vector3(_size * _defaultShapeSize + SuperConnectorPictures.PiecePadding, _defaultShapeSize + SuperConnectorPictures.PiecePadding, 0);
            }
        }
    }

    public IEnumerable<KitSprite> VisibleShapes => _shapeSprites.Take(_size);

    /// <summary>The shapes the piece shows, in reading order.</summary>
    public IReadOnlyList<string> ShownShapes => VisibleShapes.Select(s => s.SpriteName).ToList();

    public bool allowInput { set { if (HitArea != null) HitArea.Enabled = value && !copyOut; } }

    public Color backgroundColor
    {
        get => _background?.Color ?? Color.White;
        set { if (_background != null) _background.Color = value; }
    }

    public bool IsCopy => cloneSource != null;

    /// <summary>Takes the shapes of the slot's cells, in order.</summary>
    public void configure(IReadOnlyList<SuperCell> cells)
    {
        shapes = new List<SuperCell>();
        for (var k = 0; k < _shapeSprites.Length && k < cells.Count; k++)
        {
            _shapeSprites[k].SpriteName = cells[k].correctShape;
            shapes.Add(cells[k]);
        }
    }

    /// <summary>Turns to vertical or horizontal; the shapes stay upright.</summary>
    public void rotate(bool vertical)
    {
        if (horizontal == !vertical) return;
        horizontal = !vertical;
        float from = vertical ? 0f : -90f, to = vertical ? -90f : 0f;
        Turn(_rotationTween, from, to);
        foreach (var sprite in VisibleShapes) Turn(sprite.GameObject.GetComponent<TweenRotation>(), -from, -to);
    }

    private static void Turn(TweenRotation? tween, float from, float to)
    {
        if (tween == null) return;
        tween.Duration = TurnSeconds;
        tween.From = new Vector3(0, 0, from);
        tween.To = new Vector3(0, 0, to);
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    /// <summary>A turn still under way ends at once, so the shapes lie where the piece points.</summary>
    private void FinishTurn()
    {
        if (_rotationTween is { Enabled: true }) _rotationTween.FinishNow();
        foreach (var sprite in VisibleShapes)
            if (sprite.GameObject.GetComponent<TweenRotation>() is { Enabled: true } turn) turn.FinishNow();
    }

    public void resetDepth() => SetDepths(1, 2);

    private void SetDepths(int background, int shape)
    {
        if (_background != null) _background.Depth = background;
        foreach (var sprite in _shapeSprites) sprite.Depth = shape;
    }

    /// <summary>A copy goes; a tray piece is shown and touchable again.</summary>
    public void reset()
    {
        if (IsCopy)
        {
            Destroy(GameObject);
            return;
        }
        GameObject.SetActive(true);
        copyOut = false;
        resetDepth();
        SetAlpha(1f);
    }

    private void SetAlpha(float alpha)
    {
        if (_background != null) _background.Alpha = alpha;
        foreach (var sprite in _shapeSprites) sprite.Alpha = alpha;
    }

    // ---- the drag ----------------------------------------------------------------------------

    public override void StartDragging()
    {
        if (!Enabled || IsDragging || copyOut) return;
        SetDepths(3, 4);
        if (currentAnswer != null)
        {
            currentAnswer.RemoveWord();
            currentAnswer = null;
        }
        if (IsCopy)
        {
            if (dragLayer != null) Transform.SetParent(dragLayer, true);
            Transform.LocalScale = board?.LocalScale ?? Vector3.One;
            OnDragDropStart();
            return;
        }
        var go = Instantiate(GameObject, dragLayer ?? Transform.Parent);
        go.Transform.Position = Transform.Position;
        go.Transform.LocalRotation = Transform.LocalRotation;
        var copy = go.GetComponent<SuperWord>()!;
        copy.CloneOnDrag = false;
        copy.cloneSource = this;
        copy.copyOut = false;
        copy.HitArea = go.GetComponent<HitArea>();
        copy.Bind();
        copy.size = size;
        copy.shapes = shapes.ToList();
        HandTouchTo(copy);
        copyOut = true;
        if (HitArea != null) HitArea.Enabled = false;
        SetAlpha(0f);
        IsPressed = false;
        copy.Lift();
        copy.OnDragDropStart();
    }

    /// <summary>The parts found under the piece, by name (a copy finds its own).</summary>
    public void Bind()
    {
        _background = Transform.Find("Background")?.GameObject.GetComponent<KitSprite>();
        _shapeSprites = Enumerable.Range(0, _shapeSprites.Length).Select(i => Transform.Find("Shapes/cell " + i)!.GameObject.GetComponent<KitSprite>()!).ToArray();
        _rotationTween = GameObject.GetComponent<TweenRotation>();
        _snapTween = GameObject.GetComponent<TweenPosition>();
        _liftTween = GameObject.GetComponent<TweenScale>();
    }

    /// <summary>A copy grows from the tray's size to the board's as it leaves the tray.</summary>
    private void Lift()
    {
        var to = board != null ? board.LocalScale : Vector3.One;
        if (_liftTween == null)
        {
            Transform.LocalScale = to;
            return;
        }
        _liftTween.From = piecesContainer?.LocalScale ?? Vector3.One;
        _liftTween.To = to;
        _liftTween.Duration = TurnSeconds;
        _liftTween.ResetToBeginning();
        _liftTween.PlayForward();
    }

    /// <summary>A piece held when the app loses the focus is let go over the tray, so it goes home.</summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (focused || !IsDragging) return;
        StopDragging(piecesContainer?.GameObject);
    }

    protected override void OnDragDropStart()
    {
        SetDepths(3, 4);
        _occupiedCells.Clear();
        base.OnDragDropStart();
        onWordPressed?.Invoke(this, true);
    }

    protected override void OnDragDropRelease(GameObject? surface)
    {
        EndOwnDrag();
        if (HitArea != null) HitArea.Enabled = false;
        var cell = surface?.GetComponent<SuperCell>();
        cell?.OnDragOut(GameObject);
        if (cell != null && IsCopy)
        {
            var slot = cell.answers.LastOrDefault(a => a.horizontal == horizontal && a.size == size);
            Vector3 target;
            if (slot != null) target = (slot.cells[0].Transform.Position + slot.cells[^1].Transform.Position) * 0.5f;
            else
            {
                var reference = VisibleShapes.MinBy(s => Vector3.DistanceSquared(s.Transform.Position, cell.Transform.Position))!;
                target = Transform.Position + (cell.Transform.Position - reference.Transform.Position);
            }
            SpringPosition.Remove(GameObject);
            SpringPosition.Begin(GameObject, target, SpringToSlot, worldSpace: true).OnFinished = onSpringToContainer;
        }
        else GoHome();
        onWordPressed?.Invoke(this, false);
    }

    /// <summary>A copy slides back onto its tray piece, turning flat and shrinking to the tray's size.</summary>
    private void GoHome()
    {
        if (!IsCopy || cloneSource == null)
        {
            Log.Info("SuperWord: a tray piece released");
            return;
        }
        rotate(false);
        SpringPosition.Remove(GameObject);
        Transform.SetParent(cloneSource.Transform.Parent, true);
        Transform.LocalScale = Vector3.One;
        if (_snapTween == null)
        {
            Transform.LocalPosition = cloneSource.Transform.LocalPosition;
            onSpringBack();
            return;
        }
        _snapTween.From = Transform.LocalPosition;
        _snapTween.To = cloneSource.Transform.LocalPosition;
        _snapTween.Duration = SnapSeconds;
        _snapTween.ClearOnFinished();
        _snapTween.AddOnFinished(onSpringBack, oneShot: true);
        _snapTween.ResetToBeginning();
        _snapTween.PlayForward();
    }

    /// <summary>The copy has settled: each shape must lie on its own slot cell that is empty or shows the same shape.</summary>
    public void onSpringToContainer()
    {
        Log.Info("SuperWord: onSpringToContainer");
        FinishTurn();
        resetDepth();
        _occupiedCells.Clear();
        foreach (var sprite in VisibleShapes)
        {
            var cell = _allCells.MinBy(c => Vector3.DistanceSquared(c.Transform.Position, sprite.Transform.Position));
            if (cell == null || cell.correctShape.Length == 0 || (cell.currentShape.Length > 0 && cell.currentShape != sprite.SpriteName))
            {
                _occupiedCells.Clear();
                break;
            }
            _occupiedCells.Add(cell);
        }
        if (_occupiedCells.Count == size)
        {
            if (onWordDropped?.Invoke(this) == true) onWordPressed?.Invoke(this, false);
            else
            {
                GoHome();
                onWordPressed?.Invoke(this, false);
            }
            return;
        }
        _occupiedCells.Clear();
        GoHome();
    }

    public void onSpringBack()
    {
        Log.Info("SuperWord: onSpringBack");
        onWordSpringedBack?.Invoke(this);
        if (cloneSource == null) return;
        cloneSource.copyOut = false;
        cloneSource.SetAlpha(1f);
        cloneSource.resetDepth();
        cloneSource.allowInput = true;
        Destroy(GameObject);
    }

    /// <summary>A tap sends a placed copy back to the tray; a tray piece ignores taps.</summary>
    public void OnClick()
    {
        if (!IsCopy || IsDragging || currentAnswer == null) return;
        rotate(false);
        StartDragging();
        StopDragging(null);
    }

    /// <summary>Reads like "Piece [circle star square]".</summary>
    public override string ToString() => $"{GameObject.Name}[{string.Join(" ", shapes.Select(c => c.correctShape)).TrimEnd()}]";
}
