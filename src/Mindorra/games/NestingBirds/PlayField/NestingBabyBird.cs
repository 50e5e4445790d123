using System.Collections;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;

namespace Games.NestingBirds;

/// <summary>A baby in a nest: it pops up and ducks down, opens and shuts its beak while fed, and looks sad.</summary>
public sealed class NestingBabyBird : Behaviour
{
    public KitSprite? _sprite;
    /// <summary>A little hop while fed.</summary>
    public TweenPosition? _bounceTween;
    /// <summary>Forward the baby pops up out of the nest, backward it ducks down.</summary>
    public TweenRotation? _rotateTween;
    public string _idleFrame = "baby_idle", _feedFrame = "baby_feed", _sadFrame = "baby_sad";
    public float _feedNumFrames = 6f;
    /// <summary>Seconds of a feeding, and of a sad look.</summary>
    public float _feedTime = 0.9f;

    public string Frame => _sprite?.SpriteName ?? "";

    protected override void Awake() => _rotateTween?.Rewind();

    public void bounce(NestingMotherBird mother)
    {
        StartRoutine(FeedTimer(mother));
        if (_bounceTween == null) return;
        _bounceTween.Style = TweenStyle.PingPong;
        _bounceTween.ResetToBeginning();
        _bounceTween.PlayForward();
    }

    private IEnumerator FeedTimer(NestingMotherBird mother)
    {
        for (var i = 0; i < _feedNumFrames; i++)
        {
            SetFrame(i % 2 == 1 ? _feedFrame : _idleFrame);
            yield return new WaitForSeconds(_feedTime / _feedNumFrames);
        }
        SetFrame(_idleFrame);
        if (_bounceTween != null) _bounceTween.Style = TweenStyle.Once;
        mother.flyAway();
    }

    public void sad() => StartRoutine(SadTimer());

    private IEnumerator SadTimer()
    {
        SetFrame(_sadFrame);
        yield return new WaitForSeconds(_feedTime);
        SetFrame(_idleFrame);
    }

    public void show()
    {
        if (_rotateTween == null) return;
        _rotateTween.ResetToBeginning();
        _rotateTween.PlayForward();
    }

    public void hide() => _rotateTween?.PlayReverse();

    private void SetFrame(string frame)
    {
        if (_sprite != null) _sprite.SpriteName = frame;
    }
}
