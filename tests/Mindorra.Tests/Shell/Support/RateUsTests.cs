/*
 * Walks the rating card through four requests on a clock the test controls: shown and declined,
 * held back, shown again and rated, then silent for good. The answers are checked in three places
 * that must agree: the StoreReview list, the analytics events and the stored star count.
 * StoreReview keeps static state, so it is reset before and after.
 */
using Mindorra.Model.AppSystems;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Review;
using Mindorra.Platform.Storage;
using Mindorra.Platform.Testing;
using Mindorra.Tests.Shell.Catalogue;

namespace Mindorra.Tests.Shell.Support;

public class RateUsTests
{
    [Fact]
    public void The_rating_card_keeps_the_answer_here_tells_analytics_and_closes_and_keeps_away_as_a_store_prompt_does()
    {
        using var host = TestHost.Start();
        StoreReview.Reset();
        var day = new DateTime(2027, 3, 3, 10, 0, 0, DateTimeKind.Utc);
        // The lambda captures the variable, so each later assignment to day moves the clock.
        StoreReview.UtcNow = () => day;
        var events = new GameObject("Events").AddComponent<EventLog>();
        var rate = new GameObject("RateUsSystem").AddComponent<RateUsSystem>();
        rate.Activate();
        host.Step(2);
        Assert.True(rate.card!.ActiveSelf);
        Assert.Equal(1, StoreReview.Requests);
        Assert.Equal("Enjoying Mindorra?", rate.titleText!.Value);
        Assert.Contains(host.Logged, l => l.Message == "show android rate us");
        // Declining counts as a rating of 0, which is the first entry in both lists checked at the
        // end.
        host.Tap(rate.notNowButton!.GameObject);
        Assert.False(rate.card.ActiveSelf);

        // The first session asks again a few minutes later (after the fitness test): the prompt stays away.
        day = day.AddMinutes(4);
        rate.Activate();
        host.Step(2);
        Assert.False(rate.card.ActiveSelf);
        // The request is counted even though the quiet period keeps the card hidden.
        Assert.Equal(2, StoreReview.Requests);

        // A month on it comes back; a rating ends the asking for good.
        day = day.AddDays(StoreReview.QuietDays);
        rate.Activate();
        host.Step();
        Assert.True(rate.card.ActiveSelf);
        Assert.Equal("Enjoying Mindorra?", rate.titleText.Value);
        // Index 3 is the fourth star, so 4 is stored. The tap on the first star comes after the
        // answer and must not replace it.
        host.Tap(rate.stars[3].GameObject);
        host.Tap(rate.stars[0].GameObject);
        Assert.Equal("Thank you!", rate.titleText.Value);
        Assert.Equal(4, SettingsStore.GetInt(RateUsSystem.StarsKey));
        // The thanks stay up briefly; after 1.4 seconds the card must have closed itself.
        host.StepSeconds(1.4f);
        Assert.False(rate.card.ActiveSelf);
        day = day.AddDays(3 * StoreReview.QuietDays);
        rate.Activate();
        host.Step();
        Assert.False(rate.card.ActiveSelf);

        Assert.Equal([0, 4], StoreReview.Ratings);
        Assert.Equal([0, 4], events.Events.Where(e => e.Name == "rate_us").Select(e => (int)e.Data!["stars"]!));
        Assert.Equal(4, SettingsStore.GetInt(RateUsSystem.StarsKey));
        Assert.Equal(0, RateUsController.countShowNativeRateUs);
        Assert.True(RateUsController.ShowRateUs(false));
        StoreReview.Reset();
    }
}
