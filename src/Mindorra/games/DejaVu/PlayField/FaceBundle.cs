using Mindorra.GameSetup;

namespace Games.DejaVu;

/// <summary>
/// The face pictures, <c>games/DejaVu/allFaces/*.svg</c> in name order (made by <c>tools/FaceGenerator</c>). Pictures
/// whose names break the naming rules are left out with a logged reason; the game needs two persons at least.
/// </summary>
public static class FaceBundle
{
    public const string Folder = "games/DejaVu/allFaces";
    /// <summary>Design pixels of a face picture.</summary>
    public const int FaceSize = 300;

    public static PictureSet Load()
    {
        var faces = PictureSet.Load(Folder, ".svg", FaceSize, 2, FaceName.IsValid,
            $"a face name needs {FaceName.MinimumFields} fields joined by '_' and ends in _1 or _2");
        if (faces.Names.Select(FaceName.PersonKey).Distinct().Count() < 2)
            throw new InvalidDataException($"{Folder}: the game needs pictures of at least two persons");
        return faces;
    }
}
