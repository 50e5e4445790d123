using System.Numerics;

namespace Games.DudeduzIruv;

/// <summary>Directions as angles, and a drag read as a swipe.</summary>
public static class Directions
{
    /// <summary>The angle a direction faces, in degrees counter-clockwise from facing right.</summary>
    public static float DirectionEnumToFloat(AnswerDirection direction) => direction switch
    {
        AnswerDirection.Up => 90f,
        AnswerDirection.Down => 270f,
        AnswerDirection.Left => 180f,
        _ => 0f,
    };

    /// <summary>
    /// The swipe a drag of <paramref name="delta"/> (y up) makes, or null while its squared length is no more than
    /// <paramref name="swipeInputDistance"/>. Left or right only when the drag is more across than up or down.
    /// </summary>
    public static AnswerDirection? Swipe(Vector2 delta, float swipeInputDistance)
    {
        var (dx, dy) = (delta.X, delta.Y);
        if (dx * dx + dy * dy <= swipeInputDistance) return null;
        if (MathF.Abs(dx) > MathF.Abs(dy)) return dx < 0f ? AnswerDirection.Left : AnswerDirection.Right;
        return dy < 0f ? AnswerDirection.Down : AnswerDirection.Up;
    }

    /// <summary>The offset that carries a fish of side <paramref name="size"/> straight off an area of <paramref name="area"/> the way it faces.</summary>
    public static Vector3 FleeOffset(AnswerDirection direction, Vector2 area, int size) => direction switch
    {
        AnswerDirection.Up => new Vector3(0, area.Y + 2 * size, 0),
        AnswerDirection.Down => new Vector3(0, -area.Y - 2 * size, 0),
        AnswerDirection.Left => new Vector3(-area.X - 2 * size, 0, 0),
        _ => new Vector3(area.X + 2 * size, 0, 0),
    };

    /// <summary>A random point outside an area of <paramref name="area"/> (origin at its lower left) past the side of a random direction.</summary>
    public static Vector3 ScatterPoint(Vector2 area, int size)
    {
        int w = size, W = (int)area.X, H = (int)area.Y;
        int Draw(int min, int max) => Mindorra.RandomExtensions.RandomRange(min, max);
        return Mindorra.RandomExtensions.RandomEnum<AnswerDirection>() switch
        {
            AnswerDirection.Up => new Vector3(Draw(-2 * w, W + 2 * w), H + Draw(2 * w, 4 * w), 0),
            AnswerDirection.Down => new Vector3(Draw(-2 * w, W + 2 * w), Draw(-4 * w, -2 * w), 0),
            AnswerDirection.Left => new Vector3(Draw(-4 * w, -2 * w), Draw(-2 * w, H + 2 * w), 0),
            _ => new Vector3(W + Draw(2 * w, 4 * w), Draw(-2 * w, H + 2 * w), 0),
        };
    }
}
