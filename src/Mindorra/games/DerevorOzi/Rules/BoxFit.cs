using System.Numerics;

namespace Games.DerevorOzi;

/// <summary>How boxes shrink on screens taller than the design, so a six-box tower still fits under the top bar.</summary>
public static class BoxFit
{
    /// <summary>Height / width above which boxes shrink.</summary>
    public const float TallScreen = 1.9f;

    /// <summary>1 up to <see cref="TallScreen"/>; above it (16 / 9) / (height / width).</summary>
    public static float Scale(float screenWidth, float screenHeight)
    {
        if (screenWidth <= 0f) return 1f;
        var ratio = screenHeight / screenWidth;
        return ratio > TallScreen ? 16f / 9f / ratio : 1f;
    }

    /// <summary>The picture's size at <paramref name="scale"/>, in whole pixels.</summary>
    public static Vector2 SpriteSize(Vector2 authored, float scale) => new((int)(authored.X * scale), (int)(authored.Y * scale));
}
