/*
 * Assembles the object tree of the scene in one pass, from the sizes, positions and colours of the
 * layout class. Build first prepares the game setup and opens a kit canvas, then hangs the two
 * grids under one root, each filled by BuildTile at the centres CellAt works out. The object that
 * runs the game comes last, because it is handed references to the grids, slides and anchors made
 * before it. Nothing is kept here between calls: what the scene needs later lives in those
 * references.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.RubiksFace.RubiksFaceLayout;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.RubiksFace;

/// <summary>
/// Builds the scene "rubiksFace": in the widget kit the background, the target grid in its frame at the top, and the
/// working grid of 81 tiles (clipped to its board, the centre copy marked) below, each grid with a show and a hide
/// slide; over it the framework's panels; last the game's main object with its data.
/// </summary>
[GameScene(RubiksFace.SceneName)]
public static class RubiksFaceScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(RubiksFace.SceneName, RubiksFace.GameName);
        var (canvas, root) = Begin("RubiksFace Kit", "visual");
        // The anchors are siblings of the grids, not their children, so they keep marking the rest
        // positions while the grids slide.
        Sprite("Backdrop", root.Transform, SpriteAtlas, "background", ScreenSize, -99);
        var topAnchor = Child("Target Anchor", root.Transform, TargetRest);
        var botAnchor = Child("Working Anchor", root.Transform, WorkingRest);

        var target = Child("Target Grid", root.Transform, TargetRest);
        // Each grid has its show slide in group 0 and its hide slide in group 1. The target enters
        // from x = 620 and leaves to −620; the working grid both enters from and leaves to −620.
        var targetShow = Move(target, new Vector3(SlideInX, 0, 0), TargetRest, ShowSeconds, Ease.OutCubic, group: 0);
        var targetHide = Move(target, TargetRest, new Vector3(SlideOutX, 0, 0), HideSeconds, Ease.InCubic, group: 1);
        Sprite("Frame", target.Transform, SpriteAtlas, "target-frame", TargetFrameSize, -20);
        var answers = Child("Answers", target.Transform, Vector3.Zero);
        var answerGrid = answers.AddComponent<KitGrid>();
        answerGrid.MaxPerLine = 3;
        answerGrid.CellWidth = answerGrid.CellHeight = TargetStep;
        answerGrid.Pivot = new Vector2(0.5f, 0.5f);
        // Tiles run row by row: i = 5 is row 1, column 2, centred at (46, 0). The grid component
        // above has the same three per line and the same step, so the two must change together.
        for (var i = 0; i < 9; i++)
            BuildTile(answers.Transform, $"answer {i}", CellAt(i / 3, i % 3, 3, TargetStep), TargetTileSize, withHitArea: false);

        var working = Child("Working Grid", root.Transform, WorkingRest);
        var workingShow = Move(working, new Vector3(-SlideInX, 0, 0), WorkingRest, ShowSeconds, Ease.OutCubic, group: 0);
        var workingHide = Move(working, WorkingRest, new Vector3(SlideOutX, 0, 0), HideSeconds, Ease.InCubic, group: 1);
        Sprite("Board", working.Transform, SpriteAtlas, "board", BoardSize, -20);
        var tiles = Child("Tiles", working.Transform, Vector3.Zero);
        var clip = tiles.AddComponent<KitClip>();
        clip.Size = new Vector2(Step * RubiksFace.TilesGridCount, Step * RubiksFace.TilesLineCount);
        var n = RubiksFace.TilesGridCount;
        // Row by row again: with 9 cells a side, k = 10 is row 1, column 1, at (−162, 162). The
        // two-digit number keeps the names in slot order when sorted as text.
        for (var k = 0; k < n * n; k++) BuildTile(tiles.Transform, $"slot {k:D2}", CellAt(k / n, k % n, n, Step), TileSize, withHitArea: true);
        // A child of the working grid rather than of the tiles, so it slides with the board but
        // lies outside the clipped object.
        Sprite("Centre Mark", working.Transform, SpriteAtlas, "centre-mark", CentreMarkSize, 6);
        // Both grids were created at rest; moving them to where their show slides start keeps them
        // off centre until those play.
        target.Transform.LocalPosition = new Vector3(SlideInX, TargetRest.Y, 0);
        working.Transform.LocalPosition = new Vector3(-SlideInX, WorkingRest.Y, 0);

        ScorePopupFactory.CreateWidget(root.Transform);
        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("RubiksFace").AddComponent<RubiksFace>();
        main.tiles = tiles;
        main.answers = answers;
        main._answerGrid = answerGrid;
        main._answerGridShowTween = targetShow;
        main._answerGridHideTween = targetHide;
        main._tilesGrid = working;
        main._tilesGridShowTween = workingShow;
        main._tilesGridHideTween = workingHide;
        main.topTweenPosition = topAnchor;
        main.botTweenPosition = botAnchor;
        main._tileColors = TileColours;
        main._tileGlyphs = Glyphs;
        main.extremePosition = ExtremePosition;
        main.snapStrenght = SnapStrength;
        main._delayBetweenRounds = DelayBetweenRounds;
        main._slideClip = RubiksFaceSounds.Slide;
        main._snapClip = RubiksFaceSounds.Snap;
        main._appearClip = RubiksFaceSounds.Appear;
        main._correctClip = RubiksFaceSounds.Solved;
        main._gameOverClip = RubiksFaceSounds.GameOver;
    }

    /// <summary>The centre of cell (row, column) of a square grid of <paramref name="side"/> cells centred on its parent.</summary>
    public static Vector3 CellAt(int row, int col, int side, float step) =>
        new((col - (side - 1) * 0.5f) * step, ((side - 1) * 0.5f - row) * step, 0);

    /// <summary>
    /// The position is set after parenting, so it is measured from the parent.
    /// </summary>
    private static GameObject Child(string name, Transform parent, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        return go;
    }

    private static void BuildTile(Transform parent, string name, Vector3 at, float size, bool withHitArea)
    {
        var sprite = Sprite(name, parent, SpriteAtlas, "tile", new Vector2(size, size), 0);
        sprite.Transform.LocalPosition = at;
        var glyph = Sprite("Glyph", sprite.Transform, SpriteAtlas, Glyphs[0], new Vector2(size * GlyphShare, size * GlyphShare), 1);
        glyph.Color = new Color(1f, 1f, 1f, GlyphAlpha);
        var tile = sprite.GameObject.AddComponent<RubiksTile>();
        tile._sprite = sprite;
        tile._glyph = glyph;
        if (!withHitArea)
        {
            // Target tiles only display the pattern, so they stop here and get no hit area.
            tile.interactable = false;
            return;
        }
        var hit = sprite.GameObject.AddComponent<BoxHitArea>();
        // The area spans the whole 54-unit slot, not the 50-unit tile, so neighbouring areas meet
        // without a dead gap.
        hit.Size = new Vector3(Step, Step, 0);
        hit.Center = Vector3.Zero;
        tile._hitArea = hit;
    }
}
