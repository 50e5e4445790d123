using Mindorra.Platform.Input;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;

namespace Mindorra.Platform.Testing;

public enum LayoutProblemKind
{
    /// <summary>Lines of a text are left out because its box is too small.</summary>
    Cut,
    /// <summary>A text is drawn beyond its box, or beyond the screen's edge.</summary>
    Spill,
    /// <summary>Two texts, two buttons or a text and a button lie over each other.</summary>
    Overlap,
}

/// <summary>One finding of <see cref="LayoutCheck"/>, named by the objects' paths.</summary>
public sealed record LayoutProblem(LayoutProblemKind Kind, string Where, string? Other, string Detail)
{
    public override string ToString() => Other == null ? $"{Kind}: {Where}: {Detail}" : $"{Kind}: {Where} and {Other}: {Detail}";
}

/// <summary>
/// Reads a drawn frame and the objects that drew it, and reports what a player would see as a broken layout: a text
/// cut or spilling out of the box it is laid out in (UI texts and kit labels), a text cut by the screen's edge, and two
/// texts or buttons over each other. Only what is seen counts: what a later opaque surface or a screen-wide dim covers,
/// and what a clip hides, is left out. A text over its own button or card (one is the other's parent) is meant, and so is
/// whatever carries <see cref="OverlapAllowed"/>; <c>allowed</c> lets a test declare more.
/// </summary>
public static class LayoutCheck
{
    /// <summary>Overlaps and spills smaller than this (design pixels) are the slack of line boxes, not a fault.</summary>
    public const float Slack = 3f;

    /// <summary>The share of a line box's height above and below its letters (the font's leading).</summary>
    public const float InkInset = 0.15f;

    private sealed class Item(Component owner, bool isButton)
    {
        public readonly Component Owner = owner;
        public readonly bool IsButton = isButton;
        public int Order = -1;
        public RectF Box;
        public bool HasBox;
        public string? Text;
        public GameObject Go => Owner.GameObject;

        public void Add(RectF box)
        {
            Box = HasBox ? Union(Box, box) : box;
            HasBox = true;
        }
    }

    private readonly record struct Surface(int Index, RectF Box, float Alpha, Component? Owner);

    /// <summary>The findings on the frame in <paramref name="frame"/>, which the objects now loaded drew.</summary>
    public static List<LayoutProblem> Run(DrawList frame, Func<GameObject, GameObject?, bool>? allowed = null)
    {
        var problems = new List<LayoutProblem>();
        var screen = new RectF(0, 0, DesignSpace.Width, DesignSpace.Height);
        var texts = new Dictionary<Component, Item>(ReferenceEqualityComparer.Instance);
        var drawnBy = new Dictionary<Component, (int first, RectF box)>(ReferenceEqualityComparer.Instance);
        var surfaces = new List<Surface>();
        var clips = new Stack<RectF>();
        var commands = frame.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            var clip = clips.Count > 0 ? clips.Peek() : screen;
            switch (c.Kind)
            {
                case DrawKind.PushClip: clips.Push(Intersect(clip, c.Dest)); continue;
                case DrawKind.PopClip: if (clips.Count > 0) clips.Pop(); continue;
            }
            if (c.Owner is not Component owner) continue;
            var dest = Bounds(c);
            var seen = Intersect(dest, clip);
            if (seen.Width <= 0 || seen.Height <= 0) continue;
            if (!drawnBy.TryGetValue(owner, out var drawn)) drawnBy[owner] = (i, seen);
            else drawnBy[owner] = (drawn.first, Union(drawn.box, seen));
            if (c.Kind == DrawKind.Text)
            {
                if (c.Color.A < 0.05f || c.Rotation != 0 || string.IsNullOrWhiteSpace(c.Text)) continue;
                if (!texts.TryGetValue(owner, out var item)) texts[owner] = item = new Item(owner, false) { Order = i };
                // The line box holds the font's leading above and below the letters: the letters take its middle.
                var ink = Intersect(seen, dest with { Y = dest.Y + dest.Height * InkInset, Height = dest.Height * (1 - 2 * InkInset) });
                if (ink.Height > 0) item.Add(ink);
                // An outline or shadow draws the same words again.
                if (item.Text == null) item.Text = c.Text;
                else if (!item.Text.Contains(c.Text, StringComparison.Ordinal)) item.Text += " " + c.Text;
                // A line that leaves the screen (and no clip holds it in) is cut by the screen's edge.
                if (clips.Count == 0 && !OverlapAllowed.Covers(owner.GameObject)
                    && (dest.X < -Slack || dest.Y < -Slack || dest.Right > screen.Right + Slack || dest.Bottom > screen.Bottom + Slack))
                    Note(problems, LayoutProblemKind.Spill, owner.GameObject, $"\"{Short(c.Text)}\" runs off the screen at {Describe(dest)}");
            }
            else if (c.Kind is DrawKind.FillRect or DrawKind.FillCircle or DrawKind.Texture && c.Rotation == 0)
                surfaces.Add(new Surface(i, seen, c.Color.A, owner));
        }

        foreach (var item in texts.Values) CheckFit(item, problems);

        // A button's face over a text does not hide it: the two overlap.
        var buttons = Buttons().Where(b => b.TargetGraphic != null && drawnBy.ContainsKey(b.TargetGraphic)).ToList();
        var faces = buttons.Select(b => (Component)b.TargetGraphic!).ToHashSet(ReferenceEqualityComparer.Instance);
        surfaces.RemoveAll(s => s.Owner != null && faces.Contains(s.Owner) && !WholeScreen(s.Box, screen));
        var items = new List<Item>(texts.Values.Where(t => !Hidden(t, surfaces, screen)));
        foreach (var button in buttons)
        {
            var drawn = drawnBy[button.TargetGraphic!];
            var item = new Item(button, true) { Order = drawn.first };
            item.Add(drawn.box);
            if (!Hidden(item, surfaces, screen)) items.Add(item);
        }

        for (var a = 0; a < items.Count; a++)
            for (var b = a + 1; b < items.Count; b++)
            {
                var (x, y) = (items[a], items[b]);
                var overlap = Intersect(x.Box, y.Box);
                if (overlap.Width < Slack || overlap.Height < Slack) continue;
                if (IsWithin(x.Go, y.Go) || IsWithin(y.Go, x.Go)) continue;
                if (OverlapAllowed.Covers(x.Go) || OverlapAllowed.Covers(y.Go)) continue;
                if (allowed != null && (allowed(x.Go, y.Go) || allowed(y.Go, x.Go))) continue;
                problems.Add(new LayoutProblem(LayoutProblemKind.Overlap, Name(x), Name(y), $"{overlap.Width:0}×{overlap.Height:0} px at {Describe(overlap)}"));
            }
        return problems;
    }

    /// <summary>Whether a text's lines fit the box it is laid out in.</summary>
    private static void CheckFit(Item item, List<LayoutProblem> problems)
    {
        switch (item.Owner)
        {
            case Text t:
            {
                var fit = t.Fit();
                var box = t.RectTransform.LocalRect;
                if (fit.Shown < fit.Lines)
                    Note(problems, LayoutProblemKind.Cut, t.GameObject, $"\"{Short(t.PlainText)}\" shows {fit.Shown} of its {fit.Lines} lines in a box {box.Height:0} high ({fit.Height:0} needed)");
                else if (t.VerticalOverflow == VerticalWrapMode.Overflow && fit.Height > box.Height + MathF.Max(Slack, fit.LineHeight * 0.5f))
                    Note(problems, LayoutProblemKind.Spill, t.GameObject, $"\"{Short(t.PlainText)}\" is {fit.Height:0} high in a box {box.Height:0} high");
                if (fit.Width > box.Width + Slack)
                    Note(problems, LayoutProblemKind.Spill, t.GameObject, $"\"{Short(t.PlainText)}\" is {fit.Width:0} wide in a box {box.Width:0} wide");
                break;
            }
            case KitLabel l when l.Overflow is LabelOverflow.Clamp or LabelOverflow.Shrink:
            {
                var printed = l.PrintedSize;
                var lineHeight = printed.Y / Math.Max(1, l.ProcessedText.Split('\n').Length);
                if (printed.Y > l.Size.Y + MathF.Max(Slack, lineHeight * 0.5f))
                    Note(problems, LayoutProblemKind.Spill, l.GameObject, $"\"{Short(l.ProcessedText)}\" is {printed.Y:0} high in a label {l.Size.Y:0} high");
                if (printed.X > l.Size.X + Slack)
                    Note(problems, LayoutProblemKind.Spill, l.GameObject, $"\"{Short(l.ProcessedText)}\" is {printed.X:0} wide in a label {l.Size.X:0} wide");
                break;
            }
        }
    }

    /// <summary>
    /// Whether something drawn after the item hides it: an opaque surface or picture over most of it (not one of its
    /// own parts), or a dim over the whole screen.
    /// </summary>
    private static bool Hidden(Item item, List<Surface> surfaces, RectF screen)
    {
        var area = item.Box.Width * item.Box.Height;
        foreach (var s in surfaces)
        {
            if (s.Index <= item.Order) continue;
            if (s.Owner != null && (ReferenceEquals(s.Owner, item.Owner) || IsWithin(s.Owner.GameObject, item.Go))) continue;
            var covered = Intersect(s.Box, item.Box);
            if (WholeScreen(s.Box, screen) && s.Alpha >= 0.2f) return true;
            if (s.Alpha >= 0.9f && covered.Width * covered.Height >= area * 0.8f) return true;
        }
        return false;
    }

    private static bool WholeScreen(RectF box, RectF screen) => box.Width >= screen.Width * 0.95f && box.Height >= screen.Height * 0.95f;

    /// <summary>The live, interactable buttons, toggles and fields of every loaded scene.</summary>
    private static IEnumerable<Selectable> Buttons() =>
        SceneObject.FindObjectsOfType<Selectable>().Where(s => s.IsActiveAndEnabled && s.IsInteractable());

    /// <summary>Whether <paramref name="inner"/> is <paramref name="outer"/> or lies below it.</summary>
    private static bool IsWithin(GameObject inner, GameObject outer)
    {
        for (Transform? t = inner.Transform; t is not null; t = t.Parent)
            if (ReferenceEquals(t.GameObject, outer)) return true;
        return false;
    }

    private static void Note(List<LayoutProblem> problems, LayoutProblemKind kind, GameObject go, string detail)
    {
        var where = go.Path;
        if (!problems.Any(p => p.Kind == kind && p.Where == where && p.Other == null)) problems.Add(new LayoutProblem(kind, where, null, detail));
    }

    private static string Name(Item item) =>
        item.IsButton ? $"button {item.Go.Path}" : $"text {item.Go.Path} \"{Short(item.Text ?? "")}\"";

    private static string Short(string text)
    {
        text = text.Replace('\n', ' ');
        return text.Length <= 40 ? text : text[..40] + "…";
    }

    private static string Describe(RectF r) => $"({r.X:0}, {r.Y:0}) {r.Width:0}×{r.Height:0}";

    private static RectF Bounds(in DrawCommand c) => c.Kind == DrawKind.FillCircle
        ? RectF.FromCenter(c.Dest.Center, new System.Numerics.Vector2(c.Radius * 2, c.Radius * 2))
        : new RectF(MathF.Min(c.Dest.X, c.Dest.Right), MathF.Min(c.Dest.Y, c.Dest.Bottom), MathF.Abs(c.Dest.Width), MathF.Abs(c.Dest.Height));

    private static RectF Intersect(RectF a, RectF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var r = MathF.Min(a.Right, b.Right);
        var bottom = MathF.Min(a.Bottom, b.Bottom);
        return r > x && bottom > y ? new RectF(x, y, r - x, bottom - y) : default;
    }

    private static RectF Union(RectF a, RectF b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }
}
