/*
 * Builds the sign-in scene entirely from code: a canvas with the sign-in page, a hidden password
 * recovery panel beside it, and a tree of system objects. Register hands Build to the SceneManager
 * under the scene's name, and Build then runs the steps in a fixed order. The two view builders
 * come first and return views whose fields are already filled. Build links the forgotten-password
 * button to the recovery panel and passes both views to the systems, which are therefore created
 * last. Texts are looked up once, while the page is being built.
 */
using System.Numerics;
using Mindorra.DefaultNamespace.View;
using Mindorra.DefaultNamespace.View.UI.Menues;
using Mindorra.Model.AppSystems;
using Mindorra.Model.AppSystems.Login_System;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.UI;
using Mindorra.View;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Scenes;

/// <summary>
/// The sign-in scene, put over the onboarding (its "I already have an account") or over the menu (the create-account
/// screen's): the sign-in screen, the password recovery over it, and the scene's own systems.
/// </summary>
public static class LoginScene
{
    public const string Name = LoadingLoginScene.loginScene;
    const float Width = 440f;
    /// <summary>
    /// Anchors with y running upward, so 1 is the parent's top edge and a negative y offset moves
    /// an element down from it.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1f), TopLeft = new(0f, 1f), TopRight = new(1f, 1f), Centre = new(0.5f, 0.5f);

    public static void Register() => SceneManager.Register(Name, Build);

    static string T(string key) => LocalizationManager.Get(key);

    public static void Build(Scene scene)
    {
        // Must come before the first T call, because the builders below read their captions
        // straight away and do not look them up again.
        LocalizationManager.EnsureLoaded();
        var canvas = GameUi.CreateCanvas("Login UI", sortOrder: 10);
        var view = BuildSignIn(canvas.RectTransform);
        var recover = BuildRecovery(canvas.RectTransform);
        // The sign-in view holds the whole recovery panel here, background included, and not just
        // the form sheet inside it.
        view.recoverScreen = recover.GameObject;
        // BuildSignIn has already assigned this button, which is what the null-forgiving mark
        // relies on; moving the line above that call would break it.
        view.forgotPasswordButton!.OnClick.AddListener(recover.Open);
        recover.GameObject.SetActive(false);

        var systems = new GameObject("Login Systems");
        // The collection gets its references in the AddComponent callback. The Apple wrapper is
        // created inside that callback too, but as a child of the common systems object, so it
        // ends up beside the collection and not under it.
        Child(systems, "LoginSystemCollection").AddComponent<LoginSystemCollection>(c =>
        {
            c.view = view;
            c.appleWrapper = Child(systems, "SignInWithApple").AddComponent<SignInWithAppleWrapper>();
        });
        Child(systems, "PasswordRecoverSystem").AddComponent<PasswordRecoverSystem>(s => s.view = recover);
        Child(systems, "UserSystem").AddComponent<UserSystem>();
        systems.AddComponent<LoginSceneInitializer>(i => i.view = view);
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    /// <summary>
    /// Without wrap the label keeps the overflow and line spacing that GameUi.Label gave it; with
    /// wrap it breaks lines inside the given width and spaces them at 1.15.
    /// </summary>
    static Text Caption(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, string font, float fontSize, Color color, bool wrap = false)
    {
        var label = GameUi.Label(GameUi.Node(name, parent, anchor, position, size), text, font, fontSize, color);
        if (wrap)
        {
            label.HorizontalOverflow = HorizontalWrapMode.Wrap;
            label.LineSpacing = 1.15f;
        }
        return label;
    }

    static LoginView BuildSignIn(RectTransform root)
    {
        var page = OnboardingUi.Screen("Login", root);
        var view = page.GameObject.AddComponent<LoginView>();
        view.menuType = MenuType.Login;
        view.backButton = GameUi.RoundButton("Back Button", page, TopLeft, new Vector2(24, -30), 48, MenuStyle.Accent, "ui/game/back.svg");
        view.backButton.GameObject.AddComponent<UnloadLoginScene>(u => u.button = view.backButton);

        var picture = GameUi.Node("Picture", page, Top, new Vector2(0, -40), new Vector2(170, 170));
        GameUi.Icon(picture, "ui/onboarding/welcome-brain.svg", Color.White);
        Caption(page, "Title", Top, new Vector2(0, -226), new Vector2(Width, 44), T("login_title"), Fonts.Heading, 32, MenuStyle.Ink);
        Caption(page, "Text", Top, new Vector2(0, -274), new Vector2(Width, 52), T("login_text"), Fonts.Body, 18, MenuStyle.Muted, wrap: true);

        var email = AccountForm.Field("Email Field", page, -346, Width, T("login_email_hint"), InputField.ContentKind.EmailAddress, AccountChecks.MaxEmailLength);
        // One pair of pictures serves both the eye button, which starts with the hide picture, and
        // the view, which receives the two so it can exchange them.
        var (show, hide) = AccountForm.EyePictures();
        var password = AccountForm.Field("Password Field", page, -422, Width, T("login_password_hint"), InputField.ContentKind.Password, AccountChecks.MaxPasswordLength, 44);
        var (eye, eyePicture) = AccountForm.Eye(password, hide);
        view.emailField = email;
        view.passwordField = password;
        view.passwordEyeButton = eye;
        view.passwordStatusImage = eyePicture;
        view.passwordShowPicture = show;
        view.passwordHidePicture = hide;
        view.forgotPasswordButton = AccountForm.Link("Forgot Password Button", page, TopRight, Vector2.Zero, T("login_forgot"), 17);
        var forgot = (RectTransform)view.forgotPasswordButton.Transform;
        // With the pivot on the top right corner, the position below places the link's right edge,
        // so a longer translation grows to the left.
        forgot.Pivot = TopRight;
        // On a 540 wide page the 440 wide form leaves 50 on each side; -(540 - 440) / 2 + 6 gives
        // -44, so the link ends 6 past the form's right edge.
        forgot.AnchoredPosition = new Vector2(-(540 - Width) / 2f + 6, -490);

        view.errorText = AccountForm.ErrorLine(page, -530, Width, 50);
        view.defaultLoginButton = AccountForm.MainButton("Sign In Button", page, -584, Width, T("login_button"));
        // Both fields name the same button, so submitting from either one leads to the ordinary
        // sign-in; the button has to exist before these two lines.
        email.SubmitButton = view.defaultLoginButton;
        password.SubmitButton = view.defaultLoginButton;

        var rule = GameUi.Node("Or", page, Top, new Vector2(0, -672), new Vector2(Width, 24));
        // Each line is 440 / 2 - 34 = 186 long and is pinned by its pivot to its own end of the
        // row, which leaves a gap of 68 in the middle for the caption.
        GameUi.Rounded(GameUi.Node("Line", rule, new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(Width / 2 - 34, 2), new Vector2(0, 0.5f)), AccountForm.Line, 1);
        GameUi.Rounded(GameUi.Node("Line", rule, new Vector2(1, 0.5f), new Vector2(0, 0), new Vector2(Width / 2 - 34, 2), new Vector2(1, 0.5f)), AccountForm.Line, 1);
        GameUi.Label(GameUi.Fill("Caption", rule), T("login_or"), Fonts.Bold, 16, MenuStyle.Muted);

        view.facebookLoginButton = AccountForm.ProviderButton("Facebook Button", page, -712, Width, AccountForm.FacebookBlue, "facebook.svg", T("login_facebook"));
        view.appleLoginButton = AccountForm.ProviderButton("Apple Button", page, -790, Width, Color.FromHex("#111111"), "apple.svg", T("login_apple"));

        // While the form is being filled in, the picture steps back a little.
        view.focusFieldEvent += () => Fade(picture, 0.55f);
        // Leaving the field brings the picture back to full opacity, through the same Fade, so a
        // quick change of focus simply turns the running fade round.
        view.notFocusFieldEvent += () => Fade(picture, 1f);
        view.loadingPanel = NetworkScreens.BuildNetworkView(page);
        return view;
    }

    static void Fade(RectTransform picture, float alpha)
    {
        // A node without an Image is left as it is, with no error.
        if (picture.GetComponent<Image>() is not { } image) return;
        // Ends a fade still running on this image; otherwise two tweens would write its alpha at
        // the same time.
        Platform.Tweens.Tweens.Kill(image);
        // The start value is read from the image, so a fade interrupted at 0.8 continues from 0.8.
        // Time scale is ignored, which lets it finish in 0.25 seconds even while the game is
        // paused.
        Platform.Tweens.Tweens.Float(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), alpha, 0.25f, image).SetIgnoreTimeScale();
    }

    /// <summary>
    /// Makes one full-size panel with two sheets, the address form and the confirmation, and hands
    /// both to the view as separate objects to switch between.
    /// </summary>
    static PasswordRecoverView BuildRecovery(RectTransform root)
    {
        var panel = GameUi.Fill("Password Recovery", root);
        var view = panel.GameObject.AddComponent<PasswordRecoverView>();
        view.background = GameUi.Rounded(panel, Color.FromHex("#1b1535"), 0, raycast: true);

        var form = Sheet(panel, "Form", 560);
        GameUi.Icon(GameUi.Node("Picture", form, Top, new Vector2(0, -28), new Vector2(140, 140)), AccountForm.Pictures + "recover.svg", Color.White);
        Caption(form, "Title", Top, new Vector2(0, -180), new Vector2(Width - 20, 40), T("recover_title"), Fonts.Heading, 27, MenuStyle.Ink);
        Caption(form, "Text", Top, new Vector2(0, -226), new Vector2(Width - 40, 70), T("recover_text"), Fonts.Body, 17, MenuStyle.Muted, wrap: true);
        // The sheet is Width + 20 = 460 wide, so a control of Width - 40 = 400 keeps a margin of
        // 30 on each side.
        view.emailField = AccountForm.Field("Email Field", form, -306, Width - 40, T("recover_email_hint"), InputField.ContentKind.EmailAddress, AccountChecks.MaxEmailLength);
        view.errorText = AccountForm.ErrorLine(form, -372, Width - 40, 44);
        view.recoverButton = AccountForm.MainButton("Recover Button", form, -420, Width - 40, T("recover_button"));
        view.backButton = AccountForm.Link("Cancel Button", form, Top, new Vector2(0, -494), T("recover_cancel"), 18);
        // Here recoverScreen means the form sheet alone, unlike the field of the same name on
        // LoginView, which holds the whole panel.
        view.recoverScreen = form.GameObject;

        var sent = Sheet(panel, "Sent", 480);
        GameUi.Icon(GameUi.Node("Picture", sent, Top, new Vector2(0, -28), new Vector2(150, 150)), AccountForm.Pictures + "mail-sent.svg", Color.White);
        Caption(sent, "Title", Top, new Vector2(0, -190), new Vector2(Width - 20, 40), T("recover_sent_title"), Fonts.Heading, 27, MenuStyle.Ink);
        Caption(sent, "Text", Top, new Vector2(0, -238), new Vector2(Width - 40, 96), T("recover_sent_text"), Fonts.Body, 17, MenuStyle.Muted, wrap: true);
        view.doneButton = AccountForm.MainButton("Done Button", sent, -370, Width - 40, T("recover_sent_done"));
        view.afterCorrectRecoverScreen = sent.GameObject;
        // Both sheets start inactive, so activating the panel by itself shows only the background;
        // a sheet has to be activated as well.
        form.GameObject.SetActive(false);
        sent.GameObject.SetActive(false);
        return view;
    }

    /// <summary>A white sheet in the middle of the screen that rises a little as it appears.</summary>
    static RectTransform Sheet(RectTransform panel, string name, float height)
    {
        // Anchor and pivot are both central, so sheets of different heights, 560 and 480, share
        // the same middle, 10 above the panel's centre.
        var sheet = GameUi.Node(name, panel, Centre, new Vector2(0, 10), new Vector2(Width + 20, height), Centre);
        GameUi.Rounded(sheet, Color.White, 32, raycast: true);
        sheet.GameObject.AddComponent<PanelMotionOnShow>(m => m.card = sheet);
        return sheet;
    }
}
