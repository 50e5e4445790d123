using Mindorra;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.CrazyQuilt;

/// <summary>
/// The game's fractal pictures: <c>games/CrazyQuilt/allFractals/fractal_00.png</c>, <c>fractal_01.png</c> … up to
/// the first missing number, made by <c>tools/FractalTiles</c>. They are loaded into a <see cref="TextureBundle"/>
/// on an "allFractals" object under the game.
/// </summary>
public static class FractalBundle
{
    public const string Folder = "games/CrazyQuilt/allFractals";
    public const string ObjectName = "allFractals";
    /// <summary>Design pixels of a tile picture.</summary>
    public const int TileSize = 256;

    public static string PathOf(int index) => $"{Folder}/fractal_{index:00}.png";

    /// <summary>The paths of the pictures present, in bundle order.</summary>
    public static List<string> Paths()
    {
        var paths = new List<string>();
        while (AssetStore.Exists(PathOf(paths.Count))) paths.Add(PathOf(paths.Count));
        return paths;
    }

    /// <summary>
    /// The bundle on the "allFractals" child of <paramref name="owner"/>, made and filled on first use. Refuses a set
    /// too small to build a stream from, naming the folder.
    /// </summary>
    public static TextureBundle Load(Transform owner)
    {
        var existing = owner.Find(ObjectName)?.GameObject.GetComponent<TextureBundle>();
        if (existing != null && existing.Length > 0) return Check(existing);
        var paths = Paths();
        var go = existing?.GameObject ?? new GameObject(ObjectName);
        go.Transform.SetParent(owner, false);
        var bundle = existing ?? go.AddComponent<TextureBundle>();
        bundle._allTextures = paths.Select(p => AssetStore.LoadTexture(p, TileSize, TileSize)).ToArray();
        return Check(bundle);
    }

    private static TextureBundle Check(TextureBundle bundle)
    {
        if (bundle.Length < TileStream.MinimumFractals)
            throw new InvalidDataException(
                $"{Folder}: {bundle.Length} fractal pictures found; the game needs at least {TileStream.MinimumFractals}.");
        return bundle;
    }
}
