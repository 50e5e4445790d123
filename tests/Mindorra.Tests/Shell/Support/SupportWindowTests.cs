/*
 * Draws the rating card, the mail and link fallbacks and the update screen over the main menu in a
 * real window, and saves a picture of each. The engine must be running and the menu loaded before
 * a card is shown, and each card is dealt with before the next one so that the pictures stay
 * separate. The finally block returns the shared static state to what headless tests expect.
 */
using Mindorra.Data;
using Mindorra.DefaultNamespace.UI;
using Mindorra.Assets.Scripts.Helpers;
using Mindorra.Model.AppSystems;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Scenes;

namespace Mindorra.Tests.Shell.Support;

public class SupportWindowTests
{
    static void Shoot(RaylibBackend window, string name) => WindowShots.Save(window, "support-shots", name, 60);

    [Fact]
    [Trait("Category", "Window")]
    public void The_rating_card_the_update_screen_and_the_mail_to_copy_in_a_window()
    {
        // Checked before the window is created, so a missing display fails with a hint on how to
        // run the test.
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        MenuState.Reset();
        using var window = new RaylibBackend();
        try
        {
            Engine.Initialize(new EngineOptions { Backend = window, FixedDeltaTime = 1f / 60f, ClearColor = Color.FromHex("#f4f1ff") });
            var app = AppData.CreateFromAssets();
            app.userData.email = UserData.GuestEmail;
            // The menu scene gets its records from this delegate, so it is set before the scene is
            // loaded.
            MainMenuScene.Records = () => app;
            MainMenuScene.Register();
            SceneManager.LoadScene(MainMenuScene.Name);
            // Thirty frames at 1/60 second give the menu half a second to settle before the hint
            // is closed.
            for (var i = 0; i < 30; i++) Engine.Step();
            HintController.Instance?.CloseHint();

            var rate = new GameObject("RateUsSystem").AddComponent<RateUsSystem>();
            rate.Activate();
            Shoot(window, "rate-card.png");
            rate.Choose(0);

            // An empty token keeps the pictured data block the same from run to run on that line.
            SupportService.PushTokenSource = () => "";
            SupportMailFallback.Show(SupportSettings.EmailTo, SupportMail.Subject, new SupportService(new UserData { UserId = "3f9c2a7e41d04b8a" }).FormatCurrentData());
            Shoot(window, "mail-fallback.png");
            SupportMailFallback.Current!.Close();

            LinkFallback.Show(SupportLinksHelper.TermsOfServiceUrl);
            Shoot(window, "link-fallback.png");
            LinkFallback.Current!.Close();

            var update = ForceUpdateUi.Build(new GameObject("Network").Transform);
            update.Open();
            Shoot(window, "force-update.png");
        }
        finally
        {
            SupportService.PushTokenSource = () => Mindorra.Corvane.Core.RemoteConfigurations.FirebaseController.Instance?.Token ?? "";
            Engine.Shutdown();
            // Comes after the shutdown and gives the asset store a headless backend, so later
            // tests don't depend on the closed window.
            AssetStore.UseBackend(new HeadlessBackend());
            MenuState.Reset();
        }
    }
}
