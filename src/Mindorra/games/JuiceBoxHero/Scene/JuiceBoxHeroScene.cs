using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Games.JuiceBoxHero.JuiceBoxHeroLayout;
using static Mindorra.GameSetup.KitSceneBuilder;

namespace Games.JuiceBoxHero;

/// <summary>
/// Builds the scene "juiceBoxHero": in the widget kit the juice stand, the customer (fade and step-up), the speech
/// bubble (fade and pop on its parent) holding the fruit and the colour word, the counter with one juice box per
/// colour of the stand's tables, and the score pop-up template; over it the framework's panels; last the game's main
/// object with its tables and sounds.
/// </summary>
[GameScene(JuiceBoxHero.SceneName)]
public static class JuiceBoxHeroScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(JuiceBoxHero.SceneName, JuiceBoxHero.GameName);
        var tables = JuiceTable.Load();

        var (canvas, root) = Begin("Juice Box Hero Kit", Background);
        Sprite("Backdrop", root.Transform, SpriteAtlas, "background", ScreenSize, BackdropDepth);

        var face = Sprite("Customer", root.Transform, SpriteAtlas, tables.faceNames.FirstOrDefault() ?? "", FaceSize, FaceDepth);
        face.Transform.LocalPosition = FacePosition;
        var faceFade = Fade(face.GameObject, 0f, 1f, FadeSeconds);
        var faceRise = Move(face.GameObject, FaceRiseFrom, FacePosition, FadeSeconds, Ease.OutCubic);

        var holder = Sprite("Bubble Holder", root.Transform, SpriteAtlas, "", Vector2.Zero, BubbleDepth);
        holder.Transform.LocalPosition = BubblePosition;
        var bubbleFade = Fade(holder.GameObject, 0f, 1f, FadeSeconds);
        var bubblePop = holder.GameObject.AddComponent<TweenScale>();
        bubblePop.From = BubblePopFrom;
        bubblePop.To = Vector3.One;
        bubblePop.Duration = FadeSeconds;
        bubblePop.Ease = Ease.OutBack;
        bubblePop.Enabled = false;
        var bubble = Sprite("Big Bubble", holder.Transform, SpriteAtlas, "bubble", BubbleSize, BubbleDepth);
        var fruit = Sprite("Fruit", holder.Transform, SpriteAtlas, tables.fruitNames.FirstOrDefault() ?? "", FruitSize, FruitDepth);
        fruit.Transform.LocalPosition = FruitPosition;
        var word = Label("Word", holder.Transform, WordPosition, WordSize, Fonts.Heading, WordFontSize, Color.White, WordDepth);
        word.Overflow = LabelOverflow.Shrink;
        word.Effect = LabelEffect.Outline;
        word.EffectColor = WordOutline;
        word.EffectDistance = new Vector2(2.5f, 2.5f);

        var counter = Sprite("Counter", root.Transform, SpriteAtlas, "counter", CounterSize, CounterDepth);
        counter.Transform.LocalPosition = CounterPosition;
        var boxes = tables.colorNames.Select((name, i) => BuildBox(root.Transform, name, i)).ToArray();

        ScorePopupFactory.CreateWidget(root.Transform);
        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Juice Box Hero").AddComponent<JuiceBoxHero>();
        main.tables = tables;
        main.pictureAtlas = SpriteAtlas;
        main.face = face;
        main.faceTween = faceFade;
        main.bigBubble = bubble;
        main.bigBubbleTween = bubbleFade;
        main.bigBubbleFruit = fruit;
        main.bigBubbleText = word;
        main.companionTweens = [faceRise, bubblePop];
        main.juiceBoxes = boxes;
        JuiceBoxHeroSounds.Apply(main);
    }

    /// <summary>A juice box named as its colour, with its tap area and squash, in its place on the counter.</summary>
    private static JuiceBox BuildBox(Transform parent, string colorName, int index)
    {
        var sprite = Sprite(colorName, parent, SpriteAtlas, BoxPicture(colorName), BoxSize, BoxDepth + index);
        var row = index / BoxesPerRow;
        var column = index % BoxesPerRow;
        sprite.Transform.LocalPosition = new Vector3((column - (BoxesPerRow - 1) / 2f) * BoxGapX, BoxRowsY[Math.Min(row, BoxRowsY.Length - 1)], 0);
        var hit = sprite.GameObject.AddComponent<BoxHitArea>();
        hit.FitToWidget();
        hit.Enabled = false;
        var squash = sprite.GameObject.AddComponent<TweenScale>();
        squash.From = Vector3.One;
        squash.To = SquashScale;
        squash.Duration = SquashSeconds;
        squash.Curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.4f, 1f), new Keyframe(1f, 0f));
        squash.Enabled = false;
        var box = sprite.GameObject.AddComponent<JuiceBox>();
        box._hitArea = hit;
        box._squash = squash;
        return box;
    }
}
