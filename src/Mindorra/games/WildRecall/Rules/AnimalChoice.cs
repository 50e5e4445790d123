using Mindorra;

namespace Games.WildRecall;

/// <summary>The three weights of drawing the next picture: by background, by type, freely.</summary>
public readonly record struct ChoiceWeights(int background, int family, int unique)
{
    public int Total => background + family + unique;
}

/// <summary>
/// Draws the pictures of a sequence. The opening run is n pictures drawn freely from the whole set. Each later picture
/// looks at the picture R n places before it: half the time it shows R's animal again (another picture of it, off R's
/// background when the background rule is drawn), otherwise a different animal, on R's background or of R's type by
/// the weights, else any other animal. Redraws stop after <see cref="RedrawLimit"/>; the last draw then stands. Draws
/// come from <see cref="RandomExtensions"/>; every choice is told to <paramref name="log"/>.
/// </summary>
public static class AnimalChoice
{
    public const int RedrawLimit = 100;

    /// <summary>A new opening run: <paramref name="n"/> pictures of the whole set, repeats allowed.</summary>
    public static List<int> Opening(AnimalSet set, int n)
    {
        var run = new List<int>();
        while (run.Count < n) run.Add(RandomExtensions.RandomRange(0, set.Count));
        return run;
    }

    /// <summary>The next picture after <paramref name="past"/> (which holds n pictures at least).</summary>
    public static int Next(AnimalSet set, IReadOnlyList<int> past, int n, ChoiceWeights weights, Action<string>? log = null)
    {
        log ??= _ => { };
        var r = past[past.Count - n];
        var a = RandomExtensions.RandomRange(0, weights.Total);
        var sameBackground = set.sameBackgroundTextures(r);
        var sameType = set.sameTypeTextures(r);
        var sameAnimal = set.sameAnimalTextures(r);

        if (RandomExtensions.RandomUnit() < 0.5f)
        {
            log("generate the same animal");
            if (a < weights.background)
            {
                log("with a different background maybe");
                return DrawUntil(sameAnimal, p => !sameBackground.Contains(p) && p != r, () => log("All the backgrounds are the same for this animal"));
            }
            log("at random (trying to avoid using the same animal)");
            return DrawUntil(sameAnimal, p => p != r, () => log($"there is only one texture that matches the animal \"{set.Names[r]}\""));
        }

        log("generate a different animal");
        if (a < weights.background)
        {
            log("with the same background as " + set[r].Background);
            if (sameBackground.Count > 0)
                return DrawUntil(sameBackground, p => !set.SameAnimal(p, r), () => log("the only animals with that background are the same as the current animal"));
            log("jk, no matching backgrounds");
        }
        else if (a < weights.background + weights.family)
        {
            log("with the same type as " + set[r].Type);
            if (sameType.Count > 0)
                return DrawUntil(sameType, p => !set.SameAnimal(p, r), () => log("the only animals of that type are the same as the current animal"));
            log("jk, no matching types");
        }
        else log("at random");
        return set.differentAnimalTextures(r).RandomValue();
    }

    /// <summary>Draws from <paramref name="pool"/> until <paramref name="accept"/> holds, at most <see cref="RedrawLimit"/> redraws; the last draw then stands.</summary>
    private static int DrawUntil(List<int> pool, Func<int, bool> accept, Action giveUp)
    {
        var drawn = pool.RandomValue();
        for (var redraws = 0; !accept(drawn); redraws++)
        {
            if (redraws == RedrawLimit)
            {
                giveUp();
                break;
            }
            drawn = pool.RandomValue();
        }
        return drawn;
    }
}
