using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;

namespace Mindorra;

/// <summary>
/// The score mark of widget-kit games: a tick ("checkmark_circle") for points won, a cross ("x_circle")
/// otherwise, placed at the target plus the offset and animated by the kit tweens on the sprite's object.
/// </summary>
public class WidgetScorePopup : ScorePopup
{
    public KitSprite? _sprite;
    public TweenComponent[] _spriteTweens = Array.Empty<TweenComponent>();
    public TweenPosition? _textFloat;
    public KitLabel? _text;
    public Color _scoreIncrease = Color.FromHex("#3ccf7a");
    public Color _scoreDecrease = Color.FromHex("#ff5a5f");

    public override bool inUse
    {
        get => _spriteTweens.Any(t => t != null && t.Enabled);
        set { }
    }

    protected override void Start()
    {
        _sprite = GetComponentInChildren<KitSprite>(true);
        if (_sprite != null)
        {
            _spriteTweens = _sprite.GameObject.GetComponents<TweenComponent>();
            foreach (var t in _spriteTweens) { t.ResetToBeginning(); t.Enabled = false; }
            var parent = _sprite.Transform.Parent;
            offset = _sprite.Transform.Position - (parent?.Position ?? Vector3.Zero);
        }
        _textFloat = GetComponent<TweenPosition>();
        _text = GetComponentInChildren<KitLabel>(true);
    }

    public override void onScoreEvent(object? source, int score, bool reset)
    {
        if (_sprite != null) _sprite.SpriteName = score > 0 ? PopupMarks.Checkmark : PopupMarks.Cross;
        var target = TargetOf(source);
        if (source == null || target == null) return;
        ReturnHome.PlaceAndPlay(this, target, _spriteTweens, reset);
    }
}
