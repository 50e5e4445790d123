/*
 * Checks that the fruit game's level settings, read through the Latin squares Config type, can be
 * played with the shared board files and with the scene's squares, tiles and clips. One test walks
 * every level and asserts ranges, the two ends of the curve and the sprite files. The other hands
 * FruitData.Problems altered settings or scene counts and compares how its messages begin. Both
 * build their own LatinSquaresData and call DoLoad on it before any board is looked up.
 */
using Games.LatinSquares;
using Games.SudokuObjects;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;

namespace Mindorra.Tests.GamePlay;

/// <summary>The fruit game's own file of the coloured game's records: 3 × 3 with hints up to 5 × 5 at the hardest boards.</summary>
public class SudokuObjectsDataTests(ITestOutputHelper output)
{
    private static readonly LatinSquares.Config Config = GameConfigLoader.Load<LatinSquares.Config>(SudokuObjects.GameName);

    [Fact]
    public void Every_level_draws_a_board_of_three_to_five_from_the_shared_files_and_the_curve_climbs()
    {
        var data = new Mindorra.Platform.Scene.GameObject("data").AddComponent<LatinSquaresData>();
        data.DoLoad();
        // The callback checks each level by itself; the returned list then serves the comparisons
        // between levels.
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            Assert.InRange(d.size, 3, SudokuObjects.LargestSize);
            Assert.InRange(d.complexity, 0, 4);
            // Size is stored one lower and complexity as it is, so an easiest level of size 3 and
            // complexity 0 needs an entry at [2, 0].
            Assert.NotNull(data.randomLevel![d.size - 1, d.complexity]);
            Assert.True(d.numRounds > 0 && d.levelTime == 0, "not by rounds");
            Assert.True(d.time.estRound > 0 && d.score.correct > 0 && d.score.incorrect == 0);
        });
        foreach (var (d, i) in levels.Select((d, i) => (d, i)))
            output.WriteLine($"level {i}: {d.size}×{d.size}, complexity {d.complexity}, {d.additionalBaked} hints, {d.time.estRound} s");
        Assert.Equal((3, 0, 2), (levels[0].size, levels[0].complexity, levels[0].additionalBaked));
        Assert.Equal((5, 4, 0), (levels[^1].size, levels[^1].complexity, levels[^1].additionalBaked));
        // Neighbouring levels may share a size, but a later one must not be smaller.
        for (var i = 1; i < levels.Count; i++) Assert.True(levels[i].size >= levels[i - 1].size, $"level {i}");
        Assert.Empty(FruitData.Problems(Config, data, SudokuObjects.FewestSquares, SudokuObjects.FewestTiles, 2));
        // A board of size n uses the fruit numbers 1 to n, so each number up to the largest size
        // needs its sprite.
        Assert.All(Enumerable.Range(1, SudokuObjects.LargestSize), k => Assert.True(AssetStore.Exists($"{SudokuObjectsLayout.SpriteAtlas}/fruit{k}.svg")));
    }

    [Fact]
    public void A_scene_or_level_the_game_cannot_play_is_refused_by_name_and_one_at_its_limits_is_taken()
    {
        var data = new Mindorra.Platform.Scene.GameObject("data").AddComponent<LatinSquaresData>();
        data.DoLoad();
        // Change writes into the config it receives, so each case asks the loader for one and
        // leaves the static Config alone.
        static LatinSquares.Config Base() => GameConfigLoader.Load<LatinSquares.Config>(SudokuObjects.GameName);
        var (squares, tiles, clips) = (SudokuObjects.FewestSquares, SudokuObjects.FewestTiles, SudokuObjects.FewestCorrectClips);
        // Expected is null where no problem may be reported; otherwise it is the beginning of one
        // message.
        var cases = new (string What, Action<LatinSquares.Config> Change, int Squares, int Tiles, int Clips, string? Expected)[]
        {
            ("the scene's least", _ => { }, squares, tiles, clips, null),
            ("a single level", c => c.maxLevel = 0, squares, tiles, clips, null),
            ("a square short", _ => { }, squares - 1, tiles, clips, "the scene holds 24 squares"),
            ("a tile short", _ => { }, squares, tiles - 1, clips, "the scene holds 4 tiles"),
            ("one clip", _ => { }, squares, tiles, 1, "the celebration needs at least 2 correct clips"),
            ("too large at the top", c => c.highestDifficulty.size = 6, squares, tiles, clips, "level 20: board size 6 is not 1..5"),
            ("no board", c => c.lowestDifficulty.size = 0, squares, tiles, clips, "level 0: board size 0"),
            ("one square", c => c.lowestDifficulty.size = c.highestDifficulty.size = 1, squares, tiles, clips, "level 0: no board of size 1"),
            ("below the easiest", c => c.lowestDifficulty.complexity = -1, squares, tiles, clips, "level 0: complexity -1"),
        };
        foreach (var (what, change, s, t, k, expected) in cases)
        {
            var config = Base();
            change(config);
            var problems = FruitData.Problems(config, data, s, t, k).ToList();
            // One matching message is enough, because a single change may raise several problems;
            // a null case must raise none.
            if (expected == null) Assert.True(problems.Count == 0, $"{what}: {string.Join("; ", problems)}");
            else Assert.True(problems.Any(p => p.StartsWith(expected, StringComparison.Ordinal)), $"{what}: {string.Join("; ", problems)}");
        }
    }
}
