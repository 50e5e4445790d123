using Games.VozaRuvev;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the word robot from the screen: it knows the word list as a reader knows words, reads the scramble resting in
/// the bubble and the words on the buttons, and taps the button whose definition the scramble holds (right) or another
/// one (wrong). A second wrong answer in the same round taps the button it chose wrongly before, which ends the round.
/// </summary>
public sealed class VozaRuvevPlayer : IAutoPlayer
{
    private readonly Main _game;
    /// <summary>Each word of the list (upper-cased) with its definition, the first line of a word winning.</summary>
    private readonly Dictionary<string, string> _vocabulary = WordFileReader.Lines("games/VozaRuvev/words.txt", fields: 4)
        .Where(l => l.Length == 4).GroupBy(l => l[0].ToUpperInvariant()).ToDictionary(g => g.Key, g => g.First()[3]);
    private (string Bubble, Answer Button)? _wrongBefore;

    /// <summary>Rounds that ended on a repeated wrong tap.</summary>
    public int RoundsLost { get; private set; }

    public VozaRuvevPlayer(Main game) => _game = game;

    private IEnumerable<Answer> Buttons => _game.answers.Where(a => a.GameObject.ActiveInHierarchy);

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && _game.answerTween is { Enabled: false, Factor: >= 1f }
        && _game.answerPanel is { Alpha: >= 1f } && Buttons.Any() && Buttons.All(a => a.Touchable);

    public bool Answer(TestHost host, bool right)
    {
        var shown = _game.bubble?.Text ?? "";
        var buttons = Buttons.ToList();
        var solved = DefinitionSolver.Solve(shown, buttons.Select(b => b.Text), _vocabulary);
        var pick = right
            ? buttons.FirstOrDefault(b => solved.Contains(b.Text))
            : _wrongBefore is { } before && before.Bubble == shown && buttons.Contains(before.Button)
                ? before.Button
                : buttons.FirstOrDefault(b => !solved.Contains(b.Text));
        // No such button (no wrong one left, or no definition matched): the other answer is given instead.
        var asked = pick != null;
        pick ??= right ? buttons.FirstOrDefault(b => !solved.Contains(b.Text)) : buttons.FirstOrDefault(b => solved.Contains(b.Text));
        if (pick == null) return false;
        if (asked != right)
        {
            if (_wrongBefore?.Button == pick && _wrongBefore?.Bubble == shown) RoundsLost++;
            _wrongBefore = (shown, pick);
        }
        host.Tap(pick.GameObject);
        host.Step();
        return asked;
    }
}
