using System.Globalization;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Game_panels.ResultPanel;

/// <summary>The best and world-wide score texts of the pre-game and result panels.</summary>
[Serializable]
public class ScoreDescriptionUi
{
    public Text? bestScoreValue;
    public Text? worldwideScoreValue;

    public void AddBestScore(int value) => Write(bestScoreValue, value);

    public void AddWorldWideScore(int value) => Write(worldwideScoreValue, value);

    private static void Write(Text? text, int value)
    {
        if (text != null) text.Value = value == 0 ? "-" : value.ToString(CultureInfo.InvariantCulture);
    }
}
