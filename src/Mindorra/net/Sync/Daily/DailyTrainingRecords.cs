namespace Mindorra.DailyTrainingAPI;

/// <summary>One game of today's program as the server lists it.</summary>
public readonly record struct ClusterData(string ID, int Order, bool IsCompleted);

/// <summary>The week's training marks, index 0 Sunday to 6 Saturday.</summary>
public sealed class CalendarTrainingData
{
    public bool[] DayCompleted = new bool[7];
}
