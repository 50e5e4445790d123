/*
 * Runs one brick through hidden, fading in, up and fading out, with the state field recording the
 * phase. Awake subscribes OnTweenFinished to each tween; FadeIn and FadeOut set the state before
 * playing them, and that callback settles it to Up or Idle. SetShape changes only picture and
 * tint, so a hidden brick stays hidden.
 */
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.DadudIvora;

/// <summary>One brick slot: its tinted picture and the tweens that fade it in and out.</summary>
public sealed class Shape : Behaviour
{
    public KitSprite? sprite;
    public TweenComponent[] tweens = [];
    public State state;

    /// <summary>The shape shown ("star") and its tint, as drawn.</summary>
    public string ShownShape => sprite?.SpriteName is { } n && n.StartsWith(Main.IconPrefix) ? n[Main.IconPrefix.Length..] : "";
    public Color ShownTint => sprite?.Color ?? Color.White;

    protected override void Awake()
    {
        sprite ??= GetComponent<KitSprite>();
        if (tweens.Length == 0) tweens = GetComponents<TweenComponent>();
        foreach (var tween in tweens) tween.AddOnFinished(OnTweenFinished);
        state = State.Idle;
    }

    public void SetShape(string name, Color tint)
    {
        if (sprite == null) return;
        sprite.SpriteName = Main.IconPrefix + name;
        // Keeps the alpha the fade has reached; the tint's own alpha would make a faded brick jump
        // into view.
        sprite.Color = tint.WithAlpha(sprite.Color.A);
    }

    public void FadeIn(float time)
    {
        state = State.FadeIn;
        foreach (var tween in tweens)
        {
            tween.Delay = 0f;
            tween.Duration = time;
            tween.PlayForward();
        }
    }

    public void FadeOut(float time)
    {
        state = State.FadeOut;
        foreach (var tween in tweens)
        {
            tween.Duration = time;
            tween.PlayReverse();
        }
    }

    /// <summary>Hidden at once, as before its first showing.</summary>
    public void Hide()
    {
        foreach (var tween in tweens) tween.Rewind();
        if (sprite != null) sprite.Alpha = 0f;
        // Matches the From scale BuildRow gives the grow tween, so the next FadeIn starts without
        // a jump.
        Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        state = State.Idle;
    }

    public void OnTweenFinished()
    {
        // The first tween to finish settles the state; a later one finds Up or Idle and changes
        // nothing.
        if (state == State.FadeIn) state = State.Up;
        else if (state == State.FadeOut) state = State.Idle;
    }
}
