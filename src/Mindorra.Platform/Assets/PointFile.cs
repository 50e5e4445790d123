using System.Buffers.Binary;
using System.Numerics;

namespace Mindorra.Platform.Assets;

/// <summary>
/// A file of points with no header: each point is 12 bytes, x, y and z as 32-bit little-endian IEEE-754 floats.
/// A length that is no multiple of 12 is refused.
/// </summary>
public static class PointFile
{
    public const int BytesPerPoint = 12;

    public static Vector3[] Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length % BytesPerPoint != 0)
            throw new InvalidDataException($"a point file of {bytes.Length} bytes is no whole number of {BytesPerPoint}-byte points");
        var points = new Vector3[bytes.Length / BytesPerPoint];
        for (var i = 0; i < points.Length; i++)
        {
            var at = bytes[(i * BytesPerPoint)..];
            points[i] = new Vector3(
                BinaryPrimitives.ReadSingleLittleEndian(at),
                BinaryPrimitives.ReadSingleLittleEndian(at[4..]),
                BinaryPrimitives.ReadSingleLittleEndian(at[8..]));
        }
        return points;
    }

    public static byte[] Write(IReadOnlyList<Vector3> points)
    {
        var bytes = new byte[points.Count * BytesPerPoint];
        for (var i = 0; i < points.Count; i++)
        {
            var at = bytes.AsSpan(i * BytesPerPoint);
            BinaryPrimitives.WriteSingleLittleEndian(at, points[i].X);
            BinaryPrimitives.WriteSingleLittleEndian(at[4..], points[i].Y);
            BinaryPrimitives.WriteSingleLittleEndian(at[8..], points[i].Z);
        }
        return bytes;
    }
}
