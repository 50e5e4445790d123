using Mindorra.Platform.Assets;

namespace Mindorra.Platform.Tests.Assets;

public class AssetStoreTests
{
    [Fact]
    public void Missing_files_fail_with_the_relative_path_named()
    {
        var e = Assert.Throws<FileNotFoundException>(() => AssetStore.ReadText("games/Nowhere/config.json"));
        Assert.Contains("games/Nowhere/config.json", e.Message);
        e = Assert.Throws<FileNotFoundException>(() => AssetStore.LoadTexture("ui/no-such-picture.svg", 32, 32));
        Assert.Contains("ui/no-such-picture.svg", e.Message);
        Assert.Throws<ArgumentException>(() => AssetStore.ReadBytes("../secrets.txt"));
    }

    [Fact]
    public void Textures_are_cached_per_size_and_sets_name_their_pictures()
    {
        var folder = Path.Combine(AssetStore.Root, "fonts");
        Assert.True(AssetStore.Exists("fonts/Lato-Regular.ttf"));
        Assert.True(Directory.Exists(folder));

        var dir = Path.Combine(Path.GetTempPath(), "mindorra-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "set"));
        File.WriteAllText(Path.Combine(dir, "set", "sun.svg"), "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 20'><circle cx='10' cy='10' r='9' fill='gold'/></svg>");
        File.WriteAllText(Path.Combine(dir, "set", "moon.svg"), "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><circle cx='5' cy='5' r='4' fill='gray'/></svg>");
        File.WriteAllText(Path.Combine(dir, "set", "notes.txt"), "not a picture");
        var previous = AssetStore.Root;
        try
        {
            AssetStore.Root = dir;
            var a = AssetStore.LoadTexture("set/sun.svg", 80);
            Assert.Equal((80, 40), (a.Width, a.Height));
            Assert.Same(a, AssetStore.LoadTexture("set/sun.svg", 80, 40));
            Assert.NotSame(a, AssetStore.LoadTexture("set/sun.svg", 20));
            Assert.Equal((40, 20), (AssetStore.LoadTexture("set/sun.svg").Width, AssetStore.LoadTexture("set/sun.svg").Height));

            var set = AssetStore.LoadPictureSet("set", 16, 16);
            Assert.Equal(new[] { "moon", "sun" }, set.Names);
            Assert.Equal(16, set["moon"].Width);
            var e = Assert.Throws<KeyNotFoundException>(() => set["star"]);
            Assert.Contains("star", e.Message);
        }
        finally
        {
            AssetStore.Root = previous;
            Directory.Delete(dir, true);
        }
    }
}
