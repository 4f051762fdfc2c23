// A bare Raylib-cs program that opens the game's window the same way and draws a frame of the
// same size as the game's (quads from one atlas texture, texts, a few clip regions), so the
// game's start-up time, frame cost and memory can be compared with raylib's own floor.
//   BareRaylib [--frames N] [--quads N] [--texts N] [--clips N] [--font FILE]
using System.Globalization;
using System.Numerics;
using Raylib_cs;

int frames = 600, quads = 0, texts = 1, clips = 0;
string? fontPath = null;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    int n = args[i] == "--font" ? 0 : int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    switch (args[i])
    {
        case "--frames": frames = n; break;
        case "--quads": quads = n; break;
        case "--texts": texts = n; break;
        case "--clips": clips = n; break;
        case "--font": fontPath = args[i + 1]; break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
Raylib.InitWindow(450, 800, "BareRaylib");
Raylib.SetTargetFPS(60);
Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

var atlasImage = Raylib.GenImageChecked(512, 512, 32, 32, Color.Pink, Color.Purple);
var atlas = Raylib.LoadTextureFromImage(atlasImage);
Raylib.UnloadImage(atlasImage);
Raylib.SetTextureFilter(atlas, TextureFilter.Bilinear);
var font = fontPath != null ? Raylib.LoadFontEx(fontPath, 64, null, 0) : Raylib.GetFontDefault();
Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);

const float scale = 450f / 540f;
for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    int perClip = clips > 0 ? quads / (clips + 1) : quads;
    for (int q = 0; q < quads; q++)
    {
        if (clips > 0 && q > 0 && q % perClip == 0 && q / perClip <= clips)
        {
            Raylib.EndScissorMode();
            Raylib.BeginScissorMode(0, (q / perClip) * 60, 450, 300);
        }
        float x = q % 10 * 45f, y = q / 10 % 20 * 40f;
        var src = new Rectangle(q % 8 * 64, q / 8 % 8 * 64, 64, 64);
        Raylib.DrawTexturePro(atlas, src, new Rectangle(x * scale, y * scale, 40 * scale, 40 * scale), Vector2.Zero, 0, Color.White);
    }
    Raylib.EndScissorMode();
    for (int t = 0; t < texts; t++)
        Raylib.DrawTextEx(font, "Heels 高跟鞋 Design", new Vector2(20, 20 + t * 19), 22 * scale, 0, Color.DarkPurple);
    Raylib.EndDrawing();
    if (frame == 0) Console.WriteLine("bare: first frame presented");
}
Raylib.CloseWindow();
return 0;
