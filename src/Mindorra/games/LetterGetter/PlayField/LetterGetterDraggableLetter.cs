using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.LetterGetter;

/// <summary>
/// A letter tile. A tile in the grid never moves: a drag or a tap makes a copy that travels to a slot while the grid
/// tile shows an empty outline; the copy in a slot can be dragged to another empty slot or tapped (or dropped anywhere
/// else) to spring back, when the grid tile takes its letter again. One tile moves at a time, and nothing moves while
/// the game is paused. The tile tells the game when a letter has come to rest and asks it which slot a tap fills.
/// </summary>
public sealed class LetterGetterDraggableLetter : DragDropItem, IKitClickHandler
{
    public const string FilledSprite = "letter filled", OutlineSprite = "letter outline";
    public const float SpringStrength = 20f;
    public const int DragDepthRaise = 100;

    public delegate void OnLetterDropped(LetterGetterDraggableLetter letter);
    public delegate void OnLetterClick(LetterGetterDraggableLetter letter, out LetterGetterDropContainer? slot);

    public KitSprite? _sprite;
    public KitLabel? _label;
    public int _defaultWidth, _defaultHeight;
    public LetterGetterDropContainer? _container;
    public TweenColor? _colorTween, _textColorTween;
    public TweenPosition? _fallOffTween;
    public Vector3 _defaultFallOff, _fallOffStart;
    public LetterGetterDraggableLetter? cloneSource;
    public OnLetterDropped? onLetterDropped;
    public OnLetterClick? onLetterClicked;
    /// <summary>Told at the start of every drag.</summary>
    public Action? onLetterDragged;
    public bool _draggable = true;
    public bool _draggingSelf;

    public string currentLetter
    {
        get => _label?.Text ?? "";
        set { if (_label != null) _label.Text = value; }
    }

    public bool filled
    {
        get => _sprite?.SpriteName == FilledSprite;
        set { if (_sprite != null) _sprite.SpriteName = value ? FilledSprite : OutlineSprite; }
    }

    public bool draggable { get => _draggable; set => _draggable = value; }

    public bool allowInput
    {
        set { if (HitArea != null) HitArea.Enabled = value; }
    }

    /// <summary>The tile takes input now (its hit area is on).</summary>
    public bool InputAllowed => HitArea is { Enabled: true };

    public Color color { set => Play(_colorTween, _sprite, value); }
    public Color textColor { set => Play(_textColorTween, _label, value); }

    /// <summary>The copy is on its way into a slot or back to its grid tile.</summary>
    public bool IsSpringing => GameObject.GetComponent<SpringPosition>() is { IsPlaying: true };

    private static void Play(TweenColor? tween, Widget? widget, Color to)
    {
        if (widget == null) return;
        if (tween == null)
        {
            widget.Color = to;
            return;
        }
        tween.From = widget.Color;
        tween.To = to;
        tween.Replay();
    }

    protected override void Awake()
    {
        _sprite ??= GetComponentsInChildren<KitSprite>(true).FirstOrDefault();
        _label ??= GetComponentsInChildren<KitLabel>(true).FirstOrDefault();
        _colorTween ??= _sprite?.GameObject.GetComponent<TweenColor>();
        _textColorTween ??= _label?.GameObject.GetComponent<TweenColor>();
        _fallOffTween ??= GetComponent<TweenPosition>();
        HitArea ??= GetComponent<HitArea>();
    }

    protected override void Start()
    {
        base.Start();
        if (cloneSource != null)
        {
            DropFallOffTween();
            return;
        }
        if (_fallOffTween == null) return;
        _defaultFallOff = _fallOffTween.From;
        Rest(Transform.LocalPosition);
    }

    /// <summary>
    /// Takes <paramref name="rest"/> as the tile's place; unless told to stay where it is, the tile goes to the start of
    /// its entry, off screen.
    /// </summary>
    public void Rest(Vector3 rest, bool stay = false)
    {
        _fallOffStart = rest;
        if (_fallOffTween == null) return;
        _fallOffTween.From = rest + _defaultFallOff;
        _fallOffTween.To = rest;
        if (!stay) Transform.LocalPosition = _fallOffTween.From;
    }

    private void DropFallOffTween()
    {
        if (_fallOffTween == null) return;
        _fallOffTween.Enabled = false;
        DestroyImmediate(_fallOffTween);
        _fallOffTween = null;
    }

    /// <summary>Enters from its offset to its place after <paramref name="delay"/>; input on.</summary>
    public void show(float delay)
    {
        if (_fallOffTween != null)
        {
            _fallOffTween.From = _fallOffStart + _defaultFallOff;
            _fallOffTween.To = _fallOffStart;
            _fallOffTween.Delay = delay;
            Transform.LocalPosition = _fallOffTween.From;
            _fallOffTween.Replay();
        }
        allowInput = true;
    }

    /// <summary>Falls from where it is by its offset after <paramref name="delay"/>; returns the fall's end in seconds.</summary>
    public float fallOff(float delay)
    {
        allowInput = false;
        _fallOffStart = Transform.LocalPosition;
        if (_fallOffTween == null) return delay;
        _fallOffTween.From = _fallOffStart;
        _fallOffTween.To = _fallOffStart - _defaultFallOff;
        _fallOffTween.Delay = delay;
        _fallOffTween.Replay();
        return _fallOffTween.Duration + delay;
    }

    /// <summary>A copy goes back to its grid tile; every tile becomes draggable.</summary>
    public void reset()
    {
        if (cloneSource != null && GameObject)
        {
            if (_container != null) _container.currentLetter = "";
            OnDragDropRelease(null);
        }
        _draggable = true;
    }

    private static LetterGetterDraggableLetter[] AllTiles() => SceneObject.FindObjectsOfType<LetterGetterDraggableLetter>();

    private static void SetAllDraggable(bool value)
    {
        foreach (var tile in AllTiles()) tile._draggable = value;
    }

    private static bool Paused => GameTime.TimeScale == 0f;

    // ---- input -------------------------------------------------------------------------------

    public override void OnPress(bool pressed)
    {
        if (Paused) return;
        base.OnPress(pressed);
        if (!pressed && _draggingSelf) OnDragDropRelease(null);
    }

    /// <summary>The start of a drag: a copy in a slot moves itself; a grid tile hands the finger to a new copy.</summary>
    public override void StartDragging()
    {
        if (!_draggable || currentLetter.Length == 0 || !Enabled || Paused || IsDragging) return;
        SetAllDraggable(false);
        onLetterDragged?.Invoke();
        if (!CloneOnDrag)
        {
            OnDragDropStart();
            return;
        }
        var copy = MakeCopy();
        HandTouchTo(copy);
        copy.OnDragDropStart();
        EmptyGridTile();
        IsPressed = false;
    }

    /// <summary>A tap: a copy goes back; a grid tile sends a copy into the slot the game names, if any.</summary>
    public void OnClick()
    {
        if (!_draggable || currentLetter.Length == 0 || Paused) return;
        if (cloneSource != null)
        {
            if (_container != null) _container.currentLetter = "";
            SetAllDraggable(false);
            OnDragDropRelease(null);
            return;
        }
        LetterGetterDropContainer? slot = null;
        onLetterClicked?.Invoke(this, out slot);
        if (slot == null) return;
        SetAllDraggable(false);
        var copy = MakeCopy();
        if (KitInput.CurrentTouch is { } touch) touch.Pressed = touch.Dragged = null;
        copy.OnDragDropStart();
        EmptyGridTile();
        copy.OnDragDropRelease(slot.GameObject);
    }

    /// <summary>A copy of this grid tile beside the grid (under the grid's parent), at the same place on screen.</summary>
    private LetterGetterDraggableLetter MakeCopy()
    {
        var parent = Transform.Parent?.Parent ?? Transform.Parent;
        var go = Instantiate(GameObject, parent, true);
        go.Transform.Position = Transform.Position;
        go.Name = GameObject.Name + " copy";
        Mindorra.Platform.Ui.OverlapAllowed.On(go, "a tile laid on its answer slot shows the slot's letter");
        var copy = go.GetComponent<LetterGetterDraggableLetter>()!;
        copy.cloneSource = this;
        copy.CloneOnDrag = true;
        copy.HitArea = go.GetComponent<HitArea>();
        copy.onLetterDropped = onLetterDropped;
        copy.onLetterDragged = onLetterDragged;
        copy.DropFallOffTween();
        return copy;
    }

    private void EmptyGridTile()
    {
        currentLetter = "";
        filled = false;
    }

    /// <summary>The drag start of the tile that moves: out of its slot (the slot empties), raised above the others.</summary>
    protected override void OnDragDropStart()
    {
        if (currentLetter.Length == 0) return;
        if (_sprite != null && _defaultWidth <= 2 && _defaultHeight <= 2)
        {
            _defaultWidth = (int)_sprite.Width;
            _defaultHeight = (int)_sprite.Height;
        }
        if (_container != null && Transform.Parent == _container.Transform)
        {
            if (_sprite != null) _sprite.Size = new Vector2(_defaultWidth, _defaultHeight);
            _container.currentLetter = "";
        }
        _draggingSelf = true;
        base.OnDragDropStart();
        if (_container == null && CloneOnDrag) RaiseDepth(DragDepthRaise);
    }

    private void RaiseDepth(int by)
    {
        if (_sprite != null) _sprite.Depth += by;
        if (_label != null) _label.Depth += by;
    }

    /// <summary>The release: into an empty slot under the finger, else back to the grid tile it came from.</summary>
    protected override void OnDragDropRelease(GameObject? surface)
    {
        _draggingSelf = false;
        EndOwnDrag();
        allowInput = false;
        var slot = surface?.GetComponentInParent<LetterGetterDropContainer>();
        if (slot != null && slot.currentLetter.Length == 0 && cloneSource != null)
        {
            JoinSlot(slot);
            return;
        }
        if (cloneSource == null)
        {
            Destroy(GameObject);
            return;
        }
        SpringBack();
    }

    private void JoinSlot(LetterGetterDropContainer slot)
    {
        _container = slot;
        slot.currentLetter = currentLetter;
        slot.hiddenLetter = true;
        Transform.SetParent(slot.Transform, true);
        CloneOnDrag = false;
        if (_sprite != null && slot._sprite != null) _sprite.Size = slot._sprite.Size;
        SpringPosition.Begin(GameObject, slot.Transform.Position, SpringStrength, worldSpace: true).OnFinished = () =>
        {
            SetAllDraggable(true);
            slot.hiddenLetter = false;
            Log.Info($"{GameObject.Name} in container {slot.GameObject.Name}");
            onLetterDropped?.Invoke(this);
        };
    }

    private void SpringBack()
    {
        var source = cloneSource!;
        _container = null;
        var home = source.Transform.Parent?.Parent ?? source.Transform.Parent;
        if (home != null && Transform.Parent != home) Transform.SetParent(home, true);
        if (_sprite != null && _defaultWidth > 2) _sprite.Size = new Vector2(_defaultWidth, _defaultHeight);
        SpringPosition.Begin(GameObject, source.Transform.Position, SpringStrength, worldSpace: true).OnFinished = () =>
        {
            SetAllDraggable(true);
            onLetterDropped?.Invoke(this);
            if (source)
            {
                source.filled = true;
                source.currentLetter = currentLetter;
            }
            Destroy(GameObject);
        };
    }
}
