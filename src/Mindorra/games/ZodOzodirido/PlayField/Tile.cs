using System.Collections;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.ZodOzodirido;

/// <summary>
/// One house card of the grid: its own sprite shows the card face, the house sprite above it shows the house or, during
/// a visit, the dog. It flips, shows a paw mark and an answer frame, and reports a tap; the game judges.
/// </summary>
public sealed class Tile : Behaviour, IKitPressHandler
{
    /// <summary>The frame colours of a right and a wrong answer; the score mark on the tile's corner (tick or cross) tells them apart without colour.</summary>
    public static readonly Color Right = new(0f, 1f, 0f, 1f), Wrong = new(1f, 0f, 0f, 1f);

    /// <summary>Raised with the tile when it is tapped while it takes taps.</summary>
    public event Action<Tile>? TilePressed;

    /// <summary>The child "HouseSprite": the house, or the dog during a visit.</summary>
    public KitSprite? houseSprite;
    public string houseName = "";
    /// <summary>The flip: a quarter turn about the vertical axis played forward, then back.</summary>
    public TweenRotation? flipTween;
    /// <summary>The child "Paw" and its fade.</summary>
    public KitSprite? pawWidget;
    /// <summary>The child "Frame" and its fade.</summary>
    public KitSprite? frameWidget;
    public BoxHitArea? inputAreaCollider;
    public Main? main;
    /// <summary>The tile's own sprite: the card face.</summary>
    public KitSprite? cardSprite;

    private TweenAlpha? _pawAlpha, _frameAlpha;

    /// <summary>The tile takes taps.</summary>
    public bool IsInputAllowed
    {
        get => inputAreaCollider is { Enabled: true };
        set { if (inputAreaCollider != null) inputAreaCollider.Enabled = value; }
    }

    /// <summary>The house of this tile; setting it shows that house's picture (none when the atlas lacks it).</summary>
    public string HouseName
    {
        get => houseName;
        set
        {
            houseName = value ?? "";
            ShowPicture(houseName);
        }
    }

    /// <summary>The picture the house sprite shows now, as the player sees it ("" for none).</summary>
    public string ShownPicture => houseSprite is { HasPicture: true } s ? s.SpriteName : "";
    /// <summary>The card lies face down.</summary>
    public bool ShowsCardBack => cardSprite != null && main != null && cardSprite.SpriteName == main.CardBackSprite;
    public float PawAlpha => pawWidget?.Alpha ?? 0f;
    public float FrameAlpha => frameWidget?.Alpha ?? 0f;

    protected override void Awake() => CheckRequiredComponents();

    protected override void Start()
    {
        main ??= FindObjectOfType<Main>();
        if (main == null) Log.Error($"{GameObject.Name}: no game in the scene");
    }

    /// <summary>Finds the parts left unset among the tile's own components and children; a missing part is logged and left out.</summary>
    public void CheckRequiredComponents()
    {
        inputAreaCollider ??= GetComponent<BoxHitArea>();
        flipTween ??= GetComponent<TweenRotation>();
        cardSprite ??= GetComponent<KitSprite>();
        houseSprite ??= Transform.Find("HouseSprite")?.GameObject.GetComponent<KitSprite>();
        pawWidget ??= Transform.Find("Paw")?.GameObject.GetComponent<KitSprite>();
        frameWidget ??= Transform.Find("Frame")?.GameObject.GetComponent<KitSprite>();
        _pawAlpha = pawWidget?.GetComponent<TweenAlpha>();
        _frameAlpha = frameWidget?.GetComponent<TweenAlpha>();
        foreach (var (part, name) in new (object?, string)[]
                 {
                     (inputAreaCollider, "box hit area"), (flipTween, "flip tween"), (houseSprite, "HouseSprite"),
                     (pawWidget, "Paw"), (frameWidget, "Frame"), (_pawAlpha, "paw fade"), (_frameAlpha, "frame fade"),
                 })
            if (part == null) Log.Error($"{GameObject.Name}: no {name}");
        if (houseSprite != null) houseName = houseSprite.SpriteName;
        _pawAlpha?.PlayReverse();
        _frameAlpha?.PlayReverse();
    }

    // ---- input ---------------------------------------------------------------------------------

    /// <summary>A press on the tile's hit area, except during the pause.</summary>
    public void OnPress(bool pressed)
    {
        if (pressed && GameTime.TimeScale != 0f) OnPressed();
    }

    /// <summary>The tap entry: reports the tile when it takes taps.</summary>
    public void OnPressed()
    {
        if (IsInputAllowed) TilePressed?.Invoke(this);
    }

    /// <summary>Reports <paramref name="tile"/> as tapped, without the input check.</summary>
    public void OnTilePressed(Tile tile) => TilePressed?.Invoke(tile);

    // ---- animations ----------------------------------------------------------------------------

    /// <summary>
    /// Turns the card over in <paramref name="duration"/> to show the dog <paramref name="dogName"/> (the house again
    /// when it is empty), then turns it back without waiting: awaiting a flip waits for its first half only.
    /// </summary>
    public async Task Flip(float duration, string dogName)
    {
        if (flipTween != null)
        {
            flipTween.Duration = duration;
            flipTween.PlayForward();
        }
        await Frame.Delay(Math.Max(0f, duration), false, DestroyCancellationToken);
        ShowPicture(string.IsNullOrEmpty(dogName) ? houseName : dogName);
        flipTween?.PlayReverse();
    }

    public IEnumerator FlipFaceDown(float duration) => FlipFace(duration, faceUp: false);

    public IEnumerator FlipFaceUp(float duration) => FlipFace(duration, faceUp: true);

    private IEnumerator FlipFace(float duration, bool faceUp)
    {
        duration = Math.Max(0f, duration);
        if (flipTween != null)
        {
            flipTween.Duration = duration;
            flipTween.PlayForward();
        }
        yield return new WaitForSeconds(duration);
        if (cardSprite != null && main != null) cardSprite.SpriteName = faceUp ? main.CardFrontSprite : main.CardBackSprite;
        if (houseSprite != null) houseSprite.Alpha = faceUp ? 1f : 0f;
        flipTween?.PlayReverse();
        yield return new WaitForSeconds(duration);
    }

    /// <summary>The paw mark fades in over <paramref name="duration"/> and out again.</summary>
    public IEnumerator ShowPaw(float duration) => Blink(_pawAlpha, duration);

    /// <summary>The answer frame, tinted for a right or a wrong answer, fades in over <paramref name="duration"/> and out again.</summary>
    public IEnumerator ShowFrame(float duration, bool correct)
    {
        if (frameWidget != null) frameWidget.Color = (correct ? Right : Wrong).WithAlpha(frameWidget.Alpha);
        return Blink(_frameAlpha, duration);
    }

    private static IEnumerator Blink(TweenAlpha? fade, float duration)
    {
        duration = Math.Max(0f, duration);
        if (fade != null)
        {
            fade.Duration = duration;
            fade.PlayForward();
        }
        yield return new WaitForSeconds(duration);
        if (fade != null)
        {
            fade.Value = 1f;
            fade.PlayReverse();
        }
        yield return new WaitForSeconds(duration);
    }

    /// <summary>Shows the atlas picture named <paramref name="name"/> on the house sprite; a name the atlas lacks shows nothing.</summary>
    private void ShowPicture(string name)
    {
        if (houseSprite == null) return;
        houseSprite.SpriteName = main == null || main.SpritesAtlas.Contains(name) ? name : "";
    }
}
