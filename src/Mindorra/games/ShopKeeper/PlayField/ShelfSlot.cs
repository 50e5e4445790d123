using System.Numerics;
using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.ShopKeeper;

/// <summary>
/// A place on a shelf: it shows a product picture (or the empty-slot picture), invites a drop with its label, grows
/// while a product hovers over it, and holds the product copy placed in it. It shows and reports; the game judges.
/// </summary>
public sealed class ShelfSlot : Behaviour
{
    public KitSprite? sprite;
    public KitLabel? dropLabel;
    public TweenAlpha? alphaTween;
    public TweenScale? scaleTween;
    public BoxHitArea? currentCollider;
    public Product? product;
    public Vector3 originalPosition = Vector3.One;

    public BoxHitArea? SlotCollider => currentCollider;

    protected override void Start()
    {
        FindParts();
        Initialize();
    }

    /// <summary>Looks up the parts when any is missing: the label among its children, the rest on the slot itself.</summary>
    public void FindParts()
    {
        if (dropLabel != null && sprite != null && alphaTween != null && scaleTween != null && currentCollider != null) return;
        dropLabel ??= GetComponentsInChildren<KitLabel>(true).FirstOrDefault();
        sprite ??= GetComponent<KitSprite>();
        alphaTween ??= GetComponent<TweenAlpha>();
        scaleTween ??= GetComponent<TweenScale>();
        currentCollider ??= GetComponent<BoxHitArea>();
    }

    public void Initialize()
    {
        alphaTween?.ResetToBeginning();
        scaleTween?.ResetToBeginning();
        product = null;
    }

    /// <summary>The look of a slot waiting for a product: the plain label, its own size.</summary>
    public void SetInitialState()
    {
        if (dropLabel != null) dropLabel.Text = LocalizationManager.Get(LocalizationKeys.ShopKeeper.DragBoxShopKeeper);
        scaleTween?.ResetToBeginning();
        Transform.LocalScale = originalPosition;
    }

    /// <summary>Takes drops or not: the hit area and the drop label together.</summary>
    public bool DoAllowDrop
    {
        set
        {
            if (currentCollider != null) currentCollider.Enabled = value;
            if (dropLabel != null) dropLabel.GameObject.SetActive(value);
        }
    }

    /// <summary>True while the slot takes drops.</summary>
    public bool AllowsDrop => currentCollider is { Enabled: true };

    public int Width
    {
        set
        {
            if (sprite != null) sprite.Size = new Vector2(value, value);
        }
    }

    public string ProductName
    {
        get => sprite?.SpriteName ?? "";
        set { if (sprite != null) sprite.SpriteName = value; }
    }

    public float SlotTweenDuration => alphaTween?.Duration ?? 0f;

    public bool IsVisible
    {
        get => alphaTween != null && alphaTween.Value > 0f;
        set => alphaTween?.Play(value);
    }

    /// <summary>The placed copy; setting none returns the slot to its initial look.</summary>
    public Product? Product
    {
        get => product;
        set
        {
            product = value;
            if (value == null) SetInitialState();
        }
    }

    public void HoverHandler()
    {
        if (dropLabel != null) dropLabel.Text = LocalizationManager.Get(LocalizationKeys.ShopKeeper.DragBoxShopKeeperDrop);
        scaleTween?.PlayForward();
    }

    public void HoverExitHandler()
    {
        if (dropLabel != null) dropLabel.Text = LocalizationManager.Get(LocalizationKeys.ShopKeeper.DragBoxShopKeeper);
        scaleTween?.PlayReverse();
    }
}
