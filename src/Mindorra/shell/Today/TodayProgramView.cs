using Mindorra.Data;
using Mindorra.Model.AppSystems;

namespace Mindorra;

/// <summary>Today's program as a pop-up over the main menu.</summary>
public class TodayProgramView : PopupMenuView
{
    public TodayProgramView() => backDueAndroidButton = true;

    public override void Init(UserData userData)
    {
        backButton?.OnClick.AddListener(() =>
        {
            TodayGamesSystem.IsDailyOpen = false;
            // Opened straight (at start or on the way back from a game) the pop-up is not on the screen
            // stack, so navigating back leaves it up: close it here.
            if (GameObject.ActiveSelf) Close();
        });
    }

    public override void Open()
    {
        TodayGamesSystem.InDailyTraining = true;
        TodayGamesSystem.IsDailyOpen = true;
        AdsManager.Instance?.HideBanner();
        base.Open();
    }

    public override void Close()
    {
        // The menu closes every screen once as it starts; that is no leaving of the program.
        if (isBeenOpen) TodayGamesSystem.InDailyTraining = false;
        TryShowAds();
        base.Close();
    }

    public void TryShowAds()
    {
        if (AdsManager.Instance is { IsShouldShowAds: true } ads) ads.ShowBanner();
    }
}
