/*
 * Assembles the object tree of the pyramid game in code and wires it to the game's main component.
 * Build runs top to bottom: backdrop, rows, capstone and button first, then the panels, and last
 * the main object, whose fields need the pieces made before it. The tweens are left disabled here,
 * so the builder sets up motion but starts none. Sizes, positions and durations come from the
 * layout constants, and several of them are only turned into final positions by PyramidRow.SetUp.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;
using static Games.RiduruvIdorerav.RiduruvIdoreravLayout;

namespace Games.RiduruvIdorerav;

/// <summary>
/// Builds the scene "riduruvIdorerav": in the widget kit the desert backdrop, the pyramid (six stone rows of rising
/// width under one parent, named "Row 1" at the top to "Row 6" at the bottom and laid out bottom row first, each with
/// its expression plaque), the capstone with its tilt and fall, the submit button and the score pop-up; over it the
/// framework's panels; last the game's main object.
/// </summary>
[GameScene(Main.SceneName)]
public static class RiduruvIdoreravScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);

        var (canvas, root) = KitSceneBuilder.Begin("Number Pyramid Kit", Background);
        // Depths order the overlapping pieces: backdrop -99, stones 2, capstone 3, plaques 20 and
        // their text 21, button 40 and its text 41. A new piece needs a depth that fits between
        // these.
        Sprite("Backdrop", root.Transform, SpriteAtlas, "background", ScreenSize, -99);

        var pyramid = new GameObject("Pyramid");
        pyramid.Transform.SetParent(root.Transform, false);
        // The bottom row first: a row's place is its place in the reverse order of its parent's rows.
        for (var place = SceneRows - 1; place >= 0; place--) BuildRow(pyramid.Transform, place);
        var capstone = BuildCapstone(pyramid.Transform);
        var (submit, submitTween) = BuildSubmit(root.Transform);
        ScorePopupFactory.CreateWidget(root.Transform);

        GameScenePanels.Build(canvas, withKitCamera: true);

        var main = new GameObject("Number Pyramid").AddComponent<Main>();
        main.buttonTween = submitTween;
        main.fallTweenDelay = FallTweenDelay;
        // The capstone's two tweens are fetched by type, so it should carry just one TweenPosition
        // and one TweenRotation.
        main.pyramidTop = capstone;
        main.pyramidTopFallTween = capstone.GetComponent<TweenPosition>();
        main.pyramidTopRotationTween = capstone.GetComponent<TweenRotation>();
        main.swapAnswersClip = PyramidSounds.Swap;
        main.snapBackAnswerClip = PyramidSounds.SnapBack;
        main._correctClip = PyramidSounds.Correct;
        main._incorrectClip = PyramidSounds.Incorrect;
        main._gameOverClip = PyramidSounds.GameOver;
        // The click handler captures main, so it can only be attached once that component exists.
        KitEventListener.Get(submit.GameObject).OnClicked = _ => main.ValidateAnswer();
    }

    /// <summary>
    /// Place counts from 0 at the top, while object and picture names count from 1.
    /// RowShift.PositionIndex reads the place back from the name's last digit, so "Row 3" gives 2;
    /// renaming a row breaks its sorting place.
    /// </summary>
    private static void BuildRow(Transform pyramid, int place)
    {
        var stone = Sprite("Row " + (place + 1), pyramid, SpriteAtlas, "row-" + (place + 1), new Vector2(RowWidth(place), RowHeight), 2);
        // PyramidRow.SetUp takes this position as the resting place, so it must be set before that
        // runs. Place 0 rests at y 186, place 5 at 186 - 5 × 80 = -214.
        stone.Transform.LocalPosition = new Vector3(0, RowY(place), 0);
        var glow = stone.GameObject.AddComponent<TweenColor>();
        glow.From = Color.White;
        glow.To = RowGlow;
        glow.Duration = 0.15f;
        glow.Enabled = false;
        var slide = stone.GameObject.AddComponent<TweenPosition>();
        // From holds a distance here, not a position: SetUp stores it as the fall distance and
        // replaces it with rest minus distance, for the top row 186 - 1100 = -914. SetUp fills in
        // To as well.
        slide.From = FallDistance;
        slide.Duration = RowSlideSeconds;
        slide.Enabled = false;
        var hit = stone.GameObject.AddComponent<BoxHitArea>();
        // As tall as the row pitch (80) rather than the stone (78), so neighbouring hit areas meet
        // without a gap.
        hit.Size = new Vector3(RowHitWidth, RowPitch, 0);
        hit.Center = Vector3.Zero;
        var row = stone.GameObject.AddComponent<PyramidRow>();
        row.fallOffTween = slide;
        row.highlight = glow;
        row.cachedCollider = hit;
        BuildExpression(stone.Transform, place);
    }

    /// <summary>
    /// The plaque is a child of its row and moves with it; its positions are relative to the row's
    /// centre.
    /// </summary>
    private static void BuildExpression(Transform row, int place)
    {
        var go = new GameObject("Expression " + (place + 1));
        go.Transform.SetParent(row, false);
        go.Transform.LocalPosition = PlaqueSpot;
        var plaque = Sprite("Plaque", go.Transform, SpriteAtlas, "plaque", PlaqueSize, 20);
        plaque.Transform.LocalPosition = Vector3.Zero;
        var label = go.AddComponent<KitLabel>();
        label.Font = Fonts.Heading;
        label.FontSize = ExpressionFontSize;
        label.Color = Color.FromHex("#4a2f12");
        // The margin leaves 212 × 52 for the text, and longer expressions shrink to fit.
        label.Size = PlaqueSize - new Vector2(28, 8);
        label.Overflow = LabelOverflow.Shrink;
        label.SupportMarkup = true;
        label.Depth = 21;
        // No From or To is set here; both depend on the move and must be given before the spring
        // plays.
        var spring = go.AddComponent<TweenPosition>();
        spring.Duration = SpringSeconds;
        spring.Ease = Ease.OutBack;
        spring.Enabled = false;
        var hit = go.AddComponent<BoxHitArea>();
        hit.Size = new Vector3(PlaqueSize.X, PlaqueSize.Y, 0);
        hit.Center = Vector3.Zero;
        // The plaque cannot be hit until this area is enabled.
        hit.Enabled = false;

        // A small trigger at the plaque's centre, carried along as its child, so the centre rather
        // than the plaque's whole area meets the rows.
        var probeObject = new GameObject("Probe");
        probeObject.Transform.SetParent(go.Transform, false);
        var probe = probeObject.AddComponent<SphereHitArea>();
        probe.Radius = ProbeRadius;
        probe.IsTrigger = true;

        var expression = go.AddComponent<Expression>();
        expression.defaultPosition = PlaqueSpot;
        expression.sprite = plaque;
        expression.expressionText = label;
        expression.posTween = spring;
        expression.HitArea = hit;
        expression.probe = probe;
        expression.CloneOnDrag = false;
        // The link back lets the probe reach the expression it belongs to.
        probeObject.AddComponent<ExpressionProbe>().expression = expression;
    }

    private static KitSprite BuildCapstone(Transform pyramid)
    {
        var cap = Sprite("Capstone", pyramid, SpriteAtlas, "capstone", CapstoneSize, 3);
        // Off-centre vertically, so the tilt turns the stone about a point a fifth of its height
        // from one edge.
        cap.Pivot = new Vector2(0.5f, 0.2f);
        var fall = cap.GameObject.AddComponent<TweenPosition>();
        // The capstone has no PyramidRow to work out its start, so both ends are computed here:
        // rest at 186 + 58 = 244, start at 244 - 1100 = -856.
        fall.From = new Vector3(0, RowY(0), 0) + CapstoneOffset - FallDistance;
        fall.To = new Vector3(0, RowY(0), 0) + CapstoneOffset;
        fall.Duration = CapstoneFallSeconds;
        fall.Ease = Ease.InOutQuad;
        fall.Enabled = false;
        cap.Transform.LocalPosition = fall.From;
        var tilt = cap.GameObject.AddComponent<TweenRotation>();
        tilt.From = Vector3.Zero;
        tilt.To = new Vector3(0, 0, CapstoneTilt);
        tilt.Duration = CapstoneTiltSeconds;
        tilt.Ease = Ease.OutQuad;
        tilt.Enabled = false;
        // The fall follows the tilt.
        tilt.AddOnFinished(() => { if (tilt.Direction == TweenDirection.Forward) fall.PlayForward(); });
        return cap;
    }

    private static (KitSprite Button, TweenPosition Tween) BuildSubmit(Transform root)
    {
        var button = Sprite("Submit Button", root, SpriteAtlas, "submit", SubmitSize, 40);
        // Matches the slide's From, so the button does not jump when the slide first plays.
        button.Transform.LocalPosition = SubmitHidden;
        var hit = button.GameObject.AddComponent<BoxHitArea>();
        hit.FitToWidget();
        var text = new GameObject("Submit Label");
        text.Transform.SetParent(button.Transform, false);
        text.Transform.LocalPosition = new Vector3(0, 6, 0);
        var label = text.AddComponent<KitLabel>();
        label.Font = Fonts.Heading;
        label.FontSize = 36f;
        label.Color = Color.White;
        label.Size = SubmitSize - new Vector2(40, 30);
        label.Overflow = LabelOverflow.Shrink;
        label.Depth = 41;
        // Looked up once, while the scene is being built.
        label.Text = LocalizationManager.Get(SubmitKey);
        var slide = button.GameObject.AddComponent<TweenPosition>();
        slide.From = SubmitHidden;
        slide.To = SubmitRest;
        slide.Duration = SubmitSlideSeconds;
        slide.Ease = Ease.OutBack;
        slide.Enabled = false;
        return (button, slide);
    }

    public const string SubmitKey = "RiduruvIdorerav_Submit";
}
