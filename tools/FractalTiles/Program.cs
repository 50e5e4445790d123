/*
 * Renders the recipes of TileSet.All to numbered PNG files and, on request, to one contact sheet.
 * All views are checked first, then Render fills one bitmap per recipe in parallel, and the files
 * are written one after another in list order. Render gets its colours from Fractals.Shade, and
 * WriteSheet reuses the finished bitmaps. The exit code is 2 when the output folder is missing
 * from the arguments and 0 on success.
 */
using System.Numerics;
using FractalTiles;
using SkiaSharp;

// Draws every recipe of the set as a PNG tile, 2×2 samples a pixel, and optionally a contact sheet.
const int Size = 256;

if (args.Length < 1)
{
    Console.Error.WriteLine("usage: FractalTiles OUTDIR [--sheet FILE.png]");
    return 2;
}
var outDir = args[0];
var sheetPath = args.Length >= 3 && args[1] == "--sheet" ? args[2] : null;
Directory.CreateDirectory(outDir);

var recipes = TileSet.All;
// Checking before any drawing makes a bad Lyapunov view throw before a tile is written.
foreach (var recipe in recipes) Fractals.CheckView(recipe);
var tiles = new SKBitmap[recipes.Count];
// Each iteration writes only its own slot, so no lock is needed and the order of recipes is kept.
Parallel.For(0, recipes.Count, i => tiles[i] = Render(recipes[i]));
for (var i = 0; i < recipes.Count; i++)
{
    var file = Path.Combine(outDir, $"fractal_{i:00}.png");
    using var data = tiles[i].Encode(SKEncodedImageFormat.Png, 100);
    File.WriteAllBytes(file, data.ToArray());
    Console.WriteLine($"{file}  {recipes[i].Name}");
}
if (sheetPath != null) WriteSheet(sheetPath, tiles);
return 0;

static SKBitmap Render(Recipe r)
{
    var bitmap = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Opaque);
    var turn = r.TurnDegrees * Math.PI / 180;
    var rot = new Complex(Math.Cos(turn), Math.Sin(turn));
    for (var y = 0; y < Size; y++)
    for (var x = 0; x < Size; x++)
    {
        var sum = Vector3.Zero;
        for (var sy = 0; sy < 2; sy++)
        for (var sx = 0; sx < 2; sx++)
        {
            // Samples lie at a quarter and three quarters of the pixel: for x = 0, u is about
            // -0.998 and -0.994 half-widths. v is flipped because rows count downward while the
            // imaginary axis points up.
            var u = ((x + 0.25 + sx * 0.5) / Size * 2 - 1) * r.HalfWidth;
            var v = (1 - (y + 0.25 + sy * 0.5) / Size * 2) * r.HalfWidth;
            // Palettes may leave 0…1, so each sample is clamped before averaging; otherwise one
            // overbright sample would outweigh its neighbours.
            sum += Vector3.Clamp(Fractals.Shade(r, r.Center + new Complex(u, v) * rot), Vector3.Zero, Vector3.One);
        }
        var c = sum / 4f;
        bitmap.SetPixel(x, y, new SKColor(ToByte(c.X), ToByte(c.Y), ToByte(c.Z)));
    }
    return bitmap;
}

static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

static void WriteSheet(string path, SKBitmap[] tiles)
{
    // Two rows per tile group: upright above, turned by 90° below, 8 tiles a row, at half size.
    const int cell = 128, gap = 8, perRow = 8;
    // Rounds up, so 26 tiles give (26 + 7) / 8 = 4 groups.
    var groups = (tiles.Length + perRow - 1) / perRow;
    var width = perRow * (cell + gap) + gap;
    var height = groups * 2 * (cell + gap) + gap;
    using var sheet = new SKBitmap(width, height);
    using (var canvas = new SKCanvas(sheet))
    {
        canvas.Clear(new SKColor(40, 40, 48));
        using var paint = new SKPaint();
        for (var i = 0; i < tiles.Length; i++)
        {
            var col = i % perRow;
            var row = i / perRow * 2;
            var x = gap + col * (cell + gap);
            var y = gap + row * (cell + gap);
            using var image = SKImage.FromBitmap(tiles[i]);
            canvas.DrawImage(image, new SKRect(x, y, x + cell, y + cell), new SKSamplingOptions(SKFilterMode.Linear), paint);
            canvas.Save();
            // The origin moves to the centre of the lower cell, so the tile turns in place.
            canvas.Translate(x + cell / 2f, y + cell + gap + cell / 2f);
            canvas.RotateDegrees(90);
            canvas.DrawImage(image, new SKRect(-cell / 2f, -cell / 2f, cell / 2f, cell / 2f), new SKSamplingOptions(SKFilterMode.Linear), paint);
            canvas.Restore();
        }
    }
    using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
    File.WriteAllBytes(path, data.ToArray());
    Console.WriteLine(path);
}
