using Games.VelmarisFair;
using static Games.VelmarisFair.FerrisWheel.Rotation;

namespace Mindorra.Tests.GamePlay;

public class VelmarisFairRulesTests
{
    [Theory]
    [InlineData(-40f, Clockwise, false, SwipeVerdict.Undecided)]
    [InlineData(-41f, Clockwise, false, SwipeVerdict.Reverse)]
    [InlineData(41f, CounterClockwise, false, SwipeVerdict.Reverse)]
    [InlineData(40f, CounterClockwise, false, SwipeVerdict.Undecided)]
    [InlineData(41f, Clockwise, false, SwipeVerdict.Wrong)] // the wrong way, judged once past the distance
    [InlineData(-41f, CounterClockwise, false, SwipeVerdict.Wrong)]
    [InlineData(-40f, Clockwise, true, SwipeVerdict.Wrong)] // lifted too short
    [InlineData(40f, CounterClockwise, true, SwipeVerdict.Wrong)]
    [InlineData(12f, CounterClockwise, false, SwipeVerdict.Undecided)] // the start of a right swipe does not buzz
    public void A_swipe_is_judged_once_past_40_pixels_or_when_it_ends(float dx, FerrisWheel.Rotation wanted, bool ended, SwipeVerdict verdict) =>
        Assert.Equal(verdict, SwipeRule.Judge(dx, wanted, ended));

    [Theory]
    // clipIndex, lastClip, clips, elapsed, kidWaitTimeMin, random → played
    [InlineData(0, -1, 8, 0.1f, 2f, 0, 0)] // a first hit plays the lowest clip
    [InlineData(3, 2, 8, 0.4f, 2f, 0, 3)] // a quick hit climbs: 0.4 s is less than one step of 0.5 s
    [InlineData(5, 4, 8, 1.1f, 2f, 0, 3)] // two steps down after 1.1 s
    [InlineData(3, 2, 8, 9f, 2f, 0, 0)] // a long pause falls to the bottom
    [InlineData(3, 3, 8, 0f, 2f, 0, 4)] // never the same clip twice in a row...
    [InlineData(7, 7, 8, 0f, 2f, 0, 7)] // ...unless it is the top one
    [InlineData(8, 7, 8, 0f, 2f, 2, 2)] // past the top: a random one of the lower half
    [InlineData(8, 1, 8, 0.2f, 2f, 1, 2)] // ...moved up when it is the one just played
    public void The_correct_clips_climb_on_quick_hits_and_fall_back_after_pauses(int clipIndex, int lastClip, int clips, float elapsed, float min, int random, int played)
    {
        var asked = -1;
        Assert.Equal(played, ClipLadder.Next(clipIndex, lastClip, clips, elapsed, min, n => { asked = n; return random; }));
        if (clipIndex >= clips) Assert.Equal(clips / 2, asked);
    }

    [Theory]
    // firstTime, secondsLeft, min, max, unit → sent up, idle seconds
    [InlineData(true, 60f, 3f, 6f, 0f, true, 0f)]
    [InlineData(true, 60f, 3f, 6f, 1f, true, 3f)] // the first wave waits at most max − min
    [InlineData(false, 60f, 3f, 6f, 0f, true, 3f)]
    [InlineData(false, 60f, 3f, 6f, 1f, true, 6f)] // later kids wait min … max
    [InlineData(false, 6.01f, 3f, 6f, 0.5f, true, 4.5f)]
    [InlineData(false, 6f, 3f, 6f, 0.5f, false, 4.5f)] // none is sent in the last max seconds
    [InlineData(false, 0f, 3f, 6f, 0.5f, false, 4.5f)]
    public void The_first_kids_come_early_and_none_is_sent_in_the_last_seconds(bool first, float left, float min, float max, float unit, bool sent, float idle)
    {
        Assert.Equal(sent, KidDraws.SendsUp(first, left, max));
        Assert.Equal(idle, KidDraws.IdleTime(first, min, max, unit), 4);
    }

    [Theory]
    [InlineData("kidWaitTimeMin", 0f, "kidWaitTimeMin 0 is not above 0")]
    [InlineData("kidWaitTimeMin", 7f, "kid wait 7–6 runs backwards")]
    [InlineData("minRotationTime", 30f, "rotation pause 30–25 runs backwards")]
    [InlineData("wheelSpeedUpFactor", 1f, "wheelSpeedUpFactor 1 does not speed the wheel up")]
    [InlineData("wheelRotationSpeed", 1.4f, "wheelRotationSpeed 1.4 s is below 1.5 s a turn")]
    public void The_loader_refuses_ranges_and_speeds_the_game_cannot_play(string field, float value, string problem)
    {
        var config = GameConfigLoader.Load<VelmarisFair.Config>(VelmarisFair.GameName);
        Assert.Empty(ConfigCheck.Problems(config, VelmarisFairLayout.KidNames, 8));
        typeof(VelmarisFair.Config.Difficulty).GetField(field)!.SetValue(config.lowestDifficulty, value);
        Assert.Contains("level 0: " + problem, ConfigCheck.Problems(config, VelmarisFairLayout.KidNames, 8));
    }

    [Fact]
    public void The_loader_refuses_fewer_than_two_correct_clips_and_no_kid_pictures()
    {
        var config = GameConfigLoader.Load<VelmarisFair.Config>(VelmarisFair.GameName);
        Assert.Contains("1 correct clips; the ladder needs 2 or more", ConfigCheck.Problems(config, VelmarisFairLayout.KidNames, 1));
        Assert.Contains("no kid pictures", ConfigCheck.Problems(config, [], 8));
    }
}
