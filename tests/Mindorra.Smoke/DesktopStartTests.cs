/*
 * Runs the real program through DesktopProgram.Run and checks its exit code together with the text
 * it leaves. The codes are told apart: 0 for help, 2 for a game name that is refused, 1 when the
 * data folder or the local server stops the start. Tests that need files make their own temporary
 * ones and delete them in a finally block, even when an assertion fails.
 */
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
        // The joined text begins with standard output, so nothing but white space may be printed
        // there ahead of the usage.
        Assert.StartsWith("usage: dotnet run --project src/Mindorra.Desktop -- [options]", output.Trim());
        foreach (var option in new[] { "--server URL", "--data-dir DIR", "--open-game SCENE", "--level N", "--screenshot FILE", "--frames N", "MINDORRA_LOG=debug" })
            Assert.Contains(option, output);
    }

    [Fact]
    public void A_game_that_does_not_exist_is_refused_with_the_games_to_choose_from()
    {
        var work = Directory.CreateTempSubdirectory("mindorra-nogame-").FullName;
        try
        {
            var (exit, output) = DesktopProgram.Run("--data-dir", work, "--open-game", "chess");
            Assert.Equal(2, exit);
            Assert.Contains("no game is called 'chess'", output);
            // Each game on its own line: the scene name to type, then the name the catalogue shows.
            Assert.Matches(@"\n\s+dejaVu\s+Déjà Vu\r?\n", output);
            Assert.Matches(@"\n\s+vozaRuvev\s+Word Robot\r?\n", output);
        }
        finally { Directory.Delete(work, true); }
    }

    [Fact]
    public void An_unwritable_data_folder_stops_the_program_with_the_reason()
    {
        // GetTempFileName creates a real file, so a folder path beneath it cannot be created.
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
            // The frame limit and screenshot path ask for a run that would leave a picture; its
            // absence below shows that the program stopped before drawing one.
            var (exit, output) = DesktopProgram.Run("--data-dir", work, "--frames", "600", "--screenshot", Path.Combine(work, "shot.png"));
            Assert.Equal(1, exit);
            Assert.Contains("Mindorra cannot start: its local server did not start", output);
            Assert.DoesNotContain("mindorra.app", output);
            Assert.False(File.Exists(Path.Combine(work, "shot.png")));
        }
        finally { Directory.Delete(work, true); }
    }
}
