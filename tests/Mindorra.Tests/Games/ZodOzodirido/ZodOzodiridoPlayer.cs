using Games.ZodOzodirido;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays Dog House from the screen: it notes every house the dog looks out of, forgets them when the cards turn face
/// down (a new sequence), reads n from the prompt, and taps the house of the visit n before the dog on screen.
/// </summary>
public sealed class ZodOzodiridoPlayer : IAutoPlayer
{
    private readonly Main _game;
    private readonly HashSet<Tile> _showingDog = new();

    /// <summary>The tiles the dog was seen on in the current sequence, oldest first; the last is the dog on screen.</summary>
    public readonly List<Tile> Seen = new();
    /// <summary>For every sequence answered: n as the prompt said it, and how many visits the player watched before its first answer.</summary>
    public readonly List<(int N, int Watched)> OpeningRuns = new();
    private bool _newSequence = true;

    public ZodOzodiridoPlayer(Main game)
    {
        _game = game;
        PlayerEyes.Open(Look);
    }

    private IEnumerable<Tile> Shown => _game.AllTiles().Where(t => t.GameObject.ActiveInHierarchy);

    private bool ShowsDog(Tile tile) => _game.dogNames.Contains(tile.ShownPicture);

    private void Look()
    {
        if (Shown.Any(t => t.ShowsCardBack))
        {
            Seen.Clear();
            _showingDog.Clear();
            _newSequence = true;
            return;
        }
        foreach (var tile in Shown)
        {
            if (!ShowsDog(tile)) _showingDog.Remove(tile);
            else if (_showingDog.Add(tile)) Seen.Add(tile);
        }
    }

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && Shown.Any() && Shown.All(t => t.IsInputAllowed);

    /// <summary>The house the dog looked out of n visits before the one on screen, or null when the player did not see so many.</summary>
    public Tile? Recall(int n) => Seen.Count > n ? Seen[^(n + 1)] : null;

    public bool Answer(TestHost host, bool right)
    {
        var n = NBackMemory.NOf(_game.Prompt);
        if (_newSequence)
        {
            OpeningRuns.Add((n, Seen.Count - 1));
            _newSequence = false;
        }
        var answer = Recall(n);
        var dog = Shown.FirstOrDefault(ShowsDog);
        // The dog's own house is never the answer: a sure wrong tap, and the one left when the visit was not seen.
        var pick = right && answer != null ? answer : dog ?? Shown.First(t => t != answer);
        host.Tap(pick.GameObject);
        host.Step();
        return answer != null || !right;
    }
}
