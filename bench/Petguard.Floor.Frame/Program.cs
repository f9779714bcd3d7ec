/*
 * Measures the cost of an all but empty frame: it opens a window, runs Frame untimed and then
 * timed, and prints the median and 95th percentile of the sorted times.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// Usage: Petguard.Floor.Frame [WxH, 1280x720] [frames, 600]. Times frames that only clear and swap, without vsync.
string size = args.Length > 0 ? args[0] : "1280x720";
int frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600;
string[] sides = size.Split('x');
int width = int.Parse(sides[0], CultureInfo.InvariantCulture), height = int.Parse(sides[1], CultureInfo.InvariantCulture);

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(width, height, "Petguard floor");
// Zero lifts the frame cap, whose wait inside EndDrawing would otherwise be timed too.
Raylib.SetTargetFPS(0);
// Untimed frames keep start-up costs out of the figures.
for (int f = 0; f < 60; f++) Frame();
var times = new double[frames];
for (int f = 0; f < frames; f++)
{
    long start = Stopwatch.GetTimestamp();
    Frame();
    times[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
}
Raylib.CloseWindow();
Array.Sort(times);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"floor frame: {width}x{height}, median {times[frames / 2]:F3} ms, p95 {times[frames * 95 / 100]:F3} ms"));

static void Frame()
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.SkyBlue);
    Raylib.EndDrawing();
}
