using System.Globalization;

namespace Mindorra.Desktop;

/// <summary>The command line of the desktop program.</summary>
public sealed record DesktopArgs
{
    /// <summary>Server to talk to; null starts the local server in-process.</summary>
    public string? Server { get; init; }
    public string? DataDir { get; init; }
    /// <summary>Save one PNG after <see cref="Frames"/> frames, then exit.</summary>
    public string? Screenshot { get; init; }
    public int Frames { get; init; } = 60;
    /// <summary>A link of the app ("mindorra://…") the program was opened with.</summary>
    public string? Link { get; init; }
    /// <summary>Print the time from process start to the first frame drawn with this scene open (and the peak memory), then exit.</summary>
    public string? ReadyScene { get; init; }
    /// <summary>--help: print the usage and exit.</summary>
    public bool Help { get; init; }
    /// <summary>A game scene to open straight after the start-up (its pre-game panel).</summary>
    public string? OpenGame { get; init; }
    /// <summary>With <see cref="OpenGame"/>: the level its last session ended at.</summary>
    public int? Level { get; init; }

    /// <summary>What --help prints: the command as the README gives it, and every option.</summary>
    public const string Usage = """
        usage: dotnet run --project src/Mindorra.Desktop -- [options] [mindorra://LINK]

          --server URL             use a running server instead of the embedded one
          --data-dir DIR           where settings and logs are kept (logs: DIR/Logs/log_dd-MM-yyyy.txt)
          --open-game SCENE        open one game's pre-game panel straight away, as a guest; SCENE is a scene
                                   name ("dejaVu") or a game's name ("Deja Vu"); back leads to the menu
            --level N              as if its last session ended at level N
          --screenshot FILE        save the window after N frames, counted from the game's opening with
            --frames N             --open-game (default 60), then exit
          --ready-scene NAME       print the time to the first interactive frame with that scene open, then exit
          --help                   print this and exit
          mindorra://LINK          a link of the app, received as a dynamic link

        The terminal shows warnings and errors you can act on; MINDORRA_LOG=debug shows every line.
        """;

    /// <summary>Said after a refused argument.</summary>
    private const string SeeHelp = "run with --help for the options";

    public static DesktopArgs Parse(IReadOnlyList<string> args)
    {
        var result = new DesktopArgs();
        for (int i = 0; i < args.Count; i++)
        {
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new ArgumentException($"{args[i]} needs a value\n{SeeHelp}");
                return args[++i];
            }
            switch (args[i])
            {
                case "--server":
                    var url = Value();
                    if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != "http" && uri.Scheme != "https"))
                        throw new ArgumentException($"--server needs an http(s) URL, got '{url}'");
                    result = result with { Server = url.TrimEnd('/') };
                    break;
                case "--help" or "-h": result = result with { Help = true }; break;
                case "--data-dir": result = result with { DataDir = Value() }; break;
                case "--screenshot": result = result with { Screenshot = Value() }; break;
                case "--ready-scene": result = result with { ReadyScene = Value() }; break;
                case "--open-game": result = result with { OpenGame = Value() }; break;
                case "--level":
                    var level = Value();
                    if (!int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                        throw new ArgumentException($"--level needs a whole number from 0, got '{level}'");
                    result = result with { Level = n };
                    break;
                case "--frames":
                    var text = Value();
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                        throw new ArgumentException($"--frames needs a positive whole number, got '{text}'");
                    result = result with { Frames = frames };
                    break;
                case var link when link.StartsWith("mindorra://", StringComparison.OrdinalIgnoreCase):
                    result = result with { Link = link };
                    break;
                default: throw new ArgumentException($"unknown argument '{args[i]}'\n{SeeHelp}");
            }
        }
        if (result.Level != null && result.OpenGame == null) throw new ArgumentException($"--level goes with --open-game\n{SeeHelp}");
        return result;
    }
}
