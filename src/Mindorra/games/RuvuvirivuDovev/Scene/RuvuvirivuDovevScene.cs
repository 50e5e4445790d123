/*
 * Assembles the potion game's scene as a tree of objects and hands the finished parts to the code
 * that runs them. Build makes the backdrop first, then the cauldron and the vials through their
 * own builders, and adds Main last so that the grid and the cauldron's tween exist to be assigned
 * to it. Each builder wires its labels, sprites, tweens and hit areas into a Cauldron, Droplet or
 * Bottle component. The tweens are all left disabled, so what is set here is the resting state
 * before play. Positions are local to the parent, and higher depths are drawn in front.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.RuvuvirivuDovev.RuvuvirivuDovevLayout;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.RuvuvirivuDovev;

/// <summary>
/// Builds the scene "ruvuvirivuDovev": in the widget kit the alchemist's room, the cauldron with its plate and the
/// droplet (dropping in from above), the shelf with the grid of four vials (sliding in from the right); over it the
/// framework's panels; last the game's main object with its sounds.
/// </summary>
[GameScene(Main.SceneName)]
public static class RuvuvirivuDovevScene
{
    public static void Build(Scene scene)
    {
        var game = GameSceneSetup.EnsureGameData(Main.SceneName);
        GameSceneSetup.HowToPlay(game, Main.GameName);

        var (canvas, root) = Begin("Potion Measure Kit", Background);
        Sprite("Room", root.Transform, SpriteAtlas, "background", ScreenSize, -99);
        var cauldronTween = BuildCauldron(root.Transform);
        var grid = BuildVials(root.Transform);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        // Main's fields are filled only after AddComponent returns, so nothing that runs inside
        // that call can rely on them.
        var main = new GameObject("Potion Measure").AddComponent<Main>();
        main.bottlesGrid = grid;
        main.cauldronTween = cauldronTween;
        main.pourClip = PotionSounds.Pour();
        main.drainClip = PotionSounds.Drain();
        main._correctClip = PotionSounds.Correct();
        main._gameOverClip = PotionSounds.GameOver();
    }

    /// <summary>The cauldron (its hit area takes vials to empty), the plate with the target and the droplet; the whole drops in by its tween.</summary>
    private static TweenPosition BuildCauldron(Transform root)
    {
        // The tween sits on a holder above the pot, so the drop moves pot, plate and droplet
        // together while their own offsets stay fixed. It covers 600 units, from y 720 down to
        // 120.
        var holder = new GameObject("Cauldron Holder");
        holder.Transform.SetParent(root, false);
        var tween = holder.AddComponent<TweenPosition>();
        tween.From = CauldronHidden;
        tween.To = CauldronHome;
        tween.Duration = CauldronSeconds;
        tween.Ease = Ease.OutBack;
        tween.Enabled = false;
        // The disabled tween does not place the holder, so it is put at the tween's start by hand;
        // otherwise the cauldron would already be in view before its drop.
        holder.Transform.LocalPosition = CauldronHidden;

        var pot = Sprite("Cauldron", holder.Transform, SpriteAtlas, "cauldron", CauldronSize, 2);
        var hit = pot.GameObject.AddComponent<BoxHitArea>();
        hit.FitToWidget();
        var plate = Sprite("Plate", pot.Transform, SpriteAtlas, "plate", PlateSize, 3);
        plate.Transform.LocalPosition = PlateOffset;
        var label = Label("Target", plate.Transform, Vector3.Zero, PlateSize - new Vector2(24, 8), PlateFontSize, Color.White, 4);
        label.Effect = LabelEffect.Shadow;
        label.EffectColor = Color.FromHex("#3b2a1a").WithAlpha(0.6f);

        var drop = Sprite("Droplet", pot.Transform, SpriteAtlas, "droplet", DropletSize, 6);
        drop.Transform.LocalPosition = DropletOffset;
        // The droplet needs its own hit area because it lies outside the pot's: it spans x -270 to
        // -166 from the pot's centre, while the pot's left edge is at -150.
        var dropHit = drop.GameObject.AddComponent<BoxHitArea>();
        dropHit.FitToWidget();
        var home = drop.GameObject.AddComponent<TweenPosition>();
        // Both ends are the resting place, so this tween moves nothing until a caller gives it
        // another start or end.
        home.From = home.To = DropletOffset;
        home.Enabled = false;
        var fade = drop.GameObject.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        fade.Duration = DropletFadeSeconds;
        fade.Enabled = false;
        var droplet = drop.GameObject.AddComponent<Droplet>();
        droplet.fadeTween = fade;
        droplet.HitArea = dropHit;
        droplet.Enabled = false;

        var cauldron = pot.GameObject.AddComponent<Cauldron>();
        cauldron.targetLabel = label;
        cauldron.droplet = droplet;
        return tween;
    }

    /// <summary>The shelf and the grid of vials, named in their order.</summary>
    private static KitGrid BuildVials(Transform root)
    {
        var shelf = Sprite("Shelf", root, SpriteAtlas, "shelf", new Vector2(540, 120), -50);
        // The shelf's centre lands at y -400 and its top edge at -340, so the glasses, whose
        // bottoms are at -378, overlap it and appear to stand on it.
        shelf.Transform.LocalPosition = RowCentre + new Vector3(0, -150, 0);
        var grid = new GameObject("Vials").AddComponent<KitGrid>();
        grid.Transform.SetParent(root, false);
        grid.Transform.LocalPosition = RowCentre;
        grid.Arrangement = GridArrangement.Horizontal;
        grid.CellWidth = CellWidth;
        grid.CellHeight = VialSize.Y;
        grid.Pivot = new Vector2(0.5f, 0.5f);
        for (var i = 0; i < Vials; i++) BuildVial(grid.Transform, i);
        return grid;
    }

    /// <summary>
    /// The hit area, tweens and Bottle go on the vial's root, and the parts that lean go under
    /// Body. Depths run water 10, surface 11, glass 12, text 13, so the liquid shows behind the
    /// glass and the figures stay readable.
    /// </summary>
    private static void BuildVial(Transform grid, int index)
    {
        var go = new GameObject("Vial " + index);
        go.Transform.SetParent(grid, false);
        var hit = go.AddComponent<BoxHitArea>();
        // The area is 120 wide in a 128 cell, leaving 8 units between neighbours so that they
        // never overlap. Widening it past the cell would make touches ambiguous.
        hit.Size = new Vector3(VialSize.X + 16, VialSize.Y + 40, 0);
        // Shifted down, the area runs from y -158 to 138 and so takes in the upper half of the
        // tag.
        hit.Center = new Vector3(0, -10, 0);

        // The modulo lets colours repeat if there are ever more vials than potions; a fifth vial
        // would take the first colour.
        var potion = Potions[index % Potions.Length];
        // The glass with what it holds, which leans as it pours; the tag stays on the shelf.
        var body = new GameObject("Body");
        body.Transform.SetParent(go.Transform, false);
        var water = Sprite("Water", body.Transform, SpriteAtlas, "water", WaterSize, 10);
        // With the pivot on the bottom edge, the position below is the floor of the liquid, which
        // rises from y -112 to 60 when full.
        water.Pivot = new Vector2(0.5f, 0f);
        water.Transform.LocalPosition = new Vector3(0, WaterBottom, 0);
        water.Color = potion;
        water.FillDirection = FillDirection.Vertical;
        water.FillAmount = 0f;
        var surface = Sprite("Surface", water.Transform, SpriteAtlas, "surface", SurfaceSize, 11);
        // Transparent like the tween's start colour, so an empty vial shows no surface and the
        // fade-in begins without a jump.
        surface.Color = potion.WithAlpha(0f);
        var top = surface.GameObject.AddComponent<TweenColor>();
        top.From = potion.WithAlpha(0f);
        top.To = Lighter(potion);
        top.Duration = SurfaceSeconds;
        top.Enabled = false;
        var glass = Sprite("Glass", body.Transform, SpriteAtlas, "vial", VialSize, 12);
        var fill = Label("Fill", body.Transform, FillLabelOffset, new Vector2(96, 40), FillFontSize, Color.White, 13);
        fill.Effect = LabelEffect.Outline;
        fill.EffectColor = Ink.WithAlpha(0.85f);
        fill.EffectDistance = new Vector2(2f, 2f);
        var tag = Sprite("Tag", go.Transform, SpriteAtlas, "tag", TagSize, 12);
        tag.Transform.LocalPosition = TagOffset;
        var capacity = Label("Capacity", tag.Transform, new Vector3(0, 1, 0), TagSize - new Vector2(12, 6), TagFontSize, Ink, 13);

        var pop = go.AddComponent<TweenScale>();
        pop.From = new Vector3(1.18f, 1.18f, 1f);
        pop.To = Vector3.One;
        pop.Duration = CelebrateSeconds;
        // OutBack overshoots, so the vial shrinks from 1.18 to slightly under full size before
        // settling at 1.
        pop.Ease = Ease.OutBack;
        pop.Enabled = false;

        var slide = go.AddComponent<TweenPosition>();
        slide.From = SlideDistance;
        slide.To = Vector3.Zero;
        slide.Duration = SlideSeconds;
        slide.Ease = Ease.OutCubic;
        slide.Enabled = false;

        var vial = go.AddComponent<Bottle>();
        vial.fillText = fill;
        vial.capacityText = capacity;
        vial.vialSprite = glass;
        vial.waterFill = water;
        // Must equal the height in WaterSize, as both describe a full column of 172 units; the
        // shared constant keeps them together.
        vial.maxWaterHeight = WaterHeight;
        vial.waterTopColor = top;
        vial.HitArea = hit;
        vial.Draggable = false;
    }

    /// <summary>
    /// Text shrinks to stay within the given size, so callers pass one smaller than the picture
    /// behind it: the target gets 166 by 56 on a plate of 190 by 64.
    /// </summary>
    private static KitLabel Label(string name, Transform parent, Vector3 at, Vector2 size, float fontSize, Color color, int depth)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        var label = go.AddComponent<KitLabel>();
        label.Font = Fonts.Heading;
        label.FontSize = fontSize;
        label.Color = color;
        label.Size = size;
        label.Overflow = LabelOverflow.Shrink;
        label.Depth = depth;
        return label;
    }

    /// <summary>
    /// Moves each channel 45% of the way to white and makes the result opaque: a red of 0.6 becomes
    /// 0.6 + 0.4 * 0.45 = 0.78. Channels from 0 to 1 stay in that range.
    /// </summary>
    private static Color Lighter(Color c) => new(c.R + (1f - c.R) * 0.45f, c.G + (1f - c.G) * 0.45f, c.B + (1f - c.B) * 0.45f, 1f);
}
