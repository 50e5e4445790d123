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
    /// <summary>
    /// The first score of a game whose domain has scores of other games already: "your first Memory score" would not
    /// be true there. Empty means the plain first texts serve.
    /// </summary>
    public string[] firstInKnownDomainTexts = [];

    /// <summary>As <see cref="GetRandomTextByType(ScoreProgressType)"/>, knowing whether the domain was played before.</summary>
    public string GetRandomTextByType(ScoreProgressType type, bool domainPlayedBefore) =>
        type == ScoreProgressType.first && domainPlayedBefore && firstInKnownDomainTexts.Length > 0
            ? firstInKnownDomainTexts[Rand.Range(0, firstInKnownDomainTexts.Length)]
            : GetRandomTextByType(type);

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

    /// <summary>The captions from the text table: keys <paramref name="prefix"/> + First/FirstInDomain/Lower/Same/Higher + _1…_n.</summary>
    public static GraphicTextsData FromTable(string prefix, int perType) => new()
    {
        firstResultsTexts = Texts(prefix + "First_", perType),
        firstInKnownDomainTexts = Texts(prefix + "FirstInDomain_", perType),
        lowerResultsTexts = Texts(prefix + "Lower_", perType),
        sameResultsTexts = Texts(prefix + "Same_", perType),
        higherResultsTexts = Texts(prefix + "Higher_", perType),
    };

    static string[] Texts(string prefix, int n) =>
        Enumerable.Range(1, n).Select(i => KitLocalization.Get(prefix + i)).ToArray();
}
