using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>A UI score mark: shown at the target plus the offset with a tick for at least one point, a cross otherwise, animated by its kit tweens.</summary>
public class ScoreCheckmarkPopup : ScorePopup
{
    public Image? _image;
    public Text? _text;
    public TweenComponent[] _tweeners = Array.Empty<TweenComponent>();
    public Sprite? _positiveScore, _negativeScore;
    public Vector3 _startPosition;

    public override bool inUse
    {
        get => _tweeners.Any(t => t != null && t.Enabled);
        set { }
    }

    protected override void Start()
    {
        foreach (var t in _tweeners) { if (t == null) continue; t.ResetToBeginning(); t.Enabled = false; }
        _startPosition = Transform.LocalPosition;
        if (_image != null)
        {
            var parent = _image.Transform.Parent;
            offset = _image.Transform.Position - (parent?.Position ?? Vector3.Zero);
            _image.GameObject.SetActive(false);
        }
    }

    /// <summary>Fills missing references from the object: its image (added when absent), its kit tweens, the first text below it.</summary>
    public void OnValidate()
    {
        _image ??= GetComponent<Image>() ?? GameObject.AddComponent<Image>();
        var tweens = GetComponents<TweenComponent>();
        if (tweens.Length != _tweeners.Length) _tweeners = tweens;
        _text ??= GetComponentInChildren<Text>(true);
    }

    public override void onScoreEvent(object? source, int score, bool reset)
    {
        if (_image != null)
        {
            _image.GameObject.SetActive(true);
            _image.Sprite = score >= 1 ? _positiveScore : _negativeScore;
        }
        var target = TargetOf(source);
        if (source == null || target == null) return;
        Transform.Position = target.Transform.Position + offset;
        Transform.LocalScale = Vector3.One;
        if (reset)
        {
            ReturnHome.OnFirstFinished(_tweeners, () =>
            {
                _image?.GameObject.SetActive(false);
                Transform.LocalPosition = _startPosition;
                Transform.LocalScale = Vector3.One;
            });
        }
        ReturnHome.Replay(_tweeners);
    }
}
