using Mindorra.Data;
using DemographicData = Mindorra.Data.Demographics.DemographicData;
using Mindorra.OldScript;
using Score = Mindorra.OldScript.GameData.User.Score;

namespace Mindorra.Tests.Shell.Stats;

public class BrainFactorTests : IDisposable
{
    static readonly DateTime Today = new(2026, 12, 15);

    public BrainFactorTests() => BrainFactorController.LocalNow = () => Today.AddHours(12);

    public void Dispose() => BrainFactorController.ResetForNewProcess();

    /// <summary>A game with the given scores, the i-th ended <paramref name="daysBack"/>[i] days before today (10:00 local).</summary>
    static Mindorra.Data.GameData Game(GameType type, int[] scores, int[]? daysBack = null, int mean = 500, int max = 1100)
    {
        var game = Mindorra.Data.GameData.Create(type);
        game.mainId = Guid.NewGuid().ToString("N");
        for (int i = 0; i < scores.Length; i++)
        {
            var local = DateTime.SpecifyKind(Today.AddDays(-(daysBack?[i] ?? 1)).AddHours(10).AddMinutes(i), DateTimeKind.Local);
            game.scoreData.AddScore(scores[i], 1, local.ToUniversalTime());
        }
        StatsSeed.Population(game, mean);
        foreach (var r in game.demographicDataContainer.demographicsData) r.max = max;
        return game;
    }

    static BrainFactorController With(params Mindorra.Data.GameData[] games)
    {
        var app = new AppData();
        app.gamesData.memoryGameDataList = [.. games.OfType<MemoryGameData>()];
        app.gamesData.attentionGameDataList = [.. games.OfType<AttentionGameData>()];
        app.gamesData.allGames.Clear();
        return BrainFactorController.Use(app);
    }

    [Theory]
    [InlineData(new[] { 100, 200, 300 }, 220f)]
    [InlineData(new[] { 500 }, 500f)]
    [InlineData(new int[0], 0f)]
    [InlineData(new[] { -50, -50 }, 0f)]
    [InlineData(new[] { 1, 2 }, 2f)]
    // Ten scores leave no room for a filler: the last run is the last five of them, never four and a filler.
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 1000, 1000, 1000, 1000 }, 800f)]
    public void The_best_run_of_five_after_filling_up_with_the_mean(int[] scores, float best) =>
        Assert.Equal(best, BrainFactorController.BestRun(scores), 3);

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0.157299f)]
    [InlineData(-1f, 1.842701f)]
    [InlineData(3f, 0.0000221f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(float.NegativeInfinity, 2f)]
    public void Erfc_follows_the_rational_approximation(float x, float expected) =>
        Assert.Equal(expected, BrainFactorController.Erfc(x), 5);

    [Theory]
    [InlineData(500, 500, 500f, 1f)]   // on the mean
    [InlineData(500, 500, 501f, 2f)]   // no spread, above
    [InlineData(500, 500, 499f, 0f)]   // no spread, below
    [InlineData(500, 1100, 500f, 1f)]
    [InlineData(500, 1100, 700f, 1.6827f)]
    [InlineData(500, 1100, 300f, 0.3173f)]
    public void A_best_run_is_rated_against_the_population(int mean, int max, float best, float factor) =>
        Assert.Equal(factor, BrainFactorController.Rate(best, new DemographicData { mean = mean, max = max }), 3);

    [Fact]
    public void The_ten_latest_scores_before_the_cut_off_count_so_new_play_always_moves_the_factor()
    {
        // Two old top scores, then ten plain ones: the old ones fall out of the window.
        var game = Game(GameType.Memory, [1500, 1500, .. Enumerable.Repeat(500, 10)], [20, 19, 12, 11, 10, 9, 8, 7, 6, 5, 4, 3]);
        var brain = With(game);
        Assert.Equal(1f, brain.calculateDailyBrainFactor(game, 0, false), 4);

        // The list is not in time order (a welcome reply put the old scores last): the end time decides.
        var shuffled = Game(GameType.Memory, [.. Enumerable.Repeat(500, 10), 1500, 1500], [12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 20, 19]);
        Assert.Equal(1f, With(shuffled).calculateDailyBrainFactor(shuffled, 0, false), 4);

        // Scores with one end time (a welcome reply dates them all to one day) keep the order they came in.
        var oneDay = Game(GameType.Memory, [1500, 1500, .. Enumerable.Repeat(500, 10)], [.. Enumerable.Repeat(3, 12)]);
        foreach (var s in oneDay.scoreData.scores) s.timestamp = oneDay.scoreData.scores[0].timestamp;
        Assert.Equal(1f, With(oneDay).calculateDailyBrainFactor(oneDay, 0, false), 4);

        // Five better games today lift it.
        for (int i = 0; i < 5; i++) game.scoreData.AddScore(800, 1, DateTime.SpecifyKind(Today.AddHours(9 + i), DateTimeKind.Local).ToUniversalTime());
        Assert.True(brain.calculateDailyBrainFactor(game, 0, false) > 1.8f);
        // With daysBack 1 today's games are left out.
        Assert.Equal(1f, brain.calculateDailyBrainFactor(game, 1, false), 4);
    }

    [Fact]
    public void A_game_counts_only_with_population_data_and_a_score_before_the_cut_off()
    {
        var noPopulation = Game(GameType.Memory, [900, 950]);
        noPopulation.demographicDataContainer = new DemographicDataContainer();
        var future = Game(GameType.Memory, [900], [-3]);
        var brain = With(noPopulation, future);
        Assert.Equal(0f, brain.calculateDailyBrainFactor(noPopulation, 0, false));
        Assert.Equal(0f, brain.calculateDailyBrainFactor(future, 0, false));
        Assert.Equal(0f, brain.calculateDailyBrainFactor((Mindorra.Data.GameData?)null, 0, false));
        // Neither counts: the memory domain has its weight 0.2 in all five places.
        Assert.Equal(0.2f, brain.calculateDailyBrainFactor(DomainCategory.Memory, 0), 5);
    }

    // age, population of the groups under 30 and from 30 (mean, max), the one score → game factor
    [Theory]
    [InlineData(20, 500, 1100, 900, 1500, 700, 1.68269f)]
    [InlineData(40, 500, 1100, 900, 1500, 700, 0.31731f)]
    [InlineData(40, 500, 1100, 700, 700, 700, 1f)]   // a group without spread: on its mean
    [InlineData(40, 500, 1100, 700, 700, 701, 2f)]   // above it
    [InlineData(40, 500, 1100, 700, 700, 699, 0f)]   // below it
    public void The_player_is_rated_against_the_population_of_their_age(int age, int mean0, int max0, int mean1, int max1, int score, float factor)
    {
        var game = Game(GameType.Memory, [score]);
        var container = game.demographicDataContainer;
        container.ageGroups = [0, 30];
        container.demographicsData = [new DemographicData { mean = mean0, max = max0 }, new DemographicData { mean = mean1, max = max1 }];
        var brain = With(game);
        brain.data!.userData.guest.age = age;
        Assert.Equal(factor, brain.calculateDailyBrainFactor(game, 0, false), 4);
    }

    [Fact]
    public void A_score_ending_at_midnight_belongs_to_the_day_it_opens()
    {
        var played = Game(GameType.Memory, []);
        played.scoreData.AddScore(900, 1, DateTime.SpecifyKind(Today, DateTimeKind.Local).ToUniversalTime());
        var brain = With(played, Game(GameType.Attention, []));

        Assert.True(brain.PlayedOn(DomainCategory.Memory, 0));
        Assert.False(brain.PlayedOn(DomainCategory.Memory, 1));
        Assert.False(brain.PlayedOn(DomainCategory.None, 1));
        Assert.True(brain.calculateDailyBrainFactor(played, 0, false) > 1.9f);
        Assert.Equal(0f, brain.calculateDailyBrainFactor(played, 1, false));
        // A domain whose games were never played has no figure.
        Assert.True(brain.EverPlayed(DomainCategory.Memory));
        Assert.False(brain.EverPlayed(DomainCategory.Attention));
    }

    [Fact]
    public void A_domain_takes_its_best_games_and_its_weight_for_each_missing_one()
    {
        // Population mean 500, spread 200: one score each of 500, 700, 300 and 900 rates 1, 1 + erf(1/√2) = 1.68269,
        // 1 − erf(1/√2) = 0.31731 and 1 + erf(2/√2) = 1.95450.
        var games = new[] { 500, 700, 300, 900 }.Select(s => Game(GameType.Memory, [s])).ToArray();
        var brain = With(games);
        Assert.Equal([1.95450f, 1.68269f, 1f, 0.31731f], games.Select(g => brain.calculateDailyBrainFactor(g, 0, false)).OrderDescending().Select(f => MathF.Round(f, 5)));
        // Weight 0.2: the best five places, four games and the weight for the fifth: (4.95450 + 0.2) / 5.
        Assert.Equal(1.03090f, brain.calculateDailyBrainFactor(DomainCategory.Memory, 0), 4);

        // A weight of 0.5 keeps the best two; a weight of 0 is repaired to one sixth (six places).
        brain.data!.domainData.domainData[DomainCategory.Memory].defaultWeight = 0.5f;
        Assert.Equal(1.81859f, brain.calculateDailyBrainFactor(DomainCategory.Memory, 0), 4);
        brain.data.domainData.domainData[DomainCategory.Memory].defaultWeight = 0;
        Assert.Equal(0.88131f, brain.calculateDailyBrainFactor(DomainCategory.Memory, 0), 4);
        Assert.Equal(1 / 6f, brain.data.domainData.domainData[DomainCategory.Memory].defaultWeight, 6);
    }

    [Fact]
    public void No_play_shows_80_and_the_refresh_stores_the_overall_score_truncated()
    {
        var brain = With();
        Assert.Equal(0.2f, brain.calculateOverallBrainFactor(0), 5);
        brain.RefreshBrainFactor();
        Assert.Equal(80, brain.data!.userData.stats.brainFactor.brainFactor);

        var game = Game(GameType.Attention, [700, 720, 690]);
        brain = With(game);
        brain.RefreshBrainFactor();
        // The scores filled up with their mean (703) to ten; the best run of five is 720, 690 and three 703s = 703.8,
        // rated 1 + erf(203.8 / 200 / √2) = 1.69180; its domain (1.69180 + 4 × 0.2) / 5 = 0.49836, the five others 0.2:
        // overall (1 + 0.49836) / 6 = 0.24973, shown as 99.
        Assert.Equal(0.24973f, brain.calculateOverallBrainFactor(0), 4);
        Assert.Equal(99, brain.data!.userData.stats.brainFactor.brainFactor);
        // The per-domain record of the attention domain: 80 − 3 × three scores.
        Assert.Equal(71, brain.data.userData.stats.brainFactor.scores.list[1]);
    }

    [Fact]
    public void Every_played_game_writes_its_domain_record_for_today_and_an_unplayed_one_writes_nothing()
    {
        var brain = With(Game(GameType.Memory, [600, 610]), Game(GameType.Attention, [700, 720, 690]), Game(GameType.Attention, []));
        brain.RefreshBrainFactor();
        var stats = brain.data!.userData.stats;
        var today = stats.month.days[^1];
        Assert.Equal([74, 71, 80, 80, 80, 80], stats.brainFactor.scores.list);
        Assert.Equal([74, 71, 80, 80, 80, 80], today.scores.list);
        Assert.Equal(71, today.brainScore);
        Assert.All(stats.month.days[..^1], d => Assert.Equal(80, d.brainScore));
        // The three-domain sum: two played domains and the visual one at its weight.
        Assert.Equal((int)MathF.Ceiling(brain.calculateDailyBrainFactor(DomainCategory.Memory, 0) + brain.calculateDailyBrainFactor(DomainCategory.Attention, 0) + 0.2f),
            brain.CalculateBrainfactor());
    }

    [Fact]
    public void Bad_scores_dates_and_members_never_throw_and_stay_in_range()
    {
        var game = Game(GameType.Memory, [-400, int.MaxValue, 0, int.MinValue], [1, 2, -1, 400]);
        game.scoreData.scores.Insert(1, null!);
        game.scoreData.scores.Add(new Score());
        var brain = With(game, Game(GameType.Memory, [int.MaxValue]));
        foreach (int age in new[] { 0, -5, 200 })
        {
            brain.data!.userData.guest.age = age;
            float f = brain.calculateDailyBrainFactor(game, 0, false);
            Assert.InRange(f, 0f, 2f);
            brain.RefreshBrainFactor();
            Assert.InRange(brain.data.userData.stats.brainFactor.brainFactor, 0, 800);
        }
        Assert.Equal(800, BrainFactorController.Shown(2.5f));
        Assert.Equal(0, BrainFactorController.Shown(float.NaN));
        Assert.Equal(0, BrainFactorController.Shown(-1));
        Assert.Equal(0f, With().calculateDailyBrainFactor(DomainCategory.None, 0));
    }

    [Theory]
    [InlineData(24, 0)]
    [InlineData(25, 1)]
    [InlineData(34, 1)]
    [InlineData(60, 3)]
    [InlineData(0, 0)]
    [InlineData(200, 3)]
    [InlineData(-1, 0)]
    public void An_age_picks_its_group(int age, int group)
    {
        var container = new DemographicDataContainer { ageGroups = [0, 25, 35, 45] };
        container.demographicsData = [.. Enumerable.Range(0, 4).Select(i => new DemographicData { mean = i })];
        Assert.Equal(group, container.GroupOf(age));
        Assert.Equal(group, container[age].mean);
        Assert.Equal(0, new DemographicDataContainer().GroupOf(age));
    }

    [Fact]
    public void Short_record_lists_give_their_last_record_and_empty_ones_a_default()
    {
        var container = new DemographicDataContainer { ageGroups = [0, 25, 35, 45] };
        container.demographicsData = [new DemographicData { mean = 10 }, new DemographicData { mean = 20 }];
        Assert.Equal(20, container.GetDemographicsDataByAge(60).mean);
        Assert.Equal(0, container.GetDemographicsDataDayOneByAge(60).mean);
        Assert.Single(container.demographicsDataDayOne);
    }
}
