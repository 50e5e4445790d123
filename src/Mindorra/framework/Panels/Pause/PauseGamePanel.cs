/*
 * Freezes the game while the pause menu is enabled and turns button presses into the actions its
 * owner supplies. OnEnable freezes; OnClosing and OnDisable both release, and the _frozen flag
 * makes the second release harmless. The camera's event settings are saved on freezing and put
 * back on release, so the two must stay paired.
 */
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Game_panels;

/// <summary>
/// The pause menu: resume, how to play, restart, exit (and a cheat button for testers). While it is open the
/// game clock stands still and the kit's touches are switched off.
/// </summary>
public class PauseGamePanel : AnimatedGamePanel
{
    public Button? resumeButton, howToPlayButton, restartButton, exitButton, cheatButton;
    public Mindorra.Data.UserData userData = new();
    public Action? resumeAction, howToPlayAction, restartAction, exitAction;
    public KitCamera? uiCamera;

    private bool _frozen;
    private KitEventMode _savedMode;
    private Transform? _savedRoot;

    /// <summary>
    /// Each assignment adds another listener, so setting it twice runs both actions on a click,
    /// while the field keeps only the last. With no button, the field is not set either. The three
    /// setters below work alike.
    /// </summary>
    public Action ResumeAction { set => resumeButton?.OnClick.AddListener(resumeAction = value); }
    public Action HowToPlayAction { set => howToPlayButton?.OnClick.AddListener(howToPlayAction = value); }
    public Action RestartAction { set => restartButton?.OnClick.AddListener(restartAction = value); }
    public Action ExitAction { set => exitButton?.OnClick.AddListener(exitAction = value); }

    protected override void Awake()
    {
        resumeButton?.OnClick.AddListener(() => Log.Info("Click resume Button"));
        howToPlayButton?.OnClick.AddListener(() => Log.Info("Click HowToPlay Button"));
        restartButton?.OnClick.AddListener(() => Log.Info("Click restart Button"));
        exitButton?.OnClick.AddListener(() => Log.Info("Click exit Button"));
        // Applies whatever userData holds at this point; a later ApplyUser call replaces it.
        ApplyUser(userData);
        uiCamera ??= FindObjectOfType<KitCamera>(true);
    }

    /// <summary>Takes the current user: the cheat button shows only for testers.</summary>
    public void ApplyUser(Mindorra.Data.UserData user)
    {
        userData = user;
        cheatButton?.GameObject.SetActive(user.isCheatMenuEnabled);
    }

    public override void ActivateGamePanel()
    {
        base.ActivateGamePanel();
        SessionServices.SendEvent("pause_game");
    }

    protected override void OnEnable() => Freeze(true);

    protected override void OnDisable() => Freeze(false);

    /// <summary>
    /// Releases the clock and the camera as closing begins, without waiting for OnDisable.
    /// </summary>
    protected override void OnClosing() => Freeze(false);

    /// <summary>The back key resumes.</summary>
    public void PressBackButton() => resumeButton?.Press();

    private void Freeze(bool on)
    {
        // Repeated calls stop here; otherwise a second freeze would save the paused camera
        // settings over the real ones.
        if (on == _frozen) return;
        _frozen = on;
        // Release sets the scale to 1, not to the value it had before.
        GameTime.TimeScale = on ? 0f : 1f;
        if (uiCamera == null) return;
        if (on)
        {
            _savedMode = uiCamera.EventMode;
            _savedRoot = uiCamera.UiLayerRoot;
            uiCamera.EventMode = KitEventMode.Ui;
            uiCamera.UiLayerRoot = null;
        }
        else
        {
            uiCamera.EventMode = _savedMode;
            uiCamera.UiLayerRoot = _savedRoot;
        }
    }
}
