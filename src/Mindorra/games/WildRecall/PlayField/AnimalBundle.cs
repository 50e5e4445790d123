using Mindorra.GameSetup;

namespace Games.WildRecall;

/// <summary>
/// The animal pictures, <c>games/WildRecall/allAnimals/*.svg</c> in name order (drawn by <c>tools/WildRecallPictures</c>).
/// The names carry what the game compares, so a name off the pattern refuses the whole set, and so does a set of
/// fewer than two animals (a different animal could never be drawn).
/// </summary>
public static class AnimalBundle
{
    public const string Folder = "games/WildRecall/allAnimals";
    /// <summary>Design pixels of a picture.</summary>
    public const int PictureSize = 360;

    public static (PictureSet Pictures, AnimalSet Animals) Load(string folder = Folder)
    {
        // Read on worker threads, so the frame that first shows a picture only draws it.
        _ = Mindorra.Platform.Assets.AssetStore.PreparePictures([folder]);
        var pictures = PictureSet.Load(folder, ".svg", PictureSize, 2);
        return (pictures, Check(folder, pictures.Names));
    }

    /// <summary>The animals of the pictures named <paramref name="names"/> in <paramref name="folder"/>, or the reason they cannot be played.</summary>
    public static AnimalSet Check(string folder, IReadOnlyList<string> names)
    {
        var bad = names.FirstOrDefault(n => !AnimalName.IsValid(n));
        if (bad != null) throw new InvalidDataException($"{folder}/{bad}.svg: {AnimalName.Rule}");
        var animals = new AnimalSet(names);
        if (animals.AnimalCount < 2)
            throw new InvalidDataException($"{folder}: pictures of {animals.AnimalCount} animal found; the game needs at least two animals");
        return animals;
    }
}
