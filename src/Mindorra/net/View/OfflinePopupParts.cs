namespace Mindorra.DefaultNamespace.View;

/// <summary>The caption of the offline pop-up's button; the pop-up's view shows <see cref="text"/>.</summary>
public class PopupCaption
{
    public string text = "";
}

/// <summary>The pop-up's button: listeners added by the logic, presses delivered by the view (or a test).</summary>
public class PopupButton
{
    readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action action) => listeners.Add(action);

    public void RemoveAllListeners() => listeners.Clear();

    public void Press()
    {
        foreach (var listener in listeners.ToArray()) listener();
    }
}
