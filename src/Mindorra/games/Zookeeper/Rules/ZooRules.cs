using Mindorra;

namespace Games.Zookeeper;

/// <summary>The round's rules as plain values: the types drawn and how the pool is filled, lane directions, the caps, the buttons.</summary>
public static class ZooRules
{
    /// <summary>How many types the round draws.</summary>
    public static int TypeCount(int numberOfTypes, int promptType) =>
        numberOfTypes <= 0 && promptType == 1 ? 1 : promptType == 2 && numberOfTypes < 2 ? 2 : numberOfTypes;

    /// <summary>The type of a pool animal past the seeded ones.</summary>
    public static string FillType(IReadOnlyList<string> names, int promptType, float decoys)
    {
        if (promptType == 1)
        {
            if (names.Count < 2) return names[0];
            return RandomExtensions.RandomUnit() < decoys ? names[RandomExtensions.RandomRange(1, names.Count)] : names[0];
        }
        if (names.Count < 3) return names[RandomExtensions.RandomRange(0, 2)];
        return RandomExtensions.RandomUnit() < decoys ? names[RandomExtensions.RandomRange(2, names.Count)] : names[RandomExtensions.RandomRange(0, 2)];
    }

    public enum Direction { In, Out, Random }

    /// <summary>Which way lane <paramref name="lane"/> (0 left, 1 right) moves animals under <paramref name="movementType"/>.</summary>
    public static Direction LaneDirection(int movementType, int lane) => (movementType, lane) switch
    {
        (1, 0) or (2, 1) or (3, 0) or (4, 1) => Direction.In,
        (1, 1) or (2, 0) => Direction.Out,
        _ => Direction.Random,
    };

    /// <summary>The lane seeding the zoo: the right one under movement types 2 and 4.</summary>
    public static int SeedLane(int movementType) => movementType is 2 or 4 ? 1 : 0;

    /// <summary>An animal may walk in: the named count is below the cap, or it is a decoy.</summary>
    public static bool MayEnter(bool named, int namedInZoo, int maxAmount) => namedInZoo < maxAmount || !named;

    /// <summary>An animal may walk out: more than one named animal is in, or it is a decoy.</summary>
    public static bool MayLeave(bool named, int namedInZoo) => namedInZoo > 1 || !named;

    /// <summary>The first of the shown buttons (button i shows i + 1), so that the true count is among them.</summary>
    public static int FirstButton(int correct, int buttonAmount, int r)
    {
        var first = correct - 1 - r;
        if (first < 0) first = 0;
        else if (first + buttonAmount > 10) first = 10 - buttonAmount;
        return first;
    }
}
