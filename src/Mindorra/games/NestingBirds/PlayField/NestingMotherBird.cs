using System.Collections;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;

namespace Games.NestingBirds;

/// <summary>
/// The mother bird: she shows the word on her perch, flies to the tapped nest, and leaves for the sky when her
/// babies are fed or after a wrong nest; from the sky she comes back to the perch. The game decides through her events.
/// </summary>
public sealed class NestingMotherBird : Behaviour
{
    public delegate bool MotherBirdEvent(NestingNest? nest);

    public MotherBirdEvent? onFlyToNest, onReachedNest, onFlyBack, onReachedPerch;

    public KitSprite? _bird;
    public KitLabel? _text;
    /// <summary>The word's fade: forward shows it, backward hides it.</summary>
    public TweenAlpha? _textTween;
    /// <summary>A place off screen the mother leaves for.</summary>
    public Transform? _flyAwayTarget;
    /// <summary>Where the nest flight starts: the perch.</summary>
    public Transform? _perchTarget;
    /// <summary>From the sky onto the perch.</summary>
    public TweenPosition? _flyToPerchTween;
    /// <summary>From one place to another: perch to nest, nest to sky.</summary>
    public TweenTransform? _flyToNestTween;
    public NestingNest? _targetNest;
    public string _idleFrame = "mother_idle", _perchFrame = "mother_perch", _wingsOpenFrame = "mother_wings_open", _wingsSpreadFrame = "mother_wings_spread";
    /// <summary>Seconds of one wing step, and the pause before a flight.</summary>
    public float _wingsOpenTime = 0.12f;
    /// <summary>Seconds the mother stays on a wrong nest.</summary>
    public float _incorrectHoldTime = 0.8f;

    public string text
    {
        get => _text?.Text ?? "";
        set { if (_text != null) _text.Text = value; }
    }

    public TweenAlpha? TextTween => _textTween;
    public string Frame => _bird?.SpriteName ?? "";

    protected override void Awake()
    {
        _flyToPerchTween?.Rewind();
        _textTween?.Rewind();
        _perchTarget ??= _flyToNestTween?.From;
    }

    // ---- flights -------------------------------------------------------------------------------

    /// <summary>A tap on a nest: the flight there starts after a wing beat, if the game lets it.</summary>
    public void flyToNest(GameObject target)
    {
        var nest = target.GetComponent<NestingNest>();
        if (onFlyToNest != null && !onFlyToNest(nest)) return;
        if (nest == null || _flyToNestTween == null) return;
        _targetNest = nest;
        nest.Collider = false;
        _flyToNestTween.Delay = _wingsOpenTime;
        _flyToNestTween.To = nest.landTarget?.Transform;
        _flyToNestTween.ResetToBeginning();
        _flyToNestTween.PlayForward();
        StartRoutine(wingsOpening(0f));
    }

    /// <summary>Flies in onto the perch after <paramref name="delay"/>; the seconds it takes in all.</summary>
    public float flyToPerch(float delay)
    {
        _textTween?.PlayReverse();
        StartRoutine(wingsOpening(delay));
        if (_flyToPerchTween == null) return delay;
        _flyToPerchTween.Delay = delay;
        _flyToPerchTween.ResetToBeginning();
        _flyToPerchTween.PlayForward();
        return _flyToPerchTween.Duration + delay;
    }

    public void onPerchFinished()
    {
        StartRoutine(wingsClosing(true));
        onReachedPerch?.Invoke(null);
    }

    /// <summary>Leaves for the sky; later calls while she is on her way only let her go on.</summary>
    public void flyAway()
    {
        var flight = _flyToNestTween;
        if (flight == null) return;
        Log.Info($"flyAway: {flight.From?.GameObject.Name} -> {flight.To?.GameObject.Name} ({flight.Factor}), {_flyToPerchTween?.Factor}");
        StartRoutine(wingsOpening(0f));
        if (_flyToPerchTween != null) _flyToPerchTween.Enabled = false;
        flight.Delay = _wingsOpenTime;
        if (_targetNest?.landTarget is { } spot && ReferenceEquals(flight.To, spot.Transform)) flight.From = spot.Transform;
        flight.To = _flyAwayTarget;
        if (flight.Factor >= 1f) flight.ResetToBeginning();
        flight.PlayForward();
    }

    /// <summary>The end of a flight: in the sky, on a nest, or back at the start after flying back.</summary>
    public void onFlyFinished()
    {
        var flight = _flyToNestTween!;
        if (flight.Factor >= 1f && flight.To != null && ReferenceEquals(flight.To, _flyAwayTarget))
        {
            flight.From = _perchTarget;
            flight.To = null;
            if (onReachedPerch != null && onReachedPerch(null)) flyToPerch(0f);
        }
        else if (flight.Factor >= 1f && flight.To != null && onFlyToNest != null)
        {
            StartRoutine(wingsClosing(false));
            var nest = _targetNest;
            var right = onReachedNest?.Invoke(nest) ?? false;
            nest?.onMotherReachedNest(this, right);
            if (right || nest?.landTarget == null) return;
            StartRoutine(wingsOpening(_incorrectHoldTime));
            flight.Delay = _incorrectHoldTime;
            flight.From = nest.landTarget.Transform;
            flight.To = _flyAwayTarget;
            flight.ResetToBeginning();
            flight.PlayForward();
        }
        else if (flight.Factor <= 0f && _targetNest != null)
        {
            StartRoutine(wingsClosing(true));
            onFlyBack?.Invoke(_targetNest);
            _targetNest.Collider = true;
        }
    }

    /// <summary>Back from a nest along the way she came.</summary>
    public void flyBack()
    {
        if (_flyToNestTween == null || _flyToNestTween.Factor < 1f) return;
        StartRoutine(wingsOpening(0f));
        _flyToNestTween.PlayReverse();
    }

    // ---- wings ---------------------------------------------------------------------------------

    private IEnumerator wingsOpening(float delay)
    {
        _textTween?.PlayReverse();
        if (delay > 0f) yield return new WaitForSeconds(delay);
        SetFrame(_wingsOpenFrame);
        yield return new WaitForSeconds(_wingsOpenTime);
        SetFrame(_wingsSpreadFrame);
    }

    private IEnumerator wingsClosing(bool perched)
    {
        SetFrame(_wingsOpenFrame);
        yield return new WaitForSeconds(_wingsOpenTime);
        SetFrame(perched ? _perchFrame : _idleFrame);
        if (perched) _textTween?.PlayForward();
    }

    private void SetFrame(string frame)
    {
        if (_bird != null) _bird.SpriteName = frame;
    }
}
