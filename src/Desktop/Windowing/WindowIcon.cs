using System.Runtime.InteropServices;
using Raylib_cs;
using ShoeAtelier.Game.Content.Art;

namespace ShoeAtelier.Desktop.Windowing;

/// <summary>Gives the window the game's icon, at the sizes title bars and task switchers pick from.</summary>
public static class WindowIcon
{
    static readonly int[] Sizes = [32, 64, 128];

    public static unsafe void Set()
    {
        var pixels = Sizes.Select(GameIcon.RenderRgba).ToArray();
        var images = stackalloc Image[Sizes.Length];
        var pins = new GCHandle[Sizes.Length];
        try
        {
            for (int i = 0; i < Sizes.Length; i++)
            {
                pins[i] = GCHandle.Alloc(pixels[i], GCHandleType.Pinned);
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = Sizes[i],
                    Height = Sizes[i],
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            // GLFW copies the pixels, so they need to live only for this call
            Raylib.SetWindowIcons(images, Sizes.Length);
        }
        finally
        {
            foreach (var pin in pins) if (pin.IsAllocated) pin.Free();
        }
    }
}
