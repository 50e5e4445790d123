using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;

namespace Games.WildRecall;

/// <summary>
/// The animal n-back game on the timer. The player watches n animal pictures, then says for every new picture whether
/// it shows the same animal as the picture n places before it: the animal counts, not the pose, the type or the place
/// it is shown in. The next picture is drawn so that repeats and look-alikes (the same place, the same family) come
/// often. A level change that alters n starts a new opening run.
/// </summary>
public sealed partial class WildRecall : GameFramework<WildRecall.Config, WildRecall.Config.Difficulty>
{
    public const string GameName = "WildRecall";
    public const string SceneName = "wildRecall";

    private static readonly PrefixedLog Trace = Log.For("WildRecall");

    // Scene references.
    /// <summary>The Yes and No buttons; their tween brings them in and takes them out.</summary>
    public YesNoAnswer? answer;
    public TweenPosition? _buttonTween => answer?.tween;
    /// <summary>The picture, its fade and its two slides: in from the right (group 0) and out to the left (group 1).</summary>
    public KitTexture? _animal;
    public TweenAlpha? _animalAlpha;
    public TweenPosition? _animalIn, _animalOut;

    /// <summary>All pictures, and what their names say.</summary>
    public PictureSet? _allAnimals;
    public AnimalSet? _animals;

    /// <summary>The pictures shown (set indices), oldest first, at most n + 1 between answers; the one on screen is the last.</summary>
    public List<int> _pastAnimals = new();
    /// <summary>The opening run of the current sequence has been shown.</summary>
    public bool _startSequenceShown;
    /// <summary>The level at the last start or idle step.</summary>
    public int prevLevel;

    /// <summary>n of the current difficulty.</summary>
    public int N => _currentDifficulty.nBackValue;

    /// <summary>Whether the picture on screen shows the animal of the picture n places before it.</summary>
    public bool CurrentIsSameAnimal => IsSameAnimal(_animals!, _pastAnimals, N);

    /// <summary>The last picture of <paramref name="past"/> shows the animal of the one n places before it (false when there is none).</summary>
    public static bool IsSameAnimal(AnimalSet set, IReadOnlyList<int> past, int n)
    {
        var back = past.Count - 1 - n;
        return back >= 0 && set.sameAnimalTextures(past[back]).Contains(past[^1]);
    }

    protected override void Prepare()
    {
        CheckLevels(_config);
        if (_animal != null)
        {
            _animalAlpha ??= _animal.GetComponent<TweenAlpha>();
            _animalIn ??= TweenComponent.InGroup<TweenPosition>(_animal.GameObject, 0).FirstOrDefault();
            _animalOut ??= TweenComponent.InGroup<TweenPosition>(_animal.GameObject, 1).FirstOrDefault();
            _animalAlpha?.ResetToBeginning();
            _animalIn?.ResetToBeginning();
            _animalOut?.ResetToBeginning();
        }
        answer?.HideNow();
        (_allAnimals, _animals) = AnimalBundle.Load();
        if (answer != null) answer.Pressed += yes => { if (yes) onYesAnswer(_animal?.GameObject); else onNoAnswer(_animal?.GameObject); };
    }

    /// <summary>Refuses a configuration in which some level compares fewer than one picture back, naming the level.</summary>
    public static void CheckLevels(Config config)
    {
        for (var level = 0; level <= config.maxLevel; level++)
        {
            var d = config.Interpolate(config.maxLevel == 0 ? 0f : level / (float)config.maxLevel);
            if (d.nBackValue < 1) throw new InvalidDataException($"level {level}: nBackValue is {d.nBackValue}; the game compares at least one picture back");
        }
    }

    public override void StartGame()
    {
        _startSequenceShown = false;
        _pastAnimals = new List<int>();
        base.StartGame();
    }

    /// <summary>n back as the how-to-play pages say it.</summary>
    protected override string FillHowToPlay(string text) =>
        text.Replace("{back}", CountedPrompt.Get(N, "HowTo_WildRecall_Back1", "HowTo_WildRecall_BackN"), StringComparison.Ordinal);

    /// <summary>A new opening run of n pictures.</summary>
    public void setupTest() => _pastAnimals = AnimalChoice.Opening(_animals!, N);

    /// <summary>Draws the next picture and adds it to the shown ones.</summary>
    public void generateNewAnimal()
    {
        var d = _currentDifficulty;
        var weights = new ChoiceWeights(d.similarBackgroundWeight, d.similarFamilyWeight, d.uniqueWeight);
        _pastAnimals.Add(AnimalChoice.Next(_animals!, _pastAnimals, N, weights, Trace.Info));
    }

    // ---- input ---------------------------------------------------------------------------------

    public void onYesAnswer(GameObject? source)
    {
        if (currentState == TestState.AwaitingInput) processAnswer(source, true);
    }

    public void onNoAnswer(GameObject? source)
    {
        if (currentState == TestState.AwaitingInput) processAnswer(source, false);
    }

    /// <summary>Judges the picture on screen: Yes is right for the animal n places back, No for any other.</summary>
    public void processAnswer(GameObject? source, bool answerYes)
    {
        _animalAlpha?.PlayReverse();
        answer?.DropOut();
        _animalOut?.ResetToBeginning();
        _animalOut?.PlayForward();

        var same = CurrentIsSameAnimal;
        var names = _animals!.Names;
        Trace.Info($"{names[_pastAnimals[^(N + 1)]]} and {names[_pastAnimals[^1]]} are {(same ? "" : "not")} the same animal");
        var score = _currentDifficulty.score;
        if (answerYes == same)
        {
            OnScoreEvent(_animal?.GameObject, score.correct, showGraphic: true, returnHome: false, vibrate: true);
            PlayCorrectStreakChord(_stats.currentStreak);
            currentState = TestState.CorrectAnswer;
        }
        else
        {
            OnScoreEvent(_animal?.GameObject, score.incorrect, showGraphic: true, returnHome: false, vibrate: true);
            PlayClip(_incorrectClip);
            currentState = TestState.IncorrectAnswer;
        }
    }
}
