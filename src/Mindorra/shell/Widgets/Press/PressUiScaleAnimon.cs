using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Utilities;

/// <summary>Shrinks its object a little while pressed and lets it grow back on release; a disabled button stays still.</summary>
public class PressUiScaleAnimon : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public float scaleDuration = 0.25f;
    public float scaleDiff = 0.2f;
    public Tween? scaleTween;
    public Vector3 defaultScale = Vector3.One;

    Button? button;

    protected override void Awake()
    {
        defaultScale = Transform.LocalScale;
        button = GetComponent<Button>();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!MayMove()) return;
        ScaleTo(defaultScale - new Vector3(scaleDiff));
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!MayMove()) return;
        ScaleTo(defaultScale);
    }

    // A hidden or destroyed object must not keep a shrunken look for its next showing.
    protected override void OnDisable()
    {
        scaleTween?.Kill();
        scaleTween = null;
        Transform.LocalScale = defaultScale;
    }

    bool MayMove() => button == null || button.IsInteractable();

    void ScaleTo(Vector3 scale)
    {
        scaleTween?.Kill();
        scaleTween = Tweens.Scale(Transform, scale, scaleDuration).SetEase(Ease.OutQuad).SetIgnoreTimeScale();
    }
}
