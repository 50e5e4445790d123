using System.Globalization;
using System.Text.RegularExpressions;
using Games.CubeCount;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the cube-counting game from the screen: it counts the cubes the 3-D view drew on the tray in the last frame
/// and reads the numbers on the answer buttons once the row has slid in. Right: it taps the button of its count; wrong:
/// another one.
/// </summary>
public sealed partial class CubeCountPlayer : IAutoPlayer
{
    private readonly CubeCount _game;
    private float _answeredAt = float.NegativeInfinity;

    public CubeCountPlayer(CubeCount game) => _game = game;

    [GeneratedRegex(@"^\d\d \d\d \d\d$")]
    private static partial Regex CubeName();

    /// <summary>The 3-D view's frame in the last draw list.</summary>
    public static Scene3DFrame? ShownFrame(DrawList list) =>
        list.Commands.Where(c => c.Kind == DrawKind.Scene3D).Select(c => c.Scene3D).LastOrDefault();

    /// <summary>The cubes drawn standing on the tray (above its underside and within its edges).</summary>
    public static int CountOnTray(Scene3DFrame frame) =>
        frame.Boxes.Count(b => b.Tag != null && CubeName().IsMatch(b.Tag) && b.Center.Y > -0.5f && b.Center.Y < 12f
                               && MathF.Sqrt(b.Center.X * b.Center.X + b.Center.Z * b.Center.Z) < CubeCountLayout.TraySize.X * 0.75f);

    private static List<(CubeCountAnswer Button, int Value)> Buttons(CubeCount game) =>
        game.answers.Where(a => a.text != null && int.TryParse(a.text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            .Select(a => (a, int.Parse(a.text!.Text, CultureInfo.InvariantCulture))).ToList();

    private bool RowInView => _game.answersTween is { } t && !t.Enabled && t.Transform.LocalPosition == t.To;

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && RowInView && GameTime.Time - _answeredAt > 0.2f && Buttons(_game).Count > 1;

    public bool Answer(TestHost host, bool right)
    {
        if (ShownFrame(host.LastDrawList) is not { } frame) return false;
        var count = CountOnTray(frame);
        var buttons = Buttons(_game);
        var pick = right ? buttons.FirstOrDefault(b => b.Value == count) : buttons.FirstOrDefault(b => b.Value != count);
        if (pick.Button == null) return false;
        _answeredAt = GameTime.Time;
        host.Tap(pick.Button.GameObject);
        host.Step();
        return true;
    }
}
