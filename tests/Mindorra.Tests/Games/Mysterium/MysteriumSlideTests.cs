/*
 * Checks the making of slides without a scene. SlideMaker.Next takes the history, n, the number of
 * shapes, the chance of keeping a shape and the names, and returns a slide with its kind and the
 * attempts it took. It draws from the current random scope, so scripted numbers fix single
 * outcomes and seeded ones give rates. The caller has to add each slide to the history before
 * asking for the next, since the reference is counted back from the end.
 */
using Games.Mysterium;
using Mindorra.GameSetup;
using Mindorra.Platform.Logging;
using Mindorra.Tests.Core;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;
using Game = Games.Mysterium.Mysterium;
using Slide = Games.Mysterium.Mysterium.MysteriumSlide;

namespace Mindorra.Tests.GamePlay;

/// <summary>Slides: how two are compared, how the next one is made from the slide n back, and the prompts that name n.</summary>
public class MysteriumSlideTests(ITestOutputHelper output)
{
    /// <summary>
    /// The order matters: scripted integers are indices into this array, 0 for circle, 3 for star
    /// and 4 for heart.
    /// </summary>
    private static readonly string[] Names = ["circle", "square", "triangle", "star", "heart"];

    [Theory]
    [InlineData("star heart", "star heart", true)]
    [InlineData("star heart", "heart star", false)] // the same shapes elsewhere are no match
    [InlineData("star heart", "star", false)]
    [InlineData("star heart moon", "star heart drop", false)]
    [InlineData("", "", true)]
    public void Slides_match_only_with_the_same_shapes_in_the_same_places(string a, string b, bool same)
    {
        // Dropping empty entries turns "" into a slide with no shapes; a plain split would give
        // one shape with an empty name.
        Slide Of(string s) => new(s.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(same, Of(a).compareSlide(Of(b)));
        // Compared both ways round, so a shorter slide must differ from a longer one whichever
        // side asks.
        Assert.Equal(same, Of(b).compareSlide(Of(a)));
    }

    [Fact]
    public void With_n_2_each_copy_is_of_the_slide_two_back_so_the_third_question_repeats_the_first()
    {
        // Every draw below 0.5: copies only.
        using var scope = new RandomScope(new ScriptedRandom(floats: Enumerable.Repeat(0.1f, 10)));
        var a = new Slide(["star", "heart"]);
        // Moon and drop are not in Names, so a slide that shows them can only have been copied,
        // not drawn.
        var b = new Slide(["moon", "drop"]);
        var past = new List<Slide> { a, b };
        var first = SlideMaker.Next(past, 2, 2, 0.5f, Names);
        // Adding the slide moves the reference: first a, then b, then this copy of a, which is why
        // the third result is compared with the first.
        past.Add(first.Slide);
        var second = SlideMaker.Next(past, 2, 2, 0.5f, Names);
        past.Add(second.Slide);
        var third = SlideMaker.Next(past, 2, 2, 0.5f, Names);
        Assert.Equal([SlideKind.Copy, SlideKind.Copy, SlideKind.Copy], new[] { first.Kind, second.Kind, third.Kind });
        Assert.True(first.Slide.compareSlide(a) && second.Slide.compareSlide(b) && third.Slide.compareSlide(first.Slide));
        Assert.NotSame(a, first.Slide); // a copy, not the slide itself
    }

    [Fact]
    public void A_short_history_gives_random_slides_and_a_similar_slide_keeps_or_redraws_each_shape()
    {
        // Random: three names drawn. Similar: 0.7 (not a copy), then keep (0.2 < 0.5), redraw (0.9) to index 4, keep.
        using var scope = new RandomScope(new ScriptedRandom(ints: [0, 3, 3, 4], floats: [0.7f, 0.2f, 0.9f, 0.4f]));
        // With no history a slide is random and uses only integers, 0, 3, 3; the first float is
        // left for the next call. One draw more or in another order would shift the rest of the
        // script.
        var opening = SlideMaker.Next([], 1, 3, 0.5f, Names);
        Assert.Equal((SlideKind.Random, "[circle, star, star]"), (opening.Kind, opening.Slide.ToString()));
        var similar = SlideMaker.Next([opening.Slide], 1, 3, 0.5f, Names);
        // The middle star became a heart, so the slide already differs from its reference and one
        // attempt is enough.
        Assert.Equal((SlideKind.Similar, 1, "[circle, heart, star]"), (similar.Kind, similar.Attempts, similar.Slide.ToString()));
    }

    [Fact]
    public void Keeping_every_shape_of_a_one_shape_slide_ends_after_101_attempts_in_a_copy_with_a_warning()
    {
        var warnings = new List<string>();
        void Heard(string message, string _, LogType type) { if (type == LogType.Warning) warnings.Add(message); }
        // Subscribed before the draws so the warning is heard, and removed in the finally block so
        // that a failed assertion does not leave the handler attached for later tests.
        Log.MessageReceived += Heard;
        try
        {
            using var scope = new RandomScope(new SeededRandom(4));
            var reference = new Slide(["moon"]);
            SlideDraw draw;
            // A keep chance of 1 retains the only shape, so a similar slide can never differ.
            // Plain copies are drawn again, since they skip the attempts that this test is about.
            do draw = SlideMaker.Next([reference], 1, 1, 1f, Names);
            while (draw.Kind == SlideKind.Copy);
            Assert.Equal(101, draw.Attempts);
            Assert.True(draw.Slide.compareSlide(reference), "the last attempt stands: a match");
            Assert.Contains("generating a slide similar to [moon] went a little overboard", warnings);
        }
        finally { Log.MessageReceived -= Heard; }
    }

    [Fact]
    public void At_every_level_about_half_the_questions_match_and_every_other_slide_differs_from_the_slide_n_back()
    {
        var config = GameConfigLoader.Load<Game.Config>(Game.GameName);
        GameDataKit.EachLevel(config, (level, d) =>
        {
            var (matches, questions, ranOut) = (0, 0, 0);
            for (var seed = 1; seed <= 20; seed++)
            {
                // Level and seed together give a separate sequence: level 3 uses seeds 301 to 320.
                using var scope = new RandomScope(new SeededRandom(level * 100 + seed));
                var past = new List<Slide>();
                // The first n slides have nothing to be compared with, so the extra n leave 100
                // questions a seed, 2000 a level.
                for (var i = 0; i < 100 + d.nBackValue; i++)
                {
                    var draw = SlideMaker.Next(past, d.nBackValue, d.numShapes, d.shapeSimilarPercent, MysteriumLayout.Shapes);
                    Assert.Equal(d.numShapes, draw.Slide.shapes.Count);
                    Assert.All(draw.Slide.shapes, s => Assert.Contains(s.shape, MysteriumLayout.Shapes));
                    // The check also guards the index: past[^n] would throw while the history is
                    // shorter than n.
                    if (past.Count >= d.nBackValue)
                    {
                        questions++;
                        var match = draw.Slide.compareSlide(past[^d.nBackValue]);
                        if (match) matches++;
                        // A non-copy matches only when it ran out of attempts.
                        Assert.True(draw.Kind == SlideKind.Copy ? match : match == (draw.Attempts == 101), $"{draw.Kind} after {draw.Attempts} attempts, match {match}");
                        if (draw.Kind == SlideKind.Similar && match) ranOut++;
                    }
                    else Assert.Equal(SlideKind.Random, draw.Kind);
                    // Added only after the comparison; added earlier, past[^1] would be the new
                    // slide itself and would always match at 1-back.
                    past.Add(draw.Slide);
                }
            }
            var rate = matches / (float)questions;
            // For 2000 even draws the standard deviation is about 0.011, so 0.05 to either side
            // allows for chance. Similar slides that ran out count as matches too and push the
            // rate up a little.
            Assert.InRange(rate, 0.45f, 0.55f);
            output.WriteLine($"level {level}: {questions} questions, {rate:P1} match, {ranOut} similar slides ran out");
        });
    }

    [Fact]
    public void The_prompts_name_n_in_the_plural_and_use_the_singular_for_one()
    {
        // The texts must be loaded before a prompt is looked up by its key.
        LocalizationManager.EnsureLoaded();
        Assert.Equal("Remember this slide", CountedPrompt.Get(1, "Mysterium_LevelStartSingular", "Mysterium_LevelStartPlural"));
        // The count both selects the plural key and fills the number in the text.
        Assert.Equal("Remember these 2 slides", CountedPrompt.Get(2, "Mysterium_LevelStartSingular", "Mysterium_LevelStartPlural"));
        Assert.Equal("Same as the slide before?", CountedPrompt.Get(1, "Mysterium_AnswerSequenceSingular", "Mysterium_AnswerSequencePlural"));
        Assert.Equal("Same as 2 slides back?", CountedPrompt.Get(2, "Mysterium_AnswerSequenceSingular", "Mysterium_AnswerSequencePlural"));
    }
}
