/*
 * Checks the loaded settings and palette without running the scene. One test walks all levels in
 * order, checks each alone and then compares neighbours; the other matches shape and colour names
 * with their pictures and with what the scene's own start check accepts. Both read the same static
 * settings and palette and change neither.
 */
using Games.ShapesAndShades;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data: a timed curve from short slow sequences to long fast ones, and shapes and colours the buttons can show.</summary>
public class ShapesAndShadesDataTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);
    private static readonly Palette Palette = Palette.Load();

    /// <summary>
    /// The full time one item takes, a sixth more than its displayTime: 0.6 s of display gives 0.7
    /// s.
    /// </summary>
    private static float PerItem(Difficulty d) => 7f / 6f * d.displayTime;

    [Fact]
    public void Every_level_is_timed_with_a_show_phase_well_inside_the_level_time_and_the_curve_runs_from_easy_to_hard()
    {
        var levels = GameDataKit.EachLevel(Config, (_, d) =>
        {
            // A level ends by time, so it needs a positive levelTime and no number of rounds.
            Assert.True(d.levelTime > 0 && d.numRounds == 0, "not timed");
            Assert.InRange(d.sequence, 1, 8);
            Assert.InRange(d.matchColorFrequency, 0f, 1f);
            // The whole show must stay under an eighth of the level time: 8 items of 0.7 s take
            // 5.6 s and so need a level longer than 44.8 s.
            Assert.True(d.sequence * PerItem(d) < d.levelTime / 8f, $"{d.sequence} items of {PerItem(d):0.00} s in {d.levelTime} s");
            Assert.True(d.score.levelUp >= 1 && d.score.levelDown >= 1 && d.score.correct > 0);
        });
        var (easy, hard) = (levels[0], levels[^1]);
        Assert.Equal(2, easy.sequence);
        Assert.InRange(PerItem(easy), 1.5f, 1.7f);
        Assert.InRange(hard.sequence, 7, 8);
        Assert.InRange(PerItem(hard), 0.65f, 0.75f);
        // Neighbouring levels may be equal, but a sequence may not get shorter nor a display time
        // longer as the level rises.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].sequence >= levels[i - 1].sequence && levels[i].displayTime <= levels[i - 1].displayTime, $"level {i} is easier than {i - 1}");
    }

    [Fact]
    public void Shapes_and_colours_pass_the_scene_check_have_texts_and_pictures_and_stay_apart_for_colour_blind_players()
    {
        LocalizationManager.EnsureLoaded();
        Assert.Equal(8, Palette.shapeNames.Length);
        Assert.InRange(Palette.colorNames.Length, 6, 8);
        SceneDataCheck.Check(Palette.shapeNames, Palette.colorNames, Palette.colors, SceneDataCheck.MinimumButtons,
            [(0, 1)], Config.displayAnswersPrompt, Config.awaintingAnswersPrompt);
        foreach (var id in Palette.shapeNames)
        {
            // Each shape needs two pictures: the button one is stored under the id itself, the big
            // one under the name BigPictureName makes from it.
            Assert.True(AssetStore.Exists($"{ShapesAndShadesLayout.ButtonShapes}/{id}.svg"), "no button picture for " + id);
            Assert.True(AssetStore.Exists($"{ShapesAndShadesLayout.BigShapes}/{ColoredShape.BigPictureName(id)}.svg"), "no big picture for " + id);
        }
        foreach (var picture in new[] { "button", "slot", "background", "icon" })
            Assert.True(AssetStore.Exists($"{ShapesAndShadesLayout.SpriteAtlas}/{picture}.svg"), picture);
        ColourVision.AssertDistinct(Palette.colorNames, Palette.colors);
    }
}
