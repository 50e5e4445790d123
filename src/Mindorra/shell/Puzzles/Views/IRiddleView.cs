using System.Numerics;

namespace Mindorra.VisualPuzzle;

/// <summary>A view that shows one riddle of a location and judges taps on the picture against its zones.</summary>
public interface IRiddleView
{
    void ShowRiddle();
    bool IsDone { get; }
    /// <summary>The hint for what is still to find; null when everything is found.</summary>
    string? GetHint();
    /// <summary>A tap at a picture point (pixels, origin top left); true when it found something.</summary>
    bool TryClick(Vector2 point);
}
