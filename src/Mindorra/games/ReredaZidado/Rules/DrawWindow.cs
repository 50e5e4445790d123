using Mindorra;

namespace Games.ReredaZidado;

/// <summary>
/// The window of a list that a level draws from: positions [integer part of lo × n, integer part of hi × n), with lo
/// at least 0 and hi at most 1. A window that comes out empty or inverted holds the one entry at its low end (the last
/// entry when that lies past the list), so a draw never leaves the list.
/// </summary>
public readonly record struct DrawWindow(int From, int To)
{
    public int Count => To - From;

    public static DrawWindow Of(float lo, float hi, int count)
    {
        if (count <= 0) return new DrawWindow(0, 0);
        var from = Math.Clamp((int)(Math.Max(lo, 0f) * count), 0, count);
        var to = Math.Clamp((int)(Math.Min(hi, 1f) * count), 0, count);
        if (to > from) return new DrawWindow(from, to);
        var only = Math.Min(from, count - 1);
        return new DrawWindow(only, only + 1);
    }

    /// <summary>A random position inside the window.</summary>
    public int Draw() => RandomExtensions.RandomRange(From, To);
}
