namespace Mindorra.OldScript;

/// <summary>The six skill domains; the numbers match <see cref="Mindorra.Data.GameType"/>.</summary>
public enum DomainCategory
{
    None = 0,
    Memory = 1,
    Attention = 2,
    VisualSpatial = 3,
    Language = 4,
    ProblemSolving = 5,
    ExecutiveFunctions = 6,
}
