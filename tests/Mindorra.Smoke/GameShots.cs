using Mindorra.GameSetup;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>
/// A game scene in the shared real window for screenshots: starts the engine on the window, registers the game scenes
/// and a stand-in menu, and saves numbered PNGs into the folder an environment variable names (else the test output).
/// Dispose shuts the engine down and gives the asset store its headless backend back.
/// </summary>
public sealed class GameShots : IDisposable
{
    private readonly SharedWindow _shared;
    private readonly string _dir, _prefix;
    public readonly List<string> Saved = new();

    public GameShots(SharedWindow shared, string prefix, string folderVariable)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        _shared = shared;
        _prefix = prefix;
        _dir = Environment.GetEnvironmentVariable(folderVariable) ?? AppContext.BaseDirectory;
        Directory.CreateDirectory(_dir);
        Engine.Initialize(new EngineOptions { Backend = shared.Window, FixedDeltaTime = 1f / 60f, ClearColor = Color.White });
        currentGameData = null;
        GameScenes.RegisterAll();
        SceneManager.Register(MainMenuScene, scene => { _ = new GameObject("Menu"); });
    }

    public void Shot(string name)
    {
        var path = Path.Combine(_dir, _prefix + "-" + name + ".png");
        Assert.True(_shared.Window.SaveScreenshot(path), "the screenshot was not saved: " + path);
        Saved.Add(path);
    }

    /// <summary>
    /// After <paramref name="settleFrames"/> frames shoots the pre-game panel ("1-pregame") and presses play; when the
    /// how-to-play slides open, shoots them ("2-howtoplay") and presses their play button.
    /// </summary>
    public void ThroughPanels(GameFramework game, int settleFrames = 50)
    {
        Step(settleFrames);
        Shot("1-pregame");
        game.preGamePanel!.playGameButton!.Press();
        Step(40);
        if (!game.howToPlayPanel!.IsOpen) return;
        Shot("2-howtoplay");
        game.howToPlayPanel.playButton!.Press();
    }

    public static void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Engine.Step();
    }

    /// <summary>Steps until <paramref name="done"/> holds or <paramref name="maxFrames"/> frames have passed, running <paramref name="afterEach"/> after every frame.</summary>
    public static void StepUntil(Func<bool> done, int maxFrames, Action? afterEach = null)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Engine.Step();
            afterEach?.Invoke();
        }
    }

    public void Dispose()
    {
        Console.WriteLine($"{_prefix} screenshots: " + string.Join(", ", Saved));
        currentGameData = null;
        Engine.Shutdown();
        AssetStore.UseBackend(new HeadlessBackend());
    }
}
