/*
 * Defines the values FacebookWrapper hands to its callbacks and the names it puts into its
 * queries. FacebookRequestSuccess converts to bool, so callbacks can test it directly, while a
 * friend is built from the response first and may get its picture later.
 */
using Mindorra.Platform.Ui;

namespace Mindorra.Wrappers;

public partial class FacebookWrapper
{
    /// <summary>The outcome of one operation: success, or failure with a message.</summary>
    public readonly struct FacebookRequestSuccess : IEquatable<bool>
    {
        readonly bool success;
        readonly string errorMessage;

        public FacebookRequestSuccess(bool success, string errorMessage)
        {
            this.success = success;
            this.errorMessage = errorMessage;
        }

        public bool Success => success;
        /// <summary>
        /// A default struct skips the constructor and holds a null message, which is read here as
        /// empty.
        /// </summary>
        public string ErrorMessage => errorMessage ?? "";

        public static implicit operator bool(FacebookRequestSuccess r) => r.success;
        public static bool operator ==(FacebookRequestSuccess r, bool value) => r.success == value;
        public static bool operator !=(FacebookRequestSuccess r, bool value) => !(r == value);
        public bool Equals(bool other) => success == other;
        public override bool Equals(object? obj) => obj is bool b ? success == b : obj is FacebookRequestSuccess r && r.success == success && r.ErrorMessage == ErrorMessage;
        /// <summary>
        /// Hashes the flag alone, which agrees with Equals against a bool as well as against
        /// another outcome.
        /// </summary>
        public override int GetHashCode() => success.GetHashCode();
    }

    public class FacebookFriend
    {
        readonly string id, firstName, lastName;
        Sprite? avatar;

        public FacebookFriend(string id, string firstName, string lastName, Sprite? avatar)
        {
            this.id = id;
            this.firstName = firstName;
            this.lastName = lastName;
            this.avatar = avatar;
        }

        public string Id => id;
        public string FirstName => firstName;
        public string LastName => lastName;
        public Sprite? Avatar => avatar;

        public void AddAvatar(Sprite picture) => avatar = picture;
    }

    /// <summary>
    /// The member names are sent as text in the picture query, so renaming one changes the request.
    /// </summary>
    public enum PictureType { small = 0, normal = 1, album = 2, large = 3, square = 4 }

    /// <summary>
    /// The names are sent in the fields query and matched against the response keys, ignoring case.
    /// </summary>
    public enum FieldKey { id = 0, first_name = 1, last_name = 2, email = 3, birthday = 4, gender = 5, timezone = 6 }
}
