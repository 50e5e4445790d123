namespace Mindorra.Date;

/// <summary>A day rule for trying the counter out: the count becomes the gap between the two days of the month.</summary>
public class TestingDateInspector : IDateInspector
{
    public void CalculateDate(ApplicationActivationDate last, ApplicationActivationDate current)
    {
        DailySessionManager.GetInstance().NumberDailySession = Math.Abs(current.day - last.day);
    }
}
