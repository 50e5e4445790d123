/*
 * Checks the brick game's configuration and assets without starting the game. The shipped data
 * must pass BrickDataCheck at every level, with pictures, prompts and colours present. Each
 * refusal test then breaks one thing and expects an InvalidDataException that names it. Fault
 * returns a reason or null for a single level, while Check throws for the whole configuration.
 */
using Games.DadudIvora;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data: timed rows from two plain bricks to six with decoys, every picture and prompt there, colours far apart, and the refusals.</summary>
public class DadudIvoraDataTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);

    [Fact]
    public void Every_level_is_timed_and_the_rows_grow_from_two_plain_bricks_to_six_with_decoys()
    {
        var levels = GameDataKit.EachLevel(Config, Config.Interpolate, (level, d) =>
        {
            // Null means the level has no fault.
            Assert.Null(BrickDataCheck.Fault(d, DadudIvoraLayout.Slots, DadudIvoraLayout.ShapeNames.Length, DadudIvoraLayout.ColorNames.Length));
            Assert.True(d.score.correct > 0 && d.score.incorrect < 0, $"points {d.score.correct} / {d.score.incorrect}");
        });
        var (easy, hard) = (levels[0], levels[^1]);
        Assert.Equal((2, 2, 2, 0f, 6), (easy.stimulus.colors, easy.stimulus.shapes, easy.numStreams, easy.stimulus.decoy, easy.sequenceLength));
        Assert.Equal((5, 5, 6, 0.7f, 10), (hard.stimulus.colors, hard.stimulus.shapes, hard.numStreams, hard.stimulus.decoy, hard.sequenceLength));
        // Only the number of bricks and the decoy share are compared between neighbouring levels;
        // equal values are allowed, so a level may repeat the one below.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].numStreams >= levels[i - 1].numStreams && levels[i].stimulus.decoy >= levels[i - 1].stimulus.decoy, $"level {i} is easier than {i - 1}");
        Assert.True(Config.towerMoveHeight > 0);
    }

    [Fact]
    public void Every_brick_picture_and_prompt_is_there_and_the_colours_stay_apart()
    {
        // Needs no assertion, since Check throws on the first thing it refuses.
        BrickDataCheck.Check(Config, DadudIvoraLayout.Slots, DadudIvoraLayout.ShapeNames, DadudIvoraLayout.ColorNames, DadudIvoraLayout.ColorTints);
        // Six colours times six shapes make 36 keys; two pairs sharing a prompt would bring the
        // distinct count below that.
        Assert.Equal(36, DadudIvoraLayout.ColorNames.SelectMany(c => DadudIvoraLayout.ShapeNames.Select(s => Main.PromptKey(c, s))).Distinct().Count());
        Assert.Equal("ft", LocalizationManager.Get("tower_short_foot"));
        ColourVision.AssertDistinct(DadudIvoraLayout.ColorNames, DadudIvoraLayout.ColorTints);
        foreach (var picture in new[] { "tower", "sky", "layer-far", "layer-mid", "layer-near", "button-present", "button-absent", "height-plate" })
            Assert.True(AssetStore.Exists($"{DadudIvoraLayout.SpriteAtlas}/{picture}.svg"), picture);
    }

    [Theory]
    [InlineData("colors", "stimulus.colors is 1; 2 … 6")]
    [InlineData("shapes", "stimulus.shapes is 7; 2 … 6")]
    [InlineData("streams", "numStreams is 7; 1 … 6")]
    [InlineData("sequence", "sequenceLength is 1; at least 2")]
    [InlineData("untimed", "the session must run on its timer")]
    public void Data_the_game_cannot_play_is_refused_naming_the_level_and_the_field(string fault, string reason)
    {
        // Loaded here rather than taken from the shared Config, because the switch below changes
        // it.
        var config = GameConfigLoader.Load<Config>(Main.GameName);
        var d = config.lowestDifficulty;
        // Each case spoils one field of the lowest difficulty, which is why the message must start
        // with level 0.
        switch (fault)
        {
            case "colors": d.stimulus.colors = 1; break;
            case "shapes": d.stimulus.shapes = 7; break;
            case "streams": d.numStreams = 7; break;
            case "sequence": d.sequenceLength = 1; break;
            case "untimed": d.levelTime = 0; break;
        }
        var refusal = Assert.Throws<InvalidDataException>(() =>
            BrickDataCheck.Check(config, DadudIvoraLayout.Slots, DadudIvoraLayout.ShapeNames, DadudIvoraLayout.ColorNames, DadudIvoraLayout.ColorTints));
        Assert.StartsWith("level 0: " + reason, refusal.Message);
        // Here the configuration is loaded again without the change, so the refusal comes from the
        // tints: five for six colour names.
        Assert.Throws<InvalidDataException>(() => BrickDataCheck.Check(GameConfigLoader.Load<Config>(Main.GameName), DadudIvoraLayout.Slots,
            DadudIvoraLayout.ShapeNames, DadudIvoraLayout.ColorNames, DadudIvoraLayout.ColorTints[..5]));
    }
}
