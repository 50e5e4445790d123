/*
 * Assembles the game's top bar as a node tree and returns the TopGamePanel that drives it. Create
 * lays out the card and buttons, while the Build helpers each make one widget and keep references
 * to the labels that change. Widgets and root are left inactive:
 * TopGamePanel.SelectAndActivateWidgets later makes the counters and turns on the widgets the
 * session needs. Only the pause button takes the accent colour.
 */
using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.UI.Game_panels;

/// <summary>
/// Builds the top bar of a game scene: a white rounded card along the top with the round pause button on the
/// left (and the skip and reset buttons beside it, hidden until a game uses them), the time or round pill in
/// the middle and the score on the right. The bar starts hidden, as the session life cycle expects.
/// </summary>
public static class TopGamePanelFactory
{
    /// <summary>
    /// Also sets the slide-in distance in TopGamePanel: the bar rests at -14 and starts 88 + 30 =
    /// 118 higher, at 104, so its lower edge begins 16 units above the root's top.
    /// </summary>
    public const float BarHeight = 88f;

    public static TopGamePanel Create(Transform canvasRoot, Color? accent = null)
    {
        var color = accent ?? GameUi.Accent;
        var root = GameUi.Node("Top Game Panel", canvasRoot, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(540, BarHeight + 28));
        // Stretches the root across the canvas. With split anchors SizeDelta.x is added to the
        // parent's width, so it must be reset to 0; the 540 given above would make the root that
        // much too wide. The height of 88 + 28 leaves 14 units above and below the bar.
        root.AnchorMin = new Vector2(0f, 1f);
        root.AnchorMax = new Vector2(1f, 1f);
        root.SizeDelta = new Vector2(0, BarHeight + 28);

        var bar = GameUi.Node("Bar", root, new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(516, BarHeight));
        GameUi.DropShadow(root, bar, 28f);
        GameUi.Rounded(bar, GameUi.Card, 28f);

        var panel = root.GameObject.AddComponent<TopGamePanel>();
        panel.slideRoot = bar;
        panel.pauseButton = GameUi.RoundButton("Pause Button", bar, new Vector2(0f, 0.5f), new Vector2(14, 0), 60f, color, "ui/game/pause.svg");
        panel.skipRoundButton = GameUi.RoundButton("Skip Round Button", bar, new Vector2(0f, 0.5f), new Vector2(84, 0), 48f, Color.FromHex("#ffa64d"), "ui/game/skip.svg");
        panel.resetRoundButton = GameUi.RoundButton("Reset Round Button", bar, new Vector2(0f, 0.5f), new Vector2(140, 0), 48f, Color.FromHex("#29a8e6"), "ui/game/reset.svg");
        // Added after the button itself, the order ButtonClickBehavior relies on. It gathers the
        // object's two-state looks at first use and keeps that list, so looks added later would
        // not switch.
        foreach (var b in new[] { panel.pauseButton, panel.skipRoundButton, panel.resetRoundButton })
            b.GameObject.AddComponent<ButtonClickBehavior>();
        // AddSkipButtonAction and AddResetButtonAction show these again when a game supplies an
        // action.
        panel.skipRoundButton.GameObject.SetActive(false);
        panel.resetRoundButton.GameObject.SetActive(false);

        panel.timeUiWidget = BuildTime(bar, out var timePill);
        // The whole pill is the pulse target, so background and digits scale together in the last
        // seconds.
        panel.timeRoot = timePill;
        panel.roundUiWidget = BuildRounds(bar);
        panel.scoreUiWidget = BuildScore(bar);
        // The time and round pills occupy the same central spot and must not be active together;
        // SelectAndActivateWidgets turns on one of them, plus the score.
        panel.timeUiWidget.ActivateWidget(false);
        panel.roundUiWidget.ActivateWidget(false);
        panel.scoreUiWidget.ActivateWidget(false);

        root.GameObject.SetActive(false);
        return panel;
    }

    private static RectTransform Pill(string name, RectTransform bar)
    {
        var pill = GameUi.Node(name, bar, new Vector2(0.5f), Vector2.Zero, new Vector2(150, 58));
        // A radius of 29 is half the height of 58, giving fully round ends.
        GameUi.Rounded(pill, GameUi.Ink, 29f);
        return pill;
    }

    private static TimeUiWidget BuildTime(RectTransform bar, out RectTransform pill)
    {
        pill = Pill("Time", bar);
        var widget = pill.GameObject.AddComponent<TimeUiWidget>();
        // Minutes are right-aligned and end at -6, seconds are left-aligned and start at 9, so the
        // digits stay beside the colon whatever their width.
        widget.timeMinutes = GameUi.Label(GameUi.Node("Minutes", pill, new Vector2(0.5f), new Vector2(-6, 2), new Vector2(60, 50), new Vector2(1f, 0.5f)), "00", Fonts.Heading, 34, Color.White, TextAnchor.MiddleRight);
        widget.timeSeparator = GameUi.Label(GameUi.Node("Separator", pill, new Vector2(0.5f), new Vector2(0, 4), new Vector2(16, 50)), ":", Fonts.Heading, 32, Color.White);
        widget.timeSeconds = GameUi.Label(GameUi.Node("Seconds", pill, new Vector2(0.5f), new Vector2(9, 2), new Vector2(60, 50), new Vector2(0f, 0.5f)), "00", Fonts.Heading, 34, Color.White, TextAnchor.MiddleLeft);
        return widget;
    }

    private static RoundUiWidget BuildRounds(RectTransform bar)
    {
        var pill = Pill("Rounds", bar);
        var widget = pill.GameObject.AddComponent<RoundUiWidget>();
        // The starting texts are replaced as soon as a round session begins, because
        // SelectAndActivateWidgets runs changeRoundAction once itself. The slash never changes, so
        // the widget keeps no reference to it.
        widget.roundCurrent = GameUi.Label(GameUi.Node("Current", pill, new Vector2(0.5f), new Vector2(-9, 2), new Vector2(60, 50), new Vector2(1f, 0.5f)), "1", Fonts.Heading, 34, Color.White, TextAnchor.MiddleRight);
        GameUi.Label(GameUi.Node("Slash", pill, new Vector2(0.5f), new Vector2(0, 1), new Vector2(16, 50)), "/", Fonts.Heading, 26, Color.White.WithAlpha(0.55f));
        widget.roundMax = GameUi.Label(GameUi.Node("Max", pill, new Vector2(0.5f), new Vector2(9, 0), new Vector2(60, 50), new Vector2(0f, 0.5f)), "0", Fonts.Heading, 26, Color.White.WithAlpha(0.8f), TextAnchor.MiddleLeft);
        return widget;
    }

    private static ScoreUiWidget BuildScore(RectTransform bar)
    {
        var holder = GameUi.Node("Score", bar, new Vector2(1f, 0.5f), new Vector2(-22, 0), new Vector2(130, 66));
        var widget = holder.GameObject.AddComponent<ScoreUiWidget>();
        GameUi.Label(GameUi.Node("Caption", holder, new Vector2(1f, 1f), new Vector2(0, -2), new Vector2(130, 18)), "SCORE", Fonts.Bold, 14, GameUi.Muted, TextAnchor.MiddleRight);
        // Starts at "0" to match a new ScoreManager, whose callback first runs on the first
        // AddScore. It passes on the rounded score, so 14 points arrive as 10.
        widget.score = GameUi.Label(GameUi.Node("Value", holder, new Vector2(1f, 0f), new Vector2(0, 2), new Vector2(130, 44)), "0", Fonts.Heading, 34, GameUi.Ink, TextAnchor.MiddleRight);
        return widget;
    }
}
