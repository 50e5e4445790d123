using Games.SpottyRecall;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the spot-recall game from the screen: while the spots show it notes each one as it comes into view, with the
/// number and colour drawn on it; when they come back it reads the task from the prompt and taps the spot that showed the
/// number, the spot that had the colour (named by the colour table's texts), the numbers in the order seen, or the spots
/// in the order seen. A wrong answer is one tap on a spot that is not the next answer.
/// </summary>
public sealed class SpottyRecallPlayer : IAutoPlayer
{
    private readonly SpottyRecall _game;
    private int _frame, _answeredAt = -10;

    /// <summary>The spots of this round in the order they came into view, with the number and colour they showed.</summary>
    public readonly List<(SpottySpot Spot, string Number, Color Tint)> Seen = new();
    /// <summary>The task of every answer given, as the prompt named it.</summary>
    public readonly List<string> Tasks = new();

    public SpottyRecallPlayer(SpottyRecall game)
    {
        _game = game;
        PlayerEyes.Open(Look);
    }

    private List<SpottySpot> Visible => _game.allSpots.Where(s => s.GameObject.ActiveInHierarchy && s.Alpha > 0.5f).ToList();
    private List<SpottySpot> Tappable => _game.allSpots.Where(s => s.Tappable && s.Alpha > 0.05f).ToList();

    private void Look()
    {
        _frame++;
        if (_game.currentState == TestState.Transitioning) Seen.Clear();
        if (_game.currentState != TestState.AwaitingInput) return;
        foreach (var spot in Visible)
            if (!spot.Tappable && Seen.All(s => s.Spot != spot)) Seen.Add((spot, spot.ShownNumber, spot.Tint));
    }

    private static string Text(string key) => LocalizationManager.Get(SpottyRecall.PromptPrefix + key);

    /// <summary>The task the prompt names: "SN", "SC", "OON", "OOA", or null while it names none.</summary>
    public string? Task
    {
        get
        {
            var p = _game.Prompt;
            if (p.StartsWith(Text("SN1")) && p.EndsWith(Text("SN2")) && p != Text("SN1")) return "SN";
            if (p.StartsWith(Text("SC1")) && p.EndsWith(Text("SC2")) && p != Text("SC1")) return "SC";
            if (p == Text("OON1")) return "OON";
            if (p == Text("OOA1")) return "OOA";
            return null;
        }
    }

    public bool ReadyForAnswer =>
        _game.currentState == TestState.CorrectAnswer && Task != null && Seen.Count > 0 && Tappable.Count > 0 && _frame - _answeredAt >= 2;

    /// <summary>The spot the next tap must hit, from what was seen and what is shown; null when the player cannot tell.</summary>
    public SpottySpot? Next()
    {
        var tappable = Tappable;
        var p = _game.Prompt;
        switch (Task)
        {
            case "SN":
                var number = p[Text("SN1").Length..^Text("SN2").Length];
                return Seen.FirstOrDefault(s => s.Number == number).Spot is { } n && tappable.Contains(n) ? n : null;
            case "SC":
                var name = p[Text("SC1").Length..^Text("SC2").Length];
                return Seen.FirstOrDefault(s => ColourWords.Names(name, s.Tint)).Spot is { } c && tappable.Contains(c) ? c : null;
            case "OON":
                foreach (var seen in Seen)
                    if (tappable.FirstOrDefault(t => t.ShownNumber == seen.Number) is { } showing) return showing;
                return null;
            case "OOA":
                return Seen.Select(s => s.Spot).FirstOrDefault(tappable.Contains);
            default:
                return null;
        }
    }

    public bool Answer(TestHost host, bool right)
    {
        var task = Task!;
        Tasks.Add(task);
        var next = Next();
        _answeredAt = _frame;
        if (!right || next == null)
        {
            var other = Tappable.FirstOrDefault(s => s != next);
            if (other == null) return false;
            host.Tap(other.GameObject);
            host.Step();
            _answeredAt = _frame;
            return !right;
        }
        // A right answer is the whole task: in the order tasks every spot in turn.
        while (next != null && _game.currentState == TestState.CorrectAnswer)
        {
            host.Tap(next.GameObject);
            host.Step();
            next = task is "OON" or "OOA" ? Next() : null;
        }
        _answeredAt = _frame;
        return true;
    }
}
