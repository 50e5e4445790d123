using System.Globalization;
using System.Numerics;
using Games.LatinSquares;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;

namespace Games.SudokuObjects;

/// <summary>
/// A square of the fruit board: the number square of the coloured game with a fruit shown for its number. A square in
/// conflict turns the warning colour instead of shaking; a celebrated fruit glows.
/// </summary>
public sealed class SudokuObjectsCell : LatinSquaresCell
{
    public const string FruitPrefix = "fruit";

    public KitSprite? _fruitSprite;
    public Color _falseHighlightColor = Color.FromHex("#ff6b5e");
    public TweenScale? _glowTween;

    public override int number
    {
        get => base.number;
        set
        {
            base.number = value;
            if (_fruitSprite != null) _fruitSprite.SpriteName = value <= 0 ? "" : FruitPrefix + value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public string ShownFruit => _fruitSprite?.SpriteName ?? "";

    public const string OpenPicture = "square", GivenPicture = "square_given";

    /// <summary>A given or hinted square shows the pressed-in picture, so the player sees which fruits are fixed.</summary>
    public void ShowFixed()
    {
        if (_sprite != null) _sprite.SpriteName = baked ? GivenPicture : OpenPicture;
    }

    /// <summary>The square waits off the board, ready to slide in.</summary>
    public void Hide()
    {
        if (_fallOffTween == null) return;
        var place = Transform.LocalPosition;
        _fallOffTween.From = place + _defaultFallOff;
        _fallOffTween.To = place;
        Transform.LocalPosition = _fallOffTween.From;
    }

    public override void show()
    {
        if (_fallOffTween == null) return;
        _fallOffTween.ResetToBeginning();
        _fallOffTween.PlayForward();
    }

    /// <summary>Turns to the warning colour, unless it already shows it.</summary>
    public void falseHighlight()
    {
        if (_sprite == null || _highlightTween == null) return;
        var c = _sprite.Color;
        var w = _falseHighlightColor;
        var d = (c.R - w.R) * (c.R - w.R) + (c.G - w.G) * (c.G - w.G) + (c.B - w.B) * (c.B - w.B) + (c.A - w.A) * (c.A - w.A);
        if (d < 1e-10f) return;
        _highlightTween.Style = TweenStyle.Once;
        _highlightTween.From = c;
        _highlightTween.To = w;
        _highlightTween.ResetToBeginning();
        _highlightTween.PlayForward();
    }

    /// <summary>The fruit swells and settles (the tween's curve goes up and back); it is put back after four of its lengths.</summary>
    public void Glow()
    {
        if (_glowTween == null) return;
        _glowTween.ResetToBeginning();
        _glowTween.Enabled = true;
        _glowTween.PlayForward();
        Invoke(nameof(ResetGlow), 4f * _glowTween.Duration);
    }

    public void ResetGlow()
    {
        if (_glowTween == null) return;
        _glowTween.Rewind();
        if (_fruitSprite != null) _fruitSprite.Transform.LocalScale = Vector3.One;
    }
}
