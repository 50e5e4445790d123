using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;

namespace Mindorra.DefaultNamespace.View;

/// <summary>The busy spinner shown while a sign-up is under way.</summary>
public class NetworkView : Behaviour
{
    const float TurnSeconds = 0.6f;

    public Transform? spinner;
    Tween? spinnerRotateTween;

    public bool IsSpinning => spinnerRotateTween is { IsActive: true };

    public void Activate()
    {
        Log.Info("NetworkView.Activate");
        spinnerRotateTween?.Kill();
        if (spinner != null) spinnerRotateTween = StartTurning(spinner);
        GameObject.SetActive(true);
    }

    /// <summary>Turns a picture by a full circle every 0.6 s, on top of its current rotation, until the tween is killed.</summary>
    internal static Tween StartTurning(Transform target)
    {
        var start = target.LocalEulerAngles;
        return Tweens.Float(() => 0f, angle => target.LocalEulerAngles = start with { Z = start.Z + angle }, 360f, TurnSeconds, target)
            .SetLoops(-1, LoopType.Restart)
            .SetIgnoreTimeScale();
    }

    public void Deactivate()
    {
        Log.Info("NetworkView.Deactivate");
        spinnerRotateTween?.Kill();
        spinnerRotateTween = null;
        GameObject.SetActive(false);
    }
}
