using System.Numerics;
using Mindorra.Platform.Input;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.CubeCount;

/// <summary>
/// Turns the tray about its vertical axis: slowly by itself, or, while <see cref="canRotate"/> holds and the pointer is
/// held and moving, by the pointer's horizontal movement (one degree a pixel). The tray and everything resting on it
/// turn as one object, so the stack is never shaken.
/// </summary>
public sealed class CubeCountSpin : Behaviour
{
    public Vector3 rotationsPerSecond = new(0f, 0.1f, 0f);
    public bool ignoreTimeScale;
    /// <summary>The tray's angle about the vertical axis, in degrees.</summary>
    public float x;

    private bool _canRotate;
    private Vector2? _lastPointer;

    public bool canRotate
    {
        get => _canRotate;
        set
        {
            _canRotate = value;
            _lastPointer = null;
        }
    }

    protected override void Start() => x = Transform.LocalEulerAngles.Y;

    protected override void Update()
    {
        var held = InputState.PointerHeld;
        var pointer = InputState.PointerPosition;
        var moved = held && _lastPointer is { } last ? pointer.X - last.X : 0f;
        _lastPointer = held ? pointer : null;
        if (canRotate && held && moved != 0f)
        {
            x += moved;
            Transform.LocalRotation = Rotations.FromEuler(new Vector3(0f, x, 0f));
            return;
        }
        var dt = ignoreTimeScale ? AmbientMotion.UnscaledDeltaTime : AmbientMotion.DeltaTime;
        if (dt == 0f) return;
        Transform.LocalRotation *= Rotations.FromEuler(rotationsPerSecond * (360f * dt));
        x = Transform.LocalEulerAngles.Y;
    }
}
