using Mindorra;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Maths;

namespace Games.VidOzuRod;

/// <summary>
/// Builds a round. The odd portrait's budget of differences is spent in a fixed order while it lasts: the facing, the
/// person and the shirt, each by its chance; the three features take what is left, at most one each. The odd portrait
/// then takes a place: passes over the portraits in order give each a 1-in-100 draw until one wins.
/// </summary>
public static class RoundGenerator
{
    private static readonly PrefixedLog Log = Mindorra.Platform.Logging.Log.For("VidOzuRod");

    /// <summary>Caps that keep a broken random source from holding the game for ever.</summary>
    public const int MaxPersonDraws = 64, MaxFeatureDraws = 256, MaxPlacementPasses = 2000;

    /// <summary>Portraits in a round of <paramref name="rows"/> rows: two a row, 2 or 3 rows.</summary>
    public static int PortraitCount(int rows) => 2 * Math.Clamp(rows, 2, 3);

    public static PortraitRound Generate(Difficulty d)
    {
        var budget = d.differentCharacteristics;

        // Facing.
        var oddFacing = Unit() < 0.5f ? PortraitName.Mirrored : PortraitName.AsDrawn;
        var othersFacing = oddFacing;
        if (budget > 0 && Unit() < d.invertChance)
        {
            budget--;
            othersFacing = PortraitName.Other(oddFacing);
        }

        // Person.
        var person = RandomExtensions.RandomRange(1, PortraitName.Persons + 1);
        var oddPerson = person;
        if (budget > 0 && Unit() < d.personChance)
        {
            for (var draw = 0; draw < MaxPersonDraws && oddPerson == person; draw++)
                oddPerson = RandomExtensions.RandomRange(1, PortraitName.Persons + 1);
            if (oddPerson == person)
            {
                oddPerson = person % PortraitName.Persons + 1;
                Log.DeveloperWarning($"no other person after {MaxPersonDraws} draws; person {oddPerson} taken");
            }
            budget--;
        }

        // Shirt.
        var shirt = Unit() < 0.5f ? '0' : '1';
        var oddShirt = shirt;
        if (budget > 0 && Unit() < d.shirtChance)
        {
            oddShirt = PortraitName.Other(shirt);
            budget--;
        }

        // Features: the others' three bits, and the odd one's with the chosen positions turned over.
        var features = new char[PortraitName.Features];
        for (var i = 0; i < features.Length; i++) features[i] = Unit() < 0.5f ? '1' : '0';
        var oddFeatures = (char[])features.Clone();
        foreach (var position in FeaturePositions(budget)) oddFeatures[position] = PortraitName.Other(oddFeatures[position]);

        var baseName = $"{person}0{shirt}{new string(features)}";
        var oddName = $"{oddPerson}0{oddShirt}{new string(oddFeatures)}";
        Log.Info("Base Sprite - " + baseName);
        Log.Info("Odd one out - " + oddName);

        var count = PortraitCount(d.rows);
        return new PortraitRound(baseName, othersFacing, oddName, oddFacing, count, PlaceOdd(count));
    }

    /// <summary>
    /// <paramref name="budget"/> distinct feature positions, drawn at random; there are only three, so a larger budget
    /// takes all three and drops the rest.
    /// </summary>
    public static List<int> FeaturePositions(int budget)
    {
        var wanted = Math.Min(Math.Max(budget, 0), PortraitName.Features);
        if (budget > wanted) Log.Info($"{budget} differences left for {PortraitName.Features} features; {budget - wanted} dropped");
        var positions = new List<int>(wanted);
        for (var draw = 0; draw < MaxFeatureDraws && positions.Count < wanted; draw++)
        {
            WorkCounter.Step();
            var p = RandomExtensions.RandomRange(0, PortraitName.Features);
            if (!positions.Contains(p)) positions.Add(p);
        }
        for (var p = 0; positions.Count < wanted; p++)
        {
            if (positions.Contains(p)) continue;
            positions.Add(p);
            Log.DeveloperWarning($"feature position {p} taken in order after {MaxFeatureDraws} draws");
        }
        return positions;
    }

    /// <summary>The odd portrait's place among <paramref name="count"/>: the first to draw 0 of [0, 100) in passes over them in order.</summary>
    public static int PlaceOdd(int count)
    {
        for (var pass = 0; pass < MaxPlacementPasses; pass++)
            for (var i = 0; i < count; i++)
            {
                WorkCounter.Step();
                if (RandomExtensions.RandomRange(0, 100) == 0) return i;
            }
        var place = RandomExtensions.RandomRange(0, count);
        Log.DeveloperWarning($"no place drawn in {MaxPlacementPasses} passes; place {place} taken");
        return place;
    }

    private static float Unit() => RandomExtensions.Source?.Value ?? Rand.Value;
}
