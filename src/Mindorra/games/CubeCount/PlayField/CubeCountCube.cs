using System.Numerics;
using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Physics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.CubeCount;

/// <summary>
/// A toy cube with a rigid body. It knocks when it hits another cube (after <see cref="muteTime"/>), reports hits and
/// bounces, and reports coming to rest once it has touched another cube; the tray, which has no body, does not count.
/// A cube falling fast is braked a quarter of its speed per physics tick, so the cubes rain in one after another.
/// </summary>
public sealed class CubeCountCube : Behaviour
{
    public delegate void CubeEvent(CubeCountCube cube, CubeCountCube? other, Vector3 relativeVelocity);

    /// <summary>Squared speed below which a cube counts as at rest.</summary>
    public const float RestSpeedSquared = 0.1f;
    /// <summary>Falling faster than this, a cube is braked.</summary>
    public const float BrakeBelowSpeed = -5f;
    /// <summary>The share of its speed a braked cube loses per tick of <see cref="BrakeTick"/> seconds.</summary>
    public const float BrakeShare = 0.25f, BrakeTick = 0.02f;

    public CubeEvent? onCubeHit, onCubeBounced, onCubeStopped;
    public List<AudioClip> availableSounds = new();
    public AudioSource? audioSource;
    public float muteTime = 1f;
    public float timeSinceStart;
    public bool _sleeping;

    private RigidBody3D? _rigidbody;
    private BoxRenderer3D? _material;
    private BoxCollider3D? _collider;

    public RigidBody3D? Rigidbody => _rigidbody;

    /// <summary>The picture the cube wears.</summary>
    public ITexture? texture
    {
        get => (_material ?? GetComponent<BoxRenderer3D>())?.texture;
        set { if ((_material ?? GetComponent<BoxRenderer3D>()) is { } m) m.texture = value; }
    }

    /// <summary>Its squared speed, 0 while it is out of the world.</summary>
    public float SpeedSquared => _rigidbody?.Velocity.LengthSquared() ?? 0f;

    protected override void Awake()
    {
        _rigidbody = GetComponent<RigidBody3D>();
        _collider = GetComponent<BoxCollider3D>();
        _material = GetComponent<BoxRenderer3D>();
        if (_rigidbody != null) _rigidbody.Stepped += OnPhysicsStep;
        if (_collider != null)
        {
            _collider.ContactBegan += OnContactBegan;
            _collider.ContactEnded += OnContactEnded;
        }
    }

    protected override void OnEnable()
    {
        _sleeping = true;
        timeSinceStart = 0f;
        if (audioSource != null && availableSounds.Count > 0) audioSource.Clip = availableSounds.RandomValue();
    }

    private void OnContactBegan(Contact3D contact)
    {
        if (contact.OtherBody == null) return;
        if (timeSinceStart > muteTime) audioSource?.Play();
        onCubeHit?.Invoke(this, contact.Other.GetComponent<CubeCountCube>(), contact.RelativeVelocity);
        _sleeping = false;
    }

    private void OnContactEnded(Contact3D contact)
    {
        if (contact.OtherBody == null) return;
        onCubeBounced?.Invoke(this, contact.Other.GetComponent<CubeCountCube>(), contact.RelativeVelocity);
        _sleeping = false;
    }

    private void OnPhysicsStep(RigidBody3D body, float seconds)
    {
        var velocity = body.Velocity;
        if (!_sleeping && velocity.LengthSquared() < RestSpeedSquared)
        {
            _sleeping = true;
            onCubeStopped?.Invoke(this, null, Vector3.Zero);
        }
        else if (velocity.Y < BrakeBelowSpeed)
        {
            // In the cube's own axes, as the brake was always given.
            var lost = 1f - MathF.Pow(1f - BrakeShare, seconds / BrakeTick);
            body.AddRelativeAcceleration(-lost * velocity / seconds);
        }
        timeSinceStart += seconds;
    }
}
