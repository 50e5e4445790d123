// Members stay on the instance: callers make one object per request and call through it.
#pragma warning disable CA1822

using Mindorra.Model.AppSystems;
using Mindorra.Parser;
using Mindorra.Platform.Scene;
using Mindorra.DefaultNamespace.View;

namespace Mindorra.NetworkAPI;

/// <summary>
/// The single entry of all server calls. It owns the endpoint objects and the reply parsers and runs
/// every request through one of three pipelines: plain with a parser, plain without one, and guarded
/// by the force-update check. The operations themselves are in the other part of this class.
/// </summary>
public partial class NetworkManager : Behaviour
{
    /// <summary>Sends one request and yields its reply text ("" after any failure).</summary>
    public delegate Task<string> APIDelegate();

    /// <summary>Reads a reply into the records; true when it counts as a success. The message goes to the callbacks.</summary>
    public delegate bool RequestDelegate(string reply, out string message);

    public static NetworkManager? Instance { get; private set; }

    public ForceUpdateSystem forceUpdateSystem = new();
    public NetworkView? networkView;
    public AppData appData = new();
    ApiContainer api = null!;
    ParserContainer parser = null!;

    public AppData AppData => appData;
    public ApiContainer Api => api;
    public ParserContainer Parsers => parser;

    protected override void Awake()
    {
        Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        networkView ??= NetworkScreens.BuildNetworkView(Transform);
        forceUpdateSystem.forceUpdateUi ??= DefaultNamespace.UI.ForceUpdateUi.Build(Transform);
        Bind(appData);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Takes the shared records: rebuilds the (still empty) endpoint container and the parsers over them.</summary>
    public void Bind(AppData data)
    {
        appData = data;
        api = new ApiContainer(appData);
        parser = new ParserContainer(appData);
        forceUpdateSystem.data = appData;
    }

    /// <summary>Builds every endpoint object on the two base addresses current now.</summary>
    public void Initialize() => api.Init();

    public void ActivateNetworkView() => networkView?.Activate();

    public void DeactivateNetworkView() => networkView?.Deactivate();

    /// <summary>The plain pipeline with a parser: send, parse, callbacks with the verdict.</summary>
    async Task<bool> Request(APIDelegate send, RequestDelegate parse, AfterRequestActions? afterRequestActions)
    {
        var reply = await send();
        var ok = parse(reply, out var message);
        afterRequestActions?.ExecuteAction(ok, message);
        return ok;
    }

    /// <summary>The plain pipeline without a parser: always true, whatever came back.</summary>
    async Task<bool> Request(APIDelegate send, AfterRequestActions? afterRequestActions)
    {
        await send();
        afterRequestActions?.ExecuteAction(true, "");
        return true;
    }

    /// <summary>The guarded pipeline: the force-update check first; a required update blocks the request.</summary>
    async Task<bool> RequestWithForceCheck(APIDelegate send, RequestDelegate parse, AfterRequestActions? afterRequestActions)
    {
        await ActivateForceUpdateRequest();
        if (forceUpdateSystem.ShowForceUpdate()) return false;
        return await Request(send, parse, afterRequestActions);
    }
}
