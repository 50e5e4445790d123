/*
 * Checks what the result panel offers once a game is over: the next game or finish step, the
 * fitness percentile, the stat rows and the question asked on leaving. Most tests call the static
 * rules of NextGamePlan and TrainingGamePerformance directly, on programs and packs built by the
 * small helpers at the top. The stat row and leaving tests need a real panel and start a TestHost
 * before they create it.
 */
using Mindorra.Data;
using Mindorra.Data.Demographics;
using Mindorra.Platform.Testing;
using Mindorra.UI.Game_panels.ResultPanel;

namespace Mindorra.Tests.Framework.Results;

public class ResultPanelTests
{
    static GameData G(string name) => ResultFixture.Game(name, GameType.Memory, [100], [100]);

    /// <summary>
    /// The first games in the list are the completed ones, so the next to play is at the index
    /// given by completed. A retry marks the first game, g0, which is the name the table test
    /// passes as the current game.
    /// </summary>
    static TrainingProgramData Program(int count, int completed, bool retryCurrent = false)
    {
        var program = new TrainingProgramData();
        for (int i = 0; i < count; i++)
            program.AddGameDataIntoTrainingProgramGameDataList(new TrainingProgramGameData { gameData = G("g" + i), isComplete = i < completed, isRetry = retryCurrent && i == 0 });
        return program;
    }

    /// <summary>
    /// The day under test comes second in the pack, after a day with one game. That other game
    /// decides whether finishing this day finishes the whole pack. The last played day is the same
    /// object as the one in the pack's list.
    /// </summary>
    static PacksData Packs(int games, int completed, bool retry, bool otherDaysDone)
    {
        var day = new PackDayData { day = 2, isRetry = retry, packGamesData = Enumerable.Range(0, games).Select(i => new PackGameData { gameData = G("p" + i), isComplete = i < completed }).ToArray() };
        var other = new PackDayData { day = 1, packGamesData = [new PackGameData { gameData = G("o"), isComplete = otherDaysDone }] };
        var pack = new PackData { title = "Focus", packDaysDatas = [other, day] };
        return new PacksData { lastPackData = pack, lastPackDayData = day };
    }

    /// <summary>
    /// The button counts the game to come: 2 of 5 done reads 3/5. Three games in a program select
    /// the fitness steps, five the training ones. A finished pack retry returns to the menu only
    /// with the play-once flag; without it the day's finish is shown, even if the whole pack is
    /// done. The catalogue row has unfinished games in both program and pack, to show that they are
    /// ignored there.
    /// </summary>
    public static TheoryData<string, GameStorageType, TrainingProgramData, PacksData, bool, string, NextGameStep, UIData.MenuType?> Cases => new()
    {
        { "pack, next game", GameStorageType.Pack, new TrainingProgramData(), Packs(3, 1, false, true), false, "Next game (2/3)", NextGameStep.NextGame, null },
        { "program, next game", GameStorageType.TodayProgram, Program(5, 2), new PacksData(), false, "Next game (3/5)", NextGameStep.NextGame, null },
        { "fitness, next game", GameStorageType.TodayProgram, Program(3, 2), new PacksData(), false, "Next game (3/3)", NextGameStep.NextFitnessGame, null },
        { "pack retry played once", GameStorageType.Pack, new TrainingProgramData(), Packs(2, 2, true, true), true, "Finish", NextGameStep.MainMenuDefault, UIData.MenuType.Packs },
        { "whole pack done", GameStorageType.Pack, new TrainingProgramData(), Packs(2, 2, false, true), false, "Finish", NextGameStep.AllPackFinish, null },
        { "pack day done", GameStorageType.Pack, new TrainingProgramData(), Packs(2, 2, false, false), false, "Finish", NextGameStep.PackDayFinish, UIData.MenuType.Packs },
        { "pack retry without play-once", GameStorageType.Pack, new TrainingProgramData(), Packs(2, 2, true, true), false, "Finish", NextGameStep.PackDayFinish, UIData.MenuType.Packs },
        { "program retry", GameStorageType.TodayProgram, Program(5, 5, retryCurrent: true), new PacksData(), false, "Finish", NextGameStep.MainMenuDefault, null },
        { "fitness done", GameStorageType.TodayProgram, Program(3, 3), new PacksData(), false, "Finish", NextGameStep.FitnessFinish, null },
        { "program done", GameStorageType.TodayProgram, Program(5, 5), new PacksData(), false, "Finish", NextGameStep.TrainingFinish, null },
        { "catalogue", GameStorageType.Default, Program(5, 1), Packs(3, 1, false, false), false, "Finish", NextGameStep.MainMenuDefault, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_next_game_table(string why, GameStorageType storage, TrainingProgramData program, PacksData packs, bool playOnce, string text, NextGameStep step, UIData.MenuType? previousMenu)
    {
        var plan = NextGamePlan.Decide(storage, program, packs, "g0", playOnce);
        // Assert.True is used so that a failure names the table row and the value found.
        Assert.True(plan.Text == text, why + ": " + plan.Text);
        Assert.True(plan.Step == step, why + ": " + plan.Step);
        Assert.Equal(previousMenu, plan.PreviousMenu);
        // A next game must be given for the two steps that play one and be null for the others, so
        // callers can rely on the step alone.
        Assert.Equal(step is NextGameStep.NextGame or NextGameStep.NextFitnessGame, plan.NextGame != null);
    }

    /// <summary>
    /// The upcoming game is itself still to play, so the number is count − next + 1: game 2 of 5
    /// leaves 4. One game left takes the singular.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "1 game")]
    [InlineData(3, 2, "2 games")]
    [InlineData(5, 2, "4 games")]
    public void Games_left_in_the_escape_pop_up(int count, int next, string text) =>
        Assert.Equal(text, NextGamePlan.GamesLeft(count, next));

    /// <summary>
    /// The counts total 100. A score of 150 is first reached by range 200, giving 10 + 20 = 30, and
    /// 200 itself still belongs to that bucket. A score past the last range takes in all the
    /// counts, and 0 gets the first bucket's 10.
    /// </summary>
    [Theory]
    [InlineData(150, 30)]
    [InlineData(5000, 100)]
    [InlineData(0, 10)]
    [InlineData(200, 30)]
    public void Fitness_percentile_counts_the_bucket_that_reaches_the_score(int score, int percentile)
    {
        var population = new DemographicData { ranges = [100, 200, 300], counts = [10, 20, 70] };
        Assert.Equal(percentile, TrainingGamePerformance.Percentile(population, score));
    }

    /// <summary>
    /// A missing count list and a total of 0 both leave nothing to divide by, and the expected
    /// result is then 1, not 0.
    /// </summary>
    [Fact]
    public void Fitness_percentile_without_counts_is_one()
    {
        Assert.Equal(1, TrainingGamePerformance.Percentile(new DemographicData { ranges = [100] }, 50));
        Assert.Equal(1, TrainingGamePerformance.Percentile(new DemographicData { ranges = [100], counts = [0] }, 50));
    }

    [Fact]
    public void Percentile_text_reads_performed()
    {
        Assert.Equal("You performed better than\n42% of other users", TrainingGamePerformance.Description(42));
    }

    [Fact]
    public void Stat_rows_fill_bubbles_in_order_and_skip_rows_without_a_value()
    {
        using var host = TestHost.Start();
        var panel = ResultFixture.Panel(new AppData());
        var rows = panel.ResultInfoUi;
        rows.AddStat("Correct", 12345);
        rows.AddStat("Accuracy", null);
        rows.AddStat("Avg Response", "1.2 s");
        rows.AddStat("Longest Streak", "7");
        rows.AddStat("Extra", "1");
        var shown = rows.statParams.Where(b => b.GameObject.ActiveSelf).Select(b => (b.nameText!.Value, b.valueText!.Value)).ToList();
        // The null row uses up no bubble, so the next row moves into its place. Three rows fill
        // the bubbles and the fourth value, Extra, is not shown. The number is formatted here with
        // the same culture as the panel's, so the test does not depend on the separator.
        Assert.Equal([("Correct", 12345.ToString("N0")), ("Avg Response", "1.2 s"), ("Longest Streak", "7")], shown);
    }

    [Fact]
    public void Leaving_with_games_left_asks_first()
    {
        using var host = TestHost.Start();
        var data = new AppData();
        // One of three games is done, so the button offers game 2 and 3 − 2 + 1 = 2 games are left
        // for the pop-up to mention.
        data.trainingProgramData = Program(3, 1);
        LocalizationManager.EnsureLoaded();
        // The hint panel is never passed to the result panel, yet the back button opens its
        // pop-up, so it has to exist before that press.
        var hints = HintPanelFactory.Create();
        var panel = ResultFixture.Panel(data);
        GameFramework.currentGameData = data.trainingProgramData.TrainingProgramGamesData[0].gameData;
        panel.InitNextGameButton(GameStorageType.TodayProgram);
        Assert.True(panel.playNextGameButton!.GameObject.ActiveSelf);
        Assert.Equal("Next game (2/3)", panel.playNextGameButton.GameObject.GetComponentInChildren<Platform.Ui.Text>(true)!.Value);
        panel.PressBackButton();
        Assert.True(hints.IsPopupActive);
        Assert.Contains("2 games", hints.escapeText!.Value);
        Assert.Equal("Next game (2/3)", hints.yesButtonText!.Value);
        Assert.Equal(ResultGamePanel.GiveUpText, hints.noButtonText!.Value);
        // Removed by hand because the result panel finds it without being given a reference, and
        // one left behind could be found by a later test.
        Platform.Scene.GameObject.Destroy(hints.GameObject);
    }
}
