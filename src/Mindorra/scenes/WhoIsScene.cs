/*
 * Builds the picture-puzzle screen in code for the location held in
 * VisualPuzzleLocation.currentPuzzle. Build creates the controller component first, and each
 * builder then adds its part of the screen and stores the images, labels, buttons and panels the
 * controller works with in its fields. Control flows back through button listeners that call
 * controller methods such as StartGame, ShowHint and SkipQuestion. Siblings built later lie over
 * earlier ones, so the order of the builder calls decides what covers what. The riddle views,
 * hint, finish and first-visit panels start hidden, while the start card is visible and begins the
 * game when Play is pressed.
 */
using System.Numerics;
using Mindorra.Data;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;
using Mindorra.View;
using Mindorra.VisualPuzzle;
using Mindorra.VisualPuzzle.WhoIs;

namespace Mindorra.Scenes;

/// <summary>
/// The scene "Who Is", which serves every picture-puzzle location: the picture in a sideways-panning view,
/// the eight riddle steps, the riddle panel with its three views, hint and skip, the start card, the
/// first-visit panel and the finish panel.
/// </summary>
public static class WhoIsScene
{
    public const string Name = VisualPuzzleLocation.SceneName;
    const string Ui = "ui/puzzles/";

    /// <summary>Where the picture is shown, in design pixels from the top of the screen.</summary>
    public const float PictureTop = 72, PictureHeight = 560;
    /// <summary>
    /// The bands stack downwards without overlapping: the picture ends at 72 + 560 = 632, the steps
    /// run from 642 to 682, the riddle panel from 690 to 876 and the buttons from 890 to 946.
    /// Changing one height means moving the bands below it.
    /// </summary>
    const float StepsTop = 642, PanelTop = 690, PanelHeight = 186, ButtonsTop = 890;

    static readonly Color Night = Color.FromHex("#241d45");
    static readonly Color PanelColor = Color.White;
    static readonly Color FlashColor = Color.FromHex("#ffb3ba");
    static readonly Color HintColor = Color.FromHex("#fff4c2");

    public static void Register() => SceneManager.Register(Name, _ => Build());

    static string T(string key) => LocalizationManager.Get(key);

    static void Build()
    {
        LocalizationManager.EnsureLoaded();
        // Read once here, so it has to be set before the scene is built. Null is accepted: the
        // names stay blank and the picture area gets a default size without a sprite.
        var location = VisualPuzzleLocation.currentPuzzle;
        var canvas = GameUi.CreateCanvas("Who Is");
        var root = canvas.RectTransform;
        GameUi.Rounded(GameUi.Fill("Backdrop", root), Night, 0, raycast: true);

        // Has to exist before the builders run, because they fill its fields and bind its methods
        // to buttons.
        var controller = new GameObject("VisualPuzzleLocation").AddComponent<VisualPuzzleLocation>();
        // The three step pictures are loaded at 30 by 30, the size of the images BuildSteps lays
        // out.
        controller.currentStep = Sprite.Load(Ui + "step-current.svg", 30, 30);
        controller.passedStep = Sprite.Load(Ui + "step-passed.svg", 30, 30);
        controller.nextStep = Sprite.Load(Ui + "step-next.svg", 30, 30);
        controller.correctClips = PuzzleSounds.Correct();
        controller.incorrectClip = PuzzleSounds.Incorrect();
        controller.gameOverClips = PuzzleSounds.Finish();

        // The finish and first-visit panels come after the playing parts so that they cover them
        // when shown.
        BuildPicture(root, controller, location);
        BuildTopBar(root, controller, location);
        BuildSteps(root, controller);
        BuildRiddlePanel(root, controller, location);
        BuildButtons(root, controller);
        BuildFinishPanel(root, controller, location);
        controller.popup = BuildWelcome(root);
    }

    static void BuildPicture(RectTransform root, VisualPuzzleLocation controller, Data.PuzzlesData.PuzzleLocationData? location)
    {
        var viewport = UiBuilder.At("Picture View", root, 0, PictureTop, 540, PictureHeight);
        // Cuts off the parts of the picture that reach beyond the 540-wide window.
        viewport.GameObject.AddComponent<RectMask2D>();
        // A missing, empty or unknown path falls back to 1600 by 1000, which keeps the division
        // below valid.
        var size = location?.locationImage is { Length: > 0 } path && AssetStore.Exists(path) ? AssetStore.PictureSize(path) : (1600f, 1000f);
        // Scales the picture to the window's height and keeps its proportions. 1600 by 1000 gives
        // 560 × 1600 / 1000 = 896, leaving 896 - 540 = 356 units to pan sideways.
        float width = PictureHeight * size.Item1 / size.Item2;
        var picture = UiBuilder.At("Puzzle Picture", viewport, 0, 0, width, PictureHeight);
        // Uses the click listener's own tag constant, so the two cannot drift apart.
        picture.GameObject.Tag = ImageClickListener.PuzzleImageTag;
        var image = picture.GameObject.AddComponent<Image>();
        image.RaycastTarget = true;
        // Without a file the image stays in place with no sprite, and the listener and scrolling
        // are still set up.
        if (location?.locationImage is { Length: > 0 } picturePath && AssetStore.Exists(picturePath))
            image.Sprite = Sprite.Load(picturePath, (int)width, (int)PictureHeight);
        controller.MainImage = image;
        var listener = picture.GameObject.AddComponent<ImageClickListener>(l =>
        {
            l.img = image;
            // The picture's own size, not the shown one: a 1600 by 1000 file is displayed at 896
            // by 560, so the listener holds both the image and the file's measure.
            l.pictureSize = new Vector2(size.Item1, size.Item2);
        });
        // Holds the same listener that the controller gets on the next line.
        picture.GameObject.AddComponent<PuzzleImageTap>(t => t.listener = listener);
        controller.clickListener = listener;
        viewport.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Viewport = viewport;
            s.Content = picture;
            // The picture is exactly as high as the window, so only sideways movement is needed;
            // clamping stops it at its edges.
            s.Vertical = false;
            s.Movement = ScrollRect.MovementType.Clamped;
        });

        // The marker templates, hidden: the controller copies them where a tap lands.
        controller.hitMarker = Marker(root, "Hit Marker", Ui + "marker-hit.svg", 56);
        controller.missMarker = Marker(root, "Miss Marker", Ui + "marker-miss.svg", 34);
    }

    /// <summary>
    /// Builds one hidden template. Its tween grows from 0.4 to full size, and OutBack goes slightly
    /// past the end before settling, which makes the mark pop.
    /// </summary>
    static RectTransform Marker(RectTransform parent, string name, string picture, float size)
    {
        var marker = GameUi.Node(name, parent, new Vector2(0.5f), Vector2.Zero, new Vector2(size, size));
        marker.AddPicture(picture);
        marker.GameObject.AddComponent<TweenScale>(t =>
        {
            t.From = new Vector3(0.4f, 0.4f, 1);
            t.To = Vector3.One;
            t.Duration = 0.25f;
            t.Ease = Ease.OutBack;
        });
        marker.GameObject.SetActive(false);
        return marker;
    }

    static void BuildTopBar(RectTransform root, VisualPuzzleLocation controller, Data.PuzzlesData.PuzzleLocationData? location)
    {
        // As high as PictureTop, so the bar ends exactly where the picture begins.
        var bar = UiBuilder.At("Top Bar", root, 0, 0, 540, PictureTop);
        GameUi.Rounded(bar, Night, 0, raycast: true);
        var back = GameUi.RoundButton("Back", bar, new Vector2(0, 0.5f), new Vector2(38, 0), 48, Color.White.WithAlpha(0.14f), "ui/game/back.svg");
        back.OnClick.AddListener(controller.ExitToMainMenu);
        // Despite the field's name this is the "Level Name" label, left empty for the controller
        // to fill; the location's own name is the separate label below it.
        controller.LocationName = UiBuilder.Label("Level Name", bar, 80, 10, 300, 30, "", 24, Color.White, TextAnchor.MiddleLeft, Fonts.Heading);
        UiBuilder.Label("Location Name", bar, 80, 38, 300, 24, location?.name ?? "", 16, Color.White.WithAlpha(0.7f), TextAnchor.MiddleLeft, Fonts.Bold);
        // Switch returns the button's face, which the controller keeps so that it can show the on
        // or off picture there.
        controller.btnActivateSoundImage = Switch(bar, "Sound", 420, Ui + "sound.svg", controller.TurnSoundOnOff);
        controller.btnActivateMusicImage = Switch(bar, "Music", 480, Ui + "music.svg", controller.TurnMusicOnOff);
        controller.onPicture = Sprite.Load(Ui + "toggle-on.svg", 46, 46);
        controller.offPicture = Sprite.Load(Ui + "toggle-off.svg", 46, 46);
    }

    /// <summary>
    /// The face gets no sprite here. The icon is a child of the face, so it stays visible over
    /// whichever on or off picture is set.
    /// </summary>
    static Image Switch(RectTransform bar, string name, float x, string icon, Action toggle)
    {
        var rt = GameUi.Node(name, bar, new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(46, 46));
        var face = rt.GameObject.AddComponent<Image>();
        face.RaycastTarget = true;
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(toggle);
        GameUi.Icon(GameUi.Node("Icon", rt, new Vector2(0.5f), Vector2.Zero, new Vector2(26, 26)), icon, Color.White);
        return face;
    }

    static void BuildSteps(RectTransform root, VisualPuzzleLocation controller)
    {
        var strip = UiBuilder.At("Steps", root, 0, StepsTop, 540, 40);
        for (int i = 0; i < Data.PuzzleCatalogue.RiddlesPerLocation; i++)
        {
            // Each step is 30 wide with 16 between neighbours. With eight steps the last starts at
            // 90 + 7 × 46 = 412 and ends at 442, inside the 540-wide strip.
            var step = UiBuilder.At("Step " + (i + 1), strip, 90 + i * 46, 5, 30, 30).GameObject.AddComponent<Image>();
            step.RaycastTarget = false;
            // Added from left to right, so an index in Levels is the step's position in the row.
            controller.Levels.Add(step);
        }
    }

    /// <summary>
    /// Lays the three riddle views on top of one another in the same area, each hidden at first,
    /// then adds the hint and the start card over them.
    /// </summary>
    static void BuildRiddlePanel(RectTransform root, VisualPuzzleLocation controller, Data.PuzzlesData.PuzzleLocationData? location)
    {
        var area = UiBuilder.At("Riddle Area", root, 20, PanelTop, 500, PanelHeight);
        // A text riddle has no items to fill, so its item row is discarded.
        controller.TextRiddle = View<TextRiddleView>(area, "Text Riddle", T("puzzles_riddle_title"), out _);

        var objects = View<HiddenObjectsView>(area, "Hidden Objects", T("puzzles_find_objects"), out var objectsPanel);
        for (int i = 0; i < RiddleView.MaxItems; i++)
        {
            // Slots are 156 apart and 140 wide: the third runs from 332 to 472 within the 500-wide
            // panel. A fourth would start at 488 and run out of it, so raising MaxItems needs a
            // new spacing.
            var slot = UiBuilder.At("Object " + (i + 1), objectsPanel, 20 + i * 156, 0, 140, 128);
            GameUi.Rounded(UiBuilder.At("Plate", slot, 30, 0, 80, 80), MenuStyle.AccentSoft, 20);
            var picture = UiBuilder.At("Picture", slot, 36, 6, 68, 68).GameObject.AddComponent<Image>();
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            // The pictures, names and found markers are filled in the same pass, so one index
            // means the same slot in the three lists.
            objects.objectPictures.Add(picture);
            objects.objectNames.Add(UiBuilder.Label("Name", slot, 0, 86, 140, 30, "", 19, GameUi.Ink, TextAnchor.MiddleCenter, Fonts.Heading));
            objects.foundMarkers.Add(UiBuilder.At("Found", slot, 88, -6, 30, 30).AddPicture(Ui + "found.svg"));
        }
        controller.HiddenObjectsRiddle = objects;

        var words = View<HiddenWordsView>(area, "Hidden Words", T("puzzles_find_words"), out var wordsPanel);
        for (int i = 0; i < RiddleView.MaxItems; i++)
        {
            // Same spacing as the object slots; here too, words and foundMarkers share their
            // index.
            var slot = UiBuilder.At("Word " + (i + 1), wordsPanel, 20 + i * 156, 20, 140, 80);
            GameUi.Rounded(UiBuilder.At("Plate", slot, 0, 0, 140, 64), MenuStyle.AccentSoft, 18);
            words.words.Add(UiBuilder.Label("Text", slot, 0, 0, 140, 64, "", 26, GameUi.Ink, TextAnchor.MiddleCenter, Fonts.Heading));
            // Sticks out past the upper right corner of the plate, so it leaves most of the word
            // readable.
            words.foundMarkers.Add(UiBuilder.At("Found", slot, 118, -10, 30, 30).AddPicture(Ui + "found.svg"));
        }
        controller.HiddenWordsRiddle = words;

        BuildHint(root, controller);
        // Added to the area after the views, so it covers whichever of them is active beneath it.
        BuildStartCard(area, controller, location);
    }

    /// <summary>A riddle view: its panel (which flashes on a miss), its heading, its question and, but for a text riddle, its item row.</summary>
    static TView View<TView>(RectTransform area, string name, string heading, out RectTransform items) where TView : RiddleView, new()
    {
        var rt = UiBuilder.At(name, area, 0, 0, 500, PanelHeight);
        // The pivot moves to the middle so that the opening tween scales around the centre instead
        // of a corner.
        rt.Pivot = new Vector2(0.5f, 0.5f);
        // Puts the box back where it was after the pivot change: half its width to the right and
        // half its height down, (250, -93).
        rt.AnchoredPosition = new Vector2(250, -PanelHeight / 2);
        var panel = GameUi.Rounded(GameUi.Fill("Panel", rt), PanelColor, 26, raycast: true);
        panel.GameObject.AddComponent<TweenColor>(t =>
        {
            t.From = PanelColor;
            t.To = FlashColor;
            t.Duration = 0.45f;
            // The curve peaks at 35 % of the run, about 0.16 of the 0.45 seconds, and ends at
            // zero, so the panel finishes in its own colour.
            t.Curve = Pulse;
            // Both tweens on a view start switched off and have to be enabled to play.
            t.Enabled = false;
        });
        var view = rt.GameObject.AddComponent<TView>();
        view.RiddlePanel = panel;
        // The same colour as the panel and the start of the flash; keep the three equal or the
        // panel will change shade after a miss.
        view.baseColor = PanelColor;
        var scale = rt.GameObject.AddComponent<TweenScale>(t =>
        {
            t.From = new Vector3(0.9f, 0.9f, 1);
            t.To = Vector3.One;
            t.Duration = 0.28f;
            t.Ease = Ease.OutBack;
            t.Enabled = false;
        });
        // Connected here because it needs both the tween and the view to exist.
        scale.AddOnFinished(view.OnShowAnimationFinished);
        var title = UiBuilder.Label("Heading", rt, 24, 14, 452, 26, heading.ToUpperInvariant(), 15, GameUi.Accent, TextAnchor.MiddleCenter, Fonts.Heading);
        // The row spans 48 to 178, which keeps it under the heading and inside the 186-high panel.
        items = UiBuilder.At("Items", rt, 0, 48, 500, 130);
        if (typeof(TView) == typeof(TextRiddleView))
        {
            // A text riddle's question is its whole content; the other views' heading asks the question.
            var question = UiBuilder.Label("Question", rt, 28, 44, 444, 128, "", 22, GameUi.Ink, TextAnchor.MiddleCenter, Fonts.Heading);
            question.HorizontalOverflow = HorizontalWrapMode.Wrap;
            question.LineSpacing = 1.12f;
            view.questionText = question;
        }
        else
        {
            // The heading label doubles as the question, so a text set on questionText replaces
            // the heading. Only this branch sets objectsPanel; in a text riddle this method leaves
            // it unset.
            view.questionText = title;
            view.objectsPanel = items.GameObject;
        }
        rt.GameObject.SetActive(false);
        return view;
    }

    /// <summary>Up to the flash colour and back.</summary>
    static readonly Curve Pulse = new() { keys = [new Keyframe(0, 0), new Keyframe(0.35f, 1), new Keyframe(1, 0)] };

    /// <summary>
    /// Builds the hint as a single large button with an empty text, and gives the controller the
    /// panel to show and the label to fill.
    /// </summary>
    static void BuildHint(RectTransform root, VisualPuzzleLocation controller)
    {
        // Over the riddle panel, so the picture stays free to tap; a tap on the hint closes it.
        var panel = UiBuilder.At("Hint Panel", root, 20, PanelTop, 500, PanelHeight);
        var face = GameUi.Rounded(panel, HintColor, 26, raycast: true);
        var close = panel.GameObject.AddComponent<Button>();
        close.TargetGraphic = face;
        // Only hides the panel, so the same objects serve the next hint.
        close.OnClick.AddListener(() => panel.GameObject.SetActive(false));
        GameUi.Icon(UiBuilder.At("Bulb", panel, 24, 62, 60, 60), "ui/menu/lightbulb.svg", Color.FromHex("#e0a100"));
        UiBuilder.Label("Heading", panel, 100, 18, 376, 26, T("puzzles_hint").ToUpperInvariant(), 15, Color.FromHex("#b07d00"), TextAnchor.MiddleLeft, Fonts.Heading);
        var text = UiBuilder.Label("Hint Text", panel, 100, 46, 376, 120, "", 21, GameUi.Ink, TextAnchor.MiddleLeft, Fonts.Bold);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        controller.HintPanel = panel.GameObject;
        controller.HintText = text;
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// The card lies over the riddle area from the start, and this code starts the game from its
    /// Play button alone.
    /// </summary>
    static void BuildStartCard(RectTransform area, VisualPuzzleLocation controller, Data.PuzzlesData.PuzzleLocationData? location)
    {
        var card = UiBuilder.At("Start Card", area, 0, 0, 500, PanelHeight);
        GameUi.Rounded(card, PanelColor, 26, raycast: true);
        UiBuilder.Label("Title", card, 24, 16, 452, 32, location?.name ?? "", 24, GameUi.Ink, TextAnchor.MiddleCenter, Fonts.Heading);
        var text = UiBuilder.Label("Text", card, 36, 48, 428, 48, T("puzzles_start_text"), 16, GameUi.Muted, TextAnchor.MiddleCenter, Fonts.Bold);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var play = MenuStyle.PillButton("Play", card, new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(220, 54), GameUi.Accent, T("puzzles_play"), "ui/menu/play.svg");
        play.OnClick.AddListener(() =>
        {
            // Hidden before the game starts, so the first riddle is not covered when it appears.
            card.GameObject.SetActive(false);
            controller.StartGame();
        });
    }

    static void BuildButtons(RectTransform root, VisualPuzzleLocation controller)
    {
        // Two pills of 240 with their positions 260 apart fill the 500-wide row and leave 20
        // between them.
        var row = UiBuilder.At("Buttons", root, 20, ButtonsTop, 500, 56);
        // The controller keeps both buttons as well as receiving their clicks, so it can change
        // their state during play.
        controller.btnHint = MenuStyle.PillButton("Hint", row, new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(240, 54), Color.FromHex("#f5b301"), T("puzzles_hint"), "ui/menu/lightbulb.svg");
        controller.btnHint.OnClick.AddListener(controller.ShowHint);
        controller.btnSkip = MenuStyle.PillButton("Skip", row, new Vector2(0, 0.5f), new Vector2(260, 0), new Vector2(240, 54), Color.White.WithAlpha(0.16f), T("puzzles_skip"), "ui/game/skip.svg");
        controller.btnSkip.OnClick.AddListener(controller.SkipQuestion);
    }

    /// <summary>
    /// Builds the closing screen, hidden. Title and location are fixed here, while the level name
    /// and the found count are empty labels for the controller to fill before it shows the panel.
    /// </summary>
    static void BuildFinishPanel(RectTransform root, VisualPuzzleLocation controller, Data.PuzzlesData.PuzzleLocationData? location)
    {
        var screen = GameUi.Fill("Finish Panel", root);
        // The dim layer fills the screen and catches taps, so the picture and buttons beneath
        // cannot be pressed while the panel is up.
        GameUi.Rounded(screen, MenuStyle.Dim, 0, raycast: true);
        var card = MenuStyle.Card("Card", screen, new Vector2(0.5f), new Vector2(0, 20), new Vector2(440, 470), 30);
        GameUi.Icon(UiBuilder.At("Picture", card, 140, 26, 160, 160), Ui + "step-passed.svg", Color.White);
        controller.FinishLocationName = UiBuilder.Label("Level Name", card, 20, 196, 400, 26, "", 18, GameUi.Accent, TextAnchor.MiddleCenter, Fonts.Heading);
        UiBuilder.Label("Title", card, 20, 224, 400, 40, T("puzzles_finish_title"), 30, GameUi.Ink, TextAnchor.MiddleCenter, Fonts.Heading);
        UiBuilder.Label("Location", card, 20, 264, 400, 26, location?.name ?? "", 18, GameUi.Muted, TextAnchor.MiddleCenter, Fonts.Bold);
        controller.FoundPuzzlesText = UiBuilder.Label("Found Puzzles", card, 20, 292, 400, 32, "", 22, GameUi.Ink, TextAnchor.MiddleCenter, Fonts.Bold);
        // The offsets count up from the card's bottom edge, so this button at 88 stands above the
        // menu button at 24.
        var next = MenuStyle.PillButton("Next Location", card, new Vector2(0.5f, 0), new Vector2(0, 88), new Vector2(300, 56), GameUi.Accent, T("puzzles_next_location"), "ui/menu/play.svg");
        next.OnClick.AddListener(controller.LoadNextLocation);
        var menu = MenuStyle.PillButton("Menu", card, new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(300, 50), MenuStyle.AccentSoft, T("puzzles_back_to_menu"), captionColor: GameUi.Ink);
        menu.OnClick.AddListener(controller.ExitToMainMenu);
        // The controller gets the whole screen with its dim layer, not just the card, so one
        // switch shows or hides both.
        controller.FinishPanel = screen.GameObject;
        screen.GameObject.SetActive(false);
    }

    /// <summary>
    /// Returns the hidden panel for the controller to show. It is built last, so its dim layer also
    /// covers the start card and takes the taps until it is closed.
    /// </summary>
    static GameObject BuildWelcome(RectTransform root)
    {
        var screen = GameUi.Fill("First Visit", root);
        GameUi.Rounded(screen, MenuStyle.Dim, 0, raycast: true);
        var card = MenuStyle.Card("Card", screen, new Vector2(0.5f), new Vector2(0, 20), new Vector2(440, 460), 30);
        GameUi.Icon(UiBuilder.At("Picture", card, 140, 24, 160, 160), Ui + "magnifier.svg", Color.White);
        UiBuilder.Label("Title", card, 20, 196, 400, 40, T("puzzles_welcome_title"), 28, GameUi.Ink, TextAnchor.MiddleCenter, Fonts.Heading);
        var text = UiBuilder.Label("Text", card, 36, 240, 368, 110, T("puzzles_welcome_text"), 17, GameUi.Muted, TextAnchor.UpperCenter, Fonts.Bold);
        text.HorizontalOverflow = HorizontalWrapMode.Wrap;
        text.LineSpacing = 1.15f;
        var ok = MenuStyle.PillButton("Got It", card, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(240, 56), GameUi.Accent, T("puzzles_welcome_button"));
        // Closing only hides the panel; nothing is stored here about the visit.
        ok.OnClick.AddListener(() => screen.GameObject.SetActive(false));
        screen.GameObject.SetActive(false);
        return screen.GameObject;
    }
}
