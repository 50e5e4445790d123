using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Mindorra.Platform.Rendering;

/// <summary>
/// Addresses of functions inside a shared library this process has loaded, exported or not, read from
/// the library file's ELF symbol table. The library is found by one of its exported functions: the
/// mapping that holds that function names the file, and the function's own entry gives the load base.
/// Linux only; <see cref="Open"/> answers null wherever that does not hold (other systems, a stripped file).
/// </summary>
internal sealed class LoadedLibrarySymbols
{
    private const uint SymbolTable = 2; // SHT_SYMTAB
    private readonly Dictionary<string, ulong> _values;
    private readonly nint _base;

    private LoadedLibrarySymbols(Dictionary<string, ulong> values, nint loadBase)
    {
        _values = values;
        _base = loadBase;
    }

    /// <summary>The symbols named in <paramref name="wanted"/>, from the library that exports <paramref name="exportName"/> at <paramref name="exportAddress"/>.</summary>
    public static LoadedLibrarySymbols? Open(nint exportAddress, string exportName, IEnumerable<string> wanted)
    {
        if (!OperatingSystem.IsLinux() || exportAddress == 0) return null;
        var file = MappedFile(exportAddress);
        if (file == null || !File.Exists(file)) return null;
        var names = new HashSet<string>(wanted) { exportName };
        var values = ReadSymbols(File.ReadAllBytes(file), names);
        if (values == null || !values.TryGetValue(exportName, out var exportValue)) return null;
        return new LoadedLibrarySymbols(values, exportAddress - (nint)exportValue);
    }

    /// <summary>The function's address in this process, or 0 when the file does not name it.</summary>
    public nint Address(string name) => _values.TryGetValue(name, out var v) && v != 0 ? _base + (nint)v : 0;

    /// <summary>The file mapped at <paramref name="address"/>, from /proc/self/maps.</summary>
    private static string? MappedFile(nint address)
    {
        var at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var dash = line.IndexOf('-');
            var space = line.IndexOf(' ');
            if (dash <= 0 || space <= dash) continue;
            if (!ulong.TryParse(line.AsSpan(0, dash), System.Globalization.NumberStyles.HexNumber, null, out var from) ||
                !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), System.Globalization.NumberStyles.HexNumber, null, out var to)) continue;
            if (at < from || at >= to) continue;
            var slash = line.IndexOf('/');
            return slash < 0 ? null : line[slash..].Trim();
        }
        return null;
    }

    /// <summary>The values of the wanted symbols in a 64-bit little-endian ELF file; null when it is not one or has no symbol table.</summary>
    internal static Dictionary<string, ulong>? ReadSymbols(byte[] elf, IReadOnlySet<string> wanted)
    {
        var span = elf.AsSpan();
        if (span.Length < 64 || span[0] != 0x7F || span[1] != (byte)'E' || span[2] != (byte)'L' || span[3] != (byte)'F') return null;
        if (span[4] != 2 || span[5] != 1) return null; // 64-bit, little-endian
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        if (sectionSize < 64 || sectionsAt <= 0 || sectionsAt + (long)sectionSize * sectionCount > span.Length) return null;

        for (var i = 0; i < sectionCount; i++)
        {
            var header = span.Slice((int)(sectionsAt + (long)i * sectionSize), sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable) continue;
            var (tableAt, tableSize) = (BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
            var entrySize = BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]);
            if (link >= sectionCount || entrySize < 24 || tableAt + tableSize > (ulong)span.Length) return null;
            var strings = span.Slice((int)(sectionsAt + (long)link * sectionSize), sectionSize);
            var (stringsAt, stringsSize) = (BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]));
            if (stringsAt + stringsSize > (ulong)span.Length) return null;
            var names = span.Slice((int)stringsAt, (int)stringsSize);

            var found = new Dictionary<string, ulong>();
            for (ulong at = tableAt; at + entrySize <= tableAt + tableSize; at += entrySize)
            {
                var entry = span.Slice((int)at, 24);
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry);
                if (nameAt <= 0 || nameAt >= names.Length) continue;
                var rest = names[nameAt..];
                var end = rest.IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                if (wanted.Contains(name)) found[name] = BinaryPrimitives.ReadUInt64LittleEndian(entry[8..]);
            }
            return found;
        }
        return null;
    }
}
