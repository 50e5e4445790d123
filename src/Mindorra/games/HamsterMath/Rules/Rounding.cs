namespace Games.HamsterMath;

/// <summary>The game's roundings of its interpolated points.</summary>
public static class Rounding
{
    /// <summary>Points to the nearest ten, halves away from zero on the positive side and toward it below: 44 → 40, 45 → 50, −5 → 0, −15 → −10.</summary>
    public static int ToTens(int points) => (points + 5) / 10 * 10;
}
