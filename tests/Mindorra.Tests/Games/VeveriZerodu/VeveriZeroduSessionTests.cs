/*
 * Plays whole races with an automatic player that answers all right or all wrong, the two extremes
 * of the finishing order. Each test follows the place from the result rows to the stored level and
 * on to the podium, where AssertYouTagOver compares the tag's position with the player's frog.
 */
using Games.VeveriZerodu;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

[Trait("Category", "EndToEnd")]
public class VeveriZeroduSessionTests
{
    [Fact]
    public async Task A_player_who_answers_right_wins_the_race_and_climbs_by_the_first_place()
    {
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 5, (Main g) => new VeveriZeroduPlayer(g), [true]);

        outcome.AssertPlayedAsPlanned(minimumAnswers: 30);
        Assert.Equal(["Correct", "Avg Response", "Position"], outcome.Rows.Select(r => r.Label).ToList());
        Assert.Equal("1", outcome.Rows.Single(r => r.Label == "Position").Value);
        // The expected level comes from the configured adjustment for the place, so retuning that
        // number does not break the test.
        Assert.Equal(outcome.StartLevel + outcome.Game.Config.rankAdjustment.first, outcome.StoredLevel);
        Assert.Equal(RaceRules.PlayerFrog, outcome.Game.podium!.firstPlace);
        AssertYouTagOver(outcome.Game, outcome.Game.podium.firstPlaceSprite!);
    }

    [Fact]
    public async Task A_player_who_answers_wrong_never_moves_and_comes_third()
    {
        var outcome = await GameTestKit.PlayWholeSession(Main.SceneName, lastLevel: 5, (Main g) => new VeveriZeroduPlayer(g), [false]);

        Assert.True(outcome.Answers.Count >= 20, $"{outcome.Answers.Count} answers");
        Assert.Equal("0", outcome.Rows.Single(r => r.Label == "Correct").Value);
        Assert.Equal("3", outcome.Rows.Single(r => r.Label == "Position").Value);
        // Wrong answers give no hop, so the frog's progress is still exactly zero after the whole
        // race.
        Assert.Equal(0f, outcome.Game.playerFrogProgressX);
        Assert.Equal(outcome.StartLevel + outcome.Game.Config.rankAdjustment.third, outcome.StoredLevel);
        Assert.Equal(RaceRules.PlayerFrog, outcome.Game.podium!.thirdPlace);
        AssertYouTagOver(outcome.Game, outcome.Game.podium.thirdPlaceSprite!);
        Assert.Empty(outcome.Errors);
    }

    /// <summary>The "You" tag stands over the player's frog on the podium, not where the lane left it.</summary>
    private static void AssertYouTagOver(Main game, Mindorra.Platform.Kit.KitSprite frog)
    {
        var tag = game.playerFrogLabel!.Transform.Position;
        var feet = frog.Transform.Position;
        Assert.InRange(tag.X - feet.X, -1f, 1f);
        // The height is measured up from the frog's feet: for a frog 100 units tall the tag must
        // be 90 to 140 units above them.
        Assert.InRange(tag.Y - feet.Y, frog.Size.Y * 0.9f, frog.Size.Y * 1.4f);
    }
}
