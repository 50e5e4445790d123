using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.Tourist;

/// <summary>One square of a piece or thumbnail drawing: the letter it shows, its tinted sprite, and whether it is shown.</summary>
public sealed class TouristBlock : Behaviour
{
    public char shape = ShapeTemplates.Empty;
    public KitSprite? _sprite;

    protected override void Awake() => _sprite ??= GameObject.GetComponent<KitSprite>();

    public Color color
    {
        get => _sprite?.Color ?? Color.White;
        set { if (_sprite != null) _sprite.Color = value; }
    }

    public bool visible
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }
}
