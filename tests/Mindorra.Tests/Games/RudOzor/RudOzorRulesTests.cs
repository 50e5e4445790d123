using Games.RudOzor;
using Mindorra.Platform.Maths;

namespace Mindorra.Tests.GamePlay;

/// <summary>The wanted-type bookkeeping: which type flips, when a flip waits for the belts to empty, and the bag draw.</summary>
public class RudOzorRulesTests
{
    /// <summary>Six types; <paramref name="wanted"/> and <paramref name="counts"/> as given, typeCount the number wanted.</summary>
    private static BagTypes Hall(string wanted, params int[] counts)
    {
        var types = new BagTypes(6);
        for (var i = 0; i < 6; i++)
        {
            types.bagActive[i] = wanted[i] == 'W';
            types.bagCount[i] = i < counts.Length ? counts[i] : 0;
        }
        types.typeCount = wanted.Count(c => c == 'W');
        return types;
    }

    public static TheoryData<string, string, int[], bool, int, bool> Flips => new()
    {
        // because, wanted (W) per type, bags out per type, switching on?, type chosen, flips at once?
        { "the unwanted type with no bags flips at once", "W.....", [0, 2, 0, 1, 0, 0], true, 2, true },
        { "the fewest bags win; a tie goes to the lowest type", "W.....", [0, 2, 1, 1, 3, 4], true, 2, false },
        { "switching off picks among the wanted types", ".W.W.W", [0, 3, 0, 1, 0, 2], false, 3, false },
        { "a wanted type with no bags out goes at once", "WW....", [0, 0], false, 0, true },
        { "a count of 100 or more is never chosen", "W.....", [0, 100, 100, 100, 100, 100], true, -1, false },
    };

    [Theory]
    [MemberData(nameof(Flips))]
    public void A_flip_chooses_the_type_with_the_fewest_bags_and_waits_while_its_bags_ride(string because, string wanted, int[] counts, bool on, int chosen, bool atOnce)
    {
        var types = Hall(wanted, counts);
        var before = types.typeCount;
        var flipped = on ? types.ActivateBag() : types.DeactivateBag();

        Assert.True(flipped == chosen >= 0, because);
        for (var i = 0; i < 6; i++)
        {
            var expectWanted = wanted[i] == 'W' ^ (i == chosen && atOnce);
            Assert.True(expectWanted == types.bagActive[i], $"{because}: type {i} wanted {types.bagActive[i]}");
            Assert.True((i == chosen && !atOnce) == types.bagInTransition[i], $"{because}: type {i} in transition {types.bagInTransition[i]}");
        }
        Assert.Equal(chosen < 0 ? before : before + (on ? 1 : -1), types.typeCount);
    }

    [Fact]
    public void A_type_in_transition_keeps_its_meaning_gets_no_bags_and_flips_once_its_last_bag_has_left()
    {
        var types = Hall("W.....", 2, 0, 0, 0, 0, 0);
        Assert.True(types.DeactivateBag());
        Assert.True(types.bagActive[0] && types.bagInTransition[0]);
        Assert.False(types.DeactivateBag()); // no second flip of the same type: the count stays true to what will be wanted
        Assert.Equal(0, types.typeCount);

        Rand.Seed(3);
        Assert.DoesNotContain(0, Enumerable.Range(0, 500).Select(_ => types.DrawType(50)));
        types.RemoveBag(0);
        Assert.False(types.CompleteTransitions());
        types.RemoveBag(0);
        Assert.True(types.CompleteTransitions());
        Assert.False(types.bagActive[0] || types.bagInTransition[0]);
    }

    [Theory]
    [InlineData(0, "W.W...", false)]
    [InlineData(100, "W.W...", true)]
    [InlineData(100, "..W..W", true)]
    [InlineData(0, "WWWWW.", false)]
    public void Every_bag_drawn_over_many_seeds_is_of_the_kind_the_chance_asks_and_never_of_a_type_in_transition(int chance, string wanted, bool ofWantedKind)
    {
        for (var seed = 0; seed < 40; seed++)
        {
            Rand.Seed(seed);
            var types = Hall(wanted, 1, 1, 0, 0, 0, 0);
            types.bagInTransition[1] = true;
            for (var n = 0; n < 50; n++)
            {
                var type = types.DrawType(chance);
                Assert.InRange(type, 0, 5);
                Assert.Equal(ofWantedKind, types.bagActive[type]);
                Assert.False(types.bagInTransition[type], $"seed {seed}: type {type} is in transition");
            }
        }
    }

    [Fact]
    public void With_no_free_type_of_the_kind_asked_the_other_kind_serves_and_with_none_at_all_no_bag_is_made()
    {
        Rand.Seed(1);
        var types = Hall("W.....", 1);
        types.bagInTransition[0] = true;
        Assert.All(Enumerable.Range(0, 50).Select(_ => types.DrawType(100)), t => Assert.InRange(t, 1, 5));
        for (var i = 1; i < 6; i++) types.bagInTransition[i] = true;
        Assert.Equal(-1, types.DrawType(50));
    }

    [Theory]
    [InlineData("......", 1, 1)]
    [InlineData("W.....", 3, 3)]
    [InlineData("WWW...", 1, 1)]
    [InlineData("WWWWWW", 7, 6)] // no type left to switch on: the loop stops
    public void Configuring_brings_the_count_of_wanted_types_to_the_level_s(string wanted, int asked, int reached)
    {
        var types = Hall(wanted);
        types.Configure(asked);
        Assert.Equal(reached, types.typeCount);
        Assert.Equal(reached, types.bagActive.Count(a => a));
    }

    [Fact]
    public void Configuring_at_the_same_size_switches_one_type_in_and_one_out_which_may_be_the_same_one()
    {
        var empty = Hall("W.....");
        empty.Configure(1);
        // With no bags out, type 1 comes in and type 0, the lowest of the two, goes: the wanted type changes.
        Assert.Equal([false, true, false, false, false, false], empty.bagActive);

        var riding = Hall("W.....", 1);
        riding.Configure(1);
        // Type 0 has a bag out, so type 1, just switched on, is the one with the fewest and goes again: nothing changes.
        Assert.Equal([true, false, false, false, false, false], riding.bagActive);
        Assert.DoesNotContain(true, riding.bagInTransition);

        var busy = Hall("W.....", 0, 2, 0, 0, 0, 0);
        busy.bagCount[2] = busy.bagCount[3] = busy.bagCount[4] = busy.bagCount[5] = 2;
        busy.Configure(1);
        // Every unwanted type has bags out: type 1 waits to come in, and type 0, with none, goes at once.
        Assert.False(busy.bagActive[0]);
        Assert.True(busy.bagInTransition[1]);
        Assert.Equal(1, busy.typeCount);
    }
}
