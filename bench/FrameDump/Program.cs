// Runs a scene headless for a few seconds and writes its last frame, mapped into a window of the
// given size exactly as the desktop renderer maps it, as lines BareRaylib can replay:
//   texture INDEX FILE.png | clip X Y W H | pic TEXTURE|-1 SX SY SW SH DX DY DW DH R G B A | text SIZE X Y R G B A CHARS
//   FrameDump OUT_DIR [--sampler] [--size WxH]
using ShoeAtelier.Game.DevTools.Sampler;
using System.Globalization;
using System.Numerics;
using ShoeAtelier.Desktop.Rendering;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Scenes;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;
using SkiaSharp;

if (args.Length < 1) { Console.Error.WriteLine("usage: FrameDump OUT_DIR [--sampler] [--size WxH]"); return 2; }
var outDir = Directory.CreateDirectory(args[0]).FullName;
bool sampler = args.Contains("--sampler");
int sizeAt = Array.IndexOf(args, "--size");
var size = sizeAt > 0 ? args[sizeAt + 1].Split('x').Select(int.Parse).ToArray() : [450, 800];

var content = GameContent.Build();
using var host = new HeadlessHost();
if (sampler) SamplerScene.Start(host.Engine, content); else GameScenes.Start(host.Engine, new GameSetup(content));
host.Seconds(8);

var dump = new DumpTarget(outDir);
DrawListRenderer.Render(host.DrawList.Items, CanvasViewport.Fit(size[0], size[1]), dump);
File.WriteAllLines(Path.Combine(outDir, "frame.txt"), dump.Lines);
Console.WriteLine($"{dump.Lines.Count} commands, {dump.TextureCount} textures in {outDir}");
return 0;

sealed class DumpTarget(string folder) : IDrawTarget
{
    readonly Dictionary<Texture, int> textures = new(ReferenceEqualityComparer.Instance);
    public readonly List<string> Lines = [];
    public int TextureCount => textures.Count;

    static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
    static string C(Color c) => $"{(int)(c.R * 255 + 0.5f)} {(int)(c.G * 255 + 0.5f)} {(int)(c.B * 255 + 0.5f)} {(int)(c.A * 255 + 0.5f)}";

    public void SetClip(PixelRect clip) => Lines.Add($"clip {clip.X} {clip.Y} {clip.Width} {clip.Height}");

    public void Picture(Texture? texture, Rect s, PixelArea d, Color tint)
    {
        int index = texture == null ? -1 : Index(texture);
        Lines.Add($"pic {index} {F(s.X)} {F(s.Y)} {F(s.Width)} {F(s.Height)} {F(d.X)} {F(d.Y)} {F(d.Width)} {F(d.Height)} {C(tint)}");
    }

    public void Text(FontHandle? font, FontStyle style, ReadOnlySpan<char> chars, Vector2 topLeft, float size, Color tint) =>
        Lines.Add($"text {F(size)} {F(topLeft.X)} {F(topLeft.Y)} {C(tint)} {chars}");

    int Index(Texture texture)
    {
        if (textures.TryGetValue(texture, out var i)) return i;
        i = textures.Count;
        textures[texture] = i;
        var file = $"texture{i}.png";
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var bitmap = new SKBitmap(info))
        {
            System.Runtime.InteropServices.Marshal.Copy(texture.Pixels!, 0, bitmap.GetPixels(), texture.Pixels!.Length);
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(folder, file), png.ToArray());
        }
        Lines.Insert(0, $"texture {i} {file}");
        return i;
    }
}
