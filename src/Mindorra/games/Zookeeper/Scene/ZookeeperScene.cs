/*
 * Assembles the object tree the game plays on and wires it into the main component. Build makes
 * the poster, floor, buttons and tile through one helper each or in place, keeps the returned
 * components, and assigns them to the main object's fields at the end, where Prepare checks them.
 * Moving parts are created at their hidden positions with tweens that the state methods later play
 * forward or in reverse. Positions are local to the parent, so moving the floor carries the
 * animals, and moving the grid carries the buttons.
 */
using System.Globalization;
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.Zookeeper;

/// <summary>
/// Builds the scene "zookeeper": the backdrop, the poster that unrolls, the zoo floor with its two gates and sixteen
/// animal spots (each with the two lane ends), the ten number buttons and the number tile; over it the framework's
/// panels; last the game's main object with its animal types and sounds.
/// </summary>
[GameScene(Zookeeper.SceneName)]
public static class ZookeeperScene
{
    public const string SpriteAtlas = "games/Zookeeper/sprites";
    /// <summary>
    /// Each entry serves three uses: the type compared in the count, the key for the localized name
    /// in the prompt, and, by its last part, the picture's name in the atlas.
    /// </summary>
    public static readonly string[] AnimalTypes =
        ["Zookeeper_Lion", "Zookeeper_Elephant", "Zookeeper_Giraffe", "Zookeeper_Zebra", "Zookeeper_Penguin", "Zookeeper_Monkey", "Zookeeper_Hippo", "Zookeeper_Flamingo"];
    public static readonly Vector3 FloorAt = new(0, -170, 0), FloorAway = new(0, -800, 0);
    public static readonly Vector2 FloorSize = new(540, 300), AnimalSize = new(92, 92);
    /// <summary>
    /// The gates lie at x −300 and 300 in the floor's own coordinates, 30 units beyond the edges of
    /// its 540 width.
    /// </summary>
    public const float GateX = 300f, GateY = -10f;
    public static readonly Vector3 PosterAt = new(0, 215, 0);
    /// <summary>
    /// Must be at least the largest maxAmount plus the largest group of any level, or ZooData
    /// refuses the configuration.
    /// </summary>
    public const int Animals = 16;

    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Zookeeper.SceneName, Zookeeper.GameName);
        var (canvas, root) = Begin("Zookeeper Kit", "attention");
        Sprite("Backdrop", root.Transform, SpriteAtlas, "background", ScreenSize, -99);

        var poster = BuildPoster(root.Transform);

        var floor = Sprite("Zoo", root.Transform, SpriteAtlas, "floor", FloorSize, 1);
        floor.Transform.LocalPosition = FloorAway;
        var floorTween = Move(floor.GameObject, FloorAway, FloorAt, 0.5f, Ease.OutCubic);
        var animals = Enumerable.Range(0, Animals).Select(i => BuildAnimal(floor.Transform, i)).ToArray();

        // Buttons and tile share this parent, and the tile's Centre and Down are local to it:
        // Centre at y 120 here is y 60 under the root.
        var area = new GameObject("Answers Area");
        area.Transform.SetParent(root.Transform, false);
        area.Transform.LocalPosition = new Vector3(0, -60, 0);
        var gridObject = new GameObject("Number Buttons");
        gridObject.Transform.SetParent(area.Transform, false);
        gridObject.Transform.LocalPosition = new Vector3(0, -600, 0);
        // Plays forward when the answers are due and back as the reveal starts. Its duration is
        // read by the reveal as a waiting time.
        var gridTween = Move(gridObject, new Vector3(0, -600, 0), new Vector3(0, -330, 0), 0.35f, Ease.OutBack);
        var grid = gridObject.AddComponent<KitGrid>();
        grid.Pivot = new Vector2(0.5f, 0.5f);
        grid.CellWidth = 86;
        grid.CellHeight = 90;
        // The order matters: button i must show i + 1, because setupAnswers turns buttons on by
        // index while the tap handler reads the label.
        var buttons = Enumerable.Range(0, 10).Select(i => BuildButton(gridObject.Transform, i)).ToArray();
        var tile = BuildTile(area.Transform);

        ScorePopupFactory.CreateWidget(root.Transform);
        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Zookeeper").AddComponent<Zookeeper>();
        main._floorTween = floorTween;
        main._answerGrid = grid;
        main._answerGridTween = gridTween;
        main._answers = buttons;
        main._dynamicTile = tile;
        main._poster = poster;
        main._zoo = floor;
        main._animals = animals;
        main._animalNames = AnimalTypes;
        ZookeeperSounds.Apply(main);
    }

    private static ZookeeperAnimal BuildAnimal(Transform zoo, int index)
    {
        // Spots in a loose four-by-four grid across the floor.
        var spot = new GameObject($"Spot {index + 1}");
        spot.Transform.SetParent(zoo, false);
        // Column is index % 4, row is index / 4, and odd rows shift 22 to the right. Index 5 is
        // column 1, row 1: x = −165 + 110 + 22 = −33, y = 85 − 60 = 25.
        var at = new Vector3(-165 + index % 4 * 110 + (index / 4 % 2) * 22, 85 - index / 4 * 60, 0);
        spot.Transform.LocalPosition = at;
        var left = new GameObject("Left Lane End");
        left.Transform.SetParent(spot.Transform, false);
        // Subtracting the spot's position makes all sixteen left ends meet at one gate although
        // each hangs under its own spot. For the spot at (−33, 25) the local end is (−267, −35).
        left.Transform.LocalPosition = new Vector3(-GateX, GateY, 0) - at;
        var right = new GameObject("Right Lane End");
        right.Transform.SetParent(spot.Transform, false);
        right.Transform.LocalPosition = new Vector3(GateX, GateY, 0) - at;
        // Lower rows get a higher depth, 10 to 13, so that an animal nearer the front covers those
        // behind it.
        var sprite = Sprite("Animal", spot.Transform, SpriteAtlas, "", AnimalSize, 10 + index / 4);
        sprite.Alpha = 0f;
        // Walk overwrites both ends and the duration before each play; what lasts from here is the
        // easing. Zero is the animal's own spot, as it is a child of it.
        var walk = Move(sprite.GameObject, Vector3.Zero, Vector3.Zero, 1f, Ease.InOutSine);
        var animal = sprite.GameObject.AddComponent<ZookeeperAnimal>();
        animal._sprite = sprite;
        animal._moveTween = walk;
        animal._leftAnchor = left;
        animal._rightAnchor = right;
        return animal;
    }

    private static KitSprite BuildButton(Transform grid, int index)
    {
        var button = Sprite($"Button {index + 1}", grid, SpriteAtlas, "button", new Vector2(78, 82), 30);
        button.GameObject.AddComponent<BoxHitArea>().FitToWidget();
        // The tap handler parses this text back into the answer, so it has to stay a plain
        // invariant number.
        Label("Number", button.Transform, new Vector3(0, 3, 0), new Vector2(70, 70), Fonts.Heading, 40f, Color.White, 31).Text =
            (index + 1).ToString(CultureInfo.InvariantCulture);
        return button;
    }

    private static ZookeeperTile BuildTile(Transform area)
    {
        var sprite = Sprite("Number Tile", area, SpriteAtlas, "tile", new Vector2(96, 96), 40);
        var go = sprite.GameObject;
        var tile = go.AddComponent<ZookeeperTile>();
        tile._sprite = sprite;
        tile._text = Label("Count", go.Transform, new Vector3(0, 3, 0), new Vector2(90, 90), Fonts.Heading, 52f, Color.FromHex("#3b2a14"), 41);
        // As long as the grid's tween, which the reveal waits out before the first pop takes the
        // tile's position as its start. A longer travel here would let the pop begin from a point
        // on the way.
        tile._tweenPosition = Move(go, Vector3.Zero, Vector3.Zero, 0.35f, Ease.OutCubic);
        tile._tweenPop = Move(go, Vector3.Zero, Vector3.Zero, 0.2f, Ease.Linear);
        // Ends at 0 so that the tile finishes where it began, and the next pop starts from the
        // same height. The duration is replaced on each pop.
        tile._tweenPop.Curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        tile._tweenShake = Move(go, Vector3.Zero, Vector3.Zero, 0.4f, Ease.Linear);
        // Swings to one side, the other and back, again ending at 0.
        tile._tweenShake.Curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.25f, 1f), new Keyframe(0.5f, -1f), new Keyframe(0.75f, 1f), new Keyframe(1f, 0f));
        var scale = go.AddComponent<TweenScale>();
        scale.From = new Vector3(0.6f, 0.6f, 1f);
        scale.To = Vector3.One;
        scale.Duration = 0.3f;
        scale.Ease = Ease.OutBack;
        scale.Enabled = false;
        tile._tweenScale = scale;
        var colour = go.AddComponent<TweenColor>();
        // Each flash fades to white, the untinted sprite; the starting colour is set when it is
        // played.
        colour.To = Color.White;
        colour.Duration = 0.25f;
        colour.Enabled = false;
        tile._tweenColor = colour;
        return tile;
    }

    private static ZookeeperPoster BuildPoster(Transform root)
    {
        var holder = new GameObject("Poster");
        holder.Transform.SetParent(root, false);
        holder.Transform.LocalPosition = PosterAt;
        var sheet = Sprite("Sheet", holder.Transform, SpriteAtlas, "poster", new Vector2(320, 160), 5);
        var roll = Sprite("Roll", holder.Transform, SpriteAtlas, "poster_roll", new Vector2(340, 30), 8);
        roll.Transform.LocalPosition = new Vector3(0, 80, 0);
        var poster = holder.AddComponent<ZookeeperPoster>();
        poster._poster = sheet;
        // The pictures and the joining label hang under this one empty widget, so a single alpha
        // tween on it serves as the poster's fade.
        var contentWidget = Sprite("Content", holder.Transform, SpriteAtlas, "", Vector2.Zero, 5);
        contentWidget.Alpha = 0f;
        var content = contentWidget.GameObject;
        // Slot order is what Show expects: the centred picture first, then the left and right ones
        // of a pair.
        poster._animals =
        [
            Sprite("Animal", content.Transform, SpriteAtlas, "", new Vector2(120, 120), 6),
            Sprite("First", content.Transform, SpriteAtlas, "", new Vector2(104, 104), 6),
            Sprite("Second", content.Transform, SpriteAtlas, "", new Vector2(104, 104), 6),
        ];
        poster._animals[1].Transform.LocalPosition = new Vector3(-90, 0, 0);
        poster._animals[2].Transform.LocalPosition = new Vector3(90, 0, 0);
        var and = Label("And", content.Transform, new Vector3(0, 0, 0), new Vector2(60, 40), Fonts.Heading, 26f, Color.FromHex("#6b3f1d"), 7);
        and.Text = "+";
        // The poster addresses the label as index 1, so the array needs two entries; both are the
        // same label.
        poster._labels = [and, and];
        foreach (var a in poster._animals) a.Alpha = 0f;
        poster._alpha = Fade(content, 0f, 1f, 0.3f);
        var height = sheet.GameObject.AddComponent<TweenHeight>();
        height.From = 0f;
        height.To = 160f;
        // Height, roll position, roll alpha and roll height all last 0.6 seconds, so sheet and
        // roll stay in step. ShowingTestState and TransitioningState wait at least this long;
        // lengthen their waits too if this grows.
        height.Duration = 0.6f;
        height.Ease = Ease.OutCubic;
        height.Enabled = false;
        poster._posterHeight = height;
        sheet.Height = 0f;
        // Travels 80 down, half the sheet's 160, to follow the lower edge as the sheet opens.
        poster._rollPosition = Move(roll.GameObject, new Vector3(0, 0, 0), new Vector3(0, -80, 0), 0.6f, Ease.OutCubic);
        roll.Transform.LocalPosition = Vector3.Zero;
        // Runs from 1 to 1 and so keeps the roll opaque; it fills the slot that the poster plays
        // along with the others.
        poster._rollAlpha = Fade(roll.GameObject, 1f, 1f, 0.6f);
        var rollHeight = roll.GameObject.AddComponent<TweenHeight>();
        rollHeight.From = 30f;
        rollHeight.To = 26f;
        rollHeight.Duration = 0.6f;
        rollHeight.Enabled = false;
        poster._rollHeight = rollHeight;
        return poster;
    }
}
