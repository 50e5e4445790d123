/*
 * Checks the cube game's shipped data without loading its scene. Levels are worked out through the
 * configuration's own Interpolate, held to limits, and compared from first to last. The second
 * test ties the number of pictures the rules expect to the layout's face names and to the files on
 * disk.
 */
using Games.VizuZudu;
using Mindorra.Platform.Assets;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data: timed rounds from slow single-axis spins with two tries to fast three-axis spins with one, and its six face pictures.</summary>
public class VizuZuduDataTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);

    /// <summary>
    /// Length of the three-axis velocity, in turns per second. Signs drop out, so direction does
    /// not matter: (0.3, 0, -0.4) gives 0.5.
    /// </summary>
    private static float Turns(Difficulty.CubeVelocity v) => MathF.Sqrt(v.xVelocity * v.xVelocity + v.yVelocity * v.yVelocity + v.zVelocity * v.zVelocity);

    [Fact]
    public void Every_level_is_timed_and_spins_grow_faster_while_the_tries_fall_from_three_to_one()
    {
        var levels = GameDataKit.EachLevel(Config, Config.Interpolate, (level, d) =>
        {
            Assert.True(d.levelTime >= 45 && d.numRounds == 0, "not timed");
            // This counts the wrong taps a round forgives, so 2 means three tries and 0 means only
            // one.
            Assert.InRange(d.incorrectsAllowed, 0, 2);
            Assert.True(d.score.correct > 0 && d.score.incorrect < 0);
            Assert.All(d.cubeVelocities.All, v => Assert.InRange(Turns(v), 0.05f, 0.7f));
        });
        var (easy, hard) = (levels[0], levels[^1]);
        Assert.Equal((2, 0), (easy.incorrectsAllowed, hard.incorrectsAllowed));
        // Only the y axis turns at the easiest level; the absolute value lets a cube spin either
        // way round.
        Assert.All(easy.cubeVelocities.All, v => Assert.True(v.xVelocity == 0 && v.zVelocity == 0 && MathF.Abs(v.yVelocity) is >= 0.08f and <= 0.12f, "one slow axis"));
        Assert.All(hard.cubeVelocities.All, v => Assert.True(v.xVelocity != 0 && v.yVelocity != 0 && v.zVelocity != 0 && Turns(v) is >= 0.45f and <= 0.6f, "three axes, about half a turn"));
        // The four velocities must differ as whole triples, so no two cubes at the hardest level
        // spin alike; a shared value on one axis is allowed.
        Assert.Equal(4, hard.cubeVelocities.All.Select(v => (v.xVelocity, v.yVelocity, v.zVelocity)).Distinct().Count());
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].incorrectsAllowed <= levels[i - 1].incorrectsAllowed, $"level {i} allows more tries than {i - 1}");
    }

    [Fact]
    public void The_six_face_pictures_are_there()
    {
        Assert.Equal(Main.FacePictures, VizuZuduLayout.FaceNames.Length);
        Assert.All(VizuZuduLayout.FaceNames.Append("net-backing").Append("icon"),
            n => Assert.True(AssetStore.Exists($"{VizuZuduLayout.SpriteAtlas}/{n}.svg"), n));
    }
}
