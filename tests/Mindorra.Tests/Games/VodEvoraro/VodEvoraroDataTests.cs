/*
 * Checks the VodEvoraro settings and colour table against the layout, without playing a round. The
 * configuration and the colours are loaded once into static fields, and the tests read
 * interpolated levels from them. One test checks that the board and the colours can hold each
 * level, another that difficulty runs from easy to hard. The others cover texts, pictures and how
 * well the colours can be told apart.
 */
using Games.VodEvoraro;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data files: loadable, within the limits the play field needs, easy at the bottom, hard at the top.</summary>
public class VodEvoraroDataTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);
    private static readonly CellSettings[] Colors = ColorTable.Load();

    /// <summary>
    /// Turns a level into a share from 0 to 1. Without the cast to float the division would be
    /// whole-number and give 0 for every level below the last.
    /// </summary>
    private static Difficulty At(int level) => Config.Interpolate((float)level / Config.maxLevel);

    [Fact]
    public void Every_level_is_a_timed_round_the_board_and_the_colour_table_can_hold()
    {
        var cells = VodEvoraroLayout.Columns * VodEvoraroLayout.Rows;
        var perCell = VodEvoraroLayout.Clusters.Length;
        GameDataKit.EachLevel(Config, (_, d) =>
        {
            Assert.True(d.levelTime > 0 && d.numRounds == 0, "not timed");
            Assert.InRange(d.numCircles, 1, cells * perCell);
            // A cap of 0 or less means colours may repeat without limit, so no check is needed.
            // Otherwise the table must cover the dots: 6 colours with 2 uses each reach 12 dots,
            // and a level asking for 13 would fail.
            Assert.True(d.numAnswers <= 0 || d.numCircles <= Colors.Length * d.numAnswers, $"{d.numCircles} dots, {Colors.Length} colours × {d.numAnswers}");
            Assert.True(d.score.levelUp >= 1 && d.score.levelDown >= 1);
        });
    }

    [Fact]
    public void The_first_level_is_easy_and_the_last_hard()
    {
        var easy = At(0);
        var hard = At(Config.maxLevel);
        Assert.True(easy.numCircles <= 3 && easy.numAnswers == 1 && easy.displayTime >= 3.5f);
        Assert.True(hard.numCircles >= 14 && hard.numAnswers >= 4 && hard.displayTime <= 1.6f);
        // Neighbouring levels may be equal, since whole dot counts can stay the same over several
        // levels, but no step may turn easier.
        for (var level = 1; level <= Config.maxLevel; level++)
        {
            Assert.True(At(level).numCircles >= At(level - 1).numCircles);
            Assert.True(At(level).displayTime <= At(level - 1).displayTime);
        }
    }

    [Fact]
    public void Every_colour_has_its_texts_and_a_picture_exists_for_every_sprite()
    {
        using var host = TestHost.Start();
        LocalizationManager.EnsureLoaded();
        Assert.True(Colors.Length >= 6);
        Assert.Equal(Colors.Length, Colors.Select(c => c.Name).Distinct().Count());
        foreach (var c in Colors)
            foreach (var suffix in new[] { "_dot", "_dots" })
            {
                var key = "Prompt_VodEvoraro_" + c.Name + suffix;
                // Getting the key itself back is taken as a sign that the text is missing.
                Assert.NotEqual(key, LocalizationManager.Get(key));
            }
        foreach (var path in new[] { VodEvoraroLayout.Background, VodEvoraroLayout.Disc, VodEvoraroLayout.Ring, VodEvoraroLayout.Tick, VodEvoraroLayout.Cross, VodEvoraroLayout.Icon })
            Assert.True(AssetStore.Exists(path), path);
        Assert.Empty(host.Errors);
    }

    /// <summary>Each pair of colours stays apart for normal vision and for the three kinds of colour blindness.</summary>
    [Fact]
    public void The_colours_stay_clearly_distinct_for_colour_blind_players() =>
        ColourVision.AssertDistinct(Colors.Select(c => c.Name).ToList(), Colors.Select(c => c.Color).ToList());
}
