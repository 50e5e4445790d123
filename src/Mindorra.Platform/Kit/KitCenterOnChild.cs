using System.Numerics;
using Mindorra.Platform.Scene;

namespace Mindorra.Platform.Kit;

/// <summary>
/// After each drag of its scroll view, springs the content so the active child nearest the panel centre
/// stands at the centre, and reports when the spring has settled. Put it on the scroll view's content.
/// </summary>
public sealed class KitCenterOnChild : Behaviour
{
    public float SpringStrength { get; set; } = 8f;
    /// <summary>Called once each time the content has settled on a child.</summary>
    public Action? OnFinished { get; set; }
    /// <summary>Called when a child is chosen, before the spring runs.</summary>
    public Action<GameObject>? OnCenter { get; set; }

    public GameObject? CenteredObject { get; private set; }
    public KitScrollView? ScrollView { get; private set; }

    protected override void Start()
    {
        ScrollView = GameObject.GetComponentInParent<KitScrollView>();
        if (ScrollView is not null) ScrollView.CenterOnChild = this;
    }

    /// <summary>Centres on the active child nearest the panel centre.</summary>
    public void Recenter()
    {
        ScrollView ??= GameObject.GetComponentInParent<KitScrollView>();
        if (ScrollView is null) return;
        var centre = PanelCentreWorld();
        Transform? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var c = Transform.GetChild(i);
            if (!c.GameObject.ActiveInHierarchy) continue;
            var d = AxisDistance(c.Position, centre);
            if (d < bestDistance) { bestDistance = d; best = c; }
        }
        if (best is not null) CenterOn(best);
    }

    /// <summary>Springs the content so <paramref name="child"/> stands at the panel centre.</summary>
    public void CenterOn(Transform child)
    {
        ScrollView ??= GameObject.GetComponentInParent<KitScrollView>();
        if (ScrollView is null) return;
        var sv = ScrollView.Transform;
        var centre = sv.InverseTransformPoint(PanelCentreWorld());
        var at = sv.InverseTransformPoint(child.Position);
        var offset = centre - at;
        if (ScrollView.Movement == ScrollMovement.Horizontal) offset.Y = 0;
        else if (ScrollView.Movement == ScrollMovement.Vertical) offset.X = 0;
        offset.Z = 0;
        // The content is a child of the scroll view, so a move in the view's space is a move of its local position.
        var target = Transform.LocalPosition + offset;
        CenteredObject = child.GameObject;
        OnCenter?.Invoke(child.GameObject);
        var spring = SpringPosition.Begin(GameObject, target, SpringStrength);
        spring.OnFinished = () => OnFinished?.Invoke();
    }

    private Vector3 PanelCentreWorld()
    {
        var panel = ScrollView!.Panel;
        return ScrollView.Transform.TransformPoint(new Vector3(panel?.Center ?? Vector2.Zero, 0));
    }

    private float AxisDistance(Vector3 a, Vector3 b) => ScrollView!.Movement switch
    {
        ScrollMovement.Horizontal => MathF.Abs(a.X - b.X),
        ScrollMovement.Vertical => MathF.Abs(a.Y - b.Y),
        _ => Vector3.Distance(a, b),
    };
}
