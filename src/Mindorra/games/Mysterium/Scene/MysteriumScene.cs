using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.Mysterium.MysteriumLayout;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.Mysterium;

/// <summary>
/// Builds the scene "mysterium": in the widget kit the background, the slide card with its three shape places (each
/// a sprite that grows and turns in), the Yes and No buttons and the score pop-up template; over it the framework's
/// panels; last the game's main object with its shapes and sounds.
/// </summary>
[GameScene(Mysterium.SceneName)]
public static class MysteriumScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Mysterium.SceneName, Mysterium.GameName);

        var (canvas, root) = Begin("Mysterium Kit", Background);
        var card = Sprite("Slide Card", root.Transform, SpriteAtlas, "card", CardSize, CardDepth);
        card.Transform.LocalPosition = CardCentre;
        var display = new GameObject("Display");
        display.Transform.SetParent(card.Transform, false);
        for (var i = 0; i < MysteriumData.Places; i++) BuildShape(display.Transform, i);
        var answer = AnswerButtons(root.Transform, SpriteAtlas, ButtonsRestY, ButtonsSeconds);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Mysterium").AddComponent<Mysterium>();
        main._displayContainer = display;
        main.answer = answer;
        main._allShapeNames = Shapes;
        main._appearClip = MysteriumSounds.Appear();
        main._correctClips = MysteriumSounds.StreakChord();
        main._incorrectClip = MysteriumSounds.Incorrect();
        main._gameOverClip = MysteriumSounds.GameOver();
    }

    /// <summary>Shape place <paramref name="index"/>: a sprite that grows from nothing and turns upright as it comes in.</summary>
    private static void BuildShape(Transform display, int index)
    {
        var sprite = Sprite("shape" + index, display, SpriteAtlas, Shapes[index], ShapeSize, ShapeDepth);
        sprite.Alpha = 0f;
        var go = sprite.GameObject;
        var grow = go.AddComponent<TweenScale>();
        grow.From = Vector3.Zero;
        grow.To = Vector3.One;
        grow.Ease = Ease.OutBack;
        grow.Enabled = false;
        var turn = go.AddComponent<TweenRotation>();
        turn.From = new Vector3(0, 0, TurnInDegrees);
        turn.To = Vector3.Zero;
        turn.Ease = Ease.OutCubic;
        turn.Enabled = false;
        go.Transform.LocalScale = Vector3.Zero;
    }
}
