using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// Keeps a pop-up out of sight and out of reach while a hint is up, and fades it in once the hint is closed,
/// so the player never faces two questions at once.
/// </summary>
public class WaitBehindHints : Behaviour
{
    const float FadeSeconds = 0.25f;

    public CanvasGroup? group;

    protected override void Awake() => group ??= GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected override void OnEnable()
    {
        if (group != null && HintUp) group.Alpha = 0f;
        Apply(0f);
    }

    protected override void Update() => Apply(GameTime.UnscaledDeltaTime / FadeSeconds);

    static bool HintUp => HintController.Instance?.IsPopupActive == true;

    void Apply(float step)
    {
        if (group == null) return;
        var waiting = HintUp;
        group.Alpha = waiting ? 0f : Math.Min(1f, group.Alpha + step);
        group.BlocksRaycasts = !waiting;
        group.Interactable = !waiting;
    }
}
