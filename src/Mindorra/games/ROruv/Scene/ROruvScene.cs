/*
 * Assembles the game's object tree in code and wires it by assigning fields. Build works from back
 * to front: kit canvas, backing and grid, then panels, and Main last because it is handed the
 * finished grid and backing. BuildTile hangs the template under the grid and gives its Tile a
 * reference to each part. The template's glow, flip and grow tweens and both hit areas start
 * disabled, so they have to be switched on during play.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.ROruv.ROruvLayout;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.ROruv;

/// <summary>
/// Builds the scene "rOruv": in the widget kit the background, the grid's backing and the grid with its one template
/// tile (the game makes the other tiles from it); over it the framework's panels; last the game's main object with its
/// sounds.
/// </summary>
[GameScene(Main.SceneName)]
public static class ROruvScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var (canvas, root) = Begin("Path Recall Kit", Background);
        var backing = Sprite("Grid Backing", root.Transform, SpriteAtlas, Backing, new Vector2(300, 300), -50);
        Slide(backing.GameObject);
        var grid = new GameObject("Grid");
        grid.Transform.SetParent(root.Transform, false);
        var layout = grid.AddComponent<KitGrid>();
        layout.Pivot = new Vector2(0.5f, 0.5f);
        layout.HideInactive = true;
        Slide(grid);
        BuildTile(grid.Transform);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Path Recall").AddComponent<Main>();
        main.grid = layout;
        main.background = backing;
        // The clips are made on first use and then cached in ROruvSounds, so building the scene
        // again hands out the same ones.
        main.startShowPathClip = ROruvSounds.StartShow;
        main.continueShowPathClip = ROruvSounds.Tick;
        main._correctClips = ROruvSounds.Steps;
        main._incorrectClip = ROruvSounds.Wrong;
        main._stageCompleteClip = ROruvSounds.Complete;
        main._appearClip = ROruvSounds.Appear;
    }

    /// <summary>Slides in from the right of the screen to its place under the prompt.</summary>
    private static void Slide(GameObject go)
    {
        Move(go, GridHidden, GridCentre, SlideSeconds, Ease.OutCubic);
        // Parks the object at the slide's starting point, so it does not sit in view before the
        // move runs. Both points have y -70, so the travel is purely sideways, from x 620 to 0.
        go.Transform.LocalPosition = GridHidden;
    }

    /// <summary>The template tile: its rim, its tinted face with the glow, its piece, both hit areas and its tweens.</summary>
    private static void BuildTile(Transform grid)
    {
        // The size GridShape.CellSize gives for 2 to 4 columns; a grid of 5 columns needs
        // SmallSize instead.
        var size = new Vector2(Main.LargeSize);
        // The rim is the tile's root: face and piece are its children, so a turn or scale of the
        // rim carries the whole card.
        var rim = Sprite("tile 0", grid, SpriteAtlas, Rim, size, 0);
        var go = rim.GameObject;
        var face = Sprite("Face", go.Transform, SpriteAtlas, Face, size, 1);
        var glow = face.GameObject.AddComponent<TweenColor>();
        glow.From = Color.White;
        glow.To = Glow;
        glow.Duration = GlowSeconds;
        glow.Style = TweenStyle.PingPong;
        glow.Ease = Ease.InOutSine;
        glow.Enabled = false;
        var piece = Sprite("Piece", go.Transform, SpriteAtlas, "", size, 2);
        piece.Alpha = 0f;
        var pathTile = piece.GameObject.AddComponent<PathTile>();
        pathTile.icon = piece;
        pathTile.rect = piece.Transform;
        foreach (var (type, basePicture, bright) in Pieces)
            pathTile.sprites.Add(new NodeSprite { type = type, baseSprite = basePicture, highLightSprite = bright });

        var box = go.AddComponent<BoxHitArea>();
        box.Size = new Vector3(size, 0);
        box.Enabled = false;
        var circle = go.AddComponent<SphereHitArea>();
        // Half the side makes the circle touch the edges and leave out the corners, covering about
        // 79% of the square.
        circle.Radius = size.X / 2f;
        circle.Enabled = false;
        var turn = go.AddComponent<TweenRotation>();
        // One half of a flip, so 90 degrees take 0.14 s and the full 180 take 0.28 s. The angles
        // are not set here, as they depend on the way the path runs.
        turn.Duration = FlipHalfSeconds;
        turn.Ease = Ease.Linear;
        turn.Enabled = false;
        var grow = go.AddComponent<TweenScale>();
        grow.Enabled = false;
        var fade = Fade(go, 1f, 1f, 0f);

        var tile = go.AddComponent<Tile>();
        tile.defaultSpriteTile = Face;
        // ToList makes a copy, so changing a tile's list leaves the shared FaceColors array alone.
        tile.titleColors = FaceColors.ToList();
        tile.sprite = face;
        tile.pathSprite = piece;
        tile.pathTile = pathTile;
        tile.correctColor = Glow;
        tile.incorrectColor = Red;
        tile.incorrectMark = Cross;
        tile.initialPathTint = Orange;
        tile.background = rim;
        tile.rotationTween = turn;
        tile.colorTween = glow;
        tile.scaleTween = grow;
        tile.alphaTween = fade;
        tile.boxCollider = box;
        tile.sphereCollider = circle;
    }
}
