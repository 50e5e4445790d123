/*
 * Builds a single scene that puts each sort of kit widget on titled cards, so that one screenshot
 * or draw list covers them all. Register ties the scene name to Build, and loading that name
 * creates the objects. Build works down the screen card by card through small helpers: Obj places
 * an object, Sprite and Label add a widget to it, Section makes the card, and Picture turns the
 * SVG constants into textures. Positions are relative to the parent's centre with y pointing up,
 * and a greater depth draws on top. KitGalleryTests looks for several of the label texts, so
 * changing a text here can fail a test there.
 */
using System.Numerics;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Mindorra.Smoke;

/// <summary>
/// One screen showing every kind of the games' widget kit at once: depth, tint and inherited alpha,
/// fills, labels with markup and effects, a grid, a clipped scroll view with its bar, an endless
/// centring list, a drag item over a drop container, tiled textures and running tween components.
/// </summary>
public static class KitGalleryScene
{
    public const string Name = "KitGallery";

    /// <summary>
    /// Must run before LoadScene is called with Name; both gallery tests do it in that order.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static readonly Color Ink = Color.FromHex("#2d3142");
    private static readonly Color Muted = Color.FromHex("#8a90a6");

    private const string Card = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><rect x='1' y='3' width='98' height='96' rx='14' fill='#1d2440' fill-opacity='0.08'/><rect x='1' y='1' width='98' height='96' rx='14' fill='#ffffff'/></svg>";
    private const string Fish = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 120 80'><path d='M95 40 L119 18 L116 40 L119 62 Z' fill='#ff8a3d'/><ellipse cx='55' cy='40' rx='44' ry='30' fill='#ffb020'/><path d='M40 14 Q58 0 74 14 Z' fill='#ff8a3d'/><ellipse cx='62' cy='46' rx='20' ry='10' fill='#ffd166'/><circle cx='28' cy='34' r='8' fill='#ffffff'/><circle cx='26' cy='34' r='4.5' fill='#2d3142'/><path d='M14 48 Q20 54 27 50' stroke='#c66a00' stroke-width='3' fill='none' stroke-linecap='round'/></svg>";
    private const string Star = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><path d='M50 5 L62 37 L96 38 L69 59 L79 92 L50 73 L21 92 L31 59 L4 38 L38 37 Z' fill='#ffcf33' stroke='#f0a500' stroke-width='4' stroke-linejoin='round'/><circle cx='42' cy='48' r='4' fill='#2d3142'/><circle cx='58' cy='48' r='4' fill='#2d3142'/><path d='M42 60 Q50 67 58 60' stroke='#2d3142' stroke-width='3' fill='none' stroke-linecap='round'/></svg>";
    private const string Bubble = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><circle cx='50' cy='50' r='46' fill='#29b6f6'/><circle cx='50' cy='50' r='46' fill='none' stroke='#0b8fd0' stroke-width='4'/><ellipse cx='34' cy='30' rx='14' ry='9' fill='#ffffff' fill-opacity='0.55' transform='rotate(-30 34 30)'/></svg>";
    private const string Leaf = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><rect x='4' y='4' width='92' height='92' rx='22' fill='#4cb068'/><path d='M30 70 Q30 30 72 28 Q72 70 30 70 Z' fill='#a5e0a0'/><path d='M30 70 L60 40' stroke='#2e7d46' stroke-width='4' stroke-linecap='round'/></svg>";
    private const string Puff = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 70'><path d='M22 62 Q4 62 6 46 Q8 32 24 34 Q26 12 48 12 Q68 12 72 30 Q94 28 94 48 Q94 62 78 62 Z' fill='#ffffff' stroke='#c9cfdf' stroke-width='3'/><circle cx='40' cy='42' r='4' fill='#2d3142'/><circle cx='60' cy='42' r='4' fill='#2d3142'/></svg>";
    private const string Tile = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 40'><rect width='40' height='40' fill='#b8e0c2'/><rect width='20' height='20' fill='#9fd4ab'/><rect x='20' y='20' width='20' height='20' fill='#9fd4ab'/></svg>";
    private const string Bar = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 24'><rect width='200' height='24' rx='12' fill='#7c5cff'/></svg>";
    private const string Track = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 24'><rect width='200' height='24' rx='12' fill='#e3e7f1'/></svg>";
    private const string Ring = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><circle cx='50' cy='50' r='40' fill='none' stroke='#ff6b7a' stroke-width='16'/></svg>";
    private const string Slot = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><rect x='3' y='3' width='94' height='94' rx='18' fill='#eef1f8' stroke='#7c5cff' stroke-width='4' stroke-dasharray='10 7'/></svg>";

    /// <summary>An SVG picture as a texture of the given design size.</summary>
    private static ITexture Picture(string name, string svg, int width, int height)
    {
        // The backend is asked for on every call, because the tests swap it between a window and a
        // headless one.
        var backend = AssetStore.Backend;
        // A headless backend shows no pixels, so the SVG is not decoded; the texture still gets
        // its name and design size, which is enough for layout and the draw list.
        if (backend.IsHeadless) return backend.CreateTexture(name, width, height, ReadOnlySpan<byte>.Empty);
        // The SVG is decoded at the screen's pixel density while the texture keeps its design
        // size, so it stays sharp. At a scale of 2, a 64 by 64 leaf is decoded to 128 by 128
        // pixels and still measures 64 by 64 in the scene. The floor of 1 keeps a smaller scale
        // from decoding below the design size.
        var scale = MathF.Max(1f, backend.PixelScale);
        int pw = (int)MathF.Round(width * scale), ph = (int)MathF.Round(height * scale);
        var picture = PictureDecoder.Decode(System.Text.Encoding.UTF8.GetBytes(svg), name + ".svg", pw, ph);
        return backend.CreateTexture(name, width, height, pw, ph, picture.Rgba);
    }

    /// <summary>
    /// A null parent leaves the object at the top level. With a parent, x and y are offsets from
    /// it, since the local position is set after the parenting.
    /// </summary>
    private static GameObject Obj(string name, Transform? parent, float x, float y)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        return go;
    }

    /// <summary>
    /// The design size serves both as the texture's size and as the widget's, so the picture is
    /// shown unstretched. The name is also the texture's name.
    /// </summary>
    private static KitSprite Sprite(string name, Transform? parent, float x, float y, string svg, int w, int h, int depth = 1)
    {
        var s = Obj(name, parent, x, y).AddComponent<KitSprite>();
        s.Texture = Picture(name, svg, w, h);
        s.Size = new Vector2(w, h);
        s.Depth = depth;
        return s;
    }

    /// <summary>
    /// The height is one line of text, 1.3 times the font size, so size 15 gives 19.5. The default
    /// depth of 5 puts labels above the sprites in this scene, which go no higher than 4.
    /// </summary>
    private static KitLabel Label(string name, Transform? parent, float x, float y, string text, float size, Color color, float width = 240, string? font = null, int depth = 5)
    {
        var l = Obj(name, parent, x, y).AddComponent<KitLabel>();
        l.Text = text;
        l.FontSize = size;
        l.Color = color;
        l.Width = width;
        l.Height = size * 1.3f;
        l.Font = font ?? Fonts.Body;
        l.Depth = depth;
        return l;
    }

    /// <summary>A white card with a title, centred at (x, y) in kit space.</summary>
    private static Transform Section(string title, float x, float y, int w, int h)
    {
        var card = Sprite(title + " card", null, x, y, Card, w, h, depth: 0);
        // The title sits 18 below the card's top edge, so 57 above the centre on a card 150 high.
        // Taking 24 off the width leaves a margin of 12 on each side.
        Label(title + " title", card.Transform, 0, h / 2f - 18, title, 15, Muted, w - 24, Fonts.Heading).Alignment = TextAlign.Left;
        return card.Transform;
    }

    public static void Build()
    {
        // The cards below share one column from x -260 to 260: the full-width ones are 520 wide,
        // and the pair in the top row are 250 wide at -135 and 135, with a gap of 20 between them.
        Label("heading", null, 0, 445, "[b]Widget kit[/b] gallery", 26, Ink, 500, Fonts.Heading);

        // Depth, tint, inherited alpha.
        var layers = Section("Depth, tint, alpha", -135, 345, 250, 150);
        // The two sprites overlap on purpose: the leaf reaches x -38 and the bubble starts at -68,
        // so only their depths, 1 and 3, decide which one covers the other.
        Sprite("back", layers, -70, -10, Leaf, 64, 64, depth: 1);
        Sprite("front", layers, -40, -28, Bubble, 56, 56, depth: 3);
        // The puffs share one picture and differ only in tint: white, blue, then pink. Their
        // centres are at y 22, -12 and -46.
        for (var i = 0; i < 3; i++)
        {
            var puff = Sprite("puff" + i, layers, 45, 22 - i * 34, Puff, 56, 40, depth: 2);
            puff.Color = i switch { 0 => Color.White, 1 => Color.FromHex("#8fd3ff"), _ => Color.FromHex("#ffb0ba") };
        }
        // Only the parent's alpha is set. The child leaves its own alone, so any fading seen on it
        // must have been inherited.
        var faded = Sprite("faded parent", layers, 100, -40, Star, 40, 40, depth: 2);
        faded.Alpha = 0.45f;
        Sprite("faded child", faded.Transform, 0, 30, Star, 24, 24, depth: 2);

        // Fills, progress, spin.
        var fills = Section("Fills", 135, 345, 250, 150);
        // Track and bar have the same place and size; the bar's greater depth lays it over the
        // track, which shows through where the bar is not filled.
        var track = Sprite("track", fills, 0, 28, Track, 200, 20, depth: 1);
        var bar = Sprite("bar", fills, 0, 28, Bar, 200, 20, depth: 2);
        bar.FillDirection = FillDirection.Horizontal;
        var progress = fills.GameObject.AddComponent<KitProgressBar>();
        progress.Foreground = bar;
        progress.Background = track;
        // The "65%" label further down is plain text and not bound to this value, so the two must
        // be changed together, along with the text the test looks for.
        progress.Value = 0.65f;
        var vertical = Sprite("vertical", fills, -80, -28, Leaf, 50, 50, depth: 1);
        vertical.FillDirection = FillDirection.Vertical;
        vertical.FillAmount = 0.6f;
        var ring = Sprite("ring", fills, -15, -28, Ring, 54, 54, depth: 1);
        ring.FillDirection = FillDirection.Radial360;
        ring.FillAmount = 0.72f;
        var spin = Sprite("spinner", fills, 55, -28, Star, 48, 48, depth: 1);
        // A quarter turn per second about z makes a full turn every four seconds. The scale tween
        // added next works on the same object without conflict, because one changes rotation and
        // the other scale.
        spin.GameObject.AddComponent<Spin>().RotationsPerSecond = new Vector3(0, 0, 0.25f);
        var pulse = spin.GameObject.AddComponent<TweenScale>();
        pulse.From = Vector3.One;
        pulse.To = new Vector3(1.15f, 1.15f, 1f);
        pulse.Duration = 0.8f;
        pulse.Style = TweenStyle.PingPong;
        pulse.Ease = Mindorra.Platform.Tweens.Ease.InOutSine;
        Label("percent", fills, 95, -28, "65%", 16, Ink, 50, Fonts.Bold);

        // Labels.
        var labels = Section("Labels", 0, 190, 520, 130);
        // The markup splits this label into differently styled runs, and the test expects
        // "colour", "bold" and "italic" to be drawn as separate texts.
        Label("markup", labels, -120, 22, "[7c5cff]colour[-], [b]bold[/b] and [i]italic[/i]", 19, Ink, 250).Alignment = TextAlign.Left;
        var outline = Label("outline", labels, 135, 22, "Outline", 26, Color.White, 220, Fonts.Heading);
        outline.Effect = LabelEffect.Outline;
        outline.EffectColor = Color.FromHex("#7c5cff");
        outline.EffectDistance = new Vector2(2, 2);
        var shadow = Label("shadow", labels, 135, -22, "Shadow", 24, Color.FromHex("#ffb020"), 220, Fonts.Heading);
        shadow.Effect = LabelEffect.Shadow;
        shadow.EffectColor = Color.FromHex("#c66a00");
        shadow.EffectDistance = new Vector2(2, 2);
        // Label gave this widget the height of a single line, 19.5. The text needs more than that
        // once it wraps at 250, hence the overflow mode that lets the height grow.
        var wrapped = Label("wrapped", labels, -120, -25, "A longer label wraps at the width of its widget.", 15, Muted, 250);
        wrapped.Alignment = TextAlign.Left;
        wrapped.Overflow = LabelOverflow.ResizeHeight;

        // Grid of active children, sorted by name.
        var gridCard = Section("Grid", 0, 40, 520, 150);
        var grid = Obj("grid", gridCard, -190, 25).AddComponent<KitGrid>();
        // Sixteen active children fill exactly two lines of eight. The cells are 54 across and the
        // sprites 46, which leaves 8 between neighbours.
        grid.MaxPerLine = 8;
        grid.CellWidth = 54;
        grid.CellHeight = 54;
        grid.Sorting = GridSorting.Alphabetic;
        for (var i = 0; i < 17; i++)
        {
            // The two-digit number in the name matters because the grid sorts by name: unpadded,
            // "bubble 10" would come before "bubble 2". The sprites are created at 0, 0 and the
            // grid moves them to their cells.
            var b = Sprite($"bubble {i:00}", grid.Transform, 0, 0, i % 3 == 0 ? Leaf : Bubble, 46, 46, depth: 1);
            Label($"n{i}", b.Transform, 0, 0, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 17, Color.White, 46, Fonts.Bold, depth: 2);
            // The last child, labelled 17, is switched off to show that the grid skips inactive
            // children; the test checks that "17" is never drawn.
            if (i == 16) b.GameObject.SetActive(false);
        }

        // A clipped scroll view with its bar, and an endless list that centres on an item.
        var lists = Section("Scroll view, endless list", 0, -125, 520, 150);
        var view = Obj("scroll view", lists, -60, 5);
        // The clip and the hit area have the same size, so the part that can be dragged is the
        // part that can be seen. Change both together.
        view.AddComponent<KitClip>().Size = new Vector2(380, 70);
        view.AddComponent<BoxHitArea>().Size = new Vector3(380, 70, 0);
        var scroll = view.AddComponent<KitScrollView>();
        // Starting at -155 puts the first fish's left edge at -188, just inside the clip edge at
        // -190. Items follow every 80, so the fifth is cut off at the right edge and the last four
        // are out of sight until the view is scrolled.
        var content = Obj("content", view.Transform, -155, 0);
        for (var i = 0; i < 9; i++)
        {
            var item = Sprite($"item {i}", content.Transform, i * 80, 0, i % 2 == 0 ? Fish : Star, i % 2 == 0 ? 66 : 54, i % 2 == 0 ? 44 : 54, depth: 1);
            item.GameObject.AddComponent<BoxHitArea>();
            // Each item has a hit area of its own lying over the view's, so it also needs this
            // component for a drag that starts on an item to scroll the view.
            item.GameObject.AddComponent<KitDragScrollView>();
        }
        var barRoot = Obj("scroll bar", lists, -60, -48);
        var barTrack = Sprite("scroll track", barRoot.Transform, 0, 0, Track, 380, 10, depth: 1);
        var thumb = Sprite("scroll thumb", barRoot.Transform, 0, 0, Bar, 100, 10, depth: 2);
        var scrollBar = barRoot.AddComponent<KitScrollBar>();
        scrollBar.Background = barTrack;
        scrollBar.Foreground = thumb;
        // The bar is built as a sibling of the view, not inside it, so the clip does not cut it
        // off; this assignment is what links the two.
        scroll.HorizontalScrollBar = scrollBar;

        var wheel = Obj("wheel", lists, 205, -10);
        wheel.AddComponent<KitClip>().Size = new Vector2(70, 90);
        wheel.AddComponent<BoxHitArea>().Size = new Vector3(70, 90, 0);
        wheel.AddComponent<KitScrollView>().Movement = ScrollMovement.Vertical;
        var numbers = Obj("numbers", wheel.Transform, 0, 0);
        var wrap = numbers.AddComponent<KitWrapContent>();
        // Six items of 34 make a loop of 204, more than twice the 90 visible, which leaves items
        // out of sight to be moved round to the other end.
        wrap.ItemSize = 34;
        numbers.AddComponent<KitCenterOnChild>();
        // The digits all start at 0, 0; the wrap component spaces them by its item size. Only the
        // first is coloured.
        for (var i = 0; i < 6; i++) Label($"digit {i}", numbers.Transform, 0, 0, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 26, i == 0 ? Color.FromHex("#7c5cff") : Ink, 60, Fonts.Heading);
        // Depth 0 puts the frame behind the digits, which use Label's default of 5.
        Sprite("wheel frame", wheel.Transform, 0, 0, Slot, 70, 40, depth: 0);

        // Drag and drop over a tiled floor.
        var play = Section("Drag, drop, tweens", 0, -330, 520, 200);
        var floor = Obj("floor", play, 0, -20).AddComponent<KitTexture>();
        floor.Texture = Picture("tile", Tile, 40, 40);
        floor.Size = new Vector2(480, 120);
        // The rectangle counts repeats of the 40 by 40 tile: 480 / 40 = 12 across and 120 / 40 = 3
        // down. If the floor's size changes, these must follow or the tiles stretch.
        floor.UvRect = new RectF(0, 0, 12, 3);
        floor.Depth = 1;
        var slot = Sprite("drop slot", play, 160, -20, Slot, 90, 90, depth: 2);
        slot.GameObject.AddComponent<BoxHitArea>();
        slot.GameObject.AddComponent<DropContainer>();
        // Depth 4 keeps the piece above the slot at 2 and the swimmer at 3 when they overlap.
        var piece = Sprite("drag piece", play, -170, -20, Bubble, 70, 70, depth: 4);
        piece.GameObject.AddComponent<BoxHitArea>();
        // The dragged object is a clone, so the original bubble stays where it is, as the hint
        // below it says.
        piece.GameObject.AddComponent<DragDropItem>().CloneOnDrag = true;
        Label("drag hint", play, -170, -75, "drag a copy", 13, Ink, 120, depth: 5);
        var swimmer = Sprite("swimmer", play, -40, -20, Fish, 84, 56, depth: 3);
        // The tween drives the position, so the swimmer moves between these two points whatever
        // place it was created at.
        var swim = swimmer.GameObject.AddComponent<TweenPosition>();
        swim.From = new Vector3(-80, -10, 0);
        swim.To = new Vector3(60, -30, 0);
        swim.Duration = 2f;
        swim.Style = TweenStyle.PingPong;
        swim.Ease = Mindorra.Platform.Tweens.Ease.InOutSine;
        // Starts the swim 35% of the way along instead of at the From end.
        swim.Factor = 0.35f;
    }
}
