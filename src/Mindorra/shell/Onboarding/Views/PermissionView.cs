using Mindorra.Platform.Ui;

namespace Mindorra.UI;

/// <summary>
/// Asks for training reminders. When they were granted before it steps back at once; its grant button
/// records the grant, steps back and raises <see cref="Granted"/>.
/// </summary>
public class PermissionView : BaseView
{
    public Button? permissionAccess;

    /// <summary>Raised after the user granted notifications here.</summary>
    public event Action? Granted;

    protected override void Awake() => permissionAccess?.OnClick.AddListener(GrantPermission);

    public override bool AvailableToExit => true;

    public override void LoadPrevState() => GameObject.SetActive(false);

    public override void Open()
    {
        base.Open();
        if (PermissionSystem.AlreadyAskPermission) HistoricalViewSystem.Instance?.LoadPrevView();
    }

    public void GrantPermission()
    {
        PermissionSystem.GrantPermission();
        HistoricalViewSystem.Instance?.LoadPrevView();
        Granted?.Invoke();
    }
}
