/*
 * Sets up and judges the rounds of a shelf-memory game. Prepare finds the scene's products and
 * shelves, stores their default sizes and checks the scene data; SetupTest, which relies on those
 * results, draws a plan and spreads it over the shelves and the product row. Products then drive
 * the play through their events: a tap asks for a free slot, a lift empties one, and a landing
 * fills one and starts ValidateAnswer, which turns a full set of answers into a correct or
 * incorrect state. The handlers share correctAnswers, keyed by slot, and each slot's Product,
 * which tells whether it is taken.
 */
using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.ShopKeeper;

/// <summary>
/// The shelf-memory game. Products fill the shelves slot by slot and stay a while; then they vanish, the answer
/// slots show an empty place, and the player puts the answer products, offered in a row below, back where they stood,
/// by dragging or tapping them. A full fill is judged: right products score and stay, wrong ones shake and fly back
/// for another try, unless the level fell. Rounds follow one another until the level time runs out.
/// </summary>
public sealed partial class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "ShopKeeper";
    public const string SceneName = "shopKeeper";
    public const string RoundsClearedRow = "Rounds Cleared";
    /// <summary>Milliseconds between the last landing of a full fill and its verdict.</summary>
    public const int waitingBeforeResultShow = 300;

    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty => _currentDifficulty;

    public KitGrid? productGrid;
    public TweenAlpha? productTween;
    public KitGrid? shelvesGrid;
    public TweenAlpha? shelvesTween;
    public float shelfHeightPadding;
    public int minProductsPerRow = ShopKeeperLayout.MinProductsPerRow, maxProductsPerRow = ShopKeeperLayout.MaxProductsPerRow;
    public string emptyProductSprite = ShopKeeperLayout.EmptyProductSprite;
    public string[] productNames = [];
    public AudioClip? productDropOnShelfClip, productDropOnGridClip;
    public float shelfTweenDuration = -1f;
    public Product[] products = [];
    public Shelf[] shelves = [];
    public List<Product> activeProducts = new();
    public List<Shelf> activeShelves = new();
    /// <summary>
    /// Cell sizes as the scene had them. Each round scales from these, not from the grid's current
    /// values, so the scaling does not build up from round to round.
    /// </summary>
    public float defaultShelfHeight;
    public int defaultProductGridWidth;
    public bool leveledDown;
    public Dictionary<ShelfSlot, string> correctAnswers = new();
    /// <summary>Whether a product picture exists, for the check at the start.</summary>
    public Func<string, bool> hasPicture = _ => true;

    /// <summary>The round on the shelves, as drawn.</summary>
    public RoundPlan? plan;
    /// <summary>
    /// Number of the latest full fill. A check that wakes to a higher number than its own gives way
    /// to the newer one.
    /// </summary>
    private int _fill;

    protected override void Prepare()
    {
        GetRequiredComponents();
        Initialize();
        var levels = Enumerable.Range(0, Config.maxLevel + 1).Select(l =>
        {
            // Spreads the levels evenly over 0 to 1: with maxLevel 4, level 1 gives 0.25. A
            // maxLevel of 0 is handled apart, as 0f / 0 would be NaN.
            var d = Config.Interpolate(Config.maxLevel == 0 ? 0f : (float)l / Config.maxLevel);
            return new SceneDataCheck.LevelShape(l, d.shelves, d.columns, d.answers);
        });
        // Fills each shelf's slots array, whose length the check below reads.
        foreach (var s in shelves) s.CheckRequiredComponents();
        SceneDataCheck.Check(levels, shelves.Length, shelves.Select(s => s.slots.Length).ToList(), products.Length, productNames, hasPicture,
            Config.displayAnswersPrompt, Config.awaintingAnswersPrompt,
            LocalizationKeys.ShopKeeper.DragBoxShopKeeper, LocalizationKeys.ShopKeeper.DragBoxShopKeeperDrop);
    }

    public void GetRequiredComponents()
    {
        if (productGrid == null) throw new InvalidDataException("UI Grid products does not have reference to an object.");
        if (shelvesGrid == null) throw new InvalidDataException("UIGrid shelvesGrid does not have reference to an object.");
        products = productGrid.GetComponentsInChildren<Product>(true);
        shelves = shelvesGrid.GetComponentsInChildren<Shelf>(true);
        var slot = SceneObject.FindObjectOfType<ShelfSlot>(true)
            ?? throw new InvalidDataException($"Could not find any object of type {typeof(ShelfSlot).FullName}");
        // The duration reads as 0 while the slot's alpha tween has not been looked up, so the
        // parts are found first.
        slot.FindParts();
        shelfTweenDuration = slot.SlotTweenDuration;
    }

    public void Initialize()
    {
        // Must run before the first SetupTest, which overwrites both grid values.
        defaultProductGridWidth = (int)productGrid!.CellWidth;
        defaultShelfHeight = shelvesGrid!.CellHeight;
        productTween?.ResetToBeginning();
        shelvesTween?.ResetToBeginning();
        foreach (var p in products)
        {
            // Looks up the tweens that Initialize then sorts by group into bounce, shake and
            // flight.
            p.CheckRequiredComponents();
            p.Initialize();
        }
    }

    // ---- the round's set-up ------------------------------------------------------------------

    public void SetupTest()
    {
        var d = currentDifficulty;
        activeProducts = new List<Product>();
        activeShelves = new List<Shelf>();
        var w = SlotSizes.SlotWidth(d.answers);
        // Fewer shelves share the full height: with 3 in the scene, 2 in use and a default of 200,
        // each cell is 300 high.
        var cellHeight = defaultShelfHeight * ((float)shelves.Length / d.shelves);
        shelvesGrid!.CellHeight = cellHeight;
        for (var i = 0; i < shelves.Length; i++)
        {
            var shelf = shelves[i];
            var used = i < d.shelves;
            shelf.GameObject.SetActive(used);
            if (!used) continue;
            shelf.Height = (float)Math.Round(cellHeight + shelfHeightPadding, MidpointRounding.ToEven);
            shelf.SetNumberOfColumns(d.columns);
            // Needs the height set above, because the base line of the slots is worked out from
            // it.
            if (shelf.grid != null) shelf.grid.Transform.LocalPosition = new System.Numerics.Vector3(0, ShopKeeperLayout.SlotBaseY(shelf.Height), 0);
            activeShelves.Add(shelf);
            for (var c = 0; c < d.columns; c++)
            {
                var slot = shelf[c];
                // The setters below silently skip parts that are missing, so the lookup comes
                // first.
                slot.FindParts();
                slot.Product = null;
                slot.DoAllowDrop = false;
                slot.Width = w;
                var (size, centre) = SlotSizes.HitArea(w);
                if (slot.currentCollider != null)
                {
                    slot.currentCollider.Size = size;
                    slot.currentCollider.Center = centre;
                }
                slot.alphaTween?.ResetToBeginning();
            }
        }
        shelvesGrid.Reposition();

        correctAnswers = new Dictionary<ShelfSlot, string>();
        plan = RoundPlan.Draw(productNames, d.shelves, d.columns, d.answers, d.entireColumnFrequency, d.entireRowFrequency);
        for (var s = 0; s < d.shelves; s++)
            for (var c = 0; c < d.columns; c++)
                activeShelves[s][c].ProductName = plan.Shown[s, c];
        // Turns the plan's shelf and column into the slot object itself. This works because
        // activeShelves was filled in shelf order.
        foreach (var (at, name) in plan.Answers) correctAnswers[activeShelves[at.Shelf][at.Column]] = name;

        for (var i = 0; i < products.Length; i++)
        {
            var product = products[i];
            var used = i < plan.RowProducts.Count;
            product.GameObject.SetActive(used);
            if (!used) continue;
            product.ProductName = plan.RowProducts[i];
            product.SetSpriteWidth(w);
            // A mark left from the last round would make the product's EnableProducts pass it over
            // when a flight ends.
            product.Scored = product.Locked = false;
            product.canBeDragged = true;
            product.AllowInput(false);
            product.InstantlyChangeVisibility(hide: true);
            activeProducts.Add(product);
            product.OnProductClicked = ProductClickedHandler;
            // The same products serve every round. Removing before adding keeps one subscription;
            // a second would run the handler twice for each event.
            product.OnProductDragged -= ProductDraggedHandler;
            product.OnProductDragged += ProductDraggedHandler;
            product.OnProductDropped -= ProductDroppedHandler;
            product.OnProductDropped += ProductDroppedHandler;
        }

        var perLine = ProductRow.ItemsPerLine(d.answers, minProductsPerRow);
        productGrid!.MaxPerLine = perLine;
        productGrid.CellWidth = ProductRow.CellWidth(defaultProductGridWidth, perLine);
        productGrid.Reposition();
        // Works on the positions Reposition has just given. With 4 per line and 6 products, those
        // at index 4 and 5 are moved.
        var shift = ProductRow.SecondLineShift(d.answers, maxProductsPerRow, activeProducts.Count, productGrid.CellWidth);
        if (shift > 0f)
            for (var i = perLine; i < activeProducts.Count; i++)
            {
                var t = activeProducts[i].Transform;
                Log.Info($"product {i} moved from {t.LocalPosition} by {shift}");
                t.LocalPosition += new System.Numerics.Vector3(shift, 0, 0);
            }
    }

    // ---- input -------------------------------------------------------------------------------

    /// <summary>A tap: the first answer slot that holds no product, shelf by shelf, column by column.</summary>
    public ShelfSlot? ProductClickedHandler(Product product)
    {
        if (currentState != TestState.AwaitingInput) return null;
        foreach (var shelf in activeShelves)
            for (var c = 0; c < currentDifficulty.columns; c++)
            {
                var slot = shelf[c];
                // A copy enters slot.Product when its flight starts, not when it lands, so a
                // second quick tap gets the next free slot.
                if (!correctAnswers.ContainsKey(slot) || slot.Product != null) continue;
                product.AllowInput(false);
                return slot;
            }
        return null;
    }

    /// <summary>A placed product lifted out: its slot waits for a product again.</summary>
    public void ProductDraggedHandler(Product product, ShelfSlot? slot)
    {
        if (slot == null) return;
        slot.ProductName = emptyProductSprite;
        // Also lowers the count of answers, so a verdict still waiting is dropped when a product
        // is lifted out.
        slot.Product = null;
        slot.DoAllowDrop = true;
    }

    /// <summary>
    /// On a landing, product is the copy and slot its new place. On a snap back, product is the row
    /// product and slot the place the copy last held, or null if it never had one.
    /// </summary>
    public void ProductDroppedHandler(Product product, ShelfSlot? slot, bool snapBack)
    {
        var playing = currentState is TestState.AwaitingInput or TestState.IncorrectAnswer;
        if (slot != null)
        {
            slot.DoAllowDrop = snapBack;
            if (snapBack)
            {
                slot.ProductName = emptyProductSprite;
                // Wrong products that fly back after the verdict do so without this sound, as the
                // state has moved on.
                if (currentState == TestState.AwaitingInput) PlayClip(productDropOnGridClip);
                if (playing) product.SetVisibility(true);
            }
            else
            {
                slot.ProductName = "";
                PlayClip(productDropOnShelfClip);
            }
        }
        else if (playing) product.SetVisibility(true);
        if (!product.Scored) product.AllowInput(true);
        if (!snapBack) ValidateAnswer().Forget(nameof(ValidateAnswer));
    }

    /// <summary>The products held by the visible slots of all shelves, with their slots.</summary>
    private List<(ShelfSlot Slot, Product Product)> Answered() =>
        shelves.Where(s => s.GameObject.ActiveSelf).SelectMany(s => s.Slots)
            .Where(s => s.GameObject.ActiveSelf && s.IsVisible && s.Product != null)
            .Select(s => (s, s.Product!)).ToList();

    /// <summary>Once every answer slot holds a product, and still so 300 ms later, the fill is judged; once per fill.</summary>
    public async Task ValidateAnswer()
    {
        // Products still in flight count too. If two are on their way, the first landing can
        // already pass here; the second then raises _fill and the first check ends without a
        // verdict.
        if (Answered().Count != correctAnswers.Count) return;
        var fill = ++_fill;
        await Wait(waitingBeforeResultShow / 1000f);
        var answered = Answered();
        // The answers are read afresh, since a product may have been lifted or the state changed
        // during the wait.
        if (fill != _fill || currentState != TestState.AwaitingInput || answered.Count != correctAnswers.Count) return;
        var right = FillJudge.AllRight(correctAnswers, answered.Select(a => (a.Slot, a.Product.ProductName)));
        // Leaving AwaitingInput also makes ProductClickedHandler refuse further taps.
        currentState = right ? TestState.CorrectAnswer : TestState.IncorrectAnswer;
    }
}
