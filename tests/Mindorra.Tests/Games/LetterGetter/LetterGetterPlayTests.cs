/*
 * Drives the letter-slots game in a stepped test host with simulated taps, drags and button
 * presses, then reads the slots, tiles, statistics and level to see what they did. Most tests
 * begin with Play, which loads the scene, goes past the pre-game and steps until Ready holds; the
 * refused-data test loads the scene itself, since there no round is to open. Configuration changes
 * go in through a callback handed to the load, before the game starts. After each input the host
 * has to be stepped, and helpers such as Tap and WaitReady do that until the letters have landed
 * or the board is fresh again.
 */
using System.Numerics;
using Games.LetterGetter;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game in its scene: the tiles and slots under drag and tap, judging, the round's level step, skip, shuffle, and refused data.</summary>
public class LetterGetterPlayTests : IDisposable
{
    /// <summary>
    /// The seed is fixed, and xUnit makes a new instance of the class for each test case, so no
    /// test plays on a board or host that another has changed.
    /// </summary>
    private readonly TestHost _host = GameTestKit.StartHost(LetterGetter.SceneName, lastLevel: 4, seed: 7);

    public void Dispose()
    {
        // The time scale and the current game data are static and outlive the host. The pause test
        // sets the scale to 0, and if it failed before setting it back, later tests would start
        // with time standing still.
        GameTime.TimeScale = 1f;
        currentGameData = null;
        _host.Dispose();
    }

    private LetterGetter Play(Action<LetterGetter>? beforeStart = null)
    {
        var game = GameTestKit.Load(_host, LetterGetter.SceneName, beforeStart);
        GameTestKit.PlayFromPreGame(_host, game);
        WaitReady(game);
        return game;
    }

    /// <summary>
    /// A letter that leaves the grid travels as a copy whose cloneSource is set. The copy stays
    /// after landing in a slot, so this is empty only while no letter is travelling or placed.
    /// </summary>
    private static IEnumerable<LetterGetterDraggableLetter> Copies() =>
        SceneObject.FindObjectsOfType<LetterGetterDraggableLetter>().Where(t => t.cloneSource != null);

    /// <summary>
    /// Stricter than the state alone: with a letter already placed the game may still await input,
    /// but a copy exists and its grid tile is not filled. It therefore holds only on a full grid,
    /// and waiting for it halfway through a word would time out.
    /// </summary>
    private static bool Ready(LetterGetter g) =>
        g.currentState == TestState.AwaitingInput && g.ActiveTiles.All(t => t.InputAllowed && t.draggable && t.filled) && !Copies().Any();

    private void WaitReady(LetterGetter g) => _host.StepUntil(() => Ready(g), 60 * 10, "a round waiting for letters");

    /// <summary>
    /// Also returns at once when there is no copy, so a tap that the game refuses does not hang the
    /// test.
    /// </summary>
    private void Settle() => _host.StepUntil(() => !Copies().Any(t => t.IsSpringing), 60 * 3, "the letter to come to rest");

    /// <summary>The row as shown: letters and '?' for empty slots.</summary>
    private static string Row(LetterGetter g) => string.Concat(g.ActiveSlots.Select(s => s.currentLetter.Length > 0 ? s.currentLetter : "?"));

    /// <summary>
    /// The four channel differences are added up, so 0.002 on each channel (0.008) passes and 0.004
    /// on each (0.016) does not.
    /// </summary>
    private static bool Close(Mindorra.Platform.Rendering.Color a, Mindorra.Platform.Rendering.Color b) =>
        MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) + MathF.Abs(a.A - b.A) < 0.01f;

    private static string GridLetters(LetterGetter g) => string.Concat(g.ActiveTiles.Select(t => t.currentLetter));

    /// <summary>
    /// Doubles as an index into ActiveSlots, because each slot adds one character to the row. A
    /// full row gives -1, which ElementAt would reject.
    /// </summary>
    private static int FirstFree(LetterGetter g) => Row(g).IndexOf('?');

    /// <summary>
    /// The two steps come before Settle because the copy has to exist first: with no copy, Settle
    /// would see nothing moving and return too early. The last step gives the game one more update
    /// before the caller reads the board.
    /// </summary>
    private void Tap(LetterGetterDraggableLetter tile)
    {
        _host.Tap(tile.GameObject);
        _host.Step(2);
        Settle();
        _host.Step(1);
    }

    /// <summary>Taps in the tiles that spell <paramref name="word"/> over the row's free slots.</summary>
    private void Spell(LetterGetter g, string word)
    {
        // The row is read once, before the first tap, and the taps run left to right because a tap
        // fills the first empty slot: "C??E" with CAKE taps A, then K. A used tile shows no
        // letter, so a doubled letter finds a second tile; First throws if none is left.
        var row = Row(g);
        for (var i = 0; i < row.Length; i++)
            if (row[i] == '?') Tap(g.ActiveTiles.First(t => t.currentLetter == word[i].ToString()));
    }

    [Fact]
    public void A_letter_dropped_outside_or_on_a_full_slot_springs_back_and_one_dropped_on_an_empty_slot_stays()
    {
        var game = Play();
        var row = Row(game);
        var letters = GridLetters(game);
        var tile = game.ActiveTiles.First();
        var letter = tile.currentLetter;
        var full = game.ActiveSlots.First(s => s.currentLetter.Length > 0);
        var empty = game.ActiveSlots.ElementAt(FirstFree(game));
        // Both refused destinations use the same tile, so the second pass also shows that the tile
        // can be dragged again after its letter came back.
        foreach (var (to, what) in new[] { (new Vector2(30, 930), "outside every slot"), (TestHost.ScreenPointOf(full.GameObject), "on a given letter") })
        {
            // The button stays down so that the board can be checked in mid-drag, before the drop
            // is decided.
            _host.Drag(TestHost.ScreenPointOf(tile.GameObject), to, steps: 8, release: false);
            Assert.True((tile.currentLetter, tile.filled, Copies().Count()) == ("", false, 1), $"{what}: the grid tile shows an outline while its copy travels");
            _host.Release();
            Settle();
            _host.Step(2);
            Assert.True((Row(game), GridLetters(game), Copies().Any()) == (row, letters, false), $"{what}: the letter came back");
        }
        _host.Drag(TestHost.ScreenPointOf(tile.GameObject), TestHost.ScreenPointOf(empty.GameObject), steps: 8);
        Settle();
        Assert.Equal(letter, empty.currentLetter);
        Assert.Equal(("", false), (tile.currentLetter, tile.filled));
        // The placed letter is the travelling copy itself, now a child of the slot, while the grid
        // tile stays behind as an outline.
        Assert.Equal(empty.Transform, Copies().Single().Transform.Parent);
    }

    [Fact]
    public void A_tap_fills_the_first_empty_slot_a_tap_on_a_slot_sends_it_back_and_a_full_row_takes_no_tap()
    {
        var game = Play();
        var row = Row(game);
        var tile = game.ActiveTiles.First();
        var letter = tile.currentLetter;
        var first = FirstFree(game);
        Tap(tile);
        // The index was counted over the active slots but is used on the whole list, so it relies
        // on the active slots standing at the front of _answerLetters.
        Assert.Equal(letter, game._answerLetters[first].currentLetter);
        Assert.Equal("", tile.currentLetter);

        // The single copy is the letter lying in the slot, so this taps the filled slot and not
        // the grid.
        Tap(Copies().Single());
        _host.Step(2);
        Assert.Equal(row, Row(game));
        Assert.Equal((letter, true), (tile.currentLetter, tile.filled));

        // Writing the letters straight into the slots fills the row without making copies, so any
        // copy found after the tap could only come from that tap.
        foreach (var slot in game.ActiveSlots.Where(s => s.currentLetter.Length == 0)) slot.currentLetter = "Q";
        Tap(tile);
        Assert.Empty(Copies());
        Assert.Equal(letter, tile.currentLetter);
    }

    [Fact]
    public void Nothing_moves_while_the_game_is_paused()
    {
        var game = Play();
        var row = Row(game);
        var tile = game.ActiveTiles.First();
        GameTime.TimeScale = 0f;
        _host.Tap(tile.GameObject);
        _host.Drag(TestHost.ScreenPointOf(tile.GameObject), TestHost.ScreenPointOf(game.ActiveSlots.ElementAt(FirstFree(game)).GameObject), steps: 8);
        _host.Step(10);
        Assert.Empty(Copies());
        Assert.Equal(row, Row(game));
        // The same tile is tapped again once time runs, which shows that the input during the
        // pause left it usable and that one tap makes exactly one copy.
        GameTime.TimeScale = 1f;
        Tap(tile);
        Assert.Single(Copies());
    }

    [Fact]
    public void A_new_word_scores_the_same_word_again_costs_nothing_and_a_non_word_counts_wrong()
    {
        // Setting both ends of the difficulty range gives the same cap whatever level the game
        // starts on. The round has to stay open after one new word, because the repeat and the
        // non-word are tried in the same round.
        var game = Play(g => g._config.lowestDifficulty.hardCap = g._config.highestDifficulty.hardCap = 5);
        var word = game._possibleWords[0];
        Spell(game, word);
        _host.StepUntil(() => game.currentState == TestState.CorrectAnswer, 60, "the word to be judged");
        WaitReady(game);
        var score = game.topGamePanel!.GetCurrentScore();
        Assert.Equal((1, 0, 1, word), (game._stats.correct, game._stats.incorrect, game._correctWords, game._answeredWords.Single()));
        Assert.True(score > 0);

        Spell(game, word);
        // A repeat passes through the same state as a wrong word, so the state cannot tell them
        // apart. The colour, read 15 steps later, and the unchanged counts below do.
        _host.StepUntil(() => game.currentState == TestState.IncorrectAnswer, 60, "the repeat to be judged");
        _host.Step(15);
        Assert.All(Copies(), c => Assert.True(Close(game._alreadyAnsweredColor, c._sprite!.Color), $"{c._sprite.Color}"));
        WaitReady(game);
        Assert.Equal((1, 0, 0, score), (game._stats.correct, game._stats.incorrect, game._incorrectWords, game.topGamePanel.GetCurrentScore()));

        // The gaps are filled with tiles in grid order: a row "C??E" over tiles starting X, A
        // gives "CXAE". If the result happens to be a possible word, the test ends without judging
        // a non-word.
        var tiles = game.ActiveTiles.Select(t => t.currentLetter[0]).ToList();
        var nonWord = Row(game).ToCharArray();
        var k = 0;
        for (var i = 0; i < nonWord.Length; i++)
            if (nonWord[i] == '?') nonWord[i] = tiles[k++];
        if (game._possibleWords.Contains(new string(nonWord))) return;
        Spell(game, new string(nonWord));
        _host.StepUntil(() => game.currentState == TestState.IncorrectAnswer, 60, "the non-word to be judged");
        WaitReady(game);
        Assert.Equal((1, 1, 1), (game._stats.correct, game._stats.incorrect, game._incorrectWords));
    }

    [Fact]
    public void A_round_made_in_full_moves_the_level_up_once()
    {
        var game = Play();
        var level = game.currentLevel;
        var required = game._requiredWords;
        // The words are copied before play begins, so a change to _possibleWords during the loop
        // cannot disturb the enumeration.
        foreach (var word in game._possibleWords.Take(required).ToList())
        {
            WaitReady(game);
            Spell(game, word);
        }
        _host.StepUntil(() => game.currentState == TestState.Transitioning, 60 * 5, "the round to end");
        // Checked when the round ends and again when the next one is open, so a second level step
        // made during the transition would be caught.
        Assert.Equal(level + 1, game.currentLevel);
        WaitReady(game);
        Assert.Equal(level + 1, game.currentLevel);
        // The last space-separated part of the label is the count of words found, which has to
        // start from zero in the new round.
        Assert.Equal("0", game._wordsFoundLabel!.Text.Split(' ')[^1]);
    }

    [Fact]
    public void A_skip_asks_first_then_counts_one_failed_round_and_the_round_balance()
    {
        var game = Play();
        var level = game.currentLevel;
        game.topGamePanel!.skipRoundButton!.Press();
        _host.Step(20);
        Assert.Equal("Skip Puzzle?", game.gamePopUp!.titleText!.Value);
        Assert.Equal("Do you want to skip this puzzle and move on to the next round?", game.gamePopUp.descriptionText!.Value);
        // Opening the question must change nothing: the round still awaits input at the same level
        // until yes is pressed.
        Assert.Equal((TestState.AwaitingInput, level), (game.currentState, game.currentLevel));
        game.gamePopUp.yesButton!.Press();
        Assert.Equal(TestState.Transitioning, game.currentState);
        Assert.Equal(level - 1, game.currentLevel);
        Assert.Equal((0, 0), (game._stats.currentCorrect, game._stats.currentIncorrect));
        WaitReady(game);
        Assert.Equal(level - 1, game.currentLevel);
    }

    /// <summary>A skip with no word found counts twice against the level: the skip itself, and the round's failed balance.</summary>
    [Theory]
    [InlineData(2, -1, 0)]
    [InlineData(3, 0, 2)]
    public void A_skip_with_no_word_found_counts_two_failures_toward_the_level(int levelDown, int levelChange, int failuresLeft)
    {
        // A skip adds two failures here. With levelDown 2 they reach the limit, so the level drops
        // by one and the count restarts at 0; with 3 they fall short, so the level stays and 2
        // remain.
        var game = Play(g => g._config.lowestDifficulty.score.levelDown = g._config.highestDifficulty.score.levelDown = levelDown);
        var level = game.currentLevel;
        game.topGamePanel!.skipRoundButton!.Press();
        _host.Step(20);
        game.gamePopUp!.yesButton!.Press();
        Assert.Equal(level + levelChange, game.currentLevel);
        Assert.Equal(failuresLeft, game._stats.currentIncorrect);
    }

    [Fact]
    public void A_shuffle_gives_the_letters_new_places_and_keeps_every_letter()
    {
        var game = Play();
        var before = GridLetters(game);
        var orders = new HashSet<string>();
        for (var i = 0; i < 5; i++)
        {
            game.shuffleRemainingAnswers();
            _host.Step(40);
            // Reads the letters as they lie on screen, top row first and then left to right. Y is
            // rounded so that a tiny offset cannot split a row.
            var shown = string.Concat(game.ActiveTiles.OrderByDescending(t => MathF.Round(t.Transform.LocalPosition.Y)).ThenBy(t => t.Transform.LocalPosition.X).Select(t => t.currentLetter));
            Assert.Equal(before.OrderBy(c => c), shown.OrderBy(c => c));
            orders.Add(shown);
        }
        // A single shuffle may by chance repeat an order, so five of them only have to show two
        // different ones.
        Assert.True(orders.Count > 1, "five shuffles left every letter in its place");
    }

    [Fact]
    public void Given_letters_that_leave_nothing_to_do_refuse_the_game_naming_the_level()
    {
        // Play would wait for a round that cannot open, so the scene is loaded directly and given
        // a few steps to report its error.
        var game = GameTestKit.Load<LetterGetter>(_host, LetterGetter.SceneName, g => g._config.highestDifficulty.lettersFilled = 6);
        _host.Step(5);
        Assert.Matches(@"^level \d+: lettersFilled \d is outside 1 … \d", game.startError);
        Assert.NotNull(game.cannotStartCard);
    }
}
