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
    int Position);
