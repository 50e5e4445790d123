namespace Mindorra.Server.Domain;

/// <summary>Age groups of the population statistics, by their rising lower bounds.</summary>
public static class AgeGroups
{
    public static readonly int[] Bounds = [0, 18, 25, 35, 45, 55, 65];

    /// <summary>The group of an age: the number of bounds after the first that are not above it.</summary>
    public static int IndexFor(int age)
    {
        var g = 0;
        for (var i = 1; i < Bounds.Length && Bounds[i] <= age; i++) g = i;
        return g;
    }

    /// <summary>Whole years between the birth date and the day, or null without a birth date.</summary>
    public static int? Age(DateOnly? birth, DateOnly today)
    {
        if (birth is not { } b) return null;
        var age = today.Year - b.Year;
        if (today < b.AddYears(age)) age--;
        return Math.Max(age, 0);
    }
}
