/*
 * Assembles the play scene in one pass of Build, which creates the Main component early and hands
 * it the widgets, tweens, colours and sounds it works with. BuildRow and BuildTile make the field,
 * while BuildAnswers, BuildEquation and BuildOperators make the lines above and below it. Grow and
 * Mark supply parts that start disabled or hidden, to be woken during play. Some steps depend on
 * earlier ones: the tiles can be given their flyer target only once the rows are stored in Main.
 */
using System.Numerics;
using Mindorra;
using Mindorra.GameSetup;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using static Mindorra.GameSetup.KitSceneBuilder;
using static Games.FireLine.FireLineLayout;

namespace Games.FireLine;

/// <summary>
/// Builds the scene "fireLine": in the widget kit the background, the play panel with the answers and their label, the
/// equation line with its clear button, the field of rows over the burn line, the frost overlay and the four operator
/// buttons; over it the framework's panels; last the game's main object.
/// </summary>
[GameScene(Main.SceneName)]
public static class FireLineScene
{
    public static void Build(Scene scene)
    {
        GameSceneSetup.Prepare(Main.SceneName, Main.GameName);
        var (canvas, root) = Begin("Fire Line Kit", Background);
        Sprite("Backdrop", root.Transform, SpriteAtlas, "background", ScreenSize, -99);
        var panel = Sprite("Play Panel", root.Transform, SpriteAtlas, "", ScreenSize, 0);
        // Created ahead of the widgets because the steps and helpers below store their results in
        // its fields.
        var main = new GameObject("Fire Line").AddComponent<Main>();
        main._panel = panel;

        var field = Sprite("Field", panel.Transform, SpriteAtlas, "field", FieldSize, 1);
        field.Transform.LocalPosition = FieldCentre;
        Sprite("Burn Line", panel.Transform, SpriteAtlas, "burn-line", new Vector2(500, 40), 40).Transform.LocalPosition = new Vector3(0, BurnLineY, 0);
        main._rows = Enumerable.Range(0, Rows).Select(i => BuildRow(panel.Transform, i)).ToArray();
        // Has the field's size and centre, so it covers the rows but not the answers or the
        // equation; alpha 0 keeps it unseen until its tween runs.
        var frost = Sprite("Frost", panel.Transform, SpriteAtlas, "frost", FieldSize, 45);
        frost.Transform.LocalPosition = FieldCentre;
        frost.Alpha = 0f;
        main._frozenTween = FrostFade(frost.GameObject);

        BuildAnswers(panel.Transform, main);
        BuildEquation(panel.Transform, main);
        var flyerPoint = new GameObject("Flyer Point");
        flyerPoint.Transform.SetParent(panel.Transform, false);
        flyerPoint.Transform.LocalPosition = EquationAt;
        // Needs main._rows to be filled. The tiles share one target, an empty object standing at
        // the equation's place.
        foreach (var row in main._rows) foreach (var tile in row.tiles) tile._flyerTarget = flyerPoint.Transform;
        BuildOperators(panel.Transform, main);
        ScorePopupFactory.CreateWidget(root.Transform);
        GameScenePanels.Build(canvas, withKitCamera: true);

        main._normalCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        main._straightCurve = Curve.Linear(0f, 0f, 1f, 1f);
        main._explosiveColor = ExplosiveColor;
        main._freezingColor = FreezingColor;
        // The first use of FireLineSounds runs its static constructor, which registers the sounds
        // that Apply then fetches by name.
        FireLineSounds.Apply(main);
    }

    /// <summary>The frost: in quickly, held, then melting away over the freeze.</summary>
    private static TweenAlpha FrostFade(GameObject go)
    {
        var fade = Fade(go, 0f, 0.85f, 1f);
        // The curve runs over the fade's span of 0 to 0.85: full strength at 8% of the time, held
        // to 60%, back to 0 at the end. Over a 5 s freeze the frost is in after 0.4 s and starts
        // to melt at 3 s. The last key must be 0, or frost would remain on the field.
        fade.Curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.08f, 1f), new Keyframe(0.6f, 1f), new Keyframe(1f, 0f));
        return fade;
    }

    /// <summary>
    /// A row's scroll ends exactly where the row below starts, so one step shifts the whole field
    /// by one RowGap without a seam. The lowest row goes from -328 to -412, past the burn line at
    /// -366. The tiles are children of the row and ride along with it.
    /// </summary>
    private static FireLineRow BuildRow(Transform parent, int index)
    {
        var go = new GameObject($"Row {index}");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = RowAt(index);
        var row = go.AddComponent<FireLineRow>();
        row.scroll = Move(go, RowAt(index), RowAt(index + 1), 1f, Ease.Linear);
        row.tiles = Enumerable.Range(0, Columns).Select(c => BuildTile(go.Transform, index, c)).ToArray();
        return row;
    }

    private static FireLineNumber BuildTile(Transform row, int rowIndex, int column)
    {
        var sprite = Sprite($"Tile {rowIndex}-{column}", row, SpriteAtlas, "tile", TileSize, 10);
        sprite.Transform.LocalPosition = TileAt(column);
        var go = sprite.GameObject;
        var hit = go.AddComponent<BoxHitArea>();
        hit.FitToWidget();
        var tile = go.AddComponent<FireLineNumber>();
        tile.sprite = sprite;
        tile.hit = hit;
        tile._spriteColor = TileColor;
        tile._labelColor = TileInk;
        tile.label = Label("Number", go.Transform, new Vector3(0, 2, 0), TileSize, Fonts.Heading, 38f, TileInk, 12);
        tile.explosiveMark = Mark(go.Transform, "mark-explosive");
        tile.frozenMark = Mark(go.Transform, "mark-frozen");
        // Starts from the tile's resting colour, so switching the warning on causes no jump; it
        // stays disabled until then.
        var warn = go.AddComponent<TweenColor>();
        warn.From = TileColor;
        warn.To = WarningColor;
        warn.Duration = 0.5f;
        warn.Enabled = false;
        tile.warningTween = warn;
        tile._tweenScaleBump = Grow(go, Vector3.One, 1.2f, 0.25f, curve: FireLineNumber._bumpCurve);
        // Sits on the same object as the bump and drives the same scale, so it has group 1 against
        // the bump's 0 to tell the two apart.
        tile._tweenScaleUp = Grow(go, Vector3.One, 1.5f, 0.5f, group: 1);
        tile.fade = Fade(go, 1f, 0f, 0.5f);
        return tile;
    }

    /// <summary>A scale tween from <paramref name="from"/> to <paramref name="to"/> in x and y, at rest until played.</summary>
    private static TweenScale Grow(GameObject go, Vector3 from, float to, float seconds, int group = 0, Curve? curve = null, Ease ease = Ease.Linear)
    {
        var tween = go.AddComponent<TweenScale>();
        tween.From = from;
        // Only x and y take the target and z stays 1, so callers pass a start whose z is 1 as
        // well.
        tween.To = new Vector3(to, to, 1f);
        tween.Duration = seconds;
        tween.Group = group;
        tween.Curve = curve;
        tween.Ease = ease;
        tween.Enabled = false;
        return tween;
    }

    /// <summary>
    /// Hides a power-up picture at a tile's upper right corner: offset 26 plus half the mark's 30
    /// reaches 41, just over the tile's edge at 40. BuildOperators moves its marks afterwards,
    /// since its buttons are larger.
    /// </summary>
    private static KitSprite Mark(Transform parent, string picture)
    {
        var mark = Sprite(picture, parent, SpriteAtlas, picture, MarkSize, 13);
        mark.Transform.LocalPosition = MarkOffset;
        mark.GameObject.SetActive(false);
        return mark;
    }

    /// <summary>
    /// Builds every slot that AnswerSlots allows, whatever number a level shows, and leaves each
    /// one inactive. The grid, not this method, spaces them.
    /// </summary>
    private static void BuildAnswers(Transform parent, Main main)
    {
        main._answerLabel = Label("Answer Label", parent, AnswerLabelAt, new Vector2(480, 44), Fonts.Heading, 30f, Color.White, 30);
        var holder = new GameObject("Answers");
        holder.Transform.SetParent(parent, false);
        holder.Transform.LocalPosition = AnswersAt;
        var grid = holder.AddComponent<KitGrid>();
        // Cells of 140 around slots 124 wide leave 16 between neighbours.
        grid.CellWidth = AnswerGap;
        grid.CellHeight = AnswerSize.Y;
        grid.Pivot = new Vector2(0.5f, 0.5f);
        main._answersGrid = grid;
        main._answers = Enumerable.Range(0, AnswerSlots).Select(i =>
        {
            var slot = Sprite($"Answer {i}", holder.Transform, SpriteAtlas, "answer-slot", AnswerSize, 30);
            var answer = slot.GameObject.AddComponent<FireLineAnswer>();
            answer._label = Label("Value", slot.Transform, new Vector3(0, 2, 0), AnswerSize, Fonts.Heading, 44f, Color.FromHex("#5A2E0C"), 31);
            // Grows the slot from 0.4 to full size; OutBack overshoots 1 before it settles, which
            // gives the bounce.
            answer._tweenScaleBounce = Grow(slot.GameObject, new Vector3(0.4f, 0.4f, 1f), 1f, 0.35f, ease: Ease.OutBack);
            answer._tweenScaleUp = Grow(slot.GameObject, Vector3.One, 1.25f, 0.3f, group: 1);
            var glow = slot.GameObject.AddComponent<TweenColor>();
            glow.From = Color.White;
            glow.To = AnswerMatched;
            glow.Duration = 0.3f;
            glow.Enabled = false;
            answer._tweenColor = glow;
            answer.fade = Fade(slot.GameObject, 1f, 0f, 0.3f);
            slot.GameObject.SetActive(false);
            return answer;
        }).ToArray();
    }

    private static void BuildEquation(Transform parent, Main main)
    {
        var line = Sprite("Equation Line", parent, SpriteAtlas, "equation", EquationSize, 30);
        line.Transform.LocalPosition = EquationAt;
        // The label is 24 narrower than its line, which keeps a long equation 12 clear of the
        // border on each side.
        main._equationLabel = Label("Equation", line.Transform, new Vector3(0, 2, 0), EquationSize - new Vector2(24, 0), Fonts.Heading, 44f, TileInk, 31);
        main._equationTweenScale = Grow(line.GameObject, Vector3.One, 1.12f, 0.3f, curve: FireLineNumber._bumpCurve);
        var clear = Sprite("Clear Button", parent, SpriteAtlas, "clear", ClearSize, 30);
        clear.Transform.LocalPosition = ClearAt;
        clear.Alpha = 0.5f;
        clear.GameObject.AddComponent<BoxHitArea>().FitToWidget();
        // The handler holds on to main, so a click goes straight to its OnPressClearButton.
        clear.GameObject.AddComponent<KitEventListener>().OnClicked = _ => main.OnPressClearButton();
        main._clearButton = clear;
    }

    /// <summary>
    /// Makes one button for each text in EquationRules.Operators, in that order. The text is both
    /// the sign shown and the button's _operatorType, so it has to stay one that
    /// EquationRules.Apply knows.
    /// </summary>
    private static void BuildOperators(Transform parent, Main main)
    {
        var labels = new List<KitLabel>();
        main._operators = EquationRules.Operators.Select((op, i) =>
        {
            var sprite = Sprite($"Operator {op}", parent, SpriteAtlas, "operator", OperatorSize, 30);
            // 1.5 is the middle of the indices 0 to 3, which puts the buttons at -180, -60, 60 and
            // 180; a different number of operators needs a different middle.
            sprite.Transform.LocalPosition = new Vector3((i - 1.5f) * OperatorGap, OperatorsY, 0);
            sprite.GameObject.AddComponent<BoxHitArea>().FitToWidget();
            var button = sprite.GameObject.AddComponent<FireLineOperator>();
            button.sprite = sprite;
            button.label = Label("Sign", sprite.Transform, new Vector3(0, 4, 0), OperatorSize, op == "÷" ? Fonts.Symbols : Fonts.Heading, 52f, Color.White, 31);
            button.label.Text = op;
            button.label.Alpha = 0.5f;
            button._operatorType = op;
            button.explosiveMark = Mark(sprite.Transform, "mark-explosive");
            button.frozenMark = Mark(sprite.Transform, "mark-frozen");
            button.explosiveMark.Transform.LocalPosition = button.frozenMark.Transform.LocalPosition = new Vector3(38, 30, 0);
            button.bump = Grow(sprite.GameObject, Vector3.One, 1.15f, 0.3f, curve: FireLineNumber._bumpCurve);
            labels.Add(button.label);
            return button;
        }).ToArray();
        // The Select fills labels only while ToArray runs it, so this copy must come after; label
        // i belongs to button i.
        main._operatorLabels = labels.ToArray();
    }
}
