using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>Gives scene code a static way to the settings record.</summary>
public class SettingsController : Behaviour
{
    public static SettingsController? Instance { get; private set; }

    public AppData? data;

    public AppConfigData? ConfigData => data?.configData;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
