namespace Games.GridLock;

/// <summary>A cell's place on the board: <see cref="x"/> is its row's height, <see cref="y"/> its column's offset.</summary>
public readonly record struct GridSpace(float x, float y);
