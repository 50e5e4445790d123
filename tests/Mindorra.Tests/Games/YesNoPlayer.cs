using System.Text.RegularExpressions;
using Mindorra.GameSetup;
using Mindorra.Platform.Testing;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GameKit;

/// <summary>
/// The automatic player of a yes-or-no game: once the game waits and the buttons stand up and take presses, it asks
/// <paramref name="seesYes"/> what the screen shows and taps Yes or No, right or wrong on purpose.
/// <paramref name="look"/> runs every frame (see <see cref="PlayerEyes"/>), so the player can remember what was shown.
/// </summary>
public class YesNoPlayer : IAutoPlayer
{
    private readonly GameFramework game;
    private readonly Func<YesNoAnswer> buttons;
    private readonly Func<bool> seesYes;

    public YesNoPlayer(GameFramework game, Func<YesNoAnswer> buttons, Func<bool> seesYes, Action? look = null)
    {
        (this.game, this.buttons, this.seesYes) = (game, buttons, seesYes);
        if (look != null) PlayerEyes.Open(look);
    }

    public bool ReadyForAnswer =>
        game.currentState == TestState.AwaitingInput && buttons() is { Touchable: true, IsUp: true };

    public virtual bool Answer(TestHost host, bool right)
    {
        var answer = buttons();
        host.Tap((seesYes() == right ? answer.yes! : answer.no!).GameObject);
        return true;
    }
}

/// <summary>
/// What a player of an n-back game keeps in mind: the pictures shown, oldest first (each as what makes two pictures "the
/// same" to the eye: the fractal, the person), and n as the prompt says it.
/// </summary>
public sealed partial class NBackMemory
{
    private readonly List<string> _shown = new();

    public IReadOnlyList<string> Shown => _shown;

    public void Saw(string identity) => _shown.Add(identity);

    public void Forget() => _shown.Clear();

    /// <summary>n as a prompt says it: the number it names ("… 2 faces back?"), or 1 when it names none ("… the face before?").</summary>
    public static int NOf(string prompt) => NumberIn().Match(prompt) is { Success: true } m ? int.Parse(m.Value) : 1;

    /// <summary>The last picture shown is the same as the one n places before it.</summary>
    public bool LastRepeats(int n) => _shown.Count > n && _shown[^1] == _shown[^(n + 1)];

    [GeneratedRegex("[0-9]+")]
    private static partial Regex NumberIn();
}
