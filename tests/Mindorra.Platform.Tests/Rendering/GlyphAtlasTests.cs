/*
 * Runs two atlas caches side by side over the same texts. One is prepared before each frame's
 * draws, the other makes its atlases as the draws ask for them. Both must agree on pixel size,
 * texture size and glyph entries.
 */
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Tests.Rendering;

public class GlyphAtlasTests
{
    [Fact]
    public void Atlases_made_ahead_for_a_frame_are_the_ones_its_draws_use_and_hold_the_glyphs_a_draw_would_make()
    {
        var backend = new HeadlessBackend();
        using var ahead = new GlyphAtlasCache(backend);
        using var inTurn = new GlyphAtlasCache(backend);
        var body = Fonts.Get(Fonts.Body);
        var bold = Fonts.Get(Fonts.Bold);
        (FontFace Face, float Px, string Text)[] texts = [(body, 18.3f, "Today"), (body, 18.3f, "Games"), (bold, 26f, "Start"), (body, 64f, "12 days")];
        // A size kept on screen moves from a shared size to its own after some frames: each frame's draws still find theirs made.
        for (var frame = 1; frame <= 14; frame++)
        {
            // Both caches need the same frame number, because the size an atlas gets depends on
            // how long that size has been in use.
            ahead.Frame = inTurn.Frame = frame;
            ahead.Prepare(texts);
            // Taken after Prepare and compared after the draws: a Get that had to make an atlas
            // would raise it.
            var made = ahead.Count;
            foreach (var (face, px, text) in texts)
            {
                var atlas = ahead.Get(face, px, text);
                var drawn = inTurn.Get(face, px, text);
                Assert.Equal(drawn.PixelSize, atlas.PixelSize);
                Assert.Equal((drawn.TextureWidth, drawn.TextureHeight), (atlas.TextureWidth, atlas.TextureHeight));
                foreach (var r in text.EnumerateRunes()) Assert.Equal(drawn.Get(r.Value), atlas.Get(r.Value));
            }
            Assert.Equal(made, ahead.Count);
        }
    }
}
