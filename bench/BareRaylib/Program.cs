// A bare Raylib-cs program: no engine, no game. It opens the game's window the same way and
// draws either one line of text (the start-up floor) or a frame the game dumped of itself
// (ShoeAtelier --dump-frame), replayed with raylib's own calls (the drawing floor for the same
// quads and texts). It says when its first frame is on screen, and at the end how much CPU its
// main thread used, in the game's own words.
//   BareRaylib [--frames N] [--replay DIR --font FILE]
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using ShoeAtelier.Desktop.Diagnostics;

int frames = 600;
string? replayDir = null, fontPath = null;
// The bound keeps `args[i + 1]` in range, so a last option given without its value is left unread
// and the default stands.
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--frames": frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--replay": replayDir = args[i + 1]; break;
        case "--font": fontPath = args[i + 1]; break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
// The flags must be set before InitWindow reads them. The window is made hidden and shown only
// when the set-up below is done.
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
Raylib.InitWindow(450, 800, "BareRaylib");
Raylib.SetTargetFPS(60);
Raylib.SetExitKey(KeyboardKey.Null);
Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

// Loading sends textures to the GPU, so it has to follow InitWindow. A font given without a replay
// folder has no effect.
var replay = replayDir != null ? Replay.Load(replayDir, fontPath) : null;
int frame = 0;
// The counter lives outside the loop because the closing line reports it; closing the window early
// gives a count below the limit.
for (; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    if (replay != null) replay.Draw();
    else Raylib.DrawText("ShoeAtelier", 20, 20, 20, Color.RayWhite);
    Raylib.EndDrawing();
    if (frame == 0) Console.WriteLine("bare: first frame presented");
}
Console.WriteLine($"bare: quit after {frame} frames; the main thread used {ThreadClock.CpuMilliseconds():0} ms of CPU");
Raylib.CloseWindow();
return 0;

sealed class Replay
{
    enum Kind { Clip, Picture, Text }

    /// <summary>
    /// One shape serves all three kinds: a clip fills in only Dest, a picture has no Size or Chars,
    /// and a text uses just the X and Y of Dest.
    /// </summary>
    readonly record struct Command(Kind Kind, int Texture, Rectangle Source, Rectangle Dest, Color Tint, float Size, string Chars);

    readonly List<Command> commands = [];
    readonly Dictionary<int, Texture2D> textures = [];
    Font font;

    public static Replay Load(string dir, string? fontPath)
    {
        var replay = new Replay();
        var codepoints = new HashSet<int>();
        // Printable ASCII, 32 to 126, is put in the font whatever the dump's texts contain.
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        foreach (var line in File.ReadAllLines(Path.Combine(dir, "frame.txt")))
        {
            var f = line.Split(' ');
            float N(int i) => float.Parse(f[i], CultureInfo.InvariantCulture);
            Color Tint(int i) => new((byte)N(i), (byte)N(i + 1), (byte)N(i + 2), (byte)N(i + 3));
            switch (f[0])
            {
                case "texture":
                    // Draw looks textures up by id, so this line may stand before or after the
                    // pictures that use it.
                    var texture = Raylib.LoadTexture(Path.Combine(dir, f[2]));
                    Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                    replay.textures[int.Parse(f[1], CultureInfo.InvariantCulture)] = texture;
                    break;
                case "clip":
                    replay.commands.Add(new(Kind.Clip, 0, default, new Rectangle(N(1), N(2), N(3), N(4)), default, 0, ""));
                    break;
                case "pic":
                    replay.commands.Add(new(Kind.Picture, (int)N(1), new Rectangle(N(2), N(3), N(4), N(5)), new Rectangle(N(6), N(7), N(8), N(9)), Tint(10), 0, ""));
                    break;
                case "text":
                    var chars = string.Join(' ', f[6..]);
                    // Runes, not chars, so a character stored as a surrogate pair is added as one
                    // code point; the set drops repeats.
                    foreach (var rune in chars.EnumerateRunes()) codepoints.Add(rune.Value);
                    replay.commands.Add(new(Kind.Text, 0, default, new Rectangle(N(2), N(3), 0, 0), Tint(4), N(1), chars));
                    break;
            }
        }
        var all = codepoints.ToArray();
        // The glyphs are fixed when the font loads, so this waits until every line has added its
        // characters. They are rasterised at 64 pixels and scaled when drawn: a text of size 32
        // comes out at half scale, smoothed by the bilinear filter.
        replay.font = fontPath != null ? Raylib.LoadFontEx(fontPath, 64, all, all.Length) : Raylib.GetFontDefault();
        Raylib.SetTextureFilter(replay.font.Texture, TextureFilter.Bilinear);
        return replay;
    }

    /// <summary>
    /// Commands run in file order, so later ones paint over earlier ones.
    /// </summary>
    public void Draw()
    {
        foreach (var c in commands)
        {
            switch (c.Kind)
            {
                case Kind.Clip:
                    // Clips replace one another and do not nest: each holds until the next clip or
                    // the end of the frame. The casts drop fractions, so 10.7 becomes 10.
                    Raylib.EndScissorMode();
                    Raylib.BeginScissorMode((int)c.Dest.X, (int)c.Dest.Y, (int)c.Dest.Width, (int)c.Dest.Height);
                    break;
                // A negative id means no texture: Dest is filled with Tint and Source goes unused.
                // Other ids must have been loaded, or the lookup below throws.
                case Kind.Picture when c.Texture < 0:
                    Raylib.DrawRectangleRec(c.Dest, c.Tint);
                    break;
                case Kind.Picture:
                    Raylib.DrawTexturePro(textures[c.Texture], c.Source, c.Dest, Vector2.Zero, 0, c.Tint);
                    break;
                case Kind.Text:
                    Raylib.DrawTextEx(font, c.Chars, new Vector2(c.Dest.X, c.Dest.Y), c.Size, 0, c.Tint);
                    break;
            }
        }
        // A clip left on would also limit the next frame's ClearBackground.
        Raylib.EndScissorMode();
    }
}
