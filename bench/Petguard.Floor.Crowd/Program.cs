/*
 * Measures what one Crowd.Step costs: it steps a crowd untimed first, then times each step by
 * itself, sorts the times and prints their median and 95th percentile.
 */
using System.Diagnostics;
using System.Globalization;
using Petguard.Floor.Crowd;

// Usage: Petguard.Floor.Crowd [N capsules, 2000] [frames, 600]. Warms for 3 s, then times each 0.02 s step.
int count = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 2000;
int frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600;
// The fixed seed gives equal counts the same starting positions.
var crowd = new Crowd(count, seed: 1);
long warmStart = Stopwatch.GetTimestamp();
while (Stopwatch.GetElapsedTime(warmStart).TotalSeconds < 3) crowd.Step(0.02f);
var steps = new double[frames];
for (int f = 0; f < frames; f++)
{
    long start = Stopwatch.GetTimestamp();
    crowd.Step(0.02f);
    steps[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
}
Array.Sort(steps);
// With 600 frames, p95 is index 570 of the sorted times.
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"floor crowd: {count} capsules, step median {steps[frames / 2]:F3} ms, p95 {steps[frames * 95 / 100]:F3} ms"));
