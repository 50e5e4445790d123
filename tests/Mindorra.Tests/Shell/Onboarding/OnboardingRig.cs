/*
 * Starts the onboarding scene and reaches its views by object path, so tests can tap through the
 * pages as a user would. The constructor loads the scene and leaves it on the welcome page;
 * OpenQuestions must be called from there. Unlike MenuRig, it does not reset the menu's static
 * state.
 */
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;
using Mindorra.Scenes;
using Mindorra.UI;

namespace Mindorra.Tests.Shell.Onboarding;

/// <summary>The onboarding scene started headless on its own (no server client), with look-ups of its parts.</summary>
public sealed class OnboardingRig : IDisposable
{
    public TestHost Host { get; }

    public OnboardingRig()
    {
        Host = TestHost.Start();
        FirstLoginScene.Register();
        LoginScene.Register();
        Host.LoadScene(FirstLoginScene.Name);
        Host.Step(2);
    }

    public HistoricalViewSystem History => HistoricalViewSystem.Instance!;
    public RootView Root => Get<RootView>("Questions");
    public UI.ScrollView Welcome => Get<UI.ScrollView>("Welcome");
    public ExitView Exit => Get<ExitView>("Exit");

    /// <summary>
    /// A missing object and a missing component both end in the same exception, which names the
    /// type and path that were looked for.
    /// </summary>
    public T Get<T>(string path) where T : Component =>
        Host.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name + " on " + path);

    /// <summary>
    /// Two steps let the click take effect before the caller looks at the result.
    /// </summary>
    public void Tap(string path)
    {
        Host.Tap(path);
        Host.Step(2);
    }

    /// <summary>From the welcome page to the name step.</summary>
    public void OpenQuestions()
    {
        Tap("Welcome/Get Started Button");
        Tap("Questions/Steps/Intro/Content/Next Button");
    }

    /// <summary>
    /// The Focus and Goal pages call their button "Continue Button", the others "Next Button":
    /// "Age" gives "Questions/Steps/Age/Content/Next Button".
    /// </summary>
    public Button NextOf(string step) => Get<Button>("Questions/Steps/" + step + "/Content/" + (step is "Focus" or "Goal" ? "Continue Button" : "Next Button"));
    public bool WarningShown(string step) => Host.Find("Questions/Steps/" + step + "/Content/Warning")!.ActiveSelf;

    public void Dispose() => Host.Dispose();
}
