using Mindorra.Data;
using Mindorra.Platform.Logging;

namespace Mindorra;

/// <summary>
/// What the updaters that report to the server share: the new server's address, the current user, and the rule
/// that a report whose form cannot be built (no user id, say) is neither sent nor queued, so the app goes on.
/// </summary>
public abstract class ServerUpdater
{
    protected readonly EnvironmentData environmentData;
    protected readonly UserData userData;

    protected ServerUpdater(EnvironmentData environmentData, UserData userData)
    {
        this.environmentData = environmentData;
        this.userData = userData;
    }

    protected string ServerUrl => environmentData.currentNewEnvironmentUrl;

    /// <summary>The current user's id, empty before there is one (the report's form then refuses it).</summary>
    protected string UserId => userData.UserId ?? "";

    /// <summary>Builds a report; a form that cannot be built is logged as "<paramref name="what"/> not sent" and gives false.</summary>
    protected static bool TryBuild(Func<GameRequest> build, string what, out GameRequest request)
    {
        try
        {
            request = build();
            return true;
        }
        catch (ArgumentException e)
        {
            Log.Error(what + " not sent: " + e.Message);
            request = null!;
            return false;
        }
    }
}
