/*
 * Loads the card game's scene in a test host that is stepped frame by frame with a fixed seed,
 * then checks the game's state after chosen taps. Play loads the scene, attaches the automatic
 * player and passes the pre-game; WaitForTurn steps until that player knows what it seeks on the
 * cards in play; Turn taps cards and waits for their flips. The player learns pictures only by
 * watching frames, so it has to be attached before the deal shows. Config edits go in through the
 * load callback, because the boards are checked when the game starts.
 */
using Games.MatchMaker;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;
using CardState = Games.MatchMaker.MatchMakerCard.State;

namespace Mindorra.Tests.GamePlay;

/// <summary>Deals in the scene: sizes and sides, refused turns, a set found, mismatches, the double-sided phases, the next deal and time running out.</summary>
public class MatchMakerRoundTests
{
    /// <summary>
    /// Brings the game up to the deal. beforeStart reaches the config during loading; a config that
    /// the start check refuses fails here on startError and not later as a timeout.
    /// </summary>
    private static MatchMaker Play(TestHost host, out MatchMakerPlayer player, Action<MatchMaker>? beforeStart = null)
    {
        var game = GameTestKit.Load(host, MatchMaker.SceneName, beforeStart);
        Assert.Null(game.startError);
        // The player has to exist before play begins: it notes the fronts while the deal shows
        // them, and without them ReadyForAnswer would stay false and WaitForTurn would time out.
        player = new MatchMakerPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        return game;
    }

    /// <summary>
    /// Taking taps means more than AwaitingInput: no card may be moving, no card in play may show
    /// the sought side, and the player must have seen that side of each. The limit is 900 frames,
    /// 15 seconds at 60 frames a second.
    /// </summary>
    private static void WaitForTurn(TestHost host, MatchMakerPlayer player) =>
        host.StepUntil(() => player.ReadyForAnswer, 60 * 15, "the cards to take taps");

    /// <summary>Taps the cards one after another and lets their turns finish.</summary>
    private static void Turn(TestHost host, MatchMaker game, params MatchMakerCard[] cards)
    {
        foreach (var card in cards) host.Tap(card.GameObject);
        // This ends when the flips end, which may be before the game has judged a set, so callers
        // that check counts step further until the state settles.
        host.StepUntil(() => !game._activeCards.Any(c => c._flipTween is { Enabled: true }), 60 * 2, "the turns");
    }

    /// <summary>
    /// Keeps the order of _activeCards, so cards turned in list order can be compared with the
    /// game's own lists.
    /// </summary>
    private static List<MatchMakerCard> WithFront(MatchMaker game, string front) => game._activeCards.Where(c => c.frontFace == front).ToList();

    /// <summary>
    /// Writes m to both ends of the difficulty range, so the set size is m whichever level is
    /// dealt.
    /// </summary>
    private static void Sets(MatchMaker g, int m) => g._config.lowestDifficulty.matchingCards = g._config.highestDifficulty.matchingCards = m;

    [Fact]
    public void A_deal_lands_face_up_turns_after_the_show_time_and_a_found_pair_counts_once()
    {
        // A last level of 1 starts at level 0, because the restart offset is -1.
        using var host = GameTestKit.StartHost(MatchMaker.SceneName, lastLevel: 1, seed: 5); // level 0: 3 × 2 pairs
        var game = Play(host, out var player);
        Assert.Equal(TestState.ShowingTest, game.currentState);
        Assert.Equal("Remember where each picture is", game.Prompt);
        Assert.Equal(6, game._activeCards.Count);
        // The scene holds more cards than this board needs; those after the first six must stay
        // inactive.
        Assert.All(game._cards.Skip(6), c => Assert.False(c.GameObject.ActiveSelf));
        Assert.All(game._activeCards, c => Assert.Equal(128f, c.size)); // three wide: large cards
        Assert.Equal(3, game._activeCards.Select(c => c.frontFace).Distinct().Count());
        Assert.All(game._activeCards.GroupBy(c => c.frontFace), g => Assert.Equal(2, g.Count()));
        Assert.All(game._activeCards, c => Assert.Equal((MatchMaker.PlainBack, "fruit_"), (c.backFace, c.frontFace[..6])));
        host.Step(60);
        Assert.All(game._activeCards, c => Assert.Equal((CardState.FrontFace, c.frontFace), (c.state, c.ShownPicture)));
        host.Tap(game._activeCards[0].GameObject); // while the cards show: no turn
        Assert.Equal(CardState.FrontFace, game._activeCards[0].state);

        // Counting starts one second after the deal began, and the wait also includes the turn to
        // the backs, so the range around 4 seconds is wide.
        var shown = host.FrameCount;
        WaitForTurn(host, player);
        Assert.InRange((host.FrameCount - shown) / 60f, 3.3f, 5.5f); // the show time of 4 s, from the landing
        Assert.Equal("Turn over the matching cards", game.Prompt);
        Assert.All(game._activeCards, c => Assert.Equal((CardState.BackFace, MatchMaker.PlainBack), (c.state, c.ShownPicture)));

        var pair = WithFront(game, game._activeCards[0].frontFace);
        Turn(host, game, pair[0]);
        Assert.Equal(TestState.AwaitingInput, game.currentState);
        // Asks the game directly, without a tap, so that the refusal itself is visible: false
        // comes back and the card is not listed a second time.
        Assert.False(game.onCardFlippedStart(pair[0])); // the same card again
        Assert.Single(game._flippedCards);
        Turn(host, game, pair[1]);
        // An empty _flippedCards shows that the set has been judged and moved to _answeredCards;
        // the state alone was already AwaitingInput after the first card.
        host.StepUntil(() => game.currentState == TestState.AwaitingInput && game._flippedCards.Count == 0, 60, "the set to count");
        Assert.Equal((1, 1, 0), (game._stats.correct, game._stats.total, game._stats.incorrect));
        Assert.Equal(pair, game._answeredCards);
        Assert.All(pair, c => Assert.Equal(CardState.FrontFace, c.state));
        Assert.Equal(10, game.topGamePanel!.GetCurrentScore()); // a set's points at level 0

        var others = game._activeCards.Except(pair).ToList();
        // Four cards of two pictures are left, so a card that differs from the first is sure to
        // exist.
        Turn(host, game, others[0], others.First(c => c.frontFace != others[0].frontFace));
        Assert.Equal(TestState.IncorrectAnswer, game.currentState);
        // The found pair gave 10 and the mismatch takes 5, which leaves 5; charging once per card
        // would leave 0.
        Assert.Equal(5, game.topGamePanel!.GetCurrentScore()); // a wrong attempt costs its 5 points, once
        host.StepUntil(() => game.currentState == TestState.AwaitingInput && others.All(c => c.state == CardState.BackFace && !c.Moving), 60 * 3, "the wrong cards to turn back");
        Assert.All(others, c => Assert.True(c.allowInput));
        Assert.All(pair, c => Assert.False(c.allowInput));
        Assert.All(pair, c => Assert.Equal(CardState.FrontFace, c.state)); // a found set stays up
        // The order here is correct, incorrect, total: one found pair and one mismatch make two
        // attempts, although four cards were turned.
        Assert.Equal((1, 1, 2), (game._stats.correct, game._stats.incorrect, game._stats.total));
    }

    [Fact]
    public void Turns_are_refused_outside_awaiting_beyond_a_full_set_and_with_sets_of_three_a_mismatch_ends_at_the_second_card()
    {
        using var host = GameTestKit.StartHost(MatchMaker.SceneName, lastLevel: 1, seed: 8);
        var game = Play(host, out var player, g =>
        {
            Sets(g, 3);
            // The grid changes with the set size because the highest level's 20 cards are not
            // whole sets of 3 and the start would be refused. A 4 × 3 board gives 12 cards, so
            // four sets at both ends.
            foreach (var d in new[] { g._config.lowestDifficulty, g._config.highestDifficulty }) (d.gridSize.width, d.gridSize.height) = (4, 3);
        });
        WaitForTurn(host, player);
        Assert.All(game._activeCards.GroupBy(c => c.frontFace), g => Assert.Equal(3, g.Count()));
        var first = game._activeCards[0];
        var stranger = game._activeCards.First(c => c.frontFace != first.frontFace);
        Turn(host, game, first, stranger);
        Assert.Equal(TestState.IncorrectAnswer, game.currentState); // before a third card
        // A card still face down is chosen, so the refusal can only come from the state and not
        // from the card being up already.
        Assert.False(game.onCardFlippedStart(game._activeCards.First(c => c.state == CardState.BackFace)));
        host.StepUntil(() => player.ReadyForAnswer, 60 * 3, "the turn back");
        Assert.Equal((0, 1), (game._stats.correct, game._stats.incorrect));

        var set = WithFront(game, first.frontFace);
        // The cards are registered without taps or frames between them, so the locked board can be
        // seen before the set is judged. No flip has run yet, which is why forceFlip follows for
        // the same cards.
        foreach (var card in set) Assert.True(game.onCardFlippedStart(card));
        Assert.All(game._activeCards, c => Assert.False(c.allowInput)); // a full set locks the board
        // The stranger is face down and was never part of the set; it is refused because three
        // cards are already listed, and the list must stay as it was.
        Assert.False(game.onCardFlippedStart(stranger));
        Assert.Equal(set, game._flippedCards);
        foreach (var card in set) card.forceFlip(true);
        host.StepUntil(() => game.currentState == TestState.AwaitingInput && game._answeredCards.Count == 3, 60 * 2, "the set of three");
        Assert.Equal(1, game._stats.correct);
    }

    [Fact]
    public void A_double_sided_board_is_cleared_twice_fronts_then_backs_each_set_counted_once_then_the_next_deal_comes()
    {
        using var host = GameTestKit.StartHost(MatchMaker.SceneName, lastLevel: 1, seed: 3);
        // Only the lowest difficulty is changed, which is enough because play starts at level 0.
        var game = Play(host, out var player, g => g._config.lowestDifficulty.doubleSided = 1f);
        WaitForTurn(host, player);
        Assert.All(game._activeCards, c => Assert.Equal((CardState.BackFace, "sea_"), (c.state, c.ShownPicture[..4])));
        Assert.All(game._activeCards.GroupBy(c => c.backFace), g => Assert.Equal(2, g.Count()));
        var level = game.currentLevel;
        var answers = 0;
        // Six cards in pairs make three sets a phase, so the second phase clears with the sixth
        // answer. The limit of six at the end of the loop stops a board that never clears from
        // looping on.
        while (game._stats.roundsCleared < 2)
        {
            WaitForTurn(host, player);
            player.Answer(host, right: true);
            answers++;
            // Waiting for the count before the next answer ties one answer to one counted set; a
            // set counted twice would overshoot and never equal answers again.
            host.StepUntil(() => game._stats.correct == answers, 60 * 3, "the set");
            if (answers == 3)
            {
                // After the third set the fronts are done: the round counts as cleared, the mode
                // changes and the fronts stay up as the new hidden side. _answeredCards has to be
                // empty, since the same six cards are matched again by their backs.
                host.StepUntil(() => game.currentState == TestState.AwaitingInput, 60 * 2, "the backs");
                Assert.Equal((1, MatchMaker.MatchMode.BackFace), (game._stats.roundsCleared, game._currentMode));
                Assert.All(game._activeCards, c => Assert.Equal(CardState.FrontFace, c.state));
                Assert.Empty(game._answeredCards);
            }
            Assert.True(answers <= 6, "more than six sets on a double-sided board of six cards");
        }
        Assert.Equal((6, 6, 6), (answers, game._stats.correct, game._stats.total));
        // The second phase sought backs, so a cleared board ends with the backs up, the reverse of
        // the first phase.
        Assert.All(game._activeCards, c => Assert.Equal(CardState.BackFace, c.state));
        host.StepUntil(() => game.currentState == TestState.ShowingTest, 60 * 5, "the next deal");
        Assert.True(game.currentLevel > level, "two cleared phases of three sets each raise the level");
        Assert.Equal(2, game._stats.roundsCleared);
        Assert.All(game._activeCards, c => Assert.Equal(CardState.FrontFace, c.state));
    }

    [Fact]
    public void A_wide_board_uses_the_normal_card_and_time_running_out_while_choosing_ends_with_the_cards_falling()
    {
        using var host = GameTestKit.StartHost(MatchMaker.SceneName, lastLevel: 20, seed: 4);
        // Eight seconds at both ends of the range keep the wait short at any level; nobody
        // answers, so the clock runs out while the game awaits input.
        var game = Play(host, out var player, g => g._config.lowestDifficulty.levelTime = g._config.highestDifficulty.levelTime = 8);
        WaitForTurn(host, player);
        Assert.Equal(5, game._cardsGrid!.MaxPerLine);
        Assert.All(game._activeCards, c => Assert.Equal(MatchMakerLayout.CardSize, c.size));
        Assert.True(game.currentDifficulty.matchingCards >= 2);
        host.StepUntil(() => game.currentState == TestState.GameComplete, 60 * 12, "the time to run out");
        Assert.True(game.TimeIsUp);
        // Two frames let the end of the game reach the cards, which must then be locked and
        // already moving.
        host.Step(2);
        Assert.All(game._activeCards, c => Assert.False(c.allowInput));
        Assert.Contains(game._activeCards, c => c.Moving);
        host.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 10, "the results");
        Assert.Equal(["Correct", "Avg Response", "Rounds Cleared"], GameTestKit.ShownRows(game).Select(r => r.Label));
    }

    [Fact]
    public void A_config_whose_boards_are_not_whole_sets_is_refused_with_the_level()
    {
        using var host = GameTestKit.StartHost(MatchMaker.SceneName, lastLevel: 0, seed: 1);
        // Loads directly, because Play asserts that there is no start error. Six cards in sets of
        // 4 leave two over, so the game must name the level and put up its cannot-start card.
        var game = GameTestKit.Load<MatchMaker>(host, MatchMaker.SceneName, g => Sets(g, 4));
        Assert.NotNull(game.startError);
        Assert.Contains("level 0: 6 cards are not whole sets of 4", game.startError);
        Assert.NotNull(game.cannotStartCard);
    }
}
