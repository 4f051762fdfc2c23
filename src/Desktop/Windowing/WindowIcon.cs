using Raylib_cs;
using ShoeAtelier.Desktop.Rendering;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Desktop.Windowing;

/// <summary>
/// Gives the window the game's icon, the sprite painted into the splash's atlas: copied back from
/// the atlas's GPU copy once it is there, so the running game paints nothing of its own for it.
/// </summary>
public static class WindowIcon
{
    /// <summary>Sets the icon from <paramref name="icon"/>; false while its atlas is not on the GPU yet.</summary>
    public static bool TrySet(Sprite icon, TextureCache textures)
    {
        if (icon.Texture is not { } texture || !textures.TryGet(texture, out var gpu)) return false;
        var atlas = Raylib.LoadImageFromTexture(gpu);
        try
        {
            var r = icon.TextureRect;
            var picture = Raylib.ImageFromImage(atlas, new Rectangle(r.X, r.Y, r.Width, r.Height));
            Raylib.ImageFormat(ref picture, PixelFormat.UncompressedR8G8B8A8);
            // GLFW copies the pixels, so the picture can go at once
            Raylib.SetWindowIcon(picture);
            Raylib.UnloadImage(picture);
        }
        finally
        {
            Raylib.UnloadImage(atlas);
        }
        return true;
    }
}
