using System.Security.Cryptography;

namespace Mindorra.Platform.Services.Bundles;

/// <summary>A 128-bit content hash, written as 32 hexadecimal digits.</summary>
public readonly record struct Hash128(ulong High, ulong Low)
{
    /// <summary>Not a hash: the parse of a text that is not 32 hexadecimal digits.</summary>
    public bool IsValid => High != 0 || Low != 0;

    /// <summary>The hash written in the text (surrounding blanks ignored); the invalid zero hash otherwise.</summary>
    public static Hash128 Parse(string? text)
    {
        var t = text?.Trim() ?? "";
        if (t.Length != 32 || !t.All(Uri.IsHexDigit)) return default;
        return new Hash128(Convert.ToUInt64(t[..16], 16), Convert.ToUInt64(t[16..], 16));
    }

    /// <summary>The hash of a bundle's bytes: the first 128 bits of their SHA-256.</summary>
    public static Hash128 Of(ReadOnlySpan<byte> data)
    {
        Span<byte> digest = stackalloc byte[32];
        SHA256.HashData(data, digest);
        return new Hash128(System.Buffers.Binary.BinaryPrimitives.ReadUInt64BigEndian(digest[..8]),
            System.Buffers.Binary.BinaryPrimitives.ReadUInt64BigEndian(digest[8..16]));
    }

    public override string ToString() => High.ToString("x16") + Low.ToString("x16");
}
