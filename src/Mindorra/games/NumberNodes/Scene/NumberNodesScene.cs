using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.NumberNodes.NumberNodesLayout;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.NumberNodes;

/// <summary>
/// Builds the scene "numberNodes": in the widget kit the backdrop and the board (its frame, the connectors' parent
/// "GamePanel", the cell grid "_Grid" with the hidden cell template "Item0" and connector template "Road", and the
/// centre display with its number and its drop-in), the score pop-up template; over it the framework's panels; last
/// the game's main object with its sounds.
/// </summary>
[GameScene(NumberNodes.SceneName)]
public static class NumberNodesScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(NumberNodes.SceneName, NumberNodes.GameName);

        var (canvas, root) = Begin("Number Nodes Kit", Background);
        Sprite("Backdrop", root.Transform, SpriteAtlas, "background", ScreenSize, -99);

        var board = new GameObject("Board");
        board.Transform.SetParent(root.Transform, false);
        board.Transform.LocalPosition = BoardCentre;
        var frame = BoardFrame(board.Transform);
        var gamePanel = new GameObject("GamePanel");
        gamePanel.Transform.SetParent(board.Transform, false);
        var road = Sprite("Road", gamePanel.Transform, SpriteAtlas, "road", RoadSize, RoadDepth).GameObject;

        var gridObject = new GameObject("_Grid");
        gridObject.Transform.SetParent(board.Transform, false);
        var grid = gridObject.AddComponent<KitGrid>();
        grid.Arrangement = GridArrangement.Horizontal;
        grid.MaxPerLine = 4;
        grid.CellWidth = grid.CellHeight = Cell;
        grid.Pivot = new Vector2(0.5f, 0.5f);
        grid.HideInactive = true;
        var template = BuildCell(board.Transform);

        var display = Sprite("Display", board.Transform, SpriteAtlas, "display", DisplaySize, DisplayDepth);
        display.Transform.LocalPosition = DisplayFrom;
        var number = Label("Number", display.Transform, new Vector3(0, 4, 0), DisplayLabelBox, Fonts.Heading, DisplayFontSize, DisplayInk, DisplayLabelDepth);
        number.Text = "";
        var drop = Move(display.GameObject, DisplayFrom, Vector3.Zero, DisplayDropSeconds, Ease.OutBack);

        ScorePopupFactory.CreateWidget(root.Transform);
        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Number Nodes").AddComponent<NumberNodes>();
        main._grid = grid;
        main._cellTemplate = template;
        main._roadTemplate = road;
        main._gamePanel = gamePanel;
        main._boardRoot = board.Transform;
        main._boardBackdrop = frame;
        main._boardWidth = BoardWidth;
        main._backdropMargin = BackdropMargin;
        main._spr = display;
        main._lbl = number;
        main.numberTween = drop;
        NumberNodesSounds.Apply(main);
    }

    /// <summary>The cell template "Item0": its picture with a tap area and a flight, and its number on top.</summary>
    private static GameObject BuildCell(Transform parent)
    {
        var sprite = Sprite("Item0", parent, SpriteAtlas, NumberNodesElement.FreeSprite, CellSize, CellDepth);
        var go = sprite.GameObject;
        var hit = go.AddComponent<BoxHitArea>();
        hit.FitToWidget();
        var flight = go.AddComponent<TweenPosition>();
        flight.Duration = CellFlightSeconds;
        flight.Ease = Ease.OutCubic;
        flight.Enabled = false;
        var label = Label("Label", go.Transform, new Vector3(0, 2, 0), new Vector2(84, 60), Fonts.Heading, CellFontSize, CellInk, CellLabelDepth);
        var cell = go.AddComponent<NumberNodesElement>();
        cell._sprite = sprite;
        cell._label = label;
        cell._tween = flight;
        return go;
    }

    /// <summary>The board's backdrop: a rounded panel whose corners keep their radius on boards of every shape.</summary>
    private static KitPanel BoardFrame(Transform board)
    {
        var go = new GameObject("Board Frame");
        go.Transform.SetParent(board, false);
        var frame = go.AddComponent<KitPanel>();
        frame.Size = new Vector2(4 * Cell + BackdropMargin, 4 * Cell + BackdropMargin);
        frame.Depth = BackdropDepth;
        frame.Color = FrameFace;
        frame.RimColor = FrameRim;
        frame.ShadowColor = FrameShadow;
        frame.Radius = FrameRadius;
        return frame;
    }
}
