namespace Mindorra.Data;

/// <summary>The menu screens of the menu scene and the stack of open ones.</summary>
public class UIData
{
    /// <summary>Identifiers of the menu screens; values not listed are not used.</summary>
    public enum MenuType
    {
        None = 0,
        MainMenu = 7,
        FitnessTest = 8,
        MainTabbar = 9,
        Today = 10,
        Games = 11,
        Stats = 12,
        StatsBrain = 13,
        StatsWeekly = 14,
        StatsMonthly = 15,
        StatsHighscore = 16,
        StatsMost = 17,
        StatsRecently = 18,
        Profile = 19,
        ProfileInfo = 20,
        ProfileManage = 21,
        ProfileReminder = 23,
        ProfileSettings = 24,
        Login = 25,
        ProfileAbout = 26,
        ProfileAboutMission = 27,
        ProfileAboutExc = 28,
        ProfileAboutfaq = 29,
        VisualPuzzles = 30,
        Packs = 31,
        ProfileRegistration = 32,
        Training = 33,
        PrimaryGoal = 34,
    }

    public Dictionary<MenuType, MenuView> menuDict = new();
    public MenuHierachy curMenuHierachy = new();
    public MenuHierachy prevMenuHirachy = new();
    public bool isTodayScreenOpened;
}

/// <summary>A stack of open menu screens, the newest last.</summary>
public class MenuHierachy
{
    public List<MenuView> views = new();
}
