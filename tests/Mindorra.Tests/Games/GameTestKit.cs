using Mindorra.Data;
using Mindorra.Model;
using Mindorra.UI.Game_panels.ResultPanel;
using Mindorra.GameSetup;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.Net;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GameKit;

/// <summary>
/// A game's automatic player: it reads the game's state and answers a round right or wrong on purpose.
/// </summary>
public interface IAutoPlayer
{
    /// <summary>The game waits for an answer and the play field takes taps.</summary>
    bool ReadyForAnswer { get; }

    /// <summary>Answers the current round; false when the round cannot be answered that way (e.g. no wrong choice exists).</summary>
    bool Answer(TestHost host, bool right);
}

/// <summary>
/// A player's eyes: <paramref name="look"/> runs at the end of every frame of the scene it is put in, so a player can
/// remember what was shown (the faces of an n-back game, the colours before they hide). Make the player when the scene
/// is loaded, before play starts.
/// </summary>
public sealed class PlayerEyes : Behaviour
{
    private Action? _look;

    public static void Open(Action look) => new GameObject("Player Eyes").AddComponent<PlayerEyes>()._look = look;

    protected override void LateUpdate() => _look?.Invoke();
}

/// <summary>The steps every game's tests share: its scene, the way from the pre-game panel to play, and whole sessions.</summary>
public static class GameTestKit
{
    public const string MenuMarker = "Menu Marker";

    /// <summary>Registers every game scene and a stand-in main menu.</summary>
    public static void RegisterScenes()
    {
        GameScenes.RegisterAll();
        SceneManager.Register(MainMenuScene, _ => new GameObject(MenuMarker));
    }

    /// <summary>
    /// A test host for playing the game of scene <paramref name="sceneName"/> as its catalogue entry, from
    /// <paramref name="lastLevel"/>, with the first-time slides on; scene transitions and session services start afresh.
    /// A <paramref name="window"/> draws the frames on screen.
    /// </summary>
    public static TestHost StartHost(string sceneName, int lastLevel, int seed, IRenderBackend? window = null)
    {
        var host = TestHost.Start(seed: seed, window: window);
        SceneTransitionSystem.ResetForNewProcess();
        SessionServices.ResetForNewProcess();
        var entry = GameCatalogue.Load().EnumerateGames().First(g => g.scene == sceneName);
        entry.lastLevel = lastLevel;
        entry.isShowHTP = true;
        currentGameData = entry;
        return host;
    }

    /// <summary>
    /// Loads a game scene and returns its main component; <paramref name="beforeStart"/> runs once the scene is built
    /// and before the game starts (a change to its configuration then holds for the session).
    /// </summary>
    public static T Load<T>(TestHost host, string sceneName, Action<T>? beforeStart = null) where T : GameFramework
    {
        RegisterScenes();
        SceneManager.LoadScene(sceneName);
        var game = SceneObject.FindObjectOfType<T>() ?? throw new InvalidOperationException($"scene {sceneName} has no {typeof(T).Name}");
        beforeStart?.Invoke(game);
        host.Step(2);
        return game;
    }

    /// <summary>
    /// The automatic player of <paramref name="game"/> by convention: the test type <c>&lt;Game&gt;Player</c> that implements
    /// <see cref="IAutoPlayer"/> and is made from the game's main component.
    /// </summary>
    public static IAutoPlayer PlayerFor(GameFramework game)
    {
        var name = GameNaming.GameNameOf(game.GetType()) + "Player";
        var type = typeof(GameTestKit).Assembly.GetTypes().SingleOrDefault(t => t.Name == name && typeof(IAutoPlayer).IsAssignableFrom(t))
            ?? throw new InvalidOperationException($"no automatic player {name} for {game.GetType().FullName}");
        return (IAutoPlayer)Activator.CreateInstance(type, [game])!;
    }

    /// <summary>Loads a game scene as the catalogue of <paramref name="app"/> opens it, from the given last level.</summary>
    public static T LoadFromCatalogue<T>(NetHarness app, string sceneName, int lastLevel, out GameData entry) where T : GameFramework
    {
        entry = app.App.gamesData.EnumerateGames().First(g => g.scene == sceneName);
        entry.lastLevel = lastLevel;
        currentGameData = entry;
        return Load<T>(app.Host, sceneName);
    }

    /// <summary>
    /// From the pre-game panel: play, through the first-time slides when they come (<paramref name="slidesOpen"/> is
    /// told once they have settled), until the runner has started.
    /// </summary>
    public static void PlayFromPreGame(TestHost host, GameFramework game, Action? slidesOpen = null)
    {
        host.StepUntil(() => game.preGamePanel is { IsOpen: true }, 120, "the pre-game panel");
        host.Step(40); // the card settles
        // A one-time hint over the card (the first fitness game's) is read and closed first, as a player does.
        if (HintController.Instance is { IsPopupActive: true } hints)
        {
            hints.okButton!.Press();
            host.StepUntil(() => !hints.IsPopupActive, 120, "the hint to close");
        }
        host.Tap(game.preGamePanel!.playGameButton!.GameObject);
        host.Step(30);
        // A game of the day's program may open with a full-screen ad first; the slides follow it.
        var slidesTapped = false;
        host.StepUntil(() =>
        {
            if (host.Find("AdCloseButton") is { ActiveInHierarchy: true } ad) host.Tap(ad);
            else if (!slidesTapped && game.howToPlayPanel is { IsOpen: true } slides)
            {
                if (slidesOpen != null)
                {
                    host.Step(40);
                    slidesOpen();
                }
                host.Tap(slides.playButton!.GameObject);
                slidesTapped = true;
            }
            return game.currentState != TestState.Starting;
        }, 900, "play after the countdown");
    }

    /// <summary>
    /// Plays rounds until the session ends, answering each as <paramref name="plan"/> says (it repeats when
    /// shorter than the session). Returns the answers given, in order.
    /// </summary>
    public static List<bool> PlaySession(TestHost host, GameFramework game, IAutoPlayer player, IReadOnlyList<bool> plan, int maxFrames = 60 * 600) =>
        PlaySessionTracking(host, game, player, plan, new List<int>(), maxFrames);

    /// <summary>
    /// <see cref="PlaySession"/>, also noting the level before every answered round and, last, the level once the end
    /// step has begun: <c>levels[i]</c> → <c>levels[i + 1]</c> is what round i did to it.
    /// </summary>
    public static List<bool> PlaySessionTracking(TestHost host, GameFramework game, IAutoPlayer player, IReadOnlyList<bool> plan, List<int> levels, int maxFrames = 60 * 600)
    {
        var given = new List<bool>();
        var start = host.FrameCount;
        while (game.currentState != TestState.GameComplete)
        {
            host.StepUntil(() => player.ReadyForAnswer || game.currentState == TestState.GameComplete, 60 * 30, "a round to answer");
            if (game.currentState == TestState.GameComplete) break;
            levels.Add(game.currentLevel);
            var right = plan[given.Count % plan.Count];
            if (!player.Answer(host, right)) right = !right;
            given.Add(right);
            host.StepUntil(() => !player.ReadyForAnswer, 60 * 10, "the round to close");
            if (host.FrameCount - start > maxFrames) throw new TestHostTimeoutException($"the session did not end within {maxFrames} frames");
        }
        // The runner starts the end step a frame later; a game that moves the level by the session's outcome does it there.
        host.Step(2);
        levels.Add(game.currentLevel);
        return given;
    }

    /// <summary>
    /// Presses <paramref name="button"/> (a skip or reset that asks first), answers yes in the game's question and closes
    /// the advert that may follow; returns once the question has closed.
    /// </summary>
    public static void PressThroughQuestion(TestHost host, GameFramework game, GameObject button)
    {
        host.Tap(button);
        var popUp = game.gamePopUp!;
        host.StepUntil(() => popUp.IsOpen, 120, "the question");
        host.Step(30);
        host.Tap(popUp.yesButton!.GameObject);
        host.Step(5);
        host.StepUntil(() =>
        {
            if (host.Find("AdCloseButton") is { ActiveInHierarchy: true } ad) host.Tap(ad);
            return !popUp.IsOpen;
        }, 60 * 20, "the question to close");
    }

    /// <summary>The rows the result panel shows, in order (label, value).</summary>
    public static List<(string Label, string Value)> ShownRows(GameFramework game) =>
        game.resultGamePanel?.ResultInfoUi.statParams.Where(b => b.GameObject.ActiveSelf)
            .Select(b => (b.nameText?.Value ?? "", b.valueText?.Value ?? "")).ToList() ?? [];

    /// <summary>
    /// A whole session of the game in scene <paramref name="sceneName"/>, as a guest against the in-process server: opened
    /// from the catalogue at <paramref name="lastLevel"/>, played from the pre-game panel by the player that
    /// <paramref name="makePlayer"/> gives, answering as <paramref name="plan"/> says, to the result panel and the stored
    /// play. The outcome holds what the player saw; check it with <see cref="SessionOutcome.AssertPlayedAsPlanned"/>.
    /// </summary>
    public static async Task<SessionOutcome<T>> PlayWholeSession<T, TPlayer>(string sceneName, int lastLevel,
        Func<T, TPlayer> makePlayer, IReadOnlyList<bool> plan, int maxFrames = 60 * 600, int endFrames = 360)
        where T : GameFramework where TPlayer : IAutoPlayer
    {
        await using var fixture = await ServerFixture.StartAsync();
        using var app = fixture.StartGuestApp();
        var user = app.App.userData.UserId!;
        var host = app.Host;
        try
        {
            var game = LoadFromCatalogue<T>(app, sceneName, lastLevel, out var entry);
            var startLevel = game.currentLevel;
            var player = makePlayer(game);
            PlayFromPreGame(host, game);
            var levels = new List<int>();
            var answers = PlaySessionTracking(host, game, player, plan, levels, maxFrames);
            host.StepUntil(() => game.resultGamePanel!.IsOpen, endFrames, "the result panel");
            app.Run(game.finishRequests!);
            app.SettleReports();
            return new SessionOutcome<T>(game, player, startLevel, answers, levels, ShownRows(game),
                game.topGamePanel!.GetRoundedCurrentScore(),
                fixture.Query("SELECT score FROM plays WHERE user_id = $u", ("$u", user)) as long?,
                entry.lastLevel, app.Offline.Requests.Count, host.Errors.Select(e => e.Message).ToList());
        }
        finally
        {
            currentGameData = null;
        }
    }
}

/// <summary>What a whole session left on screen and on the server.</summary>
public sealed record SessionOutcome<T>(
    T Game,
    IAutoPlayer Player,
    int StartLevel,
    IReadOnlyList<bool> Answers,
    IReadOnlyList<int> Levels,
    IReadOnlyList<(string Label, string Value)> Rows,
    int ShownScore,
    long? StoredScore,
    int StoredLevel,
    int OfflineRequests,
    IReadOnlyList<string> Errors) where T : GameFramework
{
    /// <summary>The value of the row labelled <paramref name="label"/>, read as a whole number.</summary>
    public int RowCount(string label) =>
        int.Parse(Rows.Single(r => r.Label == label).Value, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.CurrentCulture);

    /// <summary>
    /// The session went as the player meant it to: every answer given as right counted as correct (the answer given as the
    /// clock ran out may stay unjudged), no wrong one did (or, where the panel shows an accuracy, its share is the player's); the level rose; the server stored the score the screen showed and
    /// the level the session ended at; nothing went to the offline queue and no error was logged. A game whose result panel
    /// names its right answers otherwise ("Words Made") passes that row's label as <paramref name="correctRow"/>; one whose
    /// panel shows no count of them passes the count its test read elsewhere as <paramref name="correctCount"/>.
    /// </summary>
    public void AssertPlayedAsPlanned(int minimumAnswers, string? correctRow = null, int? correctCount = null)
    {
        Assert.True(Answers.Count >= minimumAnswers, $"{Answers.Count} answers given; at least {minimumAnswers} expected");
        var right = Answers.Count(a => a);
        var rightBeforeLast = Answers.Take(Answers.Count - 1).Count(a => a);
        if (correctCount is { } counted)
            Assert.True(counted == right || counted == rightBeforeLast, $"{counted} answers counted right; the player answered {right} right of {Answers.Count}");
        else if (correctRow == null && Rows.All(r => r.Label != ResultRows.Label(ResultRow.Correct)))
        {
            // A game that shows the share of right answers instead of their count.
            var accuracy = Rows.Single(r => r.Label == ResultRows.Label(ResultRow.Accuracy)).Value;
            Assert.True(accuracy == ResultRows.Percent((float)right / Answers.Count)
                        || accuracy == ResultRows.Percent((float)rightBeforeLast / Math.Max(1, Answers.Count - 1)),
                $"the result panel shows {accuracy} accuracy; the player answered {right} right of {Answers.Count}");
        }
        else
        {
            var correct = RowCount(correctRow ?? ResultRows.Label(ResultRow.Correct));
            Assert.True(correct == right || correct == rightBeforeLast,
                $"the result panel shows {correct} correct; the player answered {right} right of {Answers.Count} " +
                $"(rows: {string.Join(", ", Rows.Select(r => r.Label + " " + r.Value))})");
        }
        if (Rows.Any(r => r.Label == ResultRows.Label(ResultRow.Incorrect)))
        {
            var incorrect = RowCount(ResultRows.Label(ResultRow.Incorrect));
            var wrong = Answers.Count - right;
            Assert.True(incorrect == wrong || incorrect == Answers.Take(Answers.Count - 1).Count(a => !a),
                $"the result panel shows {incorrect} incorrect; the player answered {wrong} wrong");
        }
        Assert.Contains(Enumerable.Range(0, Levels.Count - 1), i => Levels[i + 1] > Levels[i]);
        Assert.True(ShownScore > 0, "the session scored nothing");
        Assert.Equal(ShownScore, StoredScore);
        Assert.Equal(Levels[^1], StoredLevel);
        Assert.Equal(0, OfflineRequests);
        Assert.Empty(Errors);
    }
}
