using System.Diagnostics;
using Mindorra.Platform.Storage;

namespace Mindorra.Bench;

/// <summary>Runs of the Release desktop program beside this repository: finding it, starting it, a guest past the onboarding.</summary>
public static class DesktopRuns
{
    /// <summary>The Release build of the desktop program beside this repository's bench.</summary>
    public static string? Program()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Mindorra.sln"))) continue;
            var bin = Path.Combine(dir.FullName, "src", "Mindorra.Desktop", "bin", "Release");
            if (!Directory.Exists(bin)) return null;
            var name = OperatingSystem.IsWindows() ? "Mindorra.Desktop.exe" : "Mindorra.Desktop";
            return Directory.GetFiles(bin, name, SearchOption.AllDirectories).FirstOrDefault();
        }
        return null;
    }

    public static Process Start(string program, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        return System.Diagnostics.Process.Start(info)!;
    }

    /// <summary>Marks the guest that a first start made in <paramref name="dataDir"/> as having finished the onboarding.</summary>
    public static void FinishOnboarding(string dataDir)
    {
        SettingsStore.Open(Path.Combine(dataDir, SettingsStore.DefaultFileName));
        SettingsStore.SetInt("log in complete", 1);
        SettingsStore.Save();
        SettingsStore.Close();
    }
}
