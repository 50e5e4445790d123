using System.Numerics;
using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.CrazyQuilt;

/// <summary>
/// One of the two tiles of the stream: a fractal picture that slides up through the frame, fades and turns.
/// Its parts are found among its children when it starts (or on first use).
/// </summary>
public sealed class FractalTile : Behaviour
{
    /// <summary>The first sprite among the children (the tile's backing, kept invisible).</summary>
    public KitSprite? sprite;
    /// <summary>The first texture widget among the children: the fractal.</summary>
    public KitTexture? image;
    /// <summary>The slide.</summary>
    public TweenPosition? posTweener;
    /// <summary>The fade of <see cref="image"/>: forward hides it, reverse shows it.</summary>
    public TweenAlpha? fadeTweener;

    private bool _found;

    protected override void Start() => Find();

    private void Find()
    {
        if (_found) return;
        _found = true;
        sprite ??= GameObject.GetComponentInChildren<KitSprite>(true);
        image ??= GameObject.GetComponentInChildren<KitTexture>(true);
        posTweener ??= GameObject.GetComponent<TweenPosition>() ?? GameObject.GetComponentInChildren<TweenPosition>(true);
        fadeTweener ??= image?.GameObject.GetComponent<TweenAlpha>();
        if (sprite != null) sprite.Alpha = 0f;
        if (fadeTweener != null) AtEnd(fadeTweener);
    }

    public TweenPosition PosTweener { get { Find(); return posTweener!; } }
    public TweenAlpha FadeTweener { get { Find(); return fadeTweener!; } }

    /// <summary>The picture shown.</summary>
    public ITexture? Texture
    {
        get { Find(); return image?.Texture; }
        set { Find(); if (image != null) image.Texture = value; }
    }

    /// <summary>Whether the picture is turned: its turn about the screen axis, in whole degrees 0…359, is not 0.</summary>
    public bool IsRotated
    {
        get
        {
            Find();
            if (image == null) return false;
            var degrees = (int)MathF.Round(image.Transform.LocalEulerAngles.Z) % 360;
            return (degrees + 360) % 360 != 0;
        }
    }

    /// <summary>Shows a picture with the given turn.</summary>
    public void Show(ITexture? texture, bool rotated)
    {
        Texture = texture;
        Rotate(rotated);
    }

    /// <summary>Takes the picture and turn of another tile.</summary>
    public void CopyFrom(FractalTile other) => Show(other.Texture, other.IsRotated);

    /// <summary>An upright tile turns by +90° when <paramref name="away"/>; a turned one turns back when not.</summary>
    public void Rotate(bool away)
    {
        Find();
        if (image == null) return;
        var turned = IsRotated;
        if (!turned && away) Turn(90f);
        else if (turned && !away) Turn(-90f);
    }

    private void Turn(float degrees)
    {
        var angles = image!.Transform.LocalEulerAngles;
        image.Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, angles.Z + degrees);
    }

    /// <summary>Slides from the start of the position tween over <paramref name="duration"/> seconds.</summary>
    public void SlideUp(float duration)
    {
        var tween = PosTweener;
        tween.Duration = duration;
        AtStart(tween);
        tween.PlayForward();
    }

    /// <summary>Back to the start of the slide.</summary>
    public void SnapDown() => AtStart(PosTweener);

    /// <summary>A tween at its first value, stopped.</summary>
    public static void AtStart(TweenComponent tween)
    {
        tween.Factor = 0f;
        tween.Enabled = false;
    }

    /// <summary>A tween at its last value, stopped.</summary>
    public static void AtEnd(TweenComponent tween)
    {
        tween.Factor = 1f;
        tween.Enabled = false;
    }
}
