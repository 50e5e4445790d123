/*
 * Builds one play screen in code, with a background, the top bar, six tiles and a pool of score
 * marks, and draws it in two ways. BuildScene creates scene objects, so each test starts an engine
 * first: one through the headless TestHost, the other through Engine.Initialize with a Raylib
 * window. The headless test reads the text commands of the last draw list. The window test leaves
 * a picture for a person to judge, and asserts only that a display is set and the file was saved.
 */
using System.Numerics;
using Mindorra.Platform;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Time;
using Mindorra.Platform.Ui;
using Mindorra.UI.Game_panels;

namespace Mindorra.Tests.Framework;

public class TopBarLookTests
{
    /// <summary>A play screen: domain background, the top bar counting down, answer tiles and marks popping.</summary>
    private static ProbeGame BuildScene(bool rounds)
    {
        var canvas = GameUi.CreateCanvas();
        var background = GameUi.Fill("Background", canvas.Transform).GameObject.AddComponent<RawImage>();
        // The kit draws below the UI: without the UI background the widget-kit mark shows too.
        background.Enabled = Environment.GetEnvironmentVariable("MINDORRA_TOPBAR_KIT") != "1";
        background.Texture = AssetStore.LoadTexture("ui/game/backgrounds/critical-thinking.svg", 540, 960);
        var field = GameUi.Fill("Play Field", canvas.Transform);
        var game = new GameObject("game").AddComponent<ProbeGame>();
        game.topGamePanel = TopGamePanelFactory.Create(canvas.Transform);
        game.topGamePanel.ActivateGamePanel();
        // The bar runs on rounds or on a clock: (8, 0) gives a counter whose last round is 8, (0,
        // 15) a timer of 15 seconds.
        if (rounds) game.topGamePanel.SelectAndActivateWidgets(8, 0f); else game.topGamePanel.SelectAndActivateWidgets(0, 15f);
        game.topGamePanel.skipRoundButton!.GameObject.SetActive(true);
        for (var i = 0; i < 6; i++)
        {
            // Column is i % 3 and row is i / 3 in whole numbers, so x is -150, 0 or 150 and y is
            // 80 or -90; Tile 4 lands at (0, -90). The tests find tiles by these names.
            var tile = GameUi.Node("Tile " + i, field, new Vector2(0.5f), new Vector2(-150 + i % 3 * 150, 80 - i / 3 * 170), new Vector2(120, 120));
            GameUi.Rounded(tile, Color.White, 26f);
        }
        game._scorePopups = ScorePopupPool.Build(ScorePopupFactory.CreateCheckmark(field));
        return game;
    }

    [Fact]
    public void The_play_screen_draws_headless_without_errors()
    {
        using var host = Platform.Testing.TestHost.Start();
        var game = BuildScene(rounds: true);
        host.Step(2);
        game.OnScoreEvent(host.Get("Tile 0"), 40);
        game.OnScoreEvent(host.Get("Tile 4"), 0);
        host.Step(20);
        Assert.Empty(host.Errors);
        // Trimming drops padding around a label; Contains then needs the whole text to match, so
        // "8" must be a label of its own.
        var texts = host.LastDrawList.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!.Trim()).ToList();
        Assert.Contains("SCORE", texts);
        Assert.Contains("8", texts);
        Assert.Contains("10", texts); // 40 points over 8 rounds, rounded to ten
    }

    [Fact]
    [Trait("Category", "Window")]
    public void The_play_screen_in_a_window_saves_its_screenshot()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no DISPLAY: run this test under xvfb-run");
        var shot = Environment.GetEnvironmentVariable("MINDORRA_TOPBAR_SHOT") ?? Path.Combine(AppContext.BaseDirectory, "top-bar.png");
        using var window = new RaylibBackend();
        try
        {
            Engine.Initialize(new EngineOptions { Backend = window, FixedDeltaTime = 1f / 60f, ClearColor = Color.White });
            var game = BuildScene(rounds: Environment.GetEnvironmentVariable("MINDORRA_TOPBAR_ROUNDS") == "1");
            var kit = new GameObject("Kit Root");
            kit.AddComponent<Platform.Kit.KitRoot>();
            var fish = new GameObject("Fish");
            fish.Transform.SetParent(kit.Transform, false);
            fish.Transform.LocalPosition = new Vector3(0, -300, 0);
            var kitPool = ScorePopupPool.Build(ScorePopupFactory.CreateWidget(kit.Transform))!;
            for (var i = 0; i < 10; i++) Engine.Step();
            game.topGamePanel!.AddScore(1240);
            game.OnScoreEvent(GameObject.Find("Tile 1"), 40);
            for (var i = 0; i < 12; i++) Engine.Step();
            game.OnScoreEvent(GameObject.Find("Tile 3"), 0);
            kitPool[0].onScoreEvent(fish, 10, false);
            // The frame count picks the moment of the popup animation that is captured. With the
            // default 14, the mark on Tile 1 is 26 frames old and the one on Tile 3 is 14; a
            // larger value shows them later.
            var frames = Environment.GetEnvironmentVariable("MINDORRA_TOPBAR_FRAMES") is { } f ? int.Parse(f, System.Globalization.CultureInfo.InvariantCulture) : 14;
            for (var i = 0; i < frames; i++) Engine.Step();
            Assert.True(window.SaveScreenshot(shot), "the screenshot was not saved");
            Console.WriteLine($"top bar screenshot: {shot} at {GameTime.Time:0.00} s");
        }
        finally
        {
            // The engine stops before the window is disposed at the end of the method, and the
            // static asset store goes back to a headless backend so that later tests do not load
            // through a closed window.
            Engine.Shutdown();
            AssetStore.UseBackend(new HeadlessBackend());
        }
    }
}
