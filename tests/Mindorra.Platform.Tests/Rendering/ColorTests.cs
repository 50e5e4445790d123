/*
 * Checks that Color.Matches gives the same answer in both directions for colours that differ
 * equally in all four channels, just inside and well outside its tolerance.
 */
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Tests.Rendering;

public class ColorTests
{
    [Theory]
    [InlineData(0f, true)]
    [InlineData(3e-6f, true)]      // about 4 × 9e-12
    [InlineData(1e-5f, false)]     // about 4 × 1e-10
    [InlineData(0.5f, false)]
    public void Two_colours_match_when_their_squared_channel_differences_sum_below_the_tolerance(float each, bool matches)
    {
        var a = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        // Four equal shifts make the squared sum 4 × each².
        var b = new Color(0.2f + each, 0.4f + each, 0.6f + each, 0.8f + each);
        Assert.Equal(matches, a.Matches(b));
        Assert.Equal(matches, b.Matches(a));
    }
}
