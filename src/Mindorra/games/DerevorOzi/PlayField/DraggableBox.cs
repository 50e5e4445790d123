using System.Numerics;
using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.DerevorOzi;

/// <summary>
/// One box. Only the top box of a column can be picked up: a drag moves a copy of it while the box itself turns
/// transparent in its column. Released over a column that is empty or topped by a smaller rank, the box changes
/// column and the copy springs onto it; anywhere else the copy springs home, flashing red unless it was dropped back
/// on its own column. It reports every step to the game, which plays the sounds and counts the moves.
/// </summary>
public sealed class DraggableBox : DragDropItem
{
    public const float KRestHeightPercent = ColumnGeometry.KRestHeightPercent;
    public const float SpringStrength = 20f;
    public const float FlashSeconds = 0.25f;
    public static readonly Color Flash = new(1f, 0f, 0f, 1f);

    /// <summary>Raised by a dragged copy when it comes to rest; relayed to the box it was copied from.</summary>
    public event Action<DraggableBox>? BoxDropped;

    public KitSprite? _sprite;
    /// <summary>The size rank: a box rests only on a smaller one; also the index of its drop sound.</summary>
    public int thisItem;
    public Vector3 defaultFallOn = new(0, 720, 0);
    public Vector3 defaultSlideOff = new(640, 0, 0);
    public bool snapping;
    /// <summary>The picture's size as authored.</summary>
    public Vector2 size;
    public Main? app;
    public TweenColor? colorTween;
    public TweenPosition? fallOnTween, fallOffTween, slideOffTween;
    public bool draggingSelf;
    /// <summary>How much larger the dragged copy is drawn, lifted off its column.</summary>
    public float liftScale = 1f;

    public DropContainer? MyContainer { get; set; }
    public DraggableBox? CloneSource { get; private set; }

    public int ThisItem => thisItem;
    /// <summary>Where a box rests on this one: its position raised by 90 % of its picture's height.</summary>
    public Vector3 RestPosition
    {
        get
        {
            var at = Transform.LocalPosition;
            return at with { Y = ColumnGeometry.RestHeight(at.Y, _sprite?.Height ?? size.Y) };
        }
    }

    public bool IsVisible => _sprite is { Alpha: >= 1f };

    /// <summary>The picture's opacity: 0 for a box left out of the puzzle or being dragged.</summary>
    public float Alpha
    {
        get => _sprite?.Alpha ?? 0f;
        set { if (_sprite != null) _sprite.Alpha = value; }
    }

    /// <summary>Tweens the picture from its colour to <paramref name="value"/>.</summary>
    public Color Color
    {
        set
        {
            if (colorTween == null || _sprite == null) return;
            colorTween.From = _sprite.Color;
            colorTween.To = value;
            colorTween.ResetToBeginning();
            colorTween.PlayForward();
        }
    }

    public bool AllowInput
    {
        get => HitArea is { Enabled: true };
        set { if (HitArea != null) HitArea.Enabled = value; }
    }

    /// <summary>A fall, slide or spring is under way.</summary>
    public bool IsMoving => snapping || fallOnTween is { Enabled: true } || fallOffTween is { Enabled: true } || slideOffTween is { Enabled: true };

    protected override void Awake()
    {
        _sprite ??= GetComponentsInChildren<KitSprite>(true).FirstOrDefault();
        colorTween ??= GetComponentsInChildren<TweenColor>(true).FirstOrDefault();
        var moves = GetComponents<TweenPosition>();
        fallOnTween ??= moves.ElementAtOrDefault(0);
        fallOffTween ??= moves.ElementAtOrDefault(1);
        slideOffTween ??= moves.ElementAtOrDefault(2);
        HitArea ??= GetComponent<HitArea>();
        FitToScreen(KitSpace.DesignSize);
    }

    /// <summary>On a screen taller than 1.9 × its width the box shrinks, with its hit area standing on its foot.</summary>
    public void FitToScreen(Vector2 screen)
    {
        var a = BoxFit.Scale(screen.X, screen.Y);
        if (a == 1f) return;
        if (HitArea is BoxHitArea box)
        {
            box.Size = new Vector3(a * size.X, a * size.Y, 0);
            box.Center = new Vector3(0, a * size.Y / 2f, 0);
        }
        if (_sprite != null) _sprite.Size = BoxFit.SpriteSize(size, a);
    }

    protected override void Start()
    {
        base.Start();
        if (CloneSource == null) SetUp();
    }

    private void SetUp()
    {
        app ??= SceneObject.FindObjectOfType<Main>();
        if (app == null) Log.Error($"{GameObject.Name}: no game in the scene");
        Log.Info(GameObject.Name);
        MyContainer = null;
    }

    // ---- pressing ----------------------------------------------------------------------------

    public override void OnPress(bool pressed)
    {
        Log.Info($"{GameObject.Name} isPressed - {pressed}");
        if (!pressed && draggingSelf)
        {
            OnDragDropRelease(null);
            return;
        }
        if (app == null || app.Dragging)
        {
            IsPressed = pressed && IsPressed;
            return;
        }
        Log.Info("onPress logic went through");
        if (pressed && MyContainer != null && MyContainer.TopItem != this)
        {
            FlashRed();
            app.OnDragFailed();
            return;
        }
        base.OnPress(pressed);
    }

    private void FlashRed()
    {
        if (_sprite == null) return;
        _sprite.Color = Flash.WithAlpha(_sprite.Alpha);
        Color = Mindorra.Platform.Rendering.Color.White.WithAlpha(_sprite.Alpha);
    }

    /// <summary>The colour tween has reached its target (a flashing box cannot be picked up).</summary>
    private bool ColorSettled => colorTween == null || _sprite == null || ColorsEqual(_sprite.Color, colorTween.To);

    private static bool ColorsEqual(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < 9.99999944e-11f;
    }

    // ---- the drag ----------------------------------------------------------------------------

    /// <summary>Whether this box may be picked up now.</summary>
    public bool CanStartDrag =>
        app != null && !app.Dragging && Enabled && app.currentState == GameFramework.TestState.AwaitingInput && ColorSettled
        && CloneSource == null && MyContainer != null && MyContainer.TopItem == this;

    public override void StartDragging()
    {
        if (!CanStartDrag) return;
        Log.Info(GameObject.Name + " onDragStart");
        var go = Instantiate(GameObject, Transform.Parent);
        go.Transform.Position = Transform.Position;
        go.Transform.LocalScale = Transform.LocalScale;
        var copy = go.GetComponent<DraggableBox>()!;
        copy.CloneOnDrag = false;
        copy.HitArea = go.GetComponent<HitArea>();
        HandTouchTo(copy);
        copy.SetUp();
        copy.CloneSource = this;
        copy.BoxDropped += b => BoxDropped?.Invoke(b);
        Alpha = 0f;
        IsPressed = false;
        copy.OnDragDropStart();
    }

    /// <summary>The drag-start notice, on the copy: it rises above every box and the game hears of the drag.</summary>
    protected override void OnDragDropStart()
    {
        base.OnDragDropStart();
        Log.Info(GameObject.Name + " onDragDropStart (copy)");
        if (MyContainer == null && _sprite != null) _sprite.Depth += 100;
        Transform.LocalScale *= liftScale;
        app?.OnDragStart();
        draggingSelf = true;
    }

    /// <summary>The column under the finger: the one a column's lane or a box standing in it belongs to.</summary>
    private static DropContainer? ColumnUnder(GameObject? surface) =>
        surface == null ? null : surface.GetComponent<DraggableBox>()?.MyContainer ?? surface.GetComponentInParent<DropContainer>();

    /// <summary>The release, on the copy: a legal move, a silent return to its own column, or a refusal.</summary>
    protected override void OnDragDropRelease(GameObject? surface)
    {
        Log.Info(GameObject.Name + " onDragDropRelease");
        EndOwnDrag();
        AllowInput = false;
        draggingSelf = false;
        var source = CloneSource;
        if (source == null)
        {
            Destroy(GameObject);
            return;
        }
        var target = ColumnUnder(surface);
        var top = target?.TopItem;
        var outcome = StackingRule.Judge(target != null, top?.thisItem, source.thisItem);
        if (outcome == DropOutcome.Moved)
        {
            var at = target!.TopPosition;
            source.MyContainer?.Pop();
            target.Push(source);
            snapping = true;
            Transform.LocalScale = source.Transform.LocalScale;
            SpringPosition.Begin(GameObject, at, SpringStrength).OnFinished = OnSpringToContainer;
            return;
        }
        snapping = true;
        Transform.LocalScale = source.Transform.LocalScale;
        SpringPosition.Begin(GameObject, source.Transform.Position, SpringStrength, worldSpace: true).OnFinished = OnSpringBack;
        Log.Info("Clone Source - " + source.thisItem);
        Log.Info($"Top Box - {top?.GameObject.Name ?? "none"} Item - {source.thisItem}");
        if (outcome == DropOutcome.Refused)
        {
            FlashRed();
            app?.OnDropFail();
        }
    }

    public void OnSpringToContainer()
    {
        var source = CloneSource!;
        Log.Info(GameObject.Name + " onSpringToContainer");
        Log.Info($"{GameObject.Name} in container {source.MyContainer?.GameObject.Name}");
        snapping = false;
        source.Transform.LocalPosition = Transform.LocalPosition;
        source.Alpha = 1f;
        BoxDropped?.Invoke(source);
        Destroy(GameObject);
        app?.OnDropSuccess(source);
    }

    public void OnSpringBack()
    {
        var source = CloneSource!;
        Log.Info(GameObject.Name + " onSpringToBackr");
        Log.Info(GameObject.Name + " out of container");
        snapping = false;
        BoxDropped?.Invoke(source);
        source.Alpha = 1f;
        Destroy(GameObject);
        app?.OnDropFailed(source);
    }

    // ---- falls and slides --------------------------------------------------------------------

    /// <summary>Falls into its place from <see cref="defaultFallOn"/> above it.</summary>
    public void FallIn(float delay) => Run(fallOnTween, Transform.LocalPosition + defaultFallOn, Transform.LocalPosition, delay);

    /// <summary>Rises away to <see cref="defaultFallOn"/> above its place.</summary>
    public void FallOff(float delay) => Run(fallOffTween, Transform.LocalPosition, Transform.LocalPosition + defaultFallOn, delay);

    /// <summary>Slides out by <see cref="defaultSlideOff"/> after a solved puzzle.</summary>
    public void SlideOff(float delay) => Run(slideOffTween, Transform.LocalPosition, Transform.LocalPosition + defaultSlideOff, delay);

    private void Run(TweenPosition? tween, Vector3 from, Vector3 to, float delay)
    {
        AllowInput = false;
        if (tween == null)
        {
            Transform.LocalPosition = to;
            return;
        }
        tween.From = from;
        tween.To = to;
        tween.Delay = delay;
        tween.ResetToBeginning();
        Transform.LocalPosition = from;
        tween.PlayForward();
    }
}
