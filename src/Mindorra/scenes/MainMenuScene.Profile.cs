/*
 * Builds the profile tab of the main menu: the tab page, its account, settings and about
 * sub-screens, and the confirmation panels. Calls must run in order. BuildProfile creates the
 * screens and collects their buttons in a ProfileParts, BuildProfileDialogs takes those parts and
 * makes the log-out and delete rows open their panels, and AddProfileSystem hands both bundles to
 * the ProfileSystem component. Positions are fixed offsets from an anchor, with negative y going
 * down, so making one card taller means moving what lies below it and raising the page height.
 * Only the about pages and the dialogs measure their text and size themselves.
 */
using System.Numerics;
using Mindorra.Model.AppSystems;
using Mindorra.Model.Games;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.UI;
using Mindorra.View;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// Card, row and caption widths derive from this number, but offsets inside the cards, such as
    /// the 330 wide name caption, are fixed and do not follow it.
    /// </summary>
    const float ProfileCardWidth = 492f;
    /// <summary>
    /// The default for RowsCard and ProfileRow. A caller that passes another height must give the
    /// same one to both, as BuildSettings does with 84, or the rows will not fit their card.
    /// </summary>
    const float ProfileRowHeight = 66f;
    const string ProfilePictures = "ui/profile/";
    static readonly Color ProfileDanger = AccountInfoView.Danger;

    /// <summary>The profile tab's screens and the buttons its system wires.</summary>
    sealed class ProfileParts
    {
        /// <summary>
        /// The fields stay null until BuildProfile and BuildAccountInfo have run, despite the
        /// null-forgiving marks, so read them only from the returned object.
        /// </summary>
        public ProfileScreenMenuView Screen = null!;
        public AccountInfoView Info = null!;
        public SettingsView Settings = null!;
        public AboutView About = null!;
        public Button AccountButton = null!, LoginButton = null!, Contact = null!, Rate = null!, Encyclopedia = null!, Reminders = null!;
        /// <summary>
        /// Set by BuildAccountInfo rather than BuildProfile. These rows only open the confirmation
        /// panels; the buttons that confirm belong to ProfileDialogs.
        /// </summary>
        public Button InfoLogOut = null!, InfoDelete = null!;
    }

    /// <summary>The profile tab and its sub-screens (account, settings, about); the tab bar stays below them.</summary>
    static ProfileParts BuildProfile(RectTransform root)
    {
        var parts = new ProfileParts();
        var view = View<ProfileScreenMenuView>("Profile", root, MenuType.Profile);
        parts.Screen = view;
        // The lowest item, the version line, starts at 860 and is 22 high, so 920 leaves 38 below
        // it.
        var page = ScrollingPage(view.Transform, 920);
        Caption(page, "Heading", TopLeft, new Vector2(24, -30), new Vector2(ProfileCardWidth, 46), T("profile_title"), Fonts.Heading, 34, MenuStyle.Ink);

        var account = MenuStyle.Card("Account Card", page, Top, new Vector2(0, -96), new Vector2(ProfileCardWidth, 112), 26);
        // Made before the avatar and captions, so that the touch face is an earlier sibling than
        // the content meant to lie over it.
        parts.AccountButton = Tappable(account);
        GameUi.Icon(GameUi.Node("Avatar", account, LeftMiddle, new Vector2(18, 0), new Vector2(76, 76)), ProfilePictures + "avatar.svg", Color.White);
        // Name and status are built empty and handed to the view, as their text depends on the
        // account and not on the layout.
        view.nameText = Caption(account, "Name", LeftMiddle, new Vector2(110, 14), new Vector2(330, 32), "", Fonts.Heading, 25, MenuStyle.Ink);
        view.statusText = Caption(account, "Status", LeftMiddle, new Vector2(110, -18), new Vector2(330, 24), "", Fonts.Body, 15, MenuStyle.Muted);
        Chevron(account);

        // A guest's sign-up comes straight under the account card, in view without scrolling.
        view.signUpHint = Paragraph(page, "Sign Up Hint", Top, new Vector2(0, -224), new Vector2(ProfileCardWidth, 22), T("profile_signup_hint"), 15, MenuStyle.Muted, TextAnchor.MiddleCenter);
        parts.LoginButton = MenuStyle.PillButton("Login Button", page, Top, new Vector2(0, -254), new Vector2(ProfileCardWidth, 60), MenuStyle.Accent, ProfileSystem.SignUpCaption);
        // The same button goes to the view here and, through the parts, to ProfileSystem, so
        // replacing it means updating both references.
        view.loginButton = parts.LoginButton;

        SectionLabel(page, "Training Label", -340, T("profile_section_training"));
        // Two rows of 66 plus 8 make the card 140 high, so it ends at 510 and the next label at
        // 534 keeps a gap of 24.
        var training = RowsCard(page, "Training Card", -370, 2);
        parts.Reminders = ProfileRow(training, 0, "Reminders Row", "bell.svg", MenuStyle.DomainColor(Data.GameType.Attention), T("profile_row_reminders"), T("profile_row_reminders_hint"));
        // Kept local, unlike the reminders row, because the settings view that it opens is built
        // further down in this method. The reminder view arrives only in AddProfileSystem.
        var settingsRow = ProfileRow(training, 1, "Settings Row", "gear.svg", MenuStyle.DomainColor(Data.GameType.ProblemSolving), T("profile_row_settings"), T("profile_row_settings_hint"));

        SectionLabel(page, "Help Label", -534, T("profile_section_help"));
        // Four rows make 272, so the card ends at 836. A fifth row would run over the version line
        // at 860.
        var help = RowsCard(page, "Help Card", -564, 4);
        parts.Contact = ProfileRow(help, 0, "Contact Row", "mail.svg", MenuStyle.DomainColor(Data.GameType.Language), T("profile_row_contact"), T("profile_row_contact_hint"));
        parts.Rate = ProfileRow(help, 1, "Rate Row", "star.svg", MenuStyle.DomainColor(Data.GameType.Visual), T("profile_row_rate"), T("profile_row_rate_hint"));
        parts.Encyclopedia = ProfileRow(help, 2, "Encyclopedia Row", "book.svg", MenuStyle.DomainColor(Data.GameType.Memory), T("profile_row_encyclopedia"), T("profile_row_encyclopedia_hint"));
        var aboutRow = ProfileRow(help, 3, "About Row", "info.svg", MenuStyle.Accent, T("profile_row_about"), T("profile_row_about_hint"));

        view.txtAppVersion = Caption(page, "App Version", Top, new Vector2(0, -860), new Vector2(ProfileCardWidth, 22), "", Fonts.Body, 14, MenuStyle.Muted, TextAnchor.MiddleCenter);

        // Takes the parts as well as returning a view, because it stores the log-out and delete
        // rows in them.
        parts.Info = BuildAccountInfo(root, parts);
        parts.Settings = BuildSettings(root);
        parts.Settings.buttonsToOpen = new Button?[] { settingsRow };
        parts.About = BuildAbout(root);
        parts.About.buttonsToOpen = new Button?[] { aboutRow };
        return parts;
    }

    /// <summary>Account information: the picture, name and address, then log-out and deletion.</summary>
    static AccountInfoView BuildAccountInfo(RectTransform root, ProfileParts parts)
    {
        var view = SubScreen<AccountInfoView>(root, "Account Info", MenuType.ProfileInfo, T("profile_account_title"), 560, out var page);
        var card = MenuStyle.Card("Account Card", page, Top, new Vector2(0, -104), new Vector2(ProfileCardWidth, 250), 26);
        view.icon = GameUi.Icon(GameUi.Node("Avatar", card, Top, new Vector2(0, -24), new Vector2(112, 112)), ProfilePictures + "avatar.svg", Color.White);
        view.nameText = Caption(card, "Name", Top, new Vector2(0, -148), new Vector2(440, 36), "", Fonts.Heading, 28, MenuStyle.Ink, TextAnchor.MiddleCenter);
        view.emailText = Caption(card, "E-mail", Top, new Vector2(0, -192), new Vector2(440, 26), "", Fonts.Body, 18, MenuStyle.Muted, TextAnchor.MiddleCenter);

        var actions = RowsCard(page, "Actions Card", -378, 2);
        // With no hint, ProfileRow centres the caption vertically instead of raising it by 11.
        parts.InfoLogOut = ProfileRow(actions, 0, "Log Out Row", "logout.svg", MenuStyle.Accent, T("profile_account_logout"), null);
        parts.InfoDelete = ProfileRow(actions, 1, "Delete Row", "trash.svg", ProfileDanger, T("profile_account_delete"), T("profile_account_delete_hint"));
        // Finds the caption by the node name that ProfileRow gives it. Renaming that node makes
        // Find return nothing, and building the menu then fails here with a null reference.
        parts.InfoDelete.Transform.Find("Caption")!.GetComponent<Text>()!.Color = ProfileDanger;
        return view;
    }

    /// <summary>
    /// The order is a contract: BuildSettings assigns the switches to the view by position, so
    /// swapping two entries would tie a switch to the wrong setting. Each key also needs a second
    /// text ending in "_hint". A fifth entry would need its own assignment and a lower note, since
    /// the card would then end at 532 and cover the note at 460.
    /// </summary>
    static readonly (string Name, string Icon, Data.GameType Tint, string Key)[] SettingRows =
    {
        ("Sound Row", "sound.svg", Data.GameType.ProblemSolving, "profile_settings_sound"),
        ("Vibration Row", "vibration.svg", Data.GameType.Attention, "profile_settings_vibration"),
        ("Color Blind Row", "eye.svg", Data.GameType.Memory, "profile_settings_colorblind"),
        ("Fluent English Row", "english.svg", Data.GameType.Language, "profile_settings_english"),
    };

    /// <summary>The settings screen: four switches and a note on what the game marks mean.</summary>
    static SettingsView BuildSettings(RectTransform root)
    {
        var view = SubScreen<SettingsView>(root, "Settings", MenuType.ProfileSettings, T("profile_settings_title"), 620, out var page);
        // Loaded at 76 by 45, the size of the switch node below, so the two sizes should change
        // together.
        view.picOn = Sprite.Load(ReminderPictures + "switch-on.svg", 76, 45);
        view.picOff = Sprite.Load(ReminderPictures + "switch-off.svg", 76, 45);
        // Four rows of 84 plus 8 give 344, so the card ends at 448, just above the note at 460.
        var card = RowsCard(page, "Switches Card", -104, SettingRows.Length, 84);
        var switches = new Button[SettingRows.Length];
        for (int i = 0; i < SettingRows.Length; i++)
        {
            var (name, icon, tint, key) = SettingRows[i];
            var row = ProfileRow(card, i, name, icon, MenuStyle.DomainColor(tint), T(key), T(key + "_hint"), 84, chevron: false);
            // Only the switch should react, not the whole row. Tappable makes the disabled colour
            // clear, so switching the row off leaves no tint on it.
            row.Interactable = false;
            var rect = GameUi.Node("Switch", row.Transform, RightMiddle, new Vector2(-18, 0), new Vector2(76, 45));
            var image = rect.GameObject.AddComponent<Image>();
            // Each switch starts with the "on" picture, whatever the setting is; this is not a
            // reading of the stored value.
            image.Sprite = view.picOn;
            switches[i] = rect.GameObject.AddComponent<Button>();
            switches[i].TargetGraphic = image;
        }
        (view.soundEffect, view.deviceVibration, view.colorblind, view.fluentEnglish) = (switches[0], switches[1], switches[2], switches[3]);
        Paragraph(page, "Note", Top, new Vector2(0, -460), new Vector2(ProfileCardWidth - 24, 60), T("profile_settings_note"), 16, MenuStyle.Muted);
        return view;
    }

    /// <summary>About Mindorra: who we are, the page rows, the legal links; each page covers the screen.</summary>
    static AboutView BuildAbout(RectTransform root)
    {
        var view = SubScreen<AboutView>(root, "About", MenuType.ProfileAbout, T("profile_about_title"), 640, out var page);
        // Groups the hero card and the link rows, but not the back button and heading that
        // SubScreen puts straight on the page, so the view gets the tab's content as one object.
        var tab = GameUi.Fill("Tab", page);
        view.tab = tab.GameObject;
        var hero = MenuStyle.Card("Hero Card", tab, Top, new Vector2(0, -104), new Vector2(ProfileCardWidth, 128), 26);
        GameUi.Icon(GameUi.Node("App Icon", hero, LeftMiddle, new Vector2(20, 0), new Vector2(88, 88)), "ui/app-icon.svg", Color.White);
        Caption(hero, "Name", LeftMiddle, new Vector2(126, 18), new Vector2(340, 36), "Mindorra", Fonts.Heading, 30, MenuStyle.Ink);
        Paragraph(hero, "Tagline", LeftMiddle, new Vector2(126, -20), new Vector2(340, 44), T("profile_about_tagline"), 16, MenuStyle.Muted, TextAnchor.UpperLeft);

        var pages = RowsCard(tab, "Pages Card", -256, 3);
        view.missionButton = ProfileRow(pages, 0, "Mission Row", "flag.svg", MenuStyle.DomainColor(Data.GameType.Memory), T("profile_about_mission"), null);
        view.excercisesButton = ProfileRow(pages, 1, "Exercises Row", "puzzle.svg", MenuStyle.DomainColor(Data.GameType.ProblemSolving), T("profile_about_exercises"), null);
        view.faqButton = ProfileRow(pages, 2, "Faq Row", "question.svg", MenuStyle.DomainColor(Data.GameType.Attention), T("profile_about_faq"), null);
        var legal = RowsCard(tab, "Legal Card", -476, 2);
        view.privacyButton = ProfileRow(legal, 0, "Privacy Row", "shield.svg", MenuStyle.DomainColor(Data.GameType.Language), T("profile_about_privacy"), null);
        view.termsOfServiceButton = ProfileRow(legal, 1, "Terms Row", "document.svg", MenuStyle.Muted, T("profile_about_terms"), null);

        // The three pages are children of the about view itself, not of its scrolling page, so
        // they cover the screen and scroll on their own. Closing is left to the view's methods,
        // passed as callbacks.
        view.missionPanel = AboutPage(view, "Mission Page", T("profile_about_mission"), view.CloseMissionPanel,
            [new AboutBlock(null, T("profile_about_mission_text"), "ui/science/critical-thinking.svg", null)]);
        // None is no real domain and has no block. The query runs when the list below is spread,
        // and each remaining enum name becomes part of a text key, so Memory asks for
        // "profile_about_exercises_Memory". Renaming or adding a member needs a matching text.
        var domains = Enum.GetValues<Data.GameType>().Where(t => t != Data.GameType.None);
        view.excercisesPanel = AboutPage(view, "Exercises Page", T("profile_about_exercises"), view.CloseExcercisePanel,
            [new AboutBlock(null, T("profile_about_exercises_intro"), null, null),
             .. domains.Select(t => new AboutBlock(Data.GameData.Create(t).GetGameTypeName(), T("profile_about_exercises_" + t), Data.WhatsTheScienceData.Default().GetSpriteByType(t), MenuStyle.DomainColor(t)))]);
        // Expects the keys q1 to q10 and a1 to a10. Another question needs both texts and a higher
        // count here.
        view.faqPanel = AboutPage(view, "Faq Page", T("profile_about_faq"), view.CloseFaqPanel,
            Enumerable.Range(1, 10).Select(i => new AboutBlock(T("profile_about_faq_q" + i), T("profile_about_faq_a" + i), null, MenuStyle.Accent)).ToArray());
        return view;
    }

    /// <summary>A part of an about page: an optional heading (with a picture and colour), then its text.</summary>
    sealed record AboutBlock(string? Heading, string Text, string? Picture, Color? Tint);

    /// <summary>The room above a block's text: its heading (taller beside a picture) or its picture alone.</summary>
    static float HeadingRoom(AboutBlock b) => b.Heading == null ? (b.Picture == null ? 0 : 150) : b.Picture == null ? 44 : 92;

    /// <summary>An about page over the about screen: back button, heading and the blocks in a scrolling column.</summary>
    static GameObject AboutPage(AboutView about, string name, string title, Action close, IReadOnlyList<AboutBlock> blocks)
    {
        // The 48 is a margin of 24 on each side, giving 444. Measuring and drawing share these
        // three values; if they differed, the text would wrap into a different number of lines
        // than its card has room for.
        const float width = ProfileCardWidth - 48, textSize = 18, lineSpacing = 1.15f;
        var holder = GameUi.Fill(name, about.Transform);
        GameUi.Rounded(holder, MenuStyle.Page, 0, raycast: true);
        // The heading ends at 84, so the first card starts 20 below it.
        float y = 104;
        // Measured before anything is placed, because the scrolling page needs its full height
        // when it is created. Each entry is the text height plus the heading room: text of 100
        // under a plain heading gives 100 + 44 = 144.
        var heights = blocks.Select(b => TextMeasurer.MeasureBlock(b.Text, Fonts.Body, textSize, width, lineSpacing).Y + HeadingRoom(b)).ToList();
        // Per block, 64 is 44 of card padding plus a gap of 20. Two blocks of 144 give 104 + 288 +
        // 128 + 40 = 560. With no blocks the page is 144 high.
        var page = ScrollingPage(holder, y + heights.Sum() + blocks.Count * 64 + 40);
        var back = GameUi.RoundButton("Back Button", page, TopLeft, new Vector2(24, -36), 48, MenuStyle.Accent, "ui/game/back.svg");
        // The page does not hide itself; it only calls the callback it was given.
        back.OnClick.AddListener(() => close());
        Caption(page, "Heading", TopLeft, new Vector2(86, -36), new Vector2(420, 48), title, Fonts.Heading, 30, MenuStyle.Ink);
        for (int i = 0; i < blocks.Count; i++)
        {
            var block = blocks[i];
            var card = MenuStyle.Card("Block " + i, page, Top, new Vector2(0, -y), new Vector2(ProfileCardWidth, heights[i] + 44), 24);
            if (block.Heading != null)
            {
                // Position of a title without a picture. Beside one, the title moves right to 116,
                // past the picture's edge at 102, and down to 43, so that its middle and the
                // picture's both lie at 58.
                float x = 24, titleY = -20;
                if (block.Picture != null)
                {
                    GameUi.Icon(GameUi.Node("Picture", card, TopLeft, new Vector2(18, -16), new Vector2(84, 84)), block.Picture, Color.White);
                    (x, titleY) = (116, -43);
                }
                // The title's width shrinks with x: 444 without a picture, 352 beside one. A tint
                // is darkened before use, and a block without one falls back to the ink colour.
                Caption(card, "Title", TopLeft, new Vector2(x, titleY), new Vector2(ProfileCardWidth - x - 24, 30), block.Heading, Fonts.Heading, 22, block.Tint is { } tint ? PanelUi.Darker(tint, 0.2f) : MenuStyle.Ink);
            }
            else if (block.Picture != null)
                GameUi.Icon(GameUi.Node("Picture", card, Top, new Vector2(0, -22), new Vector2(130, 130)), block.Picture, Color.White);
            // Must use the same HeadingRoom as the measured heights. With 144 in the list and a
            // plain heading, the text starts at 66 in a card of 188 and its box is 122 high: the
            // 100 of text and 22 of bottom padding.
            float top = 22 + HeadingRoom(block);
            var text = Paragraph(card, "Text", TopLeft, new Vector2(24, -top), new Vector2(width, heights[i] + 44 - top), block.Text, textSize, MenuStyle.Ink, TextAnchor.UpperLeft);
            text.LineSpacing = lineSpacing;
            // Card height plus the gap, matching the 64 per block in the page height above.
            y += heights[i] + 44 + 20;
        }
        // Pages start hidden, so opening the about screen shows its rows first.
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }

    /// <summary>The three confirmation panels of the profile: log-out, deletion, and the end of a deletion.</summary>
    sealed class ProfileDialogs
    {
        /// <summary>
        /// BuildProfileDialogs connects rows that open LogOut and Delete. Deleted gets no opener
        /// there and is only passed on to ProfileSystem.
        /// </summary>
        public GameObject LogOut = null!, Delete = null!, Deleted = null!;
        public Button LogOutButton = null!, DeleteButton = null!, DeletedButton = null!;
        public Text DeleteError = null!;
    }

    /// <summary>The confirmation panels over the whole menu (below the loading overlay that a deletion shows).</summary>
    static ProfileDialogs BuildProfileDialogs(RectTransform root, ProfileParts parts)
    {
        var d = new ProfileDialogs();
        // The card is discarded here because only the delete panel adds something to it
        // afterwards.
        d.LogOut = ProfileDialog(root, "Log Out Panel", "logout-door.svg", T("MainMenu_LogoutHeading"), T("MainMenu_LogoutConfirmation") + " " + T("profile_logout_text"),
            T("profile_logout_confirm"), MenuStyle.Accent, T("profile_cancel"), out d.LogOutButton, out _);
        // The extra 56 keeps a strip free between the text and the buttons for the error line.
        d.Delete = ProfileDialog(root, "Delete Panel", "delete-warning.svg", T("profile_delete_title"), T("profile_delete_text"),
            T("profile_delete_confirm"), ProfileDanger, T("profile_delete_keep"), out d.DeleteButton, out var card, errorRoom: 56);
        // The confirm button's top edge is 156 above the card's bottom, so this line fills 166 to
        // 210, inside the strip of 56 reserved above the button. It stays hidden and empty until
        // there is an error to show.
        d.DeleteError = Paragraph(card, "Error", Bottom, new Vector2(0, 166), new Vector2(400, 44), "", 15, ProfileDanger);
        d.DeleteError.GameObject.SetActive(false);
        // Passing null for the cancel text leaves the confirm button as the only one, and
        // ProfileDialog adds no closing listener to it.
        d.Deleted = ProfileDialog(root, "Delete Complete Panel", "goodbye.svg", T("profile_deleted_title"), T("profile_deleted_text"),
            T("profile_deleted_button"), MenuStyle.Done, null, out d.DeletedButton, out _);
        var (logOut, delete) = (d.LogOut, d.Delete);
        // The rows only show the panels. Logging out or deleting hangs on the confirm buttons,
        // which go to ProfileSystem.
        parts.InfoLogOut.OnClick.AddListener(() => logOut.SetActive(true));
        parts.InfoDelete.OnClick.AddListener(() => delete.SetActive(true));
        // Both views share one array instance, so changing an element through one is seen by the
        // other. The panel that ends a deletion is not in it.
        parts.Screen.dialogs = parts.Info.dialogs = new GameObject?[] { d.LogOut, d.Delete };
        return d;
    }

    /// <summary>A dimmed panel with a card: picture, title, text, the main button and an optional one that closes it.</summary>
    static GameObject ProfileDialog(RectTransform root, string name, string picture, string title, string text, string confirm, Color confirmColor, string? cancel, out Button confirmButton, out RectTransform card, float errorRoom = 0)
    {
        var panel = GameUi.Fill(name, root);
        // Covers the whole root and takes the taps, so the menu beneath cannot be pressed while
        // the panel is up.
        GameUi.Rounded(panel, MenuStyle.Dim, 0, raycast: true);
        // The card grows with its text: picture and title above it, the buttons (and room for an error line) below.
        float textHeight = TextMeasurer.MeasureBlock(text, Fonts.Body, 17, 392, 1.15f).Y;
        // Text starts at 226, has 30 below it, then any error room, then the buttons: 90 for one,
        // 156 for two. A text of 60 in the delete panel gives 226 + 60 + 30 + 56 + 156 = 528.
        float height = 226 + textHeight + 30 + errorRoom + (cancel == null ? 90 : 156);
        card = GameUi.Node("Card", panel, Centre, new Vector2(0, 10), new Vector2(460, height));
        GameUi.DropShadow(panel, card, 32, 6);
        GameUi.Rounded(card, Color.White, 32, raycast: true);
        GameUi.Icon(GameUi.Node("Picture", card, Top, new Vector2(0, -30), new Vector2(130, 130)), ProfilePictures + picture, Color.White);
        Caption(card, "Title", Top, new Vector2(0, -178), new Vector2(420, 40), title, Fonts.Heading, 27, MenuStyle.Ink, TextAnchor.MiddleCenter);
        Paragraph(card, "Text", Top, new Vector2(0, -226), new Vector2(392, textHeight + 8), text, 17, MenuStyle.Muted);
        // With a cancel button, which spans 28 to 82 from the bottom, the confirm button sits
        // above it at 96; alone it drops to 30.
        confirmButton = MenuStyle.PillButton("Confirm Button", card, Bottom, new Vector2(0, cancel == null ? 30 : 96), new Vector2(392, 60), confirmColor, confirm);
        if (cancel != null)
        {
            var close = MenuStyle.PillButton("Cancel Button", card, Bottom, new Vector2(0, 28), new Vector2(392, 54), Color.White, cancel, null, MenuStyle.Muted);
            close.OnClick.AddListener(() => panel.GameObject.SetActive(false));
        }
        // A lambda cannot capture an out parameter, so the card is copied to a local first.
        var rise = card;
        panel.GameObject.AddComponent<PanelMotionOnShow>(m => m.card = rise);
        // Hidden only after its content and motion component are in place; it is shown later by
        // activating the object.
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>The profile's system, with every screen, button and panel it wires.</summary>
    static void AddProfileSystem(GameObject systems, ProfileParts parts, ProfileDialogs dialogs, ReminderView reminder, MenuView registration, GamesUiSystem catalogue, UISystem uiSystem)
    {
        // Connected here because the reminder view is built outside the profile and only now meets
        // the row that opens it.
        reminder.buttonsToOpen = new Button?[] { parts.Reminders };
        // Set on the click rather than once at build time, so the way back leads to the profile
        // only after the screen was opened from this row.
        parts.Reminders.OnClick.AddListener(() => reminder.backMenuType = MenuType.Profile);
        // Created before ProfileSystem, whose initializer needs the reference.
        var rateUs = Child(systems, "RateUsSystem").AddComponent<RateUsSystem>();
        Child(systems, "ProfileSystem").AddComponent<ProfileSystem>(p =>
        {
            p.profileMenuView = parts.Screen;
            p.registrationView = registration;
            p.accountInfoView = parts.Info;
            p.reminderView = reminder;
            p.settingsView = parts.Settings;
            p.aboutView = parts.About;
            p.contactUs = parts.Contact;
            p.rateUsButton = parts.Rate;
            p.accountInfoButton = parts.AccountButton;
            p.loginButton = parts.LoginButton;
            p.logoutButton = dialogs.LogOutButton;
            p.deleteButton = dialogs.DeleteButton;
            p.deleteCompleteButton = dialogs.DeletedButton;
            p.mindorraEncyclopediaButton = parts.Encyclopedia;
            p.logoutPanel = dialogs.LogOut;
            p.deleteCompletePanel = dialogs.Deleted;
            p.deletePanel = dialogs.Delete;
            p.deleteErrorText = dialogs.DeleteError;
            p.rateUs = rateUs;
            p.catalogue = catalogue;
            p.uiSystem = uiSystem;
        });
        // While a confirmation is up the back key closes it, never the app.
        if (systems.GetComponentInChildren<CloseAppFromMenu>() is { } guard)
            guard.blockedView = [.. guard.blockedView, dialogs.LogOut, dialogs.Delete, dialogs.Deleted];
    }

    /// <summary>A sub-screen of the profile: back button to the profile, heading, and a scrolling page.</summary>
    static TView SubScreen<TView>(RectTransform root, string name, MenuType type, string title, float height, out RectTransform page) where TView : ScreenMenuView, new()
    {
        var view = View<TView>(name, root, type);
        // The about, settings and account screens share this way back to the profile tab.
        view.backMenuType = MenuType.Profile;
        MenuMotion.FadeInOnOpen(view);
        page = ScrollingPage(view.Transform, height);
        // Placed on the scrolling page and not on the view, so the button and heading scroll away
        // with the content.
        view.backButton = GameUi.RoundButton("Back Button", page, TopLeft, new Vector2(24, -36), 48, MenuStyle.Accent, "ui/game/back.svg");
        Caption(page, "Heading", TopLeft, new Vector2(86, -36), new Vector2(420, 48), title, Fonts.Heading, 30, MenuStyle.Ink);
        return view;
    }

    /// <summary>
    /// Upper-casing with the invariant culture keeps the result independent of the device's
    /// language, where for example a Turkish culture would map "i" to a dotted capital. Callers put
    /// a label 30 above its card, which leaves 6 below the label's 24.
    /// </summary>
    static void SectionLabel(RectTransform page, string name, float top, string text) =>
        Caption(page, name, TopLeft, new Vector2(30, top), new Vector2(ProfileCardWidth, 24), text.ToUpperInvariant(), Fonts.Bold, 14, MenuStyle.Muted);

    /// <summary>A white card that holds <paramref name="rows"/> rows.</summary>
    static RectTransform RowsCard(Transform page, string name, float top, int rows, float rowHeight = ProfileRowHeight) =>
        MenuStyle.Card(name, page, Top, new Vector2(0, top), new Vector2(ProfileCardWidth, rows * rowHeight + 8), 24);

    /// <summary>One row of a card: a round coloured badge with a glyph, a caption, an optional hint and a chevron.</summary>
    static Button ProfileRow(RectTransform card, int index, string name, string glyph, Color tint, string caption, string? hint, float height = ProfileRowHeight, bool chevron = true)
    {
        // The offset of 4 is half of the 8 that RowsCard adds, giving equal margins at top and
        // bottom. Row 2 at the default height starts at 4 + 2 * 66 = 136.
        var row = GameUi.Node(name, card, Top, new Vector2(0, -4 - index * height), new Vector2(ProfileCardWidth, height));
        var button = Tappable(row);
        // The line is drawn at the top of a row, so the first row skips it and a card of four rows
        // has three. It starts at 78, in line with the captions.
        if (index > 0)
        {
            var line = GameUi.Node("Line", row, TopLeft, new Vector2(78, 0), new Vector2(ProfileCardWidth - 96, 1.5f));
            GameUi.Rounded(line, MenuStyle.AccentSoft, 0);
        }
        var badge = GameUi.Node("Badge", row, LeftMiddle, new Vector2(20, 0), new Vector2(42, 42));
        // A radius of 21 is half the badge's 42, which makes it a circle.
        GameUi.Rounded(badge, tint, 21);
        GameUi.Icon(GameUi.Node("Glyph", badge, Centre, Vector2.Zero, new Vector2(24, 24)), ProfilePictures + glyph, Color.White);
        // Room kept free on the right: 48 for the chevron, which takes 40 with its margin, or 112
        // for a switch, which takes 94. The caption gets 366 or 302.
        float captionWidth = ProfileCardWidth - 78 - (chevron ? 48 : 112);
        Caption(row, "Caption", LeftMiddle, new Vector2(78, hint == null ? 0 : 11), new Vector2(captionWidth, 28), caption, Fonts.Heading, 20, MenuStyle.Ink);
        if (hint != null) Caption(row, "Hint", LeftMiddle, new Vector2(78, -14), new Vector2(captionWidth, 22), hint, Fonts.Body, 14, MenuStyle.Muted);
        if (chevron) Chevron(row);
        return button;
    }

    /// <summary>Makes a card or row one big button: clear at rest, lit softly under the pointer and while pressed.</summary>
    static Button Tappable(RectTransform rt)
    {
        // The face fills the card and is what receives the pointer, so it must accept raycasts
        // even while it looks clear.
        var face = GameUi.Rounded(GameUi.Fill("Face", rt), MenuStyle.AccentSoft, 18, raycast: true);
        var button = rt.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var clear = Color.White.WithAlpha(0f);
        // These colours tint the soft accent face: zero alpha hides it, half alpha shows it
        // faintly under the pointer, and white shows it in full while pressed. The selected state
        // is clear too, so a row does not stay lit after a tap.
        button.Colors = ColorBlock.Default with { NormalColor = clear, SelectedColor = clear, DisabledColor = clear, HighlightedColor = Color.White.WithAlpha(0.5f), PressedColor = Color.White };
        return button;
    }

    /// <summary>
    /// Sits 18 from the right edge like the settings switches, so a row carries one or the other.
    /// </summary>
    static void Chevron(RectTransform parent) =>
        GameUi.Icon(GameUi.Node("Chevron", parent, RightMiddle, new Vector2(-18, 0), new Vector2(22, 22)), "ui/stats/chevron.svg", MenuStyle.Muted);
}
