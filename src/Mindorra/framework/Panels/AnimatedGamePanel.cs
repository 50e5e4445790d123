namespace Mindorra;

/// <summary>
/// A full-screen in-game panel that fades in with its card rising, and plays that backwards when it is
/// hidden. It counts as open from <see cref="BaseGamePanel.ActivateGamePanel"/> until a hide begins.
/// </summary>
public class AnimatedGamePanel : BaseGamePanel
{
    public PanelMotion? motion;
    private bool _closing;

    /// <summary>Shown and not on its way out.</summary>
    public bool IsOpen => GameObject.ActiveSelf && !_closing;

    public override void ActivateGamePanel()
    {
        _closing = false;
        base.ActivateGamePanel();
        motion?.Show();
    }

    public override void DeactivateGamePanel()
    {
        if (!GameObject.ActiveSelf) return;
        _closing = true;
        OnClosing();
        if (motion == null) { Finish(); return; }
        motion.Hide(Finish);
    }

    /// <summary>Called once when a hide begins, before the animation.</summary>
    protected virtual void OnClosing() { }

    /// <summary>Hides at once, without animation (set-up of a scene).</summary>
    public void HideImmediately()
    {
        _closing = false;
        motion?.Settle();
        base.DeactivateGamePanel();
    }

    private void Finish()
    {
        if (this == null || !_closing) return;
        _closing = false;
        base.DeactivateGamePanel();
    }
}
