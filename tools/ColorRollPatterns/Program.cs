using System.Text;
using Games.ColorRoll;

// Writes assets/games/ColorRoll/patterns.json: for each wedge count 1 to 6 the patterns over the palette's colours,
// grouped by number of distinct colours (group 0 empty), one pattern per rotation and no two neighbouring wedges alike.
var output = args.Length > 0 ? args[0] : "assets/games/ColorRoll/patterns.json";
const int Palette = 7, MaxWedges = 6;
var text = new StringBuilder();
text.Append("{\n  \"palette\": ").Append(Palette).Append(",\n  \"wedgeCounts\": [\n");
for (var w = 1; w <= MaxWedges; w++)
{
    var groups = WedgePatterns.Groups(w, Palette);
    text.Append("    {\"wedges\": ").Append(w).Append(", \"groups\": [\n");
    for (var j = 0; j < groups.Count; j++)
    {
        text.Append("      [").Append(string.Join(",", groups[j].Select(p => "\"" + p + "\""))).Append(']');
        text.Append(j < groups.Count - 1 ? ",\n" : "\n");
    }
    text.Append("    ]}").Append(w < MaxWedges ? ",\n" : "\n");
    Console.WriteLine($"{w} wedges: {string.Join(" ", groups.Select((g, j) => $"{j}:{g.Count}"))}");
}
text.Append("  ]\n}\n");
File.WriteAllText(output, text.ToString());
Console.WriteLine($"wrote {output}");
