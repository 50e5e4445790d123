using SkiaSharp;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Logging;

namespace Mindorra.Platform.Rendering;

/// <summary>
/// The font faces of the app, loaded from assets/fonts (never from the system). A face is named by
/// its file name without extension; unknown names fall back to <see cref="Body"/> with one warning.
/// </summary>
public static class Fonts
{
    /// <summary>Draws symbols the text faces lack (arrows for the rounded face, stars, checks, hearts…).</summary>
    public const string Symbols = "DejaVuSans";

    /// <summary>The friendly rounded face for headings, titles and big numbers.</summary>
    public const string Heading = "Quicksand-Bold";
    public const string HeadingMedium = "Quicksand-Medium";
    /// <summary>The clean body face for running text.</summary>
    public const string Body = "Lato-Regular";
    public const string Bold = "Lato-Bold";
    public const string Italic = "Lato-Italic";
    public const string BoldItalic = "Lato-BoldItalic";

    private static readonly object Gate = new();
    private static readonly Dictionary<string, FontFace> Faces = new(StringComparer.OrdinalIgnoreCase);
    private static readonly HashSet<string> Warned = new(StringComparer.OrdinalIgnoreCase);
    private static string? _loadedFrom;
    // What Get reads without the lock (every text asks for its face every frame): the faces as they were for one assets folder.
    private sealed record Loaded(string Root, Dictionary<string, FontFace> Faces);
    private static volatile Loaded? _loaded;

    /// <summary>The face for a name (null or empty = Body).</summary>
    public static FontFace Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) name = Body;
        var root = AssetStore.Root;
        if (_loaded is { } loaded && ReferenceEquals(loaded.Root, root) && loaded.Faces.TryGetValue(name, out var known)) return known;
        lock (Gate)
        {
            EnsureLoaded();
            if (!ReferenceEquals(_loaded?.Root, root)) _loaded = new Loaded(root, new Dictionary<string, FontFace>(Faces, StringComparer.OrdinalIgnoreCase));
            if (Faces.TryGetValue(name, out var face)) return face;
            if (Warned.Add(name)) Log.Warning($"[Fonts] no font named '{name}' in {FontsFolder}; using {Body}");
            if (Faces.TryGetValue(Body, out face)) return face;
            throw new InvalidOperationException($"no fonts found: expected {Body}.ttf in {FontsFolder}");
        }
    }

    public static bool Exists(string name)
    {
        if (_loaded is { } loaded && ReferenceEquals(loaded.Root, AssetStore.Root)) return loaded.Faces.ContainsKey(name);
        lock (Gate) { EnsureLoaded(); return Faces.ContainsKey(name); }
    }

    public static IReadOnlyCollection<string> Names
    {
        get { lock (Gate) { EnsureLoaded(); return Faces.Keys.ToArray(); } }
    }

    /// <summary>The bold and/or italic variant of a face for rich-text styling (the face itself when it has none).</summary>
    public static string Styled(string? name, bool bold, bool italic)
    {
        var baseName = string.IsNullOrEmpty(name) ? Body : name;
        var family = baseName.Split('-')[0];
        var weight = bold ? "Bold" : baseName.Contains("Bold", StringComparison.OrdinalIgnoreCase) ? "Bold" : "Regular";
        string candidate = italic ? (weight == "Bold" ? $"{family}-BoldItalic" : $"{family}-Italic") : $"{family}-{weight}";
        return Exists(candidate) ? candidate : bold && Exists($"{family}-Bold") ? $"{family}-Bold" : baseName;
    }

    /// <summary>Adds or replaces a face from TTF/OTF bytes (tests, downloaded fonts).</summary>
    public static void Register(string name, byte[] data)
    {
        var tf = SKTypeface.FromData(SKData.CreateCopy(data)) ?? throw new ArgumentException($"'{name}' is not a font file");
        lock (Gate)
        {
            EnsureLoaded();
            Faces[name] = new FontFace(name, tf, data);
            LinkFallbacks();
            _loaded = null;
        }
    }

    /// <summary>
    /// Characters a face lacks come from the body family (same weight), then from the symbols face, so
    /// nothing a text holds shows as an empty box while any committed font has it.
    /// </summary>
    private static void LinkFallbacks()
    {
        Faces.TryGetValue(Symbols, out var symbols);
        foreach (var face in Faces.Values)
        {
            if (ReferenceEquals(face, symbols)) { face.Fallback = null; continue; }
            var bodyFamily = Body.Split('-')[0];
            if (face.Name.StartsWith(bodyFamily + "-", StringComparison.OrdinalIgnoreCase)) { face.Fallback = symbols; continue; }
            var bold = face.Name.Contains("Bold", StringComparison.OrdinalIgnoreCase);
            face.Fallback = Faces.TryGetValue(bold ? Bold : Body, out var body) ? body : symbols;
        }
    }

    private static string FontsFolder => Path.Combine(AssetStore.Root, "fonts");

    private static void EnsureLoaded()
    {
        var folder = FontsFolder;
        // A new assets folder without fonts keeps the faces already loaded.
        if (_loadedFrom == folder || (_loadedFrom != null && !Directory.Exists(folder))) return;
        _loadedFrom = folder;
        _loaded = null;
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal))
        {
            var ext = Path.GetExtension(file).ToLowerInvariant();
            if (ext != ".ttf" && ext != ".otf") continue;
            var data = File.ReadAllBytes(file);
            var tf = SKTypeface.FromData(SKData.CreateCopy(data));
            if (tf == null) { Log.Error($"[Fonts] cannot read font {file}"); continue; }
            Faces[Path.GetFileNameWithoutExtension(file)] = new FontFace(Path.GetFileNameWithoutExtension(file), tf, data);
        }
        LinkFallbacks();
    }
}
