/*
 * Assembles the game's scene in code and wires it to Main. Build makes the kit widgets from back
 * to front, adds the framework's panels, then creates Main and hands it the pieces the helpers
 * returned. Positions, sizes and colours come from DadudIvoraLayout, while depth numbers set the
 * stacking. The helpers add tweens before the Layer and Shape components that look them up on
 * their own object, and that order must stay.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;
using static Games.DadudIvora.DadudIvoraLayout;
using TweenAlpha = Mindorra.Platform.Kit.TweenAlpha;

namespace Games.DadudIvora;

/// <summary>
/// Builds the scene "dadudIvora": in the widget kit the tinted sky, the far, middle and near scenery layers with the
/// tower between them (its height label on top), the row of six brick slots, the present and absent buttons and the
/// score pop-up template; over it the framework's panels; last the game's main object with its bricks and sounds.
/// </summary>
[GameScene(Main.SceneName)]
public static class DadudIvoraScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var (canvas, root) = Begin("Brick Tower Kit", KitBackground);
        var sky = BuildSky(root.Transform);
        // Depths run sky -99, far -90, middle -80, tower -60, near -40, row 0 and buttons 20. The
        // gaps leave room for children, such as clouds at their layer's depth plus 1.
        var far = BuildLayer(root.Transform, "Far Layer", "layer-far", FarSize, -90, drifting: true);
        var mid = BuildLayer(root.Transform, "Middle Layer", "layer-mid", MidSize, -80, drifting: true);
        var tower = BuildTower(root.Transform);
        var near = BuildLayer(root.Transform, "Near Layer", "layer-near", NearSize, -40, drifting: false);
        var marker = new GameObject("Height Marker");
        // Parented to the root and not to the tower, so it keeps its height on screen while the
        // tower and layers move.
        marker.Transform.SetParent(root.Transform, false);
        marker.Transform.LocalPosition = MarkerAt;
        var (rowFade, slots) = BuildRow(root.Transform);
        var (panel, present, absent) = BuildButtons(root.Transform);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Brick Tower").AddComponent<Main>();
        main.shapeNames = ShapeNames;
        main.colorNames = ColorNames;
        // Names and tints pair by index, and BrickDataCheck compares only their counts, so reorder
        // both together.
        main.colorTints = ColorTints;
        main.tower = tower;
        main.foreground = near;
        main.midground = mid;
        main.background = far;
        main.backgroundColor = sky;
        main.marker = marker;
        main.shapes = slots;
        main.buttonsTween = panel;
        main.presentButton = present;
        main.absentButton = absent;
        main.resultsTweens = [rowFade];
        main._appearClip = BrickSounds.Appear;
        main._correctClip = BrickSounds.Correct;
        main._incorrectClip = BrickSounds.Incorrect;
        main.countClip = BrickSounds.CountTick;
        main.effectsClip = BrickSounds.Build;
        main._gameOverClip = BrickSounds.GameOver;
        // Wired last because both handlers capture main. The present button reports through
        // OnCorrectButtonClicked and the absent one through OnIncorrectButtonClicked; swapping
        // them would exchange the player's two answers.
        KitEventListener.Get(present).OnClicked = _ => main.OnCorrectButtonClicked();
        KitEventListener.Get(absent).OnClicked = _ => main.OnIncorrectButtonClicked();
    }

    private static Background BuildSky(Transform root)
    {
        var sprite = Sprite("Sky", root, SpriteAtlas, "sky", ScreenSize, -99);
        sprite.Color = SkyColors[0];
        var tint = sprite.GameObject.AddComponent<TweenColor>();
        tint.Enabled = false;
        var sky = sprite.GameObject.AddComponent<Background>();
        // Colours and factors pair by index, five of each: the third colour belongs to 0.45 of the
        // climb.
        sky.colors = SkyColors;
        sky.factors = SkyFactors;
        return sky;
    }

    /// <summary>A tall picture standing on the screen's bottom edge, with its scroll and (far off) a few drifting clouds.</summary>
    private static Layer BuildLayer(Transform root, string name, string picture, Vector2 size, int depth, bool drifting)
    {
        var sprite = Sprite(name, root, SpriteAtlas, picture, size, depth);
        // Set before Layer is added, since Layer.Awake takes the current position as the start of
        // its scroll. The far layer, 1400 tall, rests at -480 + 700 = 220.
        sprite.Transform.LocalPosition = Resting(size);
        var scroll = sprite.GameObject.AddComponent<TweenPosition>();
        scroll.Ease = Ease.OutQuad;
        scroll.Enabled = false;
        if (drifting)
        {
            for (var i = 0; i < 3; i++)
            {
                // Spreads the clouds downwards from 260 below the picture's top. For the far layer
                // (height 1400) they sit at about 440, 173 and -93 from its centre; for the middle
                // one (1800) at 640, 240 and -160.
                var y = size.Y / 2f - 260f - i * (size.Y - 600f) / 3f;
                // Only the far layer, at depth -90, passes the -85 test, so its clouds shrink to
                // 120 wide and look more distant.
                var cloud = Sprite("Cloud " + i, sprite.Transform, SpriteAtlas, "cloud", new Vector2(150, 84) * (depth < -85 ? 0.8f : 1f), depth + 1);
                // Durations of 22, 28 and 34 keep the three clouds from swaying in step.
                var drift = Move(cloud.GameObject, new Vector3(-200, y, 0), new Vector3(200, y, 0), 22f + 6f * i, Ease.InOutSine);
                drift.Style = TweenStyle.PingPong;
                drift.IsAmbient = true;
                drift.Enabled = true;
            }
        }
        // Added last, so the scroll tween and clouds exist whenever Layer.Awake runs: it takes the
        // first as its own and gives the clouds' tweens random starting points.
        return sprite.GameObject.AddComponent<Layer>();
    }

    /// <summary>The tower: its picture hangs below its top, which carries the flag and the height label.</summary>
    private static KitSprite BuildTower(Transform root)
    {
        var tower = Sprite("Tower", root, SpriteAtlas, "tower", TowerSize, -60);
        // With the pivot on the top edge, the tower's position is that of its top, so raising y
        // makes it grow. TowerStart's y of -160 must equal TowerHeight.BaseY, from which the built
        // steps are counted.
        tower.Pivot = new Vector2(0.5f, 1f);
        tower.Transform.LocalPosition = TowerStart;
        // Both ends are TowerStart, so the tween moves nothing until it is given new ones.
        Move(tower.GameObject, TowerStart, TowerStart, Main.GrowTime, Ease.OutQuad);
        Sprite("Flag", tower.Transform, SpriteAtlas, "flag", new Vector2(64, 64), -59).Transform.LocalPosition = new Vector3(14, 30, 0);

        var plate = Sprite("Height", tower.Transform, SpriteAtlas, "height-plate", LabelSize, -58);
        plate.Transform.LocalPosition = LabelHidden;
        var label = Label("Label", plate.Transform, new Vector3(0, 2, 0), LabelSize - new Vector2(30, 10), Fonts.Heading, 40f, new Color(0.2f, 0.15f, 0.35f, 1f), -57);
        label.Overflow = LabelOverflow.Shrink;
        Move(plate.GameObject, LabelHidden, LabelShown, 0.4f, Ease.OutBack, group: 1);
        // Second position tween on the same plate, told apart by its group. It starts at
        // LabelShown, where group 1 ends, so the plate can go on from there without a jump.
        Move(plate.GameObject, LabelShown, Vector3.Zero, 1f, Ease.OutQuad, group: 2);
        return tower;
    }

    private static (TweenAlpha Fade, Shape[] Slots) BuildRow(Transform root)
    {
        var panel = Sprite("Row", root, SpriteAtlas, "row-panel", RowPanelSize, 0);
        panel.Transform.LocalPosition = RowCentre;
        // Runs from opaque to clear, so playing it forward hides the row, the reverse of the
        // bricks' own fades below.
        var fade = Fade(panel.GameObject, 1f, 0f, 0.3f);
        var grid = new GameObject("Bricks").AddComponent<KitGrid>();
        grid.Transform.SetParent(panel.Transform, false);
        grid.Arrangement = GridArrangement.Horizontal;
        // Six cells of 82 take 492 of the panel's 512 width; a wider cell or more slots needs a
        // wider panel.
        grid.CellWidth = SlotCell;
        grid.CellHeight = SlotCell;
        grid.Pivot = new Vector2(0.5f, 0.5f);
        grid.HideInactive = true;
        var slots = new Shape[Slots];
        for (var i = 0; i < Slots; i++)
        {
            // The first shape is only a starting picture; Shape.SetShape replaces it.
            var brick = Sprite("Brick " + i, grid.Transform, SpriteAtlas, Main.IconPrefix + ShapeNames[0], SlotSize, 2);
            var go = brick.GameObject;
            Fade(go, 0f, 1f, Main.FadeTime);
            var grow = go.AddComponent<TweenScale>();
            grow.From = new Vector3(0.6f, 0.6f, 1f);
            grow.To = Vector3.One;
            grow.Ease = Ease.OutBack;
            grow.Enabled = false;
            // Added after both tweens, because Shape.Awake collects the tweens on its object once,
            // and one added later would neither play nor report its finish.
            slots[i] = go.AddComponent<Shape>();
        }
        return (fade, slots);
    }

    private static (TweenPosition Panel, GameObject Present, GameObject Absent) BuildButtons(Transform root)
    {
        var panel = Sprite("Buttons", root, SpriteAtlas, "", new Vector2(ScreenSize.X, ButtonSize.Y), 20);
        panel.Transform.LocalPosition = ButtonsHidden;
        // Forward brings the panel up from below the screen and reverse takes it away; the buttons
        // are its children and travel along.
        var slide = Move(panel.GameObject, ButtonsHidden, ButtonsRest, 0.35f, Ease.OutBack);
        // Centres at -122 and 122 with a width of 200 leave a gap of 44 between the buttons.
        var absent = Button(panel.Transform, "Absent Button", "button-absent", -ButtonX);
        var present = Button(panel.Transform, "Present Button", "button-present", ButtonX);
        return (slide, present, absent);
    }

    private static GameObject Button(Transform panel, string name, string picture, float x)
    {
        var button = Sprite(name, panel, SpriteAtlas, picture, ButtonSize, 21);
        button.Transform.LocalPosition = new Vector3(x, 0, 0);
        var hit = button.GameObject.AddComponent<BoxHitArea>();
        hit.FitToWidget();
        // Off from the start, so a button takes no taps until its hit area is switched on.
        hit.Enabled = false;
        // Goes from half to full opacity, so forward lights the button up and reverse dims it.
        Fade(button.GameObject, 0.5f, 1f, 0.15f);
        return button.GameObject;
    }
}
