// The plainest Raylib-cs window: open, clear, present one frame, quit, with raylib's defaults
// (shown at once, no frame-rate target). The game's first frame is measured against it.
using Raylib_cs;

Raylib.InitWindow(450, 800, "PlainWindow");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
Console.WriteLine("plain: first frame presented");
Raylib.CloseWindow();
