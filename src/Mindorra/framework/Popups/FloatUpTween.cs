using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Mindorra;

/// <summary>A kit tween that lifts its object by <see cref="Distance"/> from wherever it stood when the tween was (re)started.</summary>
public sealed class FloatUpTween : TweenComponent
{
    public Vector3 Distance { get; set; } = new(0, 40, 0);
    private Vector3 _origin;
    private bool _hasOrigin;

    public override void SetStartToCurrentValue()
    {
        _origin = Transform.LocalPosition;
        _hasOrigin = true;
    }
    public override void SetEndToCurrentValue() => Distance = Transform.LocalPosition - _origin;

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (!_hasOrigin) SetStartToCurrentValue();
        Transform.LocalPosition = _origin + Distance * factor;
    }

    protected override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is FloatUpTween s) Distance = s.Distance;
    }
}
