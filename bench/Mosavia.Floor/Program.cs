using System.Diagnostics;
using Raylib_cs;

// Opens a bare raylib window with one font and one texture, draws a few frames and prints when the
// first frame was drawn (from the process start) and the resident memory; then exits.
var started = Process.GetCurrentProcess().StartTime;
string texturePath = args.Length > 0 ? args[0] : "assets/pictures/pic_00.png";
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1920, 1080, "floor");
var font = Raylib.LoadFontEx("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", 36, null, 0);
var texture = Raylib.LoadTexture(texturePath);
for (int frame = 0; frame < 60; frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkBlue);
    Raylib.DrawTexture(texture, 100, 100, Color.White);
    Raylib.DrawTextEx(font, "floor", new System.Numerics.Vector2(20, 20), 36, 1, Color.White);
    Raylib.EndDrawing();
    if (frame == 0) Console.WriteLine($"first frame drawn {(DateTime.Now - started).TotalMilliseconds:0} ms after the process started");
}
Console.WriteLine($"resident memory {Process.GetCurrentProcess().WorkingSet64 / (1024 * 1024)} MiB");
Raylib.CloseWindow();
