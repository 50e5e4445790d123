using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.MultiBehavior;

/// <summary>
/// A two-state look: <see cref="Switch"/> gives its graphics their "true" or "false" colour and shows the
/// objects of that state.
/// </summary>
public class MultiBehaviorObject : Behaviour
{
    public List<Graphic> graphics = new();
    public Color trueColor = Color.White;
    public Color falseColor = Color.White;
    public List<GameObject> shownWhenTrue = new();
    public List<GameObject> shownWhenFalse = new();

    /// <summary>The state last switched to.</summary>
    public bool State { get; private set; }

    public virtual void Switch(bool state)
    {
        State = state;
        foreach (var g in graphics) if (g != null) g.Color = state ? trueColor : falseColor;
        foreach (var go in shownWhenTrue) if (go != null) go.SetActive(state);
        foreach (var go in shownWhenFalse) if (go != null) go.SetActive(!state);
    }
}
