using System.Numerics;
using Mindorra;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Log = Mindorra.Platform.Logging.Log;

namespace Games.LetterGetter;

/// <summary>
/// The timed word-building game. A round shows a row of slots, one per letter of the word length, some holding given
/// letters (the first or the last always), and a grid of letter tiles below. The player drags or taps tiles into the
/// empty slots; a full row is judged: a word of the round not made yet is right, one made before costs nothing, any
/// other is wrong. A round ends when the required number of words has been made, or on a skip; its balance of right
/// and wrong words moves the level once. The session ends when the clock runs out.
/// </summary>
public sealed partial class LetterGetter : GameFramework<LetterGetter.Config, LetterGetter.Config.Difficulty>
{
    public const string GameName = "LetterGetter";
    public const string SceneName = "letterGetter";
    public const string PromptKey = "Prompt_LetterGetter";
    public const string WordsFoundKey = "LetterGetter_WordsFound", WordsRemainingKey = "LetterGetter_WordsRemaining";
    public const string SkipTitleKey = "LetterGetter_Skip_Title", SkipTextKey = "LetterGetter_Skip_Text";
    public const string WordsMadeRow = "Words Made";

    public Config.Difficulty currentDifficulty => _currentDifficulty;

    // ---- the answer row ----
    public KitGrid? _answerGrid;
    public LetterGetterDropContainer[] _answerLetters = [];
    public TweenPosition? _answerTween;
    public float _fallTweenDelay = 0.04f;
    public Vector3 _answerTweenStart, _answerTweenFallOff;

    // ---- the tiles and buttons ----
    public TweenAlpha[] _buttonTweens = [];
    public KitGrid? _letterGrid;
    public LetterGetterDraggableLetter[] _letters = [];

    public Color _correctColor, _incorrectColor, _alreadyAnsweredColor, _fillColor, _wordColor, _answerLettersColor;
    public float _correctHoldTime = 0.3f, _incorrectHoldTime = 0.3f;

    public KitLabel? _wordsFoundLabel, _wordsRemainingLabel;
    public string _wordsFoundPrefix = "", _wordsRemainingPrefix = "";

    // ---- words ----
    public string _wordsListFile = WordList.AssetPath;
    public string _wordsListData = "";
    public List<string> _allWords = [];
    public List<string> _possibleWords = [];
    public List<string> _answeredWords = [];
    public string _currentAnswer = "";
    /// <summary>The round as generated (given slots, tiles, words).</summary>
    public Round? _round;
    private readonly Dictionary<int, List<string>> _candidatesByLength = new();

    public int _setupAttempts, _requiredWords, _correctWords, _incorrectWords;
    /// <summary>The skip question is open: the clock's end waits for it.</summary>
    public bool _skipWindowVisible, _resetWindowVisible;

    public AudioClip? _letterSlotInWord, _letterDropToGrid, _wordsClearedClip, _shuffleClip;

    /// <summary>The slots of the current word length.</summary>
    public IEnumerable<LetterGetterDropContainer> ActiveSlots => _answerLetters.Take(_currentDifficulty.letters);

    protected override void Prepare()
    {
        if (_answerLetters.Length == 0 || _letters.Length == 0 || _answerGrid == null || _letterGrid == null)
            throw new InvalidDataException("the scene has no answer slots or no letter tiles");
        if (ConfigCheck.Problems(_config, _answerLetters.Length, _letters.Length).Concat(ConfigCheck.ClipProblems(_correctClips.Length)).FirstOrDefault() is { } problem)
            throw new InvalidDataException(problem);
        for (var i = 0; i < _answerLetters.Length; i++)
        {
            _answerLetters[i].GameObject.Name = "letter " + (i + 1);
            _answerLetters[i].currentLetter = "";
        }
        for (var i = 0; i < _letters.Length; i++)
        {
            var tile = _letters[i];
            tile.GameObject.Name = TileName(i);
            tile.onLetterDropped = onLetterDropped;
            tile.onLetterClicked = onLetterClicked;
            tile.onLetterDragged = onLetterDragged;
        }
        SortExtensions.SortByName(_letters);
        LoadWords();
        if (_wordsFoundLabel != null)
        {
            if (_wordsFoundPrefix.Length == 0) _wordsFoundPrefix = _wordsFoundLabel.Text;
            _wordsFoundLabel.Text = "";
        }
        if (_wordsRemainingLabel != null)
        {
            if (_wordsRemainingPrefix.Length == 0) _wordsRemainingPrefix = _wordsRemainingLabel.Text;
            _wordsRemainingLabel.Text = "";
        }
        foreach (var tween in _buttonTweens)
        {
            tween.Rewind();
            if (tween.GameObject.GetComponent<KitSprite>() is { } sprite) sprite.Alpha = 0f;
        }
        SetButtonColliders(false);
        if (_answerGrid != null) _answerGrid.Transform.LocalPosition = _answerTweenStart;
        topGamePanel?.AddSkipButtonAction(OnSkipAsked);
    }

    public static string TileName(int index) => "tile " + index.ToString("D3", System.Globalization.CultureInfo.InvariantCulture);

    private void LoadWords()
    {
        try { _wordsListData = AssetStore.ReadText(_wordsListFile).Replace("\r", "", StringComparison.Ordinal); }
        catch (FileNotFoundException) { throw new InvalidDataException($"the word list {_wordsListFile} is missing"); }
        _allWords = WordList.Parse(_wordsListData);
        _candidatesByLength.Clear();
        foreach (var length in Enumerable.Range(0, _config.maxLevel + 1).Select(l => _config.Interpolate(_config.maxLevel == 0 ? 0f : (float)l / _config.maxLevel).letters).Distinct())
            if (Candidates(length).Count < RoundGenerator.RichPattern)
                throw new InvalidDataException($"the word list {_wordsListFile} has {Candidates(length).Count} words of {length} letters");
    }

    /// <summary>Every word of the list with exactly <paramref name="length"/> word characters (worked out once per length).</summary>
    public List<string> Candidates(int length)
    {
        if (!_candidatesByLength.TryGetValue(length, out var words))
            _candidatesByLength[length] = words = WordPattern.Match(WordPattern.AnyWord(length), _allWords);
        return words;
    }

    /// <summary>Switches the round's buttons (shuffle) on or off for touches.</summary>
    public void SetButtonColliders(bool on)
    {
        foreach (var tween in _buttonTweens)
            if (tween.GameObject.GetComponent<HitArea>() is { } hit) hit.Enabled = on;
    }

    private static string Localized(string key) => LocalizationManager.Get(key);

    private void ShowCounts()
    {
        if (_wordsFoundLabel != null) _wordsFoundLabel.Text = Localized(_wordsFoundPrefix) + " " + _correctWords.ToString(System.Globalization.CultureInfo.CurrentCulture);
        if (_wordsRemainingLabel != null) _wordsRemainingLabel.Text = Localized(_wordsRemainingPrefix) + " " + (_requiredWords - _correctWords).ToString(System.Globalization.CultureInfo.CurrentCulture);
    }

    // ---- the round ---------------------------------------------------------------------------

    /// <summary>Generates the round and lays out its slots and tiles (see <see cref="RoundGenerator"/>).</summary>
    public void setupTest()
    {
        var d = _currentDifficulty;
        var round = RoundGenerator.Generate(Candidates(d.letters), d, _letters.Length, text => Log.Info("LetterGetter: " + text));
        _round = round;
        _setupAttempts = round.Attempts;
        var n = d.letters;
        for (var i = 0; i < _answerLetters.Length; i++)
        {
            var slot = _answerLetters[i];
            slot.GameObject.SetActive(i < n);
            if (i >= n) continue;
            slot.currentLetter = round.Given[i] ? round.Letters[i].ToString() : "";
            slot.hiddenLetter = false;
            slot.filled = false;
        }
        _answerGrid?.Reposition();

        for (var i = 0; i < _letters.Length; i++)
        {
            var tile = _letters[i];
            var used = i < round.Tiles.Length;
            tile.GameObject.SetActive(used);
            if (!used) continue;
            tile.currentLetter = round.Tiles[i].ToString();
            tile.filled = true;
            tile.allowInput = false;
            tile.draggable = true;
        }
        if (_letterGrid != null)
        {
            _letterGrid.MaxPerLine = Math.Max(1, d.gridSize.width);
            _letterGrid.Reposition();
            foreach (var tile in _letters.Where(t => t.GameObject.ActiveSelf)) tile.Rest(tile.Transform.LocalPosition);
        }

        _possibleWords = round.Possible;
        _currentAnswer = "";
        _answeredWords = [];
        _requiredWords = round.Required;
        _stats.total += _requiredWords;
        _correctWords = 0;
        _incorrectWords = 0;
        ShowCounts();
    }

    /// <summary>The tiles in use this round, in tile order.</summary>
    public IEnumerable<LetterGetterDraggableLetter> ActiveTiles => _letters.Where(t => t && t.GameObject.ActiveSelf);

    /// <summary>The tile copies lying in the slots.</summary>
    public List<LetterGetterDraggableLetter> TilesInSlots() =>
        _answerLetters.SelectMany(s => s.GetComponentsInChildren<LetterGetterDraggableLetter>(true)).ToList();

    /// <summary>Every tile of the scene, copies included.</summary>
    private static LetterGetterDraggableLetter[] AllTiles() => SceneObject.FindObjectsOfType<LetterGetterDraggableLetter>();
}
