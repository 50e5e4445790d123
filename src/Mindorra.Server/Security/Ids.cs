using System.Security.Cryptography;

namespace Mindorra.Server.Security;

/// <summary>Random 128-bit identifiers written as 32 lower-case hex digits.</summary>
public static class Ids
{
    public static string New() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <summary>Whether the text has the shape of an id (so junk never reaches a query).</summary>
    public static bool IsWellFormed(string? id)
    {
        if (id is not { Length: 32 }) return false;
        foreach (var c in id)
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c)) return false;
        return true;
    }
}
