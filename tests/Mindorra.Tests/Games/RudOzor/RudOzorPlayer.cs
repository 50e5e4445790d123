using System.Numerics;
using Games.RudOzor;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the baggage hall from the screen: it reads the wanted bags off the key board, looks which bag pictures lie well
/// inside each handler's circle, and taps a handler whose circle holds one wanted bag (a right grab) or, on purpose, one
/// holding a single unwanted bag and nothing wanted (a wrong grab).
/// </summary>
public sealed class RudOzorPlayer : IAutoPlayer
{
    /// <summary>A bag counts as inside a circle within this share of its radius, so it is still there when the tap lands.</summary>
    private const float Inside = 0.75f;
    /// <summary>Frames between two taps, so each grab is seen through before the next.</summary>
    private const int PauseFrames = 12;

    private readonly RudOzor _game;
    private int _lastTapFrame = -1000;

    public RudOzorPlayer(RudOzor game) => _game = game;

    /// <summary>The bag pictures the key board shows.</summary>
    public HashSet<string> WantedPictures() => _game.keyPanel!.ShownPictures.ToHashSet();

    /// <summary>Handlers shown in full, each with the pictures of the bags inside its circle.</summary>
    public List<(ClickHandler Handler, List<string> Bags)> Zones()
    {
        var bags = SceneObject.FindObjectsOfType<Bag>()
            .Where(b => b.GameObject.ActiveInHierarchy && b.sprite is { } s && s.FinalAlpha > 0.99f && b.Transform.Position.Y > -900f)
            .Select(b => (Picture: b.sprite!.SpriteName, At: Flat(b.sprite!.Transform.Position))).ToList();
        return _game.clickHandlers
            .Where(h => h.GameObject.ActiveInHierarchy && h.circle is { } c && c.FinalAlpha > 0.99f)
            .Select(h =>
            {
                var circle = h.circle!;
                var centre = Flat(circle.Transform.Position);
                var radius = circle.Width / 2f * circle.Transform.LossyScale.X * Inside;
                return (h, bags.Where(b => Vector2.Distance(b.At, centre) <= radius).Select(b => b.Picture).ToList());
            }).ToList();
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private ClickHandler? RightPick(HashSet<string> wanted) =>
        Zones().FirstOrDefault(z => z.Bags.Count(wanted.Contains) == 1).Handler;

    private ClickHandler? WrongPick(HashSet<string> wanted) =>
        Zones().FirstOrDefault(z => z.Bags.Count == 1 && !wanted.Contains(z.Bags[0])).Handler;

    public bool ReadyForAnswer
    {
        get
        {
            if (_game.currentState != TestState.AwaitingInput || GameTime.FrameCount - _lastTapFrame < PauseFrames) return false;
            var wanted = WantedPictures();
            return RightPick(wanted) != null || WrongPick(wanted) != null;
        }
    }

    public bool Answer(TestHost host, bool right)
    {
        var wanted = WantedPictures();
        var pick = right ? RightPick(wanted) : WrongPick(wanted);
        var answered = right;
        if (pick == null)
        {
            pick = right ? WrongPick(wanted) : RightPick(wanted);
            answered = !right;
        }
        _lastTapFrame = GameTime.FrameCount;
        host.Tap(pick!.circle!.GameObject);
        return answered == right;
    }
}
