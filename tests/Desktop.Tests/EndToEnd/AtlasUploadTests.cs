/*
 * Runs the real game on a virtual X display, has it dump its GPU textures as PNG files, and
 * compares them with the atlases GameContent.Build paints in the test process. The comparison
 * therefore needs painting to give the same bytes on each run.
 */
using System.Buffers.Binary;
using Raylib_cs;
using ShoeAtelier.Desktop.Rendering;
using ShoeAtelier.Game.Content;

namespace ShoeAtelier.Desktop.Tests.EndToEnd;

/// <summary>What the GL driver holds of the game's atlases, read back from it by the frame dump.</summary>
public sealed class AtlasUploadTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("shoe-atelier-e2e-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [SkippableFact]
    public unsafe void The_main_menus_atlases_are_on_the_GPU_pixel_for_pixel_as_painted_the_grey_ones_in_two_bytes_a_pixel()
    {
        var missing = XvfbDisplay.MissingPrerequisite();
        Skip.If(missing != null, missing);
        using var display = XvfbDisplay.Start();
        var dump = Path.Combine(dataDir, "frame");
        using (var game = GameProcess.Start(display, dataDir, "--mute", "--no-host", "--size", "450x800", "--frames", "240", "--dump-frame", dump))
            Assert.Equal(0, game.WaitForExit());

        // Size is the only key that ties a dumped texture to its atlas, so two atlases of equal
        // size would make ToDictionary throw.
        var painted = GameContent.Build().Atlases.ToDictionary(a => (a.Width, a.Height));
        var grey = new List<string>();
        var compared = 0;
        foreach (var line in File.ReadLines(Path.Combine(dump, "frame.txt")).Where(l => l.StartsWith("texture ", StringComparison.Ordinal)))
        {
            var file = Path.Combine(dump, line.Split(' ')[2]);
            var png = File.ReadAllBytes(file);
            // A PNG header holds the width at byte 16 and the height at byte 20, big-endian, with
            // the colour type at byte 25.
            var size = (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
            if (!painted.TryGetValue(size, out var atlas)) continue;   // the glyphs, the banner's pictures
            // the dump writes what the texture holds: PNG colour type 4 is grey and alpha, 6 RGBA
            if (png[25] == 4) grey.Add(atlas.Name);
            else Assert.Equal(6, png[25]);
            var image = Raylib.LoadImage(file);
            try
            {
                // Grey and alpha pictures are widened to four bytes a pixel to match the layout of
                // atlas.Pixels.
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                var back = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
                Assert.True(back.SequenceEqual(atlas.Pixels), $"{atlas.Name} differs on the GPU");
            }
            finally
            {
                // The span above points into this native memory, so it is freed only after the
                // comparison, and also when an assertion throws.
                Raylib.UnloadImage(image);
            }
            compared++;
        }
        // Textures of unknown size are skipped silently, so this count is what catches an atlas
        // missing from the dump.
        Assert.Equal(7, compared);
        Assert.Equal(Enum.GetValues<ShoePartKind>().Select(ShoeItems.AtlasName).Order(), grey.Order());
    }
}
