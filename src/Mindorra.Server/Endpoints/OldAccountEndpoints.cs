using System.Globalization;
using System.Net.Mail;
using System.Text.Json.Nodes;
using Mindorra.Server.Storage;
using Mindorra.Server.Domain;
using Mindorra.Server.Hosting;
using Mindorra.Server.Security;
using Mindorra.Server.Web;

namespace Mindorra.Server.Endpoints;

/// <summary>
/// The old server's account posts: guest create-or-restore, e-mail sign-up and log-in, Facebook and
/// Apple sign-in through signed stand-in tokens, and password recovery. Replies are JSONP.
/// </summary>
public static class OldAccountEndpoints
{
    public const int MinPasswordLength = 6, MaxPasswordLength = 128;

    public static void Map(RouteGroupBuilder old, ServerState s)
    {
        old.MapPost("/signup-post.php", async (HttpContext http) =>
        {
            var input = await RequestInput.ReadAsync(http);
            var query = http.Request.Query;
            return query.TryGetValue("jsonp", out var jsonp) switch
            {
                true when jsonp == "quick" => await s.Db.WriteAsync(tx => Guest(tx, s, input)),
                true when jsonp == "apple" => await s.Db.WriteAsync(tx => Apple(tx, s, input)),
                true when string.IsNullOrEmpty(jsonp) => await EmailSignUp(s, input),
                false when input.Get("jsonp") == "facebook" => await s.Db.WriteAsync(tx => Facebook(tx, s, input)),
                _ => throw Rejection.BadRequest("unknown sign-up kind"),
            };
        });

        old.MapPost("/login-post.php", async (HttpContext http) =>
        {
            var input = await RequestInput.ReadAsync(http);
            return http.Request.Query["jsonp"].ToString() switch
            {
                "email" => await EmailLogIn(s, input, http.Connection.RemoteIpAddress?.ToString() ?? "unknown"),
                "recover" => Recover(input),
                _ => throw Rejection.BadRequest("unknown log-in kind"),
            };
        });
    }

    private static TextReply Guest(Tx tx, ServerState s, RequestInput input)
    {
        var device = DeviceId(input) ?? throw Rejection.BadRequest("deviceid is required");
        var user = Users.FindGuestByDevice(tx, device) ?? Users.Create(tx, UserKinds.Guest, device, s.NowMs);
        var session = Sessions.New(tx, user.Id, s.NowMs);
        return Replies.Jsonp("quick", new JsonObject
        {
            ["device_token"] = user.DeviceToken,
            ["sessionId"] = session,
            ["_id"] = new JsonObject { ["$id"] = user.Id },
            ["username"] = user.Name.Length > 0 ? user.Name : "Guest",
            ["email"] = "guest",
        });
    }

    // Password hashing is slow on purpose, so it runs outside the write transaction.
    public const string TooManyAttempts = "Too many attempts. Please wait a moment and try again.";
    public const string Busy = "The server is busy. Please try again in a moment.";

    private static async Task<TextReply> EmailSignUp(ServerState s, RequestInput input)
    {
        const string callback = "signup";
        var email = NormalizeEmail(input.Get("email"));
        var password = input.Get("password") ?? "";
        if (email is null)
            return Replies.Jsonp(callback, Errors("email", "Please enter a valid e-mail address."));
        if (password.Length < MinPasswordLength)
            return Replies.Jsonp(callback, Errors("password", $"The password must be at least {MinPasswordLength} characters long."));
        if (password.Length > MaxPasswordLength)
            return Replies.Jsonp(callback, Errors("password", $"The password must be at most {MaxPasswordLength} characters long."));
        var name = ProfileValues.Name(input.Get("ve_name") ?? "");
        var birth = BirthDate(input, s.Today);
        var (hashed, hash) = await s.LogIns.HashAsync(() => s.Passwords.Hash(password));
        if (!hashed) return Replies.Jsonp(callback, Errors("email", Busy));
        return await s.Db.WriteAsync(tx => Users.FindByEmail(tx, email) is not null
            ? Replies.Jsonp(callback, Errors("email", "This e-mail address is already registered."))
            : Replies.Jsonp(callback, SignUp(tx, s, input, email, hash, name, birth)));
    }

    private static JsonObject SignUp(Tx tx, ServerState s, RequestInput input, string email, string hash, string name, DateOnly? birth)
    {
        var user = UpgradeGuest(tx, input, UserKinds.Email);
        if (user is null)
            user = Users.Create(tx, UserKinds.Email, DeviceId(input), s.NowMs, name, email, email, hash, birth);
        else
        {
            Users.Set(tx, user.Id, "email", email);
            Users.Set(tx, user.Id, "password_hash", hash);
            Users.Set(tx, user.Id, "username", email);
            if (name.Length > 0) Users.Set(tx, user.Id, "name", name);
            if (birth is { } b) Users.Set(tx, user.Id, "birth_date", b.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            user = Users.Find(tx, user.Id)!;
        }
        return SignedIn(tx, s, user);
    }

    /// <summary>
    /// Failures are limited per address as tried from one client and per client (see <see cref="LogInLimiter"/>); a limited
    /// attempt is answered at once, like a wrong password but with its own message.
    /// </summary>
    private static async Task<TextReply> EmailLogIn(ServerState s, RequestInput input, string client)
    {
        var email = NormalizeEmail(input.Get("email"));
        var password = input.Get("password") ?? "";
        if (s.LogIns.WaitFor(email, client) is not null) return LogInError(TooManyAttempts);
        var user = email is null ? null : s.Db.Read(tx => Users.FindByEmail(tx, email));
        // The hash is checked even for an unknown address, so both failures take the same time.
        var stored = user?.PasswordHash ?? DummyHash.Value(s);
        var (checkedIt, matches) = await s.LogIns.HashAsync(() => s.Passwords.Verify(password, stored));
        if (!checkedIt) return LogInError(Busy);
        if (!matches || user?.PasswordHash is null)
        {
            s.LogIns.Failed(email, client);
            return LogInError(WrongLogIn);
        }
        s.LogIns.Succeeded(email!, client);
        return await s.Db.WriteAsync(tx => Users.Find(tx, user.Id) is { } current
            ? Replies.Jsonp("email", SignedIn(tx, s, current))
            : LogInError(WrongLogIn));
    }

    public const string WrongLogIn = "Wrong e-mail or password.";

    private static TextReply LogInError(string message) => Replies.Jsonp("email", new JsonObject { ["error"] = message });

    private static TextReply Facebook(Tx tx, ServerState s, RequestInput input)
    {
        var token = input.Get("deviceFbId") ?? input.Get("fb_username");
        if (s.SignIn.Verify(SignInTokens.Facebook, token) is not { } subject)
            return Replies.Jsonp("facebook", new JsonObject { ["error"] = "The Facebook sign-in could not be verified." });
        var user = LinkedUser(tx, s, input, UserKinds.Facebook, subject, input.Get("fb_name"), input.Get("fb_email"));
        var reply = SignedIn(tx, s, user);
        reply["fb_id"] = token;
        return Replies.Jsonp("facebook", reply);
    }

    private static TextReply Apple(Tx tx, ServerState s, RequestInput input)
    {
        var subject = s.SignIn.Verify(SignInTokens.Apple, input.Get("jwt_token"));
        var claimed = input.Get("userId");
        if (subject is null || (claimed is not null && claimed != subject))
            return Replies.Jsonp("apple", new JsonObject { ["error"] = "Sign in with Apple could not be verified." });
        var user = LinkedUser(tx, s, input, UserKinds.Apple, subject, input.Get("userName"), input.Get("apple_email"));
        return Replies.Jsonp("apple", SignedIn(tx, s, user));
    }

    /// <summary>
    /// No mail leaves this machine; the reply is the same for every well-formed address, so it does
    /// not tell which addresses have accounts.
    /// </summary>
    private static TextReply Recover(RequestInput input) =>
        NormalizeEmail(input.Get("email")) is null
            ? Replies.Jsonp("recover", new JsonObject { ["error"] = "Please enter a valid e-mail address." })
            : Replies.Jsonp("recover", new JsonObject { ["message"] = "If this address has an account, a reset link is on its way." });

    /// <summary>
    /// The account a verified Facebook or Apple sign-in names: the one already linked to <paramref name="subject"/>, else
    /// this device's guest, upgraded, else a new one. The provider's name fills an empty name; its address is kept only
    /// when no other account uses it, so it never links accounts.
    /// </summary>
    private static UserRow LinkedUser(Tx tx, ServerState s, RequestInput input, string kind, string subject,
        string? providerName, string? providerEmail)
    {
        var facebook = kind == UserKinds.Facebook;
        var user = (facebook ? Users.FindByFacebook(tx, subject) : Users.FindByApple(tx, subject)) ?? UpgradeGuest(tx, input, kind);
        var name = ProfileValues.Name(providerName ?? "");
        if (user is null)
            user = Users.Create(tx, kind, DeviceId(input), s.NowMs, name, name,
                facebookId: facebook ? subject : null, appleId: facebook ? null : subject);
        else
        {
            Users.Set(tx, user.Id, facebook ? "facebook_id" : "apple_id", subject);
            if (name.Length > 0 && user.Name.Length == 0) Users.Set(tx, user.Id, "name", name);
        }
        if (NormalizeEmail(providerEmail) is { } email && user.Email is null && Users.FindByEmail(tx, email) is null)
            Users.Set(tx, user.Id, "email", email);
        return Users.Find(tx, user.Id)!;
    }

    /// <summary>The guest of this device becomes the signed-in account, keeping its plays.</summary>
    private static UserRow? UpgradeGuest(Tx tx, RequestInput input, string kind)
    {
        if (DeviceId(input) is not { } device || Users.FindGuestByDevice(tx, device) is not { } guest) return null;
        Users.Set(tx, guest.Id, "kind", kind);
        return Users.Find(tx, guest.Id);
    }

    private static JsonObject SignedIn(Tx tx, ServerState s, UserRow user) => new()
    {
        ["sessionId"] = Sessions.New(tx, user.Id, s.NowMs),
        ["device_token"] = user.DeviceToken,
        ["_id"] = new JsonObject { ["$id"] = user.Id },
        ["username"] = user.Username.Length > 0 ? user.Username : user.Name,
        ["email"] = user.ClientEmail,
        ["name"] = user.Name,
    };

    private static JsonObject Errors(string field, string message) =>
        new() { ["errors"] = new JsonObject { [field] = message } };

    /// <summary>
    /// The device id, trimmed; blank, overlong or a placeholder ("0", "null", …) counts as none, since such ids
    /// must never share one guest.
    /// </summary>
    private static string? DeviceId(RequestInput input) =>
        input.Get("deviceid")?.Trim() is { Length: > 0 and <= 200 } d && !PlaceholderDeviceIds.IsPlaceholder(d) ? d : null;

    public static string? NormalizeEmail(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var email = text.Trim().ToLowerInvariant();
        if (email.Length > 254 || email.Any(char.IsWhiteSpace)) return null;
        if (!MailAddress.TryCreate(email, out var parsed) || parsed.Address != email) return null;
        var at = email.IndexOf('@');
        return at > 0 && email.IndexOf('.', at) > at + 1 && !email.EndsWith('.') ? email : null;
    }

    /// <summary>The birthday of the sign-up form: none without its three fields, a 400 when they do not make a date in range.</summary>
    private static DateOnly? BirthDate(RequestInput input, DateOnly today)
    {
        if (input.Get("birth_date_y") is null && input.Get("birth_date_m") is null && input.Get("birth_date_d") is null) return null;
        return ProfileValues.BirthDate(input.RequiredInt("birth_date_y", ProfileValues.FirstBirthYear, today.Year),
            input.RequiredInt("birth_date_m", 1, 12), input.RequiredInt("birth_date_d", 1, 31), today);
    }

    /// <summary>A hash to check against when the address is unknown.</summary>
    private static class DummyHash
    {
        private static string? _hash;
        public static string Value(ServerState s) => _hash ??= s.Passwords.Hash(Ids.New());
    }
}
