/*
 * Lines enter through HandleLog, which redacts and cuts them, adds them to a shared list under a
 * lock and appends them to the daily file. OnEnable connects that handler to the engine log and
 * replays the lines logged earlier. On the drawing side, OnGUI either watches the corner for taps
 * or draws the window, while Update expires an unfinished tap series. The window works on a
 * filtered snapshot of the list, so logging from other threads does not disturb its layout. Its
 * buttons act on the list, the log file or the two sending paths.
 */
using System.Globalization;
using System.Numerics;
using Mindorra.Platform.Device;
using Mindorra.Platform.Input;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;
using Mindorra.Platform.Ui;
using Mindorra.View.Developer;
using EngineLog = Mindorra.Platform.Logging.Log;

namespace Mindorra.ConsoleTools;

/// <summary>
/// The developer console: keeps every engine log line (redacted, cut at <see cref="MaxMessageLength"/>)
/// in memory and in the daily log file, and shows them in a movable window opened by six taps on the
/// bottom-right corner within two seconds, when the host's permission test allows it. From the window
/// the logs can be cleared, today's file deleted, or sent to the developers (chat upload or mail, each
/// only when its settings are present).
/// </summary>
public class AppConsole : GuiBehaviour
{
    /// <summary>One captured log line.</summary>
    public class Log
    {
        public string Message = "";
        public string StackTrace = "";
        public LogType Type;
        /// <summary>
        /// Layout cache filled by RowHeight. The width of -1 matches no real row, so the first call
        /// measures.
        /// </summary>
        internal float MeasuredWidth = -1, MeasuredHeight, MeasuredStackHeight;
    }

    public const int MaxMessageLength = 7000;
    public const int WindowId = 123456;

    /// <summary>
    /// One flag per thread: it stops re-entry on the thread that is handling a line, while other
    /// threads keep logging.
    /// </summary>
    [ThreadStatic] static bool _handling;

    public bool isDontDestroyOnLoad;
    public ConsoleView? consoleView;

    public static AppConsole? Inst { get; private set; }

    /// <summary>The clock of the file names and entry times (tests replace it).</summary>
    public static Func<DateTime> Clock { get; set; } = () => DateTime.Now;

    public static event Action? OnConsoleOpen;
    public static event Action? OnConsoleClose;

    /// <summary>
    /// While this is null, taps on the corner are ignored; see RegisterOpeningTap.
    /// </summary>
    Func<bool>? isPermission;
    bool m_show;
    /// <summary>
    /// Guarded by a lock on the list itself, since HandleLog may add from another thread while the
    /// window reads.
    /// </summary>
    readonly List<Log> m_logs = new();
    Vector2 m_scrollPosition;
    bool m_collapse;
    bool m_showStack;
    bool m_showErrors;
    float m_buttonHeight = 70;
    int currentCountClicks;
    readonly int clickForOpen = 6;
    readonly float timeLifeClicks = 2f;
    float currentTimeLifeClicks;
    bool goTimer;
    RectF m_windowRect;
    ConsoleLogFile? _file;

    /// <summary>
    /// A type without an entry here is drawn white by DrawList.
    /// </summary>
    static readonly Dictionary<LogType, Color> s_logTypeColors = new()
    {
        [LogType.Error] = new Color(1f, 0f, 0f, 1f),
        [LogType.Exception] = new Color(1.2f, 0f, 0f, 1.2f),
        [LogType.Log] = new Color(1f, 1f, 1f, 1f),
        [LogType.Warning] = new Color(1f, 0.92156863f, 0.015686275f, 1f),
    };

    static readonly Color StackColor = new(0.5f, 0.5f, 0.5f, 1f);

    static readonly (string text, string tooltip) HideLabel = ("Hide", "Hide console.");
    static readonly (string text, string tooltip) ClearLabel = ("Clear", "Clear the contents of the console.");
    static readonly (string text, string tooltip) SendLabel = ("Send", "Send logs to the Developer");
    static readonly (string text, string tooltip) DeleteLabel = ("Delete", "Delete log file from device");
    static readonly (string text, string tooltip) StackLabel = ("Show Stack", "Hide/Show Stack Tree.");
    static readonly (string text, string tooltip) CollapseLabel = ("Collapse", "Hide repeated messages.");
    static readonly (string text, string tooltip) ErrorsLabel = ("Only Errors", "Hide/Show Only Errors.");
    static readonly (string text, string tooltip) MailLabel = ("Mail", "Mail today's log file to the Developer");

    public bool IsShown
    {
        get => m_show;
        set
        {
            // Setting the same value again raises no event. The field changes before the event, so
            // a handler that reads IsShown sees the new state.
            if (m_show == value) return;
            m_show = value;
            if (value) OnConsoleOpen?.Invoke();
            else OnConsoleClose?.Invoke();
        }
    }

    public int TapCount => currentCountClicks;
    public float TapSeconds => currentTimeLifeClicks;
    public bool Collapse { get => m_collapse; set => m_collapse = value; }
    public bool ShowStack { get => m_showStack; set => m_showStack = value; }
    public bool OnlyErrors { get => m_showErrors; set => m_showErrors = value; }

    /// <summary>Today's log file.</summary>
    public string TodayLogPath => File.TodayPath;

    /// <summary>
    /// Created on first use. The lambda looks Clock up at each call, so replacing Clock later still
    /// takes effect. Inside this class the name hides System.IO.File, which is why that one is
    /// written out in full below.
    /// </summary>
    ConsoleLogFile File => _file ??= new ConsoleLogFile(DeviceInfo.PersistentDataPath, () => Clock());

    protected override void Awake()
    {
        Inst = this;
        // A twelfth of the design height, but at least 70: a height of 1080 gives 90, a height of
        // 720 would give 60 and is raised to 70.
        m_buttonHeight = MathF.Max(DesignSpace.Height / 12f, 70f);
        m_windowRect = new RectF(20, 20, DesignSpace.Width - 40, DesignSpace.Height - 40);
        File.RemoveOldFiles();
        if (isDontDestroyOnLoad) DontDestroyOnLoad(GameObject);
        if (consoleView != null)
        {
            consoleView.SetupCallbackSendLogsButton(OnSendLogsButton);
            // The panel learns once, here, whether chat is available; DrawWindow reads the
            // settings again on each pass.
            consoleView.SetSendAvailability(ConsoleSettings.Current.IsChatConfigured, Slack.Logger.OffReason);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Subscribing comes before the replay, so a line another thread logs during the replay is
        // captured as well.
        EngineLog.MessageReceived += HandleLog;
        // What the program logged before the console was there goes into today's file too.
        foreach (var (message, stack, type) in EngineLog.TakeEarlyLines()) HandleLog(message, stack, type);
    }

    protected override void OnDisable()
    {
        EngineLog.MessageReceived -= HandleLog;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        // A console that awoke later may have taken over Inst; destroying the older one must not
        // clear it.
        if (Inst == this) Inst = null;
    }

    public void SetFunctionCheckPermission(Func<bool>? permission) => isPermission = permission;

    /// <summary>A copy of the captured lines, oldest first.</summary>
    public IReadOnlyList<Log> Logs
    {
        get { lock (m_logs) return m_logs.ToArray(); }
    }

    /// <summary>
    /// The engine's log handler. Safe from any thread; a line logged while a line is being handled on
    /// the same thread (a failing write that logs) is not handled again.
    /// </summary>
    public void HandleLog(string message, string stackTrace, LogType type)
    {
        // Must stay outside the try: otherwise the finally of the nested call would reset the flag
        // while the outer call is still working.
        if (_handling) return;
        _handling = true;
        try
        {
            // Redaction runs before the cut, so a secret lying across the limit is still seen
            // whole.
            message = Truncate(LogRedaction.Redact(message ?? ""));
            stackTrace = LogRedaction.Redact(stackTrace ?? "");
            // The lock covers only the add; formatting and disk writing happen after it, so a slow
            // write does not block the window.
            lock (m_logs) m_logs.Add(new Log { Message = message, StackTrace = stackTrace, Type = type });
            WriteLogToFile(File.FormatEntry(message, stackTrace, type));
        }
        catch (Exception e)
        {
            System.Console.Error.WriteLine("console could not keep a log line: " + e.GetType().Name);
        }
        finally
        {
            _handling = false;
        }
    }

    /// <summary>
    /// 7000 characters pass unchanged; 7001 become the first 7000 plus three dots, so a result can
    /// be 7003 long.
    /// </summary>
    public static string Truncate(string message) =>
        message.Length > MaxMessageLength ? string.Concat(message.AsSpan(0, MaxMessageLength), "...") : message;

    public void WriteLogToFile(string text) => File.WriteLogToFile(text);

    /// <summary>
    /// Warnings count as errors here; only plain log lines do not.
    /// </summary>
    public static bool IsError(LogType type) => type != LogType.Log;

    public static string GetTimeStampWithHours() => Clock().ToString("dd-MM-yyyy_HH-mm", CultureInfo.InvariantCulture);

    /// <summary>The lines the window shows: repeats hidden with Collapse, info lines hidden with Only Errors.</summary>
    public IReadOnlyList<Log> VisibleLogs()
    {
        var shown = new List<Log>();
        lock (m_logs)
        {
            for (var i = 0; i < m_logs.Count; i++)
            {
                var log = m_logs[i];
                // Compares with the line captured just before, so only neighbouring repeats
                // collapse: A, A, B, A shows as A, B, A.
                if (m_collapse && i > 0 && m_logs[i - 1].Message == log.Message) continue;
                if (m_showErrors && log.Type == LogType.Log) continue;
                shown.Add(log);
            }
        }
        return shown;
    }

    /// <summary>
    /// Resets the tap series, so after closing, the next opening needs the full number of taps
    /// again. OnConsoleOpen handlers run before the view opens.
    /// </summary>
    public void ShowConsole()
    {
        IsShown = true;
        currentCountClicks = 0;
        currentTimeLifeClicks = 0;
        goTimer = false;
        consoleView?.Open();
    }

    /// <summary>
    /// The view closes first, so OnConsoleClose handlers run after it.
    /// </summary>
    public void HideConsole()
    {
        consoleView?.Close();
        IsShown = false;
    }

    public void Clear()
    {
        // Empties memory only; the entries in the log file stay.
        lock (m_logs) m_logs.Clear();
    }

    /// <summary>A tap on the opening corner: counted only while the host's permission test says yes; the sixth opens the window.</summary>
    public void RegisterOpeningTap()
    {
        // The permission is asked again at each tap, so it can be withdrawn in the middle of a
        // series.
        if (isPermission == null || !SafePermission()) return;
        goTimer = true;
        currentCountClicks++;
        if (currentCountClicks >= clickForOpen) ShowConsole();
    }

    bool SafePermission()
    {
        // A test that throws counts as a refusal. The caller has already ruled out null.
        try { return isPermission!(); }
        catch (Exception e) { EngineLog.Exception(e, "Console permission test: "); return false; }
    }

    protected override void Update()
    {
        if (!goTimer) return;
        // Time runs from the first tap and later taps do not extend it: a sixth tap after 1.9
        // seconds opens the window, but once 2 seconds are reached the count returns to zero.
        // Unscaled time keeps this independent of the game's time scale.
        currentTimeLifeClicks += GameTime.UnscaledDeltaTime;
        if (currentTimeLifeClicks < timeLifeClicks) return;
        goTimer = false;
        currentTimeLifeClicks = 0;
        currentCountClicks = 0;
    }

    /// <summary>The opening corner: the bottom-right third of the width and sixth of the height (design pixels, y down).</summary>
    public static RectF OpeningArea =>
        new(DesignSpace.Width - DesignSpace.Width / 3f, DesignSpace.Height - DesignSpace.Height / 6f, DesignSpace.Width / 3f, DesignSpace.Height / 6f);

    protected override void OnGUI()
    {
        // The returned rectangle is stored, so a moved window keeps its place on the next pass.
        if (!IsShown) DrawOpeningCorner();
        else m_windowRect = Gui.Window(WindowId, m_windowRect, DrawWindow, "Console");
    }

    // The corner only watches taps and takes no pointer, so whatever the app shows there stays usable.
    void DrawOpeningCorner()
    {
        var area = OpeningArea;
        // Press and release must both lie in the corner, so a drag that merely ends there is no
        // tap.
        if (InputState.PointerUp && area.Contains(InputState.PointerPosition) && area.Contains(InputState.PressPosition))
            RegisterOpeningTap();
        if (currentCountClicks == 0) return;
        // The label grows clearer with the count: three of six taps give an alpha of 0.5.
        var alpha = (float)currentCountClicks / clickForOpen;
        Gui.Label(area, "Console " + currentCountClicks + " time: " + currentTimeLifeClicks.ToString("0.00", CultureInfo.InvariantCulture),
            new Color(1f, 1f, 1f, alpha));
    }

    void DrawWindow(int id)
    {
        var width = m_windowRect.Width - 8;
        var height = m_windowRect.Height - 32;
        const float gap = 6f, toggleHeight = 30f;
        // The list takes what the button row, the toggle row and three gaps leave, but at least
        // 60. With a window height of 1040 and buttons of 90: 1008 - 90 - 30 - 18 = 870.
        var listHeight = MathF.Max(60, height - m_buttonHeight - toggleHeight - gap * 3);
        DrawList(new RectF(0, 0, width, listHeight), width - 12);

        var y = listHeight + gap;
        var settings = ConsoleSettings.Current;
        var buttonWidth = (width - gap * 4) / 5f;
        // Captures the variable y, not its value, so the button cells must be requested before y
        // moves on to the toggle row.
        RectF Cell(int i) => new(i * (buttonWidth + gap), y, buttonWidth, m_buttonHeight);
        if (Gui.Button(Cell(0), HideLabel.text, HideLabel.tooltip)) HideConsole();
        if (Gui.Button(Cell(1), ClearLabel.text, ClearLabel.tooltip)) Clear();
        if (settings.IsChatConfigured)
        {
            if (Gui.Button(Cell(2), SendLabel.text, SendLabel.tooltip))
            {
                consoleView?.OpenSendLogsToSlackPanel();
                // HideConsole would also close the view whose send panel was just opened, so only
                // the window is hidden.
                IsShown = false;
            }
        }
        else Gui.Button(Cell(2), "Send (off)", Slack.Logger.OffReason, Gui.BackgroundColor.WithAlpha(0.45f), Gui.ContentColor.WithAlpha(0.6f));
        // The lines in memory stay listed, and the next captured line creates the file anew.
        if (Gui.Button(Cell(3), DeleteLabel.text, DeleteLabel.tooltip)) File.DeleteToday();
        if (settings.IsMailConfigured)
        {
            if (Gui.Button(Cell(4), MailLabel.text, MailLabel.tooltip)) SendLogsToDeveloper(TodayLogPath);
        }
        else Gui.Button(Cell(4), "Mail (off)", ConsoleMailer.OffReason, Gui.BackgroundColor.WithAlpha(0.45f), Gui.ContentColor.WithAlpha(0.6f));

        y += m_buttonHeight + gap;
        var toggleWidth = (width - gap * 2) / 3f;
        m_showStack = Gui.Toggle(new RectF(0, y, toggleWidth, toggleHeight), m_showStack, StackLabel.text, StackLabel.tooltip);
        m_collapse = Gui.Toggle(new RectF(toggleWidth + gap, y, toggleWidth, toggleHeight), m_collapse, CollapseLabel.text, CollapseLabel.tooltip);
        m_showErrors = Gui.Toggle(new RectF((toggleWidth + gap) * 2, y, toggleWidth, toggleHeight), m_showErrors, ErrorsLabel.text, ErrorsLabel.tooltip);
    }

    void DrawList(RectF view, float rowWidth)
    {
        var logs = VisibleLogs();
        var size = Gui.FontSize;
        var lineHeight = TextMeasurer.LineHeight(Gui.Font, size);
        var heights = new float[logs.Count];
        var total = 0f;
        // A full pass over the heights comes first, because the scroll view needs the total before
        // any row is drawn.
        for (var i = 0; i < logs.Count; i++)
        {
            heights[i] = RowHeight(logs[i], rowWidth, size, lineHeight);
            total += heights[i];
        }
        m_scrollPosition = Gui.BeginScrollView(view, m_scrollPosition, new RectF(0, 0, rowWidth, total));
        var top = 0f;
        for (var i = 0; i < logs.Count; i++)
        {
            var h = heights[i];
            // Only rows touching the visible part are drawn: scrolled to 500 in a view 300 high,
            // those between 500 and 800. Skipped rows still advance top, which keeps later rows in
            // place.
            if (top + h >= m_scrollPosition.Y && top <= m_scrollPosition.Y + view.Height)
            {
                var log = logs[i];
                var messageHeight = log.MeasuredHeight;
                Gui.Label(new RectF(0, top, rowWidth, messageHeight), log.Message, s_logTypeColors.GetValueOrDefault(log.Type, Color.White));
                if (m_showStack && log.StackTrace.Length > 0)
                    Gui.Label(new RectF(0, top + messageHeight, rowWidth, h - messageHeight), log.StackTrace, StackColor, size * 0.85f);
            }
            top += h;
        }
        Gui.EndScrollView();
    }

    float RowHeight(Log log, float width, float size, float lineHeight)
    {
        // Wrapping is costly, so it is repeated only when the width changes. The stack is measured
        // even while hidden, so switching it on needs no new measuring.
        if (log.MeasuredWidth != width)
        {
            log.MeasuredWidth = width;
            // Three wrapped lines at a line height of 20 give 64, the last 4 being padding.
            log.MeasuredHeight = TextMeasurer.WrapLines(log.Message, Gui.Font, size, width - 8).Count * lineHeight + 4;
            log.MeasuredStackHeight = log.StackTrace.Length == 0 ? 0
                : TextMeasurer.WrapLines(log.StackTrace, Gui.Font, size * 0.85f, width - 8).Count * TextMeasurer.LineHeight(Gui.Font, size * 0.85f) + 4;
        }
        return m_showStack ? log.MeasuredHeight + log.MeasuredStackHeight : log.MeasuredHeight;
    }

    // The send-logs panel's button: upload today's file, then keep the button off for a second and close.
    async void OnSendLogsButton()
    {
        try
        {
            // Not awaited: the button returns after the second whether or not the upload has
            // finished.
            _ = SendLogsToSlack(TodayLogPath);
            consoleView?.EnableSendToSlackButton(false);
            // Destroying the console cancels the wait; the exception skips the two view calls
            // below and ends the method quietly.
            await Frame.Delay(1f, unscaled: true, DestroyCancellationToken);
            consoleView?.EnableSendToSlackButton(true);
            consoleView?.Close();
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>Uploads a log file to the developers' chat channels; nothing when the file is missing or chat is off.</summary>
    public Task<bool> SendLogsToSlack(string path)
    {
        if (!System.IO.File.Exists(path)) return Task.FromResult(false);
        string content;
        try { content = System.IO.File.ReadAllText(path); }
        catch (IOException) { return Task.FromResult(false); }
        return Slack.Logger.SendLogs("log_" + GetTimeStampWithHours(), content, consoleView?.GetDescription ?? "");
    }

    /// <summary>Mails a copy of a log file to the developers (in the background); nothing when mail is off.</summary>
    public bool SendLogsToDeveloper(string path)
    {
        var settings = ConsoleSettings.Current;
        if (!settings.IsMailConfigured) { EngineLog.Warning(ConsoleMailer.OffReason); return false; }
        if (!System.IO.File.Exists(path)) return false;
        // Mailing a copy keeps the attachment apart from the live file, which may grow in the
        // meantime.
        var copy = File.MakeSendCopy(path);
        if (copy == null) return false;
        _ = ConsoleMailer.SendInBackground(settings, ConsoleMailer.Compose(settings, DeviceInfo.ProductName, copy));
        // True means the sending was started, not that the mail arrived; the outcome appears in
        // the engine log.
        return true;
    }
}
