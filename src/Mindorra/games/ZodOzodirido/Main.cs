using System.Collections;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;

namespace Games.ZodOzodirido;

/// <summary>
/// Dog House, a spatial n-back game on the timer: a dog looks out of one house after another, and after an opening run
/// of n visits that are only watched, every visit asks one tap on the house where the dog was n visits before. A new
/// grid size or a new n starts a new sequence: the cards turn down, a new dog comes and the houses change.
/// </summary>
public sealed partial class Main : GameFramework<Config, Difficulty>
{
    public const string GameName = "ZodOzodirido";
    public const string SceneName = "zodOzodirido";
    public const string SpriteAtlasFolder = "games/ZodOzodirido/sprites";

    /// <summary>The configuration and the current difficulty, under the names the game's design gives them.</summary>
    public Config Config { get => _config; set => _config = value; }
    public Difficulty currentDifficulty { get => _currentDifficulty; set => _currentDifficulty = value; }

    /// <summary>Parent of the 15 tiles: it lays out the active ones; <see cref="gridFade"/> fades it as a whole.</summary>
    public KitGrid? tileGrid;
    public TweenAlpha? gridFade;
    public string cardBackSprite = "card_back", cardFrontSprite = "card_front";
    public string[] houseNames = [];
    public string[] dogNames = [];
    /// <summary>Names of every picture of the game's atlas; houses and dogs are looked up here.</summary>
    public List<string> spritesAtlas = new();

    /// <summary>The opening run of the current sequence has begun.</summary>
    public bool startSequenceShown;
    /// <summary>The level at which the layout was last settled.</summary>
    public int prevLevel;
    /// <summary>The dog's visits of the current sequence, oldest first.</summary>
    public List<Tile> pastTiles = new();
    /// <summary>The tiles in play, in the grid's order.</summary>
    public List<Tile> activeTiles = new();
    /// <summary>Where the dog is in the current answer step.</summary>
    public Tile? currentTile;
    public string currentDog = "";
    /// <summary>The sound of one card turning over.</summary>
    public AudioClip? flipClip;

    /// <summary>The current step has taken its tap.</summary>
    private bool _answerTaken;

    public string CardBackSprite => cardBackSprite;
    public string CardFrontSprite => cardFrontSprite;
    public List<string> SpritesAtlas => spritesAtlas;
    public int nBackValue => _currentDifficulty.nBackValue;

    /// <summary>Every tile under the grid, inactive ones included, in child order.</summary>
    public List<Tile> AllTiles()
    {
        var tiles = new List<Tile>();
        if (tileGrid == null) return tiles;
        for (var i = 0; i < tileGrid.Transform.ChildCount; i++)
            if (tileGrid.Transform.GetChild(i).GameObject.GetComponent<Tile>() is { } tile) tiles.Add(tile);
        return tiles;
    }

    protected override void Prepare()
    {
        if (spritesAtlas.Count == 0)
            spritesAtlas = AssetStore.List(SpriteAtlasFolder, ".svg").Select(p => Path.GetFileNameWithoutExtension(p)).ToList();
        var problems = DogHouseData.Problems(Config, houseNames, dogNames, spritesAtlas);
        var tiles = AllTiles();
        if (tiles.Count != DogHouseData.TileCount) problems.Add($"the grid holds {tiles.Count} tiles, not {DogHouseData.TileCount}");
        if (problems.Count > 0) throw new InvalidDataException(string.Join("; ", problems));
        // Every tile listens, so a tile that comes into play later is heard too.
        foreach (var tile in tiles)
        {
            tile.main = this;
            tile.TilePressed += TilePressedHandler;
        }
    }

    public override void StartGame()
    {
        startSequenceShown = false;
        pastTiles = new List<Tile>();
        base.StartGame();
    }

    /// <summary>n back as the how-to-play pages say it.</summary>
    protected override string FillHowToPlay(string text) =>
        text.Replace("{back}", CountedPrompt.Get(nBackValue, "HowTo_ZodOzodirido_Back1", "HowTo_ZodOzodirido_BackN"), StringComparison.Ordinal);

    // ---- layout and sequences ------------------------------------------------------------------

    /// <summary>The first layout: a dog for the sequence, the first gridSize tiles in play with random houses, the rest put away.</summary>
    public override Task PreGameCycleActions()
    {
        currentDog = dogNames.RandomValue();
        var tiles = AllTiles();
        for (var i = 0; i < tiles.Count; i++)
        {
            var inPlay = i < currentDifficulty.gridSize;
            tiles[i].GameObject.SetActive(inPlay);
            if (!inPlay) continue;
            tiles[i].HouseName = houseNames.RandomValue();
            tiles[i].IsInputAllowed = false;
        }
        activeTiles = ActiveTiles();
        tileGrid?.Reposition();
        return Task.CompletedTask;
    }

    private List<Tile> ActiveTiles() => AllTiles().Where(t => t.GameObject.ActiveSelf).ToList();

    /// <summary>A new opening run of n visits, each on another tile than the visit before; nothing while a run is under way.</summary>
    public void SetupTest()
    {
        if (startSequenceShown) return;
        pastTiles = DogTrail.DrawOpening(activeTiles, nBackValue);
    }

    /// <summary>The tile the player must tap in the current step: n visits before the one shown.</summary>
    public Tile? AnswerTile => DogTrail.AnswerOf(pastTiles, nBackValue);

    /// <summary>
    /// The cards turn down, a new dog comes, the grid is laid out again when its size changed, and the cards turn up
    /// with new houses.
    /// </summary>
    private async Task NewSequence(int gridBefore)
    {
        foreach (var tile in activeTiles)
        {
            TurnCard(tile, faceUp: false);
            await Wait(0.05f);
        }
        await Wait(0.2f);
        startSequenceShown = false;
        NewDog();
        if (SequenceChange.NeedsRelayout(gridBefore, currentDifficulty)) await Relayout();
        foreach (var tile in activeTiles)
        {
            tile.HouseName = houseNames.RandomValue();
            TurnCard(tile, faceUp: true);
            await Wait(0.05f);
        }
    }

    /// <summary>The grid fades out, takes its new size and fades in again.</summary>
    private async Task Relayout()
    {
        var fade = gridFade?.Duration ?? 0f;
        gridFade?.PlayForward();
        await Wait(fade + 0.2f);
        var tiles = AllTiles();
        for (var i = 0; i < tiles.Count; i++) tiles[i].GameObject.SetActive(i < currentDifficulty.gridSize);
        activeTiles = ActiveTiles();
        tileGrid?.Reposition();
        gridFade?.PlayReverse();
        await Wait(fade);
    }

    /// <summary>Another dog than the last, with at most 100 redraws.</summary>
    public void NewDog()
    {
        var last = currentDog;
        currentDog = dogNames.RandomValue();
        for (var redraws = 0; redraws < 100 && currentDog == last; redraws++) currentDog = dogNames.RandomValue();
        if (currentDog == last) Log.DeveloperWarning("you got super unlucky or only have one dog name");
    }

    private void TurnCard(Tile tile, bool faceUp)
    {
        PlayClip(flipClip);
        tile.StartRoutine(faceUp ? tile.FlipFaceUp(0.1f) : tile.FlipFaceDown(0.1f));
    }

    private void SetInput(bool on)
    {
        foreach (var tile in activeTiles) tile.IsInputAllowed = on;
    }

    // ---- answers -------------------------------------------------------------------------------

    /// <summary>A tap on a tile while the game waits: judged once, and every tile stops taking taps.</summary>
    public void TilePressedHandler(Tile tile)
    {
        if (currentState != TestState.AwaitingInput || _answerTaken) return;
        _answerTaken = true;
        StartRoutine(ProcessAnswer(tile));
        SetInput(false);
    }

    /// <summary>
    /// Judges a tap: the answer tile scores and shows the right frame; any other shows the wrong frame while a paw marks
    /// the answer tile, and only then does the step end. The points rise from the tapped house, so they never seem to
    /// mark another one.
    /// </summary>
    public IEnumerator ProcessAnswer(Tile tile)
    {
        if (pastTiles.Count == 0) yield break;
        var answer = AnswerTile;
        var score = currentDifficulty.score;
        if (ReferenceEquals(tile, answer))
        {
            OnScoreEvent(tile.GameObject, score.correct, showGraphic: true, returnHome: false, vibrate: true);
            tile.StartRoutine(tile.ShowFrame(0.3f, correct: true));
            currentState = TestState.CorrectAnswer;
            yield break;
        }
        OnScoreEvent(tile.GameObject, score.incorrect, showGraphic: true, returnHome: false, vibrate: true);
        PlayClip(_incorrectClip);
        tile.StartRoutine(tile.ShowFrame(0.6f, correct: false));
        if (answer != null) yield return answer.StartRoutine(answer.ShowPaw(0.6f));
        // The clock may have ended the session meanwhile.
        if (currentState == TestState.AwaitingInput) currentState = TestState.IncorrectAnswer;
    }
}
