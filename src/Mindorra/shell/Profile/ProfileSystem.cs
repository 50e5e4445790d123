using Mindorra.Data;
using Mindorra.Model.AppSystems;
using Mindorra.Model.Games;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Device;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// The profile tab's logic: wires the profile screen and its sub-screens (account information, reminders,
/// settings, about) at every menu start, the guest's sign-up and the account's log-out and deletion, and
/// hands the reminder settings to and from the server.
/// </summary>
public partial class ProfileSystem : BaseSystem
{
    public const string SignUpCaption = "SIGN UP";
    public const string LogOutCaption = "LOG OUT";

    public ProfileScreenMenuView? profileMenuView;
    public MenuView? registrationView;
    public AccountInfoView? accountInfoView;
    public ReminderView? reminderView;
    public SettingsView? settingsView;
    public AboutView? aboutView;

    public Button? contactUs;
    public Button? rateUsButton;
    public Button? accountInfoButton;
    public Button? loginButton;
    public Button? logoutButton;
    public Button? deleteButton;
    public Button? deleteCompleteButton;
    public Button? mindorraEncyclopediaButton;

    public GameObject? deleteCompletePanel;
    public GameObject? logoutPanel;
    /// <summary>The deletion question, put away once the server has deleted the account.</summary>
    public GameObject? deletePanel;
    /// <summary>The menu's navigation, through which the account page replaces the profile screen.</summary>
    public UISystem? uiSystem;

    /// <summary>The rating card that stands in for the store's review prompt.</summary>
    public RateUsSystem? rateUs;
    /// <summary>The catalogue, whose warnings follow the two settings changed on the settings screen.</summary>
    public GamesUiSystem? catalogue;

    public NetworkManager? networkManager;
    public SupportService? supportService;
    public NotificationScheduler? scheduler;

    /// <summary>The last reminder check started at menu start (tests wait for it).</summary>
    public Task? ReminderCheck { get; private set; }

    static readonly PrefixedLog log = Log.For("ProfileSystem");

    UserData User => data!.userData;

    public override void Init(AppData data)
    {
        base.Init(data);
        scheduler = NotificationScheduler.Instance ?? FindObjectOfType<NotificationScheduler>();
        networkManager = NetworkManager.Instance ?? FindObjectOfType<NetworkManager>();
        supportService = new SupportService(data.userData);
        SetMenues();
        ReminderCheck = CheckReminderData();
    }

    public void SetMenues()
    {
        log.Info("* ProfileSystem.SetMenues");
        var user = User;
        contactUs?.OnClick.AddListener(() => supportService?.Send());
        rateUsButton?.OnClick.AddListener(OpenRateMenu);

        if (accountInfoView != null)
        {
            accountInfoView.SetData(user);
            accountInfoView.backButton?.OnClick.AddListener(ShowBanner);
        }
        profileMenuView?.SetData(user);

        if (reminderView != null)
        {
            reminderView.SetReminder();
            FirstOpenButton(reminderView)?.OnClick.AddListener(HideBanner);
            reminderView.backButton?.OnClick.AddListener(ShowBanner);
        }
        if (settingsView != null)
        {
            settingsView.SetData(data!);
            FirstOpenButton(settingsView)?.OnClick.AddListener(HideBanner);
            settingsView.backButton?.OnClick.AddListener(ShowBanner);
            // The catalogue's colour and language marks follow what was switched here.
            settingsView.backButton?.OnClick.AddListener(() => catalogue?.UpdateGameUiWarnings());
        }
        if (aboutView != null)
        {
            FirstOpenButton(aboutView)?.OnClick.AddListener(HideBanner);
            aboutView.backButton?.OnClick.AddListener(ShowBanner);
        }

        SetAccountButtons(user);
        deleteButton?.OnClick.AddListener(DeleteAction);
        deleteCompleteButton?.OnClick.AddListener(LogOutAction);

        if (reminderView != null)
        {
            reminderView.OnSaveSchedule -= OnReminderSettingsChanged;
            reminderView.OnSaveSchedule += OnReminderSettingsChanged;
        }
        if (networkManager != null) _ = networkManager.ActivateSetPuzzleSettingsRequest();

        mindorraEncyclopediaButton?.OnClick.AddListener(OpenMindorraEncyclopedia);
        accountInfoView?.SetData(user);
        SetupApplicationVersionText();
    }

    /// <summary>A guest is offered the create-account screen; an account holder, log-out and the account page.</summary>
    void SetAccountButtons(UserData user)
    {
        if (loginButton != null && loginButton.GetComponentInChildren<Text>(includeInactive: true) is { } caption)
            caption.Value = user.IsGuest ? SignUpCaption : LogOutCaption;
        if (user.IsGuest)
        {
            loginButton?.OnClick.RemoveAllListeners();
            loginButton?.OnClick.AddListener(LogInAction);
            accountInfoButton?.OnClick.AddListener(LogInAction);
            return;
        }
        loginButton?.OnClick.RemoveAllListeners();
        loginButton?.OnClick.AddListener(() => logoutPanel?.SetActive(true));
        logoutButton?.OnClick.RemoveAllListeners();
        logoutButton?.OnClick.AddListener(LogOutAction);
        // A screen of the menu like the others: it replaces the profile, its back button and the back key return
        // there, and a tab takes it away.
        accountInfoButton?.OnClick.AddListener(() =>
        {
            var navigation = uiSystem ?? FindObjectOfType<UISystem>();
            if (navigation != null && accountInfoView != null) navigation.SetNewMenu(accountInfoView.menuType);
            else accountInfoView?.Open();
            HideBanner();
        });
    }

    public void SetupApplicationVersionText() => profileMenuView?.SetupAppVersionText("Version " + DeviceInfo.AppVersion);

    /// <summary>The desktop has no store page to rate on: the app's own rating card asks instead.</summary>
    public void OpenRateMenu()
    {
        if (rateUs != null) rateUs.Activate();
        else if (!string.IsNullOrEmpty(data?.linksData.androidAppLink)) LinkFallback.Open(data.linksData.androidAppLink);
    }

    /// <summary>The encyclopedia of the six skills, one of the product site's pages.</summary>
    public static string EncyclopediaUrl => SupportSettings.SiteUrl + "encyclopedia/";

    public void OpenMindorraEncyclopedia()
    {
        var link = data?.linksData.brainEncyclopediaLink;
        LinkFallback.Open(string.IsNullOrEmpty(link) ? EncyclopediaUrl : link);
    }

    /// <summary>Opens the create-account screen over the profile, outside the navigation stack.</summary>
    public void LogInAction()
    {
        HideBanner();
        if (registrationView == null)
        {
            log.Warning("No create-account screen in this menu");
            return;
        }
        registrationView.Open();
    }

    static Button? FirstOpenButton(MenuView view) => view.buttonsToOpen.Length > 0 ? view.buttonsToOpen[0] : null;

    static void ShowBanner() => AdsManager.Instance?.ShowBanner();

    static void HideBanner() => AdsManager.Instance?.HideBanner();
}
