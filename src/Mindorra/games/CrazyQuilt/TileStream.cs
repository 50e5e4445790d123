using Mindorra;
using Mindorra.Platform.Maths;

namespace Games.CrazyQuilt;

/// <summary>
/// The stream of tiles since the last memorising phase, oldest first, and whether the newest tile
/// repeats the fractal n places before it. Draws come from <see cref="RandomExtensions.Source"/>
/// (the engine's random source when none is set).
/// </summary>
public sealed class TileStream
{
    /// <summary>The fewest fractals with which a non-matching tile can always be found.</summary>
    public const int MinimumFractals = 3;

    private readonly List<TileData> _tiles = new();

    public TileStream(int fractalCount)
    {
        if (fractalCount < MinimumFractals)
            throw new InvalidDataException(
                $"The tile stream needs at least {MinimumFractals} fractal pictures, but has {fractalCount}.");
        FractalCount = fractalCount;
    }

    public int FractalCount { get; }

    /// <summary>The tiles shown since the last memorising phase, oldest first.</summary>
    public IReadOnlyList<TileData> Tiles => _tiles;

    public TileData Newest => _tiles[^1];

    /// <summary>Whether the newest tile shows the fractal of the tile n places before it.</summary>
    public bool currentMatch { get; private set; }

    /// <summary>Appends a tile as it is (the opening tile of a session).</summary>
    public void Add(TileData tile) => _tiles.Add(tile);

    /// <summary>
    /// Starts a memorising phase: an upright random first tile, then random tiles, each different from
    /// the one before and turned half of the time, until there are <paramref name="n"/>; then the first
    /// tile to be judged (see <see cref="QueueNextImage"/>).
    /// </summary>
    public void InitializeRound(int n, float matchingChance, float rotationChance)
    {
        _tiles.Clear();
        _tiles.Add(new TileData(DrawFractal(), false));
        while (_tiles.Count < n)
        {
            int fractal;
            do fractal = DrawFractal(); while (fractal == _tiles[^1].Fractal);
            _tiles.Add(new TileData(fractal, RandomValue() < 0.5f));
        }
        QueueNextImage(n, matchingChance, rotationChance);
    }

    /// <summary>
    /// Adds one tile. With <paramref name="matchingChance"/> it repeats the fractal of the tile n places
    /// back, turned like it or, with <paramref name="rotationChance"/>, the other way; otherwise it shows a
    /// fractal that is neither that one nor the newest one, turned half of the time.
    /// </summary>
    public TileData QueueNextImage(int n, float matchingChance, float rotationChance)
    {
        var target = _tiles[_tiles.Count - n];
        TileData tile;
        if (RandomValue() < matchingChance)
        {
            currentMatch = true;
            var turnedAway = RandomValue() < rotationChance;
            tile = new TileData(target.Fractal, turnedAway ? !target.IsRotated : target.IsRotated);
        }
        else
        {
            currentMatch = false;
            var newest = _tiles[^1].Fractal;
            int fractal;
            do fractal = DrawFractal(); while (fractal == target.Fractal || fractal == newest);
            tile = new TileData(fractal, RandomValue() < 0.5f);
        }
        _tiles.Add(tile);
        return tile;
    }

    private int DrawFractal() => RandomExtensions.RandomRange(0, FractalCount);

    /// <summary>A uniform value in [0, 1] from the same source as the stream's draws.</summary>
    public static float RandomValue() => RandomExtensions.Source?.Value ?? Rand.Value;
}
