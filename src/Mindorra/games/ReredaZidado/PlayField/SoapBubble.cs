using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.ReredaZidado;

/// <summary>
/// One soap bubble carrying a word: it rises in from below the screen, bobs while it takes a tap, pops through its nine
/// pictures when chosen, and floats away (or, carrying the answer, glides to the middle of the grid and swells). Its
/// own widget's alpha shows or hides it; its sprite's hit area takes the tap. It only shows: the game judges.
/// </summary>
public sealed class SoapBubble : Behaviour
{
    public const string PicturePrefix = "bubble_word-";
    public const int PopFrames = 9;
    public const float PopSeconds = 0.2f;
    public const float EntrySeconds = 1.5f, BounceSeconds = 0.85f, BounceDepth = 10f, DismissSeconds = 1.25f;
    /// <summary>Where a bubble starts below its place, and how far the others float up: clear of the screen from any cell.</summary>
    public const float StartDepth = -500f, FloatAway = 900f;
    public static readonly Color Plain = new(1f, 1f, 1f, 1f), Right = new(0f, 1f, 0f, 1f), Wrong = new(1f, 0f, 0f, 1f);

    public KitSprite? sprite;
    public Widget? widget;
    public KitLabel? labelText;
    public BoxHitArea? boxCollider;
    public TweenPosition? onScreenPosTween, offScreenPosTween, bounceTween;
    public TweenScale? scaleTween;

    /// <summary>The bubble carries the answer.</summary>
    public bool CorrectAnswer { get; set; }

    private float _popTime = -1f;
    private bool _found;

    public string LabelText
    {
        get => labelText?.Text ?? "";
        set { if (labelText != null) labelText.Text = value; }
    }

    /// <summary>The bubble takes a tap.</summary>
    public bool InputAllowed
    {
        get => boxCollider?.Enabled == true;
        set { if (boxCollider != null) boxCollider.Enabled = value; }
    }

    public bool Hidden
    {
        get => widget == null || widget.Alpha == 0f;
        set { if (widget != null) widget.Alpha = value ? 0f : 1f; }
    }

    /// <summary>Seconds of the rise into place.</summary>
    public float AnimationDuration => onScreenPosTween?.Duration ?? 0f;

    /// <summary>The picture shown: "bubble_word-1" whole, up to "bubble_word-9" burst.</summary>
    public string Picture => sprite?.SpriteName ?? "";

    /// <summary>The pop has run to its end and the bubble's picture is gone.</summary>
    public bool Popped => sprite != null && sprite.Alpha == 0f;

    protected override void Awake() => FindParts();

    protected override void Start() => FindParts();

    /// <summary>Finds the parts by where they sit, hooks the bob's turn, and starts hidden and untouchable.</summary>
    public void FindParts()
    {
        if (!_found)
        {
            _found = true;
            widget ??= GetComponent<Widget>();
            sprite ??= GetComponentsInChildren<KitSprite>(true).FirstOrDefault(s => s.GameObject != GameObject);
            labelText ??= GetComponentInChildren<KitLabel>(true);
            boxCollider ??= sprite?.GetComponent<BoxHitArea>();
            scaleTween ??= GetComponent<TweenScale>();
            onScreenPosTween ??= OnlyInGroup(0);
            offScreenPosTween ??= OnlyInGroup(1);
            bounceTween ??= OnlyInGroup(2);
            if (sprite == null || labelText == null || boxCollider == null || widget == null) Log.Error($"Soap bubble {GameObject.Name}: its sprite, label, hit area or widget is missing");
            bounceTween?.AddOnFinished(OnBounceEnd);
        }
        Hidden = true;
        InputAllowed = false;
    }

    private TweenPosition? OnlyInGroup(int group)
    {
        var tweens = TweenComponent.InGroup<TweenPosition>(GameObject, group);
        if (tweens.Length != 1) Log.Error($"Soap bubble {GameObject.Name}: {tweens.Length} position tweens in group {group}, expected one");
        return tweens.FirstOrDefault();
    }

    /// <summary>Whole, white-lettered, hidden below its place, untouchable.</summary>
    public void Reset()
    {
        _popTime = -1f;
        if (labelText != null) labelText.Color = Plain;
        if (sprite != null)
        {
            sprite.SpriteName = PicturePrefix + 1;
            sprite.Alpha = 1f;
        }
        foreach (var t in new Mindorra.Platform.Kit.TweenComponent?[] { onScreenPosTween, offScreenPosTween, bounceTween, scaleTween })
            if (t != null) t.Enabled = false;
        Transform.LocalPosition = new Vector3(0, StartDepth, 0);
        Transform.LocalScale = Vector3.One;
        Hidden = true;
        InputAllowed = false;
    }

    /// <summary>Rises from below the screen into its place (where the grid put it), then bobs.</summary>
    public void OnStart()
    {
        InputAllowed = false;
        if (onScreenPosTween != null)
        {
            var place = Transform.LocalPosition;
            onScreenPosTween.From = new Vector3(place.X, StartDepth, 0);
            onScreenPosTween.To = place;
            onScreenPosTween.Duration = EntrySeconds;
            onScreenPosTween.ClearOnFinished();
            onScreenPosTween.AddOnFinished(StartBounce, oneShot: true);
            onScreenPosTween.Replay();
        }
        Hidden = false;
    }

    private void StartBounce()
    {
        if (bounceTween == null) return;
        var at = Transform.LocalPosition;
        bounceTween.From = at;
        bounceTween.To = new Vector3(at.X, at.Y - BounceDepth, 0);
        bounceTween.Duration = BounceSeconds;
        // The bob is ambient motion: it rests while the player is away.
        bounceTween.IsAmbient = true;
        bounceTween.Replay();
    }

    /// <summary>One bob down or up ended: the next one runs the other way while the bubble takes a tap.</summary>
    private void OnBounceEnd()
    {
        if (bounceTween == null || !InputAllowed) return;
        (bounceTween.From, bounceTween.To) = (bounceTween.To, bounceTween.From);
        bounceTween.Replay();
    }

    public void OnCorrectChoice()
    {
        if (labelText != null) labelText.Color = Right;
        PopAnimation();
    }

    public void OnIncorrectChoice()
    {
        if (labelText != null) labelText.Color = Wrong;
        PopAnimation();
    }

    /// <summary>Bursts through the nine pictures, 0.2 s in all, then the picture is gone and the word floats on alone.</summary>
    public void PopAnimation()
    {
        _popTime = 0f;
        ShowPopFrame(1);
    }

    protected override void Update()
    {
        if (_popTime < 0f || sprite == null) return;
        _popTime += GameTime.DeltaTime;
        var frame = 1 + (int)(_popTime / (PopSeconds / PopFrames));
        if (frame > PopFrames)
        {
            sprite.Alpha = 0f;
            _popTime = -1f;
            return;
        }
        ShowPopFrame(frame);
    }

    private void ShowPopFrame(int frame)
    {
        if (sprite != null) sprite.SpriteName = PicturePrefix + frame;
    }

    /// <summary>The question is over: the answer's bubble glides to the middle of the grid and swells, the others float up and away.</summary>
    public void OnDismiss()
    {
        InputAllowed = false;
        if (CorrectAnswer)
        {
            if (labelText != null) labelText.Color = Right;
            if (scaleTween != null)
            {
                scaleTween.Duration = DismissSeconds;
                scaleTween.Replay();
            }
        }
        onScreenPosTween?.ClearOnFinished();
        if (onScreenPosTween != null) onScreenPosTween.Enabled = false;
        if (bounceTween != null) bounceTween.Enabled = false;
        if (offScreenPosTween == null) return;
        var at = Transform.LocalPosition;
        offScreenPosTween.From = at;
        offScreenPosTween.To = CorrectAnswer ? Vector3.Zero : new Vector3(at.X, at.Y + FloatAway, 0);
        offScreenPosTween.Duration = DismissSeconds;
        offScreenPosTween.Replay();
    }
}
