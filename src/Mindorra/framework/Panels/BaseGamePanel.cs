using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>The base of every in-game panel: shown and hidden with an announcement.</summary>
public class BaseGamePanel : Behaviour
{
    /// <summary>Raised when the panel is shown.</summary>
    public event Action? OnActivateAction;
    /// <summary>Raised when the panel is hidden.</summary>
    public event Action? OnDeactivateAction;

    /// <summary>Raises <see cref="OnActivateAction"/>, then shows the panel's object.</summary>
    public virtual void ActivateGamePanel()
    {
        OnActivateAction?.Invoke();
        GameObject.SetActive(true);
    }

    /// <summary>Raises <see cref="OnDeactivateAction"/>, then hides the panel's object.</summary>
    public virtual void DeactivateGamePanel()
    {
        OnDeactivateAction?.Invoke();
        GameObject.SetActive(false);
    }
}
