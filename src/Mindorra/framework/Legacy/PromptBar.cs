using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>The older prompt strip: one prompt in all its texts, and the flags its entrance and exit follow.</summary>
public class PromptBar : Behaviour
{
    public const float MinTweenDuration = 0.1f;

    public bool showTop;
    public float slowSpeed = 1f;
    public bool slowEnter, slowExit;

    /// <summary>Shows <paramref name="prompt"/> in every text under the bar; a slow entrance or exit takes <paramref name="tweenDuration"/> seconds (at least 0.1).</summary>
    public void show(string prompt, bool top = true, bool enterSlowly = false, bool exitSlowly = false, float tweenDuration = 1f)
    {
        foreach (var text in GetComponentsInChildren<Text>(true)) text.Value = prompt;
        showTop = top;
        slowSpeed = 1f / Math.Max(MinTweenDuration, tweenDuration);
        slowEnter = enterSlowly;
        slowExit = exitSlowly;
    }
}
