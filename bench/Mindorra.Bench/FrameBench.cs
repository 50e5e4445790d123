/*
 * Builds a scene of sprites and labels under turning groups on the headless backend and times
 * whole engine frames. Run uses its own emitters: each adds itself to the EmitterPass when
 * enabled, and the pass asks each of them for a draw command when the engine collects the frame.
 * RunKit builds a similar scene from the kit's widgets, with no pass of its own. Both end in
 * Measure, which steps the engine, shuts it down and turns the median into the exit code.
 */
using System.Diagnostics;
using System.Numerics;
using Mindorra.Platform;
using Mindorra.Platform.Input;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Mindorra.Bench;

/// <summary>
/// Headless frame cost: 2,000 sprite-like and 200 label-like emitters in groups that turn every frame
/// (plain emitters, or the kit's widgets with "frame-kit");
/// one engine frame = input, updates, task pump, late updates, draw-list collection, headless render,
/// end-of-frame work. Reports the median and p95 per frame (budget: median ≤ 1 ms).
/// </summary>
public static class FrameBench
{
    private const int Sprites = 2000;
    private const int Labels = 200;
    private const int Groups = 20;

    /// <summary>The same scene made of the kit's own sprite and label widgets, drawn by the kit's pass.</summary>
    public static int RunKit()
    {
        RunKitScene();
        return Measure("frame-kit: kit widgets");
    }

    /// <summary>
    /// Leaves the engine initialised with the scene requested, so the caller has to step it and
    /// shut it down afterwards, as Measure does for RunKit.
    /// </summary>
    internal static void RunKitScene()
    {
        var backend = new HeadlessBackend();
        Engine.Initialize(new EngineOptions { Backend = backend, Seed = 1, FixedDeltaTime = 1f / 60f });
        var texture = backend.CreateTexture("bench-sprite", 64, 64, default);
        SceneManager.Register("bench-kit", _ =>
        {
            for (var g = 0; g < Groups; g++)
            {
                var group = new GameObject("group" + g);
                group.AddComponent<Spinner>(s => s.Speed = 5f + g);
                // The totals are shared out evenly: 2000 / 20 gives 100 sprites to each group, and
                // the label loop below gives each 200 / 20 = 10. The division is whole, so counts
                // that do not divide by Groups would create fewer objects than the report prints.
                for (var i = 0; i < Sprites / Groups; i++)
                {
                    var go = new GameObject("sprite" + i);
                    go.Transform.SetParent(group.Transform, false);
                    go.Transform.LocalPosition = new Vector3(Rand.Range(-250f, 250f), Rand.Range(-450f, 450f), 0);
                    go.AddComponent<KitSprite>(s => { s.Texture = texture; s.Size = new Vector2(48, 48); });
                }
                for (var i = 0; i < Labels / Groups; i++)
                {
                    var go = new GameObject("label" + i);
                    go.Transform.SetParent(group.Transform, false);
                    go.Transform.LocalPosition = new Vector3(Rand.Range(-200f, 200f), Rand.Range(-400f, 400f), 0);
                    go.AddComponent<KitLabel>(l => { l.Text = "Score 0"; l.FontSize = 28; l.Depth = 1; });
                    // Added after the KitLabel because ScoreText.Awake looks that label up on the
                    // same object.
                    go.AddComponent<ScoreText>();
                }
            }
        });
        SceneManager.LoadScene("bench-kit");
    }

    /// <summary>Changes its label's text twice a second, like a score.</summary>
    private sealed class ScoreText : Behaviour
    {
        private KitLabel _label = null!;
        private int _score;
        protected override void Awake() => _label = GetComponent<KitLabel>()!;
        protected override void Update()
        {
            // With the fixed step of 1/60 s, 30 frames make half a second. The labels share the
            // frame counter, so they all change in the same frame, which puts their text work into
            // one frame of every 30.
            if (GameTime.FrameCount % 30 == 0) _label.Text = "Score " + (++_score * 10);
        }
    }

    public static int Run()
    {
        var backend = new HeadlessBackend();
        Engine.Initialize(new EngineOptions { Backend = backend, Seed = 1, FixedDeltaTime = 1f / 60f });
        var texture = backend.CreateTexture("bench-sprite", 64, 64, default);
        var pass = new EmitterPass();
        // The pass is registered before the scene loads, and the same instance is handed to each
        // emitter, so what registers itself on enabling is what the engine collects.
        Engine.AddRenderPass(pass);

        SceneManager.Register("bench", _ =>
        {
            for (var g = 0; g < Groups; g++)
            {
                var group = new GameObject("group" + g);
                // Children lie within ±250 and ±450 of this point, so before any turning they
                // cover x from 20 to 520 and y from 30 to 930.
                group.Transform.Position = new Vector3(270, 480, 0);
                group.AddComponent<Spinner>(s => s.Speed = 5f + g);
                for (var i = 0; i < Sprites / Groups; i++)
                {
                    var go = new GameObject("sprite" + i);
                    go.Transform.SetParent(group.Transform, false);
                    go.Transform.LocalPosition = new Vector3(Rand.Range(-250f, 250f), Rand.Range(-450f, 450f), 0);
                    // Pass has to be set in this callback: OnEnable adds the emitter to it, and
                    // the field is null until then.
                    go.AddComponent<SpriteEmitter>(s => { s.Pass = pass; s.Texture = texture; s.Size = new Vector2(48, 48); });
                }
                for (var i = 0; i < Labels / Groups; i++)
                {
                    var go = new GameObject("label" + i);
                    go.Transform.SetParent(group.Transform, false);
                    go.Transform.LocalPosition = new Vector3(Rand.Range(-200f, 200f), Rand.Range(-400f, 400f), 0);
                    go.AddComponent<LabelEmitter>(l => { l.Pass = pass; l.Text = "Score 0"; });
                }
            }
        });
        SceneManager.LoadScene("bench");
        var result = Measure("frame: emitters");
        Engine.RemoveRenderPass(pass);
        return result;
    }

    private static int Measure(string what)
    {
        const int warmUp = 120;
        const int frames = 600;
        // Loading the scene and the first compilations fall into these untimed steps, so the
        // counters read below start from a settled state.
        for (var f = 0; f < warmUp; f++) Engine.Step();
        var gcBefore = GC.CollectionCount(0);
        // Counts this thread's allocations only. The times array is created after this reading and
        // so is included: 600 doubles are 4,800 bytes, about 8 bytes per frame in the reported
        // average.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var times = new double[frames];
        var sw = new Stopwatch();
        for (var f = 0; f < frames; f++)
        {
            sw.Restart();
            Engine.Step();
            times[f] = sw.Elapsed.TotalMilliseconds;
        }
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)frames;
        var gcs = GC.CollectionCount(0) - gcBefore;
        // Read before the shutdown, while the last frame's draw list is still the engine's current
        // one.
        var commands = Engine.LastDrawList.Count;
        Engine.Shutdown();

        var (median, p95) = FrameTimes.Stats(times);
        Console.WriteLine($"{what}: {Sprites} sprites + {Labels} labels in {Groups} turning groups, {commands} draw commands; " +
                          $"median {median:F3} ms, p95 {p95:F3} ms per frame (budget 1 ms); " +
                          $"{allocated / 1024:F1} KiB allocated per frame, {gcs} gen-0 collections in {frames} frames");
        // Only the median decides the exit code; p95, allocations and collections are printed for
        // information.
        return median <= 1.0 ? 0 : 1;
    }

    /// <summary>Turns its object a little every frame, so every child's world placement changes.</summary>
    private sealed class Spinner : Behaviour
    {
        public float Speed;
        /// <summary>
        /// The angle is computed from the total time and not added up, so it does not depend on how
        /// many updates ran. Group 3 has Speed 8 and stands at 16 after two seconds.
        /// </summary>
        protected override void Update() => Transform.LocalEulerAngles = new Vector3(0, 0, GameTime.Time * Speed);
    }

    /// <summary>Collects the emitters in registration order and lets each add its command.</summary>
    private sealed class EmitterPass : IRenderPass
    {
        /// <summary>
        /// The order of this list is the order of the commands. Emitters add and remove themselves
        /// in OnEnable and OnDisable, so a disabled one stops drawing.
        /// </summary>
        public readonly List<IEmitter> Emitters = new();
        public int Order => 0;
        public void Collect(DrawList list)
        {
            for (var i = 0; i < Emitters.Count; i++) Emitters[i].Emit(list);
        }
    }

    private interface IEmitter
    {
        void Emit(DrawList list);
    }

    private sealed class SpriteEmitter : Behaviour, IEmitter
    {
        public EmitterPass Pass = null!;
        public ITexture Texture = null!;
        public Vector2 Size;
        private float _phase;

        protected override void OnEnable() => Pass.Emitters.Add(this);
        protected override void OnDisable() => Pass.Emitters.Remove(this);
        protected override void Update() => _phase += GameTime.DeltaTime;

        public void Emit(DrawList list)
        {
            var p = Transform.Position;
            var centre = DesignSpace.ToYDown(new Vector2(p.X, p.Y));
            // The alpha swings between 0.5 and 1 as the phase grows, starting at 0.75 for phase 0,
            // so the colour differs from frame to frame. Rotation repeats the group's turn, since
            // Dest itself is an upright rectangle around the centre.
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Texture,
                Texture = Texture,
                Dest = RectF.FromCenter(centre, Size),
                Color = new Color(1, 1, 1, 0.75f + 0.25f * MathF.Sin(_phase)),
                Rotation = Transform.EulerAngles.Z,
            });
        }
    }

    private sealed class LabelEmitter : Behaviour, IEmitter
    {
        public EmitterPass Pass = null!;
        public string Text = "";
        private int _score;
        private string _measuredFor = "";
        private float _width;
        private float _height;

        protected override void OnEnable() => Pass.Emitters.Add(this);
        protected override void OnDisable() => Pass.Emitters.Remove(this);

        protected override void Update()
        {
            // A score-like label: its text changes twice a second.
            if (GameTime.FrameCount % 30 == 0) Text = "Score " + (++_score * 10);
        }

        public void Emit(DrawList list)
        {
            // Comparing references avoids reading the characters each frame. It is enough because
            // Update assigns a newly built string at each change; an equal text in another
            // instance would only be measured once more.
            if (!ReferenceEquals(_measuredFor, Text))
            {
                _measuredFor = Text;
                // The font and the size 28 must match those in the command below, or the rectangle
                // would not fit the drawn text.
                _width = TextMeasurer.MeasureWidth(Text, Fonts.Body, 28);
                _height = TextMeasurer.LineHeight(Fonts.Body, 28);
            }
            var p = Transform.Position;
            var centre = DesignSpace.ToYDown(new Vector2(p.X, p.Y));
            // Dest is centred on the object: a text 100 wide at x 270 starts at 220. No rotation
            // is set, so the group's turn moves a label around but leaves its text upright.
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Text, Text = Text, Font = Fonts.Body, FontSize = 28, Color = Color.White,
                Dest = new RectF(centre.X - _width / 2, centre.Y - _height / 2, _width, _height),
            });
        }
    }
}
