/*
 * Plays rounds in the loaded scene, frame by frame, and compares what the screen shows with the
 * game's state, counts and clock. Start builds the host, loads the game with an optional config
 * change and brings it into play; AwaitRound then waits until the hamsters can be tapped.
 * HamsterMathPlayer serves only as a reader here: it gives the hamsters in the asked order, while
 * the tests do the tapping themselves through the host or OnPress. Time is taken from GameTime, so
 * durations are game seconds, and the seed and level are fixed for each test.
 */
using Games.HamsterMath;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Rounds in the real scene: the order, popped and later taps, two taps in one frame, the flip, the last hamster's grace, the time-up wave.</summary>
public class HamsterMathRoundTests
{
    /// <summary>
    /// The change is handed to Load, so it is in place when the game checks its config, and a
    /// refused config fails here at once through startError. The caller owns the returned host and
    /// has to dispose it.
    /// </summary>
    private static (TestHost Host, HamsterMath Game, HamsterMathPlayer Player) Start(int lastLevel, int seed = 11, Action<HamsterMath>? change = null)
    {
        var host = GameTestKit.StartHost(HamsterMath.SceneName, lastLevel, seed);
        var game = GameTestKit.Load(host, HamsterMath.SceneName, change);
        Assert.Null(game.startError);
        var player = new HamsterMathPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        return (host, game, player);
    }

    /// <summary>
    /// Ready means that the game awaits input, at least one hamster holds a bubble, all of those
    /// are fully grown and none looks sad. The number passed to StepUntil is only a limit on the
    /// wait.
    /// </summary>
    private static void AwaitRound(TestHost host, HamsterMathPlayer player) => host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "hamsters to tap");

    /// <summary>
    /// Levels lie between the lowest and highest difficulty, so setting both ends to one value
    /// gives it to the level played, whichever that is.
    /// </summary>
    private static void Both(HamsterMath g, Action<HamsterMath.Config.Difficulty> change)
    {
        change(g._config.lowestDifficulty);
        change(g._config.highestDifficulty);
    }

    [Fact]
    public void Hamsters_pop_in_ascending_order_a_later_one_is_wrong_a_popped_one_is_ignored_and_the_last_counts_after_the_grace_time()
    {
        var (host, game, player) = Start(lastLevel: 1); // level 0 after the restart offset: three numbers 1 to 9
        using var _ = host;
        AwaitRound(host, player);
        Assert.Equal(0, game.currentLevel);
        Assert.Equal("Pop them from smallest to biggest", game.Prompt);
        Assert.Equal("from smallest to biggest", game._promptBubbleLabel!.Text);
        var shown = player.InOrder();
        Assert.Equal(3, shown.Count);
        Assert.All(shown, h => Assert.InRange(HamsterMathPlayer.ValueOf(h.text), 1, 9));
        // The order field counts from zero in the asked direction, so it must match the places the
        // player worked out from the bubble texts.
        Assert.Equal([0, 1, 2], shown.Select(h => h.order));
        Assert.All(game._hamsters.Except(shown), h => Assert.False(h.GameObject.ActiveSelf));
        var (first, second, third) = (shown[0], shown[1], shown[2]);

        // The third is tapped while the first is still due, which makes it a wrong answer without
        // removing it from the round.
        host.Tap(third.GameObject);
        host.StepUntil(() => third.IsSad, 10, "the sad look");
        Assert.Equal((0, 1), (game._stats.correct, game._stats.incorrect));
        Assert.Equal(0, game.topGamePanel!.GetCurrentScore()); // a wrong tap gains nothing (and the score stays at its floor)
        Assert.Equal(HamsterBubble.Wrong, third._bubble!._sprite!.SpriteName);
        host.StepUntil(() => player.ReadyForAnswer, 60, "the sad look to end");
        Assert.Equal((Hamster.Idle, HamsterBubble.Plain), (third.ShownPicture, third._bubble._sprite.SpriteName));

        host.Tap(first.GameObject);
        host.StepUntil(() => game._stats.correct == 1, 10, "the pop");
        Assert.Equal(10, game.topGamePanel!.GetCurrentScore()); // a right tap's points at level 0
        Assert.False(first.collidable);
        Assert.Equal(Hamster.Happy, first.ShownPicture);
        Assert.Equal(0f, first._bubble!._sprite!.Alpha);
        Assert.Contains(SceneObjectsNamed("Bubble Pop(Clone)"), p => p.GetComponent<HamsterBubblePop>()!.Bursting);
        host.Step(2);
        // OnPress is called directly, so the result does not hang on the collidable flag that the
        // pop has just switched off.
        game.OnPress(first.GameObject); // the popped one again: nothing
        host.Step(2);
        Assert.Equal((1, 1, TestState.AwaitingInput), (game._stats.correct, game._stats.incorrect, game.currentState));
        // Two hamsters are still waiting at this point; the wave starts only when the third is
        // left alone, after the second pop.
        Assert.False(third.IsWaving);

        host.StepUntil(() => player.ReadyForAnswer, 60, "the next tap");
        host.Tap(second.GameObject);
        host.StepUntil(() => game._stats.correct == 2, 10, "the second pop");
        Assert.True(third.IsWaving);
        // The grace time is measured from the frame in which the second pop was counted; with 2 s
        // configured, the last pop must come after 2 to 2.1 s.
        var alone = GameTime.Time;
        host.StepUntil(() => game._stats.correct == 3, 60 * 4, "the grace time to pop the last hamster");
        Assert.InRange(GameTime.Time - alone, game._config.graceTime, game._config.graceTime + 0.1f);
        Assert.Equal(Hamster.Happy, third.ShownPicture);
        // The pop by grace time counts as a correct one and clears the round, and the single
        // incorrect is still the early tap on the third.
        Assert.Equal((1, 1), (game._stats.roundsCleared, game._stats.incorrect));
        // Four judgements, one wrong and three pops, leave three response times.
        Assert.Equal(3, game._stats.responseTimes.Count);
    }

    [Fact]
    public void The_last_hamsters_wave_ends_after_its_two_seconds_and_a_longer_grace_time_still_pops_it()
    {
        // A grace time of 3.5 s outlasts the wave, leaving about a second and a half in which the
        // last hamster stands idle.
        var (host, game, player) = Start(lastLevel: 1, seed: 9, change: g => g._config.graceTime = 3.5f);
        using var _ = host;
        AwaitRound(host, player);
        // InOrder returns a finished list, so the pops made inside the loop do not change which
        // two hamsters are visited.
        foreach (var h in player.InOrder().Take(2))
        {
            host.StepUntil(() => player.ReadyForAnswer, 60, "the next tap");
            host.Tap(h.GameObject);
        }
        host.StepUntil(() => game._stats.correct == 2, 10, "two pops");
        var last = player.InOrder().Single();
        Assert.True(last.IsWaving);
        var alone = GameTime.Time;
        host.StepUntil(() => !last.IsWaving, 60 * 3, "the wave to end");
        Assert.InRange(GameTime.Time - alone, HamsterMath.kLastHamsterWave - 0.05f, HamsterMath.kLastHamsterWave + 0.05f);
        // The hamster can still be tapped after its wave, until the grace time pops it.
        Assert.Equal((Hamster.Idle, true), (last.ShownPicture, last.collidable));
        host.StepUntil(() => game._stats.correct == 3, 60 * 3, "the grace time");
        Assert.InRange(GameTime.Time - alone, 3.5f, 3.6f);
    }

    /// <summary>
    /// The search goes by component first and name second, so each object returned is sure to carry
    /// a HamsterBubblePop for the caller to read.
    /// </summary>
    private static IEnumerable<Mindorra.Platform.Scene.GameObject> SceneObjectsNamed(string name) =>
        Mindorra.Platform.Scene.SceneObject.FindObjectsOfType<HamsterBubblePop>().Select(p => p.GameObject).Where(g => g.Name == name);

    [Fact]
    public void Of_two_taps_in_one_frame_only_the_first_is_judged()
    {
        var (host, game, player) = Start(lastLevel: 1, seed: 4);
        using var _ = host;
        AwaitRound(host, player);
        var shown = player.InOrder();
        // No step lies between the two presses, so both fall in one frame. The second goes to the
        // largest value, which would add an incorrect if it were judged.
        game.OnPress(shown[0].GameObject);
        game.OnPress(shown[2].GameObject);
        Assert.Same(shown[0], game._selectedHamster);
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 10, "the judging");
        Assert.Equal((1, 0), (game._stats.correct, game._stats.incorrect));
        Assert.False(shown[2].IsSad);
    }

    [Fact]
    public void After_the_cleared_rounds_of_a_sequence_the_order_flips_with_a_new_instruction_and_the_round_comes_a_second_later()
    {
        // With a sequence of two, rounds one and two share an order and round three has the
        // opposite one.
        var (host, game, player) = Start(lastLevel: 1, seed: 7, change: g => Both(g, d => d.sequenceLength = 2));
        using var _ = host;
        var gaps = new List<float>();
        var orders = new List<bool>();
        for (var round = 0; round < 3; round++)
        {
            AwaitRound(host, player);
            orders.Add(player.AskedAscending);
            Assert.Equal(game.Ascending, player.AskedAscending);
            Assert.Equal(orders[^1] ? "Pop them from smallest to biggest" : "Pop them from biggest to smallest", game.Prompt);
            var values = player.InOrder().Select(h => HamsterMathPlayer.ValueOf(h.text)).ToList();
            Assert.Equal(orders[^1] ? values.Order() : values.OrderDescending(), values);
            // A popped hamster drops out of InOrder, so the loop ends with the round. The two
            // steps after each tap let it be judged first; otherwise the loop would go on to wait
            // for a hamster that is already gone.
            while (player.InOrder().Count > 0)
            {
                host.StepUntil(() => player.ReadyForAnswer, 60, "the next tap");
                host.Tap(player.InOrder()[0].GameObject);
                host.Step(2);
            }
            var cleared = GameTime.Time;
            // The state is tested first because InOrder reads the prompt and throws on a text it
            // does not know. gaps[0] thus covers a change of round within a sequence, and gaps[1]
            // the one with the flip.
            host.StepUntil(() => game.currentState == TestState.AwaitingInput && player.InOrder().Count > 0, 60 * 5, "the next round");
            gaps.Add(GameTime.Time - cleared);
        }
        Assert.Equal([true, true, false], orders);
        // The game is already in its fourth round here, the second of the descending sequence, so
        // the prompt has not flipped back.
        Assert.Equal("from biggest to smallest", game._promptBubbleLabel!.Text);
        Assert.Equal(0, game._stats.incorrect);
        Assert.Equal(3, game._stats.roundsCleared);
        // 1 s of round settings, 0.5 s and 0.25 s before the taps; a flip adds a second for the new instruction.
        Assert.InRange(gaps[0], 1.7f, 1.9f);
        // Taking the difference cancels the waits common to both gaps and leaves only the extra
        // second.
        Assert.InRange(gaps[1] - gaps[0], 0.95f, 1.1f);
    }

    [Fact]
    public void At_time_up_the_rest_wave_for_the_reserve_time_still_take_taps_and_the_session_then_ends()
    {
        // Only the level time is shortened. Nothing is tapped before it runs out, so all three
        // hamsters are left for the wave.
        var (host, game, player) = Start(lastLevel: 1, seed: 3, change: g => Both(g, d => d.levelTime = 5));
        using var _ = host;
        AwaitRound(host, player);
        host.StepUntil(() => game.TimeIsUp, 60 * 8, "the time to run out");
        host.Step(2);
        var left = player.InOrder();
        Assert.Equal(3, left.Count);
        Assert.All(left, h => Assert.True(h.IsWaving));
        Assert.StartsWith(Hamster.WavePrefix, left[0].ShownPicture);
        var waveStart = GameTime.Time;
        host.Tap(left[0].GameObject);
        host.StepUntil(() => game._stats.correct == 1, 10, "a tap during the wave");
        host.StepUntil(() => game.currentState == TestState.GameComplete, 60 * 5, "the end");
        // One pop leaves two hamsters waiting, so the round is never cleared and only the reserve
        // time can end the session.
        Assert.InRange(GameTime.Time - waveStart, game.currentDifficulty.reserveTime - 0.1f, game.currentDifficulty.reserveTime + 0.1f);
        host.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 10, "the results");
        Assert.Equal(["Correct", "Avg Response", "Rounds Cleared"], GameTestKit.ShownRows(game).Select(r => r.Label));
        Assert.All(left, h => Assert.False(h.collidable));
    }

    [Fact]
    public void Finishing_the_round_during_the_time_up_wave_ends_the_session_at_once()
    {
        // The reserve of 10 s is far longer than the one second allowed below, so an early end can
        // only come from clearing the round.
        var (host, game, player) = Start(lastLevel: 1, seed: 5, change: g => Both(g, d => { d.levelTime = 5; d.reserveTime = 10; }));
        using var _ = host;
        AwaitRound(host, player);
        host.StepUntil(() => game.TimeIsUp, 60 * 8, "the time to run out");
        host.Step(2);
        var start = GameTime.Time;
        foreach (var h in player.InOrder())
        {
            host.Tap(h.GameObject);
            host.Step(3);
        }
        host.StepUntil(() => game.currentState == TestState.GameComplete, 30, "the end");
        Assert.True(GameTime.Time - start < 1f);
        Assert.Equal((3, 1), (game._stats.correct, game._stats.roundsCleared));
    }

    [Fact]
    public void A_config_with_too_many_operators_is_refused_with_the_level()
    {
        using var host = GameTestKit.StartHost(HamsterMath.SceneName, lastLevel: 0, seed: 1);
        // Raising the hardest level to 7 lifts the levels below it too, and the message must name
        // level 14, where the count comes to 5. The game is refused while loading, so this test
        // goes no further than Load.
        var game = GameTestKit.Load<HamsterMath>(host, HamsterMath.SceneName, g => g._config.highestDifficulty.numberOfOperators = 7);
        Assert.NotNull(game.startError);
        Assert.Contains("level 14: 5 operators (1 to 4)", game.startError);
        Assert.NotNull(game.cannotStartCard);
    }
}
