/*
 * Checks the catalogue folder that sits beside the test binaries, once by loading it directly and
 * once through a running server. The direct load passes a ListLogger to GameCatalogue.Load, so a
 * problem that is only logged still fails the test. The server test starts a TestServer on the
 * same folder and asks for a new guest's first program.
 */
using Mindorra.Server.Catalogue;

namespace Mindorra.Server.Tests;

/// <summary>The catalogue files shipped beside the server load whole and agree with each other.</summary>
public sealed class CatalogueFileTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "catalogue");

    [Fact]
    public void Shipped_packs_and_puzzles_load_without_skipped_entries()
    {
        var log = new ListLogger();
        var c = GameCatalogue.Load(Folder, log);
        Assert.Empty(log.Warnings);
        Assert.Equal(51, c.Games.Count);
        Assert.True(c.Packs.Count >= 6);
        // The distinct pack domains, sorted, must be exactly 1 to 6: a domain without a pack
        // fails, and so does a pack with domain 0 or 7.
        Assert.Equal(Enumerable.Range(1, 6), c.Packs.Select(p => p.Domain).Distinct().Order());
        Assert.All(c.Packs, p => Assert.All(p.Days, d => Assert.All(d.GameDbIds, id => Assert.NotNull(c.GameByDbId(id)))));
        Assert.True(c.Puzzles.Count >= 6);
        Assert.All(new[] { "VodEvoraro", "CrazyQuilt", "DejaVu" }, scene => Assert.NotNull(c.GameByScene(scene)));
    }

    [Fact]
    public async Task The_shipped_catalogue_serves_a_program_even_while_no_game_is_available()
    {
        await using var t = await TestServer.StartAsync(Folder);
        var (user, _) = await t.NewGuest();
        Assert.Equal(["1011", "1003", "1032"], (await NewUserFlowTests.Program(t, user)).Select(g => g.Id));
    }

    private sealed class ListLogger : Microsoft.Extensions.Logging.ILogger
    {
        public List<string> Warnings { get; } = [];
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(Microsoft.Extensions.Logging.LogLevel level) => true;
        public void Log<TState>(Microsoft.Extensions.Logging.LogLevel level, Microsoft.Extensions.Logging.EventId id, TState state,
            Exception? e, Func<TState, Exception?, string> format)
        {
            // Lower levels are dropped, so informational messages during a load don't fail the
            // test.
            if (level >= Microsoft.Extensions.Logging.LogLevel.Warning) Warnings.Add(format(state, e));
        }
    }
}
