using Mindorra.Platform.Scene;

namespace Mindorra.MultiBehavior;

/// <summary>The base of the shell's panels: shown, hidden, and animated where a panel says how.</summary>
public class BaseUiElement : Behaviour
{
    public void Enable() => GameObject.SetActive(true);

    public void Disable() => GameObject.SetActive(false);

    public virtual void Animate() { }
}
