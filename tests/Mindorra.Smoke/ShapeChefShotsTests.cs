/*
 * Plays a session of the cake-order game by handing the shared Session helper two callbacks, one
 * that tells when a tap can be made and one that makes it. Both rest on Tap, which looks only at
 * cakes that are active and fully opaque.
 */
using Games.ShapeChef;
using static Mindorra.GameFramework;

namespace Mindorra.Smoke;

/// <summary>The cake-order game in a real window: pre-game panel, slides, a full tray with orders sliding, a wrong tap and the results.</summary>
[Collection(WindowCollection.Name)]
public class ShapeChefShotsTests(SharedWindow shared)
{
    private static bool Shown(BaseCake c) => c.GameObject.ActiveInHierarchy && c.cake is { Alpha: >= 0.999f };

    /// <summary>
    /// A cake is right when some shown order has the same Look; the result is null when no cake of
    /// the wanted kind is there.
    /// </summary>
    private static BaseCake? Tap(Main g, bool right) =>
        g.cakes.Where(Shown).FirstOrDefault(t => g.answerCakes.Where(Shown).Any(o => o.Look == t.Look) == right);

    [Fact]
    [Trait("Category", "Window")]
    public void A_short_session_in_a_window_saves_its_screenshots()
    {
        using var shots = new GameShots(shared, "shapechef");
        shots.Session<Main>(Main.SceneName, lastLevel: 30,
            g => g.currentState == TestState.AwaitingInput && g.questionTween is { Enabled: false } && g.chef?.sprite?.SpriteName == Chef.Plain
                 && g.currentAnswers.Count >= 2 && Tap(g, true) != null,
            (g, right) =>
            {
                // If every shown cake fits an order, a wrong tap cannot be made, so a right one is
                // made instead.
                if ((Tap(g, right) ?? Tap(g, !right)) is { } cake) g.CakeClickedHandler(cake.GameObject);
            }, seconds: 20f);
    }
}
