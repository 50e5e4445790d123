using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games;

/// <summary>Moves its object in a straight line from a start to a destination (world space) over a duration and reports the arrival.</summary>
public class TransformMover : Behaviour
{
    public event Action? DestinationReached;

    public bool shouldMove;
    public Vector3 destinationPoint;
    public Vector3 startingPoint;
    public float moveDuration;
    public float currentTime;

    /// <summary>Begins a move; with <paramref name="snap"/> the object jumps to <paramref name="from"/> first.</summary>
    public void StartMove(Vector3 from, Vector3 to, float duration, bool snap)
    {
        startingPoint = from;
        destinationPoint = to;
        moveDuration = duration;
        shouldMove = true;
        currentTime = 0f;
        if (snap) ResetTo(from);
    }

    /// <summary>Ends the move: the handlers run, then (with <paramref name="snap"/>) the object stands at the destination.</summary>
    public void StopMove(bool snap)
    {
        currentTime = 0f;
        shouldMove = false;
        OnDestinationReached();
        if (snap) ResetTo(destinationPoint);
    }

    public void ResetTo(Vector3 point) => Transform.Position = point;

    /// <summary>Replaces every handler of <see cref="DestinationReached"/> by <paramref name="handler"/>.</summary>
    public void OverwriteDestinationReachedHandler(Action handler) => DestinationReached = handler;

    public void OnDestinationReached() => DestinationReached?.Invoke();

    public float GetInterpolant()
    {
        currentTime += GameTime.DeltaTime;
        return currentTime / moveDuration;
    }

    public void CheckIfCompleted(float fraction)
    {
        if (fraction >= 1f) StopMove(true);
    }

    public static bool ValidateVector(Vector3 v) => ValidateFloat(v.X) && ValidateFloat(v.Y) && ValidateFloat(v.Z);

    public static bool ValidateFloat(float value) => float.IsFinite(value);

    protected override void Update()
    {
        if (!shouldMove) return;
        var t = GetInterpolant();
        CheckIfCompleted(t);
        if (!ValidateVector(startingPoint) || !ValidateVector(destinationPoint) || !ValidateFloat(t)) return;
        ResetTo(startingPoint + (destinationPoint - startingPoint) * Math.Clamp(t, 0f, 1f));
    }
}
