/*
 * Exercises the pure rules of the rolling-ball game by calling them directly, with no scene or
 * frames. A pattern is a string of digits, one per wedge, each digit an index into the palette;
 * the tests follow such strings from generation, through the pool and its candidates, to the match
 * against a rolling ball. The tray, sound and spark rules are plain functions of their arguments.
 * The tests share the palette alone, so they can run in any order; the last one also loads the
 * game's configuration and spoils it in memory to provoke the data checks.
 */
using Games.ColorRoll;
using Mindorra.Platform.Rendering;

namespace Mindorra.Tests.GamePlay;

/// <summary>The wedge patterns, the pool, matching by colour text and age, the tray's steps, the sound queue and the data checks.</summary>
public class ColorRollRulesTests
{
    private static readonly Color[] Palette = ColorRollLayout.WedgeColours;

    /// <summary>
    /// Called without texts it gives a group that is present but empty, which the pool rules tell
    /// apart from a null group.
    /// </summary>
    private static CachedCombination Group(int colours, params string[] texts) =>
        new(colours) { combinations = texts.Select(t => PatternFile.Pattern(t, Palette)).ToList() };

    [Theory]
    [InlineData("1020", "0102", true)]   // its smallest rotation
    [InlineData("0011", "0011", false)]  // looks like "01"
    [InlineData("010", "001", false)]    // the last and the first wedge touch
    [InlineData("5", "5", true)]
    [InlineData("2103", "0321", true)]
    public void A_pattern_is_kept_as_its_smallest_rotation_and_only_when_no_two_neighbours_are_alike(string text, string canonical, bool valid)
    {
        // The rotations of "1020" are 1020, 0201, 2010 and 0102, and the smallest as text is kept.
        // The form is worked out for invalid patterns too, so it says nothing about validity.
        Assert.Equal(canonical, WedgePatterns.Canonical(text));
        // Neighbours are taken round the circle: "010" fails because its last 0 meets its first. A
        // single wedge counts as valid although it has no other neighbour.
        Assert.Equal(valid, WedgePatterns.NeighboursDiffer(text));
    }

    [Theory]
    [InlineData(2, 3, new[] { 0, 0, 3 })]         // 01 02 12
    [InlineData(3, 3, new[] { 0, 0, 0, 2 })]      // 012 021: mirror images, not rotations
    [InlineData(4, 2, new[] { 0, 0, 1, 0, 0 })]   // 0101
    [InlineData(4, 3, new[] { 0, 0, 3, 3, 0 })]      // ABAB, and ABAC with any of the three doubled
    public void Groups_count_the_patterns_by_their_distinct_colours_with_group_zero_empty(int wedges, int palette, int[] counts)
    {
        // The index of a group is its number of distinct colours, so there are wedges + 1 groups
        // even when the palette is smaller: 4 wedges in 2 colours still give five, the last two
        // empty.
        var groups = WedgePatterns.Groups(wedges, palette);
        Assert.Equal(counts, groups.Select(g => g.Count));
        var all = groups.SelectMany(g => g).ToList();
        // Each pattern must already be its own smallest rotation; the pairwise loop below then
        // rules out duplicates and turned copies, across groups as well as within one.
        Assert.All(all, p => Assert.True(WedgePatterns.NeighboursDiffer(p) && WedgePatterns.Canonical(p) == p, p));
        for (var i = 0; i < all.Count; i++)
            for (var j = i + 1; j < all.Count; j++)
                Assert.False(WedgePatterns.AlikeUnderRotation(all[i], all[j]), $"{all[i]} and {all[j]}");
    }

    [Fact]
    public void The_pool_takes_group_j_plus_one_only_where_group_j_is_present_and_can_drop_inverses()
    {
        // Indexed by wedge count, so length 4 reaches up to 3 wedges; entries 0 and 1 stay null.
        var all = new CachedCombination?[]?[4];
        all[2] = [Group(0), Group(1), Group(2, "01", "23")];
        all[3] = [null, Group(1, "999"), Group(2, "011"), Group(3, "012", "101", "021")]; // group 0 missing: group 1 is not taken
        // For 2 wedges the empty groups 0 and 1 are present, so group 2 is reached. For 3 wedges
        // the null group 0 blocks "999", while group 1 lets in group 2 and group 2 lets in group
        // 3. The result runs by wedge count, then by group.
        var pool = PatternPool.Build(all, 2, 3, colors: 3);
        Assert.Equal(["01", "23", "011", "012", "101", "021"], pool.Select(p => p.Text));
        Assert.DoesNotContain(PatternPool.Build(all, 2, 2, colors: 1), p => p.Text == "01"); // colours 1: only group 1

        // The first pattern in pool order survives, so the order of the pool decides which twin
        // goes. "01" and "011" both stay although they use the same two colours, as their wedges
        // differ in number.
        var kept = PatternPool.DropInverses(pool);
        Assert.Equal(["01", "23", "011", "012"], kept.Select(p => p.Text)); // 101 holds 011's colours, 021 holds 012's

        Assert.Empty(PatternPool.Build(all, 4, 6, colors: 3)); // wedge counts past the data contribute nothing
    }

    [Fact]
    public void Candidates_lie_in_the_wedge_range_and_leave_out_every_pattern_an_answer_shows()
    {
        var pool = new[] { "01", "02", "012", "0123" }.Select(t => PatternFile.Pattern(t, Palette)).ToList();
        var taken = new ColorPattern?[] { pool[1], null, PatternFile.Pattern("01", Palette) }; // a copy of "01" is another record
        // Both ends of the wedge range count, so "0123" falls out at 4 wedges. "02" goes because
        // the answer holds the pool's own object; the copy of "01" excludes nothing, so answers
        // must keep the objects they got from the pool.
        Assert.Equal(["01", "012"], PatternPool.Candidates(pool, 2, 3, taken).Select(p => p.Text));
        Assert.Empty(PatternPool.Candidates(pool, 5, 6, []));
    }

    /// <summary>
    /// The age limit is strict, and 0.25 is exact as a float, so that row tests the very boundary.
    /// "1310" is "0131" turned by one wedge and is still refused. Two empty texts are equal yet do
    /// not match.
    /// </summary>
    [Theory]
    [InlineData("0131", "0131", 0.30f, true)]
    [InlineData("0131", "0131", 0.25f, false)] // not older than a quarter second
    [InlineData("0131", "0131", 0.10f, false)]
    [InlineData("0131", "1310", 3.00f, false)] // the colour text, not the look, decides
    [InlineData("", "", 1.00f, false)]
    public void A_tap_matches_a_ball_of_the_same_colour_text_rolling_for_more_than_a_quarter_second(string answer, string rolling, float age, bool matches) =>
        Assert.Equal(matches, Matching.Matches(answer, rolling, age));

    [Fact]
    public void One_tap_matches_every_lane_showing_its_pattern()
    {
        var lanes = new List<(string, float)> { ("012", 2f), ("013", 2f), ("012", 0.1f), ("012", 5f) };
        // The result holds lane indices in lane order; lane 2 shows the right text but at 0.1 s is
        // still too young.
        Assert.Equal([0, 3], Matching.Matches("012", lanes));
    }

    /// <summary>
    /// Movement is tested first: 3 of 5 answers would call for Add, but a moving ball gives None.
    /// Otherwise fewer answers than the level wants adds one and more removes one. At the exact
    /// number a marked answer is needed for Replace; three hidden ones alone do not bring it about.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 5, 2, 0, TrayChange.None)]   // a ball moves
    [InlineData(false, 3, 5, 0, 0, TrayChange.Add)]
    [InlineData(false, 6, 5, 2, 1, TrayChange.Remove)]
    [InlineData(false, 6, 5, 0, 0, TrayChange.None)]  // every answer rolls: none may leave
    [InlineData(false, 5, 5, 3, 1, TrayChange.Replace)]
    [InlineData(false, 5, 5, 3, 0, TrayChange.None)]  // the marked answers all roll
    public void The_tray_changes_once_a_frame_toward_the_level_and_never_takes_a_rolling_pattern(bool moving, int active, int shapes, int hidden, int marked, TrayChange change) =>
        Assert.Equal(change, TrayStep.Next(moving, active, shapes, hidden, marked));

    [Theory]
    [InlineData(1, 6, "chord 0")]
    [InlineData(3, 6, "short 0, short 1, chord 2")]
    [InlineData(5, 3, "short 0, short 1, short 2, short 3, chord 2")] // the chord index stops at the last chord
    public void The_sound_queue_climbs_the_short_clips_and_ends_on_a_chord(int queued, int chords, string expected)
    {
        // Step i plays short clip i, except the last, which plays the chord numbered queued - 1,
        // limited to chords - 1: five queued with three chords would ask for chord 4 and gets
        // chord 2.
        var steps = Enumerable.Range(0, queued).Select(i => SoundQueuePlan.At(i, queued, chords)).Select(s => (s.Chord ? "chord " : "short ") + s.Clip);
        Assert.Equal(expected, string.Join(", ", steps));
        // Queueing adds one, 2 to 3, but stops at shortClips - 1, so with six short clips 5 stays
        // 5.
        Assert.Equal(5, SoundQueuePlan.Queue(5, shortClips: 6)); // kept below the number of short clips
        Assert.Equal(3, SoundQueuePlan.Queue(2, shortClips: 6));
    }

    [Fact]
    public void A_spark_lasts_its_frames_over_its_frame_rate() =>
        Assert.Equal(0.3f, ColorRollExplosion.SparkSeconds(6, 20f), 4);

    [Fact]
    public void The_loader_refuses_digits_past_the_palette_and_wedge_counts_without_groups()
    {
        // Seven colours allow digits 0 to 6, so "07" is refused. Wedge count 3 is listed with an
        // empty group list, which counts as having none.
        var data = PatternFile.Parse("""{"palette":3,"wedgeCounts":[{"wedges":2,"groups":[[],[],["01","07"]]},{"wedges":3,"groups":[]},{"wedges":4,"groups":[[],["0121"]]}]}""");
        var problems = PatternFile.Problems(data, colours: 7).ToList();
        Assert.Equal(2, problems.Count);
        Assert.Contains("colour '7'", problems[0]);
        Assert.Contains("wedge count 3: no groups", problems[1]);

        var config = GameConfigLoader.Load<ColorRoll.Config>(ColorRoll.GameName);
        var patterns = PatternFile.ToWedgePatterns(data, Palette);
        // Each edit breaks one rule: nine answers exceed the seven answer balls, and at the lowest
        // level the minimum of 3 wedges passes the maximum of 2.
        config.highestDifficulty.shapes = 9;
        config.lowestDifficulty.minWedges = 3;
        var bad = ConfigCheck.Problems(config, answerBalls: 7, patterns).ToList();
        Assert.Contains(bad, p => p.StartsWith("level 20: 9 answers", StringComparison.Ordinal));
        Assert.Contains(bad, p => p.StartsWith("level 0: minWedges 3 above maxWedges 2", StringComparison.Ordinal));
        Assert.Contains(bad, p => p == "wedge count 3: no pattern groups");
        // Wedge count 5 is absent from the data, while 3 is there with no groups; both are
        // reported in the same words.
        Assert.Contains(bad, p => p == "wedge count 5: no pattern groups");
    }
}
