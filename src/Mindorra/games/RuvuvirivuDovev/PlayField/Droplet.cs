using Mindorra.Platform.Kit;

namespace Games.RuvuvirivuDovev;

/// <summary>
/// The endless source: a vial of capacity 0 that fills the vial it is dropped on to the brim. It fades as it is let go
/// and comes back as it reaches its place again.
/// </summary>
public sealed class Droplet : Bottle
{
    public TweenAlpha? fadeTween;

    protected override void Start()
    {
        base.Start();
        SlideTween ??= GetComponent<TweenPosition>();
    }

    protected override void OnReleased() => fadeTween?.PlayReverse();

    public override void OnSpringBack()
    {
        base.OnSpringBack();
        fadeTween?.PlayForward();
    }
}
