using System.Numerics;
using Games.DudeduzIruv;
using Mindorra.Platform.Input;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;
using Keys = Mindorra.LocalizationKeys.DudeduzIruv;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The fish game's automatic player, playing from the screen: it reads the prompt line, looks at the fish in the
/// answer area (their pictures' colours and sizes), picks the one the prompt names, reads the way it faces from how it
/// is drawn and swipes over the play area that way, or, on purpose, another way (again after each hint, until the
/// wrong answer is judged).
/// </summary>
public sealed class DudeduzIruvPlayer : IAutoPlayer
{
    private readonly Main game;

    public DudeduzIruvPlayer(Main game) => this.game = game;

    /// <summary>Where swipes start: over the play area, clear of the arrows (design pixels, y down).</summary>
    public static Vector2 SwipeStart => KitSpace.WorldToDesign(new Vector3(0, -60, 0));
    public const float SwipeLength = 120f;

    /// <summary>The fish shown in the answer area: picture name, drawn size and the object.</summary>
    public List<(string Color, float Size, Fish Fish)> FishOnScreen() =>
        game.answerFishContainer!.GetComponentsInChildren<Fish>()
            .Select(f => f.GetComponent<KitSprite>()!)
            .Where(s => s.Alpha > 0f && s.HasPicture)
            .Select(s => (s.SpriteName[(s.SpriteName.IndexOf('_') + 1)..], s.Height, s.GetComponent<Fish>()!))
            .ToList();

    /// <summary>The fish the prompt names, or null when the prompt reads as none or no single fish fits it.</summary>
    public Fish? Target()
    {
        var prompt = game.Prompt;
        var verbose = LocalizationManager.Get(Keys.PromptDudeduzIruvVerbosePrefix) + " ";
        if (prompt.StartsWith(verbose, StringComparison.Ordinal)) prompt = prompt[verbose.Length..];
        var fish = FishOnScreen();
        if (fish.Count < 2) return null;
        List<(string Color, float Size, Fish Fish)> fits;
        if (prompt == LocalizationManager.Get(Keys.PromptDudeduzIruvSmallFish))
            fits = fish.Where(f => f.Size == fish.Min(o => o.Size) && fish.Count(o => o.Size == f.Size) == 1).ToList();
        else if (prompt == LocalizationManager.Get(Keys.PromptDudeduzIruvBigFish))
            fits = fish.Where(f => f.Size == fish.Max(o => o.Size) && fish.Count(o => o.Size == f.Size) == 1).ToList();
        else
        {
            // "The red fish": the words between the first and the last name the colour, as the fish's picture names it.
            var words = prompt.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var colour = words.Length >= 3 ? string.Join('_', words[1..^1]) : null;
            fits = colour == null ? [] : fish.Where(f => string.Equals(f.Color, colour, StringComparison.OrdinalIgnoreCase)).ToList();
        }
        return fits.Count == 1 ? fits[0].Fish : null;
    }

    /// <summary>The way a fish is drawn facing: its picture's nose direction on screen, to the nearest quarter turn.</summary>
    public static AnswerDirection Facing(Fish fish)
    {
        var m = fish.Transform.LocalToWorldMatrix;
        var angle = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        var quarter = ((int)MathF.Round(angle / 90f) % 4 + 4) % 4;
        return quarter switch { 0 => AnswerDirection.Right, 1 => AnswerDirection.Up, 2 => AnswerDirection.Left, _ => AnswerDirection.Down };
    }

    /// <summary>A swipe over the play area in <paramref name="direction"/>.</summary>
    public static void Swipe(TestHost host, AnswerDirection direction)
    {
        var step = direction switch
        {
            AnswerDirection.Up => new Vector2(0, -1),
            AnswerDirection.Down => new Vector2(0, 1),
            AnswerDirection.Left => new Vector2(-1, 0),
            _ => new Vector2(1, 0),
        };
        host.Drag(SwipeStart, SwipeStart + step * SwipeLength, steps: 6);
    }

    public bool ReadyForAnswer => game.currentState == TestState.AwaitingInput && Target() != null;

    public bool Answer(TestHost host, bool right)
    {
        var facing = Facing(Target()!);
        if (right)
        {
            Swipe(host, facing);
            return true;
        }
        // Wrong, and wrong again after each hint, until the game takes the wrong answer and the fish flee.
        var wrong = Enum.GetValues<AnswerDirection>().Where(d => d != facing).ToList();
        for (var attempt = 0; attempt < wrong.Count; attempt++)
        {
            Swipe(host, wrong[attempt]);
            host.StepUntil(() => game.currentState is TestState.AwaitingInput or TestState.Transitioning or TestState.Idle or TestState.GameComplete,
                60 * 5, "the hint or the flight");
            if (game.currentState != TestState.AwaitingInput) return true;
        }
        return true;
    }
}
