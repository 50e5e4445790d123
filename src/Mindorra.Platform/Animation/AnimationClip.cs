namespace Mindorra.Platform.Animation;

/// <summary>
/// One motion of the animator stand-in: how long it lasts, what it does to the object at each moment (0 to 1
/// through the clip, eased by the clip's sampler) and the events it raises on the way, each the name of a
/// method called on the animator's object (as <c>SendMessage</c> does) when the clip passes its time.
/// </summary>
public sealed class AnimationClip
{
    public string Name { get; }
    public float Duration { get; }
    public Action<float>? Sample { get; }
    public IReadOnlyList<(float Time, string Function)> Events { get; }

    public AnimationClip(string name, float duration, Action<float>? sample, params (float Time, string Function)[] events)
    {
        Name = name ?? "";
        Duration = float.IsFinite(duration) ? MathF.Max(0f, duration) : 0f;
        Sample = sample;
        Events = events.OrderBy(e => e.Time).ToArray();
    }
}
