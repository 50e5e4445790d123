/*
 * Pins the numeric results of Mathf's static helpers, chiefly at the edges: ties in rounding,
 * factors outside 0 to 1, empty ranges and angles that wrap.
 */
using Mindorra.Platform.Maths;

namespace Mindorra.Platform.Tests.Maths;

public class MathfTests
{
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(2.4999f, 2)]
    [InlineData(2.5001f, 3)]
    public void RoundToInt_sends_halves_to_the_even_neighbour(float value, int expected) =>
        Assert.Equal(expected, Mathf.RoundToInt(value));

    [Fact]
    public void Helpers_give_the_engine_results()
    {
        Assert.True(Mathf.Approximately(0.1f + 0.2f, 0.3f));
        // The tolerance grows with the values: half a unit passes at a million, a thousandth fails
        // at one.
        Assert.True(Mathf.Approximately(1e6f, 1e6f + 0.5f));
        Assert.False(Mathf.Approximately(1f, 1.001f));
        Assert.Equal(5f, Mathf.Clamp(9f, 0f, 5f));
        Assert.Equal(0, Mathf.Clamp(-3, 0, 5));
        // The factor 2 is clamped to 1, so Lerp stops at the end value.
        Assert.Equal(10f, Mathf.Lerp(0f, 10f, 2f));
        Assert.Equal(0.25f, Mathf.InverseLerp(0f, 8f, 2f));
        // An empty range gives 0 instead of dividing by zero.
        Assert.Equal(0f, Mathf.InverseLerp(3f, 3f, 3f));
        Assert.Equal(5f, Mathf.SmoothStep(0f, 10f, 0.5f));
        // 3 * 0.25² - 2 * 0.25³ = 0.15625, times 10.
        Assert.Equal(1.5625f, Mathf.SmoothStep(0f, 10f, 0.25f), 4);
        Assert.Equal(90f, Mathf.Atan2Deg(1f, 0f), 4);
        Assert.Equal(180f, Mathf.Atan2Deg(0f, -1f), 4);
        Assert.Equal(-45f, Mathf.Atan2Deg(-1f, 1f), 4);
        Assert.Equal(3f, Mathf.MoveTowards(2f, 10f, 1f));
        Assert.Equal(10f, Mathf.MoveTowards(9.5f, 10f, 1f));
        // From 10 to 350 the short way is 20 degrees back, not 340 forward.
        Assert.Equal(-20f, Mathf.DeltaAngle(10f, 350f), 4);
        Assert.Equal(1f, Mathf.PingPong(3f, 2f), 4);
    }
}
