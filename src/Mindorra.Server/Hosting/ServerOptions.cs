namespace Mindorra.Server.Hosting;

/// <summary>
/// Everything the server needs to start. Values not given here come from configuration
/// (appsettings, environment variables prefixed MINDORRA_, command line).
/// </summary>
public sealed class ServerOptions
{
    /// <summary>Folder that holds the server's database; created when missing.</summary>
    public required string DataDir { get; init; }

    /// <summary>Listening address; port 0 picks a free port.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>Folder of games.json, packs.json and puzzles.json; defaults to assets/catalogue beside the program.</summary>
    public string? CatalogueDir { get; init; }

    /// <summary>Folder of the asset-bundle files served under b/Android/; defaults to assets/bundles/Android beside the program.</summary>
    public string? BundleDir { get; init; }

    /// <summary>The server's clock; tests move it to the next day.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Extra configuration values (same keys as appsettings), applied last.</summary>
    public IReadOnlyDictionary<string, string?>? Settings { get; init; }

    /// <summary>A further place for the server's log lines, information and above (tests read what was logged).</summary>
    public ILoggerProvider? LogTo { get; init; }

    /// <summary>Write request and error lines to the console (the stand-alone program does).</summary>
    public bool ConsoleLog { get; init; }

    /// <summary>
    /// Stop on the process's termination signals (the stand-alone program); a program that runs the server
    /// beside its own work and ends it itself on those signals turns this off.
    /// </summary>
    public bool StopsOnSignals { get; init; } = true;
}
