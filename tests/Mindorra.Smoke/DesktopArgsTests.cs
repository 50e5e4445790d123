/*
 * Pins how the desktop command line becomes a DesktopArgs value, and how a game name typed by hand
 * becomes a scene name. Good input is compared as a whole value, so an option landing in the wrong
 * property fails as well.
 */
using Mindorra.Desktop;

namespace Mindorra.Smoke;

public class DesktopArgsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var a = DesktopArgs.Parse(["--server", "http://127.0.0.1:5000/", "--data-dir", "/tmp/d", "--screenshot", "s.png", "--frames", "12"]);
        // The server address is given with a trailing slash and expected back without it.
        Assert.Equal(new DesktopArgs { Server = "http://127.0.0.1:5000", DataDir = "/tmp/d", Screenshot = "s.png", Frames = 12 }, a);
        Assert.Equal(new DesktopArgs(), DesktopArgs.Parse([]));
        Assert.True(DesktopArgs.Parse(["--help"]).Help);
        Assert.Equal(new DesktopArgs { OpenGame = "dejaVu", Level = 10, Screenshot = "f.png", Frames = 120 },
            DesktopArgs.Parse(["--open-game", "dejaVu", "--level", "10", "--screenshot", "f.png", "--frames", "120"]));
    }

    /// <summary>
    /// Options also depend on each other: --level is refused without --open-game, and --data-dir
    /// may not take the following option, --frames, as its value.
    /// </summary>
    [Theory]
    [InlineData("--server")]
    [InlineData("--server", "ftp://host")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--data-dir", "--frames")]
    [InlineData("--fullscreen")]
    [InlineData("--level", "3")]
    [InlineData("--open-game", "dejaVu", "--level", "-1")]
    [InlineData("--open-game")]
    public void Bad_arguments_are_refused_with_a_reason(params string[] args)
        => Assert.Throws<ArgumentException>(() => DesktopArgs.Parse(args));

    [Theory]
    [InlineData("dejaVu", "dejaVu")]
    [InlineData("DEJAVU", "dejaVu")]
    [InlineData("Déjà Vu", "dejaVu")]
    [InlineData("deja vu", "dejaVu")]
    [InlineData("Word Robot", "vozaRuvev")]
    [InlineData("chess", null)]
    [InlineData("", null)]
    public void A_game_is_opened_by_its_scene_or_its_catalogue_name(string given, string? scene)
    {
        // Letter case, accents and the space are ignored in matching; an unknown or empty name
        // gives null, not an exception.
        Mindorra.Scenes.AppScenes.RegisterAll();
        Assert.Equal(scene, OpenGame.Resolve(given));
    }
}
