/*
 * Checks the data of each available game in the catalogue: its scene, main type, config, icon,
 * texts and how-to-play pages. Available supplies scene names, and the two theories run once for
 * each name, so a failure points to one game. The file paths and text keys are derived from the
 * scene or class name, which means that renaming a game moves what these tests look for.
 */
using Mindorra.Data;
using Mindorra.GameSetup;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>What every playable game of the catalogue must bring, checked over all of them at once.</summary>
public class AllGamesDataTests
{
    public static TheoryData<string> Available => new(GameDataKit.AvailableGames().Select(g => g.Entry.scene!));

    [Fact]
    public void The_catalogue_has_playable_games_and_each_has_a_scene_and_a_main_on_the_game_kit()
    {
        var registered = GameScenes.RegisterAll();
        var games = GameDataKit.AvailableGames().ToList();
        // Assert.All passes on an empty list, so an empty catalogue has to be caught here.
        Assert.NotEmpty(games);
        Assert.All(games, g =>
        {
            Assert.Contains(g.Entry.scene, registered);
            Assert.True(g.Main != null, $"{g.Entry.scene}: no main type in Games.{GameCatalogue.ClassName(g.Entry.scene!)} on GameFramework<TConfig, TDifficulty>");
        });
    }

    [Theory]
    [MemberData(nameof(Available))]
    public void Config_every_level_icon_and_prompt_texts_load(string scene)
    {
        // Single also fails when two available games share one scene name.
        var main = GameDataKit.AvailableGames().Single(g => g.Entry.scene == scene).Main;
        var config = GameDataKit.LoadConfig(main);
        Assert.True(config.maxLevel > 0, "a game has more than one level");
        var levels = GameDataKit.Levels(config);
        // Pairs each level with its index so that the message can name it.
        Assert.All(levels.Select((d, level) => (d, level)), l =>
            Assert.True(l.d.levelTime > 0 || l.d.numRounds > 0, $"level {l.level} neither runs on a clock nor counts rounds"));
        Assert.True(AssetStore.Exists(GameCatalogue.IconPath(scene)), "no icon " + GameCatalogue.IconPath(scene));
        Assert.All(GameDataKit.TextKeys(config), k => Assert.True(GameDataKit.HasText(k.Key), $"{k.Field}: no text for '{k.Key}'"));
    }

    [Theory]
    [MemberData(nameof(Available))]
    public void How_to_play_pages_texts_and_pictures_agree_and_the_science_text_is_there(string scene)
    {
        var name = GameCatalogue.ClassName(scene);
        var pages = GameSceneSetup.HowToPlayPages(name);
        Assert.True(pages.Count >= 2, $"{name}: {pages.Count} how-to-play pages");
        Assert.All(pages, p => Assert.True(AssetStore.Exists(p.Picture), $"{p.TextKey} has no picture {p.Picture}"));
        // Looks one page past the last: with 3 pages, picture 4 must not exist. This catches a
        // picture added without its text, which the page list alone would not reveal.
        var extra = GameNaming.HowToPlayPicture(name, pages.Count + 1);
        Assert.False(AssetStore.Exists(extra), $"{extra} has no text {GameNaming.HowToPlayKey(name, pages.Count + 1)}");
        // A page's text fits its card: three lines or so, with a value written in.
        Assert.All(pages, p => Assert.True(LocalizationManager.Get(p.TextKey).Length <= 110, $"{p.TextKey} is too long for its page"));
        Assert.True(GameDataKit.HasText(GameNaming.ScienceKey(name)), $"no science text {GameNaming.ScienceKey(name)}");
        Assert.True(AssetStore.Exists(GameNaming.SciencePicture(name)), $"no science picture {GameNaming.SciencePicture(name)}");
    }
}
