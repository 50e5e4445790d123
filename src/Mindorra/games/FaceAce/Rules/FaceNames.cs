using System.Globalization;

namespace Games.FaceAce;

/// <summary>How the face pictures are named: a prefix and a face index of at least two digits, "b" for the face marked wrong.</summary>
public static class FaceNames
{
    public const string Question = "face_question";
    public const string RightMark = "checkmark_circle";
    public const string WrongMark = "x_circle";
    public const string MarkedSuffix = "b";

    /// <summary>The picture of face <paramref name="index"/>: the prefix and the index written with at least two digits ("face_07").</summary>
    public static string Face(string prefix, int index) => prefix + index.ToString("D2", CultureInfo.InvariantCulture);

    /// <summary>The picture of the same face marked wrong ("face_07b").</summary>
    public static string Marked(string face) => face + MarkedSuffix;

    /// <summary>What a slot shows for a tap on <paramref name="tapped"/> where <paramref name="expected"/> belongs: the face itself, or marked when it is another.</summary>
    public static string Shown(string tapped, string expected) => tapped == expected ? tapped : Marked(tapped);
}
