using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.Tests.Framework.Session;

/// <summary>
/// A small round-based game for the session tests: each round shows a "Right" and a "Wrong" tile; a tap on
/// one judges the answer, and after the last round the game shows its results. <see cref="Answer"/> is its
/// automatic player.
/// </summary>
public sealed class SessionGame : GameFramework
{
    public const string SceneName = "sessionGame";

    public sealed class Difficulty : XmlConfig.StandardDifficulty
    {
        public Scoring score = new();
    }

    public sealed class Weights : XmlConfig.StandardWeights
    {
        public Scoring score = new();
    }

    public sealed class Config : XmlConfig<Difficulty, Weights> { }

    /// <summary>Rounds and session time of every session, set before the scene loads.</summary>
    public static int Rounds = 3;
    public static float SessionSeconds;
    /// <summary>Raised when a session is set up (tests change the config before the level is read).</summary>
    public static Action<Config>? Configure;

    public Config config = new();
    public Difficulty currentDifficulty = new();
    public Button? rightButton, wrongButton;
    public readonly List<TestState> visited = new();

    public override void CalculateCurrentDifficulty() => currentDifficulty = config.Interpolate(levelPercentage);

    protected override void Start()
    {
        foreach (var d in new[] { config.lowestDifficulty, config.highestDifficulty })
        {
            d.numRounds = Rounds;
            d.levelTime = SessionSeconds;
            d.score.correct = 100;
            d.score.levelUp = 2;
            d.score.levelDown = 2;
        }
        config.maxLevel = 10;
        config.levelIncrease = 1;
        config.levelDecrease = -1;
        Configure?.Invoke(config);
        rightButton!.OnClick.AddListener(() => Judge(true));
        wrongButton!.OnClick.AddListener(() => Judge(false));
        StartGame(config, ref currentDifficulty, TestState.ShowingTest);
    }

    private void Judge(bool correct)
    {
        if (currentState != TestState.AwaitingInput) return;
        currentState = correct ? TestState.CorrectAnswer : TestState.IncorrectAnswer;
    }

    /// <summary>The automatic player's answer: a tap on the right or the wrong tile.</summary>
    public void Answer(bool right) => (right ? rightButton : wrongButton)!.Press();

    /// <summary>Whether the game waits for an answer.</summary>
    public bool Waiting => currentState == TestState.AwaitingInput;

    public override Task<TestState> ShowingTestState()
    {
        visited.Add(TestState.ShowingTest);
        return Task.FromResult(TestState.AwaitingInput);
    }

    public override Task<TestState> CorrectAnswerState() => Answered(true);

    public override Task<TestState> IncorrectAnswerState() => Answered(false);

    private Task<TestState> Answered(bool correct)
    {
        visited.Add(correct ? TestState.CorrectAnswer : TestState.IncorrectAnswer);
        evaluateScore(config, currentDifficulty.score, correct ? StatUpdate.Correct | StatUpdate.UpdateStreak : StatUpdate.Incorrect | StatUpdate.UpdateStreak);
        _stats.roundsCleared++;
        OnScoreEvent(correct ? rightButton : wrongButton, correct ? currentDifficulty.score.correct * (topGamePanel?.GetMaxRound() ?? 1) : 0);
        if (endType == GameEndType.Time) return Task.FromResult(TestState.ShowingTest);
        return Task.FromResult(topGamePanel!.UpdateRoundUp() ? TestState.ShowingTest : TestState.GameComplete);
    }

    public override async Task<TestState> GameCompleteState()
    {
        visited.Add(TestState.GameComplete);
        await ShowResults(true);
        return TestState.GameComplete;
    }

    /// <summary>Builds the scene: the in-game panels, the two answer tiles and the game.</summary>
    public static void Build(Scene scene)
    {
        var panels = GameScenePanels.Build();
        var play = GameUi.Fill("Play Area", panels.canvas!.Transform);
        play.SetSiblingIndex(0);
        var background = play.GameObject.AddComponent<RawImage>();
        background.Color = Color.FromHex("#fff6ec");
        var right = Tile(play, "Right", new Vector2(-120, -60), Color.FromHex("#4cbb6c"));
        var wrong = Tile(play, "Wrong", new Vector2(120, -60), Color.FromHex("#ff7aa2"));
        new GameObject("Session Game").AddComponent<SessionGame>(g =>
        {
            g.rightButton = right;
            g.wrongButton = wrong;
        });
    }

    private static Button Tile(RectTransform parent, string label, Vector2 position, Color color) =>
        PanelUi.PillButton(label, parent, new Vector2(0.5f), position, new Vector2(200, 200), color, label);
}
