using Games.NestingBirds;
using Mindorra.Tests.Core;
using WordCategory = Games.NestingBirds.NestingBirds.WordCategory;

namespace Mindorra.Tests.GamePlay;

/// <summary>The category file, the walk that labels the nests, the answer pool and the word shown.</summary>
public class NestingBirdsRulesTests
{
    private const string Small =
        "All,Animals,Food\n" +
        "Animals,Pets,Birds\n" +
        "Food,Fruit,apple pie\n" +
        "Pets,dog,cat\n" +
        "Birds,robin,owl,dog\n" +
        "Fruit,apple,pear\n";

    private static CategoryGraph Parse(string text) => CategoryFile.Parse(text);

    [Fact]
    public void The_file_reads_the_same_with_CR_LF_quotes_and_spaces_links_categories_and_skips_a_repeated_member()
    {
        var lf = Parse(Small);
        var crlf = Parse(" \"All\" , Animals,\"Food\" \r\nAnimals,Pets ,Birds\r\nFood, \"Fruit\",apple pie\r\nPets,dog,cat,dog\r\n,ignored,line\r\n\r\nBirds,robin,\"owl\",dog\r\nFruit,apple,pear");
        foreach (var graph in new[] { lf, crlf })
        {
            Assert.Empty(graph.Problems);
            Assert.Equal("All", graph.Root!.word);
            Assert.Equal(["Animals", "Food"], graph.Root.categories.Keys);
            Assert.Same(graph.All["Animals"], graph.Root.categories["Animals"]);   // a member naming a category is that node
            Assert.Same(graph.All["Fruit"], graph.All["Food"].categories["Fruit"]);
            Assert.Equal(["dog", "cat"], graph.All["Pets"].categories.Keys);        // the repeat of "dog" left out
            Assert.NotSame(graph.All["Pets"].categories["dog"], graph.All["Birds"].categories["dog"]); // equal words, two leaves
            Assert.Equal(6, graph.All.Count);
            Assert.Equal(13, graph.WordCount);
        }
    }

    [Theory]
    [InlineData("All,A,B\nA,x\nA,y\nB,z\n", "named twice")]
    [InlineData("All\nA,x\n", "has no members")]
    [InlineData("\n\n", "names no category")]
    public void A_file_the_game_cannot_use_is_refused_naming_what_is_wrong(string text, string problem) =>
        Assert.Contains(Parse(text).Problems, p => p.Contains(problem));

    [Fact]
    public void The_walk_descends_by_weight_and_rejects_used_categories()
    {
        var root = Parse(Small).Root!;
        // Members listed count + 1 times: Animals (2 members) three times, Food (2 members) three times.
        using (new RandomScope(new ScriptedRandom([0])))
            Assert.Equal("Animals", BranchDraw.WeightedMember(root).word);
        using (new RandomScope(new ScriptedRandom([3])))
            Assert.Equal("Food", BranchDraw.WeightedMember(root).word);

        // Two nests two levels down: Animals first, then a try at Animals again is rejected and Food is taken.
        var script = new ScriptedRandom([0, 0, 1, 0, 4, 0]);
        using (new RandomScope(script))
            Assert.Equal(["Animals", "Food"], BranchDraw.Walks(root, 2, 2)!.Select(c => c.word));
        // Three levels down ends on the sub-categories, or one level higher where a walk meets a plain word
        // ("apple pie" under Food); a branch never holds a category with one below it.
        for (var seed = 0; seed < 20; seed++)
            using (new RandomScope(new SeededRandom(seed)))
            {
                var nests = BranchDraw.Categories(root, 3, 3)!;
                Assert.All(nests, c => Assert.Contains(c.word, new[] { "Pets", "Birds", "Fruit", "Food" }));
                Assert.False(BranchDraw.AnyAbove(nests));
            }
        // A graph too small for the nests gives up instead of walking for ever.
        using (new RandomScope(new SeededRandom(3)))
            Assert.Null(BranchDraw.Walks(root, 3, 2));
    }

    [Fact]
    public void Nests_never_hold_a_category_and_one_above_it()
    {
        var graph = Parse(Small);
        Assert.True(BranchDraw.AnyAbove([graph.All["Food"], graph.All["Fruit"]]));
        Assert.False(BranchDraw.AnyAbove([graph.All["Pets"], graph.All["Fruit"]]));
    }

    [Theory]
    [InlineData(2, 4)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    [InlineData(1, 8)]
    public void The_pool_asks_every_nest_once_and_repeats_past_that(int answers, int nests)
    {
        var chosen = Enumerable.Range(0, nests).Select(i => new WordCategory("c" + i)).ToList();
        using var _ = new RandomScope(new SeededRandom(answers));
        var pool = BranchDraw.Pool(chosen, answers);
        Assert.Equal(Math.Max(answers, nests), pool.Count);
        Assert.All(chosen, c => Assert.Contains(c, pool));
        Assert.All(pool, c => Assert.Contains(c, chosen));
    }

    [Fact]
    public void The_word_lies_relatedness_levels_below_its_category_and_stops_at_a_plain_word()
    {
        var g = Parse(Small).All;
        using var _ = new RandomScope(new SeededRandom(1));
        Assert.Equal("Animals", RoundWord.Walk(g["Animals"], 0));
        Assert.Contains(RoundWord.Walk(g["Animals"], 1), new[] { "Pets", "Birds" });
        Assert.Contains(RoundWord.Walk(g["Animals"], 2), new[] { "dog", "cat", "robin", "owl" });
        Assert.Contains(RoundWord.Walk(g["Food"], 9), new[] { "apple", "pear", "apple pie" });
        // "dog" lies under both Pets and Birds: shown with those two nests it is drawn again, never shown.
        for (var i = 0; i < 30; i++)
            Assert.Equal("cat", RoundWord.Pick(g["Pets"], 1, [g["Pets"], g["Birds"]]));
    }
}
