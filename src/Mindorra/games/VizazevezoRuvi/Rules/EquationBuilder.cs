using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;

namespace Games.VizazevezoRuvi;

/// <summary>The kinds of number an equation place can hold.</summary>
public static class NumberKind
{
    /// <summary>A plain digit, 1 to 9.</summary>
    public const int Plain = 1;
    /// <summary>A small power: 1, 4, 9 or 16 (a base of 1 takes any exponent).</summary>
    public const int SmallPower = 2;
    /// <summary>A square, 4 to 81.</summary>
    public const int Square = 3;
    /// <summary>A power between 15 and 100.</summary>
    public const int Power = 4;

    public const int First = Plain, Last = Power;
}

/// <summary>
/// Builds the race's questions as plain data: the numbers, the equation in its form with X never the same twice in a
/// row, and the answers offered. Draws go through <see cref="RandomExtensions"/>: integer ranges exclude their end.
/// </summary>
public static class EquationBuilder
{
    public const string X = "X", EqualsSign = "=", Plus = "+", Minus = "-";
    /// <summary>Tries a form gets; the last one is kept, not judged.</summary>
    public const int MaxTries = 101;
    public const int Smallest = 0, Largest = 99;
    /// <summary>Kind 4's powers lie between these.</summary>
    public const int PowerMin = 15, PowerMax = 100;

    /// <summary>A number of the kind, or null (value −1) for a kind the game does not know.</summary>
    public static NumberTerm? SetupElement(int kind)
    {
        switch (kind)
        {
            case NumberKind.Plain:
            {
                var b = RandomExtensions.RandomRange(1, 10);
                return new NumberTerm(b, -1, b);
            }
            case NumberKind.SmallPower:
            {
                var a = RandomExtensions.RandomRange(1, 5);
                var e = a == 1 ? RandomExtensions.RandomRange(1, 10) : 2;
                return new NumberTerm(a, e, Power(a, e));
            }
            case NumberKind.Square:
            {
                var b = RandomExtensions.RandomRange(2, 10);
                return new NumberTerm(b, 2, b * b);
            }
            case NumberKind.Power:
            {
                var a = RandomExtensions.RandomRange(2, 10);
                var e = GetValidExponent(a, PowerMin, PowerMax);
                return new NumberTerm(a, e, Power(a, e));
            }
            default:
                return null;
        }
    }

    /// <summary>Powers are worked out in single precision and truncated, as the numbers are shown.</summary>
    public static int Power(int b, int e) => (int)MathF.Pow(b, e);

    /// <summary>An exponent that lifts <paramref name="b"/> to a power between <paramref name="min"/> and <paramref name="max"/>; any of 1–9 for a base of 1.</summary>
    public static int GetValidExponent(int b, int min, int max)
    {
        if (b == 1) return RandomExtensions.RandomRange(1, 10);
        var low = (int)(float)Math.Log(min, b) + 1;
        var high = (int)(float)Math.Log(max, b) + 1;
        return RandomExtensions.RandomRange(low, high);
    }

    /// <summary>
    /// The equation of form <paramref name="mode"/> ("X = a", "X = a ± b", "X ± b = a") with its numbers of kinds
    /// <paramref name="number1"/> and <paramref name="number2"/>, whose X is in range and differs from
    /// <paramref name="previous"/>; null for a form the game does not know. When no try of <see cref="MaxTries"/>
    /// meets both rules, the last try in range is kept (or one built to fit) and a line goes to the log.
    /// </summary>
    public static Equation? SetupEquation(int mode, int number1, int number2, int previous)
    {
        if (mode is < 1 or > 3) return null;
        var lowest = mode == 3 ? 1 : Smallest;
        bool InRange(int x) => x >= lowest && x <= Largest;
        Equation? lastInRange = null;
        Equation last = null!;
        for (var attempt = 1; attempt <= MaxTries; attempt++)
        {
            WorkCounter.Step();
            last = Draw(mode, number1, number2);
            if (attempt == MaxTries) break;
            if (!InRange(last.X)) continue;
            if (last.X != previous) return last;
            lastInRange = last;
        }
        Log.Info($"SANITY BREAK! No equation of form {mode} in {MaxTries} tries; the last try was {last}");
        if (InRange(last.X)) return last with { Capped = true };
        if (lastInRange != null) return lastInRange with { Capped = true };
        return Fitting(mode, last) ?? last with { Capped = true };
    }

    private static Equation Draw(int mode, int number1, int number2)
    {
        var places = new EquationPlace[5];
        places[0] = EquationPlace.Of(X);
        if (mode == 1)
        {
            places[1] = EquationPlace.Of(EqualsSign);
            var v = SetupElement(number1);
            places[2] = Place(v);
            places[3] = places[4] = EquationPlace.Hidden;
            return new Equation(places, v?.Value ?? -1, false);
        }
        var plus = RandomExtensions.RandomUnit() < 0.5f;
        var sign = EquationPlace.Of(plus ? Plus : Minus);
        if (mode == 2)
        {
            places[1] = EquationPlace.Of(EqualsSign);
            places[3] = sign;
            var a = SetupElement(number1);
            var b = SetupElement(number2);
            places[2] = Place(a);
            places[4] = Place(b);
            return new Equation(places, Solve(a, b, plus), false);
        }
        places[1] = sign;
        places[3] = EquationPlace.Of(EqualsSign);
        var right = SetupElement(number2);
        var left = SetupElement(number1);
        places[4] = Place(right);
        places[2] = Place(left);
        // X + b = a gives a − b; X − b = a gives a + b.
        return new Equation(places, Solve(right, left, !plus), false);
    }

    private static int Solve(NumberTerm? a, NumberTerm? b, bool add) =>
        a is { } x && b is { } y ? add ? x.Value + y.Value : x.Value - y.Value : -1;

    private static EquationPlace Place(NumberTerm? term) => term is { } t ? EquationPlace.Of(t) : EquationPlace.Hidden;

    /// <summary>
    /// An equation of the form that fits by construction: the last try's larger number (at most 81) plus a digit, so X
    /// lies between 2 and 90. Null when the last try has no usable number.
    /// </summary>
    private static Equation? Fitting(int mode, Equation last)
    {
        var keptIndex = mode == 2 ? 2 : 4;
        var digitIndex = mode == 2 ? 4 : 2;
        if (last.Places[keptIndex].Term is not { } kept || mode == 1) return null;
        var digit = SetupElement(NumberKind.Plain)!.Value;
        var places = (EquationPlace[])last.Places.Clone();
        places[digitIndex] = EquationPlace.Of(digit);
        // "X = a + d", or "X − d = a".
        places[mode == 2 ? 3 : 1] = EquationPlace.Of(mode == 2 ? Plus : Minus);
        return new Equation(places, kept.Value + digit.Value, true);
    }

    /// <summary>
    /// The values on the buttons: the right one and <paramref name="numAnswers"/> − 1 others, all different and in 0–99,
    /// drawn around it from a range of half-width <paramref name="variance"/> that widens by one at each refused draw;
    /// then shuffled so that every order is as likely (the right one may stay first).
    /// </summary>
    public static List<int> SetupAnswers(int correct, int numAnswers, int variance)
    {
        var answers = new List<int> { correct };
        var v = variance;
        while (answers.Count < numAnswers)
        {
            var candidate = RandomExtensions.RandomRange(correct - v, correct + v);
            if (candidate < Smallest || candidate > Largest || answers.Contains(candidate))
            {
                v++;
                continue;
            }
            answers.Add(candidate);
        }
        answers.ShuffleUniform();
        return answers;
    }
}
