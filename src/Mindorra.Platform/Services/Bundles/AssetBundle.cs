/*
 * Unpacks a zip archive into memory and serves its files by name. Open copies the entries out
 * before returning, so later reads need neither the archive nor its stream. The hash is stored as
 * given; AssetBundleCache compares it with the bytes before calling Open.
 */
using System.IO.Compression;
using System.Text;

namespace Mindorra.Platform.Services.Bundles;

/// <summary>A downloaded bundle: an archive of data files, read by name.</summary>
public sealed class AssetBundle
{
    readonly Dictionary<string, byte[]> files;

    AssetBundle(string name, Hash128 hash, Dictionary<string, byte[]> files)
    {
        Name = name;
        Hash = hash;
        this.files = files;
    }

    public string Name { get; }
    public Hash128 Hash { get; }
    public IReadOnlyCollection<string> FileNames => files.Keys;

    public bool Contains(string file) => files.ContainsKey(file);

    /// <summary>
    /// Returns the stored array itself, so a caller that writes to it changes later reads.
    /// </summary>
    public byte[]? ReadBytes(string file) => files.TryGetValue(file, out var data) ? data : null;

    public string? ReadText(string file) => files.TryGetValue(file, out var data) ? Encoding.UTF8.GetString(data) : null;

    /// <summary>Opens the archive's bytes; null when they are not a readable archive.</summary>
    public static AssetBundle? Open(string name, Hash128 hash, byte[] archive)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(archive), ZipArchiveMode.Read);
            // Ordinal comparison makes names case-sensitive: "a.txt" does not find "A.txt".
            var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            foreach (var entry in zip.Entries)
            {
                // Names ending in a slash are folders and hold no data.
                if (entry.FullName.EndsWith('/')) continue;
                using var stream = entry.Open();
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                // If a name occurs twice, the later entry wins.
                files[entry.FullName] = copy.ToArray();
            }
            return new AssetBundle(name, hash, files);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
