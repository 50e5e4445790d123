using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Scene;

namespace Games.VelmarisFair;

/// <summary>
/// The wheel: its rotation tween turns it once per <see cref="speed"/> seconds, forward for counter-clockwise and
/// backward for clockwise, and starts again at the end of every turn. The cabs hang from its rim and stay upright.
/// </summary>
public sealed class FerrisWheel : Behaviour
{
    public enum Rotation { Stopped = 0, Clockwise = 1, CounterClockwise = 2 }

    /// <summary>No wheel turns faster than one turn in this many seconds.</summary>
    public const float MinimumSpeed = 1.5f;

    public TweenRotation? _rotationTween;
    public FerrisWheelCab[] _cars = [];
    /// <summary>The objects the cabs hang from, one per cab; they turn against the wheel.</summary>
    public Transform[] _hangers = [];
    private float _speed = 30f;

    public CabArrayWrapper cabs => new(_cars);

    protected override void Start()
    {
        if (_cars.Length == 0) _cars = GameObject.GetComponentsInChildren<FerrisWheelCab>(true).ToArray();
    }

    /// <summary>Stopped while the tween is off; forward is counter-clockwise, backward clockwise.</summary>
    public Rotation rotation
    {
        get
        {
            if (_rotationTween == null || !_rotationTween.Enabled) return Rotation.Stopped;
            return _rotationTween.Direction == TweenDirection.Forward ? Rotation.CounterClockwise : Rotation.Clockwise;
        }
        set
        {
            if (_rotationTween == null) return;
            switch (value)
            {
                case Rotation.CounterClockwise:
                    _rotationTween.PlayForward();
                    SetWobble(true);
                    break;
                case Rotation.Clockwise:
                    _rotationTween.PlayReverse();
                    SetWobble(true);
                    break;
                default:
                    if (!_rotationTween.Enabled) _rotationTween.ResetToBeginning();
                    _rotationTween.Enabled = false;
                    SetWobble(false);
                    break;
            }
        }
    }

    /// <summary>Seconds per turn, never under <see cref="MinimumSpeed"/>; a change keeps the wheel turning as it was.</summary>
    public float speed
    {
        get => _speed;
        set
        {
            _speed = MathF.Max(value, MinimumSpeed);
            if (_rotationTween != null) _rotationTween.Duration = _speed;
            var now = rotation;
            if (now != Rotation.Stopped) rotation = now;
        }
    }

    /// <summary>The end of a turn (the scene binds it to the rotation tween): the next one starts from the beginning in the same direction.</summary>
    public void onRotationFinished()
    {
        if (_rotationTween == null) return;
        var forward = _rotationTween.Direction == TweenDirection.Forward;
        _rotationTween.ResetToBeginning();
        _rotationTween.Play(forward);
    }

    private void SetWobble(bool on)
    {
        foreach (var cab in _cars) cab.wobble = on;
    }

    /// <summary>Keeps the hangers upright whatever angle the wheel stands at.</summary>
    protected override void LateUpdate()
    {
        var upright = Rotations.FromZ(-Transform.LocalEulerAngles.Z);
        foreach (var hanger in _hangers) hanger.LocalRotation = upright;
    }

    /// <summary>An indexable, enumerable view of the cabs.</summary>
    public readonly struct CabArrayWrapper(FerrisWheelCab[] cabs) : IEnumerable<FerrisWheelCab>
    {
        public FerrisWheelCab this[int index] => cabs[index];
        public int Length => cabs.Length;
        public IEnumerator<FerrisWheelCab> GetEnumerator() => ((IEnumerable<FerrisWheelCab>)cabs).GetEnumerator();
        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => cabs.GetEnumerator();
    }
}
