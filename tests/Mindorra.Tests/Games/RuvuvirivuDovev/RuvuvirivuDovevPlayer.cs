using System.Numerics;
using System.Text.RegularExpressions;
using Games.RuvuvirivuDovev;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The vial game's automatic player, playing from the screen: it reads each vial's capacity from its tag, its amount
/// from its label and the amount to measure from the cauldron's plate, plans the shortest line of moves by its own
/// breadth-first search, and plays it by dragging: the droplet onto a vial, a vial onto the cauldron, a vial onto a vial.
/// A wrong answer is a solve after waiting well past the round's expected time or, every other time, a skip (through the
/// top bar and its question).
/// </summary>
public sealed partial class RuvuvirivuDovevPlayer(Main game) : IAutoPlayer
{
    /// <summary>Vial-to-vial pours the player made in the rounds it solved, and the amount they moved.</summary>
    public int Pours { get; private set; }
    public int Poured { get; private set; }
    public int Skips { get; private set; }
    public int SlowSolves { get; private set; }
    private int _wrongs;

    [GeneratedRegex(@"\d+")]
    private static partial Regex Number();

    public static int? Read(KitLabel? label) => label != null && Number().Match(label.Text) is { Success: true } m ? int.Parse(m.Value) : null;

    /// <summary>The vials on screen, left to right, with what their labels say.</summary>
    public List<(Bottle Vial, int Capacity, int Fill)> VialsOnScreen() =>
        game.bottlesGrid!.GetComponentsInChildren<Bottle>()
            .Where(b => b.GameObject.ActiveInHierarchy && Read(b.capacityText) is not null && Read(b.fillText) is not null)
            .OrderBy(b => b.Transform.Position.X)
            .Select(b => (b, Read(b.capacityText)!.Value, Read(b.fillText)!.Value)).ToList();

    public int? Target => Read(game.cauldron?.targetLabel);

    public bool ReadyForAnswer =>
        game.currentState == TestState.AwaitingInput && Settled && Target is not null && VialsOnScreen().Count >= 2;

    /// <summary>Nothing moves: no pour runs, no vial is held, slides or springs home.</summary>
    private bool Settled =>
        game.poursRunning == 0 && game.activeBottle == null
        && game.ActiveBottles.Append(game.droplet!).All(b => !b.IsSliding && b.GetComponent<SpringPosition>() is not { IsPlaying: true });

    public bool Answer(TestHost host, bool right)
    {
        if (!right && _wrongs++ % 2 == 1)
        {
            Skip(host);
            Skips++;
            return true;
        }
        if (!right)
        {
            // Well past the time the round is expected to take, so the solve counts toward a drop.
            var t = game.currentDifficulty.time;
            host.StepSeconds(t.estRound / MathF.Max(0.1f, t.incorrectMult) + 1f);
            SlowSolves++;
        }
        Solve(host);
        return true;
    }

    /// <summary>
    /// Plays the shortest line of moves from what the vials show now until a vial holds the target; should a drag miss,
    /// it plans again from what the vials then show.
    /// </summary>
    public void Solve(TestHost host)
    {
        for (var attempt = 0; attempt < 4 && game.currentState == TestState.AwaitingInput; attempt++)
        {
            var vials = VialsOnScreen();
            var target = Target!.Value;
            var plan = VialPlanner.Plan(vials.Select(v => v.Capacity).ToArray(), vials.Select(v => v.Fill).ToArray(), target)
                ?? throw new InvalidOperationException($"no line of play reaches {target} with {string.Join("/", vials.Select(v => v.Capacity))}");
            foreach (var move in plan)
            {
                var before = VialsOnScreen();
                if (move.From < 0) DragOnto(host, game.droplet!.GameObject, before[move.To].Vial.GameObject);
                else if (move.To < 0) DragOnto(host, before[move.From].Vial.GameObject, game.cauldron!.GameObject);
                else
                {
                    DragOnto(host, before[move.From].Vial.GameObject, before[move.To].Vial.GameObject);
                    Pours++;
                    Poured += Math.Min(before[move.From].Fill, before[move.To].Capacity - before[move.To].Fill);
                }
                host.StepUntil(() => Settled || game.currentState != TestState.AwaitingInput, 60 * 5, "the pour and the spring home");
                if (game.currentState != TestState.AwaitingInput) return;
            }
        }
    }

    /// <summary>Presses on <paramref name="item"/>, drags it over <paramref name="onto"/> and lets go.</summary>
    public static void DragOnto(TestHost host, GameObject item, GameObject onto) =>
        host.Drag(TestHost.ScreenPointOf(item), TestHost.ScreenPointOf(onto), steps: 8);

    /// <summary>The skip button, yes to its question, and the full-screen ad closed should one come before the skip.</summary>
    private void Skip(TestHost host)
    {
        host.Tap(game.topGamePanel!.skipRoundButton!.GameObject);
        host.StepUntil(() => game.gamePopUp is { IsOpen: true }, 120, "the skip question");
        host.Step(20);
        host.Tap(game.gamePopUp!.yesButton!.GameObject);
        host.StepUntil(() =>
        {
            if (host.Find("AdCloseButton") is { ActiveInHierarchy: true } ad) host.Tap(ad);
            return game.currentState != TestState.AwaitingInput;
        }, 60 * 30, "the skip");
    }
}
