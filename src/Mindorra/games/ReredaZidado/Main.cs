using Mindorra;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Device;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.ReredaZidado;

/// <summary>
/// Word Bubbles: a definition grows in at the top and soap bubbles rise from below, one carrying the word it defines and
/// the others words of the same type from the level's stretch of the word list. The player taps one bubble; it pops, the
/// answer's bubble glides to the middle and the rest float away. A missed definition comes back five questions later.
/// The game moves its level with its own counters and runs on the clock.
/// </summary>
public sealed partial class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "ReredaZidado";
    public const string SceneName = "reredaZidado";
    public const string WordsReadRow = "Words Read";
    public const string WordsAsset = "games/ReredaZidado/words.txt";
    /// <summary>The grid holds three bubbles a line on screens wider than this share of their height, else two.</summary>
    public const float WideScreenRatio = 0.8f;

    public Config Config { get => _config; set => _config = value; }
    public Difficulty CurrentDifficulty { get => _currentDifficulty; set => _currentDifficulty = value; }

    public KitLabel? definition;
    public TweenScale? definitionScaleTween;
    public KitGrid? bubbleGrid;
    public string wordsFile = WordsAsset;
    public SoapBubble? selectedBubble;
    public int colorIndex;
    public float questionClipTime;
    public List<SoapBubble> bubbles = new();
    public List<SoapBubble> activeBubbles = new();
    public Question? currentQuestion;
    public List<Question> reuseQuestions = new();
    public List<Question> questions = new();
    public Dictionary<string, List<string>> wordMap = new();

    /// <summary>The burst of a chosen bubble.</summary>
    public AudioClip? popClip;
    /// <summary>Bubbles burbling up: the effects source's own clip, played as each question's bubbles rise.</summary>
    public AudioClip? bubblesClip;

    protected override void Prepare()
    {
        reuseQuestions = new List<Question>();
        bubbles = new List<SoapBubble>();
        var first = FindObjectOfType<SoapBubble>(true);
        if (first != null)
        {
            first.FindParts();
            bubbles.Add(first);
            var parent = bubbleGrid != null ? bubbleGrid.Transform : first.Transform.Parent;
            for (var i = 1; i < WordData.MaxBubbles; i++)
            {
                var copy = Instantiate(first.GameObject, parent);
                copy.Name = "bubble";
                var bubble = copy.GetComponent<SoapBubble>()!;
                bubble.FindParts();
                bubbles.Add(bubble);
            }
        }
        foreach (var bubble in bubbles)
            if (bubble.sprite != null) KitEventListener.Get(bubble.sprite.GameObject).OnClicked = tapped => OnPressButton(tapped);
        definitionScaleTween?.Rewind();
        if (_audioPlayer != null && bubblesClip != null)
        {
            _audioPlayer.Clip = bubblesClip;
            _audioPlayer.Loop = false;
        }
        var file = LoadQuestions();
        var problems = WordData.Problems(Config, file);
        if (problems.Count > 0) throw new InvalidDataException(string.Join("; ", problems));
    }

    /// <summary>One question a line of the word file, and the words of each type.</summary>
    public WordFile LoadQuestions()
    {
        var file = WordFile.Parse(AssetStore.ReadText(wordsFile), wordsFile);
        questions = file.Questions;
        wordMap = file.WordMap;
        return file;
    }

    /// <summary>The interpolated level with its session time rounded down to whole steps of <c>levelTimeRounding</c>.</summary>
    public override void CalculateCurrentDifficulty() => _currentDifficulty = Round(Config, Config.Interpolate(levelPercentage));

    public static Difficulty Round(Config config, Difficulty d)
    {
        d.levelTime = config.RoundLevelTime(d.levelTime);
        return d;
    }

    /// <summary>A tap on a bubble (its sprite or the bubble itself), taken only while the game waits for an answer and is not paused.</summary>
    public void OnPressButton(GameObject tapped)
    {
        if (GameTime.TimeScale == 0f || currentState != TestState.AwaitingInput) return;
        var bubble = tapped.GetComponentInParent<SoapBubble>();
        if (bubble == null) return;
        selectedBubble = bubble;
        foreach (var b in activeBubbles) b.InputAllowed = false;
        currentState = bubble.CorrectAnswer ? TestState.CorrectAnswer : TestState.IncorrectAnswer;
    }

    /// <summary>Sets up the next question: its definition, its words on the first <c>numAnswers</c> bubbles, the grid's lines.</summary>
    public void StartRound()
    {
        var d = CurrentDifficulty;
        currentQuestion = QuestionPicker.Find(questions, reuseQuestions, d.lowestPercentile, d.highestPercentile);
        var typeWords = wordMap.TryGetValue(currentQuestion.type, out var list) ? list : [currentQuestion.answer];
        var answers = WrongWords.Find(currentQuestion.answer, typeWords, d.numAnswers, d.lowestPercentile, d.highestPercentile);
        if (definition != null) definition.Text = currentQuestion.question;
        activeBubbles = new List<SoapBubble>();
        for (var i = 0; i < bubbles.Count; i++)
        {
            var bubble = bubbles[i];
            if (i < d.numAnswers)
            {
                bubble.GameObject.SetActive(true);
                bubble.LabelText = answers[i];
                bubble.CorrectAnswer = answers[i] == currentQuestion.answer;
                bubble.Reset();
                activeBubbles.Add(bubble);
            }
            else bubble.GameObject.SetActive(false);
        }
        _stats.moves += d.numAnswers;
        if (bubbleGrid != null)
        {
            bubbleGrid.MaxPerLine = BubblesPerLine(DeviceInfo.ScreenWidth, DeviceInfo.ScreenHeight);
            bubbleGrid.Reposition();
        }
        currentQuestion.used = true;
    }

    public static int BubblesPerLine(int width, int height) => height > 0 && (float)width / height > WideScreenRatio ? 3 : 2;

    // ---- judging: the game's own level counters -------------------------------------------------

    /// <summary>A right tap: the bright sound and the points, the bubble pops green, and enough right answers since the last move raise the level.</summary>
    public void OnCorrectAnswer() => Judge(right: true);

    /// <summary>A wrong tap: the dull sound and the points, the bubble pops red, the question waits to be asked again, and enough wrong answers lower the level.</summary>
    public void OnIncorrectAnswer() => Judge(right: false);

    private void Judge(bool right)
    {
        var d = CurrentDifficulty;
        PlayClip(right ? _correctClip : _incorrectClip);
        PlayClip(popClip);
        OnScoreEvent(selectedBubble?.GameObject, right ? d.score.correct : d.score.incorrect, showGraphic: true, returnHome: true, vibrate: true);
        if (right)
        {
            selectedBubble?.OnCorrectChoice();
            _stats.correct++;
            if (++_stats.currentCorrect >= d.score.levelUp) MoveLevel(d.rankChange.up);
            return;
        }
        selectedBubble?.OnIncorrectChoice();
        if (currentQuestion != null) QuestionPicker.Miss(currentQuestion, reuseQuestions);
        _stats.incorrect++;
        if (++_stats.currentIncorrect >= d.score.levelDown) MoveLevel(d.rankChange.down);
    }

    private void MoveLevel(int change)
    {
        _stats.currentCorrect = 0;
        _stats.currentIncorrect = 0;
        currentLevel += change;
    }
}
