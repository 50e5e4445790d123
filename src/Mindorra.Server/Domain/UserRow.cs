/*
 * Describes a stored user as an immutable record, with the guest test and the e-mail shown to the
 * client both derived from Kind.
 */
namespace Mindorra.Server.Domain;

public static class UserKinds
{
    public const string Guest = "guest", Email = "email", Facebook = "facebook", Apple = "apple";
}

/// <summary>One user as stored.</summary>
public sealed record UserRow(
    string Id,
    string Kind,
    string? Email,
    string? PasswordHash,
    string Name,
    string Username,
    DateOnly? BirthDate,
    bool ColorBlind,
    bool FluentEnglish,
    int? TimezoneMinutes,
    string? ReminderJson,
    bool? PuzzleSound,
    bool? PuzzleMusic,
    string? AbTestInfo,
    string? FacebookId,
    string? AppleId,
    string? DeviceId,
    string DeviceToken,
    long CreatedMs)
{
    /// <summary>
    /// Kind alone decides, not a missing Email: another kind of user without an address gets an
    /// empty ClientEmail, not "guest".
    /// </summary>
    public bool IsGuest => Kind == UserKinds.Guest;

    /// <summary>The e-mail as the client expects it: "guest" for a guest.</summary>
    public string ClientEmail => IsGuest ? "guest" : Email ?? "";
}
