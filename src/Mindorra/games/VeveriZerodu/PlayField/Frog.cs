using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;

namespace Games.VeveriZerodu;

/// <summary>
/// One racing frog. Its parent is the lane carrier, whose position tween moves it one step along the lane; the frog's
/// own tweens are the hop (group 0) and the landing (group 1). A jump asked for while it is in the air is dropped.
/// </summary>
public sealed class Frog : Behaviour
{
    public string idleFrame = "", jumpFrame = "", landFrame = "";
    public TweenPosition? jumpTween, landTween, trackTween;
    public KitSprite? sprite;
    public Vector3 trackAdvance;
    public Vector3 trackStart;
    public AnimState animState = AnimState.Idle;

    public bool IsIdle => animState == AnimState.Idle;

    /// <summary>The frog's distance along its lane: the lane carrier's local x.</summary>
    public float Distance => Transform.Parent?.LocalPosition.X ?? 0f;

    protected override void Awake()
    {
        CheckRequiredComponents();
        if (trackTween == null) return;
        trackAdvance = trackTween.To - trackTween.From;
        trackStart = trackTween.Transform.LocalPosition;
    }

    /// <summary>A hop of one lane step, from wherever the lane carrier stands; only from idle.</summary>
    public void Jump()
    {
        if (animState != AnimState.Idle) return;
        Show(jumpFrame);
        animState = AnimState.Jumping;
        if (trackTween != null)
        {
            var at = trackTween.Transform.LocalPosition;
            trackTween.From = at;
            trackTween.To = at + trackAdvance;
            trackTween.PlayForward();
            trackTween.ResetToBeginning();
            trackTween.PlayForward();
        }
        if (jumpTween == null) { JumpFinishedHandler(); return; }
        jumpTween.PlayForward();
        jumpTween.ResetToBeginning();
        jumpTween.PlayForward();
    }

    public void JumpFinishedHandler()
    {
        Show(landFrame);
        animState = AnimState.Landing;
        if (landTween == null) { LandFinishedHandler(); return; }
        landTween.PlayForward();
        landTween.ResetToBeginning();
        landTween.PlayForward();
    }

    public void LandFinishedHandler()
    {
        Show(idleFrame);
        animState = AnimState.Idle;
    }

    private void Show(string frame)
    {
        if (sprite != null && frame.Length > 0) sprite.SpriteName = frame;
    }

    public void CheckRequiredComponents()
    {
        if (sprite == null || trackTween == null || jumpTween == null || landTween == null || jumpTween.Group != 0 || landTween.Group != 1)
            GetRequiredComponents();
    }

    public void GetRequiredComponents()
    {
        sprite ??= GetComponent<KitSprite>();
        trackTween = Transform.Parent?.GameObject.GetComponent<TweenPosition>();
        if (trackTween == null) Log.Error($"{GameObject.Name}: the lane carrier has no position tween");
        var own = GameObject.GetComponents<TweenPosition>();
        if (own.Length < 2)
        {
            Log.Error("We need two tween position components for each frog, first to jump, second to land.");
            return;
        }
        jumpTween = own.FirstOrDefault(t => t.Group == 0);
        landTween = own.FirstOrDefault(t => t.Group == 1);
    }
}
