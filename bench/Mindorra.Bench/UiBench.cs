/*
 * Builds a scrolling menu on a headless engine and times layout and draw-command collection per
 * frame. The tree is assembled from the top down: canvas, masked scroll view, content, then the
 * rows. The score texts are also kept in a list so that the timed callback can change one per
 * frame. The median alone sets the result, and the engine is shut down after the printout.
 */
using System.Globalization;
using System.Numerics;
using Mindorra.Platform;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.Bench;

/// <summary>
/// Headless UI cost: a menu-like canvas of 300 elements (a scrolling list of 50 rows, each a rounded
/// card with an icon, a title, a score, a badge and a button, in nested layout groups with a fitter),
/// one score text changing every frame. Times layout + draw-list collection per frame (budget: median ≤ 0.5 ms).
/// </summary>
public static class UiBench
{
    public static int Run()
    {
        var backend = new HeadlessBackend();
        Engine.Initialize(new EngineOptions { Backend = backend, Seed = 1, FixedDeltaTime = 1f / 60f });
        var icon = new Sprite(backend.CreateTexture("bench-icon", 48, 48, default));
        var scores = new List<Text>();
        var elements = 0;

        var canvas = new GameObject("Menu").AddComponent<Canvas>();
        canvas.GameObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        var view = UiBuilder.Node("List", canvas.RectTransform);
        view.Stretch(0, 0, 0, 200);
        view.GameObject.AddComponent<RectMask2D>();
        view.GameObject.AddComponent<ScrollRect>().Horizontal = false;
        var content = UiBuilder.Node("Content", view);
        // Both anchors sit at y = 1 while x runs from 0 to 1, so with a zero SizeDelta the content
        // is as wide as the view and its height is left to the fitter.
        content.AnchorMin = new Vector2(0, 1); content.AnchorMax = Vector2.One; content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Padding = new RectOffset(24, 24, 24, 24); list.Spacing = 16; list.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        view.GameObject.GetComponent<ScrollRect>()!.Content = content;

        for (var i = 0; i < 50; i++)
        {
            var row = UiBuilder.Node("Row" + i, content);
            var card = row.GameObject.AddComponent<RoundedImage>();
            card.Color = new Color(1, 1, 1);
            // Sets the row height: 50 × 140 plus 49 gaps of 16 and 48 of padding makes 7,832
            // units, far more than the 1,920 reference height, so the list has to scroll.
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 140;
            var h = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            h.Padding = new RectOffset(20, 20, 20, 20); h.Spacing = 16; h.ChildForceExpandWidth = false; h.ChildAlignment = TextAnchor.MiddleLeft;
            var pic = UiBuilder.Node("Icon", row).GameObject.AddComponent<Image>();
            pic.Sprite = icon; pic.PreserveAspect = true;
            var title = UiBuilder.Node("Title", row).GameObject.AddComponent<Text>();
            title.Value = $"Game number {i} <b>new</b>";
            // With forced expansion off, the title is the one child given a flexible width, so it
            // takes the row's spare space.
            title.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1;
            var score = UiBuilder.Node("Score", row).GameObject.AddComponent<Text>();
            score.Value = "0";
            scores.Add(score);
            var badge = UiBuilder.Node("Badge", row).GameObject.AddComponent<RoundedImage>();
            badge.Color = new Color(1, 0.6f, 0.2f);
            var le = badge.GameObject.AddComponent<LayoutElement>();
            le.PreferredWidth = 40; le.PreferredHeight = 40;
            var play = UiBuilder.Node("Play", row).GameObject.AddComponent<RoundedImage>();
            play.GameObject.AddComponent<Button>();
            play.GameObject.AddComponent<LayoutElement>().PreferredWidth = 120;
            // Counts the row, icon, title, score, badge and button; the canvas, view and content
            // are left out, so 50 rows give 300.
            elements += 6;
        }

        var draw = new DrawList();
        // The frame number picks the row and is also the text, so frame 53 writes "53" into row 3
        // and a label differs from what it showed 50 frames before.
        var (median, p95) = FrameTimes.UiCollect(draw, f => scores[f % scores.Count].Value = f.ToString(CultureInfo.InvariantCulture));
        Console.WriteLine($"ui: {elements} UI elements in layout groups, {draw.Count} draw commands; layout + draw list median {median:F3} ms, p95 {p95:F3} ms per frame (budget 0.5 ms)");
        Engine.Shutdown();
        return median <= 0.5 ? 0 : 1;
    }
}
