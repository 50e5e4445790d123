using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;

namespace Games.ZuzivadeVorezud;

/// <summary>
/// A knight with a banner and a bow: it walks into place, shows a word on its banner, shoots its arrow when tapped and
/// retreats from the dragon's fire. It takes a tap from <see cref="Reset"/> until it fires.
/// </summary>
public sealed class Knight : Behaviour
{
    public string idleFrame = "knight_idle", fireFrame = "knight_aim", retreatFrame = "knight_retreat";
    public KitSprite? banner;
    public KitLabel? text;
    public KitSprite? sprite;
    public TweenPosition? positionTween;
    public Projectile? projectile;
    public float moveDelay;

    private TweenAlpha? _bannerFade;
    private bool _ready;

    /// <summary>The knight accepts a tap.</summary>
    public bool Selectable { get; set; }

    /// <summary>The banner's word.</summary>
    public string Text
    {
        get => text?.Text ?? "";
        set { if (text != null) text.Text = value; }
    }

    public bool IsVisible { set { if (sprite != null) sprite.Alpha = value ? 1f : 0f; } }

    public bool IsBannerVisible
    {
        set
        {
            if (_bannerFade == null) return;
            if (value) _bannerFade.PlayForward();
            else _bannerFade.PlayReverse();
        }
    }

    public float WaitBeforeTakingPosition { set { if (positionTween != null) positionTween.Delay = value; } }

    /// <summary>The banner shows its word: faded in, or fading in.</summary>
    public bool BannerShown => banner != null && _bannerFade is { Direction: TweenDirection.Forward } && banner.Alpha > 0f;

    protected override void Awake() => CheckRequiredComponents();

    public void CheckRequiredComponents()
    {
        if (_ready) return;
        _ready = true;
        text ??= GetComponentInChildren<KitLabel>(true);
        sprite ??= GetComponent<KitSprite>();
        projectile ??= GetComponentInChildren<Projectile>(true);
        if (text == null || sprite == null || projectile == null || banner == null)
            Log.Error($"Knight {GameObject.Name}: its label, sprite, banner or arrow is missing");
        _bannerFade = banner?.GetComponent<TweenAlpha>();
        _bannerFade?.Rewind();
        positionTween ??= GetComponent<TweenPosition>();
        moveDelay = positionTween?.Delay ?? 0f;
        positionTween?.Rewind();
    }

    /// <summary>Places the knight's spot in the row: where it walks to, from below the screen.</summary>
    public void TakePlace(float x, float bannerWidth)
    {
        if (positionTween != null)
        {
            positionTween.From = positionTween.From with { X = x };
            positionTween.To = positionTween.To with { X = x };
            if (!positionTween.Enabled) Transform.LocalPosition = Transform.LocalPosition with { X = x };
        }
        if (banner != null) banner.Width = bannerWidth;
        if (text != null) text.Width = bannerWidth - 18f;
    }

    public void Reset()
    {
        Selectable = true;
        SetFrame(fireFrame);
        IsVisible = false;
    }

    public void Move()
    {
        WaitBeforeTakingPosition = moveDelay;
        SetFrame(fireFrame);
        positionTween?.PlayForward();
    }

    public void Idle() => SetFrame(idleFrame);

    public void Retreat()
    {
        SetFrame(retreatFrame);
        IsBannerVisible = false;
        WaitBeforeTakingPosition = 0f;
        positionTween?.PlayReverse();
    }

    public void Fire(Target target, bool correct, bool last)
    {
        Selectable = false;
        SetFrame(idleFrame);
        IsBannerVisible = false;
        projectile?.ReleaseProjectile(target, correct, last);
    }

    private void SetFrame(string frame)
    {
        if (sprite != null) sprite.SpriteName = frame;
    }
}
