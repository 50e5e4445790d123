/*
 * Walks the onboarding page by page in the shared window and saves a screenshot of each. Controls
 * are found by their path under the onboarding canvas and set directly, and the root view is then
 * told to move on. Frames run after each change so that the shot shows its result, and the count
 * of saved shots is checked at the end.
 */
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.Scenes;
using Mindorra.UI;
using static Mindorra.Smoke.GameShots;

namespace Mindorra.Smoke;

/// <summary>The onboarding in a real window: a screenshot of every page, the exit question and the sign-in slot.</summary>
[Collection(WindowCollection.Name)]
public class OnboardingShotsTests(SharedWindow shared)
{
    [Fact]
    [Trait("Category", "Window")]
    public void Every_onboarding_page_in_a_window_saves_its_screenshot()
    {
        using var shots = new GameShots(shared, "onboarding", "MINDORRA_ONBOARDING_SHOTS");
        // Both scenes are registered up front, as the login scene is loaded by name on top of the
        // first one later.
        FirstLoginScene.Register();
        LoginScene.Register();
        SceneManager.LoadScene(FirstLoginScene.Name);
        Step(40);
        shots.Shot("01-welcome");
        var slides = Find<PageScrollView>("Welcome/Slides");
        slides.GoToPage(2);
        Step(60);
        shots.Shot("02-welcome-last");

        Find<Button>("Welcome/Get Started Button").Press();
        Step(40);
        shots.Shot("03-intro");
        // This one view holds all the question steps, so the same reference serves until it is
        // closed.
        var root = Find<RootView>("Questions");
        root.LoadNextView();
        Step(40);
        Find<InputField>("Questions/Steps/Name/Content/Name Field").Text = "Zoë";
        Step(5);
        shots.Shot("04-name");
        root.LoadNextView();
        Step(40);
        // An age of 12 brings up the warning for the shot; it is replaced by 34 before moving on.
        Find<InputField>("Questions/Steps/Age/Content/Age Field").Text = "12";
        Step(5);
        shots.Shot("05-age-warning");
        Find<InputField>("Questions/Steps/Age/Content/Age Field").Text = "34";
        root.LoadNextView();
        Step(40);
        Find<Toggle>("Questions/Steps/Focus/Content/Focus SharpenFocus").IsOn = true;
        Find<Toggle>("Questions/Steps/Focus/Content/Focus ProblemSolving").IsOn = true;
        Step(5);
        shots.Shot("06-focus");
        root.LoadNextView();
        Step(40);
        Find<GoalElementView>("Questions/Steps/Goal/Content/Goal Relax").Click();
        Step(5);
        shots.Shot("07-goal");
        // Jumps straight to view 5 instead of stepping there, and sets CurrentViewID to agree with
        // the view shown.
        root.LoadView(5);
        root.CurrentViewID = 5;
        Step(20);
        shots.Shot("08-upload");
        root.Close();
        Find<ExitView>("Exit").Open();
        Step(10);
        shots.Shot("09-exit");
        Find<ExitView>("Exit").Close();

        // Loaded additively, so the onboarding canvas stays in place beneath the login.
        SceneManager.LoadScene(LoginScene.Name, LoadSceneMode.Additive);
        Step(10);
        shots.Shot("10-login");
        Assert.Equal(10, shots.Saved.Count);
    }

    /// <summary>
    /// Throws with the missing path in its message, so a renamed object is named at once instead of
    /// surfacing as a null reference later.
    /// </summary>
    static T Find<T>(string path) where T : Component
    {
        var canvas = GameObject.Find("FirstLogin UI") ?? throw new InvalidOperationException("no onboarding canvas");
        return canvas.Transform.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name + " on " + path);
    }
}
