/*
 * Tests the Facebook wrapper against the local social SDK, without a server or the app's screens.
 * The Rig starts a host, resets the shared state and adds the wrapper to a fresh object; the tests
 * then script the SDK's answers and compare its recorded calls with the expected query texts.
 * Results arrive through callbacks, which the tests capture in local variables.
 */
using Mindorra.Platform.Services.SocialLogin;
using Mindorra.Platform.Testing;
using Mindorra.Wrappers;
using static Mindorra.Wrappers.FacebookWrapper;

namespace Mindorra.Tests.Shell.Accounts;

public class FacebookWrapperTests
{
    /// <summary>
    /// Covers several fields, one field and none; an empty list must give an empty text and not
    /// fail while removing a comma.
    /// </summary>
    [Theory]
    [InlineData(new[] { FieldKey.id, FieldKey.email, FieldKey.gender }, "id,email,gender")]
    [InlineData(new[] { FieldKey.timezone }, "timezone")]
    [InlineData(new FieldKey[0], "")]
    public void Field_lists_are_joined_by_commas_without_a_trailing_one(FieldKey[] fields, string expected) =>
        Assert.Equal(expected, CastFieldsListToString(fields));

    /// <summary>
    /// Owns the host for one test. Sdk is read through the static instance on each use, so it
    /// follows a reset that replaces the instance.
    /// </summary>
    sealed class Rig : IDisposable
    {
        public TestHost Host { get; } = TestHost.Start();
        public FacebookWrapper Wrapper { get; }
        public LocalSocialSdk Sdk => LocalSocialSdk.Instance;

        public Rig()
        {
            // The Host initialiser runs before this body, so the host is already started when the
            // state is reset and the wrapper's object is created.
            AccountsState.Reset();
            Wrapper = new Platform.Scene.GameObject("Wrapper").AddComponent<FacebookWrapper>();
        }

        public void Dispose()
        {
            // The host goes first and the reset second, so nothing the host does while closing can
            // leave state behind.
            Host.Dispose();
            AccountsState.Reset();
        }
    }

    [Fact]
    public void A_failed_sign_in_is_logged_in_one_format_and_hands_no_result()
    {
        using var rig = new Rig();
        rig.Sdk.Script.LogIn = LogInScript.Fail;
        rig.Sdk.Script.Error = "network down";
        FacebookRequestSuccess? outcome = null;
        // Starts as an object on purpose: only a callback that really passes null can make the
        // check below succeed.
        SocialResult? payload = new();
        rig.Wrapper.LogInWithReadPermissions(new[] { "public_profile", "email" }, (s, r) => (outcome, payload) = (s, r));
        Assert.False(outcome!.Value);
        Assert.True(outcome.Value == false);
        Assert.Null(payload);
        // The message is the call's name, a line break and the SDK's error. The log check below
        // expects the same text behind its own prefix.
        Assert.Equal("LogInWithReadPermissions()\nnetwork down", outcome.Value.ErrorMessage);
        Assert.Contains(rig.Host.Errors, e => e.Message.Contains("Error FacebookWrapper.LogInWithReadPermissions()\nnetwork down"));
        Assert.Contains("LogInWithReadPermissions public_profile,email", rig.Sdk.Calls);
    }

    [Fact]
    public void Pictures_fields_and_friends_go_through_the_graph_queries_of_the_table()
    {
        using var rig = new Rig();
        rig.Sdk.Script.LogIn = LogInScript.Succeed;
        // The queries below need a signed-in user, so this comes first and its result is checked
        // through IsLoggedIn.
        rig.Wrapper.LogInWithReadPermissions(new[] { "public_profile", "email" }, (_, _) => { });
        Assert.True(rig.Wrapper.IsLoggedIn);

        Platform.Ui.Sprite? avatar = null;
        rig.Wrapper.GetAvatar((s, p) => avatar = s ? p : null, PictureType.large);
        Assert.Contains("Api GET /me/picture?type=large", rig.Sdk.Calls);
        Assert.NotNull(avatar);

        Dictionary<FieldKey, string>? fields = null;
        rig.Wrapper.GetFields(ME, new[] { FieldKey.email, FieldKey.first_name }, (_, f) => fields = f);
        Assert.Contains("Api GET /me/?fields=email,first_name", rig.Sdk.Calls);
        Assert.Equal("Robin", fields![FieldKey.first_name]);
        Assert.Equal(rig.Sdk.Script.Email, fields[FieldKey.email]);

        Dictionary<string, FacebookFriend>? friends = null;
        rig.Wrapper.GetFriends((s, f) => friends = f);
        // The friends are read only after a few frames, unlike the picture and the fields, which
        // are checked straight after the call.
        rig.Host.Step(3);
        Assert.Empty(friends!);

        // Only the graph script changes, so the user stays signed in and the failure can come from
        // the query alone. The log must name the id that was asked for.
        rig.Sdk.Script.Graph = GraphScript.Fail;
        FacebookRequestSuccess failed = default;
        rig.Wrapper.GetAvatar("someone", (s, _) => failed = s);
        Assert.False(failed);
        Assert.Contains(rig.Host.Errors, e => e.Message.StartsWith("Error FacebookWrapper.GetAvatar(id: someone)", StringComparison.Ordinal));
    }
}
