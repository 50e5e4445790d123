/*
 * Builds a single 540 by 960 screen out of hand-placed cards that show the UI controls in set
 * states. Register ties Build to the scene name; Build makes the canvas, the background, the
 * header and five cards, each by its own method, and then the console window on a separate object.
 * Values that depend on a finished layout or on focus are not set while building but left to small
 * behaviours, which apply them in Start. Nothing here is random, so the picture can be compared
 * from run to run.
 */
using System.Globalization;
using System.Numerics;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using static Mindorra.Platform.Ui.UiBuilder;
using static Mindorra.Smoke.GalleryBuilder;

namespace Mindorra.Smoke;

/// <summary>
/// One screen showing every retained-mode control at once, plus the developer GUI on top: the picture
/// the window smoke run saves, and what a person checks the look of the UI layer against.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    /// <summary>
    /// Only records the builder under the scene's name; the screen is made when the scene is
    /// loaded.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, _ => Build());

    /// <summary>
    /// The dark rectangle sits two units lower than the white one and shows as a thin shadow
    /// beneath it. The corners end 18 units in (2 of margin and a radius of 16), inside the 20 unit
    /// border used for slicing; a larger radius would need a larger border.
    /// </summary>
    private const string CardSvg =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64' width='64' height='64'>" +
        "<rect x='2' y='4' width='60' height='58' rx='16' fill='#1d2440' fill-opacity='0.07'/>" +
        "<rect x='2' y='2' width='60' height='58' rx='16' fill='#ffffff'/></svg>";

    /// <summary>
    /// Drawn in white alone, the disc at a quarter strength, so that the same picture suits a tile
    /// of any colour.
    /// </summary>
    private const string TileSvg =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 48 48' width='48' height='48'>" +
        "<circle cx='24' cy='24' r='20' fill='#ffffff' fill-opacity='0.25'/>" +
        "<path d='M24 10 L28 20 L38 20 L30 27 L33 38 L24 31 L15 38 L18 27 L10 20 L20 20 Z' fill='#ffffff'/></svg>";

    /// <summary>
    /// The view box has the very size of the header band, so the picture is not stretched; the
    /// circles run past its edge on purpose and are cut there.
    /// </summary>
    private const string HeaderSvg =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 540 92' width='540' height='92'>" +
        "<defs><linearGradient id='g' x1='0' y1='0' x2='1' y2='1'><stop offset='0' stop-color='#7c5cff'/><stop offset='1' stop-color='#5a8cff'/></linearGradient></defs>" +
        "<rect width='540' height='92' fill='url(#g)'/>" +
        "<circle cx='470' cy='10' r='110' fill='#29b6f6' fill-opacity='0.35'/>" +
        "<circle cx='330' cy='100' r='46' fill='#ffffff' fill-opacity='0.08'/></svg>";

    /// <summary>
    /// A whole disc; the slice seen on screen comes from the image's fill amount, not from the
    /// drawing.
    /// </summary>
    private const string PieSvg =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64' width='64' height='64'>" +
        "<defs><radialGradient id='p' cx='0.35' cy='0.3' r='0.8'><stop offset='0' stop-color='#ffd36b'/><stop offset='1' stop-color='#ff9f1c'/></radialGradient></defs>" +
        "<circle cx='32' cy='32' r='31' fill='url(#p)'/></svg>";

    /// <summary>
    /// Lays the cards out by fixed tops. Each top must clear the card above: the buttons card runs
    /// from 104 to 242 and the text card starts at 250, while the last one ends at 790 + 160 = 950,
    /// ten short of the screen's 960. A card that grows means moving all those below it.
    /// </summary>
    public static void Build()
    {
        var canvasGo = new GameObject("GalleryCanvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        var scaler = canvasGo.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(540, 960);
        var root = canvas.RectTransform;

        // Made before the header and cards, as it covers the whole screen and has to lie behind
        // them.
        var background = Node("Background", root).GameObject.AddComponent<Image>();
        background.RectTransform.Stretch();
        background.Color = Page;
        background.RaycastTarget = false;

        // One sprite serves all five cards. The 20 pixel borders keep the corners unstretched when
        // the 64 pixel picture is sliced up to 516 wide.
        var card = SvgSprite("gallery-card", CardSvg, 64, 64, new Vector4(20, 20, 20, 20));
        Header(root);
        ButtonsCard(root, card, 104);
        TextCard(root, card, 250);
        FillsCard(root, card, 416);
        ListsCard(root, card, 584);
        ChartCard(root, card, 790);

        // Stands outside the canvas, since it draws itself through OnGUI and needs no rectangle.
        new GameObject("DeveloperConsole").AddComponent<GalleryConsole>();
    }

    /// <summary>
    /// Makes the sliced panel and its title, and returns the panel so the caller can hang content
    /// on it with positions counted from its top-left corner. The title takes the strip from 8 to
    /// 34, so content starts at 34 or lower. The width of 516 leaves 12 on both sides of the 540
    /// screen.
    /// </summary>
    private static Image Card(Transform root, Sprite sprite, string title, float y, float h)
    {
        var img = At(title + "Card", root, 12, y, 516, h).GameObject.AddComponent<Image>();
        img.Sprite = sprite;
        img.Type = Image.ImageType.Sliced;
        img.RaycastTarget = false;
        Label(title + "Title", img.Transform, 18, 8, 400, 26, title, 17, Ink, font: Fonts.Heading);
        return img;
    }

    private static void Header(Transform root)
    {
        var band = At("Header", root, 0, 0, 540, 92).GameObject.AddComponent<RawImage>();
        // RawImage takes a texture, so only that part of the sprite is used.
        band.Texture = SvgSprite("gallery-header", HeaderSvg, 540, 92).Texture;
        band.RaycastTarget = false;
        Label("Title", band.Transform, 20, 16, 360, 36, "Control gallery", 30, Color.White, font: Fonts.Heading);
        Label("Subtitle", band.Transform, 20, 52, 360, 24, "Every control of the UI layer, live", 15, Color.White.WithAlpha(0.85f));
    }

    /// <summary>
    /// Sets no size of its own: the layout group of the row has to give it one. The label's 10 by
    /// 10 is only a placeholder that Stretch replaces. With an outline the face colour is drawn as
    /// a border, which is why the Details pill can use violet for both face and text and still be
    /// read.
    /// </summary>
    private static Button PillButton(Transform parent, string name, string text, Color face, Color ink, bool outline = false)
    {
        var img = Node(name, parent).GameObject.AddComponent<RoundedImage>();
        img.Color = face;
        img.Radius = 22;
        if (outline) img.BorderWidth = 2;
        var button = img.GameObject.AddComponent<Button>();
        var label = Label(name + "Label", img.Transform, 0, 0, 10, 10, text, 17, ink, TextAnchor.MiddleCenter, Fonts.Heading);
        label.RectTransform.Stretch();
        return button;
    }

    private static void ButtonsCard(Transform root, Sprite sprite, float y)
    {
        var card = Card(root, sprite, "Buttons and toggles", y, 138);
        var row = At("ButtonRow", card.Transform, 18, 40, 480, 44);
        // The three pills are placed and sized by this group, not by coordinates; the row's height
        // of 44 is twice their corner radius.
        var h = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        h.Spacing = 12;
        PillButton(row, "Play", "Play", Leaf, Color.White);
        PillButton(row, "Details", "Details", Violet, Violet, outline: true);
        var locked = PillButton(row, "Locked", "Locked", Muted, Color.White);
        locked.Interactable = false;

        var toggles = At("Days", card.Transform, 18, 94, 480, 32);
        var layout = toggles.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 8;
        var group = toggles.GameObject.AddComponent<ToggleGroup>();
        // Lets the chosen day be switched off again, leaving none on.
        group.AllowSwitchOff = true;
        var days = new[] { "Mon", "Tue", "Wed", "Thu", "Fri" };
        for (var i = 0; i < days.Length; i++)
        {
            var chip = Node(days[i], toggles).GameObject.AddComponent<RoundedImage>();
            chip.Color = Track;
            chip.Radius = 16;
            // The coloured cover lies over the grey chip and is shown only while the toggle is on;
            // the label is made after it so that the text stays on top.
            var check = Node(days[i] + "On", chip.Transform).GameObject.AddComponent<RoundedImage>();
            check.RectTransform.Stretch();
            check.Color = Sky;
            check.Radius = 16;
            // Tuesday's white text is set by hand, because the listener is added after IsOn and
            // does not hear that first change.
            var label = Label(days[i] + "Label", chip.Transform, 0, 0, 10, 10, days[i], 15, i == 1 ? Color.White : Ink, TextAnchor.MiddleCenter, Fonts.HeadingMedium);
            label.RectTransform.Stretch();
            var toggle = chip.GameObject.AddComponent<Toggle>();
            toggle.Graphic = check;
            toggle.IsOn = i == 1;
            toggle.Group = group;
            // Each pass has its own label variable, so a listener recolours just its own day.
            toggle.OnValueChanged.AddListener(on => label.Color = on ? Color.White : Ink);
        }
    }

    private static void TextCard(Transform root, Sprite sprite, float y)
    {
        var card = Card(root, sprite, "Text and input", y, 156);
        // Bold, colour, italic and size tags are expected to take effect, while the underline tag
        // should appear as plain text. Wrapping is turned on since the sentence is longer than one
        // 480 pixel line.
        Label("Rich", card.Transform, 18, 36, 480, 50,
            "Brain score <b>1,240</b>, <color=#4cb068><b>+35</b></color> this week. <i>Keep going!</i> " +
            "<size=20><color=#7c5cff>Memory</color></size> leads. Bad tags stay <u>literal</u>.", 15, Ink).HorizontalOverflow = HorizontalWrapMode.Wrap;

        var name = Field(card.Transform, "NameField", 18, 98, 236, "Alex", "Your name", InputField.ContentKind.Standard);
        Field(card.Transform, "PasswordField", 264, 98, 234, "secret42", "Password", InputField.ContentKind.Password);
        // Only the name field asks for focus, so one caret is shown.
        name.GameObject.AddComponent<FocusOnStart>();
    }

    /// <summary>
    /// Stacks a box, a border, the text and the hint, then joins them with an InputField on the
    /// box. The text and hint share one rectangle, 14 in from either side: a 236 wide field leaves
    /// 208 for them. The violet border is fixed by the kind of field and does not follow the focus.
    /// </summary>
    private static InputField Field(Transform parent, string id, float x, float y, float w, string text, string hint, InputField.ContentKind kind)
    {
        var box = Rounded(id, parent, x, y, w, 44, Color.FromHex("#f5f7fc"), 10);
        var border = Rounded(id + "Border", box.Transform, 0, 0, w, 44, kind == InputField.ContentKind.Password ? Track : Violet, 10);
        border.BorderWidth = 2;
        // The border covers the whole box, so it must let presses through to the field beneath.
        border.RaycastTarget = false;
        var label = Label(id + "Text", box.Transform, 14, 0, w - 28, 44, "", 17, Ink);
        var placeholder = Label(id + "Hint", box.Transform, 14, 0, w - 28, 44, hint, 17, Muted);
        var field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = label;
        field.Placeholder = placeholder;
        // The kind and the limit are in place before the text is set, so the starting text comes
        // under the same rules as typed text.
        field.ContentType = kind;
        field.CharacterLimit = 24;
        field.Text = text;
        field.CaretColor = Violet;
        field.Transition = Selectable.TransitionKind.None;
        return field;
    }

    private static void FillsCard(Transform root, Sprite sprite, float y)
    {
        var card = Card(root, sprite, "Sliders, fills and rings", y, 158);
        var t = card.Transform;

        // Slider with a fill and a round handle.
        var track = Rounded("SliderTrack", t, 18, 46, 250, 10, Track, 5);
        // The fill and the handle are both children of the track, because the slider places them
        // along it.
        var fillArea = Node("SliderFill", track.Transform);
        var fill = fillArea.GameObject.AddComponent<RoundedImage>();
        fill.Color = Violet; fill.Radius = 5;
        fillArea.Stretch();
        var handle = Node("SliderHandle", track.Transform);
        // The handle is wider than the 10 pixel track is high; its 26 is twice the radius of 13,
        // which makes it round.
        handle.SizeDelta = new Vector2(26, 26);
        var knob = handle.GameObject.AddComponent<RoundedImage>();
        knob.Color = Color.White; knob.Radius = 13;
        var ring = Node("HandleRing", handle).GameObject.AddComponent<RoundedImage>();
        ring.RectTransform.Stretch();
        // Drawn as a 3 pixel border over the white knob, and kept out of raycasts so that the knob
        // is what gets pressed.
        ring.Color = Violet; ring.Radius = 13; ring.BorderWidth = 3; ring.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fillArea; slider.HandleRect = handle;
        // The range comes before the value of 65 below, so the value is set against 0 to 100.
        slider.MinValue = 0; slider.MaxValue = 100; slider.WholeNumbers = true;
        var value = Label("SliderValue", t, 278, 36, 60, 30, "", 16, Ink, TextAnchor.MiddleLeft, Fonts.HeadingMedium);
        // The listener has to be added before the value is set: the label starts empty and gets
        // its first text, 65%, from that change.
        slider.OnValueChanged.AddListener(v => value.Value = v.ToString("0", CultureInfo.InvariantCulture) + "%");
        slider.Value = 65;

        // Scrollbar.
        var bar = Rounded("Scrollbar", t, 18, 76, 250, 12, Track, 6);
        var barHandle = Node("ScrollbarHandle", bar.Transform);
        var barFace = barHandle.GameObject.AddComponent<RoundedImage>();
        barFace.Color = Sky; barFace.Radius = 6;
        barHandle.Stretch();
        var scrollbar = bar.GameObject.AddComponent<Scrollbar>();
        scrollbar.HandleRect = barHandle;
        // No list is tied to this bar, so its size and value are given by hand; the one in the
        // list card is driven by its ScrollRect.
        scrollbar.Size = 0.3f;
        scrollbar.Value = 0.4f;

        // Horizontal filled bar with its label.
        var barBack = Rounded("Progress", t, 18, 104, 250, 22, Track, 11);
        var barFill = Node("ProgressFill", barBack.Transform).GameObject.AddComponent<RoundedImage>();
        barFill.RectTransform.Stretch();
        barFill.Color = Leaf; barFill.Radius = 11;
        // 0.72 is close to the label's five days of seven, 5 / 7 = 0.714; the two are not linked
        // and must be changed together.
        barFill.Type = Image.ImageType.Filled; barFill.Method = Image.FillMethod.Horizontal; barFill.FillAmount = 0.72f;
        var pct = Label("ProgressText", barBack.Transform, 0, 0, 250, 22, "Day 5 of 7", 13, Color.White, TextAnchor.MiddleCenter, Fonts.Heading);
        // Replaces the rectangle and the centring given to Label just above: the text fills the
        // bar with an inset of 12 and is aligned left.
        pct.RectTransform.Stretch(12, 0, 0, 0);
        pct.Alignment = TextAnchor.MiddleLeft;

        // Radial pie, ring gauge and a picture kept in proportion.
        var pieBack = Rounded("PieBack", t, 290, 64, 64, 64, Track, 32);
        var pie = Node("Pie", pieBack.Transform).GameObject.AddComponent<Image>();
        pie.RectTransform.Stretch();
        pie.Sprite = SvgSprite("gallery-pie", PieSvg, 64, 64);
        // 0.62 of a full turn is about 223 degrees; the text below repeats it as a fixed 62%.
        pie.Type = Image.ImageType.Filled; pie.Method = Image.FillMethod.Radial360; pie.FillOrigin = 2; pie.FillAmount = 0.62f;
        Label("PieText", t, 286, 130, 72, 20, "62%", 13, Muted, TextAnchor.MiddleCenter);

        var gauge = At("Gauge", t, 370, 56, 76, 76).GameObject.AddComponent<RadialRing>();
        // Three quarters of the ring are coral, and the rest shows the track colour.
        gauge.Color = Coral; gauge.TrackColor = Track; gauge.Thickness = 10; gauge.FillAmount = 0.75f;
        Label("GaugeText", gauge.Transform, 0, 0, 76, 76, "750", 20, Ink, TextAnchor.MiddleCenter, Fonts.Heading);
        Label("GaugeCaption", t, 366, 130, 84, 20, "brain score", 13, Muted, TextAnchor.MiddleCenter);

        // The box is 44 by 64 while the icon is loaded square, so keeping the aspect shows it 44
        // by 44; without that it would be stretched tall.
        var icon = At("Icon", t, 458, 60, 44, 64).GameObject.AddComponent<Image>();
        icon.Sprite = Sprite.Load("ui/app-icon.svg", 64, 64);
        icon.PreserveAspect = true;
        Label("IconCaption", t, 446, 130, 68, 20, "aspect", 13, Muted, TextAnchor.MiddleCenter);
    }

    private static void ListsCard(Transform root, Sprite sprite, float y)
    {
        var card = Card(root, sprite, "Lists, grids and pages", y, 196);
        var t = card.Transform;

        // A scrolling list with a vertical layout, a fitter, a mask and a scrollbar.
        var view = Rounded("ListView", t, 18, 40, 170, 140, Color.FromHex("#f5f7fc"), 10);
        // Clips the rows to the 170 by 140 window; the content is taller than that.
        view.GameObject.AddComponent<RectMask2D>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Node("ListContent", view.Transform);
        // Hangs the content from the top edge at the view's full width, so that it grows downwards
        // as rows are added.
        content.AnchorMin = new Vector2(0, 1); content.AnchorMax = new Vector2(1, 1); content.Pivot = new Vector2(0.5f, 1);
        // Fourteen narrower and moved seven left: the rows take 0 to 156 of the 170, which leaves
        // the right-hand strip free for the scrollbar at 162.
        content.SizeDelta = new Vector2(-14, 0); content.AnchoredPosition = new Vector2(-7, 0);
        var v = content.GameObject.AddComponent<VerticalLayoutGroup>();
        v.Padding = new RectOffset(6, 6, 6, 6); v.Spacing = 6; v.ChildForceExpandHeight = false;
        // The fitter takes the height from the rows: six of 34, five gaps of 6 and 12 of padding
        // make 246, so 106 pixels lie outside the 140 high view. Without it the content would keep
        // its height of zero.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.Content = content;
        var domains = new[] { ("Memory", Violet, 812), ("Attention", Sky, 764), ("Visual", Leaf, 701), ("Language", Sun, 655), ("Problem solving", Coral, 690), ("Critical thinking", Muted, 620) };
        foreach (var (label, colour, score) in domains)
        {
            var row = Node(label, content).GameObject.AddComponent<RoundedImage>();
            row.Color = Color.White; row.Radius = 8;
            // The layout group reads this height; forced expansion is off above, so rows are not
            // stretched beyond it.
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 34;
            row.GameObject.AddComponent<Button>();
            // The dot is centred in the row, 12 above and 12 below its 10 pixels, and lets presses
            // through to the row's button.
            Rounded(label + "Dot", row.Transform, 8, 12, 10, 10, colour, 5).RaycastTarget = false;
            Label(label + "Name", row.Transform, 24, 0, 100, 34, label, 13, Ink);
            Label(label + "Score", row.Transform, 110, 0, 38, 34, score.ToString(CultureInfo.InvariantCulture), 13, Muted, TextAnchor.MiddleRight, Fonts.HeadingMedium);
        }
        // A child of the view and not of the content, so it stays in place while the rows move.
        var vbar = Rounded("ListBar", view.Transform, 162, 6, 5, 128, Track, 3);
        var vHandle = Node("ListBarHandle", vbar.Transform);
        vHandle.Stretch();
        var vFace = vHandle.GameObject.AddComponent<RoundedImage>();
        vFace.Color = Violet.WithAlpha(0.7f); vFace.Radius = 3;
        var vs = vbar.GameObject.AddComponent<Scrollbar>();
        vs.HandleRect = vHandle; vs.Direction = SlideDirection.BottomToTop;
        scroll.VerticalScrollbar = vs;
        // Scrolling waits for Start, since the content's height is not yet known while the screen
        // is being built.
        view.GameObject.AddComponent<ScrollOnStart>().Target = 0.55f;

        // A grid of tiles.
        var grid = At("Grid", t, 200, 40, 150, 140);
        var g = grid.GameObject.AddComponent<GridLayoutGroup>();
        // Three cells of 44 and two gaps of 8 take 148 of the 150 pixel width; a wider cell or gap
        // would no longer fit.
        g.CellSize = new Vector2(44, 44); g.Spacing = new Vector2(8, 8);
        g.ConstraintMode = GridLayoutGroup.Constraint.FixedColumnCount; g.ConstraintCount = 3;
        g.ChildAlignment = TextAnchor.MiddleCenter;
        // Drawn once and shared by the nine tiles.
        var star = SvgSprite("gallery-star", TileSvg, 48, 48);
        // Indexed by tile number, so it needs at least as many entries as the loop makes tiles.
        var colours = new[] { Violet, Sky, Leaf, Sun, Coral, Violet, Sky, Leaf, Sun };
        for (var i = 0; i < 9; i++)
        {
            var tile = Node("Tile" + i, grid).GameObject.AddComponent<RoundedImage>();
            tile.Color = colours[i]; tile.Radius = 10;
            var glyph = Node("Star" + i, tile.Transform).GameObject.AddComponent<Image>();
            // An inset of 6 on all sides leaves the star 32 of the tile's 44 pixels.
            glyph.RectTransform.Stretch(6, 6, 6, 6);
            glyph.Sprite = star; glyph.RaycastTarget = false;
        }

        // Pages that snap, with dots.
        var pagesView = Rounded("PageView", t, 362, 40, 138, 120, Track, 12);
        pagesView.GameObject.AddComponent<RectMask2D>();
        var pages = pagesView.GameObject.AddComponent<PageScrollView>();
        var strip = Node("Pages", pagesView.Transform);
        strip.AnchorMin = Vector2.Zero; strip.AnchorMax = new Vector2(0, 1); strip.Pivot = new Vector2(0, 0.5f);
        // The strip is three views wide, 414 pixels, so each page fills the view when it is
        // divided among them. The 3 here must agree with the loop below, the colours, the tips and
        // the dots.
        strip.SizeDelta = new Vector2(138 * 3, 0); strip.AnchoredPosition = Vector2.Zero;
        // Sets the pages side by side; they have no positions of their own.
        var hl = strip.GameObject.AddComponent<HorizontalLayoutGroup>();
        pages.Content = strip;
        var pageColours = new[] { Sky, Leaf, Coral };
        var tips = new[] { "Daily program", "Packs", "Puzzles" };
        for (var i = 0; i < 3; i++)
        {
            var page = Node("Page" + i, strip).GameObject.AddComponent<RoundedImage>();
            page.Color = pageColours[i]; page.Radius = 12;
            Label("PageTitle" + i, page.Transform, 10, 14, 118, 30, tips[i], 16, Color.White, TextAnchor.MiddleCenter, Fonts.Heading);
            Label("PageNumber" + i, page.Transform, 10, 48, 118, 50, (i + 1).ToString(CultureInfo.InvariantCulture), 40, Color.White.WithAlpha(0.9f), TextAnchor.MiddleCenter, Fonts.Heading);
        }
        var dots = At("Dots", t, 362, 166, 138, 12);
        var dl = dots.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Child control is off so that the dots keep their own 10 by 10; three of them with two
        // gaps of 6 take 42 pixels, centred in the 138.
        dl.Spacing = 6; dl.ChildAlignment = TextAnchor.MiddleCenter; dl.ChildForceExpandWidth = false; dl.ChildControlWidth = false; dl.ChildControlHeight = false;
        var dotImages = new List<RoundedImage>();
        for (var i = 0; i < 3; i++)
        {
            var dot = Node("Dot" + i, dots).GameObject.AddComponent<RoundedImage>();
            dot.RectTransform.SizeDelta = new Vector2(10, 10);
            dot.Radius = 5;
            dotImages.Add(dot);
        }
        // Repaints all the dots, so the one lit before goes grey without having to be remembered.
        void ShowPage(int p) { for (var i = 0; i < 3; i++) dotImages[i].Color = i == p ? Violet : Track; }
        pages.OnPageChanged.AddListener(ShowPage);
        // Lights the first dot by hand, as no page change has happened yet; later changes reach
        // the dots through the listener.
        ShowPage(0);
        // Page numbers start at 0, so this opens the second page, Packs.
        pagesView.GameObject.AddComponent<PageOnStart>().Page = 1;
    }

    private static void ChartCard(Transform root, Sprite sprite, float y)
    {
        var card = Card(root, sprite, "Chart and time picker", y, 160);
        var t = card.Transform;

        var plot = At("Plot", t, 18, 40, 250, 86);
        // Lines at 0, 43 and 86 mark the top, middle and bottom of the 86 pixel high plot.
        for (var i = 0; i < 3; i++)
        {
            var grid = Rounded("GridLine" + i, plot, 0, i * 43, 250, 1, Track, 0);
            grid.RaycastTarget = false;
        }
        var line = At("Line", plot, 0, 0, 250, 86).GameObject.AddComponent<UiPolyline>();
        line.Color = Violet; line.LineThickness = 3; line.PointRadius = 4;
        var scores = new[] { 0.35f, 0.42f, 0.38f, 0.6f, 0.55f, 0.78f, 0.86f };
        // Points are given as fractions of the plot. Dividing by 6, one less than the seven
        // scores, puts the first at x = 0 and the last at 1; another number of scores needs
        // another divisor.
        for (var i = 0; i < scores.Length; i++) line.Points.Add(new Vector2(i / 6f, scores[i]));
        // The row of letters reaches ten pixels past the plot on both sides, from 8 to 278 against
        // 18 to 268.
        var axis = At("Days", t, 8, 128, 270, 20);
        var ax = axis.GameObject.AddComponent<HorizontalLayoutGroup>();
        ax.ChildAlignment = TextAnchor.MiddleCenter;
        foreach (var d in new[] { "M", "T", "W", "T", "F", "S", "S" })
            Label("Axis" + d, axis, 0, 0, 10, 20, d, 12, Muted, TextAnchor.MiddleCenter);

        var picker = At("TimePicker", t, 288, 34, 212, 118);
        var time = picker.GameObject.AddComponent<GalleryTimePicker>();
        // Three wheels of 64 and two gaps of 10 add up to the picker's width of 212.
        var widths = new[] { 64f, 64f, 64f };
        var x = 0f;
        for (var c = 0; c < 3; c++)
        {
            var column = At("Wheel" + c, picker, x, 0, widths[c], 118).GameObject.AddComponent<PickerColumn>();
            column.ItemCount = c == 0 ? 13 : c == 1 ? 60 : 2;
            column.ItemHeight = 38; column.FontSize = 24;
            column.BandColor = Violet.WithAlpha(0.12f);
            column.SelectedTextColor = Violet;
            column.TextColor = Ink;
            // Rows are chosen by index, and hours and minutes show their index as text, so the
            // wheels open at 06, 30 and PM.
            column.InitialIndex = c == 0 ? 6 : c == 1 ? 30 : 1;
            // Added from left to right, because GetText chooses its text by column number.
            time.Columns.Add(column);
            x += widths[c] + 10;
        }
        // Sits across the gap between the first two wheels, which runs from 64 to 74.
        Label("Colon", picker, 62, 0, 12, 118, ":", 24, Violet, TextAnchor.MiddleCenter, Fonts.Heading);
    }
}

/// <summary>The 12-hour wheel of the gallery: hours, minutes and AM/PM.</summary>
public sealed class GalleryTimePicker : StringPicker
{
    /// <summary>
    /// Hours and minutes are the row's index in two digits, so minute 5 reads 05. The third column
    /// has two rows, AM and PM, and an unknown column gives empty text.
    /// </summary>
    public override string GetText(int columnIndex, int index) => columnIndex switch
    {
        2 => index == 0 ? "AM" : "PM",
        0 or 1 => index.ToString("00", CultureInfo.InvariantCulture),
        _ => "",
    };
}

/// <summary>Focuses its input field once the screen is up, so the gallery shows the caret.</summary>
public sealed class FocusOnStart : Behaviour
{
    /// <summary>
    /// Needs an InputField on the same object. The caret is placed after the field is activated,
    /// behind the last letter: position 4 for Alex.
    /// </summary>
    protected override void Start()
    {
        var field = GetComponent<InputField>()!;
        field.ActivateInputField();
        field.CaretPosition = field.Text.Length;
    }
}

/// <summary>Scrolls its list part-way once laid out.</summary>
public sealed class ScrollOnStart : Behaviour
{
    /// <summary>
    /// Assigned by the builder right after the component is added, which is early enough because it
    /// is read only in Start.
    /// </summary>
    public float Target;
    protected override void Start() => GetComponent<ScrollRect>()!.VerticalNormalizedPosition = Target;
}

/// <summary>Turns its page view to a page once laid out.</summary>
public sealed class PageOnStart : Behaviour
{
    public int Page;
    /// <summary>
    /// Jumps without animation, so a picture taken early does not catch the page half turned.
    /// </summary>
    protected override void Start() => GetComponent<PageScrollView>()!.GoToPage(Page, animate: false);
}

/// <summary>The developer console's small window, drawn over the gallery's header.</summary>
public sealed class GalleryConsole : GuiBehaviour
{
    /// <summary>
    /// Starts 8 pixels from the top and right edges (366 + 166 = 532 of 540) and ends at 88, within
    /// the header's 92.
    /// </summary>
    private RectF _rect = new(366, 8, 166, 80);
    private bool _verbose = true;
    /// <summary>
    /// Raised by one for each press of Send log and set back to zero by Clear; a press only counts
    /// and sends nothing.
    /// </summary>
    public int Sent;

    /// <summary>
    /// The window is described anew on each call, so whatever must last between calls lives in the
    /// fields: the rectangle and the toggle are passed in and their returned values stored.
    /// Dropping either assignment would lose the change.
    /// </summary>
    protected override void OnGUI()
    {
        _rect = Gui.Window(1, _rect, _ =>
        {
            if (Gui.Button(new RectF(0, 0, 76, 22), "Send log", "mails today's log", Color.FromHex("#4cb068"))) Sent++;
            // Positions are counted inside the window: the buttons take 0 to 76 and 82 to 158,
            // with the toggle on the next row at 26.
            if (Gui.Button(new RectF(82, 0, 76, 22), "Clear", "empties the log", Color.FromHex("#ff6b7a"))) Sent = 0;
            _verbose = Gui.Toggle(new RectF(0, 26, 150, 20), _verbose, "Verbose log");
        }, "Console");
    }
}
