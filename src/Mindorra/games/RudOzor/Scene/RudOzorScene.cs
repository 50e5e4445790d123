/*
 * Assembles the baggage hall in code, from the sizes, places and depths in RudOzorLayout. Build
 * reads the belt paths once and passes them to the belt and handler builders, then makes the
 * templates and the key panel, and finally hands all of these to the main component. The array
 * order carries meaning: an index stands for the same bag type in the templates, the collect clips
 * and the keys, and for the same belt in the paths and the conveyors. Each builder creates its
 * sprites first and then attaches the component that refers to them.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.RudOzor.RudOzorLayout;
using static Mindorra.GameSetup.KitSceneBuilder;
using TweenAlpha = Mindorra.Platform.Kit.TweenAlpha;

namespace Games.RudOzor;

/// <summary>
/// Builds the scene "rudOzor": in the widget kit the hall, three belts along their path files with their treads and
/// chutes, six handlers with their grab zones, the hidden template bags and the key panel; over it the framework's
/// panels; last the game's main object.
/// </summary>
[GameScene(RudOzor.SceneName)]
public static class RudOzorScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(RudOzor.SceneName, RudOzor.GameName);

        var (canvas, root) = Begin("Baggage Hall Kit", Background);
        Sprite("Hall", root.Transform, SpriteAtlas, "hall", ScreenSize, -99);
        // Each path is parsed once and shared by its belt and that belt's handlers, so the grab
        // zones lie on the same curve the belt is drawn along. ToArray matters here: a lazy
        // sequence would read the files again on each enumeration.
        var paths = Enumerable.Range(0, Belts).Select(i => new SplinePath(PointFile.Read(AssetStore.ReadBytes(PathFile(i))))).ToArray();
        var belts = Enumerable.Range(0, Belts).Select(i => BuildBelt(root.Transform, i, paths[i])).ToArray();
        // Handler i takes its belt and place from two parallel arrays, which must stay equally
        // long. For i = 3 they give belt index 1 and 0.68, a point about two thirds along the
        // second belt.
        var handlers = Enumerable.Range(0, HandlerBelts.Length)
            .Select(i => BuildHandler(root.Transform, i, paths[HandlerBelts[i]].PointAt(HandlerPlaces[i]))).ToArray();
        var templates = BuildTemplates(root.Transform);
        var keys = BuildKeyPanel(root.Transform);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        // The fields are filled only after AddComponent has returned, so code that runs during the
        // add cannot see them yet.
        var main = new GameObject("Baggage Claim").AddComponent<RudOzor>();
        main.conveyors = belts;
        main.clickHandlers = handlers;
        main.bags = templates;
        main.keyPanel = keys;
        main.gamePanel = root;
        // There must be at least one chime per template, or RudOzorData.SceneProblems reports it;
        // a new bag type therefore needs a new chime too.
        main._correctClips = RudOzorSounds.Collected();
        main._incorrectClip = RudOzorSounds.WrongGrab();
        main.missedBagClip = RudOzorSounds.Missed();
        main.outOfRangeClip = RudOzorSounds.OutOfRange();
        main.beltHum = RudOzorSounds.BeltHum();
    }

    /// <summary>A belt: its band of segments along the path, the slats over it, and the chutes at its two ends.</summary>
    private static Conveyor BuildBelt(Transform root, int index, SplinePath path)
    {
        var body = Sprite("Belt " + (index + 1), root, SpriteAtlas, "", ScreenSize, BeltDepth(index));
        var go = body.GameObject;
        // Belts start at -60, -50 and -40, and their parts add at most 6, so one belt's hatches
        // (-54) still lie below the next belt's band (-49). An offset of 10 or more would mix the
        // layers of neighbouring belts.
        var depth = body.Depth;
        var step = path.Length / BeltSegments;
        // The inclusive bound lays 45 pieces for 44 steps, so that a piece sits on both ends of
        // the path, at t = 0 and t = 1.
        for (var i = 0; i <= BeltSegments; i++)
        {
            var t = (float)i / BeltSegments;
            // Pieces stand one step apart but are 1.6 steps long, so neighbours overlap and bends
            // show no gaps. On a path of 880 units the step is 20, the piece 32 and the overlap
            // 12.
            var segment = Sprite("Segment " + i, go.Transform, SpriteAtlas, "belt", new Vector2(BeltWidth, step * 1.6f), depth + SegmentDepth);
            segment.Transform.LocalPosition = path.PointAt(t);
            segment.Transform.LocalRotation = Heading(path, t);
        }
        var treads = new List<Tread>();
        for (var i = 0; i < TreadsPerBelt; i++)
        {
            // The slats get no place along the path here; they reach the conveyor through its
            // treads array.
            var slat = Sprite("Tread " + i, go.Transform, SpriteAtlas, "tread", new Vector2(TreadWidth, TreadThickness), depth + TreadDepth);
            treads.Add(slat.GameObject.AddComponent<Tread>());
        }
        var start = Sprite("Start Hatch", go.Transform, SpriteAtlas, "hatch_start", HatchSize, depth + HatchDepth);
        start.Transform.LocalPosition = path.PointAt(0f);
        start.Transform.LocalRotation = Heading(path, 0f);
        var end = Sprite("End Chute", go.Transform, SpriteAtlas, "hatch_end", HatchSize, depth + HatchDepth);
        end.Transform.LocalPosition = path.PointAt(1f);
        end.Transform.LocalRotation = Heading(path, 1f);

        var belt = go.AddComponent<Conveyor>();
        belt.splineFile = PathFile(index);
        belt.path = path;
        belt.treads = treads.ToArray();
        belt.missedBagTarget = end.GameObject;
        // This gives -56, -46 and -36 for the three belts. The templates are built at the first
        // belt's value, so a bag riding another belt needs that belt's bagDepth to be drawn over
        // its band.
        belt.bagDepth = depth + BagDepth;
        belt.fade = Fade(go, 0f, 1f, Conveyor.KFadeTime);
        return belt;
    }

    /// <summary>The rotation that lays a picture's height along the path, its top leading.</summary>
    private static Quaternion Heading(SplinePath path, float t) => Rotations.FromZ(Conveyor.HeadingDegrees(path, t) - 90f);

    /// <summary>A handler: its grab circle on the belt (tappable), the person below, the bag it lifts, and its trigger zone.</summary>
    private static ClickHandler BuildHandler(Transform root, int index, Vector3 at)
    {
        var body = Sprite("Handler " + (index + 1), root, SpriteAtlas, "", new Vector2(1, 1), 0);
        var go = body.GameObject;
        go.Transform.LocalPosition = at;
        // The circle is a child of the handler but is drawn in its belt's layer, above the slats
        // and below the bags, while the person at 30 stands in front of all belts. Its width is
        // twice ZoneRadius, so the picture matches the tap area.
        var circle = Sprite("Circle", go.Transform, SpriteAtlas, "grab_circle", new Vector2(ZoneRadius * 2), BeltDepth(HandlerBelts[index]) + CircleDepth);
        var tap = circle.GameObject.AddComponent<SphereHitArea>();
        tap.Radius = ZoneRadius;
        // The fixed "0" in the name suits one-digit numbers only: index 0 gives Person_01, but a
        // tenth handler would ask for Person_010.
        var guy = Sprite("Person", go.Transform, SpriteAtlas, "Person_0" + (index + 1), PersonSize, 30);
        guy.Transform.LocalPosition = PersonOffset;
        var guyTap = guy.GameObject.AddComponent<BoxHitArea>();
        guyTap.FitToWidget();
        var carried = Sprite("Carried Bag", go.Transform, SpriteAtlas, "Bag_01", CarriedSize, 31);
        carried.Transform.LocalPosition = CarriedOffset;
        // The lift raises the bag from y -46 to -18 while the fade below takes it out over the
        // same 0.45 seconds. Both are added disabled so that they do not play as soon as the scene
        // starts.
        var lift = carried.GameObject.AddComponent<TweenPosition>();
        lift.From = CarriedOffset;
        lift.To = CarriedOffset + new Vector3(0, CarriedRise, 0);
        lift.Duration = CarriedSeconds;
        lift.Ease = Ease.OutQuad;
        lift.Enabled = false;
        var liftFade = carried.GameObject.AddComponent<TweenAlpha>();
        liftFade.From = 1f;
        liftFade.To = 0f;
        liftFade.Duration = CarriedSeconds;
        liftFade.Ease = Ease.InQuad;
        liftFade.Enabled = false;

        // The trigger has its own object, apart from the tappable circle, but the same radius:
        // what the player sees is the area that catches bags.
        var zone = new GameObject("Zone");
        zone.Transform.SetParent(go.Transform, false);
        var sphere = zone.AddComponent<SphereHitArea>();
        sphere.Radius = ZoneRadius;
        sphere.IsTrigger = true;

        var handler = go.AddComponent<ClickHandler>();
        // Counted from 1, unlike the layout arrays: the handler with index 4 uses HandlerBelts[3].
        handler.index = index + 1;
        handler.circle = circle;
        handler.guy = guy;
        handler.carried = carried;
        handler.bagTween = lift;
        handler.sphereCollider = sphere;
        handler.fade = Fade(go, 0f, 1f, ClickHandler.FadeTime);
        zone.AddComponent<HandlerZone>().handler = handler;
        // Circle and person both forward press and release to the same handler, so touching either
        // one works alike.
        foreach (var part in new[] { circle.GameObject, guy.GameObject })
            KitEventListener.Get(part).OnPressed = (_, pressed) => handler.OnPress(pressed);
        return handler;
    }

    /// <summary>One hidden template bag per type: its picture upright while the bag rides to the right, and its small trigger.</summary>
    private static Bag[] BuildTemplates(Transform root)
    {
        var holder = new GameObject("Template Bags");
        holder.Transform.SetParent(root, false);
        // The position in the array is the bag type. ToArray builds the objects now and once; left
        // lazy, every enumeration would create another set.
        return Enumerable.Range(0, BagTypeCount).Select(type =>
        {
            var go = new GameObject("Template " + Bag.PictureOf(type));
            go.Transform.SetParent(holder.Transform, false);
            var picture = Sprite("Picture", go.Transform, SpriteAtlas, Bag.PictureOf(type), BagSize, BeltDepth(0) + BagDepth);
            // A turn of -90 degrees on the child cancels a turn of +90 on the template's root, so
            // the picture stands upright when the root is at 90.
            picture.Transform.LocalRotation = Rotations.FromZ(-90f);
            var hit = go.AddComponent<SphereHitArea>();
            hit.Radius = BagHitRadius;
            hit.IsTrigger = true;
            var bag = go.AddComponent<Bag>();
            bag.sprite = picture;
            bag.wrongFlash = Fade(picture.GameObject, Bag.KWrongAlpha, 1f, Bag.KWrongBagFlashTime);
            return bag;
        }).ToArray();
    }

    /// <summary>The board under the top bar: "Wanted" and one key per bag type, of which the wanted ones show.</summary>
    private static KeyPanel BuildKeyPanel(Transform root)
    {
        var panel = Sprite("Key Panel", root, SpriteAtlas, "", new Vector2(1, 1), 40);
        var board = Sprite("Key Board", panel.Transform, SpriteAtlas, "key_board", KeyBoardSize, 41);
        // The board starts where its drop tween starts, at y 560, so it does not jump when the
        // tween begins to move it down to 322.
        board.Transform.LocalPosition = new Vector3(0, KeyBoardHiddenY, 0);
        var drop = Move(board.GameObject, new Vector3(0, KeyBoardHiddenY, 0), new Vector3(0, KeyBoardY, 0), KeyBoardSeconds, Ease.OutBack);
        var label = Label("Wanted", board.Transform, WantedLabelAt, WantedLabelSize, Fonts.Heading, 24f, Color.FromHex("#5b4a3a"), 43);
        label.Text = KitLocalization.Get("RudOzor_Wanted");
        var keys = Sprite("Keys", board.Transform, SpriteAtlas, "", new Vector2(KeyPitch * 3, KeyPitch), 42);
        // The tray spans 124 to 390 of the board's 400, so its middle is 257, which is 57 right of
        // the board's centre.
        keys.Transform.LocalPosition = new Vector3(KeysX, 0, 0);
        var grid = keys.GameObject.AddComponent<KitGrid>();
        grid.Arrangement = GridArrangement.Horizontal;
        grid.CellWidth = KeyPitch;
        grid.CellHeight = KeyPitch;
        grid.Pivot = new Vector2(0.5f, 0.5f);
        var sprites = Enumerable.Range(0, BagTypeCount)
            .Select(type => Sprite("Key " + (type + 1), keys.Transform, SpriteAtlas, Bag.PictureOf(type), KeySize, 44)).ToArray();
        var keyPanel = panel.GameObject.AddComponent<KeyPanel>();
        keyPanel.grid = grid;
        keyPanel.bags = sprites;
        keyPanel.backgropTween = drop;
        keyPanel.fade = Fade(panel.GameObject, 0f, 1f, RudOzor.KeyPanelFadeSeconds);
        // The fade is put at its end, alpha 1, so at first only the board's raised position keeps
        // the panel out of view.
        keyPanel.fade.Factor = 1f;
        return keyPanel;
    }
}
