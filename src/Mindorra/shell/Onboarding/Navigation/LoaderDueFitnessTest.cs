using Mindorra.Data;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;

namespace Mindorra.UI;

/// <summary>Opens the notification-permission view once per installation, on the first showing after the fitness test is done.</summary>
public class LoaderDueFitnessTest : Behaviour
{
    public const string alwaysShow = "permissionViewShowAfterFitnessTest";

    public TrainingProgramData? trainingProgramData;
    public BaseView? permissionView;

    protected override void OnEnable()
    {
        var program = trainingProgramData;
        if (program == null || permissionView == null) return;
        var games = program.TrainingProgramGamesData;
        var done = games.Count(g => g.isComplete);
        if (done != games.Count || !program.isFitnessTest || SettingsStore.HasKey(alwaysShow)) return;
        SettingsStore.SetInt(alwaysShow, 1);
        PermissionViewOpening.Open(permissionView);
    }
}
