using Mindorra.Platform.Device;
using Mindorra.Platform.Input;
using Mindorra.Platform.Ui;

namespace Mindorra.UI;

/// <summary>A view that may always be left; stepping back inside it hides it.</summary>
public class SimpleView : BaseView
{
    public override bool AvailableToExit => true;
    public override void LoadPrevState() => GameObject.SetActive(false);
}

/// <summary>A view holding a page-snapping scroll view: the back key pages back until the first page.</summary>
public class ScrollView : BaseView
{
    public PageScrollView? scroll;

    public override bool AvailableToExit => scroll == null || scroll.CurrentPage == 0;
    public override void LoadPrevState() => scroll?.PreviousPage();
}

/// <summary>Asks before the app quits; its button quits.</summary>
public class ExitView : BaseView
{
    public Button? exitButton;

    protected override void Awake() => exitButton?.OnClick.AddListener(Quit);

    public override bool AvailableToExit => true;

    public override void LoadPrevState()
    {
        if (InputState.BackPressed) Quit();
        else GameObject.SetActive(false);
    }

    public void Quit() => DeviceInfo.Quit();
}
