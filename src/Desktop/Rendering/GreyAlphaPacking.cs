using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace ShoeAtelier.Desktop.Rendering;

/// <summary>
/// RGBA8 pixels whose colour is a grey in every pixel (red, green and blue alike), rewritten as
/// grey and alpha, two bytes a pixel. The GL driver samples such a texture as (grey, grey, grey,
/// alpha), so it draws exactly as the RGBA picture did in half the memory: the shoe parts are
/// painted in greys and tinted when drawn, and their atlases are most of the game's textures.
/// </summary>
public static class GreyAlphaPacking
{
    /// <summary>
    /// Writes each pixel of <paramref name="rgba"/> as grey and alpha into <paramref name="greyAlpha"/>
    /// (half as long); false at the first pixel that is not a grey, with <paramref name="greyAlpha"/>
    /// partly written.
    /// </summary>
    public static bool TryPack(ReadOnlySpan<byte> rgba, Span<byte> greyAlpha)
    {
        if (rgba.Length % 4 != 0) throw new ArgumentException($"{rgba.Length} bytes are not whole RGBA pixels", nameof(rgba));
        if (greyAlpha.Length != rgba.Length / 2) throw new ArgumentException($"{greyAlpha.Length} bytes for {rgba.Length / 4} grey-alpha pixels", nameof(greyAlpha));
        int i = 0;
        if (BitConverter.IsLittleEndian && Vector128.IsHardwareAccelerated)
        {
            var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
            var packed = MemoryMarshal.Cast<byte, ushort>(greyAlpha);
            // eight pixels a step: a pixel is R | G << 8 | B << 16 | A << 24
            var lowBytes = Vector128.Create(0xFFFFu);
            var grey = Vector128.Create(0xFFu);
            var alpha = Vector128.Create(0xFF00u);
            for (; i + 8 <= pixels.Length; i += 8)
            {
                var a = Vector128.Create(pixels.Slice(i, 4));
                var b = Vector128.Create(pixels.Slice(i + 4, 4));
                // R == G and G == B together: the low two bytes of p ^ (p >> 8) are zero
                var colour = ((a ^ (a >> 8)) | (b ^ (b >> 8))) & lowBytes;
                if (colour != Vector128<uint>.Zero) return false;
                Vector128.Narrow((a & grey) | ((a >> 16) & alpha), (b & grey) | ((b >> 16) & alpha)).CopyTo(packed.Slice(i, 8));
            }
        }
        for (; i < rgba.Length / 4; i++)
        {
            var p = rgba.Slice(i * 4, 4);
            if (p[0] != p[1] || p[1] != p[2]) return false;
            greyAlpha[i * 2] = p[0];
            greyAlpha[i * 2 + 1] = p[3];
        }
        return true;
    }
}
