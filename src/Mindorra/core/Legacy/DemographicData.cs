namespace Mindorra.OldScript;

/// <summary>The user's demographic answers of the older app: gender, birth date, education, occupation, first language.</summary>
[Serializable]
public class DemographicData
{
    public enum Gender
    {
        NotListed = 0,
        Male = 1,
        Female = 2,
    }

    public string gender = "";
    public DateTimeWrapper birth_date = new(DateTimeWrapper.UnixEpoch);
    public string education = "";
    public string occupation = "";
    public string firstLanguage = "";

    static readonly List<string> _occupations = new();
    static readonly List<string> _educationLevels = new();

    public static List<string> Occupations => _occupations;
    public static List<string> EducationLevels => _educationLevels;

    /// <summary>"m" is male, "f" female, anything else not listed; setting not listed keeps the stored text.</summary>
    public Gender genderEnum
    {
        get => gender switch { "m" => Gender.Male, "f" => Gender.Female, _ => Gender.NotListed };
        set
        {
            if (value == Gender.Male) gender = "m";
            else if (value == Gender.Female) gender = "f";
        }
    }

    public DateTime birthday
    {
        get => (birth_date ??= new DateTimeWrapper(DateTimeWrapper.UnixEpoch)).timestamp;
        set => birth_date = new DateTimeWrapper(value);
    }

    /// <summary>Age in whole years on today's UTC date.</summary>
    public int yearsOld => YearsOldOn(DateTime.UtcNow.Date);

    public int YearsOldOn(DateTime today)
    {
        var birth = birthday;
        var years = today.Year - birth.Year;
        if (today.Month < birth.Month || (today.Month == birth.Month && today.Day < birth.Day)) years--;
        return years;
    }
}
