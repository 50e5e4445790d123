using System.Numerics;
using Games.ROruv;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The path game's automatic player, playing from the screen: while the path is shown it notes the tiles in the order
/// they light up (their faces turn orange), then retraces them by tapping each in turn, or, when <see cref="ByDrag"/>,
/// by one drag through their centres. A wrong answer taps a tile that never lit.
/// </summary>
public sealed class ROruvPlayer : IAutoPlayer
{
    private readonly Main game;
    private readonly List<Tile> seen = new();

    /// <summary>Retrace with one drag instead of taps.</summary>
    public bool ByDrag { get; init; }

    public ROruvPlayer(Main game)
    {
        this.game = game;
        PlayerEyes.Open(Look);
    }

    /// <summary>The tiles seen lit, in the order they lit.</summary>
    public IReadOnlyList<Tile> Seen => seen;

    private void Look()
    {
        if (game.currentState is TestState.Idle or TestState.ShowingTest)
        {
            seen.Clear();
            return;
        }
        if (game.currentState != TestState.RevealingAnswer) return;
        foreach (var tile in game.activeTiles)
            if (IsLit(tile) && !seen.Contains(tile)) seen.Add(tile);
    }

    /// <summary>A tile shows the path: its face is orange and its piece is drawn.</summary>
    public static bool IsLit(Tile tile) =>
        tile.sprite!.Color == ROruvLayout.Orange && tile.pathSprite!.HasPicture;

    /// <summary>Where a tile sits on screen (design pixels, y down).</summary>
    public static Vector2 OnScreen(Tile tile) => TestHost.ScreenPointOf(tile.GameObject);

    public bool ReadyForAnswer =>
        game.currentState == TestState.AwaitingInput && seen.Count >= 2 && seen[0].InputAllowed;

    public bool Answer(TestHost host, bool right)
    {
        if (!right)
        {
            var off = game.activeTiles.FirstOrDefault(t => !seen.Contains(t) && t.InputAllowed);
            if (off == null) return false;
            host.Tap(OnScreen(off));
            return true;
        }
        if (ByDrag)
        {
            host.Press(OnScreen(seen[0]));
            for (var i = 1; i < seen.Count; i++) host.Drag(OnScreen(seen[i - 1]), OnScreen(seen[i]), steps: 4, release: false);
            host.Release();
            return true;
        }
        foreach (var tile in seen)
        {
            if (game.currentState != TestState.AwaitingInput) break;
            host.Tap(OnScreen(tile));
            host.Step(2);
        }
        return true;
    }
}
