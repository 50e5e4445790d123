using Mindorra.Platform.Scene;

namespace Mindorra.UI;

/// <summary>
/// A view of the onboarding scene. It shows itself only when opened through <see cref="Open"/>: a view
/// object that becomes active any other way hides itself again at once.
/// </summary>
public abstract class BaseView : Behaviour
{
    public bool externallyOpen;

    /// <summary>Whether the back key may leave this view.</summary>
    public abstract bool AvailableToExit { get; }

    /// <summary>What the back key does inside the view when it may not leave it.</summary>
    public abstract void LoadPrevState();

    public virtual void Open()
    {
        externallyOpen = true;
        GameObject.SetActive(true);
    }

    public virtual void Close()
    {
        externallyOpen = false;
        GameObject.SetActive(false);
    }

    /// <summary>True while the view's object is shown.</summary>
    public bool IsShown => GameObject.ActiveInHierarchy;

    protected override void OnEnable()
    {
        if (!externallyOpen) GameObject.SetActive(false);
    }
}
