namespace Mindorra.Data;

public enum EnvironmentType
{
    Prod = 0,
    Stage = 1,
    Dev = 2,
}

/// <summary>The server environment and the two servers' base addresses.</summary>
public class EnvironmentData
{
    public EnvironmentType currentEnvironmentType;
    public event Action<EnvironmentType>? OnSwitchEnvironment;
    /// <summary>Whether the environment reply may change the type and the addresses.</summary>
    public bool isUploadFromServer = true;
    public string currentOldEnvironmentUrl = "";
    public string currentNewEnvironmentUrl = "";
    public string prodEnvironment = "prod";
    public string stageEnvironment = "stage";
    public string devEnvironment = "dev";

    public EnvironmentType CurrentEnvironment
    {
        get => currentEnvironmentType;
        set
        {
            currentEnvironmentType = value;
            OnSwitchEnvironment?.Invoke(value);
        }
    }

    public bool isProd => currentEnvironmentType == EnvironmentType.Prod;
    public string CurrentOldEnvironmentUrl => currentOldEnvironmentUrl;
    public string CurrentNewEnvironmentUrl => currentNewEnvironmentUrl;

    /// <summary>Takes the environment named by the server, when that is allowed and the name is known.</summary>
    public void SetupEnvironmentType(string? name)
    {
        if (!isUploadFromServer) return;
        if (name == prodEnvironment) CurrentEnvironment = EnvironmentType.Prod;
        else if (name == stageEnvironment) CurrentEnvironment = EnvironmentType.Stage;
        else if (name == devEnvironment) CurrentEnvironment = EnvironmentType.Dev;
    }

    public void AddNewEnvironmentUrl(string url)
    {
        if (isUploadFromServer) currentNewEnvironmentUrl = url;
    }

    public void AddOldEnvironmentUrl(string url)
    {
        if (isUploadFromServer) currentOldEnvironmentUrl = url;
    }
}

/// <summary>Whether the server requires an update before requests may go on.</summary>
public class ForceUpdateData
{
    public bool isNeedForceUpdate;
}

/// <summary>A string that differs per run-time platform.</summary>
public class PlatformString
{
    public string? platform;
    public string? value;

    public void SetValue(string? value) => this.value = value;
}

public class PlatformStringConfig
{
    public List<PlatformString> platformStrings = new();

    public PlatformString? GetString(string? platform) =>
        platformStrings.FirstOrDefault(p => string.Equals(p.platform, platform, StringComparison.Ordinal));

    public string GetValue(string? platform) => GetString(platform)?.value ?? "";

    public void SetValue(string? platform, string? value) => GetString(platform)?.SetValue(value);
}

/// <summary>The picture of the science panel for one domain (an asset path).</summary>
public class ScienceImageData
{
    public GameType type;
    public string? image;
}

public class WhatsTheScienceData
{
    public List<ScienceImageData> scienceImages = new();

    public string? GetSpriteByType(GameType t) => scienceImages.FirstOrDefault(s => s.type == t)?.image;

    /// <summary>The shipped set: one picture per domain, "ui/science/&lt;domain&gt;.svg".</summary>
    public static WhatsTheScienceData Default() => new()
    {
        scienceImages = Enum.GetValues<GameType>().Where(t => t != GameType.None)
            .Select(t => new ScienceImageData { type = t, image = "ui/science/" + ScienceFileName(t) + ".svg" }).ToList(),
    };

    static string ScienceFileName(GameType t) => t switch
    {
        GameType.ProblemSolving => "problem-solving",
        GameType.CriticalThinking => "critical-thinking",
        _ => t.ToString().ToLowerInvariant(),
    };
}
