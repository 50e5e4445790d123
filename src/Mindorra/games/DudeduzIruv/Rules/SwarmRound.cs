using System.Numerics;
using Mindorra;
using Mindorra.Platform.Maths;

namespace Games.DudeduzIruv;

/// <summary>One fish of a round's swarm: its picture, its size and its swim into formation (answer-area coordinates, origin at the lower left).</summary>
public sealed record SwarmFish(bool IsTarget, string Type, string Color, int Size, Vector3 From, Vector3 To);

/// <summary>A round laid out: the mode in force, whether it was drawn anew, the direction, the colour asked for and the swarm in formation order.</summary>
public sealed record RoundPlan(GameMode Mode, bool PromptChanged, AnswerDirection Direction, string TargetColor, IReadOnlyList<SwarmFish> Swarm);

/// <summary>
/// Lays out a round: the mode (kept for a run of rounds, then drawn so that neither size mode follows itself), the
/// target and the others coloured and sized so that exactly one fish answers the prompt, and the formation inside the
/// answer area.
/// </summary>
public static class SwarmRound
{
    /// <summary>The mode draw and the target's recolouring share this many tries.</summary>
    public const int MaxTries = 1000;

    /// <summary>
    /// The mode for the next round, from <paramref name="mode"/> (the previous round's), moving the sequence counter and
    /// the last colour as the draw does; <paramref name="targetColor"/> is the target's colour, recoloured in a colour
    /// draw. Returns whether the mode was drawn anew.
    /// </summary>
    public static bool NextMode(ref GameMode mode, ref int currentSequence, ref string lastColor, ref string targetColor,
        Difficulty d, IReadOnlyList<string> colors)
    {
        var changed = false;
        switch (mode)
        {
            case GameMode.None:
                mode = GameMode.Default;
                changed = true;
                break;
            case GameMode.Default:
                break;
            default:
                if (currentSequence < d.promptSequenceLength) return false;
                changed = true;
                currentSequence = 0;
                break;
        }
        var before = mode;
        var tries = 0;
        while (true)
        {
            WorkCounter.Step();
            var drawn = GameMode.Smallest;
            var colourDrawn = false;
            if (RandomExtensions.RandomUnit() <= d.colorPromptFrequency)
            {
                drawn = GameMode.UniqueColor;
                colourDrawn = true;
                do
                {
                    WorkCounter.Step();
                    targetColor = colors[RandomExtensions.RandomRange(0, colors.Count)];
                    tries++;
                } while (targetColor == lastColor && tries < MaxTries);
                lastColor = targetColor;
            }
            else if (RandomExtensions.RandomUnit() <= d.biggestPromptFrequency) drawn = GameMode.Biggest;
            else _ = RandomExtensions.RandomUnit() <= d.smallestPromptFrequency;
            tries++;
            mode = drawn;
            if (drawn != before || colourDrawn || tries >= MaxTries) return changed;
        }
    }

    /// <summary>
    /// The swarm's size: draws in [min, max] anew for k = 1, 2, … until k is not below the draw, or k reaches the pool.
    /// </summary>
    public static int SwarmSize(int minSwarmSize, int maxSwarmSize, int poolSize)
    {
        var k = 1;
        while (k < poolSize && k < RandomExtensions.RandomRange(minSwarmSize, maxSwarmSize + 1)) k++;
        return k;
    }

    /// <summary>Rows and columns of the formation of <paramref name="count"/> fish: a near square, rows first.</summary>
    public static (int Rows, int Cols) Grid(int count)
    {
        var rows = (int)MathF.Ceiling(MathF.Sqrt(count));
        var cols = (int)MathF.Ceiling(count / (float)rows);
        return (rows, cols);
    }

    /// <summary>Whether the formation of <paramref name="count"/> fish in cells of <paramref name="cell"/> fits an area.</summary>
    public static bool Fits(int count, int cell, Vector2 area)
    {
        var (rows, cols) = Grid(count);
        return rows * cell <= area.Y && cols * cell <= area.X;
    }

    /// <summary>
    /// Start and end of the swim of each of <paramref name="count"/> fish: a block of cells at a random place in the
    /// area, entered from the left, filling row 0 first.
    /// </summary>
    public static List<(Vector3 From, Vector3 To)> Formation(int count, int cell, Vector2 area)
    {
        var (rows, cols) = Grid(count);
        var halfH = rows * cell * 0.5f;
        var halfW = cols * cell * 0.5f;
        var yBase = Between(halfH, area.Y - halfH);
        var xBase = Between(halfW, area.X - halfW);
        var cells = new List<(Vector3, Vector3)>(count);
        for (var i = 0; i < count; i++)
        {
            int c = i % cols, r = i / cols;
            var y = yBase + cell * 0.5f + r * cell - halfH;
            cells.Add((new Vector3(c * cell - 3 * halfW, y, 0), new Vector3(xBase + cell * 0.5f + c * cell - halfW, y, 0)));
        }
        return cells;
    }

    private static float Between(float min, float max) => min + RandomExtensions.RandomUnit() * (max - min);

    /// <summary>
    /// Lays out the next round from the game's running values (the mode, its sequence count and the last colour, all
    /// moved as the round needs). <paramref name="poolSize"/> bounds the swarm.
    /// </summary>
    public static RoundPlan Build(ref GameMode mode, ref int currentSequence, ref string lastColor, Difficulty d, Config config,
        IReadOnlyList<string> fishTypes, IReadOnlyList<string> colorNames, int poolSize, Vector2 area)
    {
        var direction = RandomExtensions.RandomEnum<AnswerDirection>();
        var types = fishTypes.ToList().RandomSubset(d.fishTypes);
        var colors = colorNames.ToList();

        string targetColor;
        if (mode == GameMode.UniqueColor) targetColor = lastColor;
        else
        {
            targetColor = colors.RandomValue();
            lastColor = targetColor;
        }
        var changed = NextMode(ref mode, ref currentSequence, ref lastColor, ref targetColor, d, colors);
        if (mode == GameMode.UniqueColor) colors.Remove(targetColor);

        var size = SwarmSize(d.minSwarmSize, d.maxSwarmSize, poolSize);
        var looks = new List<(bool Target, string Color)>(size) { (true, targetColor) };
        for (var k = 1; k < size; k++) looks.Add((false, colors.RandomValue()));
        looks.Shuffle();

        var cells = Formation(size, config.answerFishSize, area);
        var swarm = new List<SwarmFish>(size);
        for (var i = 0; i < size; i++)
        {
            var small = looks[i].Target ? mode == GameMode.Smallest : mode == GameMode.Biggest;
            swarm.Add(new SwarmFish(looks[i].Target, types.RandomValue(), looks[i].Color,
                small ? config.answerFishSizeSmall : config.answerFishSize, cells[i].From, cells[i].To));
        }
        return new RoundPlan(mode, changed, direction, targetColor, swarm);
    }
}
