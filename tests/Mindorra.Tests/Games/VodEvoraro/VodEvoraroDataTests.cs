using Games.VodEvoraro;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Rendering;
using Mindorra.Platform.Testing;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>The game's data files: loadable, within the limits the play field needs, easy at the bottom, hard at the top.</summary>
public class VodEvoraroDataTests
{
    private static readonly Config Config = GameConfigLoader.Load<Config>(Main.GameName);
    private static readonly CellSettings[] Colors = ColorTable.Load();

    private static Difficulty At(int level) => Config.Interpolate((float)level / Config.maxLevel);

    [Fact]
    public void Every_level_is_a_timed_round_the_board_and_the_colour_table_can_hold()
    {
        var cells = VodEvoraroLayout.Columns * VodEvoraroLayout.Rows;
        var perCell = VodEvoraroLayout.Clusters.Length;
        GameDataKit.EachLevel(Config, (_, d) =>
        {
            Assert.True(d.levelTime > 0 && d.numRounds == 0, "not timed");
            Assert.InRange(d.numCircles, 1, cells * perCell);
            Assert.True(d.numAnswers <= 0 || d.numCircles <= Colors.Length * d.numAnswers, $"{d.numCircles} dots, {Colors.Length} colours × {d.numAnswers}");
            Assert.True(d.score.levelUp >= 1 && d.score.levelDown >= 1);
        });
    }

    [Fact]
    public void The_first_level_is_easy_and_the_last_hard()
    {
        var easy = At(0);
        var hard = At(Config.maxLevel);
        Assert.True(easy.numCircles <= 3 && easy.numAnswers == 1 && easy.displayTime >= 3.5f);
        Assert.True(hard.numCircles >= 14 && hard.numAnswers >= 4 && hard.displayTime <= 1.6f);
        for (var level = 1; level <= Config.maxLevel; level++)
        {
            Assert.True(At(level).numCircles >= At(level - 1).numCircles);
            Assert.True(At(level).displayTime <= At(level - 1).displayTime);
        }
    }

    [Fact]
    public void Every_colour_has_its_texts_and_a_picture_exists_for_every_sprite()
    {
        using var host = TestHost.Start();
        LocalizationManager.EnsureLoaded();
        Assert.True(Colors.Length >= 6);
        Assert.Equal(Colors.Length, Colors.Select(c => c.Name).Distinct().Count());
        foreach (var c in Colors)
            foreach (var suffix in new[] { "_dot", "_dots" })
            {
                var key = "Prompt_VodEvoraro_" + c.Name + suffix;
                Assert.NotEqual(key, LocalizationManager.Get(key));
            }
        foreach (var path in new[] { VodEvoraroLayout.Background, VodEvoraroLayout.Disc, VodEvoraroLayout.Ring, VodEvoraroLayout.Tick, VodEvoraroLayout.Cross, VodEvoraroLayout.Icon })
            Assert.True(AssetStore.Exists(path), path);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Each pair of colours stays apart for normal vision and for the three kinds of colour blindness
    /// (simulated with the usual linear-RGB projections), measured as CIE76 ΔE in Lab.
    /// </summary>
    [Fact]
    public void The_colours_stay_clearly_distinct_for_colour_blind_players()
    {
        float[][][] views =
        [
            [[1, 0, 0], [0, 1, 0], [0, 0, 1]],
            [[0.152286f, 1.052583f, -0.204868f], [0.114503f, 0.786281f, 0.099216f], [-0.003882f, -0.048116f, 1.051998f]], // protanopia
            [[0.367322f, 0.860646f, -0.227968f], [0.280085f, 0.672501f, 0.047413f], [-0.011820f, 0.042940f, 0.968881f]], // deuteranopia
            [[1.255528f, -0.076749f, -0.178779f], [-0.078411f, 0.930809f, 0.147602f], [0.004733f, 0.691367f, 0.303900f]], // tritanopia
        ];
        foreach (var view in views)
        {
            var lab = Colors.Select(c => Lab(Apply(view, c.Color))).ToArray();
            for (var i = 0; i < lab.Length; i++)
                for (var j = i + 1; j < lab.Length; j++)
                {
                    var de = MathF.Sqrt(Sq(lab[i].L - lab[j].L) + Sq(lab[i].A - lab[j].A) + Sq(lab[i].B - lab[j].B));
                    Assert.True(de >= 12f, $"{Colors[i].Name} and {Colors[j].Name} are only ΔE {de:0.0} apart in view {Array.IndexOf(views, view)}");
                }
        }
    }

    private static float Sq(float v) => v * v;

    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static (float R, float G, float B) Apply(float[][] m, Color c)
    {
        float r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        return (Math.Clamp(m[0][0] * r + m[0][1] * g + m[0][2] * b, 0, 1),
                Math.Clamp(m[1][0] * r + m[1][1] * g + m[1][2] * b, 0, 1),
                Math.Clamp(m[2][0] * r + m[2][1] * g + m[2][2] * b, 0, 1));
    }

    private static (float L, float A, float B) Lab((float R, float G, float B) c)
    {
        var x = (0.4124f * c.R + 0.3576f * c.G + 0.1805f * c.B) / 0.95047f;
        var y = 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
        var z = (0.0193f * c.R + 0.1192f * c.G + 0.9505f * c.B) / 1.08883f;
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        return (116f * F(y) - 16f, 500f * (F(x) - F(y)), 200f * (F(y) - F(z)));
    }
}
