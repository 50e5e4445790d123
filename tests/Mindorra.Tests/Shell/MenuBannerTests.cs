using System.Numerics;
using Mindorra.Platform.Services.Ads;
using Mindorra.Platform.Ui;
using Mindorra.Scenes;
using Mindorra.Tests.Services;

namespace Mindorra.Tests.Shell;

/// <summary>The menu's banner takes its own strip at the bottom: the tab bar and today's cards stay above it.</summary>
public class MenuBannerTests
{
    const string MenuBanner = "mindorra-banner-menu";

    // Lowest and highest y (design pixels, y up from the screen's bottom edge) of a rectangle.
    static (float Bottom, float Top) Span(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners.Min(c => c.Y), corners.Max(c => c.Y));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_tab_bar_sits_above_the_banner_and_the_cards_scroll_into_reach(bool useAds)
    {
        MenuState.Reset();
        using var rig = new AdsRig(useAds);
        try
        {
            rig.Data.userData.email = Data.UserData.GuestEmail;
            // The ads object lives across scenes, as the start-up scene's does.
            Platform.Scene.SceneObject.DontDestroyOnLoad(rig.Host.Find("App")!);
            MainMenuScene.Records = () => rig.Data;
            MainMenuScene.Register();
            rig.Host.LoadScene(MainMenuScene.Name);
            rig.Host.Step(60);
            HintController.Instance?.CloseHint();
            rig.Host.Step(2);

            var bannerUp = AdsMediation.IsBannerVisible(MenuBanner);
            Assert.Equal(useAds, bannerUp);
            var room = bannerUp ? AdsMediation.BannerHeight : 0f;
            var bar = (RectTransform)rig.Host.Find("MainTabbar/Buttons Panel")!.Transform;
            Assert.Equal(room, Span(bar).Bottom, 0.5f);

            // Today's cards: the view they scroll in ends at the bar, and its content reaches the skills card.
            var view = (RectTransform)rig.Host.Find("Today/Scroll View")!.Transform;
            Assert.Equal(Span(bar).Top, Span(view).Bottom, 0.5f);
            var skills = (RectTransform)rig.Host.Find("Today/Scroll View/Content/Domains")!.Transform;
            var scroll = view.GameObject.GetComponent<ScrollRect>()!;
            scroll.VerticalNormalizedPosition = 0f;
            rig.Host.Step(2);
            Assert.True(Span(skills).Bottom >= Span(view).Bottom - 0.5f, $"skills card ends at {Span(skills).Bottom}, view at {Span(view).Bottom}");
        }
        finally
        {
            MenuState.Reset();
        }
    }
}
