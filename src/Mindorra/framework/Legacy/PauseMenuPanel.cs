using System.Globalization;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// The older pause panel of the panel stack. It keeps a hidden text that shows the current level once more than four
/// taps have come within a second; no control of the panel counts taps into <see cref="tapCount"/>, so the text stays
/// hidden.
/// </summary>
public class PauseMenuPanel : Panel
{
    public const int TapsBeforeLevel = 4;
    public const float TapWindow = 1f;

    public Text? levelText;
    /// <summary>Taps counted since <see cref="firstTapTime"/> (real time).</summary>
    public int tapCount;
    public float firstTapTime;

    protected override void StartUp()
    {
        base.StartUp();
        levelText?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (levelText == null || levelText.GameObject.ActiveSelf) return;
        if (tapCount <= TapsBeforeLevel || GameTime.UnscaledTime - firstTapTime > TapWindow) return;
        var level = FindObjectOfType<GameFramework>()?.currentLevel ?? 0;
        levelText.Value = "Level " + level.ToString(CultureInfo.InvariantCulture);
        levelText.GameObject.SetActive(true);
    }
}
