using Mindorra.Platform.Kit;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Scene;

namespace Games.ZiravaVido;

/// <summary>One shape slot of a fence: a grey picture tinted with the shape's colour.</summary>
public sealed class ZiravaVidoShape : Behaviour
{
    public KitSprite? _sprite;

    public void Setup() => _sprite ??= GetComponent<KitSprite>();

    public string shape
    {
        get => Sprite.SpriteName;
        set => Sprite.SpriteName = value;
    }

    public Color color
    {
        get => Sprite.Color;
        set => Sprite.Color = value;
    }

    private KitSprite Sprite => _sprite ??= GetComponent<KitSprite>()!;
}

/// <summary>Marks the finish line; the horse knows it by this.</summary>
public sealed class ZiravaVidoFinishLine : Behaviour { }
