using Mindorra.NetworkAPI;
using Mindorra.Platform.Logging;
using Mindorra.VisualPuzzle;

namespace Mindorra.Model.AppSystems;

/// <summary>At each menu start: brings the time zone and today's program up to date, then draws the week.</summary>
public class TrainingCalendarSystem : BaseSystem
{
    public TrainingCalendar? trainingCalendar;

    /// <summary>The running refresh (tests wait for it).</summary>
    public Task? Refresh { get; private set; }

    public override void Init(AppData data)
    {
        base.Init(data);
        Refresh = GetTrainingDataAndDraw();
    }

    async Task GetTrainingDataAndDraw()
    {
        try
        {
            await GetTrainingData();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // A failed refresh leaves the records as they were; the week is drawn from them.
            Log.Exception(e);
        }
        if (this == null || data == null) return;
        trainingCalendar?.Init(data.trainingCalendarData, data.trainingProgramData, false);
    }

    public async Task GetTrainingData()
    {
        var network = FindObjectOfType<NetworkManager>();
        if (network == null) return;
        await network.ActivateTimezoneRequest();
        await network.SynchronizeDailyTraining();
    }
}
