/*
 * Keeps an on-screen label in step with the server environment. Awake subscribes to the
 * environment data and OnDestroy unsubscribes.
 */
using Mindorra.Data;
using Mindorra.Platform.Scene;
using Text = Mindorra.Platform.Ui.Text;

namespace Mindorra.Assets.Scripts.UI.Utilities.Developer;

/// <summary>Shows "STAGE" or "DEV" while the app talks to a non-production server; hidden for production.</summary>
public class DeveloperUI : Behaviour
{
    public AppData? appData;
    public Text? environmentLabel;

    /// <summary>
    /// The object Awake subscribed to, kept so that OnDestroy detaches from that same one even if
    /// appData has been reassigned since.
    /// </summary>
    EnvironmentData? _subscribed;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        _subscribed = appData?.environmentData;
        if (_subscribed != null) _subscribed.OnSwitchEnvironment += OnSwitchEnvironment;
        // The event fires only on later switches, so the environment already set is applied by
        // hand here.
        if (_subscribed != null) OnSwitchEnvironment(_subscribed.currentEnvironmentType);
    }

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.OnSwitchEnvironment -= OnSwitchEnvironment;
        _subscribed = null;
    }

    void OnSwitchEnvironment(EnvironmentType environment)
    {
        if (environmentLabel == null) return;
        var text = environment switch
        {
            EnvironmentType.Stage => "STAGE",
            EnvironmentType.Dev => "DEV",
            _ => null,
        };
        environmentLabel.GameObject.SetActive(text != null);
        if (text != null) environmentLabel.Value = text;
    }
}
