using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;
using static Games.ShapeChef.ShapeChefLayout;

namespace Games.ShapeChef;

/// <summary>
/// Builds the scene "shapeChef": in the widget kit the bakery, the chef, the order track with its order cakes and
/// the tray with its cakes in a grid, and the score pop-up template; over it the framework's panels; last the game's
/// main object with its data.
/// </summary>
[GameScene(Main.SceneName)]
public static class ShapeChefScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var (canvas, root) = KitSceneBuilder.Begin("Shape Chef Kit", KitBackground);
        Sprite("Bakery", root.Transform, SpriteAtlas, Bakery, ScreenSize, -99);

        var tray = BuildTray(root.Transform, out var grid, out var cakes);
        var chef = BuildChef(root.Transform);
        var track = BuildTrack(root.Transform, out var orders);
        var scoreTarget = new GameObject("Score Target");
        scoreTarget.Transform.SetParent(root.Transform, false);
        scoreTarget.Transform.LocalPosition = ScoreTarget;
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Shape Chef").AddComponent<Main>();
        main.answerTween = track.GameObject.GetComponent<TweenPosition>();
        main.answerWidget = track;
        main.questionTween = tray.GameObject.GetComponent<TweenPosition>();
        main.questionWidget = tray;
        main.trayHeightTweens = [tray.GameObject.GetComponent<TweenHeight>()!];
        main.cakeGrid = grid;
        main.answerGrid = orders;
        main.maxCakeSpacing = MaxCakeSpacing;
        main.chef = chef;
        main.smallCakeSize = SmallCakeSize;
        main.largeCakeSize = LargeCakeSize;
        main.cakeTypes = CakeTypes;
        main.glazeTypes = GlazeTypes;
        main.toppingTypes = ToppingTypes;
        main.scoreTarget = scoreTarget;
    }

    /// <summary>The tray, out of view below the screen, with its grid of cakes; its height tween fits it to four rows.</summary>
    private static KitSprite BuildTray(Transform root, out KitGrid grid, out List<BaseCake> cakes)
    {
        var tray = Sprite("Tray", root, SpriteAtlas, "tray", new Vector2(TrayWidth, TrayShortHeight), -20);
        tray.Transform.LocalPosition = TrayHidden;
        Slide(tray.GameObject, TrayHidden, TrayHome);
        var height = tray.GameObject.AddComponent<TweenHeight>();
        height.From = TrayShortHeight;
        height.To = TrayTallHeight;
        height.Duration = TrayHeightSeconds;
        height.Ease = Ease.OutCubic;
        height.Enabled = false;

        var gridObject = new GameObject("Cake Grid");
        gridObject.Transform.SetParent(tray.Transform, false);
        grid = gridObject.AddComponent<KitGrid>();
        grid.CellWidth = DefaultCakeSpacing;
        grid.CellHeight = CellHeight;
        grid.Pivot = new Vector2(0.5f, 0.5f);
        cakes = new List<BaseCake>();
        for (var i = 0; i < TrayCakes; i++)
        {
            var cake = Cake<BaseCake>($"Tray Cake {i:00}", gridObject.Transform, 0);
            var hit = cake.GameObject.AddComponent<BoxHitArea>();
            hit.FitToWidget();
            cakes.Add(cake);
        }
        return tray;
    }

    /// <summary>The chef: a slump (first position tween), an unused entrance (second) and the hop of an order (third).</summary>
    private static Chef BuildChef(Transform root)
    {
        var sprite = Sprite("Chef", root, SpriteAtlas, Chef.Plain, ChefSize, -45);
        sprite.Transform.LocalPosition = ChefHome;
        Bounce(sprite.GameObject, ChefHome, ChefHome + ChefSlump, ChefSadSeconds);
        var enter = sprite.GameObject.AddComponent<TweenPosition>();
        enter.From = ChefHome + new Vector3(300, 0, 0);
        enter.To = ChefHome;
        enter.Enabled = false;
        Bounce(sprite.GameObject, ChefHome, ChefHome + ChefHop, ChefSpeakSeconds);
        return sprite.GameObject.AddComponent<Chef>();
    }

    /// <summary>The belt, out of view to the right, with the order cakes that slide along it.</summary>
    private static KitSprite BuildTrack(Transform root, out GameObject orders)
    {
        var track = Sprite("Order Track", root, SpriteAtlas, "track", TrackSize, -40);
        track.Transform.LocalPosition = TrackHidden;
        Slide(track.GameObject, TrackHidden, TrackHome);
        orders = new GameObject("Orders");
        orders.Transform.SetParent(track.Transform, false);
        for (var i = 0; i < OrderCakes; i++)
        {
            var order = Cake<AnswerCake>($"Order Cake {i}", orders.Transform, 20);
            var start = new Vector3(OrderStartX, 0, 0);
            order.Transform.LocalPosition = start;
            var slide = order.GameObject.AddComponent<TweenPosition>();
            slide.From = start;
            slide.To = new Vector3(OrderEndX, 0, 0);
            slide.Enabled = false;
            var pop = order.GameObject.AddComponent<TweenScale>();
            pop.From = new Vector3(OrderPopFrom, OrderPopFrom, 1);
            pop.To = Vector3.One;
            pop.Duration = OrderPopSeconds;
            pop.Ease = Ease.OutBack;
            pop.Enabled = false;
            order.slideTween = slide;
            order.scaleTween = pop;
            var badge = Sprite("Count Badge", order.Transform, SpriteAtlas, "badge", BadgeSize, 24);
            badge.Transform.LocalPosition = BadgeOffset;
            var label = new GameObject("Count").AddComponent<KitLabel>();
            label.Transform.SetParent(badge.Transform, false);
            label.Font = Fonts.Heading;
            label.FontSize = 22;
            label.Color = Color.White;
            label.Size = BadgeSize;
            label.Depth = 25;
            order.countBadge = badge;
            order.countText = label;
            order.SetAnswerCounter(0);
        }
        return track;
    }

    /// <summary>A cake: the shape picture with its fade (hidden at first), the glaze and the topping over it.</summary>
    private static T Cake<T>(string name, Transform parent, int depth) where T : BaseCake, new()
    {
        var size = new Vector2(LargeCakeSize);
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var shape = go.AddComponent<KitSprite>();
        shape.Atlas = SpriteAtlas;
        shape.Size = size;
        shape.Depth = depth + 1;
        shape.Alpha = 0f;
        var fade = go.AddComponent<TweenAlpha>();
        fade.From = 1f;
        fade.To = 0f;
        fade.Duration = CakeFadeSeconds;
        fade.Enabled = false;
        var cake = go.AddComponent<T>();
        cake.cake = shape;
        cake.alphaTween = fade;
        cake.glaze = Sprite("Glaze", go.Transform, SpriteAtlas, "", size, depth + 2);
        cake.topping = Sprite("Topping", go.Transform, SpriteAtlas, "", size, depth + 3);
        return cake;
    }

    /// <summary>A position tween from <paramref name="from"/> to <paramref name="to"/>, at rest until played.</summary>
    private static void Slide(GameObject go, Vector3 from, Vector3 to)
    {
        var tween = go.AddComponent<TweenPosition>();
        tween.From = from;
        tween.To = to;
        tween.Duration = AreaSeconds;
        tween.Ease = Ease.OutCubic;
        tween.Enabled = false;
    }

    /// <summary>A position tween that goes out to <paramref name="to"/> and comes back within <paramref name="seconds"/>.</summary>
    private static void Bounce(GameObject go, Vector3 home, Vector3 to, float seconds)
    {
        var tween = go.AddComponent<TweenPosition>();
        tween.From = home;
        tween.To = to;
        tween.Duration = seconds;
        tween.Curve = new Curve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(0.4f, 1f), new Keyframe(1f, 0f));
        tween.Enabled = false;
    }
}
