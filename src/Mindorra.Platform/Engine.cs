using Mindorra.Platform.Assets;
using Mindorra.Platform.Device;
using Mindorra.Platform.Input;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;
using Mindorra.Platform.Tweens;

namespace Mindorra.Platform;

/// <summary>
/// The frame loop, on the main thread. One <see cref="Step"/> is one frame:
/// input → Start of new behaviours → Update → tweens → task and routine pump → LateUpdate →
/// end-of-frame waits → render passes fill the draw list → backend draws it (only when it differs
/// from what is on screen) → deferred destroys → scene loads asked for during the frame.
/// Between frames <see cref="WaitForNextFrame"/> holds the frame rate while anything moves and
/// otherwise sleeps until something can change (see <see cref="FramePacer"/>).
/// </summary>
public static class Engine
{
    private static readonly OrderedHooks<IRenderPass> Passes = new(p => p.Order);
    private static readonly OrderedHooks<IInputHandler> Handlers = new(h => h.Order);
    private static readonly List<IEngineSubsystem> Subsystems = new();
    private static double _clockStart;
    private static readonly DrawList Draw = new();
    /// <summary>The part of <see cref="Draw"/> not hidden under an opaque full-screen command (when something is).</summary>
    private static readonly DrawList Uncovered = new();
    /// <summary>What the backend last painted, to tell whether a frame changes anything on screen.</summary>
    private static readonly DrawList Shown = new();
    private static Color _shownClear;
    private static long _shownContent = -1;
    private static System.Numerics.Vector2 _shownWindow;
    private static bool _repaint = true;
    private static IRenderBackend? _backend;
    private static IInputSource? _inputSource;
    private static float? _fixedDelta;
    private static double _lastFrameStart;
    private static MainThreadContext? _context;
    private static SynchronizationContext? _previousContext;
    private static bool _quitRequested;
    private static volatile bool _closeRequested;
    private static bool _unobservedHooked;

    public static bool IsInitialized { get; private set; }
    /// <summary>True while a frame runs (scene loads asked for now wait for its end).</summary>
    public static bool IsInFrame { get; private set; }
    public static IRenderBackend Backend => _backend ?? throw new InvalidOperationException("the engine is not initialized");
    /// <summary>Events waiting for the next frame; the window reader and tests feed it.</summary>
    public static InputQueue Input { get; } = new();
    /// <summary>What the last frame drew.</summary>
    public static DrawList LastDrawList => Draw;
    /// <summary>Real time the last finished <see cref="Step"/> took, scene loads and destroys included.</summary>
    public static double LastFrameMilliseconds { get; private set; }
    /// <summary>CPU time the main thread spent in the last <see cref="Step"/> (NaN where the system does not tell).</summary>
    public static double LastFrameCpuMilliseconds { get; private set; }
    /// <summary>Methods the main thread compiled in the last <see cref="Step"/> (code run for the first time).</summary>
    public static long LastFrameCompiledMethods { get; private set; }
    /// <summary>Bytes the main thread allocated in the last <see cref="Step"/>.</summary>
    public static long LastFrameAllocatedBytes { get; private set; }
    public static Color ClearColor { get; set; } = Color.Black;
    /// <summary>The fixed frame step in seconds, or null when frames follow the wall clock.</summary>
    public static float? FixedDeltaTime
    {
        get => _fixedDelta;
        set => _fixedDelta = value is > 0f ? value : null;
    }

    public static void Initialize(EngineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (IsInitialized) Shutdown();
        _backend = options.Backend ?? new HeadlessBackend();
        _inputSource = options.InputSource;
        _fixedDelta = options.FixedDeltaTime is > 0f ? options.FixedDeltaTime : null;
        ClearColor = options.ClearColor;
        Subsystems.Clear();
        Subsystems.AddRange(options.Subsystems);

        DeviceInfo.Configure(options.DataDir, options.AssetsDir);
        DeviceInfo.ResetQuit();
        if (options.AssetsDir != null) AssetStore.Root = options.AssetsDir;
        // Same backend as before (tests share one headless backend): keep the picture cache.
        if (!ReferenceEquals(AssetStore.Backend, _backend)) AssetStore.UseBackend(_backend);
        DesignSpace.Size = _backend.DesignSize;
        if (options.Seed is { } seed) Rand.Seed(seed);
        else Rand.Seed(Environment.TickCount);

        _previousContext = SynchronizationContext.Current;
        _context = new MainThreadContext();
        SynchronizationContext.SetSynchronizationContext(_context);
        MainThread.Context = _context;
        if (!_unobservedHooked)
        {
            _unobservedHooked = true;
            TaskScheduler.UnobservedTaskException += (_, e) =>
            {
                foreach (var inner in e.Exception.Flatten().InnerExceptions)
                    if (inner is not OperationCanceledException) Log.Exception(inner, "[unobserved task] ");
                e.SetObserved();
            };
        }

        // A fresh engine starts with an empty world, even if objects were made before it ran.
        SceneManager.Reset(keepBuilders: true);
        SceneRuntime.Reset();
        Scheduler.Reset();
        GameTime.Reset();
        AmbientMotion.Reset();
        InputState.Reset();
        Input.Clear();
        Draw.Clear();
        Shown.Clear();
        _repaint = true;
        FramePacer.Reset();
        _quitRequested = false;
        _closeRequested = false;
        _clockStart = WallClock.Current.Seconds;
        _lastFrameStart = 0;
        IsInitialized = true;
    }

    /// <summary>Destroys every object, stops every wait and routine, and restores the thread's previous context.</summary>
    public static void Shutdown()
    {
        PaintOnlyOnRepaint = false;
        if (!IsInitialized) return;
        foreach (var s in Subsystems)
        {
            try { s.Shutdown(); }
            catch (Exception e) { Log.Exception(e, "[Engine] "); }
        }
        Subsystems.Clear();
        SceneManager.Reset(keepBuilders: true);
        SceneRuntime.Reset();
        Scheduler.Reset();
        TweenManager.Default.KillAll();
        InputState.Reset();
        Input.Clear();
        if (ReferenceEquals(SynchronizationContext.Current, _context)) SynchronizationContext.SetSynchronizationContext(_previousContext);
        MainThread.Context = null;
        _context = null;
        _backend = null;
        IsInitialized = false;
    }

    /// <summary>Runs one frame.</summary>
    public static void Step()
    {
        if (!IsInitialized) throw new InvalidOperationException("Engine.Initialize must run before Step");
        if (IsInFrame) throw new InvalidOperationException("Engine.Step cannot run inside a frame");
        var now = Now();
        var cpu = ThreadCpuClock.Seconds;
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var delta = _fixedDelta ?? (GameTime.FrameCount == 0 ? 1f / Math.Max(1, GameTime.TargetFrameRate) : (float)Math.Max(0, now - _lastFrameStart));
        _lastFrameStart = now;
        GameTime.BeginFrame(delta, measured: _fixedDelta == null);
        var wokenOnPurpose = FramePacer.TakeRequest();

        IsInFrame = true;
        int inputEvents;
        bool resumed;
        try
        {
            inputEvents = ReadInput();
            AmbientMotion.BeginFrame(inputEvents > 0);
            SceneRuntime.RunStarts();
            SceneRuntime.RunUpdates();
            TweenManager.Default.Update(GameTime.DeltaTime, GameTime.UnscaledDeltaTime);
            resumed = Scheduler.Pump(_context);
            SceneRuntime.RunLateUpdates();
            Scheduler.RunEndOfFrame();
            Render();
            foreach (var s in Subsystems)
            {
                try { s.OnFrame(); }
                catch (Exception e) { Log.Exception(e, "[Engine] "); }
            }
        }
        finally { IsInFrame = false; }

        SceneRuntime.RunDestroys();
        var loads = SceneManager.HasPendingOperations;
        SceneManager.RunPending();
        SceneRuntime.Compact();
        FramePacer.EndFrame(wokenOnPurpose || inputEvents > 0 || resumed || LastFramePainted || loads || _backend!.NeedsFrames);
        LastFrameMilliseconds = (Now() - now) * 1000;
        LastFrameCpuMilliseconds = (ThreadCpuClock.Seconds - cpu) * 1000;
        LastFrameCompiledMethods = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        LastFrameAllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
    }

    /// <summary>True when the last frame was painted; false when it would have shown what was already on screen.</summary>
    public static bool LastFramePainted { get; private set; }

    /// <summary>Paints the next frame even if it looks the same (the window may have lost its picture).</summary>
    public static void Repaint() => _repaint = true;

    /// <summary>
    /// Frames are worked out in full but shown only when <see cref="Repaint"/> asks: for runs that step many frames
    /// between the few they look at (screenshot sessions). Cleared by <see cref="Shutdown"/>.
    /// </summary>
    public static bool PaintOnlyOnRepaint { get; set; }

    /// <summary>Runs frames until the window closes or a quit is asked for, holding <see cref="GameTime.TargetFrameRate"/> while anything moves.</summary>
    public static void Run()
    {
        while (!_quitRequested && !_closeRequested && !DeviceInfo.IsQuitRequested)
        {
            Step();
            WaitForNextFrame();
        }
        DeviceInfo.NotifyQuitting();
    }

    /// <summary>
    /// Waits until the next frame is due: one frame's length after the last one began while anything
    /// moves; once the screen has stood still for a few frames, until input arrives, work is posted to
    /// the main thread, <see cref="FramePacer.RequestFrame"/> is called, the next timed wait is due, or
    /// the idle tick passes.
    /// </summary>
    /// <param name="mayIdle">False holds the full rate even on a still screen (a run that counts frames).</param>
    public static void WaitForNextFrame(bool mayIdle = true)
    {
        if (!IsInitialized) return;
        FramePacer.Wait(_lastFrameStart, ReadNow, mayIdle ? PollWhileIdle : null);
    }

    /// <summary>Seconds of real time since the engine started, on <see cref="WallClock.Current"/>.</summary>
    private static double Now() => WallClock.Current.Seconds - _clockStart;

    private static readonly Func<double> ReadNow = Now;

    /// <summary>Takes the window's events during an idle wait; true when something arrived that needs a frame.</summary>
    private static bool PollWhileIdle()
    {
        _backend!.PollEvents();
        if (_inputSource != null)
        {
            try { _inputSource.Poll(Input); }
            catch (Exception e) { Log.Exception(e, "[Input] "); }
        }
        return Input.Count > 0 || _backend.WindowSize != _shownWindow || _backend.NeedsFrames;
    }

    /// <summary>Ends <see cref="Run"/> after the current frame.</summary>
    public static void RequestQuit() => _quitRequested = true;

    /// <summary>True once a frame took a close request (the window's close button, a termination signal): the loop ends after it.</summary>
    public static bool CloseRequested => _closeRequested;

    /// <summary>Asks the app to close as the window's close button does; from any thread (a signal handler), waking a sleeping loop.</summary>
    public static void RequestClose()
    {
        Input.Enqueue(InputEvent.CloseRequest());
        FramePacer.Wake();
    }

    private static int ReadInput()
    {
        var events = 0;
        InputState.BeginFrame();
        if (_inputSource != null)
        {
            try { _inputSource.Poll(Input); }
            catch (Exception e) { Log.Exception(e, "[Input] "); }
        }
        var pressed = false;
        while (Input.TryPeek(out var e))
        {
            // A release that came with its press waits for the next frame: code that looks at the pointer
            // once per frame sees the press in one frame and the release in the next.
            if (e.Kind == InputEventKind.PointerUp && pressed) break;
            Input.TryDequeue(out e);
            pressed |= e.Kind == InputEventKind.PointerDown;
            events++;
            if (e.Kind == InputEventKind.Close) _closeRequested = true;
            // Focus coming back may find the window's picture gone.
            if (e.Kind == InputEventKind.Focus) _repaint = true;
            InputState.Apply(e);
            var handlers = Handlers.Sorted;
            for (var i = 0; i < handlers.Length; i++)
            {
                try { handlers[i].HandleInput(e); }
                catch (Exception ex) { Log.Exception(ex, "[Input] "); }
            }
        }
        InputState.EndEvents();
        return events;
    }

    private static void Render()
    {
        Draw.Clear();
        var passes = Passes.Sorted;
        for (var i = 0; i < passes.Length; i++)
        {
            try { passes[i].Collect(Draw); }
            catch (Exception e) { Log.Exception(e, "[Render] "); }
        }
        var backend = _backend!;
        var window = backend.WindowSize;
        // What an opaque full-screen panel hides is neither compared nor painted: motion under it changes nothing seen.
        var first = Draw.FirstVisible(backend.DesignSize);
        var visible = Draw;
        if (first > 0)
        {
            Uncovered.CopyFrom(Draw, first);
            visible = Uncovered;
        }
        LastFramePainted = PaintOnlyOnRepaint
            ? _repaint
            : _repaint || ClearColor != _shownClear || backend.ContentVersion != _shownContent || window != _shownWindow || !visible.SameAs(Shown);
        try
        {
            if (LastFramePainted) backend.RenderFrame(visible, ClearColor);
            else backend.PollEvents();
        }
        catch (Exception e) { Log.Exception(e, "[Render] "); }
        if (!LastFramePainted) return;
        _repaint = false;
        Shown.CopyFrom(visible);
        _shownClear = ClearColor;
        _shownContent = backend.ContentVersion;
        _shownWindow = window;
    }

    // ---- hooks ------------------------------------------------------------------------------

    /// <summary>Adds a pass that fills the draw list every frame; passes run by Order, then by when they were added.</summary>
    public static void AddRenderPass(IRenderPass pass) => Passes.Add(pass);
    public static void RemoveRenderPass(IRenderPass pass) => Passes.Remove(pass);

    /// <summary>Adds a receiver of every input event; handlers run by Order, then by when they were added.</summary>
    public static void AddInputHandler(IInputHandler handler) => Handlers.Add(handler);
    public static void RemoveInputHandler(IInputHandler handler) => Handlers.Remove(handler);

    public static void AddSubsystem(IEngineSubsystem subsystem)
    {
        if (!Subsystems.Contains(subsystem)) Subsystems.Add(subsystem);
    }

    public static void RemoveSubsystem(IEngineSubsystem subsystem) => Subsystems.Remove(subsystem);
}
