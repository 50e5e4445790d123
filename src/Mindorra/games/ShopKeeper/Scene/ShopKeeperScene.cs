/*
 * Assembles the shop scene's object tree in one pass and hands its grids, fades, names and sounds
 * to Main. Build works from the outside in: backdrop, shelf unit with its slots, tray with its
 * products, framework panels, then Main. BuildShelf, BuildSlot and BuildProduct each make one
 * widget, attach its parts, and store them in the fields of the Shelf, ShelfSlot or Product
 * component on the same object. Shelf unit, tray, slots and products start at alpha 0 with a fade
 * beside them, and slots and products start with an empty picture name.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;
using static Games.ShopKeeper.ShopKeeperLayout;

namespace Games.ShopKeeper;

/// <summary>
/// Builds the scene "shopKeeper": in the widget kit the shop background, the shelf unit (three shelves of three slots
/// in a grid, with its fade), the product row on its tray (seven products in a grid, with its fade), the layer the
/// product copies fly in and the score pop-up; over it the framework's panels; last the game's main object.
/// </summary>
[GameScene(Main.SceneName)]
public static class ShopKeeperScene
{
    /// <summary>
    /// Runs top to bottom because later steps need earlier objects: the grids need their parent
    /// widgets, the products need the flight layer, and Main needs both grids and both fades.
    /// </summary>
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var (canvas, root) = KitSceneBuilder.Begin("Shop Keeper Kit", Background);
        Sprite("Backdrop", root.Transform, SpriteAtlas, "background", ScreenSize, -99);

        var unit = Sprite("Shelf Unit", root.Transform, SpriteAtlas, "", new Vector2(ShelfWidth, ShelfCellHeight * ShelfObjects), 0);
        unit.Transform.LocalPosition = ShelvesCentre;
        var shelvesTween = Fade(unit.GameObject, 0f, 1f, AreaFadeSeconds);
        // The unit starts unseen, at the value its fade begins from; the tray does the same below.
        unit.Alpha = 0f;
        var shelvesGrid = new GameObject("Shelves").AddComponent<KitGrid>();
        shelvesGrid.Transform.SetParent(unit.Transform, false);
        shelvesGrid.Arrangement = GridArrangement.Horizontal;
        // One shelf per line turns the horizontal arrangement into a stack: three lines of 164
        // make 492, the height given to the unit above.
        shelvesGrid.MaxPerLine = 1;
        shelvesGrid.CellWidth = ShelfWidth;
        shelvesGrid.CellHeight = ShelfCellHeight;
        shelvesGrid.Pivot = new Vector2(0.5f, 0.5f);
        for (var i = 0; i < ShelfObjects; i++) BuildShelf(shelvesGrid.Transform, i);

        var tray = Sprite("Tray", root.Transform, SpriteAtlas, "tray", TraySize, 20);
        tray.Transform.LocalPosition = RowCentre;
        var productTween = Fade(tray.GameObject, 0f, 1f, AreaFadeSeconds);
        tray.Alpha = 0f;
        var productGrid = new GameObject("Products").AddComponent<KitGrid>();
        productGrid.Transform.SetParent(tray.Transform, false);
        productGrid.Arrangement = GridArrangement.Horizontal;
        // Four default cells take 480 of the tray's 520. ProductRow.CellWidth keeps that total for
        // other line lengths, for example 120 × 4 / 3 = 160 for three products on a line.
        productGrid.CellWidth = ProductCellWidth;
        productGrid.CellHeight = ProductLinePitch;
        productGrid.Pivot = new Vector2(0.5f, 0.5f);

        // Hangs from the root rather than the tray, so what is put in it lies outside the product
        // grid's layout. It must exist before the loop below, since each product keeps a reference
        // to it.
        var flights = new GameObject("Flights");
        flights.Transform.SetParent(root.Transform, false);
        for (var i = 0; i < ProductObjects; i++) BuildProduct(productGrid.Transform, i, flights.Transform);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Shop Keeper").AddComponent<Main>();
        main.productGrid = productGrid;
        main.productTween = productTween;
        main.shelvesGrid = shelvesGrid;
        main.shelvesTween = shelvesTween;
        main.shelfHeightPadding = ShelfHeightPadding;
        main.productNames = ShopKeeperProducts.Names;
        // Turns a product name into its picture's path, so "apple" looks for apple.svg in the
        // products folder; a name without such a file gives false.
        main.hasPicture = name => AssetStore.Exists($"{ProductPictures}/{name}.svg");
        main.productDropOnShelfClip = Synth.Get("drop");
        main.productDropOnGridClip = Synth.Get("whoosh");
    }

    private static void BuildShelf(Transform grid, int index)
    {
        // The picture is 164 + 14 = 178 high in a cell of 164, so neighbouring shelf pictures
        // overlap by 14.
        var picture = Sprite("Shelf " + index, grid, SpriteAtlas, "shelf", new Vector2(ShelfWidth, ShelfCellHeight + ShelfHeightPadding), 2);
        var slots = new GameObject("Slots").AddComponent<KitGrid>();
        slots.Transform.SetParent(picture.Transform, false);
        // Uses the picture's own height, padding included: −89 + 178 × 0.178 is about −57, the
        // height on which the slots stand.
        slots.Transform.LocalPosition = new Vector3(0, SlotBaseY(picture.Height), 0);
        slots.Arrangement = GridArrangement.Horizontal;
        slots.CellWidth = SlotCellWidth;
        slots.Pivot = new Vector2(0.5f, 0.5f);
        var shelf = picture.GameObject.AddComponent<Shelf>();
        shelf.sprite = picture;
        shelf.grid = slots;
        // The array index is the column. SceneDataCheck refuses a shelf with any other number of
        // slots.
        shelf.slots = Enumerable.Range(0, SceneDataCheck.SlotsPerShelf).Select(c => BuildSlot(slots.Transform, c)).ToArray();
    }

    private static ShelfSlot BuildSlot(Transform grid, int column)
    {
        var sprite = Sprite("Slot " + column, grid, ProductPictures, "", new Vector2(130, 130), 10);
        // The origin is at the foot, so a slot of any width stands on the same base line, and
        // SlotSizes.HitArea can place its box upwards from there.
        sprite.Pivot = new Vector2(0.5f, 0f);
        sprite.Alpha = 0f;
        var fade = Fade(sprite.GameObject, 0f, 1f, SlotFadeSeconds);
        var grow = sprite.GameObject.AddComponent<TweenScale>();
        grow.From = Vector3.One;
        grow.To = new Vector3(1.12f, 1.12f, 1f);
        grow.Duration = 0.15f;
        grow.Enabled = false;
        var hit = sprite.GameObject.AddComponent<BoxHitArea>();
        // For 130 the box is 169 wide and 104 high, centred 52 above the foot. It just fits the
        // cell width of 170; a wider slot would overlap its neighbours' hit areas.
        var (size, centre) = SlotSizes.HitArea(130);
        hit.Size = size;
        hit.Center = centre;
        hit.Enabled = false;

        var text = new GameObject("Drop Label");
        text.Transform.SetParent(sprite.Transform, false);
        text.Transform.LocalPosition = new Vector3(0, -14, 0);
        var label = text.AddComponent<KitLabel>();
        label.Font = Fonts.Heading;
        label.FontSize = 18f;
        label.Color = GameUi.Ink;
        label.Size = new Vector2(150, 24);
        label.Overflow = LabelOverflow.Shrink;
        label.Depth = 12;
        text.SetActive(false);

        var slot = sprite.GameObject.AddComponent<ShelfSlot>();
        slot.sprite = sprite;
        slot.dropLabel = label;
        slot.alphaTween = fade;
        slot.scaleTween = grow;
        slot.currentCollider = hit;
        return slot;
    }

    private static void BuildProduct(Transform grid, int index, Transform flights)
    {
        var sprite = Sprite("Product " + index, grid, ProductPictures, "", new Vector2(100, 100), 30);
        sprite.Alpha = 0f;
        var fade = Fade(sprite.GameObject, 0f, 1f, SlotFadeSeconds);
        var pop = sprite.GameObject.AddComponent<TweenScale>();
        pop.From = new Vector3(1.2f, 1.2f, 1f);
        pop.To = Vector3.One;
        pop.Duration = 0.3f;
        pop.Ease = Ease.OutBack;
        pop.Enabled = false;
        var bounce = sprite.GameObject.AddComponent<TweenPosition>();
        bounce.Duration = 0.4f;
        bounce.Style = TweenStyle.Once;
        bounce.Curve = BounceCurve();
        bounce.Enabled = false;
        // A second position tween on the same object, told apart from the bounce by its group.
        // Neither tween has From or To set here, so both need them before they play.
        var shake = sprite.GameObject.AddComponent<TweenPosition>();
        shake.Group = 1;
        shake.Duration = 0.45f;
        // With ends 15 left and 15 right, the curve's keys give 0, −15, 15, −12, 9 and 0: the
        // swings shrink and the product ends where it began.
        shake.Curve = ShakeCurve();
        shake.Enabled = false;
        var hit = sprite.GameObject.AddComponent<BoxHitArea>();
        hit.FitToWidget();
        hit.Enabled = false;
        var product = sprite.GameObject.AddComponent<Product>();
        product.CloneOnDrag = true;
        product.sprite = sprite;
        product.alphaTween = fade;
        product.scaleTween = pop;
        product.currentCollider = hit;
        // The same hit area is stored twice, so switching it off through one field switches it off
        // for the other.
        product.HitArea = hit;
        product.flightLayer = flights;
    }

    /// <summary>Up and back down: 0 → 1 → 0.</summary>
    private static Curve BounceCurve() => new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));

    /// <summary>Left and right and back to the middle: the shake tween runs from 15 left to 15 right.</summary>
    private static Curve ShakeCurve() => new(new Keyframe(0f, 0.5f), new Keyframe(0.2f, 0f), new Keyframe(0.45f, 1f), new Keyframe(0.7f, 0.1f), new Keyframe(0.85f, 0.8f), new Keyframe(1f, 0.5f));
}
