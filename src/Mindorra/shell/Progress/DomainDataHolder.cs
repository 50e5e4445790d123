using Mindorra.Data;
using Mindorra.OldScript;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.View;

namespace Mindorra;

/// <summary>One domain's look: its colours, title and icon.</summary>
[Serializable]
public class DomainConfig
{
    public DomainCategory category;
    public Color questionnaireColor;
    public Color mainColor;
    public Color darkerColor;
    public Color lighterColor;
    public string title = "";
    public string icon = "";
}

/// <summary>The looks of the six domains, made once per process from the menu's palette.</summary>
public class DomainDataHolder
{
    public DomainConfig[] domains = [];

    public static DomainDataHolder? instance;

    /// <summary>Where the holder comes from; tests may hand a failing or a partial one.</summary>
    internal static Func<DomainDataHolder?> Load = FromMenuStyle;

    public static DomainConfig? GetDomainData(DomainCategory category)
    {
        instance ??= Load();
        if (instance == null)
        {
            Log.Error("Couldn't load domain data");
            return null;
        }
        foreach (var d in instance.domains)
            if (d.category == category) return d;
        Log.Error("Couldn't find data for domain " + category);
        return null;
    }

    internal static void ResetForNewProcess()
    {
        instance = null;
        Load = FromMenuStyle;
    }

    static DomainDataHolder FromMenuStyle()
    {
        var list = new List<DomainConfig>();
        for (var d = DomainCategory.Memory; d <= DomainCategory.ExecutiveFunctions; d++)
        {
            var type = (GameType)(int)d;
            var main = MenuStyle.DomainColor(type);
            list.Add(new DomainConfig
            {
                category = d,
                questionnaireColor = main,
                mainColor = main,
                darkerColor = Color.Lerp(main, GameUi.Ink, 0.35f),
                lighterColor = Color.Lerp(main, Color.White, 0.55f),
                title = LocalizationManager.Get("Gauge_" + d),
                icon = MenuStyle.DomainIcon(type),
            });
        }
        return new DomainDataHolder { domains = list.ToArray() };
    }
}
