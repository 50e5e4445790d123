using System.Globalization;
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.LatinSquares;

/// <summary>
/// One square of the board: a sprite tinted with its region's colour and a label with its number. It lights up when
/// selected or when a tile hovers over it, shakes while it repeats a number, slides onto the board and falls away. A
/// given or hinted square is baked: fixed, its number drawn in the region's highlight colour with an outline. It shows
/// and reports; the game decides. The fruit game's square derives from it and shows a fruit for the number.
/// </summary>
public class LatinSquaresCell : Behaviour, IBoardSquare, IKitClickHandler
{
    public KitLabel? _text;
    public KitSprite? _sprite;
    public TweenColor? _highlightTween, _brightTween;
    public TweenPosition? _fallOffTween, _shakeTween;
    /// <summary>The offset between the square's place on the board and where it waits off the board.</summary>
    public Vector3 _defaultFallOff;
    public Color _oldColor = Color.White, _highlightColor = Color.White;
    public bool _baked;
    public int rowIndex, columnIndex, colorIndex;
    public int _currentNumber;
    /// <summary>The square's tap target.</summary>
    public BoxHitArea? _hitArea;

    /// <summary>A tap on the square.</summary>
    public Action<LatinSquaresCell>? onSquareClicked;

    int IBoardSquare.rowIndex => rowIndex;
    int IBoardSquare.columnIndex => columnIndex;
    int IBoardSquare.colorIndex => colorIndex;

    public virtual int number
    {
        get => _currentNumber;
        set
        {
            _currentNumber = value;
            if (_text != null) _text.Text = value <= 0 ? "" : value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public Color color
    {
        get => _sprite?.Color ?? Color.White;
        set
        {
            if (_sprite != null) _sprite.Color = value;
            _oldColor = _sprite?.Color ?? value;
        }
    }

    public Color highlightColor
    {
        get => _highlightColor;
        set
        {
            _highlightColor = value;
            if (_highlightTween != null) _highlightTween.To = value;
        }
    }

    public Color numberColor
    {
        set { if (_text != null) _text.Color = value; }
    }

    public float size
    {
        get => _sprite?.Width ?? 0f;
        set
        {
            if (_sprite != null) _sprite.Size = new Vector2(value, value);
            if (_hitArea != null)
            {
                _hitArea.Center = Vector3.Zero;
                _hitArea.Size = new Vector3(value, value, 0);
            }
            if (_text != null)
            {
                _text.Size = new Vector2(value, value);
                _text.FontSize = value * 0.55f;
            }
        }
    }

    public bool bright
    {
        set
        {
            if (_baked || _sprite == null) return;
            _sprite.Color = value ? _highlightColor : _oldColor;
        }
    }

    public bool baked => _baked;

    /// <summary>The square takes taps (and so values): it is open, not given or hinted.</summary>
    public bool TapsEnabled
    {
        get => _hitArea is { Enabled: true };
        set { if (_hitArea != null) _hitArea.Enabled = value; }
    }

    public bool IsShown => GameObject.ActiveSelf;

    public void DisableTaps() => TapsEnabled = false;

    public void bake()
    {
        _baked = true;
        if (_text == null) return;
        _text.Color = _highlightColor;
        _text.Effect = LabelEffect.Outline;
        _text.EffectDistance = new Vector2(1, 1);
    }

    public void reset()
    {
        _baked = false;
        if (_text != null) _text.Effect = LabelEffect.None;
    }

    public void dim()
    {
        if (_highlightTween != null)
        {
            _highlightTween.Rewind();
            _highlightTween.Enabled = false;
        }
        if (_sprite != null) _sprite.Color = _oldColor;
    }

    /// <summary>Looped: pulses toward the highlight colour until dimmed. Once: brightens to it a single time.</summary>
    public void highlight(bool loop)
    {
        var tween = loop ? _highlightTween : _brightTween;
        if (tween == null) return;
        tween.From = _sprite?.Color ?? _oldColor;
        tween.To = _highlightColor;
        tween.ResetToBeginning();
        if (loop) tween.Enabled = true;
        else tween.PlayForward();
    }

    public void shake()
    {
        if (_shakeTween == null) return;
        _shakeTween.ResetToBeginning();
        _shakeTween.PlayForward();
    }

    /// <summary>Slides in from off the board to the square's place (after the delay a <see cref="fallOff"/> gave).</summary>
    public virtual void show()
    {
        if (_fallOffTween == null) return;
        var place = Transform.LocalPosition;
        _fallOffTween.From = place + _defaultFallOff;
        _fallOffTween.To = place;
        Transform.LocalPosition = _fallOffTween.From;
        _fallOffTween.ResetToBeginning();
        _fallOffTween.PlayForward();
    }

    /// <summary>Slides away from the board after <paramref name="delay"/> seconds.</summary>
    public void fallOff(float delay)
    {
        if (_fallOffTween == null) return;
        _fallOffTween.Delay = delay;
        var place = Transform.LocalPosition;
        _fallOffTween.From = place;
        _fallOffTween.To = place - _defaultFallOff;
        _fallOffTween.ResetToBeginning();
        _fallOffTween.PlayForward();
    }

    /// <summary>The square is still sliding in or away.</summary>
    public bool IsMoving => _fallOffTween is { Enabled: true };

    protected override void Start()
    {
        if (_fallOffTween != null)
        {
            if (_defaultFallOff == Vector3.Zero) _defaultFallOff = _fallOffTween.From;
            var place = Transform.LocalPosition;
            _fallOffTween.From = place + _defaultFallOff;
            _fallOffTween.To = place;
            Transform.LocalPosition = _fallOffTween.From;
        }
        _baked = false;
    }

    public void OnClick() => onSquareClicked?.Invoke(this);

    public override string ToString() => $"square ({rowIndex}, {columnIndex}) = {_currentNumber}";
}
