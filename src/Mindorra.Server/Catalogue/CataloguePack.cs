namespace Mindorra.Server.Catalogue;

/// <summary>A multi-day pack: each day lists the database ids of its games.</summary>
public sealed record CataloguePack(
    string Id,
    string Title,
    string Description,
    int Domain,
    IReadOnlyList<CataloguePackDay> Days);

public sealed record CataloguePackDay(int Day, IReadOnlyList<string> GameDbIds);
