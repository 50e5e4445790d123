using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mindorra.Platform.Tweens;

/// <summary>One key of a <see cref="Curve"/>: a value at a time with the slopes on either side.</summary>
[Serializable]
public struct Keyframe
{
    public float time;
    public float value;
    public float inTangent;
    public float outTangent;

    public Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }
}

/// <summary>
/// A keyframed curve: cubic Hermite segments between keys sorted by time, held at the first and last
/// key's value outside them. An infinite tangent makes a step (the segment keeps its left value).
/// Its fields are public so game records that hold curves store them through the JSON mapper;
/// <see cref="ToJson"/> and <see cref="FromJson"/> give the same form on their own.
/// </summary>
[Serializable]
public sealed class Curve
{
    public Keyframe[] keys = Array.Empty<Keyframe>();

    public Curve() { }

    public Curve(params Keyframe[] keys) => this.keys = Sorted(keys);

    public int Length => keys?.Length ?? 0;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new Curve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>A flat-ended S curve from (t0, v0) to (t1, v1).</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public static Curve Constant(float value) => new(new Keyframe(0f, value), new Keyframe(1f, value));

    public void AddKey(Keyframe key)
    {
        var list = new List<Keyframe>(keys ?? Array.Empty<Keyframe>()) { key };
        keys = Sorted(list.ToArray());
    }

    public float Evaluate(float time)
    {
        var k = keys;
        if (k == null || k.Length == 0) return 0f;
        if (k.Length == 1 || time <= k[0].time) return k[0].value;
        var last = k.Length - 1;
        if (time >= k[last].time) return k[last].value;

        // Keys are few (a handful per curve), so a linear scan beats a binary search here.
        var i = 0;
        while (i < last - 1 && time >= k[i + 1].time) i++;
        return Segment(k[i], k[i + 1], time);
    }

    private static float Segment(in Keyframe a, in Keyframe b, float time)
    {
        var dt = b.time - a.time;
        if (dt <= 0f) return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
        var s = (time - a.time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }

    private static Keyframe[] Sorted(Keyframe[]? source)
    {
        if (source == null) return Array.Empty<Keyframe>();
        var copy = (Keyframe[])source.Clone();
        // An insertion sort: stable, so keys given at the same time keep their written order, and a curve has few keys.
        // (A library sort over keyframes would be compiled on the frame that builds the first curve.)
        for (var i = 1; i < copy.Length; i++)
        {
            var key = copy[i];
            var j = i - 1;
            for (; j >= 0 && copy[j].time > key.time; j--) copy[j + 1] = copy[j];
            copy[j + 1] = key;
        }
        return copy;
    }

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals | JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>The stored form: {"keys":[{"time":…,"value":…,"inTangent":…,"outTangent":…},…]}.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions);

    /// <summary>Reads the stored form; null for text that is not a curve. Keys are sorted by time.</summary>
    public static Curve? FromJson(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try
        {
            var curve = JsonSerializer.Deserialize<Curve>(json, JsonOptions);
            if (curve == null) return null;
            curve.keys = Sorted(curve.keys);
            return curve;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
