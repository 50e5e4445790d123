/*
 * Steers a dragged piece while it hovers over a board cell. OnDragOver gathers the unoccupied
 * slots through the cell that match the piece's length, lights the more central one and turns the
 * piece to it. On a tie it only stores the two slots, and Update chooses between them each frame
 * from the touch position. OnDragOut stops that and restores the colours; SuperWord also calls it
 * on release, before it picks a slot by the orientation the piece was left in.
 */
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.SuperConnector;

/// <summary>
/// One board cell: its frame, background colour and (once solved) its shape. A slot cell lights up its slot while a
/// piece of that slot's length hovers over it, and turns the piece to the slot's orientation; over a crossing that is
/// equally central in both its slots, the finger's side decides every frame.
/// </summary>
public sealed class SuperCell : Behaviour, IKitDragOverHandler
{
    public KitSprite? _border, _background, _shape;
    public TweenScale? _scaleTween;
    public HitArea? hitArea;

    public bool free = true, overlapping, locked = true;
    /// <summary>
    /// Empty means no shape. SuperWord turns back a piece when the cell under one of its shapes has
    /// an empty correctShape, or a non-empty currentShape that differs from that shape.
    /// </summary>
    public string correctShape = "", currentShape = "";
    public int numberOccupying;
    public int x, y;
    public List<SuperAnswer> answers = new();
    public bool hovering;
    public Color originalColor, highlightColor;
    /// <summary>
    /// The cells this cell has painted, often including its neighbours; Unhighlight restores
    /// exactly these.
    /// </summary>
    public List<SuperCell> highlightedCells = new();

    private SuperWord? _hovered;
    /// <summary>
    /// The tied slots, read only while hovering is true, so OnDragOut can leave them set.
    /// </summary>
    private SuperAnswer? _first, _second;

    public bool allowInput { set { if (hitArea != null) hitArea.Enabled = value; } }

    public string shapeName
    {
        get => _shape?.SpriteName ?? "";
        set { if (_shape != null) _shape.SpriteName = value; }
    }

    public Color backgroundColor
    {
        get => _background?.Color ?? Color.White;
        set { if (_background != null) _background.Color = value; }
    }

    /// <summary>Back to an idle cell of no slot.</summary>
    public void reset(Color inactiveColor)
    {
        free = true;
        overlapping = false;
        locked = true;
        hovering = false;
        allowInput = false;
        shapeName = "";
        numberOccupying = 0;
        currentShape = correctShape = "";
        backgroundColor = inactiveColor;
        answers = new List<SuperAnswer>();
        SetDepths(-2, -1, -3);
        highlightedCells = new List<SuperCell>();
        Transform.LocalScale = Vector3.One;
    }

    public void SetDepths(int background, int shape, int border)
    {
        if (_background != null) _background.Depth = background;
        if (_shape != null) _shape.Depth = shape;
        if (_border != null) _border.Depth = border;
    }

    public void OnDragOver(GameObject dragged)
    {
        if (dragged.GetComponent<SuperWord>() is not { } word || free) return;
        var candidates = locked ? [] : answers.Where(a => a.size == word.size && !a.occupied).ToList();
        if (candidates.Count == 0)
        {
            // With no slot to match, the piece turns back to horizontal, so a turn made over an
            // earlier cell does not stick.
            word.rotate(false);
            return;
        }
        Highlight(candidates[0]);
        var chosen = candidates[0];
        if (candidates.Count > 1)
        {
            float d0 = Distance(candidates[0]), d1 = Distance(candidates[1]);
            // Exact equality works because both distances are multiples of 0.5. In slots of size 4
            // the middle is 1.5, so a crossing at index 1 of one and index 2 of the other is 0.5
            // from both and ties.
            if (d0 == d1)
            {
                hovering = true;
                _hovered = word;
                (_first, _second) = (candidates[0], candidates[1]);
                return;
            }
            chosen = d1 < d0 ? candidates[1] : candidates[0];
        }
        Highlight(chosen);
        word.rotate(!chosen.horizontal);
    }

    public void OnDragOut(GameObject dragged)
    {
        hovering = false;
        _hovered = null;
        Unhighlight();
    }

    /// <summary>How far this cell lies from the middle of the slot.</summary>
    private float Distance(SuperAnswer slot) => MathF.Abs(slot.size * 0.5f - 0.5f - IndexIn(slot));

    private int IndexIn(SuperAnswer slot)
    {
        for (var i = 0; i < slot.cells.Count; i++) if (ReferenceEquals(slot.cells[i], this)) return i;
        return -1;
    }

    /// <summary>The cell next to this one toward the middle of the slot.</summary>
    private SuperCell CheckPoint(SuperAnswer slot)
    {
        var i = IndexIn(slot);
        // In a slot of size 5 the middle is 2: indexes 1 and 3 both give cell 2, and the middle
        // cell itself gives cell 3.
        return slot.cells[i > slot.size * 0.5f - 0.5f ? i - 1 : i + 1];
    }

    protected override void Update()
    {
        if (!hovering || _hovered == null || _first == null || _second == null) return;
        var touch = _hovered.Touch ?? KitInput.CurrentTouch;
        if (touch == null) return;
        // Depth is dropped, so only the distance across the board decides.
        var world = Flat(touch.LastWorldPosition);
        float a = Vector2.Distance(Flat(CheckPoint(_first).Transform.Position), world);
        float b = Vector2.Distance(Flat(CheckPoint(_second).Transform.Position), world);
        var chosen = a < b ? _first : _second;
        Unhighlight();
        Highlight(chosen);
        _hovered.rotate(!chosen.horizontal);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private void Highlight(SuperAnswer slot)
    {
        // The old cells must be restored before the list is replaced, or they would stay lit with
        // nothing left to track them.
        Unhighlight();
        highlightedCells = slot.cells.ToList();
        foreach (var cell in highlightedCells) cell.backgroundColor = highlightColor;
    }

    private void Unhighlight()
    {
        foreach (var cell in highlightedCells) cell.backgroundColor = originalColor;
        highlightedCells = new List<SuperCell>();
    }
}
