using Mindorra.Corvane.Core.AssetBundles;
using Mindorra.Model;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra;

/// <summary>
/// Brings the app up from the first scene: the server environment, the asset bundle, the server
/// client, then a logged-in user's data and the menu, or a guest account and the onboarding. Every
/// start-up request goes through <see cref="Request"/>, which repeats it until it succeeds. A try that has
/// not finished after <see cref="RequestTimeoutSeconds"/> on the real-time clock fails as a send to a missing
/// server does, so a server that accepts and never answers costs seconds, not the long limit of other sends.
/// </summary>
public class AppInitializer : Behaviour
{
    public const string LogInCompleteKey = "log in complete";
    public const string MainMenuScene = "MainMenu";
    public const string FirstLoginScene = "FirstLogin";

    /// <summary>Seconds between looks at the server while it requires an update.</summary>
    public const float ForceUpdateRecheckSeconds = 10f;

    /// <summary>One start-up request: true when it succeeded.</summary>
    public delegate Task<bool> StartupRequestStep();

    public static AppInitializer? Instance { get; private set; }

    public NetworkManager? network;
    public AssetBundlesLoader? bundleLoader;
    public AdjustManager? adjust;

    /// <summary>The start-up sequence once it has begun (tests wait for it).</summary>
    public Task? Startup { get; private set; }

    /// <summary>Start-up requests that failed and were tried again, in all.</summary>
    public int Retries { get; private set; }

    /// <summary>Seconds of real time (<see cref="Platform.Time.WallClock"/>) one try of a start-up request may take before its sends are ended.</summary>
    public const float RequestTimeoutSeconds = 4f;

    /// <summary>Seconds a start-up request may run before the splash says that the start-up is waiting.</summary>
    public const float WaitingNoteSeconds = 2.5f;

    /// <summary>When (real time) the start-up requests now under way began; null while none is.</summary>
    public float? WaitingSince { get; private set; }

    private int _underWay;

    /// <summary>A start-up request has been under way for longer than <see cref="WaitingNoteSeconds"/>.</summary>
    public bool IsWaitingLong => WaitingSince is { } since && GameTime.UnscaledTime - since > WaitingNoteSeconds;

    protected override void Awake()
    {
        Instance = this;
        GameTime.TargetFrameRate = 60;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override Task? StartAsync() => Startup = Initialize();

    public async Task Initialize()
    {
        var net = network ?? throw new InvalidOperationException("the start-up needs the server client");
        await Request(() => net.FetchEnvironmentData());
        if (bundleLoader != null)
        {
            bundleLoader.data = net.AppData.environmentData;
            bundleLoader.LoadAssetBundle();
        }
        net.Initialize();
        if (SettingsStore.HasKey(LogInCompleteKey))
        {
            await InitializeAsUser(null);
            adjust?.Init();
            SceneTransitionSystem.GetInstance().LoadScene(MainMenuScene);
        }
        else
        {
            await InitializeAsGuest();
            adjust?.Init();
        }
    }

    /// <summary>
    /// Restores a logged-in user: the profile first, then the other requests side by side (those that build on
    /// each other in turn: the time zone, the offline queue and today's program; the games and the packs), then
    /// the unawaited reports.
    /// </summary>
    public async Task InitializeAsUser(AfterRequestActions? afterRequestActions)
    {
        var net = network!;
        await Request(() => net.ActivateProfileInfoRequest(null));
        await Task.WhenAll(
            InTurn(net.ActivateTimezoneRequest, () => OfflineManager.Instance?.TrySendOfflineData() ?? Task.FromResult(true),
                net.SynchronizeDailyTraining),
            Request(net.ActivateWelcomeRequest),
            Request(net.ActivateDemographicRequest),
            Request(net.ActivatePuzzlesRequest),
            InTurn(net.ActivateAllGameRequest, net.ActivatePackRequest));
        net.SendABTest();
        _ = Watch(net.ActivateHighestRankedRequest());
        _ = Watch(net.ActivateMostPlayedRequest());
        _ = Watch(net.ActivateRecentlyPlayedRequest());
        afterRequestActions?.ExecuteAction(true, null);
    }

    async Task InTurn(params StartupRequestStep[] requests)
    {
        foreach (var request in requests) await Request(request);
    }

    /// <summary>Creates or restores the guest account, then opens the onboarding.</summary>
    public async Task InitializeAsGuest()
    {
        await Request(network!.ActivateGuestRequest);
        SceneTransitionSystem.GetInstance().LoadScene(FirstLoginScene);
    }

    /// <summary>
    /// Runs the request until it succeeds. Between tries the offline pop-up waits for its button; a
    /// request that throws counts as failed, so start-up never stops silently. While the server
    /// requires an update, the force-update screen stays up instead and the request is tried again
    /// now and then.
    /// </summary>
    public async Task Request(StartupRequestStep request)
    {
        while (true)
        {
            bool succeeded;
            if (_underWay++ == 0) WaitingSince = GameTime.UnscaledTime;
            try
            {
                succeeded = await WithinTimeout(request);
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                PlatformLog.Exception(e);
                succeeded = false;
            }
            finally
            {
                if (--_underWay == 0) WaitingSince = null;
            }
            if (succeeded) return;
            Retries++;
            if (network?.AppData.forceUpdateData.isNeedForceUpdate == true)
            {
                network.forceUpdateSystem.ShowForceUpdate();
                await Frame.Delay(ForceUpdateRecheckSeconds, unscaled: true, DestroyCancellationToken);
                continue;
            }
            var offline = OfflineManager.Instance;
            if (offline != null) await offline.Show();
            else await Frame.Delay(1f, unscaled: true, DestroyCancellationToken);
        }
    }

    /// <summary>One try of the request, whose sends end as timed out once <see cref="RequestTimeoutSeconds"/> have passed.</summary>
    async Task<bool> WithinTimeout(StartupRequestStep request)
    {
        using var timeout = Platform.Time.WallClock.Current.Limit(TimeSpan.FromSeconds(RequestTimeoutSeconds));
        using (Platform.Http.HttpService.EndSendsWhen(timeout.Token)) return await request();
    }

    static async Task Watch(Task task)
    {
        try { await task; }
        catch (Exception e) { PlatformLog.Exception(e); }
    }
}
