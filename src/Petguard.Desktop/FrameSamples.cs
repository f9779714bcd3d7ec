using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Petguard.Desktop;

/// <summary>
/// The window benchmark's measured frames, kept whole: each frame's length, its scene step and
/// each part of its drawing, in arrays sized before the first frame so keeping them allocates nothing.
/// </summary>
public sealed class FrameSamples
{
    private readonly string[] names;
    private readonly long[][] columns;
    private int count;

    public FrameSamples(string[] partNames, int frames)
    {
        names = ["frame", "step", .. partNames];
        columns = new long[names.Length][];
        for (int c = 0; c < columns.Length; c++) columns[c] = new long[frames];
    }

    public bool Full => count == columns[0].Length;

    /// <summary>Wall time of the measured frames, set by <see cref="Finish"/>.</summary>
    public double Seconds { get; private set; }

    public long Bytes { get; private set; }

    /// <summary>Of <see cref="Bytes"/>, what the drawing took.</summary>
    public long DrawBytes { get; private set; }

    public void Add(long frameTicks, long stepTicks, long[] partTicks, long drawBytes)
    {
        if (Full) return;
        DrawBytes += drawBytes;
        columns[0][count] = frameTicks;
        columns[1][count] = stepTicks;
        for (int p = 0; p < partTicks.Length; p++) columns[p + 2][count] = partTicks[p];
        count++;
    }

    public void Finish(long elapsedTicks, long bytes)
    {
        Seconds = elapsedTicks / (double)Stopwatch.Frequency;
        Bytes = bytes;
    }

    /// <summary>One line: each column's median and 95th percentile in milliseconds, then the bytes a frame.</summary>
    public string Report(string heading)
    {
        var line = new StringBuilder();
        CultureInfo inv = CultureInfo.InvariantCulture;
        line.Append(inv, $"  {heading}, {count} frames (median / p95 ms):");
        for (int c = 0; c < columns.Length; c++)
        {
            long[] sorted = columns[c][..count];
            Array.Sort(sorted);
            line.Append(inv, $" {names[c]} {Ms(sorted, 50):F2} / {Ms(sorted, 95):F2},");
        }
        line.Append(inv, $" {Bytes / (double)Math.Max(1, count):F0} bytes a frame ({DrawBytes / (double)Math.Max(1, count):F0} drawing)");
        return line.ToString();
    }

    private static double Ms(long[] sorted, int percent)
        => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)] * 1000.0 / Stopwatch.Frequency;
}
