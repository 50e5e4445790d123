/*
 * Checks the shipped data of the game: level settings, belt path files, pictures, texts and
 * sounds. The level and path tests compare the files with the limits in `RudOzorLayout`, so a
 * change to the layout can fail them without any data file changing. One test instead feeds
 * `Conveyor.PathFrom` damaged bytes and expects an error that names the file.
 */
using System.Numerics;
using Games.RudOzor;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Kit;
using Mindorra.Tests.GameKit;
using static Games.RudOzor.RudOzorLayout;

namespace Mindorra.Tests.GamePlay;

public class RudOzorDataTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(RudOzor.GameName);

    [Fact]
    public void Every_level_runs_from_one_slow_belt_to_three_fast_ones_with_a_handler_at_every_belt_in_use_and_an_idle_player_sinking()
    {
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            Assert.Empty(RudOzorData.LevelProblems(d, BagTypeCount, Belts, HandlerBelts.Length));
            Assert.Equal(60f, d.levelTime);
            var served = HandlerBelts.Take(d.numHandlers).ToHashSet();
            // The first `numHandlers` entries of `HandlerBelts` must cover exactly belts 0 to
            // `numConveyors - 1`: a belt without a handler fails, and so does a handler at an
            // unused belt.
            Assert.True(served.SetEquals(Enumerable.Range(0, d.numConveyors)), $"handlers stand at belts {string.Join(",", served)} of {d.numConveyors} in use");
            Assert.True(d.chanceForNeededBag >= 50, "unwanted bags outnumber wanted ones");
            Assert.True(d.score.levelDown < d.score.levelUp, "an idle player would not sink");
            Assert.True(d.score.correct > 0 && d.score.incorrect < 0 && d.score.miss < 0);
        });
        var (easy, hard) = (levels[0], levels[^1]);
        Assert.Equal((1, 2, 1, 14, 3), (easy.numConveyors, easy.numHandlers, easy.numBagTypes, easy.conveyorSpeed, easy.bagDensity));
        Assert.Equal((3, 6, 3, 7, 6), (hard.numConveyors, hard.numHandlers, hard.numBagTypes, hard.conveyorSpeed, hard.bagDensity));
        Assert.True(easy.handlerScale > hard.handlerScale);
        for (var i = 1; i < levels.Count; i++)
        {
            // A smaller `conveyorSpeed` means a faster belt, so the value may only stay or fall
            // from level to level, here from 14 to 7.
            Assert.True(levels[i].conveyorSpeed <= levels[i - 1].conveyorSpeed, $"level {i} is slower than level {i - 1}");
            Assert.True(levels[i].numConveyors >= levels[i - 1].numConveyors, $"level {i} has fewer belts than level {i - 1}");
        }
        Assert.True(Config.dynamicDifficultyChange);
    }

    [Fact]
    public void Every_belt_path_has_five_points_or_more_on_the_field_below_the_key_board_running_left_to_right()
    {
        for (var belt = 0; belt < Belts; belt++)
        {
            var bytes = AssetStore.ReadBytes(PathFile(belt));
            // A point takes 12 bytes, three four-byte floats, so any remainder means a cut or
            // damaged file.
            Assert.Equal(0, bytes.Length % 12);
            var points = PointFile.Read(bytes);
            Assert.True(points.Length >= 5, $"belt {belt + 1} has {points.Length} points");
            Assert.All(points, p => Assert.True(MathF.Abs(p.X) <= 270f && p.Y >= -480f && p.Y <= KeyBoardY - KeyBoardSize.Y, $"belt {belt + 1}: {p} is off the field"));
            // For a direction of length one, X is the cosine of the slope, and 0.5 is the cosine
            // of 60 degrees. The 101 samples include both ends of the belt.
            var path = Conveyor.PathFrom(bytes, PathFile(belt));
            // The bags stay upright enough to be told apart: the belts never turn back or steeper than 60 degrees.
            Assert.All(Enumerable.Range(0, 101), i => Assert.True(path.DirectionAt(i / 100f).X > 0.5f, $"belt {belt + 1} turns steeply at {i}%"));
        }
    }

    [Fact]
    public void A_path_file_under_two_points_or_of_a_broken_length_is_refused_with_its_name()
    {
        var two = PointFile.Write([Vector3.Zero, Vector3.UnitX]);
        Assert.Equal(2, Conveyor.PathFrom(two, "ok").Points.Count);
        // Two points make 24 bytes. The first 12 are one whole point, too few for a path; the
        // first 20 end in the middle of the second point.
        Assert.Contains("bad.path", Assert.Throws<InvalidDataException>(() => Conveyor.PathFrom(two[..12], "bad.path")).Message);
        Assert.Contains("bad.path", Assert.Throws<InvalidDataException>(() => Conveyor.PathFrom(two[..20], "bad.path")).Message);
    }

    [Fact]
    public void Every_picture_and_text_the_hall_shows_is_there()
    {
        // Handler pictures are numbered from 1, so the range starts there and not at 0 as for the
        // bags.
        var pictures = Enumerable.Range(0, BagTypeCount).Select(Bag.PictureOf)
            .Concat(Enumerable.Range(1, HandlerBelts.Length).SelectMany(i => new[] { "Person_0" + i, "PersonGrab_0" + i }))
            .Concat(["belt", "tread", "hatch_start", "hatch_end", "grab_circle", "key_board", "hall", "icon", "science"]);
        Assert.All(pictures, p => Assert.True(AssetStore.Exists(Picture(p)), p));
        Assert.True(KitLocalization.Exists("RudOzor_Wanted"));
        Assert.Equal(BagTypeCount, RudOzorSounds.Collected().Length);
    }
}
