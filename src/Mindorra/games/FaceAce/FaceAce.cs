using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.FaceAce;

/// <summary>
/// The face-sequence game, played in rounds: a grid of distinct faces drops in, a sequence drawn from them pops up one
/// face at a time in a row of slots, and the player taps the faces in the same order, each tap filling the next slot.
/// A full row is marked; after an error the expected faces are revealed, after a clean round the slots hop. Every tap
/// is scored and counted; the level moves once per round.
/// </summary>
public sealed partial class FaceAce : GameFramework<FaceAce.Config, FaceAce.Config.Difficulty>
{
    public const string GameName = "FaceAce";
    public const string SceneName = "faceAce";

    // Scene references.
    public KitGrid? _inputGrid, _answerGrid;
    public List<FaceAceTile> _inputTiles = new();
    public List<FaceAceAnswer> _answerTiles = new();
    public TweenAlpha? _answerGridTween;
    public AudioClip? _tilesFallingClip;
    public string _facePrefix = "face_";
    public int _totalFaces;
    public float _fallTweenDelay = 0.05f;

    // Round state.
    public List<FaceAceTile> _activeTiles = new();
    public List<FaceAceAnswer> _activeAnswerSlots = new();
    /// <summary>The faces still to be tapped, in order; the whole sequence when the round begins.</summary>
    public List<string> _currentSequence = new();
    public int _currentLength;
    public int _answerIndex;
    public int _defaultTileSize, _defaultTilePadding;

    private readonly HashSet<FaceAceTile> _listening = new();

    public Config.Difficulty currentDifficulty => _currentDifficulty;

    protected override void Prepare()
    {
        var problems = ConfigCheck.Problems(_config, _totalFaces, _correctClips.Length);
        if (_inputTiles.Count == 0) problems.Add("no face tile in the scene");
        if (_answerTiles.Count == 0) problems.Add("no answer slot in the scene");
        if (problems.Count > 0) throw new InvalidDataException(string.Join("; ", problems.Distinct().Take(6)));
        var first = _inputTiles[0];
        _defaultTileSize = (int)MathF.Round(first.size);
        _defaultTilePadding = (int)MathF.Round((_inputGrid?.CellWidth ?? first.size) - first.size);
        _answerGridTween ??= _answerGrid?.GetComponent<TweenAlpha>();
        if (_answerGridTween != null)
        {
            _answerGridTween.Rewind();
            _answerGridTween.Value = 0f;
        }
        foreach (var tile in _inputTiles)
        {
            Listen(tile);
            tile.Hide();
        }
    }

    private void Listen(FaceAceTile tile)
    {
        if (_listening.Add(tile)) tile.Tapped += t => onTileClicked(t.GameObject);
    }

    // ---- building a round -----------------------------------------------------------------------

    /// <summary>Builds the round: the grid's faces, the sequence drawn from them, the tiles dropping in, the slots waiting in reading order.</summary>
    public void setupTest()
    {
        var d = _currentDifficulty;
        _activeAnswerSlots = new List<FaceAceAnswer>();
        _activeTiles = new List<FaceAceTile>();
        _answerIndex = 0;
        var a = d.gridSize.area;
        while (_inputTiles.Count < a) _inputTiles.Add(CopyOf(_inputTiles[0], _inputGrid));
        if (_inputGrid != null)
        {
            _inputGrid.MaxPerLine = d.gridSize.width;
            _inputGrid.CellWidth = _inputGrid.CellHeight = _defaultTileSize + _defaultTilePadding;
        }

        var round = RoundDraw.Draw(a, _totalFaces, d.sequenceLength, _facePrefix);
        _currentSequence = round.Sequence.ToList();
        for (var i = 0; i < _inputTiles.Count; i++)
        {
            var tile = _inputTiles[i];
            var inPlay = i < a;
            tile.GameObject.SetActive(inPlay);
            if (!inPlay) continue;
            _activeTiles.Add(tile);
            tile.face = round.Grid[i];
            tile.size = _defaultTileSize;
            if (tile._fallOffTween != null) tile._fallOffTween.Delay = _fallTweenDelay * (a - i + 1);
        }
        _inputGrid?.Reposition();
        foreach (var tile in _activeTiles) tile.show();

        var length = d.sequenceLength;
        while (_answerTiles.Count < length) _answerTiles.Add(CopyOf(_answerTiles[0], _answerGrid));
        for (var j = 0; j < _answerTiles.Count; j++)
        {
            var slot = _answerTiles[j];
            slot.GameObject.SetActive(j < length);
            slot.Reset();
            slot.SetDepth(0);
            if (j < length) _activeAnswerSlots.Add(slot);
        }
        if (_answerGrid != null)
        {
            _answerGrid.MaxPerLine = SlotLayout.PerLine(length);
            _answerGrid.Reposition();
        }
        _activeAnswerSlots.Sort(ReadingOrder);
        if (length > 6)
            for (var k = 0; k < _activeAnswerSlots.Count; k++) _activeAnswerSlots[k].SetDepth(k + 1);
        var shift = SlotLayout.ShortLineShift(length, _answerGrid?.CellWidth ?? 0f);
        var shortLine = SlotLayout.ShortLine(length);
        for (var k = length - shortLine; k < length; k++)
            _activeAnswerSlots[k].Transform.LocalPosition += new System.Numerics.Vector3(shift, 0, 0);
        for (var k = 0; k < length; k++) _activeAnswerSlots[k].correctFace = _currentSequence[k];
    }

    /// <summary>Higher first, and along a line from the left.</summary>
    private static int ReadingOrder(FaceAceAnswer a, FaceAceAnswer b)
    {
        var (pa, pb) = (a.Transform.LocalPosition, b.Transform.LocalPosition);
        return pa.Y != pb.Y ? pb.Y.CompareTo(pa.Y) : pa.X.CompareTo(pb.X);
    }

    /// <summary>A copy of the first tile or slot, under the same grid; a new tile is heard like the others.</summary>
    private T CopyOf<T>(T first, KitGrid? grid) where T : Behaviour
    {
        var copy = Instantiate(first.GameObject, grid?.Transform ?? first.Transform.Parent).GetComponent<T>()!;
        copy.GameObject.Name = $"{first.GameObject.Name.Split(' ')[0]} {(copy is FaceAceTile ? _inputTiles.Count : _answerTiles.Count) + 1}";
        if (copy is FaceAceTile tile) Listen(tile);
        return copy;
    }

    /// <summary>The sequence pops up face by face in the slots; then the tiles take taps and the response clock starts.</summary>
    public async Task showSequence()
    {
        await Wait(_currentDifficulty.questionDelayTime);
        _answerGridTween?.PlayForward();
        await Wait(_answerGridTween?.Duration ?? 0f);
        _currentLength = _currentSequence.Count;
        for (var k = 0; k < _currentSequence.Count; k++)
        {
            var slot = _activeAnswerSlots[k];
            slot.PopIn(_currentSequence[k]);
            PlayClip(_appearClip);
            await Wait(slot.popDuration + _currentDifficulty.stimulusUpTime);
            await Wait(slot.FadeOut());
        }
        SetInput(_inputTiles, true);
        _ = ShowPrompt(LocalizationManager.Get(_config.repeatText), animate: false);
        _stats.responseTime = GameTime.Time;
    }

    private static void SetInput(IEnumerable<FaceAceTile> tiles, bool on)
    {
        foreach (var tile in tiles) tile.allowInput = on;
    }

    // ---- taps ----------------------------------------------------------------------------------

    /// <summary>
    /// A tap on a face tile while the game waits and faces remain: right when it is the face at the head of the sequence.
    /// The tap is scored, fills the next slot, and no tile takes taps until its answer state has run.
    /// </summary>
    public void onTileClicked(GameObject source)
    {
        if (currentState != TestState.AwaitingInput || _currentSequence.Count == 0) return;
        var tile = source.GetComponent<FaceAceTile>();
        if (tile == null || !tile.allowInput) return;
        var score = _currentDifficulty.score;
        var right = tile.face == _currentSequence[0];
        int points;
        if (right)
        {
            var clip = StreakClip.Index(_stats.currentStreak, _correctClips.Length);
            if (clip >= 0) PlayClip(_correctClips[clip]);
            currentState = TestState.CorrectAnswer;
            points = score.correct;
        }
        else
        {
            PlayClip(_incorrectClip);
            currentState = TestState.IncorrectAnswer;
            points = score.incorrect;
        }
        OnScoreEvent(source, points, showGraphic: true, returnHome: false, vibrate: true);
        _currentSequence.RemoveAt(0);
        if (_answerIndex < _activeAnswerSlots.Count) _activeAnswerSlots[_answerIndex].Answer(tile);
        _answerIndex++;
        SetInput(_inputTiles, false);
    }

    /// <summary>Every active slot holds the face that belongs in it.</summary>
    public bool RoundIsRight => _activeAnswerSlots.All(s => s.isCorrect);
}
