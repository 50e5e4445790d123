/*
 * Pins how ReplyNode turns server replies, plain JSON or JSON in a JSONP wrapper, into values. The
 * first two tests read a reply directly and check lenient values, counts and strict numbers. The
 * last calls Prepare before a read, so that the read can take a tree built ahead, and checks that
 * the values match a direct read.
 */
using Mindorra.Parser;

namespace Mindorra.Tests.Net;

public class ReplyRulesTests
{
    /// <summary>
    /// Exists is false for a missing key and for an empty string, while a JSON null exists with the
    /// text "null". Bool is true for an existing scalar unless its trimmed text is "false" in any
    /// case, so even 0 reads as true. Int falls back to 0 on 12.5 or x1.
    /// </summary>
    [Theory]
    // reply, key, text, int, bool, exists
    [InlineData("cb({\"a\":\"12\"});", "a", "12", 12, true, true)]
    [InlineData("{\"a\":\" -7 \"}", "a", " -7 ", -7, true, true)]
    [InlineData("{\"a\":12.5}", "a", "12.5", 0, true, true)]
    [InlineData("{\"a\":\"x1\"}", "a", "x1", 0, true, true)]
    [InlineData("{\"a\":\"\"}", "a", "", 0, false, false)]
    [InlineData("{\"a\":0}", "a", "0", 0, true, true)]
    [InlineData("{\"a\":null}", "a", "null", 0, true, true)]
    [InlineData("{\"a\":\" FALSE \"}", "a", " FALSE ", 0, false, true)]
    [InlineData("{\"a\":\"True\"}", "a", "True", 0, true, true)]
    [InlineData("{\"a\":false}", "a", "false", 0, false, true)]
    [InlineData("{\"b\":1}", "a", "", 0, false, false)]
    [InlineData("welcome({\"a\":{\"x\":1}});", "a", "", 0, false, true)]
    public void Values_read_by_the_lenient_rules(string reply, string key, string text, int number, bool flag, bool exists)
    {
        var node = ReplyNode.ReadRequired(reply)[key];
        Assert.Equal((text, number, flag, exists), (node.Text, node.Int, node.Bool, node.Exists));
        Assert.Equal(exists ? text : null, node.OptionalText);
    }

    [Fact]
    public void Empty_strings_are_not_counted_and_strict_numbers_refuse_fractions()
    {
        var tree = ReplyNode.ReadRequired("x({\"list\":[\"a\",\"\",3],\"obj\":{\"p\":\"\",\"q\":1},\"f\":\"12.5\",\"n\":\"8\"}) trailing");
        Assert.Equal(2, tree["list"].Count);
        Assert.Equal(1, tree["obj"].Count);
        Assert.Equal(0, tree["missing"].StrictInt);
        Assert.Equal(8, tree["n"].StrictInt);
        // The lenient Int gives 0 for a fraction, whereas StrictInt throws, though a missing key
        // still reads as 0.
        Assert.Throws<ReplyFormatException>(() => tree["f"].StrictInt);
        Assert.Null(ReplyNode.Read("Server error"));
        Assert.Null(ReplyNode.Read(""));
    }

    [Fact]
    public void A_reply_read_ahead_gives_the_tree_a_direct_read_gives()
    {
        var reply = "x({\"list\":[\"a\",\"\",3],\"n\":\"8\"})";
        var garbage = new string("<html>502</html>".AsSpan());
        ReplyNode.Prepare(reply);
        ReplyNode.Prepare(garbage);
        var tree = ReplyNode.ReadRequired(reply);
        Assert.Equal(2, tree["list"].Count);
        Assert.Equal(8, tree["n"].StrictInt);
        Assert.Null(ReplyNode.Read(garbage));
        // The tree is taken by the read that found it; the next read reads the text itself.
        Assert.Equal(8, ReplyNode.ReadRequired(new string(reply.AsSpan()))["n"].StrictInt);

        // A caller that cuts the JSONP wrapper off first still finds the tree; a changed JSON does not.
        ReplyNode.Prepare("demographics({\"n\":\"5\",\"s\":\"a);b\"});");
        Assert.Equal(5, ReplyNode.ReadRequired("{\"n\":\"5\",\"s\":\"a);b\"}")["n"].StrictInt);
        ReplyNode.Prepare("demographics({\"n\":\"5\",\"s\":\"a);b\"});");
        // Replace also cuts inside the value, turning "a);b" into "ab", so getting "ab" proves the
        // prepared tree was not used.
        Assert.Equal("ab", ReplyNode.ReadRequired("demographics({\"n\":\"5\",\"s\":\"a);b\"});".Replace(");", ""))["s"].Text);
    }
}
