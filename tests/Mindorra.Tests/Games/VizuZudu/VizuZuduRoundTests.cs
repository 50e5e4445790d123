/*
 * Drives one round of the cube game in its real scene, from the first wrong tap to the start of
 * the next round, and then checks the end of the clock. Taps go straight to OnCubeClicked, and the
 * host steps the scene until the game reaches the next state. A second test breaks the data or the
 * scene before the start and expects a start error with its card.
 */
using Games.VizuZudu;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>A round's taps, points and spins in the real scene, and the data the game refuses to start with.</summary>
public class VizuZuduRoundTests
{
    private static TestHost Start() => GameTestKit.StartHost(Main.SceneName, lastLevel: 0, seed: 5);

    [Fact]
    public void A_tap_counts_only_while_a_cube_is_awaited_a_wrong_one_costs_its_points_and_the_right_one_scores_and_ends_the_round()
    {
        using var host = Start();
        var game = GameTestKit.Load<Main>(host, Main.SceneName, g =>
        {
            // Both ends get the same points, so the sums below hold at whatever level the game
            // works out.
            foreach (var d in new[] { g.Config.lowestDifficulty, g.Config.highestDifficulty }) (d.score.correct, d.score.incorrect) = (30, -10);
        });
        GameTestKit.PlayFromPreGame(host, game);
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 600, "the first round");
        // The head start keeps the deduction visible: 100 less 10 is 90, and the right tap then
        // makes 120.
        game.topGamePanel!.AddScore(100);

        // The net shows the right cube's pictures, and each cube spins as the level sets it.
        Assert.All(Enum.GetValues<Face>(), f => Assert.Same(game.correctAnswer!.Faces![f], game.unwrappedCube!.Faces![f]));
        // Spins and cubes are paired by index, so the order of both arrays matters.
        var spins = game.currentDifficulty.cubeVelocities.All;
        for (var i = 0; i < game.answerCubes.Length; i++)
            Assert.Equal(new System.Numerics.Vector3(spins[i].xVelocity, spins[i].yVelocity, spins[i].zVelocity), game.answerCubes[i].spin!.RotationsPerSecond);

        var wrong = game.answerCubes.First(c => c != game.correctAnswer).GameObject;
        game.OnCubeClicked(wrong);
        Assert.Equal(TestState.IncorrectAnswer, game.currentState);
        // The level still forgives a wrong tap, so the game returns to the same round and does not
        // draw a new one.
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 120, "the cubes to take a tap again");
        // The wrong tap took 10 points, was counted once for this round and left the streak at 0.
        Assert.Equal((90, 1, 0), (game.topGamePanel.GetCurrentScore(), game.currentIncorrects, game._stats.currentStreak));

        game.currentState = TestState.Transitioning; // a tap while the round changes is not judged
        // Even the right cube must leave state and score alone here, which shows that the state
        // decides and not the choice of cube.
        game.OnCubeClicked(game.correctAnswer!.GameObject);
        Assert.Equal((TestState.Transitioning, 90), (game.currentState, game.topGamePanel.GetCurrentScore()));
        // Puts back the state that was overwritten by hand, so that the next tap is judged.
        game.currentState = TestState.AwaitingInput;

        // Kept to compare by reference later: the next round must be a new object, not this one
        // reused.
        var round = game.round;
        game.OnCubeClicked(game.correctAnswer.GameObject);
        Assert.Equal(TestState.CorrectAnswer, game.currentState);
        host.StepUntil(() => game.currentState == TestState.Transitioning, 60, "the round to end");
        Assert.Equal((120, 1, 1, 1), (game.topGamePanel.GetCurrentScore(), game._stats.correct, game._stats.incorrect, game._stats.currentStreak));
        host.StepUntil(() => game.currentState == TestState.AwaitingInput, 300, "the next round");
        Assert.NotSame(round, game.round);
        // The count of wrong taps belongs to one round and starts again at 0, while the session's
        // statistics go on.
        Assert.Equal(0, game.currentIncorrects);

        // The clock running out ends the session at the next step, with no further round.
        game.currentGameTime = 0f;
        // The state's method is called directly and its returned state read, so the outcome
        // depends only on the clock value just set.
        Assert.Equal(TestState.GameComplete, game.AwaitingInputState().Result);
        game.currentGameTime = 0.5f;
        // Half a second left is still play: the game stays in the same state until the time is
        // used up.
        Assert.Equal(TestState.AwaitingInput, game.AwaitingInputState().Result);
    }

    /// <summary>
    /// Each row pairs a fault, applied in the switch below, with part of the message it must cause.
    /// A round count and a missing clock share one message, since either breaks the rule that the
    /// session runs on its timer.
    /// </summary>
    [Theory]
    [InlineData("pictures", "5 face pictures; at least 6")]
    [InlineData("cubes", "the scene holds 3 cubes; 4 are needed")]
    [InlineData("net", "the net does not name all six faces")]
    [InlineData("rounds", "the session must run on its timer")]
    [InlineData("untimed", "the session must run on its timer")]
    [InlineData("incorrects", "incorrectsAllowed is -1")]
    public void Data_or_a_scene_a_round_cannot_be_played_with_is_refused_at_the_start(string fault, string reason)
    {
        using var host = Start();
        // The faults are applied in the loader's callback, before the game makes its start checks.
        var game = GameTestKit.Load<Main>(host, Main.SceneName, g =>
        {
            var easy = g.Config.lowestDifficulty;
            switch (fault)
            {
                // A cube shows six different pictures, so five cannot fill it.
                case "pictures": g.allCubeFaces = g.allCubeFaces.Take(5).ToArray(); break;
                case "cubes": g.answerCubes = SceneObject.FindObjectsOfType<Cube>(true).Take(3).ToArray(); break;
                // The net's cells are matched to faces by name; "lid" names no face, which leaves
                // one of the six without a cell.
                case "net": SceneObject.FindObjectOfType<UnwrapCube>(true)!.textures[0].GameObject.Name = "lid"; break;
                case "rounds": easy.numRounds = 5; break;
                case "untimed": easy.levelTime = 0f; break;
                case "incorrects": easy.incorrectsAllowed = -1; g.Config.highestDifficulty.incorrectsAllowed = -1; break;
            }
        });
        // Only part of the message is compared, so other problems may be reported beside it.
        Assert.Contains(reason, game.startError);
        Assert.NotNull(game.cannotStartCard);
    }
}
