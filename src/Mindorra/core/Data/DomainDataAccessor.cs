using Mindorra.OldScript;

namespace Mindorra;

/// <summary>Weights and scores of one skill domain, used by the brain-factor calculation.</summary>
[Serializable]
public class DomainData
{
    public float pScore;
    public List<int> s2_scores = new();
    public float defaultWeight = 0.2f;
}

/// <summary>The per-domain records, keyed by domain.</summary>
public class DomainDataAccessor
{
    /// <summary>Enumerates in insertion order: Attention, Language, Memory, ExecutiveFunctions, ProblemSolving, VisualSpatial.</summary>
    public Dictionary<DomainCategory, DomainData> domainData = new();

    public DomainDataAccessor()
    {
        domainData.Add(DomainCategory.Attention, new DomainData());
        domainData.Add(DomainCategory.Language, new DomainData());
        domainData.Add(DomainCategory.Memory, new DomainData());
        domainData.Add(DomainCategory.ExecutiveFunctions, new DomainData());
        domainData.Add(DomainCategory.ProblemSolving, new DomainData());
        domainData.Add(DomainCategory.VisualSpatial, new DomainData());
    }
}
