using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Audio;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;
using static Games.VidOzuRod.VidOzuRodLayout;

namespace Games.VidOzuRod;

/// <summary>
/// Builds the scene "vidOzuRod": in the widget kit the background, the portrait grid with the one template portrait
/// (tile, frame, picture and its tweens; the game makes six from it) and the score pop-up template; over it the
/// framework's panels; last the game's main object with its sounds.
/// </summary>
[GameScene(Main.SceneName)]
public static class VidOzuRodScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var (canvas, root) = KitSceneBuilder.Begin("Odd Face Out Kit", Background);
        Sprite("Backdrop", root.Transform, SpriteAtlas, "background", ScreenSize, -99);
        var grid = new GameObject("Portrait Grid");
        grid.Transform.SetParent(root.Transform, false);
        grid.Transform.LocalPosition = GridCentre;
        var layout = grid.AddComponent<KitGrid>();
        layout.Arrangement = GridArrangement.Horizontal;
        layout.MaxPerLine = 2;
        layout.CellWidth = CellWidth;
        layout.CellHeight = CellHeight;
        layout.Pivot = new Vector2(0.5f, 0.5f);
        layout.HideInactive = true;
        var template = BuildPortrait(grid.Transform);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Odd Face Out").AddComponent<Main>();
        main.grid = layout;
        main.template = template;
        main._appearClip = Synth.Get("whoosh");
        main._incorrectClip = Synth.Get("wrong");
        main._gameOverClip = Synth.Get("gameOver");
    }

    /// <summary>
    /// The template portrait: the frame on the tile's own object (its alpha fades the whole tile), the tinted tile
    /// behind it and the picture in front; slide, fade, grow, bounce and shake on the tile's object.
    /// </summary>
    private static Person BuildPortrait(Transform grid)
    {
        var frame = Sprite("Person", grid, SpriteAtlas, "frame", TileSize, Person.FrameDepth);
        var go = frame.GameObject;
        var hit = go.AddComponent<BoxHitArea>();
        hit.FitToWidget();
        hit.Enabled = false;

        var tile = Sprite("Background", go.Transform, SpriteAtlas, "tile", TileSize, Person.BackgroundDepth);
        tile.Color = TileColor;
        var tint = tile.GameObject.AddComponent<TweenColor>();
        tint.Duration = Main.ChoiceSeconds;
        tint.Enabled = false;
        var picture = Sprite("Portrait", go.Transform, Main.PortraitFolder, "", PortraitSize, Person.PersonDepth);
        picture.Transform.LocalPosition = PortraitOffset;

        var slide = go.AddComponent<TweenPosition>();
        slide.Duration = Person.SlideSeconds;
        slide.Ease = Ease.OutCubic;
        slide.Enabled = false;
        var fade = go.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        fade.Duration = FadeSeconds;
        fade.Enabled = false;
        var grow = go.AddComponent<TweenScale>();
        grow.Duration = GrowSeconds;
        grow.Ease = Ease.OutBack;
        grow.Enabled = false;
        var bounce = go.AddComponent<TweenScale>();
        bounce.From = Vector3.One;
        bounce.To = new Vector3(BounceScale, BounceScale, 1f);
        bounce.Duration = BounceSeconds;
        bounce.Curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.3f, 1f), new Keyframe(0.6f, -0.25f), new Keyframe(1f, 0f));
        bounce.Group = 1;
        bounce.Enabled = false;
        var shake = go.AddComponent<TweenRotation>();
        shake.From = Vector3.Zero;
        shake.To = new Vector3(0, 0, ShakeDegrees);
        shake.Duration = ShakeSeconds;
        shake.Curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.15f, 1f), new Keyframe(0.35f, -1f),
            new Keyframe(0.55f, 0.6f), new Keyframe(0.75f, -0.3f), new Keyframe(1f, 0f));
        shake.Enabled = false;

        var person = go.AddComponent<Person>();
        person.frameSprite = frame;
        person.backgroundSprite = tile;
        person.personSprite = picture;
        return person;
    }
}
