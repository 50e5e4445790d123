using Mindorra.Data;

namespace Mindorra.NetworkAPI;

/// <summary>The base of the current REST server's endpoint groups that post for the current user.</summary>
public abstract class NewServerApi : BaseApi
{
    protected readonly UserData userData;

    protected NewServerApi(string apiName, string currentServerUrl, AppData appData) : base(apiName, currentServerUrl) =>
        userData = appData.userData;

    /// <summary>A form with the single field "user_id".</summary>
    protected List<FormSection> UserForm() => [new FormSection("user_id", userData.UserId)];
}
