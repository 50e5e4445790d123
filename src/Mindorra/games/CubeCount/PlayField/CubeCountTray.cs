using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.CubeCount;

/// <summary>The tray's two leaves: they part to let the cubes fall away and close again for the next block.</summary>
public sealed class CubeCountTray : Behaviour
{
    public Transform? left, right;
    /// <summary>How far each leaf moves out when open, and the seconds it takes.</summary>
    public float openBy = 2.2f, seconds = 0.35f;

    private float _open, _target;
    private Vector3 _leftClosed, _rightClosed;

    public bool IsOpen => _target > 0.5f;

    protected override void Awake()
    {
        if (left != null) _leftClosed = left.LocalPosition;
        if (right != null) _rightClosed = right.LocalPosition;
    }

    public void Open() => _target = 1f;
    public void Close() => _target = 0f;

    protected override void Update()
    {
        if (_open == _target) return;
        var step = seconds <= 0f ? 1f : GameTime.DeltaTime / seconds;
        _open = _target > _open ? MathF.Min(_target, _open + step) : MathF.Max(_target, _open - step);
        var k = _open * _open * (3f - 2f * _open);
        if (left != null) left.LocalPosition = _leftClosed - new Vector3(openBy * k, 0, 0);
        if (right != null) right.LocalPosition = _rightClosed + new Vector3(openBy * k, 0, 0);
    }
}
