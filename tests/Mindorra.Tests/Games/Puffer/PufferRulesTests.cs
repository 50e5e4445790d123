using Games.Puffer;
using Mindorra.Tests.Core;

namespace Mindorra.Tests.GamePlay;

/// <summary>The riddle list, the cutting of answers into chunks, the containment check and the judging, as tables.</summary>
public class PufferRulesTests
{
    [Theory]
    [InlineData("word,clue\ncat,\"a small\" pet\n", "CAT", "A small pet")]
    [InlineData("dog,a loyal pet\nhen,a bird", "DOG", "A loyal pet")] // no header: the first line is a riddle
    [InlineData("clue,word\nbarks at the postman,Dog", "DOG", "Barks at the postman")] // the header swaps the columns
    [InlineData("word,clue\r\nowl,hoots, at night, in woods\r\n", "OWL", "Hoots, at night, in woods")] // the last field keeps its commas
    [InlineData("id,word,clue\n1,bear\n2,lion,big cat", "LION", "Big cat")] // a line short of the clue column is skipped
    [InlineData("word,clue\nlion,\"\"", "LION", "")] // a clue of quotes alone is empty (and logged)
    public void The_list_reads_its_header_columns_quotes_and_commas(string text, string answer, string hint)
    {
        var riddle = RiddleList.Read(text)[0];
        Assert.Equal((answer, hint, false), (riddle.RightAnswer, riddle.Hint, riddle.WasUsed));
    }

    [Fact]
    public void Lines_without_an_answer_or_a_clue_are_skipped_and_bad_words_keep_their_lines()
    {
        Assert.Equal(["LION"], RiddleList.Read("word,clue\nlion,big cat\n,no answer\nzebra,\n\nlone").Select(r => r.RightAnswer));
        Assert.Equal(["ASS", "CRAP"], RiddleList.ReadBadWords("ASS\r\n\nCRAP\n"));
    }

    [Theory]
    [InlineData("word,clue\n", "", "the riddle list is empty")]
    [InlineData("word,clue\ncat,a pet", "", "is not 4 or more letters")]
    [InlineData("word,clue\nice cream,a cold treat", "", "is not 4 or more letters")]
    [InlineData("word,clue\nlion,big cat\nLion,king of beasts", "", "is given twice")]
    [InlineData("word,clue\nlion,big cat", "crap", "is not in upper case")]
    public void A_list_the_game_cannot_play_from_is_refused(string riddles, string badWords, string reason)
    {
        var e = Assert.Throws<InvalidDataException>(() => RiddleList.Check(RiddleList.Read(riddles), RiddleList.ReadBadWords(badWords)));
        Assert.Contains(reason, e.Message);
    }

    [Theory]
    [InlineData(5, 1, 2, 2, 3)] // five clues: chunks of 2 or 3
    [InlineData(2, 3, 4, 3, 4)]
    [InlineData(3, 3, 3, 3, 4)] // equal bounds allow one more
    [InlineData(5, 2, 2, 2, 3)]
    [InlineData(2, 2, 5, 2, 5)] // the upper bound is the data's when it lies above the lower one
    public void Chunk_bounds(int prompts, int min, int max, int low, int high) =>
        Assert.Equal((low, high), RoundGenerator.Bounds(prompts, min, max));

    [Theory]
    [InlineData("RAIN", 2, 3, "RA|IN")] // a 3-letter first chunk would leave one letter; the whole word is never one chunk
    [InlineData("DAYS", 3, 4, "DA|YS")] // shorter than twice the lower bound: chunks one letter shorter are allowed
    [InlineData("PLANET", 3, 3, "PLA|NET")]
    [InlineData("BASSIST", 3, 4, "BASS|IST")] // "BAS" + "SIST" would do too, but BAS is a bad word here
    public void Cutting_answers_by_the_bounds(string answer, int low, int high, string chunks)
    {
        using var _ = new RandomScope(new SeededRandom(3));
        for (var i = 0; i < 40; i++)
            Assert.Equal(chunks.Split('|'), ChunkCutter.Cut(answer, low, high, ["BAS"]));
    }

    [Fact]
    public void With_one_letter_chunks_allowed_no_cut_leaves_a_lone_last_letter()
    {
        using var _ = new RandomScope(new SeededRandom(4));
        var cuts = Enumerable.Range(0, 200).Select(_ => string.Join("|", ChunkCutter.Cut("ABCD", 1, 3, [])!)).ToHashSet();
        Assert.Equal(["A|B|CD", "A|BCD", "AB|CD"], cuts.Order());
    }

    [Fact]
    public void An_answer_that_only_cuts_into_bad_words_gives_up()
    {
        using var _ = new RandomScope(new SeededRandom(3));
        Assert.Null(ChunkCutter.Cut("ABCD", 2, 3, ["AB"]));
        var cuts = Enumerable.Range(0, 300).Select(_ => string.Join("|", ChunkCutter.Cut("ABCDEFGH", 2, 3, ["CDE"])!)).Distinct().ToList();
        Assert.All(cuts, c => Assert.DoesNotContain("CDE", c.Split('|')));
        Assert.True(cuts.Count >= 3, string.Join(" ", cuts));
    }

    [Theory]
    [InlineData("AB|ABCD|XY", "ABCD", "AB")]
    [InlineData("ABC|ABCD", null, null)] // 3 is more than half of 4
    [InlineData("AB|AB|CDE", null, null)] // the same text twice is no containment
    [InlineData("TH|THE|THEM", "THEM", "TH")]
    public void Containment_pairs(string chunks, string? longer, string? shorter)
    {
        var found = ChunkCutter.Containment(chunks.Split('|'));
        Assert.Equal(longer, found?.Long);
        Assert.Equal(shorter, found?.Short);
    }

    [Theory]
    [InlineData(100, 0f, 0.25f, 0, 25)]
    [InlineData(100, 1f, 1f, 99, 100)] // the top of the list draws its last riddle, not one past it
    [InlineData(100, 0.5f, 0.5f, 50, 51)]
    [InlineData(7, 0.6f, 1f, 4, 7)]
    public void The_window_stays_inside_the_list(int count, float min, float max, int lo, int hi) =>
        Assert.Equal((lo, hi), RoundGenerator.Window(count, min, max));

    [Theory]
    [InlineData("CARPET", 1, "CARPET|DOG", 3, Verdict.Accepted)] // any chunks that spell an unfound answer count
    [InlineData("CARP", 2, "CARPET|DOG", 3, Verdict.KeepGoing)] // fewer chunks than the longest unsolved word: not judged
    [InlineData("CARPXY", 3, "CARPET|DOG", 3, Verdict.Rejected)]
    [InlineData("DOGS", 4, "CARPET", 3, Verdict.Rejected)]
    [InlineData("", 0, "CARPET", 3, Verdict.KeepGoing)]
    public void Judging_the_fishs_text(string text, int joined, string answers, int longest, Verdict verdict) =>
        Assert.Equal(verdict, WordJudge.Judge(text, joined, answers.Split('|'), longest));

    [Fact]
    public void The_longest_unsolved_word_ignores_answered_prompts() =>
        Assert.Equal((3, 0), (WordJudge.LongestUnsolved([(2, false), (4, true), (3, false)]), WordJudge.LongestUnsolved([(4, true)])));

    [Theory]
    [InlineData(4, 4, 301, 150)] // half the chunk bubbles cleared: half the round score, truncated
    [InlineData(0, 6, 500, 0)] // no word found
    [InlineData(5, 0, 500, 500)]
    [InlineData(0, 0, 500, 0)] // no bubble held a chunk
    public void Round_points_scale_with_the_share_of_bubbles_cleared(int cleared, int remaining, int score, int points) =>
        Assert.Equal(points, WordJudge.RoundPoints(cleared, remaining, score));
}
