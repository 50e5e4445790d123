using System.Globalization;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Game_panels.ResultPanel;

/// <summary>The statistic rows of the result panel, shown in the order the game adds them.</summary>
[Serializable]
public class ResultInfoUi
{
    public List<ResultsPanelStatBubble> statParams = new();

    public void AddStat(string stat, int value) => AddStat(stat, value.ToString("N0", CultureInfo.CurrentCulture));

    /// <summary>Fills the first hidden bubble; a row without a label or value leaves it hidden; rows beyond the bubbles are dropped.</summary>
    public void AddStat(string? stat, string? value)
    {
        if (statParams == null || statParams.Count == 0) return;
        var bubble = statParams.FirstOrDefault(b => b != null && !b.GameObject.ActiveSelf);
        if (bubble == null) return;
        if (stat == null || value == null) return;
        bubble.GameObject.SetActive(true);
        bubble.Init(stat, value);
    }
}

/// <summary>One statistic row: its name and value.</summary>
public class ResultsPanelStatBubble : Behaviour
{
    public Text? nameText;
    public Text? valueText;

    public void Init(string name, string value)
    {
        if (nameText != null) nameText.Value = name;
        if (valueText != null) valueText.Value = value;
    }
}
