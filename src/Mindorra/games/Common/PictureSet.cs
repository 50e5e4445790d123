using Mindorra.Platform.Assets;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;

namespace Mindorra.GameSetup;

/// <summary>
/// A game's set of pictures: the files of one asset folder with one extension, in name order. Names that break the
/// game's naming rule are left out with a logged reason; a set smaller than the game needs is refused with an
/// <see cref="InvalidDataException"/> naming the folder. A picture is rasterised when it is first asked for (a whole
/// set at once would hold the scene's first frame for seconds).
/// </summary>
public sealed class PictureSet
{
    public string Folder { get; }
    public string Extension { get; }
    /// <summary>Pixel size every picture is rasterised at.</summary>
    public int Size { get; }
    /// <summary>The picture names (file names without extension), in set order.</summary>
    public IReadOnlyList<string> Names { get; }

    private readonly ITexture?[] _textures;

    private PictureSet(string folder, string extension, int size, IReadOnlyList<string> names)
    {
        Folder = folder;
        Extension = extension;
        Size = size;
        Names = names;
        _textures = new ITexture?[names.Count];
    }

    /// <summary>
    /// Lists <paramref name="folder"/>; <paramref name="isValidName"/> (with <paramref name="rule"/> saying what it asks)
    /// keeps the usable names. Fewer than <paramref name="minimum"/> pictures refuse the set.
    /// </summary>
    public static PictureSet Load(string folder, string extension, int size, int minimum,
        Func<string, bool>? isValidName = null, string rule = "")
    {
        var names = new List<string>();
        var listed = AssetStore.Exists(folder) ? AssetStore.List(folder, extension) : [];
        foreach (var path in listed)
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (isValidName == null || isValidName(name)) names.Add(name);
            else Log.Warning($"{folder}: '{name}' left out: {rule}");
        }
        if (names.Count < minimum)
            throw new InvalidDataException($"{folder}: {names.Count} usable pictures found; the game needs at least {minimum}.");
        return new PictureSet(folder, extension, size, names);
    }

    public int Count => Names.Count;

    public string PathOf(int index) => $"{Folder}/{Names[index]}{Extension}";

    /// <summary>The picture at <paramref name="index"/>, rasterised on first use.</summary>
    public ITexture this[int index] => _textures[index] ??= AssetStore.LoadTexture(PathOf(index), Size, Size);

    /// <summary>Whether the picture at <paramref name="index"/> has been rasterised.</summary>
    public bool IsLoaded(int index) => _textures[index] != null;

    /// <summary>The index of a picture of this set that is on screen, or −1.</summary>
    public int IndexOf(ITexture? texture) => texture == null ? -1 : Array.IndexOf(_textures, texture);

    /// <summary>The name of a picture of this set that is on screen, or null.</summary>
    public string? NameOf(ITexture? texture) => IndexOf(texture) is var i and >= 0 ? Names[i] : null;
}
