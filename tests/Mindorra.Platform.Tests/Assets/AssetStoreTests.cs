/*
 * Checks how the asset store finds, reads, sizes, caches and gives up pictures. The tests write
 * small SVG files into a fresh folder under the store's root, load them by relative path and
 * delete the folder at the end. Two caches are told apart: finished textures, one for each path
 * and size, and read pictures, from which a texture of a new size can be made. Tests that load
 * textures hold a TestHost throughout.
 */
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;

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
        // A path that climbs out of the root is refused as a bad argument, not reported as a
        // missing file.
        Assert.Throws<ArgumentException>(() => AssetStore.ReadBytes("../secrets.txt"));
    }

    [Fact]
    public void Textures_are_cached_per_size_and_sets_name_their_pictures()
    {
        // A host keeps other tests from switching the asset store's backend meanwhile.
        using var host = TestHost.Start();
        Assert.True(AssetStore.Exists("fonts/Lato-Regular.ttf"));
        // A new name on each run keeps leftovers and textures cached under an earlier path out of
        // the result.
        var name = "test-" + Guid.NewGuid().ToString("N")[..8];
        var dir = Path.Combine(AssetStore.Root, name);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "sun.svg"), "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 20'><circle cx='10' cy='10' r='9' fill='gold'/></svg>");
        File.WriteAllText(Path.Combine(dir, "moon.svg"), "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><circle cx='5' cy='5' r='4' fill='gray'/></svg>");
        File.WriteAllText(Path.Combine(dir, "notes.txt"), "not a picture");
        try
        {
            // Only the width is given; the height follows the 40 × 20 viewBox: 80 × 20 / 40 = 40.
            var a = AssetStore.LoadTexture($"{name}/sun.svg", 80);
            Assert.Equal((80, 40), (a.Width, a.Height));
            // The cache goes by the resulting size, so asking for 80 and for 80 × 40 gives the
            // same texture.
            Assert.Same(a, AssetStore.LoadTexture($"{name}/sun.svg", 80, 40));
            Assert.NotSame(a, AssetStore.LoadTexture($"{name}/sun.svg", 20));
            var natural = AssetStore.LoadTexture($"{name}/sun.svg");
            Assert.Equal((40, 20), (natural.Width, natural.Height));

            var set = AssetStore.LoadPictureSet(name, 16, 16);
            // Names come without their extension, moon before sun although sun was written first,
            // and the text file is left out.
            Assert.Equal(["moon", "sun"], set.Names);
            Assert.Equal(16, set["moon"].Width);
            var e = Assert.Throws<KeyNotFoundException>(() => set["star"]);
            Assert.Contains("star", e.Message);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_picture_read_on_a_worker_becomes_the_texture_the_store_keeps_for_its_size()
    {
        using var host = TestHost.Start();
        var name = "test-" + Guid.NewGuid().ToString("N")[..8];
        var dir = Path.Combine(AssetStore.Root, name);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "sun.svg"), "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 20'><circle cx='10' cy='10' r='9' fill='gold'/></svg>");
        try
        {
            var early = host.Await(AssetStore.LoadTextureAsync($"{name}/sun.svg", 80), "the picture");
            Assert.Equal((80, 40), (early.Width, early.Height));
            // The asynchronous load filed its texture under 80 × 40, so later loads, with or
            // without the height and of either kind, return that very object.
            Assert.Same(early, AssetStore.LoadTexture($"{name}/sun.svg", 80));
            Assert.Same(early, AssetStore.LoadTexture($"{name}/sun.svg", 80, 40));
            Assert.Same(early, host.Await(AssetStore.LoadTextureAsync($"{name}/sun.svg", 80, 40), "the same picture again"));
            Assert.Equal((40f, 20f), AssetStore.PictureSize($"{name}/sun.svg"));
            var missing = AssetStore.LoadTextureAsync($"{name}/moon.svg");
            // The missing file shows in the returned task, which has already failed without any
            // waiting, and not as an exception from the call. The task wraps it, hence
            // InnerException below.
            Assert.True(missing.IsFaulted);
            Assert.IsType<FileNotFoundException>(missing.Exception!.InnerException);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_quick_look_at_a_picture_reads_its_head_only_and_tells_a_picture_from_what_is_not()
    {
        var name = "test-" + Guid.NewGuid().ToString("N")[..8];
        var dir = Path.Combine(AssetStore.Root, name);
        Directory.CreateDirectory(dir);
        // Reads is the expected answer. The first two give a usable size, by viewBox or by width
        // and height, with or without px. The others fail on a zero height, no size at all, a root
        // that is not svg, broken markup, and text under a png name.
        var files = new (string File, string Text, bool Reads)[]
        {
            ("box.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 30 10'><rect width='30' height='10'/></svg>", true),
            ("sized.svg", "<?xml version='1.0'?><svg xmlns='http://www.w3.org/2000/svg' width='30px' height='10'></svg>", true),
            ("flat.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 30 0'></svg>", false),
            ("sizeless.svg", "<svg xmlns='http://www.w3.org/2000/svg'></svg>", false),
            ("html.svg", "<html><svg viewBox='0 0 3 3'/></html>", false),
            ("broken.svg", "<svg this is not", false),
            ("fake.png", "not a png", false),
        };
        foreach (var f in files) File.WriteAllText(Path.Combine(dir, f.File), f.Text);
        try
        {
            // The file name is the assertion's message, so a failure tells which row broke.
            foreach (var f in files) Assert.True(f.Reads == AssetStore.PictureHeadReads($"{name}/{f.File}"), f.File);
            // A missing file and a path outside the root both answer false here, where ReadText
            // and ReadBytes throw.
            Assert.False(AssetStore.PictureHeadReads($"{name}/missing.svg"));
            Assert.False(AssetStore.PictureHeadReads("../outside.svg"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Pictures_read_ahead_serve_their_first_load_across_a_change_of_backend_and_a_failed_read_is_tried_again()
    {
        using var host = TestHost.Start();
        var name = "test-" + Guid.NewGuid().ToString("N")[..8];
        var dir = Path.Combine(AssetStore.Root, name);
        Directory.CreateDirectory(Path.Combine(dir, "deep"));
        File.WriteAllText(Path.Combine(dir, "deep", "leaf.svg"), "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 30 10'><rect width='30' height='10' fill='green'/></svg>");
        File.WriteAllText(Path.Combine(dir, "broken.svg"), "<svg this is not");
        File.WriteAllText(Path.Combine(dir, "notes.txt"), "not a picture");
        try
        {
            // Folders are read with everything below them; unknown paths and unreadable pictures are passed over.
            Assert.True(AssetStore.PreparePictures([name, "no/such/folder", name + "/notes.txt"]).Wait(TimeSpan.FromSeconds(30)));
            // The program reads ahead before its window's backend is set: a change of backend keeps what was read.
            var backend = AssetStore.Backend;
            AssetStore.UseBackend(new HeadlessBackend());
            AssetStore.UseBackend(backend);
            // Only the top folder was named, so this also shows that the subfolder was read.
            Assert.True(AssetStore.IsKeptRead($"{name}/deep/leaf.svg"));
            Assert.Equal((30f, 10f), AssetStore.PictureSize($"{name}/deep/leaf.svg"));
            // The 30 × 10 viewBox at width 60 gives a height of 60 × 10 / 30 = 20.
            var leaf = AssetStore.LoadTexture($"{name}/deep/leaf.svg", 60);
            Assert.Equal((60, 20), (leaf.Width, leaf.Height));

            // Reading ahead passed over this file quietly; the error comes only when it is loaded,
            // and names its path.
            var e = Assert.Throws<InvalidDataException>(() => AssetStore.LoadTexture($"{name}/broken.svg", 8, 8));
            Assert.Contains($"{name}/broken.svg", e.Message);
            // The same path now holds a good picture. Getting its 8 × 16 size shows that the
            // earlier failure was not remembered.
            File.WriteAllText(Path.Combine(dir, "broken.svg"), "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 16'><rect width='8' height='16'/></svg>");
            Assert.Equal((8f, 16f), AssetStore.PictureSize($"{name}/broken.svg"));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Twice as wide as high, so width 80 gives height 40 and width 30 gives 15.
    /// </summary>
    private const string Sun = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 20'><circle cx='10' cy='10' r='9' fill='gold'/></svg>";

    /// <summary>A folder of test pictures inside the assets folder, removed afterwards.</summary>
    private sealed class PictureFolder : IDisposable
    {
        public readonly string Name = "test-" + Guid.NewGuid().ToString("N")[..8];
        public PictureFolder() => Directory.CreateDirectory(Path.Combine(AssetStore.Root, Name));
        /// <summary>Writes a file; its asset path.</summary>
        public string Write(string file, string text)
        {
            File.WriteAllText(Path.Combine(AssetStore.Root, Name, file), text);
            return $"{Name}/{file}";
        }
        /// <summary>
        /// The tests declare the folder after the host, so it is deleted first, while the host
        /// still stands: using declarations end in reverse order.
        /// </summary>
        public void Dispose() => Directory.Delete(Path.Combine(AssetStore.Root, Name), true);
    }

    [Fact]
    public void A_texture_nothing_holds_is_let_go_while_one_still_held_is_shared()
    {
        using var host = TestHost.Start();
        using var folder = new PictureFolder();
        var sun = folder.Write("sun.svg", Sun);
        var held = AssetStore.LoadTexture(sun, 80);
        // Only a weak reference comes back, so the test itself does not keep the 30-wide texture
        // alive.
        var dropped = LoadAndDrop(sun, 30);
        // The order matters: the scene closes first, then the collector runs. The second
        // collection takes objects that had to wait for their finalizers.
        AssetStore.SceneClosed();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(dropped.IsAlive);
        Assert.Same(held, AssetStore.LoadTexture(sun, 80, 40));
        // The dropped size can still be had: it is made anew at 30 × 15.
        var again = AssetStore.LoadTexture(sun, 30);
        Assert.Equal((30, 15), (again.Width, again.Height));
    }

    /// <summary>
    /// Kept out of line so that no leftover local or register in the test's own frame holds the
    /// texture through the collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference LoadAndDrop(string path, int width) => new(AssetStore.LoadTexture(path, width));

    [Fact]
    public void Pictures_read_stay_within_their_budget_and_the_least_recently_used_go_first()
    {
        using var host = TestHost.Start();
        using var folder = new PictureFolder();
        // Pictures whose text alone (a long description) puts them together well over the budget.
        const int count = 24;
        // Each description has a 288th of the budget in characters, all 24 together a twelfth.
        // Going over the budget therefore relies on the store counting a picture as many times its
        // text length.
        var filler = new string('x', (int)(AssetStore.ParsedBudgetBytes / 24 / 12));
        // The widths run from 10 to 33, so each load below can be matched to its picture.
        var paths = Enumerable.Range(0, count).Select(i => folder.Write($"p{i}.svg",
            $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {10 + i} 10'><desc>{filler}</desc><rect width='5' height='5'/></svg>")).ToArray();
        // Width 50 + i is new on every pass, so no cached texture can answer and the first
        // picture's read form has to be used.
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(10 + i, AssetStore.LoadTexture(paths[i]).Width);
            // The first picture is wanted again and again (at new sizes): it stays while older ones go.
            Assert.Equal(50 + i, AssetStore.LoadTexture(paths[0], 50 + i).Width);
            // Checked on every pass, so the budget must hold while pictures come in, not just at
            // the end.
            Assert.InRange(AssetStore.ParsedBytes, 1, AssetStore.ParsedBudgetBytes);
        }
        Assert.True(AssetStore.IsKeptRead(paths[0]));
        Assert.True(AssetStore.IsKeptRead(paths[^1]));
        // Last used on the second pass, it is older than everything loaded since, while the first
        // picture was used again on every pass.
        Assert.False(AssetStore.IsKeptRead(paths[1]));
        // One given up is read again when a new size is wanted.
        Assert.Equal(22, AssetStore.LoadTexture(paths[1], 22).Width);
        Assert.True(AssetStore.IsKeptRead(paths[1]));
    }
}
