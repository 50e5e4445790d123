/*
 * Assembles the puzzle's object tree in code and hands the finished pieces to the GridLock
 * component. The level file is first parsed and checked on a worker thread, which fills the cache
 * in LevelFile, so a later check of the same text with the same number of colours costs no second
 * parse. Build then creates the board, labels and buttons under the kit root, adds the framework's
 * panels, and creates the main component last, because its fields and the click handlers need the
 * objects made before it. BuildBlock and Button each pair a sprite with a hit area of the same
 * size.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;
using static Games.GridLock.GridLockLayout;

namespace Games.GridLock;

/// <summary>
/// Builds the scene "gridLock": in the widget kit the parking-lot background, the board (frame with its exit, 36 cells
/// and the one answer car the pool is copied from) that slides in and out, the moves and target labels, the undo and
/// reset buttons; over it the framework's panels; last the game's main object with its data and sounds.
/// </summary>
[GameScene(GridLock.SceneName)]
public static class GridLockScene
{
    /// <summary>Reads and checks the level file on a worker before the build (see <see cref="GameScenes"/>).</summary>
    public static Task Prepare() => Task.Run(() => LevelFile.Checked(AssetStore.ReadText(LevelFile.AssetPath), BlockColours.Length));

    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(GridLock.SceneName, GridLock.GameName);

        var (canvas, root) = KitSceneBuilder.Begin("Grid Lock Kit", Background, SpriteAtlas);
        var board = new GameObject("Board");
        board.Transform.SetParent(root.Transform, false);
        // The board starts at the tween's from position, off to the left. Frame, cells and answer
        // car are its children, so the one tween carries them all.
        board.Transform.LocalPosition = BoardAway;
        var slide = Move(board, BoardAway, BoardRest, BoardSlideSeconds, Ease.OutCubic);
        var frame = Sprite("Frame", board.Transform, SpriteAtlas, "board", FrameSize, 0);
        // Row 0 is centred on the board's origin and rows run down 76 units apart, so the middle
        // of six rows lies 2.5 × 76 = 190 below it.
        frame.Transform.LocalPosition = FrameCentre;
        var grid = new GameObject("Cell Grid");
        grid.Transform.SetParent(board.Transform, false);
        for (var i = 0; i < GridLock.n * GridLock.n; i++)
        {
            // Cells get no position here; they all start at the grid's origin, and the grid object
            // is passed to the game below.
            var cell = Sprite("cell", grid.Transform, SpriteAtlas, "cell", new Vector2(Cell, Cell), 2);
            cell.Color = CellColour;
        }
        var answer = BuildBlock(board.Transform);

        var labels = new GameObject("Labels");
        labels.Transform.SetParent(root.Transform, false);
        var moves = Label("Moves", labels.Transform, MovesAt, LabelBox, Fonts.Heading, LabelSize, MovesInk, 40);
        var target = Label("Target", labels.Transform, TargetAt, LabelBox, Fonts.Heading, LabelSize, TargetInk, 40);

        var buttons = new GameObject("Board Buttons");
        buttons.Transform.SetParent(root.Transform, false);
        buttons.Transform.LocalPosition = ButtonsAway;
        var buttonSlide = Move(buttons, ButtonsAway, ButtonsRest, ButtonsSeconds, Ease.OutBack);
        // Positions are relative to the sliding group: centres 180 apart and 150 wide leave a gap
        // of 30 between the two buttons.
        var undo = Button("Undo Button", buttons.Transform, "undo", UndoAt);
        var reset = Button("Reset Button", buttons.Transform, "reset", ResetAt);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Grid Lock").AddComponent<GridLock>();
        main._levelData = AssetStore.ReadText(LevelFile.AssetPath);
        main.cellWidth = main.cellHeight = Cell;
        main._cellGrid = grid;
        main._answerBlock = answer;
        // Despite the field's name, this tween moves the whole board, not just the answer car.
        main._answerTween = slide;
        main._buttonTween = buttonSlide;
        main._movesTakenLabel = moves;
        main._movesParLabel = target;
        main._shortBlockSprites = ["car-{0}", "van-{0}"];
        main._longBlockSprites = ["truck-{0}", "bus-{0}"];
        // The same array whose length the level check uses as its limit on blocks of one
        // orientation, so keep both on this one palette.
        main._allShapeColors = BlockColours;
        main._hornClip = GridLockSounds.Horn;
        main._dropBlockClip = GridLockSounds.Drop;
        main._moveBlockClip = GridLockSounds.Moving;
        main._buttonPressClip = GridLockSounds.Button;
        main._stageCompleteClip = GridLockSounds.Solved;
        var source = main.GameObject.AddComponent<AudioSource>();
        // Looping belongs to this source, which is given no clip here.
        source.Loop = true;
        source.Volume = 0.5f;
        main._blockSource = source;
        KitEventListener.Get(undo.GameObject).OnClicked = _ => main.onUndoPressed();
        KitEventListener.Get(reset.GameObject).OnClicked = _ => main.onResetPressed();
    }

    /// <summary>The answer car: the one block of the scene, two cells long, drawn red.</summary>
    private static GridLockBlock BuildBlock(Transform board)
    {
        // The picture is the sprite format below filled with the length 2; picture, width, hit
        // area and cell count must agree.
        var sprite = Sprite("block A", board, SpriteAtlas, "answer-2", new Vector2(2 * Cell, Cell), 10);
        var go = sprite.GameObject;
        var hit = go.AddComponent<BoxHitArea>();
        hit.Size = new Vector3(2 * Cell, Cell, 0);
        hit.Center = Vector3.Zero;
        // The hit area starts switched off, and nothing in this builder turns it on.
        hit.Enabled = false;
        var block = go.AddComponent<GridLockBlock>();
        block._sprite = sprite;
        block.HitArea = hit;
        block.Restriction = DragRestriction.Horizontal;
        block._spriteFormat = "answer-{0}";
        block._cellSize = Cell;
        block._cells = 2;
        return block;
    }

    /// <summary>
    /// Places the picture relative to its parent and adds a hit area covering it; the caller
    /// attaches the click handler once the game component exists.
    /// </summary>
    private static KitSprite Button(string name, Transform parent, string picture, Vector3 at)
    {
        var sprite = Sprite(name, parent, SpriteAtlas, picture, ButtonSize, 30);
        sprite.Transform.LocalPosition = at;
        var hit = sprite.GameObject.AddComponent<BoxHitArea>();
        hit.Size = new Vector3(ButtonSize.X, ButtonSize.Y, 0);
        hit.Center = Vector3.Zero;
        return sprite;
    }
}
