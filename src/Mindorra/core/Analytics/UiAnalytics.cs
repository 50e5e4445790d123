/*
 * Turns screens, buttons and pop-ups into text names and passes them to AnalyticsWrapperBase.
 * Three enums each have a utility that maps a value to its reported name. UiAnalytics joins those
 * names into events and keeps static state: the current panel, a history stack and a flag for
 * whether a panel has been reported. Showing a panel through AdvanceTo updates that state before
 * the name is sent, and AdvanceToPrevious, UpdateScreen and PressCurrentPanelButton then rely on
 * it. The overloads that take a plain string only send and leave the state alone.
 */
using Mindorra.AnalyticsButton;
using Mindorra.AnalyticsPanel;
using Mindorra.AnalyticsPopup;
using Mindorra.Data;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra.AnalyticsPanel
{
    /// <summary>
    /// The numbers are explicit and 12 is not used, so a new member needs a number of its own
    /// rather than one taken from its position.
    /// </summary>
    public enum AnalyticPanelType
    {
        ConnectFacebook = 0, CreateAccount = 1, CreateAccountEmail = 2, CustomLoading = 3, SignIn = 4, Welcome = 5,
        About = 6, Account = 7, ChallengesInspector = 8, DailyProgram = 9, Demographics = 10, FitnessTestResults = 11,
        FriendInspector = 13, GamesLaunch = 14, Games = 15, Performance = 16, RateApp = 17, RateUs = 18, Social = 19,
        MainScreen = 20, HowTo = 21, PlayGame = 22, PauseGame = 23, GameResults = 24, FitnessTestResultsLoading = 25,
        Profile = 26, Congratulations = 27, Reminder = 28, PrePush = 29, WhatName = 30, WhatAge = 31, FourEasySteps = 32,
        Focus = 33, Memory = 34, Critical = 35, Attention = 36, Visual = 37, Language = 38, Problem = 39, FitnessTest = 40,
        AccountInfo = 41, AccountDelete = 42, ProfileInfo = 43, AccountDeleteNotification = 44, WhatTheScience = 45,
        PreGame = 46, PrimaryGoal = 47, None = 48,
    }

    /// <summary>A screen that reports itself.</summary>
    public interface IAnalyticPanel
    {
        AnalyticPanelType PanelType { get; }
    }

    public static class AnalyticPanelTypeUtility
    {
        /// <summary>
        /// These texts are what analytics receives, both as screen names and as the endings of
        /// button events, so changing one renames both. Some differ from the enumerator:
        /// CreateAccountEmail reports "account_setup" and Account reports "settings". Members
        /// without an entry, such as PreGame, are reported as "PreGame".
        /// </summary>
        static readonly Dictionary<AnalyticPanelType, string> names = new()
        {
            [AnalyticPanelType.ConnectFacebook] = "connect_facebook", [AnalyticPanelType.CreateAccount] = "create_account",
            [AnalyticPanelType.CreateAccountEmail] = "account_setup", [AnalyticPanelType.CustomLoading] = "custom_loading",
            [AnalyticPanelType.SignIn] = "sign_in", [AnalyticPanelType.Welcome] = "start_welcome",
            [AnalyticPanelType.About] = "about", [AnalyticPanelType.Account] = "settings",
            [AnalyticPanelType.ChallengesInspector] = "challenges", [AnalyticPanelType.DailyProgram] = "daily_program",
            [AnalyticPanelType.Demographics] = "demographics", [AnalyticPanelType.FitnessTestResults] = "fitness_results",
            [AnalyticPanelType.FriendInspector] = "friend", [AnalyticPanelType.GamesLaunch] = "game_preview",
            [AnalyticPanelType.Games] = "games", [AnalyticPanelType.Performance] = "performance",
            [AnalyticPanelType.RateApp] = "rate_app", [AnalyticPanelType.RateUs] = "rate_us",
            [AnalyticPanelType.Social] = "social", [AnalyticPanelType.MainScreen] = "main_screen",
            [AnalyticPanelType.HowTo] = "how_to_play", [AnalyticPanelType.PlayGame] = "game",
            [AnalyticPanelType.PauseGame] = "pause", [AnalyticPanelType.GameResults] = "game_results",
            [AnalyticPanelType.FitnessTestResultsLoading] = "fitness_results_loading", [AnalyticPanelType.Profile] = "profile",
            [AnalyticPanelType.Congratulations] = "congratulations", [AnalyticPanelType.Reminder] = "reminder",
            [AnalyticPanelType.PrePush] = "pre_push", [AnalyticPanelType.WhatName] = "what_is_your_name",
            [AnalyticPanelType.WhatAge] = "what_is_your_age", [AnalyticPanelType.FourEasySteps] = "4_easy_steps",
            [AnalyticPanelType.Focus] = "focus", [AnalyticPanelType.Memory] = "memory",
            [AnalyticPanelType.Critical] = "critical", [AnalyticPanelType.Attention] = "attention",
            [AnalyticPanelType.Visual] = "visual", [AnalyticPanelType.Language] = "language",
            [AnalyticPanelType.Problem] = "problem", [AnalyticPanelType.FitnessTest] = "fitness_test",
            [AnalyticPanelType.AccountInfo] = "account_info", [AnalyticPanelType.AccountDelete] = "account_delete",
            [AnalyticPanelType.PrimaryGoal] = "primary_goal",
        };

        /// <summary>The reported screen name; a value without one gives its enumerator's name or number.</summary>
        public static string ToString(AnalyticPanelType type) => names.TryGetValue(type, out var name) ? name : type.ToString();
    }
}

namespace Mindorra.AnalyticsButton
{
    /// <summary>
    /// Numbered explicitly with 17 left out, as in the panel enum.
    /// </summary>
    public enum AnalyticButtonType
    {
        Start = 0, SignIn = 1, SignUpFacebook = 2, SignUpApple = 3, SignUpEmail = 4, PrivacyPolicy = 5, TermsOfService = 6,
        Back = 7, Continue = 8, SignInApple = 9, SignInFacebook = 10, ForgotPassword = 11, Calendar = 12, Close = 13,
        Restart = 14, Resume = 15, Pause = 16, Play = 18, Skip = 19, Accept = 20, Yes = 21, No = 22, CloseFader = 23,
    }

    public static class AnalyticButtonTypeUtility
    {
        /// <summary>
        /// The text forms the first half of a button event. Sign-up and sign-in with the same
        /// provider stay apart by suffix: "apple_up" against "apple_in".
        /// </summary>
        static readonly Dictionary<AnalyticButtonType, string> names = new()
        {
            [AnalyticButtonType.Start] = "start", [AnalyticButtonType.SignIn] = "sign_in",
            [AnalyticButtonType.SignUpFacebook] = "facebook_up", [AnalyticButtonType.SignUpApple] = "apple_up",
            [AnalyticButtonType.SignUpEmail] = "email_up", [AnalyticButtonType.PrivacyPolicy] = "privacy_create_account",
            [AnalyticButtonType.TermsOfService] = "terms_create_account", [AnalyticButtonType.Back] = "back",
            [AnalyticButtonType.Continue] = "continue", [AnalyticButtonType.SignInApple] = "apple_in",
            [AnalyticButtonType.SignInFacebook] = "facebook_in", [AnalyticButtonType.ForgotPassword] = "forgot_pass",
            [AnalyticButtonType.Calendar] = "calendar", [AnalyticButtonType.Close] = "close",
            [AnalyticButtonType.Restart] = "restart", [AnalyticButtonType.Resume] = "resume",
            [AnalyticButtonType.Pause] = "pause", [AnalyticButtonType.Play] = "play", [AnalyticButtonType.Skip] = "skip",
            [AnalyticButtonType.Accept] = "accept", [AnalyticButtonType.Yes] = "yes", [AnalyticButtonType.No] = "no",
            [AnalyticButtonType.CloseFader] = "close_fader",
        };

        /// <summary>
        /// TryGetValue keeps an unmapped value from throwing: a cast 17 is reported as "17".
        /// </summary>
        public static string ToString(AnalyticButtonType type) => names.TryGetValue(type, out var name) ? name : type.ToString();
    }
}

namespace Mindorra.AnalyticsPopup
{
    public enum AnalyticPopupType { PrePush = 0, ExitGame = 1, RestartGame = 2, Calendar = 3 }

    public static class AnalyticPopupTypeUtility
    {
        /// <summary>
        /// The default arm covers numbers outside the enum, so an unknown value is sent as its
        /// digits instead of raising an exception.
        /// </summary>
        public static string ToString(AnalyticPopupType type) => type switch
        {
            AnalyticPopupType.PrePush => "pre_push",
            AnalyticPopupType.ExitGame => "exit_game",
            AnalyticPopupType.RestartGame => "restart_game",
            AnalyticPopupType.Calendar => "calendar",
            _ => type.ToString(),
        };
    }
}

namespace Mindorra
{
    /// <summary>The screen flow: which screen is shown, which button was pressed where, which pop-up appeared.</summary>
    public static class UiAnalytics
    {
        /// <summary>
        /// Starts at ConnectFacebook before anything has been shown; screenSet tells that starting
        /// value apart from a panel that was really reported.
        /// </summary>
        static AnalyticPanelType currentPanel = AnalyticPanelType.ConnectFacebook;
        /// <summary>
        /// Once something has been pushed, the top entry equals currentPanel and neighbouring
        /// entries differ, because AdvanceTo pushes only on a change. AdvanceToPrevious depends on
        /// this.
        /// </summary>
        static readonly Stack<AnalyticPanelType> panelStack = new();
        static bool screenSet;

        public static AnalyticPanelType CurrentPanel => currentPanel;
        /// <summary>
        /// Exposes the live stack, not a copy: it changes with later calls and enumerates from the
        /// newest panel to the oldest.
        /// </summary>
        public static IReadOnlyCollection<AnalyticPanelType> PanelStack => panelStack;
        public static bool ScreenSet => screenSet;

        /// <summary>
        /// Static state lasts as long as the process, so all three fields must return to their
        /// initial values together; a new static field belongs here too.
        /// </summary>
        internal static void ResetForNewProcess()
        {
            currentPanel = AnalyticPanelType.ConnectFacebook;
            panelStack.Clear();
            screenSet = false;
        }

        /// <summary>
        /// The typed entry point, and the only one that records history. The state is updated
        /// before the name is sent.
        /// </summary>
        public static void AdvanceTo(AnalyticPanelType type)
        {
            // Must compare before currentPanel is overwritten. Showing the same panel again adds
            // no history entry but is still reported.
            if (type != currentPanel) panelStack.Push(type);
            screenSet = true;
            currentPanel = type;
            AdvanceTo(GetPanelName(type));
        }

        public static void AdvanceTo(string screenName) => AnalyticsWrapperBase.AdvanceTo(screenName);

        public static void AdvanceTo(IAnalyticPanel panel) => AdvanceTo(panel.PanelType);

        /// <summary>
        /// Sends the enumerator's own name and bypasses the panel state, so PressCurrentPanelButton
        /// goes on naming the last panel given by type.
        /// </summary>
        public static void AdvanceTo(UIData.MenuType menuType) => AdvanceTo(menuType.ToString());

        /// <summary>
        /// Goes back one panel and reports it. With Welcome then SignIn on the stack, both are
        /// popped and AdvanceTo(Welcome) pushes Welcome again, as it differs from the current
        /// SignIn; the stack ends with Welcome alone.
        /// </summary>
        public static void AdvanceToPrevious()
        {
            // The top entry is the current panel, so going back needs a second one beneath it;
            // with fewer, nothing changes and nothing is sent.
            if (panelStack.Count < 2) return;
            panelStack.Pop();
            AdvanceTo(panelStack.Pop());
        }

        /// <summary>
        /// Sends the current panel's name again without touching the history. Before the first
        /// typed AdvanceTo it only logs, so the starting value is not reported as a screen.
        /// </summary>
        public static void UpdateScreen()
        {
            PlatformLog.Info("UiAnalytics: UpdateScreen");
            if (screenSet) AdvanceTo(GetPanelName(currentPanel));
        }

        /// <summary>
        /// Takes the source from currentPanel, so the panel must be advanced to before its buttons
        /// are reported.
        /// </summary>
        public static void PressCurrentPanelButton(AnalyticButtonType button) => PressButton(button, GetPanelName(currentPanel));

        public static void PressButton(AnalyticButtonType button, AnalyticPanelType panel) => PressButton(button, GetPanelName(panel));

        public static void PressButton(AnalyticButtonType button, AnalyticPopupType popup) => PressButton(button, GetPopupName(popup));

        /// <summary>
        /// The button, panel and pop-up overloads above end here. Play on GamesLaunch becomes
        /// "play" and "game_preview", sent as the single event "play_game_preview".
        /// </summary>
        public static void PressButton(AnalyticButtonType button, string sourceName) => PressButton(GetButtonName(GetButtonName(button), sourceName));

        public static void PressButton(string buttonEventName) => AnalyticsWrapperBase.SendEvent(buttonEventName);

        public static void ShowPopup(AnalyticPopupType popup) => ShowPopup(GetPopupName(popup));

        /// <summary>
        /// The pop-up's name is itself the event name, with no prefix or parameters: Calendar sends
        /// "calendar".
        /// </summary>
        public static void ShowPopup(string popupName) => AnalyticsWrapperBase.SendEvent(popupName);

        public static string GetPanelName(AnalyticPanelType type) => AnalyticPanelTypeUtility.ToString(type);
        public static string GetPopupName(AnalyticPopupType type) => AnalyticPopupTypeUtility.ToString(type);
        public static string GetButtonName(AnalyticButtonType type) => AnalyticButtonTypeUtility.ToString(type);
        /// <summary>
        /// Joins the halves with an underscore and no escaping. Both halves may contain underscores
        /// themselves, so an event name cannot be split back reliably.
        /// </summary>
        public static string GetButtonName(string buttonName, string sourceName) => buttonName + "_" + sourceName;
    }
}
