using Mindorra;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.DejaVu;

/// <summary>
/// The face pictures, <c>games/DejaVu/allFaces/*.svg</c> in name order (made by <c>tools/FaceGenerator</c>), in a
/// <see cref="TextureBundle"/> on an "allFaces" object under the game. Pictures whose names break the naming
/// rules are left out with a logged reason. A picture is rasterized when the game first needs it (the whole set
/// at once would hold the scene's first frame for seconds), so the bundle's array fills as faces are shown.
/// </summary>
public static class FaceBundle
{
    public const string Folder = "games/DejaVu/allFaces";
    public const string ObjectName = "allFaces";
    /// <summary>Design pixels of a face picture.</summary>
    public const int FaceSize = 300;

    /// <summary>The usable picture names (file names without extension), in bundle order.</summary>
    public static List<string> Names()
    {
        var names = new List<string>();
        foreach (var path in AssetStore.List(Folder, ".svg"))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (FaceName.IsValid(name)) names.Add(name);
            else Log.Warning($"{Folder}: '{name}' left out: a face name needs {FaceName.MinimumFields} fields joined by '_' and ends in _1 or _2");
        }
        return names;
    }

    /// <summary>The bundle (made and filled on first use) and the picture names in its order.</summary>
    public static (TextureBundle Bundle, string[] Names) Load(Transform owner)
    {
        var names = Names().ToArray();
        var existing = owner.Find(ObjectName)?.GameObject.GetComponent<TextureBundle>();
        var bundle = existing ?? CreateOn(owner);
        if (bundle.Length != names.Length) bundle._allTextures = new ITexture[names.Length];
        if (names.Select(FaceName.PersonKey).Distinct().Count() < 2)
            throw new InvalidDataException($"{Folder}: the game needs pictures of at least two persons");
        return (bundle, names);
    }

    /// <summary>The picture at <paramref name="index"/>, rasterized on first use.</summary>
    public static ITexture Ensure(TextureBundle bundle, IReadOnlyList<string> names, int index) =>
        bundle._allTextures[index] ??= AssetStore.LoadTexture($"{Folder}/{names[index]}.svg", FaceSize, FaceSize);

    private static TextureBundle CreateOn(Transform owner)
    {
        var go = new GameObject(ObjectName);
        go.Transform.SetParent(owner, false);
        return go.AddComponent<TextureBundle>();
    }
}
