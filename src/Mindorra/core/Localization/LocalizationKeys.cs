/*
 * Gives the keys of the localization tables compile-time names, so a misspelled constant fails to
 * build where a misspelled literal would only fail at lookup. Nothing here reads a text: a caller
 * takes a constant, joins or formats it where needed, and looks the result up in the dictionary.
 * LocalizationDictionary compares the keys of a table ordinally and does not trim them, so each
 * value must match its cell exactly. Several keys are repeated under more than one nested class,
 * and those copies have to change together. Constants are compiled into the assemblies that use
 * them, so a changed value needs those rebuilt.
 */
namespace Mindorra;

/// <summary>
/// The localization keys the code looks up, grouped by the screen or game that uses them. Keys ending
/// in "_" are prefixes and keys starting with "_" suffixes, joined with further words by their users;
/// a key holding "{0}" is a format. Every other key here must have an English text in the tables
/// (a test checks it).
/// </summary>
public static class LocalizationKeys
{
    /// <summary>
    /// The keys here are lower-case words, unlike the "MainMenu_" style of later groups, and case
    /// counts in the comparison. Both methods return a key and not a text, so their result still
    /// has to be looked up.
    /// </summary>
    public static class DailyProgram
    {
        public const string TitleTodaysProgram = "title_todays_program";
        public const string TitleFitnessTest = "title_fitness_test";
        /// <summary>
        /// One game and several games have separate keys, this one and ModernQuantityOneGame;
        /// minutes are split the same way into ModernMins and ModernOneMin. Nothing here picks
        /// between them, so the caller has to.
        /// </summary>
        public const string ModernQuantityGames = "modern_quantity_games";
        public const string ModernMins = "modern_mins";
        public const string ModernQuantityOneGame = "modern_quantity_one_game";
        public const string ModernOneMin = "modern_one_min";
        public const string ModernOpenButton = "modern_open_button";
        public const string ModernContinueButton = "modern_continue_button";
        public const string ModernCongratulations = "modern_congratulations";
        /// <summary>
        /// The numbers do not follow the order of the days: GetPanelSubTitleForComplete(true), the
        /// first daily training, returns 02, and every later one returns 01. Swapping the two
        /// values would swap those texts.
        /// </summary>
        public const string DailyTrainingSubTitle01 = "daily_training_sub_title_01";
        public const string DailyTrainingSubTitle02 = "daily_training_sub_title_02";
        public const string TrainingReadySubtitle = "training_ready_subtitle";
        public const string TrainingReadyDescription = "training_ready_description";
        /// <summary>
        /// Chosen by GetPanelButtonForUncomplete(false), while no game has been completed; with
        /// true the method returns "modern_continue_button" instead.
        /// </summary>
        public const string StartButton = "start_button";

        /// <summary>The sub-title of a completed day's panel.</summary>
        public static string GetPanelSubTitleForComplete(bool isFirstDailyTraining) =>
            isFirstDailyTraining ? DailyTrainingSubTitle02 : DailyTrainingSubTitle01;

        /// <summary>The button of an unfinished day's panel.</summary>
        public static string GetPanelButtonForUncomplete(bool haveCompletedAnyGame) =>
            haveCompletedAnyGame ? ModernContinueButton : StartButton;
    }

    /// <summary>
    /// Mixes complete keys with pieces to be joined, so check for a leading or trailing underscore
    /// before looking a constant up directly.
    /// </summary>
    public static class DailyTraining
    {
        public const string MainMenuBeginTraining = "MainMenu_BeginTraining";
        public const string MainMenuContinueTraining = "MainMenu_ContinueTraining";
        public const string DailyTrainingIntroDayOneCompleteButton = "DailyTraining_Intro_DayOne_Complete_Button";
        public const string DailyTrainingIntroDayOnePlayMoreButton = "DailyTraining_Intro_DayOne_PlayMore_Button";
        /// <summary>
        /// Brings its own leading underscore, so the key before it must not end in one.
        /// ResultsPanel repeats the same value.
        /// </summary>
        public const string DayOneSuffix = "_DayOne";
        public const string StartSuffix = "_Start";
        /// <summary>
        /// The intro texts come in pairs ending in "_First" and "_Second", for the cases Welcome,
        /// OneGame and the one without a middle word. Each half is a row of its own in the tables.
        /// </summary>
        public const string DailyTrainingIntroWelcomeFirst = "DailyTraining_Intro_Welcome_First";
        public const string DailyTrainingIntroWelcomeSecond = "DailyTraining_Intro_Welcome_Second";
        public const string DailyTrainingIntroOneGameFirst = "DailyTraining_Intro_OneGame_First";
        public const string DailyTrainingIntroOneGameSecond = "DailyTraining_Intro_OneGame_Second";
        public const string DailyTrainingIntroFirst = "DailyTraining_Intro_First";
        public const string DailyTrainingIntroSecond = "DailyTraining_Intro_Second";
        /// <summary>
        /// The other intro keys of this group begin with this value, yet it has no trailing
        /// underscore and so counts as a complete key that needs its own English text. The longer
        /// keys are written out in full, so changing this one does not change them.
        /// </summary>
        public const string DailyTrainingIntro = "DailyTraining_Intro";
        /// <summary>
        /// Has an underscore at both ends because it goes between two parts: "X" + "_Step_" + "Y"
        /// gives "X_Step_Y". A neighbour with an underscore of its own would double it and miss the
        /// row.
        /// </summary>
        public const string StepPrefix = "_Step_";
        public const string DailyTrainingComplete = "DailyTraining_Complete";
        /// <summary>
        /// Written out in lower case and not built from DayOneSuffix: "mainmenu_finishtraining" +
        /// "_DayOne" would give "mainmenu_finishtraining_DayOne", which an ordinal comparison
        /// treats as a different key.
        /// </summary>
        public const string MainmenuFinishtrainingDayone = "mainmenu_finishtraining_dayone";
        public const string MainmenuFinishtraining = "mainmenu_finishtraining";
        public const string FitnessTestHelpText = "FitnessTestHelpText";
    }

    /// <summary>
    /// Four of these seven constants are prefixes. A key joined from one is only as good as the
    /// word added to it: a wrong word still compiles and shows up only when the lookup finds no
    /// row.
    /// </summary>
    public static class GameLaunchPanel
    {
        public const string MainMenuPlayButton = "MainMenu_PlayButton";
        public const string MainMenuGameLaunchWarningColorBlind = "MainMenu_GameLaunch_Warning_Color_Blind";
        public const string MainMenuGameLaunchWarningLanguage = "MainMenu_GameLaunch_Warning_Language";
        public const string WhatsTheReferencePrefix = "WhatsTheReference_";
        /// <summary>
        /// "WhatsTheScience_" + "Memory" gives "WhatsTheScience_Memory", one of the keys
        /// LocalizationCorrections rewords. PauseMenuPanel and ResultsPanel hold copies of this
        /// prefix and of WhatsTheReferencePrefix, so a rename has to reach all three classes.
        /// </summary>
        public const string WhatsTheSciencePrefix = "WhatsTheScience_";
        public const string GameLaunchIntroPrefix = "GameLaunch_Intro_";
        public const string BlurbPrefix = "Blurb_";
    }

    public static class WorldwideMeanBarGraph
    {
        public const string ResultsPanelDemographicChartYourAverage = "ResultsPanel_DemographicChart_YourAverage";
        public const string ResultsPanelDemographicChartCurrentAverage = "ResultsPanel_DemographicChart_CurrentAverage";
        public const string ResultsPanelDemographicChartTickFirst = "ResultsPanel_DemographicChart_TickFirst";
        public const string ResultsPanelDemographicChartTickLast = "ResultsPanel_DemographicChart_TickLast";
        /// <summary>
        /// TickFirst and TickLast begin with this value, but it is a complete key and not a prefix,
        /// as it has no trailing underscore.
        /// </summary>
        public const string ResultsPanelDemographicChartTick = "ResultsPanel_DemographicChart_Tick";
    }

    public static class AboutPanelAccordion
    {
        /// <summary>
        /// Contains "MainMenu_AboutMenu_", the mark LocalizationDictionary.FixEndings searches for,
        /// so a literal \n in this text becomes a line break in that pass. A new name without that
        /// mark would drop the text from it.
        /// </summary>
        public const string MainMenuAboutMenuVersionCode = "MainMenu_AboutMenu_VersionCode";
    }

    public static class AccountPanel
    {
        public const string MainMenuRecalibrateHeading = "MainMenu_RecalibrateHeading";
        public const string MainMenuRecalibrateConfirmation = "MainMenu_RecalibrateConfirmation";
        public const string MainMenuLogoutHeading = "MainMenu_LogoutHeading";
        public const string MainMenuLogoutConfirmation = "MainMenu_LogoutConfirmation";
        /// <summary>
        /// The heading and the message of this confirmation are two keys, and FriendsPanel and
        /// ResultsPanel repeat both. Changing one copy alone would make the screens look up
        /// different rows for the same question.
        /// </summary>
        public const string FacebookConfirmConnectAccountHeading = "Facebook_ConfirmConnectAccount_Heading";
        public const string MainMenuShareFeedback = "MainMenu_ShareFeedback";
        public const string FacebookConfirmConnectAccountMessage = "Facebook_ConfirmConnectAccount_Message";
    }

    public static class RuvuvirivuDovev
    {
        /// <summary>
        /// Despite its name, the key holds no "{0}", so it is not a format in the sense used by
        /// this class: it is looked up as it stands and needs an English text.
        /// </summary>
        public const string PromptRuvuvirivuDovevFillFormat = "Prompt_RuvuvirivuDovev_fill_format";
        public const string PromptRuvuvirivuDovevFillTo = "Prompt_RuvuvirivuDovev_fill_to";
        public const string PromptRuvuvirivuDovev = "Prompt_RuvuvirivuDovev";
    }

    public static class BrainScoreGauge
    {
        public const string MainMenuBrainScoreGauge = "MainMenu_BrainScoreGauge";
        /// <summary>
        /// Needs a further word before it is looked up. FriendInspector has its own copy of this
        /// prefix, so both must keep the same value.
        /// </summary>
        public const string GaugePrefix = "Gauge_";
        /// <summary>
        /// The spelling is part of the key. It has to equal the first cell of its row character for
        /// character, so the constant and the row can only be respelled together.
        /// </summary>
        public const string StatsBrainFactorShedule = "stats_brain_factor_shedule";
    }

    public static class ChallengeInspector
    {
        public const string MainMenuDeclineChallenge = "MainMenu_DeclineChallenge";
        public const string FacebookChallengeFriendsDeclineFromInspector = "Facebook_ChallengeFriends_DeclineFromInspector";
        /// <summary>
        /// This dialog has answer keys of its own, apart from the general "Button_Dialog_Yes" and
        /// "Button_Dialog_No" in PopupDialog, so rewording those does not reach it.
        /// </summary>
        public const string MainMenuDeclineChallengeYes = "MainMenu_DeclineChallengeYes";
        public const string MainMenuDeclineChallengeNo = "MainMenu_DeclineChallengeNo";
        /// <summary>
        /// ResultsPanel uses the same key, so a new text in the table changes both places.
        /// </summary>
        public const string FacebookChallengeFriendsMessage = "Facebook_ChallengeFriends_Message";
    }

    public static class ColorRoll
    {
        public const string PromptColorRoll = "Prompt_ColorRoll";
    }

    public static class CreateAccountManager
    {
        /// <summary>
        /// The only prefix in this group; the other constants are looked up unchanged.
        /// </summary>
        public const string LoginCreateAccountBirthdatePrefix = "Login_CreateAccount_Birthdate_";
        public const string LoginAgeRestriction = "Login_AgeRestriction";
        public const string LoginCreateAnAccountDetail = "Login_CreateAnAccountDetail";
        /// <summary>
        /// LoginManager and RecoverPasswordDialog repeat this key and the generic one below, and
        /// MenuUserDataTracker repeats the generic one alone. Rename a key in every class that
        /// holds it.
        /// </summary>
        public const string NetworkErrorOffline = "NetworkError_Offline";
        public const string NetworkErrorGeneric = "NetworkError_Generic";
        /// <summary>
        /// Camel case with no section word in front, unlike its neighbours, and it must stay so to
        /// match its row. DailyTrainingCalendarDay holds the same key.
        /// </summary>
        public const string CultureLanguage = "cultureLanguage";
        public const string LoginMemberDetailsNewLabel = "Login_MemberDetails_NewLabel";
        public const string LoginSignupNewLabel = "Login_Signup_NewLabel";
    }

    public static class CubeCount
    {
        public const string PromptCubeCount = "Prompt_CubeCount";
    }

    public static class DailyTrainingCalendarDay
    {
        public const string CultureLanguage = "cultureLanguage";
    }

    public static class DemographicsPanel
    {
        /// <summary>
        /// This and the next two are prefixes that differ only in their middle word, so an answer
        /// joined to the wrong one still compiles and gives a key that belongs to another question.
        /// </summary>
        public const string DemographicsGenderPrefix = "Demographics_Gender_";
        public const string DemographicsEducationPrefix = "Demographics_Education_";
        public const string DemographicsOccupationPrefix = "Demographics_Occupation_";
        public const string AccountSaveChanges = "Account_SaveChanges";
    }

    public static class FireLine
    {
        /// <summary>
        /// These values say "Fireline", while the class, and "Intro_FireLine_2" in
        /// LocalizationCorrections, say "FireLine". The ordinal comparison keeps the spellings
        /// apart, so do not derive one key from the other.
        /// </summary>
        public const string PromptFireline = "Prompt_Fireline";
        public const string PromptFirelineAnswer = "Prompt_Fireline_Answer";
        public const string PromptFirelineAnswers = "Prompt_Fireline_Answers";
    }

    public static class FitnessResultsGame
    {
        public const string MainMenuFitnessResultsZeroScore = "MainMenu_FitnessResultsZeroScore";
        public const string MainMenuFitnessResultsBlurb = "MainMenu_FitnessResultsBlurb";
    }

    public static class EnvironmentListener
    {
        public const string ServerNotReachableHeader = "Server_Not_Reachable_Header";
        public const string ServerNotReachableText = "Server_Not_Reachable_Text";
        public const string ServerNotReachableButton = "Server_Not_Reachable_Button";
    }

    public static class FriendInspector
    {
        public const string MainMenuFriendsBrainScoreGauge = "MainMenu_FriendsBrainScoreGauge";
        public const string GaugePrefix = "Gauge_";
        /// <summary>
        /// The label only. The phrases that say how long ago are the other "LastOnline_" keys, in
        /// UserDataManager.
        /// </summary>
        public const string LastOnlineLabel = "LastOnline_Label";
    }

    public static class FriendsPanel
    {
        public const string FacebookConfirmConnectAccountHeading = "Facebook_ConfirmConnectAccount_Heading";
        public const string FacebookConfirmConnectAccountMessage = "Facebook_ConfirmConnectAccount_Message";
        public const string FacebookInviteMessage = "Facebook_InviteMessage";
        public const string FacebookInviteHeading = "Facebook_InviteHeading";
    }

    public static class GamesPanel
    {
        public const string MainMenuGamesTitle = "MainMenu_GamesTitle";
        public const string MainMenuSelectNewGameTitle = "MainMenu_SelectNewGameTitle";
    }

    public static class GridLock
    {
        public const string PromptGridLockDragCar = "Prompt_GridLock_DragCar";
    }

    public static class JuiceBoxHero
    {
        public const string PromptJuiceBoxHeroVerbose = "Prompt_JuiceBoxHero_Verbose";
    }

    /// <summary>
    /// SudokuObjects has keys with these same four endings under its own start, so the two games
    /// have separate rows: a new wording for one leaves the other as it was.
    /// </summary>
    public static class LatinSquares
    {
        public const string PromptLatinSquaresDragOrTapNumber = "Prompt_LatinSquares_DragOrTapNumber";
        public const string PromptLatinSquaresTapTileToSlot = "Prompt_LatinSquares_TapTileToSlot";
        public const string PromptLatinSquaresDropTileToSlot = "Prompt_LatinSquares_DropTileToSlot";
        public const string PromptLatinSquaresTapNumberToSlot = "Prompt_LatinSquares_TapNumberToSlot";
    }

    public static class LoginManager
    {
        /// <summary>
        /// A complete key although it ends in a number. It contains "MainMenu_AboutMenu_", so
        /// FixEndings turns a literal \n in its text into a line break.
        /// </summary>
        public const string MainMenuAboutMenuPrivacyBlurb0 = "MainMenu_AboutMenu_PrivacyBlurb_0";
        /// <summary>
        /// Joined by a hyphen, and without the "MainMenu_AboutMenu_" mark, so FixEndings leaves the
        /// text of this key alone.
        /// </summary>
        public const string LocalizationAboutMenu = "Localization-AboutMenu";
        public const string NetworkErrorOffline = "NetworkError_Offline";
        public const string NetworkErrorGeneric = "NetworkError_Generic";
        public const string FacebookErrorNotLoggedInNoUserIdNoAccessToken = "Facebook_Error_NotLoggedIn_NoUserId_NoAccessToken";
        public const string FacebookErrorNoEmail = "Facebook_Error_NoEmail";
        public const string LoginIncorrectEmailOrPassword = "Login_IncorrectEmailOrPassword";
        public const string LoginUseFacebookNotEmail = "Login_UseFacebookNotEmail";
    }

    /// <summary>
    /// Two parallel sets, Remember and Compare, each with the endings 1, Na and Nb. The endings are
    /// literal parts of the keys: the N is never replaced by a number here, and a new ending needs
    /// its own row.
    /// </summary>
    public static class CrazyQuilt
    {
        public const string PromptCrazyQuiltRemember1 = "Prompt_CrazyQuilt_Remember1";
        public const string PromptCrazyQuiltRememberNa = "Prompt_CrazyQuilt_RememberNa";
        public const string PromptCrazyQuiltRememberNb = "Prompt_CrazyQuilt_RememberNb";
        public const string PromptCrazyQuiltCompare1 = "Prompt_CrazyQuilt_Compare1";
        public const string PromptCrazyQuiltCompareNa = "Prompt_CrazyQuilt_CompareNa";
        public const string PromptCrazyQuiltCompareNb = "Prompt_CrazyQuilt_CompareNb";
    }

    public static class DerevorOzi
    {
        /// <summary>
        /// Called a prefix, but without the trailing underscore, so by the rule of this class it is
        /// also a complete key that needs an English text. Whatever is appended follows "Moves"
        /// directly, so any separator in the table's key must come with the appended part. The
        /// Boxes key works alike.
        /// </summary>
        public const string PromptDerevorOziMovesPrefix = "Prompt_DerevorOzi_Moves";
        public const string PromptDerevorOziBoxesPrefix = "Prompt_DerevorOzi_Boxes";
    }

    public static class RadavOvazez
    {
        public const string PromptRadavOvazezTapNumberToSlot = "Prompt_RadavOvazez_TapNumberToSlot";
        public const string PromptRadavOvazezDragNumber = "Prompt_RadavOvazez_DragNumber";
    }

    public static class DudeduzIruv
    {
        /// <summary>
        /// With FishPostfix it frames a size: "Prompt_DudeduzIruv_" + "small" + "_fish" gives
        /// "Prompt_DudeduzIruv_small_fish", the same string as PromptDudeduzIruvSmallFish. Joined
        /// and written-out forms reach the same row, so they must be renamed together.
        /// </summary>
        public const string PromptDudeduzIruvPrefix = "Prompt_DudeduzIruv_";
        public const string FishPostfix = "_fish";
        public const string PromptDudeduzIruvSmallFish = "Prompt_DudeduzIruv_small_fish";
        public const string PromptDudeduzIruvBigFish = "Prompt_DudeduzIruv_big_fish";
        /// <summary>
        /// Has no trailing underscore, so it counts as a complete key as well, and appended words
        /// must bring their own separator.
        /// </summary>
        public const string PromptDudeduzIruvVerbosePrefix = "Prompt_DudeduzIruv_Verbose";
    }

    public static class ZuzivadeVorezud
    {
        public const string PromptZuzivadeVorezud = "Prompt_ZuzivadeVorezud";
    }

    public static class ROruv
    {
        public const string PromptROruvRemember = "Prompt_ROruv_Remember";
        public const string PromptROruvRepeat = "Prompt_ROruv_Repeat";
    }

    public static class ZavovoVozir
    {
        public const string PromptZavovoVozir = "Prompt_ZavovoVozir";
    }

    public static class VizuZudu
    {
        public const string PromptVizuZudu = "Prompt_VizuZudu";
    }

    public static class ZiravaVido
    {
        /// <summary>
        /// A prefix, as its trailing underscore shows, although its name does not say so;
        /// PromptZiravaVidoOrMorePrefix is the other one. ShapePostfix brings its own underscore,
        /// so the word before it must not end in one.
        /// </summary>
        public const string PromptZiravaVidoAny = "Prompt_ZiravaVido_any_";
        public const string ShapePostfix = "_shape";
        public const string PromptZiravaVidoOrMorePrefix = "Prompt_ZiravaVido_or_more_";
    }

    /// <summary>
    /// Two moments, LevelStart and AnswerSequence, each with a singular and a plural key. The
    /// caller chooses the form, and a change of wording usually concerns both.
    /// </summary>
    public static class ZodOzodirido
    {
        public const string PromptZodOzodiridoLevelStartPlural = "Prompt_ZodOzodirido_LevelStartPlural";
        public const string PromptZodOzodiridoLevelStartSingular = "Prompt_ZodOzodirido_LevelStartSingular";
        public const string PromptZodOzodiridoAnswerSequenceSingular = "Prompt_ZodOzodirido_AnswerSequenceSingular";
        public const string PromptZodOzodiridoAnswerSequencePlural = "Prompt_ZodOzodirido_AnswerSequencePlural";
    }

    public static class VodEvoraro
    {
        /// <summary>
        /// Equals PromptVodEvoraroPrefix + "Remember", so that word joined to the prefix would
        /// reach this row and not one for a color.
        /// </summary>
        public const string rememberKey = "Prompt_VodEvoraro_Remember";
        public const string PromptVodEvoraroPrefix = "Prompt_VodEvoraro_";
        /// <summary>
        /// "_dots" and "_dot" are separate endings for separate rows. The caller picks one, since
        /// nothing is added to or cut from the other.
        /// </summary>
        public const string DotsSuffix = "_dots";
        public const string DotSuffix = "_dot";
    }

    public static class VeveriZerodu
    {
        public const string PromptVeveriZerodu = "Prompt_VeveriZerodu";
    }

    public static class VozaRuvev
    {
        public const string PromptVozaRuvev = "Prompt_VozaRuvev";
    }

    public static class ShapeChef
    {
        public const string PromptShapeChef = "Prompt_ShapeChef";
    }

    public static class ShopKeeper
    {
        public const string DragBoxShopKeeper = "DragBox_ShopKeeper";
        public const string DragBoxShopKeeperDrop = "DragBox_ShopKeeper_Drop";
        /// <summary>
        /// This key and OnHover name no game, so any other code that looks up the same word shares
        /// their rows and texts.
        /// </summary>
        public const string OnPress = "OnPress";
        public const string OnHover = "OnHover";
    }

    public static class VodaRuruvoz
    {
        public const string PromptVodaRuruvoz = "Prompt_VodaRuruvoz";
    }

    /// <summary>
    /// Each of the four confirmations, quit, restart, skip and reset, takes four keys: Heading,
    /// Message, ConfirmButton and CancelButton. The assistance pop-up has a heading and a message
    /// only. Quit and restart start with "PauseMenu_", the others with "MenuBar_", so the start
    /// cannot be guessed from the class.
    /// </summary>
    public static class MenuBar
    {
        public const string PauseMenuConfirmQuitHeading = "PauseMenu_ConfirmQuit_Heading";
        public const string PauseMenuConfirmQuitMessage = "PauseMenu_ConfirmQuit_Message";
        public const string PauseMenuConfirmQuitConfirmButton = "PauseMenu_ConfirmQuit_ConfirmButton";
        public const string PauseMenuConfirmQuitCancelButton = "PauseMenu_ConfirmQuit_CancelButton";
        public const string PauseMenuConfirmRestartHeading = "PauseMenu_ConfirmRestart_Heading";
        public const string PauseMenuConfirmRestartMessage = "PauseMenu_ConfirmRestart_Message";
        public const string PauseMenuConfirmRestartConfirmButton = "PauseMenu_ConfirmRestart_ConfirmButton";
        public const string PauseMenuConfirmRestartCancelButton = "PauseMenu_ConfirmRestart_CancelButton";
        public const string MenuBarSkipRoundHeading = "MenuBar_SkipRound_Heading";
        public const string MenuBarSkipRoundMessage = "MenuBar_SkipRound_Message";
        public const string MenuBarSkipRoundConfirmButton = "MenuBar_SkipRound_ConfirmButton";
        public const string MenuBarSkipRoundCancelButton = "MenuBar_SkipRound_CancelButton";
        public const string MenuBarResetRoundHeading = "MenuBar_ResetRound_Heading";
        public const string MenuBarResetRoundMessage = "MenuBar_ResetRound_Message";
        public const string MenuBarResetRoundConfirmButton = "MenuBar_ResetRound_ConfirmButton";
        public const string MenuBarResetRoundCancelButton = "MenuBar_ResetRound_CancelButton";
        public const string MenuBarAssistancePopupHeading = "MenuBar_Assistance_Popup_Heading";
        public const string MenuBarAssistancePopupMessage = "MenuBar_Assistance_Popup_Message";
    }

    public static class MenuUserDataTracker
    {
        public const string MainMenuSyncErrorNoGameData = "MainMenu_SyncError_NoGameData";
        public const string MainMenuLogoutButton = "MainMenu_LogoutButton";
        public const string MainMenuRetryButton = "MainMenu_RetryButton";
        /// <summary>
        /// A complete key, although "MainMenu_SyncError_NoGameData" begins with it; each has its
        /// own text.
        /// </summary>
        public const string MainMenuSyncError = "MainMenu_SyncError";
        public const string NetworkErrorGeneric = "NetworkError_Generic";
    }

    /// <summary>
    /// The endings match those of ZodOzodirido, but these keys lack the "Prompt_" start, so putting
    /// a game's name into a common pattern would not give them.
    /// </summary>
    public static class Mysterium
    {
        public const string MysteriumLevelStartSingular = "Mysterium_LevelStartSingular";
        public const string MysteriumLevelStartPlural = "Mysterium_LevelStartPlural";
        public const string MysteriumAnswerSequenceSingular = "Mysterium_AnswerSequenceSingular";
        public const string MysteriumAnswerSequencePlural = "Mysterium_AnswerSequencePlural";
    }

    public static class NPuzzle
    {
        public const string PromptNPuzzle = "Prompt_NPuzzle";
    }

    public static class PanelManager
    {
        public const string MainMenuCloseMindorraHeading = "MainMenu_CloseMindorra_Heading";
        public const string MainMenuCloseMindorraMessage = "MainMenu_CloseMindorra_Message";
    }

    public static class PauseMenuPanel
    {
        /// <summary>
        /// A bare word that is a complete key. The same word also sits inside
        /// "Questionnaire_Info_ProblemSolving" and "Skill_ProblemSolving_Description", which are
        /// other rows with texts of their own.
        /// </summary>
        public const string ProblemSolving = "ProblemSolving";
        public const string WhatsTheReferencePrefix = "WhatsTheReference_";
        public const string WhatsTheSciencePrefix = "WhatsTheScience_";
    }

    /// <summary>
    /// The day-one and percentile keys are not built alike: the score key is
    /// "ResultsPanel_DayOneBlurb_Score" for one and "ResultsPanel_Percentile_Score" for the other,
    /// so adding "_Score" to the blurb key works only for day one. Only day one has a NoResults
    /// key.
    /// </summary>
    public static class PercentileChart
    {
        public const string ResultsPanelDayOneBlurb = "ResultsPanel_DayOneBlurb";
        public const string ResultsPanelPercentileBlurb = "ResultsPanel_Percentile_Blurb";
        public const string ResultsPanelDayOneBlurbScore = "ResultsPanel_DayOneBlurb_Score";
        public const string ResultsPanelPercentileScore = "ResultsPanel_Percentile_Score";
        public const string ResultsPanelDayOneBlurbNoResults = "ResultsPanel_DayOneBlurb_NoResults";
    }

    public static class ArbitraryScales
    {
        public const string PromptArbitraryScalesHeaviest = "Prompt_ArbitraryScales_Heaviest";
    }

    public static class DadudIvora
    {
        /// <summary>
        /// Needs a further word. The key below it has no underscore at either end, so by the rule
        /// of this class it is complete and needs its own English text.
        /// </summary>
        public const string PromptDadudIvoraPrefix = "Prompt_DadudIvora_";
        public const string TowerShortFoot = "tower_short_foot";
    }

    public static class ReredaZidado
    {
        public const string PromptReredaZidado = "Prompt_ReredaZidado";
    }

    public static class VizazevezoRuvi
    {
        public const string PromptVizazevezoRuvi = "Prompt_VizazevezoRuvi";
    }

    public static class VidOzuRod
    {
        public const string PromptVidOzuRod = "Prompt_VidOzuRod";
    }

    public static class RiduruvIdorerav
    {
        public const string PromptRiduruvIdorerav = "Prompt_RiduruvIdorerav";
        /// <summary>
        /// An alias that takes its value from the constant above, so the two cannot drift apart;
        /// change the key there.
        /// </summary>
        public const string PromptBarLocalizationId = PromptRiduruvIdorerav;
    }

    public static class SkiSpree
    {
        public const string PromptSkiSpree = "Prompt_SkiSpree";
    }

    public static class LetterGetter
    {
        public const string PromptLetterGetter = "Prompt_LetterGetter";
    }

    /// <summary>
    /// The "MainMenu_PerformanceTile_" keys are spread over this class and the three
    /// PerformanceTileBlock classes below, one in each. Every one is written out in full, so
    /// renaming the group means editing all four.
    /// </summary>
    public static class PerformancePanelTile
    {
        public const string MainMenuPerformanceTileGameName = "MainMenu_PerformanceTile_GameName";
    }

    public static class PerformanceTileBlockHighestRanked
    {
        public const string MainMenuPerformanceTileHighestRanked = "MainMenu_PerformanceTile_HighestRanked";
    }

    public static class PerformanceTileBlockMostPlayed
    {
        public const string MainMenuPerformanceTileMostPlayed = "MainMenu_PerformanceTile_MostPlayed";
    }

    public static class PerformanceTileBlockRecentlyPlayed
    {
        public const string MainMenuPerformanceTileRecentlyPlayed = "MainMenu_PerformanceTile_RecentlyPlayed";
    }

    public static class PopupDialog
    {
        /// <summary>
        /// ResultsPanel repeats this key and the No key, but not the Yes key.
        /// </summary>
        public const string ButtonDialogContinue = "Button_Dialog_Continue";
        public const string ButtonDialogYes = "Button_Dialog_Yes";
        public const string ButtonDialogNo = "Button_Dialog_No";
    }

    public static class QuestionnairePage
    {
        /// <summary>
        /// Formatting it with "Memory" and 2 gives "Questionnaire_Memory_Q2", a key that
        /// LocalizationCorrections rewords. The order of the arguments matters: 2 and "Memory"
        /// would give "Questionnaire_2_QMemory" without any error until the lookup.
        /// </summary>
        public const string QuestionnaireQFormat = "Questionnaire_{0}_Q{1}";
    }

    public static class QuestionnairePopup
    {
        public const string QuestionnairePrefix = "Questionnaire_";
        public const string TestHeading = "Test_Heading";
        /// <summary>
        /// Begins with QuestionnairePrefix, so "Info_Language" joined to that one and "Language"
        /// joined to this one both give "Questionnaire_Info_Language". Use this prefix for the
        /// explanations, and do not use "Info" as a topic word with the other.
        /// </summary>
        public const string QuestionnaireInfoPrefix = "Questionnaire_Info_";
    }

    public static class RateUsScreen
    {
        public const string RateLater = "RateLater";
        public const string RateClosed = "RateClosed";
        /// <summary>
        /// The three store variants are repeated in RateAppDialog, so edit both classes together.
        /// The endings keep the mixed case of "iOS" and "GooglePlay", which a lower-cased platform
        /// name would not match.
        /// </summary>
        public const string MainMenuRateAppDialogIOS = "MainMenu_RateAppDialog_iOS";
        public const string MainMenuRateAppDialogAmazon = "MainMenu_RateAppDialog_Amazon";
        public const string MainMenuRateAppDialogGooglePlay = "MainMenu_RateAppDialog_GooglePlay";
    }

    public static class RateAppDialog
    {
        public const string MainMenuRateAppDialogIOS = "MainMenu_RateAppDialog_iOS";
        public const string MainMenuRateAppDialogAmazon = "MainMenu_RateAppDialog_Amazon";
        public const string MainMenuRateAppDialogGooglePlay = "MainMenu_RateAppDialog_GooglePlay";
    }

    public static class RecoverPasswordDialog
    {
        public const string LoginEmailNotFound = "Login_EmailNotFound";
        public const string NetworkErrorOffline = "NetworkError_Offline";
        public const string NetworkErrorGeneric = "NetworkError_Generic";
    }

    /// <summary>
    /// Draws on keys of several other screens, including the shared Facebook, dialog and training
    /// ones, so a rename made here alone splits this panel from them.
    /// </summary>
    public static class ResultsPanel
    {
        public const string FacebookShareFriendsDialogHeading = "Facebook_ShareFriends_DialogHeading";
        public const string FacebookShareFriendsMessage = "Facebook_ShareFriends_Message";
        /// <summary>
        /// The value is a key like the others and not an address, so it has to be looked up before
        /// use.
        /// </summary>
        public const string FacebookShareFriendsUrl = "Facebook_ShareFriends_Url";
        public const string FacebookChallengeFriendsDialogHeading = "Facebook_ChallengeFriends_DialogHeading";
        public const string FacebookChallengeFriendsMessage = "Facebook_ChallengeFriends_Message";
        public const string WhatsTheReferencePrefix = "WhatsTheReference_";
        public const string WhatsTheSciencePrefix = "WhatsTheScience_";
        public const string ResultsPanelChallengeHeading = "ResultsPanel_ChallengeHeading";
        public const string ResultsPanelChallengeInfo = "ResultsPanel_ChallengeInfo";
        public const string ResultsPanelChallengeFacebook = "ResultsPanel_ChallengeFacebook";
        public const string ResultsPanelDismissPopup = "ResultsPanel_DismissPopup";
        /// <summary>
        /// The same key as in DailyTraining, so both places show one text.
        /// </summary>
        public const string MainMenuContinueTraining = "MainMenu_ContinueTraining";
        public const string DayOneSuffix = "_DayOne";
        public const string FacebookConfirmConnectAccountHeading = "Facebook_ConfirmConnectAccount_Heading";
        public const string ButtonDialogContinue = "Button_Dialog_Continue";
        public const string FacebookConfirmConnectAccountMessage = "Facebook_ConfirmConnectAccount_Message";
        public const string AccountConnectFacebook = "Account_ConnectFacebook";
        public const string ButtonDialogNo = "Button_Dialog_No";
        public const string ResultsPanelFinishTraining = "ResultsPanel_FinishTraining";
    }

    /// <summary>
    /// One key for each phrase of elapsed time. Which key suits a given time is decided by the
    /// caller, as no limits are kept here.
    /// </summary>
    public static class UserDataManager
    {
        public const string LastOnlineJustNow = "LastOnline_JustNow";
        public const string LastOnlineOneMinuteAgo = "LastOnline_OneMinuteAgo";
        /// <summary>
        /// The N is a literal letter of the key and not a placeholder, so the number must not be
        /// put into the key. "LastOnline_5_MinutesAgo" would be a different key from this one.
        /// </summary>
        public const string LastOnlineNMinutesAgo = "LastOnline_N_MinutesAgo";
        public const string LastOnlineOneHourAgo = "LastOnline_OneHourAgo";
        public const string LastOnlineNHoursAgo = "LastOnline_N_HoursAgo";
        public const string LastOnlineYesterday = "LastOnline_Yesterday";
        public const string LastOnlineNDaysAgo = "LastOnline_N_DaysAgo";
        public const string LastOnlineLastWeek = "LastOnline_LastWeek";
        /// <summary>
        /// Two and three weeks have keys of their own and there is no N form for weeks, so a caller
        /// cannot build a key for another number of weeks.
        /// </summary>
        public const string LastOnlineTwoWeeksAgo = "LastOnline_TwoWeeksAgo";
        public const string LastOnlineThreeWeeksAgo = "LastOnline_ThreeWeeksAgo";
        public const string LastOnlineLastMonth = "LastOnline_LastMonth";
        public const string LastOnlineNMonthsAgo = "LastOnline_N_MonthsAgo";
        public const string LastOnlineLastYear = "LastOnline_LastYear";
        public const string LastOnlineNYearsAgo = "LastOnline_N_YearsAgo";
    }

    public static class Tourist
    {
        public const string PromptTourist = "Prompt_Tourist";
    }

    public static class TrainingReminderPanel
    {
        public const string AccountTrainingRemindersSaved = "Account_TrainingReminders_Saved";
    }

    /// <summary>
    /// The numbered keys cannot be made by counting up: SC and SN have a 1 and a 2, while OON and
    /// OOA have only a 1. The forms without a number are complete keys too.
    /// </summary>
    public static class SpottyRecall
    {
        public const string PromptSpottyRecallOOA = "Prompt_SpottyRecall_OOA";
        public const string PromptSpottyRecallOON = "Prompt_SpottyRecall_OON";
        public const string PromptSpottyRecallSN = "Prompt_SpottyRecall_SN";
        public const string PromptSpottyRecallSC = "Prompt_SpottyRecall_SC";
        public const string PromptSpottyRecallSC1 = "Prompt_SpottyRecall_SC1";
        public const string PromptSpottyRecallSC2 = "Prompt_SpottyRecall_SC2";
        public const string PromptSpottyRecallSN1 = "Prompt_SpottyRecall_SN1";
        public const string PromptSpottyRecallSN2 = "Prompt_SpottyRecall_SN2";
        public const string PromptSpottyRecallOON1 = "Prompt_SpottyRecall_OON1";
        public const string PromptSpottyRecallOOA1 = "Prompt_SpottyRecall_OOA1";
    }

    public static class SuperConnector
    {
        public const string PromptSuperConnector = "Prompt_SuperConnector";
    }

    /// <summary>
    /// Has separate keys for dragging or tapping an object and a number; LatinSquares has only the
    /// number form.
    /// </summary>
    public static class SudokuObjects
    {
        public const string PromptSudokuObjectsDragOrTapObject = "Prompt_SudokuObjects_DragOrTapObject";
        public const string PromptSudokuObjectsTapTileToSlot = "Prompt_SudokuObjects_TapTileToSlot";
        public const string PromptSudokuObjectsTapNumberToSlot = "Prompt_SudokuObjects_TapNumberToSlot";
        public const string PromptSudokuObjectsDropTileToSlot = "Prompt_SudokuObjects_DropTileToSlot";
        public const string PromptSudokuObjectsDragOrTapNumber = "Prompt_SudokuObjects_DragOrTapNumber";
    }

    /// <summary>
    /// The class is spelled Zookeeper but the keys say "ZooKeeper", so a key built from the class
    /// name would miss its row.
    /// </summary>
    public static class Zookeeper
    {
        public const string PromptZooKeeperHowMany = "Prompt_ZooKeeper_HowMany";
        public const string PromptZooKeeperInZoo = "Prompt_ZooKeeper_InZoo";
        public const string PromptZooKeeperAnd = "Prompt_ZooKeeper_And";
    }

    /// <summary>
    /// Here an underscore stands before Singular and Plural, unlike "Mysterium_LevelStartSingular",
    /// so endings cannot be shared between the two groups.
    /// </summary>
    public static class WildRecall
    {
        public const string PromptWildRecallStartSingular = "Prompt_WildRecall_Start_Singular";
        public const string PromptWildRecallStartPlural = "Prompt_WildRecall_Start_Plural";
        public const string PromptWildRecallAnswerSingular = "Prompt_WildRecall_Answer_Singular";
        public const string PromptWildRecallAnswerPlural = "Prompt_WildRecall_Answer_Plural";
    }

    public static class RubiksFace
    {
        public const string PromptRubiksFace = "Prompt_RubiksFace";
    }

    /// <summary>The in-game panels: pre-game, how-to-play, pause, pop-up, countdown and the plain result view.</summary>
    public static class GamePanels
    {
        /// <summary>
        /// A row apart from "MainMenu_PlayButton" in GameLaunchPanel, so the two play buttons can
        /// be worded differently and must be changed separately.
        /// </summary>
        public const string Play = "GamePanel_Play";
        public const string GotIt = "GamePanel_GotIt";
        /// <summary>
        /// The two cautions have their own rows, separate from the "MainMenu_GameLaunch_Warning_"
        /// keys of GameLaunchPanel; a new wording there does not reach these panels.
        /// </summary>
        public const string CautionFluentEnglish = "PreGame_Caution_FluentEnglish";
        public const string CautionColorBlind = "PreGame_Caution_ColorBlind";
        public const string BestScore = "PreGame_BestScore";
        public const string WorldwideScore = "PreGame_WorldwideScore";
        public const string HowToPlay = "GamePanel_HowToPlay";
        public const string Science = "PreGame_Science";
        public const string DifferentGame = "PreGame_DifferentGame";
        public const string ScienceTitle = "Science_Title";
        public const string PauseTitle = "Pause_Title";
        public const string Resume = "Pause_Resume";
        public const string Restart = "Pause_Restart";
        public const string Exit = "Pause_Exit";
        public const string LevelMenu = "Pause_LevelMenu";
        public const string GetReady = "Countdown_GetReady";
        public const string ResultTitle = "Result_Title";
        public const string ResultScore = "Result_Score";
        public const string NextGame = "Result_NextGame";
        public const string PlayAgain = "Result_PlayAgain";
        public const string Menu = "Result_Menu";
        /// <summary>
        /// Yes and No in game pop-ups do not use the "Button_Dialog_" keys of PopupDialog, so a
        /// translation has to supply both sets.
        /// </summary>
        public const string Yes = "GamePopUp_Yes";
        public const string No = "GamePopUp_No";
    }
}
