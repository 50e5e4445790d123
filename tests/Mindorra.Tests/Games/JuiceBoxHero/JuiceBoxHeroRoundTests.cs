/*
 * Plays single rounds against the loaded scene, stepping the host by hand. Start builds host, game
 * and player, and Answer then takes one customer from ready to gone. The tests compare what the
 * player reads from the screen with the game's own stimulus, prompt, level and statistics. Every
 * wait goes through the player's ReadyForAnswer, so an answer is given only once the boxes take
 * taps and the bubble and face have faded in.
 */
using Games.JuiceBoxHero;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Rounds in play headless: the stimulus as drawn, the prompt's lead-in, the level step of every answer and an answer given after time-up.</summary>
public class JuiceBoxHeroRoundTests
{
    /// <summary>
    /// The time is written to both ends of the difficulty range, so it holds whatever level the
    /// test moves to. The long default keeps the clock from ending a test that is about something
    /// else. The change is made while the scene loads, before play begins.
    /// </summary>
    private static (TestHost Host, JuiceBoxHero Game, JuiceBoxHeroPlayer Player) Start(int lastLevel, float seconds = 9999f, int seed = 11)
    {
        var host = GameTestKit.StartHost(JuiceBoxHero.SceneName, lastLevel, seed);
        var game = GameTestKit.Load<JuiceBoxHero>(host, JuiceBoxHero.SceneName, g =>
            g._config.lowestDifficulty.levelTime = g._config.highestDifficulty.levelTime = seconds);
        var player = new JuiceBoxHeroPlayer(game);
        GameTestKit.PlayFromPreGame(host, game);
        return (host, game, player);
    }

    /// <summary>
    /// The last wait matters as much as the first: without it the next call could find the same
    /// customer still ready and answer twice.
    /// </summary>
    private static void Answer(TestHost host, JuiceBoxHeroPlayer player, bool right)
    {
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "a customer");
        Assert.True(player.Answer(host, right), "the player could not answer as meant");
        host.StepUntil(() => !player.ReadyForAnswer, 60 * 5, "the customer to leave");
    }

    [Fact]
    public void The_bubble_shows_the_drawn_colours_and_the_box_of_the_asked_colour_is_the_right_one()
    {
        var (host, game, player) = Start(lastLevel: 20);
        using var _ = host;
        var modes = new HashSet<JuiceBoxHero.GameMode>();
        for (var round = 0; round < 30; round++)
        {
            host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "a customer");
            // The stimulus is taken before the answer, while it still belongs to the bubble on
            // screen.
            var c = game.stimulus;
            Assert.Equal(game.bubbleTints[c.Bubble], game.bigBubble!.Color);
            // The fruit's picture follows the ink's index and its tint follows the fruit's. With
            // Ink 2 and Fruit 0 the third fruit is drawn in the first colour.
            Assert.Equal((game.fruitNames[c.Ink], game.colorTints[c.Fruit]), (game.bigBubbleFruit!.SpriteName, game.bigBubbleFruit.Color));
            Assert.Equal(LocalizationManager.Get(TableCheck.WordKey(game.colorNames[c.Meaning])).ToUpperInvariant(), game.bigBubbleText!.Text);
            Assert.Equal(game.colorTints[c.Ink], game.bigBubbleText.Color);
            // The left side comes from the game's data and the right side from the player's
            // reading of the drawn tints and text, so the two check each other.
            Assert.Equal(game.colorNames[c.Asked(game.gameMode)], player.AskedColour());
            Assert.Contains(game.face!.SpriteName, game.faceNames);
            modes.Add(game.gameMode);
            game.currentLevel = 19; // stays at the top: the right answer below adds one
            // The face is noted before the tap because the answer swaps its picture for the happy
            // one of the same customer.
            var mood = game.face.SpriteName;
            Assert.True(player.Answer(host, right: true));
            Assert.Equal(mood + JuiceBoxHero.HappySuffix, game.face.SpriteName);
            host.StepUntil(() => !player.ReadyForAnswer, 60 * 5, "the customer to leave");
        }
        // Thirty rounds with a fixed seed must bring up all four modes, or the checks above would
        // have left some attribute untested.
        Assert.Equal(4, modes.Count);
        Assert.Equal((30, 0), (game._stats.correct, game._stats.incorrect));
    }

    [Fact]
    public void The_lead_in_stays_until_the_first_right_answer_and_never_comes_back_and_only_a_new_mode_prompt_pops_in()
    {
        var (host, game, player) = Start(lastLevel: 20);
        using var _ = host;
        var verbose = LocalizationManager.Get(JuiceBoxHero.VerbosePromptKey);
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "a customer");
        Assert.StartsWith(verbose + " ", game.Prompt);
        Assert.True(game.promptChanged, "the first prompt pops in");
        // A wrong answer comes first to show that it takes more than any answer to remove the
        // lead-in.
        Answer(host, player, right: false);
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "a customer");
        Assert.StartsWith(verbose + " ", game.Prompt);
        var answers = new[] { true, false, false, true, false, true, true, false, false, false };
        // Holds the mode of the round before. It is updated after the comparison in the loop, as
        // otherwise each mode would be compared with itself.
        var held = game.gameMode;
        foreach (var right in answers)
        {
            Answer(host, player, right);
            host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "a customer");
            Assert.DoesNotContain(verbose, game.Prompt);
            Assert.Equal(LocalizationManager.Get(game.modeText[(int)game.gameMode]), game.Prompt);
            Assert.Equal(game.gameMode != held, game.promptChanged);
            held = game.gameMode;
        }
    }

    [Fact]
    public void Every_answer_moves_the_level_one_step_at_once_within_its_bounds()
    {
        var (host, game, player) = Start(lastLevel: 1);
        using var _ = host;
        Assert.Equal(0, game.currentLevel); // the restart offset of -1
        // The first step is a wrong answer at level 0, which must stay at 0 instead of going to
        // -1. The others go up and down by one.
        var steps = new (bool Right, int Level)[] { (false, 0), (true, 1), (true, 2), (false, 1), (true, 2) };
        foreach (var (right, level) in steps)
        {
            Answer(host, player, right);
            Assert.Equal(level, game.currentLevel);
        }
        // The level is set straight to the top to test the upper bound without playing up to it.
        // This right answer is the fourth counted below, after three right and two wrong in the
        // steps.
        game.currentLevel = game._config.maxLevel;
        Answer(host, player, right: true);
        Assert.Equal(game._config.maxLevel, game.currentLevel);
        Assert.Equal((4, 2), (game._stats.correct, game._stats.incorrect));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_answer_given_as_the_clock_runs_out_is_scored_and_counted_and_then_the_session_ends_without_a_level_step(bool right)
    {
        var (host, game, player) = Start(lastLevel: 10, seconds: 30f);
        using var _ = host;
        host.StepUntil(() => player.ReadyForAnswer, 60 * 10, "a customer");
        var level = game.currentLevel;
        game.topGamePanel!.timer = new Mindorra.Plugins.Timer(0f); // the clock reaches 0 as the box is tapped
        Assert.True(player.Answer(host, right));
        // The panel may not exist yet while stepping, and a null then counts as not open.
        host.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 10, "the results");
        Assert.Equal(level, game.currentLevel);
        Assert.Equal((right ? 1 : 0, right ? 0 : 1), (game._stats.correct, game._stats.incorrect));
        Assert.Single(game._stats.responseTimes);
        // The average response is left out because its value depends on how many steps the answer
        // took.
        Assert.Equal([("Accuracy", right ? "100%" : "0%"), ("Juice Sold", right ? "1" : "0")],
            GameTestKit.ShownRows(game).Where(r => r.Label != "Avg Response"));
    }
}
