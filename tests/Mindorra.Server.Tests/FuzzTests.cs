/*
 * Sends malformed input to the routes in Posts and Gets and fails if a reply has status 500 or
 * higher. Each POST route first gets the raw bodies, which break the encoding, the JSON, the form
 * syntax or the expected value types, and then forms that put one odd value into all the fields at
 * once. One server and one guest serve the whole run, so state left by earlier requests is carried
 * into later ones. Failures are gathered and reported together, and a final ordinary request
 * checks that the server still works.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Mindorra.Server.Tests;

/// <summary>Every endpoint gets a table of malformed bodies and values: none may end in a server error.</summary>
public sealed class FuzzTests : IAsyncLifetime
{
    /// <summary>
    /// Set in InitializeAsync, which xUnit awaits before the test method runs, hence the
    /// null-forgiving start value.
    /// </summary>
    private TestServer _t = null!;
    private string _user = "";

    public async Task InitializeAsync()
    {
        _t = await TestServer.StartAsync();
        (_user, _) = await _t.NewGuest("fuzz-device");
    }

    public async Task DisposeAsync() => await _t.DisposeAsync();

    /// <summary>
    /// IdSecrecyTests walks this list too, so a route added here is also checked for leaked ids.
    /// The delete-account route stays last: requests go out in list order, and the routes before it
    /// should be tried before the guest's id is sent there.
    /// </summary>
    internal static readonly string[] Posts =
    [
        "/api/v1/profile", "/api/v1/profile/update", "/api/v1/profile/highest-ranked", "/api/v1/profile/most-played",
        "/api/v1/profile/recently-played", "/api/v1/games", "/api/v1/games/1001/start", "/api/v1/games/1001/finish",
        "/api/v1/games/1039/finish?p=packs", "/api/v1/daily-training", "/api/v1/daily-training/change-game", "/api/v1/packs",
        "/api/v1/puzzles", "/api/v1/puzzles/save", "/old/signup-post.php?jsonp=quick", "/old/signup-post.php?jsonp=apple",
        "/old/signup-post.php?jsonp", "/old/signup-post.php", "/old/login-post.php?jsonp=email", "/old/login-post.php?jsonp=recover",
        "/old/userdata-post.php?jsonp=welcome&sessionId=", "/old/userdata-post.php?jsonp=demographics&sessionId=",
        "/old/debug_events.php", "/old/debug_data.php", "/api/v1/profile/delete-account",
    ];

    /// <summary>
    /// Mixes a plain version with bytes that aren't UTF-8 once decoded, a number too large for 64
    /// bits, a NUL, a negative part and path climbing, both plain and percent-encoded.
    /// </summary>
    internal static readonly string[] Gets =
    [
        "/api/v1/version/1.0", "/api/v1/version/%ff%fe", "/api/v1/force-update/99999999999999999999.1", "/api/v1/force-update/%00",
        "/api/v1/force-update/1.-1", "/old/b/Android/%ff", "/old/b/Android/..", "/old/b/Android/%2e%2e%2f%2e%2e%2fetc%2fpasswd",
    ];

    /// <summary>Every field some endpoint reads.</summary>
    private static readonly string[] Fields =
    [
        "user_id", "program", "pack_id", "pack_day", "level", "score", "report_id", "timezone", "birth_date", "name", "color_blind",
        "fluent_in_english", "ab_test_info", "new_game_id", "current_game_order", "puzzle_id", "riddle_id", "deviceid", "email",
        "password", "ve_name", "birth_date_y", "birth_date_m", "birth_date_d", "jsonp", "fb_username", "deviceFbId", "fb_name",
        "fb_email", "jwt_token", "userId", "userName", "apple_email", "event_name", "note",
    ];

    /// <summary>Values put in every field at once (the user id stays a real one in half of the sends).</summary>
    private static readonly string[] Values =
    [
        " ", "\t", "-1", "0", "2147483648", "-2147483649", "99999999999999999999", "1e9", "NaN", "Infinity", "0x10", "true",
        "\u0000", "\u202e", "😀", "99999-12-31", "9999-12-31T23:59:59Z", "0001-01-01", "2026-02-30", "1899-12-31T00:00:00",
        "'; DROP TABLE users; --", "../../etc/passwd", new string('x', 1_700), "packs", "daily_training", "mind-mix",
        "location-1", "a@b", "a@b.cd",
    ];

    /// <summary>Raw bodies with their content type.</summary>
    private static IEnumerable<(string Type, byte[] Body)> RawBodies(string user)
    {
        static byte[] U(string s) => Encoding.UTF8.GetBytes(s);
        const string json = "application/json";
        // The doubled backslash leaves the escape for the JSON parser: the body is plain ASCII and
        // fits the JSON grammar, but the name decodes to half a surrogate pair. The next body does
        // the same in a property name.
        yield return (json, U("{\"user_id\":\"" + user + "\",\"name\":\"\\ud800\"}"));
        yield return (json, U("{\"user_id\":\"" + user + "\",\"\\udc00\":1}"));
        // Bytes 0xff and 0xfe never occur in UTF-8, so this string breaks at the encoding level
        // instead of the escape level.
        yield return (json, [.. U("{\"user_id\":\"" + user + "\",\"name\":\""), 0xff, 0xfe, .. U("\"}")]);
        // 0xc3 opens a two-byte sequence, but the closing brace follows, and it also stands where
        // a JSON value should begin.
        yield return (json, [.. U("{\"user_id\":\"" + user + "\",\"name\":"), 0xc3, .. U("}")]);
        // A valid object behind a UTF-8 byte order mark.
        yield return (json, [0xef, 0xbb, 0xbf, .. U("{\"user_id\":\"" + user + "\"}")]);
        yield return (json, U("{\"user_id\":\"" + user + "\",\"reminder\":{\"period\":\"\\ud800\",\"hours\":1,\"minutes\":1}}"));
        // 1e400 is beyond the range of a double, whose largest value is about 1.8e308, and the
        // days list mixes a string with null and an object.
        yield return (json, U("{\"user_id\":\"" + user + "\",\"reminder\":{\"period\":\"am\",\"hours\":1e400,\"minutes\":-0,\"days\":[\"mo\",null,{}]}}"));
        yield return (json, U("{\"user_id\":\"" + user + "\",\"puzzles_settings\":{\"sound\":\"yes\"}}"));
        yield return (json, U("{\"user_id\":\"" + user + "\",\"puzzles_settings\":[]}"));
        yield return (json, U("{\"user_id\":\"" + user + "\",\"timezone\":1e309,\"score\":-1e400,\"level\":1.5}"));
        yield return (json, U("{\"user_id\":\"" + user + "\",\"birth_date\":\"99999-01-01\",\"birth_date_y\":99999,\"birth_date_m\":2,\"birth_date_d\":30}"));
        yield return (json, U("{\"user_id\":{\"$id\":1},\"program\":[1],\"score\":{}}"));
        // Nesting of 5000 levels is far beyond the default limit of 64 in System.Text.Json. The
        // next body hides the same depth inside a property, so the root is an object as usual.
        yield return (json, U(new string('[', 5000) + new string(']', 5000)));
        yield return (json, U("{\"a\":" + new string('[', 5000) + new string(']', 5000) + "}"));
        yield return (json, U("[]"));
        yield return (json, U("null"));
        yield return (json, U("\"text\""));
        yield return (json, U("{"));
        yield return (json, []);
        // Here the declared charset and the bytes agree; what is unusual is that the JSON isn't
        // UTF-8.
        yield return ("application/json; charset=utf-16", Encoding.Unicode.GetBytes("{\"user_id\":\"" + user + "\"}"));
        // Covers percent escapes that decode to invalid UTF-8 and, at the very end, a percent sign
        // with no digits after it.
        yield return ("application/x-www-form-urlencoded", U("user_id=" + user + "&name=%ff%fe&birth_date=%e0%80&score=%"));
        yield return ("application/x-www-form-urlencoded", U("user_id=" + user + "&&=&=x&name"));
        yield return ("application/x-www-form-urlencoded", [.. U("user_id=" + user + "&name="), 0xff, 0xc0, 0x80]);
        // The second part has neither headers nor a closing boundary, so a reader meets the end of
        // the body in the middle of a part.
        yield return ("multipart/form-data; boundary=zz", U("--zz\r\nContent-Disposition: form-data; name=\"user_id\"\r\n\r\n" + user + "\r\n--zz\r\nbroken"));
        yield return ("multipart/form-data; boundary=zz", [.. U("--zz\r\nContent-Disposition: form-data; name=\"name\"\r\n\r\n"), 0xff, 0xfe, .. U("\r\n--zz--\r\n")]);
        yield return ("multipart/form-data", U("no boundary at all"));
        yield return ("text/plain", U("user_id=" + user));
    }

    [Fact]
    public async Task No_malformed_request_gets_a_server_error()
    {
        var failures = new List<string>();
        async Task Check(string what, HttpRequestMessage request)
        {
            using var response = await _t.Http.SendAsync(request);
            // Replies in the 4xx range pass, since rejecting bad input is fine. Collecting
            // failures instead of asserting here lets one run show them all.
            if ((int)response.StatusCode >= 500) failures.Add($"{(int)response.StatusCode} {what}");
        }

        foreach (var path in Gets) await Check("GET " + path, new HttpRequestMessage(HttpMethod.Get, _t.Url(path)));
        foreach (var path in Posts)
        {
            foreach (var (type, body) in RawBodies(_user))
            {
                var content = new ByteArrayContent(body);
                // Added without validation so that the type text goes out as listed, including the
                // multipart type that lacks a boundary.
                content.Headers.TryAddWithoutValidation("Content-Type", type);
                // Used only for the failure label. Invalid bytes become replacement characters
                // here, while the request sends the original bytes.
                var text = Encoding.UTF8.GetString(body);
                await Check($"POST {path} [{type}] {text[..Math.Min(60, text.Length)]}",
                    new HttpRequestMessage(HttpMethod.Post, _t.Url(path)) { Content = content });
            }
            // Each value is sent twice: i = 0 and i = 1 both use the first value, the even turn
            // with the real user id and the odd turn with the value in user_id as well. The real
            // id lets a request get past the user lookup, so the other fields are tried too.
            for (var i = 0; i < Values.Length * 2; i++)
            {
                var value = Values[i / 2];
                var realUser = i % 2 == 0;
                var form = new MultipartFormDataContent();
                foreach (var field in Fields)
                {
                    var part = new ByteArrayContent(Encoding.UTF8.GetBytes(field == "user_id" && realUser ? _user : value));
                    part.Headers.ContentType = new MediaTypeHeaderValue("text/plain") { CharSet = "utf-8" };
                    form.Add(part, field);
                }
                await Check($"POST {path} all fields = {value[..Math.Min(30, value.Length)]} (real user: {realUser})",
                    new HttpRequestMessage(HttpMethod.Post, _t.Url(path)) { Content = form });
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        // The server still answers normally afterwards.
        (await _t.PostForm("/api/v1/profile", ("user_id", _user))).AssertOk();
    }
}
