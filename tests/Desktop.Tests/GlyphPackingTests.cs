/*
 * Packs several sets of glyph sizes into an atlas and checks the resulting rectangles against the
 * returned atlas size and against each other. The cases range from empty pictures to hundreds of
 * equal glyphs.
 */
using Raylib_cs;
using ShoeAtelier.Desktop.Rendering;

namespace ShoeAtelier.Desktop.Tests;

public class GlyphPackingTests
{
    public static TheoryData<string, (int, int)[]> Cases => new()
    {
        // a handful of large glyphs: raylib's own atlas guess came out too small for these and dropped the last
        { "one button label", [(34, 41), (31, 35), (28, 35), (16, 44), (33, 45), (31, 34), (25, 34), (29, 35), (45, 34)] },
        { "one glyph", [(60, 70)] },
        { "a glyph wider than a small atlas", [(300, 60), (10, 10)] },
        { "many ideographs", Enumerable.Repeat((58, 60), 500).ToArray() },
        { "empty pictures (spaces)", [(0, 0), (20, 30), (0, 0)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_glyph_fits_inside_the_atlas_with_its_padding_and_none_overlap(string what, (int, int)[] sizes)
    {
        const int padding = 4;
        var layout = new Rectangle[sizes.Length];
        var (width, height) = GlyphPacking.Pack(sizes, padding, layout);

        for (int i = 0; i < sizes.Length; i++)
        {
            var r = layout[i];
            // The padding is owed on all four sides, so a glyph may not sit flush with an edge of
            // the atlas either.
            Assert.True(r.X >= padding && r.Y >= padding && r.X + r.Width + padding <= width && r.Y + r.Height + padding <= height,
                $"{what}: glyph {i} at {r.X},{r.Y} {r.Width}x{r.Height} leaves the {width}x{height} atlas");
            Assert.Equal(sizes[i], ((int)r.Width, (int)r.Height));
            // Comparing with earlier glyphs only covers each pair once.
            for (int j = 0; j < i; j++)
            {
                var o = layout[j];
                // One axis is enough to keep two glyphs apart: beside a glyph 10 wide at x 4, the
                // next may start at x 18.
                bool apart = r.X >= o.X + o.Width + padding || o.X >= r.X + r.Width + padding
                    || r.Y >= o.Y + o.Height + padding || o.Y >= r.Y + r.Height + padding;
                // A glyph of zero width covers no pixels, so it may share a place with another.
                Assert.True(apart || r.Width == 0 || o.Width == 0, $"{what}: glyphs {j} and {i} touch");
            }
        }
    }
}
