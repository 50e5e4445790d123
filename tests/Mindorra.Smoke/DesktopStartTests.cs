namespace Mindorra.Smoke;

/// <summary>What the desktop program says on the terminal when it is asked for help or cannot start.</summary>
[Collection(WindowCollection.Name)]
public class DesktopStartTests
{
    [Fact]
    public void Help_prints_the_usage_and_exits_cleanly()
    {
        var (exit, output) = DesktopProgram.Run("--help");
        Assert.Equal(0, exit);
        Assert.StartsWith("usage: Mindorra.Desktop", output.Trim());
    }

    [Fact]
    public void An_unwritable_data_folder_stops_the_program_with_the_reason()
    {
        var file = Path.GetTempFileName();
        try
        {
            var (exit, output) = DesktopProgram.Run("--data-dir", Path.Combine(file, "data"));
            Assert.Equal(1, exit);
            Assert.Contains("Mindorra cannot start: the data folder", output);
            Assert.Contains("--data-dir", output);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    [Trait("Category", "Window")]
    public void A_local_server_that_cannot_start_stops_the_program_instead_of_going_elsewhere()
    {
        var work = Directory.CreateTempSubdirectory("mindorra-noserver-").FullName;
        try
        {
            // The server's own folder is taken by a file: the settings open, the server cannot.
            File.WriteAllText(Path.Combine(work, "server"), "");
            var (exit, output) = DesktopProgram.Run("--data-dir", work, "--frames", "600", "--screenshot", Path.Combine(work, "shot.png"));
            Assert.Equal(1, exit);
            Assert.Contains("Mindorra cannot start: its local server did not start", output);
            Assert.DoesNotContain("mindorra.app", output);
            Assert.False(File.Exists(Path.Combine(work, "shot.png")));
        }
        finally { Directory.Delete(work, true); }
    }
}
