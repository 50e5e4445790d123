/*
 * Checks what SceneObject.Instantiate copies, shares and leaves out. Each test starts a TestHost,
 * builds a template, clones it and compares the two. CloneTests covers deep copies of fields,
 * references remapped into the clone, and when Awake runs; ClonePlacementTests covers shared
 * assets, uncopied dictionaries and where the clone ends up. The private behaviours carry one
 * field for each kind of value the cloner must tell apart.
 */
using Mindorra.Platform.Json;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;

namespace Mindorra.Platform.Tests.Scene;

public class CloneTests
{
    /// <summary>
    /// The attribute marks this plain class as data to be copied by value, so each clone gets its
    /// own instance and its own Steps list.
    /// </summary>
    [Serializable]
    public class Settings
    {
        public int Speed = 1;
        public List<int> Steps = new();
    }

    private sealed class Card : Behaviour
    {
        public Card? Partner;
        public GameObject? Outside;
        public List<Card> Friends = new();
        public Card[] Pair = Array.Empty<Card>();
        public Settings Settings = new();
        /// <summary>
        /// Private but marked, so it is cloned; _cache below has no attribute and keeps its initial
        /// value in the clone.
        /// </summary>
        [SerializeField] private string _label = "";
        private string _cache = "";
        public string SeenInAwake = "";
        public string Label { get => _label; set => _label = value; }
        public string Cache { get => _cache; set => _cache = value; }
        /// <summary>
        /// Records the label at the moment Awake runs, which shows whether the fields were copied
        /// before or after it.
        /// </summary>
        protected override void Awake() => SeenInAwake = _label;
    }

    [Fact]
    public void Clone_copies_fields_deeply_and_remaps_references_into_itself()
    {
        using var host = TestHost.Start();
        var outside = new GameObject("outside");
        var template = new GameObject("Card");
        var a = template.AddComponent<Card>();
        var childGo = new GameObject("Back");
        childGo.Transform.SetParent(template.Transform);
        childGo.Transform.LocalPosition = new System.Numerics.Vector3(3, 4, 0);
        var b = childGo.AddComponent<Card>();
        // The two cards point at each other, so the cloner has to cope with a cycle as well as
        // remap both ends.
        a.Partner = b;
        b.Partner = a;
        a.Outside = outside;
        a.Friends.Add(b);
        a.Pair = new[] { a, b };
        a.Settings.Speed = 7;
        a.Settings.Steps.Add(5);
        a.Label = "ace";
        // Set through the property, but its backing field is private and unmarked.
        a.Cache = "not copied";

        var parent = new GameObject("table").Transform;
        var clone = SceneObject.Instantiate(a, parent);
        var cloneChild = clone.Transform.Find("Back")!.GetComponent<Card>()!;

        Assert.Equal("Card(Clone)", clone.Name);
        Assert.Same(parent, clone.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), cloneChild.Transform.LocalPosition);
        Assert.Same(cloneChild, clone.Partner);
        Assert.Same(clone, cloneChild.Partner);
        // The target lies outside the cloned tree, so the reference is kept rather than remapped.
        Assert.Same(outside, clone.Outside);
        Assert.Equal(new[] { cloneChild }, clone.Friends);
        Assert.NotSame(a.Friends, clone.Friends);
        Assert.Equal(new[] { clone, cloneChild }, clone.Pair);
        Assert.NotSame(a.Settings, clone.Settings);
        Assert.Equal(7, clone.Settings.Speed);
        // Changes only the clone's list; the template still holding just 5 proves that the nested
        // list was copied too.
        clone.Settings.Steps.Add(6);
        Assert.Equal(new[] { 5 }, a.Settings.Steps);
        Assert.Equal("ace", clone.Label);
        // The template's own Awake ran before the label was set, so "ace" can only come from the
        // clone's Awake running after the copy.
        Assert.Equal("ace", clone.SeenInAwake);
        Assert.Equal("", clone.Cache);
    }

    [Fact]
    public void Clone_of_an_inactive_template_stays_inactive_and_asleep()
    {
        using var host = TestHost.Start();
        var template = new GameObject("Template");
        // Deactivated before the component is added, so the template never wakes either.
        template.SetActive(false);
        template.AddComponent<Card>().Label = "x";
        var clone = SceneObject.Instantiate(template);
        Assert.False(clone.ActiveSelf);
        // Empty although the label is already copied: Awake waits until the clone is activated.
        Assert.Equal("", clone.GetComponent<Card>()!.SeenInAwake);
        clone.SetActive(true);
        Assert.Equal("x", clone.GetComponent<Card>()!.SeenInAwake);
    }
}

public class ClonePlacementTests
{
    private sealed class Counter : Behaviour
    {
        /// <summary>
        /// A dictionary is not cloned, so the copy starts with the empty one from this initializer.
        /// </summary>
        public Dictionary<string, int> Seen = new();
        public ITestAsset? Picture;
    }

    public interface ITestAsset { }
    /// <summary>
    /// Neither a scene object nor marked serializable, so clones share the instance by reference.
    /// </summary>
    private sealed class Asset : ITestAsset { }

    [Fact]
    public void Clones_share_assets_but_not_run_time_tables_and_keep_the_template_placement()
    {
        using var host = TestHost.Start();
        var holder = new GameObject("holder").Transform;
        holder.Position = new System.Numerics.Vector3(100, 100, 0);
        var template = new GameObject("t");
        template.Transform.SetParent(holder, false);
        template.Transform.LocalPosition = new System.Numerics.Vector3(5, 0, 0);
        var counter = template.AddComponent<Counter>();
        counter.Seen["a"] = 1;
        counter.Picture = new Asset();

        var loose = SceneObject.Instantiate(template);
        // Without a parent argument the clone keeps the template's world position: 100 + 5 = 105.
        Assert.Equal(new System.Numerics.Vector3(105, 100, 0), loose.Transform.Position);
        var clone = loose.GetComponent<Counter>()!;
        Assert.Same(counter.Picture, clone.Picture);
        Assert.Empty(clone.Seen);

        var other = new GameObject("other").Transform;
        other.Position = new System.Numerics.Vector3(-50, 0, 0);
        var local = SceneObject.Instantiate(template, other);
        // With a parent, the local position is kept by default: -50 + 5 = -45.
        Assert.Equal(new System.Numerics.Vector3(-45, 0, 0), local.Transform.Position);
        var world = SceneObject.Instantiate(template, other, worldPositionStays: true);
        // With worldPositionStays the world position wins instead, whatever the new parent's
        // offset.
        Assert.Equal(new System.Numerics.Vector3(105, 100, 0), world.Transform.Position);
    }
}
