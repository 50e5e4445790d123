using Mindorra.Platform.Rendering;

namespace Games.ColorRoll;

/// <summary>One wedge pattern: a colour index per wedge, in wedge order (clockwise from twelve o'clock).</summary>
[Serializable]
public sealed class ColorPattern
{
    /// <summary>Indices into the wedge palette; the length is the pattern's wedge count.</summary>
    public List<int> sequence = [];
    /// <summary>The colours of the wedges, carried with the record.</summary>
    public List<Color> pattern = [];

    public int this[int index] => sequence[index];

    /// <summary>The pattern's colour text: its indices written one after another ("0131").</summary>
    public string Text => string.Concat(sequence);

    public override string ToString() => Text;
}

/// <summary>The patterns of one wedge count that use one number of distinct colours.</summary>
[Serializable]
public sealed class CachedCombination
{
    public int numColors;
    public List<ColorPattern> combinations = [];

    public CachedCombination() { }

    public CachedCombination(int numColors) => this.numColors = numColors;

    public override string ToString() => $"colors: {numColors}, combinations: {combinations.Count}";
}
