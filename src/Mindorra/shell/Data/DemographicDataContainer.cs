using Mindorra.Data.Demographics;

namespace Mindorra;

/// <summary>A game's population statistics per age group.</summary>
public class DemographicDataContainer
{
    public List<DemographicData> demographicsDataDayOne = new();
    public List<DemographicData> demographicsData = new();
    /// <summary>Lower age bounds of the groups, rising.</summary>
    public List<int> ageGroups = new();

    public DemographicData this[int age] => Pick(demographicsData, age);

    public DemographicData GetDemographicsDataDayOneByAge(int age) => Pick(demographicsDataDayOne, age);

    /// <summary>
    /// The age group counts the bounds after the first that are not above the age. A group beyond
    /// the records held falls back to the last record.
    /// </summary>
    DemographicData Pick(List<DemographicData> records, int age)
    {
        if (records.Count == 0) records.Add(new DemographicData());
        int g = 0;
        for (int i = 1; i < ageGroups.Count; i++)
        {
            if (ageGroups[i] > age) break;
            g++;
        }
        return records[Math.Min(g, records.Count - 1)];
    }
}
