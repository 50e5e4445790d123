/*
 * Passes login, sharing, profile and friend requests to the social service and turns each answer
 * into an outcome plus a payload. The service is fetched through Sdk on each use, and Judge reads
 * the answer's error text to build the FacebookRequestSuccess. Simple operations hand over the raw
 * result, while GetFields, GetAvatar and GetFriends convert it first. GetFriends chains two
 * stages: it reads the list, then runs a routine that fetches the pictures one by one before the
 * callback is called.
 */
using System.Collections;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.SocialLogin;
using Mindorra.Platform.Ui;
using Log = Mindorra.Platform.Logging.Log;
using HttpMethod = Mindorra.Platform.Services.SocialLogin.HttpMethod;

namespace Mindorra.Wrappers;

/// <summary>
/// The app's one way to the social login and sharing service. Every operation takes a callback and hands it a
/// <see cref="FacebookRequestSuccess"/> and the payload; failures are logged in one format first.
/// </summary>
public partial class FacebookWrapper : SingletonComponent<FacebookWrapper>
{
    public const string LOG_ERROR_FORMAT = "Error FacebookWrapper.{0}\n{1}";
    public const string ERROR_MESSAGE = "{0}\n{1}";
    public const string ME = "me";
    /// <summary>
    /// Takes a user id and a PictureType name: "me" and normal give "/me/picture?type=normal".
    /// </summary>
    public const string PICTURE_URL = "/{0}/picture?type={1}";
    public const string FIELDS_URL = "/{0}/?fields={1}";
    public const string FRIENDS_URL = "/me/friends?fields=first_name,last_name";

    /// <summary>The service behind the wrapper: the local stand-in unless a test hands another.</summary>
    public static Func<ISocialSdk> Sdk { get; set; } = () => LocalSocialSdk.Instance;

    /// <summary>
    /// Calls the Sdk function on each use, so a replaced Sdk takes effect from the next operation
    /// without rebuilding the wrapper.
    /// </summary>
    static ISocialSdk S => Sdk();

    public string AppId => S.AppId;
    public bool IsLoggedIn => S.IsLoggedIn;
    public bool IsInitialized => S.IsInitialized;
    public AccessToken? CurrentAccessToken => S.CurrentAccessToken;

    /// <summary>
    /// Paired with OnDisable: without the removal there, a disabled wrapper would go on receiving
    /// updates, and enabling it again would handle each update twice.
    /// </summary>
    protected override void OnEnable() => IOSAuthorizationTrackingInitializer.OnAuthorizationTrackingUpdated += SetAuthorizationTracking;

    protected override void OnDisable() => IOSAuthorizationTrackingInitializer.OnAuthorizationTrackingUpdated -= SetAuthorizationTracking;

    /// <summary>
    /// A missing callback is passed on as null instead of being wrapped, because a wrapper around
    /// null would throw when the service called it. LoginSystemCollection starts the service this
    /// way, with both callbacks null.
    /// </summary>
    public void Initialize(Action? onInitComplete, Action<bool>? onHideUnity, string authResponse) =>
        S.Init(onInitComplete == null ? null : () => onInitComplete(), onHideUnity == null ? null : shown => onHideUnity(shown), authResponse);

    public void SetAuthorizationTracking(bool enabled)
    {
        Log.Info(string.Format("Facebook: SetAuthorizationTracking {0}", enabled));
        S.AdvertiserTrackingEnabled = enabled;
    }

    public static string GetErrorMessage(string head, string error) => string.Format(ERROR_MESSAGE, head, error);

    /// <summary>Logs a failure under <paramref name="head"/> and gives the callback's message; null when there was none.</summary>
    static FacebookRequestSuccess Judge(string head, SocialResult? result)
    {
        // The error text alone decides: null or empty means success. For head "GetAppLink()" and
        // error "timeout" the callback's message is "GetAppLink()", a line break and "timeout";
        // the logged text puts "Error FacebookWrapper." before the same two parts.
        if (string.IsNullOrEmpty(result?.Error)) return new FacebookRequestSuccess(true, "");
        Log.Error(string.Format(LOG_ERROR_FORMAT, head, result.Error));
        return new FacebookRequestSuccess(false, GetErrorMessage(head, result.Error));
    }

    public void Request(string query, HttpMethod method, Action<FacebookRequestSuccess, SocialResult>? callback, IDictionary<string, string>? formData = null) =>
        S.Api(query, method, result => callback?.Invoke(Judge($"Request(query: {query} method: {method})", result), result), formData);

    public void LogInWithReadPermissions(IEnumerable<string> permissions, Action<FacebookRequestSuccess, SocialResult?>? callback) =>
        S.LogInWithReadPermissions(permissions, result =>
        {
            // Judging before the callback is tested for null means that a failure is logged even
            // when nobody listens. The caller gets the result only on success, and null otherwise.
            var success = Judge("LogInWithReadPermissions()", result);
            callback?.Invoke(success, success ? result : null);
        });

    /// <summary>
    /// Asks for a fixed set of permissions and, unlike the overload that takes a list, hands over
    /// the result on failure too.
    /// </summary>
    public void LogInWithReadPermissions(Action<FacebookRequestSuccess, SocialResult>? callback) =>
        S.LogInWithReadPermissions(new[] { "public_profile", "email", "user_friends" },
            result => callback?.Invoke(Judge("LogInWithReadPermissions()", result), result));

    public void AppRequest(string message, IEnumerable<string>? to, IEnumerable<object>? filters, IEnumerable<string>? excludeIds,
        int? maxRecipients, string? data, string? title, Action<FacebookRequestSuccess, string>? callback) =>
        S.AppRequest(message, to, filters, excludeIds, maxRecipients, data, title, result =>
        {
            // The payload is the raw response text, or an empty string on failure, so the callback
            // does not get null for a failed request.
            var success = Judge($"AppRequest(message: {message})", result);
            callback?.Invoke(success, success ? result.RawResult : "");
        });

    /// <summary>
    /// Addresses a single recipient by wrapping objectId in a one-element list. The actionType is
    /// sent as the data only when data is null; an empty data string is kept as it is.
    /// </summary>
    public void AppRequest(string message, string actionType, string objectId, IEnumerable<object>? filters, IEnumerable<string>? excludeIds,
        int? maxRecipients, string? data, string? title, Action<FacebookRequestSuccess, SocialResult>? callback) =>
        S.AppRequest(message, new[] { objectId }, filters, excludeIds, maxRecipients, data ?? actionType, title,
            result => callback?.Invoke(Judge($"AppRequest(message: {message})", result), result));

    public void GetAppLink(Action<FacebookRequestSuccess, SocialResult>? callback) =>
        S.GetAppLink(result => callback?.Invoke(Judge("GetAppLink()", result), result));

    /// <summary>
    /// The uri must be absolute, since AbsolutePath throws for a relative one when the outcome is
    /// judged.
    /// </summary>
    public void ShareLink(Uri uri, Action<FacebookRequestSuccess, SocialResult>? callback, Uri? photoURL = null, string contentTitle = "", string contentDescription = "") =>
        S.ShareLink(uri, contentTitle, contentDescription, photoURL,
            result => callback?.Invoke(Judge($"ShareLink(uri: {uri.AbsolutePath}, contentTitle: {contentTitle}, contentDescription: {contentDescription})", result), result));

    public void GetAvatar(Action<FacebookRequestSuccess, Sprite?>? callback, PictureType avatarType = PictureType.normal, HttpMethod method = HttpMethod.GET) =>
        GetAvatar(ME, callback, avatarType, method);

    public void GetAvatar(string id, Action<FacebookRequestSuccess, Sprite?>? callback, PictureType avatarType = PictureType.normal, HttpMethod method = HttpMethod.GET) =>
        S.Api(string.Format(PICTURE_URL, id, avatarType.ToString()), method, result =>
        {
            var success = Judge($"GetAvatar(id: {id})", result);
            callback?.Invoke(success, success ? result.Picture : null);
        });

    public void GetFields(string id, IEnumerable<FieldKey> fields, Action<FacebookRequestSuccess, Dictionary<FieldKey, string>?>? callback, HttpMethod method = HttpMethod.GET)
    {
        // For id "me" and the fields id and email this gives "/me/?fields=id,email".
        var query = string.Format(FIELDS_URL, id, CastFieldsListToString(fields));
        Log.Info(query);
        Request(query, method, (success, result) =>
        {
            if (!success)
            {
                // Request has already logged this failure under its query. It is logged again
                // under GetFields, and the message is rebuilt so that the caller sees the
                // operation it called.
                Log.Error(string.Format(LOG_ERROR_FORMAT, $"GetFields(id: {id})", result.Error));
                callback?.Invoke(new FacebookRequestSuccess(false, GetErrorMessage($"GetFields(id: {id})", result.Error ?? "")), null);
                return;
            }
            var values = new Dictionary<FieldKey, string>();
            // The whole response is converted to strings first, then keys that match no FieldKey
            // are dropped. A field missing from the response is missing from the result too, so
            // look it up with TryGetValue.
            foreach (var (key, value) in CastResponseDictionaryTo<string>(result.ResultDictionary))
                if (Enum.TryParse<FieldKey>(key, ignoreCase: true, out var field)) values[field] = value;
            callback?.Invoke(success, values);
        });
    }

    public void GetFriends(Action<FacebookRequestSuccess, Dictionary<string, FacebookFriend>?>? callback, HttpMethod method = HttpMethod.GET) =>
        S.Api(FRIENDS_URL, method, result =>
        {
            var success = Judge("GetFriends(paramas)", result);
            if (!success)
            {
                callback?.Invoke(success, null);
                return;
            }
            // An answer without a "data" list counts as no friends: the caller gets an empty
            // dictionary, not null.
            var friends = result.ResultDictionary.TryGetValue("data", out var data) && data is IList list
                ? CastResponseToFriends(list, null) ?? new() : new Dictionary<string, FacebookFriend>();
            // The callback waits until the picture stage is over, so the friends arrive together
            // with whatever avatars could be attached.
            GetFriendsAvatar(friends.Keys.ToList(), (pictures, avatars) =>
            {
                // Avatars are attached all or none: if one of three picture requests fails, the
                // other two pictures are not used either. The friends are still delivered, with
                // the outcome of the list request.
                if (pictures)
                    foreach (var (id, avatar) in avatars)
                        if (friends.TryGetValue(id, out var friend)) friend.AddAvatar(avatar);
                callback?.Invoke(success, friends);
            }, PictureType.normal, HttpMethod.GET);
        });

    /// <summary>The pictures of several users, one request at a time, in list order.</summary>
    public void GetFriendsAvatar(IList<string> friendsId, Action<FacebookRequestSuccess, Dictionary<string, Sprite>>? callback,
        PictureType avatarType = PictureType.normal, HttpMethod method = HttpMethod.GET) =>
        StartRoutine(FriendsAvatars(friendsId, callback, avatarType, method));

    IEnumerator FriendsAvatars(IList<string> ids, Action<FacebookRequestSuccess, Dictionary<string, Sprite>>? callback, PictureType type, HttpMethod method)
    {
        var avatars = new Dictionary<string, Sprite>(ids.Count);
        var errors = new List<bool>(ids.Count);
        foreach (var id in ids)
        {
            // Declared inside the loop so that each request has its own flag. If the service
            // answers at once, the flag is already set and the routine moves on without waiting a
            // frame.
            var done = false;
            GetAvatar(id, (success, picture) =>
            {
                // A successful answer without a picture is no error; that id is just left out of
                // the dictionary.
                if (success && picture != null) avatars[id] = picture;
                errors.Add(!success);
                done = true;
            }, type, method);
            while (!done) yield return null;
        }
        // One failed request makes the whole outcome a failure, yet the pictures that did arrive
        // are handed over with it. An empty id list gives success and an empty dictionary.
        callback?.Invoke(new FacebookRequestSuccess(!errors.Contains(true), ""), avatars);
    }

    public void LogOut() => S.LogOut();

    /// <summary>The field names in order, joined by commas.</summary>
    public static string CastFieldsListToString(IEnumerable<FieldKey> fields) => string.Join(",", fields.Select(f => f.ToString()));

    /// <summary>
    /// Builds friends keyed by id, taking avatars from the given dictionary where the id is found
    /// there. Null is returned only for a null list.
    /// </summary>
    public static Dictionary<string, FacebookFriend>? CastResponseToFriends(IList? list, Dictionary<string, Sprite>? avatars)
    {
        if (list == null) return null;
        var friends = new Dictionary<string, FacebookFriend>();
        foreach (var element in list)
        {
            // Entries that are not dictionaries are skipped. A missing or non-text field becomes
            // an empty string, and when two entries share an id, the later one replaces the
            // earlier.
            if (element is not IDictionary<string, object?> entry) continue;
            var id = entry.TryGetValue("id", out var i) ? i as string ?? "" : "";
            var first = entry.TryGetValue("first_name", out var f) ? f as string ?? "" : "";
            var last = entry.TryGetValue("last_name", out var l) ? l as string ?? "" : "";
            Sprite? avatar = null;
            avatars?.TryGetValue(id, out avatar);
            friends[id] = new FacebookFriend(id, first, last, avatar);
        }
        return friends;
    }

    /// <summary>
    /// Values are converted with the invariant culture, so the number 5.5 becomes "5.5" whatever
    /// the device's language. One value that cannot be converted, such as a nested object when T is
    /// string, throws and no dictionary is returned.
    /// </summary>
    public static Dictionary<string, T> CastResponseDictionaryTo<T>(IDictionary<string, object?> dictionary) =>
        dictionary.ToDictionary(p => p.Key, p => (T)Convert.ChangeType(p.Value, typeof(T), System.Globalization.CultureInfo.InvariantCulture)!);
}
