using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tasks;
using Mindorra.Platform.Time;

namespace Games.DejaVu;

/// <summary>
/// The face n-back game. The player memorises n faces, then says for every new face whether it shows the
/// same person as the face n places before it. A returning person always comes back in their other picture,
/// and lures may resemble the face just before them. The session runs on the level timer; a level change that
/// alters n starts a new memorising phase.
/// </summary>
public sealed partial class DejaVu : GameFramework
{
    public const string GameName = "DejaVu";
    public const string SceneName = "dejaVu";
    /// <summary>How far the face travels when it slides in from the right and out to the left.</summary>
    public const float SlideDistance = 600f;
    /// <summary>Extra seconds after a fade before the game moves on.</summary>
    public const float FadeMargin = 0.05f;

    public Config _config = new();
    public Config.Difficulty _currentDifficulty = new();

    /// <summary>The face pictures, and their names in the same order.</summary>
    public TextureBundle? _allFaces;
    public string[] faceNames = [];

    /// <summary>Faces still to show, in order (bundle indices); each shown face leaves from the head.</summary>
    public List<int> _currentFaces = new();
    /// <summary>Faces shown so far, oldest first; the face on screen is the last.</summary>
    public List<int> _pastFaces = new();
    public bool _startSequenceShown;
    public int prevLevel;

    // Scene references.
    public KitTexture? _face;
    public TweenAlpha? _faceAlpha;
    public TweenPosition? _facePosition;
    /// <summary>The face's second position tween: the shake of a wrong answer.</summary>
    public TweenPosition? _faceWrong;
    /// <summary>Brings the Yes and No buttons in (forward) and takes them out (reverse).</summary>
    public TweenPosition? _answerTween;
    public KitProgressBar? _assetBundleProgressBar;
    /// <summary>The answer buttons (kit sprites with hit areas).</summary>
    public KitSprite? yesButton, noButton;

    /// <summary>The scene's data could not be used; the game did not start (the reason is logged).</summary>
    public string? startError;

    /// <summary>n of the current difficulty, at least 1.</summary>
    public int N => Math.Max(1, _currentDifficulty.previousMatchingImages);

    /// <summary>Whether the face on screen shows the person n places before it.</summary>
    public bool CurrentIsMatch => IsMatch(_pastFaces.Select(i => faceNames[i]).ToList(), N);

    /// <summary>The last face of <paramref name="past"/> matches the one n places before it (false when there is none).</summary>
    public static bool IsMatch(IReadOnlyList<string> past, int n)
    {
        var back = past.Count - 1 - n;
        return back >= 0 && FaceName.SamePerson(past[^1], past[back]);
    }

    protected override void Start()
    {
        if (_face != null)
        {
            _faceAlpha ??= _face.GetComponent<TweenAlpha>();
            var moves = _face.GetComponents<TweenPosition>();
            _facePosition ??= moves.ElementAtOrDefault(0);
            _faceWrong ??= moves.ElementAtOrDefault(1);
            _faceAlpha?.ResetToBeginning();
            _facePosition?.ResetToBeginning();
        }
        _answerTween?.ResetToBeginning();
        _assetBundleProgressBar?.GameObject.SetActive(false);
        try
        {
            (_allFaces, faceNames) = FaceBundle.Load(Transform);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            startError = e.Message;
            Log.Error("Deja Vu cannot start: " + e.Message);
            return;
        }
        if (yesButton != null) KitEventListener.Get(yesButton.GameObject).OnClicked = onYesAnswer;
        if (noButton != null) KitEventListener.Get(noButton.GameObject).OnClicked = onNoAnswer;
        startGame();
    }

    public void startGame()
    {
        _startSequenceShown = false;
        _pastFaces = new List<int>();
        StartGame(_config, ref _currentDifficulty, TestState.Starting);
    }

    public override void CalculateCurrentDifficulty() => _currentDifficulty = _config.Interpolate(levelPercentage);

    /// <summary>Builds the next face sequence at the current difficulty.</summary>
    public void setupTest() => _currentFaces = FaceSequence.Build(faceNames, _currentDifficulty.Sequence);

    // ---- input ---------------------------------------------------------------------------------

    public void onYesAnswer(GameObject source)
    {
        if (currentState == TestState.AwaitingInput) processAnswer(source, true);
    }

    public void onNoAnswer(GameObject source)
    {
        if (currentState == TestState.AwaitingInput) processAnswer(source, false);
    }

    /// <summary>Judges the face on screen: Yes is right for the person n places back, No for anyone else.</summary>
    public void processAnswer(GameObject? source, bool answer)
    {
        _faceAlpha?.PlayReverse();
        _answerTween?.PlayReverse();
        var right = answer == CurrentIsMatch;
        var score = _currentDifficulty.score;
        if (right)
        {
            if (_facePosition != null)
            {
                _facePosition.To = _facePosition.From - new Vector3(SlideDistance, 0, 0);
                _facePosition.PlayForward();
            }
            if (_correctClip != null) _audioPlayer?.PlayOneShot(_correctClip);
            currentState = TestState.CorrectAnswer;
        }
        else
        {
            _faceWrong?.ResetToBeginning();
            _faceWrong?.PlayForward();
            if (_incorrectClip != null) _audioPlayer?.PlayOneShot(_incorrectClip);
            currentState = TestState.IncorrectAnswer;
        }
        OnScoreEvent(_face?.GameObject, right ? score.correct : score.incorrect, showGraphic: true, returnHome: false, vibrate: true);
    }

    // ---- states --------------------------------------------------------------------------------

    public override async Task<TestState> StartingState()
    {
        var n = _currentDifficulty.previousMatchingImages;
        CalculateCurrentDifficulty();
        if (_currentDifficulty.previousMatchingImages != n)
        {
            _startSequenceShown = false;
            await Wait(2f * _currentDifficulty.blankTime);
        }
        setupTest();
        prevLevel = currentLevel;
        return TestState.ShowingTest;
    }

    public override async Task<TestState> IdleState()
    {
        if (prevLevel == currentLevel && _currentFaces.Count > 0)
        {
            prevLevel = currentLevel;
            return TestState.ShowingTest;
        }
        return await StartingState();
    }

    public override async Task<TestState> ShowingTestState()
    {
        var d = _currentDifficulty;
        if (!_startSequenceShown)
        {
            _startSequenceShown = true;
            for (var i = 0; i < N; i++)
            {
                ShowFace();
                await SetPrompt(CountedPrompt.Get(N, _config.levelStartTextSingular, _config.levelStartTextPlural), true);
                PlayAppear();
                if (_facePosition != null)
                {
                    _facePosition.To = Vector3.Zero;
                    _facePosition.ResetToBeginning();
                }
                if (_face != null) _face.Transform.LocalPosition = Vector3.Zero;
                if (_faceAlpha != null)
                {
                    _faceAlpha.ResetToBeginning();
                    _faceAlpha.PlayForward();
                }
                await Wait(d.stimulusUpTime);
                _faceAlpha?.PlayReverse();
                await Wait((_faceAlpha?.Duration ?? 0f) + FadeMargin);
            }
        }
        if (_currentFaces.Count == 0) return TestState.Idle;

        var prompt = CountedPrompt.Get(N, _config.answerSequenceTextSingular, _config.answerSequenceTextPlural);
        await SetPrompt(prompt, descriptionPanelsManager?.GetTextForTopDescriptionPanel() != prompt);
        await Wait(d.blankTime);

        ShowFace();
        if (_pastFaces.Count > N + 1) _pastFaces.RemoveAt(0);
        // A shake still running at a short blank would fight the slide for the face's position.
        if (_faceWrong is { Enabled: true }) _faceWrong.FinishNow();
        _faceAlpha?.PlayForward();
        if (_facePosition != null)
        {
            _facePosition.To = _facePosition.From + new Vector3(SlideDistance, 0, 0);
            _facePosition.Factor = 1f;
            _facePosition.PlayReverse();
        }
        _answerTween?.PlayForward();
        PlayAppear();
        await Wait((_faceAlpha?.Duration ?? 0f) + FadeMargin);

        _stats.responseTime = GameTime.Time;
        return TestState.AwaitingInput;
    }

    public override Task<TestState> CorrectAnswerState() => Evaluated(StatUpdate.Correct | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);

    public override Task<TestState> IncorrectAnswerState() => Evaluated(StatUpdate.Incorrect | StatUpdate.UpdateStreak | StatUpdate.AddResponseTime);

    private Task<TestState> Evaluated(StatUpdate flags)
    {
        evaluateScore(_config, _currentDifficulty.score, flags);
        return Task.FromResult(currentGameTime <= 0f ? TestState.GameComplete : TestState.Idle);
    }

    public override Task<TestState> GameCompleteState()
    {
        _answerTween?.PlayReverse();
        _faceAlpha?.PlayReverse();
        var rows = resultGamePanel?.ResultInfoUi;
        rows?.AddStat("Correct", _stats.correct);
        rows?.AddStat("Avg Response", ResultText.AvgResponse(_stats));
        rows?.AddStat("Longest Streak", _stats.longestStreak);
        ShowResults(true).Forget(nameof(DejaVu) + ".ShowResults");
        return Task.FromResult(TestState.GameComplete);
    }

    // ---- helpers -------------------------------------------------------------------------------

    /// <summary>Puts the head of the queue on screen and moves it to the shown faces.</summary>
    private void ShowFace()
    {
        var next = _currentFaces[0];
        _currentFaces.RemoveAt(0);
        if (_face != null && _allFaces != null) _face.Texture = FaceBundle.Ensure(_allFaces, faceNames, next);
        _pastFaces.Add(next);
        // The next picture is made now, while this one fades in, so it is ready when its turn comes.
        if (_allFaces != null && _currentFaces.Count > 0) FaceBundle.Ensure(_allFaces, faceNames, _currentFaces[0]);
    }

    private void PlayAppear()
    {
        if (_appearClip != null) _audioPlayer?.PlayOneShot(_appearClip);
    }

    private async Task SetPrompt(string text, bool animate)
    {
        if (descriptionPanelsManager != null) await descriptionPanelsManager.SetTextForTopDescriptionPanel(text, animate);
    }

    private Task Wait(float seconds) => Frame.Delay(seconds, false, DestroyCancellationToken);
}
