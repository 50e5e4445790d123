using Games.DerevorOzi;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the stacking puzzle from the screen. It reads the boxes shown: each stands in the column whose lane is
/// nearest it, the stack runs from the lowest box up, a wider picture is a bigger box, and the column with the flag is
/// the goal. It solves what it reads by its own shortest search (<see cref="StackSearch"/>) and drags each top box onto its column. Right is a fast solve; wrong is a skip through the question
/// and its interstitial, or, when asked, a solve slow enough to lose a level. It can also reset a puzzle once, after a
/// few moves.
/// </summary>
public sealed class DerevorOziPlayer : IAutoPlayer
{
    private readonly Main _game;

    /// <summary>Wrong answers solve slowly instead of skipping.</summary>
    public bool WrongBySlowSolve { get; set; }
    /// <summary>The right answer of this number (from 1) first makes two moves and resets the puzzle.</summary>
    public int ResetOnRightAnswer { get; set; }

    /// <summary>What was done, in order: "fast 7", "slow 3", "skip", "reset 2".</summary>
    public readonly List<string> Done = new();
    /// <summary>The moves made by drags that counted (fast and slow solves, the moves before a skip or reset).</summary>
    public int MovesDragged { get; private set; }
    public int ResetMoves { get; private set; }

    private int _rightAnswers;

    public DerevorOziPlayer(Main game) => _game = game;

    private IEnumerable<DraggableBox> ShownBoxes() => _game.boxes.Where(b => b.GameObject.ActiveInHierarchy && b.IsVisible);

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && !_game.Dragging && ShownBoxes().Any()
        && ShownBoxes().All(b => !b.IsMoving && b.AllowInput);

    /// <summary>The column a shown box stands in: the nearest lane.</summary>
    private int ColumnOf(DraggableBox box)
    {
        var x = box.Transform.Position.X;
        return Enumerable.Range(0, _game.columns.Length).MinBy(c => MathF.Abs(_game.columns[c].Transform.Position.X - x));
    }

    /// <summary>The stacks as seen: per column the boxes from the lowest up.</summary>
    public List<DraggableBox>[] SeenStacks()
    {
        var stacks = Enumerable.Range(0, _game.columns.Length).Select(_ => new List<DraggableBox>()).ToArray();
        foreach (var box in ShownBoxes().OrderBy(b => b.Transform.Position.Y)) stacks[ColumnOf(box)].Add(box);
        return stacks;
    }

    /// <summary>The column the boxes must end on: the one that flies the flag.</summary>
    private int GoalColumn => Enumerable.Range(0, _game.columns.Length).Single(c => _game.columns[c].Transform.Find("Goal Flag") != null);

    /// <summary>A shortest solution of what is shown, as (from column, to column).</summary>
    public List<(int From, int To)> SeenSolution() =>
        StackSearch.Solve(SeenStacks().Select(s => (IReadOnlyList<float>)s.Select(b => b._sprite!.Width).ToList()).ToList(), GoalColumn)
        ?? throw new InvalidOperationException("the boxes shown cannot be stacked on the goal");

    public bool Answer(TestHost host, bool right)
    {
        if (right)
        {
            _rightAnswers++;
            if (_rightAnswers == ResetOnRightAnswer) ResetAfterMoves(host, 2);
            Solve(host, slow: false);
            return true;
        }
        if (WrongBySlowSolve)
        {
            Solve(host, slow: true);
            return true;
        }
        if (SeenSolution().Count > 1) MakeMoves(host, 1);
        Done.Add("skip");
        PressThroughQuestion(host, _game.topGamePanel!.skipRoundButton!.GameObject);
        return true;
    }

    private void Solve(TestHost host, bool slow)
    {
        var count = SeenSolution().Count;
        Done.Add($"{(slow ? "slow" : "fast")} {count}");
        if (slow)
        {
            // Past the time that keeps the level: the expected time over the speed threshold, and a little more.
            var time = _game.currentDifficulty.time;
            host.StepSeconds(time.estRound / Math.Max(0.1f, time.correctMult) + 1f);
        }
        MakeMoves(host, count);
    }

    private void ResetAfterMoves(TestHost host, int moves)
    {
        var made = MakeMoves(host, Math.Min(moves, SeenSolution().Count - 1));
        ResetMoves += made;
        Done.Add("reset " + made);
        PressThroughQuestion(host, _game.topGamePanel!.resetRoundButton!.GameObject);
        host.StepUntil(() => ReadyForAnswer, 60 * 10, "the puzzle to be built again");
    }

    /// <summary>Makes the first <paramref name="count"/> moves of a shortest solution of what is shown; returns how many.</summary>
    private int MakeMoves(TestHost host, int count)
    {
        var made = 0;
        for (; made < count; made++)
        {
            var moves = SeenSolution();
            if (moves.Count == 0) break;
            var move = moves[0];
            var stacks = SeenStacks();
            var box = stacks[move.From][^1];
            var onto = _game.columns[move.To].Transform.Find("Pole")!.GameObject;
            host.Drag(TestHost.ScreenPointOf(box._sprite!.GameObject), TestHost.ScreenPointOf(onto), steps: 6);
            MovesDragged++;
            host.StepUntil(() => ReadyForAnswer || _game.currentState != TestState.AwaitingInput, 60 * 5, "the box to land");
        }
        return made;
    }

    /// <summary>Taps a top-bar button, says yes to its question and closes a stand-in ad if one opens.</summary>
    private void PressThroughQuestion(TestHost host, GameObject button)
    {
        var state = _game.currentState;
        host.Tap(button);
        var popUp = _game.gamePopUp;
        if (popUp != null)
        {
            host.StepUntil(() => popUp.IsOpen, 120, "the question");
            host.Step(30);
            host.Tap(popUp.yesButton!.GameObject);
        }
        host.StepUntil(() =>
        {
            if (host.Find("AdCloseButton") is { ActiveInHierarchy: true } ad) host.Tap(ad);
            return _game.currentState != state;
        }, 60 * 20, "the puzzle to leave after the question");
    }
}
