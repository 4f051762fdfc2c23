/*
 * Checks the pixels of built atlases: sprites keep their size, do not overlap and have their edge
 * colours repeated outside their rectangles, so that sampling at an edge does not pick up a
 * neighbour or transparency. One test packs small plain drawings, the other reads the finished
 * background from the shared fixture, and both go through TexturePixel.
 */
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Content.Art;
using ShoeAtelier.Platform.Graphics;
using SkiaSharp;

namespace ShoeAtelier.Game.Tests.Content;

[Collection(ContentCollection.Name)]
public sealed class AtlasBuilderTests(ContentFixture fixture)
{
    [Fact]
    public void Pictures_do_not_overlap_and_their_edges_are_repeated_into_the_gap()
    {
        var colours = new[] { SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow, SKColors.Magenta };
        // Sizes run from 20 × 30 to 48 × 14 and all differ, so a sprite that received another
        // drawing's rectangle fails the size check.
        var drawings = colours.Select((colour, i) => new SpriteDrawing($"P{i}", 20 + i * 7, 30 - i * 4, c => c.Clear(colour))).ToArray();
        var atlas = AtlasBuilder.Build("Test", drawings);

        for (var i = 0; i < atlas.Sprites.Count; i++)
        {
            var s = atlas.Sprites[i];
            Assert.Equal((drawings[i].Width, drawings[i].Height), ((int)s.TextureRect.Width, (int)s.TextureRect.Height));
            for (var j = 0; j < i; j++)
                Assert.Equal(0f, s.TextureRect.Intersect(atlas.Sprites[j].TextureRect).Width * s.TextureRect.Intersect(atlas.Sprites[j].TextureRect).Height);
            var expected = new[] { colours[i].Red, colours[i].Green, colours[i].Blue, (byte)255 };
            int x0 = (int)s.TextureRect.X, y0 = (int)s.TextureRect.Y, x1 = (int)s.TextureRect.XMax, y1 = (int)s.TextureRect.YMax;
            // These points lie one pixel outside the rectangle: one beside each edge and two at
            // opposite corners. XMax and YMax are already outside.
            foreach (var (x, y) in new[] { (x0 - 1, y0), (x1, y1 - 1), (x0, y0 - 1), (x1 - 1, y1), (x0 - 1, y0 - 1), (x1, y1) })
                Assert.Equal(expected, TexturePixel(atlas.Texture, x, y));
        }
    }

    [Fact]
    public void The_background_gradient_is_opaque_to_its_edges_when_stretched()
    {
        var background = fixture.Content.Sprite(UiSprites.Background);
        var r = background.TextureRect;
        // Samples every 37th row, starting one row outside the sprite, in the columns just beyond
        // its left and right edges.
        for (var y = (int)r.Y - 1; y <= (int)r.YMax; y += 37)
        {
            Assert.Equal(255, TexturePixel(background.Texture!, (int)r.X - 1, y)[3]);
            Assert.Equal(255, TexturePixel(background.Texture!, (int)r.XMax, y)[3]);
        }
    }

    /// <summary>
    /// Pixels are stored row by row, four bytes each in the order red, green, blue, alpha, so index
    /// 3 of the result is the opacity.
    /// </summary>
    private static byte[] TexturePixel(Texture t, int x, int y) => t.Pixels.AsSpan((y * t.Width + x) * 4, 4).ToArray();
}
