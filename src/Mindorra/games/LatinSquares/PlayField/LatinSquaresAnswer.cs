using System.Globalization;
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.LatinSquares;

/// <summary>
/// A number tile of the tray. A tap reports it; a drag takes out a copy that follows the finger, brightening the
/// square under it. Released over a square that takes values, the copy sets the square's number at once, springs onto
/// it and reports a successful slot; released anywhere else it springs back to its tile and reports a failed one.
/// The copy is destroyed when it arrives. The fruit game's tile derives from it and shows a fruit for the number.
/// </summary>
public class LatinSquaresAnswer : DragDropItem, IKitClickHandler
{
    public const float SpringToSquare = 10f, SpringHome = 20f;
    /// <summary>How far above the tray a dragged copy is drawn.</summary>
    public const int DragDepth = 100;

    public delegate void OnAnswerSlotted(bool successful, LatinSquaresCell? square);
    public delegate void AnswerEvent(LatinSquaresAnswer answer);

    public TweenColor? _colorTween;
    public KitSprite? _sprite;
    public KitLabel? _text;
    /// <summary>The square the copy was dropped on, and the square under the finger while dragging.</summary>
    public LatinSquaresCell? _container, _lastCell;
    public bool _destroyBaseSpriteOnClone;
    public int _number;
    public OnAnswerSlotted? onAnswerSlotted;
    public AnswerEvent? onAnswerDragged, onAnswerDropped, onAnswerClicked;
    public bool _draggable = true;
    public LatinSquaresAnswer? cloneSource;
    public bool _draggingSelf;
    /// <summary>Where a dragged copy travels, above the board and the tray.</summary>
    public Transform? dragLayer;
    /// <summary>The tray: every tile under it changes its draggable flag together.</summary>
    public Transform? tray;
    /// <summary>The scale tween the copy plays as it lands on a square.</summary>
    public TweenScale? _scaleTween;

    public virtual int number
    {
        get => _number;
        set
        {
            _number = value;
            if (_text != null) _text.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public Color color
    {
        get => _sprite?.Color ?? Color.White;
        set
        {
            if (_colorTween == null)
            {
                if (_sprite != null) _sprite.Color = value;
                return;
            }
            _colorTween.From = color;
            _colorTween.To = value;
            _colorTween.ResetToBeginning();
            _colorTween.PlayForward();
        }
    }

    public bool draggable { get => _draggable; set => _draggable = value; }

    /// <summary>The tile takes taps.</summary>
    public bool TapsEnabled
    {
        get => HitArea is { Enabled: true };
        set { if (HitArea != null) HitArea.Enabled = value; }
    }

    public bool IsCopy => cloneSource != null;

    protected override void Start()
    {
        base.Start();
        CloneOnDrag = cloneSource == null;
    }

    private IEnumerable<LatinSquaresAnswer> Tiles() =>
        tray?.GetComponentsInChildren<LatinSquaresAnswer>(true) ?? (IEnumerable<LatinSquaresAnswer>)[this];

    private void SetAllDraggable(bool value)
    {
        foreach (var tile in Tiles()) tile.draggable = value;
    }

    public override void OnPress(bool pressed)
    {
        if (GameTime.TimeScale == 0f) return;
        base.OnPress(pressed);
    }

    public void OnClick()
    {
        if (IsCopy || GameTime.TimeScale == 0f) return;
        onAnswerClicked?.Invoke(this);
    }

    public override void StartDragging()
    {
        if (IsCopy || IsDragging) return;
        onAnswerDragged?.Invoke(this);
        if (!_draggable || !Enabled || !RestrictionAllows()) return;
        SetAllDraggable(false);
        var go = Instantiate(GameObject, dragLayer ?? Transform.Parent?.Parent ?? Transform.Parent);
        go.Transform.Position = Transform.Position;
        go.Transform.LocalRotation = Transform.LocalRotation;
        go.Transform.LocalScale = Transform.LocalScale;
        var copy = go.GetComponent<LatinSquaresAnswer>()!;
        copy.CloneOnDrag = false;
        copy.cloneSource = this;
        copy.HitArea = go.GetComponent<HitArea>();
        copy.Bind();
        copy.number = number;
        copy.onAnswerSlotted = onAnswerSlotted;
        copy.onAnswerDragged = onAnswerDragged;
        copy.onAnswerDropped = onAnswerDropped;
        copy.tray = tray;
        copy.dragLayer = dragLayer;
        if (_destroyBaseSpriteOnClone && copy._sprite != null) copy._sprite.Enabled = false;
        HandTouchTo(copy);
        IsPressed = false;
        foreach (var widget in go.GetComponentsInChildren<Widget>(true)) widget.Depth += DragDepth;
        copy._draggingSelf = true;
        copy.OnDragDropStart();
    }

    /// <summary>The parts of a fresh copy, found by name under it.</summary>
    public virtual void Bind()
    {
        _sprite = Transform.Find("Tile")?.GameObject.GetComponent<KitSprite>();
        _text = Transform.Find("Number")?.GameObject.GetComponent<KitLabel>();
        _colorTween = _sprite?.GameObject.GetComponent<TweenColor>();
        _scaleTween = GameObject.GetComponent<TweenScale>();
    }

    protected override void OnDragDropMove(Vector2 delta)
    {
        base.OnDragDropMove(delta);
        var under = SquareUnder();
        if (ReferenceEquals(under, _lastCell)) return;
        if (_lastCell != null) _lastCell.bright = false;
        _lastCell = under;
        if (under != null) under.bright = true;
    }

    private LatinSquaresCell? SquareUnder()
    {
        var touch = Touch ?? KitInput.CurrentTouch;
        if (touch == null) return null;
        return KitInput.ObjectUnder(touch.Position, GameObject)?.GetComponentInParent<LatinSquaresCell>();
    }

    protected override void OnDragDropRelease(GameObject? surface)
    {
        EndOwnDrag();
        _draggingSelf = false;
        if (HitArea != null) HitArea.Enabled = false;
        if (_lastCell != null) _lastCell.bright = false;
        var square = surface?.GetComponentInParent<LatinSquaresCell>();
        if (cloneSource == null)
        {
            Destroy(GameObject);
            return;
        }
        SpringPosition.Remove(GameObject);
        // A given or hinted square takes no value: the copy goes home.
        if (square != null && square.TapsEnabled && !square.baked && GameTime.TimeScale != 0f)
        {
            onAnswerDropped?.Invoke(this);
            _container = square;
            square.bright = false;
            square.number = number;
            Transform.SetParent(square.Transform, true);
            if (_scaleTween != null)
            {
                _scaleTween.ResetToBeginning();
                _scaleTween.PlayForward();
            }
            SpringPosition.Begin(GameObject, square.Transform.Position, SpringToSquare, worldSpace: true).OnFinished = () => Arrived(true, square);
            return;
        }
        SpringPosition.Begin(GameObject, cloneSource.Transform.Position, SpringHome, worldSpace: true).OnFinished = () => Arrived(false, null);
    }

    private void Arrived(bool successful, LatinSquaresCell? square)
    {
        SetAllDraggable(true);
        onAnswerSlotted?.Invoke(successful, square);
        Destroy(GameObject);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_lastCell != null) _lastCell.bright = false;
    }

    public override string ToString() => $"tile {_number}{(IsCopy ? " (copy)" : "")}";
}
