using System.Numerics;
using Games.VelmarisFair;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Testing;
using Mindorra.Platform.Time;
using Mindorra.Tests.GameKit;
using static Mindorra.GameFramework;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Plays the fair from the screen. A kid is blowing a balloon when its picture is the standing "_top" one and its whole
/// balloon shows; it sits when its seated picture shows with no balloon. Right taps a blowing kid's balloon, wrong taps
/// a sitting kid's cab where nothing lies over it. When an arrow shows under the wheel it first swipes across the hub the
/// way the arrow points (left for the clockwise arrow).
/// </summary>
public sealed class VelmarisFairPlayer : IAutoPlayer
{
    /// <summary>Frames between two taps, so each is seen through before the next.</summary>
    private const int PauseFrames = 8;
    public const float SwipeLength = 120f;

    private readonly VelmarisFair _game;
    private int _lastTapFrame = -1000;
    public int Swipes { get; private set; }

    public VelmarisFairPlayer(VelmarisFair game) => _game = game;

    private IEnumerable<FerrisWheelKid> Kids => _game._ferrisWheel!.cabs.Select(c => c.kid!);

    /// <summary>Kids shown standing with their whole balloon up.</summary>
    public List<FerrisWheelKid> Blowing() => Kids.Where(k =>
        k._sprite!.SpriteName.EndsWith("_top", StringComparison.Ordinal)
        && k._balloonSprite is { Enabled: true } b && b.FinalAlpha > 0.95f && !b.SpriteName.EndsWith("_burst", StringComparison.Ordinal)).ToList();

    /// <summary>Kids shown seated with no balloon, whose cab takes a tap on its centre.</summary>
    public List<FerrisWheelKid> Sitting() => Kids.Where(k =>
        !k._sprite!.SpriteName.EndsWith("_top", StringComparison.Ordinal)
        && k._balloonSprite!.FinalAlpha < 0.05f
        && Body(k) is { } body && KitInput.ObjectUnder(TestHost.ScreenPointOf(body)) == body).ToList();

    private static Mindorra.Platform.Scene.GameObject? Body(FerrisWheelKid kid) => kid.Transform.Parent?.Find("Cab Body")?.GameObject;

    /// <summary>The arrow on screen: the way the wheel is asked to turn, or none.</summary>
    public FerrisWheel.Rotation ArrowShown()
    {
        if (Shown(_game._clockwiseSpriteTween)) return FerrisWheel.Rotation.Clockwise;
        if (Shown(_game._counterClockwiseSpriteTween)) return FerrisWheel.Rotation.CounterClockwise;
        return FerrisWheel.Rotation.Stopped;
    }

    private static bool Shown(Mindorra.Platform.Kit.TweenAlpha? fade) =>
        fade?.GameObject.GetComponent<KitSprite>() is { } s && s.FinalAlpha > 0.95f && fade.Direction == TweenDirection.Forward;

    public bool ReadyForAnswer =>
        _game.currentState == TestState.AwaitingInput && GameTime.FrameCount - _lastTapFrame >= PauseFrames
        && (Blowing().Count > 0 || ArrowShown() != FerrisWheel.Rotation.Stopped);

    public bool Answer(TestHost host, bool right)
    {
        if (ArrowShown() is var arrow and not FerrisWheel.Rotation.Stopped) Swipe(host, arrow);
        if (right)
        {
            host.StepUntil(() => _game.currentState == TestState.GameComplete || _game.currentState == TestState.AwaitingInput && Blowing().Count > 0,
                60 * 15, "a balloon to grow");
            if (_game.currentState == TestState.GameComplete) return true;
            Tap(host, Blowing()[0]._balloonSprite!.GameObject);
            return true;
        }
        host.StepUntil(() => _game.currentState == TestState.GameComplete || _game.currentState == TestState.AwaitingInput && Sitting().Count > 0,
            60 * 15, "a sitting kid");
        if (_game.currentState == TestState.GameComplete) return true;
        Tap(host, Body(Sitting()[0])!);
        return true;
    }

    private void Tap(TestHost host, Mindorra.Platform.Scene.GameObject target)
    {
        _lastTapFrame = GameTime.FrameCount;
        host.Tap(target);
    }

    /// <summary>Across the hub, the way the arrow points.</summary>
    private void Swipe(TestHost host, FerrisWheel.Rotation arrow)
    {
        var hub = TestHost.ScreenPointOf(_game._ferrisWheel!.Transform.Find("Rim")!.GameObject);
        var dx = arrow == FerrisWheel.Rotation.Clockwise ? -SwipeLength : SwipeLength;
        host.Drag(hub, hub + new Vector2(dx, 0), steps: 6);
        Swipes++;
        host.Step(2);
    }
}
