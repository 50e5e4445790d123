using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;

namespace Mindorra.UI.Game_panels.GameDescriptions;

/// <summary>Writes the prompt line of a game; games wait the returned seconds before they go on.</summary>
public class DescriptionPanelsManager : Behaviour
{
    public const float ScaleInSeconds = 1f;
    /// <summary>How long a game waits after an animated prompt before it goes on.</summary>
    public const float AnimatedWait = 0.8f;

    public GameDescriptionPanel? topGameDescriptionPanel;

    /// <summary>Sets the prompt and shows it; with animation it pops in and the result is 0.8 s, else 0.</summary>
    public Task<float> SetTextForTopDescriptionPanel(string text, bool withAnimation)
    {
        var panel = topGameDescriptionPanel;
        if (panel == null) return Task.FromResult(0f);
        panel.SetDescriptionText(text);
        var wait = withAnimation ? AnimationForDescription(panel.GameObject) : 0f;
        panel.ActivateGamePanel();
        return Task.FromResult(wait);
    }

    public string GetTextForTopDescriptionPanel() => topGameDescriptionPanel?.GetDescriptionText() ?? "";

    public void EnableDescription(bool enable) => GameObject.SetActive(enable);

    /// <summary>Pops the object in from nothing with an elastic overshoot; returns the wait of 0.8 s.</summary>
    public float AnimationForDescription(GameObject panel)
    {
        var t = panel.Transform;
        Tweens.Kill(t);
        t.LocalScale = Vector3.Zero;
        Tweens.Vector3(() => t.LocalScale, s => t.LocalScale = s, Vector3.One, ScaleInSeconds, t).SetEase(Ease.OutElastic);
        return AnimatedWait;
    }
}
