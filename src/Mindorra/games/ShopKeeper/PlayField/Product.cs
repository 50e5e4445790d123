using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.ShopKeeper;

/// <summary>
/// A product: in the row it never moves itself; a drag or a tap makes a copy that flies or is dragged into a slot
/// while the row product hides. A copy that leaves a slot flies back to its row product and is removed, and the row
/// product shows again. Flights run on unscaled time, so they finish in the pause. It reports to the game through
/// its events; the game judges.
/// </summary>
public sealed class Product : DragDropItem, IKitClickHandler
{
    /// <summary>Every live product, row products and copies.</summary>
    private static readonly List<Product> Live = new();

    public event Action<Product, ShelfSlot?>? OnProductDragged;
    public event Action<Product, ShelfSlot?, bool>? OnProductDropped;
    public Func<Product, ShelfSlot?>? OnProductClicked;

    public HitArea? currentCollider;
    public TweenPosition[] tweenPositions = [];
    public KitSprite? sprite;
    public TweenAlpha? alphaTween;
    public TweenScale? scaleTween;
    public TweenPosition? bounceTween, shakeTween, movementTween;
    public bool draggingSelf;
    public ShelfSlot? lastSlot;
    public Product? clonedSource;
    public bool canBeDragged = true;

    /// <summary>The layer that copies fly in, above the shelves.</summary>
    public Transform? flightLayer;

    public ShelfSlot? Container { get; set; }
    public bool Scored { get; set; }

    public static IReadOnlyList<Product> All => Live;

    protected override void Start()
    {
        base.Start();
        CheckRequiredComponents();
        Initialize();
    }

    protected override void OnEnable() { if (!Live.Contains(this)) Live.Add(this); }

    protected override void OnDisable()
    {
        base.OnDisable();
        Live.Remove(this);
    }

    public void CheckRequiredComponents()
    {
        if (sprite != null && alphaTween != null && scaleTween != null && currentCollider != null && tweenPositions.Length >= 2) return;
        sprite ??= GetComponent<KitSprite>();
        alphaTween ??= GetComponent<TweenAlpha>();
        scaleTween ??= GetComponent<TweenScale>();
        currentCollider ??= GetComponent<HitArea>();
        tweenPositions = GetComponents<TweenPosition>();
    }

    /// <summary>The bounce (group 0) and shake (group 1) tweens, and the flight (group 2), made here.</summary>
    public void Initialize()
    {
        bounceTween = tweenPositions.FirstOrDefault(t => t.Group == 0);
        shakeTween = tweenPositions.FirstOrDefault(t => t.Group == 1);
        Scored = false;
        movementTween = tweenPositions.FirstOrDefault(t => t.Group == 2);
        if (movementTween == null)
        {
            movementTween = GameObject.AddComponent<TweenPosition>();
            movementTween.Ease = Mindorra.Platform.Tweens.Ease.InOutSine;
            movementTween.IgnoreTimeScale = true;
            movementTween.Group = 2;
            movementTween.Duration = ShopKeeperLayout.FlightSeconds;
            movementTween.WorldSpace = true;
            movementTween.Enabled = false;
        }
    }

    public void AnimateBounce()
    {
        if (bounceTween == null) return;
        bounceTween.From = Transform.LocalPosition;
        bounceTween.To = Transform.LocalPosition + new Vector3(0, ShopKeeperLayout.BounceRise, 0);
        bounceTween.ResetToBeginning();
        bounceTween.PlayForward();
        scaleTween?.ResetToBeginning();
        scaleTween?.PlayForward();
    }

    public void AnimateShake()
    {
        // A wrong product blushes while it shakes, until it flies back to the row.
        if (sprite != null) sprite.Color = ShopKeeperLayout.WrongTint;
        if (shakeTween == null) return;
        shakeTween.From = Transform.LocalPosition - new Vector3(ShopKeeperLayout.ShakeReach, 0, 0);
        shakeTween.To = Transform.LocalPosition + new Vector3(ShopKeeperLayout.ShakeReach, 0, 0);
        shakeTween.ResetToBeginning();
        shakeTween.PlayForward();
    }

    /// <summary>Back to the row: a copy flies to its row product and is removed.</summary>
    public void ResetState()
    {
        if (sprite != null) sprite.Color = Mindorra.Platform.Rendering.Color.White;
        canBeDragged = true;
        AllowInput(true);
        ReleaseOnto(null);
    }

    public void SetSpriteWidth(float width)
    {
        if (sprite != null) sprite.Size = new Vector2((int)width, (int)width);
    }

    public string ProductName
    {
        get => sprite?.SpriteName ?? "";
        set { if (sprite != null) sprite.SpriteName = value; }
    }

    public bool IsVisible => alphaTween != null && alphaTween.Value > 0f;

    public void SetVisibility(bool visible) => alphaTween?.Play(visible);

    public void InstantlyChangeVisibility(bool hide)
    {
        if (alphaTween == null) return;
        alphaTween.Enabled = false;
        alphaTween.Value = hide ? 0f : 1f;
    }

    public void AllowInput(bool enabled)
    {
        if (currentCollider != null) currentCollider.Enabled = enabled;
    }

    /// <summary>True while a copy flies (into a slot or back to the row).</summary>
    public bool IsFlying => movementTween is { Enabled: true };

    // ---- drag and tap ------------------------------------------------------------------------

    public override void StartDragging()
    {
        if (!canBeDragged || !Enabled || IsDragging) return;
        foreach (var p in Live.ToList())
        {
            p.canBeDragged = false;
            p.AllowInput(false);
        }
        if (clonedSource != null)
        {
            if (Container != null)
            {
                Container.DoAllowDrop = true;
                Container.IsVisible = true;
            }
            OnProductDragged?.Invoke(this, Container);
            BeginOwnDrag();
            return;
        }
        var copy = MakeCopy();
        HandTouchTo(copy);
        copy.BeginOwnDrag();
        copy.draggingSelf = true;
    }

    private void BeginOwnDrag()
    {
        IsDragging = true;
        AllowInput(false);
        movementTween!.Enabled = false;
    }

    protected override void OnDragDropMove(Vector2 delta)
    {
        base.OnDragDropMove(delta);
        var touch = Touch ?? KitInput.CurrentTouch;
        var slot = touch == null ? null : KitInput.ObjectUnder(touch.Position, GameObject)?.GetComponent<ShelfSlot>();
        if (slot != null && slot.AllowsDrop)
        {
            if (lastSlot != null && lastSlot != slot) lastSlot.HoverExitHandler();
            if (lastSlot != slot) slot.HoverHandler();
            lastSlot = slot;
        }
        else if (lastSlot != null)
        {
            lastSlot.HoverExitHandler();
            lastSlot = null;
        }
    }

    protected override void OnDragDropRelease(GameObject? surface)
    {
        IsDragging = false;
        IsPressed = false;
        lastSlot?.HoverExitHandler();
        lastSlot = null;
        var slot = surface?.GetComponent<ShelfSlot>();
        ReleaseOnto(slot is { AllowsDrop: true } ? slot : null);
    }

    public override void OnPress(bool pressed)
    {
        base.OnPress(pressed);
        if (!pressed && draggingSelf && !IsDragging) ReleaseOnto(null);
    }

    void IKitClickHandler.OnClick()
    {
        if (!canBeDragged || IsFlying) return;
        var slot = OnProductClicked?.Invoke(this);
        if (slot != null) SendCopyTo(slot);
        if (clonedSource != null) ReleaseOnto(null);
    }

    /// <summary>A copy of this row product flies into <paramref name="slot"/>, as a tap sends it.</summary>
    public void SendCopyTo(ShelfSlot slot) => MakeCopy().ReleaseOnto(slot);

    /// <summary>A copy of this row product in the flight layer, at its place; the row product hides.</summary>
    private Product MakeCopy()
    {
        var go = Instantiate(GameObject, flightLayer ?? Transform.Parent, worldPositionStays: false);
        go.Transform.Position = Transform.Position;
        go.Transform.LocalRotation = Transform.LocalRotation;
        go.Transform.LocalScale = Transform.LocalScale;
        var copy = go.GetComponent<Product>()!;
        copy.CloneOnDrag = false;
        copy.clonedSource = this;
        copy.flightLayer = flightLayer;
        copy.CheckRequiredComponents();
        copy.Initialize();
        copy.OnProductDragged = OnProductDragged;
        copy.OnProductDropped = OnProductDropped;
        copy.OnProductClicked = null;
        if (copy.sprite != null && sprite != null) copy.sprite.Depth = sprite.Depth + 30;
        InstantlyChangeVisibility(hide: true);
        copy.InstantlyChangeVisibility(hide: false);
        return copy;
    }

    /// <summary>The release: into <paramref name="slot"/>, or, with none, back to the row product (a row product is destroyed).</summary>
    public void ReleaseOnto(ShelfSlot? slot)
    {
        draggingSelf = false;
        AllowInput(false);
        Vector3 target;
        Action done;
        if (slot != null)
        {
            Container = slot;
            slot.Product = this;
            CloneOnDrag = false;
            if (sprite != null && slot.sprite != null) sprite.Size = slot.sprite.Size;
            target = slot.Transform.Position + LocalOffset(slot);
            done = OnSpringToContainer;
        }
        else
        {
            if (Container != null && Container.Product == this) Container.Product = null;
            if (clonedSource == null)
            {
                if (CloneOnDrag) return;
                Destroy(GameObject);
                return;
            }
            target = clonedSource.Transform.Position + new Vector3(0, ShopKeeperLayout.SpringBackRise, 0);
            done = OnSpringBack;
        }
        var move = movementTween!;
        move.ClearOnFinished();
        move.From = Transform.Position;
        move.To = target;
        move.ResetToBeginning();
        move.AddOnFinished(done, oneShot: true);
        move.PlayForward();
    }

    /// <summary>A product stands on the slot's base, as the slot's own picture does.</summary>
    private static Vector3 LocalOffset(ShelfSlot slot) =>
        slot.sprite is { } s ? new Vector3(0, s.Height * (0.5f - s.Pivot.Y), 0) : Vector3.Zero;

    private void OnSpringToContainer()
    {
        EnableProducts();
        OnProductDropped?.Invoke(this, Container, false);
        scaleTween?.ResetToBeginning();
    }

    private void OnSpringBack()
    {
        EnableProducts();
        if (clonedSource != null)
        {
            if (Container != null) Container.DoAllowDrop = true;
            OnProductDropped?.Invoke(clonedSource, Container, true);
            Destroy(GameObject);
        }
    }

    /// <summary>The end of a flight frees every product, except those that scored: they stay where they earned it.</summary>
    private static void EnableProducts()
    {
        foreach (var p in Live.ToList())
        {
            if (p.Scored || p.Locked) continue;
            p.canBeDragged = true;
            p.AllowInput(true);
        }
    }

    /// <summary>Set by the game while the product must not move (judged, or out of play).</summary>
    public bool Locked { get; set; }
}
