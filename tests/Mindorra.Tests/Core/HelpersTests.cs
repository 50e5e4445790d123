/*
 * Checks small scene, asset and canvas helpers. Pure functions such as the blink colour are called
 * directly, while effects that need time run under a test host whose clock moves by StepSeconds.
 * The single-instance lookups keep static state that outlives a test, so the component tests reset
 * it at both ends and give each scenario a type of its own.
 */
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Mindorra.Tests.Core;

public class HelpersTests
{
    /// <summary>
    /// The size is fixed because the bundle test looks only at names and at object identity.
    /// </summary>
    sealed record FakeTexture(string Name) : ITexture
    {
        public int Width => 1;
        public int Height => 1;
    }

    [Fact]
    public void Texture_bundle_answers_none_outside_its_range()
    {
        var go = new GameObject("bundle");
        var bundle = go.AddComponent<TextureBundle>();
        bundle._allTextures = [new FakeTexture("a"), new FakeTexture("b")];

        Assert.Equal(2, bundle.Length);
        Assert.Equal("b", bundle[1]!.Name);
        // With two textures the valid indexes are 0 and 1, so -1 and 2 are the nearest misses on
        // either side, and both must give null instead of throwing.
        Assert.Null(bundle[-1]);
        Assert.Null(bundle[2]);
        Assert.Equal(["a", "b"], bundle.Select(t => t.Name));
        // The conversion hands out the very array the bundle holds, so a caller that writes into
        // it changes the bundle too.
        Assert.Same(bundle._allTextures, (ITexture[])bundle);
        GameObject.DestroyImmediate(go);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 1f)]      // peak a quarter into the period
    [InlineData(0.5f, 0f)]
    [InlineData(0.75f, 0f)]      // second half rests at the low colour
    [InlineData(3.25f, 1f)]
    public void Blink_rises_and_falls_in_the_first_half_of_each_period(float t, float expected)
    {
        // Time wraps at the period: 3.25 with a period of 1 is phase 0.25, the same peak as in the
        // first period.
        var c = BlinkedAnimation.ColorAt(t, 1f, new Color(0, 0, 0, 1), new Color(1, 1, 1, 1));
        Assert.Equal(expected, c.R, 3);
        Assert.Equal(1f, c.A, 3);
        // Doubling both the time and the period leaves the phase as it was, so the colour must
        // match the one above.
        Assert.Equal(expected, BlinkedAnimation.ColorAt(t * 2, 2f, Color.Black, Color.White).G, 3);
    }

    sealed class Theme : SingletonAsset<Theme> { }
    sealed class Palette : SingletonAsset<Palette> { }

    [Fact]
    public void Single_asset_is_found_only_when_exactly_one_is_loaded()
    {
        Assert.Null(Theme.GetInstance());
        var first = new Theme();
        var second = new Theme();
        // Two loaded assets are ambiguous, so the lookup gives null just as it does for none.
        // Unloading one makes the other findable.
        Assert.Null(Theme.GetInstance());
        second.Unload();
        Assert.Same(first, Theme.GetInstance());
        Assert.True(first.KeepLoaded);
        // Two themes are loaded again, yet the answer stays the first one: a successful lookup is
        // kept and not counted afresh.
        new Theme();
        Assert.Same(first, Theme.GetInstance());

        var palette = new Palette();
        // The themes still loaded do not count here, because the lookup is separate for each asset
        // type.
        Assert.Same(palette, Palette.GetInstance());
    }

    public class Counter : SingletonComponent<Counter> { }
    public class Lone : SingletonComponent<Lone> { }

    [Fact]
    public void Single_component_is_created_once_and_never_again_after_it_was_destroyed()
    {
        Counter.ResetForNewProcess();
        var first = Counter.I;
        Assert.NotNull(first);
        Assert.Equal("(singleton) Counter", first!.GameObject.Name);
        Assert.Same(first, Counter.I);

        GameObject.DestroyImmediate(first.GameObject);
        Assert.Null(Counter.I);
        Assert.Empty(GameObject.FindObjectsOfType<Counter>());
        // The memory of the destruction is static, so without this reset a later reader of
        // Counter.I in the same process would still get null.
        Counter.ResetForNewProcess();
    }

    [Fact]
    public void Single_component_takes_the_one_already_in_the_scene()
    {
        Lone.ResetForNewProcess();
        var go = new GameObject("placed");
        var placed = go.AddComponent<Lone>();
        // A component already in the scene is adopted, so the lookup returns it and not a newly
        // built one.
        Assert.Same(placed, Lone.I);
        GameObject.DestroyImmediate(go);
        Lone.ResetForNewProcess();
    }

}

public class SceneHelpersTests
{
    [Fact]
    public void Objects_sort_by_name_with_the_culture_ordering()
    {
        var objects = new List<GameObject> { new("beta"), new("Alpha"), new("alpha"), new("Gamma") };
        objects.SortByName();
        // Culture order puts names that differ only in case side by side, lower case first. An
        // ordinal sort would give Alpha, Gamma, alpha, beta.
        Assert.Equal(["alpha", "Alpha", "beta", "Gamma"], objects.Select(o => o.Name));

        var array = objects.Select(o => o.Transform).Reverse().ToArray();
        array.SortByName();
        // Case is ignored here, so either of the two alphas may lead the array.
        Assert.Equal("alpha", array[0].Name, ignoreCase: true);
        Assert.Equal("Gamma", array[^1].Name);
        foreach (var o in objects) GameObject.DestroyImmediate(o);
    }

    [Fact]
    public void Object_destroys_itself_after_its_lifetime()
    {
        using var host = Mindorra.Platform.Testing.TestHost.Start();
        var go = new GameObject("spark");
        go.AddComponent<DestroyByTime>().lifetime = 0.5f;

        // 0.4 is short of the lifetime of 0.5; the next step brings the total to 0.6 and past it.
        // The object's conversion to bool tells whether it still exists.
        host.StepSeconds(0.4f);
        Assert.True(go);
        host.StepSeconds(0.2f);
        Assert.False(go);
    }

    [Fact]
    public void Png_files_load_at_their_size_and_missing_files_give_none()
    {
        var path = Path.Combine(Path.GetTempPath(), "mindorra-loadpng-" + Guid.NewGuid().ToString("N") + ".png");
        // Four bytes for each of 3 x 2 pixels. The unequal sides would expose a swap of width and
        // height.
        var rgba = new byte[3 * 2 * 4];
        File.WriteAllBytes(path, Mindorra.Platform.Assets.PictureDecoder.EncodePng(3, 2, rgba));
        try
        {
            var texture = StaticMethods.LoadPNG(path)!;
            Assert.Equal((3, 2), (texture.Width, texture.Height));
            Assert.Null(StaticMethods.LoadPNG(path + ".missing"));
        }
        finally { File.Delete(path); }
    }
}

public class CanvasTweenAlphaTests
{
    [Fact]
    public void Canvas_group_takes_writes_while_the_graphic_answers_reads()
    {
        using var host = Mindorra.Platform.Testing.TestHost.Start();
        var go = new GameObject("panel");
        var group = go.AddComponent<Mindorra.Platform.Ui.CanvasGroup>();
        var image = go.AddComponent<Mindorra.Platform.Ui.Image>();
        image.Color = new Color(1, 1, 1, 0.8f);
        var tween = go.AddComponent<Mindorra.CanvasTweens.TweenAlpha>();
        tween.Enabled = false;

        tween.value = 0.3f;

        // The write goes to the group and the read comes from the image, so reading straight after
        // writing gives the image's 0.8 and not 0.3.
        Assert.Equal(0.3f, group.Alpha);
        Assert.Equal(0.8f, tween.value);
    }

    [Fact]
    public void Begin_fades_a_child_graphic_from_its_current_alpha_and_zero_duration_jumps()
    {
        using var host = Mindorra.Platform.Testing.TestHost.Start();
        var go = new GameObject("label holder");
        var child = new GameObject("label");
        // The graphic sits on the child while the tween is started on the parent, so Begin has to
        // look below the object it is given.
        child.Transform.SetParent(go.Transform);
        var image = child.AddComponent<Mindorra.Platform.Ui.Image>();
        image.Color = new Color(1, 0, 0, 0.2f);

        var tween = Mindorra.CanvasTweens.TweenAlpha.Begin(go, 1f, 1f);
        Assert.Equal(0.2f, tween.from);
        Assert.Equal(1f, tween.to);
        host.StepSeconds(0.5f);
        // Halfway from 0.2 to 1 a straight fade would stand at 0.6; the range leaves room around
        // that.
        Assert.InRange(image.Color.A, 0.4f, 0.8f);
        // The steps now total 1.1, past the duration of 1, so the alpha must stand exactly at the
        // end value and the tween must have switched itself off.
        host.StepSeconds(0.6f);
        Assert.Equal(1f, image.Color.A);
        Assert.False(tween.Enabled);

        Mindorra.CanvasTweens.TweenAlpha.Begin(go, 0f, 0f);
        // No host step lies between the call and this check, so a duration of zero has to write
        // the end alpha inside Begin.
        Assert.Equal(0f, image.Color.A);
        // With neither a group nor a graphic to read from, the value is 1.
        Assert.Equal(1f, new GameObject("bare").AddComponent<Mindorra.CanvasTweens.TweenAlpha>().value);
    }
}

public class BlinkedAnimationTests
{
    [Fact]
    public void Blink_drives_the_text_on_its_object()
    {
        using var host = Mindorra.Platform.Testing.TestHost.Start();
        var go = new GameObject("prompt");
        var text = go.AddComponent<Mindorra.Platform.Ui.Text>();
        var blink = go.AddComponent<BlinkedAnimation>();
        blink.minColor = new Color(0, 0, 0, 1);
        blink.maxColor = new Color(1, 1, 1, 1);

        host.StepSeconds(0.25f);
        // At 0.25 the text is near its peak, and at 0.75 it is in the resting half, where the low
        // colour is exact.
        Assert.InRange(text.Color.R, 0.9f, 1f);
        host.StepSeconds(0.5f);
        Assert.Equal(0f, text.Color.R);
    }
}
