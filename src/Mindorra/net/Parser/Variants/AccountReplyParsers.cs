using Mindorra.Data;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Storage;

namespace Mindorra.Parser.Variants;

/// <summary>What the account replies of the old server share.</summary>
public abstract class AccountReplyParser(UserData userData) : ReplyParser
{
    protected readonly UserData userData = userData;

    /// <summary>The user's server id, "_id" → "$id".</summary>
    protected static ReplyNode ServerId(ReplyNode tree) => tree["_id"]["$id"];

    protected static bool HasErrors(ReplyNode tree) => tree["errors"].Exists;
}

/// <summary>A new guest account: tokens, ids and the generated name. An error reply writes nothing.</summary>
public sealed class CreateGuestResponseParser(UserData userData) : AccountReplyParser(userData)
{
    protected override bool Parse(string reply, ref string message)
    {
        if (reply.Length == 0) return false;
        var tree = ReplyNode.ReadRequired(reply);
        if (tree["error"].Exists || HasErrors(tree) || !ServerId(tree).Exists) return false;
        userData.DeviceIdToken = tree["device_token"].Text;
        userData.sessionId = tree["sessionId"].Text;
        userData.UserId = ServerId(tree).Text;
        userData.guest.name = tree["username"].Text;
        userData.Email = tree["email"].Text;
        return true;
    }
}

/// <summary>
/// Log-in with e-mail and password. A refusal hands on the server's "error" text; a failed send and a reply
/// that cannot be read both say "offline", so a server fault never reads as a wrong password.
/// </summary>
public sealed class LogInResponseParser(UserData userData) : AccountReplyParser(userData)
{
    protected override bool Parse(string reply, ref string message)
    {
        if (reply.Length == 0) return false;
        if (ReplyNode.Read(reply) is not { } tree)
        {
            message = "offline";
            return false;
        }
        if (tree["error"].Exists)
        {
            message = tree["error"].Text;
            return false;
        }
        if (tree["errors"].Count > 0) return false;
        userData.DeviceIdToken = tree["device_token"].Text;
        userData.UserId = ServerId(tree).Text;
        userData.Email = tree["email"].Text;
        userData.guest.name = tree["name"].Text;
        if (tree["sessionId"].Exists) userData.sessionId = tree["sessionId"].Text;
        return true;
    }
}

/// <summary>Sign in with Apple.</summary>
public sealed class AppleLogInResponseParser(UserData userData) : AccountReplyParser(userData)
{
    protected override bool Parse(string reply, ref string message)
    {
        if (reply.Length == 0) return false;
        if (ReplyNode.Read(reply) is not { } tree || HasErrors(tree) || tree["error"].Exists) return false;
        AccountFields.WriteSignUp(userData, tree);
        return true;
    }
}

/// <summary>Facebook sign-in; the access token comes from the social login service.</summary>
public sealed class FacebookLogInResponseParser(UserData userData) : AccountReplyParser(userData)
{
    public const string FacebookAccountKey = "Log_in_with_facebook";

    /// <summary>The token text of the social login service's current access token.</summary>
    public static Func<string?> CurrentAccessToken { get; set; } = () => null;

    protected override bool Parse(string reply, ref string message)
    {
        if (reply.Length == 0) return false;
        if (ReplyNode.Read(reply) is not { } tree || HasErrors(tree)) return false;
        if (tree["error"].Exists)
        {
            if (tree["error"].Text.Length > 0) message = tree["error"].Text;
            return false;
        }
        SettingsStore.SetString(FacebookAccountKey, "");
        userData.DeviceIdToken = tree["device_token"].Text;
        userData.UserId = ServerId(tree).Text;
        userData.Email = tree["email"].Text;
        userData.guest.name = tree["name"].Text;
        userData.sessionId = tree["sessionId"].Text;
        userData.userFacebookData.facebookToken = CurrentAccessToken();
        userData.userFacebookData.facebookDeviceId = tree["fb_id"].Text;
        Log.Info("Parsing FB 0");
        return true;
    }
}

/// <summary>Sign-up with e-mail and password; the message says what the server refused.</summary>
public sealed class CreateEmailAccountResponseParser(UserData userData) : AccountReplyParser(userData)
{
    protected override bool Parse(string reply, ref string message)
    {
        if (reply.Length == 0)
        {
            message = "empty response";
            return false;
        }
        var tree = ReplyNode.ReadRequired(reply);
        if (tree["error"].Exists)
        {
            message = tree["error"].Text;
            return false;
        }
        userData.sessionId = tree["sessionId"].OptionalText;
        var errors = tree["errors"];
        if (errors.Exists)
        {
            message = errors["email"].Exists ? errors["email"].Text
                : errors["password"].Exists ? errors["password"].Text
                : "unknown error";
            return false;
        }
        AccountFields.WriteSignUp(userData, tree, writeSession: false);
        message = "";
        return true;
    }
}

static class AccountFields
{
    /// <summary>The fields a sign-up and an Apple sign-in write, each only as far as the reply has it.</summary>
    public static void WriteSignUp(UserData userData, ReplyNode tree, bool writeSession = true)
    {
        if (writeSession) userData.sessionId = tree["sessionId"].OptionalText;
        if (tree["device_token"].Exists) userData.DeviceIdToken = tree["device_token"].Text;
        userData.userName = tree["username"].Text;
        if (tree["_id"]["$id"].Exists) userData.UserId = tree["_id"]["$id"].Text;
        userData.guest.name = tree["name"].Text;
    }
}
