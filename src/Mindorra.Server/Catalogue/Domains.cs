namespace Mindorra.Server.Catalogue;

/// <summary>The six skill domains (numbers as in the games file) and their titles.</summary>
public static class Domains
{
    public const int Memory = 1, Attention = 2, Visual = 3, Language = 4, ProblemSolving = 5, CriticalThinking = 6;

    /// <summary>Domain titles as the packs reply spells them.</summary>
    public static string PackTitle(int domain) => domain switch
    {
        Memory => "Memory",
        Attention => "Attention",
        Visual => "Visual",
        Language => "Language",
        ProblemSolving => "Problem solving",
        CriticalThinking => "Critical Thinking",
        _ => "",
    };

    /// <summary>Domain names as the catalogue and statistics lists spell them.</summary>
    public static string Name(int domain) => domain switch
    {
        Memory => "Memory",
        Attention => "Attention",
        Visual => "Visual",
        Language => "Language",
        ProblemSolving => "Problem Solving",
        CriticalThinking => "Critical Thinking",
        _ => "",
    };

    public static bool IsValid(int domain) => domain is >= Memory and <= CriticalThinking;
}
