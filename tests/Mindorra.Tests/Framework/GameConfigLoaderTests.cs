namespace Mindorra.Tests.Framework;

public class GameConfigLoaderTests
{
    private const string Valid = """
    {
      "maxLevel": 30, "levelIncrease": 1, "levelDecrease": -1,
      "lowestDifficulty": {
        "levelTime": 60, "numRounds": 0, "reserveTime": 0, "restartRankOffset": -2,
        "score": { "correct": 10, "incorrect": 0, "levelUp": 3, "levelDown": 2 },
        "time": { "estRound": 4, "scoreMod": 0.5, "penaltyClamp": 0.5, "correctMult": 1.5, "incorrectMult": 0.8 }
      },
      "highestDifficulty": {
        "levelTime": 60, "numRounds": 0, "reserveTime": 0, "restartRankOffset": -4,
        "score": { "correct": 50, "incorrect": 0, "levelUp": 4, "levelDown": 2 },
        "time": { "estRound": 2, "scoreMod": 0.5, "penaltyClamp": 0.5, "correctMult": 1.5, "incorrectMult": 0.8 }
      },
      "difficultyWeights": {
        "levelTime": { "keys": [ { "time": 0, "value": 0 }, { "time": 1, "value": 1, "inTangent": 1, "outTangent": 1 } ] },
        "score": { "correct": { "keys": [ { "time": 0, "value": 0, "outTangent": 2 }, { "time": 1, "value": 1 } ] } },
        "time": { }
      }
    }
    """;

    [Fact]
    public void A_complete_file_reads_into_the_configuration_with_defaults_for_optional_fields_and_curves()
    {
        var config = GameConfigLoader.Parse<ProbeGame.Config>(Valid);

        Assert.Equal(30, config.maxLevel);
        Assert.Equal(-1, config.levelDecrease);
        Assert.Equal(5f, config.levelTimeRounding);
        Assert.Equal(10, config.levelScoreRounding);
        Assert.Equal(4, config.lowestDifficulty.time.estRound);
        Assert.Equal(50, config.highestDifficulty.score.correct);
        Assert.Equal(2, config.difficultyWeights.levelTime.Length);
        Assert.Equal(0, config.difficultyWeights.numRounds.Length);
        Assert.Equal(2f, config.difficultyWeights.score.correct.keys[0].outTangent);
        Assert.Equal(50, config.Interpolate(1f).score.correct);
    }

    // an edit of the valid file → the problem reported
    [Theory]
    [InlineData("\"maxLevel\": 30,", "", "maxLevel: missing")]
    [InlineData("\"levelUp\": 3,", "", "lowestDifficulty.score.levelUp: missing")]
    [InlineData("\"levelUp\": 3", "\"levelUp\": 3.5", "lowestDifficulty.score.levelUp: expected a whole number, found 3.5")]
    [InlineData("\"scoreMod\": 0.5, \"penaltyClamp\": 0.5, \"correctMult\": 1.5, \"incorrectMult\": 0.8 }\n  },\n  \"highestDifficulty\"", "\"scoreMod\": \"fast\", \"penaltyClamp\": 0.5, \"correctMult\": 1.5, \"incorrectMult\": 0.8 }\n  },\n  \"highestDifficulty\"", "lowestDifficulty.time.scoreMod: expected a number, found \"fast\"")]
    [InlineData("\"levelIncrease\": 1", "\"levelIncrease\": 1, \"levleUp\": 2", "levleUp: unknown field")]
    [InlineData("\"score\": { \"correct\": 50", "\"score\": null, \"x\": { \"correct\": 50", "highestDifficulty.score: expected an object, found null")]
    [InlineData("{ \"time\": 0, \"value\": 0 }", "{ \"time\": 0 }", "difficultyWeights.levelTime.keys[0].value: missing")]
    [InlineData("\"levelTime\": { \"keys\"", "\"levelTime\": { \"kees\"", "difficultyWeights.levelTime: expected a curve")]
    [InlineData("\"maxLevel\": 30", "\"maxLevel\": 30 30", "not valid JSON")]
    public void Each_missing_or_malformed_field_is_reported_by_its_path(string find, string replace, string expected)
    {
        var text = Valid.Replace(find, replace);
        Assert.NotEqual(Valid, text);
        var problems = new List<string>();
        GameConfigLoader.TryParse<ProbeGame.Config>(text, problems);
        Assert.Contains(problems, p => p.StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Parse_names_the_file_and_lists_every_problem()
    {
        var text = Valid.Replace("\"maxLevel\": 30,", "").Replace("\"levelDown\": 2 },\n    \"time\": { \"estRound\": 2", "\"levelDown\": true },\n    \"time\": { \"estRound\": 2");
        var e = Assert.Throws<InvalidDataException>(() => GameConfigLoader.Parse<ProbeGame.Config>(text, "games/Probe/config.json"));
        Assert.StartsWith("games/Probe/config.json: 2 problems", e.Message);
        Assert.Contains("maxLevel: missing", e.Message);
        Assert.Contains("highestDifficulty.score.levelDown: expected a whole number, found true", e.Message);
    }

    [Fact]
    public void A_game_without_a_data_file_is_reported_with_the_file_path()
    {
        var e = Assert.ThrowsAny<Exception>(() => GameConfigLoader.Load<ProbeGame.Config>("NoSuchGame"));
        Assert.Contains("games/NoSuchGame/config.json", e.Message);
    }

    [Fact]
    public void A_file_read_ahead_is_taken_by_one_load_and_the_next_load_reads_its_own()
    {
        var record = typeof(Games.Zookeeper.Zookeeper.Config);
        GameConfigLoader.Prepare(record, "Zookeeper");
        var ahead = GameConfigLoader.Load<Games.Zookeeper.Zookeeper.Config>("Zookeeper");
        var own = GameConfigLoader.Load<Games.Zookeeper.Zookeeper.Config>("Zookeeper");

        // A game changes its record for a session: no two loads share one.
        Assert.NotSame(ahead, own);
        Assert.Equal(Mindorra.Platform.Json.JsonMapper.ToJson(own), Mindorra.Platform.Json.JsonMapper.ToJson(ahead));

        // A failure read ahead is the load's own failure: the file read as another game's record, and a missing file.
        GameConfigLoader.Prepare(typeof(ProbeGame.Config), "Zookeeper");
        var refused = Assert.Throws<InvalidDataException>(() => GameConfigLoader.Load<ProbeGame.Config>("Zookeeper"));
        Assert.Equal(Assert.Throws<InvalidDataException>(() => GameConfigLoader.Load<ProbeGame.Config>("Zookeeper")).Message, refused.Message);
        GameConfigLoader.Prepare(record, "NoSuchGame");
        var missing = Assert.ThrowsAny<Exception>(() => GameConfigLoader.Load<Games.Zookeeper.Zookeeper.Config>("NoSuchGame"));
        Assert.Contains("games/NoSuchGame/config.json", missing.Message);
    }
}
