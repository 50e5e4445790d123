/*
 * Builds the create-account screen and the object that runs it. BuildRegistration creates the page
 * with its provider buttons, calls BuildRegistrationEmailPanel for the hidden form that lies over
 * them, and stores the controls in the RegistrationView it returns. AddRegistrationSystem takes
 * that finished view and gives it to a RegistrationSystem, together with the Apple sign-in
 * wrapper. Positions are fixed numbers, apart from the row of legal links, which is centred from
 * the widths of its texts.
 */
using System.Numerics;
using Mindorra.DefaultNamespace.View.UI.Menues;
using Mindorra.Model.AppSystems;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.View;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Scenes;

public static partial class MainMenuScene
{
    const float RegistrationWidth = 460f;

    /// <summary>
    /// The create-account screen over the tab bar: the picture, the provider buttons, the e-mail form that opens
    /// in their place, the way to the sign-in screen and the legal links. <paramref name="openers"/> open it.
    /// </summary>
    static RegistrationView BuildRegistration(RectTransform root, params Button?[] openers)
    {
        var view = View<RegistrationView>("Registration", root, MenuType.ProfileRegistration);
        view.buttonsToOpen = openers;
        MenuMotion.FadeInOnOpen(view);
        var page = view.Transform;
        GameUi.Rounded((RectTransform)page, MenuStyle.Page, 0, raycast: true);
        view.closeButton = GameUi.RoundButton("Close Button", page, TopLeft, new Vector2(24, -30), 48, MenuStyle.Accent, "ui/menu/close.svg");

        GameUi.Icon(GameUi.Node("Picture", page, Top, new Vector2(0, -46), new Vector2(200, 200)), AccountForm.Pictures + "create-account.svg", Color.White);
        Caption(page, "Title", Top, new Vector2(0, -262), new Vector2(RegistrationWidth, 44), T("registration_title"), Fonts.Heading, 30, MenuStyle.Ink, TextAnchor.MiddleCenter);
        Paragraph(page, "Text", Top, new Vector2(0, -312), new Vector2(RegistrationWidth - 20, 60), T("registration_text"), 18, MenuStyle.Muted);

        view.continueWithFbButton = AccountForm.ProviderButton("Facebook Button", page, -398, RegistrationWidth, AccountForm.FacebookBlue, "facebook.svg", T("registration_facebook"));
        view.continueWithEmailButton = AccountForm.ProviderButton("Email Button", page, -476, RegistrationWidth, Color.White, "mail.svg", T("registration_email"), MenuStyle.Accent);
        view.continueWithAppleButton = AccountForm.ProviderButton("Apple Button", page, -554, RegistrationWidth, Color.FromHex("#111111"), "apple.svg", T("registration_apple"));
        // Called after the provider buttons are made, because the panel must lie on top of them
        // when it is shown.
        BuildRegistrationEmailPanel(view, page);
        view.errorMessage = AccountForm.ErrorLine(page, -552, RegistrationWidth, 36);
        view.errorLineY = -552;
        // The error line has two heights. The form reaches from 384 down to 384 + 398 = 782, so
        // while it is open the line belongs at 784, just below; the other value matches the place
        // where the line was built.
        view.errorLineYWithForm = -784;

        view.signInButton = AccountForm.Link("Sign In Button", page, Bottom, new Vector2(0, 98), T("registration_have_account"), 20);
        Caption(page, "Legal", Bottom, new Vector2(0, 62), new Vector2(RegistrationWidth, 22), T("registration_legal"), Fonts.Body, 15, MenuStyle.Muted, TextAnchor.MiddleCenter);
        var and = T("registration_and");
        // Measured with the same font and size as the caption drawn below, since translations
        // differ in length. The extra 12 leaves 6 units on either side of the centred word.
        var andWidth = TextMeasurer.MeasureWidth(and, Fonts.Body, 15) + 12;
        // Both links start at zero because their widths are not known until they have been made;
        // the real positions follow below.
        view.termsButton = AccountForm.Link("Terms Button", page, Bottom, Vector2.Zero, T("registration_terms"), 15, Fonts.Bold);
        view.privacyPolicy = AccountForm.Link("Privacy Button", page, Bottom, Vector2.Zero, T("registration_privacy"), 15, Fonts.Bold);
        var terms = (RectTransform)view.termsButton.Transform;
        var privacy = (RectTransform)view.privacyPolicy.Transform;
        // The row starts half its total width to the left of the middle. With widths of 100, 40
        // and 120 it starts at -130, the centres land at -80, -10 and 70, and it ends at 130, so
        // it stays centred whatever the translation.
        var left = -(terms.SizeDelta.X + andWidth + privacy.SizeDelta.X) / 2f;
        terms.AnchoredPosition = new Vector2(left + terms.SizeDelta.X / 2f, 24);
        Caption(page, "And", Bottom, new Vector2(left + terms.SizeDelta.X + andWidth / 2f, 24), new Vector2(andWidth, 37), and, Fonts.Body, 15, MenuStyle.Muted, TextAnchor.MiddleCenter);
        privacy.AnchoredPosition = new Vector2(left + terms.SizeDelta.X + andWidth + privacy.SizeDelta.X / 2f, 24);
        return view;
    }

    /// <summary>The e-mail form: it covers the provider buttons while it is open.</summary>
    static void BuildRegistrationEmailPanel(RegistrationView view, Transform page)
    {
        var panel = GameUi.Node("Email Panel", page, Top, new Vector2(0, -384), new Vector2(RegistrationWidth + 40, 398));
        // The page-coloured background takes pointer hits, so the provider buttons it hides cannot
        // be pressed through the form.
        GameUi.Rounded(panel, MenuStyle.Page, 0, raycast: true);
        var card = MenuStyle.Card("Card", panel, Top, new Vector2(0, -8), new Vector2(RegistrationWidth + 20, 386), 28);
        Caption(card, "Caption", Top, new Vector2(0, -20), new Vector2(RegistrationWidth - 20, 30), T("registration_email_title"), Fonts.Heading, 22, MenuStyle.Ink, TextAnchor.MiddleCenter);

        var email = AccountForm.Field("Email Field", card, -62, RegistrationWidth - 20, T("registration_email_hint"), Platform.Ui.InputField.ContentKind.EmailAddress, AccountChecks.MaxEmailLength, 40);
        view.emailInput = email;
        view.emailWarningSignal = AccountForm.Mark(email);

        var (show, hide) = AccountForm.EyePictures();
        // This field holds an eye button besides the warning mark, hence 84 where the e-mail field
        // has 40, and the mark's offset of 56.
        var password = AccountForm.Field("Password Field", card, -138, RegistrationWidth - 20, T("registration_password_hint"), Platform.Ui.InputField.ContentKind.Password, AccountChecks.MaxPasswordLength, 84);
        view.passwordInput = password;
        view.passwordWarningSignal = AccountForm.Mark(password, 56);
        // The eye starts with the hide picture; the view gets both pictures so that it can swap
        // them.
        var (eye, picture) = AccountForm.Eye(password, hide);
        view.passwordEyeButton = eye;
        view.passwordStatusImage = picture;
        view.passwordShowPicture = show;
        view.passwordHidePicture = hide;
        Caption(card, "Password Rule", Top, new Vector2(0, -204), new Vector2(RegistrationWidth - 40, 22), T("registration_password_rule"), Fonts.Body, 15, MenuStyle.Muted);

        view.createAccountButton = AccountForm.MainButton("Create Account Button", card, -242, RegistrationWidth - 20, T("registration_create"));
        // Submitting from either field is tied to the create button, which therefore has to exist
        // before these two lines.
        email.SubmitButton = view.createAccountButton;
        password.SubmitButton = view.createAccountButton;
        view.otherWaysButton = AccountForm.Link("Other Ways Button", card, Top, new Vector2(0, -324), T("registration_other_ways"), 17);
        view.createAccountEmailViewPanel = panel.GameObject;
        // Hidden until it is opened through the reference stored above, so the screen starts with
        // the provider buttons.
        panel.GameObject.SetActive(false);
    }

    static void AddRegistrationSystem(GameObject systems, RegistrationView view) =>
        Child(systems, "RegistrationSystem").AddComponent<RegistrationSystem>(s =>
        {
            s.registrationView = view;
            s.appleWrapper = Child(systems, "SignInWithApple").AddComponent<SignInWithAppleWrapper>();
        });
}
