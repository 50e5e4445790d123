using Mindorra;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Tasks;
using State = Games.MatchMaker.MatchMakerCard.State;

namespace Games.MatchMaker;

/// <summary>
/// The card-memory game, timed: a grid of cards flies in face up, turns over after a show time, and the player turns
/// whole sets of the same picture in a row. A set found scores; a card that differs from another turned one ends the
/// attempt, and the turned cards turn back after a pause. When all sets are found the cards fall away and a new deal
/// comes. A double-sided round goes on, after the fronts, with the back pictures.
/// </summary>
public sealed partial class MatchMaker : GameFramework<MatchMaker.Config, MatchMaker.Config.Difficulty>
{
    public const string GameName = "MatchMaker";
    public const string SceneName = "matchMaker";
    public const string PlainBack = "card_bg";

    // Scene references and values.
    public KitGrid? _cardsGrid;
    public MatchMakerCard[] _cards = [];
    public int _defaultCardSize, _defaultGridPadding;
    public Color _frontFaceColor = Color.White, _backFaceColor = Color.White, _defaultFaceColor = Color.White;
    public string _frontFaceCardPrefix = "", _backFaceCardPrefix = "";
    /// <summary>Distinct pictures per side.</summary>
    public int _maxCardFaces;
    /// <summary>Back pictures there are (the scene counts them); a double-sided deal needs one per set.</summary>
    public int _maxBackFaces;
    public float _fallTweenDelay = 0.04f;
    public MatchMode _currentMode;
    public AudioClip? _cardFlipClip, _cardsAppearClip, _cardsAppearClipLong;
    public int _cardsToPlayLongClip = 12;

    // Round state.
    public List<MatchMakerCard> _activeCards = new(), _answeredCards = new(), _flippedCards = new();
    /// <summary>No watcher for the round's end is running; the next deal starts one.</summary>
    public bool isCannCheck = true;

    public Config.Difficulty currentDifficulty => _currentDifficulty;
    private int Area => _currentDifficulty.gridSize.area;
    private int SetSize => _currentDifficulty.matchingCards;


    protected override TestState FirstState => TestState.ShowingTest;

    protected override void Prepare()
    {
        var problems = ConfigCheck.Problems(_config, _maxCardFaces, _maxBackFaces, _cards.Length);
        if (_cards.Length == 0) problems.Add("no card in the scene");
        if (problems.Count > 0) throw new InvalidDataException(string.Join("; ", problems.Distinct().Take(6)));
        isCannCheck = true;
        _activeCards = new();
        _answeredCards = new();
        _flippedCards = new();
        for (var i = 0; i < _cards.Length; i++)
        {
            var card = _cards[i];
            if (card._cardBorderSprite != null) card._cardBorderSprite.Depth = 2 * i + 2;
            if (card._cardSprite != null) card._cardSprite.Depth = 2 * i + 3;
            card.frontFaceColor = _frontFaceColor;
            card.backFaceColor = _defaultFaceColor;
            card.onCardFlipped = onCardFlipped;
            card.onCardFlippedStart = onCardFlippedStart;
            card.allowInput = false;
            card.GameObject.SetActive(false);
        }
    }

    // ---- dealing ---------------------------------------------------------------------------------

    /// <summary>Deals the current difficulty's board: sizes, pictures of both sides, the grid, and the watcher of its end.</summary>
    public void setupTest()
    {
        var d = _currentDifficulty;
        var a = Area;
        if (_defaultCardSize == 0)
        {
            _defaultCardSize = (int)_cards[0].size;
            _defaultGridPadding = (int)(_cardsGrid?.CellWidth ?? _defaultCardSize) - _defaultCardSize;
        }
        _flippedCards.Clear();
        _activeCards.Clear();
        _answeredCards.Clear();
        var cardSize = Deal.CardSize(d.gridSize.width, _config.cardUpscaleCount, _defaultCardSize, _config.cardSizeLarge);
        for (var i = 0; i < _cards.Length; i++)
        {
            var card = _cards[i];
            if (i >= a)
            {
                card.GameObject.SetActive(false);
                continue;
            }
            card.size = cardSize;
            card.GameObject.SetActive(true);
            _flippedCards.Add(card);
            _activeCards.Add(card);
            if (card._fallOffTween != null) card._fallOffTween.Delay = _fallTweenDelay * (a - i + 1);
        }
        _flippedCards.ShuffleUniform();
        var faces = Deal.Draw(a, SetSize, _maxCardFaces);
        if (_cardsGrid != null)
        {
            _cardsGrid.MaxPerLine = d.gridSize.width;
            _cardsGrid.CellWidth = _cardsGrid.CellHeight = _defaultGridPadding + cardSize;
            _cardsGrid.Reposition();
        }
        for (var k = 0; k < _flippedCards.Count; k++)
        {
            var card = _flippedCards[k];
            card.reset();
            card.frontFace = Deal.PictureName(_frontFaceCardPrefix, faces[k].Front);
            card.frontFaceColor = _frontFaceColor;
            if (d.IsDoubleSided)
            {
                card.backFace = Deal.PictureName(_backFaceCardPrefix, faces[k].Back);
                card.backFaceColor = _backFaceColor;
            }
            else
            {
                card.backFace = PlainBack;
                card.backFaceColor = _defaultFaceColor;
            }
            card.allowInput = false;
        }
        _currentMode = MatchMode.FrontFace;
        onAllCardsAppeared();
    }

    /// <summary>Starts the watcher of the round's end once per deal.</summary>
    public void onAllCardsAppeared()
    {
        if (!isCannCheck) return;
        isCannCheck = false;
        CheckTransition().Forget(nameof(MatchMaker) + ".CheckTransition");
    }

    /// <summary>At the end of every frame: once the round is transitioning, a new deal follows when every card was answered.</summary>
    private async Task CheckTransition()
    {
        var ct = DestroyCancellationToken;
        while (!ct.IsCancellationRequested)
        {
            await Frame.EndOfFrame(ct);
            if (currentState == TestState.GameComplete)
            {
                isCannCheck = true;
                return;
            }
            if (currentState != TestState.Transitioning) continue;
            isCannCheck = true;
            if (_answeredCards.Count >= Area) currentState = TestState.Idle;
            return;
        }
    }

    // ---- turns -----------------------------------------------------------------------------------

    /// <summary>Whether a tapped card may turn: only while the game waits, never beyond a full set or twice in an attempt.</summary>
    public bool onCardFlippedStart(MatchMakerCard card)
    {
        if (currentState != TestState.AwaitingInput)
        {
            Log.Info($"{card} can't flip in {currentState}");
            return false;
        }
        if (_flippedCards.Count >= SetSize)
        {
            Log.DeveloperWarning($"{card} cannot be added (too many active)");
            return false;
        }
        if (_flippedCards.Contains(card))
        {
            Log.DeveloperWarning($"{card} already added as flipped!");
            return false;
        }
        Log.Info($"{card} added as flipped in {currentState}");
        _flippedCards.Add(card);
        if (_flippedCards.Count == SetSize)
        {
            Log.Info($"{card} input locked in {currentState}");
            SetInput(_activeCards, false);
        }
        PlayClip(_cardFlipClip);
        return true;
    }

    /// <summary>The side being matched is up on <paramref name="side"/>.</summary>
    private bool IsMatchedSide(State side) =>
        (side == State.FrontFace && _currentMode == MatchMode.FrontFace) || (side == State.BackFace && _currentMode == MatchMode.BackFace);

    private static string NameOn(MatchMakerCard card, State side) => side == State.FrontFace ? card.frontFace : card.backFace;

    /// <summary>A turn has finished: a mismatch ends the attempt at once; a whole set of one picture is found.</summary>
    public void onCardFlipped(MatchMakerCard card)
    {
        if (currentState != TestState.AwaitingInput)
        {
            Log.Info($"{card} flipped in state {currentState}");
            if (_flippedCards.Count == _activeCards.Count || currentState == TestState.GameComplete) return;
        }
        if (!_flippedCards.Contains(card)) return;

        var other = _flippedCards.FirstOrDefault(c => c != card && c.state == card.state && c.state is State.FrontFace or State.BackFace);
        if (other != null)
        {
            var side = card.state;
            if (NameOn(card, side) == "" || NameOn(other, side) == "") return;
            if (IsMatchedSide(side) && NameOn(card, side) != NameOn(other, side) && currentState == TestState.AwaitingInput)
            {
                currentState = TestState.IncorrectAnswer;
                OnScoreEvent(card.GameObject, _currentDifficulty.score.incorrect, showGraphic: true, returnHome: false, vibrate: true);
            }
        }

        if (currentState != TestState.AwaitingInput || _flippedCards.Count != SetSize) return;
        Log.Info($"{card} checking flips: {_flippedCards.Count} in state {currentState}");
        var first = _flippedCards[0];
        var turning = false;
        foreach (var c in _flippedCards.Skip(1))
        {
            if (c.state is not (State.FrontFace or State.BackFace))
            {
                Log.Info($"{c} is still transitioning.");
                turning = true;
                continue;
            }
            if (c.state == first.state && IsMatchedSide(c.state) && NameOn(c, c.state) != NameOn(first, c.state) && currentState == TestState.AwaitingInput)
            {
                Log.DeveloperWarning($"Incorrect answer detected in flipped cards: {c} != {first}  ({currentState}->{TestState.IncorrectAnswer})");
                currentState = TestState.IncorrectAnswer;
                OnScoreEvent(first.GameObject, _currentDifficulty.score.incorrect, showGraphic: true, returnHome: false, vibrate: true);
            }
        }
        if (turning || first.state is not (State.FrontFace or State.BackFace) || !IsMatchedSide(first.state)) return;
        if (currentState != TestState.AwaitingInput) return;
        // A whole set of one picture: it counts once, in the answer state.
        _answeredCards.AddRange(_flippedCards);
        OnScoreEvent(card.GameObject, _currentDifficulty.score.correct, showGraphic: true, returnHome: false, vibrate: true);
        _flippedCards.Clear();
        currentState = TestState.CorrectAnswer;
        SetInput(_activeCards, false);
    }

    private static void SetInput(IEnumerable<MatchMakerCard> cards, bool on)
    {
        foreach (var card in cards) card.allowInput = on;
    }

    /// <summary>Takes taps on the active cards not yet answered.</summary>
    private void OpenUnanswered()
    {
        foreach (var card in _activeCards) card.allowInput = !_answeredCards.Contains(card);
    }

    /// <summary>Every card answered this phase.</summary>
    public bool AllAnswered => _answeredCards.Count >= Area;
}
