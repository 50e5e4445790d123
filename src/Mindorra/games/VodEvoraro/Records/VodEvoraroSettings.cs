using Mindorra.Platform.Rendering;

namespace Games.VodEvoraro;

/// <summary>The settings of one round.</summary>
public struct VodEvoraroSettings
{
    public int CirclesCount;
    /// <summary>The most dots of one colour; 0 or less: no cap.</summary>
    public int ColorMaximumUsages;
    /// <summary>Seconds the colours show.</summary>
    public float TimeToRemember;
}

/// <summary>One dot colour. The name identifies it: two entries with one name are one colour.</summary>
[Serializable]
public struct CellSettings
{
    public string Name;
    public Color Color;

    public CellSettings(string name, Color color)
    {
        Name = name;
        Color = color;
    }
}
