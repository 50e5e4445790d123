using System.Globalization;
using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// A UI score pop-up that shows the points themselves ("+40" in green, "0" or "−20" in coral): it moves to
/// the source object's place under the source's parent, pops, floats up and fades, then returns home.
/// </summary>
public class UIScorePopup : ScorePopup
{
    public Transform? _defaultParent;
    public Text? _text;
    public bool _inUse;
    public Color gainColor = Color.FromHex("#2fbf71");
    public Color lossColor = Color.FromHex("#ff5a5f");
    public float floatDistance = 48f;
    public float showDuration = 0.9f;
    private Sequence? _show;

    public override bool inUse
    {
        get => _inUse;
        set => _inUse = value;
    }

    protected override void Start()
    {
        _text ??= GetComponentInChildren<Text>(true);
        if (_text != null) _text.Color = _text.Color.WithAlpha(0f);
    }

    public override void onScoreEvent(object? source, int score, bool reset)
    {
        if (source is GameObject go)
        {
            _defaultParent ??= Transform.Parent;
            Transform.SetParent(go.Transform.Parent, false);
            Transform.LocalPosition = go.Transform.LocalPosition;
            Transform.LocalScale = Vector3.One;
        }
        Show(score);
        inUse = true;
    }

    /// <summary>The show animation, drawn from the score.</summary>
    private void Show(int score)
    {
        _show?.Kill();
        var text = _text;
        if (text != null)
        {
            text.Value = score > 0 ? "+" + score.ToString(CultureInfo.InvariantCulture) : score.ToString(CultureInfo.InvariantCulture).Replace('-', '\u2212');
            text.Color = (score > 0 ? gainColor : lossColor).WithAlpha(1f);
        }
        var t = Transform;
        var start = t.LocalPosition;
        t.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        _show = Tweens.Sequence();
        _show.Append(Tweens.Vector3(() => t.LocalScale, s => t.LocalScale = s, Vector3.One, showDuration * 0.25f, t).SetEase(Ease.OutBack));
        _show.Join(Tweens.Vector3(() => t.LocalPosition, p => t.LocalPosition = p, start + new Vector3(0, floatDistance, 0), showDuration, t).SetEase(Ease.OutCubic));
        if (text != null)
            _show.Insert(showDuration * 0.6f, Tweens.Float(() => text.Color.A, a => text.Color = text.Color.WithAlpha(a), 0f, showDuration * 0.4f, text));
        _show.OnComplete(onFinished);
    }

    /// <summary>The end of the show animation: free again, and back under its own parent.</summary>
    public void onFinished()
    {
        inUse = false;
        if (_defaultParent != null && Transform.Parent != _defaultParent) Transform.SetParent(_defaultParent, false);
    }
}
