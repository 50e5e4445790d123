/*
 * Turns taps on numbers and operators into a running value and tests it against the answers on
 * show. operatorAllowed says which kind of token may come next, and input counts only while
 * currentState is AwaitingInput. Both tap handlers pass through AddToEquation, which after a
 * calculation calls OnPressSubmitButton; a match moves the state to CorrectAnswer and so closes
 * input. _equationNumbers keeps every number used since the last reset, even after the text has
 * shrunk to one value.
 */
using System.Globalization;
using Mindorra;
using Mindorra.Platform.Scene;

namespace Games.FireLine;

/// <summary>Building the equation: numbers and operators alternate, and every operator and number is worked out at once.</summary>
public sealed partial class Main
{
    /// <summary>
    /// Returns true only when the number was accepted; a refused number also clears the whole
    /// equation.
    /// </summary>
    public bool OnPressNumber(FireLineNumber number)
    {
        if (currentState != TestState.AwaitingInput || operatorAllowed) return false;
        // The list and operatorAllowed must change before AddToEquation, which reads both to
        // decide whether to calculate.
        _equationNumbers.Add(number);
        operatorAllowed = true;
        if (!AddToEquation(number.number.ToString(CultureInfo.InvariantCulture)))
        {
            // Taken out first so that ResetEquation does not call OnReset on a tile whose flyer
            // was never thrown.
            _equationNumbers.Remove(number);
            ResetEquation();
            return false;
        }
        number.ThrowFlyer(reverse: false);
        PlayClip(_addNumberClip);
        return true;
    }

    public void OnPressOperator(GameObject source)
    {
        if (currentState != TestState.AwaitingInput || !operatorAllowed) return;
        var op = source.GetComponent<FireLineOperator>();
        if (op == null) return;
        // Cleared before AddToEquation, which then only appends the operator and calculates
        // nothing.
        operatorAllowed = false;
        if (EquationRules.Operators.Contains(op._operatorType)) PlayClip(_addOperatorClip);
        AddToEquation(op._operatorType);
        // The two checks run in turn, so an operator that is both frozen and explosive goes from
        // None to Freeze to Both; a repeated power-up changes nothing.
        if (op.isFrozen)
            _activePowerups = _activePowerups switch { EquationPowerups.None => EquationPowerups.Freeze, EquationPowerups.Explode => EquationPowerups.Both, var p => p };
        if (op.isExplosive)
            _activePowerups = _activePowerups switch { EquationPowerups.None => EquationPowerups.Explode, EquationPowerups.Freeze => EquationPowerups.Both, var p => p };
    }

    /// <summary>Appends a token; after an operator and a further number the running value replaces the equation, or it fails.</summary>
    public bool AddToEquation(string token)
    {
        if (_equationLabel == null) return false;
        if (_equationLabel.Text.Length == 0) Fade(_clearButton, 1f);
        _equationLabel.Text += token;
        // The label keeps the token as shown, while _equation collects the form that
        // evaluateExpression reads.
        _equation += EquationRules.ForEvaluation(token);
        if (!operatorAllowed || (_equationNumbers.Count <= 1 && !Config.allowSingleNumbers)) return true;
        double value;
        try { value = evaluateExpression(_equation); }
        catch (FormatException) { return false; }
        if (EquationRules.WholeValue(value) is not { } n) return false;
        // Each result becomes the next left operand, so tokens work strictly left to right,
        // without operator precedence: 7 + 5 becomes 12, and a following - 2 acts on 12.
        _equationLabel.Text = _equation = n.ToString(CultureInfo.InvariantCulture);
        OnPressSubmitButton();
        return true;
    }

    public void ResetEquation()
    {
        if (_equationLabel != null) _equationLabel.Text = "";
        _equation = "";
        operatorAllowed = false;
        if (Config.allowTrailingNegation && _operatorLabels.Length > 1) Fade(_operatorLabels[1], 1f);
        // Must come before the list is cleared, or the used tiles would never be reset.
        foreach (var tile in _equationNumbers) tile.OnReset();
        _activePowerups = EquationPowerups.None;
        _equationNumbers.Clear();
        _equationTweenPos?.Rewind();
        _equationTweenScale?.Rewind();
        Fade(_clearButton, 0.5f);
    }

    public void OnPressClearButton()
    {
        if (currentState != TestState.AwaitingInput || _equationNumbers.Count == 0) return;
        PlayClip(_clearEquationClip);
        ResetEquation();
    }

    /// <summary>Tests the running value against the shown answers; a value that matches none changes nothing.</summary>
    public void OnPressSubmitButton()
    {
        if (currentState != TestState.AwaitingInput || _equationNumbers.Count == 0) return;
        double value;
        try { value = evaluateExpression(_equation); }
        catch (FormatException) { return; }
        // The first active slot with exactly this value wins when several share it.
        var slot = _answers.FirstOrDefault(a => a.active && a.value == value);
        if (slot == null) return;
        _stats.longestStreak = Math.Max(_stats.longestStreak, _equationNumbers.Count);
        _matchedAnswer = slot;
        _matchStep = 0;
        // Set last, once the matched slot and step are in place.
        currentState = TestState.CorrectAnswer;
    }

    private static void Fade(Mindorra.Platform.Kit.Widget? widget, float alpha)
    {
        if (widget == null) return;
        var tween = Mindorra.Platform.Kit.TweenAlpha.Begin(widget.GameObject, 0.25f, alpha);
        // Starts from the present alpha, so a fade begun during another one does not jump.
        tween.From = widget.Alpha;
    }
}
