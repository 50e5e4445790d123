using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Maths;
using Mindorra.Platform.Scene;

namespace Games.ZuzivadeVorezud;

/// <summary>A knight's arrow: it flies from the knight to a word on the dragon and reports its arrival with the shot's flags.</summary>
public sealed class Projectile : Behaviour
{
    public delegate void ProjectileEventHandler(Projectile projectile, bool wasCorrect, bool wasLast);

    public event ProjectileEventHandler? ProjectileHitSomething;

    public TweenPosition? posTween;
    public TweenScale? scaleTween;
    public TweenAlpha? alphaTween;
    public bool wasCorrect, wasLast;

    /// <summary>The arrow is on its way.</summary>
    public bool InFlight { get; private set; }

    protected override void Awake() => CheckRequiredComponents();

    public void CheckRequiredComponents()
    {
        posTween ??= GetComponent<TweenPosition>();
        scaleTween ??= GetComponent<TweenScale>();
        alphaTween ??= GetComponent<TweenAlpha>();
    }

    /// <summary>Shoots the arrow from the knight at <paramref name="target"/>.</summary>
    public void ReleaseProjectile(Target target, bool correct, bool last)
    {
        CheckRequiredComponents();
        wasCorrect = correct;
        wasLast = last;
        var from = Transform.Parent?.Position ?? Transform.Position;
        var to = target.Transform.Position;
        if (posTween != null)
        {
            posTween.WorldSpace = true;
            posTween.From = from;
            posTween.To = to;
        }
        alphaTween?.Rewind();
        posTween?.Rewind();
        scaleTween?.Rewind();
        // The picture points up; turn it to face the target.
        var way = to - from;
        var degrees = MathF.Atan2(way.Y, way.X) * 180f / MathF.PI - 90f;
        Transform.Rotation = Rotations.FromEuler(new Vector3(0, 0, degrees));
        InFlight = true;
        alphaTween?.PlayForward();
        posTween?.PlayForward();
        scaleTween?.PlayForward();
    }

    /// <summary>The arrow has arrived (bound to the end of its flight).</summary>
    public void TweenFinishedHandler()
    {
        InFlight = false;
        OnProjectileHitSomething(this, wasCorrect, wasLast);
    }

    public void OnProjectileHitSomething(Projectile projectile, bool correct, bool last) =>
        ProjectileHitSomething?.Invoke(projectile, correct, last);
}
