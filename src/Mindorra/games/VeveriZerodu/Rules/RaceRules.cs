using Mindorra;

namespace Games.VeveriZerodu;

/// <summary>The race's rules that need no scene: a round's colours, the score of an answer, the finishing order.</summary>
public static class RaceRules
{
    public const string PlayerFrog = Podium.GreenFrog;
    public const string EasyFrog = "YellowFrog";
    public const string HardFrog = "PurpleFrog";

    /// <summary>
    /// One round over <paramref name="colours"/> colours: the answer a, and a different colour d. In
    /// <see cref="GameMode.MatchColorToWord"/> the bubble writes d's word in a's ink; in
    /// <see cref="GameMode.MatchWordToColor"/> a's word in d's ink. Word and ink so always differ.
    /// </summary>
    public static (int Answer, int Word, int Ink) DrawRound(GameMode mode, int colours)
    {
        var answer = RandomExtensions.RandomRange(0, colours);
        var others = Enumerable.Range(0, colours).Where(i => i != answer).ToList();
        var other = others.RandomValue();
        return mode == GameMode.MatchColorToWord ? (answer, other, answer) : (answer, answer, other);
    }

    /// <summary>The score of a right answer given after <paramref name="elapsed"/> seconds: the first entry it is faster than; null when none.</summary>
    public static int? RightScore(IReadOnlyList<Difficulty.Scoring> table, float elapsed) =>
        table.FirstOrDefault(e => elapsed < e.stimuliTime)?.score;

    /// <summary>The score of a wrong answer: the first entry whose time is exactly 0; null when the table has none.</summary>
    public static int? WrongScore(IReadOnlyList<Difficulty.Scoring> table) =>
        table.FirstOrDefault(e => e.stimuliTime == 0f)?.score;

    /// <summary>
    /// The three frogs by distance, furthest first; a tie goes to the player, then to the hard frog. Returns their
    /// object names in finishing order and the player's place (1 to 3).
    /// </summary>
    public static (string[] Order, int Place) FinishingOrder(float player, float easy, float hard)
    {
        var racers = new[] { (PlayerFrog, player, 0), (HardFrog, hard, 1), (EasyFrog, easy, 2) };
        var order = racers.OrderByDescending(r => r.Item2).ThenBy(r => r.Item3).Select(r => r.Item1).ToArray();
        return (order, Array.IndexOf(order, PlayerFrog) + 1);
    }
}
