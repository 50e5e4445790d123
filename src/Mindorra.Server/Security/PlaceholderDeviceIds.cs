namespace Mindorra.Server.Security;

/// <summary>
/// Device ids a broken or privacy-limited client sends in place of a real one: a placeholder word, a number
/// standing for "none" or an all-zero id. Every such client would share one guest account, so they count as
/// no id at all, as a blank one does.
/// </summary>
public static class PlaceholderDeviceIds
{
    private static readonly HashSet<string> Words = new(StringComparer.OrdinalIgnoreCase)
    {
        "null", "(null)", "<null>", "nil", "none", "undefined", "unknown", "nan", "-1", "[object object]", "n/a", "na",
        "default", "deviceid", "device_id", "\"\"", "''", "{}", "[]",
    };

    /// <summary>True for a placeholder word and for an id made of zeros alone (dashes and braces aside).</summary>
    public static bool IsPlaceholder(string id)
    {
        if (Words.Contains(id)) return true;
        var zeros = 0;
        foreach (var c in id)
        {
            if (c == '0') zeros++;
            else if (c is not ('-' or '{' or '}' or ':')) return false;
        }
        return zeros > 0;
    }
}
