using Mindorra;

namespace Games.ArbitraryScales;

/// <summary>
/// The limits the game's data must keep, checked at every level before the first round: a refusal names the field.
/// </summary>
public static class ScalesDataCheck
{
    /// <summary>A basket weight's design size is 100 − 20 × this, so it stays below 5.</summary>
    public const int MostPerBasket = 5;

    /// <summary>Throws <see cref="InvalidDataException"/> naming the first field that breaks a limit.</summary>
    public static void Check(Config config, IReadOnlyList<string> table, int objects, IReadOnlyList<Scale> scales)
    {
        if (objects < 2) throw new InvalidDataException($"the answer row holds {objects} weights; at least 2 are needed");
        WeightCombinations.Parse(table, objects - 1, objects);
        if (scales.Count == 0) throw new InvalidDataException("the scene holds no scale");
        for (var level = 0; level <= config.maxLevel; level++)
        {
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            string? fault = null;
            if (d.numRounds <= 0) fault = $"numRounds is {d.numRounds}; the session counts rounds";
            else if (d.answerWeights < 1) fault = $"answerWeights is {d.answerWeights}; at least 1";
            else if (d.weightsPerBasketMin < 1 || d.weightsPerBasketMin > d.weightsPerBasketMax)
                fault = $"weightsPerBasketMin is {d.weightsPerBasketMin}; 1 … weightsPerBasketMax ({d.weightsPerBasketMax})";
            else if (d.weightsPerBasketMax >= objects || d.weightsPerBasketMax >= MostPerBasket)
                fault = $"weightsPerBasketMax is {d.weightsPerBasketMax}; below {Math.Min(objects, MostPerBasket)}";
            else if (Math.Max(d.totalWeights, d.answerWeights) > objects)
                fault = $"totalWeights is {Math.Max(d.totalWeights, d.answerWeights)}; the answer row holds {objects}";
            else if (d.massDifference < 1) fault = $"massDifference is {d.massDifference}; at least 1";
            else fault = LayoutFault(scales, d.weightsPerBasketMax);
            if (fault != null) throw new InvalidDataException($"level {level}: {fault}");
        }
    }

    /// <summary>Every basket needs a layout for each count up to <paramref name="most"/>, layout n − 1 with n points.</summary>
    private static string? LayoutFault(IReadOnlyList<Scale> scales, int most)
    {
        foreach (var scale in scales)
        foreach (var basket in new[] { scale.leftBasket, scale.rightBasket })
        {
            if (basket == null) return $"{scale.GameObject.Name}: a basket is missing";
            if (basket.layouts.Length < most) return $"{basket.GameObject.Name}: layouts has {basket.layouts.Length}; {most} needed";
            for (var n = 1; n <= most; n++)
                if (basket.layouts[n - 1].points.Length < n)
                    return $"{basket.GameObject.Name}: layouts[{n - 1}].points has {basket.layouts[n - 1].points.Length}; {n} needed";
        }
        return null;
    }
}
