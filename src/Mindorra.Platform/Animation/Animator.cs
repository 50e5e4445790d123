using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Mindorra.Platform.Animation;

/// <summary>
/// A small stand-in for an animation state machine: each trigger names the clip it starts. Triggers set during a
/// frame are taken in the animator's next update, in the order they were set (a trigger reset before then never
/// plays); a new clip replaces the running one, whose remaining events are dropped. Layers above 0 are looks laid
/// over the object with a weight from 0 to 1 (a disabled look, say), applied by the given action. Clips run on the
/// real clock, so a paused game still animates its panels.
/// </summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    readonly List<string> pending = new();
    readonly Dictionary<int, (float Weight, Action<float>? Apply)> layers = new();

    AnimationClip? playing;
    float elapsed;
    int nextEvent;

    /// <summary>The clip under way, if any.</summary>
    public AnimationClip? Playing => playing;

    public bool IsPlaying => playing != null;

    /// <summary>Makes a trigger start a clip.</summary>
    public void AddClip(string trigger, AnimationClip clip) => clips[trigger] = clip;

    public bool HasTrigger(string trigger) => clips.ContainsKey(trigger);

    public void SetTrigger(string trigger)
    {
        if (!pending.Contains(trigger)) pending.Add(trigger);
    }

    public void ResetTrigger(string trigger) => pending.Remove(trigger);

    public bool IsTriggerSet(string trigger) => pending.Contains(trigger);

    /// <summary>Gives a layer the action that shows its look at a weight.</summary>
    public void AddLayer(int layer, Action<float> apply, float weight = 0f)
    {
        layers[layer] = (weight, apply);
        apply(weight);
    }

    public void SetLayerWeight(int layer, float weight)
    {
        weight = Math.Clamp(weight, 0f, 1f);
        layers.TryGetValue(layer, out var l);
        layers[layer] = (weight, l.Apply);
        l.Apply?.Invoke(weight);
    }

    public float GetLayerWeight(int layer) => layers.TryGetValue(layer, out var l) ? l.Weight : 0f;

    /// <summary>Starts a clip at once, without a trigger.</summary>
    public void Play(AnimationClip clip)
    {
        playing = clip;
        elapsed = 0;
        nextEvent = 0;
        Advance(0);
    }

    protected override void Update()
    {
        while (pending.Count > 0)
        {
            var trigger = pending[0];
            pending.RemoveAt(0);
            if (clips.TryGetValue(trigger, out var clip)) Play(clip);
            if (playing != clip) break; // an event of the new clip started yet another one
        }
        if (playing != null) Advance(GameTime.UnscaledDeltaTime);
    }

    void Advance(float dt)
    {
        var clip = playing!;
        elapsed += dt;
        float t = clip.Duration > 0 ? Math.Clamp(elapsed / clip.Duration, 0f, 1f) : 1f;
        clip.Sample?.Invoke(t);
        while (playing == clip && nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= elapsed)
            GameObject.SendMessage(clip.Events[nextEvent++].Function);
        if (playing == clip && t >= 1f && nextEvent >= clip.Events.Count) playing = null;
    }
}
