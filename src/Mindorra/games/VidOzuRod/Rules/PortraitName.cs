namespace Games.VidOzuRod;

/// <summary>
/// Portrait names: six characters, the person "1" to "4", "0", the shirt bit and three feature bits (glasses, hat,
/// scarf). A seventh character gives the facing: "0" shows the picture as drawn, "1" mirrored.
/// </summary>
public static class PortraitName
{
    /// <summary>Length of a picture's name; a longer name carries the facing as its last character.</summary>
    public const int PictureLength = 6;
    public const int Persons = 4;
    public const int Features = 3;
    /// <summary>The characteristics one portrait can differ in: facing, person, shirt and the three features.</summary>
    public const int Characteristics = 3 + Features;
    public const char AsDrawn = '0', Mirrored = '1';

    /// <summary>Every picture name, in file order: 4 persons × 2 shirts × 8 feature sets.</summary>
    public static IEnumerable<string> All()
    {
        for (var person = 1; person <= Persons; person++)
            for (var shirt = 0; shirt < 2; shirt++)
                for (var features = 0; features < 1 << Features; features++)
                    yield return $"{person}0{shirt}{features >> 2 & 1}{features >> 1 & 1}{features & 1}";
    }

    /// <summary>Whether <paramref name="name"/> is a picture name: person 1–4, "0", then four bits.</summary>
    public static bool IsPicture(string name) =>
        name.Length == PictureLength && name[0] is >= '1' and <= '4' && name[1] == '0' && name[2..].All(c => c is '0' or '1');

    /// <summary>The picture a name shows and its horizontal scale: 1 as drawn, −1 mirrored (names of six characters are as drawn).</summary>
    public static (string Picture, float Flip) Split(string name, int pictureLength = PictureLength)
    {
        if (name.Length <= pictureLength) return (name, 1f);
        return (name[..pictureLength], name.EndsWith(AsDrawn) ? 1f : -1f);
    }

    /// <summary>The other bit character.</summary>
    public static char Other(char bit) => bit == '0' ? '1' : '0';

    /// <summary>
    /// How many characteristics two seven-character names differ in: facing (the seventh character), person (the
    /// first), shirt (the third) and each feature (the fourth to sixth) count one each.
    /// </summary>
    public static int Differences(string a, string b)
    {
        var count = a[6] != b[6] ? 1 : 0;
        foreach (var i in new[] { 0, 2, 3, 4, 5 })
            if (a[i] != b[i]) count++;
        return count;
    }
}
