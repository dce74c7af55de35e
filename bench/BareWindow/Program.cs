using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using static Raylib_cs.Raylib;

// Opens a resizable 1280×720 window, draws one frame, writes the same start-up line as the
// game's log and closes again. The start-up benchmark compares the game's line with this one.
// With "--seconds S" it goes on drawing its line of text every frame for S seconds: the memory
// benchmark's yardstick.
double seconds = 0;
if (args.Length == 2 && args[0] == "--seconds" &&
    !double.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds))
    seconds = 0;
SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
InitWindow(1280, 720, "Bare window");
if (seconds > 0) SetTargetFPS(60);
BeginDrawing();
ClearBackground(new Color(20, 30, 60, 255));
DrawText("Bare window", 40, 40, 40, Color.White);
EndDrawing();
using (var self = Process.GetCurrentProcess())
    Console.Error.WriteLine($"First frame shown {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms after the process started.");
Console.Error.Flush();
var clock = Stopwatch.StartNew();
while (clock.Elapsed.TotalSeconds < seconds && !WindowShouldClose())
{
    BeginDrawing();
    ClearBackground(new Color(20, 30, 60, 255));
    DrawText("Bare window", 40, 40, 40, Color.White);
    EndDrawing();
}
CloseWindow();
