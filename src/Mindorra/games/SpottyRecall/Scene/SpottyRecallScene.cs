using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using static Games.SpottyRecall.SpottyRecallLayout;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.SpottyRecall;

/// <summary>
/// Builds the scene "spottyRecall": in the widget kit the backdrop, nine spots (a tinted disc with its number and a round
/// tap area) and the score pop-up template; over it the framework's panels; last the game's main object with its sounds.
/// </summary>
[GameScene(SpottyRecall.SceneName)]
public static class SpottyRecallScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(SpottyRecall.SceneName, SpottyRecall.GameName);

        var (canvas, root) = Begin("Spotty Recall Kit", Background);
        Sprite("Backdrop", root.Transform, SpriteAtlas, "background", ScreenSize, -99);
        var field = new GameObject("Spots");
        field.Transform.SetParent(root.Transform, false);
        var spots = Enumerable.Range(0, SpotCount).Select(i => BuildSpot(field.Transform, i)).ToList();
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Spotty Recall").AddComponent<SpottyRecall>();
        main.allSpots = spots;
        main._bubblesClip = SpottySounds.Bubble();
        main._correctClip2 = SpottySounds.RightTap();
        main._correctClip = SpottySounds.Correct();
        main._incorrectClip = SpottySounds.Incorrect();
        main._gameOverClip = SpottySounds.GameOver();
    }

    private static SpottySpot BuildSpot(Transform parent, int index)
    {
        var disc = Sprite($"Spot {index + 1}", parent, SpriteAtlas, "spot", new Vector2(SpotSize, SpotSize), SpotDepth);
        var go = disc.GameObject;
        var number = Label("Number", go.Transform, NumberOffset, NumberBox, Fonts.Heading, NumberFontSize, Color.White, NumberDepth);
        var hit = go.AddComponent<SphereHitArea>();
        hit.Radius = SpotSize * 0.5f;
        hit.Enabled = false;
        var spot = go.AddComponent<SpottySpot>();
        spot.sprite = disc;
        spot.label = number;
        spot.hitArea = hit;
        return spot;
    }
}
