/*
 * Checks the settings and pictures the game loads, without starting a scene. The first test walks
 * the levels from easiest to hardest, holds each to fixed ranges and then compares neighbours. The
 * second looks up the pictures in the asset store. Both lean on the same count of faces, which
 * caps the grid size.
 */
using Games.FaceAce;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;
using Xunit.Abstractions;
using static Games.FaceAce.FaceAce;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data: a curve by rounds from a 3 × 2 grid and two faces to a 5 × 4 grid and eight, and every face there.</summary>
public class FaceAceDataTests(ITestOutputHelper output)
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(FaceAce.GameName);

    [Fact]
    public void Every_level_is_playable_by_rounds_and_the_curve_climbs_from_six_faces_and_two_to_twenty_and_eight()
    {
        var faces = FaceAceScene.CountFaces();
        var levels = GameDataKit.EachLevel(Config, (level, d) =>
        {
            Assert.True(d.levelTime == 0 && d.numRounds is >= 6 and <= 10, $"{d.numRounds} rounds, {d.levelTime} s");
            Assert.InRange(d.gridSize.width, 3, 5);
            // A round's grid faces are distinct, so its area may not exceed the number of faces
            // counted.
            Assert.InRange(d.gridSize.area, 6, faces);
            Assert.InRange(d.sequenceLength, 2, 8);
            Assert.InRange(d.stimulusUpTime, 0.5f, 1.2f);
            Assert.True(d.score.correct > 0 && d.score.incorrect < 0, $"points {d.score.correct} / {d.score.incorrect}");
            // A clean round raises the level; one wrong tap at the easy end brings it down.
            Assert.Equal(d.sequenceLength, d.score.levelUp);
            Assert.InRange(d.score.levelDown, 1, 2);
        });
        foreach (var (d, i) in levels.Select((d, i) => (d, i)))
            output.WriteLine($"level {i}: {d.gridSize.width} × {d.gridSize.height}, {d.sequenceLength} faces, {d.stimulusUpTime:0.00} s each, +{d.score.correct}/{d.score.incorrect}");
        var (easy, hard) = (levels[0], levels[^1]);
        Assert.Equal((3, 2, 2, 1.2f), (easy.gridSize.width, easy.gridSize.height, easy.sequenceLength, easy.stimulusUpTime));
        Assert.Equal((5, 4, 8, 0.5f), (hard.gridSize.width, hard.gridSize.height, hard.sequenceLength, hard.stimulusUpTime));
        // Neighbours may be equal, because whole-number sizes cannot change at every step. What
        // fails is a smaller grid, a shorter sequence or a longer showing time than one level
        // earlier.
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].gridSize.area >= levels[i - 1].gridSize.area && levels[i].sequenceLength >= levels[i - 1].sequenceLength
                        && levels[i].stimulusUpTime <= levels[i - 1].stimulusUpTime, $"level {i} is easier than {i - 1}");
        Assert.True(Config.correctAnswerHoldTime > 0 && Config.incorrectAnswerHoldTime > 0);
    }

    [Fact]
    public void Thirty_faces_or_more_each_with_its_marked_picture_and_the_slot_pictures_are_there()
    {
        var faces = FaceAceScene.CountFaces();
        Assert.True(faces >= 30, $"{faces} faces");
        // Faces are numbered from 0, so the count itself is the first number past the end: with 30
        // faces the last is 29 and this looks for 30. A marked picture found there would mean the
        // count had stopped short of a face.
        Assert.False(AssetStore.Exists($"{FaceAceLayout.FaceAtlas}/{FaceNames.Face(FaceAceLayout.FacePrefix, faces)}.svg"), "a face without its marked picture");
        var pictures = new[] { FaceNames.Question, FaceNames.RightMark, FaceNames.WrongMark }.Select(p => $"{FaceAceLayout.FaceAtlas}/{p}.svg")
            .Concat(new[] { "tile_frame", "slot", "background", "icon", "science" }.Select(p => $"{FaceAceLayout.SpriteAtlas}/{p}.svg"));
        Assert.All(pictures, p => Assert.True(AssetStore.Exists(p), "no picture " + p));
    }
}
