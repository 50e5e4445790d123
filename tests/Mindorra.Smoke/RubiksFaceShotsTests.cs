/*
 * Plays the shifting colour puzzle with real drags, at a low and a high level, and saves a
 * screenshot at each stage. After one partial drag, the test asks Solve for the shortest way to
 * the target, carries out its first shift, waits for the tiles to stop and asks again. Solve works
 * on the 3 by 3 centre block, which starts at row and column 3 of the larger layout.
 */
using System.Numerics;
using Games.RubiksFace;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The shifting colour puzzle in a real window: pre-game panel, slides, a round, a column held mid-drag, the solved grid and the results.</summary>
[Collection(WindowCollection.Name)]
public class RubiksFaceShotsTests(SharedWindow shared)
{
    [Theory]
    [Trait("Category", "Window")]
    [InlineData(2, "rubiksFace")]
    [InlineData(20, "rubiksFace-top")]
    public void A_short_session_in_a_window_saves_its_screenshots(int lastLevel, string prefix)
    {
        using var shots = new GameShots(shared, prefix);
        SceneManager.LoadScene(RubiksFace.SceneName);
        var game = SceneObject.FindObjectOfType<RubiksFace>()!;
        game.config.lowestDifficulty.numRounds = game.config.highestDifficulty.numRounds = 1;
        currentGameData!.lastLevel = lastLevel;
        shots.ThroughPanels(game);

        GameShots.StepUntil(() => Ready(game), 60 * 10);
        GameShots.Step(10);
        shots.Shot("3-round");

        var tile = game._currentTileLayout[4, 4];
        var from = TestHost.ScreenPointOf(tile.GameObject);
        // Six tenths of a step leaves the column visibly between two cells for the shot.
        GameShots.PressAndMove(from, from + new Vector2(0, RubiksFaceLayout.Step * 0.6f), 8);
        GameShots.Step(4);
        shots.Shot("4-mid-drag");
        GameShots.Release(from + new Vector2(0, RubiksFaceLayout.Step * 0.6f));
        GameShots.StepUntil(() => !game._tilesMoving, 60 * 3);
        GameShots.Step(4);

        // The limit of 20 shifts ends the loop even if the drags never reach the target.
        for (var guard = 0; guard < 20 && game.currentState == TestState.AwaitingInput; guard++)
        {
            // Only the first shift is used and the search is repeated from the colours now shown,
            // so a drag that landed differently does not spoil the rest.
            var path = Solve(game);
            if (path.Count == 0) break;
            var (line, direction) = path[0];
            var t = direction is Shifts.Left or Shifts.Right ? game._currentTileLayout[3 + line, 4] : game._currentTileLayout[4, 3 + line];
            var at = TestHost.ScreenPointOf(t.GameObject);
            var reach = RubiksFaceLayout.Step + 12f;
            var by = direction switch
            {
                Shifts.Left => new Vector2(-reach, 0),
                Shifts.Right => new Vector2(reach, 0),
                Shifts.Up => new Vector2(0, -reach),
                _ => new Vector2(0, reach),
            };
            GameShots.PressAndMove(at, at + by, 6);
            GameShots.Release(at + by);
            GameShots.StepUntil(() => !game._tilesMoving || game.currentState != TestState.AwaitingInput, 60 * 3);
            GameShots.Step(2);
        }
        GameShots.Step(20);
        shots.Shot("5-solved");
        GameShots.StepUntil(() => game.resultGamePanel?.IsOpen == true, 60 * 20);
        GameShots.Step(90);
        shots.Shot("6-results");
    }

    private static bool Ready(RubiksFace g) =>
        g.currentState == TestState.AwaitingInput && g._tilesGridShowTween is { Enabled: false } && g._answerGridShowTween is { Enabled: false };

    /// <summary>The shortest shifts from the centre block to the target, by breadth-first search over the palette indices shown.</summary>
    private static List<(int, int)> Solve(RubiksFace g)
    {
        var shown = g.ShownWorkingColours();
        var start = new int[3, 3];
        for (var r = 0; r < 3; r++)
            for (var c = 0; c < 3; c++) start[r, c] = shown[r + 3, c + 3];
        var goal = ShiftSearch.Pack(g._targetColors);
        // Maps each packed grid to the grid and shift it was reached from, and doubles as the
        // visited set. The start holds null, which ends the walk back from the goal.
        var back = new Dictionary<int, (int Parent, (int, int) Move)?> { [ShiftSearch.Pack(start)] = null };
        var queue = new Queue<int>([ShiftSearch.Pack(start)]);
        while (queue.Count > 0)
        {
            var code = queue.Dequeue();
            if (code == goal)
            {
                var path = new List<(int, int)>();
                // The walk runs from goal to start, so the moves come out last first and need
                // reversing.
                for (var k = code; back[k] is { } step; k = step.Parent) path.Add(step.Move);
                path.Reverse();
                return path;
            }
            for (var line = 0; line < 3; line++)
                for (var d = 0; d < 4; d++)
                {
                    var next = ShiftSearch.Shift(code, line, d);
                    // TryAdd refuses a grid already reached, so the earliest and therefore
                    // shortest route to it is kept.
                    if (back.TryAdd(next, (code, (line, d)))) queue.Enqueue(next);
                }
        }
        // No route exists; the caller stops on an empty list, just as it does when the grid is
        // already solved.
        return [];
    }
}
