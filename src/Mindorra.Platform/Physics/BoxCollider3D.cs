using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Physics;

/// <summary>
/// A box that takes part in the <see cref="PhysicsSpace"/> among its parents while it is enabled and active: fixed in
/// place, or moved by the simulation when its object also has a <see cref="RigidBody3D"/>. Switching it off takes it
/// out of the world at once (whatever rested on it falls); switching it on puts it back at its object's pose, at rest.
/// Its object must be a direct child of the space's object.
/// </summary>
public sealed class BoxCollider3D : Behaviour
{
    private Vector3 _size = Vector3.One;

    /// <summary>Edge lengths of the box, in the space's units; a change while in the world remakes the body.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (_size == value) return;
            _size = value;
            if (_body == null) return;
            Detach();
            Attach();
        }
    }

    private PhysicsSpace? _space;
    private Jitter2.Dynamics.RigidBody? _body;

    public event Action<Contact3D>? ContactBegan, ContactEnded;

    internal Jitter2.Dynamics.RigidBody? Native => _body;
    internal RigidBody3D? Body { get; private set; }
    internal bool InWorld => _body != null;

    protected override void OnEnable() => Attach();
    protected override void OnDisable() => Detach();
    protected override void OnDestroy() => Detach();

    private void Attach()
    {
        if (_body != null) return;
        _space = PhysicsSpace.For(this);
        if (_space == null) return;
        Body = GetComponent<RigidBody3D>();
        var body = _space.World.CreateRigidBody();
        body.AddShape(new BoxShape(_size.X, _size.Y, _size.Z));
        body.Position = PhysicsSpace.Convert(Transform.LocalPosition);
        body.Orientation = PhysicsSpace.Convert(Transform.LocalRotation);
        body.Tag = this;
        if (Body is { } rb)
        {
            body.MotionType = MotionType.Dynamic;
            rb.Configure(body);
        }
        else body.MotionType = MotionType.Static;
        body.BeginCollide += OnBegin;
        body.EndCollide += OnEnd;
        _body = body;
        _space.Add(this);
    }

    internal void Detach()
    {
        if (_body == null) return;
        _body.BeginCollide -= OnBegin;
        _body.EndCollide -= OnEnd;
        if (_space is { } space && !space.World.IsDisposed) space.World.Remove(_body);
        _space?.Remove(this);
        _body = null;
        _space = null;
    }

    private void OnBegin(Arbiter a) => Queue(a, began: true);
    private void OnEnd(Arbiter a) => Queue(a, began: false);

    private void Queue(Arbiter a, bool began)
    {
        var other = ReferenceEquals(a.Body1, _body) ? a.Body2 : a.Body1;
        if (other.Tag is not BoxCollider3D otherCollider || _space == null || _body == null) return;
        var relative = PhysicsSpace.Convert(other.Velocity) - PhysicsSpace.Convert(_body.Velocity);
        _space.Report(this, otherCollider, began, relative);
    }

    internal void Raise(BoxCollider3D other, bool began, Vector3 relativeVelocity)
    {
        var contact = new Contact3D(other, other.Body, relativeVelocity);
        if (began) ContactBegan?.Invoke(contact);
        else ContactEnded?.Invoke(contact);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is BoxCollider3D s) _size = s._size;
    }

    /// <summary>Writes a moving body's pose to its object.</summary>
    internal void SyncFromBody()
    {
        if (_body == null || Body == null) return;
        Transform.SetLocalPositionAndRotation(PhysicsSpace.Convert(_body.Position), PhysicsSpace.Convert(_body.Orientation));
    }
}
