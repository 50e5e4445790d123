/*
 * Builds the onboarding scene in code: Register hands Build to the scene manager, and Build puts a
 * welcome carousel, the question steps and an exit question on one canvas. Each page is built
 * hidden and returned as a view, and the components that Build adds at its end link the views to
 * one another. The question steps write to one shared UserData object, and a RootView holds them
 * in the order of its Views array. The methods here only lay out and wire; checking, storing and
 * uploading the answers are left to the Login views they attach.
 */
using System.Numerics;
using Mindorra.Data;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.UI;
using static Mindorra.UI.OnboardingUi;
using FocusGroups = Mindorra.Data.UserData.FocusGroups;
using PrimaryGoal = Mindorra.Data.UserData.PrimaryGoal;

namespace Mindorra.Scenes;

/// <summary>
/// The onboarding: a welcome carousel, then the question steps (intro, name, age, focus areas, goal,
/// upload) paged by one root view under a progress bar, and the question before the app quits.
/// </summary>
public static class FirstLoginScene
{
    /// <summary>
    /// Taken from AppInitializer's constant, so the scene is registered under the very name held
    /// there.
    /// </summary>
    public const string Name = AppInitializer.FirstLoginScene;

    /// <summary>
    /// The index also picks the texts: slide 0 shows welcome-brain.svg with
    /// onboarding_welcome_title_1 and onboarding_welcome_text_1. A further entry needs its picture
    /// and both texts; the strip's width and the dots follow the length by themselves.
    /// </summary>
    public static readonly string[] WelcomeSlides = ["welcome-brain", "welcome-program", "welcome-progress"];

    /// <summary>
    /// The order is that of the cards, two to a row. LoginFocus is handed the toggles in this order
    /// without their areas, so moving an entry changes which toggle sits at which index.
    /// </summary>
    public static readonly (FocusGroups Area, string Key, string Picture)[] FocusAreas =
    [
        (FocusGroups.RememberNames, "onboarding_focus_memory", "ui/menu/domains/memory.svg"),
        (FocusGroups.SharpenFocus, "onboarding_focus_attention", "ui/menu/domains/attention.svg"),
        (FocusGroups.BuildVocabulary, "onboarding_focus_language", "ui/menu/domains/language.svg"),
        (FocusGroups.SenseOfDirection, "onboarding_focus_visual", "ui/onboarding/compass.svg"),
        (FocusGroups.CriticalThinking, "onboarding_focus_critical", "ui/menu/domains/critical-thinking.svg"),
        (FocusGroups.ProblemSolving, "onboarding_focus_problem", "ui/menu/domains/problem-solving.svg"),
    ];

    /// <summary>
    /// The order of the goal cards from top to bottom. Each card is handed its own goal value, so
    /// its meaning does not hang on its position.
    /// </summary>
    public static readonly (PrimaryGoal Goal, string Key)[] Goals =
    [
        (PrimaryGoal.KeepSharp, "onboarding_goal_keep_sharp"),
        (PrimaryGoal.Confidence, "onboarding_goal_confidence"),
        (PrimaryGoal.Relax, "onboarding_goal_relax"),
        (PrimaryGoal.Creativity, "onboarding_goal_creativity"),
        (PrimaryGoal.Other, "onboarding_goal_other"),
    ];

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build(Scene scene)
    {
        // The manager's app data is used when there is one, so the answers land in the object the
        // server reports read from; otherwise a separate set is made from the assets.
        var appData = NetworkManager.Instance?.AppData ?? AppData.CreateFromAssets();
        var user = appData.userData;
        var canvas = GameUi.CreateCanvas("FirstLogin UI");
        var root = canvas.RectTransform;
        Screen("Background", root);
        var sounds = canvas.GameObject.AddComponent<AudioSource>();
        var click = Synth.Get("appear");

        var history = canvas.GameObject.AddComponent<HistoricalViewSystem>();

        var welcome = BuildWelcome(root, out var start, out var signIn);
        var questions = BuildQuestions(root, appData, sounds, click);
        var exit = BuildExit(root);

        // The links are made last because they hold references to views built above: the start
        // button needs the questions, and the exit opener needs both the welcome page and the exit
        // question.
        start.GameObject.AddComponent<LoadButton>(b => { b.button = start; b.nextView = questions; });
        signIn.GameObject.AddComponent<LoadingLoginScene>(b => b.button = signIn);
        canvas.GameObject.AddComponent<InitialView>(v => v.view = welcome);
        canvas.GameObject.AddComponent<OpenExitView>(v => { v.currentView = welcome; v.exitView = exit; });
        _ = history;
    }

    // ---- welcome ----

    static UI.ScrollView BuildWelcome(RectTransform root, out Button start, out Button signIn)
    {
        var page = Screen("Welcome", root);
        // The viewport is exactly one slide wide, and the mask cuts off the neighbouring slides of
        // the strip.
        var viewport = GameUi.Node("Slides", page, Top, new Vector2(0, -40), new Vector2(540, 640));
        viewport.GameObject.AddComponent<RectMask2D>();
        // A fill of alpha 0.001 cannot be seen but still takes touches, so a drag that starts
        // between the picture and the texts reaches the viewport.
        GameUi.Rounded(viewport, Color.White.WithAlpha(0.001f), 0f, raycast: true);
        // Anchor and pivot on the left edge make the strip extend to the right: three slides give
        // a width of 1620, with the slides starting at 0, 540 and 1080.
        var content = GameUi.Node("Content", viewport, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(540 * WelcomeSlides.Length, 640), new Vector2(0f, 0.5f));
        for (var i = 0; i < WelcomeSlides.Length; i++)
        {
            var slide = GameUi.Node("Slide " + i, content, new Vector2(0f, 0.5f), new Vector2(540 * i, 0), new Vector2(540, 640), new Vector2(0f, 0.5f));
            Picture(slide, "ui/onboarding/" + WelcomeSlides[i] + ".svg", -40, 340);
            Title(slide, T("onboarding_welcome_title_" + (i + 1)), -400, 36);
            Paragraph(slide, "Text", T("onboarding_welcome_text_" + (i + 1)), -500, 22, 430, 90);
        }
        var scroll = viewport.GameObject.AddComponent<PageScrollView>(s =>
        {
            s.Viewport = viewport;
            s.Content = content;
            // With vertical movement off, a drag can page only sideways.
            s.Vertical = false;
            s.Movement = ScrollRect.MovementType.Elastic;
        });

        // Page dots: a row of soft dots with a wider accent pill gliding over them, centred on the dot of its page.
        var count = WelcomeSlides.Length;
        const float gap = 30f;
        // The row reaches from the pill's left edge on the first dot to its right edge on the
        // last: 30 between dot centres plus the pill's width of 28, so 30 × 2 + 28 = 88 for three
        // slides.
        var dotsRow = GameUi.Node("Page Dots", page, Top, new Vector2(0, -700), new Vector2(gap * (count - 1) + 28, 14));
        var dots = new List<GameObject>();
        for (var i = 0; i < count; i++)
        {
            // The centres lie at 14, 44 and 74. The offset of 14 is half the pill, so the pill
            // fits around the first and last dots without leaving the row.
            var dot = GameUi.Node("Dot " + i, dotsRow, new Vector2(0f, 0.5f), new Vector2(gap * i + 14, 0), new Vector2(12, 12), new Vector2(0.5f));
            GameUi.Rounded(dot, Line, 6f);
            dots.Add(dot.GameObject);
        }
        var bar = dotsRow.GameObject.AddComponent<Scrollbar>();
        var handle = GameUi.Node("Current", dotsRow, Centre, Vector2.Zero, Vector2.Zero);
        // The pill has no size of its own; its extent comes from the anchors, which the scrollbar
        // moves as its value changes.
        handle.AnchorMin = new Vector2(0, 0);
        handle.AnchorMax = new Vector2(1, 1);
        GameUi.Rounded(handle, Accent, 7f);
        bar.HandleRect = handle;
        // The pill's share of the row, 28 / 88 or about 0.318. The other 60 units are its travel,
        // so the values 0, 0.5 and 1 centre it at 14, 44 and 74. Changing the gap or the pill's
        // width means changing the row's width and the dot offset too.
        bar.Size = 28f / (gap * (count - 1) + 28);
        bar.Value = 0;
        bar.Interactable = false;
        page.GameObject.AddComponent<ScrollSnapDots>(d => { d.scrollSnap = scroll; d.scroll = bar; d.dots = dots; });

        start = MainButton("Get Started Button", page, T("onboarding_get_started"), 120);
        signIn = TextButton("Sign In Button", page, T("onboarding_have_account"), Bottom, new Vector2(0, 52), new Vector2(420, 56));

        var view = page.GameObject.AddComponent<UI.ScrollView>(v => v.scroll = scroll);
        page.GameObject.SetActive(false);
        return view;
    }

    // ---- question steps ----

    static RootView BuildQuestions(RectTransform root, AppData appData, AudioSource sounds, AudioClip click)
    {
        var user = appData.userData;
        var page = GameUi.Fill("Questions", root);
        // The steps get a container of their own, so the back button and the progress bar, which
        // are its siblings, stay in place while the steps change.
        var pages = GameUi.Fill("Steps", page);
        // Made before the steps, because their Next buttons hold a reference to it; its Views can
        // be filled only once the steps exist.
        var rootView = page.GameObject.AddComponent<RootView>();

        var intro = BuildIntro(pages, rootView);
        var name = BuildName(pages, rootView, user);
        var age = BuildAge(pages, rootView, user);
        var focus = BuildFocus(pages, rootView, user, click);
        var goal = BuildGoal(pages, rootView, user, sounds, click);
        var upload = BuildUpload(pages, appData);
        // A new step must be added here as well as built. Upload stands last, being the one step
        // without a Next button.
        rootView.Views = [intro, name, age, focus, goal, upload];

        // The bar over the steps: back, and the progress through them.
        var back = GameUi.RoundButton("Back Button", page, new Vector2(0f, 1f), new Vector2(28, -28), 56f, Accent.WithAlpha(0.9f), "ui/game/back.svg");
        back.GameObject.AddComponent<BackButton>(b => b.button = back);
        var track = GameUi.Node("Progress", page, Top, new Vector2(30, -50), new Vector2(380, 12));
        GameUi.Rounded(track, Line, 6f);
        var fill = GameUi.Fill("Fill", track);
        GameUi.Rounded(fill, Accent, 6f);
        var slider = track.GameObject.AddComponent<Slider>(s => { s.FillRect = fill; s.Interactable = false; });
        // Sets the start value without raising a change event while the page is still being built.
        slider.SetValueWithoutNotify(0f);
        track.GameObject.AddComponent<RootViewSlider>(s => s.view = rootView);

        page.GameObject.SetActive(false);
        return rootView;
    }

    /// <summary>
    /// Makes the hidden page shared by the name, age, focus and goal steps. The caller fills the
    /// content and passes the slide tween on to its view; intro and upload use no such tween and so
    /// build their pages themselves.
    /// </summary>
    static RectTransform StepPage(string name, RectTransform pages, out RectTransform content, out Platform.Kit.TweenPosition slide)
    {
        var page = GameUi.Fill(name, pages);
        content = StepContent(page, out slide);
        page.GameObject.SetActive(false);
        return page;
    }

    /// <summary>
    /// Makes a button lead on from a step. The component learns only the root view and the step
    /// being left, not the step that follows, so the order stays in one place, the root view's
    /// array. Call it after the step's view has been added, since it needs that view.
    /// </summary>
    static void Next(Button button, RootView root, BaseView step) =>
        button.GameObject.AddComponent<NextSubmenuButton>(n => { n.button = button; n.view = root; n.currentView = step; });

    /// <summary>
    /// The intro asks for nothing, so a plain SimpleView is enough and no user data is passed in.
    /// </summary>
    static BaseView BuildIntro(RectTransform pages, RootView root)
    {
        var page = GameUi.Fill("Intro", pages);
        var content = Screen("Content", page);
        Picture(content, "ui/onboarding/steps.svg", -120, 230);
        Title(content, T("onboarding_intro_title"), -370, 36);
        string[] steps = ["onboarding_intro_step_1", "onboarding_intro_step_2", "onboarding_intro_step_3", "onboarding_intro_step_4"];
        for (var i = 0; i < steps.Length; i++)
        {
            // Rows 58 high at a pitch of 70 leave 12 between them; the four offsets are -478,
            // -548, -618 and -688.
            var row = GameUi.Node("Step " + (i + 1), content, Top, new Vector2(0, -478 - i * 70), new Vector2(420, 58));
            GameUi.DropShadow(content, row, 20f, 3f);
            GameUi.Rounded(row, Color.White, 20f);
            var badge = GameUi.Node("Number", row, new Vector2(0f, 0.5f), new Vector2(33, 0), new Vector2(36, 36), new Vector2(0.5f));
            GameUi.Rounded(badge, AccentSoft, 18f);
            GameUi.Label(GameUi.Fill("Digit", badge), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Fonts.Heading, 20, Accent);
            var text = GameUi.Node("Text", row, new Vector2(0f, 0.5f), new Vector2(66, 0), new Vector2(340, 58), new Vector2(0f, 0.5f));
            GameUi.Label(text, T(steps[i]), Fonts.HeadingMedium, 21, Ink, TextAnchor.MiddleLeft);
        }
        var go = MainButton("Next Button", content, T("onboarding_lets_go"));
        var view = page.GameObject.AddComponent<SimpleView>();
        Next(go, root, view);
        page.GameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Builds the name step. LoginName receives the user data, field, button and warning together,
    /// so the rule for a valid name belongs there and not here.
    /// </summary>
    static BaseView BuildName(RectTransform pages, RootView root, UserData user)
    {
        var page = StepPage("Name", pages, out var content, out var slide);
        Picture(content, "ui/onboarding/name.svg", -120, 200);
        Title(content, T("onboarding_name_title"), -340, 36);
        Paragraph(content, "Hint", T("onboarding_name_text"), -430, 21, 480, 60);
        // Takes one character more than LoginName's limit, so that a name over the limit can be
        // typed and noticed instead of being cut off unseen.
        var field = Field("Name Field", content, -510, T("onboarding_name_placeholder"), InputField.ContentKind.Standard, LoginName.MAX_NAME_LENGHT + 1);
        var warning = WarningLine(content, T("onboarding_name_warning"), -605);
        var next = MainButton("Next Button", content, T("onboarding_next"));
        field.SubmitButton = next;
        var view = page.GameObject.AddComponent<LoginName>(v =>
        {
            v.data = user; v.nameField = field; v.nextButton = next; v.warning = warning; v.tweenPosition = slide;
        });
        // The same button is now held by LoginName and by the paging component, so both have a
        // part in what a press does.
        Next(next, root, view);
        return view;
    }

    /// <summary>
    /// Builds the age step like the name step, with a number field and a warning that states the
    /// allowed range.
    /// </summary>
    static BaseView BuildAge(RectTransform pages, RootView root, UserData user)
    {
        var page = StepPage("Age", pages, out var content, out var slide);
        Picture(content, "ui/onboarding/age.svg", -120, 200);
        Title(content, T("onboarding_age_title"), -340, 36);
        Paragraph(content, "Hint", T("onboarding_age_text"), -430, 21, 480, 60);
        // The field restricts only the kind and length of the entry. A number such as 999 still
        // fits, so the range has to be checked apart from it.
        var field = Field("Age Field", content, -510, T("onboarding_age_placeholder"), InputField.ContentKind.IntegerNumber, 3);
        // The limits in the text come from LoginAge's own constants, so the message follows when
        // they change.
        var warning = WarningLine(content, Mindorra.Platform.Kit.KitLocalization.Format("onboarding_age_warning", LoginAge.MIN_AGE, LoginAge.MAX_AGE), -605);
        var next = MainButton("Next Button", content, T("onboarding_next"));
        field.SubmitButton = next;
        var view = page.GameObject.AddComponent<LoginAge>(v =>
        {
            v.data = user; v.ageField = field; v.nextButton = next; v.warning = warning; v.ageTweenPosition = slide;
        });
        Next(next, root, view);
        return view;
    }

    /// <summary>
    /// Builds a grid of toggle cards and hands them to LoginFocus as one array. No toggle group is
    /// set, so nothing here holds the user to a single area.
    /// </summary>
    static BaseView BuildFocus(RectTransform pages, RootView root, UserData user, AudioClip click)
    {
        var page = StepPage("Focus", pages, out var content, out var slide);
        Title(content, T("onboarding_focus_title"), -110, 34);
        Paragraph(content, "Hint", T("onboarding_focus_text"), -200, 21, 420, 56);
        var toggles = new Toggle[FocusAreas.Length];
        for (var i = 0; i < FocusAreas.Length; i++)
        {
            var (area, key, picture) = FocusAreas[i];
            var column = i % 2;
            var row = i / 2;
            // Index 3 gives column 1 and row 1, so its card lies at x 108, y -448. Cards of 200 by
            // 160 at steps of 216 and 176 leave a gap of 16 both ways.
            var card = GameUi.Node("Focus " + area, content, Top, new Vector2(column == 0 ? -108 : 108, -272 - row * 176), new Vector2(200, 160), new Vector2(0.5f, 1f));
            GameUi.DropShadow(content, card, 26f, 4f);
            var face = GameUi.Rounded(card, Color.White, 26f, raycast: true);
            // Starts fully transparent, the same colour ToggleUI is given for the unselected
            // state, so a new card already looks unselected.
            var ring = GameUi.Rounded(GameUi.Fill("Ring", card), Color.White.WithAlpha(0f), 26f);
            ring.BorderWidth = 4f;
            var icon = GameUi.Node("Icon", card, Top, new Vector2(0, -18), new Vector2(72, 72));
            GameUi.Icon(icon, picture, Color.White);
            var label = GameUi.Label(GameUi.Node("Label", card, Bottom, new Vector2(0, 14), new Vector2(184, 54)), T(key), Fonts.Heading, 19, Ink);
            // Wrapping lets a long translation run onto a second line within the label's 184
            // units.
            label.HorizontalOverflow = HorizontalWrapMode.Wrap;
            var check = GameUi.Node("Check", card, new Vector2(1f, 1f), new Vector2(-12, -12), new Vector2(30, 30), new Vector2(1f, 1f));
            var checkImage = GameUi.Icon(check, "ui/onboarding/check.svg", Color.White);
            var toggle = card.GameObject.AddComponent<Toggle>(t => { t.TargetGraphic = face; t.Graphic = checkImage; });
            // Switched off without a change event, so building the page does not count as a choice
            // by the user.
            toggle.SetIsOnWithoutNotify(false);
            card.GameObject.AddComponent<ToggleUI>(t => { t.image = ring; t.unselectedColor = Color.White.WithAlpha(0f); t.selectedColor = Chosen; });
            toggles[i] = toggle;
        }
        var next = MainButton("Continue Button", content, T("onboarding_continue"));
        var view = page.GameObject.AddComponent<LoginFocus>(v =>
        {
            v.data = user; v.toggles = toggles; v.toggleSound = click; v.tweenPosition = slide; v.continueButton = next;
        });
        // LoginFocus is given the click clip but no source, while the goal cards are given the
        // canvas's shared source.
        content.GameObject.AddComponent<AudioSource>();
        Next(next, root, view);
        return view;
    }

    /// <summary>
    /// Builds one button card per goal. The cards are gathered in a PrimaryGoalView, and
    /// LoginPrimaryGoal is given that group instead of the single cards.
    /// </summary>
    static BaseView BuildGoal(RectTransform pages, RootView root, UserData user, AudioSource sounds, AudioClip click)
    {
        var page = StepPage("Goal", pages, out var content, out var slide);
        Title(content, T("onboarding_goal_title"), -110, 34);
        Paragraph(content, "Hint", T("onboarding_goal_text"), -200, 21, 420, 56);
        var elements = new GoalElementView[Goals.Length];
        for (var i = 0; i < Goals.Length; i++)
        {
            var (goal, key) = Goals[i];
            // Cards 76 high at a pitch of 92 leave 16 between them; the fifth lies at -278 - 4 ×
            // 92 = -646.
            var card = GameUi.Node("Goal " + goal, content, Top, new Vector2(0, -278 - i * 92), new Vector2(420, 76), new Vector2(0.5f, 1f));
            GameUi.DropShadow(content, card, 24f, 4f);
            var face = GameUi.Rounded(card, Color.White, 24f, raycast: true);
            // An empty ring; the chosen card's tick fills it.
            var mark = GameUi.Node("Mark", card, new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(32, 32), new Vector2(0.5f));
            GameUi.Rounded(mark, Line, 16f).BorderWidth = 3f;
            // The tick is present from the start but transparent. The card's view gets transparent
            // for unselected and white for selected, so a choice changes only its colour.
            var dot = GameUi.Rounded(GameUi.Fill("Tick", mark), Color.White.WithAlpha(0f), 16f);
            dot.Sprite = Sprite.Load("ui/onboarding/check.svg", 32, 32);
            var text = GameUi.Node("Label", card, new Vector2(0f, 0.5f), new Vector2(74, 0), new Vector2(330, 76), new Vector2(0f, 0.5f));
            GameUi.Label(text, T(key), Fonts.Heading, 22, Ink, TextAnchor.MiddleLeft);
            var button = card.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
            elements[i] = card.GameObject.AddComponent<GoalElementView>(e =>
            {
                e.button = button; e.selectedImage = dot; e.goal = goal; e.unselectedColor = Color.White.WithAlpha(0f); e.selectedColor = Color.White;
                e.source = sounds; e.clickSound = click;
            });
        }
        var goals = content.GameObject.AddComponent<PrimaryGoalView>(g => g.goalsElements = elements);
        var next = MainButton("Continue Button", content, T("onboarding_continue"));
        var view = page.GameObject.AddComponent<LoginPrimaryGoal>(v =>
        {
            v.data = user; v.primaryGoalView = goals; v.continueButton = next; v.tweenPosition = slide;
        });
        Next(next, root, view);
        return view;
    }

    /// <summary>
    /// Builds the closing step. Its view gets the whole app data, not just the user's part, and the
    /// page offers no button, so going on from here is up to LoginUpload.
    /// </summary>
    static BaseView BuildUpload(RectTransform pages, AppData appData)
    {
        var page = GameUi.Fill("Upload", pages);
        var content = Screen("Content", page);
        Picture(content, "ui/onboarding/ready.svg", -150, 260);
        Title(content, T("onboarding_upload_title"), -440, 36);
        Paragraph(content, "Text", T("onboarding_upload_text"), -540, 22, 430, 90);
        var spinner = GameUi.Node("Spinner", content, Bottom, new Vector2(0, 150), new Vector2(64, 64));
        var ring = spinner.GameObject.AddComponent<RadialRing>();
        ring.Color = Accent;
        spinner.GameObject.AddComponent<UploadSpinner>();
        var view = page.GameObject.AddComponent<LoginUpload>(v => v.appData = appData);
        page.GameObject.SetActive(false);
        return view;
    }

    // ---- exit ----

    static ExitView BuildExit(RectTransform root)
    {
        // Staying uses the same BackButton component as the arrow over the steps, so it is handled
        // as an ordinary step back; only the leave button is given to ExitView.
        var page = ExitDialog(root, T("onboarding_exit_text"), out var stay, out var leave);
        stay.GameObject.AddComponent<BackButton>(b => b.button = stay);
        var view = page.GameObject.AddComponent<ExitView>(v => v.exitButton = leave);
        page.GameObject.SetActive(false);
        return view;
    }
}
