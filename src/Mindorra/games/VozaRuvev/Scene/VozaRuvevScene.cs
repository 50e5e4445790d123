/*
 * Assembles the game's scene in code: Build calls one helper per part of the picture, and each
 * helper creates its objects under the kit root and returns the components that game code needs
 * later. Those references end in the fields of Main, apart from the robot, which also goes to each
 * answer button. Places, sizes and durations come mostly from VozaRuvevLayout, while drawing order
 * is set by the depth numbers given here, a higher one lying in front. The position tweens are
 * created disabled, so an object with an entrance is also parked by hand at its tween's start.
 */
using Mindorra.Platform.Ui;
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;
using static Games.VozaRuvev.VozaRuvevLayout;
using UIRootAdjuster = Games.vozaRuvev.UIRootAdjuster;

namespace Games.VozaRuvev;

/// <summary>
/// Builds the scene "vozaRuvev": in the widget kit the workshop background, the robot (head with face, antenna lights and
/// word label; body behind the belt), the conveyor with its running treads, the belt carrier with the speech bubble, the
/// answer panel of four buttons and the score pop-up; over it the framework's panels; last the game's main object.
/// </summary>
[GameScene(Main.SceneName)]
public static class VozaRuvevScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var (canvas, root) = KitSceneBuilder.Begin("Voza Ruvev Kit", Background);
        var adjuster = root.AddComponent<UIRootAdjuster>();
        // Only the height switch is set, so UIRootAdjuster changes ManualHeight to 960 and leaves
        // ManualWidth alone. The design size itself passes its tablet test: 540 / 960 = 0.5625,
        // just above 0.56.
        adjuster.updateHeight = true;
        adjuster.newHeight = RootHeight;
        adjuster.newWidth = RootWidth;
        Sprite("Workshop", root.Transform, SpriteAtlas, "background", ScreenSize, -99);

        var robot = BuildRobot(root.Transform);
        var conveyor = BuildConveyor(root.Transform);
        var (belt, bubble) = BuildBelt(root.Transform);
        // The robot has to be built before this call, because each Answer is given a reference to
        // it.
        var (panel, panelTween, answers) = BuildAnswers(root.Transform, robot);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        // Main comes after the builders because its fields take their results.
        var main = new GameObject("Voza Ruvev").AddComponent<Main>();
        main.robot = robot;
        main.bubble = bubble;
        main.beltTween = belt;
        main.conveyorTween = conveyor;
        main.answerPanel = panel;
        main.answerTween = panelTween;
        main.answers = answers;
        // The clips are computed while the scene is built, not loaded. CorrectChords gives six,
        // with index 0 holding streak step 1.
        main.beltHum = VozaRuvevSounds.BeltHum();
        main._correctClips = VozaRuvevSounds.CorrectChords();
        main._incorrectClip = VozaRuvevSounds.Incorrect();
        main._gameOverClip = VozaRuvevSounds.GameOver();
    }

    private static Robot BuildRobot(Transform root)
    {
        // The body hangs on the root, not on the robot object, so moving that object shifts the
        // head but leaves the body. Depth -20 puts it behind the head at -10 and the conveyor at
        // 2.
        Sprite("Robot Body", root, SpriteAtlas, "robot_body", BodySize, -20).Transform.LocalPosition = BodyCentre;
        // The robot's own object stands beside its head: score pop-ups rise there, clear of the word on the face.
        var robotObject = new GameObject("Robot");
        robotObject.Transform.SetParent(root, false);
        robotObject.Transform.LocalPosition = PopupPlace;
        var head = Sprite("Robot Head", robotObject.Transform, SpriteAtlas, "robot_head", HeadSize, -10);
        // Subtracting the parent's place keeps the head at HeadCentre in the root's space: (0,
        // 172) - (196, 200) = (-196, -28), and adding the parent's (196, 200) gives (0, 172)
        // again. PopupPlace can therefore change without moving the head.
        head.Transform.LocalPosition = HeadCentre - PopupPlace;
        foreach (var at in AntennaLights)
        {
            var light = Sprite("Antenna Light", head.Transform, SpriteAtlas, "antenna_light", new Vector2(AntennaLightSize), -9);
            light.Transform.LocalPosition = at;
            var glow = light.GameObject.AddComponent<TweenColor>();
            // Only the duration is set here; whatever starts the glow must also choose its
            // colours.
            glow.Duration = AntennaSeconds;
            glow.Enabled = false;
        }
        var face = Sprite("Face", head.Transform, SpriteAtlas, "face_idle", FaceSize, -8);
        face.Transform.LocalPosition = ScreenCentre;
        Fade(face.GameObject, 0f, 1f, FaceFadeSeconds);
        var word = new GameObject("Word");
        word.Transform.SetParent(head.Transform, false);
        word.Transform.LocalPosition = ScreenCentre;
        var label = word.AddComponent<KitLabel>();
        label.Font = Fonts.Heading;
        label.FontSize = 30f;
        label.Size = WordSize;
        label.Overflow = LabelOverflow.Shrink;
        label.Depth = -7;
        // The word shares ScreenCentre with the face and lies one depth in front of it, so it
        // starts transparent to leave the face visible.
        label.Alpha = 0f;
        Fade(word, 0f, 1f, FaceFadeSeconds);
        var robot = robotObject.AddComponent<Robot>();
        robot.head = head;
        robot.happyNumFrames = robot.sadNumFrames = FaceFrames;
        robot.happyFrameRate = robot.sadFrameRate = FaceFrameRate;
        return robot;
    }

    /// <summary>The conveyor: its frame and a row of treads that slides one tread to the right per loop.</summary>
    private static TweenPosition BuildConveyor(Transform root)
    {
        var frame = Sprite("Conveyor", root, SpriteAtlas, "conveyor", ConveyorSize, 2);
        frame.Transform.LocalPosition = ConveyorCentre;
        var treads = new GameObject("Treads");
        treads.Transform.SetParent(frame.Transform, false);
        // Treads / 2 is integer division, 3 for seven treads, so the centres run from -420 to 300
        // in steps of one tread width. The row covers -480 to 360 at the loop's start and -360 to
        // 480 at its end, which spans the 540 wide frame (-270 to 270) throughout.
        for (var i = 0; i < Treads; i++)
            Sprite("Tread " + i, treads.Transform, SpriteAtlas, "belt", TreadSize, 3).Transform.LocalPosition =
                new Vector3((i - Treads / 2) * TreadSize.X - TreadSize.X / 2, TreadY, 0);
        var run = treads.AddComponent<TweenPosition>();
        run.From = Vector3.Zero;
        // The travel must equal the spacing of the treads: after 120 units each tread stands where
        // its neighbour began, so the jump back to the start doesn't show.
        run.To = new Vector3(TreadSize.X, 0, 0);
        run.Duration = ConveyorLoopSeconds;
        run.Style = TweenStyle.Loop;
        run.IsAmbient = true;
        run.Enabled = false;
        return run;
    }

    /// <summary>The belt carrier, which brings the bubble in from the left and takes it off to the right, and the bubble on it.</summary>
    private static (TweenPosition Belt, Bubble Bubble) BuildBelt(Transform root)
    {
        var carrier = new GameObject("Belt");
        OverlapAllowed.On(carrier, "the bubble rides in from beyond the screen's edge");
        carrier.Transform.SetParent(root, false);
        var belt = carrier.AddComponent<TweenPosition>();
        // At x = -600 the 500 wide bubble has its right edge at -350, outside the design screen's
        // left edge at -270. These ends describe the ride in only; the ride out needs others.
        belt.From = BeltRest - new Vector3(BeltTravel, 0, 0);
        belt.To = BeltRest;
        belt.Duration = BeltSeconds;
        belt.Ease = Ease.InOutSine;
        belt.Enabled = false;
        carrier.Transform.LocalPosition = belt.From;

        var picture = Sprite("Bubble", carrier.Transform, SpriteAtlas, "bubble", BubbleSize, 10);
        // The rise moves the picture inside the carrier while the belt tween moves the carrier
        // itself, so both can run at once without overwriting each other's position.
        var rise = picture.GameObject.AddComponent<TweenPosition>();
        rise.From = new Vector3(0, -BubbleRise, 0);
        rise.To = Vector3.Zero;
        rise.Duration = BubbleSeconds;
        rise.Ease = Ease.OutBack;
        rise.Enabled = false;
        picture.Transform.LocalPosition = rise.From;
        var text = new GameObject("Definition");
        text.Transform.SetParent(picture.Transform, false);
        text.Transform.LocalPosition = new Vector3(0, -4, 0);
        var label = text.AddComponent<KitLabel>();
        label.Font = Fonts.Body;
        label.FontSize = BubbleFontSize;
        label.Color = GameUi.Ink;
        label.Size = BubbleTextSize;
        label.Overflow = LabelOverflow.Shrink;
        label.Depth = 11;
        var bubble = picture.GameObject.AddComponent<Bubble>();
        bubble.labelText = label;
        return (belt, bubble);
    }

    private static (Widget Panel, TweenPosition Slide, Answer[] Answers) BuildAnswers(Transform root, Robot robot)
    {
        var panel = Sprite("Answer Panel", root, SpriteAtlas, "", new Vector2(540, 300), 20);
        var slide = panel.GameObject.AddComponent<TweenPosition>();
        slide.From = PanelHidden;
        slide.To = PanelShown;
        slide.Duration = AnswerSlideSeconds;
        slide.Ease = Ease.OutCubic;
        slide.Enabled = false;
        // While hidden, the upper buttons' top edge lies at -560 - 262 + 52 = -770, well below the
        // design screen's bottom at -480. PanelShown is zero, so ButtonPlaces are also the final
        // places on screen.
        panel.Transform.LocalPosition = PanelHidden;
        // ButtonPlaces decides how many buttons there are and their order in the array: upper
        // left, upper right, lower left, lower right.
        var answers = new Answer[ButtonPlaces.Length];
        for (var i = 0; i < answers.Length; i++)
        {
            var button = Sprite("Answer " + i, panel.Transform, SpriteAtlas, "button", ButtonSize, 21);
            button.Transform.LocalPosition = ButtonPlaces[i];
            button.Color = ButtonColor;
            var hit = button.GameObject.AddComponent<BoxHitArea>();
            // The hit area follows the button's 246 × 104 size. With centres 254 and 122 apart,
            // gaps of 8 and 18 units remain, so neighbouring areas don't overlap.
            hit.FitToWidget();
            var tint = button.GameObject.AddComponent<TweenColor>();
            tint.Duration = ButtonColorSeconds;
            tint.Enabled = false;
            var text = new GameObject("Word");
            text.Transform.SetParent(button.Transform, false);
            text.Transform.LocalPosition = new Vector3(0, 6, 0);
            var label = text.AddComponent<KitLabel>();
            label.Font = Fonts.Heading;
            label.FontSize = ButtonFontSize;
            label.Color = Color.White;
            label.Size = ButtonSize - new Vector2(30, 40);
            label.Overflow = LabelOverflow.Shrink;
            label.Depth = 22;
            var answer = button.GameObject.AddComponent<Answer>();
            answer.text = label;
            answer.buttonSprite = button;
            answer.colorTween = tint;
            answer.robot = robot;
            answers[i] = answer;
        }
        return (panel, slide, answers);
    }
}
