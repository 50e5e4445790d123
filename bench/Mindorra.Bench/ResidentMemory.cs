namespace Mindorra.Bench;

/// <summary>
/// Where a process's resident memory lies, from Linux's /proc/PID/smaps: anonymous memory (the managed heap, native
/// allocations, the GL driver's buffers) and each mapped file (code of the runtime, the GL driver, the picture library).
/// </summary>
public static class ResidentMemory
{
    /// <summary>"N MB anonymous, M MB files: name a, name b, …" (the largest files first); empty where /proc has no smaps.</summary>
    public static string Describe(int pid, int files = 8)
    {
        var path = $"/proc/{pid}/smaps";
        if (!File.Exists(path)) return "";
        string[] lines;
        try { lines = File.ReadAllLines(path); }
        catch (IOException) { return ""; }
        catch (UnauthorizedAccessException) { return ""; }
        var byFile = new Dictionary<string, long>(StringComparer.Ordinal);
        long anonymousKb = 0;
        string? current = null;
        foreach (var line in lines)
        {
            if (IsMappingHeader(line, out var name)) { current = name; continue; }
            if (!line.StartsWith("Rss:", StringComparison.Ordinal)) continue;
            var kb = long.Parse(line["Rss:".Length..].Trim().Split(' ')[0]);
            if (current == null || current.StartsWith('[')) anonymousKb += kb;
            else byFile[current] = byFile.GetValueOrDefault(current) + kb;
        }
        var fileKb = byFile.Values.Sum();
        var largest = byFile.OrderByDescending(f => f.Value).Take(files).Select(f => $"{Path.GetFileName(f.Key)} {f.Value / 1024.0:F0}");
        return $"{anonymousKb / 1024.0:F0} MB anonymous, {fileKb / 1024.0:F0} MB mapped files ({string.Join(", ", largest)} MB)";
    }

    /// <summary>A mapping's first line: "start-end perms offset dev inode [name]".</summary>
    private static bool IsMappingHeader(string line, out string? name)
    {
        name = null;
        var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 5 || !parts[0].Contains('-') || parts[0].EndsWith(':')) return false;
        if (!long.TryParse(parts[4], out _)) return false;
        name = parts.Length == 6 ? parts[5].Trim() : null;
        return true;
    }
}
