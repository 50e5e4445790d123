using System.Globalization;
using System.Numerics;
using Games.VodaRuruvoz;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The fruit-sums game's automatic player, playing from the screen: once the reels have stopped and the submit button
/// stands, it reads the fruit pictures on the grid and the numbers on the sum plates, works out values that fit every
/// sum (distinct, from 1 up to the wheels' highest number), then drags each wheel from the number it shows to its
/// fruit's value (the first wheel one off for a wrong answer) and presses submit.
/// </summary>
public sealed class VodaRuruvozPlayer : IAutoPlayer
{
    private readonly Main game;

    public VodaRuruvozPlayer(Main game) => this.game = game;

    public bool ReadyForAnswer =>
        game.currentState == TestState.AwaitingInput
        && game.submitTween is { Enabled: false, Factor: >= 1f }
        && game.SubmitIsEnabled
        && game.wrongShake is not { Enabled: true }
        && game.fruit.All(f => !f.IsSpinning && f.sprite!.SpriteName.Length > 0)
        && game.ActiveWheels.All(w => w.enterTween is not { Enabled: true });

    /// <summary>The picture on every grid cell, row by row.</summary>
    private string[] ShownCells => game.fruit.Select(f => f.sprite!.SpriteName).ToArray();

    private static int Number(KitLabel label) => int.Parse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>The value of every fruit picture on the grid, as the sums give it.</summary>
    public Dictionary<string, int> Solve()
    {
        var cells = ShownCells;
        var kinds = cells.Distinct().ToList();
        var n = (int)Math.Round(Math.Sqrt(cells.Length));
        var rows = game.rowSums.Take(n).Select(Number).ToArray();
        var columns = game.colSums.Take(n).Select(Number).ToArray();
        var highest = game.ActiveWheels.SelectMany(w => w.ActiveLabels).Max(Number);
        var values = FruitSums.Values(cells.Select(c => kinds.IndexOf(c)).ToArray(), n, kinds.Count, rows, columns, highest);
        Assert.True(values != null, "no values fit the sums on screen");
        return kinds.Select((k, i) => (k, values![i])).ToDictionary(p => p.k, p => p.Item2);
    }

    /// <summary>The number a wheel shows: the label nearest the middle of its window.</summary>
    public static int Shown(AnswerWheel wheel)
    {
        var centre = wheel.scrollView!.Transform.Position.Y;
        return Number(wheel.ActiveLabels.OrderBy(l => MathF.Abs(l.Transform.Position.Y - centre)).First());
    }

    public bool Answer(TestHost host, bool right)
    {
        var values = Solve();
        var first = true;
        foreach (var wheel in game.ActiveWheels.ToList())
        {
            var target = values[wheel.fruit!.sprite!.SpriteName];
            if (!right && first)
            {
                var top = wheel.ActiveLabels.Max(Number);
                target = target < top ? target + 1 : target - 1;
            }
            first = false;
            TurnTo(host, wheel, target);
        }
        host.StepUntil(() => game.SubmitIsEnabled, 60, "the submit button");
        host.Tap(game.submitWidget!.GameObject);
        return true;
    }

    /// <summary>Drags the wheel's numbers up (to larger ones) or down until it snaps to <paramref name="target"/>.</summary>
    public static void TurnTo(TestHost host, AnswerWheel wheel, int target)
    {
        for (var attempt = 0; attempt < 4 && Shown(wheel) != target; attempt++)
        {
            var steps = target - Shown(wheel);
            var from = TestHost.ScreenPointOf(wheel.scrollView!.GameObject);
            // Larger numbers stand below: pulling the numbers up brings them to the middle (screen y runs down).
            host.Drag(from, from - new Vector2(0, steps * wheel.wrapContents!.ItemSize), steps: 12);
            host.StepUntil(() => !wheel.IsDragging, 300, "the wheel to snap");
        }
        Assert.Equal(target, wheel.ChosenValue);
    }
}
