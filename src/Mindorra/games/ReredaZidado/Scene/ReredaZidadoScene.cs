using Mindorra.Platform.Ui;
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.ReredaZidado.ReredaZidadoLayout;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.ReredaZidado;

/// <summary>
/// Builds the scene "reredaZidado": in the widget kit the sky, the definition panel and the bubble grid with one bubble
/// (the game makes the other five from it); over it the framework's panels; last the game's main object with its sounds.
/// </summary>
[GameScene(Main.SceneName)]
public static class ReredaZidadoScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var (canvas, root) = Begin("Word Bubbles Kit", Background);
        Sprite("Sky", root.Transform, SpriteAtlas, "background", ScreenSize, -99);
        var (label, grow) = BuildDefinition(root.Transform);
        var grid = BuildGrid(root.Transform);
        BuildBubble(grid.Transform);
        ScorePopupFactory.CreateWidget(root.Transform, ScoreMarkOffset);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Word Bubbles").AddComponent<Main>();
        main.definition = label;
        main.definitionScaleTween = grow;
        main.bubbleGrid = grid;
        main.bubblesClip = ReredaZidadoSounds.Bubbles();
        main.popClip = ReredaZidadoSounds.Pop();
        main._appearClip = ReredaZidadoSounds.Appear();
        main._correctClip = ReredaZidadoSounds.Correct();
        main._incorrectClip = ReredaZidadoSounds.Incorrect();
        main._gameOverClip = ReredaZidadoSounds.GameOver();
    }

    /// <summary>The panel with the definition, in front of the bubbles that float away behind it; it starts shrunk to nothing and springs open.</summary>
    private static (KitLabel Label, TweenScale Grow) BuildDefinition(Transform root)
    {
        var panel = Sprite("Definition Panel", root, SpriteAtlas, "definition_panel", DefinitionSize, 40);
        panel.Transform.LocalPosition = DefinitionCentre;
        var grow = panel.GameObject.AddComponent<TweenScale>();
        grow.From = new Vector3(0.01f, 0.01f, 1f);
        grow.To = Vector3.One;
        grow.Duration = DefinitionSeconds;
        grow.Ease = Ease.OutBack;
        grow.Enabled = false;
        panel.Transform.LocalScale = grow.From;
        var label = Label("Definition", panel.Transform, new Vector3(0, 4, 0), DefinitionTextSize, Fonts.Body, DefinitionFontSize, DefinitionInk, 41);
        label.Overflow = LabelOverflow.Shrink;
        return (label, grow);
    }

    private static KitGrid BuildGrid(Transform root)
    {
        var go = new GameObject("Bubble Grid");
        OverlapAllowed.On(go, "the bubbles float over the whole screen");
        go.Transform.SetParent(root, false);
        go.Transform.LocalPosition = GridCentre;
        var grid = go.AddComponent<KitGrid>();
        grid.CellWidth = CellWidth;
        grid.CellHeight = CellHeight;
        grid.MaxPerLine = 2;
        grid.Pivot = new Vector2(0.5f, 0.5f);
        return grid;
    }

    /// <summary>
    /// The bubble: its own widget (the alpha that shows it) with the rise, float-away and bob tweens (groups 0, 1, 2) and
    /// the swell; under it the picture with the hit area, and the word beside it, so the word outlives the pop.
    /// </summary>
    public static SoapBubble BuildBubble(Transform grid)
    {
        var bubble = Sprite("bubble", grid, SpriteAtlas, "", new Vector2(BubbleSize), 20);
        var go = bubble.GameObject;
        // Rise, float away, bob: the bubble sets their ends and durations as it plays them.
        Move(go, Vector3.Zero, Vector3.Zero, SoapBubble.EntrySeconds, Ease.OutCubic, group: 0);
        Move(go, Vector3.Zero, Vector3.Zero, SoapBubble.DismissSeconds, Ease.InOutSine, group: 1);
        Move(go, Vector3.Zero, Vector3.Zero, SoapBubble.BounceSeconds, Ease.InOutSine, group: 2);
        var swell = go.AddComponent<TweenScale>();
        swell.From = Vector3.One;
        swell.To = new Vector3(AnswerSwell, AnswerSwell, 1f);
        swell.Ease = Ease.OutBack;
        swell.Enabled = false;
        var picture = Sprite("Bubble Picture", go.Transform, SpriteAtlas, SoapBubble.PicturePrefix + 1, new Vector2(BubbleSize), 21);
        var hit = picture.GameObject.AddComponent<BoxHitArea>();
        hit.FitToWidget();
        var label = Label("Word", go.Transform, Vector3.Zero, WordSize, Fonts.Heading, WordFontSize, SoapBubble.Plain, 22);
        label.Effect = LabelEffect.Outline;
        label.EffectColor = WordOutline;
        label.Overflow = LabelOverflow.Shrink;
        return go.AddComponent<SoapBubble>();
    }
}
