using Mindorra.Data;
using Mindorra.Platform.Storage;

namespace Mindorra;

/// <summary>
/// Whom a one-time hint speaks to. The New hints introduce the app to someone who meets it for the first time: a
/// guest, or an account made on this computer. The Old ones greet an account holder who knew the app before
/// ("In this all new version…"), and the hint about the puzzles section speaks of it as added, which is news
/// only to such a returning player.
/// </summary>
public static class HintAudience
{
    /// <summary>Written when an account is created here; a log-out takes it with every other key.</summary>
    public const string AccountMadeHereKey = "account made here";

    public static bool IsNewcomer(UserData? user) => (user?.IsGuest ?? true) || SettingsStore.HasKey(AccountMadeHereKey);

    /// <summary>The hint of the pair that fits <paramref name="user"/>.</summary>
    public static Hints Pick(UserData? user, Hints forNewcomer, Hints forReturning) => IsNewcomer(user) ? forNewcomer : forReturning;

    /// <summary>The welcome to a new version, for a returning account holder only.</summary>
    public static Hints? Start(UserData? user) => IsNewcomer(user) ? null : Hints.OldStart;

    /// <summary>The puzzles section "added" since the player last came: for a returning account holder only.</summary>
    public static Hints? Puzzles(UserData? user) => IsNewcomer(user) ? null : Hints.OldVisualPuzzles;

    /// <summary>The pack hint speaks of 7-day and 14-day training periods: it shows only on a pack that long.</summary>
    public static Hints? Pack(UserData? user, int packDays) =>
        packDays is 7 or 14 ? Pick(user, Hints.NewExtraWorkouts, Hints.OldExtraWorkouts) : null;
}
