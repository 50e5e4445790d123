/*
 * Checks the picture puzzle data: that the shipped files load completely, that their zones can be
 * played, and that broken entries are dropped. The first two tests use PuzzleCatalogue.Load, one
 * comparing its records with the raw JSON and the other measuring zones against the pictures. The
 * last two pass altered text to PuzzleCatalogue.Parse and look for the reason in the host's log. A
 * location is kept or dropped as a whole, so a single bad riddle removes all eight.
 */
using Mindorra.Data;
using Mindorra.Data.PuzzlesData;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Json;
using Mindorra.Platform.Testing;

namespace Mindorra.Tests.Shell.Puzzles;

public class PuzzleCatalogueTests
{
    [Fact]
    public void The_app_holds_the_six_locations_of_the_servers_file_with_its_ids_and_texts()
    {
        using var host = TestHost.Start();
        var locations = PuzzleCatalogue.Load().Locations;
        // Parses the same file a second time without the catalogue's own code, to have something
        // independent to compare with.
        var served = JsonNode.Parse(AssetStore.ReadText(PuzzleCatalogue.CataloguePath))!["locations"].Children;
        // Ids are compared in order and first, because Zip below stops at the shorter list and
        // would pass over a missing location.
        Assert.Equal(served.Select(l => l["locationId"].AsInt), locations.Select(l => l.locationId));
        Assert.DoesNotContain(host.Logged, l => l.Message.Contains("Picture puzzles"));
        foreach (var (location, entry) in locations.Zip(served))
        {
            Assert.Equal(entry["name"].AsString, location.name);
            for (int i = 0; i < 8; i++)
            {
                var riddle = entry["riddles"][i];
                var record = location.riddles[i];
                Assert.Equal(riddle["id"].AsString, record.dbId);
                Assert.Equal(riddle["type"].AsInt, (int)record.Type);
                // The record's class decides which fields are compared; its Type number has been
                // checked just above.
                switch (record)
                {
                    case TextRiddleData t:
                        Assert.Equal(riddle["question"].AsString, t.Question);
                        Assert.Equal(riddle["hint"].AsString, t.Hint);
                        break;
                    case HiddenObjectsData o:
                        Assert.Equal(riddle["objects"].Children.Select(n => n.AsString), o.objects.Select(x => x.Name));
                        // The object the server's hint names keeps that hint as it stands.
                        Assert.Contains(o.objects, x => x.Hint == riddle["hint"].AsString && riddle["hint"].AsString.Contains(x.Name!));
                        // A loaded object must have a picture that exists among the assets, since
                        // its name alone cannot be drawn.
                        Assert.All(o.objects, x => Assert.True(AssetStore.Exists(x.Picture!), x.Picture));
                        break;
                    case HiddenWordsData w:
                        Assert.Equal(riddle["words"].Children.Select(n => n.AsString), w.words.Select(x => x.Question));
                        break;
                }
            }
        }
    }

    [Fact]
    public void Every_zone_lies_inside_its_picture_and_no_two_items_of_a_riddle_share_a_zone()
    {
        using var host = TestHost.Start();
        var locations = PuzzleCatalogue.Load().Locations;
        Assert.Equal(6, locations.Length);
        // Fixed totals over the six locations catch items lost in loading, which the zone checks
        // below could not notice.
        Assert.Equal(18, locations.Sum(l => l.riddles.OfType<TextRiddleData>().Count()));
        Assert.Equal(54, locations.Sum(l => l.riddles.OfType<HiddenObjectsData>().Sum(r => r.objects.Count)));
        Assert.Equal(36, locations.Sum(l => l.riddles.OfType<HiddenWordsData>().Sum(r => r.words.Count)));
        foreach (var location in locations)
        {
            // Zones are in picture pixels, so their limits come from the size of the location's
            // own picture.
            var (w, h) = AssetStore.PictureSize(location.locationImage!);
            foreach (var riddle in location.riddles)
            {
                // Includes the additional answer zones, which must stay inside the picture too.
                var zones = PuzzleRig.AllZones(riddle).ToList();
                // A zone may touch the right or bottom edge but not cross it, and must have a
                // positive width and height.
                Assert.All(zones, z => Assert.True(z.x >= 0 && z.y >= 0 && z.width > 0 && z.height > 0 && z.x + z.width <= w && z.y + z.height <= h,
                    $"{riddle.dbId}: zone ({z.x}, {z.y}, {z.width}, {z.height}) leaves the {w} × {h} picture"));
                // An item's centre finds that item alone, so tapping one never gives away another.
                var items = riddle switch
                {
                    HiddenObjectsData o => o.objects.Select(x => x.AnswerZone).ToList(),
                    HiddenWordsData ws => ws.words.Select(x => x.AnswerZone).ToList(),
                    _ => [],
                };
                // The centre of a zone must lie in that zone and in no other item's main zone;
                // edges may overlap. Text riddles give an empty list and are passed over.
                foreach (var zone in items)
                    Assert.Single(items, other => other.Contains(PuzzleRig.Centre(zone).X, PuzzleRig.Centre(zone).Y));
            }
        }
    }

    /// <summary>
    /// The first location has no riddles instead of eight, the second has an id without a drawing,
    /// and the third text is not JSON at all. Parse must return an empty list for all three and not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("{\"locations\":[{\"locationId\":1,\"riddles\":[]}]}", "0 riddles")]
    [InlineData("{\"locations\":[{\"locationId\":9,\"riddles\":[]}]}", "no drawing")]
    [InlineData("not json", "no \"locations\" list")]
    public void A_location_that_is_not_whole_is_left_out_with_its_reason(string catalogue, string reason)
    {
        using var host = TestHost.Start();
        var answers = AssetStore.ReadText(PuzzleCatalogue.AnswersPath);
        // The shipped answers are used unchanged, so the catalogue text alone causes the
        // rejection.
        Assert.Empty(PuzzleCatalogue.Parse(catalogue, answers, AssetStore.Exists).Locations);
        Assert.Contains(host.Logged, l => l.Message.Contains(reason));
    }

    [Fact]
    public void A_riddle_of_unknown_type_or_an_undrawn_object_leaves_its_location_out()
    {
        using var host = TestHost.Start();
        var answers = AssetStore.ReadText(PuzzleCatalogue.AnswersPath);
        var served = AssetStore.ReadText(PuzzleCatalogue.CataloguePath);
        // Replace needs the exact spelling and spacing of the shipped file. If that changes, the
        // text stays as it was, location 1 loads and the test fails.
        var unknown = served.Replace("\"id\": \"location-1-riddle-1\", \"type\": 1", "\"id\": \"location-1-riddle-1\", \"type\": 7");
        // Swaps one object of location 1 for a name that has no drawing; the rest of the riddle
        // stays valid.
        var undrawn = served.Replace("\"objects\": [\"anchor\",", "\"objects\": [\"piano\",");
        Assert.DoesNotContain(PuzzleCatalogue.Parse(unknown, answers, AssetStore.Exists).Locations, l => l.locationId == 1);
        Assert.DoesNotContain(PuzzleCatalogue.Parse(undrawn, answers, AssetStore.Exists).Locations, l => l.locationId == 1);
        // Dropping location 1 must leave the other five of the six untouched.
        Assert.Equal(5, PuzzleCatalogue.Parse(undrawn, answers, AssetStore.Exists).Locations.Length);
        Assert.Contains(host.Logged, l => l.Message.Contains("unknown riddle type 7"));
        Assert.Contains(host.Logged, l => l.Message.Contains("object 'piano' is not drawn"));
    }
}
