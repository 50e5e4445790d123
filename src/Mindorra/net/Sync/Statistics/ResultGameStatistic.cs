using Mindorra.Data;

namespace Mindorra.DefaultNamespace.Statistics;

/// <summary>The last score of a game as a share of the best day-one score of the user's age group.</summary>
public sealed class ResultGameStatistic
{
    readonly UserData userData;

    public ResultGameStatistic(UserData userData) => this.userData = userData;

    /// <summary>Last score × 100 divided by that maximum (whole-number division); 0 when the maximum is 0.</summary>
    public float Calculate(GameData gameData)
    {
        var max = gameData.demographicDataContainer.GetDemographicsDataDayOneByAge(userData.guest.GetAge()).max;
        if (max == 0) return 0;
        return (float)((long)gameData.scoreData.GetLastScore() * 100 / max);
    }
}
