using System.Numerics;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Physics;

/// <summary>
/// Makes the <see cref="BoxCollider3D"/> on its object move under gravity and contacts. <see cref="Stepped"/> runs
/// after every physics step (a body's own rules: falling asleep, extra drag).
/// </summary>
public sealed class RigidBody3D : Behaviour
{
    public float mass = 1f;
    /// <summary>0 slides freely, 1 and more grip.</summary>
    public float friction = 0.6f;
    /// <summary>0 no bounce, 1 fully elastic.</summary>
    public float restitution;
    /// <summary>Share of the speed lost per step (linear, angular).</summary>
    public float linearDamping = 0.002f, angularDamping = 0.02f;
    /// <summary>Sweeps fast bodies between steps. Off by default: its early contacts with close neighbours make
    /// boxes dropped side by side catch on one another.</summary>
    public bool continuousCollision;

    private Vector3 _acceleration;

    /// <summary>Runs after each physics step with the step's seconds.</summary>
    public event Action<RigidBody3D, float>? Stepped;

    private BoxCollider3D? Collider => GetComponent<BoxCollider3D>();

    /// <summary>The body's velocity in its space's frame; zero when it is not in a world.</summary>
    public Vector3 Velocity
    {
        get => Collider?.Native is { } b ? PhysicsSpace.Convert(b.Velocity) : Vector3.Zero;
        set { if (Collider?.Native is { } b) b.Velocity = PhysicsSpace.Convert(value); }
    }

    public Vector3 AngularVelocity
    {
        get => Collider?.Native is { } b ? PhysicsSpace.Convert(b.AngularVelocity) : Vector3.Zero;
        set { if (Collider?.Native is { } b) b.AngularVelocity = PhysicsSpace.Convert(value); }
    }

    public bool InWorld => Collider?.InWorld ?? false;

    /// <summary>An acceleration added over the next step only, in the space's frame.</summary>
    public void AddAcceleration(Vector3 acceleration) => _acceleration += acceleration;

    /// <summary>An acceleration given in the body's own axes, added over the next step only.</summary>
    public void AddRelativeAcceleration(Vector3 acceleration) => _acceleration += Vector3.Transform(acceleration, Transform.LocalRotation);

    internal void Configure(Jitter2.Dynamics.RigidBody body)
    {
        body.SetMassInertia(Math.Max(1e-3f, mass));
        body.Friction = Math.Max(0f, friction);
        body.Restitution = Math.Clamp(restitution, 0f, 1f);
        body.Damping = (Math.Clamp(linearDamping, 0f, 1f), Math.Clamp(angularDamping, 0f, 1f));
        body.EnableCcd = continuousCollision;
        body.Velocity = default;
        body.AngularVelocity = default;
        _acceleration = Vector3.Zero;
    }

    internal void BeforeStep(float seconds)
    {
        if (_acceleration == Vector3.Zero || Collider?.Native is not { } b) return;
        b.Velocity += PhysicsSpace.Convert(_acceleration * seconds);
        _acceleration = Vector3.Zero;
    }

    internal void AfterStep(float seconds) => Stepped?.Invoke(this, seconds);
}
