using Mindorra.VisualPuzzle;

namespace Mindorra.Model.AppSystems;

/// <summary>Fills the training summary at each menu start.</summary>
public class TrainingPopupSystem : BaseSystem
{
    public TrainingPopup? trainingPopup;

    public override void Init(AppData data)
    {
        base.Init(data);
        int n = data.trainingProgramData.GetTodayGamesCount();
        int d = data.trainingProgramData.GetCompleteGamesCount();
        if (n == 0 || trainingPopup == null) return;
        trainingPopup.AddStartButtonText(GetStartButtonText(n, d));
        trainingPopup.InitProgressLines(n);
        trainingPopup.UpdateProgress((float)d / n);
        trainingPopup.AddGamesCountText(n, n - d);
    }

    public string GetStartButtonText(int count, int done) =>
        done == 0 ? LocalizationManager.Get("training_start") : done == count ? LocalizationManager.Get("training_replay") : LocalizationManager.Get("training_continue");
}
