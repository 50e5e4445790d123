/*
 * Checks the rules for recorded scores and their saved form: how the latest score is rated, how
 * the best score moves, when two scores are equal and how times turn into seconds. The rating
 * tests build their data through With, while the others fill records directly. The JSON test
 * compares whole strings, so field names and their order are fixed, and then reads the text back.
 */
using Mindorra.Data;
using DateTimeWrapper = Mindorra.OldScript.DateTimeWrapper;
using Score = Mindorra.OldScript.GameData.User.Score;
using Mindorra.Platform.Json;

namespace Mindorra.Tests.Core;

public class ScoreRecordsTests
{
    /// <summary>
    /// Scores go in by argument order, so the last argument is the one that gets rated.
    /// </summary>
    static ScoreData With(int worldWide, params int[] scores)
    {
        var data = new ScoreData { worldWideScore = worldWide };
        foreach (var s in scores) data.AddScore(s, 1);
        return data;
    }

    [Theory]
    [InlineData(new[] { 500 }, 1010, ScoreProgressType.first)]
    [InlineData(new[] { 1000, 1040 }, 1010, ScoreProgressType.same)]
    [InlineData(new[] { 1000, 1060 }, 1010, ScoreProgressType.hight)]   // a difference of exactly 50 is not "same"
    [InlineData(new[] { 1000, 960 }, 1010, ScoreProgressType.lower)]
    [InlineData(new[] { 1000, 961 }, 1010, ScoreProgressType.same)]
    [InlineData(new int[0], 1010, ScoreProgressType.first)]
    [InlineData(new int[0], 0, ScoreProgressType.first)]
    public void Progress_type_compares_the_last_score_within_the_tolerance(int[] scores, int worldWide, ScoreProgressType expected)
    {
        // Against 1010 with a tolerance of 50, 1060 is 50 above and counts as higher, 960 is 50
        // below and counts as lower, and 961 is 49 below and stays the same. With fewer than two
        // scores the answer is first, whatever the reference.
        Assert.Equal(expected, With(worldWide, scores).DefineScoreProgressType());
    }

    [Fact]
    public void Unknown_world_wide_score_compares_with_the_own_mean_but_stays_unknown()
    {
        var data = With(0, 100, 200, 301);   // integer mean 200

        Assert.Equal(ScoreProgressType.hight, data.DefineScoreProgressType());   // 301 - 200 >= 50
        // The mean serves only the comparison and is not stored, so it follows new scores: adding
        // 220 makes it 821 / 4 = 205, and a difference of 15 is within the tolerance.
        Assert.Equal(0, data.worldWideScore);

        data.AddScore(220, 1);                // mean now 205
        Assert.Equal(ScoreProgressType.same, data.DefineScoreProgressType());
    }

    [Fact]
    public void Adding_scores_keeps_order_and_raises_the_best_only_when_higher()
    {
        var data = new ScoreData { bestScore = 300 };
        // An empty history answers 0 and does not throw.
        Assert.Equal(0, data.GetLastScore());

        data.AddScore(300, 2);
        Assert.Equal(300, data.bestScore);
        data.AddScore(450, 3, new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));
        Assert.Equal(450, data.bestScore);
        data.AddScore(100, 1);

        // The last score is the one added last, even though it is the lowest of the three.
        Assert.Equal(100, data.GetLastScore());
        Assert.Equal([300, 450, 100], data.scores.Select(s => s.score));
        Assert.All(data.scores, s => Assert.False(s.recommended));
        Assert.Equal(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc), data.scores[1].timestamp);
    }

    [Fact]
    public void Scores_are_equal_by_end_time_or_else_by_points()
    {
        var t = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        // Either match is enough: the same end time outweighs different points and levels, and the
        // same points outweigh different end times. Only when both differ are scores unequal.
        Assert.Equal(new Score(10, 1, t, false), new Score(99, 2, t, false));
        Assert.Equal(new Score(10, 1, t, false), new Score(10, 4, t.AddDays(1), false));
        Assert.NotEqual(new Score(10, 1, t, false), new Score(11, 1, t.AddDays(1), false));
    }

    [Fact]
    public void Time_wrapper_counts_true_utc_seconds_from_the_epoch()
    {
        Assert.Equal(10, new DateTimeWrapper(new DateTime(1970, 1, 1, 0, 0, 10, DateTimeKind.Utc)).sec);
        Assert.Equal(10, new DateTimeWrapper(new DateTime(1970, 1, 1, 0, 0, 10)).sec);   // unknown kind is read as UTC

        var local = new DateTime(2026, 7, 1, 9, 30, 0, DateTimeKind.Local);
        var wrapped = new DateTimeWrapper(local);
        // The expected value goes through ToUniversalTime as well, so the check holds in whatever
        // time zone the tests run.
        Assert.Equal((int)(local.ToUniversalTime() - DateTimeWrapper.UnixEpoch).TotalSeconds, wrapped.sec);
        Assert.Equal(DateTimeKind.Utc, wrapped.timestamp.Kind);
        // A local time equals the wrapper when both name the same instant, although the wrapper
        // keeps it as UTC.
        Assert.True(wrapped.Equals(local));

        var read = JsonMapper.FromJson<DateTimeWrapper>("{\"sec\":10}")!;
        // Only the seconds are in the JSON, so the timestamp has to be rebuilt from them, with its
        // UTC kind.
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 10, DateTimeKind.Utc), read.timestamp);
        Assert.Equal(DateTimeKind.Utc, read.timestamp.Kind);
    }

    [Fact]
    public void Score_and_score_data_keep_their_json_form()
    {
        // One minute and 40 seconds after the epoch is the 100 seen in the JSON.
        var score = new Score(120, 3, new DateTime(1970, 1, 1, 0, 1, 40, DateTimeKind.Utc), false);
        Assert.Equal("{\"score\":120,\"level\":3,\"_end\":{\"sec\":100},\"recommended\":false}", JsonMapper.ToJson(score));

        var data = new ScoreData();
        // Going straight into the list bypasses AddScore, which is why bestScore stays 0 in the
        // text below.
        data.scores.Add(score);
        data.AddLastScore(7);
        var json = JsonMapper.ToJson(data);
        Assert.Equal("{\"bestScore\":0,\"worldWideScore\":0,\"scores\":[{\"score\":120,\"level\":3,\"_end\":{\"sec\":100},\"recommended\":false}],\"lastScores\":[7],\"tolerance\":50}", json);

        var back = JsonMapper.FromJson<ScoreData>(json)!;
        Assert.Equal(100, (back.scores[0].timestamp - DateTimeWrapper.UnixEpoch).TotalSeconds);
        Assert.Equal(3, back.scores[0].level);
    }
}
