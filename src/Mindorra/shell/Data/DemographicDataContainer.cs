using Mindorra.Data.Demographics;

namespace Mindorra;

/// <summary>A game's population statistics per age group.</summary>
public class DemographicDataContainer
{
    public List<DemographicData> demographicsDataDayOne = new();
    public List<DemographicData> demographicsData = new();
    /// <summary>Lower age bounds of the groups, rising; the first is never compared.</summary>
    public List<int> ageGroups = new();

    public DemographicData this[int age] => GetDemographicsDataByAge(age);

    public DemographicData GetDemographicsDataByAge(int age) => Pick(demographicsData, age);

    public DemographicData GetDemographicsDataDayOneByAge(int age) => Pick(demographicsDataDayOne, age);

    /// <summary>The index of the age's group: the bounds after the first that are not above the age.</summary>
    public int GroupOf(int age)
    {
        int g = 0;
        while (g < ageGroups.Count - 1 && ageGroups[g + 1] <= age) g++;
        return g;
    }

    /// <summary>
    /// The record of the age's group. An empty list first gets one default record; a group beyond the
    /// records held takes the last one.
    /// </summary>
    DemographicData Pick(List<DemographicData> records, int age)
    {
        if (records.Count == 0) records.Add(new DemographicData());
        return records[Math.Min(GroupOf(age), records.Count - 1)];
    }
}
