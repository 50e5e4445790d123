namespace Mindorra.Date;

/// <summary>The rule that counts a new app day.</summary>
public interface IDateInspector
{
    void CalculateDate(ApplicationActivationDate last, ApplicationActivationDate current);
}

/// <summary>Any start on another date, earlier or later, counts one more day.</summary>
public class DefaultDateInspector : IDateInspector
{
    public void CalculateDate(ApplicationActivationDate last, ApplicationActivationDate current)
    {
        DailySessionManager.GetInstance().NumberDailySession += 1;
    }
}
