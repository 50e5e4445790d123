using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.NestingBirds;

/// <summary>
/// A nest on a branch: its babies, the plate with its category, and the spot the mother lands on. A new category
/// ducks the babies, bounces the nest and fades the plate over to the new name, then the babies pop up again.
/// </summary>
public sealed class NestingNest : Behaviour
{
    public NestingBabyBird[] _birds = [];
    public KitLabel? _text;
    /// <summary>The label's fade: forward shows it, backward hides it.</summary>
    public TweenAlpha? _textTween;
    public TweenScale? _bounceTween;
    public GameObject? _landingSpot;
    public BoxHitArea? _hit;
    /// <summary>The category waiting to be shown while the nest is relabelled.</summary>
    public string? _nextText;

    public GameObject? landTarget => _landingSpot;

    public bool Collider
    {
        get => _hit is { Enabled: true };
        set { if (_hit != null) _hit.Enabled = value; }
    }

    /// <summary>The category shown, or the one on its way; setting it relabels the nest.</summary>
    public string text
    {
        get => _nextText ?? _text?.Text ?? "";
        set => Relabel(value);
    }

    protected override void Awake()
    {
        if (_bounceTween != null) _bounceTween.SetOnFinished(OnBounceFinished);
    }

    private void Relabel(string value)
    {
        foreach (var bird in _birds)
        {
            if (bird._rotateTween != null) bird._rotateTween.Delay = 0f;
            bird.hide();
        }
        _nextText = value;
        _textTween?.PlayReverse();
        if (_bounceTween == null)
        {
            OnBounceFinished();
            return;
        }
        _bounceTween.Delay = _birds.FirstOrDefault()?._rotateTween?.Duration ?? 0f;
        _bounceTween.ResetToBeginning();
        _bounceTween.PlayForward();
    }

    private void OnBounceFinished()
    {
        if (_nextText == null) return;
        if (_text != null) _text.Text = _nextText;
        _nextText = null;
        _textTween?.PlayForward();
        foreach (var bird in _birds)
        {
            if (bird._rotateTween != null) bird._rotateTween.Delay = _bounceTween?.Duration ?? 0f;
            bird.show();
        }
    }

    /// <summary>The mother has landed: right, the babies are fed; wrong, they look sad.</summary>
    public void onMotherReachedNest(NestingMotherBird mother, bool correct)
    {
        foreach (var bird in _birds)
        {
            if (correct) bird.bounce(mother);
            else bird.sad();
        }
    }
}
