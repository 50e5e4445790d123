/*
 * Puts the cube game's objects together in code and hands them to one CubeCount component through
 * its public fields. Build makes that component early, because BuildWorld and BuildAnswers write
 * their parts straight into it. The tray world is a tree of its own in metres, joined to the
 * pixel-based widget tree by the view that draws it. Textures, fall time and sounds are set at the
 * end.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Physics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;
using static Games.CubeCount.CubeCountLayout;

namespace Games.CubeCount;

/// <summary>
/// Builds the scene "cubeCount": in the widget kit the background and backdrop, the 3-D view of the tray world and the
/// answer row that slides up from below; the tray world itself (the turning tray with its physics, its two leaves and
/// the one cube the pool is copied from); over it the framework's panels; last the game's main object.
/// </summary>
[GameScene(CubeCount.SceneName)]
public static class CubeCountScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(CubeCount.SceneName, CubeCount.GameName);
        var (canvas, root) = Begin("Cube Count Kit", Background);
        Sprite("Backdrop", root.Transform, SpriteAtlas, "backdrop", ScreenSize, -99);
        var game = new GameObject("Cube Count").AddComponent<CubeCount>();

        var world = BuildWorld(game);
        var view = new GameObject("Tray View");
        view.Transform.SetParent(root.Transform, false);
        var view3D = view.AddComponent<KitView3D>();
        view3D.Size = ScreenSize;
        view3D.Depth = -50;
        view3D.Root = world;
        view3D.Camera = CubeCountLayout.Camera;

        BuildAnswers(root.Transform, game);
        ScorePopupFactory.CreateWidget(root.Transform);
        GameScenePanels.Build(canvas, withKitCamera: true);
        game.cubeTextures = CubePictures.Select(n => AssetStore.LoadTexture($"{SpriteAtlas}/{n}.svg", CubePixels, CubePixels)).ToArray();
        game.fallTime = FallTime;
        CubeCountSounds.Apply(game);
    }

    private static GameObject BuildWorld(CubeCount game)
    {
        var world = new GameObject("Tray World");
        // The tray, both leaves and the cube template hang under this pivot, which also holds the
        // physics space and the spin, so they turn together.
        var pivot = new GameObject("Tray Pivot");
        pivot.Transform.SetParent(world.Transform, false);
        pivot.AddComponent<PhysicsSpace>();
        game.spinner = pivot.AddComponent<CubeCountSpin>();

        var tray = new GameObject("Tray");
        tray.Transform.SetParent(pivot.Transform, false);
        // The box is centred on its object, so lowering it by half its thickness, 0.4 / 2 = 0.2,
        // brings its top to height 0.
        tray.Transform.LocalPosition = new Vector3(0, -TraySize.Y / 2f, 0);
        var collider = tray.AddComponent<BoxCollider3D>();
        collider.Size = TraySize;
        game.tray = collider;

        var trayPicture = AssetStore.LoadTexture($"{SpriteAtlas}/tray.svg", CubePixels, CubePixels);
        // The leaves are what is seen of the tray; they get no collider here, the single box above
        // being the solid part.
        var leaves = pivot.AddComponent<CubeCountTray>();
        leaves.left = Leaf(pivot.Transform, "Tray Left", -1, trayPicture);
        leaves.right = Leaf(pivot.Transform, "Tray Right", 1, trayPicture);
        leaves.openBy = TrayLeafOpenBy;
        game.trayLeaves = leaves;

        game.cubeTemplate = Cube(pivot.Transform);
        return world;
    }

    private static Transform Leaf(Transform parent, string name, int side, ITexture picture)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        // With side -1 the centre lies at x = -1.2 and the leaf covers -2.4 to 0; with side 1 it
        // covers 0 to 2.4. Together they match the collider's width of 4.8.
        go.Transform.LocalPosition = new Vector3(side * TrayLeafSize.X / 2f, -TrayLeafSize.Y / 2f, 0);
        var box = go.AddComponent<BoxRenderer3D>();
        box.size = TrayLeafSize;
        box.texture = picture;
        return go.Transform;
    }

    private static CubeCountCube Cube(Transform parent)
    {
        var go = new GameObject("Cube");
        // Switched off before any component is added, so the template is never active with its
        // sound fields still unset.
        go.SetActive(false);
        go.Transform.SetParent(parent, false);
        var body = go.AddComponent<RigidBody3D>();
        body.friction = 0.6f;
        go.AddComponent<BoxCollider3D>();
        go.AddComponent<BoxRenderer3D>();
        var source = go.AddComponent<AudioSource>();
        source.Volume = 0.5f;
        var cube = go.AddComponent<CubeCountCube>();
        cube.audioSource = source;
        cube.availableSounds = CubeCountSounds.KnockClips();
        cube.muteTime = MuteTime;
        return cube;
    }

    private static void BuildAnswers(Transform parent, CubeCount game)
    {
        var panel = new GameObject("Answer Panel");
        panel.Transform.SetParent(parent, false);
        var tween = Move(panel, new Vector3(0, AnswersHiddenY, 0), new Vector3(0, AnswersRestY, 0), AnswersSlideSeconds, Ease.OutBack);
        // The tween is only stored for the game, so the panel is put at its start by hand, 268
        // pixels below the resting place.
        panel.Transform.LocalPosition = tween.From;
        game.answersTween = tween;
        // Select is lazy; ToList runs it once here, so the buttons are built now and not again at
        // each enumeration.
        game.answers = Enumerable.Range(0, AnswerCount).Select(i =>
        {
            var button = Sprite($"Answer {i}", panel.Transform, SpriteAtlas, "answer", AnswerSize, 20);
            // Centres the row on x = 0: four buttons stand at -186, -62, 62 and 186. Dividing by
            // 2f keeps the 1.5; whole division would push the row 62 pixels to the right.
            button.Transform.LocalPosition = new Vector3((i - (AnswerCount - 1) / 2f) * AnswerGap, 0, 0);
            button.GameObject.AddComponent<BoxHitArea>().FitToWidget();
            var answer = button.GameObject.AddComponent<CubeCountAnswer>();
            answer.text = Label("Number", button.Transform, new Vector3(0, 4, 0), AnswerSize, Fonts.Heading, AnswerFontSize, AnswerInk, 21);
            button.GameObject.AddComponent<KitEventListener>().OnClicked = _ => answer.OnClick();
            return answer;
        }).ToList();
    }
}
