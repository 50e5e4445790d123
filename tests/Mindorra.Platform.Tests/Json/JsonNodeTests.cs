/*
 * Checks that JsonNode can be read without guarding each step: a missing member or index gives a
 * node of kind Missing, and a value read as an unsuitable type gives a zero, false or empty
 * result. The tests of access and writing share one parsed Root, which they only read. The rest
 * give their own text to Parse, which accepts only a complete document, or to ParseEmbedded, which
 * finds an object or array inside other text.
 */
using Mindorra.Platform.Json;

namespace Mindorra.Platform.Tests.Json;

public class JsonNodeTests
{
    /// <summary>
    /// Holds the awkward cases: numbers inside strings, a long beyond the exact range of double,
    /// and dup given twice, where the later value 2 wins.
    /// </summary>
    private const string Document =
        "{\"name\":\"Ana\",\"count\":7,\"price\":12.50,\"big\":9007199254740993,\"neg\":\" -3 \",\"frac\":\"12.5\"," +
        "\"yes\":true,\"no\":false,\"nothing\":null,\"shout\":\"TRUE\",\"empty\":\"\",\"list\":[1,\"two\",{\"x\":3}]," +
        "\"obj\":{\"a\":1,\"b\":2},\"dup\":1,\"dup\":2}";

    private static readonly JsonNode Root = JsonNode.Parse(Document)!;

    /// <summary>
    /// AsInt does not round: 12.50 gives 0, not 12, while AsString keeps the text as written, with
    /// its final zero. The string " -3 " reads as a number despite its spaces, and "TRUE" reads as
    /// true despite its capitals.
    /// </summary>
    [Theory]
    // path, AsString, AsInt, AsDouble, AsBool, Count, Kind
    [InlineData("name", "Ana", 0, 0.0, false, 0, JsonNodeKind.String)]
    [InlineData("count", "7", 7, 7.0, true, 0, JsonNodeKind.Number)]
    [InlineData("price", "12.50", 0, 12.5, true, 0, JsonNodeKind.Number)]
    [InlineData("neg", " -3 ", -3, -3.0, false, 0, JsonNodeKind.String)]
    [InlineData("frac", "12.5", 0, 12.5, false, 0, JsonNodeKind.String)]
    [InlineData("yes", "true", 0, 0.0, true, 0, JsonNodeKind.Bool)]
    [InlineData("no", "false", 0, 0.0, false, 0, JsonNodeKind.Bool)]
    [InlineData("nothing", "null", 0, 0.0, false, 0, JsonNodeKind.Null)]
    [InlineData("shout", "TRUE", 0, 0.0, true, 0, JsonNodeKind.String)]
    [InlineData("empty", "", 0, 0.0, false, 0, JsonNodeKind.String)]
    [InlineData("absent", "", 0, 0.0, false, 0, JsonNodeKind.Missing)]
    [InlineData("list", "", 0, 0.0, false, 3, JsonNodeKind.Array)]
    [InlineData("list/0", "1", 1, 1.0, true, 0, JsonNodeKind.Number)]
    [InlineData("list/1", "two", 0, 0.0, false, 0, JsonNodeKind.String)]
    [InlineData("list/2/x", "3", 3, 3.0, true, 0, JsonNodeKind.Number)]
    [InlineData("list/9", "", 0, 0.0, false, 0, JsonNodeKind.Missing)]
    [InlineData("list/-1", "", 0, 0.0, false, 0, JsonNodeKind.Missing)]
    [InlineData("obj", "", 0, 0.0, false, 2, JsonNodeKind.Object)]
    [InlineData("obj/0", "", 0, 0.0, false, 0, JsonNodeKind.Missing)]
    [InlineData("name/x", "", 0, 0.0, false, 0, JsonNodeKind.Missing)]
    [InlineData("absent/deeper/0", "", 0, 0.0, false, 0, JsonNodeKind.Missing)]
    [InlineData("dup", "2", 2, 2.0, true, 0, JsonNodeKind.Number)]
    public void AccessorsAreTolerant(string path, string text, int asInt, double asDouble, bool asBool, int count,
        JsonNodeKind kind)
    {
        // Walks the path one step at a time, using a step that parses as an integer as an index
        // and any other as a key. So list/2/x goes to the third element and then its member x,
        // while obj/0 asks an object for an index and gets Missing.
        var node = Root;
        foreach (var step in path.Split('/'))
            node = int.TryParse(step, out var index) ? node[index] : node[step];
        Assert.Equal(kind, node.Kind);
        Assert.Equal(text, node.AsString);
        Assert.Equal(asInt, node.AsInt);
        Assert.Equal(asDouble, node.AsDouble);
        Assert.Equal(asBool, node.AsBool);
        Assert.Equal(count, node.Count);
    }

    [Fact]
    public void KeepsMemberOrderLongsAndWritesCompactly()
    {
        Assert.Equal(9007199254740993L, Root["big"].AsLong);
        // The value is too large for an int and gives 0, not its truncated low bits.
        Assert.Equal(0, Root["big"].AsInt);
        Assert.Equal(
            ["name", "count", "price", "big", "neg", "frac", "yes", "no", "nothing", "shout", "empty", "list", "obj", "dup"],
            Root.Keys);
        // TryGet tells a member that is present but null from one that is absent.
        Assert.True(Root.TryGet("nothing", out var present) && present.IsNull);
        Assert.False(Root.TryGet("absent", out _));
        Assert.Equal("{\"a\":1,\"b\":2}", Root["obj"].ToJson());
        Assert.Equal("[1,\"two\",{\"x\":3}]", Root["list"].ToString());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"a\":}")]
    [InlineData("nope")]
    [InlineData("{} {}")]
    public void BadTextGivesNoTree(string? text) => Assert.Null(JsonNode.Parse(text));

    /// <summary>
    /// The brace inside "a}b" must not close the object, so the search for the end has to respect
    /// strings. Text after the end is ignored, but an object that never closes gives null.
    /// </summary>
    [Theory]
    [InlineData("cb({\"ok\":1});", "{\"ok\":1}")]
    [InlineData("  [1,2] trailing", "[1,2]")]
    [InlineData("x({\"s\":\"a}b\",\"n\":{\"m\":[1]}})", "{\"s\":\"a}b\",\"n\":{\"m\":[1]}}")]
    [InlineData("no json here", null)]
    [InlineData("cb({\"open\":1", null)]
    public void EmbeddedObjectsAreFoundInsideWrappers(string text, string? expected) =>
        Assert.Equal(expected, JsonNode.ParseEmbedded(text)?.ToJson());
}
