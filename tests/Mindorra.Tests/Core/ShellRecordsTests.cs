/*
 * Pins down the in-memory rules of the training program, pack, demographics and calendar records,
 * with no server or scene involved. Small builders turn compact arguments into populated records,
 * and each test then queries or changes those records and checks the outcome. Every test builds
 * its own data, so none depends on another. Within a test the order of statements often matters,
 * because some calls, even ones that look like plain reads, change the record that later
 * assertions inspect.
 */
using Mindorra.Data;
using Mindorra.Data.Demographics;
using DomainCategory = Mindorra.OldScript.DomainCategory;

namespace Mindorra.Tests.Core;

public class ShellRecordsTests
{
    /// <summary>
    /// Each call makes a new instance whose name and database id derive from mainId. Two calls with
    /// "a" therefore give equal fields but different objects, which lets tests show that look-ups
    /// match by value, not by reference.
    /// </summary>
    static GameData Game(string mainId) => new MemoryGameData { mainId = mainId, gameName = "G" + mainId, dataBaseId = "db" + mainId };

    /// <summary>
    /// List position follows the argument order, while the order field is set independently, so a
    /// test can make the two disagree.
    /// </summary>
    static TrainingProgramData Program(params (string Id, int Order, bool Done)[] entries)
    {
        var program = new TrainingProgramData();
        foreach (var (id, order, done) in entries)
            program.AddGameDataIntoTrainingProgramGameDataList(new TrainingProgramGameData { gameData = Game(id), order = order, isComplete = done });
        return program;
    }

    [Fact]
    public void Empty_program_is_no_fitness_test_and_counts_nothing()
    {
        var program = new TrainingProgramData();
        Assert.Equal(0, program.GetTodayGamesCount());
        Assert.Equal(0, program.GetCompleteGamesCount());
        Assert.Null(program.GetNotCompleteGame());
        Assert.False(program.isFitnessTest);
        // With no games this is not a fitness test, and the completed flag is true for anything
        // that is not one.
        Assert.True(program.IsFitnessTestCompleted);
    }

    [Theory]
    [InlineData(2, 2, false, true)]
    [InlineData(3, 2, true, false)]
    [InlineData(3, 3, true, true)]
    [InlineData(4, 0, false, true)]
    public void Fitness_test_is_exactly_three_games(int games, int done, bool fitness, bool completed)
    {
        // The first `done` games are complete: 3 and 2 give games 0 and 1 done and game 2 open.
        // The 4 and 0 case still expects completed, since four games are no fitness test.
        var program = Program(Enumerable.Range(0, games).Select(i => (i.ToString(), i, i < done)).ToArray());
        Assert.Equal(fitness, program.isFitnessTest);
        Assert.Equal(completed, program.IsFitnessTestCompleted);
    }

    [Fact]
    public void Program_queries_keep_list_order_and_server_order_apart()
    {
        var program = Program(("a", 3, false), ("b", 1, false), ("c", 2, false));

        Assert.Equal(["b", "c", "a"], program.GetAllGamesDataSortedOrder().Select(g => g!.mainId));
        // "a" comes first in the list although its order, 3, is the highest, so the next open game
        // follows list position.
        Assert.Equal("a", program.GetNotCompleteGame()!.mainId);

        program.GetTrainingProgramGameData("a")!.SetGameCompleteStatus(true);
        Assert.Equal(1, program.GetCompleteGamesCount());
        Assert.Equal("b", program.GetNotCompleteGame()!.mainId);
        Assert.True(program.CheckCompletion(Game("a")));
        Assert.False(program.CheckCompletion(Game("zz")));
        Assert.Same(program.TrainingProgramGamesData[0], program.GetGameStorageManager(Game("a")));
        // Index 2 is the list position of "c"; by server order it would be 1.
        Assert.Equal(2, program.GetGameIndexByName("Gc"));

        var replacement = Game("n");
        program.ChangeTrainingGame(Game("a"), replacement);
        Assert.Same(replacement, program.TrainingProgramGamesData[0].gameData);
        // Only the game is swapped: the entry keeps its place, its order and its completion.
        Assert.Equal(3, program.TrainingProgramGamesData[0].order);
        Assert.True(program.TrainingProgramGamesData[0].isComplete);
        // An unknown game to replace leaves the list as it was, so "x" does not appear below.
        program.ChangeTrainingGame(Game("missing"), Game("x"));
        Assert.Equal(["n", "b", "c"], program.GetAllGamesData().Select(g => g!.mainId));

        program.ClearTrainingProgramGamesData();
        Assert.Equal(0, program.GetTodayGamesCount());
    }

    /// <summary>
    /// The stored flag and the games' states are set separately, so they can contradict each other.
    /// Game ids read day-index, such as "1-2".
    /// </summary>
    static PackDayData Day(int number, bool serverFlag, params bool[] gamesDone) => new()
    {
        day = number,
        isComplete = serverFlag,
        packGamesData = gamesDone.Select((d, i) => new PackGameData { gameData = Game(number + "-" + i), isComplete = d }).ToArray(),
    };

    [Fact]
    public void Pack_days_are_marked_complete_from_their_games_and_never_cleared()
    {
        var pack = new PackData { packDaysDatas = { Day(1, false, true, true), Day(2, false, true), Day(3, false, true, false) } };
        Assert.Equal(-1, pack.lastDomainBrainFactor);

        // Counting also writes: days 1 and 2 have all games done, so their stored flags turn true.
        Assert.Equal(2, pack.GetCompletedPacksCount());
        Assert.True(pack.packDaysDatas[0].isComplete);
        Assert.False(pack.IsComplete);

        // Flagged complete with its only game open: the check keeps the stored isComplete, while
        // the computed IsComplete still looks at the games.
        var stale = Day(4, true, false);
        pack.packDaysDatas.Add(stale);
        pack.CheckCheckCompletePacks();
        Assert.True(stale.isComplete);
        Assert.False(stale.IsComplete);

        // Having nothing left to finish counts as complete.
        Assert.True(new PackData().IsComplete);
        Assert.True(new PackDayData().IsComplete);
    }

    [Fact]
    public void Pack_day_cursor_and_look_ups()
    {
        var day = Day(1, false, false, true, false);
        var cursor = new List<int>();
        // The cursor wraps after the last of three games, and the fourth advance leaves it at 1.
        for (int i = 0; i < 4; i++) { cursor.Add(day.GetCurrentGameNumber()); day.SetNextGame(); }
        Assert.Equal([0, 1, 2, 0], cursor);
        Assert.Equal("1-2", day.GetNextGame()!.mainId);   // cursor now at 1
        // The first open game is found from the start of the day, regardless of the cursor.
        Assert.Equal("1-0", day.GetNotCompleteGame()!.mainId);
        Assert.Equal(1, day.GetCompleteGameCount());
        Assert.Same(day.packGamesData[2], day.GetGameStorageManager(Game("1-2")));
        Assert.Null(new PackDayData().GetGameStorageManager(Game("1-2")));

        var packs = new PacksData { packDataList = { new PackData { id = "p1" } } };
        Assert.NotNull(packs.GetPackById("p1"));
        Assert.Null(packs.GetPackById("p2"));
    }

    [Theory]
    [InlineData("Attention", DomainCategory.Attention)]
    [InlineData("Critical Thinking", DomainCategory.ExecutiveFunctions)]
    [InlineData("Problem solving", DomainCategory.ProblemSolving)]
    [InlineData("Visual", DomainCategory.VisualSpatial)]
    [InlineData("Problem Solving", DomainCategory.None)]
    public void Pack_domain_texts(string text, DomainCategory expected)
    {
        // Matching is case-sensitive: "Problem solving" is recognised, "Problem Solving" gives
        // None.
        Assert.Equal(expected, PackData.GetDomainOld(text));
    }

    [Theory]
    [InlineData(new int[0], 1, 40, 0)]
    [InlineData(new[] { 0 }, 1, 40, 0)]
    [InlineData(new[] { 0, 18, 30, 50 }, 3, 17, 0)]
    [InlineData(new[] { 0, 18, 30, 50 }, 3, 18, 1)]
    [InlineData(new[] { 0, 18, 30, 50 }, 3, 49, 2)]
    [InlineData(new[] { 0, 18, 30, 50 }, 3, 70, 2)]   // a group beyond the records held falls back to the last
    public void Demographics_pick_the_age_group(int[] bounds, int records, int age, int expected)
    {
        // A bound belongs to the group it opens: 17 falls in group 0, 18 in group 1. Age 70 would
        // be group 3, but with three records it uses index 2. The day-one means are offset by 100
        // to show which list answered.
        var container = new DemographicDataContainer();
        container.ageGroups.AddRange(bounds);
        for (int i = 0; i < records; i++)
        {
            container.demographicsData.Add(new DemographicData { mean = i });
            container.demographicsDataDayOne.Add(new DemographicData { mean = 100 + i });
        }
        Assert.Equal(expected, container[age].mean);
        Assert.Equal(100 + expected, container.GetDemographicsDataDayOneByAge(age).mean);
    }

    [Fact]
    public void Empty_demographics_get_an_empty_record()
    {
        var container = new DemographicDataContainer();
        Assert.Equal(0, container[30].total);
        // The look-up above added the empty record to the list, so reading an empty container
        // changes it.
        Assert.Single(container.demographicsData);
    }

    [Fact]
    public void Calendar_starts_and_clears_to_seven_open_days()
    {
        var calendar = new TrainingCalendarData();
        // One day is marked first so that Clear has something to undo.
        calendar.trainingCalendarDaysValue[3] = true;
        calendar.Clear();
        Assert.Equal(new bool[7], calendar.trainingCalendarDaysValue);
    }
}
