/*
 * Checks the order of behaviour callbacks by journalling them. Each row of Cases holds a script
 * that builds and steps a scene, and the journal it should produce. Probe writes its callbacks
 * into a static list, with a bar for each frame that has passed, and
 * Callbacks_follow_the_life_cycle resets that list, runs the script and compares the text. A
 * separate test with Wired covers scene builders and how destroyed objects compare with null.
 */
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;

namespace Mindorra.Platform.Tests.Scene;

public class LifecycleTests
{
    /// <summary>Writes every callback as "tag:Callback" into a shared journal.</summary>
    internal class Probe : Behaviour
    {
        /// <summary>Entries in call order; "|" separates frames (calls between two steps belong to the earlier frame).</summary>
        public static readonly List<string> Journal = new();
        /// <summary>
        /// Number of the last frame that already has its bar in the journal; it must be reset
        /// together with Journal.
        /// </summary>
        public static int LastFrame;
        public string Tag = "";
        public bool ThrowInUpdate;
        public Action<Probe>? OnUpdate;
        private void Add(string what)
        {
            // Catches up one bar per frame since the last entry. Bars appear only when a callback
            // follows, so quiet frames at the end of a script leave no trace.
            for (; LastFrame < Time.GameTime.FrameCount; LastFrame++) Journal.Add("|");
            Journal.Add($"{Tag}:{what}");
        }
        protected override void Awake() => Add("Awake");
        protected override void OnEnable() => Add("OnEnable");
        protected override void Start() => Add("Start");
        protected override void Update()
        {
            Add("Update");
            // The hook runs after the entry is written and before the optional throw, so the
            // journal shows this Update in either case.
            OnUpdate?.Invoke(this);
            if (ThrowInUpdate) throw new InvalidOperationException("boom in update");
        }
        protected override void LateUpdate() => Add("LateUpdate");
        protected override void OnDisable() => Add("OnDisable");
        protected override void OnDestroy() => Add("OnDestroy");
    }

    /// <summary>"p" with a probe, and under it "c" with a probe.</summary>
    private static GameObject ParentWithChild()
    {
        var parent = new GameObject("p");
        // The delegate sets the tag before Awake runs; a tag assigned after AddComponent would be
        // missing from the first entries.
        parent.AddComponent<Probe>(p => p.Tag = "p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Probe>(p => p.Tag = "c");
        return parent;
    }

    public static TheoryData<string, Action<TestHost>, string> Cases => new()
    {
        {
            "a whole life: created, one frame, destroyed at the end of the next",
            host =>
            {
                var go = new GameObject("a");
                go.AddComponent<Probe>(p => p.Tag = "a");
                host.Step();
                // Destruction is deferred, so the next step still runs Update and LateUpdate
                // before OnDisable and OnDestroy.
                SceneObject.Destroy(go);
                host.Step();
            },
            "a:Awake a:OnEnable | a:Start a:Update a:LateUpdate | a:Update a:LateUpdate a:OnDisable a:OnDestroy"
        },
        {
            "an inactive object wakes only when activated; a disabled behaviour starts only when enabled",
            host =>
            {
                var go = new GameObject("a");
                go.SetActive(false);
                // Disabled inside the delegate, before the component could be enabled for the
                // first time, so no OnEnable slips in.
                var p = go.AddComponent<Probe>(p => { p.Tag = "a"; p.Enabled = false; });
                host.Step();
                // Activation brings Awake even to a disabled behaviour; OnEnable and Start wait
                // for Enabled.
                go.SetActive(true);
                host.Step();
                p.Enabled = true;
                host.Step();
            },
            "| a:Awake | a:OnEnable | a:Start a:Update a:LateUpdate"
        },
        {
            "disable and re-enable: OnDisable/OnEnable again, no second Awake or Start",
            host =>
            {
                var p = new GameObject("a").AddComponent<Probe>(p => p.Tag = "a");
                host.Step();
                // Takes effect at once, between two steps, so OnDisable is journalled before the
                // next bar.
                p.Enabled = false;
                host.Step();
                p.Enabled = true;
                host.Step();
            },
            "a:Awake a:OnEnable | a:Start a:Update a:LateUpdate a:OnDisable | a:OnEnable | a:Update a:LateUpdate"
        },
        {
            "deactivating a parent disables its children, reactivating enables them",
            host =>
            {
                var parent = ParentWithChild();
                host.Step();
                parent.SetActive(false);
                host.Step();
                parent.SetActive(true);
            },
            "p:Awake p:OnEnable c:Awake c:OnEnable | p:Start c:Start p:Update c:Update p:LateUpdate c:LateUpdate p:OnDisable c:OnDisable | p:OnEnable c:OnEnable"
        },
        {
            "a component added during Update starts the next frame, before its first Update",
            host =>
            {
                var go = new GameObject("a");
                go.AddComponent<Probe>(p =>
                {
                    p.Tag = "a";
                    p.OnUpdate = self =>
                    {
                        // The count guard lets only the first Update add b. It wakes immediately
                        // but gets neither Update nor LateUpdate in that frame.
                        if (self.GameObject.GetComponents<Probe>().Length == 1) self.GameObject.AddComponent<Probe>(n => n.Tag = "b");
                    };
                });
                host.Step();
                host.Step();
            },
            "a:Awake a:OnEnable | a:Start a:Update b:Awake b:OnEnable a:LateUpdate | b:Start a:Update b:Update a:LateUpdate b:LateUpdate"
        },
        {
            "destroying a parent: every OnDisable first, then OnDestroy parent before child",
            host =>
            {
                var parent = ParentWithChild();
                // Needs no step: the whole teardown happens inside the call, so the expected text
                // has no bar.
                SceneObject.DestroyImmediate(parent);
            },
            "p:Awake p:OnEnable c:Awake c:OnEnable p:OnDisable c:OnDisable p:OnDestroy c:OnDestroy"
        },
        {
            "a never-active object is destroyed without Awake, so without OnDestroy",
            host =>
            {
                var go = new GameObject("a");
                go.SetActive(false);
                go.AddComponent<Probe>(p => p.Tag = "a");
                // Awake never ran, so the object has nothing to undo, and the expected journal is
                // empty even after a step.
                SceneObject.DestroyImmediate(go);
                host.Step();
            },
            ""
        },
        {
            "a throwing Update is logged and the other behaviours still run",
            host =>
            {
                // Only Update fails: a still gets its LateUpdate, and b, which comes after it,
                // runs as usual.
                new GameObject("a").AddComponent<Probe>(p => { p.Tag = "a"; p.ThrowInUpdate = true; });
                new GameObject("b").AddComponent<Probe>(p => p.Tag = "b");
                host.Step();
                Assert.Contains(host.Errors, e => e.Type == LogType.Exception && e.Message.Contains("boom in update") && e.Stack.Contains(nameof(Probe)));
            },
            "a:Awake a:OnEnable b:Awake b:OnEnable | a:Start b:Start a:Update b:Update a:LateUpdate b:LateUpdate"
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Callbacks_follow_the_life_cycle(string scenario, Action<TestHost> script, string expected)
    {
        // The description only labels the row; the script and the expected text do the work.
        _ = scenario;
        using var host = TestHost.Start();
        Log.ConsoleEnabled = false;
        // The journal and its frame mark are static and outlive a test case, so both are reset
        // before the script runs.
        Probe.Journal.Clear();
        Probe.LastFrame = 0;
        // The console is muted because one script logs an exception on purpose; the finally turns
        // it back on when an assertion in a script fails.
        try { script(host); }
        finally { Log.ConsoleEnabled = true; }
        var journal = string.Join(" ", Probe.Journal);
        Assert.Equal(Normalize(expected), Normalize(journal));
    }

    /// <summary>
    /// Collapses runs of spaces and trims the ends, so spacing in the expected strings does not
    /// matter.
    /// </summary>
    private static string Normalize(string s) => string.Join(" ", s.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    [Fact]
    public void Scene_builder_wires_fields_before_Awake_and_a_destroyed_object_reads_as_null()
    {
        using var host = TestHost.Start();
        string? seenInAwake = null;
        SceneManager.Register("wiring", _ =>
        {
            var go = new GameObject("wired");
            // Added without a delegate, yet Awake sees the values assigned below, because waking
            // is put off until the builder has finished.
            var w = go.AddComponent<Wired>();
            w.Value = "set by the builder";
            w.Report = v => seenInAwake = v;
        });
        host.LoadScene("wiring");
        Assert.Equal("set by the builder", seenInAwake);

        var found = host.Get<Wired>("wired");
        SceneObject.Destroy(found.GameObject);
        // The reference itself never changes; the comparison with null reflects the object's
        // state, so it flips only once the step has carried out the destruction.
        Assert.True(found != null, "Destroy waits for the end of the frame");
        host.Step();
        Assert.True(found == null);
        // A behaviour also converts to bool, and a destroyed one reads as false.
        Assert.False(found);
        Assert.Null(host.Find("wired"));
    }

    internal sealed class Wired : Behaviour
    {
        public string Value = "";
        public Action<string>? Report;
        /// <summary>
        /// The null-conditional call would skip the report if Awake ran before the builder set it,
        /// leaving seenInAwake null and failing the test.
        /// </summary>
        protected override void Awake() => Report?.Invoke(Value);
    }
}
