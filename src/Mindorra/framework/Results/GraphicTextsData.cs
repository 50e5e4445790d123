using Mindorra.Platform.Kit;
using Mindorra.Platform.Maths;

namespace Mindorra.Data;

/// <summary>Caption texts of a result graph, one array per way the last score compares; "&lt;visual&gt;" stands for the domain's name.</summary>
[Serializable]
public class GraphicTextsData
{
    public string[] firstResultsTexts = [];
    public string[] lowerResultsTexts = [];
    public string[] sameResultsTexts = [];
    public string[] higherResultsTexts = [];

    public string GetRandomTextByType(ScoreProgressType type)
    {
        var texts = type switch
        {
            ScoreProgressType.lower => lowerResultsTexts,
            ScoreProgressType.same => sameResultsTexts,
            ScoreProgressType.hight => higherResultsTexts,
            _ => firstResultsTexts,
        };
        return texts.Length == 0 ? "" : texts[Rand.Range(0, texts.Length)];
    }

    /// <summary>The captions from the text table: keys <paramref name="prefix"/> + First/Lower/Same/Higher + _1…_n.</summary>
    public static GraphicTextsData FromTable(string prefix, int perType) => new()
    {
        firstResultsTexts = Texts(prefix + "First_", perType),
        lowerResultsTexts = Texts(prefix + "Lower_", perType),
        sameResultsTexts = Texts(prefix + "Same_", perType),
        higherResultsTexts = Texts(prefix + "Higher_", perType),
    };

    static string[] Texts(string prefix, int n) =>
        Enumerable.Range(1, n).Select(i => KitLocalization.Get(prefix + i)).ToArray();
}
