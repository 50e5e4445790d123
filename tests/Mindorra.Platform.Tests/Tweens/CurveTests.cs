/*
 * Checks keyframe curves: cubic Hermite segments between sorted keys, values held outside the
 * first and last key, and reading and writing as JSON. Expected values are worked out by hand from
 * the Hermite formula.
 */
using Mindorra.Platform.Tweens;

namespace Mindorra.Platform.Tests.Tweens;

public class CurveTests
{
    [Theory]
    [InlineData(-1f, 2f)]   // held before the first key
    [InlineData(0f, 2f)]    // at a key: exactly its value
    [InlineData(0.5f, 4f)]  // linear tangents: straight line
    [InlineData(1f, 6f)]
    [InlineData(2f, 1f)]
    [InlineData(9f, 1f)]    // held after the last key
    public void Linear_segments_and_clamping(float t, float expected)
    {
        // The first segment rises from 2 to 6 over one unit. With that same slope of 4 at both
        // ends the cubic becomes a straight line: 2 + 4 × 0.5 = 4.
        var slope = 4f;
        var curve = new Curve(
            new Keyframe(0f, 2f, slope, slope),
            new Keyframe(1f, 6f, slope, 0f),
            new Keyframe(2f, 1f));
        Assert.Equal(expected, curve.Evaluate(t), 4);
    }

    [Fact]
    public void Flat_tangents_give_a_symmetric_s_curve()
    {
        var c = Curve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, c.Evaluate(0.5f), 4);
        // At 0.25, 3s² − 2s³ gives 0.1875 − 0.03125 = 0.15625.
        Assert.Equal(0.15625f, c.Evaluate(0.25f), 4); // the Hermite basis with zero slopes is smoothstep
        Assert.Equal(1f - c.Evaluate(0.25f), c.Evaluate(0.75f), 4);
    }

    [Fact]
    public void Tangents_bend_the_segment()
    {
        // Start slope 3, end slope 0 on a unit segment: at s = 0.5 the Hermite sum is 0.375 + 0.5.
        var c = new Curve(new Keyframe(0f, 0f, 0f, 3f), new Keyframe(1f, 1f, 0f, 0f));
        // The start slope gives 3 × 0.125 = 0.375 and the end value 1 × 0.5.
        Assert.Equal(0.875f, c.Evaluate(0.5f), 4);
    }

    [Fact]
    public void Infinite_tangent_holds_the_left_value()
    {
        // An infinite tangent turns the segment into a step: 1 right up to the next key, then 5
        // exactly at it.
        var c = new Curve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(1f, c.Evaluate(0.99f));
        Assert.Equal(5f, c.Evaluate(1f));
    }

    [Fact]
    public void Degenerate_curves()
    {
        // Without keys the curve reads 0; with a single key it has that key's value at other times
        // too.
        Assert.Equal(0f, new Curve().Evaluate(0.5f));
        Assert.Equal(3f, new Curve(new Keyframe(0.3f, 3f)).Evaluate(0.9f));
        // Keys given out of order are sorted.
        var c = new Curve(new Keyframe(1f, 10f, 10f, 10f), new Keyframe(0f, 0f, 10f, 10f));
        Assert.Equal(5f, c.Evaluate(0.5f), 4);
    }

    [Fact]
    public void Json_round_trip_keeps_every_key_field()
    {
        // The infinite tangent is the hard case, as JSON has no number for it, yet it must come
        // back equal.
        var c = new Curve(new Keyframe(0f, 0.2f, 0.5f, -1.5f), new Keyframe(0.7f, 1f, float.PositiveInfinity, 0f), new Keyframe(1f, 0.4f));
        var json = c.ToJson();
        Assert.Contains("\"keys\"", json);
        Assert.Contains("\"inTangent\"", json);
        var back = Curve.FromJson(json)!;
        Assert.Equal(c.keys, back.keys);
        foreach (var t in new[] { 0.1f, 0.5f, 0.8f }) Assert.Equal(c.Evaluate(t), back.Evaluate(t));
    }

    /// <summary>
    /// Missing, malformed and wrongly shaped text give null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"keys\":5}")]
    public void Bad_json_reads_as_no_curve(string? text) => Assert.Null(Curve.FromJson(text));

    [Fact]
    public void Json_with_unsorted_keys_is_sorted_on_read()
    {
        var c = Curve.FromJson("{\"keys\":[{\"time\":1,\"value\":1},{\"time\":0,\"value\":0}]}")!;
        // Left in the order of the text, the first key would have time 1.
        Assert.Equal(0f, c.keys[0].time);
        Assert.Equal(0.5f, c.Evaluate(0.5f), 4);
    }
}
