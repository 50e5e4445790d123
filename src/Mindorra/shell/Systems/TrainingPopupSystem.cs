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

    /// <summary>The start button's word for a program of <paramref name="count"/> games with <paramref name="done"/> done (the program sheet says the same).</summary>
    public static string GetStartButtonText(int count, int done) =>
        done == 0 ? LocalizationManager.Get("training_start") : done == count ? LocalizationManager.Get("training_replay") : LocalizationManager.Get("training_continue");
}
