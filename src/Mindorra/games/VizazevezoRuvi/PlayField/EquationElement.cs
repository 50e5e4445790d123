using System.Globalization;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.VizazevezoRuvi;

/// <summary>One place of the equation: a symbol or a number, with its exponent drawn as a superscript.</summary>
public sealed class EquationElement : Behaviour
{
    public KitLabel? baseLabel;
    /// <summary>The superscript; hidden when the place has no exponent.</summary>
    public KitLabel? exponent;
    public int baseNumber = -1;
    /// <summary>The ink of numbers and signs, and the colour that marks the unknown.</summary>
    public Color ink = Color.Black, unknownInk = Color.Black;

    /// <summary>Shows a fixed symbol ("X", "=", "+", "-") with no exponent.</summary>
    public string BaseElement
    {
        set
        {
            ExponentNumber = -1;
            if (baseLabel == null) return;
            baseLabel.Text = value;
            baseLabel.Color = value == EquationBuilder.X ? unknownInk : ink;
        }
    }

    /// <summary>The number shown, in decimal digits.</summary>
    public int BaseNumber
    {
        get => baseNumber;
        set
        {
            baseNumber = value;
            if (baseLabel == null) return;
            baseLabel.Text = value.ToString(CultureInfo.InvariantCulture);
            baseLabel.Color = ink;
        }
    }

    /// <summary>The exponent shown over the number; a negative value hides it.</summary>
    public int ExponentNumber
    {
        set
        {
            if (exponent == null) return;
            exponent.GameObject.SetActive(value >= 0);
            if (value >= 0) exponent.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows one place of an equation.</summary>
    public void Show(EquationPlace place)
    {
        GameObject.SetActive(place.Active);
        if (!place.Active) return;
        if (place.Symbol is { } symbol) BaseElement = symbol;
        else if (place.Term is { } term)
        {
            BaseNumber = term.Base;
            ExponentNumber = term.Exponent;
        }
    }
}
