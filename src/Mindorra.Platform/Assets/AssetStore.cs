using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Assets;

/// <summary>
/// The data beside the code: text, bytes, pictures and picture sets read from the assets folder by
/// relative path ('/' separated). Pictures become textures of the current backend, once per size, shared
/// for as long as anything holds them (a texture nothing holds is freed once the collector finds it so);
/// pictures read are kept up to a memory budget, the least recently used given up first (see
/// <see cref="PreparePictures"/> to read them ahead on a worker).
/// </summary>
public static class AssetStore
{
    /// <summary>What the pictures read may take together (by <see cref="ParsedPicture.EstimatedBytes"/>) before the least recently used go.</summary>
    public const long ParsedBudgetBytes = 24L << 20;

    private static readonly object Gate = new();
    private static readonly Dictionary<(string Path, int W, int H), WeakReference<ITexture>> Textures = new();
    private static readonly Dictionary<string, (float W, float H)> NaturalSizes = new(StringComparer.Ordinal);
    // Pictures read (or being read) by full path; its own lock, so a worker reading one never holds up the store.
    private static readonly object ParsedGate = new();
    private static readonly Dictionary<string, ParsedEntry> Parsed = new(StringComparer.Ordinal);
    private static long _parsedBytes;
    private static long _parsedUses;

    private sealed class ParsedEntry(Lazy<ParsedPicture> picture)
    {
        public readonly Lazy<ParsedPicture> Picture = picture;
        /// <summary>0 until read.</summary>
        public long Bytes;
        public long LastUse;
    }
    private static string? _root;
    private static IRenderBackend? _backend;

    /// <summary>
    /// The assets folder: set by the engine, else 'assets' beside the program, else the nearest
    /// 'assets' folder above it (tests run from the build output of the repository).
    /// </summary>
    public static string Root
    {
        get
        {
            // Read on every frame (fonts, pictures): no lock once it is known.
            if (Volatile.Read(ref _root) is { } root) return root;
            lock (Gate) return _root ??= FindRoot();
        }
        set { lock (Gate) { _root = Path.GetFullPath(value); ClearCacheLocked(); } }
    }

    /// <summary>The backend textures are made for (a shared headless one until the engine sets its own).</summary>
    public static IRenderBackend Backend
    {
        get { lock (Gate) return _backend ??= new HeadlessBackend(); }
    }

    /// <summary>
    /// Switches to a new backend; textures made for the previous one are forgotten. Pictures read stay read: they
    /// belong to no backend, and the start-up reads the first screens' pictures before the window's backend is set.
    /// </summary>
    public static void UseBackend(IRenderBackend backend)
    {
        lock (Gate)
        {
            if (_backend != null) _backend.PixelScaleChanged -= Rerasterize;
            _backend = backend;
            backend.PixelScaleChanged += Rerasterize;
            ClearTexturesLocked();
        }
    }

    /// <summary>
    /// Pixels to rasterize a picture of w × h design pixels at: SVG at the full window scale; a bitmap
    /// likewise but never beyond its own resolution (more pixels would add nothing but memory).
    /// </summary>
    private static (int W, int H) PixelSize(string path, int w, int h, (float W, float H) natural, float scale)
    {
        if (!PictureDecoder.IsSvg(path)) scale = Math.Clamp(MathF.Min(natural.W / w, natural.H / h), 1f, scale);
        return (Math.Max(1, (int)MathF.Round(w * scale)), Math.Max(1, (int)MathF.Round(h * scale)));
    }

    /// <summary>After the window's scale changed: redraws every picture texture at the new pixel size, in place.</summary>
    private static void Rerasterize()
    {
        lock (Gate)
        {
            var backend = _backend;
            if (backend == null || backend.IsHeadless) return;
            foreach (var t in LiveTextures())
            {
                if (!NaturalSizes.TryGetValue(t.Name, out var natural)) continue;
                var (pw, ph) = PixelSize(t.Name, t.Width, t.Height, natural, backend.PixelScale);
                try
                {
                    var picture = ParsedFor(t.Name, FullPath(t.Name)).Render(pw, ph);
                    backend.UpdateTexture(t, pw, ph, picture.Rgba);
                }
                catch (Exception e) when (e is IOException or InvalidDataException) { Log.Warning($"[Assets] cannot redraw {t.Name}: {e.Message}"); }
            }
        }
    }

    public static string FullPath(string relativePath) => Path.Combine(Root, Normalize(relativePath));

    public static bool Exists(string relativePath) => File.Exists(FullPath(relativePath)) || Directory.Exists(FullPath(relativePath));

    public static string ReadText(string relativePath) => File.ReadAllText(Require(relativePath));

    public static byte[] ReadBytes(string relativePath) => File.ReadAllBytes(Require(relativePath));

    /// <summary>The files (relative paths, sorted) directly inside an asset folder, optionally of one extension.</summary>
    public static IReadOnlyList<string> List(string folder, string? extension = null)
    {
        var full = FullPath(folder);
        if (!Directory.Exists(full)) throw new DirectoryNotFoundException($"asset folder not found: '{folder}' (looked in {full})");
        return Directory.EnumerateFiles(full)
            .Where(f => extension == null || f.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
            .Select(f => Normalize(Path.Combine(folder, Path.GetFileName(f))))
            .Order(StringComparer.Ordinal).ToArray();
    }

    /// <summary>
    /// A picture as a texture of pixelWidth × pixelHeight design pixels (0 × 0 = its natural size, one
    /// zero keeps the aspect). SVG is rasterized at that size times the backend's pixel scale, so it
    /// stays crisp in the window; each size is made once and cached.
    /// </summary>
    public static ITexture LoadTexture(string relativePath, int pixelWidth = 0, int pixelHeight = 0)
    {
        var path = Normalize(relativePath);
        lock (Gate)
        {
            if (CachedTexture((path, pixelWidth, pixelHeight)) is { } cached) return cached;
            var full = Require(path);
            if (!PictureDecoder.IsPicture(path)) throw new InvalidDataException($"'{path}' is not a picture (expected .svg, .png or .jpg)");
            var parsed = ParsedFor(path, full);
            if (!NaturalSizes.TryGetValue(path, out var natural))
                NaturalSizes[path] = natural = (parsed.Width, parsed.Height);
            var (w, h) = PictureDecoder.ResolveSize(natural.W, natural.H, pixelWidth, pixelHeight);
            if (CachedTexture((path, w, h)) is { } sized) { Remember((path, pixelWidth, pixelHeight), sized); return sized; }

            var backend = Backend;
            ITexture texture;
            if (backend.IsHeadless)
                texture = backend.CreateTexture(path, w, h, ReadOnlySpan<byte>.Empty);
            else
            {
                var (pw, ph) = PixelSize(path, w, h, natural, backend.PixelScale);
                var picture = parsed.Render(pw, ph);
                texture = backend.CreateTexture(path, w, h, pw, ph, picture.Rgba);
            }
            Remember((path, w, h), texture);
            Remember((path, pixelWidth, pixelHeight), texture);
            return texture;
        }
    }

    /// <summary>The texture made for this key, while something still holds it.</summary>
    private static ITexture? CachedTexture((string, int, int) key)
        => Textures.TryGetValue(key, out var weak) && weak.TryGetTarget(out var texture) ? texture : null;

    private static void Remember((string, int, int) key, ITexture texture)
    {
        if (Textures.TryGetValue(key, out var weak)) weak.SetTarget(texture);
        else Textures[key] = new WeakReference<ITexture>(texture);
    }

    private static IEnumerable<ITexture> LiveTextures()
    {
        var live = new HashSet<ITexture>(ReferenceEqualityComparer.Instance);
        foreach (var weak in Textures.Values)
            if (weak.TryGetTarget(out var t)) live.Add(t);
        return live;
    }

    /// <summary>
    /// A scene closed: the textures of its pictures that nothing else holds are freed soon (the backend asks the
    /// collector for them once no frame shows them); what other scenes still hold stays.
    /// </summary>
    public static void SceneClosed()
    {
        IRenderBackend backend;
        lock (Gate)
        {
            foreach (var key in Textures.Where(e => !e.Value.TryGetTarget(out _)).Select(e => e.Key).ToArray()) Textures.Remove(key);
            backend = Backend;
        }
        backend.ReleaseUnusedSoon();
    }

    /// <summary>
    /// <see cref="LoadTexture"/> with the reading and drawing of the picture done on a worker: only the texture is made
    /// on the calling thread (the main thread, which the returned task resumes on), so a frame that asks for a large
    /// picture does not wait for it. A texture already made is returned at once. The picture read is given up
    /// afterwards (a large one is seldom wanted at another size) unless <paramref name="keepRead"/>.
    /// </summary>
    public static async Task<ITexture> LoadTextureAsync(string relativePath, int pixelWidth = 0, int pixelHeight = 0, bool keepRead = false)
    {
        var path = Normalize(relativePath);
        IRenderBackend backend;
        lock (Gate)
        {
            if (CachedTexture((path, pixelWidth, pixelHeight)) is { } cached) return cached;
            backend = Backend;
        }
        var full = Require(path);
        if (!PictureDecoder.IsPicture(path)) throw new InvalidDataException($"'{path}' is not a picture (expected .svg, .png or .jpg)");
        var scale = backend.PixelScale;
        var (natural, w, h, pw, ph, picture) = await Task.Run(() =>
        {
            var parsed = ParsedFor(path, full);
            var size = (parsed.Width, parsed.Height);
            var (dw, dh) = PictureDecoder.ResolveSize(size.Width, size.Height, pixelWidth, pixelHeight);
            var (px, py) = PixelSize(path, dw, dh, size, scale);
            return (size, dw, dh, px, py, backend.IsHeadless ? null : parsed.Render(px, py));
        });
        ITexture texture;
        lock (Gate)
        {
            if (CachedTexture((path, pixelWidth, pixelHeight)) is { } done) return done;
            // The backend or its scale changed meanwhile: the ordinary load makes the texture afresh.
            if (!ReferenceEquals(backend, _backend) || scale != backend.PixelScale) return LoadTexture(path, pixelWidth, pixelHeight);
            NaturalSizes.TryAdd(path, natural);
            texture = CachedTexture((path, w, h))!;
            if (texture == null)
            {
                texture = picture == null ? backend.CreateTexture(path, w, h, ReadOnlySpan<byte>.Empty) : backend.CreateTexture(path, w, h, pw, ph, picture.Rgba);
                Remember((path, w, h), texture);
            }
            Remember((path, pixelWidth, pixelHeight), texture);
        }
        // Pictures loaded so are mostly large and seldom wanted at another size: their reading is not kept (a resize reads them again).
        if (keepRead) return texture;
        lock (ParsedGate)
            if (Parsed.Remove(full, out var entry)) _parsedBytes -= entry.Bytes;
        return texture;
    }

    /// <summary>The natural size of a picture in design pixels.</summary>
    public static (float Width, float Height) PictureSize(string relativePath)
    {
        var path = Normalize(relativePath);
        lock (Gate)
        {
            if (!NaturalSizes.TryGetValue(path, out var natural))
            {
                var parsed = ParsedFor(path, Require(path));
                NaturalSizes[path] = natural = (parsed.Width, parsed.Height);
            }
            return natural;
        }
    }

    /// <summary>
    /// Whether a picture file is there and its head reads as a picture with a size (an SVG's root element, a
    /// bitmap's header), without reading the whole of it: a quick look for lists that only need to know.
    /// </summary>
    public static bool PictureHeadReads(string relativePath)
    {
        string path;
        try { path = Normalize(relativePath); }
        catch (ArgumentException) { return false; }
        var full = FullPath(path);
        return PictureDecoder.IsPicture(path) && File.Exists(full) && PictureDecoder.HeadReads(full);
    }

    /// <summary>
    /// Every picture directly in a folder as a named set (names are file names without extension),
    /// each rasterized at the given size (0 = natural).
    /// </summary>
    public static PictureSet LoadPictureSet(string folder, int pixelWidth = 0, int pixelHeight = 0)
    {
        var files = List(folder).Where(PictureDecoder.IsPicture).ToArray();
        var pictures = new Dictionary<string, ITexture>(StringComparer.Ordinal);
        foreach (var f in files) pictures[Path.GetFileNameWithoutExtension(f)] = LoadTexture(f, pixelWidth, pixelHeight);
        return new PictureSet(Normalize(folder), pictures);
    }

    /// <summary>
    /// Reads the pictures of these files and folders (folders with everything below them) on worker
    /// threads, so the frame that first shows one only draws it at its size. Unknown paths and files that
    /// are not pictures are passed over; a picture that cannot be read fails later, where it is loaded.
    /// </summary>
    public static Task PreparePictures(IEnumerable<string> relativePaths)
    {
        var files = new List<(string Path, string Full)>();
        // In the order given, each file once (a folder may hold files named before it).
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var relative in relativePaths)
        {
            var path = Normalize(relative);
            var full = FullPath(path);
            if (Directory.Exists(full))
            {
                foreach (var file in Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories))
                    if (PictureDecoder.IsPicture(file) && seen.Add(Path.GetFullPath(file))) files.Add((Normalize(path + "/" + Path.GetRelativePath(full, file)), file));
            }
            else if (File.Exists(full) && PictureDecoder.IsPicture(path) && seen.Add(Path.GetFullPath(full))) files.Add((path, full));
        }
        // Half the cores: reading ahead must not take every thread from the work it runs beside.
        var workers = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        // Handed out one at a time in the order given, so the pictures named first are read first.
        var inOrder = System.Collections.Concurrent.Partitioner.Create(files, System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering);
        return Task.Run(() => Parallel.ForEach(inOrder, workers, f =>
        {
            try { ParsedFor(f.Path, f.Full); }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException) { }
        }));
    }

    /// <summary>
    /// The picture of a file, read once while it stays in the budget; callers waiting for a read under way get its
    /// result. A picture given up is read again when next wanted (a texture already made from it stays as it is).
    /// </summary>
    private static ParsedPicture ParsedFor(string path, string fullPath)
    {
        ParsedEntry entry;
        lock (ParsedGate)
        {
            if (!Parsed.TryGetValue(fullPath, out entry!))
                Parsed[fullPath] = entry = new ParsedEntry(new Lazy<ParsedPicture>(() => ParsedPicture.Read(File.ReadAllBytes(fullPath), path)));
            entry.LastUse = ++_parsedUses;
        }
        ParsedPicture picture;
        try { picture = entry.Picture.Value; }
        catch
        {
            // A failed read is not kept: the file may be fixed, and every caller should see the error afresh.
            lock (ParsedGate)
                if (Parsed.TryGetValue(fullPath, out var current) && ReferenceEquals(current, entry)) Parsed.Remove(fullPath);
            throw;
        }
        lock (ParsedGate)
        {
            if (entry.Bytes == 0 && Parsed.TryGetValue(fullPath, out var current) && ReferenceEquals(current, entry))
            {
                entry.Bytes = Math.Max(1, picture.EstimatedBytes);
                _parsedBytes += entry.Bytes;
                TrimParsedLocked(entry);
            }
        }
        return picture;
    }

    /// <summary>Gives up the least recently used pictures read until they fit the budget (never the one just read).</summary>
    private static void TrimParsedLocked(ParsedEntry keep)
    {
        while (_parsedBytes > ParsedBudgetBytes)
        {
            string? oldest = null;
            ParsedEntry? oldestEntry = null;
            foreach (var (key, e) in Parsed)
                if (e.Bytes > 0 && !ReferenceEquals(e, keep) && (oldestEntry == null || e.LastUse < oldestEntry.LastUse)) { oldest = key; oldestEntry = e; }
            if (oldest == null) return;
            // Not disposed: a worker may be drawing it this moment; the collector frees it once nobody does.
            Parsed.Remove(oldest);
            _parsedBytes -= oldestEntry!.Bytes;
        }
    }

    /// <summary>Whether the picture of this file is kept read (for tests of the budget).</summary>
    internal static bool IsKeptRead(string relativePath)
    {
        lock (ParsedGate) return Parsed.TryGetValue(FullPath(Normalize(relativePath)), out var e) && e.Bytes > 0;
    }

    /// <summary>What the pictures read take now, by their estimate (the budget's measure).</summary>
    public static long ParsedBytes
    {
        get { lock (ParsedGate) return _parsedBytes; }
    }

    /// <summary>Forgets every cached texture (they are destroyed on the backend).</summary>
    public static void ClearCache()
    {
        lock (Gate) ClearCacheLocked();
    }

    private static void ClearCacheLocked()
    {
        ClearTexturesLocked();
        NaturalSizes.Clear();
        lock (ParsedGate)
        {
            Parsed.Clear();
            _parsedBytes = 0;
        }
    }

    private static void ClearTexturesLocked()
    {
        if (_backend != null)
            foreach (var t in LiveTextures()) _backend.DestroyTexture(t);
        Textures.Clear();
    }

    private static string Require(string relativePath)
    {
        var full = FullPath(relativePath);
        if (!File.Exists(full)) throw new FileNotFoundException($"asset not found: '{Normalize(relativePath)}' (looked in {full})", full);
        return full;
    }

    private static string Normalize(string relativePath)
    {
        if (string.IsNullOrWhiteSpace(relativePath)) throw new ArgumentException("an asset path is required", nameof(relativePath));
        var p = relativePath.Replace('\\', '/').TrimStart('/');
        if (p.StartsWith("assets/", StringComparison.Ordinal)) p = p["assets/".Length..];
        if (p.Split('/').Contains("..")) throw new ArgumentException($"asset path '{relativePath}' leaves the assets folder", nameof(relativePath));
        return p;
    }

    private static string FindRoot()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "fonts"))) return candidate;
        }
        return beside;
    }
}
