using ShoeAtelier.Desktop.Rendering;

namespace ShoeAtelier.Desktop.Tests;

public class GreyAlphaPackingTests
{
    /// <summary>Pixels whose grey and alpha differ from pixel to pixel and from each other, so a swapped or shifted byte shows.</summary>
    static byte[] Greys(int count)
    {
        var rgba = new byte[count * 4];
        for (int i = 0; i < count; i++)
        {
            byte grey = (byte)(i * 37 + 5), alpha = (byte)(255 - i * 11);
            rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = grey;
            rgba[i * 4 + 3] = alpha;
        }
        return rgba;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(21)]   // two steps of eight and a tail of five
    public void Grey_pixels_keep_their_grey_and_alpha_in_order(int count)
    {
        var rgba = Greys(count);
        var packed = new byte[count * 2];
        Assert.True(GreyAlphaPacking.TryPack(rgba, packed));
        for (int i = 0; i < count; i++)
            Assert.Equal((rgba[i * 4], rgba[i * 4 + 3]), (packed[i * 2], packed[i * 2 + 1]));
    }

    [Theory]
    [InlineData(0, 0)]    // red off: the first pixel of a step
    [InlineData(13, 1)]   // green off, in the second half of a step
    [InlineData(7, 2)]    // blue off, the last pixel of a step
    [InlineData(19, 2)]   // in the tail
    public void One_coloured_pixel_anywhere_refuses_the_picture(int pixel, int channel)
    {
        var rgba = Greys(21);
        rgba[pixel * 4 + channel] ^= 1;
        Assert.False(GreyAlphaPacking.TryPack(rgba, new byte[21 * 2]));
    }

    [Fact]
    public void Lengths_that_are_not_pixels_for_pixels_are_refused()
    {
        Assert.Throws<ArgumentException>(() => GreyAlphaPacking.TryPack(new byte[6], new byte[3]));
        Assert.Throws<ArgumentException>(() => GreyAlphaPacking.TryPack(new byte[8], new byte[8]));
    }
}
