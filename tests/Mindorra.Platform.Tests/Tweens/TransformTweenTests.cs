/*
 * Checks tweens that act on transforms, started through the static Tweens calls and advanced by
 * the test host's frames instead of by a manager the test updates itself. Each test starts its own
 * host at 0.05 seconds a frame, creates objects and tweens, steps the host, then compares the
 * transform with values worked out by hand.
 */
using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Tweens;

namespace Mindorra.Platform.Tests.Tweens;

// Inside the platform's namespaces the simple name would mean the Tweens namespace.
using Tweens = Mindorra.Platform.Tweens.Tweens;

public class TransformTweenTests
{
    [Fact]
    public void Engine_ticks_moves_scales_and_turns_on_the_default_manager()
    {
        using var host = TestHost.Start(frameSeconds: 0.05f);
        var go = new GameObject("thing");
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(100, 0, 0);
        go.Transform.SetParent(parent.Transform, false);

        Tweens.MoveX(go.Transform, 300f, 1f).SetEase(Ease.Linear);
        Tweens.MoveLocalY(go.Transform, 50f, 1f).SetEase(Ease.Linear);
        Tweens.Scale(go.Transform, 2f, 1f).SetEase(Ease.Linear);
        Tweens.Rotate(go.Transform, new Vector3(0, 0, 350f), 1f).SetEase(Ease.Linear); // the short way: -10°
        // Half of each one-second tween: world X runs from 100 to 300 and stands at 200, scale
        // from 1 to 2 stands at 1.5, and the turn stands at -5°, which reads back as 355.
        host.StepSeconds(0.5f);
        Assert.Equal(200f, go.Transform.Position.X, 1);
        Assert.Equal(25f, go.Transform.LocalPosition.Y, 1);
        Assert.Equal(1.5f, go.Transform.LocalScale.X, 2);
        Assert.Equal(355f, go.Transform.LocalEulerAngles.Z, 1);
        host.StepSeconds(0.6f);
        // The extra 0.6 seconds passes the one-second end. World X 300 under a parent at 100 is
        // local X 200.
        Assert.Equal(new Vector3(200, 50, 0), go.Transform.LocalPosition);
        Assert.False(Tweens.IsTweening(go.Transform));
    }

    [Fact]
    public void Relative_endless_spin_and_tweens_of_destroyed_objects_end_quietly()
    {
        using var host = TestHost.Start(frameSeconds: 0.05f);
        var wheel = new GameObject("wheel");
        var spin = Tweens.RotateBy(wheel.Transform, new Vector3(0, 0, 90f), 0.5f);
        spin.SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        host.StepSeconds(1.25f); // two and a half quarter turns
        Assert.Equal(225f, wheel.Transform.LocalEulerAngles.Z, 1);

        // With a loop count of -1 the spin has no end of its own, so here it stops because its
        // target goes away.
        GameObject.Destroy(wheel);
        host.Step(2);
        Assert.True(spin.IsKilled);
        Assert.Empty(host.Errors);
    }
}
