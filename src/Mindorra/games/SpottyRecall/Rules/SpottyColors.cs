using System.Text.Json;
using Mindorra;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;

namespace Games.SpottyRecall;

/// <summary>
/// The spot colours, <c>games/SpottyRecall/colors.json</c>: {"colors":[{"key":"Color_Red","color":"#e53935","textColor":"#ffffff"},…]}.
/// Every key names its colour in the text table.
/// </summary>
public sealed class SpottyColors
{
    public const string AssetPath = "games/SpottyRecall/colors.json";

    public IReadOnlyList<SpottyColor> colors { get; }

    public SpottyColors(IEnumerable<SpottyColor> colors) => this.colors = colors.ToList();

    [Serializable]
    private sealed class FileData
    {
        public List<Entry> colors = [];
    }

    [Serializable]
    private sealed class Entry
    {
        public string key = "", color = "", textColor = "";
    }

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static SpottyColors Load() => Parse(AssetStore.ReadText(AssetPath));

    /// <summary>Reads the table; a colour that does not read, a key written twice or an empty table is refused, named.</summary>
    public static SpottyColors Parse(string json)
    {
        var data = JsonSerializer.Deserialize<FileData>(json, Options) ?? throw new InvalidDataException("the colour file holds nothing");
        if (data.colors.Count == 0) throw new InvalidDataException("the colour file holds no colour");
        var list = new List<SpottyColor>();
        foreach (var e in data.colors)
        {
            if (string.IsNullOrWhiteSpace(e.key)) throw new InvalidDataException("a colour without a key");
            if (list.Any(c => c.key == e.key)) throw new InvalidDataException($"colour {e.key} is written twice");
            if (!Color.TryParseHex(e.color, out var color) || !Color.TryParseHex(e.textColor, out var text))
                throw new InvalidDataException($"colour {e.key}: \"{e.color}\" / \"{e.textColor}\" is not a colour");
            list.Add(new SpottyColor(e.key, color, text));
        }
        return new SpottyColors(list);
    }

    /// <summary><paramref name="quantity"/> different colours (at least 1, at most all) in the order drawn.</summary>
    public List<SpottyColor> GetDifferentRandomColors(int quantity)
    {
        var k = quantity < 1 ? 1 : Math.Min(quantity, colors.Count);
        var left = colors.ToList();
        var taken = new List<SpottyColor>(k);
        for (var i = 0; i < k; i++)
        {
            var at = RandomExtensions.RandomRange(0, left.Count);
            taken.Add(left[at]);
            left.RemoveAt(at);
        }
        return taken;
    }

    /// <summary>The colour of <paramref name="key"/>; a key the table does not hold is a fault of the data, not a clear colour.</summary>
    public Color getColorByKey(string key) =>
        colors.FirstOrDefault(c => c.key == key)?.color ?? throw new KeyNotFoundException($"color \"{key}\" not found in getColorByKey");
}
