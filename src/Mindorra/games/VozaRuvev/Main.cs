using System.Numerics;
using Mindorra;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.VozaRuvev;

/// <summary>
/// The word robot: each round a speech bubble rides in on the belt with a word's definition, its letters scrambled,
/// flickering through coloured scrambles before it rests on a plain one; then the answer buttons slide in, each a
/// word of the same type and rating. A right tap reveals the definition and starts the next round; a wrong tap may be
/// tried again, until one button is chosen wrongly twice, which reveals the answer and ends the round. The session
/// runs on the clock.
/// </summary>
public sealed partial class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "VozaRuvev";
    public const string SceneName = "vozaRuvev";
    public const string RobotsProgrammedRow = "Robots Programmed";

    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty => _currentDifficulty;

    public TweenPosition? answerTween;
    /// <summary>The answer panel, whose alpha shows or hides the buttons.</summary>
    public Widget? answerPanel;
    public TweenPosition? beltTween;
    public TweenPosition? conveyorTween;
    public float answerHoldTime = 0.7f;
    public string wordsFile = WordList.AssetPath;
    public Color[] scrambledColors = [];
    public Color definitionColor = Color.Black;
    public Color unscrambledColor = Color.Black;
    public int scrambleCycles = 6;
    public int colorHoldCycles = 1;
    public Vector3 beltDistance;
    public TweenPosition? bubbleTween;
    public Answer[] answers = [];
    public Robot? robot;
    public Bubble? bubble;
    public string correctAnswer = "";
    public Dictionary<string, WordDefinition> allWords = new();
    public List<string> usedWords = new();
    public List<string> scrambledVariants = new();

    /// <summary>The belt's hum, looped on the effects source while the game runs.</summary>
    public AudioClip? beltHum;

    private List<string> _keys = new();

    protected override void Prepare()
    {
        if (beltTween != null) beltDistance = beltTween.To - beltTween.From;
        ApplySettings(BubbleSettings.Load());
        allWords = WordList.Parse(AssetStore.ReadText(wordsFile), wordsFile);
        _keys = allWords.Keys.ToList();
        usedWords = new List<string>();
        bubble ??= FindObjectOfType<Bubble>(true);
        robot ??= FindObjectOfType<Robot>(true);
        if (answers.Length == 0) answers = FindObjectsOfType<Answer>(true);
        bubble?.CheckRequiredComponents();
        robot?.FindParts();
        foreach (var a in answers)
        {
            a.CheckForRequiredComponent();
            a.Initialize();
            a.timesChosenWrong = 0;
            if (KitEventListener.Get(a.GameObject) is { } listener) listener.OnClicked = OnAnswerClickedHandler;
        }
        LevelCheck.Check(Config, allWords, answers.Length);
        bubbleTween ??= bubble?.GetComponentsInChildren<TweenPosition>(true).FirstOrDefault();
        Rewind(bubbleTween);
        Rewind(answerTween);
        Rewind(conveyorTween);
        if (answerPanel != null) answerPanel.Alpha = 0f;
        if (_audioPlayer != null && beltHum != null)
        {
            _audioPlayer.Clip = beltHum;
            _audioPlayer.Loop = true;
        }
    }

    /// <summary>The play field's settings: the bubble's colours and cycles, the hold time, the robot's colours and frames.</summary>
    public void ApplySettings(BubbleSettings s)
    {
        scrambledColors = s.scrambledColors;
        definitionColor = s.definitionColor;
        unscrambledColor = s.unscrambledColor;
        scrambleCycles = s.scrambleCycles;
        colorHoldCycles = s.colorHoldCycles;
        answerHoldTime = s.answerHoldTime;
        if (robot == null) return;
        robot.idleColor = robot.idleAntennaColor = s.idleColor;
        robot.happyColor = s.happyColor;
        robot.sadColor = s.sadColor;
        (robot.happyNumFrames, robot.happyFrameRate) = (s.happyNumFrames, s.happyFrameRate);
        (robot.sadNumFrames, robot.sadFrameRate) = (s.sadNumFrames, s.sadFrameRate);
    }

    private static void Rewind(TweenComponent? tween)
    {
        if (tween == null) return;
        tween.ResetToBeginning();
        tween.Enabled = false;
    }

    public BubbleStyle Style => new(scrambledColors, definitionColor, unscrambledColor, scrambleCycles, colorHoldCycles);

    /// <summary>Builds the next round: its words, the buttons' texts, the versions of the definition, the first one shown.</summary>
    public void SetupTest()
    {
        var round = RoundWordChooser.Choose(_keys, allWords, currentDifficulty.wordDifficultyRating, usedWords, answers.Length);
        correctAnswer = round.Right;
        usedWords.Add(correctAnswer);
        Log.Info(correctAnswer + ": " + allWords[correctAnswer]);
        if (bubble != null) bubble.Text = "";
        scrambledVariants = DefinitionVersions.Build(allWords[correctAnswer].Definition, currentDifficulty, Style);
        if (bubble != null) bubble.Text = scrambledVariants[0];
        for (var i = 0; i < answers.Length; i++)
        {
            answers[i].Text = round.Answers[i];
            answers[i].timesChosenWrong = 0;
        }
    }

    /// <summary>A tap on an answer button, taken only while the game waits for an answer.</summary>
    public void OnAnswerClickedHandler(GameObject source)
    {
        if (currentState != TestState.AwaitingInput) return;
        var answer = source.GetComponent<Answer>();
        if (answer == null) return;
        if (robot != null) robot.Text = answer.Text;
        // The answer states count it in the session's total.
        if (string.Equals(answer.Text, correctAnswer, StringComparison.Ordinal))
            currentState = TestState.CorrectAnswer;
        else
        {
            answer.timesChosenWrong++;
            currentState = TestState.IncorrectAnswer;
        }
    }

    /// <summary>The plain definition of the round's word.</summary>
    public string Definition => allWords.TryGetValue(correctAnswer, out var w) ? w.Definition : "";

    public override Task<TestState> GameCompleteState() => FinishSession();
}
