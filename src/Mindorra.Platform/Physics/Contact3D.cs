using System.Numerics;

namespace Mindorra.Platform.Physics;

/// <summary>
/// A contact that began or ended: the other collider, its rigid body (none for a fixed collider such as a floor) and
/// the other body's velocity relative to this one, in the space's frame.
/// </summary>
public readonly record struct Contact3D(BoxCollider3D Other, RigidBody3D? OtherBody, Vector3 RelativeVelocity);
