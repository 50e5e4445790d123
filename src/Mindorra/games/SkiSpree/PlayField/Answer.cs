using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.SkiSpree;

/// <summary>One answer picture of the strip: a coloured shape at a gate's size.</summary>
public sealed class Answer : Behaviour
{
    public KitSprite? sprite;

    public KitSprite Sprite => sprite ??= GameObject.GetComponentInChildren<KitSprite>(includeInactive: true)!;

    public float Width => Sprite.Width;

    public string ShapeNameIdentifier { get => Sprite.SpriteName; set => Sprite.SpriteName = value; }

    /// <summary>The picture's colour; opaque black while it has no picture.</summary>
    public Color Color
    {
        get => Sprite.SpriteName.Length > 0 ? Sprite.Color : new Color(0, 0, 0, 1);
        set { if (Sprite.SpriteName.Length > 0) Sprite.Color = value; }
    }

    public void SetSize(int size) => Sprite.Size = new System.Numerics.Vector2(size, size);

    protected override void Start() => sprite ??= GameObject.GetComponentInChildren<KitSprite>(includeInactive: true);
}
