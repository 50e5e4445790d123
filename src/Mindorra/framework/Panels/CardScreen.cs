using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>A full-screen panel being built by <see cref="PanelUi.CardScreen"/>: its root, fade group and card.</summary>
public readonly record struct CardScreen(RectTransform Root, CanvasGroup Group, RectTransform Card)
{
    /// <summary>
    /// Adds the panel component, wired by <paramref name="wire"/>, with the backdrop fading and the card rising
    /// <paramref name="rise"/> pixels, and leaves the panel hidden until it is activated.
    /// </summary>
    public T Finish<T>(Action<T> wire, float rise = 140f) where T : AnimatedGamePanel, new()
    {
        var (group, card) = (Group, Card);
        var panel = Root.GameObject.AddComponent<T>(p =>
        {
            wire(p);
            p.motion = new PanelMotion(group, card, rise);
        });
        Root.GameObject.SetActive(false);
        return panel;
    }
}
