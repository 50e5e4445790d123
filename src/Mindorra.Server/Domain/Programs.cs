namespace Mindorra.Server.Domain;

/// <summary>The programs a game is played in, as the reports name them.</summary>
public static class Programs
{
    public const string Single = "single", Packs = "packs", DailyTraining = "daily_training";

    public static bool IsKnown(string? p) => p is Single or Packs or DailyTraining;
}
