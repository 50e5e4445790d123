/*
 * Covers the reading of a game's JSON data file into typed records, and the wording of each
 * complaint about a bad one. Most tests start from a valid text, Valid or AllKinds, change one
 * piece of it by plain text replacement and look for the problem reported at that field's path.
 * Parse throws with the problems in its message, TryParse collects them in a list, and Load finds
 * the file by the game's name. The last test covers Prepare, which reads a file ahead for one
 * later Load.
 */
using System.Numerics;
using System.Runtime.Serialization;
using Mindorra.Platform.Json;
using Mindorra.Platform.Rendering;

namespace Mindorra.Tests.Framework;

public class GameConfigLoaderTests
{
    /// <summary>
    /// The edits in the tests match this text literally, spacing and line breaks included, so
    /// reformatting it breaks them. Some of them contain \n, and a raw string takes its line breaks
    /// from the source, so this must keep LF endings. The rounding fields and most curves are
    /// absent on purpose, to exercise the defaults.
    /// </summary>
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
        // The text has neither rounding field, so this 5 and the 10 below come from the record's
        // own defaults.
        Assert.Equal(5f, config.levelTimeRounding);
        Assert.Equal(10, config.levelScoreRounding);
        Assert.Equal(4, config.lowestDifficulty.time.estRound);
        Assert.Equal(50, config.highestDifficulty.score.correct);
        Assert.Equal(2, config.difficultyWeights.levelTime.Length);
        // A curve absent from the file is an empty one with no keys, not null, so code that blends
        // difficulties can use it without a check.
        Assert.Equal(0, config.difficultyWeights.numRounds.Length);
        Assert.Equal(2f, config.difficultyWeights.score.correct.keys[0].outTangent);
        // Shows that the parsed parts work together: the curve for correct ends at value 1, so
        // full progress gives the hardest record's 50.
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
    [InlineData("\"levelTime\": { \"keys\"", "\"levelTime\": { \"ease\": 1, \"keys\"", "difficultyWeights.levelTime.ease: unknown field")]
    [InlineData("{ \"time\": 0, \"value\": 0 }", "5", "difficultyWeights.levelTime.keys[0]: expected a key")]
    [InlineData("{ \"time\": 0, \"value\": 0 }", "{ \"time\": 0, \"value\": \"low\" }", "difficultyWeights.levelTime.keys[0].value: expected a number, found \"low\"")]
    [InlineData("{ \"time\": 0, \"value\": 0 }", "{ \"time\": 0, \"value\": 0, \"weight\": 1 }", "difficultyWeights.levelTime.keys[0].weight: unknown field")]
    public void Each_missing_or_malformed_field_is_reported_by_its_path(string find, string replace, string expected)
    {
        // Replace changes each match, so a find text has to be long enough to hit one place. That
        // is why the scoreMod case runs on to "highestDifficulty": the same time fields occur in
        // both records.
        var text = Valid.Replace(find, replace);
        // Guards against a find text that matches nothing. The valid text would then be parsed
        // unchanged, and the failure would point at the loader instead of at the test data.
        Assert.NotEqual(Valid, text);
        var problems = new List<string>();
        GameConfigLoader.TryParse<ProbeGame.Config>(text, problems);
        // Looks for one problem among possibly several, and only by its beginning. Replacing the
        // score with null, for instance, also leaves an unknown field "x" behind, which this case
        // ignores.
        Assert.Contains(problems, p => p.StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Parse_names_the_file_and_lists_every_problem()
    {
        // Makes two faults in different records. The second edit includes the following line
        // because "estRound": 2 is found only in the hardest record; "levelDown": 2 alone would
        // hit both.
        var text = Valid.Replace("\"maxLevel\": 30,", "").Replace("\"levelDown\": 2 },\n    \"time\": { \"estRound\": 2", "\"levelDown\": true },\n    \"time\": { \"estRound\": 2");
        var e = Assert.Throws<InvalidDataException>(() => GameConfigLoader.Parse<ProbeGame.Config>(text, "games/Probe/config.json"));
        // Several problems are introduced by their count, whereas a single one follows the file
        // name directly, as the last check shows.
        Assert.StartsWith("games/Probe/config.json: 2 problems", e.Message);
        Assert.Contains("maxLevel: missing", e.Message);
        Assert.Contains("highestDifficulty.score.levelDown: expected a whole number, found true", e.Message);

        var one = Assert.Throws<InvalidDataException>(() => GameConfigLoader.Parse<ProbeGame.Config>(Valid.Replace("\"maxLevel\": 30,", ""), "games/Probe/config.json"));
        Assert.Equal("games/Probe/config.json: maxLevel: missing", one.Message);
    }

    /// <summary>
    /// Can be given by name or by number: 1 reads as Fast, while 7 matches no member and is
    /// refused.
    /// </summary>
    public enum Mode { Slow, Fast }

    /// <summary>
    /// A value type, so the loader must store the filled struct back into its field; filling a
    /// boxed copy alone would leave both numbers at 0.
    /// </summary>
    public struct Span
    {
        public int from;
        public int to;
    }

    public sealed class Item
    {
        public string name = "";
        public int count;
    }

    /// <summary>A record with a field of every kind a data file can hold.</summary>
    public sealed class Kinds
    {
        /// <summary>
        /// Given 5000000000 in the file, beyond the int maximum of 2147483647, so reading it
        /// through an int would fail or lose the value.
        /// </summary>
        public long big;
        public double fine;
        public float half;
        public bool on;
        public string label = "";
        public Mode mode;
        public Color tint;
        public Vector2 at;
        public Vector3 size;
        public int[] counts = [];
        public List<float> speeds = [];
        public List<Item> items = [];
        public Span span;
        /// <summary>
        /// May be left out of the file without a complaint and then keeps 7, whereas a missing
        /// plain field is a problem.
        /// </summary>
        [OptionalField] public int spare = 7;
        /// <summary>
        /// Not part of the file format: a file that names it is refused with "unknown field", even
        /// though the field exists.
        /// </summary>
        [NonSerialized] public int cache = 3;
        /// <summary>
        /// Private but marked for reading. The initial -1 differs from the 9 in the file, so a
        /// skipped field would show.
        /// </summary>
        [SerializeField] private int hidden = -1;
        public int Hidden => hidden;
    }

    /// <summary>
    /// Holds neither spare nor cache: the first is optional and the second must not appear. Its
    /// literal spacing matters to the edits, as with Valid.
    /// </summary>
    private const string AllKinds = """
    { "big": 5000000000, "fine": 0.1, "half": 0.5, "on": true, "label": "x", "mode": "Fast", "tint": "#ff000080",
      "at": [1, 2], "size": [1, 2, 3], "counts": [4, 5, 6], "speeds": [0.5, 1.5], "items": [ { "name": "a", "count": 2 } ],
      "span": { "from": 1, "to": 4 }, "hidden": 9 }
    """;

    [Fact]
    public void Every_kind_of_field_reads_from_the_file()
    {
        var k = GameConfigLoader.Parse<Kinds>(AllKinds);

        Assert.Equal(5000000000L, k.big);
        Assert.Equal(0.1, k.fine);
        Assert.Equal(0.5f, k.half);
        Assert.True(k.on);
        Assert.Equal("x", k.label);
        Assert.Equal(Mode.Fast, k.mode);
        // The expected colour comes from the same text through Color's own parser, so the test
        // does not depend on how channels are stored.
        Assert.True(Color.TryParseHex("#ff000080", out var red));
        Assert.Equal(red, k.tint);
        Assert.Equal(new Vector2(1, 2), k.at);
        Assert.Equal(new Vector3(1, 2, 3), k.size);
        Assert.Equal([4, 5, 6], k.counts);
        Assert.Equal([0.5f, 1.5f], k.speeds);
        Assert.Equal(("a", 2), (k.items.Single().name, k.items[0].count));
        Assert.Equal((1, 4), (k.span.from, k.span.to));
        Assert.Equal(7, k.spare);
        Assert.Equal(9, k.Hidden);
        // The same file with the enum written as a number instead of a name.
        Assert.Equal(Mode.Fast, GameConfigLoader.Parse<Kinds>(AllKinds.Replace("\"Fast\"", "1")).mode);
    }

    // an edit of the file of every kind → the problem reported
    [Theory]
    [InlineData("\"big\": 5000000000", "\"big\": 1.5", "big: expected a whole number, found 1.5")]
    [InlineData("\"on\": true", "\"on\": 1", "on: expected true or false, found 1")]
    [InlineData("\"label\": \"x\"", "\"label\": 3", "label: expected a text, found 3")]
    [InlineData("\"Fast\"", "\"Quick\"", "mode: expected one of Slow, Fast, found \"Quick\"")]
    [InlineData("\"Fast\"", "7", "mode: expected one of Slow, Fast, found 7")]
    [InlineData("\"#ff000080\"", "\"red\"", "tint: expected a colour")]
    [InlineData("\"at\": [1, 2]", "\"at\": [1, 2, 3]", "at: expected an array of 2 numbers")]
    [InlineData("\"at\": [1, 2]", "\"at\": [1, \"b\"]", "at: expected an array of 2 numbers")]
    [InlineData("\"size\": [1, 2, 3]", "\"size\": [1, 2]", "size: expected an array of 3 numbers")]
    [InlineData("\"counts\": [4, 5, 6]", "\"counts\": [4, \"five\", 6]", "counts[1]: expected a whole number, found \"five\"")]
    [InlineData("\"speeds\": [0.5, 1.5]", "\"speeds\": 0.5", "speeds: expected an array, found 0.5")]
    [InlineData("\"count\": 2 }", "\"count\": 2, \"extra\": 1 }", "items[0].extra: unknown field")]
    [InlineData("\"from\": 1, ", "", "span.from: missing")]
    [InlineData("\"hidden\": 9", "\"hidden\": 9, \"cache\": 3", "cache: unknown field")]
    public void Each_malformed_field_of_any_kind_is_reported_by_its_path(string find, string replace, string expected)
    {
        var text = AllKinds.Replace(find, replace);
        // As for Valid, an edit that changed nothing must fail here and not pass for a loader
        // fault.
        Assert.NotEqual(AllKinds, text);
        var problems = new List<string>();
        GameConfigLoader.TryParse<Kinds>(text, problems);
        // Paths go down into collections and structs: a bad second number is counts[1], and an
        // extra field in the first item is items[0].extra.
        Assert.Contains(problems, p => p.StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_is_not_one_object_is_refused()
    {
        var problems = new List<string>();
        // Well-formed JSON, but an array at the top level. TryParse returns null and reports this
        // one problem, without listing the fields of Kinds as missing.
        Assert.Null(GameConfigLoader.TryParse<Kinds>("[1, 2]", problems));
        Assert.Equal(["the file must hold one JSON object"], problems);
    }

    [Fact]
    public void A_game_without_a_data_file_is_reported_with_the_file_path()
    {
        // Accepts any exception type, since only the path in the message matters here.
        var e = Assert.ThrowsAny<Exception>(() => GameConfigLoader.Load<ProbeGame.Config>("NoSuchGame"));
        Assert.Contains("games/NoSuchGame/config.json", e.Message);
    }

    [Fact]
    public void A_file_read_ahead_is_taken_by_one_load_and_the_next_load_reads_its_own()
    {
        var record = typeof(Games.Zookeeper.Zookeeper.Config);
        // Must come before the first Load, which takes the prepared record; the second Load finds
        // nothing prepared and reads the file itself.
        GameConfigLoader.Prepare(record, "Zookeeper");
        var ahead = GameConfigLoader.Load<Games.Zookeeper.Zookeeper.Config>("Zookeeper");
        var own = GameConfigLoader.Load<Games.Zookeeper.Zookeeper.Config>("Zookeeper");

        // A game changes its record for a session: no two loads share one.
        Assert.NotSame(ahead, own);
        // The two are different objects, so they are compared by content through their JSON text.
        Assert.Equal(Mindorra.Platform.Json.JsonMapper.ToJson(own), Mindorra.Platform.Json.JsonMapper.ToJson(ahead));

        // A failure read ahead is the load's own failure: the file read as another game's record, and a missing file.
        GameConfigLoader.Prepare(typeof(ProbeGame.Config), "Zookeeper");
        // Prepare did not throw although the file does not fit this record. The failure is kept
        // and comes out at the Load that takes it.
        var refused = Assert.Throws<InvalidDataException>(() => GameConfigLoader.Load<ProbeGame.Config>("Zookeeper"));
        // The prepared failure is used up by now, so this Load meets the problem by itself. Equal
        // messages show that reading ahead does not change what is reported.
        Assert.Equal(Assert.Throws<InvalidDataException>(() => GameConfigLoader.Load<ProbeGame.Config>("Zookeeper")).Message, refused.Message);
        GameConfigLoader.Prepare(record, "NoSuchGame");
        var missing = Assert.ThrowsAny<Exception>(() => GameConfigLoader.Load<Games.Zookeeper.Zookeeper.Config>("NoSuchGame"));
        Assert.Contains("games/NoSuchGame/config.json", missing.Message);
    }
}
