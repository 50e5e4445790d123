namespace Mindorra.Server.Catalogue;

/// <summary>One game of the catalogue as the server needs it.</summary>
public sealed record CatalogueGame(
    int MainId,
    string DbId,
    int Domain,
    string Name,
    string Scene,
    string Description,
    bool Available,
    int Position,
    int ScoreCeiling = CatalogueGame.DefaultScoreCeiling)
{
    /// <summary>The highest score a finish may report when the catalogue names none ("scoreCeiling").</summary>
    public const int DefaultScoreCeiling = 20_000;
}
