/*
 * Checks the shipped level data from two sides. One test walks the interpolated levels, applies
 * the same fault check the loader uses, and pins the easiest and hardest levels and the climb
 * between them. The other spoils one field of the lowest level at a time and expects the
 * whole-config check to throw with a message that names the level and the field.
 */
using Games.ZavovoVozir;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data: timed boards from 3 × 3 sums to 4 × 5 chains that multiply and divide, and the loader's refusals.</summary>
public class ZavovoVozirDataTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);

    [Fact]
    public void Every_level_is_timed_and_the_boards_grow_from_nine_adding_globes_to_twenty_that_multiply()
    {
        var levels = GameDataKit.EachLevel(Config, Config.Interpolate, (level, d) =>
        {
            Assert.Null(BoardDataCheck.Fault(d, ZavovoVozirLayout.SceneGlobes));
            Assert.True(d.levelTime >= 45, "a session long enough for several boards");
            Assert.True(d.score.correct > 0 && d.score.incorrect < 0 && d.score.levelUp >= 3 && d.score.levelDown >= 2, $"points {d.score.correct} / {d.score.incorrect}");
            Assert.InRange(d.multiplyOrDivideChance, 0f, 1f);
        });
        var (easy, hard) = (levels[0], levels[^1]);
        // The operand maximum is excluded when a board is drawn, so 2 and 7 here mean operands 2
        // to 6, and 2 and 12 on the hardest level mean 2 to 11.
        Assert.Equal((3, 3, 2, 12, 2, 7, 50, 0f), (easy.gridSize.width, easy.gridSize.height, easy.baseValue.min, easy.baseValue.max,
            easy.operandValue.min, easy.operandValue.max, easy.maximumValue, easy.multiplyOrDivideChance));
        Assert.Equal((4, 5, 10, 30, 2, 12, 150, 0.5f), (hard.gridSize.width, hard.gridSize.height, hard.baseValue.min, hard.baseValue.max,
            hard.operandValue.min, hard.operandValue.max, hard.maximumValue, hard.multiplyOrDivideChance));
        // Neighbouring levels may be equal in any of the three measures; only a drop fails, so a
        // plateau is allowed.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].gridSize.area >= levels[i - 1].gridSize.area && levels[i].maximumValue >= levels[i - 1].maximumValue
                        && levels[i].multiplyOrDivideChance >= levels[i - 1].multiplyOrDivideChance, $"level {i} is easier than {i - 1}");
        // Distinct keeps the order of first appearance, so this pins the sequence of board sizes
        // as well as the set, from 3 × 3 = 9 to 4 × 5 = 20.
        Assert.Equal([9, 12, 16, 20], levels.Select(d => d.gridSize.area).Distinct());
        Assert.Contains(levels.Take(5), d => d.multiplyOrDivideChance == 0f);
    }

    [Theory]
    [InlineData("operandMaxAtMin", "operandValue.max (2) must be above its min (2)")]
    [InlineData("operandZero", "operandValue.min is 0; at least 1 (a division by 0)")]
    [InlineData("baseBackwards", "baseValue runs backwards (12 … 2)")]
    [InlineData("rounds", "the session must run on its timer")]
    [InlineData("untimed", "the session must run on its timer")]
    [InlineData("tooManyGlobes", "gridSize 5 × 5 needs more than the scene's 20 globes")]
    public void Data_the_game_cannot_play_is_refused_naming_the_level_and_the_field(string fault, string reason)
    {
        // The case edits this locally loaded config, not the static one that the level test reads.
        var config = GameConfigLoader.Load<Config>(Main.GameName);
        var d = config.lowestDifficulty;
        switch (fault)
        {
            case "operandMaxAtMin": d.operandValue.max = d.operandValue.min = 2; break;
            case "operandZero": d.operandValue.min = 0; break;
            case "baseBackwards": (d.baseValue.min, d.baseValue.max) = (12, 2); break;
            case "rounds": d.numRounds = 5; break;
            case "untimed": d.levelTime = 0; break;
            case "tooManyGlobes": d.gridSize.width = 5; d.gridSize.height = 5; break;
        }
        var refusal = Assert.Throws<InvalidDataException>(() => BoardDataCheck.Check(config, ZavovoVozirLayout.SceneGlobes));
        // The lowest difficulty is reported as level 0. Only the start of the message is compared,
        // so text may follow the reason.
        Assert.StartsWith("level 0: " + reason, refusal.Message);
    }
}
