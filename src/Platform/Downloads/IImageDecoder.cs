using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.Downloads;

/// <summary>
/// Turns encoded picture bytes (PNG, JPEG, WebP...) into a texture. Called on a background thread,
/// so it must not touch the graphics device; it throws when the bytes are not a picture it can read.
/// </summary>
public interface IImageDecoder
{
    Texture Decode(string name, byte[] encoded);
}
