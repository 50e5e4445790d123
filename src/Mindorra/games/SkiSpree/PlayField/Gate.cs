using Mindorra.Platform.Kit;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.SkiSpree;

/// <summary>
/// One row of the course: a gate carrying a coloured shape on one side, a mogul on the other and one hazard out of a
/// few. The row's own hit area spans it (the skier meeting it has passed the row); meeting a <see cref="GateTrigger"/>
/// zone with it raises <see cref="OnGateAppear"/>.
/// </summary>
public sealed class Gate : Behaviour, IKitTriggerHandler
{
    public const string GateSpriteName = "Gate Sprite", ShapeSpriteName = "Shape", MogulSpriteName = "Mogul", HazardsName = "Hazards";

    public event Action<Gate>? OnGateAppear;

    public KitSprite? gateSprite, shapeSprite, mogulSprite;
    public KitSprite[] hazardSprites = [];
    public BoxHitArea? gateCollider, mogulCollider;
    public BoxHitArea[] hazardColliders = [];
    public int activeHazardIndex;

    public bool IsOnLeft => gateSprite!.Transform.LocalPosition.X < mogulSprite!.Transform.LocalPosition.X;
    public int Width => (int)MathF.Round(shapeSprite!.Width);
    public string ShapeNameIdentifier { get => shapeSprite!.SpriteName; set => shapeSprite!.SpriteName = value; }
    public Color Color { get => shapeSprite!.Color; set => shapeSprite!.Color = value; }
    public KitSprite? GateSprite => gateSprite;
    public KitSprite? MogulSprite => mogulSprite;
    public BoxHitArea? GateCollider => gateCollider;
    public BoxHitArea? MogulCollider => mogulCollider;
    public BoxHitArea? HazardCollider => activeHazardIndex < hazardColliders.Length ? hazardColliders[activeHazardIndex] : null;

    /// <summary>The row's own hit area.</summary>
    public BoxHitArea? RowCollider => GetComponent<BoxHitArea>();

    protected override void Start() => Setup();

    /// <summary>Finds the parts, draws the hazard of this row and shows only it.</summary>
    public void Setup()
    {
        EnsureParts();
        if (hazardSprites.Length == 0) return;
        activeHazardIndex = Mindorra.RandomExtensions.RandomRange(0, hazardSprites.Length);
        for (var i = 0; i < hazardSprites.Length; i++) hazardSprites[i].GameObject.SetActive(i == activeHazardIndex);
    }

    /// <summary>The sprites by their object names and the box hit areas on them.</summary>
    public void EnsureParts()
    {
        gateSprite ??= Child(Transform, GateSpriteName);
        mogulSprite ??= Child(Transform, MogulSpriteName);
        if (shapeSprite == null && gateSprite != null) shapeSprite = Child(gateSprite.Transform, ShapeSpriteName);
        if (hazardSprites.Length == 0 && Transform.Find(HazardsName) is { } hazards)
            hazardSprites = hazards.Children.Select(c => c.GameObject.GetComponent<KitSprite>()).OfType<KitSprite>().ToArray();
        if (gateCollider != null && mogulCollider != null && hazardColliders.Length > 0) return;
        if (gateSprite == null) Log.Error("No reference for UI sprite components on " + GameObject.Name);
        else gateCollider = gateSprite.GetComponent<BoxHitArea>();
        if (mogulSprite == null || hazardSprites.Length == 0) Log.Error("No reference for UI sprite component on " + GameObject.Name);
        if (mogulSprite != null) mogulCollider = mogulSprite.GetComponent<BoxHitArea>();
        hazardColliders = hazardSprites.Select(h => h.GetComponent<BoxHitArea>()).OfType<BoxHitArea>().ToArray();
    }

    private static KitSprite? Child(Transform parent, string name) => parent.Find(name)?.GameObject.GetComponent<KitSprite>();

    public void SetSize(int size) => shapeSprite!.Size = new System.Numerics.Vector2(size, size);

    /// <summary>Puts the gate on the left or right and the mogul on the other side.</summary>
    public void ChangeSide(bool shouldPlaceOnLeftSide)
    {
        if (IsOnLeft == shouldPlaceOnLeftSide) return;
        var g = gateSprite!.Transform.LocalPosition;
        var m = mogulSprite!.Transform.LocalPosition;
        var gx = shouldPlaceOnLeftSide ? MathF.Min(g.X, m.X) : MathF.Max(g.X, m.X);
        var mx = shouldPlaceOnLeftSide ? MathF.Max(g.X, m.X) : MathF.Min(g.X, m.X);
        gateSprite.Transform.LocalPosition = new System.Numerics.Vector3(gx, g.Y, 0);
        mogulSprite.Transform.LocalPosition = new System.Numerics.Vector3(mx, m.Y, 0);
    }

    public void RaiseGateAppearEvent(Gate gate) => OnGateAppear?.Invoke(gate);

    public void OnTriggerEnter2D(HitArea other)
    {
        if (other.GameObject.GetComponent<GateTrigger>() != null) OnGateAppear?.Invoke(this);
    }

    public void OnTriggerExit2D(HitArea other) { }
}

/// <summary>Marks the zone in which gates count as having come into view.</summary>
public sealed class GateTrigger : Behaviour { }

/// <summary>Marks the finish gate.</summary>
public sealed class FinishGate : Behaviour { }
