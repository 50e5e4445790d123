namespace Games.ROruv;

/// <summary>The way a step of the path runs on screen; <see cref="None"/> before the first cell and after the last.</summary>
public enum RotateDirection
{
    Left = 0,
    Right = 1,
    Up = 2,
    Down = 3,
    None = 4,
}
