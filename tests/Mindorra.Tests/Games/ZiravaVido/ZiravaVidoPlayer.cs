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

    public ZiravaVidoPlayer(Main game) => this.game = game;

    /// <summary>
    /// The rule as the prompt reads ("Any red circle? Jump!", "3 or more shapes? Jump!"): the kind word its picture's
    /// name carries (null for any shape), the colour word (null for any colour) and the count.
    /// </summary>
    public static (string? Kind, string? Colour, int Count)? ReadRule(string prompt)
    {
        var question = prompt.IndexOf('?');
        if (question < 0) return null;
        var words = prompt[..question].ToLowerInvariant().Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        var count = 1;
        if (words.Count > 0 && int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var n))
        {
            count = n;
            words.RemoveAt(0);
        }
        if (words.Count == 0) return null;
        var kind = count >= 2 && words[^1].EndsWith('s') ? words[^1][..^1] : words[^1];
        var colour = words.Count >= 2 && ColourWordsAsked.Contains(words[^2]) ? words[^2] : null;
        return (kind == "shape" ? null : kind, colour, count);
    }

    private static readonly string[] ColourWordsAsked = ["red", "orange", "yellow", "green", "blue", "pink"];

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
        var meeting = shapes.Count(s => (rule.Kind == null || PictureKind(s.Picture) == rule.Kind) && (rule.Colour == null || ColourWords.Names(rule.Colour, s.Colour)));
        return meeting >= rule.Count;
    }

    /// <summary>The kind a shape's picture shows, from its name ("icon_star" is a star).</summary>
    private static string PictureKind(string picture) => picture[(picture.LastIndexOf('_') + 1)..].ToLowerInvariant();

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
