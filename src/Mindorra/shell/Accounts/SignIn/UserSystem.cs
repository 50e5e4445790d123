using System.Globalization;
using Mindorra.Data;
using Mindorra.Platform.Scene;

namespace Mindorra.Model.AppSystems;

/// <summary>Two operations for scene events: the guest's name, and the guest's age from a text.</summary>
public class UserSystem : Behaviour
{
    public UserData? userData;

    public void AddUserName(string name)
    {
        if (userData != null) userData.guest.name = name;
    }

    public void AddAge(string age)
    {
        if (userData != null && int.TryParse(age, NumberStyles.Integer, CultureInfo.InvariantCulture, out var years)) userData.guest.SetAge(years);
    }
}
