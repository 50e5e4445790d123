using Mindorra;
using Mindorra.Advertising.SourceTypes;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;

namespace Games.VodaRuruvoz;

/// <summary>
/// The fruit-sums slot puzzle. An n × n grid of fruit drops in and spins like slot reels; beside each row and below
/// each column a plate shows the sum of the hidden values of its fruit. Every kind stands for a different whole number.
/// For the asked kinds a number wheel stands beside a picture of the fruit: the player turns each wheel to its fruit's
/// value and submits. A wrong answer may be retried a few times. A puzzle is one round; skipping one lowers the level.
/// The level moves by the game's own counters, driven by solving speed.
/// </summary>
public sealed partial class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "VodaRuruvoz";
    public const string SceneName = "vodaRuruvoz";

    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty { get => _currentDifficulty; set => _currentDifficulty = value; }

    /// <summary>Looped while the fruit spins; played when the puzzle becomes answerable; played as the fruit falls away.</summary>
    public AudioClip? spinningClip, clickClip, fallClip;
    /// <summary>Sprite names of the fruit kinds.</summary>
    public string[] fruitSpriteNames = [];
    /// <summary>The fruit cells (its line length n gives the n × n grid) and the wheels.</summary>
    public KitGrid? fruitsGrid, answerGrid;
    /// <summary>One plate per row and per column, each with a position tween.</summary>
    public KitLabel[] rowSums = [], colSums = [];
    public TweenPosition? submitTween;
    /// <summary>Stagger between successive wheel and fruit animations.</summary>
    public float fallTweenDelay = 0.06f;
    /// <summary>The tweens of the row plates, then of the column plates.</summary>
    public List<TweenPosition> sumTweens = new();
    /// <summary>The grid's fruit in child order: index = row × n + column.</summary>
    public Fruit[] fruit = [];
    public AnswerWheel[] answerWheels = [];
    public HitArea? submitCollider;
    public KitSprite? submitWidget;
    /// <summary>The play area, hidden until play begins.</summary>
    public GameObject? gamePanel;
    /// <summary>Shakes the wheels after a wrong answer that may be retried.</summary>
    public TweenPosition? wrongShake;
    public LevelCounters counters = new();
    /// <summary>The fruit is spinning and the spin sound plays.</summary>
    public bool isRolling;
    /// <summary>The puzzle on the board.</summary>
    public Puzzle? puzzle;

    public int levelUpCount => counters.levelUpCount;
    public int levelDownCount => counters.levelDownCount;

    /// <summary>n: the length of a line of the fruit grid.</summary>
    public int GridSize => fruitsGrid?.MaxPerLine ?? 0;

    public bool SubmitIsEnabled => submitCollider?.Enabled == true;

    protected override void Prepare()
    {
        gamePanel?.SetActive(false);
        CheckRequiredComponents();
        foreach (var wheel in answerWheels) wheel.Initialize();
        ConfigCheck.Check(Config, GridSize, fruit, answerWheels, fruitSpriteNames.Length, rowSums.Length, colSums.Length);
        Initialize();
    }

    /// <summary>A fresh session: the game's own level counters start again.</summary>
    public override void StartGame()
    {
        counters = new LevelCounters();
        base.StartGame();
    }

    protected override TestState FirstState => TestState.ShowingTest;

    /// <summary>Collects what the scene left unset, logging what it cannot find.</summary>
    public void CheckRequiredComponents()
    {
        if (rowSums.Length == 0) Log.Error("You forgot to setup rowSums field in inspector, fix this, and pretend that never happened.");
        else if (rowSums.Any(l => l == null)) Log.Error("Something is wrong with one of objects inside rowSums");
        if (colSums.Length == 0) Log.Error("You forgot to setup colSums field in inspector, fix this, and pretend that never happened.");
        else if (colSums.Any(l => l == null)) Log.Error("Something is wrong with one of objects inside colSums");
        if (answerGrid == null) Log.Error("answerGrid field is not set in inspector.");
        if (fruitsGrid == null) Log.Error("fruitsGrid field is not set in inspector.");
        if (sumTweens.Count == 0 || answerWheels.Length == 0 || fruit.Length == 0) GetRequiredComponents();
    }

    private void GetRequiredComponents()
    {
        sumTweens = rowSums.Concat(colSums).Where(l => l != null).Select(l => l.GetComponent<TweenPosition>()).OfType<TweenPosition>().ToList();
        if (answerGrid != null)
            answerWheels = answerGrid.Transform.Children.Where(t => t.GameObject.ActiveSelf).Select(t => t.GetComponent<AnswerWheel>()).OfType<AnswerWheel>().ToArray();
        if (fruitsGrid != null)
            fruit = fruitsGrid.Transform.Children.Where(t => t.GameObject.ActiveSelf).Select(t => t.GetComponentInChildren<Fruit>(true)).OfType<Fruit>().ToArray();
    }

    private void Initialize()
    {
        SetInitialState();
        SetupAudio();
        SubscribeHandlers();
    }

    /// <summary>The plates and the submit button out of sight, the plates blank.</summary>
    private void SetInitialState()
    {
        foreach (var tween in sumTweens) tween.Rewind();
        submitTween?.Rewind();
        foreach (var label in rowSums.Concat(colSums)) if (label != null) label.Text = "";
        foreach (var f in fruit) f.Prepare();
    }

    private void SetupAudio()
    {
        if (_audioPlayer == null) return;
        _audioPlayer.Clip = spinningClip;
        _audioPlayer.Loop = true;
    }

    private void SubscribeHandlers()
    {
        topGamePanel?.AddSkipButtonAction(OnSkipPressed);
        if (submitWidget != null) KitEventListener.Get(submitWidget.GameObject).OnClicked = _ => OnCheckAnswerHandler();
    }

    /// <summary>Asks first; on yes (after any interstitial) the puzzle is skipped if it still waits for an answer.</summary>
    public void OnSkipPressed() =>
        AskThenShowInterstitial(LocalizationManager.Get("VodaRuruvoz_Skip_Title"), LocalizationManager.Get("VodaRuruvoz_Skip_Text"),
            AdvertizingSourceType.InterstitialGameRoundSkip, () => OnDoRoundSkipIfAwaitingInput());

    public override void OptionalPlayAction() => gamePanel?.SetActive(true);

    /// <summary>The spin sound comes back after the pause only while the fruit still spins.</summary>
    public override void OptionalResumeAction()
    {
        if (isRolling) base.OptionalResumeAction();
        else isMusicActiveWhenPause = false;
    }

    /// <summary>The submit button takes presses (full colour) or not (faded).</summary>
    public void SubmitEnabled(bool enabled)
    {
        if (submitCollider != null) submitCollider.Enabled = enabled;
        if (submitWidget != null) submitWidget.Alpha = enabled ? 1f : 0.3f;
    }

    protected override void Update()
    {
        if (startError == null) SubmitEnabled(!ActiveWheels.Any(w => w.IsDragging));
    }
}
