using System.Globalization;
using System.Text;

namespace Mindorra.Assets.Scripts.Utilities;

/// <summary>Packs and unpacks the comma-separated lists of the remote configuration (no quoting).</summary>
public static class CSVHelper
{
    public const string CSV_ELEMENT_FORMAT_IN_LINE = "{0},";
    public const string CSV_ELEMENT_FORMAT_END_LINE = "{0}\r";

    /// <summary>Each element's text followed by ",", the last one by "\r"; an empty array gives "".</summary>
    public static string GetCSVFromArray(object?[]? array)
    {
        if (array is null || array.Length == 0) return "";
        var text = new StringBuilder();
        for (var i = 0; i < array.Length; i++)
        {
            var format = i == array.Length - 1 ? CSV_ELEMENT_FORMAT_END_LINE : CSV_ELEMENT_FORMAT_IN_LINE;
            text.AppendFormat(CultureInfo.InvariantCulture, format, array[i]);
        }
        return text.ToString();
    }

    /// <summary>All non-empty cells, line after line (lines end at "\r"); a comma always separates, spaces are kept.</summary>
    public static string[] GetStringArrayFromCSV(string? csv)
    {
        if (string.IsNullOrEmpty(csv)) return Array.Empty<string>();
        var pieces = new List<string>();
        foreach (var line in csv.Split('\r'))
        {
            if (line.Length == 0) continue;
            foreach (var cell in line.Split(','))
                if (cell.Length > 0) pieces.Add(cell);
        }
        return pieces.ToArray();
    }
}
