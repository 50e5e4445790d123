/*
 * Tests springs that move an object to a target over several frames. Begin puts the spring on the
 * object and returns it, and the host's steps then drive it until IsPlaying turns false or Remove
 * takes it away.
 */
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Testing;
using static Mindorra.Platform.Tests.Kit.KitBuild;

namespace Mindorra.Platform.Tests.Kit;

public class SpringTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Arrives_exactly_reports_once_and_stops(bool world)
    {
        using var host = TestHost.Start();
        // The offset parent makes the two cases differ: world 200,-100 is local 150,-150.
        var parent = Obj("parent", position: new Vector3(50, 50, 0));
        var go = Obj("ball", parent.Transform);
        var arrivals = 0;
        var target = new Vector3(200, -100, 0);
        var spring = SpringPosition.Begin(go, target, 10f, world);
        spring.OnFinished = () => arrivals++;

        host.Step(10);
        var mid = world ? go.Transform.Position : go.Transform.LocalPosition;
        Assert.True(Vector3.Distance(mid, target) > 1f, "a spring of strength 10 takes more than ten frames");
        // The count starts after the ten frames already stepped.
        var frames = host.StepUntil(() => !spring.IsPlaying, 600, "the spring to arrive");
        // Exact equality holds only if the spring ends by setting the target itself, not by merely
        // coming close.
        Assert.Equal(target, world ? go.Transform.Position : go.Transform.LocalPosition);
        host.Step(30);
        Assert.Equal(1, arrivals);
        Assert.InRange(frames, 20, 200);
    }

    [Fact]
    public void Stronger_springs_arrive_sooner_and_a_removed_spring_stops_at_once()
    {
        using var host = TestHost.Start();
        var slow = SpringPosition.Begin(Obj("slow"), new Vector3(300, 0, 0), 5f);
        var fast = SpringPosition.Begin(Obj("fast"), new Vector3(300, 0, 0), 20f);
        host.Step(20);
        Assert.True(fast.Transform.LocalPosition.X > slow.Transform.LocalPosition.X);

        var stopped = Obj("stopped");
        SpringPosition.Begin(stopped, new Vector3(300, 0, 0), 5f);
        host.Step(3);
        // Three frames leave the object in mid-flight, so any later movement would show.
        var at = stopped.Transform.LocalPosition;
        SpringPosition.Remove(stopped);
        host.Step(10);
        Assert.Equal(at, stopped.Transform.LocalPosition);
    }
}
