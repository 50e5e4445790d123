using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;
using static Games.WildRecall.WildRecallLayout;

namespace Games.WildRecall;

/// <summary>
/// Builds the scene "wildRecall": in the widget kit the background, the animal picture with its fade and its two
/// slides, the Yes and No buttons and the score pop-up template; over it the framework's panels; last the game's main
/// object with its sounds.
/// </summary>
[GameScene(WildRecall.SceneName)]
public static class WildRecallScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(WildRecall.SceneName, WildRecall.GameName);

        var (canvas, root) = Begin("Wild Recall Kit", Background);
        var frame = new GameObject("Picture Frame");
        frame.Transform.SetParent(root.Transform, false);
        frame.Transform.LocalPosition = PictureCentre;
        var picture = BuildPicture(frame.Transform);
        var answer = AnswerButtons(root.Transform, SpriteAtlas, ButtonsRestY, ButtonsSeconds);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Wild Recall").AddComponent<WildRecall>();
        main._animal = picture;
        main.answer = answer;
        main._appearClip = WildRecallSounds.Appear();
        main._correctClips = WildRecallSounds.StreakChord();
        main._incorrectClip = WildRecallSounds.Incorrect();
        main._gameOverClip = WildRecallSounds.GameOver();
    }

    /// <summary>The picture: its fade, its entry from the right (tween group 0) and its exit to the left (group 1).</summary>
    private static KitTexture BuildPicture(Transform frame)
    {
        var go = new GameObject("Animal");
        go.Transform.SetParent(frame, false);
        go.AddComponent<WildRecallSlide>();
        var picture = go.AddComponent<KitTexture>();
        picture.Size = PictureSize;
        picture.Depth = 0;
        picture.Alpha = 0f;
        Fade(go, 0f, 1f, TweenSeconds);
        Move(go, new Vector3(SlideDistance, 0, 0), Vector3.Zero, TweenSeconds, Ease.OutCubic, group: 0);
        Move(go, Vector3.Zero, new Vector3(-SlideDistance, 0, 0), TweenSeconds, Ease.InCubic, group: 1);
        return picture;
    }
}
