using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.ZavovoVozir;

/// <summary>The operator's sign on its small globe: a new sign hops in, shrinks, changes and grows back.</summary>
public sealed class GlobeSign : Behaviour
{
    public TweenPosition? positionTween;
    public TweenScale? scaleTween;
    public KitLabel? label;
    private float _swapAt = -1f;
    private string _pending = "";

    /// <summary>The sign shown now (a change in progress shows the old one until it has shrunk).</summary>
    public string Shown => label?.Text ?? "";

    /// <summary>Changes the sign at once.</summary>
    public string SimpleText
    {
        get => Shown;
        set
        {
            _swapAt = -1f;
            if (label != null) label.Text = value;
        }
    }

    /// <summary>Changes the sign with its animation; the same sign again changes nothing.</summary>
    public string Text
    {
        get => Shown;
        set
        {
            if (value == (_swapAt >= 0f ? _pending : Shown)) return;
            positionTween?.Replay();
            scaleTween?.PlayForward();
            _pending = value;
            _swapAt = GameTime.Time + (scaleTween?.Duration ?? 0f);
            if (scaleTween == null) SimpleText = value;
        }
    }

    protected override void Awake()
    {
        positionTween ??= GetComponent<TweenPosition>();
        scaleTween ??= GetComponent<TweenScale>();
        label ??= GetComponentInChildren<KitLabel>(true);
        positionTween?.ResetToBeginning();
        scaleTween?.ResetToBeginning();
    }

    protected override void Update()
    {
        if (_swapAt < 0f || GameTime.Time < _swapAt) return;
        _swapAt = -1f;
        if (label != null) label.Text = _pending;
        scaleTween?.PlayReverse();
    }
}
