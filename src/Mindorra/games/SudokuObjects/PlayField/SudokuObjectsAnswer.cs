using System.Globalization;
using Games.LatinSquares;
using Mindorra.Platform.Kit;

namespace Games.SudokuObjects;

/// <summary>A fruit tile of the tray: the number tile of the coloured game showing a fruit for its number.</summary>
public sealed class SudokuObjectsAnswer : LatinSquaresAnswer
{
    public KitSprite? _fruitSprite;

    public override int number
    {
        get => base.number;
        set
        {
            base.number = value;
            if (_fruitSprite != null) _fruitSprite.SpriteName = SudokuObjectsCell.FruitPrefix + value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public override void Bind()
    {
        base.Bind();
        _fruitSprite = Transform.Find("Fruit")?.GameObject.GetComponent<KitSprite>();
    }
}
