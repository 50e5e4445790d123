using Games.Puffer;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays Puffer from the screen. It knows the words of the riddle list as a reader knows words: a clue it reads on a
/// prompt tells it the answer. It sees the prompts that are shown and not struck through, their chunk counts ("x3"), and
/// the white bubbles that take taps with their chunks. A right answer taps, in order, bubbles whose chunks spell an
/// unsolved answer; a wrong one taps as many chunks as the longest unsolved word has, starting with a chunk that begins
/// no unsolved answer, so the text is never a word nor the start of one.
/// </summary>
public sealed class PufferPlayer : IAutoPlayer
{
    private readonly Main _game;
    private readonly Dictionary<string, string> _known;

    /// <summary>Every word spelled on purpose, in order (right ones and wrong ones).</summary>
    public readonly List<string> Spelled = new();

    public PufferPlayer(Main game)
    {
        _game = game;
        _known = KnownRiddles();
    }

    /// <summary>
    /// What the player knows of the riddle file, read its own way: each line after the "word,clue" heading is a word, a
    /// comma and its clue; the clue on screen is found whatever its case.
    /// </summary>
    private static Dictionary<string, string> KnownRiddles()
    {
        var known = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var fields in WordFileReader.Lines(Main.RiddleFile, fields: 2).Skip(1).Where(f => f.Length == 2))
            known.TryAdd(fields[1].Trim(), fields[0].Trim().ToUpperInvariant());
        return known;
    }

    /// <summary>The clues on show that are not struck through, with the chunk count each shows.</summary>
    public List<(string Clue, int Chunks)> OpenClues() =>
        _game.prompts.Where(p => p.GameObject.ActiveInHierarchy && p.StrikeFill == 0f)
            .Select(p => (p.ClueText, int.Parse(p.NumberOfChunksText.TrimStart('x')))).ToList();

    /// <summary>The bubbles on show that take a tap: white, with a chunk.</summary>
    public List<ChunkBubble> TappableBubbles() =>
        _game.letters.Where(b => b.IsVisible && b.TakesInput && b.LettersText.Length > 0 && b.Picture == ChunkBubble.White).ToList();

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && _game.answerFishFish is { Text: "", Mouth: AnswerFish.MouthIdle }
        && OpenClues().Count > 0
        && _game.letters.Where(b => b.LettersText.Length > 0).All(b => b.IsVisible && b.TakesInput && b.Picture == ChunkBubble.White);

    public bool Answer(TestHost host, bool right)
    {
        var taps = right ? SpellAnswer() : SpellNothing();
        Spelled.Add((right ? "+" : "-") + (taps == null ? "?" : string.Concat(taps.Select(b => b.LettersText))));
        if (taps == null) return false;
        foreach (var bubble in taps)
        {
            var before = _game.answerFishFish!.Text.Length;
            host.Tap(bubble.GameObject);
            host.StepUntil(() => _game.answerFishFish.Text.Length > before || _game.answerFishFish.Text.Length == 0 && _game.currentState != TestState.AwaitingInput,
                120, "the chunk to reach the fish");
            host.Step();
        }
        return true;
    }

    private List<string> UnsolvedAnswers() => OpenClues().Select(c => _known[c.Clue]).ToList();

    /// <summary>Bubbles that spell one of the unsolved answers, in order.</summary>
    private List<ChunkBubble>? SpellAnswer()
    {
        var bubbles = TappableBubbles();
        foreach (var answer in UnsolvedAnswers())
            if (Spell(answer, bubbles, new List<ChunkBubble>()) is { } taps) return taps;
        return null;
    }

    private static List<ChunkBubble>? Spell(string rest, List<ChunkBubble> bubbles, List<ChunkBubble> taken)
    {
        if (rest.Length == 0) return new List<ChunkBubble>(taken);
        foreach (var bubble in bubbles)
        {
            if (taken.Contains(bubble) || !rest.StartsWith(bubble.LettersText, StringComparison.Ordinal)) continue;
            taken.Add(bubble);
            var found = Spell(rest[bubble.LettersText.Length..], bubbles, taken);
            taken.RemoveAt(taken.Count - 1);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>As many bubbles as the longest unsolved word has chunks, spelling no answer and no start of one.</summary>
    private List<ChunkBubble>? SpellNothing()
    {
        var answers = UnsolvedAnswers();
        var m = OpenClues().Max(c => c.Chunks);
        var bubbles = TappableBubbles();
        var first = bubbles.FirstOrDefault(b => !answers.Any(a => a.StartsWith(b.LettersText, StringComparison.Ordinal)));
        if (first == null || bubbles.Count < m) return null;
        return new[] { first }.Concat(bubbles.Where(b => b != first).Take(m - 1)).ToList();
    }
}
