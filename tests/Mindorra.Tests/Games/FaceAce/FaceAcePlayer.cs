using Games.FaceAce;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the face-sequence game from the screen: it notes the face that pops up in each slot while the sequence plays,
/// and once the tiles take taps and the last tapped face has landed, it taps the tile showing the face of the next
/// empty slot (right) or another face (wrong).
/// </summary>
public sealed class FaceAcePlayer : IAutoPlayer
{
    private readonly FaceAce _game;

    /// <summary>The faces seen in the slots this round, in reading order.</summary>
    public readonly Dictionary<int, string> Seen = new();
    /// <summary>Every round answered: the level it was played at and whether every tap was meant right.</summary>
    public readonly List<(int Level, bool AllRight)> Rounds = new();

    public FaceAcePlayer(FaceAce game)
    {
        _game = game;
        PlayerEyes.Open(Look);
    }

    private List<FaceAceTile> Tiles => _game._inputTiles.Where(t => t.GameObject.ActiveInHierarchy).ToList();

    /// <summary>The slots on screen in reading order: top line first, each from the left.</summary>
    private List<FaceAceAnswer> Slots => _game._answerTiles.Where(s => s.GameObject.ActiveInHierarchy)
        .OrderByDescending(s => s.Transform.LocalPosition.Y).ThenBy(s => s.Transform.LocalPosition.X).ToList();

    private void Look()
    {
        if (_game.currentState is TestState.Starting or TestState.Idle)
        {
            Seen.Clear();
            return;
        }
        if (_game.currentState != TestState.ShowingTest) return;
        var slots = Slots;
        for (var k = 0; k < slots.Count; k++)
            if (slots[k].OwnFace == FaceNames.Question && slots[k].OverlayAlpha > 0.5f && slots[k].Overlay != FaceNames.Question)
                Seen[k] = slots[k].Overlay;
    }

    /// <summary>A face is on its way from a tile to its slot.</summary>
    private bool InFlight => Slots.Any(s => s.OverlayAlpha > 0.5f);

    /// <summary>Slots filled by taps this round.</summary>
    private int Filled => Slots.Count(s => s.OwnFace != FaceNames.Question);

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && Tiles is { Count: > 0 } tiles && tiles.All(t => t.allowInput) && !InFlight;

    /// <summary>The face the next tap must name, as seen in the first empty slot; null when the player did not see it.</summary>
    public string? Expected => Seen.GetValueOrDefault(Filled);

    public bool Answer(TestHost host, bool right)
    {
        var expected = Expected;
        if (Filled == 0) Rounds.Add((_game.currentLevel, true));
        var tiles = Tiles;
        var pick = right && expected != null ? tiles.FirstOrDefault(t => t.face == expected) : tiles.FirstOrDefault(t => t.face != expected);
        pick ??= tiles[0];
        var meantRight = pick.face == expected;
        if (!meantRight) Rounds[^1] = (Rounds[^1].Level, false);
        host.Tap(pick.GameObject);
        host.Step();
        return meantRight == right;
    }
}
