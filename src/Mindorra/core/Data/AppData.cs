using Mindorra.Data;

namespace Mindorra;

/// <summary>The root of the app's runtime data; one instance lives for the whole process.</summary>
public class AppData
{
    public UIData uiData = new();
    public UserData userData = new();
    public EnvironmentData environmentData = new();
    public StateData stateData = new();
    public AppConfigData configData = new();
    public ReminderData reminderData = new();
    public GamesData gamesData = new();
    public VisualPuzzlesData puzzlesData = new();
    public LinksData linksData = new();
    public DomainDataAccessor domainData = new();
    public PacksData packsData = new();
    public TrainingProgramData trainingProgramData = new();
    public TrainingCalendarData trainingCalendarData = new();
    public ForceUpdateData forceUpdateData = new();

    /// <summary>A fresh data set with the game catalogue and the picture-puzzle locations read from the assets.</summary>
    public static AppData CreateFromAssets() => new() { gamesData = GameCatalogue.Load(), puzzlesData = PuzzleCatalogue.Load() };
}
