using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;

namespace Games.RiduruvIdorerav;

/// <summary>
/// A draggable plaque that shows one expression and rests in a row. While it is dragged over other rows, the
/// expressions between its old and its new row shift by one row, like a sortable list; released, it springs to its
/// row's resting spot. It reports the start of a drag and the moment it comes to rest; the game judges.
/// </summary>
public sealed class Expression : DragDropItem
{
    private static readonly List<Expression> Live = new();

    public event Action<Expression, PyramidRow?>? OnExpressionDragging;
    public event Action<Expression, PyramidRow?, bool>? OnExpressionDropped;

    public KitLabel? expressionText;
    /// <summary>The resting spot in the row, in the row's space.</summary>
    public Vector3 defaultPosition = new(-30, 0, 0);
    public bool draggingSelf;
    public TweenPosition? posTween;
    public KitSprite? sprite;
    public bool draggable = true;
    /// <summary>Set during a swap on release, so the nested release does not swap back.</summary>
    public Expression? cloneSource;
    /// <summary>The small trigger area that finds the row under the plaque while it is dragged.</summary>
    public HitArea? probe;
    /// <summary>How much larger a held plaque is drawn, lifted off the stone.</summary>
    public float liftScale = 1.08f;

    public float ExpressionResult { get; set; }
    public PyramidRow? Container { get; set; }

    /// <summary>Every expression in the loaded scenes.</summary>
    public static IReadOnlyList<Expression> All => Live;

    public string SetExpressionText
    {
        set { if (expressionText != null) expressionText.Text = value; }
    }

    public bool SetVisibility
    {
        set
        {
            if (sprite != null) sprite.Alpha = value ? 1f : 0f;
            if (expressionText != null) expressionText.Alpha = value ? 1f : 0f;
        }
    }

    /// <summary>True while the plaque springs to its spot.</summary>
    public bool IsSpringing => posTween is { Enabled: true };

    protected override void OnEnable() { if (!Live.Contains(this)) Live.Add(this); }

    protected override void OnDisable()
    {
        base.OnDisable();
        Live.Remove(this);
    }

    protected override void Start()
    {
        base.Start();
        CheckRequiredComponents();
    }

    public void CheckRequiredComponents()
    {
        if (Container != null && sprite != null && expressionText != null && posTween != null) return;
        GetRequiredComponents();
    }

    public void GetRequiredComponents()
    {
        Container ??= Transform.Parent?.GameObject.GetComponent<PyramidRow>();
        sprite ??= GetComponentsInChildren<KitSprite>(true).FirstOrDefault();
        expressionText ??= GetComponent<KitLabel>() ?? GetComponentsInChildren<KitLabel>(true).FirstOrDefault();
        posTween ??= GetComponent<TweenPosition>();
    }

    public void ResetPosition()
    {
        if (posTween != null) posTween.Enabled = false;
        Transform.LocalPosition = defaultPosition;
    }

    // ---- the drag ----------------------------------------------------------------------------

    public override void StartDragging()
    {
        Log.Info($"starting drag on {GameObject.Name}, draggable is {(draggable ? "True" : "False")}");
        if (!draggable || !Enabled || IsDragging || !RestrictionAllows()) return;
        foreach (var e in Live) e.draggable = false;
        draggingSelf = true;
        if (posTween != null) posTween.Enabled = false;
        RaiseExpressionDraggedEvent(this, Container);
        OnDragDropStart();
        ShiftDepth(+100);
        Transform.LocalScale = new Vector3(liftScale, liftScale, 1f);
        if (probe != null) probe.Enabled = true;
    }

    /// <summary>The probe entered another hit area: over a new row, the rows between shift toward the old one.</summary>
    public void OnProbeEntered(HitArea other)
    {
        if (!IsDragging || Container == null) return;
        Log.Info("Trigger " + other.GameObject.Name);
        if (other.GameObject.GetComponent<Expression>() != null || other.GameObject.GetComponentInParent<Expression>() != null) return;
        var q = other.GameObject.GetComponent<PyramidRow>() ?? other.GameObject.GetComponentInParent<PyramidRow>();
        if (q == null || q == Container) return;
        var list = RowsOf(Container);
        int c = Container.PositionIndex, t = q.PositionIndex;
        if (c < 0 || t < 0 || c >= list.Count || t >= list.Count) return;
        foreach (var (from, to) in RowShift.Moves(c, t)) ExpressionIn(list[from])?.SpringToContainer(list[to]);
        Container.Exit();
        q.Hover();
        Container = q;
        Transform.SetParent(q.Transform, true);
    }

    /// <summary>Every active row beside <paramref name="row"/>, in reverse hierarchy order, so that each stands at its place.</summary>
    private static List<PyramidRow> RowsOf(PyramidRow row)
    {
        var parent = row.Transform.Parent;
        if (parent == null) return [row];
        var rows = parent.GameObject.GetComponentsInChildren<PyramidRow>().Where(r => r.GameObject.ActiveInHierarchy).ToList();
        rows.Reverse();
        return rows;
    }

    /// <summary>The expression resting in <paramref name="row"/>, this one left out.</summary>
    private Expression? ExpressionIn(PyramidRow row) =>
        row.Transform.Children.Select(t => t.GameObject.GetComponent<Expression>()).FirstOrDefault(e => e != null && e != this);

    protected override void OnDragDropRelease(GameObject? surface)
    {
        Log.Info($"release of {GameObject.Name} on {surface?.Name ?? "nothing"}");
        EndOwnDrag();
        draggingSelf = false;
        Transform.LocalScale = Vector3.One;
        if (probe != null) probe.Enabled = true;
        var p = RowUnder(surface);
        if (p != null)
        {
            p.Exit();
            if (p != Container && cloneSource == null && Container != null)
            {
                cloneSource = this;
                ExpressionIn(p)?.StopDragging(Container.GameObject);
            }
            Container = p;
            Transform.SetParent(p.Transform, true);
            CloneOnDrag = false;
            Spring(OnSpringToContainer);
        }
        else
        {
            Container?.Exit();
            Spring(OnSpringBack);
        }
    }

    /// <summary>
    /// The row the release lands on: the surface itself, or, when the surface is another plaque (which may be springing
    /// out of the row it is passing), the row whose hit area holds the touch.
    /// </summary>
    private PyramidRow? RowUnder(GameObject? surface)
    {
        if (surface == null) return null;
        if (surface.GetComponent<PyramidRow>() is { } row) return row;
        if (surface.GetComponent<Expression>() == null || Container == null) return surface.GetComponentInParent<PyramidRow>();
        var at = Touch?.LastWorldPosition ?? KitInput.CurrentTouch?.LastWorldPosition;
        return at is { } point ? RowsOf(Container).FirstOrDefault(r => r.cachedCollider?.ContainsWorld(point) == true) : null;
    }

    public override void OnPress(bool pressed)
    {
        base.OnPress(pressed);
        if (!pressed && draggingSelf) StopDragging(null);
    }

    // ---- springs -----------------------------------------------------------------------------

    private void Spring(Action finished)
    {
        if (posTween == null) return;
        posTween.ClearOnFinished();
        posTween.AddOnFinished(finished);
        SpringFromHere();
    }

    private void SpringFromHere()
    {
        if (posTween == null) return;
        posTween.From = Transform.LocalPosition;
        posTween.To = defaultPosition;
        posTween.ResetToBeginning();
        posTween.PlayForward();
    }

    /// <summary>Pushed aside into <paramref name="row"/>: it springs there, keeping the finish handler its last release set.</summary>
    public void SpringToContainer(PyramidRow row)
    {
        Container = row;
        Transform.SetParent(row.Transform, true);
        CloneOnDrag = false;
        SpringFromHere();
        LowerDepth();
    }

    /// <summary>Back in its initial state; with <paramref name="release"/> (or mid-swap) it is first released onto nothing.</summary>
    public void SetInitialState(bool release)
    {
        if (cloneSource != null || release) StopDragging(null);
        draggable = true;
        Container = Transform.Parent?.GameObject.GetComponent<PyramidRow>();
        cloneSource = null;
    }

    private void OnSpringToContainer()
    {
        Log.Info("onSpringToContainer");
        foreach (var e in Live) e.draggable = true;
        RaiseExpressionDroppedEvent(this, Container, false);
        cloneSource = null;
        LowerDepth();
    }

    private void OnSpringBack()
    {
        Log.Info("onSpringBack");
        foreach (var e in Live) e.draggable = true;
        cloneSource = null;
        if (Container == null) return;
        RaiseExpressionDroppedEvent(this, Container, true);
        LowerDepth();
    }

    public void RaiseExpressionDraggedEvent(Expression expression, PyramidRow? row) => OnExpressionDragging?.Invoke(expression, row);

    public void RaiseExpressionDroppedEvent(Expression expression, PyramidRow? row, bool snapBack) => OnExpressionDropped?.Invoke(expression, row, snapBack);

    private void LowerDepth()
    {
        if (sprite is { Depth: > 100 }) ShiftDepth(-100);
    }

    private void ShiftDepth(int by)
    {
        if (sprite != null) sprite.Depth += by;
        if (expressionText != null) expressionText.Depth += by;
    }
}

/// <summary>Hands the probe's trigger entries to its expression.</summary>
public sealed class ExpressionProbe : Behaviour, IKitTriggerHandler
{
    public Expression? expression;

    public void OnTriggerEnter2D(HitArea other) => expression?.OnProbeEntered(other);

    public void OnTriggerExit2D(HitArea other) { }
}
