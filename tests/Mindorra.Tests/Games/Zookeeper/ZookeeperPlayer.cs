using Games.Zookeeper;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays Zookeeper as a person does: it reads the poster's pictures, then watches every animal that appears. One that
/// appears at a gate is walking in, one that appears on its spot is walking out; if its picture is on the poster the
/// count goes up or down. When the buttons come it taps its count (wrong: one more, or one less) and counts the next
/// round from nothing.
/// </summary>
public sealed class ZookeeperPlayer : IAutoPlayer
{
    private readonly Zookeeper _game;
    private readonly HashSet<ZookeeperAnimal> _seen = new();
    private HashSet<string> _named = new();
    public int Count { get; private set; }

    public ZookeeperPlayer(Zookeeper game)
    {
        _game = game;
        PlayerEyes.Open(Look);
    }

    private void Look()
    {
        var poster = _game._poster!.Shown.ToHashSet();
        if (poster.Count > 0 && !poster.SetEquals(_named) && _game.currentState == TestState.ShowingTest)
        {
            _named = poster;
            Count = 0;
        }
        foreach (var animal in _game._animals)
        {
            if (!animal.visible)
            {
                _seen.Remove(animal);
                continue;
            }
            if (!_seen.Add(animal) || _game.currentState != TestState.ShowingTest) continue;
            if (!_named.Contains(animal._sprite!.SpriteName)) continue;
            var atSpot = animal.Transform.LocalPosition.Length() < 5f;
            Count += atSpot ? -1 : 1;
        }
    }

    private IEnumerable<KitSprite> Buttons => _game._answers.Where(b => b.GameObject.ActiveInHierarchy);

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && _game._answerGridTween is { Factor: >= 1f } && Buttons.Any();

    private static int Number(KitSprite button) => int.Parse(button.GameObject.GetComponentInChildren<KitLabel>()!.Text, System.Globalization.CultureInfo.InvariantCulture);

    public bool Answer(TestHost host, bool right)
    {
        var buttons = Buttons.ToList();
        var want = right ? Count : buttons.Any(b => Number(b) == Count + 1) ? Count + 1 : Count - 1;
        var button = buttons.FirstOrDefault(b => Number(b) == want);
        if (button == null) return false;
        host.Tap(button.GameObject);
        // The next round's zoo starts empty, under the same poster or another one.
        Count = 0;
        return true;
    }
}
