using System.Globalization;
using System.Numerics;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Tweens;
using Tweens = Mindorra.Platform.Tweens.Tweens;

namespace Games.ArbitraryScales;

/// <summary>
/// A weight: known by its shape, its mass hidden. The shape names the sprite through <see cref="ShapeNameFormat"/>
/// ("weight_{0}" and "star" draw "weight_star").
/// </summary>
public class ArbitraryWeight : Behaviour
{
    public KitSprite? sprite;
    public string shapeName = "";

    /// <summary>The weight's mass in this round.</summary>
    public int Weight { get; set; }

    /// <summary>The composite format that turns a shape name into a sprite name.</summary>
    public string ShapeNameFormat { get; set; } = "{0}";

    private Tween? _punch;

    public string Shape
    {
        get => shapeName;
        set
        {
            shapeName = value;
            if (sprite != null) sprite.SpriteName = string.Format(CultureInfo.InvariantCulture, ShapeNameFormat, value);
        }
    }

    /// <summary>The side of the weight's square sprite.</summary>
    public float Size
    {
        get => sprite?.Width ?? 0f;
        set
        {
            if (sprite != null) sprite.Size = new Vector2(value, value);
        }
    }

    protected override void Start() => Init();

    /// <summary>Takes the sprite on the same object.</summary>
    public void Init() => sprite = GameObject.GetComponent<KitSprite>();

    /// <summary>A short springy squeeze that answers a tap.</summary>
    public void Punch()
    {
        _punch?.Kill();
        var t = Transform;
        t.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        _punch = Tweens.Vector3(() => t.LocalScale, s => t.LocalScale = s, Vector3.One, 0.3f, this).SetEase(Ease.OutBack);
    }
}
