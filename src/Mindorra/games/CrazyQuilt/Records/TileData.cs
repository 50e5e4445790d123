namespace Games.CrazyQuilt;

/// <summary>One tile of the stream: which fractal of the bundle it shows, and whether it is turned by 90°.</summary>
public readonly record struct TileData(int Fractal, bool IsRotated);
