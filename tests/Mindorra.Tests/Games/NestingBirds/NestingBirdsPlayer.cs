using Games.NestingBirds;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays Nesting Birds from the screen. It reads the word on the mother's plate and the labels of the nests on the
/// branch in view, looks the word up in its own reading of the category file (every name above the word, up to the
/// root) and taps the nest whose label is one of them. Wrong: a nest whose label is none of them.
/// </summary>
public sealed class NestingBirdsPlayer : IAutoPlayer
{
    private readonly NestingBirds _game;
    /// <summary>For every name in the file, the names of the categories that list it.</summary>
    private readonly Dictionary<string, HashSet<string>> _parents = new(StringComparer.Ordinal);

    public NestingBirdsPlayer(NestingBirds game)
    {
        _game = game;
        foreach (var line in AssetStore.ReadText(NestingBirds.CategoryFilePath).Replace("\r", "").Split('\n'))
        {
            var fields = line.Split(',').Select(f => f.Replace("\"", "").Trim()).ToArray();
            if (fields[0].Length == 0) continue;
            foreach (var member in fields.Skip(1).Where(f => f.Length > 0))
            {
                if (!_parents.TryGetValue(member, out var set)) _parents[member] = set = new HashSet<string>(StringComparer.Ordinal);
                set.Add(fields[0]);
            }
        }
    }

    /// <summary>The nests in view: on the branch whose nests take taps, with their labels as shown.</summary>
    private IEnumerable<NestingNest> Shown() => _game._branches.SelectMany(b => b.nests).Where(n => n.Collider && n._text!.Alpha > 0.9f);

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && Shown().Count() >= 2 && _game._motherBird!._textTween!.Factor >= 1f;

    /// <summary>The word itself and every category above it.</summary>
    public HashSet<string> Above(string word)
    {
        var found = new HashSet<string>(StringComparer.Ordinal) { word };
        var frontier = new Queue<string>([word]);
        while (frontier.Count > 0)
            foreach (var parent in _parents.GetValueOrDefault(frontier.Dequeue()) ?? [])
                if (found.Add(parent)) frontier.Enqueue(parent);
        return found;
    }

    public bool Answer(TestHost host, bool right)
    {
        var above = Above(_game._motherBird!._text!.Text);
        var nests = Shown().ToList();
        var pick = right ? nests.FirstOrDefault(n => above.Contains(n._text!.Text)) : nests.FirstOrDefault(n => !above.Contains(n._text!.Text));
        if (pick == null) return false;
        host.Tap(pick.GameObject);
        return true;
    }
}
