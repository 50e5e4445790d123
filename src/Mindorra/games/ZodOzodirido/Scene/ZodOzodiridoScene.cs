using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.ZodOzodirido.ZodOzodiridoLayout;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.ZodOzodirido;

/// <summary>
/// Builds the scene "zodOzodirido": in the widget kit the background, the grid of 15 face-down house cards (card, house,
/// answer frame, paw mark, flip and fades) and the score pop-up template; over it the framework's
/// panels; last the game's main object with its pictures and sounds.
/// </summary>
[GameScene(Main.SceneName)]
public static class ZodOzodiridoScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var (canvas, root) = Begin("Dog House Kit", Background);
        Sprite("Backdrop", root.Transform, SpriteAtlas, "background", ScreenSize, -99);
        var gridWidget = Sprite("Tile Grid", root.Transform, SpriteAtlas, "", Vector2.Zero, -90);
        gridWidget.Transform.LocalPosition = GridCentre;
        var grid = gridWidget.GameObject.AddComponent<KitGrid>();
        grid.Arrangement = GridArrangement.Horizontal;
        grid.MaxPerLine = Columns;
        grid.CellWidth = CellWidth;
        grid.CellHeight = CellHeight;
        grid.Pivot = new Vector2(0.5f, 0.5f);
        grid.HideInactive = true;
        grid.OnReposition = () => CentreLastRow(grid);
        var fade = Fade(gridWidget.GameObject, 1f, 0f, GridFadeSeconds);
        for (var i = 0; i < DogHouseData.TileCount; i++) BuildTile(grid.Transform, i);
        ScorePopupFactory.CreateWidget(root.Transform, ScoreMarkOffset);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Dog House").AddComponent<Main>();
        main.tileGrid = grid;
        main.gridFade = fade;
        main.houseNames = Houses;
        main.dogNames = Dogs;
        main._appearClip = DogHouseSounds.Appear();
        main.flipClip = DogHouseSounds.Flip();
        main._correctClips = DogHouseSounds.StreakChord();
        main._incorrectClip = DogHouseSounds.Incorrect();
        main._gameOverClip = DogHouseSounds.GameOver();
    }

    /// <summary>A face-down card: its face on the tile's own object, the house above it, the frame and the paw.</summary>
    private static Tile BuildTile(Transform grid, int index)
    {
        var card = Sprite($"Tile {index + 1}", grid, SpriteAtlas, "card_back", TileSize, CardDepth);
        var go = card.GameObject;
        var hit = go.AddComponent<BoxHitArea>();
        hit.FitToWidget();
        hit.Enabled = false;
        var flip = go.AddComponent<TweenRotation>();
        flip.From = Vector3.Zero;
        flip.To = FlipTurn;
        flip.Ease = Ease.InOutSine;
        flip.Enabled = false;

        var house = Sprite("HouseSprite", go.Transform, SpriteAtlas, Houses[index % Houses.Length], HouseSize, HouseDepth);
        house.Transform.LocalPosition = HouseOffset;
        house.Alpha = 0f;
        var frame = Sprite("Frame", go.Transform, SpriteAtlas, "frame", FrameSize, FrameDepth);
        Hidden(frame);
        var paw = Sprite("Paw", go.Transform, SpriteAtlas, "paw", PawSize, PawDepth);
        paw.Transform.LocalPosition = PawOffset;
        Hidden(paw);

        var tile = go.AddComponent<Tile>();
        tile.cardSprite = card;
        tile.houseSprite = house;
        tile.frameWidget = frame;
        tile.pawWidget = paw;
        tile.flipTween = flip;
        tile.inputAreaCollider = hit;
        return tile;
    }

    /// <summary>A widget that fades in (0 → 1) when played forward and starts hidden.</summary>
    private static void Hidden(KitSprite widget)
    {
        widget.Alpha = 0f;
        Fade(widget.GameObject, 0f, 1f, MarkFadeSeconds);
    }
}
