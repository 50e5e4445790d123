using Mindorra.DefaultNamespace.View;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// Keeps the reports that could not be delivered in a first-in, first-out queue stored under
/// ".offlineData", sends them again in order, and owns the app-wide offline pop-up and the panel
/// shown while a replay runs. A report leaves the queue only when the server answered it with
/// success; the stored copy survives every clean-up of the settings store except account deletion.
/// </summary>
public class OfflineManager : Behaviour
{
    public const string StorageKey = ".offlineData";
    public const string ContinueCaption = "Continue";
    public const string RetryCaption = "Retry";
    public const string OkCaption = "Ok";

    public static OfflineManager? Instance { get; private set; }

    public Text? ContinueButtonText;
    public GameObject? OfflinePanel;
    public Button? RetryButton;
    public NetworkManager? networkManager;
    public GameObject? UpdatePanel;
    readonly Queue<GameRequest> queue = new();

    Task<bool>? runningReplay;
    bool popupShown;
    bool updatePanelShown;

    public int Count => queue.Count;
    public IReadOnlyCollection<GameRequest> Requests => queue;
    public bool IsPopupShown => popupShown;
    public bool IsUpdatePanelShown => updatePanelShown;
    public bool IsReplaying => runningReplay != null;

    /// <summary>The caption of the pop-up's button ("" while it is hidden).</summary>
    public string Caption => ContinueButtonText?.Value ?? "";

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
        foreach (var request in OfflineSaveData.Load(SettingsStore.GetString(StorageKey, ""))) queue.Enqueue(request);
    }

    protected override void OnDestroy()
    {
        SettingsStore.AllDeleted -= StoreAfterCleanUp;
        if (Instance == this) Instance = null;
    }

    public void AddRequest(GameRequest request)
    {
        if ((networkManager ?? NetworkManager.Instance)?.AppData.environmentData is { } environment) request = request.LocatedIn(environment);
        queue.Enqueue(request);
        var data = new OfflineSaveData(queue);
        Log.Info("Offline manager: AddRequest = " + OfflineLogText.Describe(data) + " " + queue.Count);
        SettingsStore.SetString(StorageKey, data.ToJson());
    }

    /// <summary>
    /// Sends the queue again, head first, stopping at the first report that fails; true when the queue
    /// is empty afterwards. A call while a replay runs joins that replay instead of starting a second one.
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
            var ok = true;
            while (queue.Count > 0)
            {
                var head = queue.Peek();
                var network = networkManager ?? NetworkManager.Instance;
                var sent = network != null && await network.ActivateGameOfflineDataRequest(head.AddressedIn(network.AppData.environmentData));
                if (!sent)
                {
                    ok = false;
                    break;
                }
                queue.Dequeue();
            }
            return ok;
        }
        finally
        {
            Store();
            SetUpdatePanel(false);
            runningReplay = null;
        }
    }

    /// <summary>Forgets every queued report (account deletion).</summary>
    public void Discard()
    {
        queue.Clear();
        SettingsStore.DeleteKey(StorageKey);
    }

    void Store() => SettingsStore.SetString(StorageKey, new OfflineSaveData(queue).ToJson());

    void StoreAfterCleanUp()
    {
        if (queue.Count > 0) Store();
    }

    /// <summary>Shows the offline pop-up and completes when its button is pressed.</summary>
    public async Task Show()
    {
        SetCaption(string.IsNullOrWhiteSpace(Caption) ? ContinueCaption : RetryCaption);
        SetPopup(true);
        var pressed = false;
        RetryButton?.OnClick.AddListener(() => pressed = true);
        await Frame.WaitUntil(() => pressed);
        RetryButton?.OnClick.RemoveAllListeners();
        Close();
    }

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
