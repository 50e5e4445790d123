namespace Mindorra.Data;

/// <summary>The last score against the world-wide score.</summary>
public enum ScoreProgressType
{
    first = 0,
    lower = 1,
    same = 2,
    hight = 3,
}
