using System.Globalization;
using Games.LatinSquares;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the coloured Latin square from the screen. It reads the board: each shown square's region from its tint
/// (squares of one tint are one region) and its number from its label, and the tiles' numbers from theirs; it solves
/// what it reads under rows, columns and regions with its own solver (<see cref="LatinFill"/>). Right: the first open square is filled by dragging its tile onto it,
/// every other one by tapping the square and then the tile of its value. Wrong: the last square gets a wrong value, the
/// full board is judged wrong, and the player clears that square and fills it right; with <see cref="SkipWhenWrong"/>
/// it skips the board through the top bar's question instead.
/// </summary>
public sealed class LatinSquaresPlayer : IAutoPlayer
{
    private readonly LatinSquares _game;
    public bool SkipWhenWrong { get; set; }
    /// <summary>Values the player put on boards (each one judged), and wrong full boards it saw.</summary>
    public int Slotted { get; private set; }
    public int WrongBoards { get; private set; }

    public LatinSquaresPlayer(LatinSquares game) => _game = game;

    public List<LatinSquaresCell> ShownSquares() => _game._squares.Where(s => s.GameObject.ActiveInHierarchy).ToList();

    private List<LatinSquaresAnswer> ShownTiles() => _game._answers.Where(t => t.GameObject.ActiveInHierarchy && !t.IsCopy).ToList();

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && ShownSquares() is { Count: > 0 } squares
        && squares.All(s => !s.IsMoving) && _game._answerTween is { Enabled: false }
        && squares.Any(s => s._text!.Text.Length == 0);

    private static int Read(KitLabel? label) =>
        label == null || label.Text.Length == 0 ? 0 : int.Parse(label.Text, CultureInfo.InvariantCulture);

    /// <summary>The board as seen, and its one solution under rows, columns and regions.</summary>
    public (int N, int[] Shown, int[] Solution) Seen()
    {
        var squares = ShownSquares();
        var n = (int)Math.Round(Math.Sqrt(squares.Count));
        var tints = squares.Select(s => s._oldColor).Distinct().ToList();
        var regions = squares.Select(s => tints.IndexOf(s._oldColor)).ToArray();
        var shown = squares.Select(s => Read(s._text)).ToArray();
        var solution = LatinFill.Only(n, regions, shown) ?? throw new InvalidOperationException("the board on screen has no single solution");
        return (n, shown, solution);
    }

    private LatinSquaresAnswer TileOf(int value) => ShownTiles().Single(t => Read(t._text) == value);

    public bool Answer(TestHost host, bool right)
    {
        if (!right && SkipWhenWrong)
        {
            Skip(host);
            return true;
        }
        var (_, shown, solution) = Seen();
        var squares = ShownSquares();
        var open = Enumerable.Range(0, shown.Length).Where(i => shown[i] == 0).ToList();
        for (var k = 0; k < open.Count; k++)
        {
            var i = open[k];
            var last = k == open.Count - 1;
            if (last && !right)
            {
                var wrong = Enumerable.Range(1, solution.Max()).First(v => v != solution[i]);
                TapFill(host, squares[i], wrong);
                host.StepUntil(() => _game.currentState == TestState.AwaitingInput, 60, "the wrong board to be judged");
                host.Step(2);
                if (Read(squares[i]._text) == wrong) WrongBoards++;
                host.Tap(squares[i].GameObject); // clears it
                host.Step(2);
            }
            if (k == 0) DragFill(host, squares[i], solution[i]);
            else TapFill(host, squares[i], solution[i]);
        }
        host.StepUntil(() => _game.currentState != TestState.AwaitingInput, 60 * 3, "the solved board");
        return true;
    }

    private void TapFill(TestHost host, LatinSquaresCell square, int value)
    {
        host.Tap(square.GameObject);
        host.Step(1);
        host.Tap(TileOf(value).GameObject);
        host.Step(1);
        Slotted++;
    }

    private void DragFill(TestHost host, LatinSquaresCell square, int value)
    {
        host.Drag(TestHost.ScreenPointOf(TileOf(value).GameObject), TestHost.ScreenPointOf(square.GameObject), steps: 8);
        host.StepUntil(() => ShownTiles().All(t => t.draggable) && !LatinSquaresAnswerCopies().Any(), 60 * 3, "the tile to land");
        host.Step(1);
        Slotted++;
    }

    private static IEnumerable<LatinSquaresAnswer> LatinSquaresAnswerCopies() =>
        Mindorra.Platform.Scene.SceneObject.FindObjectsOfType<LatinSquaresAnswer>().Where(t => t.IsCopy);

    /// <summary>Skip on the top bar, yes in the question, and past the advert.</summary>
    public void Skip(TestHost host)
    {
        GameTestKit.PressThroughQuestion(host, _game, _game.topGamePanel!.skipRoundButton!.GameObject);
        host.StepUntil(() =>
        {
            if (host.Find("AdCloseButton") is { ActiveInHierarchy: true } ad) host.Tap(ad);
            return _game.currentState != TestState.AwaitingInput;
        }, 60 * 20, "the skip");
    }
}
