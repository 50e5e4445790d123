using System.Numerics;
using Mindorra.Platform.Rendering;

using Mindorra.Platform.Input;

namespace Mindorra.Platform.Ui;

/// <summary>
/// The root of a UI tree drawn over the screen. A root canvas covers the whole screen: its rectangle is
/// the screen size divided by the scale factor (which its <see cref="CanvasScaler"/> sets). Canvases draw
/// in <see cref="SortOrder"/>, lowest first; a nested canvas with <see cref="OverrideSorting"/> draws on
/// its own in that order, any other nested canvas draws inline with its parent.
/// </summary>
public sealed class Canvas : UiBehaviour
{
    private static readonly List<Canvas> Enabled_ = new();
    internal static IReadOnlyList<Canvas> All => Enabled_;
    private readonly CanvasRaycaster _raycaster;
    private int _sortOrder;

    public Canvas() { _raycaster = new CanvasRaycaster(this); }

    public int SortOrder { get => IsRootCanvas || OverrideSorting ? _sortOrder : RootCanvas._sortOrder; set => _sortOrder = value; }
    public bool OverrideSorting { get; set; }
    /// <summary>Design pixels per canvas unit.</summary>
    public float ScaleFactor { get; set; } = 1f;
    /// <summary>False keeps the pointer from hitting anything on this canvas.</summary>
    public bool ReceivesPointer { get; set; } = true;

    /// <summary>The screen area the canvas covers, in design pixels (y up).</summary>
    public Rect PixelRect => IsRootCanvas ? new Rect(0, 0, DesignSpace.Width, DesignSpace.Height) : RootCanvas.PixelRect;

    public bool IsRootCanvas => ParentCanvas is null;
    /// <summary>Draws separately (in sort order) rather than inline with the canvas above it.</summary>
    internal bool DrawsSeparately => IsRootCanvas || OverrideSorting;

    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { Enabled: true } c) return c;
            return null;
        }
    }

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } p) c = p;
            return c;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!Enabled_.Contains(this)) Enabled_.Add(this);
        EventSystem.Current.RegisterRaycaster(_raycaster);
        UiRenderPass.EnsureRegistered();
    }

    protected override void OnDisable()
    {
        Enabled_.Remove(this);
        EventSystem.Current.UnregisterRaycaster(_raycaster);
    }

    protected override void OnDestroy()
    {
        Enabled_.Remove(this);
        EventSystem.Current.UnregisterRaycaster(_raycaster);
        base.OnDestroy();
    }

    /// <summary>Places a root canvas over the screen at its scale and runs the pending layout.</summary>
    internal void Prepare()
    {
        if (!IsRootCanvas) { LayoutRebuilder.RebuildTree(RectTransform); return; }
        var scaler = RectTransform.Part<CanvasScaler>();
        if (scaler is not null) ScaleFactor = scaler.ComputeScaleFactor(DesignSpace.Size);
        var sf = ScaleFactor <= 0 ? 1f : ScaleFactor;
        var rt = RectTransform;
        // Written only when they change, so the transforms below are not marked moved every frame.
        var scale = new Vector3(sf, sf, 1);
        if (rt.LocalScale != scale) rt.LocalScale = scale;
        if (rt.LocalRotation != Quaternion.Identity) rt.LocalRotation = Quaternion.Identity;
        var half = new Vector2(0.5f);
        if (rt.AnchorMin != half || rt.AnchorMax != half || rt.Pivot != half) { rt.AnchorMin = rt.AnchorMax = rt.Pivot = half; }
        if (rt.SizeDelta != DesignSpace.Size / sf) rt.SizeDelta = DesignSpace.Size / sf;
        if (rt.AnchoredPosition != DesignSpace.Size / 2f) rt.AnchoredPosition = DesignSpace.Size / 2f;
        LayoutRebuilder.RebuildTree(rt);
    }

    /// <summary>Lays out and draws the canvas into a draw list.</summary>
    public void Draw(DrawList list)
    {
        if (!IsActive()) return;
        Prepare();
        CanvasWalker.Draw(this, list);
    }

    /// <summary>Lays out every enabled canvas now, as before drawing.</summary>
    public static void ForceUpdateCanvases()
    {
        foreach (var c in Enabled_.ToArray()) if (c.IsActive() && c.DrawsSeparately) c.Prepare();
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the active canvases that draw on their own, by sort order; equal
    /// sort orders keep the order in which the canvases were enabled. Runs every frame, so it sorts in place
    /// (a handful of canvases: insertion sort, which is stable) and allocates nothing.
    /// </summary>
    internal static void SeparateCanvasesInOrder(List<Canvas> into, List<int> orders)
    {
        into.Clear();
        orders.Clear();
        foreach (var c in Enabled_)
        {
            if (!c.IsActive() || !c.DrawsSeparately) continue;
            var order = c.SortOrder;
            var at = into.Count;
            while (at > 0 && orders[at - 1] > order) at--;
            into.Insert(at, c);
            orders.Insert(at, order);
        }
    }

    /// <summary>
    /// The raycaster this canvas registers with the event system: priority 1000 + sort order, above the
    /// kit's hit areas (0); a canvas behind the kit (negative sort order) gets sort order - 1000, below them.
    /// </summary>
    public IRaycaster Raycaster => _raycaster;

    private sealed class CanvasRaycaster : IRaycaster
    {
        private readonly Canvas _canvas;
        public CanvasRaycaster(Canvas canvas) { _canvas = canvas; }
        public int Priority => _canvas.SortOrder >= 0 ? 1000 + _canvas.SortOrder : _canvas.SortOrder - 1000;

        public void Raycast(Vector2 designPoint, List<RaycastResult> results)
        {
            if (!_canvas.ReceivesPointer || !_canvas.IsActive() || !_canvas.DrawsSeparately) return;
            if (!_canvas._laidOut) _canvas.Prepare();
            CanvasWalker.Raycast(_canvas, DesignSpace.ToYUp(designPoint), this, results);
        }
    }

    internal bool _laidOut;
}
