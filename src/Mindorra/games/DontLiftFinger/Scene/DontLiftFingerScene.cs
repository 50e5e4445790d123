/*
 * Assembles the scene once and hands its parts to each other through public fields, so the running
 * components need no lookups. The figure object carries the cycle, the outline renderer and the
 * trail view; the touch object holds the cycle's own quest, so both sides work on one trace state.
 * Each frame the trail view reads that state and refills the three batches created empty here.
 * Depth constants, not creation order, define the layering of dots, cores, markers and rings.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using static Games.DontLiftFinger.DontLiftFingerLayout;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.DontLiftFinger;

/// <summary>
/// Builds the scene "dontLiftFinger": in the widget kit the paper background, the figure's outline picture, the
/// figure object with the trail's dots, the markers and the two end rings, and the touch area over the figure; over
/// it the framework's panels; last the game's main object with the figure cycle and its sounds.
/// </summary>
[GameScene(DontLiftFinger.SceneName)]
public static class DontLiftFingerScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(DontLiftFinger.SceneName, DontLiftFinger.GameName);

        var (canvas, root) = Begin("Tracing Kit", DomainBackground);
        Sprite("Paper", root.Transform, SpriteAtlas, "background", ScreenSize, -99);
        var outline = new GameObject("Outline");
        outline.Transform.SetParent(root.Transform, false);
        var outlineTexture = outline.AddComponent<KitTexture>();
        outlineTexture.Size = ScreenSize;
        outlineTexture.Depth = OutlineDepth;

        // Dots, markers and rings are placed in this object's local space, so moving it moves the
        // whole trail with it.
        var figure = new GameObject("Figure");
        figure.Transform.SetParent(root.Transform, false);
        figure.Transform.LocalPosition = FigureCentre;
        var dots = Batch("Trail", figure.Transform, "trail-dot", DotsDepth);
        var cores = Batch("Trail Cores", figure.Transform, "trail-core", DotCoresDepth);
        var markers = Batch("Markers", figure.Transform, "middle-marker", MarkersDepth);
        var start = Sprite("Start Ring", figure.Transform, SpriteAtlas, "start-ring", RingSize, RingsDepth);
        var end = Sprite("End Ring", figure.Transform, SpriteAtlas, "end-ring", RingSize, RingsDepth);
        // Both rings start hidden; TrailView switches them on when the quest's shown flags ask for
        // it.
        start.GameObject.SetActive(false);
        end.GameObject.SetActive(false);

        var touch = new GameObject("Tracing Area");
        touch.Transform.SetParent(root.Transform, false);
        touch.Transform.LocalPosition = FigureCentre;
        var area = touch.AddComponent<BoxHitArea>();
        // The area spans 540 by 720 against a tracing area of 510 by 620, leaving 15 units at each
        // side and 50 above and below.
        area.Size = new Vector3(TouchSize, 0);
        area.Center = Vector3.Zero;
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        // FingerGame's constructor already creates the quest, which SetColors and the touch
        // handler below depend on.
        var cycle = figure.AddComponent<FingerGame>();
        cycle.letters = CurveLetterManager.FromAssets();
        cycle.SetColors(TraceColours);
        var renderer = figure.AddComponent<LetterRenderer>();
        renderer.outline = outlineTexture;
        renderer.pictures = SpriteAtlas;
        renderer.meshColor = OutlineColour;
        cycle.leterRenderer = renderer;
        var view = figure.AddComponent<TrailView>();
        view.game = cycle;
        view.dots = dots;
        view.dotCores = cores;
        view.markers = markers;
        view.startSprite = start;
        view.endSprite = end;
        view.markerInk = MarkerInk;
        var handlers = touch.AddComponent<MiddlePoint>();
        // Shares the cycle's quest instance; replacing cycle.quest later would leave this handler
        // on the old one.
        handlers.quest = cycle.quest;
        handlers.figure = figure.Transform;
        handlers.area = area;

        var main = new GameObject("Dont Lift Finger").AddComponent<DontLiftFinger>();
        main.game = cycle;
        main.scoreSource = start.GameObject;
        main._stageCompleteClip = DontLiftFingerSounds.FigureDone();
        main._incorrectClip = DontLiftFingerSounds.Lifted();
    }

    private static KitSpriteBatch Batch(string name, Transform parent, string picture, int depth)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var batch = go.AddComponent<KitSpriteBatch>();
        // A batch takes the full picture path, for example
        // "games/DontLiftFinger/sprites/trail-dot.svg", whereas Sprite gets atlas and name
        // separately.
        batch.PicturePath = SpriteAtlas + "/" + picture + ".svg";
        batch.Depth = depth;
        return batch;
    }
}
