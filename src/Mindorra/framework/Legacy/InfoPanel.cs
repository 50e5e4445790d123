using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// The older how-to-play slides of a game scene, shown once per game: the slides come from the built-in
/// resource "howToPlay/howToPlay_" + the scene's name, and <see cref="shown"/> tells whether the player has
/// seen them (in an earlier visit or now).
/// </summary>
public class InfoPanel : Behaviour
{
    public const string ResourcePrefix = "howToPlay/howToPlay_";

    /// <summary>The built-in slide resources by name; game scenes register theirs.</summary>
    public static readonly Dictionary<string, GameObject> Resources = new();
    /// <summary>The per-game "slides seen" flags of the older user store (in memory).</summary>
    public static readonly Dictionary<string, bool> gameInfoPanelShown = new();

    public Transform? _howToPlayRoot;
    public CanvasGroup? group;
    public bool _loading;
    /// <summary>The entrance varies: a scale-in when set, otherwise a slide from one of three directions.</summary>
    public bool scaleEntrance;
    public int direction;
    /// <summary>The "show" flag of the panel's animation.</summary>
    public bool showFlag;

    public bool shown { get; set; }
    public bool showWhenLoaded { get; set; }

    protected override void Start()
    {
        showWhenLoaded = false;
        _loading = true;
        if (Resources.TryGetValue(ResourcePrefix + SceneManager.ActiveSceneName, out var slides)) setupSlides(slides);
    }

    private void setupSlides(GameObject slides)
    {
        var copy = Instantiate(slides, _howToPlayRoot ?? Transform, false);
        copy.SetActive(true);
        copy.Transform.SetSiblingIndex(0);
        var scene = SceneManager.ActiveSceneName;
        shown = gameInfoPanelShown.TryGetValue(scene, out var seen) && seen;
        gameInfoPanelShown[scene] = true;
        _loading = false;
        if (showWhenLoaded) show();
        else resetTweens();
    }

    public void show()
    {
        if (shown)
        {
            onFadeOut();
            return;
        }
        if (_loading)
        {
            showWhenLoaded = true;
            return;
        }
        showFlag = true;
        shown = true;
        Enter();
    }

    private void resetTweens()
    {
        scaleEntrance = Mindorra.Platform.Maths.Rand.Value < 0.5f;
        direction = Mindorra.Platform.Maths.Rand.Range(0, 3);
    }

    private void Enter()
    {
        if (group != null)
        {
            group.Alpha = 0f;
            Tweens.Fade(group, 1f, 0.3f);
        }
        var t = Transform;
        if (scaleEntrance)
        {
            t.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            Tweens.Vector3(() => t.LocalScale, s => t.LocalScale = s, Vector3.One, 0.4f, t).SetEase(Ease.OutBack);
            return;
        }
        var rest = t.LocalPosition;
        t.LocalPosition = rest + direction switch { 0 => new Vector3(-540, 0, 0), 1 => new Vector3(540, 0, 0), _ => new Vector3(0, -400, 0) };
        Tweens.Vector3(() => t.LocalPosition, p => t.LocalPosition = p, rest, 0.4f, t).SetEase(Ease.OutCubic);
    }

    private void onFadeOut() => GameObject.SetActive(false);

    internal static void ResetForNewProcess()
    {
        Resources.Clear();
        gameInfoPanelShown.Clear();
    }
}
