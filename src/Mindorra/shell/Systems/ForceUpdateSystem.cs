using Mindorra.Platform.Device;

namespace Mindorra.Model.AppSystems;

/// <summary>The blocking screen that asks for an update; the shell supplies the view.</summary>
public interface IForceUpdateScreen
{
    /// <summary>Shows the screen; its button runs <paramref name="onUpdate"/>.</summary>
    void Open(Action onUpdate);
    void Close();
}

/// <summary>Decides whether the server requires an update and, if so, opens the blocking screen.</summary>
public class ForceUpdateSystem
{
    public AppData? data;
    public IForceUpdateScreen? forceUpdateUi;

    public void Init(AppData appData) => data = appData;

    /// <summary>True when an update is required (the screen is now open); otherwise closes the screen.</summary>
    public bool ShowForceUpdate()
    {
        if (data?.forceUpdateData.isNeedForceUpdate == true)
        {
            // The store page is a setting; without one the app's own page on updating stands in.
            var link = string.IsNullOrEmpty(data.linksData.androidAppLink) ? SupportSettings.StoreUrl : data.linksData.androidAppLink;
            forceUpdateUi?.Open(() =>
            {
                if (!string.IsNullOrEmpty(link)) LinkFallback.Open(link);
            });
            return true;
        }
        forceUpdateUi?.Close();
        return false;
    }
}
