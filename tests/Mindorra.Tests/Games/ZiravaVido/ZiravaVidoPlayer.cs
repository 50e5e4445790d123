using System.Globalization;
using Games.ZiravaVido;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// The ride's automatic player, playing from the screen: it reads the rule in the prompt line, looks at the shapes on the
/// nearest fence ahead of the horse (their pictures and colours), judges them by the rule and taps Jump or Go round,
/// for the right answer or, on purpose, the wrong one.
/// </summary>
public sealed class ZiravaVidoPlayer : IAutoPlayer
{
    private readonly Main game;
    private readonly HashSet<GameObject> _answered = new();
    private static readonly ShapeTable Table = ShapeTable.Load();

    public ZiravaVidoPlayer(Main game) => this.game = game;

    /// <summary>The rule as the prompt reads: the kind's picture and the colour it names (null for any) and the count.</summary>
    public static (string? Picture, Color? Colour, int Count)? ReadRule(string prompt)
    {
        var count = 1;
        var text = prompt;
        var space = prompt.IndexOf(' ');
        if (space > 0 && int.TryParse(prompt[..space], NumberStyles.None, CultureInfo.InvariantCulture, out var n))
        {
            count = n;
            text = prompt[(space + 1)..];
        }
        var prefix = count >= 2 ? "Prompt_ZiravaVido_or_more_" : "Prompt_ZiravaVido_any_";
        foreach (var colour in Table.colorNames.Append(null))
            foreach (var token in Table.tokenShapeNames.Append(null))
            {
                if (colour == null && token == null) continue;
                var word = token == null ? null : HurdleRules.KindWord(token);
                var key = colour == null ? prefix + word : token == null ? prefix + colour + "_shape" : prefix + colour + "_" + word;
                if (LocalizationManager.Get(key) != text) continue;
                var kind = token == null ? null : HurdleRules.PictureOf(Table.shapeNames[Array.IndexOf(Table.tokenShapeNames, token)]);
                Color? shade = colour == null ? null : Table.colors[Array.IndexOf(Table.colorNames, colour)];
                return (kind, shade, count);
            }
        return null;
    }

    /// <summary>The nearest fence on screen that the horse has yet to reach.</summary>
    public ZiravaVidoHurdle? NextFence()
    {
        var horse = game._horse!.Transform.Position.X + ZiravaVidoLayout.HorseHitCentre.X;
        return SceneObject.FindObjectsOfType<ZiravaVidoHurdle>()
            .Where(h => h.GameObject.ActiveInHierarchy && h != game._defaultHurdle)
            .Where(h => h.Transform.Position.X - ZiravaVidoLayout.FenceHitSize.X > horse && h.Transform.Position.X < 330f)
            .OrderBy(h => h.Transform.Position.X)
            .FirstOrDefault();
    }

    /// <summary>The shapes the fence's board shows: picture and colour of each.</summary>
    public static List<(string Picture, Color Colour)> ShapesOn(ZiravaVidoHurdle fence) =>
        fence.GetComponentsInChildren<ZiravaVidoShape>()
            .Select(s => s.GetComponent<KitSprite>()!)
            .Select(s => (s.SpriteName, s.Color)).ToList();

    /// <summary>Whether a fence's shapes fit the rule the prompt shows.</summary>
    public bool FitsRule(ZiravaVidoHurdle fence)
    {
        var rule = ReadRule(game.Prompt) ?? throw new InvalidOperationException($"the prompt '{game.Prompt}' reads as no rule");
        var shapes = ShapesOn(fence);
        if (shapes.Count < rule.Count) return false;
        var meeting = shapes.Count(s => (rule.Picture == null || s.Picture == rule.Picture) && (rule.Colour is not { } c || Close(s.Colour, c)));
        return meeting >= rule.Count;
    }

    private static bool Close(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.02f;

    /// <summary>The horse runs in its lane (a running picture at the lane's height), so it can take a request.</summary>
    private bool HorseRunsInLane =>
        game._horse!.Frame.StartsWith(ZiravaVidoLayout.WalkPrefix, StringComparison.Ordinal)
        && MathF.Abs(game._horse.Transform.Position.Y - ZiravaVidoLayout.LaneY) < 1f;

    private KitSprite JumpButton => game._buttonTweens[0].GameObject.GetComponent<KitSprite>()!;
    private KitSprite AvoidButton => game._buttonTweens[1].GameObject.GetComponent<KitSprite>()!;

    public bool ReadyForAnswer =>
        game.currentState == TestState.AwaitingInput && HorseRunsInLane
        && JumpButton.GetComponent<HitArea>()!.Enabled && NextFence() is { } fence && !_answered.Contains(fence.GameObject);

    public bool Answer(TestHost host, bool right)
    {
        var fence = NextFence()!;
        _answered.Add(fence.GameObject);
        var jump = FitsRule(fence) == right;
        host.Tap((jump ? JumpButton : AvoidButton).GameObject);
        return true;
    }
}
