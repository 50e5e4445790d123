using System.Numerics;
using Mindorra;
using Mindorra.Advertising.SourceTypes;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;

namespace Games.RubiksFace;

/// <summary>
/// The row-and-column shifting colour puzzle. A 3 × 3 target pattern sits above a 9 × 9 working grid that tiles the
/// start pattern three times each way. The player drags rows and columns, every copy moving along and the tiles
/// running round as on a belt, until the centre copy shows the target. The target is the start after <c>Swaps</c>
/// shifts; a round is judged once, when the dragged tile has snapped into its slot. Points and the level follow the
/// solving time; reset recolours the start, skip moves the level by the restart offset.
/// </summary>
public sealed partial class RubiksFace : GameFramework<RubiksFace.Config, RubiksFace.Config.Difficulty>
{
    public const string GameName = "RubiksFace";
    public const string SceneName = "rubiksFace";
    public const string PromptKey = "Prompt_RubiksFace";
    public const string AvgResponseRow = "Avg Response";
    public const string TilesSwappedRow = "Tiles Swapped";
    public const string ResetTitle = "Reset Puzzle?";
    public const string ResetText = "Would you like to reset this puzzle and restart the current round?";
    public const string SkipTitle = "Skip Puzzle?";
    public const string SkipText = "Do you want to skip this puzzle and move on to the next round?";
    public const int TilesGridCount = 9, TilesLineCount = 9;
    /// <summary>The first row and column of the centre copy, which the win test reads.</summary>
    public const int CentreOffset = 3;

    public Config config { get => _config; set => _config = value; }
    public Config.Difficulty currentDifficulty => _currentDifficulty;

    /// <summary>The side of the pattern: the column count of the target grid.</summary>
    public int N = 3;
    public GameObject? tiles, answers;
    public KitGrid? _answerGrid;
    public TweenPosition? _answerGridShowTween, _answerGridHideTween, _tilesGridShowTween, _tilesGridHideTween;
    public RubiksTile[] _answerTiles = [];
    public GameObject? _tilesGrid;
    public RubiksTile[] _allTiles = [];
    public Vector3[,] _lastTileLocations = new Vector3[TilesLineCount, TilesGridCount];
    public RubiksTile[,] _lastTileLayout = new RubiksTile[TilesLineCount, TilesGridCount];
    public RubiksTile[,] _currentTileLayout = new RubiksTile[TilesLineCount, TilesGridCount];
    public Color[] _tileColors = [];
    /// <summary>The mark drawn on a tile of each palette colour.</summary>
    public string[] _tileGlyphs = [];
    public int[,] _startColors = new int[3, 3];
    /// <summary>This round's target, and the fewest shifts from the start to it.</summary>
    public int[,] _targetColors = new int[3, 3];
    public int _targetDistance;
    public float _delayBetweenRounds = 0.2f;
    public float extremePosition = 240f;
    public float snapStrenght = 35f;
    public GameObject? botTweenPosition, topTweenPosition;
    public AudioClip? _slideClip, _snapClip;

    /// <summary>The grid's input gate (closed from a drop until its snap ends, and while a solved round bounces).</summary>
    public bool _tilesTakeInput = true;
    /// <summary>A line is being dragged or is snapping into place: the round is not judged or skipped meanwhile.</summary>
    public bool _tilesMoving;
    private RubiksTile? _snappingTile;

    protected override void Prepare()
    {
        if (tiles == null || answers == null || _tilesGrid == null) throw new InvalidDataException("the scene has no grids");
        N = _answerGrid?.MaxPerLine ?? N;
        if (N != 3) throw new InvalidDataException($"the target grid lays out {N} columns; the working grid tiles a 3 × 3 pattern");
        if (_tileGlyphs.Length < _tileColors.Length) throw new InvalidDataException("a palette colour has no mark");
        ConfigCheck.Check(_config, _tileColors.Length);

        SortTweens(_answerGridShowTween?.GameObject, ref _answerGridShowTween, ref _answerGridHideTween);
        SortTweens(_tilesGridShowTween?.GameObject, ref _tilesGridShowTween, ref _tilesGridHideTween);

        var targetTiles = answers.GetComponentsInChildren<RubiksTile>(true).ToArray();
        targetTiles.SortByName();
        _answerTiles = targetTiles;
        if (_answerTiles.Length != N * N) throw new InvalidDataException($"the target grid holds {_answerTiles.Length} tiles, not {N * N}");
        foreach (var t in _answerTiles)
        {
            t.interactable = false;
            t.TakesTouches = false;
        }

        _allTiles = tiles.GetComponentsInChildren<RubiksTile>(true).ToArray();
        if (_allTiles.Length != TilesGridCount * TilesLineCount) throw new InvalidDataException($"the working grid holds {_allTiles.Length} tiles, not 81");
        for (var k = 0; k < _allTiles.Length; k++)
        {
            var tile = _allTiles[k];
            tile.index = new RubiksTile.Point2D(k % TilesGridCount, k / TilesGridCount);
            tile.GameObject.Name = $"tile {tile.index.y} {tile.index.x}";
            _lastTileLayout[tile.index.y, tile.index.x] = tile;
            tile.onTileDragged = onTileDragged;
            tile.onTileDropped = onTileDropped;
            tile.SetExtreamPosition(extremePosition);
        }
        var byName = _allTiles.ToArray();
        byName.SortByName();
        foreach (var tile in byName) _lastTileLocations[tile.index.y, tile.index.x] = tile.Transform.LocalPosition;
        _currentTileLayout = (RubiksTile[,])_lastTileLayout.Clone();
        _answerGridShowTween?.Rewind();
        _tilesGridShowTween?.Rewind();

        if (topGamePanel != null)
        {
            topGamePanel.AddResetButtonAction(OnResetAsked);
            topGamePanel.AddSkipButtonAction(OnSkipAsked);
        }
    }

    /// <summary>Of an object's position tweens, group 0 shows and any other hides.</summary>
    private static void SortTweens(GameObject? go, ref TweenPosition? show, ref TweenPosition? hide)
    {
        if (go == null) return;
        foreach (var tween in go.GetComponents<TweenPosition>())
            if (tween.Group == 0) show = tween;
            else hide = tween;
    }

    // ---- the round ---------------------------------------------------------------------------

    /// <summary>A new pattern and its target, shown on the target grid and tiled over the working grid.</summary>
    public void setupTest()
    {
        _currentDifficulty.ColorCount = RoundMaker.ClampColorCount(_currentDifficulty.ColorCount, _tileColors.Length);
        var round = RoundMaker.Make(_currentDifficulty.ColorCount, _currentDifficulty.Swaps, _tileColors.Length);
        _startColors = round.Start;
        _targetColors = round.Target;
        _targetDistance = round.Distance;
        for (var i = 0; i < N; i++)
            for (var j = 0; j < N; j++) Paint(_answerTiles[i * N + j], _targetColors[i, j]);
        SetupTweenPositions();
        setStartColors();
        Log.Info($"RubiksFace round: {Shifts.Text(_startColors)} -> {Shifts.Text(_targetColors)}, {_targetDistance} shifts");
    }

    private void Paint(RubiksTile tile, int colour) => tile.Paint(_tileColors[colour], _tileGlyphs[colour]);

    /// <summary>Both grids slide in to their anchors from the side and out past them.</summary>
    public void SetupTweenPositions()
    {
        var t = topTweenPosition?.Transform.LocalPosition ?? Vector3.Zero;
        var b = botTweenPosition?.Transform.LocalPosition ?? Vector3.Zero;
        if (_answerGridShowTween is { } aShow)
        {
            aShow.From = new Vector3(aShow.From.X, t.Y, aShow.From.Z);
            aShow.To = t;
        }
        if (_tilesGridShowTween is { } tShow)
        {
            tShow.From = new Vector3(tShow.From.X, b.Y, tShow.From.Z);
            tShow.To = b;
        }
        if (_answerGridHideTween is { } aHide)
        {
            aHide.From = t;
            aHide.To = new Vector3(aHide.To.X, t.Y, aHide.To.Z);
        }
        if (_tilesGridHideTween is { } tHide)
        {
            tHide.From = b;
            tHide.To = new Vector3(tHide.To.X, b.Y, tHide.To.Z);
        }
    }

    /// <summary>Every slot takes the start colour of its place in the tiling; tiles stay where they are.</summary>
    public void setStartColors()
    {
        for (var r = 0; r < TilesLineCount; r++)
            for (var c = 0; c < TilesGridCount; c++) Paint(_currentTileLayout[r, c], _startColors[r % N, c % N]);
    }

    // ---- skip and reset ----------------------------------------------------------------------

    public void OnResetAsked() => AskThenShowInterstitial(ResetTitle, ResetText, AdvertizingSourceType.InterstitialGameRoundReset, ResetRound);

    public void OnSkipAsked() => AskThenShowInterstitial(SkipTitle, SkipText, AdvertizingSourceType.InterstitialGameRoundSkip, () => SkipRound());

    /// <summary>The start colours again, tiles where they are; the round's time counts again from now.</summary>
    public void ResetRound()
    {
        setStartColors();
        _stats.responseTime = GameTime.Time;
    }

    /// <summary>Only while the grid waits for a move: not while a line moves or a round is judged.</summary>
    public bool SkipRound() => !_tilesMoving && OnDoRoundSkipIfAwaitingInput();
}
