using System.Numerics;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.VidOzuRod;

/// <summary>
/// One portrait tile: the tinted background, the frame and the portrait picture, with its slide, fade, tint, grow,
/// shake and bounce. It shows, animates and reports a tap; the game judges.
/// </summary>
public sealed class Person : Behaviour, IKitPressHandler
{
    public static readonly Color Green = new(0f, 1f, 0f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    /// <summary>Where a rightly tapped portrait rises to, and the depth a judged tile is raised by.</summary>
    public static readonly Vector3 CorrectLift = new(0, 52, 0);
    public const int JudgedDepthRaise = 10;
    public const float SlideSeconds = 0.5f, ExitSeconds = 1f, FadeOutDelay = 0.25f;
    public const int BackgroundDepth = 0, FrameDepth = 1, PersonDepth = 2;

    /// <summary>Raised when the portrait is tapped.</summary>
    public event Action<Person>? OnPersonSelected;

    public KitSprite? personSprite;
    /// <summary>The portrait pictures, rasterised once at a size the grow keeps crisp; the picture shown is named from them.</summary>
    public PictureSet? pictures;
    public KitSprite? backgroundSprite;
    public KitSprite? frameSprite;
    public int spriteNameMaxLength = PortraitName.PictureLength;
    /// <summary>Horizontal scale of the portrait picture: 1, or −1 mirrored.</summary>
    public float flip = 1f;
    public TweenRotation? rotationTween;
    /// <summary>The grow of a right tap (the first scale tween) and the hint bounce (the second).</summary>
    public TweenScale? scaleTween, bounceTween;
    public TweenPosition? positionTween;
    public TweenAlpha? alphaTween;
    public TweenColor? colorTween;
    public Vector3 enabledPersonPosition, disabledPersonPosition;
    public BoxHitArea? objectCollider;
    public Color backgroundColor = Color.White;

    /// <summary>The portrait was tapped as the right answer in this round.</summary>
    public bool IsCorrect { get; private set; }

    public KitSprite? BackgroundSprite => backgroundSprite;
    public bool IsActive => GameObject.ActiveSelf;

    /// <summary>The portrait takes taps.</summary>
    public bool IsAllowInput => objectCollider is { Enabled: true };

    /// <summary>The picture on the tile and whether it is mirrored, as the player sees it.</summary>
    public string ShownPicture => pictures?.NameOf(personSprite?.Texture) ?? personSprite?.SpriteName ?? "";
    public bool ShownMirrored => personSprite != null && personSprite.Transform.LocalScale.X < 0f;

    protected override void Awake()
    {
        CheckRequiredComponents();
        Init();
    }

    /// <summary>Takes the parts left unset from the tile's own object and its children; a missing part is logged and left out.</summary>
    public void CheckRequiredComponents()
    {
        objectCollider ??= GetComponentInChildren<BoxHitArea>(true);
        rotationTween ??= GetComponentInChildren<TweenRotation>(true);
        var scales = GetComponentsInChildren<TweenScale>(true);
        scaleTween ??= scales.ElementAtOrDefault(0);
        bounceTween ??= scales.ElementAtOrDefault(1);
        positionTween ??= GetComponentInChildren<TweenPosition>(true);
        alphaTween ??= GetComponentInChildren<TweenAlpha>(true);
        colorTween ??= GetComponentInChildren<TweenColor>(true);
        foreach (var (part, name) in new (object?, string)[]
                 {
                     (objectCollider, "box hit area"), (rotationTween, "rotation tween"), (scaleTween, "scale tween"),
                     (bounceTween, "bounce tween"), (positionTween, "position tween"), (alphaTween, "alpha tween"),
                     (colorTween, "colour tween"), (personSprite, "portrait sprite"), (backgroundSprite, "background sprite"),
                 })
            if (part == null) Log.Error($"{GameObject.Name}: no {name}");
    }

    public void Init()
    {
        if (backgroundSprite != null) backgroundColor = backgroundSprite.Color;
        Transform.LocalScale = new Vector3(0, 0, 1);
        if (colorTween != null)
        {
            colorTween.From = colorTween.To = backgroundColor;
            colorTween.Enabled = false;
        }
        if (positionTween != null)
        {
            enabledPersonPosition = positionTween.From;
            disabledPersonPosition = positionTween.To;
        }
    }

    /// <summary>Shows the picture named <paramref name="name"/>; a seventh character gives the facing ("0" as drawn, "1" mirrored).</summary>
    public void SetSpriteName(string name)
    {
        var (picture, facing) = PortraitName.Split(name, spriteNameMaxLength);
        if (name.Length > spriteNameMaxLength) flip = facing;
        if (personSprite == null) return;
        var index = pictures == null ? -1 : IndexOfName(pictures, picture);
        if (index >= 0) personSprite.Texture = pictures![index];
        else personSprite.SpriteName = picture;
    }

    private static int IndexOfName(PictureSet set, string name)
    {
        for (var i = 0; i < set.Count; i++)
            if (set.Names[i] == name) return i;
        return -1;
    }

    /// <summary>Slides the tile into its place from outside and fades it in; with <paramref name="enableWhenDone"/> it takes taps once there.</summary>
    public void Show(bool enableWhenDone)
    {
        SetInput(false);
        SetDepths(0);
        var at = Transform.LocalPosition;
        enabledPersonPosition = at;
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        bounceTween?.Rewind();
        if (personSprite != null) personSprite.Transform.LocalScale = new Vector3(flip, 1, 1);
        Move(new Vector3(2 * at.X, at.Y, at.Z), at, SlideSeconds, enableWhenDone ? () => SetInput(true) : null);
        Fade(0f, 1f, 0f);
        if (colorTween != null)
        {
            colorTween.Enabled = false;
            colorTween.From = colorTween.To = backgroundColor;
        }
        if (backgroundSprite != null) backgroundSprite.Color = backgroundColor;
        IsCorrect = false;
    }

    /// <summary>The right portrait: it turns green, grows, rises and then fades.</summary>
    public void OnCorrectChoice(float tweenDuration)
    {
        IsCorrect = true;
        bounceTween?.Rewind();
        SetDepths(JudgedDepthRaise);
        Tint(Green, tweenDuration);
        if (scaleTween != null)
        {
            scaleTween.From = Vector3.One;
            scaleTween.To = new Vector3(1.25f, 1.25f, 1f);
            scaleTween.Replay();
        }
        Move(Transform.LocalPosition, CorrectLift, tweenDuration / 2f, () => Fade(1f, 0f, FadeOutDelay));
    }

    /// <summary>A wrong portrait: it turns red and shakes one way or the other.</summary>
    public void OnIncorrectChoice(float tweenDuration)
    {
        SetDepths(JudgedDepthRaise);
        bounceTween?.Rewind();
        Tint(Red, tweenDuration);
        if (rotationTween == null) return;
        if (Unit() < 0.5f)
        {
            rotationTween.From = -rotationTween.From;
            rotationTween.To = -rotationTween.To;
        }
        rotationTween.Replay();
    }

    /// <summary>Shows the odd portrait after a wrong tap: the tile turns green.</summary>
    public void HighlightPerson(float tweenDuration) => Tint(Green, tweenDuration);

    /// <summary>Fades the tile out as it flies away from the middle.</summary>
    public void Exit()
    {
        FadeOutPerson();
        var from = enabledPersonPosition;
        disabledPersonPosition = new Vector3(2.5f * from.X, 2.5f * from.Y, from.Z);
        Move(from, disabledPersonPosition, ExitSeconds, null);
    }

    public void FadeOutPerson()
    {
        SetInput(false);
        Fade(1f, 0f, 0f);
    }

    /// <summary>The hint: one bounce.</summary>
    public void StartBounceAnimation() => bounceTween?.Replay();

    /// <summary>A press reports the portrait, except during the pause.</summary>
    public void OnPress(bool pressed)
    {
        if (!pressed || GameTime.TimeScale == 0f) return;
        OnPersonSelected?.Invoke(this);
    }

    /// <summary>The portrait stops taking taps.</summary>
    public void DisableInput() => SetInput(false);

    private void SetInput(bool on)
    {
        if (objectCollider != null) objectCollider.Enabled = on;
    }

    private void SetDepths(int raise)
    {
        if (frameSprite != null) frameSprite.Depth = FrameDepth + raise;
        if (backgroundSprite != null) backgroundSprite.Depth = BackgroundDepth + raise;
        if (personSprite != null) personSprite.Depth = PersonDepth + raise;
    }

    private void Move(Vector3 from, Vector3 to, float seconds, Action? whenThere)
    {
        if (positionTween == null)
        {
            Transform.LocalPosition = to;
            whenThere?.Invoke();
            return;
        }
        positionTween.ClearOnFinished();
        positionTween.From = from;
        positionTween.To = to;
        positionTween.Duration = seconds;
        if (whenThere != null) positionTween.AddOnFinished(whenThere, oneShot: true);
        positionTween.Replay();
    }

    private void Fade(float from, float to, float delay)
    {
        if (alphaTween == null) return;
        alphaTween.From = from;
        alphaTween.To = to;
        alphaTween.Delay = delay;
        alphaTween.Replay();
    }

    private void Tint(Color to, float seconds)
    {
        if (colorTween == null) return;
        colorTween.From = backgroundSprite?.Color ?? backgroundColor;
        colorTween.To = to;
        colorTween.Duration = seconds;
        colorTween.Replay();
    }

    private static float Unit() => Mindorra.RandomExtensions.Source?.Value ?? Mindorra.Platform.Maths.Rand.Value;
}
