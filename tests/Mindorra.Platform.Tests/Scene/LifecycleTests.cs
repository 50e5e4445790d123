using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;

namespace Mindorra.Platform.Tests.Scene;

public class LifecycleTests
{
    private sealed class Probe : Behaviour
    {
        public static readonly List<string> Calls = new();
        public string Tag = "";
        private void Add(string what) => Calls.Add($"{Tag}:{what}");
        protected override void Awake() => Add("Awake");
        protected override void OnEnable() => Add("OnEnable");
        protected override void Start() => Add("Start");
        protected override void Update() => Add("Update");
        protected override void LateUpdate() => Add("LateUpdate");
        protected override void OnDisable() => Add("OnDisable");
        protected override void OnDestroy() => Add("OnDestroy");
    }

    [Fact]
    public void Callbacks_run_in_life_cycle_order()
    {
        using var host = TestHost.Start();
        Probe.Calls.Clear();
        var go = new GameObject("a");
        go.AddComponent<Probe>(p => p.Tag = "a");
        host.Step();
        GameObject.Destroy(go);
        host.Step();
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:LateUpdate", "a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy" }, Probe.Calls);
        Assert.True(go == null);
    }
}
