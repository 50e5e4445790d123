namespace Mindorra.Platform.Services.SocialLogin;

/// <summary>
/// The desktop's Sign in with Apple: the same local dialog as the social stand-in, answering with a token signed
/// for the local server. It follows <see cref="Script"/> (the graph part does not apply) and records its calls.
/// </summary>
public sealed class LocalAppleSignIn
{
    public const string ProviderTitle = "Apple";

    public static LocalAppleSignIn Instance { get; private set; } = new();

    public SocialScript Script { get; } = new();
    public List<string> Calls { get; } = new();

    public static void Reset() => Instance = new LocalAppleSignIn();

    /// <summary>The per-frame processing the platform's component asks for; the stand-in has nothing queued.</summary>
    public void Update() => Calls.Add("Update");

    public void LoginWithAppleId(Action<AppleSignInResult> callback)
    {
        Calls.Add("LoginWithAppleId");
        switch (Script.LogIn)
        {
            case LogInScript.Dialog:
                SignInDialog.Show(ProviderTitle, answer => callback(answer is { } a ? Success(a.Name, a.Email) : Failure("The user canceled the sign-in.")));
                break;
            case LogInScript.Succeed: callback(Success(Script.Name, Script.Email)); break;
            case LogInScript.Cancel: callback(Failure("The user canceled the sign-in.")); break;
            case LogInScript.Fail: callback(Failure(Script.Error)); break;
            case LogInScript.NoAccessToken: callback(new AppleSignInResult(null, StandInTokens.SubjectFor(Script.Email), Script.Email, Script.Name, "")); break;
        }
    }

    static AppleSignInResult Success(string name, string email)
    {
        var subject = StandInTokens.SubjectFor(email);
        return new AppleSignInResult(null, subject, email.Trim(), name.Trim(), StandInTokens.Sign(StandInTokens.Apple, subject));
    }

    static AppleSignInResult Failure(string error) => new(error, "", "", "", "");
}
