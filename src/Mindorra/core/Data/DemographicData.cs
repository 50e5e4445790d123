namespace Mindorra.Data.Demographics;

/// <summary>
/// A population's score distribution: <see cref="ranges"/> holds each histogram bucket's upper
/// score bound in rising order and <see cref="counts"/> the number of people in it.
/// </summary>
[Serializable]
public class DemographicData
{
    public int total;
    public int mean;
    public int max;
    public List<int> ranges = new();
    public List<int> counts = new();

    /// <summary>A third of the distance from the mean to the maximum, rounded to the nearest integer.</summary>
    public int deviation => (int)MathF.Round((max - mean) / 3f);
}
