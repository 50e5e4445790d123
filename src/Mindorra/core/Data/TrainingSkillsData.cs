namespace Mindorra.Data.TrainingSkillsData;

/// <summary>A skill that a game trains, as the games reply gives it.</summary>
public class TrainingSkillData
{
    public string? title;
    public string? dataBaseId;
    public string? description;
    public string? iconId;
}

/// <summary>The icon (an asset path) of one skill.</summary>
public class TrainingSkillIcon
{
    public string? iconId;
    public string? icon;
}

public class TrainingSkillIconContainer
{
    public List<TrainingSkillIcon> trainingSkillIcons = new();

    public string? GetIconById(string? id) =>
        trainingSkillIcons.FirstOrDefault(i => string.Equals(i.iconId, id, StringComparison.Ordinal))?.icon;
}
