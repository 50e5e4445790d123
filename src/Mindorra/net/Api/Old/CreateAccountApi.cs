using Mindorra.Platform.Storage;

namespace Mindorra.NetworkAPI;

/// <summary>Sign-up with e-mail and password.</summary>
public class CreateAccountApi : OldServerApi
{
    readonly string createAccountURL = "signup-post.php?jsonp";

    public CreateAccountApi(string apiName, string currentServerUrl, AppData appData) : base(apiName, currentServerUrl, appData) { }

    /// <summary>A guest signing up keeps the name and birth date of the onboarding.</summary>
    public Task<string> PostEmailCreateAccount(string email, string password, string firstName, DateTime birthdate) =>
        PostBuilt(createAccountURL, () =>
        {
            // A new account gets a new device token; the old ones must not travel with it.
            SettingsStore.DeleteKey("deviceToken");
            SettingsStore.DeleteKey("deviceFbId");
            var form = DefaultForm();
            Add(form, "email", email);
            Add(form, "password", password);
            var guest = userData.IsGuest;
            var name = guest ? userData.guest.name : firstName;
            var born = guest ? userData.guest.birthday : birthdate;
            form.Add(new FormSection("ve_name", string.IsNullOrEmpty(name) ? " " : name));
            form.Add(new FormSection("birth_date_m", Decimal(born.Month)));
            form.Add(new FormSection("birth_date_d", Decimal(born.Day)));
            form.Add(new FormSection("birth_date_y", Decimal(born.Year)));
            return form;
        });
}
