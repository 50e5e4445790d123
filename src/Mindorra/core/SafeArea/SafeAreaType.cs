namespace Mindorra.Corvane.Core.Utilities;

/// <summary>Which insets of the safe area an element respects.</summary>
public enum SafeAreaType
{
    AllSides = 0,
    Horizontal = 1,
    Vertical = 2,
    LeftOnly = 3,
    RightOnly = 4,
    TopOnly = 5,
    BottomOnly = 6,
}

/// <summary>The four insets of the screen's safe area (screen pixels) and which of them a type respects.</summary>
public readonly record struct SafeAreaInsets(float Left, float Right, float Bottom, float Top)
{
    /// <summary>Insets of a safe area (origin bottom-left) on a screen of the given size.</summary>
    public static SafeAreaInsets Of(Platform.Rendering.RectF safeArea, float screenWidth, float screenHeight) =>
        new(safeArea.X, screenWidth - (safeArea.X + safeArea.Width), safeArea.Y, screenHeight - (safeArea.Y + safeArea.Height));

    public static bool RespectsLeft(SafeAreaType type) => type is SafeAreaType.AllSides or SafeAreaType.Horizontal or SafeAreaType.LeftOnly;
    public static bool RespectsRight(SafeAreaType type) => type is SafeAreaType.AllSides or SafeAreaType.Horizontal or SafeAreaType.RightOnly;
    public static bool RespectsBottom(SafeAreaType type) => type is SafeAreaType.AllSides or SafeAreaType.Vertical or SafeAreaType.BottomOnly;
    public static bool RespectsTop(SafeAreaType type) => type is SafeAreaType.AllSides or SafeAreaType.Vertical or SafeAreaType.TopOnly;

    /// <summary>The insets a type respects; the others are 0.</summary>
    public SafeAreaInsets For(SafeAreaType type) => new(
        RespectsLeft(type) ? Left : 0, RespectsRight(type) ? Right : 0,
        RespectsBottom(type) ? Bottom : 0, RespectsTop(type) ? Top : 0);
}
