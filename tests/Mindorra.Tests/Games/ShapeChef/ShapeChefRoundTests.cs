/*
 * Plays rounds of the game in its scene without a display and checks the send times, the tally of
 * right and wrong answers, the chef's face and the refusal to start. Most tests go through the
 * same path: a seeded host, a load that takes a change to the difficulty settings, then stepping
 * until the game awaits input. From there they tap tray cakes and compare the game's counters and
 * lists before and after. Time passes only while the host steps, so a tap or a send shows in the
 * state only after more frames.
 */
using Games.ShapeChef;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Rounds in the scene, played headless: the send cadence, serving, wrong and spent taps, a missed order.</summary>
public class ShapeChefRoundTests
{
    /// <summary>
    /// The fixed seed makes each run draw the same trays and orders, so the frame limits and cake
    /// picks below behave alike every time.
    /// </summary>
    private static TestHost Start(int lastLevel) => GameTestKit.StartHost(Main.SceneName, lastLevel, seed: 11);

    /// <summary>
    /// Returns with the first order already sent, so lastCakeTime is set when a test starts to
    /// watch it. The change goes in through the load, because the session must already start with
    /// the changed settings.
    /// </summary>
    private static Main Play(TestHost host, Action<Main>? change = null)
    {
        var game = GameTestKit.Load<Main>(host, Main.SceneName, change);
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 120, "the first order");
        return game;
    }

    /// <summary>Every level of the session with this tray and these orders, each sliding for <paramref name="seconds"/>.</summary>
    private static Action<Main> Tray(int width, int height, int orders, int repeats, float seconds, Action<Difficulty>? more = null) => g =>
    {
        // Both ends of the difficulty range get the same values, which leaves nothing to vary
        // between them. Equal minAnswers and maxAnswers likewise fix the number of orders.
        foreach (var d in new[] { g.Config.lowestDifficulty, g.Config.highestDifficulty })
        {
            (d.gridSize.width, d.gridSize.height, d.minAnswers, d.maxAnswers, d.repeats, d.answerDuration) = (width, height, orders, orders, repeats, seconds);
            // Runs last, so a test can adjust or override what was just set.
            more?.Invoke(d);
        }
    };

    /// <summary>The times at which orders go out, watched frame by frame until <paramref name="until"/> holds.</summary>
    private static List<float> Sends(TestHost host, Main game, Func<bool> until, int maxFrames, Action? eachFrame = null)
    {
        // The first order went out before watching began, so its time is put in by hand; without
        // it the list would be one send short.
        var sends = new List<float>();
        var last = game.lastCakeTime;
        sends.Add(last);
        // The condition is read before each step, so the send that makes it true has already been
        // recorded. Running out of frames ends the loop without an error, so the caller has to
        // check how many sends came back.
        for (var i = 0; i < maxFrames && !until(); i++)
        {
            host.Step();
            eachFrame?.Invoke();
            // A send shows only as a change of lastCakeTime, and the assignment inside the call
            // moves the comparison on to the new time.
            if (game.lastCakeTime != last) sends.Add(last = game.lastCakeTime);
        }
        return sends;
    }

    [Fact]
    public void Orders_go_out_every_quarter_of_the_slide_time_and_at_once_when_the_track_is_empty()
    {
        using var host = Start(lastLevel: 0);
        // Two orders of two cakes on a 2 × 2 tray: four sends, no distractors.
        var game = Play(host, Tray(2, 2, orders: 2, repeats: 2, seconds: 8f));
        // The orders still to be sent run out with the fourth send, about 6 s after the first,
        // which is inside the frame limit.
        var sends = Sends(host, game, () => game.allAnswers.Count == 0, 60 * 10);
        Assert.Equal(4, sends.Count);
        // Pairing each time with the one after it gives three gaps, each expected to be 8 s / 4 =
        // 2 s with a small allowance for whole frames.
        Assert.All(sends.Zip(sends.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 2f - 0.02f, 2f + 0.05f));
        // The first order has slid for about 6 of its 8 s here, so all four are still on the
        // track, and serving them has to finish before it leaves.
        Assert.Equal(4, game.currentAnswers.Count);
        Assert.Equal(4, game.activeCakes.Count);

        // Served at once, orders leave an empty track and the next round's first order follows without the wait.
        var player = new ShapeChefPlayer(game);
        while (game.currentAnswers.Count > 0)
        {
            host.StepUntil(() => player.Serving() != null, 60, "a cake to serve");
            host.Tap(player.Serving()!.GameObject);
            // Gives the tap time to be handled before the loop reads the number of waiting orders
            // again.
            host.Step(2);
        }
        Assert.Equal(4, game._stats.correct);
        host.StepUntil(() => game.currentState == TestState.Transitioning, 30, "the round's end");
        Assert.Equal(1, game._stats.roundsCleared);
    }

    [Fact]
    public void An_order_served_early_leaves_the_track_empty_and_the_next_goes_out_at_once()
    {
        using var host = Start(lastLevel: 0);
        // Only the slide time is set; the tray and the orders keep the values of the game's own
        // data.
        var game = Play(host, g => { g.Config.lowestDifficulty.answerDuration = g.Config.highestDifficulty.answerDuration = 8f; });
        var player = new ShapeChefPlayer(game);
        host.StepUntil(() => player.Serving() != null, 60, "the first order");
        // Read before the tap, since the next send overwrites it.
        var first = game.lastCakeTime;
        host.Tap(player.Serving()!.GameObject);
        host.StepUntil(() => game.lastCakeTime != first, 60 * 3, "the next order");
        // The regular wait would be 8 s / 4 = 2 s, so a gap of at most 1.2 s shows that the empty
        // track brought the next order forward.
        Assert.InRange(game.lastCakeTime - first, 0.1f, 1.2f);
    }

    [Fact]
    public void A_missed_order_with_three_on_the_track_counts_three_wrong_and_ends_the_round_with_a_sad_chef()
    {
        // Starting well above the lowest level leaves room for the drop by one asserted below.
        using var host = Start(lastLevel: 10);
        // Three orders of one cake each on a 3 × 1 tray: three sends a second apart, the first slides out at 4 s.
        var game = Play(host, Tray(3, 1, orders: 3, repeats: 1, seconds: 4f, d => d.score.levelDown = 3));
        // Kept from before the miss, as the drop changes currentLevel.
        var level = game.currentLevel;
        // With sends at about 0, 1 and 2 s, all three orders share the track for some 2 s before
        // the first one slides out.
        host.StepUntil(() => game.currentAnswers.Count == 3, 60 * 3, "three orders on the track");
        Assert.Empty(game.allAnswers);
        host.StepUntil(() => game.currentState == TestState.Transitioning, 60 * 5, "the miss");
        // Only one order slid out, yet the two behind it count as well: 3 wrong of 3 in total.
        Assert.Equal((3, 3, 0), (game._stats.incorrect, game._stats.total, game._stats.correct));
        Assert.Equal(level - 1, game.currentLevel); // three counted wrong reach the level drop
        // The count towards a level drop starts again from zero once the drop has happened.
        Assert.Equal(0, game._stats.currentIncorrect);
        Assert.Equal("Chef_sad", game.chef!.sprite!.SpriteName);
        Assert.Equal(0, game._stats.roundsCleared);
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 60 * 2, "the next round");
        // In the new round a cake in the first three places may be selectable only if it is a
        // current order, so nothing left from the lost round can be served.
        Assert.All(game.answerCakes.Take(3), c => Assert.False(c.IsSelectable && !game.currentAnswers.Contains(c)));
    }

    [Fact]
    public void A_spent_tray_cake_serves_nothing_while_an_order_it_matches_waits_and_a_cake_matching_no_order_is_a_wrong_tap()
    {
        using var host = Start(lastLevel: 0);
        // One order of two cakes and two distractors that share no trait with it.
        var game = Play(host, Tray(2, 2, orders: 1, repeats: 2, seconds: 8f, d => (d.minCommonTraits, d.maxCommonTraits) = (0, 0)));
        var player = new ShapeChefPlayer(game);
        host.StepUntil(() => player.Serving() != null, 60, "the first order");
        // The cake object is kept because a later call to Serving() could return its unspent twin.
        var spent = player.Serving()!;
        host.Tap(spent.GameObject);
        host.Step(2);
        Assert.Equal(1, game._stats.correct);
        // The second send looks the same as the first, so the spent cake matches a waiting order
        // and only its being spent can stop the tap.
        host.StepUntil(() => game.currentAnswers.Count == 1, 60 * 3, "the order's second send");
        host.Step(20);
        host.Tap(spent.GameObject); // fading: nothing happens
        host.Step(2);
        Assert.Equal((1, 0, TestState.AwaitingInput), (game._stats.correct, game._stats.incorrect, game.currentState));

        // The one order looks like the spent cake, so any cake with another look matches nothing
        // on the track.
        var distractor = game.activeCakes.First(c => c.Look != spent.Look);
        host.Tap(distractor.GameObject);
        host.Step(2);
        Assert.Equal((1, 1), (game._stats.correct, game._stats.incorrect));
        Assert.Equal("Chef_angry", game.chef!.sprite!.SpriteName);
        // The angry face is temporary; the chef must be back to the plain one after these frames.
        host.Step(70);
        Assert.Equal(Chef.Plain, game.chef.sprite.SpriteName);
    }

    /// <summary>A tray cake made the order's twin but for one trait: tapping it is a wrong tap, and the order waits.</summary>
    [Theory]
    [InlineData("shape")]
    [InlineData("glaze")]
    [InlineData("topping")]
    [InlineData("size")]
    public void A_cake_that_differs_from_the_order_in_one_trait_only_is_a_wrong_tap(string trait)
    {
        using var host = Start(lastLevel: 0);
        var game = Play(host, Tray(2, 2, orders: 1, repeats: 1, seconds: 8f));
        var player = new ShapeChefPlayer(game);
        host.StepUntil(() => player.Serving() != null, 60, "the first order");
        var order = game.currentAnswers.Single().Look;
        // Takes the first value in the list that differs from the present one, so the list needs
        // at least two different values.
        string Other(IEnumerable<string> all, string now) => all.First(v => v != now);
        // Each arm copies the order's look and changes a single trait; the last arm serves "size"
        // by swapping small and large.
        var nearMiss = trait switch
        {
            "shape" => order with { Shape = Other(game.cakeTypes, order.Shape) },
            "glaze" => order with { Glaze = Other(game.glazeTypes, order.Glaze) },
            "topping" => order with { Topping = Other(game.toppingTypes, order.Topping) },
            _ => order with { Size = order.Size == game.smallCakeSize ? game.largeCakeSize : game.smallCakeSize },
        };
        // Picks a cake that is not the order's twin, so the cake that really answers the order
        // stays on the tray.
        var cake = game.activeCakes.First(c => c.Look != order);
        cake.Show(nearMiss);
        Assert.Equal(nearMiss, cake.Look);

        host.Tap(cake.GameObject);
        host.Step(2);
        Assert.Equal((0, 1), (game._stats.correct, game._stats.incorrect));
        Assert.Equal("Chef_angry", game.chef!.sprite!.SpriteName);
        // A wrong tap neither serves nor removes the order.
        Assert.Single(game.currentAnswers);
    }

    [Fact]
    public void A_tray_asked_for_more_cakes_than_it_has_shows_the_cannot_start_card_naming_the_field()
    {
        using var host = Start(lastLevel: 0);
        // Loaded directly, because Play would wait for a first order that a refused start does not
        // send. Only the hardest level is made too wide, so the check must look beyond the level
        // the session starts on.
        var game = GameTestKit.Load<Main>(host, Main.SceneName, g => g.Config.highestDifficulty.gridSize.width = 6);
        host.Step(10);
        Assert.StartsWith("gridSize:", game.startError);
        Assert.Contains(host.Errors, e => e.Message.Contains("ShapeChef cannot start"));
        Assert.True(game.cannotStartCard!.GameObject.ActiveInHierarchy);
    }
}
