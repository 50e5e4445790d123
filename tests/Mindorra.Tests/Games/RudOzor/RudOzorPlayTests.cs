/*
 * Runs the game inside a stepped test host and judges it by its own fields. Most tests begin with
 * Play, which sets both difficulty ends alike, passes the pre-game and returns once the game
 * awaits input. They then place bags by hand with Put or feed the level counter directly, step
 * frames or seconds, and compare bags, counts, score and statistics. The idle session alone loads
 * the configuration unchanged and lets it run to the result panel.
 */
using Games.RudOzor;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>The hall in its scene: spawning and travel, handler taps, belt ends, the level counter and an idle session.</summary>
public class RudOzorPlayTests
{
    /// <summary>The game from level 6 in a steady hall: one belt of <paramref name="seconds"/> s, 2 bags at a time, one wanted type, no re-configuring.</summary>
    private static (TestHost Host, RudOzor Game) Play(int seconds = 10, Action<RudOzor>? change = null, int seed = 5)
    {
        var host = GameTestKit.StartHost(RudOzor.SceneName, lastLevel: 6, seed: seed);
        var game = GameTestKit.Load<RudOzor>(host, RudOzor.SceneName, g =>
        {
            // Both ends of the difficulty range get the same values, so the hall is the same at
            // whatever level the game stands.
            foreach (var d in new[] { g.Config.lowestDifficulty, g.Config.highestDifficulty })
            {
                d.numConveyors = 1;
                d.numHandlers = 2;
                d.numBagTypes = 1;
                // The value is the seconds a bag takes along the path, so a larger number means a
                // slower belt. With 10 s and a density of 2, a bag is due every 5 s.
                d.conveyorSpeed = seconds;
                d.bagDensity = 2;
                // Fifty events in one direction are more than these short tests produce, so the
                // running good and bad counts are not cleared before they are checked.
                d.score.levelUp = 50;
                d.score.levelDown = 50;
                (d.score.correct, d.score.incorrect, d.score.miss) = (20, -7, -13);
            }
            g.Config.dynamicDifficultyChange = false;
            // Runs last, so a test can override any value set above, as the level counter test
            // does with its thresholds.
            change?.Invoke(g);
        });
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 120, "play");
        return (host, game);
    }

    private static Conveyor Belt(RudOzor game) => game.conveyors[0];

    /// <summary>
    /// A copied list, so bags that come or go while the host steps do not alter a list already
    /// taken.
    /// </summary>
    private static List<Bag> BagsOn(RudOzor game) => Belt(game).Bags.ToList();

    /// <summary>Puts a bag of <paramref name="type"/> at <paramref name="life"/> on the first belt, counted for its type.</summary>
    private static Bag Put(RudOzor game, int type, float life)
    {
        var bag = game.CreateBag(Belt(game))!;
        // CreateBag has already counted the bag under the type it drew. That count is taken back
        // before the type is overwritten, or the sum of bagCount would no longer tell how many
        // bags ride.
        game.types.RemoveBag(bag.type);
        bag.type = type;
        game.types.AddBag(type);
        bag.life = life;
        return bag;
    }

    /// <summary>
    /// Gives the lowest wanted type, or -1 when none is wanted; Play asks for one wanted type, so
    /// the tests can use the result as an index.
    /// </summary>
    private static int Wanted(RudOzor game) => Array.IndexOf(game.bagActive, true);

    /// <summary>
    /// Counts nth from 0 over the types that are neither wanted nor waiting to change, and throws
    /// when fewer than nth + 1 of them exist.
    /// </summary>
    private static int Unwanted(RudOzor game, int nth = 0) => Enumerable.Range(0, game.bagActive.Length).Where(i => !game.bagActive[i] && !game.bagInTransition[i]).ElementAt(nth);

    [Fact]
    public void A_belt_switched_on_sends_its_first_bag_a_second_later_then_one_every_delay_and_each_takes_its_seconds_to_the_end()
    {
        var (host, game) = Play(seconds: 10);
        using var _ = host;
        var belt = Belt(game);
        Assert.Equal([true, false, false], game.conveyors.Select(b => b.Shown).Take(3));
        Assert.Equal(2, game.clickHandlers.Count(h => h.Active));
        Assert.True(game.clickHandlers[0].Active && game.clickHandlers[1].Active);
        // 10 s along the path shared by 2 bags gives 5 s between them.
        Assert.Equal(5f, belt.delayBetweenBags, 3);
        Assert.Empty(BagsOn(game));
        host.StepSeconds(1.1f);
        var first = Assert.Single(BagsOn(game));
        Assert.True(Vector3Near(first.Transform.LocalPosition, belt.GetPoint(first.life), 0.5f));
        var early = first.life;
        host.StepSeconds(2f);
        // Life runs from 0 to 1 over the path, so 2 s of a 10 s path adds 0.2.
        Assert.Equal(0.2f, first.life - early, 2);
        // Brings the clock to about 6.3 s: past the second bag, due at 1 + 5 = 6 s, and well
        // before the third at 11 s.
        host.StepSeconds(3.2f);
        Assert.Equal(2, BagsOn(game).Count);
        Assert.Equal(BagsOn(game).Count, game.bagCount.Sum());

        // Below one whole second per path nothing moves, and nothing leaps ahead afterwards; 2.7 s moves as 2 s.
        belt.secondsForBagsToEnd = 0.9f;
        var stood = first.life;
        host.StepSeconds(0.5f);
        Assert.Equal(stood, first.life);
        belt.secondsForBagsToEnd = 2.7f;
        host.StepSeconds(0.5f);
        // Half a second of a 2 s path is 0.25. Using the full 2.7 s would give about 0.19 and fall
        // outside the range.
        Assert.InRange(first.life - stood, 0.23f, 0.27f);

        host.StepUntil(() => first.Removed, 120, "the first bag's end");
        // The bag that left must also have been taken off its type's count, or the sum would
        // exceed the bags still riding.
        Assert.Equal(BagsOn(game).Count, game.bagCount.Sum());
    }

    [Fact]
    public void Treads_start_evenly_spread_and_keep_their_spacing_while_bags_run_once()
    {
        var (host, game) = Play(seconds: 8);
        using var _ = host;
        var treads = Belt(game).treads;
        var n = treads.Length;
        Assert.All(Enumerable.Range(0, n), i => Assert.InRange(treads[i].life, 0f, 1f));
        host.StepSeconds(3f);
        for (var i = 0; i < n; i++)
        {
            // Adding 1 before the remainder keeps the gap positive where the next tread has
            // already started over: from 0.95 to 0.05 it gives 0.1. The index wraps too, so the
            // last tread is measured against the first.
            var gap = (treads[(i + 1) % n].life - treads[i].life + 1f) % 1f;
            Assert.Equal(1f / n, gap, 3);
        }
    }

    public static TheoryData<string, string, bool, int, int, int> Taps => new()
    {
        // because, bags in the zone (W wanted, U unwanted), paused, collected, wrong, left in the zone
        { "wanted bags are collected and unwanted ones stay", "WWU", false, 2, 0, 1 },
        { "a zone of unwanted bags only is all a wrong grab", "UU", false, 0, 2, 0 },
        { "an empty zone does nothing", "", false, 0, 0, 0 },
        { "taps during the pause are ignored", "WU", true, 0, 0, 2 },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tapped_handler_collects_the_wanted_bags_in_its_zone_or_else_takes_every_bag_there_as_wrong(string because, string zone, bool paused, int collected, int wrong, int left)
    {
        var (host, game) = Play(seconds: 60);
        using var _ = host;
        // Keeps the belt from sending bags of its own, so the zone holds just those placed below;
        // the 60 s path makes them nearly stand still.
        Belt(game).timeToSpawnBag = float.MaxValue;
        var handler = game.clickHandlers[0];
        var place = RudOzorLayout.HandlerPlaces[0];
        var unwanted = 0;
        // Bags lie 0.004 of the path apart, starting at the handler's place, close enough to share
        // one zone. Unwanted ones alternate between the first two unwanted types.
        var bags = zone.Select((c, i) => Put(game, c == 'W' ? Wanted(game) : Unwanted(game, unwanted++ % 2), place - 0.004f * i)).ToList();
        host.Step(3);
        // The handler must have noticed the whole group before the tap, otherwise the counts below
        // would prove nothing.
        Assert.Equal(bags.Count, handler.bags.Count);
        // Gives the wrong grabs points to be taken from; the check below uses the difference from
        // this score.
        game.topGamePanel!.AddScore(1000);
        var score = game.topGamePanel.GetCurrentScore();

        // The time scale is static and outlives this host, so it is restored even when the press
        // throws.
        if (paused) GameTime.TimeScale = 0f;
        try { handler.OnPress(true); }
        finally { GameTime.TimeScale = 1f; }
        handler.OnPress(false);
        host.Step(2);

        Assert.True((collected, wrong) == (game._stats.correct, game._stats.incorrect), because);
        Assert.Equal(left, handler.bags.Count);
        Assert.Equal(left, game.bagCount.Sum());
        Assert.Equal(collected - wrong, game._stats.currentCorrect - game._stats.currentIncorrect);
        // Two wanted bags bring 2 × 20 = 40 points and two wrong ones 2 × -7 = -14; the empty and
        // the paused case bring 0.
        Assert.True(collected * 20 - wrong * 7 == game.topGamePanel.GetCurrentScore() - score, $"{because}: {game.topGamePanel.GetCurrentScore() - score} points");
    }

    [Fact]
    public void A_bag_at_the_end_is_missed_when_wanted_counts_up_when_not_and_outside_the_answer_wait_just_leaves()
    {
        var (host, game) = Play(seconds: 60);
        using var _ = host;
        Belt(game).timeToSpawnBag = float.MaxValue;
        game.topGamePanel!.AddScore(1000);
        // The remaining 0.0001 of a 60 s path is 6 ms of travel, so the bag reaches the end within
        // the three frames stepped.
        var wanted = Put(game, Wanted(game), 0.9999f);
        host.Step(3);
        Assert.True(wanted.Removed);
        Assert.Equal(1000 - 13, game.topGamePanel.GetCurrentScore());
        var unwanted = Put(game, Unwanted(game), 0.9999f);
        host.Step(3);
        Assert.True(unwanted.Removed);
        Assert.Equal(1000 - 13 + 20, game.topGamePanel.GetCurrentScore());
        // An unwanted bag left to ride out scores like a right answer and raises currentCorrect,
        // but not correct, which stays 0 as nothing was grabbed.
        Assert.Equal((1, 1, 1, 0), (game._stats.missed, game._stats.currentIncorrect, game._stats.currentCorrect, game._stats.correct));

        // A bag reaching the end while the game shows something else is taken off and uncounted, unjudged, so its
        // type's change is not held up.
        game.currentState = TestState.ShowingInfo;
        var type = Wanted(game);
        var late = Put(game, type, 0.9999f);
        // The only wanted type is the one chosen, and with a bag still out it cannot flip at once,
        // so it goes into transition.
        game.types.DeactivateBag();
        Assert.True(game.bagInTransition[type]);
        host.Step(3);
        Assert.True(late.Removed);
        Assert.Equal(0, game.bagCount[type]);
        Assert.Equal(1, game._stats.missed);
        game.currentState = TestState.AwaitingInput;
        // Back in the answer wait, the pending change completes because the type's count has
        // dropped to 0.
        host.Step(2);
        Assert.False(game.bagInTransition[type] || game.bagActive[type]);
    }

    public static TheoryData<string, int[], bool, int, int, int, int> Counter => new()
    {
        // because, changes, dynamic, level moved by, rounds cleared, good and bad counts left
        { "enough good events raise the level and re-configure", [1, 1, 1], true, 1, 1, 0, 0 },
        { "enough bad events lower it", [-1, -1], true, -1, 0, 0, 0 },
        { "a bad event does not undo the good count, and the step clears both", [1, -1, 1, 1], true, 1, 1, 0, 0 },
        { "a good event does not undo the bad count, and the step clears both", [-1, 1, -1], true, -1, 0, 0, 0 },
        { "below both thresholds the counts stand", [1, 1, -1], true, 0, 0, 2, 1 },
        { "without dynamic change the level moves and the hall stays", [1, 1, 1], false, 1, 1, 0, 0 },
        { "a change of 0 does nothing", [0, 0, 0, 0], true, 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Counter))]
    public void The_own_level_counter_moves_the_level_by_the_rank_change_at_its_thresholds(string because, int[] changes, bool dynamic, int moved, int cleared, int goodLeft, int badLeft)
    {
        var (host, game) = Play(change: g =>
        {
            // Three good events raise the level and two bad ones lower it, in place of the 50 set
            // by Play.
            foreach (var d in new[] { g.Config.lowestDifficulty, g.Config.highestDifficulty })
                (d.score.levelUp, d.score.levelDown) = (3, 2);
        });
        using var _ = host;
        game.Config.dynamicDifficultyChange = dynamic;
        var level = game.currentLevel;
        // The state is noted after each change, since Transitioning is over again by the time the
        // final check is made.
        var states = new List<TestState>();
        foreach (var change in changes)
        {
            game.OnLevelCountChange(change);
            states.Add(game.currentState);
        }
        Assert.True(level + moved == game.currentLevel, $"{because}: level {level} → {game.currentLevel}");
        Assert.Equal(cleared, game._stats.roundsCleared);
        // For 1, 1, -1 the counts stay at 2 and 1, each one short of its threshold; reaching
        // either threshold clears both.
        Assert.Equal((goodLeft, badLeft), (game._stats.currentCorrect, game._stats.currentIncorrect));
        Assert.Equal(dynamic && moved != 0, states.Contains(TestState.Transitioning));
        host.Step(3);
        Assert.Equal(TestState.AwaitingInput, game.currentState);
    }

    /// <summary>
    /// The time goes down to a multiple of the step: 65.5 with step 10 gives 60 and 67.6 with step
    /// 5 gives 65, where the nearest multiple would be 70 in both cases.
    /// </summary>
    [Theory]
    [InlineData(62.4f, 5f, 60f)]
    [InlineData(62.4f, 10f, 60f)]
    [InlineData(65.5f, 10f, 60f)]
    [InlineData(67.6f, 5f, 65f)]
    public void The_session_time_is_rounded_to_its_step(float seconds, float step, float rounded)
    {
        var (host, game) = Play();
        using var _ = host;
        game.Config.lowestDifficulty.levelTime = game.Config.highestDifficulty.levelTime = seconds;
        game.Config.levelTimeRounding = step;
        game.CalculateCurrentDifficulty();
        Assert.Equal(rounded, game.CurrentDifficulty.levelTime);
    }

    [Fact]
    public void A_seeded_idle_session_ends_lower_than_it_began_and_every_belt_and_handler_is_switched_off()
    {
        var host = GameTestKit.StartHost(RudOzor.SceneName, lastLevel: 10, seed: 11);
        using var _ = host;
        var game = GameTestKit.Load<RudOzor>(host, RudOzor.SceneName);
        GameTestKit.PlayFromPreGame(host, game);
        var start = game.currentLevel;
        host.StepUntil(() => game.currentState == TestState.GameComplete, 60 * 70, "the end of the session");
        host.StepUntil(() => game.resultGamePanel!.IsOpen, 360, "the result panel");
        // Belts go off at a set deactivateTime, so they get half a second after the panel opens
        // before they are checked.
        host.StepSeconds(0.5f);
        // Unwanted bags that ride out still count as good events, so the level falls only if the
        // missed ones outweigh them; the fixed seed keeps that outcome repeatable.
        Assert.True(game.currentLevel < start, $"an idle player went from level {start} to {game.currentLevel}");
        Assert.True(game._stats.missed > 0 && game._stats.correct == 0);
        Assert.All(game.conveyors, b => Assert.False(b.Shown, $"{b.GameObject.Name}: off at {b.deactivateTime}, now {GameTime.Time}, scale {GameTime.TimeScale}"));
        Assert.All(game.clickHandlers, h => Assert.False(h.Active));
    }

    private static bool Vector3Near(System.Numerics.Vector3 a, System.Numerics.Vector3 b, float within) => System.Numerics.Vector3.Distance(a, b) <= within;
}
