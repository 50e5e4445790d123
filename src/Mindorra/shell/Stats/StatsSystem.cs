using Mindorra.Platform.Storage;

namespace Mindorra;

/// <summary>The statistics screen's logic: the blocker, the brain-score refresh, the blur, then the content.</summary>
public class StatsSystem : BaseSystem
{
    public const string ShowBlurKey = "Show blur";

    public PerfomanceTabbarView? view;
    /// <summary>[0] a guest still in the fitness test, [1] a signed-in user there, [2] a guest otherwise.</summary>
    public string[] blurDescriptionTexts = [];

    public override void Init(AppData data)
    {
        base.Init(data);
        InitStats();
    }

    public void InitStats()
    {
        if (data == null || view == null) return;
        view.SetBlocker(string.IsNullOrEmpty(data.userData.UserId));
        BrainFactorController.Use(data).RefreshBrainFactor();
        var program = data.trainingProgramData;
        if (!SettingsStore.HasKey(ShowBlurKey))
            view.InitBlurPanel(data.userData.IsGuest, program.GetNotCompleteGame() == null, program.isFitnessTest, blurDescriptionTexts);
        if (SettingsStore.HasKey(ShowBlurKey)) view.InitStats(data.userData.stats, data.gamesData, this);
    }
}
