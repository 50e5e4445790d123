using System.Text.RegularExpressions;
using Mindorra.GameSetup;

namespace Games.CrazyQuilt;

/// <summary>
/// The game's fractal pictures: <c>games/CrazyQuilt/allFractals/fractal_00.png</c>, <c>fractal_01.png</c> …, made by
/// <c>tools/FractalTiles</c>.
/// </summary>
public static partial class FractalBundle
{
    public const string Folder = "games/CrazyQuilt/allFractals";
    /// <summary>Design pixels of a tile picture.</summary>
    public const int TileSize = 256;

    public static string PathOf(int index) => $"{Folder}/fractal_{index:00}.png";

    /// <summary>The fractals; a set too small to build a stream from is refused, naming the folder.</summary>
    public static PictureSet Load() =>
        PictureSet.Load(Folder, ".png", TileSize, TileStream.MinimumFractals, name => FractalName().IsMatch(name), "a fractal is named fractal_NN");

    [GeneratedRegex("^fractal_[0-9]{2}$")]
    private static partial Regex FractalName();
}
