using System.Globalization;
using System.Numerics;
using Games.ZavovoVozir;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the number-chain game from the screen: once the board has landed and nothing moves, it reads the first number,
/// the sign and the operand shown above the globes, works the sum out, and taps the globe showing the answer (right) or
/// another globe that takes taps (wrong).
/// </summary>
public sealed class ZavovoVozirPlayer(Main game) : IAutoPlayer
{
    private IEnumerable<ZavovoVozirNumber> Globes => game.grid?.numbers.Where(g => g.GameObject.ActiveInHierarchy) ?? [];

    public bool ReadyForAnswer =>
        game.currentState == TestState.AwaitingInput
        && RowShown && !Moving(game.arithmeticText?.positionTween, game.arithmeticText?.scaleTween, game.secondOperand)
        && Globes.All(g => Still(g.Transform.LocalScale) && (g.TakesTaps || g.CurrentState == State.Correct))
        && Globes.Any(g => g.TakesTaps);

    private bool RowShown => game.inputAlphaTween?.GameObject.GetComponent<KitSprite>() is { Alpha: >= 0.99f };

    /// <summary>The sign or the operand's card is still hopping or turning over to its new face.</summary>
    private static bool Moving(params TweenComponent?[] tweens) => tweens.Any(t => t is { Enabled: true });

    private static bool Still(Vector3? scale) => scale is { } s && Vector3.DistanceSquared(s, Vector3.One) < 1e-6f;

    /// <summary>The sum on show, worked out from its three parts as drawn; null when one cannot be read.</summary>
    public int? ShownAnswer()
    {
        if (!TryRead(game.firstOperand?.ShownText, out var a) || !TryRead(game.secondOperandLabel?.Text, out var b)) return null;
        return game.arithmeticText?.Shown switch
        {
            "+" => a + b,
            "\u2212" => a - b,
            "\u00d7" => a * b,
            "\u00f7" when b != 0 => a / b,
            _ => null,
        };
    }

    private static bool TryRead(string? text, out int value) =>
        int.TryParse(text, NumberStyles.AllowThousands | NumberStyles.AllowLeadingSign, CultureInfo.CurrentCulture, out value);

    /// <summary>
    /// Taps the answer's globe or another; on a board's last step every other globe is used, so a wrong tap cannot be
    /// made: it taps the answer and says so (false), as the kit expects.
    /// </summary>
    public bool Answer(TestHost host, bool right)
    {
        var answer = ShownAnswer();
        if (answer == null) return false;
        var shown = answer.Value.ToString("N0", CultureInfo.CurrentCulture);
        var targets = Globes.Where(g => g.TakesTaps).ToList();
        var answerGlobe = targets.FirstOrDefault(g => g.ShownText == shown);
        var other = targets.FirstOrDefault(g => g.ShownText != shown);
        var pick = right ? answerGlobe ?? other : other ?? answerGlobe;
        if (pick == null) return false;
        host.Tap(pick.GameObject);
        host.Step();
        return pick == answerGlobe == right;
    }
}
