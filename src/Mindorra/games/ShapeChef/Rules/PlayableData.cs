/*
 * Interpolates the difficulty of each level in turn and stops at the first value that would break
 * a round, so a bad number is reported with its level. The limits mirror how RoundRecipe draws
 * orders and fills the tray.
 */
namespace Games.ShapeChef;

/// <summary>The limits the round builder needs of the data, checked over every level before the game starts.</summary>
public static class PlayableData
{
    /// <summary>Throws <see cref="InvalidDataException"/> naming the first field and level the game cannot play with.</summary>
    public static void Check(Config config, CakeTraits traits, int trayCakes)
    {
        if (config.highestDifficulty.gridSize.width <= 0)
            throw new InvalidDataException($"highestDifficulty.gridSize.width: {config.highestDifficulty.gridSize.width}; the tray's spacing is measured against it");
        // One size is enough, because Pick falls back to the used values once no fresh one is
        // left.
        if (traits.Sizes.Count < 1)
            throw new InvalidDataException("cake sizes: none");
        for (var level = 0; level <= config.maxLevel; level++)
        {
            // With maxLevel 4, level 1 gives 0.25; a maxLevel of 0 would divide by zero, so it
            // takes 0.
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : (float)level / config.maxLevel);
            var at = $" at level {level}";
            // Each order uses up at most one fresh value per trait, so 6 shapes with maxAnswers 5
            // leave one fresh for distractors.
            foreach (var (name, list) in new[] { ("cakeTypes", traits.Shapes), ("glazeTypes", traits.Glazes), ("toppingTypes", traits.Toppings) })
                if (list.Count <= d.maxAnswers)
                    throw new InvalidDataException($"{name}: {list.Count} entries, not more than maxAnswers {d.maxAnswers}{at}");
            if (d.gridSize.width < 1 || d.gridSize.height < 1)
                throw new InvalidDataException($"gridSize: {d.gridSize.width} × {d.gridSize.height}{at}");
            if (d.gridSize.area > trayCakes)
                throw new InvalidDataException($"gridSize: {d.gridSize.width} × {d.gridSize.height} asks for more than the tray's {trayCakes} cakes{at}");
            if (d.minAnswers < 1 || d.minAnswers > d.maxAnswers)
                throw new InvalidDataException($"minAnswers: {d.minAnswers} with maxAnswers {d.maxAnswers}{at}");
            // Only the order matters here, since CommonFlags clamps its draw to 0–4.
            if (d.minCommonTraits > d.maxCommonTraits)
                throw new InvalidDataException($"minCommonTraits: {d.minCommonTraits} above maxCommonTraits {d.maxCommonTraits}{at}");
            // With 0 repeats, FillTray would reserve no tray cake for an order.
            if (d.repeats < 1)
                throw new InvalidDataException($"repeats: {d.repeats}{at}");
            if (d.answerDuration <= 0f)
                throw new InvalidDataException($"answerDuration: {d.answerDuration}{at}");
        }
    }
}
