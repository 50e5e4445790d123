/*
 * Drives DiscDrift by hand, adding discs, setting their velocities and calling Step, then reads
 * positions and velocities back. The first test uses single long steps whose outcome can be worked
 * out on paper; the second runs a seeded crowd for a simulated minute and checks that nothing
 * drifts.
 */
using System.Numerics;
using Mindorra.Platform.Physics;

namespace Mindorra.Platform.Tests.Physics;

/// <summary>Drifting discs: they bounce off the walls keeping their speed, knock each other apart as equal masses, never leave the box, and a switched-off disc stays put.</summary>
public class DiscDriftTests
{
    [Fact]
    public void A_disc_bounces_off_a_wall_with_its_speed_and_two_discs_meeting_head_on_swap_their_velocities()
    {
        // With a radius of 10 the centre may go no further than x = 90, but 80 + 50 * 0.5 would be
        // 105, so the step must turn the disc back.
        var drift = new DiscDrift(new Vector2(-100, -100), new Vector2(100, 100));
        var wall = drift.Add(new Vector2(80, 0), 10);
        wall.Velocity = new Vector2(50, 20);
        drift.Step(0.5f);
        Assert.True(wall.Velocity.X < 0 && MathF.Abs(wall.Velocity.Length() - new Vector2(50, 20).Length()) < 1e-3f);
        Assert.InRange(wall.Position.X, -90f, 90f);

        var pair = new DiscDrift(new Vector2(-500, -500), new Vector2(500, 500));
        var a = pair.Add(new Vector2(-30, 0), 10);
        // The centres are 60 apart and touch at 20; closing at 50 units a second, they meet after
        // 0.8 seconds, within the one step.
        var b = pair.Add(new Vector2(30, 0), 10);
        (a.Velocity, b.Velocity) = (new Vector2(40, 0), new Vector2(-10, 0));
        pair.Step(1f);
        Assert.Equal(new Vector2(-10, 0), a.Velocity);
        Assert.Equal(new Vector2(40, 0), b.Velocity);
        Assert.True(Vector2.Distance(a.Position, b.Position) >= 20f - 1e-3f);
    }

    [Fact]
    public void Many_discs_stay_in_the_box_apart_and_at_the_same_total_energy_over_a_long_drift()
    {
        var drift = new DiscDrift(new Vector2(-246, -330), new Vector2(246, 286));
        var rnd = new Random(3);
        for (var i = 0; i < 7; i++)
        {
            // Places the discs on a grid of three columns, 160 apart across and 205 down, wider
            // than their diameter of 144, so none overlap at the start.
            var d = drift.Add(new Vector2(-160 + 160 * (i % 3), -220 + 205 * (i / 3)), 72);
            d.Velocity = new Vector2(rnd.NextSingle() * 2 - 1, rnd.NextSingle() * 2 - 1) * 64f;
        }
        // Lies under the disc started at (0, -15). Being switched off, it must neither be pushed
        // nor disturb the others.
        var still = drift.Add(new Vector2(0, 0), 5);
        still.Enabled = false;
        // The masses are equal, so the sum of squared speeds stands for the energy up to a
        // constant factor.
        float Energy() => drift.Discs.Where(d => d.Enabled).Sum(d => d.Velocity.LengthSquared());
        var energy = Energy();
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            drift.Step(1f / 60f);
            foreach (var d in drift.Discs.Where(d => d.Enabled))
            {
                // The walls hold the disc's edge, not its centre: x stays within 174 of the
                // middle, give or take 0.01.
                Assert.InRange(d.Position.X, drift.Min.X + d.Radius - 0.01f, drift.Max.X - d.Radius + 0.01f);
                Assert.InRange(d.Position.Y, drift.Min.Y + d.Radius - 0.01f, drift.Max.Y - d.Radius + 0.01f);
            }
        }
        Assert.InRange(Energy(), energy * 0.999f, energy * 1.001f);
        Assert.Equal(Vector2.Zero, still.Position);
        var discs = drift.Discs.Where(d => d.Enabled).ToList();
        // Looks at each pair once, after the last step. Centres may come as near as 129.6, a tenth
        // less than touching.
        for (var i = 0; i < discs.Count; i++)
            for (var j = i + 1; j < discs.Count; j++)
                Assert.True(Vector2.Distance(discs[i].Position, discs[j].Position) > 0.9f * (discs[i].Radius + discs[j].Radius), "two discs sit on each other");
    }
}
