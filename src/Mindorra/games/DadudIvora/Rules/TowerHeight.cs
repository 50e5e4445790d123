namespace Games.DadudIvora;

/// <summary>The tower's height in feet at the end: the steps the scenery scrolled plus the steps the tower stands above its base.</summary>
public static class TowerHeight
{
    /// <summary>Where the tower's top stands with no step built.</summary>
    public const float BaseY = -160f;

    public static float Feet(float foregroundFactor, float towerY, float stepY, float feetPerStep, float scrollFactor = Main.Factor)
    {
        var steps = foregroundFactor / scrollFactor;
        if (stepY > 0f) steps += (towerY - BaseY) / stepY;
        return (float)Math.Round(steps, MidpointRounding.ToEven) * feetPerStep;
    }
}
