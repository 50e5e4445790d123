using System.Numerics;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using TweenEngine = Mindorra.Platform.Tweens.Tweens;

namespace Mindorra;

/// <summary>The loading overlay shown while a game scene loads; it goes away with the menu scene.</summary>
public class GameLoadView : Behaviour
{
    public static GameLoadView? Instance { get; private set; }

    public GameObject? GameloadViewRoot;
    public Transform? spinner;
    public Tween? spinnerRotateTween;
    /// <summary>The line under the ring; a caller may say what is loading, else it keeps its own text.</summary>
    public Platform.Ui.Text? messageText;
    string? defaultMessage;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(GameObject);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Activate() => Activate(null);

    /// <summary>Shows the overlay with <paramref name="message"/> under the ring (null: the overlay's own text).</summary>
    public void Activate(string? message)
    {
        Log.Info("GameLoadView.Activate");
        if (messageText != null)
        {
            defaultMessage ??= messageText.Value;
            messageText.Value = message ?? defaultMessage;
        }
        if (spinner != null)
        {
            var turning = spinner;
            float start = 0;
            spinnerRotateTween?.Kill();
            spinnerRotateTween = TweenEngine.Float(() => start, a =>
            {
                start = a;
                turning.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -a * MathF.PI / 180f);
            }, 360f, 0.6f, turning).SetEase(Ease.Linear).SetLoops(-1);
        }
        GameloadViewRoot?.SetActive(true);
    }

    public void Deactivate()
    {
        Log.Info("GameLoadView.Deactivate");
        spinnerRotateTween?.Kill();
        spinnerRotateTween = null;
        GameloadViewRoot?.SetActive(false);
    }
}
