/*
 * Tests the word game's rules without a scene: parsing a word file, picking questions, choosing
 * wrong words and laying out bubbles. Parsed lines become questions; the picker draws them from a
 * window of the list given by two fractions, marks them used and puts missed ones in a separate
 * reuse list that counts down to their return. Tests that draw at random open a RandomScope with a
 * fixed seed first, so the draws repeat from run to run.
 */
using Games.ReredaZidado;
using Mindorra.Tests.Core;

namespace Mindorra.Tests.GamePlay;

public class ReredaZidadoRulesTests
{
    /// <summary>
    /// Each row holds the reason shown on failure, the raw line, and the expected answer, type and
    /// question joined by bars.
    /// </summary>
    public static TheoryData<string, string, string> Lines => new()
    {
        { "plain", "dog,noun,a loyal pet", "dog|noun|a loyal pet" },
        { "commas stay in the definition", "run,verb,move fast, on foot, for sport", "run|verb|move fast, on foot, for sport" },
        { "quotes are dropped", "say,verb,utter \"aloud\" or \"softly\"", "say|verb|utter aloud or softly" },
        { "a carriage return is trimmed", "calm,adjective,free from agitation\r", "calm|adjective|free from agitation" },
        { "an empty definition is kept", "odd,adjective,", "odd|adjective|" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_splits_at_its_first_two_commas(string because, string line, string expected)
    {
        // The extra line breaks leave an empty line at the end, which must be skipped for Single
        // to find exactly one question.
        var q = WordFile.Parse(line + "\n\n", "words").Questions.Single();
        Assert.True(expected == $"{q.answer}|{q.type}|{q.question}", $"{because}: {q.answer}|{q.type}|{q.question}");
        Assert.False(q.used);
        Assert.Equal(5, q.countdown);
    }

    [Theory]
    [InlineData("dog,noun,a pet\ncat noun a pet\n", "line 2")]
    [InlineData("dog,noun\n", "line 1")]
    [InlineData(",noun,a pet\n", "must not be empty")]
    [InlineData("\n\r\n", "no question")]
    public void Lines_the_game_cannot_ask_are_refused_with_their_line_number(string text, string reason)
    {
        var e = Assert.Throws<InvalidDataException>(() => WordFile.Parse(text, "words"));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void The_word_map_keeps_each_types_words_in_file_order_with_repeats()
    {
        // The word a has two definitions, so it is two questions and stands twice among the nouns.
        var file = WordFile.Parse("a,noun,x\nb,verb,y\nc,noun,z\na,noun,w\n", "words");
        Assert.Equal(["a", "c", "a"], file.WordMap["noun"]);
        Assert.Equal(["b"], file.WordMap["verb"]);
        Assert.Equal(4, file.Questions.Count);
    }

    [Theory]
    [InlineData(0f, 0.25f, 100, 0, 25)]
    [InlineData(0.7f, 1f, 100, 70, 100)]      // the last entry can be drawn
    [InlineData(-0.2f, 1.4f, 10, 0, 10)]
    [InlineData(0.5f, 0.5f, 10, 5, 6)]        // empty: the one entry at its low end
    [InlineData(0.9f, 0.2f, 10, 9, 10)]       // inverted
    [InlineData(1f, 1f, 10, 9, 10)]           // past the list: the last entry
    public void A_levels_window_covers_lo_n_to_hi_n_and_never_leaves_the_list(float lo, float hi, int n, int from, int to)
    {
        // The upper end is exclusive: 0 to 0.25 of 100 gives places 0 to 24. Fractions outside 0
        // to 1 are clamped, and an empty or inverted window still yields one entry, so 0.9 to 0.2
        // of 10 gives place 9 alone.
        Assert.Equal(new DrawWindow(from, to), DrawWindow.Of(lo, hi, n));
    }

    private static List<Question> Numbered(int n) => Enumerable.Range(0, n).Select(i => new Question("definition " + i, "w" + i, "noun")).ToList();

    [Fact]
    public void Questions_come_from_the_window_unasked_until_it_runs_dry_then_from_the_widened_window()
    {
        using var _ = new RandomScope(new SeededRandom(3));
        var questions = Numbered(100);
        var reuse = new List<Question>();
        // The window 0.7 to 0.8 of 100 holds ten questions, so ten draws use up all of them.
        var asked = Enumerable.Range(0, 10).Select(_ => QuestionPicker.Find(questions, reuse, 0.7f, 0.8f)).ToList();
        Assert.All(asked, q => Assert.InRange(questions.IndexOf(q), 70, 79));
        Assert.Equal(10, asked.Distinct().Count());
        Assert.All(asked, q => Assert.True(q.used));
        // With places 70 to 79 used, the eleventh draw widens the window by five places on each
        // side, to 65 to 84, and still prefers an unasked question.
        var widened = QuestionPicker.Find(questions, reuse, 0.7f, 0.8f);
        Assert.InRange(questions.IndexOf(widened), 65, 84);
        Assert.DoesNotContain(widened, asked);
        foreach (var q in questions) q.used = true;
        Assert.InRange(questions.IndexOf(QuestionPicker.Find(questions, reuse, 0.7f, 0.8f)), 65, 84); // all asked: one is asked again
    }

    [Fact]
    public void A_missed_question_comes_back_fifth_after_the_miss_and_due_ones_come_oldest_first()
    {
        using var _ = new RandomScope(new SeededRandom(5));
        var questions = Numbered(200);
        var reuse = new List<Question>();
        var order = new List<Question>();
        Question Ask()
        {
            var q = QuestionPicker.Find(questions, reuse, 0f, 1f);
            order.Add(q);
            return q;
        }
        // Questions 0 and 1 are missed; every answer counts the waiting ones down.
        for (var i = 0; i < 8; i++)
        {
            var q = Ask();
            if (i is 0 or 1) QuestionPicker.Miss(q, reuse);
            // The countdown starts at 5 and also runs after the answer that missed. Question 0 is
            // therefore counted down after answers 0 to 4 and is due as question 5, and question 1
            // as question 6.
            QuestionPicker.CountDown(reuse);
        }
        Assert.Same(order[0], order[5]);
        Assert.Same(order[1], order[6]);
        // A question leaves the reuse list when it is asked again; otherwise it would keep coming
        // back.
        Assert.Empty(reuse);
        // Two missed together fall due together: the older one is asked first.
        var (first, second) = (order[2], order[3]);
        QuestionPicker.Miss(first, reuse);
        QuestionPicker.Miss(second, reuse);
        for (var i = 0; i < 5; i++) QuestionPicker.CountDown(reuse);
        Assert.Same(first, QuestionPicker.Find(questions, reuse, 0f, 1f));
        Assert.Same(second, QuestionPicker.Find(questions, reuse, 0f, 1f));
    }

    [Fact]
    public void Wrong_words_are_distinct_words_of_the_type_never_the_answer_and_no_bubble_is_empty()
    {
        var typeWords = Enumerable.Range(0, 40).Select(i => "n" + i).ToList();
        for (var seed = 0; seed < 300; seed++)
        {
            using var _ = new RandomScope(new SeededRandom(seed));
            var count = 1 + seed % 6;
            // The answer stands at place 30 to 39, inside the fractions 0.7 to 1 that wrong words
            // come from, so a draw could hit it and must pass it over. The count, 1 to 6, includes
            // the answer.
            var answer = typeWords[30 + seed % 10];
            var words = WrongWords.Find(answer, typeWords, count, 0.7f, 1f);
            Assert.Equal(count, words.Length);
            Assert.Single(words, w => w == answer);
            Assert.Equal(count, words.Distinct().Count());
            Assert.All(words, w => Assert.Contains(w, typeWords));
        }
    }

    [Fact]
    public void A_type_too_small_for_its_window_widens_to_its_whole_list_and_a_single_word_shows_only_the_answer()
    {
        using var _ = new RandomScope(new SeededRandom(9));
        string[] few = ["a", "b", "c", "d", "e", "f"];
        // The window 0.99 to 1 of six words holds only f, the answer itself, so the five others
        // must come from the whole list. Both sides are sorted because the bubble order is random.
        var words = WrongWords.Find("f", few, 6, 0.99f, 1f);
        Assert.Equal(few.OrderBy(w => w), words.OrderBy(w => w));
        Assert.Equal(["x"], WrongWords.Find("x", ["x"], 1, 0f, 1f));
        var lonely = WrongWords.Find("x", ["x"], 3, 0f, 1f);
        Assert.Equal(2, lonely.Count(w => w.Length == 0)); // nothing to offer: refused at load for real data
    }

    [Theory]
    [InlineData(540, 960, 2)]
    [InlineData(768, 960, 2)]
    [InlineData(800, 960, 3)]
    [InlineData(1280, 800, 3)]
    public void Screens_wider_than_four_fifths_of_their_height_lay_three_bubbles_a_line(int width, int height, int perLine)
    {
        // The limit itself still gives two: 768 / 960 is exactly 0.8, while 800 / 960 is about
        // 0.83 and gives three.
        Assert.Equal(perLine, Main.BubblesPerLine(width, height));
    }
}
