using Games.ShapeChef;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays Shape Chef from the screen: it compares the pictures and the size of the orders fully shown on the track with
/// the tray cakes fully shown, and taps a tray cake identical to one of them (a right answer), or one that equals no
/// order on the track (a wrong one). It waits for the chef's plain face between taps, the face every tap changes. At
/// the answer numbered <see cref="SlideOutAt"/> it asked to answer wrong, it taps nothing and lets an order slide out.
/// </summary>
public sealed class ShapeChefPlayer(Main game) : IAutoPlayer
{
    /// <summary>The answer (from 0) at which, asked for a wrong one, the player lets an order slide out instead; −1 never.</summary>
    public int SlideOutAt { get; init; } = -1;

    /// <summary>Orders the player let slide out.</summary>
    public int SlidOut { get; private set; }

    private int _answers;

    private static bool FullyShown(BaseCake cake) => cake.GameObject.ActiveInHierarchy && cake.cake is { Alpha: >= 0.999f };

    /// <summary>The orders on the track as drawn: fully shown ones, and every one that shows at all.</summary>
    public IEnumerable<BaseCake> ShownOrders => game.answerCakes.Where(FullyShown);
    private IEnumerable<BaseCake> AnyOrders => game.answerCakes.Where(c => c.GameObject.ActiveInHierarchy && c.IsVisible);
    /// <summary>The tray cakes fully shown once the tray has come to rest on the screen.</summary>
    public IEnumerable<BaseCake> ShownTray => TrayAtRest ? game.cakes.Where(c => FullyShown(c) && OnScreen(c)) : [];

    private bool TrayAtRest => game.questionTween is not { Enabled: true };

    private static bool OnScreen(BaseCake cake) =>
        TestHost.ScreenPointOf(cake.GameObject) is { X: > 0 and < 540, Y: > 0 and < 960 };

    private string Face => game.chef?.sprite?.SpriteName ?? "";

    public bool ReadyForAnswer =>
        game.currentState == TestState.AwaitingInput && Face == Chef.Plain && ShownOrders.Any() && ShownTray.Any();

    /// <summary>A tray cake identical to an order fully shown on the track, if the tray shows one.</summary>
    public BaseCake? Serving() => ShownTray.FirstOrDefault(t => ShownOrders.Any(o => o.Look == t.Look));

    /// <summary>A tray cake equal to no order showing on the track, if the tray shows one.</summary>
    public BaseCake? ServingNone() => ShownTray.FirstOrDefault(t => !AnyOrders.Any(o => o.Look == t.Look));

    public bool Answer(TestHost host, bool right)
    {
        var index = _answers++;
        if (!right && index == SlideOutAt)
        {
            host.StepUntil(() => Face == "Chef_sad", 60 * 30, "an order to slide out");
            SlidOut++;
            return true;
        }
        BaseCake? wanted = null, other = null;
        host.StepUntil(() =>
        {
            wanted = right ? Serving() : ServingNone();
            other = right ? ServingNone() : Serving();
            return wanted != null || other != null;
        }, 60, "a tray cake to tap");
        host.Tap((wanted ?? other)!.GameObject);
        return wanted != null;
    }
}
