/*
 * Checks the data the face game ships with: the settings of each level, the prompt texts and the
 * names of the face pictures. The names carry the person, the attributes and the picture number,
 * so the tests read them through FaceName and FaceSequence as strings.
 */
using Games.DejaVu;
using Mindorra.Platform.Kit;
using Mindorra.Tests.GameKit;
using Game = Games.DejaVu.DejaVu;

namespace Mindorra.Tests.GamePlay;

public class DejaVuDataTests
{
    [Fact]
    public void Every_level_runs_on_the_clock_with_n_from_one_to_three_and_lures_growing_more_alike()
    {
        var config = GameConfigLoader.Load<Game.Config>(Game.GameName);
        var levels = GameDataKit.EachLevel(config, (_, d) =>
        {
            Assert.True(d.levelTime > 0 && d.numRounds == 0, "the game runs against the clock");
            Assert.InRange(d.previousMatchingImages, 1, 3);
            Assert.InRange(d.similarities, 0, 3);
            Assert.InRange(d.switchUpChance, 0f, 1f);
            Assert.True(d.maxSequentialCorrect >= 1 && d.stimulusUpTime >= 0.8f && d.blankTime > 0f);
            Assert.True(d.score.correct > 0 && d.score.levelUp > 0 && d.score.levelDown > 0);
        });
        var ns = levels.Select(d => d.previousMatchingImages).ToList();
        Assert.Equal((1, 3), (ns[0], ns[^1]));
        // Equal to its own sorted copy, so n never falls as the level rises, while repeats are
        // allowed.
        Assert.Equal(ns.Order(), ns);
        Assert.True(levels[0].switchUpChance > levels[^1].switchUpChance && levels[0].similarities < levels[^1].similarities);
        // A key that comes back unchanged would mean that no text was found for it.
        foreach (var key in new[] { config.levelStartTextSingular, config.levelStartTextPlural, config.answerSequenceTextSingular, config.answerSequenceTextPlural })
            Assert.NotEqual(key, KitLocalization.Get(key));
    }

    [Fact]
    public void The_face_set_has_two_pictures_per_person_first_one_first_and_people_alike_in_every_attribute()
    {
        var names = FaceBundle.Load().Names;

        Assert.All(names, n => Assert.True(FaceName.IsValid(n), n));
        // Pairing by position works only while a person's two pictures stand next to each other,
        // which the partner check below confirms.
        var people = names.Chunk(2).ToList();
        Assert.Equal(60, people.Count);
        Assert.All(people, pair =>
        {
            Assert.Equal(FaceName.PartnerName(pair[0]), pair[1]);
            Assert.EndsWith("_1", pair[0]);
        });
        // Enough people that a lure search never runs dry: the recent lures, the face before and the person n back.
        Assert.True(people.Count > FaceSequence.RecentLures + 2);
        // Most people have someone sharing all three compared attributes, so the hardest lures exist.
        var firsts = people.Select(p => p[0]).ToList();
        // Everyone shares all three attributes with themselves, so the same person is ruled out by
        // key before the attributes are compared.
        var withTwin = firsts.Count(a => firsts.Any(b => FaceName.PersonKey(a) != FaceName.PersonKey(b) && FaceSequence.SharesAttributes(a, b, 3)));
        Assert.True(withTwin >= 40, $"{withTwin} of 60 people have a look-alike in all three attributes");
    }
}
