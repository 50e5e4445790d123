using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.JuiceBoxHero;

/// <summary>
/// A juice box on the counter, its object named as its colour. While switched on it takes a tap, gives a little
/// squash and reports the tap; the game judges.
/// </summary>
public sealed class JuiceBox : Behaviour, IKitPressHandler
{
    /// <summary>Raised with the box when it is tapped while switched on.</summary>
    public event Action<JuiceBox>? Tapped;

    public BoxHitArea? _hitArea;
    public TweenScale? _squash;

    /// <summary>The colour the box holds: its object's name.</summary>
    public string colorName => GameObject.Name;

    /// <summary>Whether the box takes taps.</summary>
    public bool interactable
    {
        get => _hitArea is { Enabled: true };
        set { if (_hitArea != null) _hitArea.Enabled = value; }
    }

    public void OnPress(bool pressed)
    {
        if (!pressed || GameTime.TimeScale == 0f || !interactable) return;
        if (_squash != null)
        {
            _squash.ResetToBeginning();
            _squash.PlayForward();
        }
        Tapped?.Invoke(this);
    }
}
