/*
 * Checks the race's shipped configuration and pictures, and the validator that guards them. One
 * test builds many equations at each level and compares neighbouring levels to see that difficulty
 * never steps back. Another spoils a freshly loaded configuration one field at a time and looks
 * for the matching message from RaceData.Problems.
 */
using Games.VizazevezoRuvi;
using Mindorra.Platform.Assets;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using static Games.VizazevezoRuvi.VizazevezoRuviLayout;

namespace Mindorra.Tests.GamePlay;

public class VizazevezoRuviDataTests
{
    private static Config Load() => GameConfigLoader.Load<Config>(Main.GameName);

    [Fact]
    public void Every_level_is_a_timed_race_whose_questions_the_builders_can_always_make()
    {
        var config = Load();
        // The seed makes the random questions the same on each run, so a failing round can be
        // reproduced.
        using var _ = new RandomScope(new SeededRandom(21));
        var levels = GameDataKit.EachLevel(config, (level, d) =>
        {
            Assert.Empty(RaceData.Problems($"level {level}", d));
            var previous = 0;
            for (var round = 0; round < 300; round++)
            {
                // The builder is given the previous X, starting from 0, so the 300 rounds run as a
                // chain in the way a session does.
                var e = EquationBuilder.SetupEquation(d.gameMode, d.number1, d.number2, previous)!;
                Assert.False(e.Capped, $"round {round}: {e}");
                var answers = EquationBuilder.SetupAnswers(e.X, d.numAnswers, d.answerVariance);
                // Exactly one button may carry X: none would make the question unanswerable, and
                // two would put the right answer on two buttons.
                Assert.Single(answers, a => a == e.X);
                previous = e.X;
            }
        });
        var (easy, hard) = (levels[0], levels[^1]);
        Assert.Equal((1, 1, 3, 10, 0.3f), (easy.gameMode, easy.number1, easy.numAnswers, easy.answerVariance, easy.enemyCorrectChance));
        Assert.Equal((3, 4, 3, 5, 3, 0.7f), (hard.gameMode, hard.number1, hard.number2, hard.numAnswers, hard.answerVariance, hard.enemyCorrectChance));
        // Neighbours may be equal, so a value can stay flat over several levels. The variance runs
        // the other way, from 10 down to 3, because wrong answers close to X are harder to tell
        // apart.
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].gameMode >= levels[i - 1].gameMode, $"level {i} goes back to an easier form");
            Assert.True(levels[i].numAnswers >= levels[i - 1].numAnswers, $"level {i} offers fewer buttons");
            Assert.True(levels[i].enemyCorrectChance >= levels[i - 1].enemyCorrectChance, $"level {i} has a slower opponent");
            Assert.True(levels[i].answerVariance <= levels[i - 1].answerVariance, $"level {i} has wrong answers further off");
        }
        // Each form begins with plain digits and works up to the larger powers.
        foreach (var mode in new[] { 1, 2, 3 })
        {
            // Where keeps the level order, so form[0] is the easiest level of its form. A form
            // that no level uses fails here too, since the list would be empty.
            var form = levels.Where(d => d.gameMode == mode).ToList();
            Assert.Equal(1, form[0].number1);
            // The comparison relies on the numeric order of the kinds: Square and the kinds
            // numbered above it count for the second number.
            Assert.Contains(form, d => d.number1 == NumberKind.Power || d.number2 >= NumberKind.Square);
        }
    }

    [Fact]
    public void Every_picture_of_the_race_exists()
    {
        // The layer pictures come from the layout itself, so a new layer is covered without
        // touching this list; the other names have to be added by hand.
        var pictures = Layers.Select(l => l.Picture).Concat(["sky", "road", "speed", "car_player", "car_opponent", "wheel", "shadow",
            "flame", "smoke", "arrow_back", "arrow_front", "panel", "button", "icon", "science", "howto-1", "howto-2", "howto-3"]);
        Assert.All(pictures, p => Assert.True(AssetStore.Exists(Path(p)), p));
    }

    /// <summary>
    /// Each row holds a label for the failure message, the edit that spoils one end of the
    /// configuration, and a piece of the expected problem text. A round count gives the same
    /// message as a missing clock, because the race ends on time and not after a number of rounds.
    /// </summary>
    public static TheoryData<string, Action<Difficulty>, string> BadData => new()
    {
        { "no such form", d => d.gameMode = 4, "gameMode 4" },
        { "form 0", d => d.gameMode = 0, "gameMode 0" },
        { "a first number of no kind", d => d.number1 = 0, "number1 0" },
        { "a second number of no kind", d => d.number2 = 5, "number2 5" },
        { "no button", d => d.numAnswers = 0, "numAnswers 0" },
        { "six buttons", d => d.numAnswers = 6, "numAnswers 6" },
        { "an empty draw range", d => d.answerVariance = 0, "answerVariance 0" },
        { "no clock", d => d.levelTime = 0, "must be timed" },
        { "rounds", d => d.numRounds = 10, "must be timed" },
    };

    [Theory]
    [MemberData(nameof(BadData))]
    public void Data_the_race_cannot_run_with_is_refused_at_any_level(string because, Action<Difficulty> spoil, string reason)
    {
        // The two ends are spoiled one at a time, which shows that a fault in either is enough for
        // a refusal.
        foreach (var end in new Func<Config, Difficulty>[] { c => c.lowestDifficulty, c => c.highestDifficulty })
        {
            // Loaded anew for each end, so the damage done to one does not carry over to the next
            // check.
            var config = Load();
            spoil(end(config));
            var problems = RaceData.Problems(config);
            Assert.True(problems.Any(p => p.Contains(reason)), because + ": " + string.Join("; ", problems));
        }
        // The untouched data must give no problems, otherwise the refusals above could have a
        // cause other than the edit.
        Assert.Empty(RaceData.Problems(Load()));
    }
}
