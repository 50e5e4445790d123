namespace Mindorra;

/// <summary>Marks a field of a game's difficulty configuration as part of its lowest, highest or weights table (for editing tools only).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DifficultyAttribute : Attribute
{
    public enum Difficulty { Lowest = 0, Highest = 1, Weights = 2 }

    public readonly Difficulty difficulty;

    public DifficultyAttribute(Difficulty difficulty) => this.difficulty = difficulty;
}
