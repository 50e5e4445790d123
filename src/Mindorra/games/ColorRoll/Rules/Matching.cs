namespace Games.ColorRoll;

/// <summary>Which rolling balls a tapped answer matches: the same colour text, and rolling for longer than <see cref="MinAge"/>.</summary>
public static class Matching
{
    /// <summary>Seconds a ball rolls before a tap can match it.</summary>
    public const float MinAge = 0.25f;

    public static bool Matches(string answer, string rolling, float age) => age > MinAge && answer.Length > 0 && rolling == answer;

    /// <summary>The indices of the balls of <paramref name="rolling"/> the answer matches, in order.</summary>
    public static List<int> Matches(string answer, IReadOnlyList<(string ColorData, float Age)> rolling) =>
        Enumerable.Range(0, rolling.Count).Where(i => Matches(answer, rolling[i].ColorData, rolling[i].Age)).ToList();
}
