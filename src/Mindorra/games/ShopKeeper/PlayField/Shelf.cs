using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.ShopKeeper;

/// <summary>One shelf of the unit: its picture, stretched to the shelf's height, and its three slots side by side.</summary>
public sealed class Shelf : Behaviour
{
    public KitSprite? sprite;
    public KitGrid? grid;
    public ShelfSlot[] slots = [];
    public float defaultGridWidth;
    public int columns = 3;

    public bool AreItemsOnShelfVisible { get; private set; }

    protected override void Start()
    {
        CheckRequiredComponents();
        Initialize();
    }

    public void CheckRequiredComponents()
    {
        if (sprite != null && grid != null && slots.Length > 0) return;
        sprite ??= GetComponent<KitSprite>();
        grid ??= GetComponentsInChildren<KitGrid>(true).FirstOrDefault();
        if (slots.Length == 0) slots = GetComponentsInChildren<ShelfSlot>(true);
    }

    public void Initialize() => defaultGridWidth = grid?.CellWidth ?? 0f;

    public ShelfSlot this[int index] => slots[index];
    public ShelfSlot[] Slots => slots;

    public float Height
    {
        get => sprite?.Height ?? 0f;
        set { if (sprite != null) sprite.Height = value; }
    }

    /// <summary>Two columns hide the third slot and widen the cells by half; three show all at the default width.</summary>
    public void SetNumberOfColumns(int n)
    {
        if (defaultGridWidth <= 0f) Initialize();
        columns = n;
        if (slots.Length > 2) slots[2].GameObject.SetActive(n != 2);
        if (grid == null) return;
        grid.CellWidth = SlotSizes.ShelfCellWidth(defaultGridWidth, n);
        grid.Reposition();
    }

    /// <summary>Fades the slots in use in or out.</summary>
    public void SetItemsOnShelfVisibility(bool visible)
    {
        for (var c = 0; c < Math.Min(columns, slots.Length); c++) slots[c].IsVisible = visible;
        AreItemsOnShelfVisible = visible;
    }
}
