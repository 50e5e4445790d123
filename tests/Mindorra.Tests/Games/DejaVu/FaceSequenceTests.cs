/*
 * Tests how the face game builds its sequences, using small made-up name lists in which the right
 * choice can be worked out by hand. FaceName splits a picture's name into fields, Pool picks one
 * picture per person, Lure chooses a face that is not a match, and Build joins these into a
 * sequence of picture indices. The indices point into the name list passed in, so results are
 * turned back into names before they are compared. Random choices run inside a seeded RandomScope.
 * The last tests cover judging an answer and putting counts into prompts.
 */
using Games.DejaVu;
using Mindorra.GameSetup;
using Mindorra.Tests.Core;

namespace Mindorra.Tests.GamePlay;

public class FaceSequenceTests
{
    // Six people: p1–p4 share skin "a"; p2 also shares hair colour "x", p3 shares hair colour and style with p1.
    private static readonly string[] Names =
    [
        "p1_a_s_g_x_1", "p1_a_s_g_x_2",
        "p2_a_t_g_x_1", "p2_a_t_g_x_2",
        "p3_a_s_g_x_1", "p3_a_s_g_x_2",
        "p4_a_t_g_y_1", "p4_a_t_g_y_2",
        "p5_b_t_g_y_1", "p5_b_t_g_y_2",
        "p6_b_s_g_z_1", "p6_b_s_g_z_2",
    ];

    /// <summary>
    /// Fields count from zero at the person's tag: in p07_tan_curly_none_brown_2, field 1 is tan, 2
    /// is curly and 4 is brown. The last three columns hold fields 1, 4 and 2, the order in which
    /// lures compare them.
    /// </summary>
    [Theory]
    [InlineData("p07_tan_curly_none_brown_2", "p07", "p07_tan_curly_none_brown", "p07_tan_curly_none_brown_1", "tan", "brown", "curly")]
    [InlineData("p07_tan_curly_none_brown_1", "p07", "p07_tan_curly_none_brown", "p07_tan_curly_none_brown_2", "tan", "brown", "curly")]
    public void Names_give_person_pair_partner_and_the_compared_fields(string name, string person, string pair, string partner, string f1, string f4, string f2)
    {
        Assert.Equal(person, FaceName.PersonKey(name));
        Assert.Equal(pair, FaceName.PairKey(name));
        Assert.Equal(partner, FaceName.PartnerName(name));
        Assert.Equal((f1, f4, f2), (FaceName.Field(name, 1), FaceName.Field(name, 4), FaceName.Field(name, 2)));
        Assert.True(FaceName.SamePerson(name, partner));
        Assert.False(FaceName.SamePerson(name, "p08_tan_curly_none_brown_1"));
    }

    /// <summary>
    /// The picture number counts as one of the five fields, so p07_tan_curly_none_1 just passes,
    /// and further fields before the number are allowed.
    /// </summary>
    [Theory]
    [InlineData("p07_tan_curly_none_brown_1", true)]
    [InlineData("p07_tan_curly_none_brown_2", true)]
    [InlineData("p07_tan_curly_none_brown_hat_2", true)]
    [InlineData("p07_tan_curly_none_1", true)]
    [InlineData("p07_tan_curly_none_brown_3", false)] // a picture number is 1 or 2
    [InlineData("p07_tan_curly_none_brown2", false)] // the number stands apart
    [InlineData("p07_tan_curly_1", false)] // four fields leave no fifth to compare
    public void A_picture_name_needs_five_fields_and_a_picture_number_of_its_own(string name, bool valid) =>
        Assert.Equal(valid, FaceName.IsValid(name));

    [Fact]
    public void A_sequence_needs_two_persons_and_n_of_them_to_memorise()
    {
        var one = Names[..2];
        // The settings are, in order, n, the switch-up chance, the number of attributes a lure
        // should share and the limit on matches in a row.
        Assert.Throws<InvalidDataException>(() => FaceSequence.Build(one, new SequenceSettings(1, 0f, 1, 1)));
        Assert.Throws<InvalidDataException>(() => FaceSequence.Build(Names[..4], new SequenceSettings(3, 0f, 1, 1)));
        using var scope = new RandomScope(new SeededRandom(2));
        // Two people are just enough for n = 2, since the faces to memorise must all be different
        // people.
        Assert.Equal(FaceSequence.Length, FaceSequence.Build(Names[..4], new SequenceSettings(2, 0f, 1, 1)).Count);
    }

    [Fact]
    public void The_pool_holds_one_picture_per_person_about_half_of_each_and_only_second_pictures_when_listed_first()
    {
        using var scope = new RandomScope(new SeededRandom(3));
        var firsts = 0;
        for (var run = 0; run < 400; run++)
        {
            var pool = FaceSequence.Pool(Names);
            Assert.Equal(6, pool.Select(i => FaceName.PersonKey(Names[i])).Distinct().Count());
            Assert.Equal(6, pool.Count);
            firsts += pool.Count(i => Names[i].EndsWith('1'));
        }
        // 400 runs of 6 people make 2,400 picks. For independent even picks the standard error is
        // about 0.01, so the band is wide enough for chance.
        Assert.InRange(firsts / 2400f, 0.45f, 0.55f);

        // Puts each second picture ahead of the first. The pool then holds second pictures only,
        // so its even mix depends on the names listing the first picture of each person first.
        var reversed = Names.Chunk(2).SelectMany(pair => pair.Reverse()).ToArray();
        var only = FaceSequence.Pool(reversed);
        Assert.All(only, i => Assert.EndsWith("2", reversed[i]));
        Assert.Equal(6, only.Count);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_sequence_is_fifty_faces_matches_are_the_other_picture_and_runs_stay_bounded(int n)
    {
        // Twenty people of one skin tone: a lure by likeness is always found, so no lure is a match by chance.
        var names = Enumerable.Range(1, 20).SelectMany(p => new[] { $"p{p}_a_s_g_x_1", $"p{p}_a_s_g_x_2" }).ToArray();
        using var scope = new RandomScope(new SeededRandom(11 + n));
        var faces = FaceSequence.Build(names, new SequenceSettings(n, 0f, 1, 1));

        Assert.Equal(FaceSequence.Length, faces.Count);
        // The opening n faces have nothing to be compared with and must be n different people.
        Assert.Equal(n, faces.Take(n).Select(i => FaceName.PersonKey(names[i])).Distinct().Count());
        var run = 0;
        var matches = 0;
        // Starts at n, the first face that has one n places before it.
        for (var k = n; k < faces.Count; k++)
        {
            var face = names[faces[k]];
            var back = names[faces[k - n]];
            // A match must show the person's other picture, so the same picture again would not
            // count and would end the run.
            if (FaceName.SamePerson(face, back) && face != back)
            {
                Assert.Equal(FaceName.PartnerName(back), face);
                matches++;
                run++;
                Assert.True(run <= 2, $"a run of {run} matches at {k} (max 1 in a row, one more allowed)");
            }
            else run = 0;
        }
        Assert.InRange(matches, 10, 35);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Runs_of_matches_reach_one_more_than_the_limit_and_never_go_beyond(int maxSequentialCorrect)
    {
        var names = Enumerable.Range(1, 20).SelectMany(p => new[] { $"p{p}_a_s_g_x_1", $"p{p}_a_s_g_x_2" }).ToArray();
        using var scope = new RandomScope(new SeededRandom(40 + maxSequentialCorrect));
        var longest = 0;
        for (var run = 0; run < 60; run++)
        {
            // With n = 1 a match is the same person twice running, so one pass over neighbours
            // measures the runs.
            var faces = FaceSequence.Build(names, new SequenceSettings(1, 0f, 1, maxSequentialCorrect));
            var inRow = 0;
            for (var k = 1; k < faces.Count; k++)
            {
                inRow = FaceName.SamePerson(names[faces[k]], names[faces[k - 1]]) ? inRow + 1 : 0;
                longest = Math.Max(longest, inRow);
            }
        }
        // Equality checks both sides: no run goes beyond the limit plus one, and over 60 sequences
        // one does reach it. A limit of 0 still allows single matches.
        Assert.Equal(maxSequentialCorrect + 1, longest);
    }

    [Fact]
    public void A_lure_shares_as_many_attributes_as_it_can_and_is_never_the_face_before_or_the_person_n_back()
    {
        // Arguments are indices into Names, where each person's first picture is even: 0 is p1, 2
        // is p2, 4 is p3, 8 is p5 and 10 is p6. Lure changes the recent list it is given, so each
        // call passes a fresh one.
        int Lure(int before, int nBack, int similarity, List<int>? recent = null)
        {
            var pool = Enumerable.Range(0, 6).Select(p => p * 2).ToList();
            // The past is only two faces and n is 2, so the first entry is the person n back and
            // the last is the face before.
            return FaceSequence.Lure(Names, pool, [nBack, before], recent ?? [], similarity, 2);
        }
        using var scope = new RandomScope(new SeededRandom(5));
        // Lure picks at random among the people who fit, so each case is repeated to show that the
        // rule holds for more than one draw.
        for (var k = 0; k < 50; k++)
        {
            // Before p1 (a, x, s): with three shared, only p3 fits.
            Assert.Equal("p3", FaceName.PersonKey(Names[Lure(0, 10, 3)]));
            // Two shared (skin a, colour x): p2 or p3; with p3 n places back it would be a match, so p2.
            Assert.Equal("p2", FaceName.PersonKey(Names[Lure(0, 4, 2)]));
            // Three shared but p3 is n places back and p3 is the only one: falls back to two shared, then p2.
            Assert.Equal("p2", FaceName.PersonKey(Names[Lure(0, 4, 3)]));
            // One shared (skin a), with p2 and p3 recent lures: p4.
            Assert.Equal("p4", FaceName.PersonKey(Names[Lure(0, 10, 1, [2, 4])]));
        }
        // Nobody shares anything with p6 but p5's skin; with p5 n places back the search fails and any picture goes.
        var fallback = Lure(10, 8, 1);
        // The fallback may return either picture of anyone, so only the index range can be
        // checked.
        Assert.InRange(fallback, 0, 11);
    }

    [Theory]
    [InlineData(0f, 3, true)]
    [InlineData(0f, 1, true)]
    [InlineData(0f, 0, false)]
    [InlineData(1f, 3, false)]
    public void In_a_sequence_lures_look_like_the_face_before_unless_the_level_asks_for_none_or_the_switch_up_draws_them_at_random(
        float switchUpChance, int similarities, bool alike)
    {
        // Two looks of fifteen people each, apart in every compared attribute: a look-alike is always left to choose.
        var names = Enumerable.Range(1, 30)
            .SelectMany(p => p <= 15 ? new[] { $"p{p}_a_s_g_x_1", $"p{p}_a_s_g_x_2" } : [$"p{p}_b_t_g_y_1", $"p{p}_b_t_g_y_2"]).ToArray();
        // Field 1 alone tells the two looks apart. Random lures land on either look about equally
        // often, which is why the unlike cases expect a share near one half.
        using var scope = new RandomScope(new SeededRandom(60 + similarities));
        var (lures, sameLook) = (0, 0);
        var firsts = new HashSet<string>();
        for (var run = 0; run < 20; run++)
        {
            var faces = FaceSequence.Build(names, new SequenceSettings(2, switchUpChance, similarities, 2)).Select(i => names[i]).ToList();
            // Collects the opening face of each of the 20 sequences; an unshuffled pool would keep
            // giving the same few.
            firsts.Add(faces[0]);
            var recent = new List<string>();
            for (var k = 2; k < faces.Count; k++)
            {
                // A match is fixed by the face two places back, not chosen by likeness, so it says
                // nothing about lures.
                if (FaceName.SamePerson(faces[k], faces[k - 2])) continue;
                lures++;
                if (FaceName.Field(faces[k], 1) == FaceName.Field(faces[k - 1], 1)) sameLook++;
                // A lure chosen by likeness is none of the ten lures before it.
                if (alike) Assert.DoesNotContain(faces[k], recent.TakeLast(FaceSequence.RecentLures - 1));
                // Added only after the check, or the face would be found in its own list.
                recent.Add(faces[k]);
            }
        }
        Assert.True(firsts.Count > 5, "the faces to memorise come from a shuffled pool");
        if (alike) Assert.Equal(lures, sameLook);
        else Assert.InRange(sameLook / (float)lures, 0.3f, 0.7f);
    }

    [Fact]
    public void The_recent_lure_list_keeps_at_most_eleven()
    {
        using var scope = new RandomScope(new SeededRandom(9));
        // The numbers from 100 up match no picture in the pool, so they fill the list without
        // ruling anyone out.
        var recent = Enumerable.Range(100, 11).ToList();
        var pool = Enumerable.Range(0, 6).Select(p => p * 2).ToList();
        FaceSequence.Lure(Names, pool, [0, 2], recent, 0, 1);
        Assert.Equal(FaceSequence.RecentLures, recent.Count);
        // One lure joins the full eleven and the oldest entry, 100, drops out, which leaves 101 in
        // front.
        Assert.Equal(101, recent[0]);
        // Ten grow to eleven, the oldest kept.
        recent = Enumerable.Range(100, 10).ToList();
        FaceSequence.Lure(Names, pool, [0, 2], recent, 0, 1);
        Assert.Equal((FaceSequence.RecentLures, 100), (recent.Count, recent[0]));
    }

    [Fact]
    public void Judging_compares_the_face_on_screen_with_the_one_n_places_before()
    {
        // The last entry is the face on screen. Two places back is p1 in the other picture, which
        // matches because people are compared, not pictures; one place back is p2.
        string[] past = ["p1_a_s_g_x_1", "p2_a_t_g_x_2", "p1_a_s_g_x_2"];
        Assert.True(Games.DejaVu.DejaVu.IsMatch(past, 2));
        Assert.False(Games.DejaVu.DejaVu.IsMatch(past, 1));
        Assert.False(Games.DejaVu.DejaVu.IsMatch(past, 3)); // nothing that far back
    }

    /// <summary>
    /// Both 0 and # mark the place for the count, and a run such as 00 takes it once. Quoted text
    /// and a character after a backslash are copied as they are, so in the third row only # becomes
    /// 4 and both zeros stay.
    /// </summary>
    [Theory]
    [InlineData(3, "Remember these 0 faces", "Remember these 3 faces")]
    [InlineData(12, "Same person as 00 faces back?", "Same person as 12 faces back?")]
    [InlineData(4, "#. 'faces 0' \\0 back", "4. faces 0 0 back")]
    public void Counted_prompts_put_the_count_into_the_first_placeholder(int count, string pattern, string expected) =>
        Assert.Equal(expected, CountedPrompt.Format(count, pattern));

    [Fact]
    public void Shipped_prompts_use_the_singular_for_one_and_the_pattern_above()
    {
        // The expected sentences are the shipped wording itself, so changing a prompt means
        // changing it here too.
        var config = GameConfigLoader.Load<Games.DejaVu.DejaVu.Config>(Games.DejaVu.DejaVu.GameName);
        Assert.Equal("Remember this face", CountedPrompt.Get(1, config.levelStartTextSingular, config.levelStartTextPlural));
        Assert.Equal("Remember these 2 faces", CountedPrompt.Get(2, config.levelStartTextSingular, config.levelStartTextPlural));
        Assert.Equal("Same person as the face before?", CountedPrompt.Get(1, config.answerSequenceTextSingular, config.answerSequenceTextPlural));
        Assert.Equal("Same person as 3 faces back?", CountedPrompt.Get(3, config.answerSequenceTextSingular, config.answerSequenceTextPlural));
    }
}
