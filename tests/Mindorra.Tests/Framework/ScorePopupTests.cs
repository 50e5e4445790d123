/*
 * Drives score pop-ups through a probe game in a stepped test host. A test builds a template with
 * the factory, has it spread into a pool, gives the pool to the game, raises score events and
 * steps the host until the shows end. The pool must be in place before the first event, because
 * the game takes its pop-ups from there. Position, parent and sprite are read straight after an
 * event, and the return to the idle state after 1.2 seconds. A second class checks which sounds
 * the default set fills in.
 */
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Ui;
using Mindorra.UI.Game_panels;

namespace Mindorra.Tests.Framework;

public class ScorePopupTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the host is started before the canvas and the
    /// game create their scene objects.
    /// </summary>
    private readonly TestHost _host = TestHost.Start();
    private readonly Canvas _canvas = new GameObject("Game UI").AddComponent<Canvas>();
    private readonly RectTransform _field;
    private readonly ProbeGame _game = new GameObject("game").AddComponent<ProbeGame>();

    public ScorePopupTests()
    {
        _field = GameUi.Fill("Play Field", _canvas.Transform);
        _game.topGamePanel = TopGamePanelFactory.Create(_canvas.Transform);
        // Zero rounds with a 60 second clock gives a bar that takes points whole, so an event
        // worth 10 raises the score by exactly 10.
        _game.topGamePanel.SelectAndActivateWidgets(0, 60f);
    }

    public void Dispose() => _host.Dispose();

    private RectTransform Answer(string name, float x, float y) => GameUi.Node(name, _field, new Vector2(0.5f), new Vector2(x, y), new Vector2(80, 80));

    /// <summary>
    /// Sets the template's local position before the build, because the build turns that position
    /// into each pop-up's offset: (0, 30, 0) here. One frame runs before the pool is returned.
    /// </summary>
    private List<ScorePopup> Pool(ScorePopup template)
    {
        template.Transform.LocalPosition = new Vector3(0, 30, 0);
        var pool = ScorePopupPool.Build(template)!;
        _game._scorePopups = pool;
        _host.Step();
        return pool;
    }

    [Fact]
    public void The_pool_holds_fifty_clones_named_in_order_with_the_template_last()
    {
        var template = ScorePopupFactory.CreateCheckmark(_field);
        var pool = Pool(template);

        // 49 clones, named 00 to 48, fill indexes 0 to 48, and the template itself sits at index
        // 49.
        Assert.Equal(50, pool.Count);
        Assert.Same(template, pool[^1]);
        Assert.Equal("Score Popup 00", pool[0].Name);
        Assert.Equal("Score Popup 48", pool[48].Name);
        var home = template.Transform.Parent!;
        Assert.Equal("Score Popups", home.GameObject.Name);
        Assert.All(pool, p => Assert.Same(home, p.Transform.Parent));
        Assert.All(pool, p => Assert.Equal(new Vector3(0, 30, 0), p.offset));
        // Without a template the result is null and not an empty list, which is why the other
        // callers need the null-forgiving mark.
        Assert.Null(ScorePopupPool.Build(null));
    }

    [Fact]
    public void Events_in_one_frame_take_different_pop_ups_and_a_full_pool_still_scores()
    {
        var pool = Pool(ScorePopupFactory.CreateCheckmark(_field));
        var a = Answer("A", -100, 0);

        // No frame passes between these two events, so the second has to see the first pop-up as
        // taken at once. The 20 points pick the correct image and the 0 points the wrong one.
        _game.OnScoreEvent(a.GameObject, 20);
        _game.OnScoreEvent(a.GameObject, 0);
        Assert.True(pool[0].inUse);
        Assert.True(pool[1].inUse);
        Assert.False(pool[2].inUse);
        var marks = pool.Cast<ScoreCheckmark>().ToArray();
        Assert.Same(marks[0].correctAnswerImage, marks[0].checkmarkImage!.Sprite);
        Assert.Same(marks[1].wrongAnswerImage, marks[1].checkmarkImage!.Sprite);
        Assert.Equal(a.Position + pool[0].offset, pool[0].Transform.Position);

        // Two pop-ups are already taken, so 48 more events use up all 50. The event after that
        // finds none free and must still add its 10 points.
        for (var i = 0; i < 48; i++) _game.OnScoreEvent(a, 10);
        Assert.All(pool, p => Assert.True(p.inUse));
        var before = _game.topGamePanel!.GetCurrentScore();
        _game.OnScoreEvent(a.GameObject, 10);
        Assert.Equal(before + 10, _game.topGamePanel.GetCurrentScore());

        // Longer than one show lasts, so even the pop-ups taken last are free again.
        _host.StepSeconds(1.2f);
        Assert.All(pool, p => Assert.False(p.inUse));
    }

    [Fact]
    public void A_mark_asked_to_return_home_hides_and_goes_back_to_its_start_when_its_first_tween_ends()
    {
        var pool = Pool(ScorePopupFactory.CreateCheckmarkPopup(_field));
        var group = GameUi.Node("Cards", _field, new Vector2(0.5f), new Vector2(0, -200), new Vector2(300, 100));
        var card = GameUi.Node("Card", group, new Vector2(0.5f), Vector2.Zero, new Vector2(80, 80));
        var popup = (ScoreCheckmarkPopup)pool[0];
        // Read before the event, because the event moves the mark to the card.
        var start = popup.Transform.LocalPosition;

        _game.OnScoreEvent(card, 0, returnHome: true);

        Assert.Same(popup._negativeScore, popup._image!.Sprite);
        Assert.True(popup._image.GameObject.ActiveSelf);
        // Only X is compared, since the offset of (0, 30, 0) may set Y apart from the card.
        Assert.Equal(card.Position.X, popup.Transform.Position.X, 3);
        _host.StepSeconds(1.2f);
        Assert.Equal(start, popup.Transform.LocalPosition);
        Assert.False(popup._image.GameObject.ActiveSelf);
        Assert.False(popup.inUse);
    }

    /// <summary>
    /// Zero falls on the cross side together with negative scores: a tick needs at least one point.
    /// </summary>
    [Theory]
    [InlineData(1, PopupMarks.Checkmark)]
    [InlineData(0, PopupMarks.Cross)]
    [InlineData(-5, PopupMarks.Cross)]
    public void Widget_kit_marks_show_a_tick_only_for_points_won(int score, string sprite)
    {
        var kit = new GameObject("Kit Root");
        kit.AddComponent<KitRoot>();
        var pool = Pool(ScorePopupFactory.CreateWidget(kit.Transform));
        var target = new GameObject("Fish");
        target.Transform.SetParent(kit.Transform, false);
        target.Transform.LocalPosition = new Vector3(40, -20, 0);

        _game.OnScoreEvent(target, score, returnHome: true);

        var popup = (WidgetScorePopup)pool[0];
        // The home parent is read from the second mark, because the first has already moved under
        // the target's parent.
        var home = pool[1].Transform.Parent;
        Assert.Same(kit.Transform, popup.Transform.Parent); // follows the target's parent while it plays
        Assert.Equal(0f, ((WidgetScorePopup)pool[1])._sprite!.Alpha); // idle marks stay out of sight
        Assert.Equal(sprite, popup._sprite!.SpriteName);
        Assert.True(popup.inUse);
        // Checked before any frame runs, while the mark still stands exactly at target plus
        // offset.
        Assert.Equal(target.Transform.Position + popup.offset, popup.Transform.Position);
        // The flags alone do not prove that anything is visible, so the draw list must also hold a
        // texture command carrying the sprite's name.
        _host.Step(10);
        Assert.Contains(_host.LastDrawList.Commands, c => c.Kind == Platform.Rendering.DrawKind.Texture && c.Texture!.Name.Contains(sprite));
        _host.StepSeconds(1.2f);
        Assert.False(popup.inUse);
        Assert.Same(home, popup.Transform.Parent);
        // The mark rests at local zero under its home, not at the (0, 30, 0) the template had
        // before the build; that value lives on in the offset.
        Assert.Equal(Vector3.Zero, popup.Transform.LocalPosition);
    }

    [Fact]
    public void A_widget_mark_rises_from_its_target_when_the_target_sits_in_a_moved_parent()
    {
        var kit = new GameObject("Kit Root");
        kit.AddComponent<KitRoot>();
        var pool = Pool(ScorePopupFactory.CreateWidget(kit.Transform));
        var grid = new GameObject("Grid");
        grid.Transform.SetParent(kit.Transform, false);
        // The grid's -160 and the bubble's own 180 put the target at (-120, 20) relative to the
        // kit root. A mark placed by the bubble's local position alone would miss by the grid's
        // shift.
        grid.Transform.LocalPosition = new Vector3(0, -160, 0);
        var target = new GameObject("Bubble");
        target.Transform.SetParent(grid.Transform, false);
        target.Transform.LocalPosition = new Vector3(-120, 180, 0);

        _game.OnScoreEvent(target, 10, returnHome: true);
        _host.Step(6);

        var popup = pool[0].Transform.Position;
        Assert.Equal(target.Transform.Position.X, popup.X, 0.5f);
        // The mark may already be rising after six frames, so Y is held to a band from just under
        // the target to 80 above it.
        Assert.InRange(popup.Y - target.Transform.Position.Y, -0.5f, 80f);
    }

    [Fact]
    public void A_widget_mark_given_an_offset_shows_beside_its_target_and_not_over_it()
    {
        var kit = new GameObject("Kit Root");
        kit.AddComponent<KitRoot>();
        var template = ScorePopupFactory.CreateWidget(kit.Transform, new Vector3(56, -56, 0));
        // Built directly and not through the Pool helper, which would overwrite the offset given
        // to the factory with (0, 30, 0).
        var pool = ScorePopupPool.Build(template)!;
        _game._scorePopups = pool;
        _host.Step();
        var target = new GameObject("Bubble");
        target.Transform.SetParent(kit.Transform, false);
        target.Transform.LocalPosition = new Vector3(-100, 40, 0);

        _game.OnScoreEvent(target, -5, returnHome: true);

        var popup = (WidgetScorePopup)pool[0];
        Assert.All(pool, p => Assert.Equal(new Vector3(56, -56, 0), p.offset));
        Assert.Equal(target.Transform.Position + new Vector3(56, -56, 0), popup.Transform.Position);
    }

    [Fact]
    public void A_number_pop_up_goes_to_the_source_and_back_when_its_show_ends()
    {
        var pool = Pool(ScorePopupFactory.CreateNumber(_field));
        var group = GameUi.Node("Row", _field, new Vector2(0.5f), new Vector2(0, 100), new Vector2(300, 100));
        var cell = GameUi.Node("Cell", group, new Vector2(0.5f), new Vector2(60, 0), new Vector2(80, 80));
        var popup = (UIScorePopup)pool[0];
        // Kept before the event, since the pop-up changes parent while it shows.
        var home = popup.Transform.Parent;

        _game.OnScoreEvent(cell.GameObject, 40);

        // The new parent is the row that holds the cell, not the cell itself.
        Assert.Same(group, popup.Transform.Parent);
        Assert.Equal("+40", popup._text!.Value);
        Assert.True(popup.inUse);
        _host.StepSeconds(1.2f);
        Assert.False(popup.inUse);
        Assert.Same(home, popup.Transform.Parent);
    }
}

public class DefaultGameSoundsTests : IDisposable
{
    private readonly TestHost _host = TestHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Empty_clips_get_synthesized_defaults_and_scene_clips_stay()
    {
        var game = new GameObject("game").AddComponent<ProbeGame>();
        // Set before the defaults are applied, so the check can tell a kept clip from a
        // synthesized one; the other clips are left as the probe game has them.
        var own = Platform.Audio.Synth.Tone("A4", 0.1f);
        game._incorrectClip = own;

        DefaultGameSounds.Apply(game);

        Assert.Same(own, game._incorrectClip);
        // The count matters for the length check below, as Assert.All also passes on an empty
        // array.
        Assert.Equal(6, game._correctClips.Length);
        Assert.NotNull(game._correctClip);
        Assert.NotNull(game._gameOverClip);
        Assert.All(game._correctClips, c => Assert.True(c.Length > 0.1f));
    }
}
