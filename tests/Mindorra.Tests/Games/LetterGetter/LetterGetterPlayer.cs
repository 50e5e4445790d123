using Games.LetterGetter;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the letter-slots game from the screen. It reads the letters the slots show and the letters on the grid's
/// tiles, and looks in its own copy of the word list for a word of the row's length that keeps the shown letters and
/// can be built from the tiles, one it has not made in this round. Right is such a word; wrong is an order of tiles
/// that spells no word of its list. It drags the first tile into its slot and taps the others in.
/// </summary>
public sealed class LetterGetterPlayer : IAutoPlayer
{
    private readonly LetterGetter _game;
    private readonly HashSet<string> _words;
    private readonly HashSet<string> _madeThisRound = [];
    private string _roundSeen = "";

    /// <summary>Every complete row the player built, in order.</summary>
    public List<string> Built { get; } = [];
    /// <summary>Letters placed by dragging and by tapping.</summary>
    public int Dragged { get; private set; }
    public int Tapped { get; private set; }

    public LetterGetterPlayer(LetterGetter game)
    {
        _game = game;
        _words = WordFileReader.Lines("games/LetterGetter/words.txt").Select(l => l[0].ToUpperInvariant()).ToHashSet();
    }

    private List<LetterGetterDropContainer> Slots() => _game._answerLetters.Where(s => s.GameObject.ActiveInHierarchy).ToList();

    private List<LetterGetterDraggableLetter> GridTiles() =>
        _game._letters.Where(t => t.GameObject.ActiveInHierarchy && t.currentLetter.Length > 0).ToList();

    private bool Settled() =>
        _game._letters.Where(t => t.GameObject.ActiveInHierarchy).All(t => t.InputAllowed && t.draggable && t.filled && !t.IsSpringing)
        && !SceneObjects().Any(t => t.cloneSource != null);

    private static IEnumerable<LetterGetterDraggableLetter> SceneObjects() =>
        Mindorra.Platform.Scene.SceneObject.FindObjectsOfType<LetterGetterDraggableLetter>();

    public bool ReadyForAnswer => _game.currentState == TestState.AwaitingInput && Slots().Count > 0 && Settled();

    /// <summary>The row as shown: a letter at a given slot, '?' at an empty one.</summary>
    public string SeenRow() => string.Concat(Slots().Select(s => s.currentLetter.Length > 0 ? s.currentLetter : "?"));

    public string SeenTiles() => string.Concat(GridTiles().Select(t => t.currentLetter));

    /// <summary>A word of the list that fits the row and can be built from the tiles, not made yet this round.</summary>
    public string? FindWord(string row, string tiles) =>
        _words.Where(w => w.Length == row.Length && Fits(w, row, tiles) && !_madeThisRound.Contains(w)).OrderBy(w => w, StringComparer.Ordinal).FirstOrDefault();

    private static bool Fits(string word, string row, string tiles)
    {
        var left = tiles.ToList();
        for (var i = 0; i < row.Length; i++)
        {
            if (row[i] != '?') { if (word[i] != row[i]) return false; }
            else if (!left.Remove(word[i])) return false;
        }
        return true;
    }

    /// <summary>An order of tiles for the empty slots that spells no word of the list.</summary>
    private string? NonWord(string row, string tiles)
    {
        var free = row.Count(c => c == '?');
        foreach (var pick in Orders(tiles, free))
        {
            var word = Fill(row, pick);
            if (!_words.Contains(word)) return word;
        }
        return null;
    }

    private static IEnumerable<string> Orders(string tiles, int count)
    {
        if (count == 0) { yield return ""; yield break; }
        for (var i = 0; i < tiles.Length; i++)
            foreach (var rest in Orders(tiles.Remove(i, 1), count - 1))
                yield return tiles[i] + rest;
    }

    private static string Fill(string row, string letters)
    {
        var chars = row.ToCharArray();
        var k = 0;
        for (var i = 0; i < chars.Length; i++)
            if (chars[i] == '?') chars[i] = letters[k++];
        return new string(chars);
    }

    public bool Answer(TestHost host, bool right)
    {
        var row = SeenRow();
        var tiles = SeenTiles();
        var given = row + "|" + string.Concat(tiles.OrderBy(c => c));
        if (given != _roundSeen)
        {
            _roundSeen = given;
            _madeThisRound.Clear();
        }
        var word = right ? FindWord(row, tiles) : NonWord(row, tiles);
        var answered = right;
        if (word == null)
        {
            answered = !right;
            word = right ? NonWord(row, tiles) : FindWord(row, tiles);
            if (word == null) return false;
        }
        Place(host, row, word);
        Built.Add(word);
        if (answered) _madeThisRound.Add(word);
        host.StepUntil(() => _game.currentState != TestState.AwaitingInput, 60 * 5, "the row to be judged");
        return answered == right;
    }

    /// <summary>Fills the empty slots left to right: the first by dragging its tile there, the rest by taps.</summary>
    private void Place(TestHost host, string row, string word)
    {
        var first = true;
        for (var i = 0; i < row.Length; i++)
        {
            if (row[i] != '?') continue;
            if (_game.currentState != TestState.AwaitingInput) return;
            var tile = GridTiles().First(t => t.currentLetter == word[i].ToString());
            if (first)
            {
                host.Drag(TestHost.ScreenPointOf(tile.GameObject), TestHost.ScreenPointOf(Slots()[i].GameObject), steps: 8);
                Dragged++;
                first = false;
            }
            else
            {
                host.Tap(tile.GameObject);
                Tapped++;
            }
            host.StepUntil(() => _game.currentState != TestState.AwaitingInput || !SceneObjects().Any(t => t.IsSpringing), 60 * 3, "the letter to land");
            host.Step(1);
        }
    }
}
