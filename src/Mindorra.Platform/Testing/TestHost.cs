// The host is used as an instance (using var host = TestHost.Start()), even where a member reads engine state only.
#pragma warning disable CA1822

using System.Numerics;
using Mindorra.Platform.Input;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Notifications;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Time;

namespace Mindorra.Platform.Testing;

/// <summary>
/// Runs the engine headless for a test: a temp data folder (or the one given), a seed, a fixed frame
/// step (1/60 s unless told otherwise), input injected through the same queue the window feeds.
/// Only one host runs at a time in a process; a second <see cref="Start"/> waits for the first to be disposed.
/// </summary>
public sealed class TestHost : IDisposable
{
    private static readonly SemaphoreSlim OneAtATime = new(1, 1);
    private static TestHost? _current;
    /// <summary>One headless backend for every host, so pictures rasterized by one test serve the next.</summary>
    private static readonly HeadlessBackend SharedBackend = new();
    private readonly int _threadId = Environment.CurrentManagedThreadId;
    private readonly bool _ownsDataDir;
    private readonly List<LogEntry> _log = new();
    private bool _disposed;
    private Vector2 _pointer;

    public readonly record struct LogEntry(string Message, string Stack, LogType Type);

    private TestHost(int seed, string dataDir, bool ownsDataDir, float frameSeconds, IRenderBackend? window, IInputSource? input)
    {
        DataDir = dataDir;
        _ownsDataDir = ownsDataDir;
        Seed = seed;
        Backend = SharedBackend;
        Log.MessageReceived += Record;
        // Each host is a fresh run of the program: nothing scheduled or shown by an earlier one is left.
        LocalNotifications.Reset();
        DesktopNotifier.Reset();
        Engine.Initialize(new EngineOptions
        {
            Backend = window ?? Backend,
            InputSource = input,
            DataDir = dataDir,
            Seed = seed,
            FixedDeltaTime = frameSeconds,
        });
        SettingsStore.Open(Path.Combine(dataDir, SettingsStore.DefaultFileName));
        _current = this;
    }

    /// <summary>
    /// Ends a host still open on this thread, left by a test that failed before it could dispose it. Its engine's
    /// main-thread context stays this thread's until then, and work awaited there would wait for frames that no
    /// longer come (stopping a server, for one).
    /// </summary>
    public static void EndLeakedHost()
    {
        if (_current is not { } leaked || leaked._threadId != Environment.CurrentManagedThreadId) return;
        Log.Warning("a TestHost was not disposed; disposing it");
        leaked.Dispose();
    }

    /// <summary>The host now open, if any (whatever thread started it).</summary>
    public static TestHost? Current => _current;

    /// <summary>
    /// Starts the engine headless. Without <paramref name="dataDir"/> a fresh temp folder is made and
    /// deleted on dispose; with one (to test what survives a restart) the folder is kept. A
    /// <paramref name="window"/> backend draws the frames on screen instead (look tests); input still comes from the host,
    /// and from <paramref name="input"/> when given (the window's reader, or a stand-in for it).
    /// </summary>
    public static TestHost Start(int seed = 1, string? dataDir = null, float frameSeconds = 1f / 60f, IRenderBackend? window = null, IInputSource? input = null)
    {
        EndLeakedHost();
        if (!OneAtATime.Wait(TimeSpan.FromMinutes(2)))
            throw new TimeoutException("another TestHost was never disposed");
        try
        {
            var owns = dataDir == null;
            dataDir ??= Path.Combine(Path.GetTempPath(), "mindorra-test-" + Guid.NewGuid().ToString("N")[..12]);
            Directory.CreateDirectory(dataDir);
            return new TestHost(seed, dataDir, owns, frameSeconds, window, input);
        }
        catch
        {
            OneAtATime.Release();
            throw;
        }
    }

    public string DataDir { get; }
    public int Seed { get; }
    public HeadlessBackend Backend { get; }
    /// <summary>Every line logged while the host ran.</summary>
    /// <summary>Every line logged while the host ran (a snapshot; other threads may log meanwhile).</summary>
    public IReadOnlyList<LogEntry> Logged
    {
        get { lock (_log) return _log.ToArray(); }
    }
    public IEnumerable<LogEntry> Errors => Logged.Where(l => l.Type is LogType.Error or LogType.Exception);
    public DrawList LastDrawList => Engine.LastDrawList;
    public int FrameCount => GameTime.FrameCount;

    // ---- scenes and frames ------------------------------------------------------------------

    /// <summary>Loads a registered scene (single) and runs one frame, so its objects have started and drawn once.</summary>
    public void LoadScene(string name)
    {
        if (!SceneManager.IsRegistered(name)) throw new InvalidOperationException($"scene '{name}' is not registered");
        SceneManager.LoadScene(name);
        Step();
    }

    public void Step() => Engine.Step();

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Engine.Step();
    }

    /// <summary>Runs frames covering <paramref name="seconds"/> of unscaled time.</summary>
    public void StepSeconds(float seconds)
    {
        var frame = Engine.FixedDeltaTime ?? 1f / 60f;
        Step(Math.Max(1, (int)MathF.Ceiling(seconds / frame - 1e-4f)));
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails naming <paramref name="what"/> after <paramref name="maxFrames"/>. Returns the frames run.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 600, string what = "the condition")
    {
        for (var i = 0; i <= maxFrames; i++)
        {
            if (condition()) return i;
            if (i == maxFrames) break;
            Engine.Step();
        }
        throw new TestHostTimeoutException($"gave up waiting for {what} after {maxFrames} frames {WhereItStands()}");
    }

    /// <summary>For a wait that gave up: the scene, and the first errors logged, if any.</summary>
    public string WhereItStands()
    {
        var errors = Errors.Take(3).Select(e => e.Message).ToArray();
        var hint = errors.Length > 0 ? " Errors logged meanwhile: " + string.Join(" | ", errors) : "";
        return $"(scene '{SceneManager.ActiveSceneName}').{hint}";
    }

    /// <summary>
    /// The real-time cap of <see cref="Await"/> and <see cref="AwaitUntil"/>: a guard against a hang, far above what
    /// any wait takes even on a busy machine (a wait's length is never what a test checks).
    /// </summary>
    public const double HangGuardSeconds = 120;

    /// <summary>
    /// Runs frames until <paramref name="task"/> ends, giving real time to work done outside the frame loop
    /// (loopback HTTP, the in-process server), then rethrows its failure. Fails naming <paramref name="what"/>
    /// after <paramref name="timeoutSeconds"/> of real time.
    /// </summary>
    public void Await(Task task, string what = "the task", double timeoutSeconds = HangGuardSeconds)
    {
        AwaitUntil(() => task.IsCompleted, what, timeoutSeconds);
        task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Runs frames with a short real pause between them until <paramref name="condition"/> holds: for a state reached
    /// by work outside the frame loop. Fails naming <paramref name="what"/> once both <paramref name="timeoutSeconds"/>
    /// of real time and as many seconds of frames (at 60 a second) have passed, so a machine too busy to run frames
    /// quickly still gives the frames their turn.
    /// </summary>
    public void AwaitUntil(Func<bool> condition, string what = "the condition", double timeoutSeconds = HangGuardSeconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        var frames = 0L;
        var leastFrames = (long)Math.Ceiling(timeoutSeconds * 60);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline && frames >= leastFrames)
                throw new TestHostTimeoutException($"gave up waiting for {what} after {timeoutSeconds:0.#} s and {frames} frames {WhereItStands()}");
            Engine.Step();
            frames++;
            if (!condition()) Thread.Sleep(1);
        }
    }

    public T Await<T>(Task<T> task, string what = "the task", double timeoutSeconds = HangGuardSeconds)
    {
        Await((Task)task, what, timeoutSeconds);
        return task.Result;
    }

    // ---- input ------------------------------------------------------------------------------

    /// <summary>Presses at a design-space point (y down) and runs one frame.</summary>
    public void Press(Vector2 point)
    {
        _pointer = point;
        Engine.Input.Enqueue(InputEvent.Move(point));
        Engine.Input.Enqueue(InputEvent.Down(point));
        Step();
    }

    /// <summary>Releases where the pointer is and runs one frame.</summary>
    public void Release()
    {
        Engine.Input.Enqueue(InputEvent.Up(_pointer));
        Step();
    }

    /// <summary>Moves the pointer (pressed or not) and runs one frame.</summary>
    public void MoveTo(Vector2 point)
    {
        _pointer = point;
        Engine.Input.Enqueue(InputEvent.Move(point));
        Step();
    }

    /// <summary>Press, one frame, release, one frame.</summary>
    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>Taps the centre of an object as its UI or kit layer places it on screen.</summary>
    public void Tap(GameObject target) => Tap(ScreenPointOf(target));

    public void Tap(string nameOrPath) => Tap(Get(nameOrPath));

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames, and releases unless told not to.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        if (!InputState.PointerHeld) Press(from);
        steps = Math.Max(1, steps);
        for (var i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        if (release) Release();
    }

    /// <summary>The back key (Escape): down for one frame, then up.</summary>
    public void Back() => PressKey(Key.Escape);

    public void PressKey(Key key)
    {
        Engine.Input.Enqueue(InputEvent.KeyPressed(key));
        Step();
        Engine.Input.Enqueue(InputEvent.KeyReleased(key));
        Step();
    }

    /// <summary>Types text into the focused input, all in one frame.</summary>
    public void TypeText(string text)
    {
        foreach (var c in text) Engine.Input.Enqueue(InputEvent.Char(c));
        Step();
    }

    public void SetApplicationFocus(bool focused)
    {
        Engine.Input.Enqueue(InputEvent.FocusChanged(focused));
        Step();
    }

    /// <summary>Where a tap on <paramref name="target"/> lands, in design pixels (y down).</summary>
    public static Vector2 ScreenPointOf(GameObject target)
    {
        if (!target) throw new ArgumentException("cannot locate a destroyed object", nameof(target));
        if (!target.ActiveInHierarchy) throw new InvalidOperationException($"cannot tap '{target.Path}': it is inactive");
        if (ScreenLocator.Locate(target) is { } p) return p;
        // Plain objects: their world position read as y-up design pixels.
        var w = target.Transform.Position;
        return DesignSpace.ToYDown(new Vector2(w.X, w.Y));
    }

    // ---- look-ups ---------------------------------------------------------------------------

    /// <summary>An object by name or path, inactive ones included; null when there is none.</summary>
    public GameObject? Find(string nameOrPath) => SceneManager.FindObject(nameOrPath, includeInactive: true);

    /// <summary>An object by name or path; fails the test naming it when there is none.</summary>
    public GameObject Get(string nameOrPath) =>
        Find(nameOrPath) ?? throw new InvalidOperationException($"no object '{nameOrPath}' in the loaded scenes ({string.Join(", ", SceneManager.LoadedScenes.Select(s => s.Name))})");

    public T Get<T>(string nameOrPath) where T : class =>
        Get(nameOrPath).GetComponent<T>() ?? throw new InvalidOperationException($"'{nameOrPath}' has no {typeof(T).Name}");

    // ---- the end ----------------------------------------------------------------------------

    private void Record(string message, string stack, LogType type)
    {
        lock (_log) _log.Add(new LogEntry(message, stack, type));
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (ReferenceEquals(_current, this)) _current = null;
        try
        {
            Engine.Shutdown();
            SettingsStore.Close();
            Log.MessageReceived -= Record;
            if (_ownsDataDir)
            {
                try { Directory.Delete(DataDir, recursive: true); }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            }
        }
        finally { OneAtATime.Release(); }
    }
}

public sealed class TestHostTimeoutException(string message) : Exception(message);
