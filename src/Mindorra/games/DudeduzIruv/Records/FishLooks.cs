namespace Games.DudeduzIruv;

/// <summary>The fish types and colours of the game: a fish's picture is named type + "_" + colour.</summary>
public static class FishLooks
{
    /// <summary>Five body shapes, each facing right with a clear eye and tail.</summary>
    public static readonly string[] Types = ["classic", "round", "angel", "slim", "tang"];

    /// <summary>Six body colours (names in prompt keys) with the shade each picture is drawn in; kept apart for colour-blind eyes.</summary>
    public static readonly (string Name, string Hex)[] Colors =
    [
        ("red", "#e0323c"), ("orange", "#f28c1c"), ("yellow", "#f2d60f"),
        ("green", "#2ba55d"), ("blue", "#1f4fa8"), ("pink", "#f27eb9"),
    ];

    public static string[] ColorNames => Colors.Select(c => c.Name).ToArray();

    public static string PictureName(string type, string color) => type + "_" + color;
}
