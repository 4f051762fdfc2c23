/*
 * Compares the PNG files in the desktop project's StreamingAssets folder with freshly painted
 * ones, pixel by pixel. ShippedFolder finds the folder from the test binaries, and an environment
 * variable makes the test rewrite the files first.
 */
using ShoeAtelier.Game.Content;
using SkiaSharp;

namespace ShoeAtelier.Game.Tests.Content;

/// <summary>
/// The streaming-assets pictures ship as files; they must be what the art code paints now.
/// After changing the art, rewrite them with: UPDATE_STREAMING_ASSETS=1 dotnet test --filter StreamingAssets
/// </summary>
public sealed class StreamingAssetsTests
{
    private static string ShippedFolder()
    {
        // Climbs from the binaries until a folder holds the solution file; past the drive's root
        // dir becomes null and the line below throws.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "ShoeAtelier.sln"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new InvalidOperationException("the repository is not above the test binaries"), "src", "Desktop", "StreamingAssets");
    }

    [Fact]
    public void The_shipped_pictures_are_what_the_art_paints()
    {
        var folder = ShippedFolder();
        // Runs before the comparison, so rewritten files are checked in the same run.
        if (Environment.GetEnvironmentVariable("UPDATE_STREAMING_ASSETS") == "1") StreamingAssetPictures.Write(folder);

        var painted = StreamingAssetPictures.Paint();
        // Sorting both sides compares the names alone, whatever their order.
        Assert.Equal(StreamingAssetPictures.Names.Order(), painted.Keys.Order());
        foreach (var (name, png) in painted)
        {
            var file = Path.Combine(folder, name + ".png");
            Assert.True(File.Exists(file), $"{file} is missing; rewrite the pictures (see this test's summary)");
            using var shipped = SKBitmap.Decode(file);
            using var fresh = SKBitmap.Decode(png);
            Assert.Equal((fresh.Width, fresh.Height), (shipped.Width, shipped.Height));
            // Decoded pixels are compared, not file bytes, so a different PNG compression alone
            // does not fail the test.
            Assert.True(fresh.GetPixelSpan().SequenceEqual(shipped.GetPixelSpan()), $"{name}.png differs from what the art paints now");
        }
    }
}
