namespace Mindorra.Platform.Services.SocialLogin;

/// <summary>How the next sign-in of a stand-in ends: through its dialog, or as a test scripts it.</summary>
public enum LogInScript { Dialog, Succeed, Cancel, Fail, NoAccessToken }

/// <summary>How the stand-in answers graph queries.</summary>
public enum GraphScript { Answer, Fail, Cancel, SignedOut }

/// <summary>What tests script on the sign-in stand-ins; the desktop leaves it as it is (the dialog asks).</summary>
public sealed class SocialScript
{
    public LogInScript LogIn = LogInScript.Dialog;
    public GraphScript Graph = GraphScript.Answer;
    public string Name = "Robin Lane";
    public string Email = "robin.lane@example.invalid";
    public string Error = "The sign-in could not be completed.";
    /// <summary>Changes the profile the graph answers with (a test drops the e-mail or breaks the time zone).</summary>
    public Action<IDictionary<string, object?>>? EditProfile;
}
