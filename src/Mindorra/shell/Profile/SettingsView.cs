/*
 * Shows four on/off settings as buttons whose picture follows the stored value. SetData must run
 * first, since Config reads through data; it draws each switch and binds its press. A press calls
 * the matching setter, which writes the setting and then redraws the button from it.
 */
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>The settings screen: sound (effects and music together), vibration, colour blindness and fluent English.</summary>
public class SettingsView : ScreenMenuView
{
    public Button? soundEffect;
    public Button? deviceVibration;
    public Button? colorblind;
    public Button? fluentEnglish;
    public Sprite? picOn;
    public Sprite? picOff;
    public AppData? data;

    AppConfigData Config => data!.configData;

    public void SetData(AppData data)
    {
        this.data = data;
        Show(soundEffect, Config.Sound);
        Show(deviceVibration, Config.DeviceVibration);
        Show(colorblind, Config.ColorBlind);
        Show(fluentEnglish, Config.FluentEnglish);
        // The lambda reads the setting when pressed, not when bound, so each press flips the
        // latest value.
        Bind(soundEffect, () => SetSoundEffect(!Config.Sound));
        Bind(deviceVibration, () => SetDeviceVibration(!Config.DeviceVibration));
        Bind(colorblind, () => SetColorBlind(!Config.ColorBlind));
        Bind(fluentEnglish, () => SetFluentEnglish(!Config.FluentEnglish));
    }

    public void SetSoundEffect(bool on)
    {
        Config.Sound = on;
        // One switch drives both values, and its picture is drawn from Sound alone.
        Config.Music = on;
        Show(soundEffect, Config.Sound);
    }

    public void SetDeviceVibration(bool on)
    {
        Config.DeviceVibration = on;
        Show(deviceVibration, Config.DeviceVibration);
    }

    public void SetColorBlind(bool on)
    {
        Config.ColorBlind = on;
        Show(colorblind, Config.ColorBlind);
    }

    public void SetFluentEnglish(bool on)
    {
        Config.FluentEnglish = on;
        Show(fluentEnglish, Config.FluentEnglish);
    }

    /// <summary>Whether the switch's picture shows it on.</summary>
    public bool IsShownOn(Button? button) => button?.TargetGraphic is Image image && image.Sprite == picOn;

    static void Bind(Button? button, Action flip)
    {
        // SetData may run again with the same buttons; an old listener left in place would flip
        // the setting straight back.
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(() => flip());
    }

    void Show(Button? button, bool on)
    {
        if (button?.TargetGraphic is Image image) image.Sprite = on ? picOn : picOff;
    }
}
