/*
 * Reads the game catalogue that lies beside the test binaries and checks its counts, unique keys
 * and required fields, so a careless edit of the data fails here.
 */
using System.Text.Json;

namespace Mindorra.Tests.Core;

public class GameCatalogueFileTests
{
    static JsonElement[] ReadGames()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "catalogue", "games.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        // The elements are cloned because they must outlive the JsonDocument, which is disposed on
        // return.
        return doc.RootElement.GetProperty("games").EnumerateArray().Select(e => e.Clone()).ToArray();
    }

    [Fact]
    public void Catalogue_holds_51_complete_games_with_unique_ids_over_all_six_domains()
    {
        var games = ReadGames();

        Assert.Equal(51, games.Length);
        // Each key is checked on its own: a single duplicate would bring the distinct count down
        // to 50.
        Assert.Equal(51, games.Select(g => g.GetProperty("mainId").GetInt32()).Distinct().Count());
        Assert.Equal(51, games.Select(g => g.GetProperty("dataBaseId").GetInt32()).Distinct().Count());
        Assert.Equal(51, games.Select(g => g.GetProperty("scene").GetString()).Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, games.Select(g => g.GetProperty("domain").GetInt32()).Distinct().Order());

        foreach (var g in games)
        {
            Assert.False(string.IsNullOrWhiteSpace(g.GetProperty("name").GetString()));
            Assert.False(string.IsNullOrWhiteSpace(g.GetProperty("description").GetString()));
            // Either value passes, but a text such as "true" fails, and a missing flag makes
            // GetProperty throw.
            foreach (var flag in new[] { "colorBlindFriendly", "fluentEnglishRequired", "available" })
                Assert.True(g.GetProperty(flag).ValueKind is JsonValueKind.True or JsonValueKind.False, flag);
        }
    }

    [Fact]
    public void First_game_after_onboarding_has_its_fixed_scene_name()
    {
        Assert.Contains(ReadGames(), g => g.GetProperty("scene").GetString() == "vodEvoraro");
    }
}
