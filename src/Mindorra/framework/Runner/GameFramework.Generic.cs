using System.Text.Json;
using Mindorra.Model;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Tasks;

namespace Mindorra;

/// <summary>
/// The base of a game's main component with its configuration record <typeparamref name="TConfig"/> and difficulty
/// record <typeparamref name="TDifficulty"/> (held in <see cref="_config"/> and <see cref="_currentDifficulty"/>; a
/// game whose design names them otherwise gives them those names as properties). By convention the game lives in
/// namespace <c>Games.&lt;Game&gt;</c>, and its configuration is read from <c>assets/games/&lt;Game&gt;/config.json</c>
/// when the component wakes. A game
/// overrides <see cref="Prepare"/> (its data and play-field wiring; throwing <see cref="InvalidDataException"/>
/// refuses the game), the state methods it uses and <see cref="GameFramework.GameCompleteState"/>; the shared
/// steps below serve every game. A game whose data is refused shows the <see cref="GameCannotStartCard"/>.
/// </summary>
public abstract class GameFramework<TConfig, TDifficulty> : GameFramework
    where TConfig : GameFramework.XmlConfig, GameFramework.IInterpolatedConfig<TDifficulty>, new()
    where TDifficulty : GameFramework.XmlConfig.StandardDifficulty, new()
{
    public TConfig _config = new();
    public TDifficulty _currentDifficulty = new();

    /// <summary>Why the game could not start (logged, and the card shown); null while it can.</summary>
    public string? startError;

    /// <summary>The card shown instead of the game when its data was refused.</summary>
    public GameCannotStartCard? cannotStartCard;

    /// <summary>The game's name by convention: the last part of its namespace ("Games.VodEvoraro" → "VodEvoraro").</summary>
    public string NameByConvention => GameNaming.GameNameOf(GetType());

    /// <summary>The state the runner starts every session in.</summary>
    protected virtual TestState FirstState => TestState.Starting;

    protected override void Awake()
    {
        base.Awake();
        try { _config = GameConfigLoader.Load<TConfig>(NameByConvention); }
        catch (Exception e) when (IsDataFault(e)) { Refuse(e.Message); }
    }

    /// <summary>Prepares the game (see <see cref="Prepare"/>) and starts the session, or shows the card when its data was refused.</summary>
    protected override void Start()
    {
        if (startError == null)
        {
            try { Prepare(); }
            catch (Exception e) when (IsDataFault(e)) { Refuse(e.Message); }
        }
        if (startError != null)
        {
            ShowCannotStart();
            return;
        }
        StartGame();
    }

    /// <summary>The game's own set-up before its first session: picture sets, play-field events. Data it cannot use throws <see cref="InvalidDataException"/>.</summary>
    protected virtual void Prepare() { }

    /// <summary>
    /// Starts a session at the stored level with <see cref="FirstState"/> (see <see cref="GameFramework.StartGame{T}"/>),
    /// then writes the session's values into the how-to-play pages (see <see cref="FillHowToPlay"/>). A game that resets
    /// its own state for every session does so first and then calls this.
    /// </summary>
    public virtual void StartGame()
    {
        StartGame(_config, ref _currentDifficulty, FirstState);
        FillHowToPlayPages();
    }

    /// <summary>
    /// The how-to-play pages' texts for this session, from their keys by convention (see <see cref="GameNaming.HowToPlayKey"/>)
    /// through <see cref="FillHowToPlay"/>: written into the game's pages, and into the panel when it has built them.
    /// </summary>
    private void FillHowToPlayPages()
    {
        if (currentGameData is not { } game) return;
        var pages = game.howToPlayData.howToPlayElements;
        for (var i = 0; i < pages.Length; i++)
        {
            var key = GameNaming.HowToPlayKey(NameByConvention, i + 1);
            if (!KitLocalization.Exists(key)) continue;
            var text = FillHowToPlay(LocalizationManager.Get(key));
            pages[i].textDescription = text;
            howToPlayPanel?.SetPageText(i, text);
        }
    }

    /// <summary>A how-to-play page's text for this session: a game writes its values into it (the n of an n-back game).</summary>
    protected virtual string FillHowToPlay(string text) => text;

    /// <summary>The difficulty at the current level: the configuration's curves at <see cref="GameFramework.levelPercentage"/>.</summary>
    public override void CalculateCurrentDifficulty() => _currentDifficulty = _config.Interpolate(levelPercentage);

    /// <summary>Marks the game as unable to start, with the reason logged.</summary>
    public void Refuse(string reason)
    {
        startError ??= reason;
        Log.Error($"{NameByConvention} cannot start: {reason}");
    }

    private void ShowCannotStart()
    {
        preGamePanel?.GameObject.SetActive(false);
        topGamePanel?.GameObject.SetActive(false);
        cannotStartCard = GameCannotStartCard.Show(() => SceneTransitionSystem.GetInstance().LoadScene(MainMenuScene));
    }

    private static bool IsDataFault(Exception e) => e is InvalidDataException or IOException or JsonException;

    // ---- shared steps -------------------------------------------------------------------------

    /// <summary>A timed session's clock has run out.</summary>
    public bool TimeIsUp => endType == GameEndType.Time && currentGameTime <= 0f;

    /// <summary><paramref name="next"/>, or the end of the session when the time is up.</summary>
    protected TestState NextUnlessTimeIsUp(TestState next) => TimeIsUp ? TestState.GameComplete : next;

    /// <summary>Waits <paramref name="seconds"/> of game time: it stops in the pause and ends with the scene.</summary>
    protected Task Wait(float seconds) => Frame.Delay(seconds, false, DestroyCancellationToken);

    /// <summary>Writes the prompt line; it pops in only when asked and the text changes.</summary>
    protected async Task ShowPrompt(string text, bool animate = true)
    {
        var panel = descriptionPanelsManager;
        if (panel == null) return;
        var changed = panel.GetTextForTopDescriptionPanel() != text;
        await panel.SetTextForTopDescriptionPanel(text, animate && changed);
    }

    /// <summary>The prompt on screen.</summary>
    public string Prompt => descriptionPanelsManager?.GetTextForTopDescriptionPanel() ?? "";

    /// <summary>Plays <paramref name="clip"/> on the effects source when the scene has one.</summary>
    protected void PlayClip(AudioClip? clip)
    {
        if (clip != null) _audioPlayer?.PlayOneShot(clip);
    }

    /// <summary>Adds the standard rows to the result panel, in order.</summary>
    protected void AddResultRows(params ResultRow[] rows)
    {
        foreach (var row in rows) AddResultRow(ResultRows.Label(row), ResultRows.Value(row, _stats));
    }

    /// <summary>A row of the game's own on the result panel.</summary>
    protected void AddResultRow(string label, string value) => resultGamePanel?.ResultInfoUi.AddStat(label, value);

    /// <summary>Adds the rows, then shows the results with the game-over clip.</summary>
    protected Task<TestState> CompleteWith(params ResultRow[] rows)
    {
        AddResultRows(rows);
        ShowResults(true).Forget(GetType().Name + ".ShowResults");
        return Task.FromResult(TestState.GameComplete);
    }
}

/// <summary>How a game's names follow from one another: namespace <c>Games.&lt;Game&gt;</c>, scene "&lt;game&gt;".</summary>
public static class GameNaming
{
    /// <summary>The game's name: the last part of its main type's namespace ("Games.VodEvoraro" → "VodEvoraro").</summary>
    public static string GameNameOf(Type gameType) =>
        gameType.Namespace is { } ns && ns.LastIndexOf('.') is var dot and >= 0 ? ns[(dot + 1)..] : gameType.Name;

    /// <summary>The scene name of a game: its name with the first letter lower-cased.</summary>
    public static string SceneNameOf(string gameName) => char.ToLowerInvariant(gameName[0]) + gameName[1..];

    /// <summary>The text key of how-to-play page <paramref name="page"/> (from 1).</summary>
    public static string HowToPlayKey(string gameName, int page) => $"Intro_{gameName}_{page}";

    /// <summary>The picture of how-to-play page <paramref name="page"/> (from 1).</summary>
    public static string HowToPlayPicture(string gameName, int page) => $"games/{gameName}/sprites/howto-{page}.svg";

    /// <summary>The text key of the game's "What's the science?" card.</summary>
    public static string ScienceKey(string gameName) => $"Science_{gameName}";

    /// <summary>The picture of the game's "What's the science?" card.</summary>
    public static string SciencePicture(string gameName) => $"games/{gameName}/sprites/science.svg";
}
