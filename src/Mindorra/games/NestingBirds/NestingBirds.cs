using System.Numerics;
using Mindorra;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;

namespace Games.NestingBirds;

/// <summary>
/// Nesting Birds, a timed word-category game. A branch carries nests labelled with categories; the mother bird lands
/// on her perch with a word, and the player taps the nest whose category the word belongs to. She flies there: the
/// right nest's babies are fed, a wrong nest's babies look sad, and she flies off to come back with the next word.
/// How deep the nests' categories lie and how far below them the words lie grow with the level.
/// </summary>
public sealed partial class NestingBirds : GameFramework<NestingBirds.Config, NestingBirds.Config.Difficulty>
{
    public const string GameName = "NestingBirds";
    public const string SceneName = "nestingBirds";
    public const string CategoryFilePath = "games/NestingBirds/categories.csv";
    public const string BirdsFedRow = "Birds Fed";

    public Config.Difficulty currentDifficulty => _currentDifficulty;

    public TweenPosition? _bottomBranchTween, _treeTween, _trunkTween;
    /// <summary>The trunk's scroll for one branch step.</summary>
    public Vector3 _trunkDistance;
    /// <summary>The branches, one more nest per step.</summary>
    public NestingBranch[] _branches = [];
    public NestingBranch? _currentBranch;
    public NestingMotherBird? _motherBird;
    /// <summary>Categories still to be asked on the current branch, front first.</summary>
    public List<WordCategory> _answerPool = [];
    public NestingNest? _correctAnswer;
    /// <summary>The category file's text; read from <see cref="CategoryFilePath"/> when the scene leaves it empty.</summary>
    public string _wordsFile = "";
    public WordCategory? _allWords;
    public Dictionary<string, WordCategory> _allCategories = new(StringComparer.Ordinal);
    public AudioClip? _genericCorrectClip, _genericIncorrectClip;
    /// <summary>A tapped answer is on its way: the session waits for it before it ends.</summary>
    public bool _evaluatingAnswer;

    /// <summary>The word on the mother's plate this round.</summary>
    public string ShownWord => _motherBird?.text ?? "";

    protected override void Prepare()
    {
        if (_motherBird == null || _branches.Length == 0 || _trunkTween == null) throw new InvalidDataException("the scene has no tree or no mother bird");
        foreach (var branch in _branches) branch.Collect();
        var counts = _branches.Select(b => b.nests.Length).ToArray();
        if (counts.Where((c, i) => c != counts[0] + i).Any()) throw new InvalidDataException("the branches do not carry one more nest each: " + string.Join(", ", counts));
        ParseCategories();
        var problems = NestingBirdsData.Problems(_config, _allWords, counts[0], counts[^1]).ToList();
        if (problems.Count > 0) throw new InvalidDataException(string.Join("; ", problems));

        _bottomBranchTween?.Rewind();
        _trunkDistance = _trunkTween.To - _trunkTween.From;
        _motherBird.onFlyToNest = onBirdFlyToNest;
        _motherBird.onReachedNest = onBirdReachedNest;
        _motherBird.onFlyBack = onBirdFlyBack;
        _motherBird.onReachedPerch = onBirdReachedPerch;
        _answerPool = [];
        _evaluatingAnswer = false;
    }

    /// <summary>Reads the category file once; a file it cannot use refuses the game.</summary>
    private void ParseCategories()
    {
        if (_allWords != null) return;
        if (_wordsFile.Length == 0) _wordsFile = AssetStore.ReadText(CategoryFilePath);
        var graph = CategoryFile.Parse(_wordsFile);
        if (graph.Problems.Count > 0) throw new InvalidDataException("category file: " + string.Join("; ", graph.Problems));
        _allCategories = graph.All;
        _allWords = graph.Root;
    }

    public override void StartGame()
    {
        _answerPool = [];
        _evaluatingAnswer = false;
        base.StartGame();
    }

    public override Task PreGameCycleActions()
    {
        ParseCategories();
        return Task.CompletedTask;
    }

    // ---- the branch ----------------------------------------------------------------------------

    /// <summary>
    /// The branch of the current nest count comes into view; while words of its pool are still to be asked it keeps
    /// its labels, else its nests get new categories and a new pool.
    /// </summary>
    public void setupTest()
    {
        var n = _currentDifficulty.nests;
        var m = _branches[0].nests.Length;
        var trunk = _trunkTween!;
        trunk.From = trunk.Transform.LocalPosition;
        trunk.To = new Vector3(-35f, _trunkDistance.Y * (n - m), 0f);
        trunk.Factor = 0f;
        _currentBranch = _branches[Math.Clamp(n - m, 0, _branches.Length - 1)];
        if (_answerPool.Count > 0) return;

        var nests = _currentBranch.nests.ToList();
        nests.ShuffleUniform();
        foreach (var nest in nests) nest.text = "";
        var chosen = BranchDraw.Categories(_allWords!, nests.Count, _currentDifficulty.discreteness) ?? Fallback(nests.Count);
        for (var k = 0; k < nests.Count && k < chosen.Count; k++) nests[k].text = chosen[k].word;
        _answerPool = BranchDraw.Pool(chosen, _currentDifficulty.answers);
    }

    /// <summary>Categories of the right depth drawn plainly, when the walk gave up (the data check makes this rare).</summary>
    private List<WordCategory> Fallback(int count)
    {
        Log.Error($"nests: the walk found no {count} categories at depth {_currentDifficulty.discreteness}; drawing them plainly");
        var reachable = BranchDraw.Reachable(_allWords!, _currentDifficulty.discreteness).ToList();
        reachable.ShuffleUniform();
        return reachable.Take(count).ToList();
    }

    /// <summary>The categories on the current branch's nests.</summary>
    public List<WordCategory> NestCategories() =>
        (_currentBranch?.nests ?? []).Select(n => _allCategories.GetValueOrDefault(n.text)).OfType<WordCategory>().ToList();

    private void SetColliders(bool on) => _currentBranch?.SetColliders(on);

    // ---- the mother's events -------------------------------------------------------------------

    public bool onBirdFlyToNest(NestingNest? nest)
    {
        if (currentState != TestState.AwaitingInput || nest == null) return false;
        _evaluatingAnswer = true;
        SetColliders(false);
        PlayClip(ReferenceEquals(nest, _correctAnswer) ? _correctClip : _incorrectClip);
        return true;
    }

    /// <summary>The mother has landed: the answer is judged and scored here.</summary>
    public bool onBirdReachedNest(NestingNest? nest)
    {
        var right = nest != null && ReferenceEquals(nest, _correctAnswer);
        PlayClip(right ? _genericCorrectClip : _genericIncorrectClip);
        var score = _currentDifficulty.score;
        currentState = right ? TestState.CorrectAnswer : TestState.IncorrectAnswer;
        OnScoreEvent(nest?.GameObject, right ? score.correct : score.incorrect, showGraphic: true, returnHome: false, vibrate: true);
        return right;
    }

    public bool onBirdFlyBack(NestingNest? nest)
    {
        SetColliders(true);
        if (currentState == TestState.Transitioning) currentState = TestState.Idle;
        return true;
    }

    /// <summary>The mother is in the sky again: the next word comes, or a new branch once the pool is used up.</summary>
    public bool onBirdReachedPerch(NestingNest? nest)
    {
        SetColliders(true);
        if (currentState == TestState.Transitioning)
        {
            if (_answerPool.Count > 0)
            {
                currentState = TestState.ShowingTest;
                return true;
            }
            currentState = TestState.Idle;
            return false;
        }
        return currentState != TestState.GameComplete;
    }
}
