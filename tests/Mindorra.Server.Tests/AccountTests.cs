/*
 * Drives the account endpoints of a running test server over its form posts and checks the
 * replies, and for password storage and deletion also the database and files on disk. xUnit
 * creates a new instance for each test, so InitializeAsync gives each one its own server. SignUp
 * and LogIn wrap the e-mail requests; the Facebook and Apple tests sign their tokens with the key
 * found in the server's data directory.
 */
using Microsoft.Data.Sqlite;
using Mindorra.Server.Security;

namespace Mindorra.Server.Tests;

/// <summary>E-mail sign-up and log-in, the signed Facebook and Apple sign-ins, recovery, deletion.</summary>
public sealed class AccountTests : IAsyncLifetime
{
    private TestServer _t = null!;
    private SignInTokens _standIn = null!;

    public async Task InitializeAsync()
    {
        _t = await TestServer.StartAsync();
        // Must come after the server has started, because the data directory is known only then
        // and the key file has to exist in it. Sharing that key is what makes the tokens signed
        // here acceptable to the server.
        _standIn = new SignInTokens(File.ReadAllText(Path.Combine(_t.DataDir, SignInKeyFile.FileName)));
    }
    public async Task DisposeAsync() => await _t.DisposeAsync();

    private Task<Reply> SignUp(string device, string email, string password) =>
        _t.PostForm("/old/signup-post.php?jsonp", ("deviceid", device), ("deviceToken", " "), ("build_version", "1.1.66"),
            ("client_version", "1.0.0"), ("platform", "android"), ("email", email), ("password", password), ("ve_name", " "),
            ("birth_date_m", "5"), ("birth_date_d", "7"), ("birth_date_y", "1990"));

    /// <summary>
    /// The device id is the same for all callers, so only e-mail and password can pick the account.
    /// </summary>
    private Task<Reply> LogIn(string email, string password) =>
        _t.PostForm("/old/login-post.php?jsonp=email", ("deviceid", "any"), ("email", email), ("password", password), ("tz", "UTC"));

    [Fact]
    public async Task Sign_up_turns_the_devices_guest_into_the_account_and_log_in_finds_it()
    {
        // The guest is created on the device id that later signs up; that shared id links the two.
        var (guest, _) = await _t.NewGuest("device-signup");
        await NewUserFlowTests.Finish(_t, guest, FixtureCatalogue.Puffer, "single");

        var reply = (await SignUp("device-signup", "Mia@Example.com", "correct horse")).AssertOk().Json;
        Assert.Equal(guest, reply["_id"]!["$id"]!.GetValue<string>());
        // The sign-up sends no such name, so it must have been kept from the guest.
        Assert.Equal("Ann", reply["name"]!.GetValue<string>());
        Assert.True(Ids.IsWellFormed(reply["sessionId"]!.GetValue<string>()));

        // The address was registered in mixed case and is found, and returned, in lower case.
        var login = (await LogIn("mia@example.com", "correct horse")).AssertOk();
        Assert.StartsWith("email(", login.Text);
        Assert.Equal(guest, login.Json["_id"]!["$id"]!.GetValue<string>());
        Assert.Equal("mia@example.com", login.Json["email"]!.GetValue<string>());
        var session = login.Json["sessionId"]!.GetValue<string>();
        var welcome = (await _t.PostForm($"/old/userdata-post.php?jsonp=welcome&sessionId={session}", ("user_id", guest))).Json;
        // The single game finished as a guest still counts under the new session.
        Assert.Equal(1, welcome["play_count"]!.GetValue<int>());
        Assert.Equal("mia@example.com", (await _t.PostForm("/api/v1/profile", ("user_id", guest))).Json["data"]!["email"]!.GetValue<string>());
    }

    [Fact]
    public async Task Sign_up_and_log_in_refusals()
    {
        (await SignUp("device-a", "taken@example.com", "secret1")).AssertOk();
        (string Email, string Password, string Member, string Message)[] signUps =
        [
            ("not-an-address", "secret1", "email", "Please enter a valid e-mail address."),
            ("TAKEN@example.com", "secret1", "email", "This e-mail address is already registered."),
            ("new@example.com", "five5", "password", "The password must be at least 6 characters long."),
        ];
        // A refusal still passes AssertOk; it shows in the errors member named after the offending
        // field, and in the absence of an id. The capitals in the second case show that uniqueness
        // ignores case, and "five5" is one character short of the minimum.
        foreach (var c in signUps)
        {
            var json = (await SignUp("device-b", c.Email, c.Password)).AssertOk().Json;
            Assert.Equal(c.Message, json["errors"]![c.Member]!.GetValue<string>());
            Assert.Null(json["_id"]);
        }
        // A wrong password, an unknown address and an empty one get the same message, so the reply
        // does not tell which part was wrong.
        foreach (var (email, password) in new[] { ("taken@example.com", "wrong-one"), ("nobody@example.com", "secret1"), ("", "secret1") })
            Assert.Equal("Wrong e-mail or password.", (await LogIn(email, password)).AssertOk().Json["error"]!.GetValue<string>());
    }

    [Fact]
    public async Task Passwords_are_stored_only_as_salted_pbkdf2_hashes()
    {
        (await SignUp("device-c", "one@example.com", "same password")).AssertOk();
        (await SignUp("device-d", "two@example.com", "same password")).AssertOk();
        var hashes = new List<string>();
        // Opened read-only beside the running server. With pooling off, disposing the connection
        // really closes the database file.
        using (var db = new SqliteConnection($"Data Source={_t.Server.DatabasePath};Mode=ReadOnly;Pooling=False"))
        {
            db.Open();
            using var cmd = db.CreateCommand();
            cmd.CommandText = "SELECT password_hash FROM users WHERE email IN ('one@example.com', 'two@example.com')";
            using var r = cmd.ExecuteReader();
            while (r.Read()) hashes.Add(r.GetString(0));
        }
        Assert.Equal(2, hashes.Count);
        Assert.All(hashes, h => Assert.StartsWith("pbkdf2-sha256$100000$", h));
        // Both users chose the same password, so only a salt of their own can make the hashes
        // differ.
        Assert.NotEqual(hashes[0], hashes[1]);
        // Reading binary files as text still works for this search, because an ASCII password
        // would survive the decoding unchanged.
        foreach (var file in Directory.GetFiles(_t.DataDir))
            Assert.DoesNotContain("same password", File.ReadAllText(file));
    }

    [Fact]
    public async Task Facebook_sign_in_needs_a_token_signed_by_the_stand_in()
    {
        // The refused tokens are a bare id, an id with a made-up signature, one signed for the
        // other provider and two signed with other keys.
        Task<Reply> Facebook(string token, string device = "device-fb") =>
            _t.PostForm("/old/signup-post.php", ("deviceid", device), ("jsonp", "facebook"), ("fb_email", "fb@example.com"),
                ("fb_username", token), ("fb_name", "Zoe"), ("fb_surname", "Lee"), ("fb_timezone", "1"), ("deviceFbId", token));

        // The key that once stood in the settings file signs nothing any more.
        foreach (var forged in new[] { "1234567890", "1234567890.abc", _standIn.Sign("apple", "1234567890"),
            new SignInTokens("another key").Sign("facebook", "1234567890"),
            new SignInTokens("mindorra-local-signin-development-key").Sign("facebook", "1234567890") })
            Assert.Equal("The Facebook sign-in could not be verified.", (await Facebook(forged)).AssertOk().Json["error"]!.GetValue<string>());

        var token = _standIn.Sign("facebook", "1234567890");
        var first = (await Facebook(token)).AssertOk();
        Assert.StartsWith("facebook(", first.Text);
        // The reply carries the whole signed token as the id, not the bare number inside it.
        Assert.Equal(token, first.Json["fb_id"]!.GetValue<string>());
        Assert.Equal("Zoe", first.Json["name"]!.GetValue<string>());
        // A second device with the same token reaches the same account, so the signed id decides
        // and not the device.
        var again = (await Facebook(token, "another-device")).Json;
        Assert.Equal(first.Json["_id"]!["$id"]!.GetValue<string>(), again["_id"]!["$id"]!.GetValue<string>());
    }

    [Fact]
    public async Task Apple_sign_in_needs_a_signed_identity_token_for_the_same_user()
    {
        // User id and token are separate parameters so that they can disagree.
        Task<Reply> Apple(string userId, string token) =>
            _t.PostForm("/old/signup-post.php?jsonp=apple", ("deviceid", "device-apple"), ("apple_email", "ap@example.com"),
                ("userId", userId), ("jwt_token", token), ("userName", "Sam"));

        var token = _standIn.Sign("apple", "apple-user-7");
        // A genuine token for user 7 must not open user 8, and the plain user id must not pass as
        // a token.
        Assert.NotNull((await Apple("apple-user-8", token)).Json["error"]);
        Assert.NotNull((await Apple("apple-user-7", "apple-user-7")).Json["error"]);
        var ok = (await Apple("apple-user-7", token)).AssertOk();
        Assert.StartsWith("apple(", ok.Text);
        Assert.True(Ids.IsWellFormed(ok.Json["_id"]!["$id"]!.GetValue<string>()));
        Assert.Equal("Sam", ok.Json["name"]!.GetValue<string>());
    }

    [Fact]
    public async Task Recovery_answers_alike_for_known_and_unknown_addresses_and_deletion_removes_the_account()
    {
        var signUp = (await SignUp("device-e", "gone@example.com", "secret1")).Json;
        var known = (await _t.PostForm("/old/login-post.php?jsonp=recover", ("email", "gone@example.com"))).AssertOk().Text;
        var unknown = (await _t.PostForm("/old/login-post.php?jsonp=recover", ("email", "nobody@example.com"))).AssertOk().Text;
        // Equal replies keep a caller from learning which addresses are registered; only a
        // malformed address gets an error.
        Assert.Equal(known, unknown);
        Assert.NotNull((await _t.PostForm("/old/login-post.php?jsonp=recover", ("email", "nope"))).Json["error"]);

        // An event is posted for the account first, so that the events table has something for the
        // deletion to remove.
        var id = signUp["_id"]!["$id"]!.GetValue<string>();
        (await _t.PostForm("/old/debug_events.php", ("user_id", id), ("event_name", "login"))).AssertOk();
        Assert.Contains("\"deleted\":true", (await _t.PostForm("/api/v1/profile/delete-account", ("user_id", id))).AssertOk().Text);
        Assert.Equal("Wrong e-mail or password.", (await LogIn("gone@example.com", "secret1")).Json["error"]!.GetValue<string>());
        // A deleted user's profile is an empty data object, compared as raw text so that no
        // leftover member goes unnoticed.
        Assert.Equal("""{"data":{}}""", (await _t.PostForm("/api/v1/profile", ("user_id", id))).Text);
        // The account's events go in the writes queued right after its deletion.
        await _t.Server.WritesQueued();
        using var db = new SqliteConnection($"Data Source={_t.Server.DatabasePath};Mode=ReadOnly;Pooling=False");
        db.Open();
        foreach (var table in new[] { "users", "sessions", "events" })
        {
            using var cmd = db.CreateCommand();
            // Users are keyed by id, the other tables by user_id. SQL parameters cannot stand for
            // table or column names, so those come from the fixed list above and only the id is
            // bound.
            cmd.CommandText = $"SELECT COUNT(*) FROM {table} WHERE {(table == "users" ? "id" : "user_id")} = $id";
            cmd.Parameters.AddWithValue("$id", id);
            // SQLite returns a count as a 64-bit integer, hence 0L.
            Assert.Equal(0L, cmd.ExecuteScalar());
        }
    }
}
