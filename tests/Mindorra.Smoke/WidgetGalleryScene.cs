/*
 * Builds by code one scene that puts the shell's widgets on a 540 by 960 sheet, so that a test can
 * drive them together. Register hands Build to the scene manager; Build makes the canvas, a masked
 * scrolling body and the sheet, then calls one method for each card. The card methods share the
 * palette and place their parts by fixed coordinates. TallScreenBars comes last and works on the
 * body and the canvas scaler. The tests find objects by name, so renaming one here can break a
 * lookup there.
 */
using System.Numerics;
using Mindorra.MultiBehavior;
using Mindorra.Platform.Animation;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.Platform.Video;
using Mindorra.UI.Utilities;
using Mindorra.Utilities;

using static Mindorra.Smoke.GalleryCards;

namespace Mindorra.Smoke;

/// <summary>
/// The shell's small widgets on one screen: press feedback, tab strips and texts, the snapping carousel, the clip
/// with its end wait, the older panel stack with page tabs, a short list that fills its view, and the bars a tall
/// screen gets.
/// </summary>
public static class WidgetGalleryScene
{
    public const string Name = "WidgetGallery";

    static readonly Color Page = Color.FromHex("#f4f1ff");
    static readonly Color Ink = GameUi.Ink;
    static readonly Color Muted = GameUi.Muted;
    static readonly Color Accent = GameUi.Accent;
    static readonly Color Soft = Color.FromHex("#ece9f7");
    /// <summary>
    /// The cards index this array directly: the help pages take 0, 2 and 4, the carousel 0 to 4,
    /// and the page tabs 3 to 5. A fourth help page or page tab would therefore run past the end.
    /// </summary>
    static readonly Color[] Domain =
    {
        Color.FromHex("#ff7aa2"), Color.FromHex("#ffa64d"), Color.FromHex("#f2c230"),
        Color.FromHex("#4cbb6c"), Color.FromHex("#29a8e6"), Color.FromHex("#7c5cff"),
    };
    /// <summary>
    /// Same order as Domain, as the carousel uses one index for both. Each name serves as the
    /// icon's file name and, with a capital and spaces for hyphens, as the caption:
    /// "problem-solving" reads "Problem solving".
    /// </summary>
    static readonly string[] DomainIcons = { "memory", "attention", "visual", "language", "problem-solving", "critical-thinking" };
    static readonly Vector2 TopLeft = new(0, 1);
    static readonly Vector2 Centre = new(0.5f);

    /// <summary>
    /// Nothing is built here; the scene manager gets a callback that runs Build. It must therefore
    /// be called before LoadScene is given this name.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, _ => Build());

    public static void Build()
    {
        // Strings are loaded before any card is built, because TabsCard holds a label whose text
        // is a localization key.
        LocalizationManager.EnsureLoaded();
        var canvas = GameUi.CreateCanvas("Widget Gallery");
        // The scaler is kept in a variable because both tall-screen fixers at the end of Build
        // need it. The card coordinates are written in units of this 540 by 960 reference.
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>(s => s.ReferenceResolution = new Vector2(540, 960));
        var root = canvas.RectTransform;
        GameUi.Rounded(GameUi.Fill("Page", root), Page, 0);
        // The sheet scrolls inside the body once a tall screen's bars take part of the height.
        var body = GameUi.Fill("Body", root);
        body.GameObject.AddComponent<RectMask2D>();
        // An almost clear face with raycast on, so that a drag which starts between the cards
        // still has something to hit and can scroll the sheet.
        GameUi.Rounded(body, Page.WithAlpha(0.001f), 0, raycast: true);
        // Anchored and pivoted at the top centre with a fixed height of 960, so a shorter body
        // cuts the sheet off at its lower end and the scroll view can bring that part up.
        var sheet = GameUi.Node("Sheet", body, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(540, 960), new Vector2(0.5f, 1));
        body.GameObject.AddComponent<ScrollRect>(s => { s.Viewport = body; s.Content = sheet; s.Horizontal = false; s.Movement = ScrollRect.MovementType.Clamped; });

        Header(sheet);
        PressCard(sheet);
        TabsCard(sheet);
        CarouselCard(sheet);
        ClipCard(sheet);
        PanelsCard(sheet);
        ListCard(sheet);
        // Called after the sheet is filled, so the bars become later children of the root than the
        // body and lie over it.
        TallScreenBars(root, body, scaler);
    }

    static void Header(Transform body)
    {
        var band = At("Header", body, 0, 0, 540, 78);
        GameUi.Rounded(band, Accent, 0);
        Caption(band, "Heading", 20, 12, 400, 34, "Widget gallery", 28, Color.White, Fonts.Heading);
        Caption(band, "Subheading", 20, 46, 480, 22, "Small widgets of the menu, live", 15, Color.White.WithAlpha(0.85f));
    }

    // ---- press feedback --------------------------------------------------------------------

    static void PressCard(Transform body)
    {
        var card = Card(body, "Press feedback", 12, 90, 516, 150);
        var colour = Pill(card, "Colour Button", 16, 42, 150, new Color(76 / 255f, 176 / 255f, 104 / 255f), "Colour");
        // The button's own transition is off, which leaves the colour change to the
        // ButtonPressingVisual added next and keeps the two from tinting the same image.
        colour.Transition = Selectable.TransitionKind.None;
        colour.GameObject.AddComponent<ButtonPressingVisual>(v => v.colorChangers = [colour.GameObject.AddComponent<ImageColorChanger>()]);
        var dip = Pill(card, "Dip Button", 183, 42, 150, Accent, "Dip");
        dip.GameObject.AddComponent<PressUiScaleAnimon>();
        var bounce = Pill(card, "Bounce Button", 350, 42, 150, Domain[4], "Bounce");
        bounce.GameObject.AddComponent<ButtonResponseScaleAnimation>();

        string[] tabs = ["today", "games", "stats"];
        for (int i = 0; i < tabs.Length; i++)
        {
            var tab = At("Tab " + tabs[i], card, 16 + i * 86, 96, 80, 48);
            // The face is almost clear but takes the touch, so the whole 80 by 48 area is a target
            // and not just the icon and its caption.
            var face = GameUi.Rounded(tab, Color.White.WithAlpha(0.001f), 12, raycast: true);
            var button = tab.GameObject.AddComponent<Button>();
            button.TargetGraphic = face;
            // The middle tab gets the accent colour and so looks selected, while the other two are
            // muted. Nothing in this method changes the tint by selection; AttachTab is given the
            // icon and caption for the press feedback.
            var tint = i == 1 ? Accent : Muted;
            var icon = GameUi.Icon(GameUi.Node("Icon", tab, new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(24, 24)), "ui/menu/tabs/" + tabs[i] + ".svg", tint);
            var caption = GameUi.Label(GameUi.Node("Caption", tab, new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(80, 18)), char.ToUpperInvariant(tabs[i][0]) + tabs[i][1..], Fonts.Bold, 13, tint);
            PressFeedback.AttachTab(button, icon, caption);
        }

        for (int i = 0; i < 2; i++)
        {
            var chip = At("Chip " + i, card, 290 + i * 110, 100, 100, 38);
            var chipFace = GameUi.Rounded(chip, Soft, 19, raycast: true);
            var toggle = chip.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = chipFace;
            GameUi.Label(GameUi.Fill("Caption", chip), i == 0 ? "Sound" : "Music", Fonts.Bold, 15, Ink);
            var look = chip.GameObject.AddComponent<ToggleColor>(c => { c.objectToColor = chipFace; c.pressedColor = Color.FromHex("#c9bcff"); c.unpressedColor = Soft; });
            // The first chip starts on without raising the change event. Later changes go through
            // the listener below, which has ToggleColor repaint the face.
            toggle.SetIsOnWithoutNotify(i == 0);
            toggle.OnValueChanged.AddListener(_ => look.CallThisOnClick());
        }
    }

    // ---- tab strip, help text, localized label, switch -------------------------------------

    static void TabsCard(Transform body)
    {
        var card = Card(body, "Tab strip and texts", 12, 252, 516, 170);
        string[] names = ["Memory", "Attention", "Language"];
        string[] help = ["Recall what you saw a moment ago.", "Keep your focus on what matters.", "Find the right word, fast."];
        // Toggles and pages are paired by index: entry 0 of both belongs to "Memory". The loop
        // fills both arrays before ToogleTab receives them, so a new tab needs a name and a help
        // text at the same position.
        var toggles = new Toggle?[names.Length];
        var pages = new GameObject?[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var seg = At("Segment " + names[i], card, 16 + i * 118, 42, 112, 34);
            var face = GameUi.Rounded(seg, Soft, 17, raycast: true);
            var toggle = seg.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = face;
            GameUi.Label(GameUi.Fill("Caption", seg), names[i], Fonts.Bold, 14, Ink);
            var look = seg.GameObject.AddComponent<ToggleColor>(c => { c.objectToColor = face; c.pressedColor = Color.FromHex("#c9bcff"); c.unpressedColor = Soft; });
            toggle.OnValueChanged.AddListener(_ => look.CallThisOnClick());
            toggles[i] = toggle;

            // The three help pages share one rectangle, so two active pages would cover each
            // other. That is why the loop ends by leaving just the first one active.
            var page = At("Help " + names[i], card, 16, 84, 354, 40);
            GameUi.Rounded(page, Domain[i * 2].WithAlpha(0.18f), 12);
            // The label starts empty and gets its words through HelpPanel.SetText, so the text on
            // screen also proves that the panel was wired to its label.
            var text = GameUi.Label(GameUi.Fill("Text", page, 10), "", Fonts.Body, 15, Ink, TextAnchor.MiddleLeft);
            page.GameObject.AddComponent<HelpPanel>(h => h.text = text).SetText(help[i]);
            pages[i] = page.GameObject;
            // The strip starts on its first page.
            toggle.SetIsOnWithoutNotify(i == 0);
            page.GameObject.SetActive(i == 0);
        }
        card.GameObject.AddComponent<ToogleTab>(t => { t.toggles = toggles; t.menues = pages; });

        // The text given here is a key, not words for the player. UITextLocalize swaps it for the
        // translation, and the gallery test looks for "Leave Mindorra?" on screen.
        var localized = Caption(card, "Localized", 16, 132, 220, 28, "quit_dialog_title", 16, Accent, Fonts.Heading);
        localized.GameObject.AddComponent<UITextLocalize>();
        card.GameObject.AddComponent<TestCompression>();

        // The switch: the slider's far end swaps "Next" for "Done".
        var track = At("Slider", card, 384, 92, 116, 12);
        GameUi.Rounded(track, Soft, 6, raycast: true);
        // The fill starts with no width and is anchored at the track's left end; the slider below
        // owns it and sizes it from its value.
        var fill = GameUi.Rounded(GameUi.Node("Fill", track, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(0, 12), new Vector2(0, 0.5f)), Accent, 6);
        var slider = track.GameObject.AddComponent<Slider>(s => s.FillRect = fill.RectTransform);
        // Both buttons sit at the same place, so ButtonSwitch has to keep one of them hidden.
        // Moving one means moving the other.
        var next = Pill(card, "Next Button", 384, 118, 116, Domain[4], "Next");
        var done = Pill(card, "Done Button", 384, 118, 116, Domain[3], "Done");
        var sw = card.GameObject.AddComponent<ButtonSwitch>(b => { b.button01 = next.GameObject; b.button02 = done.GameObject; });
        // The listener is attached before the value is set, so the switch can hear the starting
        // 0.35 and does not have to wait for the first drag.
        slider.OnValueChanged.AddListener(sw.OnValueChanged);
        slider.Value = 0.35f;
        card.GameObject.AddComponent<TransitionWithDelay>(t => t.text = localized);
    }

    // ---- carousel --------------------------------------------------------------------------

    public const float BlockWidth = 232;

    static void CarouselCard(Transform body)
    {
        var card = Card(body, "Carousel", 12, 434, 252, 210);
        var viewport = At("Carousel View", card, 10, 40, BlockWidth, 140);
        viewport.GameObject.AddComponent<RectMask2D>();
        GameUi.Rounded(viewport, Color.White.WithAlpha(0.001f), 16, raycast: true);
        // The content's left edge is pinned to the middle of the view, so its position says which
        // block is centred. Block 0 has its middle at 116 and block 2 at 232 * 2 + 116 = 580, so
        // showing block 2 means moving the content to x = -580.
        var content = GameUi.Node("Carousel Content", viewport, new Vector2(0.5f), Vector2.Zero, new Vector2(BlockWidth * 5, 140), new Vector2(0, 0.5f));
        var badges = new List<RootPointsHandler.RootPoint>();
        for (int i = 0; i < 5; i++)
        {
            // Blocks are spaced by BlockWidth but drawn 12 narrower, which leaves a gap of 12
            // between neighbours while one step still equals the width of the view.
            var block = GameUi.Node("Block " + i, content, new Vector2(0, 0.5f), new Vector2(BlockWidth * i + BlockWidth / 2, 0), new Vector2(BlockWidth - 12, 132), Centre);
            GameUi.Rounded(block, Domain[i], 18);
            GameUi.Icon(GameUi.Node("Picture", block, Centre, new Vector2(0, 14), new Vector2(72, 72)), "ui/menu/domains/" + DomainIcons[i] + ".svg", Color.White);
            GameUi.Label(GameUi.Node("Name", block, new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(200, 24)), char.ToUpperInvariant(DomainIcons[i][0]) + DomainIcons[i][1..].Replace('-', ' '), Fonts.Heading, 17, Color.White);
            badges.Add(new RootPointsHandler.RootPoint { id = "block" + i, rootTransform = GameUi.Node("Badge Point", block, new Vector2(1, 1), new Vector2(-22, -22), new Vector2(28, 28)) });
        }
        var snap = content.GameObject.AddComponent<ContentSnapManager>(c => c.snapSpeed = 8);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.Viewport = viewport;
            s.Content = content;
            s.Vertical = false;
            // With unrestricted movement the scroll view does not pull the content back at its
            // ends, so where it comes to rest is left to the snap manager.
            s.Movement = ScrollRect.MovementType.Unrestricted;
            s.Inertia = true;
        });
        // The drag events arrive at the viewport while the snap manager lives on the content, so
        // this relay passes on the start and end of a drag. Without it the manager would not be
        // told that a finger holds the carousel.
        var relay = viewport.GameObject.AddComponent<DragEventManager>();
        relay.beginDragEvent.AddListener(snap.BeginDragContentEvent);
        relay.endDragEvent.AddListener(snap.EndDragContentEvent);

        var dots = new List<Image>();
        for (int i = 0; i < 5; i++)
        {
            var dot = GameUi.Rounded(At("Dot " + i, card, 126 - 5 * 9 + i * 18 - 5, 188, 10, 10), Soft, 5);
            dots.Add(dot);
        }
        // Repaints the whole row from the index, so no record of the previous dot is needed. It
        // runs on each snap event and once by hand below, since no snap has yet marked the first
        // block.
        void Mark(int index)
        {
            for (int i = 0; i < dots.Count; i++) dots[i].Color = i == index ? Accent : Soft;
        }
        snap.snapEvent.AddListener(Mark);
        Mark(0);

        // A "new" badge sits under the anchor point of the third block.
        var points = card.GameObject.AddComponent<RootPointsHandler>(h => h.rootPoints = badges.ToArray());
        var badge = GameUi.Node("New Badge", card, Centre, Vector2.Zero, new Vector2(28, 28));
        GameUi.Rounded(badge, Color.White, 14);
        GameUi.Label(GameUi.Fill("Star", badge), "★", Fonts.Symbols, 16, Domain[2]);
        // The id must match one made in the block loop, where "block2" is the third block. The
        // badge drops its world position and takes its place relative to the point, so it then
        // travels with the block.
        points.SetObjectParent("block2", badge.GameObject, isClearChildren: false, isWorldPositionsStays: false);
    }

    // ---- clip and its end wait -------------------------------------------------------------

    static void ClipCard(Transform body)
    {
        var card = Card(body, "Clip", 276, 434, 252, 210);
        var screen = At("Clip Screen", card, 26, 40, 200, 114);
        var image = screen.GameObject.AddComponent<Image>();
        var done = Pill(card, "Continue Button", 51, 158, 150, Accent, "Continue");
        // The clip loops, so the picture keeps moving after the Continue button has appeared.
        // WaitVideoEnd sits on the same object as the player and is handed the button to activate;
        // the gallery test expects it hidden until the clip has played through.
        screen.GameObject.AddComponent<VideoPlayer>(p => { p.Clip = SampleClips.Idea; p.TargetImage = image; p.IsLooping = true; });
        screen.GameObject.AddComponent<WaitVideoEnd>(w => w.objectForActivate = done.GameObject);

        // A star bobs beside the clip and travels further on a tall screen; the camera gives up the bars' share.
        var star = GameUi.Node("Bobbing Star", card, TopLeft, new Vector2(222, -24), new Vector2(22, 22));
        GameUi.Label(GameUi.Fill("Glyph", star), "★", Fonts.Symbols, 18, Domain[2]);
        var bob = star.GameObject.AddComponent<TweenPosition>(t =>
        {
            t.From = star.LocalPosition;
            t.To = star.LocalPosition + new Vector3(0, 6, 0);
            t.Duration = 0.8f;
            t.Style = TweenStyle.PingPong;
        });
        // Both ranges are measured from the star's resting place. The plain tween moves it 6 units
        // up, while the values given here run from 4 below to 10 above, a travel of 14 units.
        star.GameObject.AddComponent<AutoWideScreenAdjustTweenPosition>(a =>
        {
            a.tween = bob;
            a.enableTween = true;
            a.adjustFromPosition = star.LocalPosition - new Vector3(0, 4, 0);
            a.adjustToPosition = star.LocalPosition + new Vector3(0, 10, 0);
        });
        var camera = new GameObject("Gallery Camera").AddComponent<KitCamera>();
        camera.GameObject.AddComponent<AutoWideScreenFixerCamera>();
    }

    // ---- panel stack and page tabs ---------------------------------------------------------

    static void PanelsCard(Transform body)
    {
        var card = Card(body, "Panels and page tabs", 12, 656, 516, 170);
        var stage = At("Panel Stage", card, 16, 40, 236, 118);
        // The mask cuts off whatever part of a panel lies outside the stage, so a panel in motion
        // does not cover the page tabs beside it.
        stage.GameObject.AddComponent<RectMask2D>();
        var first = PanelLook.Build(stage, "First Panel", Soft);
        var second = PanelLook.Build(stage, "Second Panel", Color.FromHex("#dff3e6"));
        Caption(first.Transform, "Text", 12, 10, 212, 40, "First panel", 18, Ink, Fonts.Heading);
        Caption(second.Transform, "Text", 12, 10, 212, 40, "Second panel", 18, Ink, Fonts.Heading);
        var on = Pill(first.Transform, "Forward Button", 12, 62, 120, Accent, "Forward");
        on.GameObject.AddComponent<PanelButton>(b => b.transition = second);
        var back = Pill(second.Transform, "Back Panel Button", 12, 62, 120, Domain[3], "Back");
        // This button names no target panel: it goes back to the previous one, so it depends on
        // the manager's history and works after Forward has been used.
        back.GameObject.AddComponent<PanelButton>(b => { b.goToPrevious = true; b.allowBackButton = true; });
        var manager = stage.GameObject.AddComponent<PanelManager>();
        // The start panel is set once both panels and their buttons exist. The gallery test then
        // taps Forward and expects the manager's CurrentPanel to be the second one.
        manager.SetStartPanel(first);

        // Pages with a tab each: the strip's toggles follow the page shown, and a tab turns to its page.
        var strip = At("Page Tabs", card, 264, 40, 236, 28);
        var view = At("Pages", card, 264, 74, 236, 84);
        view.GameObject.AddComponent<RectMask2D>();
        GameUi.Rounded(view, Color.White.WithAlpha(0.001f), 14, raycast: true);
        var content = GameUi.Node("Content", view, TopLeft, Vector2.Zero, new Vector2(236 * 3, 84), TopLeft);
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = true;
        // The fitter takes the width from the row's preferred size, so the 236 * 3 given above is
        // a starting size and the layout decides the final one.
        content.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        string[] titles = ["Week", "Month", "Best"];
        for (int i = 0; i < titles.Length; i++)
        {
            var tabRt = At("Tab " + titles[i], strip, i * 80, 0, 74, 28);
            var face = GameUi.Rounded(tabRt, Soft, 14, raycast: true);
            var toggle = tabRt.GameObject.AddComponent<Toggle>();
            toggle.TargetGraphic = face;
            var check = GameUi.Rounded(GameUi.Fill("On", tabRt), Accent, 14);
            toggle.Graphic = check;
            GameUi.Label(GameUi.Fill("Caption", tabRt), titles[i], Fonts.Bold, 13, Ink);

            var page = GameUi.Node("Page " + titles[i], content, TopLeft, Vector2.Zero, new Vector2(236, 84), TopLeft);
            GameUi.Rounded(GameUi.Fill("Face", page, 4), Domain[i + 3].WithAlpha(0.22f), 14);
            GameUi.Label(GameUi.Fill("Text", page), titles[i] + " at a glance", Fonts.Heading, 16, Ink);
            page.GameObject.AddComponent<LayoutElement>();
            // This ties a page to its toggle, which lives in a separate strip outside the scrolled
            // content. The pairing is by object, so the strip's layout can change without touching
            // the pages.
            page.GameObject.AddComponent<PageTab>(t => t.tabToggle = toggle);
        }
        view.GameObject.AddComponent<PageScrollView>(s =>
        {
            s.Viewport = view;
            s.Content = content;
            s.Vertical = false;
            s.Movement = ScrollRect.MovementType.Elastic;
        });
        view.GameObject.AddComponent<PageTabListener>();
    }

    // ---- a short list that fills its view, with shaky-tap clicks ----------------------------

    static void ListCard(Transform body)
    {
        var card = Card(body, "Short list", 12, 838, 516, 110);
        var viewport = At("List View", card, 16, 38, 484, 62);
        viewport.GameObject.AddComponent<RectMask2D>();
        GameUi.Rounded(viewport, Soft, 12, raycast: true);
        // The height starts at zero and is set by the fitter from the rows inside. The top pivot
        // makes the list grow downwards from the upper edge of the view.
        var content = GameUi.Node("List Content", viewport, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(484, 0), new Vector2(0.5f, 1));
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var row = GameUi.Node("Row", content, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(484, 30));
        row.GameObject.AddComponent<LayoutElement>(l => l.PreferredHeight = 30);
        var rowButton = row.GameObject.AddComponent<Button>();
        rowButton.TargetGraphic = GameUi.Rounded(row, Color.White, 10, raycast: true);
        GameUi.Label(GameUi.Fill("Text", row, 10), "One game in this list: it still fills the view", Fonts.Body, 14, Ink, TextAnchor.MiddleLeft);
        // The single row takes 30 of the view's 62 units, which leaves 32 that would not belong to
        // the list. The filler has no height of its own; ScrollLayoutCorrector gets the viewport
        // and content to work out the rest.
        var filler = GameUi.Node("Filler", content, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(484, 0));
        filler.GameObject.AddComponent<LayoutElement>();
        GameUi.Label(GameUi.Node("Hint", filler, new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(460, 20), new Vector2(0.5f, 1)), "the rest of the view stays part of the list", Fonts.Italic, 13, Muted);
        filler.GameObject.AddComponent<ScrollLayoutCorrector>(c => { c.viewport = viewport; c.content = content; });
        viewport.GameObject.AddComponent<ScrollRect>(s => { s.Viewport = viewport; s.Content = content; s.Horizontal = false; s.Movement = ScrollRect.MovementType.Elastic; });
        viewport.GameObject.AddComponent<ScrollBarDragFixer>();
    }

    // ---- tall screens ---------------------------------------------------------------------

    static void TallScreenBars(RectTransform root, RectTransform body, CanvasScaler scaler)
    {
        // Both bars start with no height and hang from the root, not the body, so they neither
        // scroll nor get masked. A 540 by 1170 screen is 210 units taller than the reference, and
        // that surplus is what the border fixer has to share out.
        var top = GameUi.Node("Top Bar", root, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(540, 0), new Vector2(0.5f, 1));
        GameUi.Rounded(top, Ink, 0);
        var bottom = GameUi.Node("Bottom Bar", root, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(540, 0), new Vector2(0.5f, 0));
        GameUi.Rounded(bottom, Ink, 0);
        root.GameObject.AddComponent<AutoWideScreenBorderFixer>(f =>
        {
            f.scaler = scaler;
            f.rootUI = body;
            f.topBorder = top;
            f.bottomBorder = bottom;
            f.windowCentred = false;
        });
        body.GameObject.AddComponent<AutoWideScreenFixer>(f => { f.scaler = scaler; f.rootUI = body; });
    }
}
