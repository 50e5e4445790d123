using Mindorra.DefaultNamespace.View;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// Keeps the reports that must reach the server in a first-in, first-out queue stored under ".offlineData",
/// sends them again in order, and owns the app-wide offline pop-up and the panel shown while a replay runs.
/// A report enters the queue before its first send (<see cref="Keep"/>) and leaves it only once the server
/// has it (<see cref="Settle"/>), so a report survives the app dying at any moment. One the server refuses
/// for good moves to a small stored dead-letter list that is never replayed, so it cannot block the rest.
/// The stored copies survive every clean-up of the settings store except account deletion.
/// </summary>
public class OfflineManager : Behaviour
{
    public const string StorageKey = ".offlineData";
    public const string DeadLetterKey = ".offlineDeadLetters";
    public const string ContinueCaption = "Continue";
    public const string RetryCaption = "Retry";
    public const string OkCaption = "Ok";

    /// <summary>How many refused reports are kept for a look; older ones are forgotten.</summary>
    public const int DeadLettersKept = 20;

    public static OfflineManager? Instance { get; private set; }

    public Text? ContinueButtonText;
    public GameObject? OfflinePanel;
    public Button? RetryButton;
    public NetworkManager? networkManager;
    public GameObject? UpdatePanel;
    readonly List<GameRequest> queue = new();
    readonly List<GameRequest> deadLetters = new();
    // Queued reports whose own first send is under way; a replay leaves them to it.
    readonly HashSet<GameRequest> sending = new(ReferenceEqualityComparer.Instance);

    Task<bool>? runningReplay;
    bool popupShown;
    bool updatePanelShown;

    public int Count => queue.Count;
    public IReadOnlyCollection<GameRequest> Requests => queue;
    public IReadOnlyList<GameRequest> DeadLetters => deadLetters;
    public bool IsPopupShown => popupShown;
    public bool IsUpdatePanelShown => updatePanelShown;
    public bool IsReplaying => runningReplay != null;

    /// <summary>Kept reports whose own first send is still under way.</summary>
    public int SendingCount => sending.Count;

    /// <summary>The caption of the pop-up's button ("" while it is hidden).</summary>
    public string Caption => ContinueButtonText?.Value ?? "";

    NetworkManager? Network => networkManager ?? NetworkManager.Instance;

    protected override void Awake()
    {
        if (OfflinePanel == null || ContinueButtonText == null || RetryButton == null)
            (OfflinePanel, ContinueButtonText, RetryButton) = NetworkScreens.BuildOfflinePopup(Transform);
        UpdatePanel ??= NetworkScreens.BuildUpdatePanel(Transform);
        Close();
        if (Instance != null && Instance != this) SettingsStore.AllDeleted -= Instance.StoreAfterCleanUp;
        Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        SettingsStore.AllDeleted += StoreAfterCleanUp;
        queue.Clear();
        sending.Clear();
        queue.AddRange(OfflineSaveData.Load(SettingsStore.GetString(StorageKey, "")));
        deadLetters.Clear();
        deadLetters.AddRange(OfflineSaveData.Load(SettingsStore.GetString(DeadLetterKey, "")));
    }

    protected override void OnDestroy()
    {
        SettingsStore.AllDeleted -= StoreAfterCleanUp;
        if (Instance == this) Instance = null;
    }

    /// <summary>Appends a report to the queue and stores the queue; gives the request as queued (with its server noted).</summary>
    public GameRequest AddRequest(GameRequest request)
    {
        if (Network?.AppData.environmentData is { } environment) request = request.LocatedIn(environment);
        queue.Add(request);
        Log.Info("Offline manager: AddRequest = " + OfflineLogText.Describe(queue) + " " + queue.Count);
        Store();
        return request;
    }

    /// <summary>
    /// Queues a report before its first send and marks it as being sent, so a replay meanwhile leaves it alone.
    /// With <paramref name="supersede"/> an earlier queued report of the same kind (same address and fields) is
    /// dropped, as the new one carries the newer values. Hand what it gives to <see cref="Settle"/> afterwards.
    /// </summary>
    public GameRequest Keep(GameRequest request, bool supersede = false)
    {
        if (supersede) queue.RemoveAll(q => !sending.Contains(q) && q.IsSameKindAs(request));
        var kept = AddRequest(request);
        sending.Add(kept);
        return kept;
    }

    /// <summary>
    /// Ends a send of a report: delivered, it leaves the queue; refused for good, it moves to the dead letters;
    /// otherwise it stays queued (and is queued now if it was not) for a later replay.
    /// </summary>
    public void Settle(GameRequest request, ReportOutcome outcome)
    {
        sending.Remove(request);
        var queued = queue.Contains(request);
        switch (outcome)
        {
            case ReportOutcome.Delivered:
                if (queue.Remove(request)) Store();
                break;
            case ReportOutcome.Refused:
                queue.Remove(request);
                DeadLetter(request);
                break;
            default:
                if (!queued) AddRequest(request);
                break;
        }
    }

    void DeadLetter(GameRequest request)
    {
        deadLetters.Add(request);
        if (deadLetters.Count > DeadLettersKept) deadLetters.RemoveRange(0, deadLetters.Count - DeadLettersKept);
        Log.Error("Offline manager: the server refused a report for good; it is kept aside and not sent again: "
                  + OfflineLogText.Describe([request]));
        SettingsStore.SetString(DeadLetterKey, new OfflineSaveData(deadLetters).ToJson());
        Store();
    }

    /// <summary>
    /// Sends the queue again, head first, stopping at the first report that is not known to have arrived; a
    /// report refused for good is set aside and the rest goes on. True when nothing is left to send but
    /// reports whose own first send is still under way. A call while a replay runs joins that replay.
    /// </summary>
    public Task<bool> TrySendOfflineData()
    {
        if (runningReplay != null) return runningReplay;
        var replay = Replay();
        if (!replay.IsCompleted) runningReplay = replay;
        return replay;
    }

    async Task<bool> Replay()
    {
        try
        {
            Log.Info($"Offline manager: Try send offline data for {queue.Count} entries.");
            SetUpdatePanel(true);
            var tried = new HashSet<GameRequest>(ReferenceEqualityComparer.Instance);
            while (queue.FirstOrDefault(r => !sending.Contains(r) && !tried.Contains(r)) is { } head)
            {
                tried.Add(head);
                var network = Network;
                if (network == null) return false;
                sending.Add(head);
                ReportOutcome outcome;
                try
                {
                    outcome = await network.ReplayOfflineRequest(head.AddressedIn(network.AppData.environmentData));
                }
                catch
                {
                    sending.Remove(head);
                    throw;
                }
                Settle(head, outcome);
                if (outcome == ReportOutcome.Retry) return false;
            }
            return true;
        }
        finally
        {
            Store();
            SetUpdatePanel(false);
            runningReplay = null;
        }
    }

    /// <summary>Forgets every queued and set-aside report (account deletion).</summary>
    public void Discard()
    {
        queue.Clear();
        sending.Clear();
        deadLetters.Clear();
        SettingsStore.DeleteKey(StorageKey);
        SettingsStore.DeleteKey(DeadLetterKey);
    }

    void Store() => SettingsStore.SetString(StorageKey, new OfflineSaveData(queue).ToJson());

    void StoreAfterCleanUp()
    {
        if (queue.Count > 0) Store();
        if (deadLetters.Count > 0) SettingsStore.SetString(DeadLetterKey, new OfflineSaveData(deadLetters).ToJson());
    }

    /// <summary>
    /// Shows the offline pop-up and completes when its button is pressed. Several waits share the pop-up: one press
    /// ends every wait begun before it, and a wait begun after the press keeps the pop-up up with its own listener.
    /// </summary>
    public async Task Show()
    {
        SetCaption(string.IsNullOrWhiteSpace(Caption) ? ContinueCaption : RetryCaption);
        SetPopup(true);
        var pressed = false;
        void Press() => pressed = true;
        RetryButton?.OnClick.AddListener(Press);
        waitsForPress++;
        try
        {
            await Frame.WaitUntil(() => pressed);
        }
        finally
        {
            waitsForPress--;
            RetryButton?.OnClick.RemoveListener(Press);
        }
        if (waitsForPress == 0) Close();
    }

    /// <summary>Waits of <see cref="Show"/> not yet ended by a press.</summary>
    int waitsForPress;

    /// <summary>Shows the pop-up with "Ok"; the first press closes it. Nothing waits for it.</summary>
    public void ShowOk()
    {
        Log.Info("OfflineManager: show offline Ok panel. ");
        SetCaption(OkCaption);
        SetPopup(true);
        RetryButton?.OnClick.AddListener(() =>
        {
            Close();
            RetryButton.OnClick.RemoveAllListeners();
        });
    }

    public void Close()
    {
        SetPopup(false);
        SetCaption("");
    }

    void SetCaption(string caption)
    {
        if (ContinueButtonText != null) ContinueButtonText.Value = caption;
    }

    void SetPopup(bool shown)
    {
        popupShown = shown;
        OfflinePanel?.SetActive(shown);
    }

    void SetUpdatePanel(bool shown)
    {
        updatePanelShown = shown;
        UpdatePanel?.SetActive(shown);
    }
}
