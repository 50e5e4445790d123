/*
 * Shows one target answer in a reusable slot, whose GameObject being active is what marks it as
 * taken: OnStart fills it, OnCorrectChoice makes it glow and OnEnd frees it.
 */
using System.Globalization;
using System.Numerics;
using Mindorra.Platform.Kit;

namespace Games.FireLine;

/// <summary>A target answer over the field: it pops in with its number, glows when matched and goes.</summary>
public sealed class FireLineAnswer : Mindorra.Platform.Scene.Behaviour
{
    public KitLabel? _label;
    public TweenScale? _tweenScaleUp, _tweenScaleBounce;
    public TweenColor? _tweenColor;
    public TweenAlpha? fade;
    public int value { get; private set; }

    public bool active
    {
        get => GameObject.ActiveSelf;
        set
        {
            // Either way the match effects are rewound, so a reused slot does not start with the
            // last answer's glow.
            GameObject.SetActive(value);
            _tweenScaleUp?.Rewind();
            _tweenColor?.Rewind();
        }
    }

    public void OnStart(int v)
    {
        value = v;
        if (_label != null) _label.Text = v.ToString(CultureInfo.InvariantCulture);
        active = true;
        // Undoes the fade of OnEndGame, which leaves the slot active and its value in place.
        fade?.Rewind();
        Transform.LocalScale = Vector3.One;
        _tweenScaleBounce?.Replay();
    }

    public void OnCorrectChoice()
    {
        _tweenScaleUp?.Replay();
        _tweenColor?.Replay();
    }

    public void OnEnd()
    {
        value = 0;
        active = false;
    }

    public void OnEndGame() => fade?.Replay();
}
