using Games.VidOzuRod;
using Mindorra.Platform.Assets;

namespace Mindorra.Tests.GamePlay;

/// <summary>No difference is invisible: every single characteristic, the mirror included, changes a clear share of a portrait at tile size.</summary>
public class VidOzuRodPictureTests
{
    private const int Size = 96;
    /// <summary>The share of the picture's pixels one difference must change at least.</summary>
    private const double ClearShare = 0.025;

    private static readonly Dictionary<string, byte[]> Rasters = PortraitName.All().ToDictionary(n => n, n =>
        PictureDecoder.Decode(File.ReadAllBytes(AssetStore.FullPath($"{Main.PortraitFolder}/{n}.svg")), n + ".svg", Size, Size).Rgba);

    /// <summary>The share of pixels that differ clearly (colour or coverage) between two rasters, the second read mirrored when asked.</summary>
    private static double ChangedShare(byte[] a, byte[] b, bool mirrorB = false)
    {
        var changed = 0;
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var i = (y * Size + x) * 4;
                var j = (y * Size + (mirrorB ? Size - 1 - x : x)) * 4;
                var d = 0;
                for (var c = 0; c < 4; c++) d += Math.Abs(a[i + c] - b[j + c]);
                if (d > 60) changed++;
            }
        return (double)changed / (Size * Size);
    }

    private static string With(string name, int index, char value) => name[..index] + value + name[(index + 1)..];

    [Fact]
    public void Every_characteristic_changes_a_clear_share_of_every_portrait()
    {
        var faint = new List<string>();
        void Check(string what, double share) { if (share < ClearShare) faint.Add($"{what}: {share:P1}"); }
        foreach (var (name, raster) in Rasters)
        {
            Check($"{name} mirrored", ChangedShare(raster, raster, mirrorB: true));
            for (var person = '1'; person <= '4'; person++)
                if (person != name[0]) Check($"{name} as person {person}", ChangedShare(raster, Rasters[With(name, 0, person)]));
            foreach (var bit in new[] { 2, 3, 4, 5 })
                Check($"{name} bit {bit}", ChangedShare(raster, Rasters[With(name, bit, PortraitName.Other(name[bit]))]));
        }
        Assert.True(faint.Count == 0, "differences too faint to see: " + string.Join("; ", faint.Take(20)));
    }
}
