using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// The full-screen fade overlay, one per process and kept across scene loads. Fading in (around full-screen
/// ads) runs on real time so it moves while the game is paused; fading out runs on game time. Every scene
/// load uncovers the screen; <see cref="fadeToScene"/> loads its scene once the screen is covered.
/// </summary>
public class SceneTransition : Behaviour
{
    public const float FadeSeconds = 0.3f;

    private static SceneTransition? _instance;
    private static string? _nextScene;

    public CanvasGroup? group;
    /// <summary>The overlay's state: covered (or covering) from a fade-in until the next fade-out or load.</summary>
    public bool fade;
    /// <summary>Stand-in for the device's activity indicator.</summary>
    public static bool ActivityIndicatorOn { get; private set; }

    public static SceneTransition? Instance => _instance;
    public static string? NextScene => _nextScene;

    protected override void Awake()
    {
        if (_instance != null) return;
        _instance = this;
        if (group != null) group.Alpha = 0f;
        SceneManager.SceneLoaded += OnSceneLoaded;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (_instance != this) return;
        SceneManager.SceneLoaded -= OnSceneLoaded;
        _instance = null;
    }

    private static void OnSceneLoaded(Scene scene, LoadSceneMode mode) => OnFadeOut();

    /// <summary>Covers the screen, on real time.</summary>
    public static void FadeIn()
    {
        var overlay = _instance;
        if (overlay == null) return;
        overlay.fade = true;
        overlay.Animate(1f, unscaled: true, overlay.onFadeOut);
    }

    public static void FadeOut() => OnFadeOut();

    /// <summary>Uncovers the screen, on game time.</summary>
    public static void OnFadeOut()
    {
        var overlay = _instance;
        if (overlay == null) return;
        overlay.fade = false;
        overlay.Animate(0f, unscaled: false, overlay.onFadeIn);
    }

    /// <summary>Covers the screen, then loads <paramref name="scene"/>.</summary>
    public static void fadeToScene(string scene)
    {
        ActivityIndicatorOn = true;
        _nextScene = scene;
        FadeIn();
    }

    private void Animate(float alpha, bool unscaled, Action done)
    {
        if (group == null) { done(); return; }
        Tweens.Kill(group);
        group.BlocksRaycasts = alpha > 0f;
        Tweens.Fade(group, alpha, FadeSeconds).SetIgnoreTimeScale(unscaled).OnComplete(done);
    }

    /// <summary>The screen is covered: the remembered scene loads.</summary>
    private void onFadeOut()
    {
        if (_nextScene == null) return;
        var scene = _nextScene;
        _nextScene = null;
        SceneManager.LoadScene(scene);
    }

    /// <summary>The screen is uncovered.</summary>
    private void onFadeIn() => ActivityIndicatorOn = false;

    /// <summary>Makes the overlay on its own canvas above every panel.</summary>
    public static SceneTransition Create()
    {
        var canvas = GameUi.CreateCanvas("Scene Transition", 950);
        var cover = GameUi.Fill("Cover", canvas.Transform);
        GameUi.Rounded(cover, Color.FromHex("#1d1640"), 0f, raycast: true);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        return canvas.GameObject.AddComponent<SceneTransition>(t => t.group = group);
    }

    internal static void ResetForNewProcess()
    {
        _instance = null;
        _nextScene = null;
        ActivityIndicatorOn = false;
    }
}
