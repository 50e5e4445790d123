using System.Numerics;
using Mindorra;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;

namespace Games.FaceAce;

/// <summary>
/// An answer slot: its face (a question mark until answered), an overlay face that pops in while the sequence plays,
/// flies in from a tapped tile and fades in to reveal the expected face, and the right-or-wrong mark.
/// </summary>
public sealed class FaceAceAnswer : Behaviour
{
    public const float FadeOutSeconds = 0.25f, RevealSeconds = 0.5f;
    /// <summary>How high a celebrating slot hops.</summary>
    public const float HopHeight = 10f;
    public const float MaxHopDelay = 0.25f;

    public KitSprite? _sprite, _answer, _check;
    public TweenScale? _celebrateScale;
    public TweenPosition? _celebratePosition;

    private TweenTransform? _answerFlight;
    private TweenWidth? _answerWidth;
    private TweenHeight? _answerHeight;
    private TweenAlpha? _answerAlpha;
    private TweenScale? _answerPop;
    private TweenScale? _checkPop;

    public string _correctFace = "";

    public string correctFace { get => _correctFace; set => _correctFace = value ?? ""; }

    /// <summary>The slot's face is the one that belongs in it.</summary>
    public bool isCorrect => _sprite != null && _sprite.SpriteName == _correctFace;

    public float popDuration => _answerPop?.Duration ?? 0f;
    public float checkMarkDuration => _checkPop?.Duration ?? 0f;
    public float fadeDuration => _answerAlpha?.Duration ?? 0f;

    /// <summary>What the slot shows now, as the player sees it: the overlay while it is visible, else the slot's own face.</summary>
    public string ShownFace => _answer is { Alpha: > 0.5f } a ? a.SpriteName : _sprite is { Enabled: true } s ? s.SpriteName : "";
    public string OwnFace => _sprite?.SpriteName ?? "";
    public bool OwnFaceShown => _sprite is { Enabled: true };
    public string Overlay => _answer?.SpriteName ?? "";
    public float OverlayAlpha => _answer?.Alpha ?? 0f;
    public string MarkShown => _check is { Alpha: > 0.5f } c ? c.SpriteName : "";
    public float Width => _sprite?.Width ?? 0f;

    protected override void Awake() => FindTweens();

    /// <summary>The overlay's and the mark's tweens, found on them.</summary>
    public void FindTweens()
    {
        if (_answer != null)
        {
            var go = _answer.GameObject;
            _answerFlight ??= go.GetComponent<TweenTransform>();
            _answerWidth ??= go.GetComponent<TweenWidth>();
            _answerHeight ??= go.GetComponent<TweenHeight>();
            _answerAlpha ??= go.GetComponent<TweenAlpha>();
            _answerPop ??= go.GetComponent<TweenScale>();
        }
        _checkPop ??= _check?.GetComponent<TweenScale>();
    }

    /// <summary>A question mark in the slot, the overlay hidden at rest, no mark.</summary>
    public void Reset()
    {
        FindTweens();
        if (_sprite != null)
        {
            _sprite.SpriteName = FaceNames.Question;
            _sprite.Enabled = true;
        }
        if (_answer != null)
        {
            foreach (var t in new TweenComponent?[] { _answerFlight, _answerWidth, _answerHeight, _answerAlpha, _answerPop })
                if (t != null) { t.Enabled = false; t.ClearOnFinished(); }
            _answer.SpriteName = FaceNames.Question;
            _answer.Alpha = 0f;
            _answer.Transform.LocalPosition = Vector3.Zero;
            _answer.Transform.LocalScale = Vector3.One;
            _answer.Transform.LocalRotation = Quaternion.Identity;
            _answer.Size = new Vector2(Width, Width);
        }
        if (_check != null) _check.Alpha = 0f;
    }

    /// <summary>Draws the slot's face, overlay and mark at 10 × <paramref name="level"/> + 3, + 4 and + 5.</summary>
    public void SetDepth(int level)
    {
        if (_sprite != null) _sprite.Depth = 10 * level + 3;
        if (_answer != null) _answer.Depth = 10 * level + 4;
        if (_check != null) _check.Depth = 10 * level + 5;
    }

    /// <summary>The overlay shows <paramref name="faceName"/> and pops in.</summary>
    public void PopIn(string faceName)
    {
        if (_answer == null) return;
        _answer.SpriteName = faceName;
        _answer.Alpha = 1f;
        _answerPop?.Replay();
    }

    /// <summary>The overlay fades out; returns the seconds it takes.</summary>
    public float FadeOut()
    {
        if (_answerAlpha == null) return FadeOutSeconds;
        _answerAlpha.ClearOnFinished();
        _answerAlpha.From = 1f;
        _answerAlpha.To = 0f;
        _answerAlpha.Duration = FadeOutSeconds;
        _answerAlpha.Replay();
        return FadeOutSeconds;
    }

    /// <summary>
    /// The tapped face flies from its tile into the slot, growing or shrinking to the slot's size, marked when it is not
    /// the face that belongs here; on landing it becomes the slot's face.
    /// </summary>
    public void Answer(FaceAceTile tile)
    {
        if (_answer == null) return;
        _answer.SpriteName = FaceNames.Shown(tile.face, _correctFace);
        _answer.Alpha = 1f;
        _answer.Transform.LocalScale = Vector3.One;
        var from = tile.size;
        Play(_answerWidth, from, Width);
        Play(_answerHeight, from, Width);
        if (_answerFlight == null)
        {
            Land();
            return;
        }
        _answerFlight.From = tile.Transform;
        _answerFlight.To = Transform;
        _answerFlight.SetOnFinished(Land);
        _answerFlight.Replay();
    }

    private static void Play(PropertyTween<float>? tween, float from, float to)
    {
        if (tween == null) return;
        tween.From = from;
        tween.To = to;
        tween.Replay();
    }

    private void Land()
    {
        if (_answer == null) return;
        _answerFlight?.ClearOnFinished();
        _answer.Transform.LocalPosition = Vector3.Zero;
        if (_sprite != null) _sprite.SpriteName = _answer.SpriteName;
        _answer.Alpha = 0f;
    }

    /// <summary>The tick when the slot holds its face, else the cross, pops in.</summary>
    public void Mark()
    {
        if (_check == null) return;
        _check.SpriteName = isCorrect ? FaceNames.RightMark : FaceNames.WrongMark;
        _check.Alpha = 1f;
        _checkPop?.Replay();
    }

    /// <summary>A wrong slot fades the face that belongs there in over its own, which then goes.</summary>
    public void ShowCorrect()
    {
        if (isCorrect || _answer == null) return;
        _answer.SpriteName = _correctFace;
        _answer.Transform.LocalPosition = Vector3.Zero;
        _answer.Size = new Vector2(Width, Width);
        if (_answerAlpha == null)
        {
            _answer.Alpha = 1f;
            HideOwnFace();
            return;
        }
        _answerAlpha.From = 0f;
        _answerAlpha.To = 1f;
        _answerAlpha.Duration = RevealSeconds;
        _answerAlpha.SetOnFinished(HideOwnFace);
        _answerAlpha.Replay();
    }

    private void HideOwnFace()
    {
        _answerAlpha?.ClearOnFinished();
        if (_sprite != null) _sprite.Enabled = false;
    }

    /// <summary>The slot hops once, after a short random delay.</summary>
    public void Celebrate()
    {
        var delay = RandomExtensions.RandomUnit() * MaxHopDelay;
        if (_celebrateScale != null)
        {
            _celebrateScale.Delay = delay;
            _celebrateScale.Replay();
        }
        if (_celebratePosition != null)
        {
            var at = Transform.LocalPosition;
            _celebratePosition.From = at;
            _celebratePosition.To = at + new Vector3(0, HopHeight, 0);
            _celebratePosition.Delay = delay;
            _celebratePosition.Replay();
        }
    }

    /// <summary>The hop is under way.</summary>
    public bool Hopping => _celebratePosition is { Enabled: true };
}
