namespace Mindorra.Server.Catalogue;

/// <summary>A picture-puzzle location and the server ids of its riddles, in riddle order.</summary>
public sealed record CataloguePuzzle(
    int LocationId,
    string Id,
    string Name,
    IReadOnlyList<string> RiddleIds);
