/*
 * Serves textures from a dictionary filled beforehand, so a lookup reads no files; a missing name
 * gives false or an exception, depending on the member called.
 */
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Assets;

/// <summary>A folder of pictures loaded together, looked up by name (file name without extension).</summary>
public sealed class PictureSet
{
    private readonly Dictionary<string, ITexture> _pictures;

    internal PictureSet(string folder, Dictionary<string, ITexture> pictures)
    {
        Folder = folder;
        // Kept by reference: its comparer decides whether case matters, and a later change to it
        // would show in Count but not in Names.
        _pictures = pictures;
        // Ordinal order puts "B" before "a", whatever the machine's culture.
        Names = pictures.Keys.Order(StringComparer.Ordinal).ToArray();
    }

    public string Folder { get; }
    public IReadOnlyList<string> Names { get; }
    public int Count => _pictures.Count;
    public bool Contains(string name) => _pictures.ContainsKey(name);
    /// <summary>
    /// On false the texture is null despite its non-nullable type, so check the result first.
    /// </summary>
    public bool TryGet(string name, out ITexture texture) => _pictures.TryGetValue(name, out texture!);

    public ITexture this[string name] => _pictures.TryGetValue(name, out var t) ? t
        : throw new KeyNotFoundException($"no picture '{name}' in '{Folder}' (it has: {string.Join(", ", Names)})");
}
