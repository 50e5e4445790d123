namespace Mindorra.Data.HowToPlay;

/// <summary>The how-to-play pages of one game.</summary>
public class HowToPlayData
{
    public HowToPlayElementData[] howToPlayElements = [];
}

/// <summary>One how-to-play page: its picture (an asset path), the name of the page view that shows it, and its text.</summary>
public class HowToPlayElementData
{
    public string? imageDescription;
    public string? element;
    public string? textDescription;
}
