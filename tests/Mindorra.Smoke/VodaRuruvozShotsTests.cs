/*
 * Runs a session of two rounds from two starting levels, with its own picture prefix for each.
 * After the panels the test waits for spinning reels, submits one wrong sum, then submits right
 * ones until the results open. TurnWheels reads the targets from the fruits and centres the wheels
 * on them. Ready has to hold first, so that the wheels are turned and submitted while the game
 * awaits input.
 */
using Games.VodaRuruvoz;
using Mindorra.Platform.Scene;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The fruit-sums game in a real window: pre-game panel, slides, the reels spinning, a puzzle, a wrong answer and the results.</summary>
[Collection(WindowCollection.Name)]
public class VodaRuruvozShotsTests(SharedWindow shared)
{
    [Theory]
    [Trait("Category", "Window")]
    [InlineData(2, "vodaruruvoz")]
    [InlineData(30, "vodaruruvoz-top")]
    public void A_short_session_in_a_window_saves_its_screenshots(int lastLevel, string prefix)
    {
        using var shots = new GameShots(shared, prefix);
        SceneManager.LoadScene(Main.SceneName);
        var game = SceneObject.FindObjectOfType<Main>()!;
        game.Config.lowestDifficulty.numRounds = 2;
        game.Config.highestDifficulty.numRounds = 2;
        currentGameData!.lastLevel = lastLevel;
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => game.fruit.Count(f => f.sprite!.SpriteName.StartsWith("spin_", StringComparison.Ordinal)) >= 4, 60 * 10);
        shots.Shot("3-spinning");
        GameShots.StepUntil(() => Ready(game), 60 * 10);
        GameShots.Step(30);
        shots.Shot("3-round");
        TurnWheels(game, offBy: 1);
        game.OnCheckAnswerHandler();
        GameShots.Step(8);
        shots.Shot("4-wrong");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 60, () =>
        {
            if (!Ready(game)) return;
            TurnWheels(game, offBy: 0);
            game.OnCheckAnswerHandler();
        });
        GameShots.Step(90);
        shots.Shot("5-results");
        Assert.True(game._stats.correct > 0);
    }

    private static bool Ready(Main game) =>
        game.currentState == TestState.AwaitingInput && game.submitTween is { Enabled: false, Factor: >= 1f } && game.SubmitIsEnabled
        && game.wrongShake is { Enabled: false };

    /// <summary>Snaps every wheel to its fruit's value, the first one <paramref name="offBy"/> above it, and waits for the snaps.</summary>
    private static void TurnWheels(Main game, int offBy)
    {
        // With fruit values 3 and 5, an offBy of 1 asks for 4 and 5, so one wheel is enough to
        // make the answer wrong. ToList fixes the targets before the wheels start to move.
        var wanted = game.ActiveWheels.Select((w, i) => (Wheel: w, Value: w.fruit!.Value + (i == 0 ? offBy : 0))).ToList();
        // First throws if a wheel has no active label with the wanted value, so one above the
        // first fruit's value must be on its wheel too.
        foreach (var (wheel, value) in wanted)
            wheel.childCenterer!.CenterOn(wheel.ActiveLabels.First(l => AnswerWheel.ValueOf(l.GameObject) == value).Transform);
        GameShots.StepUntil(() => wanted.All(p => p.Wheel.ChosenValue == p.Value), 180);
    }
}
