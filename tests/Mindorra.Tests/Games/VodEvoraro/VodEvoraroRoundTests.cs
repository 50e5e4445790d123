using Games.VodEvoraro;
using Mindorra.Platform.Device;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>Rounds of the real scene: the field, the prompt, the taps and how a round is judged.</summary>
public class VodEvoraroRoundTests : IDisposable
{
    private readonly TestHost _host = TestHost.Start(seed: 5);

    public void Dispose()
    {
        currentGameData = null;
        _host.Dispose();
    }

    /// <summary>The scene in play, every round built from <paramref name="colors"/> with <paramref name="dots"/> dots and <paramref name="uses"/> per colour.</summary>
    private Main Play(CellSettings[] colors, int dots, int uses)
    {
        currentGameData = null;
        var game = GameTestKit.Load<Main>(_host, Main.SceneName);
        foreach (var d in new[] { game.Config.lowestDifficulty, game.Config.highestDifficulty })
        {
            d.numCircles = dots;
            d.numAnswers = uses;
            d.displayTime = 1f;
        }
        game.level!.cellSettings = colors;
        GameTestKit.PlayFromPreGame(_host, game);
        return game;
    }

    private static readonly CellSettings Red = new("Red", Color.FromHex("#d55e00"));
    private static readonly CellSettings Blue = new("DarkBlue", Color.FromHex("#0072b2"));

    [Fact]
    public void A_round_shows_the_dots_then_asks_and_is_won_only_when_every_dot_of_the_colour_is_found()
    {
        var game = Play([Red, Blue], dots: 6, uses: 3);
        var level = game.level!;
        var player = new VodEvoraroPlayer(game);

        // Six dots in six of the nine cells, three of each colour; the remember prompt while they show.
        var dots = level.ShownDots.ToList();
        Assert.Equal(6, dots.Count);
        Assert.Equal(6, level.cells.Count(c => c.GameObject.ActiveSelf));
        Assert.Equal(3, level.cellsToRememberCount);
        Assert.Equal("Remember the colors!", level.title!.Text);
        Assert.False(player.ReadyForAnswer);

        _host.StepUntil(() => player.ReadyForAnswer, 240, "the rings to take taps");
        var targetName = level.winnerSettings.Name == "Red" ? "red" : "dark blue";
        Assert.Equal($"3 {targetName} dots", level.title.Text);

        // Two of three found: the round goes on, and a found dot takes no second tap.
        var targets = dots.Where(d => d.isCorrectCell).ToList();
        _host.Tap(targets[0].GameObject);
        _host.Tap(targets[1].GameObject);
        _host.Step(120);
        Assert.Equal(TestState.AwaitingInput, game.currentState);
        Assert.Equal(0, game._stats.total);
        Assert.False(targets[0].IsTappable);
        Assert.True(targets[2].IsTappable);

        _host.Tap(targets[2].GameObject);
        Assert.All(dots, d => Assert.False(d.IsTappable));
        Assert.Equal(targets[2].answerReaction!.correctAnswer, targets[2].answerReaction!.answer!.Sprite);
        _host.StepUntil(() => game._stats.total == 1, 240, "the round's result");
        Assert.Equal((1, 0), (game._stats.correct, game._stats.incorrect));
        Assert.Equal(game.Config.lowestDifficulty.score.correct, game.topGamePanel!.GetCurrentScore()); // won at level 0
        Assert.Equal(1, game.currentLevel);
        Assert.Single(game._stats.responseTimes); // the round's time, counted from the start of play
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void A_wrong_first_tap_loses_the_round_at_once_and_buzzes_the_device()
    {
        var game = Play([Red, Blue], dots: 4, uses: 2);
        var player = new VodEvoraroPlayer(game);
        _host.StepUntil(() => player.ReadyForAnswer, 240, "the rings to take taps");
        var vibrations = Vibration.Count;
        var dots = game.level!.ShownDots.ToList();
        var wrong = dots.First(d => !d.isCorrectCell);

        _host.Tap(wrong.GameObject);
        Assert.Equal(vibrations + 1, Vibration.Count);
        Assert.Equal(wrong.answerReaction!.incorrectAnswer, wrong.answerReaction!.answer!.Sprite);
        Assert.All(dots, d => Assert.False(d.IsTappable));
        // tapped and asked-for dots show their colour again; the others stay rings
        _host.Step(20);
        Assert.All(dots, d => Assert.Equal(d.isCorrectCell || d == wrong, d.ringBackground!.Color.A > 0.5f));

        _host.StepUntil(() => game._stats.total == 1, 240, "the round's result");
        Assert.Equal((0, 1), (game._stats.correct, game._stats.incorrect));
        Assert.Equal(0, game.topGamePanel!.GetCurrentScore());
        _host.StepUntil(() => player.ReadyForAnswer, 300, "the next round");
    }

    [Fact]
    public void The_pause_holds_the_colours_on_show_and_the_round_goes_on_after_it()
    {
        var game = Play([Red, Blue], dots: 4, uses: 2);
        var player = new VodEvoraroPlayer(game);
        _host.Step(20);
        _host.Tap(game.topGamePanel!.pauseButton!.GameObject);
        _host.Step(400); // far longer than the colours show
        Assert.Equal(0f, Mindorra.Platform.Time.GameTime.TimeScale);
        Assert.False(player.ReadyForAnswer);
        Assert.All(game.level!.ShownDots, d => Assert.True(d.ringBackground!.Color.A > 0.9f));

        _host.Tap(game.pauseGamePanel!.resumeButton!.GameObject);
        _host.StepUntil(() => player.ReadyForAnswer, 240, "the rings after the pause");
        Assert.Equal(0, game._stats.total);
    }

    [Fact]
    public void Colours_with_one_name_are_one_colour_and_a_short_table_gives_a_smaller_round()
    {
        var game = Play([Red, new CellSettings("Red", Color.FromHex("#ff0000"))], dots: 9, uses: 2);
        var level = game.level!;
        // two rows of two uses: the round holds four dots, not nine, and all are the asked colour
        Assert.Equal(4, level.ShownDots.Count());
        Assert.Equal(4, level.cellsToRememberCount);
        Assert.All(level.ShownDots, d => Assert.True(d.isCorrectCell));
        Assert.Contains(_host.Logged, l => l.Message.Contains("fewer than 9 dots", StringComparison.Ordinal));
    }

    [Fact]
    public void A_round_result_that_arrives_after_the_session_ended_is_dropped()
    {
        currentGameData = null;
        var game = GameTestKit.Load<Main>(_host, Main.SceneName, g => g.Config.lowestDifficulty.levelTime = g.Config.highestDifficulty.levelTime = 5f);
        GameTestKit.PlayFromPreGame(_host, game);
        _host.StepUntil(() => game.currentState == TestState.GameComplete, 60 * 20, "the end of the session");
        var (stats, score, level) = (game._stats.total, game.topGamePanel!.GetCurrentScore(), game.currentLevel);

        game.level!.GetAnswer(true); // the play field reports a round it finished late
        game.OnAnswer(true);
        _host.Step(30);

        Assert.Equal(TestState.GameComplete, game.currentState);
        Assert.Equal((stats, score, level), (game._stats.total, game.topGamePanel.GetCurrentScore(), game.currentLevel));
    }
}
