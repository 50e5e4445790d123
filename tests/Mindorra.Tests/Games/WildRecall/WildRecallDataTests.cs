/*
 * Checks the n-back animal game's levels and pictures as data, without starting its scene. The
 * level tests load the config and run the game's own CheckLevels: one then inspects every level's
 * values, the other lowers n to see the check refuse it. The picture test reads the parts of each
 * picture and groups them by animal, type and background, to show that families and places are
 * shared widely enough for look-alikes.
 */
using Games.WildRecall;
using Mindorra.GameSetup;
using Mindorra.Tests.GameKit;
using Game = Games.WildRecall.WildRecall;

namespace Mindorra.Tests.GamePlay;

public class WildRecallDataTests
{
    [Fact]
    public void Every_level_runs_ninety_seconds_with_n_from_one_to_three_and_draws_turning_from_free_to_look_alikes()
    {
        var config = GameConfigLoader.Load<Game.Config>(Game.GameName);
        Game.CheckLevels(config);
        var levels = GameDataKit.EachLevel(config, (_, d) =>
        {
            Assert.True(d.levelTime == 90f && d.numRounds == 0, "the game runs 90 seconds on the clock");
            Assert.InRange(d.nBackValue, 1, 3);
            Assert.True(d.similarBackgroundWeight >= 0 && d.similarFamilyWeight >= 0 && d.uniqueWeight >= 0);
            // A draw by weight needs at least one weight above 0, or there would be no rule to
            // pick.
            Assert.True(d.similarBackgroundWeight + d.similarFamilyWeight + d.uniqueWeight > 0, "some rule is drawn");
            Assert.InRange(d.transitionTime, 0.4f, 0.6f);
            Assert.InRange(d.stimulusUpTime, 0.9f, 1.5f);
            Assert.True(d.score.correct > 0 && d.score.levelUp > 0 && d.score.levelDown > 0);
        });
        var ns = levels.Select(d => d.nBackValue).ToList();
        Assert.Equal((1, 3), (ns[0], ns[^1]));
        // Equal to its own sorted copy, the list proves that n never falls as the level rises.
        Assert.Equal(ns.Order(), ns);
        var (first, last) = (levels[0], levels[^1]);
        Assert.True(first.uniqueWeight > first.similarBackgroundWeight + first.similarFamilyWeight, "level 0 draws mostly freely");
        // Each look-alike weight must beat the free one by itself here, while level 0 compares the
        // free weight with their sum.
        Assert.True(last.similarBackgroundWeight > last.uniqueWeight && last.similarFamilyWeight > last.uniqueWeight, "the top draws mostly look-alikes");
        Assert.Equal((0.6f, 0.4f, 1.5f, 0.9f), (first.transitionTime, last.transitionTime, first.stimulusUpTime, last.stimulusUpTime));
    }

    [Fact]
    public void A_level_below_one_back_is_refused_naming_it()
    {
        var config = GameConfigLoader.Load<Game.Config>(Game.GameName);
        // Level 0 takes its n from the lowest difficulty, so it is the first level to fail.
        config.lowestDifficulty.nBackValue = 0;
        var refused = Assert.Throws<InvalidDataException>(() => Game.CheckLevels(config));
        Assert.StartsWith("level 0: nBackValue is 0", refused.Message);
    }

    [Fact]
    public void The_set_holds_three_pictures_of_each_of_many_animals_in_shared_families_and_places()
    {
        var (pictures, set) = AnimalBundle.Load();
        var parts = Enumerable.Range(0, set.Count).Select(i => set[i]).ToList();
        var animals = parts.GroupBy(p => p.Key).ToList();
        Assert.True(animals.Count >= 16, $"{animals.Count} animals");
        Assert.All(animals, a => Assert.True(a.Count() == 3, $"{a.Key}: {a.Count()} pictures"));
        // An animal keeps its type; its pictures differ by pose or place.
        Assert.All(animals, a => Assert.Single(a.Select(p => p.Type).Distinct()));
        Assert.All(animals, a => Assert.True(a.Select(p => p.Background).Distinct().Count() >= 2, $"{a.Key} is shown in one place only"));

        // Animals are grouped here, not pictures, so an animal with three pictures counts once
        // towards its type.
        var types = animals.Where(a => a.First().HasType).GroupBy(a => a.First().Type).ToList();
        Assert.InRange(types.Count, 4, 5);
        Assert.All(types, t => Assert.True(t.Count() >= 3, $"type {t.Key}: {t.Count()} animals"));
        var places = parts.Where(p => p.HasBackground).GroupBy(p => p.Background).ToList();
        Assert.InRange(places.Count, 4, 5);
        // These groups hold pictures, so the keys must be made distinct before animals are
        // counted.
        Assert.All(places, b => Assert.True(b.Select(p => p.Key).Distinct().Count() >= 4, $"background {b.Key}: fewer than 4 animals"));
        // A few pictures without a type or a background are expected, but no more than 12.
        Assert.InRange(parts.Count(p => !p.HasType || !p.HasBackground), 1, 12);
        Assert.Equal(set.Count, pictures.Count);
    }
}
