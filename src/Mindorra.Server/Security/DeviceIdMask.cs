using System.Security.Cryptography;
using System.Text;

namespace Mindorra.Server.Security;

/// <summary>
/// A guest's device id is its credential, so stored analytics keep only a keyed digest of it: the
/// same device gives the same mask, and the mask gives nothing back.
/// </summary>
public sealed class DeviceIdMask(string key)
{
    private readonly byte[] _key = Encoding.UTF8.GetBytes("device-id-mask:" + key);

    public string Mask(string deviceId) =>
        "masked:" + Convert.ToHexStringLower(HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(deviceId)), 0, 8);

    /// <summary>Whether a posted field carries a device id.</summary>
    public static bool IsDeviceIdField(string name) =>
        name.Replace("_", "", StringComparison.Ordinal).Equals("deviceid", StringComparison.OrdinalIgnoreCase);
}
