using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.MatchMaker;

/// <summary>
/// One card: its frame takes the colour of the side that is up, its picture the side's picture. It flies into its
/// cell, turns over when tapped (after asking the game), rises a little while it turns, and falls away at the end of a
/// round. It reports the start and the end of a turn; the game judges.
/// </summary>
public sealed class MatchMakerCard : Behaviour, IKitPressHandler
{
    public enum State { Appearing = 0, FrontFace = 1, FrontFaceToBackFace = 2, BackFace = 3, BackFaceToFrontFace = 4 }

    public delegate void OnCardFlipped(MatchMakerCard card);
    public delegate bool OnCardFlippedStart(MatchMakerCard card);

    public OnCardFlipped? onCardFlipped;
    public OnCardFlippedStart? onCardFlippedStart;

    public KitSprite? _cardSprite, _cardBorderSprite;
    public Color _cardFrontFaceColor = Color.White, _cardBackFaceColor = Color.White;
    public string _cardFrontFaceName = "", _cardBackFaceName = "";
    /// <summary>The turn: the card narrows to nothing, changes side, and widens again.</summary>
    public TweenScale? _flipTween;
    public TweenPosition? _bounceTween, _fallOffTween;
    public Vector3 _defaultBounceOffset = new(0, 14, 0);
    /// <summary>Where the card flies in from, relative to its cell, and how far it falls away.</summary>
    public Vector3 _defaultFallOff = new(0, 900, 0);
    public BoxHitArea? _collider;
    public State _state = State.FrontFace;

    /// <summary>The cell the card was laid out in at its last deal.</summary>
    public Vector3 RestingPosition { get; private set; }

    public State state => _state;

    public string frontFace
    {
        get => _cardFrontFaceName;
        set
        {
            _cardFrontFaceName = value ?? "";
            if (_state is State.FrontFace or State.BackFaceToFrontFace && _cardSprite != null) _cardSprite.SpriteName = _cardFrontFaceName;
        }
    }

    public string backFace
    {
        get => _cardBackFaceName;
        set
        {
            _cardBackFaceName = value ?? "";
            if (_state is State.BackFace or State.FrontFaceToBackFace && _cardSprite != null) _cardSprite.SpriteName = _cardBackFaceName;
        }
    }

    public Color frontFaceColor
    {
        get => _cardFrontFaceColor;
        set
        {
            _cardFrontFaceColor = value;
            if (_state == State.FrontFace && _cardBorderSprite != null) _cardBorderSprite.Color = value;
        }
    }

    public Color backFaceColor
    {
        get => _cardBackFaceColor;
        set
        {
            _cardBackFaceColor = value;
            if (_state == State.BackFace && _cardBorderSprite != null) _cardBorderSprite.Color = value;
        }
    }

    /// <summary>The card's width; setting it sets width and height, the picture's with them, and the tap area.</summary>
    public float size
    {
        get => _cardBorderSprite?.Width ?? 0f;
        set
        {
            if (_cardBorderSprite == null) return;
            var ratio = _cardBorderSprite.Width > 0 && _cardSprite != null ? _cardSprite.Width / _cardBorderSprite.Width : 0.78f;
            _cardBorderSprite.Size = new Vector2(value, value);
            if (_cardSprite != null) _cardSprite.Size = new Vector2(value * ratio, value * ratio);
            _collider?.FitToWidget();
        }
    }

    public bool allowInput
    {
        get => _collider is { Enabled: true };
        set { if (_collider != null) _collider.Enabled = value; }
    }

    /// <summary>The picture on screen now.</summary>
    public string ShownPicture => _cardSprite?.SpriteName ?? "";

    /// <summary>A turn, a fly-in or a fall is under way.</summary>
    public bool Moving => _flipTween is { Enabled: true } || _fallOffTween is { Enabled: true } || _bounceTween is { Enabled: true };

    public void forceFlip(bool force)
    {
        if (_flipTween is { Enabled: true } || _state is not (State.FrontFace or State.BackFace)) return;
        if (!force && onCardFlippedStart != null && !onCardFlippedStart(this)) return;
        _state = _state == State.BackFace ? State.BackFaceToFrontFace : State.FrontFaceToBackFace;
        if (_bounceTween != null)
        {
            var from = Transform.LocalPosition;
            _bounceTween.From = from;
            _bounceTween.To = from + _defaultBounceOffset;
            _bounceTween.Replay();
        }
        if (_flipTween != null)
        {
            _flipTween.From = Vector3.One;
            _flipTween.To = new Vector3(0f, 1f, 1f);
            _flipTween.Replay();
        }
        else onFlipTweenFinished();
        allowInput = false;
    }

    public void flip() => forceFlip(false);

    public void onFlipTweenFinished()
    {
        if (_state == State.BackFaceToFrontFace) Turned(State.FrontFace, _cardFrontFaceColor, _cardFrontFaceName);
        else if (_state == State.FrontFaceToBackFace) Turned(State.BackFace, _cardBackFaceColor, _cardBackFaceName);
        else onCardFlipped?.Invoke(this);
    }

    private void Turned(State side, Color color, string picture)
    {
        if (_cardBorderSprite != null) _cardBorderSprite.Color = color;
        if (_cardSprite != null) _cardSprite.SpriteName = picture;
        _state = side;
        _bounceTween?.PlayReverse();
        if (_flipTween != null) _flipTween.PlayReverse();
        else onCardFlipped?.Invoke(this);
    }

    /// <summary>Front up, taking no taps, flying in to its cell (the tween's delay staggers the cards).</summary>
    public void show()
    {
        _state = State.FrontFace;
        allowInput = false;
        _fallOffTween?.PlayForward();
    }

    /// <summary>Front up with no pictures, waiting above its cell for the fly-in.</summary>
    public void reset()
    {
        _state = State.FrontFace;
        _cardFrontFaceName = _cardBackFaceName = "";
        if (_cardSprite != null) _cardSprite.SpriteName = "";
        if (_cardBorderSprite != null) _cardBorderSprite.Color = _cardFrontFaceColor;
        _flipTween?.Rewind();
        Transform.LocalScale = Vector3.One;
        RestingPosition = Transform.LocalPosition;
        if (_fallOffTween == null) return;
        _fallOffTween.From = RestingPosition + _defaultFallOff;
        _fallOffTween.To = RestingPosition;
        _fallOffTween.Rewind();
    }

    /// <summary>Stops taking taps and falls away from where it stands after <paramref name="delay"/>; returns when it is gone.</summary>
    public float fallOff(float delay)
    {
        allowInput = false;
        if (_fallOffTween == null) return delay;
        var from = Transform.LocalPosition;
        _fallOffTween.From = from;
        _fallOffTween.To = from - _defaultFallOff;
        _fallOffTween.Delay = delay;
        _fallOffTween.Replay();
        return _fallOffTween.Duration + delay;
    }

    public void OnPress(bool pressed)
    {
        if (pressed && GameTime.TimeScale != 0f && allowInput) flip();
    }

    public override string ToString() =>
        $"{GameObject.Name} [ {(_state == State.FrontFace ? "#" : "")}{_cardFrontFaceName} | {(_state == State.BackFace ? "#" : "")}{_cardBackFaceName} ]";
}
