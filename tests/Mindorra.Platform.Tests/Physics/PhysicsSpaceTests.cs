/*
 * Runs PhysicsSpace on a TestHost: the helpers build a space, a fixed floor and falling boxes as
 * its children, the host is stepped for some simulated seconds, and the bodies' places and
 * velocities are read back. A collider without a RigidBody3D is fixed, which is how the floor
 * differs from the boxes. Positions are mostly compared in the space's own coordinates, so they
 * hold when the space itself is turned. The host must be started before a helper is called.
 */
using System.Numerics;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Physics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;

namespace Mindorra.Platform.Tests.Physics;

/// <summary>The rigid-body space: bodies fall and rest on fixed boxes, contacts are reported, a support switched off lets go, the space's own turn carries its bodies, the pause stops it.</summary>
public class PhysicsSpaceTests
{
    private static PhysicsSpace Space() => new GameObject("space").AddComponent<PhysicsSpace>();

    /// <summary>
    /// Here top is the height of the surface: the box is one unit thick, so its centre lies half a
    /// unit lower.
    /// </summary>
    private static BoxCollider3D Floor(PhysicsSpace space, float top = 0f)
    {
        var go = new GameObject("floor");
        go.Transform.SetParent(space.Transform, false);
        go.Transform.LocalPosition = new Vector3(0, top - 0.5f, 0);
        var c = go.AddComponent<BoxCollider3D>();
        c.Size = new Vector3(10, 1, 10);
        return c;
    }

    private static RigidBody3D Box(PhysicsSpace space, Vector3 at, string name = "box")
    {
        var go = new GameObject(name);
        // The object is off while it is put together, so body and collider come on at once,
        // already in their final place.
        go.SetActive(false);
        go.Transform.SetParent(space.Transform, false);
        go.Transform.LocalPosition = at;
        var body = go.AddComponent<RigidBody3D>();
        go.AddComponent<BoxCollider3D>();
        go.SetActive(true);
        return body;
    }

    [Fact]
    public void A_box_falls_onto_a_fixed_floor_comes_to_rest_on_it_and_reports_the_contact_without_a_body()
    {
        using var host = TestHost.Start();
        var space = Space();
        var floor = Floor(space);
        var box = Box(space, new Vector3(0, 5, 0));
        var contacts = new List<Contact3D>();
        // Subscribed before the first step, so the landing cannot be missed.
        box.GetComponent<BoxCollider3D>()!.ContactBegan += contacts.Add;

        host.StepSeconds(3f);

        // The floor's top is at 0, so a resting unit box has its centre half a unit up.
        Assert.Equal(0.5f, box.Transform.LocalPosition.Y, 0.05f);
        Assert.True(box.Velocity.LengthSquared() < 0.01f);
        // A small bounce can begin the contact with the floor more than once. DistinctBy keeps the
        // first for each other collider, which is the landing itself.
        var first = Assert.Single(contacts.DistinctBy(c => c.Other));
        Assert.Same(floor, first.Other);
        Assert.Null(first.OtherBody);
        // The velocity is that of the other side as seen from the box: the box falls, so the floor
        // comes up at it with a positive Y.
        Assert.True(first.RelativeVelocity.Y > 2f, $"the floor met the box at {first.RelativeVelocity}");

        // A second box lands on the first and is thrown up again: both ends of the contact are reported, with its body.
        var top = Box(space, new Vector3(0, 3, 0), "top");
        var began = new List<Contact3D>();
        var ended = new List<Contact3D>();
        box.GetComponent<BoxCollider3D>()!.ContactBegan += began.Add;
        box.GetComponent<BoxCollider3D>()!.ContactEnded += ended.Add;
        host.StepSeconds(1.5f);
        Assert.Contains(began, c => c.OtherBody == top);
        top.Velocity = new Vector3(0, 8, 0);
        host.StepSeconds(0.3f);
        Assert.Contains(ended, c => c.OtherBody == top);
    }

    [Fact]
    public void A_stack_stands_in_its_columns_and_falls_away_when_its_floor_is_switched_off()
    {
        using var host = TestHost.Start();
        var space = Space();
        var floor = Floor(space);
        var boxes = new List<RigidBody3D>();
        // Counts through all 36 boxes, so each starts 1.01 higher than the last, from 10 up to
        // 45.35, and they land one after another.
        var n = 0;
        for (var y = 0; y < 4; y++)
        for (var x = 0; x < 3; x++)
        for (var z = 0; z < 3; z++)
            boxes.Add(Box(space, new Vector3(-1.01f + 1.01f * x, 10 + 1.01f * n++, -1.01f + 1.01f * z)));
        // The handler runs at the body's steps and caps its fall. At 6 units a second the highest
        // box needs about seven seconds, well inside the 12 given.
        foreach (var b in boxes)
        {
            // Falling no faster than 6 units a second, as the games' raining blocks do.
            b.Stepped += (body, _) => { if (body.Velocity.Y < -6f) body.Velocity = body.Velocity with { Y = -6f }; };
        }

        host.StepSeconds(12f);
        foreach (var b in boxes)
        {
            var p = b.Transform.LocalPosition;
            // Measures how far the box lies from its nearest column, a multiple of 1.01. Four
            // boxes piled up have the top centre near 3.5, so a fifth in a column, at 4.5, would
            // fail.
            Assert.True(MathF.Abs(p.X - MathF.Round(p.X / 1.01f) * 1.01f) < 0.2f && p.Y < 4.2f, $"{b.GameObject.Name} lies at {p}");
        }
        Assert.All(boxes, b => Assert.True(b.Velocity.LengthSquared() < 0.1f));

        // The boxes have come to rest by now, so losing the floor must set resting bodies moving
        // again.
        floor.Enabled = false;
        host.StepSeconds(2f);
        Assert.All(boxes, b => Assert.True(b.Transform.LocalPosition.Y < -1f));
    }

    [Fact]
    public void Turning_the_space_turns_its_bodies_with_it_and_the_pause_stops_the_steps()
    {
        using var host = TestHost.Start();
        var space = Space();
        Floor(space);
        var box = Box(space, new Vector3(2, 0.5f, 0));
        host.StepSeconds(1f);
        var rest = box.Transform.LocalPosition;

        // A quarter turn takes the box from 2 along the world's X to 2 along its Z while its local
        // place stays the same. The sign depends on the sense of the turn, so only the size is
        // compared.
        space.Transform.LocalRotation = Rotations.FromEuler(new Vector3(0, 90, 0));
        host.StepSeconds(0.5f);
        Assert.Equal(rest.X, box.Transform.LocalPosition.X, 0.01f);
        Assert.Equal(0f, box.Transform.Position.X, 0.05f);
        Assert.Equal(2f, MathF.Abs(box.Transform.Position.Z), 0.05f);

        var steps = space.Steps;
        // The host goes on stepping frames, but at a time scale of 0 the space takes no steps of
        // its own. Back at 1, thirty frames make exactly thirty steps, so the pause is not caught
        // up afterwards.
        GameTime.TimeScale = 0f;
        host.Step(30);
        Assert.Equal(steps, space.Steps);
        GameTime.TimeScale = 1f;
        host.Step(30);
        Assert.Equal(steps + 30, space.Steps);
    }
}
