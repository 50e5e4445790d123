using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Mindorra.Platform.Physics;

/// <summary>
/// A rigid-body world in the frame of its own object: the colliders among its children move in its local space, so
/// turning or moving this object carries every body with it without disturbing the simulation. It steps at a fixed
/// rate on the game clock (nothing moves while the game is paused) and, after each step, writes the bodies' poses to
/// their objects and raises the contacts that began and ended in it.
/// </summary>
public sealed class PhysicsSpace : Behaviour
{
    /// <summary>Seconds of one step.</summary>
    public float stepSeconds = 1f / 60f;
    /// <summary>The most steps one frame may take; a slower frame lets the simulation fall behind instead of stalling.</summary>
    public int maxStepsPerFrame = 4;
    /// <summary>Acceleration of every dynamic body, in this object's frame.</summary>
    public Vector3 gravity = new(0f, -9.81f, 0f);
    /// <summary>Solver passes per step; more keep tall stacks steadier.</summary>
    public int solverIterations = 8;
    public int substeps = 4;

    private World? _world;
    private float _behind;
    private readonly List<BoxCollider3D> _colliders = new();
    private readonly List<PendingContact> _contacts = new();

    internal readonly record struct PendingContact(BoxCollider3D Self, BoxCollider3D Other, bool Began, Vector3 RelativeVelocity);

    /// <summary>The colliders in the world now.</summary>
    public IReadOnlyList<BoxCollider3D> Colliders => _colliders;

    /// <summary>Steps taken since the space was made.</summary>
    public long Steps { get; private set; }

    internal World World
    {
        get
        {
            if (_world != null) return _world;
            _world = new World
            {
                Gravity = Convert(gravity),
                SolverIterations = (solverIterations, solverIterations),
                SubstepCount = Math.Max(1, substeps),
                // Bodies stay awake: a support switched off must let whatever rests on it fall at once.
                AllowDeactivation = false,
            };
            return _world;
        }
    }

    /// <summary>The space that holds <paramref name="collider"/>: the nearest among its parents.</summary>
    internal static PhysicsSpace? For(Component collider) => collider.GetComponentInParent<PhysicsSpace>(true);

    internal void Add(BoxCollider3D collider) { if (!_colliders.Contains(collider)) _colliders.Add(collider); }
    internal void Remove(BoxCollider3D collider) => _colliders.Remove(collider);

    internal void Report(BoxCollider3D self, BoxCollider3D other, bool began, Vector3 relativeVelocity) =>
        _contacts.Add(new PendingContact(self, other, began, relativeVelocity));

    protected override void Update()
    {
        if (_colliders.Count == 0) { _behind = 0f; return; }
        _behind += GameTime.DeltaTime;
        var steps = 0;
        while (_behind >= stepSeconds - 1e-6f && steps < maxStepsPerFrame)
        {
            Step(stepSeconds);
            _behind -= stepSeconds;
            steps++;
        }
        if (steps == maxStepsPerFrame) _behind = Math.Min(_behind, stepSeconds);
    }

    /// <summary>One fixed step: the bodies' own per-step work, the simulation, the poses, then the contacts.</summary>
    public void Step(float seconds)
    {
        var world = World;
        world.Gravity = Convert(gravity);
        foreach (var c in _colliders.ToArray()) c.Body?.BeforeStep(seconds);
        world.Step(seconds, false);
        Steps++;
        foreach (var c in _colliders.ToArray()) c.SyncFromBody();
        var contacts = _contacts.ToArray();
        _contacts.Clear();
        foreach (var contact in contacts)
        {
            if (!contact.Self.InWorld) continue;
            contact.Self.Raise(contact.Other, contact.Began, contact.RelativeVelocity);
        }
        foreach (var c in _colliders.ToArray()) c.Body?.AfterStep(seconds);
    }

    protected override void OnDestroy()
    {
        foreach (var c in _colliders.ToArray()) c.Detach();
        _colliders.Clear();
        _world?.Dispose();
        _world = null;
    }

    internal static JVector Convert(Vector3 v) => new(v.X, v.Y, v.Z);
    internal static Vector3 Convert(JVector v) => new(v.X, v.Y, v.Z);
    internal static JQuaternion Convert(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    internal static Quaternion Convert(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
