using Mindorra.Data;
using Mindorra.Platform.Input;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra;

/// <summary>
/// A screen of the main menu. Views are passive: systems subscribe to their open and close events and
/// fill their widgets; <see cref="UISystem"/> binds their buttons and moves between them.
/// </summary>
public class MenuView : Behaviour
{
    public delegate void OpenHandler();
    public delegate void CloseHandler();

    public bool isAbstract;
    public bool isRoot;
    public bool isOptional;
    public List<MenuView> subMenus = new();
    public Button?[] buttonsToOpen = Array.Empty<Button?>();
    public UIData.MenuType menuType;
    public bool backDueAndroidButton = true;
    public Button? backButton;
    public UIData.MenuType backMenuType;
    public UIData.MenuType parentType;
    public bool isBeenOpen;
    public bool isBeenClose;

    public event OpenHandler? OnOpen;
    public event OpenHandler? OnFirstOpen;
    public event CloseHandler? OnClose;
    public event CloseHandler? OnFirstClose;

    public UIData.MenuType MenuType => menuType;
    public UIData.MenuType BackMenuType => backMenuType;
    public Button? BackButton => backButton;
    public List<MenuView> SubMenus => subMenus;
    public UIData.MenuType ParentType => parentType;
    public bool IsAbstract => isAbstract;
    public bool IsRoot => isRoot;
    public bool IsOptional => isOptional;
    public Button?[] ButtonsToOpen { get => buttonsToOpen; set => buttonsToOpen = value ?? Array.Empty<Button?>(); }

    public virtual void Open()
    {
        Log.Info("Open " + menuType);
        UiAnalytics.AdvanceTo(menuType);
        GameObject.SetActive(true);
        OnOpen?.Invoke();
        if (!isBeenOpen)
        {
            isBeenOpen = true;
            OnFirstOpen?.Invoke();
        }
    }

    public virtual void Close()
    {
        OnClose?.Invoke();
        if (!isBeenClose)
        {
            isBeenClose = true;
            OnFirstClose?.Invoke();
        }
        GameObject.SetActive(false);
    }

    public virtual void OnBackButton()
    {
        if (backDueAndroidButton && backButton != null) backButton.OnClick.Invoke();
    }

    public virtual void Init(UserData userData) { }

    protected override void Update()
    {
        if (HintController.Instance != null && !HintController.Instance.IsPopupActive && InputState.BackPressed)
            OnBackButton();
    }
}

/// <summary>A full screen that replaces the screen below it.</summary>
public class ScreenMenuView : MenuView
{
    public UserData? userData;
    public ScrollRect? scroll;

    public virtual void SetData(UserData userData) => this.userData = userData;
}

/// <summary>A pop-up over the screen below it: its back button closes it instead of navigating.</summary>
public class PopupMenuView : MenuView
{
}
