using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using TweenAlpha = Mindorra.Platform.Kit.TweenAlpha;

namespace Games.RudOzor;

/// <summary>
/// The baggage-claim game. Belts carry bags of several types along curved paths; the key panel shows which types are
/// wanted. Tapping a handler collects the wanted bags in its grab zone, or, when it holds none, takes every bag there
/// as a wrong grab. A wanted bag that reaches the end of its belt is missed; an unwanted one that does counts for the
/// player. The game keeps its own level counter, and a level change can re-configure the hall at once. The session
/// runs on the clock.
/// </summary>
public sealed partial class RudOzor : GameFramework<Config, Difficulty>
{
    public const string GameName = "RudOzor";
    public const string SceneName = "rudOzor";
    public const string BagsCollectedLabel = "Bags Collected", RoundsClearedLabel = "Rounds Cleared";
    /// <summary>Seconds of the key panel's fade at the end.</summary>
    public const float KeyPanelFadeSeconds = 0.25f;

    public Config Config { get => _config; set => _config = value; }
    public Difficulty CurrentDifficulty => _currentDifficulty;

    public KeyPanel? keyPanel;
    /// <summary>Kept with the scene; play does not use it.</summary>
    public GameObject? gamePanel;
    public AudioClip? missedBagClip, outOfRangeClip;
    /// <summary>The belts' hum, looped on the effects source while the hall runs.</summary>
    public AudioClip? beltHum;
    /// <summary>One template bag per type; the index is the type.</summary>
    public Bag[] bags = [];
    /// <summary>Belts and handlers in the order they are switched on.</summary>
    public Conveyor[] conveyors = [];
    public ClickHandler[] clickHandlers = [];
    /// <summary>Kept with the scene; play does not use them.</summary>
    public TweenAlpha? handlersFade;
    public bool resetDifficulty;
    /// <summary>The wanted-type bookkeeping.</summary>
    public BagTypes types = new(0);

    public bool[] bagActive => types.bagActive;
    public bool[] bagInTransition => types.bagInTransition;
    public int[] bagCount => types.bagCount;
    public int typeCount => types.typeCount;

    protected override void Prepare()
    {
        var problems = RudOzorData.SceneProblems(this).ToList();
        for (var level = 0; level <= _config.maxLevel; level++)
        {
            var d = _config.Interpolate(_config.maxLevel == 0 ? 0f : (float)level / _config.maxLevel);
            problems.AddRange(RudOzorData.LevelProblems(d, bags.Length, conveyors.Length, clickHandlers.Length).Select(p => $"level {level}: {p}"));
        }
        if (problems.Count > 0) throw new InvalidDataException(string.Join("; ", problems.Distinct()));
        foreach (var belt in conveyors)
        {
            belt.game = this;
            belt.LoadPath();
        }
        foreach (var belt in conveyors) belt.SetUp();
        foreach (var handler in clickHandlers)
        {
            handler.game = this;
            handler.SetUp();
        }
        foreach (var template in bags) template.GameObject.SetActive(false);
        keyPanel?.SetUp();

        types = new BagTypes(bags.Length);
        keyPanel?.SetActiveTypes(bagActive);
    }

    public override void CalculateCurrentDifficulty()
    {
        base.CalculateCurrentDifficulty();
        _currentDifficulty.levelTime = _config.RoundLevelTime(_currentDifficulty.levelTime);
    }

    protected override void Update()
    {
        base.Update();
        if (topGamePanel == null || currentState is TestState.Starting or TestState.GameComplete) return;
        currentGameTime = topGamePanel.GetCurrentTime();
        if (currentGameTime <= 0f && currentState == TestState.AwaitingInput) currentState = TestState.GameComplete;
    }

    // ---- the hall's set-up ---------------------------------------------------------------------

    /// <summary>The wanted types, belts and handlers of the current difficulty.</summary>
    public void ConfigureDifficulty()
    {
        var d = _currentDifficulty;
        types.Configure(d.numBagTypes);
        keyPanel?.SetActiveTypes(bagActive);
        keyPanel?.Show(true);
        for (var i = 0; i < conveyors.Length; i++)
        {
            if (i < d.numConveyors) conveyors[i].OnActivate(d.conveyorSpeed, d.bagDensity);
            else conveyors[i].OnDeactivate();
        }
        for (var i = 0; i < clickHandlers.Length; i++)
        {
            if (i < d.numHandlers) clickHandlers[i].OnActivate(d.handlerScale);
            else clickHandlers[i].OnDeactivate();
        }
    }

    public bool ActivateBag() => types.ActivateBag();

    public bool DeactivateBag() => types.DeactivateBag();

    public bool BagTypeIsActive(int type) => type >= 0 && type < bagActive.Length && bagActive[type];

    public bool BagTypeIsTransitioning(int type) => type >= 0 && type < bagInTransition.Length && bagInTransition[type];

    /// <summary>A new bag for <paramref name="conveyor"/> when its next one is due, or none.</summary>
    public Bag? CreateBag(Conveyor conveyor)
    {
        var type = types.DrawType(_currentDifficulty.chanceForNeededBag);
        if (type < 0 || type >= bags.Length) return null;
        var copy = Instantiate(bags[type].GameObject, conveyor.Transform);
        copy.Name = "Bag " + Bag.PictureOf(type);
        copy.SetActive(true);
        var bag = copy.GetComponent<Bag>();
        if (bag == null)
        {
            Destroy(copy);
            return null;
        }
        if (bag.sprite != null) bag.sprite.Depth = conveyor.bagDepth;
        types.AddBag(type);
        bag.type = type;
        bag.conveyor = conveyor;
        bag.OnStart();
        return bag;
    }

    /// <summary>A bag has left the belts, however it left: it no longer counts for its type.</summary>
    public void ForgetBag(Bag bag)
    {
        if (bag.type >= 0 && bag.type < bagCount.Length) types.RemoveBag(bag.type);
    }
}
