/*
 * Moves hit areas over one another and checks the enter and exit reports. Overlaps are worked out
 * as the host steps, so each change of position or state is followed by a frame before the logs
 * are read.
 */
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using static Mindorra.Platform.Tests.Kit.KitBuild;

namespace Mindorra.Platform.Tests.Kit;

public class TriggerTests
{
    /// <summary>
    /// Logs the name of the other object, so a test can sit one on either side of a pair.
    /// </summary>
    private sealed class Zone : Behaviour, IKitTriggerHandler
    {
        public readonly List<string> Log = new();
        public void OnTriggerEnter2D(HitArea other) => Log.Add("enter " + other.GameObject.Name);
        public void OnTriggerExit2D(HitArea other) => Log.Add("exit " + other.GameObject.Name);
    }

    [Fact]
    public void Moving_areas_report_entering_and_leaving_once_each()
    {
        using var host = TestHost.Start();
        var zone = Obj("zone");
        var box = zone.AddComponent<BoxHitArea>();
        box.Size = new Vector3(100, 100, 0);
        // Only the box is a trigger, yet both objects get reports.
        box.IsTrigger = true;
        var log = zone.AddComponent<Zone>().Log;
        var ball = Obj("ball", position: new Vector3(-200, 0, 0));
        ball.AddComponent<SphereHitArea>().Radius = 20;
        var ballLog = ball.AddComponent<Zone>().Log;

        // The box reaches 50 and the ball 20, so they overlap while x is between about -70 and 70.
        // The sweep starts and ends well outside, and many frames inside must add no further
        // entries.
        for (var x = -200; x <= 200; x += 10)
        {
            ball.Transform.LocalPosition = new Vector3(x, 0, 0);
            host.Step();
        }
        Assert.Equal(new[] { "enter ball", "exit ball" }, log);
        Assert.Equal(new[] { "enter zone", "exit zone" }, ballLog);

        ball.Transform.LocalPosition = Vector3.Zero;
        host.Step();
        ball.GetComponent<SphereHitArea>()!.Enabled = false; // switching an area off ends its overlaps
        host.Step();
        Assert.Equal(new[] { "enter ball", "exit ball", "enter ball", "exit ball" }, log);
    }

    [Fact]
    public void Two_plain_areas_never_report()
    {
        using var host = TestHost.Start();
        var a = Button("a", Vector3.Zero);
        // The 100-wide areas stand 10 apart and overlap, but neither has IsTrigger set.
        var b = Button("b", new Vector3(10, 0, 0));
        var log = a.AddComponent<Zone>().Log;
        host.Step(3);
        Assert.Empty(log);
    }
}
