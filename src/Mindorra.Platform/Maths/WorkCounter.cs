namespace Mindorra.Platform.Maths;

/// <summary>
/// Counts the steps a round generator or solver takes (a draw, a placement tried, a node visited), so that its work
/// can be read as a figure that does not depend on the machine. Each thread counts on its own; a
/// <see cref="WorkMeter"/> reads the steps taken since it was started. A test that bounds a generator's steps says
/// what one of them is.
/// </summary>
public static class WorkCounter
{
    [ThreadStatic] private static long _steps;

    /// <summary>One step of work.</summary>
    public static void Step() => _steps++;

    /// <summary><paramref name="steps"/> steps of work at once.</summary>
    public static void Step(int steps) => _steps += steps;

    /// <summary>Every step this thread has taken.</summary>
    public static long Steps => _steps;
}

/// <summary>The steps counted by <see cref="WorkCounter"/> on this thread since <see cref="Start"/>.</summary>
public readonly struct WorkMeter
{
    private readonly long _start;

    private WorkMeter(long start) => _start = start;

    public static WorkMeter Start() => new(WorkCounter.Steps);

    public long Steps => WorkCounter.Steps - _start;
}
