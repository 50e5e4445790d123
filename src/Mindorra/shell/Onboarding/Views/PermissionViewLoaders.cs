using System.Collections;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;
using Mindorra.Platform.Ui;

namespace Mindorra.UI;

/// <summary>Opens the permission view the first time its object becomes active once the app is running.</summary>
public class PermissionViewLoader : Behaviour
{
    public BaseView? permissionView;
    public bool onceLoad;

    protected override void OnEnable()
    {
        if (GameTime.Time > 0) StartRoutine(TryLoadPermissionView());
    }

    public IEnumerator TryLoadPermissionView()
    {
        if (onceLoad || permissionView == null) yield break;
        onceLoad = true;
        yield return new WaitForSeconds(0.1f);
        PermissionViewOpening.Open(permissionView);
    }
}

/// <summary>A button that opens the permission view, unless notifications were granted already.</summary>
public class PermissionViewLoaderDueMenu : Behaviour
{
    public Button? button;
    public BaseView? permissionView;

    protected override void Start() => button?.OnClick.AddListener(OpenPermission);

    public void OpenPermission()
    {
        if (PermissionSystem.AlreadyAskPermission || permissionView == null) return;
        PermissionViewOpening.Open(permissionView);
    }
}

static class PermissionViewOpening
{
    /// <summary>Appends the view to its history and opens it.</summary>
    public static void Open(BaseView view)
    {
        HistoricalViewSystem.Instance?.LoadNewView(view);
        view.Open();
    }
}
