using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.ShapeChef;

/// <summary>
/// The chef behind the track: a face that shows "happy", "angry" or "sad" for <see cref="expressionTime"/> seconds and
/// then turns back to "Chef", a slump when sad and a little hop when an order goes out.
/// </summary>
public sealed class Chef : Behaviour
{
    public const string Plain = "Chef";

    public float expressionTime = 1f;
    public KitSprite? sprite;
    public TweenPosition? sadTween, speakTween;
    public float revertTime;

    protected override void Start() => CheckRequiredComponents();

    public void CheckRequiredComponents()
    {
        if (sprite == null || sadTween == null || speakTween == null) GetRequiredComponents();
    }

    /// <summary>Its own sprite, its first position tween for the slump and its third for the hop.</summary>
    public void GetRequiredComponents()
    {
        sprite = GameObject.GetComponent<KitSprite>();
        var tweens = GameObject.GetComponents<TweenPosition>();
        sadTween = tweens.Length > 0 ? tweens[0] : null;
        speakTween = tweens.Length > 2 ? tweens[2] : null;
        expressionTime = 1f;
    }

    protected override void Update()
    {
        if (sprite != null && sprite.SpriteName != Plain && GameTime.Time > revertTime) sprite.SpriteName = Plain;
    }

    /// <summary>Shows the face "Chef_" + <paramref name="emotion"/> for a while; a sad chef also slumps.</summary>
    public void ChangeFaceExpression(string emotion)
    {
        if (sprite != null) sprite.SpriteName = Plain + "_" + emotion;
        revertTime = GameTime.Time + expressionTime;
        if (emotion == "sad" && sadTween != null)
        {
            sadTween.ResetToBeginning();
            sadTween.PlayForward();
        }
    }

    /// <summary>The hop of an order going out.</summary>
    public void Speak()
    {
        if (speakTween == null) return;
        speakTween.ResetToBeginning();
        speakTween.PlayForward();
    }
}
