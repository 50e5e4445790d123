using Mindorra.Platform.Scene;

namespace Mindorra.Model;

/// <summary>
/// Loads scenes and carries typed parameters from one scene to the next. Launch-source and
/// play-once parameters travel with every later load until someone removes them; the others reach
/// exactly one load.
/// </summary>
public class SceneTransitionSystem
{
    static SceneTransitionSystem? instance;

    public Dictionary<SceneParameterType, SceneParameter> currentSceneParameters = new();
    public Dictionary<SceneParameterType, SceneParameter> nextSceneParameters = new();

    public static SceneTransitionSystem GetInstance() => instance ??= new SceneTransitionSystem();

    /// <summary>Starts afresh, as at process start.</summary>
    internal static void ResetForNewProcess() => instance = null;

    public void AddNextSceneParam(SceneParameter param) => nextSceneParameters[param.Type] = param;

    public void RemoveNextSceneParam(SceneParameterType type) => nextSceneParameters.Remove(type);

    public bool IsCurrentSceneContainsParam(SceneParameterType type) => currentSceneParameters.ContainsKey(type);

    public SceneParameter? GetCurrentSceneParam(SceneParameterType type) =>
        currentSceneParameters.TryGetValue(type, out var param) ? param : null;

    public void LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single, Action? endLoadAction = null)
    {
        // Handed over before the load is asked for, so a load that runs at once already sees them.
        HandOverParameters();
        SceneManager.LoadScene(sceneName, mode);
        endLoadAction?.Invoke();
    }

    /// <summary>The parameters are handed over when the load starts, not when it completes.</summary>
    public void LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single, Action<SceneOperation>? endLoadAction = null)
    {
        HandOverParameters();
        SceneOperation? operation = null;
        operation = SceneManager.LoadSceneAsync(sceneName, mode, endLoadAction == null ? null : () => endLoadAction(operation!));
    }

    public void ReLoadScene(Action? endLoadAction = null)
    {
        string name = SceneManager.ActiveSceneName;
        AddNextSceneParam(new RestartGameParam());
        LoadScene(name, LoadSceneMode.Single, () => endLoadAction?.Invoke());
    }

    public void ReLoadSceneAsync(LoadSceneMode mode = LoadSceneMode.Single, Action<SceneOperation>? endLoadAction = null)
    {
        AddNextSceneParam(new RestartGameParam());
        LoadSceneAsync(SceneManager.ActiveSceneName, mode, endLoadAction);
    }

    void HandOverParameters()
    {
        currentSceneParameters = new Dictionary<SceneParameterType, SceneParameter>(nextSceneParameters);
        nextSceneParameters.Clear();
        Carry(SceneParameterType.GameLaunchSource);
        Carry(SceneParameterType.PlayOnce);
    }

    void Carry(SceneParameterType type)
    {
        if (currentSceneParameters.TryGetValue(type, out var param)) nextSceneParameters[type] = param;
    }
}
