using Mindorra.NetworkAPI;
using Mindorra.Platform.Services.RemoteConfig;
using Mindorra.Corvane.Core.RemoteConfigurations;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra.ABTest;

/// <summary>The A/B test the remote configuration names: "test name,variant".</summary>
public struct ABTestConfiguration
{
    public bool Enable;
    public string Info;
    public string Name;
    public string Variant;
}

public static class ABTestParser
{
    /// <summary>Reads "abTestInfo" from the service; true when it holds a name and a variant.</summary>
    public static bool TryParse(RemoteConfigService? configData, out ABTestConfiguration configuration)
    {
        configuration = default;
        configuration.Info = configData?.GetValue(Configurations.ABTestInfoKey).StringValue ?? "";
        configuration.Enable = !string.IsNullOrEmpty(configuration.Info);
        if (!configuration.Enable) return false;
        var parts = configuration.Info.Split(',');
        if (parts.Length < 2) return false;
        configuration.Name = parts[0];
        configuration.Variant = parts[1];
        return true;
    }
}

/// <summary>Posts the user's A/B test to the profile update of the current server.</summary>
public class ABTestRequest : BaseApi
{
    public const string NoTestReply = "ab_test_info: No ab test";
    const string url = "api/v1/profile/update";

    public ABTestRequest(string currentServerUrl) : base("Profile Stats API", currentServerUrl) { }

    public async Task<string> SendData(ABTestConfiguration config, string userId)
    {
        if (!config.Enable) return NoTestReply;
        List<FormSection> form;
        try
        {
            form = [new FormSection("user_id", userId), new FormSection("ab_test_info", config.Info)];
        }
        catch (ArgumentException e)
        {
            // The form builder refuses empty values: the send fails as any failed request does.
            PlatformLog.Error("API request: [" + apiName + "] " + e.Message);
            return "";
        }
        return await Request(currentServerUrl + url, form);
    }
}

/// <summary>Parses the A/B test, reports it to the server and to analytics, and keeps it.</summary>
public class ABTestManager
{
    public ABTestConfiguration Configuration { get; private set; } = new() { Info = "", Name = "", Variant = "" };

    /// <summary>The post of the last <see cref="Init"/>; nobody waits for it (tests do).</summary>
    public Task<string>? LastRequest { get; private set; }

    public void Init(string currentServerUrl, string userId, RemoteConfigService? configData)
    {
        // Without a usable configuration the request still goes out, with empty name and variant.
        _ = ABTestParser.TryParse(configData, out var configuration);
        configuration.Name ??= "";
        configuration.Variant ??= "";
        LastRequest = new ABTestRequest(currentServerUrl).SendData(configuration, userId);
        AnalyticsWrapperBase.SendEvent("ab_test", new Dictionary<string, object?>
        {
            ["case"] = string.IsNullOrEmpty(configuration.Variant) ? null : configuration.Variant,
        });
        Configuration = configuration;
    }
}
