using System.Numerics;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Tweens;

public static partial class Tweens
{
    /// <summary>Moves to a world position.</summary>
    public static ValueTween<Vector3> Move(Transform t, Vector3 to, float duration) =>
        Vector3(() => t.Position, v => t.Position = v, to, duration, t);

    /// <summary>Moves to a local position.</summary>
    public static ValueTween<Vector3> MoveLocal(Transform t, Vector3 to, float duration) =>
        Vector3(() => t.LocalPosition, v => t.LocalPosition = v, to, duration, t);

    /// <summary>Moves the world x only.</summary>
    public static ValueTween<float> MoveX(Transform t, float to, float duration) =>
        Float(() => t.Position.X, x => t.Position = t.Position with { X = x }, to, duration, t);

    /// <summary>Moves the world y only.</summary>
    public static ValueTween<float> MoveY(Transform t, float to, float duration) =>
        Float(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, to, duration, t);

    public static ValueTween<float> MoveLocalX(Transform t, float to, float duration) =>
        Float(() => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, to, duration, t);

    public static ValueTween<float> MoveLocalY(Transform t, float to, float duration) =>
        Float(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, to, duration, t);

    public static ValueTween<Vector3> Scale(Transform t, Vector3 to, float duration) =>
        Vector3(() => t.LocalScale, v => t.LocalScale = v, to, duration, t);

    public static ValueTween<Vector3> Scale(Transform t, float to, float duration) =>
        Scale(t, new Vector3(to, to, to), duration);

    /// <summary>Turns to local Euler angles (degrees), each axis the short way round from where it stands at the start.</summary>
    public static ValueTween<Vector3> Rotate(Transform t, Vector3 eulerTo, float duration) =>
        Manager.Play(new ValueTween<Vector3>(() => t.LocalEulerAngles, v => t.LocalRotation = Rotations.FromEuler(v), eulerTo, duration, t)
            .SetEndFromStart(start => start + new Vector3(ShortTurn(eulerTo.X - start.X), ShortTurn(eulerTo.Y - start.Y), ShortTurn(eulerTo.Z - start.Z))));

    /// <summary>Turns by a change of local Euler angles; with endless incremental loops it spins for ever.</summary>
    public static ValueTween<Vector3> RotateBy(Transform t, Vector3 eulerChange, float duration) =>
        Manager.Play(new ValueTween<Vector3>(() => t.LocalEulerAngles, v => t.LocalRotation = Rotations.FromEuler(v), eulerChange, duration, t)
            .SetRelative());

    private static float ShortTurn(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        else if (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
