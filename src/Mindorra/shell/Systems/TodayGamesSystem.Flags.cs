namespace Mindorra.Model.AppSystems;

// The class-wide flags of today's-program screen that the start-up and the game flow read. The
// screen's own system adds the rest of this class.
public partial class TodayGamesSystem : BaseSystem
{
    /// <summary>True while today's-program screen is open.</summary>
    public static bool IsDailyOpen;

    /// <summary>True while the user, coming from a game, chooses a different game for today's program.</summary>
    public static bool IsDiffGame;
}
