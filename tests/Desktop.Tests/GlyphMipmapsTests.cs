/*
 * Checks the mipmap chain of a two-byte grey-alpha picture: how many levels and bytes it takes,
 * and what FillLevels writes behind a top level that is already in place.
 */
using ShoeAtelier.Desktop.Rendering;

namespace ShoeAtelier.Desktop.Tests;

public class GlyphMipmapsTests
{
    [Theory]
    [InlineData(1024, 267, 11)]
    [InlineData(4, 4, 3)]
    [InlineData(1, 1, 1)]
    [InlineData(3, 1, 2)]
    public void The_chain_goes_down_to_one_pixel(int width, int height, int levels)
    {
        Assert.Equal(levels, GlyphMipmaps.LevelCount(width, height));
        long bytes = 0;
        // Sides halve rounding down but stay at least 1, so 3 x 1 is followed by 1 x 1 and the
        // chain takes (3 + 1) * 2 = 8 bytes.
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) bytes += w * h * 2;
        Assert.Equal(bytes, GlyphMipmaps.ChainLength(width, height));
    }

    [Fact]
    public void Each_level_averages_two_by_two_blocks_of_the_one_above()
    {
        // 4 x 2, grey-alpha: a 2 x 2 block of alpha 0, 100, 200, 255 and one of solid 255
        byte[] top = [255, 0, 255, 100, 255, 255, 255, 255, 255, 200, 255, 255, 255, 255, 255, 255];
        var chain = new byte[GlyphMipmaps.ChainLength(4, 2)];
        top.CopyTo(chain, 0);
        GlyphMipmaps.FillLevels(chain, 4, 2);
        Assert.Equal(top, chain[..16]);
        Assert.Equal(new byte[] { 255, 139, 255, 255 }, chain[16..20]);   // (0 + 100 + 200 + 255) / 4, rounded
        // The level above is 2 x 1, so just two pixels are averaged: (139 + 255) / 2 = 197.
        Assert.Equal(new byte[] { 255, 197 }, chain[20..22]);
    }
}
