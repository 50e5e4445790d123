namespace Games.DejaVu;

/// <summary>
/// What the game reads from a face picture's name: fields joined by '_', the person first, the picture
/// number ('1' or '2') last, e.g. <c>p07_tan_curly_none_brown_2</c>. The fields at 1, 4 and 2 are the
/// attributes a similar face shares, compared in that order.
/// </summary>
public static class FaceName
{
    /// <summary>Attribute fields in the order the similarity search adds them.</summary>
    public static readonly int[] SimilarityFields = [1, 4, 2];

    /// <summary>The fewest fields a name needs for the similarity search.</summary>
    public const int MinimumFields = 5;

    /// <summary>The name up to its first '_'.</summary>
    public static string PersonKey(string name)
    {
        var cut = name.IndexOf('_');
        return cut < 0 ? name : name[..cut];
    }

    /// <summary>The name without its last two characters: the same for both pictures of a person.</summary>
    public static string PairKey(string name) => name.Length >= 2 ? name[..^2] : "";

    /// <summary>Whether two pictures show the same person.</summary>
    public static bool SamePerson(string a, string b) => PairKey(a) == PairKey(b);

    /// <summary>The field at <paramref name="index"/> (counting from 0), or "" when the name has fewer.</summary>
    public static string Field(string name, int index)
    {
        var fields = name.Split('_');
        return index < fields.Length ? fields[index] : "";
    }

    /// <summary>The other picture of the person: the last character '2' becomes '1', anything else '2'.</summary>
    public static string PartnerName(string name) =>
        name.Length == 0 ? "" : name[..^1] + (name[^1] == '2' ? "1" : "2");

    /// <summary>Whether the name keeps the picture-set contract (enough fields, a picture number last).</summary>
    public static bool IsValid(string name) =>
        name.Split('_').Length >= MinimumFields && name[^1] is '1' or '2' && name[^2] == '_';
}
