namespace Mindorra.View;

/// <summary>What one list of the games tab shows.</summary>
public enum ListOfGameUIType
{
    /// <summary>Nothing: the list is left as set up.</summary>
    None = 0,
    /// <summary>Five playable games drawn at random (a domain, then one of its games); a game may come twice.</summary>
    MoreGames = 1,
    MemoryGames = 2,
    AttentionGames = 3,
    VisualGames = 4,
    LanguageGames = 5,
    ProblemSolvingGames = 6,
    CriticalThinkingGames = 7,
    /// <summary>The first game of each domain.</summary>
    FreeGames = 8,
}
