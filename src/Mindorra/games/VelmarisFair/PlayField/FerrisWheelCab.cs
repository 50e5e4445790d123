using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.VelmarisFair;

/// <summary>A cab: its closed front drawn over the kid, the kid in it, and the gentle swing while the wheel turns.</summary>
public sealed class FerrisWheelCab : Behaviour
{
    public KitSprite? _overlaySprite;
    public FerrisWheelKid? _kid;
    public TweenRotation? _wobbleTween;
    public Vector3 _wobbleFrom, _wobbleTo;

    public FerrisWheelKid? kid => _kid;

    protected override void Start()
    {
        _kid ??= GameObject.GetComponentInChildren<FerrisWheelKid>(true);
        if (_wobbleTween == null) return;
        _wobbleFrom = _wobbleTween.From;
        _wobbleTo = _wobbleTween.To;
    }

    public bool closed
    {
        get => _overlaySprite != null && _overlaySprite.Enabled;
        set { if (_overlaySprite != null) _overlaySprite.Enabled = value; }
    }

    /// <summary>On: swings between the stored angles. Off: settles back to rest.</summary>
    public bool wobble
    {
        get => _wobbleTween != null && _wobbleTween.Enabled;
        set
        {
            if (_wobbleTween == null) return;
            if (value)
            {
                _wobbleTween.From = _wobbleFrom;
                _wobbleTween.To = _wobbleTo;
                _wobbleTween.Style = TweenStyle.PingPong;
                // Halfway between the two angles is upright, so a cab at rest starts swinging without a jump.
                if (!_wobbleTween.Enabled) _wobbleTween.Factor = 0.5f;
                _wobbleTween.PlayForward();
            }
            else if (_wobbleTween.Enabled)
            {
                _wobbleTween.SetStartToCurrentValue();
                _wobbleTween.To = Vector3.Zero;
                _wobbleTween.Style = TweenStyle.Once;
                _wobbleTween.Replay();
            }
        }
    }
}
