using System.Globalization;
using Mindorra.Corvane.Core.RemoteConfigurations;
using Mindorra.Platform.Services.Analytics;
using Mindorra.Platform.Tasks;

namespace Mindorra.Wrappers;

/// <summary>Hands events and the user id to the mobile analytics service.</summary>
public class FirebaseAnalyticsWrapper : AnalyticsWrapperBase
{
    public override void setUserId(string id)
    {
        base.setUserId(id);
        _ = SetID(id);
    }

    public override void sendEvent(string eventType, Dictionary<string, object?>? data)
    {
        if (data == null)
        {
            SendEvent(eventType);
            return;
        }
        SendEvent(eventType, data);
    }

    public void SendEvent(string eventType) => AnalyticsService.LogEvent(eventType);

    /// <summary>One text parameter per entry, in order; entries without a key or a value are left out.</summary>
    public new void SendEvent(string eventType, Dictionary<string, object?> data)
    {
        var parameters = new List<Parameter>();
        foreach (var (key, value) in data)
        {
            if (string.IsNullOrEmpty(key) || value == null) continue;
            parameters.Add(new Parameter(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""));
        }
        AnalyticsService.LogEvent(eventType, parameters.ToArray());
    }

    /// <summary>Sets the user id once the remote services are up.</summary>
    public async Task SetID(string id)
    {
        while (FirebaseController.Instance is not { IsInit: true })
        {
            await Frame.NextFrame();
        }
        AnalyticsService.SetUserId(id);
    }
}
