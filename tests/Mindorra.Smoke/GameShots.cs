using System.Numerics;
using Mindorra.GameSetup;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Input;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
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
    /// <summary>What the layout check found on the shots, each line led by the shot's name; Dispose fails the test on any.</summary>
    public readonly List<string> LayoutProblems = new();
    /// <summary>Overlaps a game's layout means but cannot mark (see <see cref="LayoutCheck.Run"/>).</summary>
    public Func<GameObject, GameObject?, bool>? AllowedOverlap { get; set; }

    /// <summary>Screenshots named "<paramref name="prefix"/>-…png", saved into the folder <c>MINDORRA_SHOTS</c> names (else the test output).</summary>
    public GameShots(SharedWindow shared, string prefix) : this(shared, prefix, "MINDORRA_SHOTS") { }

    public GameShots(SharedWindow shared, string prefix, string folderVariable)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        _shared = shared;
        _prefix = prefix;
        _dir = Environment.GetEnvironmentVariable(folderVariable) ?? AppContext.BaseDirectory;
        Directory.CreateDirectory(_dir);
        Engine.Initialize(new EngineOptions { Backend = shared.Window, FixedDeltaTime = 1f / 60f, ClearColor = Color.White });
        Engine.PaintOnlyOnRepaint = true;
        currentGameData = null;
        GameScenes.RegisterAll();
        SceneManager.Register(MainMenuScene, scene => { _ = new GameObject("Menu"); });
    }

    public void Shot(string name)
    {
        // Frames between shots are worked out but not shown; the shot's own frame is painted.
        Engine.Repaint();
        Engine.Step();
        var path = Path.Combine(_dir, _prefix + "-" + name + ".png");
        Assert.True(_shared.Window.SaveScreenshot(path), "the screenshot was not saved: " + path);
        Saved.Add(path);
        LayoutProblems.AddRange(LayoutCheck.Run(Engine.LastDrawList, AllowedOverlap).Select(p => $"{_prefix}-{name}: {p}"));
    }

    /// <summary>
    /// After <paramref name="settleFrames"/> frames shoots the pre-game panel ("1-pregame") and its science card
    /// ("1-science"), and presses play; when the how-to-play slides open, shoots every page ("2-howtoplay-N") and presses
    /// their play button.
    /// </summary>
    public void ThroughPanels(GameFramework game, int settleFrames = 50)
    {
        Step(settleFrames);
        Shot("1-pregame");
        var pre = game.preGamePanel!;
        if (pre.sciencePanel != null)
        {
            pre.sciencePanel.Show();
            Step(40);
            Shot("1-science");
            pre.scienceCloseButton!.Press();
            Step(40);
        }
        pre.playGameButton!.Press();
        Step(40);
        var slides = game.howToPlayPanel!;
        if (!slides.IsOpen) return;
        var pages = currentGameData?.howToPlayData.howToPlayElements.Length ?? 1;
        for (var page = 0; page < pages; page++)
        {
            slides.contentSnapManager?.GoToPage(page, animate: false);
            Step(6);
            Shot("2-howtoplay-" + (page + 1));
        }
        slides.contentSnapManager?.GoToPage(0, animate: false);
        slides.playButton!.Press();
    }

    /// <summary>
    /// A short session of the game in <paramref name="sceneName"/>, from level <paramref name="lastLevel"/>, shot on the way:
    /// the pre-game panel, the how-to-play slides, a round once <paramref name="ready"/> holds, the same round just after a
    /// wrong answer, and the results (every later round answered right). <paramref name="answer"/> answers the round on
    /// screen right or wrong; <paramref name="seconds"/> is the session's length. A game that shows something before its
    /// first round passes <paramref name="opening"/>: once it holds, "2-opening" is shot.
    /// </summary>
    public T Session<T>(string sceneName, int lastLevel, Func<T, bool> ready, Action<T, bool> answer, float seconds = 14f, int settleFrames = 50,
        Func<T, bool>? opening = null)
        where T : GameFramework
    {
        SceneManager.LoadScene(sceneName);
        // Built but not started yet.
        var game = SceneObject.FindObjectOfType<T>()!;
        var config = (XmlConfig)game.GetType().GetField("_config")!.GetValue(game)!;
        var ends = config.GetType().GetFields().Where(f => f.Name is "lowestDifficulty" or "highestDifficulty").Select(f => (XmlConfig.StandardDifficulty)f.GetValue(config)!);
        foreach (var end in ends) end.levelTime = seconds;
        currentGameData!.lastLevel = lastLevel;
        ThroughPanels(game, settleFrames);
        if (opening != null)
        {
            StepUntil(() => opening(game), 60 * 20);
            Shot("2-opening");
        }
        StepUntil(() => ready(game), 60 * 20);
        Step(20);
        Shot("3-round");
        answer(game, false);
        Step(10);
        Shot("4-wrong");
        StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * ((int)seconds + 30), () =>
        {
            if (ready(game)) answer(game, true);
        });
        Step(90);
        Shot("5-results");
        return game;
    }

    /// <summary><see cref="Session{T}"/> of a yes-or-no game: ready while its buttons take presses; Yes is right when <paramref name="isYes"/> holds.</summary>
    public T YesNoSession<T>(string sceneName, int lastLevel, Func<T, YesNoAnswer> buttons, Func<T, bool> isYes, float seconds = 14f,
        Func<T, bool>? opening = null)
        where T : GameFramework =>
        Session<T>(sceneName, lastLevel,
            g => g.currentState == TestState.AwaitingInput && buttons(g) is { Touchable: true, IsUp: true },
            (g, right) => buttons(g).Press(isYes(g) == right), seconds, opening: opening);

    /// <summary>Presses at <paramref name="from"/> and moves to <paramref name="to"/> over <paramref name="steps"/> frames, still held.</summary>
    public static void PressAndMove(Vector2 from, Vector2 to, int steps)
    {
        Engine.Input.Enqueue(InputEvent.Move(from));
        Engine.Input.Enqueue(InputEvent.Down(from));
        Step(1);
        MoveHeld(from, to, steps);
    }

    /// <summary>Moves the held pointer from <paramref name="from"/> to <paramref name="to"/> over <paramref name="steps"/> frames.</summary>
    public static void MoveHeld(Vector2 from, Vector2 to, int steps)
    {
        for (var i = 1; i <= steps; i++)
        {
            Engine.Input.Enqueue(InputEvent.Move(Vector2.Lerp(from, to, i / (float)steps)));
            Step(1);
        }
    }

    /// <summary>Lets go of the pointer at <paramref name="at"/>.</summary>
    public static void Release(Vector2 at) => Engine.Input.Enqueue(InputEvent.Up(at));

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

    /// <summary>
    /// The play field of the game last opened at its lowest level and at its top level, each two seconds after it first
    /// waits for an answer (or after <paramref name="maxSeconds"/>): "6-level-0" and "6-level-top". Dispose takes these
    /// shots when a test has not.
    /// </summary>
    public void PlayFieldAtBothEnds(float maxSeconds = 20f)
    {
        _bothEndsShot = true;
        if (currentGameData?.scene is not { Length: > 0 } scene || !SceneManager.IsRegistered(scene)) return;
        foreach (var top in new[] { false, true })
        {
            SceneManager.LoadScene(scene);
            Step(1);
            var game = SceneObject.FindObjectOfType<GameFramework>();
            if (game == null) return;
            var config = (XmlConfig)game.GetType().GetField("_config")!.GetValue(game)!;
            currentGameData!.lastLevel = top ? config.maxLevel : 0;
            Step(50);
            game.preGamePanel?.playGameButton?.Press();
            Step(40);
            if (game.howToPlayPanel is { IsOpen: true } slides) slides.playButton?.Press();
            StepUntil(() => game.currentState == TestState.AwaitingInput, (int)(60 * maxSeconds));
            // Pieces that fly in as the answers open have landed.
            Step(120);
            Shot(top ? "6-level-top" : "6-level-0");
        }
    }

    private bool _bothEndsShot;

    public void Dispose()
    {
        if (!_bothEndsShot && currentGameData != null) PlayFieldAtBothEnds();
        Console.WriteLine($"{_prefix} screenshots: " + string.Join(", ", Saved));
        currentGameData = null;
        Engine.Shutdown();
        AssetStore.UseBackend(new HeadlessBackend());
        Assert.True(LayoutProblems.Count == 0, "the layout check found:\n" + string.Join("\n", LayoutProblems));
    }
}
