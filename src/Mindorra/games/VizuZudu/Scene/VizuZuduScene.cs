using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Scene;
using static Mindorra.GameSetup.KitSceneBuilder;
using static Games.VizuZudu.VizuZuduLayout;

namespace Games.VizuZudu;

/// <summary>
/// Builds the scene "vizuZudu": in the widget kit the background, the play field that fades in and out with the net
/// (six face pictures on its cross-shaped backing) and the four spinning cubes (each on a holder that spins, over its
/// shadow), and the score pop-up template; over it the framework's panels; last the game's main object.
/// </summary>
[GameScene(Main.SceneName)]
public static class VizuZuduScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var (canvas, root) = Begin("Cube Fold Kit", Background);
        Sprite("Backdrop", root.Transform, SpriteAtlas, "background", ScreenSize, -99);
        var field = Sprite("Play Field", root.Transform, SpriteAtlas, "", ScreenSize, 0);
        var fade = Fade(field.GameObject, 0f, 1f, FadeSeconds);
        field.Alpha = 0f;
        BuildNet(field.Transform);
        for (var i = 0; i < CubeSlots.Length; i++) BuildCube(field.Transform, i);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Cube Fold").AddComponent<Main>();
        main.answerTween = fade;
        main.allCubeFaces = FaceNames.Select(n => AssetStore.LoadTexture($"{SpriteAtlas}/{n}.svg", FacePixels, FacePixels)).ToArray();
        main._appearClip = CubeSounds.Appear;
        main._correctClip = CubeSounds.Correct;
        main._incorrectClip = CubeSounds.Incorrect;
        main.spinUpClip = CubeSounds.SpinUp;
        main._gameOverClip = CubeSounds.GameOver;
    }

    private static void BuildNet(Transform field)
    {
        var net = Sprite("Net", field, SpriteAtlas, "net-backing", new Vector2(4 * NetCell + 24, 3 * NetCell + 24), 2);
        net.Transform.LocalPosition = NetCentre;
        foreach (var (face, column, row) in NetCells)
        {
            var go = new GameObject(face.ToString());
            go.Transform.SetParent(net.Transform, false);
            go.Transform.LocalPosition = CellAt(column, row);
            var picture = go.AddComponent<KitTexture>();
            picture.Size = new Vector2(NetCell - NetGap, NetCell - NetGap);
            picture.Depth = 3;
        }
        net.GameObject.AddComponent<UnwrapCube>();
    }

    /// <summary>A slot with its shadow, the holder that spins, and the tipped cube with its touch area, grow and game part.</summary>
    private static void BuildCube(Transform field, int index)
    {
        var slot = new GameObject("Cube Slot " + (index + 1));
        slot.Transform.SetParent(field, false);
        slot.Transform.LocalPosition = CubeSlots[index];
        Sprite("Shadow", slot.Transform, SpriteAtlas, "shadow", new Vector2(150, 40), 4).Transform.LocalPosition = new Vector3(0, -92, 0);
        var holder = new GameObject("Cube Holder " + (index + 1));
        holder.Transform.SetParent(slot.Transform, false);
        var spin = holder.AddComponent<Spin>();
        spin.RotationsPerSecond = Vector3.Zero;
        var go = new GameObject("Cube " + (index + 1));
        go.Transform.SetParent(holder.Transform, false);
        go.Transform.LocalRotation = Rotations.FromEuler(CubeTilt);
        var cube = go.AddComponent<KitCube>();
        cube.Edge = CubeEdge;
        cube.Depth = 10;
        cube.SlotNames = ["Cube_Front", "Cube_Right", "Cube_Back", "Cube_Left", "Cube_Top", "Cube_Bottom"];
        go.AddComponent<CubeHitArea>();
        var grow = go.AddComponent<TweenScale>();
        grow.From = Vector3.One;
        grow.To = new Vector3(GrowScale, GrowScale, GrowScale);
        grow.Ease = Mindorra.Platform.Tweens.Ease.OutBack;
        grow.Enabled = false;
        go.AddComponent<Cube>();
    }
}
