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
    private bool _asked;

    protected override void OnEnable() => TryOpen();

    /// <summary>The test's last game may be marked complete a moment after the screen shows (its report still on its way).</summary>
    protected override void Update() => TryOpen();

    private void TryOpen()
    {
        var program = trainingProgramData;
        if (_asked || program == null || permissionView == null) return;
        if (SettingsStore.HasKey(alwaysShow))
        {
            _asked = true;
            return;
        }
        var games = program.TrainingProgramGamesData;
        var done = games.Count(g => g.isComplete);
        if (done != games.Count || !program.isFitnessTest) return;
        _asked = true;
        SettingsStore.SetInt(alwaysShow, 1);
        PermissionViewOpening.Open(permissionView);
    }
}
