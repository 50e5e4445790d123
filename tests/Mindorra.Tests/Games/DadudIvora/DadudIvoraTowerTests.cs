using Games.DadudIvora;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>The tower as the player sees it climb: wrong answers at the foot keep it there, right ones build it up and,
/// once it stands high, scroll the scenery down instead.</summary>
public class DadudIvoraTowerTests
{
    [Fact]
    public void Wrong_answers_never_take_the_tower_below_its_start_and_right_ones_high_up_scroll_the_scenery()
    {
        using var host = GameTestKit.StartHost(Main.SceneName, lastLevel: 0, seed: 5);
        var game = GameTestKit.Load<Main>(host, Main.SceneName);
        GameTestKit.PlayFromPreGame(host, game);
        var player = new DadudIvoraPlayer(game);
        void Answer(bool right)
        {
            host.StepUntil(() => player.ReadyForAnswer && player.Named() != null, 60 * 10, "a row to answer");
            Assert.True(player.Answer(host, right));
            host.Step(40); // the tower's tween and the bounce end
        }

        var start = game.TowerY;
        Answer(false);
        Answer(false);
        Assert.Equal(start, game.TowerY, 3);

        Answer(true);
        Assert.True(game.TowerY > start + 0.5f * game.towerTweenAdvance.Y, "a right answer raises the tower");
        for (var i = 0; i < 200 && game.TowerY < Main.ScrollFrom; i++) Answer(true);
        Assert.True(game.TowerY >= Main.ScrollFrom, "the tower reached the height from which the scenery scrolls");
        Assert.Equal(0f, game.foreground!.Factor);

        var high = game.TowerY;
        Answer(true);
        Answer(true);
        Assert.Equal(high, game.TowerY, 2);
        Assert.True(game.foreground.Factor > 0f, "right answers high up scroll the scenery down");
    }
}
