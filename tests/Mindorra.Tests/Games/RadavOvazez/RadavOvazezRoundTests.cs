/*
 * Plays the drag-and-drop equation game in a hosted scene and checks its counters, strips and
 * tiles after drops, misses and level steps. Each test starts a host with a fixed seed, and Play
 * loads the scene, leaves the pre-game and steps until an answer can be given. The tests then act
 * through the pointer or call the game's own methods, and step the host until the outcome shows.
 * Waiting comes before checking, because tiles fly and strips move over several frames.
 */
using Games.RadavOvazez;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Drops and misses in the scene, through the pointer: what is judged, what is not, and what the level step does.</summary>
public class RadavOvazezRoundTests
{
    private static Main Play(TestHost host, out RadavOvazezPlayer player)
    {
        // The scene is loaded before the player is built, since the player reads the game it is
        // given, and the session starts only after both exist.
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        player = new RadavOvazezPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        // A lambda cannot capture an out parameter, so the wait below uses this local copy.
        var p = player;
        host.StepUntil(() => p.ReadyForAnswer, 60 * 15, "a strip with its tile");
        return game;
    }

    /// <summary>
    /// Single throws unless exactly one slot is filled, so this works after the first drop but not
    /// while two judged strips are on screen.
    /// </summary>
    private static ExpressionSlot Judged(Main game) => game.allSlots.Single(s => s.Filled);

    [Fact]
    public void A_right_drop_scores_and_fills_the_box_a_wrong_drop_counts_down_and_the_pool_keeps_its_size()
    {
        using var host = GameTestKit.StartHost(Main.SceneName, lastLevel: 1, seed: 5);
        var game = Play(host, out var player);
        // The pool holds one answer for each tile plus one for each wrong answer allowed, and
        // neither a right nor a wrong drop may change that size.
        var pool = RadavOvazezLayout.Tiles + game.Config.maxIncorrectAnswers;
        Assert.Equal(pool, game.currentAnswers.Count);
        Assert.Equal("Drag each number to the equation it solves", game.Prompt);

        Assert.True(player.Answer(host, right: true));
        host.StepUntil(() => game._stats.correct == 1, 60, "the right drop");
        var slot = Judged(game);
        Assert.Same(game.slotCorrectSprite, slot.answerSprite!.Sprite);
        Assert.Equal(slot.correctAnswer!.Answer.ToString(), slot.answerText!.Value);
        Assert.Equal((1, 1, 0, 1), (game._stats.total, game.levelUpCount, game.levelDownCount, game._stats.currentStreak));
        // The solved answer has left the pool, yet the next line still finds as many distinct
        // results as before, so a new one with a different result took its place.
        Assert.DoesNotContain(slot.correctAnswer, game.currentAnswers);
        Assert.Equal(pool, game.currentAnswers.Select(a => a.Answer).Distinct().Count());
        Assert.Equal(game.currentDifficulty.score.correct, game.topGamePanel!.GetRoundedCurrentScore());

        host.StepUntil(() => player.ReadyForAnswer, 60 * 15, "the next strip");
        Assert.True(player.Answer(host, right: false));
        host.StepUntil(() => game._stats.incorrect == 1, 60, "the wrong drop");
        // The strip filled by the right drop may still be on screen, so the wrong one is picked
        // out by its sprite as well.
        var wrong = game.allSlots.Single(s => s.Filled && s.answerSprite!.Sprite == game.slotIncorrectSprite);
        Assert.NotEqual(wrong.correctAnswer!.Answer.ToString(), wrong.answerText!.Value);
        // The wrong drop ends the streak but leaves the up count at 1; both level counts can be
        // above zero together.
        Assert.Equal((1, 1, 1, 0), (game._stats.currentIncorrect, game.levelUpCount, game.levelDownCount, game._stats.currentStreak));
        // A wrong answer counts into the total only from the maxIncorrectAnswers-th wrong answer on.
        Assert.True(game.Config.maxIncorrectAnswers > 1);
        Assert.Equal(1, game._stats.total);
        Assert.Equal(pool, game.currentAnswers.Count);
    }

    [Theory]
    [InlineData(0.4f)] // lands on the strip that has shrunk away
    [InlineData(2.0f)] // lands on the strip after it started over with its next equation
    public void A_strip_that_leaves_unfilled_is_a_miss_and_a_tile_that_lands_after_it_shrank_away_is_not_judged(float late)
    {
        using var host = GameTestKit.StartHost(Main.SceneName, lastLevel: 1, seed: 9);
        var game = Play(host, out _);
        // A slow flight onto the highest strip: it shrinks away while the tile is in the air.
        var slot = game.allSlots.Where(s => s.Active && s.CorrectAnswer != null).OrderByDescending(s => s.Transform.LocalPosition.Y).First();
        // Keeps the reference, so that the test can tell later whether the strip has taken another
        // equation.
        var equation = slot.CorrectAnswer;
        var tile = game.allAnswers.First(t => t.IsAlive);
        // Speed holds the seconds of a full climb, not a velocity, so distance divided by it gives
        // units per second.
        var pace = (RadavOvazezLayout.StripEndY - RadavOvazezLayout.StripStartY) / slot.Speed;
        // The flight lasts as long as the strip needs to reach its pop-out height, plus the delay:
        // with 3 s of climb left, 0.4 gives a flight of 3.4 s and 2.0 one of 5 s. It has to be set
        // before the release, which starts the flight.
        foreach (var t in game.allAnswers) t.durationTweenPosition = (RadavOvazezLayout.PopOutY - slot.Transform.LocalPosition.Y) / pace + late;
        host.Drag(TestHost.ScreenPointOf(tile.GameObject), TestHost.ScreenPointOf(slot.answerSprite!.GameObject), steps: 6, release: false);
        // The strip climbs on during the steps of the drag, so the pointer is moved to its present
        // place before letting go.
        host.MoveTo(TestHost.ScreenPointOf(slot.answerSprite!.GameObject));
        host.Release();
        Assert.True(tile.IsFlying);
        host.StepUntil(() => !slot.Active, 60 * 15, "the strip to shrink away");
        Assert.Equal((0, 1), (game._stats.correct, game._stats.incorrect)); // the miss
        host.StepUntil(() => !tile.IsFlying, 60 * 15, "the landing");
        // Proves that each case met its situation: after 0.4 s the strip still holds the old
        // equation, after 2 s a new one.
        Assert.Equal(late > 1f, !ReferenceEquals(equation, slot.CorrectAnswer));
        // Two more frames give a late judgement the chance to show before the counts are compared
        // again.
        host.Step(2);
        Assert.Equal((0, 1), (game._stats.correct, game._stats.incorrect));
        Assert.Equal("", slot.answerText!.Value);
        Assert.False(slot.Filled);
        Assert.True(game.allAnswers.All(t => t.IsDragEnabled), "every tile can be picked up again");
    }

    [Fact]
    public void A_drop_beside_every_strip_or_on_a_strip_without_an_equation_flies_back_unjudged()
    {
        using var host = GameTestKit.StartHost(Main.SceneName, lastLevel: 1, seed: 2);
        var game = Play(host, out _);
        var tile = game.allAnswers.First(t => t.IsAlive);
        var home = TestHost.ScreenPointOf(tile.GameObject);
        host.Drag(home, home + new System.Numerics.Vector2(-200, -80), steps: 6);
        Assert.Equal("Drop it on the box of its equation", game.Prompt);
        // The tile is home only when it has stopped flying and is a child of the layout again.
        host.StepUntil(() => !tile.IsFlying && tile.Transform.Parent == game.layout!.Transform, 120, "the way home");
        Assert.Equal("Drag each number to the equation it solves", game.Prompt);

        // A strip that starts while every answer of the pool is on a strip gets no equation this pass.
        var free = game.currentAnswers.Where(a => !a.Assigned).ToList();
        // The free answers were copied to a list first, so the same ones can be released after
        // Begin has found none to take.
        free.ForEach(a => a.Assigned = true);
        var blank = game.allSlots.First();
        blank.Begin();
        free.ForEach(a => a.Assigned = false);
        Assert.Null(blank.CorrectAnswer);
        Assert.Equal("", blank.equationText!.Value);
        // Calls the drop handler directly, without a pointer, so the result depends only on the
        // strip having no equation.
        tile.OnDragDropRelease(blank);
        Assert.False(tile.IsFlying);
        host.Step(30);
        Assert.Equal((0, 0), (game._stats.correct, game._stats.incorrect));
    }

    [Fact]
    public void A_level_step_re_times_every_strip_at_once()
    {
        using var host = GameTestKit.StartHost(Main.SceneName, lastLevel: 0, seed: 4);
        var game = Play(host, out _);
        var before = game.currentDifficulty.questionDuration;
        Assert.All(game.allSlots.Where(s => s.Active), s => Assert.Equal(before, s.Speed));
        // One call with eight times the needed count ends at level 1: the surplus is not spent on
        // further levels.
        game.OnLevelCountChange(game.currentDifficulty.score.levelUp * 8);
        Assert.Equal(1, game.currentLevel);
        // levelUp is read anew on each pass, because the difficulty may change with the level.
        for (var i = 0; i < 10; i++) game.OnLevelCountChange(game.currentDifficulty.score.levelUp);
        Assert.True(game.currentDifficulty.questionDuration < before, $"{game.currentDifficulty.questionDuration} s at level {game.currentLevel}");
        // No frame is stepped after the level calls, so the new duration must have reached all
        // slots within the calls themselves, inactive ones included.
        Assert.All(game.allSlots, s => Assert.Equal(game.currentDifficulty.questionDuration, s.Speed));
    }
}
