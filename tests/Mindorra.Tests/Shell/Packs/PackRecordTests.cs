/*
 * Checks the pack records without a menu: completion, look-ups, the cursor over a day's games and
 * the mapping of domain texts. Stored isComplete flags and the computed IsComplete properties are
 * separate things and may disagree, which the first test pins down. Counting a pack's completed
 * days also writes flags, so that call changes the data it reads. A test host is started just for
 * the domain texts, where the logged errors are read.
 */
using Mindorra.Data;
using Mindorra.OldScript;
using Mindorra.Platform.Testing;

namespace Mindorra.Tests.Shell.Packs;

public class PackRecordTests
{
    [Fact]
    public void Days_are_marked_done_from_their_games_and_a_mark_is_never_cleared()
    {
        // Three days, the first two with every game done but the server's flags still false.
        var pack = PackSeed.Pack(3);
        foreach (var day in pack.packDaysDatas.Take(2))
            foreach (var game in day.packGamesData) game.isComplete = true;
        // Counting goes through the days and sets the flag of any whose games are all done, so the
        // flags checked next are a side effect of this call.
        Assert.Equal(2, pack.GetCompletedPacksCount());
        Assert.Equal([true, true, false], pack.packDaysDatas.Select(d => d.isComplete));
        Assert.False(pack.IsComplete);

        // The server said done, one game says not: the flag stays, the computed property disagrees.
        var flagged = PackSeed.Day(1, true, true, false);
        // The day is flagged done with games true and false. The pack goes by the flag and is
        // complete, while the day's own property goes by its games and is not.
        var single = new PackData { packDaysDatas = { flagged } };
        Assert.True(single.IsComplete);
        Assert.True(flagged.isComplete);
        Assert.False(flagged.IsComplete);
        Assert.Equal(1, flagged.GetCompleteGameCount());
        Assert.Equal("d1g1", flagged.GetNotCompleteGame()!.mainId);

        // Nothing to play counts as done: a pack without days, a day without games.
        Assert.True(new PackData().IsComplete);
        var empty = new PackDayData { day = 4 };
        Assert.True(empty.IsComplete);
        Assert.Null(empty.GetGameStorageManager(PackSeed.Game(1, 0)));
    }

    [Fact]
    public void Look_ups_find_exact_ids_and_a_new_pack_has_no_factor_yet()
    {
        var packs = new PacksData();
        packs.packDataList.Add(PackSeed.Pack(2, id: "memory-builder"));
        Assert.Same(packs.packDataList[0], packs.GetPackById("memory-builder"));
        // Ids are compared with case, and a null id finds nothing instead of throwing.
        Assert.Null(packs.GetPackById("Memory-Builder"));
        Assert.Null(packs.GetPackById(null));
        Assert.Equal(-1f, packs.packDataList[0].lastDomainBrainFactor);

        var day = packs.packDataList[0].packDaysDatas[1];
        var game = day.packGamesData[2].gameData!;
        Assert.Same(day.packGamesData[2], day.GetPackGameDataByGameID("d2g2"));
        Assert.Same(day.packGamesData[2], day.GetGameStorageManager(game));
        Assert.Null(day.GetPackGameDataByGameID("d1g2"));
        var all = day.GetAllGames();
        // A new array comes back from each call, so a caller may change it without touching the
        // day.
        Assert.NotSame(all, day.GetAllGames());
        Assert.Equal(["d2g0", "d2g1", "d2g2"], all.Select(g => g!.mainId));
    }

    [Fact]
    public void The_game_cursor_wraps_and_answers_none_past_the_end()
    {
        var day = PackSeed.Day(1, false, false, false, false);
        var seen = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            seen.Add(day.GetCurrentGameNumber());
            day.SetNextGame();
        }
        // Three games: the fourth reading is 0 again because SetNextGame wraps after index 2.
        Assert.Equal([0, 1, 2, 0], seen);
        day.currentGameIndex = 2;
        Assert.Equal("d1g2", day.GetCurrentGame()!.mainId);
        // GetNextGame does not wrap as SetNextGame does: at the last index it answers null.
        Assert.Null(day.GetNextGame());
        day.currentGameIndex = 3;
        Assert.Null(day.GetCurrentGame());
        day.ResetCurrentGameIndex();
        Assert.Equal("d1g1", day.GetNextGame()!.mainId);

        // With no games there is no length to wrap at, so the cursor just counts up, and reading
        // the current game still gives null.
        var none = new PackDayData();
        none.SetNextGame();
        none.SetNextGame();
        Assert.Equal(2, none.GetCurrentGameNumber());
        Assert.Null(none.GetCurrentGame());
    }

    /// <summary>
    /// Texts must match to the letter: "Problem solving" is known, "Problem Solving" is not. Some
    /// differ from their category's name, such as "Critical Thinking" for ExecutiveFunctions, so
    /// parsing the enum's names would not do.
    /// </summary>
    [Theory]
    [InlineData("Attention", DomainCategory.Attention)]
    [InlineData("Critical Thinking", DomainCategory.ExecutiveFunctions)]
    [InlineData("Language", DomainCategory.Language)]
    [InlineData("Memory", DomainCategory.Memory)]
    [InlineData("Problem solving", DomainCategory.ProblemSolving)]
    [InlineData("Visual", DomainCategory.VisualSpatial)]
    [InlineData("Problem Solving", DomainCategory.None)]
    [InlineData("memory", DomainCategory.None)]
    [InlineData("", DomainCategory.None)]
    [InlineData(null, DomainCategory.None)]
    public void Domain_texts_map_exactly_and_an_unknown_one_is_logged(string? text, DomainCategory expected)
    {
        using var host = TestHost.Start();
        Assert.Equal(expected, PackData.GetDomainOld(text));
        var errors = host.Errors.Select(e => e.Message).ToList();
        if (expected == DomainCategory.None) Assert.Contains("DomainCategory value not found = '" + text + "'", errors);
        else Assert.Empty(errors);
    }
}
