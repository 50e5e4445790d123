/*
 * Builds the reminder screen and joins it to the permission card. BuildReminder lays out the
 * scrolling page with ReminderRow and BuildReminderDays, then adds two full-screen panels, the
 * time picker and the notification warning, which start hidden. The builders share one
 * ReminderView and store the controls they make in its fields. ConnectReminders comes after that,
 * since it needs the finished view as well as the permission card and the tab bar, and it links
 * them through the Granted event.
 */
using System.Numerics;
using Mindorra.Picker;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.UI;
using Mindorra.View;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra.Scenes;

public static partial class MainMenuScene
{
    const float ReminderCardWidth = 492f;
    const string ReminderPictures = "ui/reminders/";
    static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    static readonly Vector2 RightMiddle = new(1f, 0.5f);

    /// <summary>
    /// The reminder screen: the on/off switch, the time button with its wheel, this week's days, the save
    /// button, and the warning shown when notifications are not allowed yet.
    /// </summary>
    static ReminderView BuildReminder(RectTransform root)
    {
        var view = View<ReminderView>("Reminder", root, MenuType.ProfileReminder);
        // The default way back; ConnectReminders replaces it when the screen is reached by
        // granting permission over another tab.
        view.backMenuType = MenuType.Profile;
        MenuMotion.FadeInOnOpen(view);
        var page = ScrollingPage(view.Transform, 760);

        view.backButton = GameUi.RoundButton("Back Button", page, TopLeft, new Vector2(24, -36), 48, MenuStyle.Accent, "ui/game/back.svg");
        Caption(page, "Heading", TopLeft, new Vector2(86, -36), new Vector2(420, 48), T("reminder_title"), Fonts.Heading, 30, MenuStyle.Ink);
        var subtitle = Paragraph(page, "Subtitle", TopLeft, new Vector2(26, -100), new Vector2(488, 48), T("reminder_subtitle"), 17, MenuStyle.Muted, TextAnchor.UpperLeft);
        subtitle.LineSpacing = 1.1f;

        var switchCard = ReminderRow(page, "Switch Card", -162, "bell-ring.svg", T("reminder_switch"), T("reminder_switch_hint"));
        var switchRect = GameUi.Node("Switch Button", switchCard, RightMiddle, new Vector2(-22, 0), new Vector2(88, 52));
        // Both pictures are loaded at the size of the switch node, 88 by 52. The view keeps the
        // pair, and the button starts with the on picture.
        view.picOn = Sprite.Load(ReminderPictures + "switch-on.svg", 88, 52);
        view.picOff = Sprite.Load(ReminderPictures + "switch-off.svg", 88, 52);
        var switchImage = switchRect.GameObject.AddComponent<Image>();
        switchImage.Sprite = view.picOn;
        var onOff = switchRect.GameObject.AddComponent<Button>();
        onOff.TargetGraphic = switchImage;
        view.getRemindersButton = onOff;

        // Rows are placed by hand: this card is 96 high and ends at 370, the days card starts 16
        // lower at 386, and the page height of 760 leaves 36 below the save button, which ends at
        // 724. A change to one height means moving what follows.
        var timeCard = ReminderRow(page, "Time Card", -274, "clock.svg", T("reminder_time"), null);
        var timeRect = GameUi.Node("Time Button", timeCard, RightMiddle, new Vector2(-22, 0), new Vector2(178, 56));
        var timeFace = GameUi.Rounded(timeRect, MenuStyle.AccentSoft, 28, raycast: true);
        view.timeButton = timeRect.GameObject.AddComponent<Button>();
        view.timeButton.TargetGraphic = timeFace;
        view.timeText = GameUi.Label(GameUi.Fill("Time", timeRect), "06:00 PM", Fonts.Heading, 24, MenuStyle.Accent);

        BuildReminderDays(page, view);
        Paragraph(page, "Desktop Note", Top, new Vector2(0, -618), new Vector2(480, 24), T("reminder_desktop_note"), 15, MenuStyle.Muted, TextAnchor.MiddleCenter);
        view.saveButton = MenuStyle.PillButton("Save Button", page, Top, new Vector2(0, -660), new Vector2(ReminderCardWidth, 64), MenuStyle.Accent, T("reminder_save"));

        // Both panels hang on the view, not on the scrolling page, so they cover the whole screen
        // and stay put while the page scrolls. They come last so that they lie over it.
        BuildTimePicker(view);
        BuildReminderWarning(view);
        return view;
    }

    /// <summary>A card row with a round picture, a caption and an optional hint below it.</summary>
    static RectTransform ReminderRow(RectTransform page, string name, float top, string picture, string caption, string? hint)
    {
        var card = MenuStyle.Card(name, page, Top, new Vector2(0, top), new Vector2(ReminderCardWidth, 96), 24);
        GameUi.Icon(GameUi.Node("Icon", card, LeftMiddle, new Vector2(20, 0), new Vector2(54, 54)), ReminderPictures + picture, Color.White);
        // Without a hint the caption sits on the card's middle line; with one it moves up 12 to
        // make room for the hint 16 below the middle.
        Caption(card, "Caption", LeftMiddle, new Vector2(90, hint == null ? 0 : 12), new Vector2(230, 30), caption, Fonts.Heading, 22, MenuStyle.Ink);
        if (hint != null) Caption(card, "Hint", LeftMiddle, new Vector2(90, -16), new Vector2(260, 24), hint, Fonts.Body, 15, MenuStyle.Muted);
        return card;
    }

    /// <summary>This week's seven days as round ticks, in the order the culture's week runs.</summary>
    static void BuildReminderDays(RectTransform page, ReminderView view)
    {
        var card = MenuStyle.Card("Days Card", page, Top, new Vector2(0, -386), new Vector2(ReminderCardWidth, 214), 24);
        GameUi.Icon(GameUi.Node("Icon", card, TopLeft, new Vector2(20, -20), new Vector2(54, 54)), ReminderPictures + "calendar.svg", Color.White);
        Caption(card, "Caption", TopLeft, new Vector2(90, -20), new Vector2(300, 30), T("reminder_days"), Fonts.Heading, 22, MenuStyle.Ink);
        var hint = Paragraph(card, "Hint", TopLeft, new Vector2(90, -50), new Vector2(380, 44), T("reminder_days_hint"), 15, MenuStyle.Muted, TextAnchor.UpperLeft);
        hint.LineSpacing = 1.05f;

        view.defaultToggleTextColor = MenuStyle.Ink;
        view.selectToggleTextColor = Color.White;
        var days = new TrainingReminderDay[7];
        var toggles = new Toggle?[7];
        // The card's 492 less 18 on either side gives seven steps of about 65.1. The cell is
        // placed by its centre, hence the half step and the Centre pivot: day 0 sits at about 50.6
        // and day 6 at about 441.4. Cells of 56 leave gaps of about 9.
        var step = (ReminderCardWidth - 36) / 7f;
        for (var i = 0; i < 7; i++)
        {
            var cell = GameUi.Node("Day " + i, card, TopLeft, new Vector2(18 + step * (i + 0.5f), -154), new Vector2(56, 56), Centre);
            var face = GameUi.Rounded(cell, MenuStyle.AccentSoft, 28, raycast: true);
            // Made between face and label: the tick covers the pale face when the day is on, and
            // the label stays readable above it.
            var tick = GameUi.Rounded(GameUi.Fill("Tick", cell), MenuStyle.Accent, 28);
            var label = GameUi.Label(GameUi.Fill("Label", cell), "", Fonts.Heading, 22, MenuStyle.Ink);
            var toggle = cell.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = face;
            toggle.Graphic = tick;
            toggle.SetIsOnWithoutNotify(false);
            // The same index in toggles and days means the same cell, and the view gets both
            // arrays once they are filled. The variables are declared inside the loop, so each
            // callback holds its own cell's toggle and label.
            toggles[i] = toggle;
            days[i] = cell.GameObject.AddComponent<TrainingReminderDay>(d =>
            {
                d._checked = toggle;
                d._dateText = label;
            });
        }
        view.toggles = toggles;
        view.days = days;
    }

    /// <summary>The time wheel: a sheet over the dimmed screen; Done or a tap beside it closes it.</summary>
    static void BuildTimePicker(ReminderView view)
    {
        var panel = GameUi.Fill("Time Picker Panel", view.Transform);
        GameUi.Rounded(panel, MenuStyle.Dim, 0, raycast: true);
        // The button is on the dimmed panel itself, so the whole area around the sheet works as a
        // close button.
        var outside = panel.GameObject.AddComponent<Button>();
        // Raised by the tab bar's height plus 16, so that the sheet and its Done button stay clear
        // of the bar.
        var sheet = GameUi.Node("Sheet", panel, Bottom, new Vector2(0, MenuStyle.TabBarHeight + 16), new Vector2(ReminderCardWidth, 420));
        GameUi.DropShadow(panel, sheet, 30, 6);
        GameUi.Rounded(sheet, Color.White, 30, raycast: true);
        Caption(sheet, "Title", Top, new Vector2(0, -24), new Vector2(440, 36), T("reminder_picker_title"), Fonts.Heading, 24, MenuStyle.Ink, TextAnchor.MiddleCenter);

        var wheels = GameUi.Node("Wheels", sheet, Top, new Vector2(0, -76), new Vector2(396, 236));
        // Columns are 120 wide at 0, 138 and 276, which fills the 396 of the wheels node exactly
        // and leaves 18 between neighbours. The colon goes into the first of those gaps.
        PickerColumn Column(string name, float x) =>
            GameUi.Node(name, wheels, TopLeft, new Vector2(x, 0), new Vector2(120, 236)).GameObject.AddComponent<PickerColumn>(c =>
            {
                c.ItemHeight = 58;
                c.TextColor = MenuStyle.Muted;
                c.SelectedTextColor = MenuStyle.Ink;
                c.BandColor = MenuStyle.Accent.WithAlpha(0.12f);
            });
        var hours = Column("Hours", 0);
        var minutes = Column("Minutes", 138);
        var period = Column("AmPm", 276);
        view.timePicker = wheels.GameObject.AddComponent<AmPmTimePicker>(p =>
        {
            p.m_HourPickerScrollRect = hours;
            p.m_MinutePickerScrollRect = minutes;
            p.m_AmPmPickerScrollRect = period;
        });
        Caption(wheels, "Colon", TopLeft, new Vector2(120, -90), new Vector2(18, 56), ":", Fonts.Heading, 34, MenuStyle.Ink, TextAnchor.MiddleCenter);

        var done = MenuStyle.PillButton("Done Button", sheet, Bottom, new Vector2(0, 24), new Vector2(440, 60), MenuStyle.Accent, T("reminder_picker_done"));
        // Done and a tap outside do the same thing: they hide the panel and pass no time along.
        // The view can reach the chosen time through timePicker.
        done.OnClick.AddListener(() => panel.GameObject.SetActive(false));
        outside.OnClick.AddListener(() => panel.GameObject.SetActive(false));
        panel.GameObject.AddComponent<PanelMotionOnShow>(m => m.card = sheet);
        view.timePickerPanel = panel.GameObject;
        panel.GameObject.SetActive(false);
    }

    /// <summary>The card shown when reminders cannot be saved because notifications are not allowed.</summary>
    static void BuildReminderWarning(ReminderView view)
    {
        var panel = GameUi.Fill("Notification Warning Panel", view.Transform);
        GameUi.Rounded(panel, MenuStyle.Dim, 0, raycast: true);
        var card = GameUi.Node("Card", panel, Centre, new Vector2(0, 20), new Vector2(460, 480));
        GameUi.DropShadow(panel, card, 32, 6);
        GameUi.Rounded(card, Color.White, 32);
        GameUi.Icon(GameUi.Node("Picture", card, Top, new Vector2(0, -34), new Vector2(140, 140)), ReminderPictures + "bell-off.svg", Color.White);
        Caption(card, "Title", Top, new Vector2(0, -196), new Vector2(420, 40), T("reminder_warning_title"), Fonts.Heading, 28, MenuStyle.Ink, TextAnchor.MiddleCenter);
        Paragraph(card, "Text", Top, new Vector2(0, -244), new Vector2(392, 72), T("reminder_warning_text"), 18, MenuStyle.Muted);
        var allow = MenuStyle.PillButton("Allow Button", card, Bottom, new Vector2(0, 96), new Vector2(392, 62), MenuStyle.Accent, T("reminder_warning_allow"));
        var later = MenuStyle.PillButton("Later Button", card, Bottom, new Vector2(0, 28), new Vector2(392, 54), Color.White, T("reminder_warning_later"), null, MenuStyle.Muted);
        // This listener calls the view and does not hide the panel itself; the Granted handler in
        // ConnectReminders does that once permission is given. Later hides it at once.
        allow.OnClick.AddListener(view.OpenSettings);
        later.OnClick.AddListener(() => panel.GameObject.SetActive(false));
        panel.GameObject.AddComponent<PanelMotionOnShow>(m => m.card = card);
        view.notificationWarningPanel = panel.GameObject;
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// The permission card and the reminder screen lead to each other: the screen's warning opens the card, and
    /// the card's grant goes on to the screen (or back to it, with the warning gone), under the profile tab. The
    /// profile's system hands each save to the server.
    /// </summary>
    static void ConnectReminders(ReminderView reminder, PermissionView permission, UISystem ui, TabbarMenuView tabbar)
    {
        // Call this once for a pair of screens: a further call would add another opener component
        // and another Granted handler.
        reminder.permissionOpener = reminder.GameObject.AddComponent<PermissionViewLoaderDueMenu>(o => o.permissionView = permission);
        // The question leads on to the reminder screen, which then returns to the tab the question came up over.
        permission.Granted += () =>
        {
            reminder.notificationWarningPanel?.SetActive(false);
            // Permission was granted from the reminder screen's own warning: the player is already
            // there, so the screen and its way back stay as they are.
            if (ui.CurrentView == MenuType.ProfileReminder) return;
            // Read before the switch, while the tab under the card is still the active one. If
            // Games is showing, back leads to Games; with no active tab it leads to Profile.
            reminder.backMenuType = tabbar.subMenus.FirstOrDefault(s => s.GameObject.ActiveSelf)?.menuType ?? MenuType.Profile;
            ui.SetNewMenu(MenuType.ProfileReminder);
        };
    }
}
