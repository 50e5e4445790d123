using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Utilities;

/// <summary>A click answer: the button dips to a smaller scale and comes back.</summary>
public class ButtonResponseScaleAnimation : Behaviour
{
    public Vector3 endScaleVector = new(0.9f, 0.9f, 0.9f);
    public float responseDuration = 0.2f;
    public Button? button;

    Tween? running;
    Vector3 restScale = Vector3.One;

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        restScale = Transform.LocalScale;
        button?.OnClick.AddListener(Respond);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(Respond);

    void Respond()
    {
        if (button == null) return;
        // A click during the dip starts it again from the rest scale rather than shrinking further.
        running?.Kill();
        Transform.LocalScale = restScale;
        running = Tweens.Scale(Transform, endScaleVector, responseDuration).SetEase(Ease.Linear)
            .SetLoops(2, LoopType.Yoyo).SetIgnoreTimeScale();
    }
}
