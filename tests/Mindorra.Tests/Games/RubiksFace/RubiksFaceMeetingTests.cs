/*
 * Checks that `ShiftSearch.Meeting` reports the same distance as `ShiftSearch.Distances` for
 * patterns within its bound, and null for patterns beyond it.
 */
using Games.RubiksFace;
using Mindorra.Tests.Core;

namespace Mindorra.Tests.GamePlay;

public class RubiksFaceMeetingTests
{
    [Fact]
    public void Measuring_from_both_ends_gives_every_distance_the_full_search_does_up_to_its_bound_and_none_past_it()
    {
        for (var seed = 0; seed < 24; seed++)
            using (new RandomScope(new SeededRandom(seed)))
            {
                var start = RoundMaker.DrawPattern(2 + seed % 4);
                var bound = seed % 6;
                // One step past the bound adds patterns at `bound + 1`, the ones that must come
                // back as null.
                var full = ShiftSearch.Distances(start, bound + 1);
                var meeting = new ShiftSearch.Meeting(start, bound);
                Assert.Equal(bound, meeting.Bound);
                foreach (var (code, distance) in full)
                    Assert.Equal(distance <= bound ? distance : (int?)null, meeting.Distance(code));
            }
    }
}
