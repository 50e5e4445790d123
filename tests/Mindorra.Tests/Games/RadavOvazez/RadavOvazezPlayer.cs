using System.Numerics;
using Games.RadavOvazez;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the scrolling equations from the screen: it reads the equation of every strip that shows an empty box,
/// works it out, reads the numbers on the tiles in the row, and drags the tile with the result (or, on purpose,
/// another number, one that no strip on screen needs) onto the box of the strip nearest to leaving.
/// </summary>
public sealed class RadavOvazezPlayer : IAutoPlayer
{
    /// <summary>A strip this close under the point where it shrinks away is left alone: the tile would not land in time.</summary>
    private const float Margin = 60f;

    private readonly Main _game;

    public RadavOvazezPlayer(Main game) => _game = game;

    /// <summary>Strips on screen with an equation and an empty box, the one nearest to leaving first.</summary>
    private List<ExpressionSlot> WaitingSlots() =>
        _game.allSlots.Where(s => s.scaleIn!.Transform.LocalScale.X >= 0.99f && s.scaleOut is { Enabled: false }
                && s.equationText!.Value.Length > 0 && s.answerText!.Value.Length == 0
                && s.Transform.LocalPosition.Y < RadavOvazezLayout.PopOutY - Margin)
            .OrderByDescending(s => s.Transform.LocalPosition.Y).ToList();

    /// <summary>Tiles standing in the row, fully shown, that can be picked up.</summary>
    private List<AnswerBlock> RowTiles() =>
        _game.allAnswers.Where(t => t.canvasGroup is { Alpha: >= 0.99f, BlocksRaycasts: true } && t.Transform.LocalScale.X >= 0.99f
                && t.Transform.Parent == _game.layout!.Transform && !t.IsFlying).ToList();

    private bool AllTilesHome => _game.allAnswers.All(t => t.Transform.Parent == _game.layout!.Transform && !t.IsFlying);

    private (ExpressionSlot Slot, AnswerBlock Tile)? RightPick()
    {
        var tiles = RowTiles();
        foreach (var slot in WaitingSlots())
        {
            var value = Arithmetic.Evaluate(slot.equationText!.Value);
            var tile = tiles.FirstOrDefault(t => t.text!.Value == value.ToString());
            if (tile != null) return (slot, tile);
        }
        return null;
    }

    public bool ReadyForAnswer => _game.currentState == TestState.AwaitingInput && AllTilesHome && RightPick() != null;

    public bool Answer(TestHost host, bool right)
    {
        var (slot, tile) = RightPick()!.Value;
        if (!right)
        {
            var needed = WaitingSlots().Select(s => Arithmetic.Evaluate(s.equationText!.Value).ToString()).ToHashSet();
            var others = RowTiles().Where(t => t.text!.Value != tile.text!.Value).ToList();
            var wrong = others.FirstOrDefault(t => !needed.Contains(t.text!.Value)) ?? others.FirstOrDefault();
            if (wrong == null) right = true;
            else tile = wrong;
        }
        DragOnto(host, tile, slot);
        return right || tile.text!.Value != Arithmetic.Evaluate(slot.equationText!.Value).ToString();
    }

    /// <summary>Picks the tile up, carries it to the box and lets go over the box where it is by then.</summary>
    private static void DragOnto(TestHost host, AnswerBlock tile, ExpressionSlot slot)
    {
        var from = TestHost.ScreenPointOf(tile.GameObject);
        host.Drag(from, TestHost.ScreenPointOf(slot.answerSprite!.GameObject), steps: 8, release: false);
        host.MoveTo(TestHost.ScreenPointOf(slot.answerSprite!.GameObject));
        host.Release();
    }
}

/// <summary>Works out a strip's equation as a reader does: products and quotients first, then sums and differences from the left.</summary>
public static class Arithmetic
{
    public static int Evaluate(string text)
    {
        var tokens = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var terms = new List<int>();
        var signs = new List<int> { 1 };
        var term = int.Parse(tokens[0]);
        for (var i = 1; i + 1 < tokens.Length; i += 2)
        {
            var n = int.Parse(tokens[i + 1]);
            switch (tokens[i])
            {
                case "\u00D7": term *= n; break;
                case "/": term /= n; break;
                default:
                    terms.Add(term);
                    signs.Add(tokens[i] == "-" ? -1 : 1);
                    term = n;
                    break;
            }
        }
        terms.Add(term);
        return terms.Select((t, i) => t * signs[i]).Sum();
    }
}
