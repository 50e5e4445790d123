using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Tweens;

/// <summary>Anything with an opacity a fade can drive: images, texts, canvas groups, kit widgets.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}

/// <summary>Anything with a tint a colour tween can drive.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

/// <summary>A filled picture's visible share, 0..1.</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}

/// <summary>A control with a numeric value, such as a slider.</summary>
public interface IValueTarget
{
    float Value { get; set; }
}
