using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Ui;

/// <summary>
/// The base of every retained-mode UI component: it belongs to a <see cref="RectTransform"/> (added when
/// missing) and registers with it, so the canvas finds the parts of each node without searching.
/// </summary>
public abstract class UiBehaviour : Behaviour
{
    private RectTransform? _rect;

    public RectTransform RectTransform
    {
        get
        {
            if (_rect is null || !ReferenceEquals(_rect, GameObject.Transform))
            {
                _rect = RectTransform.Of(GameObject);
                _rect.AddPart(this);
            }
            return _rect;
        }
    }

    protected override void Awake() { _ = RectTransform; }
    protected override void OnEnable() { RectTransform.AddPart(this); }
    protected override void OnDestroy() { _rect?.RemovePart(this); }

    protected internal override void CopyFrom(Component source, CloneMap map) => UiClone.CopyState(source, this, map);

    /// <summary>Active in the hierarchy and enabled.</summary>
    public bool IsActive() => Enabled && GameObject.ActiveInHierarchy;

    /// <summary>The nearest canvas at or above this object.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() is { } c) return c;
            return null;
        }
    }
}
